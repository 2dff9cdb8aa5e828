using Engine.Rendering;
using Game.Framework;
using static Game.Framework.ContentPictures;

namespace Game.Contents.House.Entrance;

/// <summary>
/// The entrance's pictures: the three things kept by the door (a fire extinguisher, a first-aid kit, a torch)
/// and the door-phone's two answers, an open door and a shut one, in the same colours, so that the picture and
/// not a green or a red tells them apart.
/// </summary>
public static class EntrancePictures
{
    static readonly Color Red = new(0.88f, 0.2f, 0.2f);
    static readonly Color Black = new(0.2f, 0.2f, 0.22f);
    static readonly Color Steel = new(0.72f, 0.74f, 0.78f);
    static readonly Color Yellow = new(0.98f, 0.8f, 0.2f);
    static readonly Color Beam = new(1f, 0.95f, 0.6f, 0.75f);
    static readonly Color DoorWood = new(0.62f, 0.4f, 0.24f);
    static readonly Color Frame = new(0.45f, 0.3f, 0.2f);
    static readonly Color Light = new(1f, 0.93f, 0.65f);
    static readonly Color Panel = new(0.93f, 0.9f, 0.84f);

    static readonly Dictionary<string, PictureDrawing> s_items = new()
    {
        ["FireExtinguisher"] = Drawing(100, 100, Extinguisher),
        ["AidKit"] = Drawing(100, 100, AidKit),
        ["Torch"] = Drawing(100, 100, Torch),
    };

    /// <summary>The thing called <paramref name="name"/> ("FireExtinguisher", "AidKit", "Torch") with its word.</summary>
    public static GameObject Item(World w, string objectName, string name, Transform parent, Vector2 at, Vector2 size, string wordKey, int order) =>
        Add(w, objectName, parent, at, size, "entrance_" + name.ToLowerInvariant(), s_items[name], wordKey, order);

    static readonly PictureDrawing s_open = Drawing(200, 110, r => Answer(r, true));
    static readonly PictureDrawing s_shut = Drawing(200, 110, r => Answer(r, false));

    /// <summary>The answer button's picture: the door opened (<paramref name="open"/>) or kept shut.</summary>
    public static GameObject AnswerButton(World w, string objectName, Transform parent, Vector2 at, Vector2 size, bool open, string wordKey, int order) =>
        Add(w, objectName, parent, at, size, open ? "entrance_answer_open" : "entrance_answer_shut", open ? s_open : s_shut, wordKey, order);

    static void Extinguisher(Rasterizer r)
    {
        // A red cylinder with a black handle and hose, a white label band.
        r.DrawPolyline(new Vector2[] { new(6, 36), new(26, 30), new(30, 0), new(26, -20) }, 5, Black);
        r.FillRoundedRect(new Rect(-20, -44, 40, 76), 16, Red);
        r.FillRect(new Rect(-20, -12, 40, 16), White);
        r.FillRect(new Rect(-6, 32, 12, 8), Black);
        r.FillPolygon(new Vector2[] { new(-8, 40), new(10, 40), new(22, 46), new(-8, 46) }, Black);
    }

    static void AidKit(Rasterizer r)
    {
        // A white case with a handle and a red cross.
        r.StrokeEllipse(new Vector2(0, 24), new Vector2(16, 12), 6, Black);
        r.FillRoundedRect(new Rect(-44, -36, 88, 64), 8, White);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillRect(new Rect(-7, -23, 14, 38), Red);
        r.FillRect(new Rect(-19, -11, 38, 14), Red);
        r.OutlineWidth = keep;
    }

    static void Torch(Rasterizer r)
    {
        // A torch lying on its side, its beam shining to the right.
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillPolygon(new Vector2[] { new(12, 8), new(48, 30), new(48, -30), new(12, -8) }, Beam);
        r.OutlineWidth = keep;
        r.FillRoundedRect(new Rect(-46, -9, 44, 18), 6, Yellow);
        r.FillPolygon(new Vector2[] { new(-4, -9), new(-4, 9), new(12, 15), new(12, -15) }, Yellow);
        r.FillRect(new Rect(10, -15, 5, 30), Steel);
        r.FillRoundedRect(new Rect(-30, 6, 10, 6), 2, Black);
    }

    static void Answer(Rasterizer r, bool open)
    {
        // A soft panel, the doorway in its frame; open: the light of the hall beyond and the door swung in,
        // shut: the door closed with its knob and a chain across.
        r.FillRoundedRect(new Rect(-98, -53, 196, 106), 20, Panel);
        r.FillRect(new Rect(-28, -44, 56, 88), Frame);
        if (open)
        {
            r.FillRect(new Rect(-22, -44, 44, 82), Light);
            r.FillPolygon(new Vector2[] { new(-22, -44), new(-22, 38), new(-44, 46), new(-44, -50) }, DoorWood);
            r.FillCircle(new Vector2(-38, -4), 3, Yellow);
        }
        else
        {
            r.FillRect(new Rect(-22, -44, 44, 82), DoorWood);
            r.FillCircle(new Vector2(14, -4), 4, Yellow);
            r.DrawPolyline(new Vector2[] { new(-14, 14), new(0, 6), new(14, 14) }, 3, Steel);
            r.FillRoundedRect(new Rect(-6, -28, 12, 12), 2, Steel);
        }
    }

    static readonly PictureDrawing s_doorLock = Drawing(80, 110, DoorLock);

    /// <summary>The lock on the inside of the door: a plate with a turn knob, a keyhole and a door chain
    /// (no word: the scene labels it under the plate).</summary>
    public static GameObject DoorLock(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "entrance_door_lock", s_doorLock, null, order);

    static void DoorLock(Rasterizer r)
    {
        // A tall steel plate; on it a round rose with a turn bar, a keyhole under it, and a chain hanging
        // from a small rail at the top.
        r.FillRoundedRect(new Rect(-26, -52, 52, 104), 12, Steel);
        r.FillCircle(new Vector2(0, 10), 19, Shade(Steel, 0.15f));
        r.FillRoundedRect(new Rect(-6, -6, 12, 32), 5, Yellow);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillCircle(new Vector2(0, -28), 6, Black);
        r.FillPolygon(new Vector2[] { new(-3, -30), new(3, -30), new(5, -42), new(-5, -42) }, Black);
        r.OutlineWidth = keep;
        r.FillRoundedRect(new Rect(18, 34, 20, 12), 4, Shade(Steel, 0.3f));
        r.OutlineWidth = MathF.Max(keep * 0.6f, 1f);
        for (var k = 0; k < 5; k++)
            r.StrokeEllipse(new Vector2(30, 28 - k * 11), new Vector2(4, 6.5f), 3, Shade(Steel, 0.45f));
        r.OutlineWidth = keep;
        r.FillCircle(new Vector2(30, -30), 6, Shade(Steel, 0.45f));
    }
}
