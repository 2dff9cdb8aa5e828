using Norva;
using System.Globalization;

namespace Game.App;

/// <summary>
/// When adverts are asked for: the banner on and off, and a full-screen advert at most once every
/// <see cref="Constant.Admob.INTERSTITIAL_DELAY_TIME"/> seconds, remembered across runs under
/// "lastInterstitlaiAdsTime" as the local time's tick count (wall clock of <see cref="GameTime.Clock"/>).
/// </summary>
public static class AdmobController
{
    public static void ShowBannerAds() => NativeMessageManager.NativeBridge.BannerAd("on");

    public static void HideBannerAds() => NativeMessageManager.NativeBridge.BannerAd("off");

    /// <summary>
    /// Asks for a full-screen advert unless the last request was less than 180 whole seconds ago (a clock set
    /// back also waits until it passes the stored time by 180 s). The request time is stored whenever the
    /// advert is asked for, shown or not. A stored value that is not a tick count counts as no request.
    /// </summary>
    public static void ShowInterstitialAds()
    {
        var world = RunningWorld.Get();
        var now = world.Time.Clock.UtcNow.ToLocalTime();
        var stored = world.Settings.GetString(NorvaPlayerPrefsKeys.lastInterstitialAdsTime, "");
        if (!string.IsNullOrEmpty(stored) && TryReadTicks(stored, out var last))
        {
            var seconds = (int)(now - last).TotalSeconds;
            if (seconds < Constant.Admob.INTERSTITIAL_DELAY_TIME) return;
        }
        NativeMessageManager.NativeBridge.InterstitialAd("on");
        world.Settings.SetString(NorvaPlayerPrefsKeys.lastInterstitialAdsTime, now.Ticks.ToString(CultureInfo.InvariantCulture));
    }

    static bool TryReadTicks(string text, out DateTime time)
    {
        time = default;
        if (!long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var ticks)) return false;
        if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks) return false;
        time = new DateTime(ticks, DateTimeKind.Local);
        return true;
    }
}
