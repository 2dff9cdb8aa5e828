/*
 * Runs the app's start-up from GameBoot.Start and checks when each scene loads, how dark the fade
 * is at chosen moments, and what the splash does while the native layer is slow or silent. The
 * first test records a sample every frame and looks moments up afterwards with AlphaAt. The native
 * tests put a TestBridge in place before start-up, so that the end of native initialisation comes
 * when the test raises it, or not at all. The last theory covers the stored language.
 */
using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Game.App;

namespace Game.Tests.App.Shell;

/// <summary>The run from the intro film to the lobby, with the scene order and the fades' timing.</summary>
public class StartUpTimelineTests
{
    /// <summary>
    /// One frame's record; Alpha is the opacity of the dark overlay, 0 for a clear screen and 1 for
    /// black.
    /// </summary>
    readonly record struct Sample(float Time, string Scene, float Alpha);

    [Fact]
    public void Film_then_splash_then_native_start_up_then_lobby()
    {
        using var t = new GameTestWorld();
        var world = t.World;
        var loads = new List<(string Scene, float Time)>();
        // Subscribed before the start, so the very first scene is recorded too.
        world.Scenes.SceneLoaded += s => loads.Add((s.Name, world.Time.Time));
        GameBoot.Start(world);

        var samples = new List<Sample>();
        // 30 frames a second for 14 seconds, 420 frames, which reaches past the end of the lobby's
        // fade-in.
        for (var i = 0; i < 30 * 14; i++)
        {
            t.Runner.Frame();
            var alpha = Norva.Util.Instance.fadeDarkObj!.Color.A;
            samples.Add(new Sample(world.Time.Time, world.Scenes.ActiveScene.Name, alpha));
        }

        Assert.Equal(new[] { "Video", "Splash", "Lobby" }, loads.Select(l => l.Scene));
        var film = VideoScene.FILM_LENGTH;
        // The film plays, then 1 s of fade-out: the splash shows about 5 s in, under a black screen.
        var splashAt = loads[1].Time;
        // The extra 0.3 s leaves room for the frames spent on changing scenes.
        Assert.InRange(splashAt, film + 1f, film + 1.3f);
        // Half a second into a fade of one second the overlay should be about half dark.
        Assert.InRange(AlphaAt(samples, film + 0.5f), 0.4f, 0.6f);
        Assert.InRange(AlphaAt(samples, splashAt - 0.01f), 0.95f, 1f);
        // The splash fades in over 1 s.
        Assert.InRange(AlphaAt(samples, splashAt + 0.5f), 0.4f, 0.6f);
        Assert.InRange(AlphaAt(samples, splashAt + 1.1f), 0f, 0.01f);

        // Native start-up (the frame after the bridge is made), 2 s, preload, 2 s fade-out: the lobby about 4 s
        // after the splash.
        var lobbyAt = loads[2].Time;
        Assert.InRange(lobbyAt - splashAt, 4f, 4.3f);
        // One second before the lobby is the middle of the 2 s fade-out, hence again about 0.5.
        Assert.InRange(AlphaAt(samples, lobbyAt - 1f), 0.4f, 0.6f);
        Assert.InRange(AlphaAt(samples, lobbyAt - 0.01f), 0.95f, 1f);
        // Then the screen clears again within the 2 s fade-in.
        Assert.True(AlphaAt(samples, lobbyAt + 0.2f) > 0.5f);
        Assert.InRange(AlphaAt(samples, lobbyAt + 2.2f), 0f, 0.01f);
        Assert.Equal("Lobby", samples[^1].Scene);
        Assert.True(GameManager.gameFirstStart);
        Assert.DoesNotContain(world.Log.Records, r => r.Level == Engine.Diagnostics.LogLevel.Error);
    }

    /// <summary>A bridge whose start-up ends when the test says so.</summary>
    sealed class TestBridge : NativeEvent
    {
        /// <summary>
        /// Makes the base class's listener list visible, so a test can tell whether the splash is
        /// waiting.
        /// </summary>
        public int ListenerCount => nativeInitEvent.Count;
        public void Raise() => RaiseNativeInitEnded();
    }

