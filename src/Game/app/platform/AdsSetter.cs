using Engine.UI;

namespace Game.App;

/// <summary>
/// Asks for one advert action when its object starts (scene data: <see cref="type"/>). While enabled it
/// listens to the bridge's banner-result signal with <see cref="ShowBlackBar"/>.
/// </summary>
public sealed class AdsSetter : Behaviour
{
    public EAdSetterActionType type;

    /// <summary>An interface image that can cover the banner area (scene data; may be empty).</summary>
    public GameObject? blackBar;

    protected override void OnEnable() => NativeMessageManager.NativeEvent.AddBannerResultListener(ShowBlackBar);

    protected override void OnDisable()
    {
        // The bridge may already be gone when the world shuts down; there is nothing left to stop listening to.
        if (World.IsShuttingDown) return;
        NativeMessageManager.NativeEvent.RemoveBannerResultListener(ShowBlackBar);
    }

    protected override void Start()
    {
        switch (type)
        {
            case EAdSetterActionType.ShowBanner: AdmobController.ShowBannerAds(); break;
            case EAdSetterActionType.HideBanner: AdmobController.HideBannerAds(); break;
            case EAdSetterActionType.ShowInterstitial: AdmobController.ShowInterstitialAds(); break;
        }
    }

    /// <summary>Makes <see cref="blackBar"/> opaque black and puts its world y at the banner's pixel height. The
    /// argument is not used.</summary>
    public void ShowBlackBar(int result)
    {
        if (!blackBar.IsAlive()) return;
        var image = blackBar!.GetComponent<Image>();
        if (image != null) image.Color = new Color(0f, 0f, 0f, 1f);
        var p = blackBar.Transform.Position;
        blackBar.Transform.Position = new Vector3(p.X, NativeMessageManager.NativeBridge.GetBannerPixel(), p.Z);
    }

    public void HideBlackBar()
    {
        if (blackBar.IsAlive()) blackBar!.SetActive(false);
    }
}
