using Game.Framework.Popups;
using Engine.Physics;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Street.Bus;

/// <summary>
/// Placeholder art of the bus scene: its colours, the riders with their bus sounds, the inside of the bus, the
/// seats with their belt lamps and the popups' dimmed frame. The bus itself and the danger marks are skeletons
/// ("Bus", "BusDanger"). Positions are world units.
/// </summary>
public static class BusArt
{
    public static readonly Color Interior = new(0.96f, 0.92f, 0.8f);
    public static readonly Color SeatBlue = new(0.3f, 0.45f, 0.75f);
    public static readonly Color BeltOff = new(0.9f, 0.3f, 0.25f);
    public static readonly Color BeltOn = new(0.3f, 0.72f, 0.4f);

    /// <summary>A rider: a cast member with the bus games' role sounds besides the usual ones.</summary>
    public static NorvaObject Rider(World w, string name, Transform parent, Vector2 feet, SoundController sound, int order = 20, bool drag = false)
    {
        var n = StreetArt.Character(w, name, parent, feet, sound, order, drag);
        var who = name.ToLowerInvariant();
        n.GameObject.Tag = name;
        void Role(string role, string key, SoundSourceData? table) =>
            n.soundDataList!.Add(new NorvaObject.SoundData { playKey = role, soundKey = key, soundData = table });
        Role("laugh", $"eff_{who}_wow_01~02", sound.expressionSoundData);
        Role("joke", $"eff_{who}_joy_01~04", sound.expressionSoundData);
        Role("cry", $"eff_{who}_sad_01~04", sound.expressionSoundData);
        for (var i = 0; i < Bus2_1.ACTION_COUNT; i++) Role("danger_" + i, "eff_bus_game2_danger_" + i, sound.gameSoundData);
        return n;
    }

    /// <summary>The inside of the bus: the window band with the sky, the wall below it and the floor.</summary>
    public static void BusInside(World w, Transform t, bool sky = true)
    {
        if (sky) ContentArt.Rect(w, "Sky", t, new Vector2(0, 1.5f), new Vector2(12.8f, 2.2f), StreetArt.Sky, order: -40);
        ContentArt.Rect(w, "Roof", t, new Vector2(0, 3.1f), new Vector2(12.8f, 1.0f), Interior, order: -20);
        ContentArt.Rect(w, "Wall", t, new Vector2(0, -0.9f), new Vector2(12.8f, 2.6f), Interior, order: -20);
        ContentArt.Rect(w, "Floor", t, new Vector2(0, -2.9f), new Vector2(12.8f, 1.4f), new Color(0.55f, 0.5f, 0.45f), order: -19);
        foreach (var x in new[] { -6.0f, -3.0f, 0f, 3.0f, 6.0f })
            // Up to the roof's edge only, clear of HOME in the corner.
            ContentArt.Rect(w, "WindowPost", t, new Vector2(x, 1.3f), new Vector2(0.3f, 1.8f), Interior, order: -19);
    }

    /// <summary>A seat for <paramref name="tag"/> with its belt lamp ("lock_off" / "lock_on"), showing <paramref name="first"/>.</summary>
    public static NorvaObject Chair(World w, Transform t, string tag, Vector2 feet, string first)
    {
        var back = ContentArt.Rect(w, "SeatBack", t, feet + new Vector2(0, 1.0f), new Vector2(2.0f, 2.2f), SeatBlue, order: -10);
        var cushion = ContentArt.Rect(w, "Cushion", t, feet + new Vector2(0, -0.15f), new Vector2(2.2f, 0.5f), SeatBlue * 0.85f, order: 15);
        BusPictures.Seat(w, back, cushion);
        var go = new GameObject(w, tag + "Chair", t) { Tag = tag };
        go.Transform.LocalPosition = new Vector3(feet + new Vector2(0, -0.75f), 0);
        go.AddComponent<StillImageController>();
        var off = StreetArt.Image(w, go, "lock_off", new Vector2(1.9f, 0.5f), BeltOff, null, 30);
        BusPictures.BeltLamp(w, off, fastened: false);
        ContentArt.Label(w, off.Transform, ContentArt.Word("bus_lbl_belt_off"), new Vector2(0.22f, 0), 31, 20f, Color.White);
        off.SetActive(first == "lock_off");
        var on = StreetArt.Image(w, go, "lock_on", new Vector2(1.9f, 0.5f), BeltOn, null, 30);
        BusPictures.BeltLamp(w, on, fastened: true);
        ContentArt.Label(w, on.Transform, ContentArt.Word("bus_lbl_belt_on"), new Vector2(0.22f, 0), 31, 20f, Color.White);
        // The fastened belt across the rider's lap.
        var strap = ContentArt.Rect(w, "Strap", on.Transform, new Vector2(0, 1.3f), new Vector2(1.3f, 0.16f), new Color(0.2f, 0.22f, 0.28f), order: 24);
        strap.Transform.LocalEulerAngles = new Vector3(0, 0, 12);
        on.SetActive(first == "lock_on");
        var n = go.AddComponent<NorvaObject>();
        n.useImage = true;
        return n;
    }

    /// <summary>The dimmed backdrop and frame of a popup; the dim lies on the layer the popup's fade-in skips.</summary>
    public static GameObject PopupFrame(World w, string name, Transform parent)
    {
        var go = new GameObject(w, name, parent);
        go.SetActive(false);
        var dim = ContentArt.Rect(w, "Dim", go.Transform, Vector2.Zero, new Vector2(12.8f, 7.2f), new Color(0, 0, 0, 0.55f), order: 100);
        dim.Layer = BusSeatPopup.IGNORE_LAYER;
        dim.AddComponent<DimHidesWordsBelow>();
        ContentArt.Rect(w, "Frame", go.Transform, new Vector2(0, -0.3f), new Vector2(8.0f, 6.0f), new Color(0.97f, 0.93f, 0.82f), order: 101);
        return go;
    }

    public static UserInput Slider(GameObject go, Vector2 size)
    {
        var input = ContentArt.Touch(go, size, drag: true);
        input.allowYAxis = false;
        input.boundraryScreen = false;
        return input;
    }

    public static Transform Point(World w, Transform parent, string name, Vector2 at)
    {
        var go = new GameObject(w, name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0);
        return go.Transform;
    }
}
