/*
 * Drives AndroidManager inside a headless GameTestWorld and checks what it asks of its plug-ins
 * and how it reacts to native messages. Calls go out through NativeMessageManager.NativeBridge to
 * the fakes that FakePlugin.Install registers, and replies come back through NativeMessageQueue,
 * which delivers them when a frame runs. The first access to the bridge builds it and starts it
 * up, so a test has to prepare plug-ins, build flags and advert ids before that access.
 */
using Engine.Core;
using Engine.Diagnostics;
using Game.App;

namespace Game.Tests.app.platform;

public class AndroidManagerTests
{
    /// <summary>
    /// Keeps log order, so callers can compare whole sequences as well as look for single messages.
    /// </summary>
    static List<string> Infos(World w) => w.Log.Records.Where(r => r.Level == LogLevel.Info).Select(r => r.Message).ToList();

    /// <summary>
    /// Plays the native side: the message is addressed by object name and method name and only
    /// queued here, so a test must run a frame before checking its effect.
    /// </summary>
    static void Send(World w, string method, string arg) => NativeMessageQueue.Of(w).Send("AndroidManager", method, arg);

    /// <summary>
    /// With no plug-in registered, each getter has to fall back to a fixed answer and each command
    /// has to return without throwing.
    /// </summary>
    [Fact]
    public void Without_plug_ins_every_call_is_skipped_with_its_default_and_start_up_still_ends()
    {
        using var t = new GameTestWorld();
        var log = new List<string>();
        var ev = NativeMessageManager.NativeEvent;
        // Reading NativeEvent has already started the bridge, yet a listener added now is still in
        // time, because the event is raised on a later frame.
        ev.AddNativeInitEnded(() => log.Add("init ended"));
        Assert.Empty(log);

        var bridge = (AndroidManager)NativeMessageManager.NativeBridge;
        Assert.Same(ev, bridge);
        Assert.Equal(0, bridge.GetVersion());
        Assert.Equal("AOS", bridge.GetCountry());
        Assert.False(bridge.IsWifiConnected());
        Assert.False(bridge.GetIsInstalledPackage("com.example.other"));
        Assert.Equal(0f, bridge.GetBannerHeight());
        bridge.BannerAd("on");
        bridge.MoreApp("com.example.other");

        t.Runner.RunFrames(3);
        Assert.Equal(["init ended"], log);
        var infos = Infos(t.World);
        // The first seven messages are compared in order, which fixes the start-up sequence:
        // Awake, Init, the utilities plug-in, then the advert plug-in and its banner request. The
        // seventh is the banner unit id alone.
        Assert.Equal(["AndroidManager Awake()", "AndroidManager Init()", "_admobManagerInstance == null",
            "UtilInit() Call native android-method Init", "AdmobInit() Call android-native method Init",
            "AddBannerAd() Call native android-method addBanner", Constant.AosAdmob.BAANNER_ID_FOR_TEST], infos.Take(7));
        Assert.Contains("version : 0", infos);
        Assert.Contains("GetIsInstalledPackage() : False", infos);
    }

    [Fact]
    public void The_bridge_object_is_made_once_on_first_access_and_survives_scene_loads()
    {
        using var t = new GameTestWorld();
        t.World.Scenes.Register("A", _ => { });
        t.World.Scenes.Register("B", _ => { });
        // Scene A is active before the bridge exists, so loading B would destroy the bridge's
        // object if it belonged to the scene.
        t.World.Scenes.LoadSceneImmediate("A");

        var bridge = NativeMessageManager.NativeBridge;
        var go = t.World.Find("AndroidManager");
        Assert.NotNull(go);
        Assert.Same(go, ((AndroidManager)bridge).GameObject);

        t.World.Scenes.LoadScene("B");
        t.Runner.RunFrames(2);
        Assert.Equal("B", t.World.Scenes.ActiveScene.Name);
        Assert.Same(bridge, NativeMessageManager.NativeBridge);
        // Searching the whole world for the name catches a second object that comparing bridge
        // references alone would miss.
        Assert.Single(t.World.AllObjects(true), o => o.Name == "AndroidManager");
    }

