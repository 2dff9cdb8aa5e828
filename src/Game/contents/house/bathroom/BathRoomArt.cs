using Engine.Physics;
using Engine.Skeletal;
using Engine.UI;
using Game.Contents.House.Livingroom;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.House.Bathroom;

/// <summary>
/// Placeholder art of the bathroom until the real pictures are dropped in: the house topics' flat shapes (from
/// <see cref="LivingRoomArt"/>) in bathroom colours, each with a short label from the word table, characters
/// from their skeletons, and the pieces' interface. Positions are world units unless said otherwise.
/// </summary>
public static class BathRoomArt
{
    public static readonly Color Ink = LivingRoomArt.Ink;
    public static readonly Color Tile = new(0.82f, 0.92f, 0.96f);
    public static readonly Color TileLine = new(0.7f, 0.82f, 0.88f);
    public static readonly Color FloorTile = new(0.7f, 0.76f, 0.84f);
    public static readonly Color Porcelain = new(0.97f, 0.98f, 1f);
    public static readonly Color Water = new(0.3f, 0.62f, 0.95f);
    public static readonly Color Mat = new(0.45f, 0.8f, 0.5f);
    public static readonly Color Germ = new(0.45f, 0.7f, 0.2f);
    public static readonly Color Wood = LivingRoomArt.Wood;
    public static readonly Color Hint = LivingRoomArt.Hint;
    public static readonly Color Safe = LivingRoomArt.Safe;
    public static readonly Color Danger = LivingRoomArt.Danger;

    public static Vector2 SkipButtonPosition => LivingRoomArt.SkipButtonPosition;

    public static void Say(Text? text, string key) => LivingRoomArt.Say(text, key);

    public static string Word(string key) => LivingRoomArt.Word(key);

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

    /// <summary>A character from its skeleton, feet at <paramref name="feet"/>, with its role sounds; not touchable
    /// unless <paramref name="touch"/>.</summary>
    public static NorvaObject Character(World world, string name, Transform parent, Vector2 feet, SoundController sound,
        int order = 20, bool touch = false)
    {
        var n = LivingRoomArt.Character(world, name, parent, feet, sound, order);
        n.UserInput!.useClick = touch;
        return n;
    }

    /// <summary>A prop drawn by a skeleton of its own (mop, water stream, closing picture...), with a label.</summary>
    public static NorvaObject Puppet(World world, string name, string skeletonName, Transform? parent, Vector2 at, int order, string? label = null,
        Vector2 labelAt = default, string animation = "idle")
    {
        var go = new GameObject(world, name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        var skeleton = go.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonDataName = skeletonName;
        skeleton.AnimationName = animation;
        skeleton.SortingOrder = order;
        var n = go.AddComponent<NorvaObject>();
        n.useSpine = true;
        if (!string.IsNullOrEmpty(label)) Label(world, go.Transform, label!, labelAt, order + 1, 26f);
        return n;
    }

    /// <summary>A still picture of a <see cref="NorvaObject"/>: a tinted rectangle shown by key.</summary>
    public static GameObject Picture(World world, Transform parent, string key, Vector2 size, Color color, string? label, int order, bool shown)
    {
        var go = Rect(world, "Image_" + key, parent, Vector2.Zero, size, color, label, order, 24f);
        go.AddComponent<StillImage>().imgKey = key;
        go.SetActive(shown);
        return go;
    }

    /// <summary>The bathroom behind a piece: tiled wall and floor.</summary>
    public static void Room(World world, Transform parent)
    {
        Rect(world, "Wall", parent, new Vector2(0, 0.9f), new Vector2(12.8f, 5.4f), Tile, order: -20);
        for (var i = -5; i <= 5; i++)
            Rect(world, "TileLine", parent, new Vector2(i * 1.2f, 0.9f), new Vector2(0.04f, 5.4f), TileLine, order: -19);
        Rect(world, "Floor", parent, new Vector2(0, -2.7f), new Vector2(12.8f, 1.8f), FloorTile, order: -18);
    }

    public static Canvas Canvas(World world, Transform parent, int order = 10) => LivingRoomArt.Canvas(world, parent, order);

    public static Text UiText(World world, Transform parent, string name, string value, int fontSize, Vector2 position, Vector2 size, Color color) =>
        LivingRoomArt.UiText(world, parent, name, value, fontSize, position, size, color);

    public static Button SkipButton(World world, Transform canvas, bool wire = true) => LivingRoomArt.SkipButton(world, canvas, wire);

    public static SmoothSlider Gauge(World world, Transform canvas, Vector2 position, Vector2 size, string caption) =>
        LivingRoomArt.Gauge(world, canvas, position, size, caption);

    /// <summary>A box collider of <paramref name="size"/> on a new empty object (areas, places, stops).</summary>
    public static BoxCollider2D Area(World world, string name, Transform parent, Vector2 at, Vector2 size)
    {
        var go = new GameObject(world, name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        return box;
    }

    public static Transform Point(World world, string name, Transform parent, Vector2 at)
    {
        var go = new GameObject(world, name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        return go.Transform;
    }
}
