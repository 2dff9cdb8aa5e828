using Engine.UI;
using Game.Framework;
using Norva;

namespace Game.Contents.Park.Pet;

/// <summary>
/// Placeholder art of the pet topic until the real pictures are dropped in: the park's colours, its characters
/// and props from their skeletons, the scene tweens its pieces drive by id and the hearts of the walk gauge;
/// shapes, labels and the pieces' interface are the contents' shared art (<see cref="ContentArt"/>). Subtitles
/// come from the word table under the narration's key without its "narr_" prefix. Positions are world units
/// unless said otherwise.
/// </summary>
public static class PetArt
{
    public static readonly Color Sky = new(0.72f, 0.88f, 0.98f);
    public static readonly Color Grass = new(0.55f, 0.8f, 0.42f);
    public static readonly Color Path = new(0.86f, 0.78f, 0.62f);
    public static readonly Color Bag = new(0.85f, 0.45f, 0.3f);
    public static readonly Color Heart = new(0.95f, 0.3f, 0.45f);
    public static readonly Color HeartEmpty = new(0.75f, 0.72f, 0.74f);

    /// <summary>Empties the subtitle line.</summary>
    public static void Hush(Text? text)
    {
        if (text.IsAlive()) text!.Value = "";
    }

    public static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    /// <summary>A character or prop from its own skeleton (<see cref="ContentArt.Puppet"/>), its label under the feet.</summary>
    public static NorvaObject Skeleton(World world, string name, string skeleton, Transform parent, Vector2 at,
        int order = 20, string animation = "idle", string? label = null, string? skin = null) =>
        ContentArt.Puppet(world, name, skeleton, parent, at, order, label, new Vector2(0, -0.3f), animation, skin);

    /// <summary>A scene tween driven by its id (made paused, kept once complete so that it can be restarted).</summary>
    public static Engine.Tweening.TweenAnimation SceneTween(GameObject on, string id, Engine.Tweening.TweenAnimationType type,
        Vector3 end, float duration, int loops = 1, Engine.Tweening.LoopType loopType = Engine.Tweening.LoopType.Restart)
    {
        var tween = on.AddComponent<Engine.Tweening.TweenAnimation>();
        tween.Id = id;
        tween.AnimationType = type;
        tween.EndVector = end;
        tween.Duration = duration;
        tween.Loops = loops;
        tween.LoopType = loopType;
        tween.AutoPlay = false;
        tween.AutoKill = false;
        return tween;
    }

    /// <summary>A heart of the walk gauge under <paramref name="parent"/>: child 0 its frame, child 1 the empty look,
    /// child 2 the full look (hidden until its situation is answered). Canvas pixels.</summary>
    public static GameObject HeartUi(World world, Transform parent, string name, Vector2 position)
    {
        var heart = ContentArt.Element(world, name, parent, position, new Vector2(56, 56)).GameObject;
        var frame = ContentArt.Element(world, "Frame", heart.Transform, Vector2.Zero, new Vector2(56, 56));
        var f = frame.GameObject.AddComponent<Image>();
        f.Sprite = EffectArt.Circle();
        f.Color = Color.White;
        f.RaycastTarget = false;
        foreach (var (look, color) in new[] { ("Empty", HeartEmpty), ("Full", Heart) })
        {
            var rt = ContentArt.Element(world, look, heart.Transform, Vector2.Zero, new Vector2(46, 46));
            var img = rt.GameObject.AddComponent<Image>();
            img.Sprite = EffectArt.Circle();
            img.Color = color;
            img.RaycastTarget = false;
        }
        heart.Transform.GetChild(2).GameObject.SetActive(false);
        return heart;
    }
}
