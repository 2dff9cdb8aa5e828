using Engine.Physics;
using Engine.Skeletal;
using Engine.UI;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Street;

/// <summary>
/// Placeholder art of the street scenes (car, bus, crosswalk) until the real pictures are dropped in: the shared
/// shapes of <see cref="ContentArt"/> in street colours, plus the street's own still
/// images and areas. Positions are world units unless said otherwise.
/// </summary>
public static class StreetArt
{
    public static readonly Color Sky = new(0.72f, 0.86f, 0.97f);
    public static readonly Color Grass = new(0.55f, 0.78f, 0.45f);
    public static readonly Color Asphalt = new(0.36f, 0.37f, 0.4f);
    public static readonly Color Pavement = new(0.82f, 0.8f, 0.76f);
    public static readonly Color CarBody = new(0.9f, 0.3f, 0.28f);
    public static readonly Color Seat = new(0.3f, 0.32f, 0.42f);

    /// <summary>
    /// A character from its skeleton, feet at <paramref name="feet"/>, with a touch target around the body and
    /// its role sounds ("wow", "joy", "sad", "cheer") from the expression table.
    /// </summary>
    public static NorvaObject Character(World world, string name, Transform parent, Vector2 feet, SoundController sound,
        int order = 20, bool drag = false)
    {
        var n = ContentArt.Character(world, name, parent, feet, sound, order, drag);
        n.soundDataList!.Add(new NorvaObject.SoundData { playKey = "sad", soundKey = $"eff_{name.ToLowerInvariant()}_sad_01~04", soundData = sound.expressionSoundData });
        return n;
    }

    /// <summary>An animated prop (or character without touch) from the skeleton <paramref name="skeletonName"/>, playing "idle".</summary>
    public static NorvaObject Skeleton(World world, string name, string skeletonName, Transform parent, Vector2 at, int order = 20)
        => ContentArt.Puppet(world, name, skeletonName, parent, at, order);

    /// <summary>A still image of <paramref name="key"/> under <paramref name="owner"/> (shown by <see cref="NorvaObject.ShowImage(string)"/>).</summary>
    public static GameObject Image(World world, GameObject owner, string key, Vector2 size, Color color, string? label, int order, float labelSize = 24f)
    {
        var go = ContentArt.Rect(world, key, owner.Transform, Vector2.Zero, size, color, label, order, labelSize);
        go.AddComponent<StillImage>().imgKey = key;
        return go;
    }

    /// <summary>An empty object with a box collider of <paramref name="size"/> (a drop or catch area).</summary>
    public static BoxCollider2D Area(World world, string name, Transform parent, Vector2 at, Vector2 size)
    {
        var go = new GameObject(world, name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        return box;
    }
}
