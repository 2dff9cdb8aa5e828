namespace Game.App;

/// <summary>The only door from the game to the native layer (store pages, adverts, installed apps).</summary>
public interface INativeMessageBridge
{
    /// <summary>Opens the store page of another app (its package id).</summary>
    void MoreApp(string identifier);

    /// <summary>"on" shows the bottom banner, "off" hides it; any other text (case counts) does nothing.</summary>
    void BannerAd(string action);

    /// <summary>"on" shows a full-screen advert and pauses the game until it is closed; anything else does nothing.</summary>
    void InterstitialAd(string action);

    /// <summary>World units by which the banner covers the 1280 × 720 game area; never below 0.</summary>
    float GetBannerHeight();

    /// <summary>The banner's height in pixels of the letterboxed game area.</summary>
    float GetBannerPixel();

    /// <summary>Whether another app is installed.</summary>
    bool GetIsInstalledPackage(string packageName);
}
