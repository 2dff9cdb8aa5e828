using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Game.App;
using Game.Contents.House.Floornoise;
using Game.Framework;
using Game.Tests.App.Shell;
using Norva;
using Xunit;

namespace Game.Tests.Contents.House.Floornoise;

/// <summary>
/// The floor-noise topic played as a child plays it: touches and drags injected at the objects' positions,
/// from the house hub's launch through the loader scene and back to the house hub.
/// </summary>
public class FloornoisePlaythroughTests
{
    /// <summary>Game seconds a first playthrough may take at most (about 80 s are expected, the hub launch included).</summary>
    const float FIRST_RUN_LIMIT = 200f;
    /// <summary>Game seconds a run that skips every game may take at most.</summary>
    const float SKIP_RUN_LIMIT = 60f;

    sealed class Play : IDisposable
    {
        public readonly GameTestWorld T = new();
        public readonly List<string> Loaded = new();
        public readonly List<string> Errors = new();

        public Play()
        {
            World.Log.Written += r => { if (r.Level == LogLevel.Error) Errors.Add(r.Message); };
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

        /// <summary>Presses and releases the house hub's floor-noise button.</summary>
        public void LaunchFromHub()
        {
            Assert.Equal(nameof(EScene.MainHouse), World.Scenes.ActiveScene.Name);
            var button = World.FindObjectsOfType<LobbyButton>().Single(b => b.GameObject.Name == nameof(EScene.Floornoise));
            ShellTestKit.Press(T, button.GameObject);
            ShellTestKit.Release(T, button.GameObject);
        }

        public TPiece Piece<TPiece>() where TPiece : GameBase => World.FindObjectsOfType<TPiece>(true).Single();

        public bool Active<TPiece>() where TPiece : GameBase =>
            World.FindObjectsOfType<TPiece>(true).SingleOrDefault() is { } p && p.GameObject.ActiveSelf;

        public void Until(Func<bool> condition, float seconds = 30f, string what = "condition") =>
            Assert.True(T.Runner.RunUntil(condition, seconds), $"timed out waiting for {what}");

        public void Wait(float seconds) => T.Runner.RunSeconds(seconds);

        public void Tap(Vector2 world)
        {
            T.Runner.Tap(world);
            T.Runner.Frame();
        }

        public void Drag(Vector2 from, Vector2 to, int steps = 12)
        {
            T.Runner.Drag(from, to, steps);
            T.Runner.Frame();
        }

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

    static Vector2 At(GameObject go) => FloornoiseSceneFixture.At(go);
    static Vector2 At(Component c) => FloornoiseSceneFixture.At(c);
    static bool Touchable(UserInput? input) => FloornoiseSceneFixture.Touchable(input);

    static readonly Type[] SkippablePieces = { typeof(Floornoise1_1), typeof(Floornoise2_1), typeof(Floornoise3_1) };

    // A piece never cleared offers no skip button.
    static void NoSkipYet(GameBase piece) => Assert.False(piece.skipButton!.GameObject.ActiveSelf, $"{piece.Name} shows a skip button");

    static void PlayEveryPiece(Play play)
    {
        // Opening, then game 1-1: tap whichever friend makes noise (its room shows the noise picture).
        play.Until(() => play.Active<Floornoise1_1>(), 15f, "game 1-1");
        var calm = play.Piece<Floornoise1_1>();
        NoSkipYet(calm);
        var calmed = new List<string>();
        for (var turn = 0; turn < calm.characterList.Count; turn++)
        {
            var noisy = -1;
            play.Until(() => (noisy = calm.roomNoiseList.FindIndex(n => n.ActiveSelf)) >= 0, 15f, $"noise number {turn + 1}");
            var friend = calm.characterList[noisy];
            Assert.True(Touchable(friend.UserInput));
            play.Tap(FloornoiseSceneFixture.Body(friend));
            Assert.False(calm.roomNoiseList[noisy].ActiveSelf, $"{friend.Name} still noisy after the tap");
            calmed.Add(friend.Name);
        }
        // Each friend had its noisy turn once.
        Assert.Equal(FloornoiseScene.Upstairs.OrderBy(n => n), calmed.OrderBy(n => n));
        Assert.True(calm.sliderUI!.IsFullCharged());

        // Game 2-1: drag a mat from the panel onto every outline.
        play.Until(() => play.Active<Floornoise2_1>(), 15f, "game 2-1");
        var mats = play.Piece<Floornoise2_1>();
        NoSkipYet(mats);
        play.Until(() => mats.guideLineList.All(l => l.GameObject.ActiveInHierarchy) && mats.dragItemList.All(Touchable), 15f, "the outlines");
        var outlines = mats.guideLineList.ToList();
        for (var i = 0; i < outlines.Count; i++)
        {
            play.Drag(At(mats.dragItemList[i % mats.dragItemList.Count]), At(outlines[i]));
            Assert.False(outlines[i].GameObject.ActiveSelf, $"outline {i} still empty");
            play.Wait(0.3f);
        }
        Assert.Equal(0, mats.OutlinesLeft);

        // Game 3-1: in each room, drag the item that suits the friend onto the friend.
        play.Until(() => play.Active<Floornoise3_1>(), 20f, "game 3-1");
        var items = play.Piece<Floornoise3_1>();
        NoSkipYet(items);
        for (var room = 0; room < items.characterList.Count; room++)
        {
            var friend = items.characterList[room];
            var item = items.dragItemList.Single(i => i.GameObject.Tag == friend.GameObject.Tag);
            play.Until(() => Touchable(item) && MathF.Abs(friend.Transform.Position.X) < 1f, 15f, $"the item for {friend.Name}");
            play.Drag(At(item), FloornoiseSceneFixture.Body(friend));
            Assert.False(item.GameObject.ActiveSelf, $"{item.Name} not taken by {friend.Name}");
        }
    }

    [Fact]
    public void Played_from_the_hub_through_every_piece_back_to_the_hub_then_again_by_the_skip_buttons()
    {
        using var play = new Play();
        var start = play.Now;
        play.LaunchFromHub();
        play.Until(() => play.Loaded.Contains(FloornoiseScene.SCENE_NAME), 15f, "the floor-noise scene");
        Assert.Equal(new[] { nameof(EScene.LoadGame), FloornoiseScene.SCENE_NAME }, play.Loaded);
        Assert.True(play.Active<FloornoiseOpening>());

        PlayEveryPiece(play);

        play.Until(() => play.Active<FloornoiseEnding>(), 30f, "the ending");
        play.Until(() => play.World.Scenes.ActiveScene.Name == nameof(EScene.MainHouse), 30f, "the house hub");
        Assert.Equal(new[] { "LoadGame", "Floornoise", "MainHouse" }, play.Loaded);
        Assert.True(play.Now - start < FIRST_RUN_LIMIT, $"first run took {play.Now - start:0.0} s");
        var cleared = new[]
        {
            "Floornoise1_1_Floornoise1_1", "Floornoise2_1_Floornoise2_1", "Floornoise3_1_Floornoise3_1",
            "FloornoiseEnding_FloornoiseEnding",
        };
        Assert.All(cleared, key => Assert.Equal(1, play.World.Settings.GetInt(key, 0)));
        Assert.Empty(play.Errors);

        // Second visit: every cleared piece offers its skip button; pressing each reaches the hub again.
        play.Wait(1f);
        play.Loaded.Clear();
        start = play.Now;
        play.LaunchFromHub();
        play.Until(() => play.Loaded.Contains(FloornoiseScene.SCENE_NAME), 15f, "the floor-noise scene");
        foreach (var type in SkippablePieces.Append(typeof(FloornoiseEnding)))
        {
            GameBase? piece = null;
            play.Until(() => (piece = play.World.FindObjectsOfType<GameBase>(true).SingleOrDefault(p => p.GetType() == type && p.GameObject.ActiveSelf)) != null,
                30f, type.Name);
            play.T.Runner.Frame();
            Assert.True(piece!.skipButton!.GameObject.ActiveSelf, $"{type.Name} shows its skip button");
            play.PressScreen(ContentArt.SkipButtonPosition);
            Assert.False(piece.skipButton.GameObject.ActiveSelf);
        }
        play.Until(() => play.World.Scenes.ActiveScene.Name == nameof(EScene.MainHouse), 15f, "the house hub");
        Assert.True(play.Now - start < SKIP_RUN_LIMIT, $"skipping run took {play.Now - start:0.0} s");
        Assert.Empty(play.Errors);
    }
}
