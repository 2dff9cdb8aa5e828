using Engine.UI;

namespace Game.App;

/// <summary>Shows the promoted video's thumbnail on the lobby's video button once cross-promotion has loaded.</summary>
public sealed class YouTubeUI : Behaviour
{
    public Image? iconImage;

    protected override void Start()
    {
        if (iconImage.IsAlive()) iconImage!.GameObject.SetActive(false);
        if (ServerManager.Instance.IsLoaded) SetYoutubeImage();
        else ServerManager.OnLoadComplete += SetYoutubeImage;
    }

    public void SetYoutubeImage()
    {
        if (!this.IsAlive() || !iconImage.IsAlive()) return;
        Log.Info("SetYoutubeImage");
        iconImage!.Sprite = ServerManager.Instance.YoutubeSprite;
        iconImage.GameObject.SetActive(true);
    }
}
