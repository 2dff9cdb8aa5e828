using Engine.UI;

namespace Game.App;

/// <summary>The cross-promotion popup: shows the promotion picture; its button opens the app's store page.</summary>
public sealed class PopupAd : Behaviour
{
    public Image? popupImage;

    protected override void Start()
    {
        if (popupImage.IsAlive()) popupImage!.Sprite = ServerManager.Instance.PopupAdsSprite;
    }

    public void Close() => World.Destroy(GameObject);

    public void GotoMoreApp()
    {
        NativeMessageManager.NativeBridge.MoreApp(ServerManager.Instance.popupAdsInfo.action);
        Close();
    }
}
