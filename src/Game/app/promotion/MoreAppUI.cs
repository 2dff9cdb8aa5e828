using Engine.UI;

namespace Game.App;

/// <summary>Shows the promoted app's icon on the lobby's more-apps button once cross-promotion has loaded.</summary>
public sealed class MoreAppUI : Behaviour
{
    public Image? iconImage;

    protected override void Start()
    {
        if (iconImage.IsAlive()) iconImage!.GameObject.SetActive(false);
        if (ServerManager.Instance.IsLoaded) SetMoreappImage();
        else ServerManager.OnLoadComplete += SetMoreappImage;
    }

    public void SetMoreappImage()
    {
        // A screen that has gone since it asked has nothing to show the icon on.
        if (!this.IsAlive() || !iconImage.IsAlive()) return;
        Log.Info("SetMoreappImage");
        iconImage!.Sprite = ServerManager.Instance.MoreAppSprite;
        iconImage.GameObject.SetActive(true);
    }
}
