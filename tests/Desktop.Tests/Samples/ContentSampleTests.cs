/*
 * Plays the sample content without a window: each test builds a Play, which holds a world with its
 * own settings folder and a runner stepping 1/30 s per frame, and starts at the hub scene. A test
 * presses the play button, then alternates between running frames until a condition holds and
 * injecting taps. The scene names gathered in Loaded show the route taken, while the games' own
 * counters and the stored settings show the outcome. Disposing a Play shuts its world down before
 * its folder is deleted.
 */
using System.Numerics;
using Desktop.Samples.Content;
using Engine.Core;
using Engine.Runtime;
using Game.App;
using Game.Framework.Kit;

namespace Desktop.Tests.Samples;

/// <summary>The sample content played from its hub with injected touches, as a child would.</summary>
public class ContentSampleTests
{
    sealed class Play : IDisposable
    {
        /// <summary>
        /// A new folder for each Play, so a game cleared in one test is not already cleared in the
        /// next; the skip button depends on that stored value.
        /// </summary>
        readonly string _dir = Path.Combine(Path.GetTempPath(), "content-sample-" + Guid.NewGuid().ToString("N"));
        public readonly (World World, HeadlessRunner Runner) T;
        public readonly List<string> Loaded = new();

        public Play()
        {
            var world = new World(Game.App.GameBoot.ForThisGame(new WorldOptions { SettingsPath = Path.Combine(_dir, "settings.json"), CollectGarbageOnSceneLoad = false }));
            world.Log.WriteToConsole = false;
            T = (world, new HeadlessRunner(world, 1f / 30f));
            ContentSample.Register(World);
            // Subscribed before the hub is loaded, so the hub lands in the list too; clearing it
            // afterwards makes Loaded hold just the scenes reached by playing.
            World.Scenes.SceneLoaded += s => Loaded.Add(s.Name);
            World.Scenes.LoadSceneImmediate(nameof(EScene.MainHouse));
            Loaded.Clear();
        }

        public World World => T.World;

        /// <summary>
        /// Takes an offset from the screen centre, in screen units. Press and release each get a
        /// frame of their own, so the world sees the pointer down in one frame and up in a later
        /// one.
        /// </summary>
        public void PressScreen(Vector2 fromCentre)
        {
            var p = new Vector2(World.Screen.Width / 2f, World.Screen.Height / 2f) + fromCentre;
            T.Runner.PointerMoveScreen(p);
            T.Runner.PointerDownScreen(p);
            T.Runner.Frame();
            T.Runner.PointerUpScreen(p);
            T.Runner.Frame();
        }

        /// <summary>
        /// Finds inactive pieces too, and throws unless exactly one exists in the world.
        /// </summary>
        public T1 Piece<T1>() where T1 : GameBase => World.FindObjectsOfType<T1>(true).Single();

        /// <summary>
        /// False both when the piece does not exist yet and when it exists but is switched off, so
        /// it can be polled while a scene is still loading.
        /// </summary>
        public bool Active<T1>() where T1 : GameBase =>
            World.FindObjectsOfType<T1>(true).SingleOrDefault() is { } p && p.GameObject.ActiveSelf;

        /// <summary>
        /// Seconds become frames at the runner's 30 per second: the default 20 s allows 600 frames,
        /// 3 s allows 90. Simulated time is what counts, not the clock.
        /// </summary>
        public void Until(Func<bool> condition, float seconds = 20f) =>
            Assert.True(T.Runner.RunUntil(condition, (int)(seconds * 30)), "timed out");

