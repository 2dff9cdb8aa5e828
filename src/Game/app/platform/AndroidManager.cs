using System.Globalization;

namespace Game.App;

/// <summary>
/// The native bridge over the device plug-ins: calls them by method name and receives their answers as
/// messages (public methods taking one text, delivered by <see cref="NativeMessageQueue"/>). Every call to an
/// absent plug-in is skipped and yields its default. The init-ended listeners run once, on the frame after the
/// bridge was created, so a listener added right after the creating access still hears it.
/// </summary>
public sealed class AndroidManager : NativeEvent, INativeMessageBridge
{
    public const string UTIL_CLASS = "com.norva.plugin.Util";
    public const string ADMOB_CLASS = "com.norva.plugin.AdmobManager";

    int _bannerPixelHeight;
    object? _mainActivity;
    INativePlugin? _utilInstance;
    INativePlugin? _admobManagerInstance;
    bool _bShowInterstitialProcess;

    protected override void Awake()
    {
        Log.Info("AndroidManager Awake()");
        Init();
    }

    void Init()
    {
        Log.Info("AndroidManager Init()");
        // Make sure the plug-ins' messages have a carrier before any call can answer.
        NativeMessageQueue.Of(World);
        var plugins = NativePlugins.Of(World);
        _mainActivity = plugins.CurrentActivity;
        _utilInstance = plugins.GetInstance(UTIL_CLASS);
        _admobManagerInstance = plugins.GetInstance(ADMOB_CLASS);
        if (_admobManagerInstance == null) Log.Info("_admobManagerInstance == null");
        UtilInit();
        AdmobInit();
        AddBannerAd();
        StartCoroutine(CRaiseInitEnded());
    }

    IEnumerator CRaiseInitEnded()
    {
        yield return null;
        RaiseNativeInitEnded();
    }

    // ---- Calls into the plug-ins ------------------------------------------------------------------------

    void UtilInit()
    {
        Log.Info("UtilInit() Call native android-method Init");
        _utilInstance?.Call("Init", _mainActivity);
    }

    void AdmobInit()
    {
        Log.Info("AdmobInit() Call android-native method Init");
        _admobManagerInstance?.Call("Init", _mainActivity);
    }

    /// <summary>The unit id to use: the configured one, or the test unit when that is empty or this is a debug build.</summary>
    string UnitId(string configured, string test) =>
        string.IsNullOrEmpty(configured) || World.Application.IsDebugBuild ? test : configured;

    public void AddBannerAd()
    {
        var id = UnitId(Constant.AosAdmob.BANNER_ID, Constant.AosAdmob.BAANNER_ID_FOR_TEST);
        Log.Info("AddBannerAd() Call native android-method addBanner");
        Log.Info(id);
        _admobManagerInstance?.Call("addBanner", id);
    }

    public void ShowInterstitialAd()
    {
        // A second request while one is on screen would pause twice and one close could not resume the game.
        if (_bShowInterstitialProcess)
        {
            Log.Warning("ShowInterstitialAd(): a full-screen advert is already showing");
            return;
        }
        var id = UnitId(Constant.AosAdmob.INTERSTIAL_ID, Constant.AosAdmob.INTERSTIAL_FOR_TEST);
        Log.Info("ShowInterstitialAd() Call native android-method showInterstitial");
        Log.Info(id);
        _admobManagerInstance?.Call("showInterstitial", id);
        _bShowInterstitialProcess = true;
        StartCoroutine(CInterstitialPause());
    }

    IEnumerator CInterstitialPause()
    {
        GameManager.Instance.Pause();
        while (_bShowInterstitialProcess) yield return null;
        GameManager.Instance.Resume();
    }

    public void ShowBannerAd()
    {
        Log.Info("ShowBannerAd() Call native android-method ShowBannerAd");
        _admobManagerInstance?.Call("showBannerView");
    }

    public void HideBannerAd()
    {
        Log.Info("HideBannerAd() Call native android-method HIdeBanner");
        _admobManagerInstance?.Call("hideBannerView");
    }

