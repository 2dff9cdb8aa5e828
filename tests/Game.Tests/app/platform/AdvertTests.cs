/*
 * Covers advert requests and the objects that make room for a banner. The first tests replace the
 * world's clock and native bridge, so time moves only by hand and calls are recorded instead of
 * sent. The time of the last full-screen request lives in the settings as local ticks, and each
 * new request is weighed against it. The later tests check how far components lift their object,
 * either in world units or, for canvas elements, in canvas units.
 */
using Engine.Mathematics;
using Engine.Core;
using Engine.Timing;
using Engine.UI;
using Game.App;

namespace Game.Tests.app.platform;

public class AdvertTests
{
    sealed class Rig : IDisposable
    {
        public readonly GameTestWorld T = new();
        /// <summary>
        /// A fixed start time, moved only by Advance; running frames does not change it.
        /// </summary>
        public readonly ManualClock Clock = new(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));
        public readonly RecordingBridge Bridge;

        public Rig()
        {
            T.World.Time.Clock = Clock;
            Bridge = RecordingBridge.Install(T.World);
        }

        /// <summary>
        /// Counts the full-screen requests that reached the bridge, not the calls made to the
        /// controller.
        /// </summary>
        public int Requests => Bridge.Calls.Count(c => c == "InterstitialAd on");
        public string Stored => T.World.Settings.GetString(NorvaPlayerPrefsKeys.lastInterstitialAdsTime, "");
        public void Dispose() => T.Dispose();
    }

    [Fact]
    public void Full_screen_adverts_are_asked_for_at_most_once_every_180_whole_seconds()
    {
        using var r = new Rig();
        Assert.Equal("", r.Stored);
        AdmobController.ShowInterstitialAds();
        Assert.Equal(1, r.Requests);
        var first = r.Stored;
        Assert.Equal(r.Clock.UtcNow.ToLocalTime().Ticks.ToString(), first);

        // The elapsed time is cut to whole seconds: 179.9 counts as 179 and is refused, and a
        // further 0.1 s makes exactly 180, which is allowed.
        r.Clock.Advance(TimeSpan.FromSeconds(179.9));
        AdmobController.ShowInterstitialAds();
        Assert.Equal(1, r.Requests);
        // A refused request must not renew the stored time, or frequent attempts would push the
        // next advert back again and again.
        Assert.Equal(first, r.Stored);

        r.Clock.Advance(TimeSpan.FromSeconds(0.1));
        AdmobController.ShowInterstitialAds();
        Assert.Equal(2, r.Requests);
        Assert.Equal(r.Clock.UtcNow.ToLocalTime().Ticks.ToString(), r.Stored);
    }

    [Fact]
    public void The_spacing_holds_across_runs_and_a_clock_set_back_waits()
    {
        using var r = new Rig();
        var earlier = r.Clock.UtcNow.ToLocalTime();
        // The stored time lies 100 s ahead, as after a clock was set back. The elapsed seconds are
        // -100 at first, 179 after 279 s and 180 one second later, when the request goes out.
        r.T.World.Settings.SetString(NorvaPlayerPrefsKeys.lastInterstitialAdsTime, earlier.AddSeconds(100).Ticks.ToString());
        AdmobController.ShowInterstitialAds();
        r.Clock.Advance(TimeSpan.FromSeconds(279));
        AdmobController.ShowInterstitialAds();
        Assert.Equal(0, r.Requests);
        r.Clock.Advance(TimeSpan.FromSeconds(1));
        AdmobController.ShowInterstitialAds();
        Assert.Equal(1, r.Requests);
    }

    /// <summary>
    /// Text that is no number, a number too large for a 64-bit integer and a negative count, which
    /// DateTime cannot hold, are treated as if nothing had been stored.
    /// </summary>
    [Theory]
    [InlineData("not a number")]
    [InlineData("99999999999999999999")]
    [InlineData("-5")]
    public void A_stored_time_that_is_not_a_tick_count_counts_as_no_request(string stored)
    {
        using var r = new Rig();
        r.T.World.Settings.SetString(NorvaPlayerPrefsKeys.lastInterstitialAdsTime, stored);
        AdmobController.ShowInterstitialAds();
        Assert.Equal(1, r.Requests);
    }

    [Fact]
    public void A_scene_entered_twice_within_three_minutes_asks_only_the_first_time()
    {
        using var r = new Rig();
        var w = r.T.World;
        w.Scenes.Register("Hub", s => new GameObject(s.World, "Ads").AddComponent<AdsSetter>().type = EAdSetterActionType.ShowInterstitial);
        w.Scenes.Register("Other", _ => { });
        w.Scenes.LoadSceneImmediate("Hub");
        // The setter acts when it starts, which needs a frame after the scene has loaded.
        r.T.Runner.Frame();
        r.Clock.Advance(TimeSpan.FromSeconds(60));
        // Leaving and returning builds a new setter, so the spacing cannot be kept in the
        // component; it comes from the stored time.
        w.Scenes.LoadSceneImmediate("Other");
        w.Scenes.LoadSceneImmediate("Hub");
        r.T.Runner.Frame();
        Assert.Equal(1, r.Requests);
    }

    [Theory]
    [InlineData(EAdSetterActionType.ShowBanner, "BannerAd on")]
    [InlineData(EAdSetterActionType.HideBanner, "BannerAd off")]
    public void AdsSetter_asks_for_its_banner_action_when_it_starts(EAdSetterActionType type, string call)
    {
        using var r = new Rig();
        r.T.World.Scenes.Register("S", s => new GameObject(s.World, "Ads").AddComponent<AdsSetter>().type = type);
        r.T.World.Scenes.LoadSceneImmediate("S");
        r.T.Runner.Frame();
        // Compares the complete list of calls, so an additional advert call would fail as well.
        Assert.Equal([call], r.Bridge.Calls);
    }

    [Fact]
    public void AdsSetter_black_bar_turns_black_and_sits_at_the_banner_pixel_height()
    {
        using var r = new Rig();
        r.Bridge.BannerPixel = 64f;
        var bar = RectTransform.NewObject(r.T.World, "Bar");
        var image = bar.AddComponent<Image>();
        bar.Transform.Position = new System.Numerics.Vector3(3f, 1f, 0f);
        var setter = new GameObject(r.T.World, "Ads").AddComponent<AdsSetter>();
        // A value outside the enum selects none of the setter's advert actions and leaves just the
        // bar to test.
        setter.type = (EAdSetterActionType)99;
        setter.blackBar = bar;
        setter.ShowBlackBar(0);
        Assert.Equal(new Color(0f, 0f, 0f, 1f), image.Color);
        // Only the height follows the banner; the sideways position is kept.
        Assert.Equal(3f, bar.Transform.Position.X, 4);
        Assert.Equal(64f, bar.Transform.Position.Y, 4);
        setter.HideBlackBar();
        Assert.False(bar.ActiveSelf);
    }

    [Fact]
    public void OffsetBannerHeight_lifts_objects_made_after_the_banner_report_by_its_height_times_the_ratio()
    {
        using var t = new GameTestWorld();
        var bridge = NativeMessageManager.NativeBridge;
        var before = new GameObject(t.World, "Before");
        before.Transform.LocalPosition = new System.Numerics.Vector3(1f, 2f, 0f);
        // No banner has been reported yet, so the offset is zero and the object stays at 2.
        before.AddComponent<OffsetBannerHeight>();
        Assert.Equal(2f, before.Transform.LocalPosition.Y, 4);

        // The message is queued and delivered in the next frame. The reported 120 is read back as
        // 1.2, a hundredth of it.
        NativeMessageQueue.Of(t.World).Send("AndroidManager", "BannerHeight", "120");
        t.Runner.Frame();
        Assert.Equal(1.2f, bridge.GetBannerHeight(), 4);

        var go = new GameObject(t.World, "Follower");
        // Inactive while ratio is set, because the lift is applied on activation: 2 + 1.2 * 0.5 =
        // 2.6.
        go.SetActive(false);
        go.Transform.LocalPosition = new System.Numerics.Vector3(1f, 2f, 0f);
        go.AddComponent<OffsetBannerHeight>().ratio = 0.5f;
        go.SetActive(true);
        Assert.Equal(2.6f, go.Transform.LocalPosition.Y, 4);
        Assert.Equal(1f, go.Transform.LocalPosition.X, 4);
        // Reset takes the lift back, returning the object to the height it had before.
        go.GetComponent<OffsetBannerHeight>()!.Reset();
        Assert.Equal(2f, go.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void PositionByAd_lifts_a_world_object_by_the_banner_share_of_ten_units_and_an_element_by_its_scaler()
    {
        using var t = new GameTestWorld();
        // At 160 dpi one density-independent pixel equals one screen pixel, which keeps the
        // expected values free of a density factor.
        t.World.Screen.Dpi = 160f;
        var go = new GameObject(t.World, "Sign");
        go.AddComponent<PositionByAd>();
        // With its height left unset the component lifts by 50 of the screen's 720 pixels, scaled
        // to a view ten units high: about 0.694.
        Assert.Equal(50f / 720f * 10f, go.Transform.Position.Y, 4);

        var canvas = RectTransform.NewObject(t.World, "Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        var element = RectTransform.NewObject(t.World, "Button", canvas.Transform);
        element.SetActive(false);
        // On an element under a scaler the 72 arrives unchanged as canvas units, with no
        // conversion to world units.
        element.AddComponent<PositionByAd>().bannerHeight = 72f;
        element.SetActive(true);
        Assert.Equal(72f, ((RectTransform)element.Transform).AnchoredPosition.Y, 3);
    }

    [Theory]
    [InlineData(EPlatform.Android, 0.5f)]
    [InlineData(EPlatform.IOS, 0f)]
    public void PositionByPlatform_moves_only_on_android(EPlatform platform, float lifted)
    {
        using var t = new GameTestWorld();
        var go = new GameObject(t.World, "Thing");
        // Platform and height must be in place before activation, since the move happens at that
        // moment.
        go.SetActive(false);
        var c = go.AddComponent<PositionByPlatform>();
        c.platform = platform;
        c.height = 0.5f;
        go.SetActive(true);
        Assert.Equal(lifted, go.Transform.Position.Y, 4);

        var canvas = RectTransform.NewObject(t.World, "Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        var element = RectTransform.NewObject(t.World, "Element", canvas.Transform);
        element.SetActive(false);
        var e = element.AddComponent<PositionByPlatform>();
        e.platform = platform;
        e.height = 0.5f;
        element.SetActive(true);
        // The height is given in world units for elements too: 0.5 of 10 units on a 720 high
        // canvas is 36, and 0 on the platform that does not move.
        Assert.Equal(lifted / 10f * 720f, ((RectTransform)element.Transform).AnchoredPosition.Y, 3);
    }
}
