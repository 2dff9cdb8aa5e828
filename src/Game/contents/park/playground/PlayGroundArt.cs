using Engine.Physics;
using Engine.Skeletal;
using Engine.UI;
using Game.Contents.House.Livingroom;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Park.Playground;

/// <summary>
/// Placeholder art of the playground until the real pictures are dropped in: the contents' flat tinted shapes
/// with short labels (drawn by <see cref="LivingRoomArt"/>), the park backdrop, and the playground's own props
/// (slide, swings, seesaw, trampoline). Positions are world units unless said otherwise.
/// </summary>
public static class PlayGroundArt
{
    public static readonly Color Sky = new(0.7f, 0.87f, 0.98f);
    public static readonly Color Grass = new(0.55f, 0.78f, 0.4f);
    public static readonly Color Sand = new(0.93f, 0.83f, 0.6f);
    public static readonly Color Metal = new(0.45f, 0.55f, 0.7f);
    public static readonly Color Red = new(0.9f, 0.35f, 0.3f);
    public static readonly Color Yellow = new(0.98f, 0.8f, 0.25f);

    /// <summary>A gauge bar with its caption to the left of it (the subtitle line sits just above).</summary>
    public static SmoothSlider Gauge(World world, Transform canvas, string caption)
    {
        var size = new Vector2(360, 26);
        var smooth = SmoothSlider.Build(world, canvas, new Vector2(60, 262), size);
        ContentArt.UiText(world, smooth.Transform, "Caption", caption, 24, new Vector2(-size.X / 2 - 110, 0), new Vector2(200, 36), ContentArt.Ink);
        return smooth;
    }

    /// <summary>
    /// A friend from its skeleton <paramref name="skeletonName"/>, feet at <paramref name="feet"/>, with a touch
    /// target around the body (off unless <paramref name="touch"/>) and its role sounds from the expression table.
    /// With <paramref name="label"/> its name is written at its feet (a child object).
    /// </summary>
    public static NorvaObject Character(World world, string skeletonName, Transform parent, Vector2 feet, SoundController sound,
        int order = 20, bool touch = true, bool label = true)
    {
        var go = new GameObject(world, skeletonName, parent);
        go.Transform.LocalPosition = new Vector3(feet, 0f);
        var skeleton = go.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonDataName = skeletonName;
        skeleton.AnimationName = "idle";
        skeleton.SortingOrder = order;
        var collider = go.AddComponent<CircleCollider2D>();
        collider.Radius = 0.85f;
        collider.Offset = new Vector2(0, 0.85f);
        var input = go.AddComponent<UserInput>();
        input.useClick = touch;
        var n = go.AddComponent<NorvaObject>();
        n.useSpine = true;
        var who = skeletonName.ToLowerInvariant();
        foreach (var (role, key) in new[] { ("wow", $"eff_{who}_wow_01~02"), ("joy", $"eff_{who}_joy_01~04"), ("cheer", $"narr_{who}_cheer_01~04") })
            n.soundDataList!.Add(new NorvaObject.SoundData { playKey = role, soundKey = key, soundData = sound.expressionSoundData });
        if (label) ContentArt.Label(world, go.Transform, ContentArt.Name(skeletonName), ContentArt.NameAt, order + 1, 26f);
        return n;
    }

    /// <summary>A prop drawn by its own skeleton (trampoline, balloon, bee, star stick).</summary>
    public static SkeletonAnimation Prop(World world, string name, Transform parent, string skeletonName, Vector2 at, string animation, int order, bool loop = true)
    {
        var go = new GameObject(world, name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        var skeleton = go.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonDataName = skeletonName;
        skeleton.Loop = loop;
        skeleton.AnimationName = animation;
        skeleton.SortingOrder = order;
        return skeleton;
    }

    /// <summary>The park: sky, a far line of trees, the grass and a sand patch under the play area.</summary>
    public static void Park(World world, Transform parent, float sandX = 0f, float sandWidth = 9f)
    {
        ContentArt.Rect(world, "Sky", parent, new Vector2(0, 1.2f), new Vector2(40f, 5f), Sky, order: -50);
        ContentArt.Disc(world, "Sun", parent, new Vector2(4.6f, 1.9f), 1.1f, Yellow, order: -49);
        for (var i = -3; i <= 3; i++)
        {
            // Seven trees, none cut at the screen's sides, nor after game 2-1's view has moved to the slide.
            var x = i * 1.9f - 0.2f;
            ContentArt.Rect(world, "Trunk", parent, new Vector2(x, -0.25f), new Vector2(0.25f, 0.9f), new Color(0.5f, 0.35f, 0.2f), order: -48);
            ContentArt.Disc(world, "Tree", parent, new Vector2(x, 0.55f), 1.3f, new Color(0.3f, 0.6f, 0.3f), order: -47);
        }
        ContentArt.Rect(world, "Grass", parent, new Vector2(0, -2.3f), new Vector2(40f, 3.2f), Grass, order: -45);
        ContentArt.Rect(world, "Sand", parent, new Vector2(sandX, -2.6f), new Vector2(sandWidth, 1.6f), Sand, order: -44);
    }

    /// <summary>A flat shadow ellipse under a friend's feet.</summary>
    public static GameObject Shadow(World world, Transform parent, int order)
    {
        var shadow = ContentArt.Disc(world, "Shadow", parent, Vector2.Zero, 1f, new Color(0f, 0f, 0f, 0.22f), order: order);
        shadow.Transform.LocalScale = new Vector3(1f, 0.22f, 1f);
        return shadow;
    }
}