        public void Dispose()
        {
            World.Shutdown();
            // A folder that was never created raises DirectoryNotFoundException, which is an
            // IOException, so cleaning up cannot fail the test for that.
            try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    [Fact]
    public void Played_end_to_end_from_the_hub_and_back()
    {
        using var play = new Play();
        play.PressScreen(ContentSample.PlayButtonPosition);
        play.Until(() => play.Loaded.Contains("Livingroom"));
        Assert.Equal(new[] { "LoadGame", "Livingroom" }, play.Loaded);

        // Opening: narration, then the tap game with its skip button hidden (never cleared).
        Assert.True(play.Active<SampleOpening>());
        play.Until(() => play.Active<SampleTapGame>());
        var tap = play.Piece<SampleTapGame>();
        Assert.False(tap.skipButton!.GameObject.ActiveSelf);

        // Touches before the instruction narration ends do not count.
        play.T.Runner.Tap(ContentSample.StarPosition);
        Assert.Equal(0, tap.Taps);
        play.Until(() => tap.IsNarrationComplete);

        // An idle child gets the hint after 5 s; the tap hides it.
        play.T.Runner.RunSeconds(5.2f);
        Assert.True(tap.ShowedGuide);
        Assert.True(tap.hint!.ActiveSelf);
        // The cloud is the wrong target: touching it must leave the count at zero, so the loop
        // below still needs the full number of taps.
        play.T.Runner.Tap(ContentSample.CloudPosition);
        Assert.Equal(0, tap.Taps);
        for (var i = 0; i < SampleTapGame.TAPS_TO_WIN; i++)
        {
            play.T.Runner.Tap(ContentSample.StarPosition);
            Assert.False(tap.hint.ActiveSelf);
            play.T.Runner.RunSeconds(0.3f);
        }
        Assert.Equal(SampleTapGame.TAPS_TO_WIN, tap.Taps);
        // Winning stores 1 under the game's clear key, the value that makes the skip button appear
        // on a later visit.
        Assert.Equal(1, play.World.Settings.GetInt(tap.ClearKey, 0));

        // Gauge game: five pumps fill it.
        play.Until(() => play.Active<SampleGaugeGame>());
        Assert.True(tap.GameObject.ActiveSelf); // the overlap: the tap game is still fading out
        var gauge = play.Piece<SampleGaugeGame>();
        play.Until(() => gauge.IsNarrationComplete);
        for (var i = 0; i < SampleGaugeGame.GAUGE_MAX; i++)
        {
            play.T.Runner.Tap(ContentSample.PumpPosition);
            play.T.Runner.RunSeconds(0.4f);
        }
        Assert.True(gauge.IsDone);
        Assert.True(gauge.gauge!.IsFullCharged());
        Assert.False(gauge.timer!.IsRunning);
        // Finishing the gauge game leaves its clear key unset, unlike the tap game.
        Assert.Equal(0, play.World.Settings.GetInt(gauge.ClearKey, 0));

        // Ending, then back to the hub directly.
        play.Until(() => play.Active<SampleEnding>());
        play.Until(() => play.Loaded.Count == 3);
        Assert.Equal(new[] { "LoadGame", "Livingroom", "MainHouse" }, play.Loaded);
        Assert.False(GameManager.Instance.gameChanging);
    }

    [Fact]
    public void A_cleared_tap_game_shows_its_skip_button_which_passes_to_the_gauge_game()
    {
        using var play = new Play();
        // Stored before play is pressed, so the tap game already finds itself cleared when it
        // opens.
        play.World.Settings.SetInt($"{nameof(SampleTapGame)}_TapGame", 1);
        play.PressScreen(ContentSample.PlayButtonPosition);
        play.Until(() => play.Active<SampleTapGame>());
        var tap = play.Piece<SampleTapGame>();
        Assert.True(tap.skipButton!.GameObject.ActiveSelf);
        play.T.Runner.Frame();
        play.PressScreen(ContentSample.SkipButtonPosition);
        Assert.False(tap.skipButton.GameObject.ActiveSelf);
        // The 90 frames allowed here keep the skip quick, and the zero taps below show the game
        // was passed over rather than won.
        play.Until(() => play.Active<SampleGaugeGame>(), 3f);
        Assert.Equal(0, tap.Taps);
    }

    [Fact]
    public void The_gauge_fills_itself_when_the_countdown_runs_out()
    {
        using var play = new Play();
        play.World.Settings.SetInt($"{nameof(SampleTapGame)}_TapGame", 1);
        play.PressScreen(ContentSample.PlayButtonPosition);
        play.Until(() => play.Active<SampleTapGame>());
        play.T.Runner.Frame();
        play.PressScreen(ContentSample.SkipButtonPosition);
        play.Until(() => play.Active<SampleGaugeGame>(), 3f);
        var gauge = play.Piece<SampleGaugeGame>();
        // No pump is touched and no narration awaited: one second after the game turns active the
        // countdown has already moved to 00:29.
        play.T.Runner.RunSeconds(1f);
        Assert.Equal("00:29", gauge.timerUI!.timerText!.Value);
        // With 29 s still showing, the default wait of 20 s would end too early, so the limit
        // itself plus 5 s is allowed.
        play.Until(() => play.Active<SampleEnding>(), SampleGaugeGame.TIME_LIMIT + 5f);
        Assert.True(gauge.IsDone);
    }
}
