namespace Game.Framework.Spawning;

/// <summary>When created, the sprite renderer on the object shows one of <see cref="sprites"/>, drawn uniformly.</summary>
public class RandomSpriteRenderer : Behaviour
{
    public Sprite[] sprites = Array.Empty<Sprite>();

    protected override void Awake()
    {
        if (sprites.Length == 0 || GetComponent<SpriteRenderer>() is not { } renderer) return;
        renderer.Sprite = sprites[Random.Range(0, sprites.Length)];
    }
}