    [Fact]
    public void Start_up_initialises_both_plug_ins_and_asks_for_the_banner_with_the_configured_or_test_unit()
    {
        using var t = new GameTestWorld();
        var activity = new object();
        // The fakes go in before NativeBridge is read, since that read already triggers Init and
        // addBanner; no frame is run before the calls are checked.
        var (util, admob) = FakePlugin.Install(t.World, activity);
        t.World.Application.IsDebugBuild = false;
        Constant.AosAdmob.BANNER_ID = "real-banner";
        Constant.AosAdmob.INTERSTIAL_ID = "real-front";

        var bridge = (AndroidManager)NativeMessageManager.NativeBridge;
        Assert.Equal([$"Init({activity})"], util.Calls);
        Assert.Equal([$"Init({activity})", "addBanner(real-banner)"], admob.Calls);

        // Actions match exactly and by case. "On", "of" and "ON" add nothing, so the count stays
        // at the two start-up calls, Init and addBanner.
        bridge.BannerAd("On");
        bridge.BannerAd("of");
        bridge.InterstitialAd("ON");
        Assert.Equal(2, admob.Calls.Count);
        bridge.BannerAd("on");
        bridge.BannerAd("off");
        bridge.InterstitialAd("on");
        // Skip(2) drops the two start-up calls. The banner calls carry no unit id, while the
        // interstitial passes its id on each request.
        Assert.Equal(["showBannerView()", "hideBannerView()", "showInterstitial(real-front)"], admob.Calls.Skip(2));
        bridge.MoreApp("com.example.app");
        Assert.Equal("showAppPage(com.example.app)", util.Calls[^1]);
    }

    [Fact]
    public void A_debug_build_uses_the_test_units()
    {
        using var t = new GameTestWorld();
        // No activity is given, and a null argument joins to empty text, so the recorded call
        // reads "Init()".
        var (_, admob) = FakePlugin.Install(t.World);
        t.World.Application.IsDebugBuild = true;
        // Real ids are set as well, to show that the debug flag wins over configured ids.
        Constant.AosAdmob.BANNER_ID = "real-banner";
        Constant.AosAdmob.INTERSTIAL_ID = "real-front";
        NativeMessageManager.NativeBridge.InterstitialAd("on");
        Assert.Equal(["Init()", $"addBanner({Constant.AosAdmob.BAANNER_ID_FOR_TEST})",
            $"showInterstitial({Constant.AosAdmob.INTERSTIAL_FOR_TEST})"], admob.Calls);
    }

    /// <summary>
    /// Zero is the positive answer here, the reverse of the usual truth value; 1, -1 and 2 all mean
    /// not installed.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(-1, false)]
    [InlineData(2, false)]
    public void An_app_counts_as_installed_only_when_the_plug_in_answers_0(int answer, bool installed)
    {
        using var t = new GameTestWorld();
        var (util, _) = FakePlugin.Install(t.World);
        // Set even for 0, because a method without an entry gets the default of the requested
        // type, which would hide whether the answer was really read.
        util.Results["isInstalledPackage"] = answer;
        Assert.Equal(installed, NativeMessageManager.NativeBridge.GetIsInstalledPackage("com.example.app"));
        Assert.Equal("isInstalledPackage(com.example.app)", util.Calls[^1]);
    }

    [Fact]
    public void Init_ended_listeners_run_once_on_a_later_frame()
    {
        using var t = new GameTestWorld();
        var log = new List<string>();
        // The listener removes itself while the event is being raised, which must not make the
        // bridge skip the listener after it.
        void Listener()
        {
            log.Add("first");
            NativeMessageManager.NativeEvent.RemoveNativeInitEnded(Listener);
        }
        NativeMessageManager.NativeEvent.AddNativeInitEnded(Listener);
        NativeMessageManager.NativeEvent.AddNativeInitEnded(() => log.Add("second"));
        Assert.Empty(log);
        // Five frames give the event room to repeat. "second" is never removed, so its single
        // entry shows that the event is raised once.
        t.Runner.RunFrames(5);
        Assert.Equal(["first", "second"], log);
    }

