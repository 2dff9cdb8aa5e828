using Engine.Physics;
using Game.Contents.Special.Common;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Special.Water;

/// <summary>
/// The water topic's own placeholder pictures: the pool and the sea, the swim bag's things, the swimming aids and
/// the buoys, drawn with the shared shapes of <see cref="ContentArt"/>. Positions are world units.
/// </summary>
public static class WaterArt
{
    public static readonly Color PoolSide = new(0.93f, 0.9f, 0.82f);
    public static readonly Color Pool = new(0.35f, 0.7f, 0.95f);
    public static readonly Color Sea = new(0.25f, 0.55f, 0.85f);
    public static readonly Color Sand = new(0.96f, 0.87f, 0.62f);
    public static readonly Color Panel = new(1f, 0.97f, 0.88f, 0.95f);
    public static readonly Color Tube = new(0.95f, 0.35f, 0.3f);
    public static readonly Color Jacket = new(1f, 0.6f, 0.15f);
    public static readonly Color Buckle = new(0.2f, 0.2f, 0.25f);
    public static readonly Color Buoy = new(1f, 0.45f, 0.2f);
    public static readonly Color Rope = new(0.95f, 0.95f, 0.9f);

    /// <summary>A poolside: tiles above, the water below.</summary>
    public static void PoolSideBack(World w, Transform t)
    {
        ContentArt.Rect(w, "Wall", t, new Vector2(0, 1.4f), new Vector2(12.8f, 4.4f), PoolSide, order: -20);
        ContentArt.Rect(w, "Edge", t, new Vector2(0, -0.8f), new Vector2(12.8f, 0.15f), Color.White, order: -19);
        ContentArt.Rect(w, "Pool", t, new Vector2(0, -2.3f), new Vector2(12.8f, 2.9f), Pool, order: -19);
    }

    /// <summary>The open sea under the sky, sand on the left.</summary>
    public static void SeaBack(World w, Transform t, float width = 12.8f, float x = 0f)
    {
        ContentArt.Rect(w, "Sky", t, new Vector2(x, 2.4f), new Vector2(width, 2.4f), new Color(0.75f, 0.9f, 1f), order: -20);
        ContentArt.Rect(w, "Sea", t, new Vector2(x, -1.2f), new Vector2(width, 4.8f), Sea, order: -19);
    }

    /// <summary>A swim tube (<see cref="WaterPictures.Tube"/>), labelled.</summary>
    public static GameObject TubeShape(World w, string name, Transform parent, Vector2 at, float diameter, int order, string? word = "water_lbl_tube")
    {
        var go = WaterPictures.Tube(w, name, parent, at, diameter, order);
        if (word != null) ContentArt.Label(w, go.Transform, ContentArt.Word(word), new Vector2(0, -diameter * 0.62f), order + 2, 22f);
        return go;
    }

    /// <summary>A life jacket (<see cref="WaterPictures.Jacket"/>), labelled.</summary>
    public static GameObject JacketShape(World w, string name, Transform parent, Vector2 at, Vector2 size, int order, string? word = "water_lbl_jacket", bool open = false)
    {
        var go = WaterPictures.Jacket(w, name, parent, at, size, order, open);
        if (word != null) ContentArt.Label(w, go.Transform, ContentArt.Word(word), new Vector2(0, -size.Y * 0.62f), order + 2, 22f);
        return go;
    }

    /// <summary>A buoy (<see cref="WaterPictures.Buoy"/>) with its word.</summary>
    public static GameObject BuoyShape(World w, string name, Transform parent, Vector2 at, int order)
    {
        var go = WaterPictures.Buoy(w, name, parent, at, order);
        // Above the held buoy's raised order.
        ContentArt.Label(w, go.Transform, ContentArt.Word("water_lbl_buoy"), new Vector2(0, -0.65f), Water3_1.SELECTED_BUOY_ZORDER + 2, 20f);
        return go;
    }

    /// <summary>A character of the water topic, drawn by its own skeleton.</summary>
    public static NorvaObject Sarni(World w, Transform parent, Vector2 feet, SoundController sound, bool touch = true) =>
        SituationArt.Character(w, "Sarni", parent, feet, sound, touch: touch, skeleton: "WaterSarni");

    /// <summary>A trigger box (a drop place, a spot on the line).</summary>
    public static BoxCollider2D Box(GameObject go, Vector2 size)
    {
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = true;
        return box;
    }
}