    /// <summary>
    /// Must run before GameBoot.Start, so that start-up finds this bridge already set. The object
    /// has to outlive the change from the film to the splash, hence DontDestroyOnLoad.
    /// </summary>
    static TestBridge InstallTestBridge(World world)
    {
        var go = new GameObject(world, NativeMessageManager.OBJECT_NAME);
        world.DontDestroyOnLoad(go);
        var bridge = go.AddComponent<TestBridge>();
        NativeMessageManager.NativeEvent = bridge;
        return bridge;
    }

    [Fact]
    public void The_splash_waits_for_init_ended_and_a_second_one_finds_no_listener()
    {
        using var t = new GameTestWorld();
        var bridge = InstallTestBridge(t.World);
        GameBoot.Start(t.World);
        Assert.True(t.Runner.RunUntil(() => t.World.Scenes.ActiveScene.Name == nameof(EScene.Splash), 10f));
        // With a prompt native layer the lobby follows the splash after at most 4.3 s, so still
        // being on the splash after 5 s shows that it is waiting.
        t.Runner.RunSeconds(5f);
        Assert.Equal(nameof(EScene.Splash), t.World.Scenes.ActiveScene.Name);
        Assert.Equal(1, bridge.ListenerCount);

        bridge.Raise();
        var raisedAt = t.World.Time.Time;
        // The listener is gone as soon as the event has been raised, without another frame, which
        // is why a second raise cannot load the lobby again.
        Assert.Equal(0, bridge.ListenerCount);
        Assert.True(t.Runner.RunUntil(() => t.World.Scenes.ActiveScene.Name == nameof(EScene.Lobby), 10f));
        // The usual 4 s of waiting and fading count from the raise, not from the arrival of the
        // splash.
        Assert.InRange(t.World.Time.Time - raisedAt, 4f, 4.3f);

        var loads = 0;
        t.World.Scenes.SceneLoaded += _ => loads++;
        bridge.Raise();
        t.Runner.RunSeconds(5f);
        Assert.Equal(0, loads);
    }

    [Fact]
    public void A_native_layer_that_never_reports_is_given_up_on()
    {
        using var t = new GameTestWorld();
        InstallTestBridge(t.World);
        GameBoot.Start(t.World);
        Assert.True(t.Runner.RunUntil(() => t.World.Scenes.ActiveScene.Name == nameof(EScene.Splash), 10f));
        var splashAt = t.World.Time.Time;

        Assert.True(t.Runner.RunUntil(() => t.World.Scenes.ActiveScene.Name == nameof(EScene.Lobby), 30f));
        // Giving up only replaces the native signal: after the limit the same 4 s follow as in a
        // normal start.
        Assert.InRange(t.World.Time.Time - splashAt, SplashManager.NATIVE_WAIT_LIMIT + 4f, SplashManager.NATIVE_WAIT_LIMIT + 4.4f);
        Assert.Contains(t.World.Log.Records, r => r.Message.StartsWith("native start-up has not ended"));
    }

    [Theory]
    [InlineData(0, ELanguage.Korean)]
    [InlineData(1, ELanguage.English)]
    [InlineData(2, ELanguage.Korean)]
    [InlineData(-1, ELanguage.Korean)]
    public void Start_up_reads_the_stored_language_and_anything_but_english_is_korean(int stored, ELanguage expected)
    {
        using var t = new GameTestWorld();
        // The system language is English on purpose: the rows that expect Korean would fail if
        // start-up took it over the stored number, including 2 and -1, which match neither
        // language.
        t.World.Application.SystemLanguage = "English";
        t.World.Settings.SetInt(PlayerPrefKeys.LANGUAGE, stored);
        GameBoot.Start(t.World);
        t.Runner.Frame();

        Assert.Equal(expected, GameManager.Language);
        Assert.NotEqual("", DataManager.GetWord("lobby_title", GameManager.Language));
    }

    /// <summary>
    /// Takes the sample nearest in time. Samples lie about 0.033 s apart, so within the recorded
    /// run the answer is at most about 0.017 s off.
    /// </summary>
    static float AlphaAt(List<Sample> samples, float time) =>
        samples.OrderBy(s => MathF.Abs(s.Time - time)).First().Alpha;
}
