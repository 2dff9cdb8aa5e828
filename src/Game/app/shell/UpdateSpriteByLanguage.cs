using Engine.UI;

namespace Game.App;

/// <summary>Swaps its object's picture by language: an interface image (resized to the picture) or else a sprite renderer.</summary>
public sealed class UpdateSpriteByLanguage : ChangeByLanguage
{
    public Sprite? korSprite;
    public Sprite? engSprite;
    public Image? image;
    public SpriteRenderer? spriteRenderer;

    protected override void Awake()
    {
        image ??= GetComponent<Image>();
        spriteRenderer ??= GetComponent<SpriteRenderer>();
    }

    public override void UpdateByLanguage(ELanguage language)
    {
        var sprite = language == ELanguage.Korean ? korSprite : engSprite;
        if (image.IsAlive())
        {
            image!.Sprite = sprite;
            image.SetNativeSize();
        }
        else if (spriteRenderer.IsAlive()) spriteRenderer!.Sprite = sprite;
    }
}
