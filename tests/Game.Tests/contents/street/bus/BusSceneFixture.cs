using System.Numerics;
using Game.Contents.Street.Bus;
using Norva;
using Norva.Module.Sound;

namespace Game.Tests.Contents.Street.Bus;

/// <summary>The bus scene loaded directly, with one chosen piece active instead of the opening.</summary>
sealed class BusSceneFixture : ContentSceneFixture
{
    /// <summary>Keys of the sounds started, in order, each with its channel ("EFFECT eff_bus_game3_light").</summary>
    public readonly List<string> Played = new();

    public BusSceneFixture()
    {
        World.Log.Written += r =>
        {
            const string created = "SoundManager create : [";
            if (r.Message.StartsWith(created, StringComparison.Ordinal))
            {
                var channel = r.Message.Substring(created.Length, r.Message.IndexOf(']') - created.Length);
                Played.Add(channel + " " + r.Message.Substring(r.Message.LastIndexOf(" : ", StringComparison.Ordinal) + 3));
            }
        };
        Load<BusOpening>(BusScene.SCENE_NAME, BusScene.Build);
    }

    public int PlayedCount(string key) => Played.Count(p => p.EndsWith(" " + key, StringComparison.Ordinal));

    public SoundController Sound => World.FindObjectsOfType<SoundController>().Single();

    /// <summary>Takes the rows of <paramref name="keys"/> out of the bus sound table (a clip that cannot play).</summary>
    public void Silence(params string[] keys) => Sound.gameSoundData!.soundSourceList.RemoveAll(r => keys.Contains(r.key));

    public BusData Data => BusData.Load(World)!;

    public void Hold(Vector2 at, float seconds)
    {
        Press(at);
        T.Runner.RunSeconds(seconds);
        Release(at);
    }

    public void Press(Vector2 at)
    {
        T.Runner.PointerMove(at);
        T.Runner.PointerDown(at);
        T.Runner.Frame();
    }

    public void Release(Vector2 at)
    {
        T.Runner.PointerUp(at);
        T.Runner.Frame();
    }

    /// <summary>A point on a rider's body, above the feet.</summary>
    public static Vector2 Body(NorvaObject rider) => BusPlaythroughTests.Body(rider);
}
