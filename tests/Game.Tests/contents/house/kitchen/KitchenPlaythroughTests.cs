using System.Numerics;
using Engine.Core;
using Game.App;
using Game.Contents.House.Kitchen;
using Game.Framework;
using Norva;
using Xunit;
using static Game.Tests.Contents.ContentPlay;

namespace Game.Tests.Contents.House.Kitchen;

/// <summary>
/// The kitchen topic played as a child plays it: touches and drags injected at the objects' positions, from the
/// house hub's launch through the loader scene to the next topic.
/// </summary>
public class KitchenPlaythroughTests
{
    /// <summary>Game seconds a first playthrough may take at most (about 2 minutes are expected).</summary>
    const float FIRST_RUN_LIMIT = 240f;
    /// <summary>Game seconds a run that skips every game may take at most.</summary>
    const float SKIP_RUN_LIMIT = 90f;

    static readonly Type[] SkippablePieces = { typeof(Kitchen1_1), typeof(Kitchen2_1), typeof(Kitchen2_2), typeof(Kitchen3_2) };

    /// <summary>Plays every piece after the opening as a child would, up to the ending.</summary>
    internal static void PlayEveryPiece(ContentPlay play)
    {
        var r = play.T.Runner;
        // Opening, then game 1-1: the fire knob clockwise, the gas valve counter-clockwise.
        play.Until(() => play.Active<Kitchen1_1>(), 15f, "game 1-1");
        var valves = play.Piece<Kitchen1_1>();
        NoSkipYet(valves);
        KitchenHands.TurnValves(r, valves);
        Assert.True(valves.fire!.LocalScale.Y < 0.01f, "the flame is out");
        Assert.Equal(-150f, NormalisedZ(valves.fireValve!.Transform), 2);
        Assert.Equal(90f, NormalisedZ(valves.gasValve!.Transform), 2);

        // Game 2-1: ladle the soup from the pot into the plate.
        play.Until(() => play.Active<Kitchen2_1>(), 20f, "game 2-1");
        var ladle = play.Piece<Kitchen2_1>();
        NoSkipYet(ladle);
        KitchenHands.LadleSoup(r, ladle);
        play.Until(() => ladle.steam!.ActiveSelf, 5f, "steam over the full plate");
        Assert.Equal(4, ladle.pourCount);
        Assert.Equal("0%", ladle.pot!.CurrentImageName());

        // Game 2-2: cool the soup, then feed it to the friend.
        play.Until(() => play.Active<Kitchen2_2>(), 20f, "game 2-2");
        var soup = play.Piece<Kitchen2_2>();
        NoSkipYet(soup);
        KitchenHands.CoolAndEat(r, soup);
        Assert.Equal("0%", soup.plate!.CurrentImageName());

        // Cut scene 3-1, then game 3-2: vacuum every piece of glass.
        play.Until(() => play.Active<Kitchen3_2>(), 30f, "game 3-2");
        var glass = play.Piece<Kitchen3_2>();
        NoSkipYet(glass);
        KitchenHands.SweepGlass(r, glass);
        Assert.Empty(glass.glassPieceList);
    }

    static float NormalisedZ(Transform t)
    {
        var z = t.LocalEulerAngles.Z % 360f;
        return z > 180f ? z - 360f : z < -180f ? z + 360f : z;
    }

    [Fact]
    public void Played_from_the_hub_through_every_piece_to_the_entrance_then_again_by_the_skip_buttons()
    {
        using var play = new ContentPlay();
        var start = play.Now;
        play.Launch(EScene.Kitchen);
        play.Until(() => play.Loaded.Contains(KitchenScene.SCENE_NAME), 15f, "the kitchen");
        Assert.Equal(new[] { nameof(EScene.LoadGame), KitchenScene.SCENE_NAME }, play.Loaded);
        Assert.True(play.Active<KitchenOpening>());

        PlayEveryPiece(play);

        play.Until(() => play.Active<KitchenEnding>(), 20f, "the ending");
        play.Until(() => play.World.Scenes.ActiveScene.Name == nameof(EScene.Entrance), 30f, "the entrance");
        Assert.Equal(new[] { "LoadGame", "Kitchen", "LoadGame", "Entrance" }, play.Loaded.Take(4));
        Assert.True(play.Now - start < FIRST_RUN_LIMIT, $"first run took {play.Now - start:0.0} s");
        var cleared = new[]
        {
            "Kitchen1_1_Kitchen1_1", "Kitchen2_1_Kitchen2_1", "Kitchen2_2_Kitchen2_2", "Kitchen3_2_Kitchen3_2",
            "KitchenEnding_KitchenEnding",
        };
        Assert.All(cleared, key => Assert.Equal(1, play.World.Settings.GetInt(key, 0)));
        Assert.Equal(1, play.World.Settings.GetInt(PlayerPrefKeys.KITCHEN_CHR_NUM, 0));
        Assert.Empty(play.Errors);

        // Second visit: every cleared piece offers its skip button; pressing each reaches the next topic.
        play.Open(EScene.MainHouse);
        start = play.Now;
        play.Launch(EScene.Kitchen);
        play.Until(() => play.Loaded.Contains(KitchenScene.SCENE_NAME), 15f, "the kitchen");
        var skipped = play.SkipThrough(SkippablePieces.Append(typeof(KitchenEnding)));
        Assert.Equal(SkippablePieces.Length + 1, skipped.Count);
        play.Until(() => play.World.Scenes.ActiveScene.Name == nameof(EScene.Entrance), 15f, "the entrance");
        Assert.True(play.Now - start < SKIP_RUN_LIMIT, $"skipping run took {play.Now - start:0.0} s");
        Assert.Empty(play.Errors);
    }
}