    public void ShowAppPage(string packageName) => _utilInstance?.Call("showAppPage", packageName);

    public void ShowAppPage()
    {
        Log.Info("ShowAppPage() Call native android-method showAppPage");
        _utilInstance?.Call("showAppPage");
    }

    public void ShowCompanyPage()
    {
        Log.Info("ShowCompanyPage() Call native android-method showCompanyPage");
        _utilInstance?.Call("showCompanyPage");
    }

    public void ShowYoutubeChannel(string channelName)
    {
        Log.Info("ShowYoutubeChannel() Call native android-method showYoutubeChannel");
        _utilInstance?.Call("showYoutubeChannel", channelName);
    }

    public void OpenSetting()
    {
        Log.Info("OpenSetting() Call native android-method openSetting");
        _utilInstance?.Call("openSetting");
    }

    public int GetVersion()
    {
        Log.Info("GetVersion() Call native android-method getVersion");
        var version = _utilInstance != null ? _utilInstance.Call<int>("getVersion") : 0;
        Log.Info("version : " + version.ToString(CultureInfo.InvariantCulture));
        return version;
    }

    public string GetCountry()
    {
        Log.Info("GetCountry() Call native android-method getContury");
        return _utilInstance?.Call<string>("getContury") ?? "AOS";
    }

    public bool IsWifiConnected()
    {
        Log.Info("IsWifiConnected() Call native android-method isWifiConnected");
        return _utilInstance != null && _utilInstance.Call<bool>("isWifiConnected");
    }

    public bool GetIsInstalledPackage(string packageName)
    {
        // Only 0 means installed; any other answer (and no plug-in) means not.
        var installed = _utilInstance != null && _utilInstance.Call<int>("isInstalledPackage", packageName) == 0;
        Log.Info("GetIsInstalledPackage() : " + (installed ? "True" : "False"));
        return installed;
    }

    // ---- Interface ----------------------------------------------------------------------------------------

    public void MoreApp(string identifier) => ShowAppPage(identifier);

    public void BannerAd(string action)
    {
        if (action == "on") ShowBannerAd();
        else if (action == "off") HideBannerAd();
    }

    public void InterstitialAd(string action)
    {
        if (action == "on") ShowInterstitialAd();
    }

    public float GetBannerHeight() =>
        MathF.Max(0f, BannerGeometry.GetBannerOverlapedHeight(World.Screen.Width, World.Screen.Height, _bannerPixelHeight, Log));

    public float GetBannerPixel() =>
        BannerGeometry.GetBannerPixelHeight(World.Screen.Width, World.Screen.Height, _bannerPixelHeight, Log);

    // ---- Messages from the plug-ins ----------------------------------------------------------------------

    public void OnSuccessAddBanner(string bannerHeight)
    {
        Log.Info("OnSuccessAddBanner => bannerHeight : " + bannerHeight);
        BannerHeight(bannerHeight);
    }

    public void BannerHeight(string height)
    {
        Log.Info("BannerHeight() Called by native android");
        Log.Info("Banner Height : " + height);
        // Not a decimal count of pixels: the plug-in erred; keep what we had.
        if (int.TryParse(height, NumberStyles.None, CultureInfo.InvariantCulture, out var px)) _bannerPixelHeight = px;
        else Log.Warning("BannerHeight(): not a pixel count: " + height);
    }

    public void OnFailedAddBanner(string msg)
    {
        Log.Info("OnFailedAddBanner => msg : " + msg);
        _bannerPixelHeight = 0;
    }

    public void OnAdClosed(string msg) => Log.Info("OnAdClosed => msg : " + msg);

    public void OpenInterstitial(string msg) => Log.Info("OpenInterstitial() Called by native android :" + msg);

    public void ClosedFrontAd(string msg)
    {
        Log.Info("ClosedFrontAd() Called by native android :" + msg);
        _bShowInterstitialProcess = false;
    }
}
