using Engine.Physics;
using Engine.Skeletal;
using Engine.Tweening;
using Engine.UI;
using Game.App;
using Game.Contents.House.Livingroom;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Park;

/// <summary>
/// Placeholder art and piece plumbing shared by the park topics until the real pictures are dropped in: the
/// house topics' flat tinted shapes with short labels (drawn by <see cref="LivingRoomArt"/>), the park cast
/// (Halvo included, whose role sounds live in the topic tables), a bicycle, and the pieces' interface (subtitle,
/// skip button, home button). Positions are world units unless said otherwise.
/// </summary>
public static class ParkArt
{
    public static readonly Color Sky = new(0.7f, 0.87f, 0.98f);
    public static readonly Color Grass = new(0.5f, 0.76f, 0.4f);
    public static readonly Color Road = new(0.42f, 0.43f, 0.47f);
    public static readonly Color Path = new(0.86f, 0.76f, 0.56f);
    public static readonly Color Panel = new(0.3f, 0.34f, 0.42f, 0.92f);
    public static readonly Color Frame = new(0.85f, 0.2f, 0.2f);
    public static readonly Color Tyre = new(0.18f, 0.18f, 0.2f);

    /// <summary>The sound manager, or null while the world shuts down.</summary>
    public static SoundManager? Sound => SoundManager.Instance is { } m && m.IsAlive() ? m : null;

    /// <summary>An effect on the sound manager itself (not held back while a change runs).</summary>
    public static void EffectDirect(string key, int allowOverlapCount = -1) => Sound?.PlayEffectByKey(key, allowOverlapCount);

    // ---- shapes -----------------------------------------------------------------------------------------

    /// <summary>A tween made by the scene, driven from code by <paramref name="id"/> (paused until played unless
    /// <paramref name="autoPlay"/>).</summary>
    public static TweenAnimation SceneTween(GameObject go, string id, TweenAnimationType type, Vector3 end, float duration,
        int loops = 1, LoopType loopType = LoopType.Restart, Ease ease = Ease.Default, bool autoPlay = false, bool relative = false,
        Component? target = null)
    {
        var t = go.AddComponent<TweenAnimation>();
        t.Id = id;
        t.AnimationType = type;
        t.EndVector = end;
        t.Duration = duration;
        t.Loops = loops;
        t.LoopType = loopType;
        t.Ease = ease;
        t.AutoPlay = autoPlay;
        t.IsRelative = relative;
        t.Target = target;
        return t;
    }

    // ---- cast -------------------------------------------------------------------------------------------

    /// <summary>A cast member from its skeleton, tagged with its name; <paramref name="touch"/> false takes no touches.</summary>
    public static NorvaObject Character(World world, string name, Transform parent, Vector2 feet, SoundController sound,
        int order = 20, bool touch = true)
    {
        var n = ContentArt.Character(world, name, parent, feet, sound, order);
        n.GameObject.Tag = name;
        if (!touch && n.UserInput is { } input) input.useClick = false;
        return n;
    }

    /// <summary>Halvo, the bicycle rider: his skeleton carries the protective gear slots and the wheel-colour
    /// skins; his role sounds ("joy", "cheer") come from the topic's own table.</summary>
    public static NorvaObject Halvo(World world, Transform parent, Vector2 feet, SoundController sound, int order = 20, bool touch = false)
    {
        var go = new GameObject(world, "Halvo", parent);
        go.Transform.LocalPosition = new Vector3(feet, 0f);
        var skeleton = go.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonDataName = "Halvo";
        skeleton.AnimationName = "idle";
        skeleton.SortingOrder = order;
        var collider = go.AddComponent<CircleCollider2D>();
        collider.Radius = 0.9f;
        collider.Offset = new Vector2(0, 0.85f);
        var input = go.AddComponent<UserInput>();
        input.useClick = touch;
        var n = go.AddComponent<NorvaObject>();
        n.useSpine = true;
        n.collisionCollider = collider;
        foreach (var (role, key) in new[] { ("joy", "eff_halvo_joy_01~03"), ("cheer", "narr_halvo_cheer_01~04") })
            n.soundDataList!.Add(new NorvaObject.SoundData { playKey = role, soundKey = key, soundData = sound.gameSoundData });
        ContentArt.Label(world, go.Transform, ContentArt.Name("Halvo"), ContentArt.NameAt, order + 1, 26f);
        return n;
    }

    /// <summary>A side view of a bicycle centred at <paramref name="at"/>: two tyres, a drawn red frame with its
    /// handlebar and pedal, and a saddle; the parts are named so that games can reach them ("WheelBack", "WheelFront", "Saddle").</summary>
    public static GameObject Bicycle(World world, string name, Transform parent, Vector2 at, float scale = 1f, int order = 10, bool label = true)
    {
        var go = new GameObject(world, name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        foreach (var (wheel, x) in new[] { ("WheelBack", -0.95f), ("WheelFront", 0.95f) })
        {
            var tyre = Game.Contents.Park.Bicycle.BicyclePictures.Wheel(world, wheel, go.Transform, new Vector2(x, -0.35f), order);
            // The rim and its spokes turn with the tyre.
            Game.Contents.Park.Bicycle.BicyclePictures.Rim(world, tyre.Transform, order + 1);
        }
        Game.Contents.Park.Bicycle.BicyclePictures.Frame(world, go.Transform, order + 3);
        Game.Contents.Park.Bicycle.BicyclePictures.Saddle(world, go.Transform, new Vector2(-0.55f, 0.5f), order + 4);
        if (label) ContentArt.Label(world, go.Transform, ContentArt.Word("park_lbl_bicycle"), new Vector2(0, -1.25f), order + 5, 24f);
        return go;
    }

    /// <summary>The subtitle line of the bicycle and insect pieces: a little smaller and wider than the standard one.</summary>
    public static readonly SubtitleLine Subtitle = new(32, 900f);

    /// <summary>A park backdrop: sky band, grass and a few trees, behind everything.</summary>
    public static void Park(World w, Transform t, float grassTop = -0.8f)
    {
        ContentArt.Rect(w, "Grass", t, new Vector2(0, (grassTop - 3.6f) / 2f), new Vector2(12.8f, grassTop + 3.6f), Grass, order: -40);
        foreach (var x in new[] { -5.4f, -2.2f, 3.4f, 5.8f })
        {
            ContentArt.Rect(w, "Trunk", t, new Vector2(x, grassTop + 0.5f), new Vector2(0.25f, 1f), new Color(0.5f, 0.33f, 0.2f), order: -38);
            ContentArt.Disc(w, "Leaves", t, new Vector2(x, grassTop + 1.4f), 1.4f, new Color(0.3f, 0.62f, 0.3f), order: -37);
        }
    }
}
