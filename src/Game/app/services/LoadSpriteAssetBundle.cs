namespace Game.App;

/// <summary>
/// Gives its object's sprite renderer the sprite <see cref="imgPath"/> of the studio's sprite bundle, once the
/// bundle is there (starting a download when it is not yet loaded).
/// </summary>
public sealed class LoadSpriteAssetBundle : Behaviour
{
    /// <summary>The sprite's name in the bundle (scene data).</summary>
    public string imgPath = "";

    SpriteRenderer? _spriteRenderer;
    bool _searched;

    protected override void Awake()
    {
        if (AssetBundleLoader.isLoaded) SetSprite();
        else AssetBundleLoader.Load(cbResult: SetSprite);
    }

    void SetSprite()
    {
        // The download may end after this object is gone.
        if (!this.IsAlive()) return;
        if (!_searched) { _spriteRenderer = GetComponent<SpriteRenderer>(); _searched = true; }
        if (_spriteRenderer.IsAlive()) _spriteRenderer!.Sprite = AssetBundleLoader.GetSpriteByKey(imgPath);
    }
}
