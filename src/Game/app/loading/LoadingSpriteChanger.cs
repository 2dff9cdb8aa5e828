using Engine.UI;

namespace Game.App;

/// <summary>
/// The loading art: shows its panel and runs the loading frames on <see cref="tavik"/> over a half-transparent
/// background, looping, from frame 0 each time it is enabled. Frames step in game time.
/// </summary>
public sealed class LoadingSpriteChanger : Behaviour
{
    public GameObject? loadingPanel;
    public List<Sprite> sprites = new();
    public Image? tavik;
    public Image? bg;
    public float spriteChangeTime = 0.15f;
    public float bgAlpha = 0.6f;

    protected override void Awake()
    {
        if (bg.IsAlive()) bg!.Color = bg.Color.WithAlpha(bgAlpha);
    }

    protected override void OnEnable()
    {
        if (loadingPanel.IsAlive()) loadingPanel!.SetActive(true);
        StartCoroutine(CChangeSprite());
    }

    IEnumerator CChangeSprite()
    {
        var index = 0;
        while (true)
        {
            if (sprites.Count > 0)
            {
                if (index >= sprites.Count) index = 0;
                if (tavik.IsAlive()) tavik!.Sprite = sprites[index];
                index++;
            }
            yield return WaitForSeconds.Pooled(spriteChangeTime);
        }
    }
}
