/*
 * Eight workers each build a world of their own and fill it with pictures, and every picture must
 * come back with a sprite. The theory runs once per maker name, and Make turns a worker and an
 * index into the objects to check. The workers share the bag of failures and whatever the picture
 * makers keep between worlds.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Contents.House.Floornoise;
using Game.Contents.House.Livingroom;
using Xunit;

namespace Game.Tests.Contents.House;

/// <summary>
/// Drawings made per colour or size are kept for all worlds; worlds built side by side (as parallel tests build
/// them) once corrupted such a store and lost the whole scene.
/// </summary>
public class SharedPictureStoreTests
{
    const int Count = 300;

    public static TheoryData<string> Makers => new() { "living room arms and sleeves", "floor noise mats" };

    static IEnumerable<GameObject> Make(string maker, World w, Transform parent, int worker, int i)
    {
        // Red follows i and green is shifted by worker: at i = 0 worker 1 gets 300 % 97 = 9, so
        // 9/97, where worker 0 gets 0. No two workers ask for the same colour.
        var color = new Color(i / (float)Count, (worker * Count + i) % 97 / 97f, 0.5f);
        switch (maker)
        {
            case "living room arms and sleeves":
                yield return LivingRoomPictures.Arm(w, "Arm", parent, Vector2.Zero, new Vector2(3.6f, 0.6f), color, i % 2 == 0 ? 1 : -1, 0);
                yield return LivingRoomPictures.Sleeve(w, "Sleeve", parent, Vector2.Zero, new Vector2(0.5f, 3f), color, 0);
                break;
            case "floor noise mats":
                // The width differs for each worker and index, from 1 (worker 0, i = 0) to 24.99
                // (worker 7, i = 299).
                yield return FloornoisePictures.Mat(w, "Mat", parent, Vector2.Zero, new Vector2(1f + (worker * Count + i) / 100f, 0.4f), i % 4, color, 0);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Makers))]
    public void Pictures_kept_for_all_worlds_are_made_in_worlds_built_at_the_same_time(string maker)
    {
        var failures = new System.Collections.Concurrent.ConcurrentBag<Exception>();
        Parallel.For(0, 8, new ParallelOptions { MaxDegreeOfParallelism = 8 }, worker =>
        {
            // Caught inside the worker, a failure does not stop the others, and the last assertion
            // sees them all.
            try
            {
                using var t = new GameTestWorld();
                var parent = new GameObject(t.World, "Parent").Transform;
                for (var i = 0; i < Count; i++)
                    foreach (var made in Make(maker, t.World, parent, worker, i))
                        Assert.NotNull(made.GetComponent<SpriteRenderer>()!.Sprite);
            }
            catch (Exception e) { failures.Add(e); }
        });
        Assert.Empty(failures);
    }
}
