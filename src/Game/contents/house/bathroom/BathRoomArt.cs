using Engine.Physics;
using Engine.Skeletal;
using Engine.UI;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.House.Bathroom;

/// <summary>
/// Placeholder art of the bathroom until the real pictures are dropped in: the bathroom's colours, its tiled
/// room, still pictures, areas and points, and its characters (not touchable unless asked); the flat shapes,
/// skeleton props and the pieces' interface are the contents' shared art (<see cref="ContentArt"/>). Positions
/// are world units unless said otherwise.
/// </summary>
public static class BathRoomArt
{
    public static readonly Color Tile = new(0.82f, 0.92f, 0.96f);
    public static readonly Color TileLine = new(0.7f, 0.82f, 0.88f);
    public static readonly Color FloorTile = new(0.7f, 0.76f, 0.84f);
    public static readonly Color Porcelain = new(0.97f, 0.98f, 1f);
    public static readonly Color Water = new(0.3f, 0.62f, 0.95f);
    public static readonly Color Mat = new(0.45f, 0.8f, 0.5f);
    public static readonly Color Germ = new(0.45f, 0.7f, 0.2f);
    public static readonly Color Wood = new(0.62f, 0.4f, 0.24f);
    /// <summary>A character from its skeleton, feet at <paramref name="feet"/>, with its role sounds; not touchable
    /// unless <paramref name="touch"/>.</summary>
    public static NorvaObject Character(World world, string name, Transform parent, Vector2 feet, SoundController sound,
        int order = 20, bool touch = false)
    {
        var n = ContentArt.Character(world, name, parent, feet, sound, order);
        n.UserInput!.useClick = touch;
        return n;
    }

    /// <summary>A still picture of a <see cref="NorvaObject"/>: a tinted rectangle shown by key.</summary>
    public static GameObject Picture(World world, Transform parent, string key, Vector2 size, Color color, string? label, int order, bool shown)
    {
        var go = ContentArt.Rect(world, "Image_" + key, parent, Vector2.Zero, size, color, label, order, 24f);
        go.AddComponent<StillImage>().imgKey = key;
        go.SetActive(shown);
        return go;
    }

    /// <summary>The bathroom behind a piece: tiled wall and floor.</summary>
    public static void Room(World world, Transform parent)
    {
        ContentArt.Rect(world, "Wall", parent, new Vector2(0, 0.9f), new Vector2(12.8f, 5.4f), Tile, order: -20);
        for (var i = -5; i <= 5; i++)
            ContentArt.Rect(world, "TileLine", parent, new Vector2(i * 1.2f, 0.9f), new Vector2(0.04f, 5.4f), TileLine, order: -19);
        ContentArt.Rect(world, "Floor", parent, new Vector2(0, -2.7f), new Vector2(12.8f, 1.8f), FloorTile, order: -18);
    }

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
