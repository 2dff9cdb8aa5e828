using Engine.Skeletal;
using Engine.UI;
using Game.Contents.House.Livingroom;
using Game.Framework;
using Norva;

namespace Game.Contents.Park.Pet;

/// <summary>
/// Placeholder art of the pet topic until the real pictures are dropped in: the living room's flat shapes and
/// labels in park colours, characters and props from their skeletons, and the pieces' interface. Subtitles come
/// from the word table under the narration's key without its "narr_" prefix. Positions are world units unless
/// said otherwise.
/// </summary>
public static class PetArt
{
    public static readonly Color Ink = LivingRoomArt.Ink;
    public static readonly Color Sky = new(0.72f, 0.88f, 0.98f);
    public static readonly Color Grass = new(0.55f, 0.8f, 0.42f);
    public static readonly Color Path = new(0.86f, 0.78f, 0.62f);
    public static readonly Color Road = new(0.52f, 0.54f, 0.58f);
    public static readonly Color Bag = new(0.85f, 0.45f, 0.3f);
    public static readonly Color Hint = LivingRoomArt.Hint;
    public static readonly Color Safe = LivingRoomArt.Safe;
    public static readonly Color Danger = LivingRoomArt.Danger;
    public static readonly Color Heart = new(0.95f, 0.3f, 0.45f);
    public static readonly Color HeartEmpty = new(0.75f, 0.72f, 0.74f);

    /// <summary>Writes the subtitle of the narration <paramref name="narrationKey"/>, in the game's language.</summary>
    public static void Say(Text? text, string narrationKey)
    {
        if (!text.IsAlive()) return;
        var key = narrationKey.StartsWith("narr_", StringComparison.Ordinal) ? narrationKey.Substring(5) : narrationKey;
        text!.Value = Word(key);
    }

    /// <summary>Empties the subtitle line.</summary>
    public static void Hush(Text? text)
    {
        if (text.IsAlive()) text!.Value = "";
    }

    /// <summary>The word of <paramref name="key"/> in the game's language (the empty text for an unknown key).</summary>
    public static string Word(string key) => LivingRoomArt.Word(key);

    public static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    public static GameObject Rect(World world, string name, Transform? parent, Vector2 position, Vector2 size, Color color,
        string? label = null, int order = 0, float labelSize = 28f) =>
        LivingRoomArt.Rect(world, name, parent, position, size, color, label, order, labelSize);

    public static GameObject Disc(World world, string name, Transform? parent, Vector2 position, float diameter, Color color,
        string? label = null, int order = 0, float labelSize = 26f) =>
        LivingRoomArt.Disc(world, name, parent, position, diameter, color, label, order, labelSize);

    public static GameObject Ring(World world, string name, Transform? parent, Vector2 position, float diameter, Color color, int order = 0) =>
        LivingRoomArt.Ring(world, name, parent, position, diameter, color, order);

    public static TextRenderer Label(World world, Transform parent, string text, Vector2 position, int order, float size = 28f, Color? color = null) =>
        LivingRoomArt.Label(world, parent, text, position, order, size, color);

    public static GameObject Arrow(World world, string name, Transform? parent, Vector2 tip, string word, int order = 60, float rotation = 0f) =>
        LivingRoomArt.Arrow(world, name, parent, tip, word, order, rotation);

    public static UserInput Touch(GameObject go, Vector2 size, bool drag = false, Vector2 offset = default) =>
        LivingRoomArt.Touch(go, size, drag, offset);

    /// <summary>
    /// A character (or animated prop) from its skeleton at <paramref name="at"/>, with a name label when given;
    /// no touch target (scenes add one where the child touches it).
    /// </summary>
    public static NorvaObject Skeleton(World world, string name, string skeleton, Transform parent, Vector2 at,
        int order = 20, string animation = "idle", string? label = null, string? skin = null)
    {
        var go = new GameObject(world, name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        var anim = go.AddComponent<SkeletonAnimation>();
        anim.SkeletonDataName = skeleton;
        anim.AnimationName = animation;
        anim.SortingOrder = order;
        if (skin != null) anim.InitialSkinName = skin;
        var n = go.AddComponent<NorvaObject>();
        n.useSpine = true;
        if (!string.IsNullOrEmpty(label)) Label(world, go.Transform, label!, new Vector2(0, -0.3f), order + 1, 26f);
        return n;
    }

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

    // ---- interface --------------------------------------------------------------------------------------

    public static Canvas Canvas(World world, Transform parent, int order = 10) => LivingRoomArt.Canvas(world, parent, order);

    public static Text UiText(World world, Transform parent, string name, string value, int fontSize, Vector2 position, Vector2 size, Color color) =>
        LivingRoomArt.UiText(world, parent, name, value, fontSize, position, size, color);

    /// <summary>Design pixels from the screen centre of every piece's skip button.</summary>
    public static Vector2 SkipButtonPosition => LivingRoomArt.SkipButtonPosition;

    public static Button SkipButton(World world, Transform canvas, bool wire = true) => LivingRoomArt.SkipButton(world, canvas, wire);

    public static SmoothSlider Gauge(World world, Transform canvas, Vector2 position, Vector2 size, string caption) =>
        LivingRoomArt.Gauge(world, canvas, position, size, caption);

    /// <summary>A heart of the walk gauge under <paramref name="parent"/>: child 0 its frame, child 1 the empty look,
    /// child 2 the full look (hidden until its situation is answered). Canvas pixels.</summary>
    public static GameObject HeartUi(World world, Transform parent, string name, Vector2 position)
    {
        var heart = LivingRoomArt.Element(world, name, parent, position, new Vector2(56, 56)).GameObject;
        var frame = LivingRoomArt.Element(world, "Frame", heart.Transform, Vector2.Zero, new Vector2(56, 56));
        var f = frame.GameObject.AddComponent<Image>();
        f.Sprite = EffectArt.Circle();
        f.Color = Color.White;
        f.RaycastTarget = false;
        foreach (var (look, color) in new[] { ("Empty", HeartEmpty), ("Full", Heart) })
        {
            var rt = LivingRoomArt.Element(world, look, heart.Transform, Vector2.Zero, new Vector2(46, 46));
            var img = rt.GameObject.AddComponent<Image>();
            img.Sprite = EffectArt.Circle();
            img.Color = color;
            img.RaycastTarget = false;
        }
        heart.Transform.GetChild(2).GameObject.SetActive(false);
        return heart;
    }
}
