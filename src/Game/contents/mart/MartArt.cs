using Engine.UI;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Mart;

/// <summary>
/// Placeholder art of the three mart topics until the real pictures are dropped in: the shared shapes of
/// <see cref="ContentArt"/> in mart colours, plus the mart's own characters, props and pieces. Positions are
/// world units unless said otherwise.
/// </summary>
public static class MartArt
{
    public static readonly Color Wall = new(0.93f, 0.95f, 0.88f);
    public static readonly Color Floor = new(0.78f, 0.74f, 0.66f);
    public static readonly Color Metal = new(0.62f, 0.66f, 0.72f);
    public static readonly Color MetalDark = new(0.38f, 0.42f, 0.48f);
    public static readonly Color Rail = new(0.2f, 0.22f, 0.28f);
    public static readonly Color Caution = new(1f, 0.85f, 0.15f);

    /// <summary>Empties a piece's subtitle before it hands over.</summary>
    public static void Clear(Text? text)
    {
        if (text.IsAlive()) text!.Value = "";
    }

    /// <summary>A prop drawn by a skeleton (its animations are what the games switch between).</summary>
    public static NorvaObject Prop(World world, string name, Transform parent, Vector2 position, string skeletonName, int order) =>
        ContentArt.Puppet(world, name, skeletonName, parent, position, order);

    /// <summary>
    /// A character from its skeleton, feet at <paramref name="feet"/>, with a touch target around the body and
    /// only those role sounds ("wow", "joy", "cheer") the expression table has for it (none without a sound
    /// controller), labelled with its name unless <paramref name="label"/> is given.
    /// </summary>
    public static NorvaObject Character(World world, string name, Transform parent, Vector2 feet, SoundController? sound,
        int order = 20, string? label = null, string? skeletonName = null)
    {
        var n = ContentArt.Character(world, name, parent, feet, sound, order, skeletonName: skeletonName,
            label: label);
        n.soundDataList!.RemoveAll(s => s.soundData?.Find(s.soundKey) == null);
        return n;
    }

    /// <summary>The mart's room behind a piece: its wall and floor (<see cref="ContentSceneKit.WallAndFloor"/>).</summary>
    public static void Room(World w, Transform parent) => ContentSceneKit.WallAndFloor(w, parent, Wall, Floor);

    /// <summary>The mart's room drawn at sorting order 0, in front of props a piece keeps behind its floor.</summary>
    public static void RoomInFront(World w, Transform parent) => ContentSceneKit.WallAndFloor(w, parent, Wall, Floor, 0);

    /// <summary>A solid disc (alpha 1 inside, 0 outside) of the given side, a rubbing brush's shape.</summary>
    public static Texture2D DiscTexture(int side, string name)
    {
        var texture = new Texture2D(side, side, name);
        var r = side / 2f;
        var pixels = texture.Pixels;
        for (var y = 0; y < side; y++)
            for (var x = 0; x < side; x++)
            {
                var dx = x + 0.5f - r;
                var dy = y + 0.5f - r;
                pixels[y * side + x] = dx * dx + dy * dy <= r * r ? new Color32(255, 255, 255, 255) : default;
            }
        texture.Apply();
        return texture;
    }
}
