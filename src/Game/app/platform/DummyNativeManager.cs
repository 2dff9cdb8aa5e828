using Norva;

namespace Game.App;

/// <summary>
/// A bridge without plug-ins: calls are only logged, no app counts as installed, and a banner of 10 % of the
/// screen height is simulated on the design screen. The init-ended listeners run once, 1 s (game time) after
/// creation.
/// </summary>
public sealed class DummyNativeManager : NativeEvent, INativeMessageBridge
{
    int _testBlackBarHeight;
    const float screenWidth = 1280f;
    const float screenHeight = 720f;
    const float _dummInitDelay = 1f;

    protected override void Awake()
    {
        _testBlackBarHeight = (int)Math.Round(World.Screen.Height * 0.1, MidpointRounding.ToEven);
        Log.Info("DummyNativeManager Awake()");
        Util.Instance.DelayCallback(_dummInitDelay, () =>
        {
            Log.Info("DummyNativeManager Init()");
            RaiseNativeInitEnded();
        });
    }

    public void MoreApp(string identifier) => Log.Info("Dummy Native Manager - MoreApp() " + identifier);
    public void BannerAd(string action) => Log.Info("Dummy Native Manager - BannerAd() " + action);
    public void InterstitialAd(string action) => Log.Info("Dummy Native Manager - InterstitialAd() " + action);

    public float GetBannerHeight() =>
        MathF.Max(0f, BannerGeometry.GetBannerOverlapedHeight(screenWidth, screenHeight, _testBlackBarHeight, Log));

    public float GetBannerPixel() => BannerGeometry.GetBannerPixelHeight(screenWidth, screenHeight, _testBlackBarHeight, Log);

    public bool GetIsInstalledPackage(string packageName) => false;

    /// <summary>The simulated banner height in screen pixels.</summary>
    public int TestBannerPixels => _testBlackBarHeight;
}
