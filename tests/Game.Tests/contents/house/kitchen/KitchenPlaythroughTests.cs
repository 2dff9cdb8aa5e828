using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Game.App;
using Game.Contents.House.Kitchen;
using Game.Framework;
using Game.Tests.App.Shell;
using Norva;
using Xunit;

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

    sealed class Play : IDisposable
    {
        public readonly GameTestWorld T = new();
        public readonly List<string> Loaded = new();
        public readonly List<string> Errors = new();

        public Play()
        {
            World.Log.Written += r => { if (r.Level == LogLevel.Error) Errors.Add(r.Message); };
            // The whole app as it boots; the entrance topic may still be its stand-in pack.
            GameBoot.Register(World);
            World.Scenes.SceneLoaded += s => Loaded.Add(s.Name);
            OpenHub();
        }

        public void OpenHub()
        {
            World.Scenes.LoadSceneImmediate(nameof(EScene.MainHouse));
            T.Runner.Frame();
            Loaded.Clear();
        }

        public World World => T.World;
        public float Now => World.Time.Time;

        /// <summary>Presses and releases the house hub's kitchen button.</summary>
        public void LaunchFromHub()
        {
            Assert.Equal(nameof(EScene.MainHouse), World.Scenes.ActiveScene.Name);
            var button = World.FindObjectsOfType<LobbyButton>().Single(b => b.GameObject.Name == nameof(EScene.Kitchen));
            ShellTestKit.Press(T, button.GameObject);
            ShellTestKit.Release(T, button.GameObject);
        }

        public TPiece Piece<TPiece>() where TPiece : GameBase => World.FindObjectsOfType<TPiece>(true).Single();

        public bool Active<TPiece>() where TPiece : GameBase =>
            World.FindObjectsOfType<TPiece>(true).SingleOrDefault() is { } p && p.GameObject.ActiveSelf;

        public void Until(Func<bool> condition, float seconds = 30f, string what = "condition") =>
            Assert.True(T.Runner.RunUntil(condition, seconds), $"timed out waiting for {what}");

        public void PressScreen(Vector2 fromCentre)
        {
            var p = new Vector2(World.Screen.Width / 2f, World.Screen.Height / 2f) + fromCentre;
            T.Runner.PointerMoveScreen(p);
            T.Runner.PointerDownScreen(p);
            T.Runner.Frame();
            T.Runner.PointerUpScreen(p);
            T.Runner.Frame();
        }

        public void Dispose() => T.Dispose();
    }

    static readonly Type[] SkippablePieces = { typeof(Kitchen1_1), typeof(Kitchen2_1), typeof(Kitchen2_2), typeof(Kitchen3_2) };

    // A piece never cleared offers no skip button.
    static void NoSkipYet(GameBase piece) => Assert.False(piece.skipButton!.GameObject.ActiveSelf, $"{piece.Name} shows a skip button");

    static void PlayEveryPiece(Play play)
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
        using var play = new Play();
        var start = play.Now;
        play.LaunchFromHub();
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
        play.OpenHub();
        start = play.Now;
        play.LaunchFromHub();
        play.Until(() => play.Loaded.Contains(KitchenScene.SCENE_NAME), 15f, "the kitchen");
        var skipped = new List<string>();
        foreach (var type in SkippablePieces.Append(typeof(KitchenEnding)))
        {
            GameBase? piece = null;
            play.Until(() => (piece = play.World.FindObjectsOfType<GameBase>(true).SingleOrDefault(p => p.GetType() == type && p.GameObject.ActiveSelf)) != null,
                30f, type.Name);
            play.T.Runner.Frame();
            Assert.True(piece!.skipButton!.GameObject.ActiveSelf, $"{type.Name} shows its skip button");
            play.PressScreen(ContentArt.SkipButtonPosition);
            Assert.False(piece.skipButton.GameObject.ActiveSelf);
            skipped.Add(type.Name);
        }
        Assert.Equal(SkippablePieces.Length + 1, skipped.Count);
        play.Until(() => play.World.Scenes.ActiveScene.Name == nameof(EScene.Entrance), 15f, "the entrance");
        Assert.True(play.Now - start < SKIP_RUN_LIMIT, $"skipping run took {play.Now - start:0.0} s");
        Assert.Empty(play.Errors);
    }
}
