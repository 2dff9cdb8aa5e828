/*
 * Play scales the object, adds a child renderer and starts a coroutine that steps it through
 * effectSprites; destroying the effect object takes the child along.
 */
namespace Game.Framework.Effects;

/// <summary>A click flash: its frames in order, 0.04 s each, then the effect object is removed.</summary>
public class Effect_Click : Behaviour
{
    public const int SORTING_ORDER = 10000;
    public const float FRAME_TIME = 0.04f;

    public List<Sprite?> effectSprites = new();

    public void Play(float scale)
    {
        Transform.LocalScale = new Vector3(scale);
        var child = new GameObject(World, "eff parent", Transform);
        child.Transform.LocalPosition = Vector3.Zero;
        // Multiplies with the parent's scale: 1.5 gives 2.25 in x and y.
        child.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var sr = child.AddComponent<SpriteRenderer>();
        sr.SortingLayerName = Effect_Bling.SORTING_LAYER;
        sr.SortingOrder = SORTING_ORDER;
        StartCoroutine(CPlay(sr));
    }

    IEnumerator CPlay(SpriteRenderer sr)
    {
        // Four frames last 0.16 s; an empty list removes the object without a flash.
        foreach (var frame in effectSprites)
        {
            sr.Sprite = frame;
            yield return WaitForSeconds.Pooled(FRAME_TIME);
        }
        World.Destroy(GameObject);
    }
}