    /// <summary>
    /// Expected units fit 7.2 × banner / screen height: 100 / 720 gives 1.0 and 108 / 1080 gives
    /// 0.72. The 1080 by 1440 screen reports 0 units but still has pixels: 150 × 607.5 / 1440 =
    /// 63.28125, where 607.5 is the height of a 16:9 picture 1080 wide.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 100, 1.0f, 100f)]
    [InlineData(1080, 1440, 150, 0f, 63.28125f)]
    [InlineData(1280, 720, 0, 0f, 0f)]
    [InlineData(1080, 1440, 0, 0f, 0f)]
    [InlineData(2400, 1080, 0, 0f, 0f)]
    [InlineData(2400, 1080, 108, 0.72f, 108f)]
    public void Banner_height_follows_the_reported_pixels_and_the_screen_shape(int w, int h, int banner, float units, float pixels)
    {
        using var t = new GameTestWorld();
        // The size is set before the bridge is created, so start-up and the later height queries
        // see the same screen.
        t.World.Screen.Width = w;
        t.World.Screen.Height = h;
        var bridge = NativeMessageManager.NativeBridge;
        // Rows with a banner of 0 send no message at all and so test the height before any report.
        if (banner > 0) Send(t.World, "BannerHeight", banner.ToString());
        t.Runner.Frame();
        Assert.Equal(units, bridge.GetBannerHeight(), 4);
        Assert.Equal(pixels, bridge.GetBannerPixel(), 3);
    }

    [Fact]
    public void Banner_messages_are_delivered_between_frames_and_set_or_clear_the_height()
    {
        using var t = new GameTestWorld();
        var bridge = NativeMessageManager.NativeBridge;
        Send(t.World, "OnSuccessAddBanner", "100");
        // Still 0 straight after sending, which shows that delivery waits for the frame.
        Assert.Equal(0f, bridge.GetBannerHeight());
        t.Runner.Frame();
        Assert.Equal(1f, bridge.GetBannerHeight(), 4);

        // Neither text is a whole number, so both reports are ignored and the earlier height of
        // 100 pixels stays in force.
        Send(t.World, "BannerHeight", "12.5");
        Send(t.World, "BannerHeight", "abc");
        t.Runner.Frame();
        Assert.Equal(1f, bridge.GetBannerHeight(), 4);

        Send(t.World, "OnFailedAddBanner", "no fill");
        // An unknown method name must end as a warning in the log and must not stop the messages
        // around it.
        Send(t.World, "NoSuchMessage", "x");
        t.Runner.Frame();
        Assert.Equal(0f, bridge.GetBannerHeight());
        var infos = Infos(t.World);
        Assert.Contains("OnSuccessAddBanner => bannerHeight : 100", infos);
        Assert.Contains("Banner Height : 100", infos);
        Assert.Contains("OnFailedAddBanner => msg : no fill", infos);
        Assert.Contains(t.World.Log.Records, r => r.Level == LogLevel.Warning && r.Message.Contains("NoSuchMessage"));
    }

    [Fact]
    public void A_full_screen_advert_pauses_the_game_until_the_closed_message_arrives()
    {
        using var t = new GameTestWorld();
        FakePlugin.Install(t.World);
        var log = new List<string>();
        // Both handlers write to one list, so its length and order show how often and in which
        // sequence the game paused and resumed.
        GameManager.onPaused += () => log.Add($"paused {t.World.Time.FrameCount}");
        GameManager.onResumed += () => log.Add($"resumed {t.World.Time.FrameCount}");
        var bridge = (AndroidManager)NativeMessageManager.NativeBridge;
        t.Runner.Frame();

        bridge.InterstitialAd("on");
        // The pause takes effect inside the call itself, before any native message has arrived.
        Assert.True(GameManager.IsPause);
        Assert.Equal(0f, t.World.Time.TimeScale);
        // Neither message may resume the game; only ClosedFrontAd does. Thirty frames leave ample
        // time for a wrong resume to show.
        Send(t.World, "OpenInterstitial", "shown");
        Send(t.World, "OnAdClosed", "x");
        t.Runner.RunFrames(30);
        Assert.True(GameManager.IsPause);

        // A second request while the advert shows must not pause again (one close could not undo two pauses).
        bridge.InterstitialAd("on");
        Send(t.World, "ClosedFrontAd", "done");
        t.Runner.RunFrames(2);
        Assert.False(GameManager.IsPause);
        Assert.Equal(1f, t.World.Time.TimeScale, 4);
        // Two entries mean one pause and one resume, although the advert was requested twice.
        Assert.Equal(2, log.Count);
        Assert.StartsWith("paused", log[0]);
        Assert.StartsWith("resumed", log[1]);
        Assert.Contains("ClosedFrontAd() Called by native android :done", Infos(t.World));
    }
}
