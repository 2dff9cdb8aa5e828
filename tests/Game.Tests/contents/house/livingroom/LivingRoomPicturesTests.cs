using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Contents.House.Livingroom;
using Xunit;

namespace Game.Tests.Contents.House.Livingroom;

public class LivingRoomPicturesTests
{
    // The arm and sleeve drawings are kept per colour for all worlds; worlds built side by side (as parallel
    // tests build them) once corrupted that store and lost the whole scene.
    [Fact]
    public void Arms_and_sleeves_of_many_colours_are_made_in_worlds_built_at_the_same_time()
    {
        var failures = new System.Collections.Concurrent.ConcurrentBag<Exception>();
        Parallel.For(0, 8, new ParallelOptions { MaxDegreeOfParallelism = 8 }, worker =>
        {
            try
            {
                using var t = new GameTestWorld();
                var parent = new GameObject(t.World, "Parent").Transform;
                for (var i = 0; i < 40; i++)
                {
                    var sleeve = new Color(i / 40f, (worker * 40 + i) % 97 / 97f, 0.5f);
                    var arm = LivingRoomPictures.Arm(t.World, "Arm", parent, Vector2.Zero, new Vector2(3.6f, 0.6f), sleeve, i % 2 == 0 ? 1 : -1, 0);
                    var up = LivingRoomPictures.Sleeve(t.World, "Sleeve", parent, Vector2.Zero, new Vector2(0.5f, 3f), sleeve, 0);
                    Assert.NotNull(arm.GetComponent<SpriteRenderer>()!.Sprite);
                    Assert.NotNull(up.GetComponent<SpriteRenderer>()!.Sprite);
                }
            }
            catch (Exception e) { failures.Add(e); }
        });
        Assert.Empty(failures);
    }
}
