using Engine.Core;
using Engine.UI;
using Game.App;

namespace Game.Tests.app.platform;

public class DesktopPluginTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose it, which the tests do with "using var _
    /// = t". Installation comes before the bridge is read because start-up already calls the
    /// plug-ins.
    /// </summary>
    static (GameTestWorld t, AndroidManager bridge) Start(int bannerPixels)
    {
        var t = new GameTestWorld();
        var settings = DesktopPluginSettings.Of(t.World);
        settings.BannerPixelHeight = bannerPixels;
        settings.InstalledPackages.Add("com.example.installed");
        DesktopNativePlugins.Install(t.World);
        return (t, (AndroidManager)NativeMessageManager.NativeBridge);
    }

    /// <summary>
    /// Fetches the instance registered under the class name the bridge uses, so tests inspect the
    /// very object that receives its calls.
    /// </summary>
    static DesktopAdvertPlugin Advert(World w) => (DesktopAdvertPlugin)NativePlugins.Of(w).GetInstance(AndroidManager.ADMOB_CLASS)!;

    [Fact]
    public void The_utilities_stand_in_answers_with_desktop_values()
    {
        var (t, bridge) = Start(50);
        using var _ = t;
        // Changed after the bridge has started and still seen by the getters below, so these
        // values are not fixed at start-up.
        DesktopPluginSettings.Of(t.World).Version = 7;
        DesktopPluginSettings.Of(t.World).Country = "NZ";
        Norva.Util.internetConnection = true;
        Assert.Equal(7, bridge.GetVersion());
        Assert.Equal("NZ", bridge.GetCountry());
        Assert.True(bridge.IsWifiConnected());
        Assert.True(bridge.GetIsInstalledPackage("com.example.installed"));
        Assert.False(bridge.GetIsInstalledPackage("com.example.other"));
    }

    [Fact]
    public void The_banner_strip_reports_its_height_only_while_drawn_and_shows_and_hides()
    {
        var (t, bridge) = Start(72);
        using var _ = t;
        // Start-up alone must not show a banner: the height stays 0 and no banner object exists
        // until "on" is requested.
        t.Runner.RunFrames(2);
        Assert.Equal(0f, bridge.GetBannerHeight());
        Assert.Null(Advert(t.World).Banner);

        bridge.BannerAd("on");
        t.Runner.Frame();
        // On the 720-pixel-high screen, 72 pixels are a tenth of the height, and 7.2 units × 0.1 =
        // 0.72.
        Assert.Equal(0.72f, bridge.GetBannerHeight(), 4);
        var banner = Advert(t.World).Banner!;
        Assert.True(banner.ActiveInHierarchy);
        var strip = (RectTransform)banner.Transform.GetChild(0);
        Assert.Equal(72f, strip.Rect.Height, 3);
        // The strip's bottom edge lies on the screen's bottom edge.
        var root = (RectTransform)banner.Transform;
        // Rect.Y is the lower edge in each rectangle's own space, so both edges are transformed to
        // a common space before they are compared.
        Assert.Equal(root.TransformPoint(new System.Numerics.Vector3(0f, root.Rect.Y, 0f)).Y,
            strip.TransformPoint(new System.Numerics.Vector3(0f, strip.Rect.Y, 0f)).Y, 3);
        Assert.Equal(1280f, strip.Rect.Width, 3);

        bridge.BannerAd("off");
        // The object is hidden within the call, while the reported height is checked one frame
        // later; the banner is deactivated, not destroyed.
        Assert.False(banner.ActiveSelf);
        t.Runner.Frame();
        Assert.Equal(0f, bridge.GetBannerHeight());
    }

    [Fact]
    public void A_banner_height_of_0_turns_the_banner_off()
    {
        // A height of 0 makes "on" fail: no banner object is built, and the bridge logs the
        // failure message it receives.
        var (t, bridge) = Start(0);
        using var _ = t;
        t.Runner.Frame();
        bridge.BannerAd("on");
        t.Runner.Frame();
        Assert.Equal(0f, bridge.GetBannerHeight());
        Assert.Null(Advert(t.World).Banner);
        Assert.Contains(t.World.Log.Records, r => r.Message.StartsWith("OnFailedAddBanner => msg : "));
    }

    [Fact]
    public void The_full_screen_panel_pauses_the_game_until_its_close_button_is_pressed()
    {
        var (t, bridge) = Start(50);
        using var _ = t;
        t.Runner.Frame();
        bridge.InterstitialAd("on");
        var advert = Advert(t.World);
        Assert.True(advert.Interstitial!.ActiveInHierarchy);
        // Ten frames without a press show that the advert does not end by itself.
        t.Runner.RunFrames(10);
        Assert.True(GameManager.IsPause);
        Assert.Contains(t.World.Log.Records, r => r.Message.StartsWith("OpenInterstitial() Called by native android :"));

        // Invokes the click handler directly, so this covers what closing does; hit testing is
        // left to the pointer test.
        advert.CloseButton!.OnClick.Invoke();
        Assert.False(advert.Interstitial!.ActiveSelf);
        // The panel is already hidden at this point, but the game resumes only once the closed
        // message has been delivered.
        t.Runner.RunFrames(2);
        Assert.False(GameManager.IsPause);
        Assert.Equal(1f, t.World.Time.TimeScale, 4);

        // The panel is reused for the next advert.
        bridge.InterstitialAd("on");
        Assert.True(advert.Interstitial!.ActiveSelf);
        Assert.True(GameManager.IsPause);
    }

    /// <summary>
    /// The pause sets the time scale to 0, so the button has to work without scaled time moving on.
    /// </summary>
    [Fact]
    public void The_close_button_answers_a_real_press_while_the_game_is_paused()
    {
        var (t, bridge) = Start(50);
        using var _ = t;
        t.Runner.Frame();
        bridge.InterstitialAd("on");
        t.Runner.Frame();
        // The point lies 52 pixels in from two edges of the 1280 by 720 screen. The raycast first
        // confirms that the close button is topmost there, so a layout change fails here and not
        // in the press below.
        var close = new System.Numerics.Vector2(1228f, 668f);
        Assert.Equal("Close", Engine.UI.EventSystem.Of(t.World).RaycastTop(close)?.Name);
        t.Runner.PointerMoveScreen(close);
        t.Runner.PointerDownScreen(close);
        // A frame between down and up lets the event system see the press and the release as
        // separate steps.
        t.Runner.Frame();
        t.Runner.PointerUpScreen(close);
        t.Runner.RunFrames(3);
        Assert.False(Advert(t.World).Interstitial!.ActiveSelf);
        Assert.False(GameManager.IsPause);
    }

    [Fact]
    public void The_dummy_bridge_logs_its_calls_ends_start_up_after_a_second_and_simulates_a_tenth_of_the_screen()
    {
        using var t = new GameTestWorld();
        // The dummy must be chosen before NativeBridge is read, since that read would otherwise
        // create the default bridge.
        var dummy = NativeMessageManager.UseDummy();
        var ended = 0;
        NativeMessageManager.NativeEvent.AddNativeInitEnded(() => ended++);
        Assert.Same(dummy, NativeMessageManager.NativeBridge);
        Assert.Equal(72, dummy.TestBannerPixels);
        Assert.Equal(0.72f, dummy.GetBannerHeight(), 4);
        Assert.Equal(72f, dummy.GetBannerPixel(), 3);
        Assert.False(dummy.GetIsInstalledPackage("any"));
        dummy.BannerAd("on");

        // Checks fall at about 0.9, 1.2 and 3.2 seconds: before the one-second mark, just after
        // it, and long enough after it to catch a repeat.
        t.Runner.RunSeconds(0.9f);
        Assert.Equal(0, ended);
        t.Runner.RunSeconds(0.3f);
        Assert.Equal(1, ended);
        t.Runner.RunSeconds(2f);
        Assert.Equal(1, ended);
        Assert.Contains(t.World.Log.Records, r => r.Message == "Dummy Native Manager - BannerAd() on");
        Assert.Contains(t.World.Log.Records, r => r.Message == "DummyNativeManager Init()");
    }
}
