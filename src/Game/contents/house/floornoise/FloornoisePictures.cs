using Engine.Rendering;
using Game.Framework;
using static Game.Framework.ContentPictures;

namespace Game.Contents.House.Floornoise;

/// <summary>
/// The floor-noise topic's quiet items and the noisy toy, each a drawing a child knows without its word: a soft
/// ball, felt pads for chair legs, a pair of slippers and a drum.
/// </summary>
public static class FloornoisePictures
{
    static readonly PictureDrawing s_ball = Drawing(150, 110, r => Ball(r, new Color(0.95f, 0.7f, 0.3f)));
    static readonly PictureDrawing s_pads = Drawing(150, 110, r => Pads(r, new Color(0.6f, 0.45f, 0.3f)));
    static readonly PictureDrawing s_slippers = Drawing(150, 110, r => Slippers(r, new Color(0.9f, 0.55f, 0.75f)));
    static readonly PictureDrawing s_drum = Drawing(150, 110, r => Drum(r, new Color(0.85f, 0.25f, 0.25f)));

    /// <summary>Item <paramref name="name"/> ("Ball", "Pads", "Slippers", "Drum") with the word of <paramref name="wordKey"/>.</summary>
    public static GameObject Item(World w, string name, Transform parent, Vector2 at, Vector2 size, string wordKey, int order) =>
        Item(w, name, name, parent, at, size, wordKey, order);

    /// <summary>Object <paramref name="objectName"/> showing item <paramref name="item"/>, with the word of
    /// <paramref name="wordKey"/> or, for null, without one.</summary>
    public static GameObject Item(World w, string objectName, string item, Transform parent, Vector2 at, Vector2 size, string? wordKey, int order)
    {
        var drawing = item switch
        {
            "Ball" => s_ball,
            "Pads" => s_pads,
            "Slippers" => s_slippers,
            _ => s_drum,
        };
        return Add(w, objectName, parent, at, size, "floornoise_item_" + item.ToLowerInvariant(), drawing, wordKey, order);
    }

    static void Ball(Rasterizer r, Color c)
    {
        // A squashy ball: soft seams and a shine.
        r.FillCircle(new Vector2(0, 0), 45, c);
        r.DrawLine(new Vector2(-44, 0), new Vector2(44, 0), 4, Shade(c, 0.35f));
        r.DrawLine(new Vector2(0, -44), new Vector2(0, 44), 4, Shade(c, 0.35f));
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillCircle(new Vector2(-16, 18), 9, Tint(c, 0.6f));
        r.OutlineWidth = keep;
    }

    static void Pads(Rasterizer r, Color c)
    {
        // A chair leg standing on a round felt pad, and a spare pad beside it.
        r.FillRect(new Rect(-38, -18, 20, 62), Shade(c, 0.2f));
        r.FillRoundedRect(new Rect(-52, -34, 48, 18), 8, new Color(0.55f, 0.75f, 0.45f));
        r.FillRoundedRect(new Rect(8, -34, 52, 18), 8, new Color(0.55f, 0.75f, 0.45f));
        r.FillRoundedRect(new Rect(16, -16, 36, 10), 4, Tint(new Color(0.55f, 0.75f, 0.45f), 0.4f));
    }

    static void Slippers(Rasterizer r, Color c)
    {
        // Two soft slippers from above: a sole and a band over the toes.
        foreach (var x in new[] { -26f, 26f })
        {
            r.FillRoundedRect(new Rect(x - 20, -45, 40, 90), 20, Tint(c, 0.45f));
            r.FillRoundedRect(new Rect(x - 22, 2, 44, 34), 14, c);
        }
    }

    static void Drum(Rasterizer r, Color c)
    {
        // A drum with a light skin on top, zigzag cords and two sticks.
        r.FillRoundedRect(new Rect(-45, -38, 90, 60), 10, c);
        r.FillRoundedRect(new Rect(-45, 12, 90, 22), 11, White);
        r.DrawPolyline(new Vector2[] { new(-40, 8), new(-22, -32), new(-4, 8), new(14, -32), new(32, 8) }, 4, White);
        r.DrawLine(new Vector2(-30, 30), new Vector2(-60, 52), 6, new Color(0.8f, 0.6f, 0.35f));
        r.DrawLine(new Vector2(30, 30), new Vector2(60, 52), 6, new Color(0.8f, 0.6f, 0.35f));
    }

    // ---- the rooms: mats, the noise and what makes it ----------------------------------------------------

    static readonly Color Noise = new(0.95f, 0.25f, 0.2f);
    static readonly Color Wood = new(0.55f, 0.38f, 0.22f);
    // Worlds are built side by side (tests do), so the drawings made per mat size are kept in a concurrent map.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, PictureDrawing> s_mats = new(StringComparer.Ordinal);
    static readonly PictureDrawing s_burst = Drawing(150, 110, Burst);
    static readonly PictureDrawing s_hardBall = Drawing(100, 100, HardBall);
    static readonly PictureDrawing s_chair = Drawing(110, 150, Chair);
    static readonly PictureDrawing s_footprint = Drawing(60, 90, Footprint);
    static readonly PictureDrawing s_chairPadded = Drawing(110, 150, r =>
    {
        Chair(r);
        // Felt pads under both legs in sight: the same green as the pads the child gives.
        var felt = new Color(0.55f, 0.75f, 0.45f);
        r.FillRoundedRect(new Rect(-47, -73, 23, 11), 4, felt);
        r.FillRoundedRect(new Rect(23, -73, 23, 11), 4, felt);
    });

    /// <summary>A soft play mat of <paramref name="color"/> (index <paramref name="tint"/> names its colour),
    /// drawn to fill a box of <paramref name="size"/>: laid flat it is long and thin, on the panel a chunky tile.</summary>
    public static GameObject Mat(World w, string objectName, Transform? parent, Vector2 at, Vector2 size, int tint, Color color, int order)
    {
        var name = $"floornoise_mat_{tint}_{(int)MathF.Round(size.X * 100)}x{(int)MathF.Round(size.Y * 100)}";
        var drawing = s_mats.GetOrAdd(name, _ => Drawing(size.X * 100, size.Y * 100, r => MatTile(r, size * 100, color)));
        return Add(w, objectName, parent, at, size, name, drawing, null, order);
    }

    /// <summary>The red burst of a noise, the word written over it by the scene.</summary>
    public static GameObject Burst(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "floornoise_burst", s_burst, null, order);

    /// <summary>A thing in a noisy room: "HardBall", "Chair", "ChairPadded" (on its felt pads) or "Footprint".</summary>
    public static GameObject Prop(World w, string objectName, string prop, Transform parent, Vector2 at, Vector2 size, int order)
    {
        var drawing = prop switch { "HardBall" => s_hardBall, "Chair" => s_chair, "ChairPadded" => s_chairPadded, _ => s_footprint };
        return Add(w, objectName, parent, at, size, "floornoise_" + prop.ToLowerInvariant(), drawing, null, order);
    }

    /// <summary>A room of the block of flats, <paramref name="size"/> world units: a wall of <paramref name="wall"/>
    /// with a window, a lamp from the ceiling, a piece of furniture by the window (one kind a column) and a
    /// wooden floor; the friend stands in the middle, clear of all of it.</summary>
    public static GameObject Room(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int column, int row,
        Color wall, int order)
    {
        var name = $"floornoise_room_{row}{column}";
        var drawing = Drawing(400, 250, r => RoomDrawing(r, column, row, wall));
        return Add(w, objectName, parent, at, size, name, drawing, null, order);
    }

    /// <summary>A window with a sky and a cloud, its frame and cross bars, <paramref name="size"/> across.</summary>
    public static GameObject Window(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "floornoise_window", s_window, null, order);

    static readonly PictureDrawing s_window = Drawing(220, 180, r => WindowDrawing(r, new Rect(-100, -80, 200, 160)));

    static void RoomDrawing(Rasterizer r, int column, int row, Color wall)
    {
        r.OutlineWidth = 3;
        r.FillRect(new Rect(-200, -125, 400, 250), wall);
        // The floor: light boards with their seams, a skirting board along the wall.
        var boards = new Color(0.82f, 0.64f, 0.44f);
        r.FillRect(new Rect(-200, -125, 400, 26), boards);
        r.FillRect(new Rect(-200, -100, 400, 6), Shade(wall, 0.25f));
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        for (var k = 0; k < 7; k++)
        {
            var x = -190 + k * 62 + (k % 2) * 18;
            r.DrawLine(new Vector2(x, -123), new Vector2(x, -102), 2, Shade(boards, 0.25f));
        }
        r.OutlineWidth = keep;

        WindowDrawing(r, new Rect(-172, -30, 92, 88));

        // A lamp hanging from the ceiling over the friend's head.
        r.DrawLine(new Vector2(0, 125), new Vector2(0, 108), 3, ContentPictures.Outline);
        r.FillPolygon(new Vector2[] { new(-20, 94), new(20, 94), new(9, 110), new(-9, 110) }, row == 0 ? new Color(0.98f, 0.8f, 0.35f) : new Color(0.55f, 0.75f, 0.95f));

        // Under the window, one piece of furniture a column.
        switch (column)
        {
            case 0:
                Chest(r, new Vector2(-135, -100));
                break;
            case 1:
                // A bookcase with coloured books.
                var wood = new Color(0.62f, 0.44f, 0.28f);
                r.FillRect(new Rect(-182, -100, 80, 66), wood);
                r.FillRect(new Rect(-176, -94, 68, 24), Tint(wood, 0.45f));
                r.FillRect(new Rect(-176, -66, 68, 26), Tint(wood, 0.45f));
                var books = new[] { new Color(0.9f, 0.35f, 0.3f), new Color(0.35f, 0.55f, 0.9f), new Color(0.95f, 0.8f, 0.3f), new Color(0.45f, 0.75f, 0.45f) };
                for (var k = 0; k < 4; k++)
                {
                    r.FillRect(new Rect(-174 + k * 15, -94, 12, 20), books[k]);
                    r.FillRect(new Rect(-168 + k * 15, -66, 12, 22), books[(k + 2) % 4]);
                }
                break;
            default:
                // A little table with a lamp on it.
                var table = new Color(0.65f, 0.46f, 0.3f);
                r.FillRect(new Rect(-176, -100, 8, 44), Shade(table, 0.15f));
                r.FillRect(new Rect(-104, -100, 8, 44), Shade(table, 0.15f));
                r.FillRect(new Rect(-184, -58, 96, 10), table);
                r.FillRect(new Rect(-141, -48, 6, 22), ContentPictures.Outline);
                r.FillPolygon(new Vector2[] { new(-158, -28), new(-118, -28), new(-126, -4), new(-150, -4) }, new Color(0.98f, 0.85f, 0.5f));
                break;
        }

        // On the wall to the right, something to look at: a picture, a clock or a shelf with a toy.
        switch ((column + row) % 3)
        {
            case 0:
                r.FillRect(new Rect(110, 20, 64, 50), new Color(0.75f, 0.55f, 0.35f));
                r.FillRect(new Rect(116, 26, 52, 38), new Color(0.75f, 0.9f, 0.98f));
                r.FillPolygon(new Vector2[] { new(118, 28), new(136, 52), new(150, 36), new(166, 28) }, new Color(0.45f, 0.7f, 0.4f));
                break;
            case 1:
                r.FillCircle(new Vector2(142, 48), 24, White);
                r.DrawLine(new Vector2(142, 48), new Vector2(142, 64), 3, ContentPictures.Outline);
                r.DrawLine(new Vector2(142, 48), new Vector2(154, 44), 3, ContentPictures.Outline);
                break;
            default:
                r.FillRect(new Rect(108, 20, 70, 8), new Color(0.62f, 0.44f, 0.28f));
                r.FillRoundedRect(new Rect(118, 28, 22, 26), 6, new Color(0.95f, 0.6f, 0.3f));
                r.FillCircle(new Vector2(160, 38), 10, new Color(0.55f, 0.5f, 0.9f));
                break;
        }
    }

    /// <summary>A low chest of drawers standing at <paramref name="foot"/> (the middle of its foot), a plant on it
    /// to the right; 90 units wide, 78 tall.</summary>
    static void Chest(Rasterizer r, Vector2 foot)
    {
        var chest = new Color(0.7f, 0.5f, 0.32f);
        r.FillRect(new Rect(foot.X - 45, foot.Y, 90, 48), chest);
        r.DrawLine(new Vector2(foot.X - 45, foot.Y + 24), new Vector2(foot.X + 45, foot.Y + 24), 3, ContentPictures.Outline);
        r.FillCircle(new Vector2(foot.X, foot.Y + 36), 4, Tint(chest, 0.5f));
        r.FillCircle(new Vector2(foot.X, foot.Y + 12), 4, Tint(chest, 0.5f));
        r.FillEllipse(new Vector2(foot.X + 25, foot.Y + 64), new Vector2(14, 12), new Color(0.35f, 0.65f, 0.35f));
        r.FillRect(new Rect(foot.X + 17, foot.Y + 48, 16, 12), new Color(0.85f, 0.45f, 0.3f));
    }

    static readonly PictureDrawing s_chest = Drawing(100, 90, r => { r.OutlineWidth = 3; Chest(r, new Vector2(0, -44)); });

    /// <summary>A low chest of drawers with a plant on it, for under a room's window.</summary>
    public static GameObject ChestOfDrawers(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "floornoise_chest", s_chest, null, order);

    static void WindowDrawing(Rasterizer r, Rect at)
    {
        // A white frame round a blue sky with a cloud, two bars across, a sill under it.
        r.FillRect(new Rect(at.X - 6, at.Y - 10, at.Width + 12, 10), White);
        r.FillRect(at, White);
        var glass = new Rect(at.X + at.Width * 0.07f, at.Y + at.Height * 0.08f, at.Width * 0.86f, at.Height * 0.84f);
        r.FillRect(glass, new Color(0.62f, 0.82f, 0.97f));
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        var cloud = new Vector2(glass.X + glass.Width * 0.3f, glass.Y + glass.Height * 0.7f);
        var u = glass.Width * 0.1f;
        r.FillCircle(cloud, u, White);
        r.FillCircle(cloud + new Vector2(u, u * 0.3f), u * 1.2f, White);
        r.FillCircle(cloud + new Vector2(u * 2.1f, 0), u * 0.9f, White);
        r.OutlineWidth = keep;
        var mx = glass.X + glass.Width / 2;
        var my = glass.Y + glass.Height / 2;
        var bar = MathF.Max(3, at.Width * 0.05f);
        r.FillRect(new Rect(mx - bar / 2, glass.Y, bar, glass.Height), White);
        r.FillRect(new Rect(glass.X, my - bar / 2, glass.Width, bar), White);
    }

    static void MatTile(Rasterizer r, Vector2 box, Color c)
    {
        // A thick foam mat seen a little from above: a darker side under a soft top, the top quilted in squares.
        float hw = box.X / 2 - 2, hh = box.Y / 2 - 2;
        var side = MathF.Min(hh * 0.45f, 14f);
        var round = MathF.Min(hh * 0.5f, 16f);
        r.FillRoundedRect(new Rect(-hw, -hh, 2 * hw, 2 * hh), round, Shade(c, 0.3f));
        r.FillRoundedRect(new Rect(-hw, -hh + side, 2 * hw, 2 * hh - side), round, c);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        var cells = Math.Max(2, (int)MathF.Round(2 * hw / (2 * hh - side)));
        for (var k = 1; k < cells; k++)
        {
            var x = -hw + k * 2 * hw / cells;
            r.DrawLine(new Vector2(x, -hh + side + 5), new Vector2(x, hh - 5), 3, Tint(c, 0.45f));
        }
        r.FillRoundedRect(new Rect(-hw + round * 0.6f, hh - side * 0.9f, 2 * hw - round * 1.2f, MathF.Max(3, side * 0.35f)), 3, Tint(c, 0.5f));
        r.OutlineWidth = keep;
    }

    static void Burst(Rasterizer r)
    {
        // A jagged comic burst, red round a yellow heart.
        var outer = new Vector2[24];
        var inner = new Vector2[24];
        for (var k = 0; k < outer.Length; k++)
        {
            var a = k * MathF.PI * 2 / outer.Length;
            var far = k % 2 == 0 ? 1f : 0.66f;
            outer[k] = new Vector2(MathF.Cos(a) * 72 * far, MathF.Sin(a) * 52 * far);
            inner[k] = new Vector2(MathF.Cos(a) * 50 * far, MathF.Sin(a) * 34 * far);
        }
        r.FillPolygon(outer, Noise);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillPolygon(inner, new Color(1f, 0.78f, 0.25f));
        r.OutlineWidth = keep;
    }

    static void HardBall(Rasterizer r)
    {
        // A hard bouncy ball: glossy red with a bright shine, bounce marks under it.
        r.FillCircle(new Vector2(0, 10), 38, new Color(0.9f, 0.22f, 0.2f));
        r.DrawPolyline(new Vector2[] { new(-36, 4), new(-10, -6), new(20, -2), new(38, 12) }, 4, new Color(0.65f, 0.1f, 0.1f));
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillEllipse(new Vector2(-13, 28), new Vector2(11, 7), White);
        r.DrawLine(new Vector2(-30, -38), new Vector2(-18, -44), 4, ContentPictures.Outline);
        r.DrawLine(new Vector2(0, -40), new Vector2(0, -47), 4, ContentPictures.Outline);
        r.DrawLine(new Vector2(30, -38), new Vector2(18, -44), 4, ContentPictures.Outline);
        r.OutlineWidth = keep;
    }

    static void Chair(Rasterizer r)
    {
        // A wooden chair from the side: the back on the right, four legs (two in sight) bare on the floor.
        r.FillRect(new Rect(-40, -72, 9, 72), Shade(Wood, 0.15f));
        r.FillRect(new Rect(30, -72, 9, 140), Shade(Wood, 0.15f));
        r.FillRoundedRect(new Rect(-48, -4, 96, 14), 4, Wood);
        r.FillRoundedRect(new Rect(20, 34, 26, 36), 4, Wood);
        r.FillRect(new Rect(-36, -46, 70, 6), Shade(Wood, 0.3f));
    }

    static void Footprint(Rasterizer r)
    {
        // A heavy shoe's print: sole and heel.
        r.FillEllipse(new Vector2(0, 14), new Vector2(22, 28), new Color(0.35f, 0.25f, 0.2f, 0.7f));
        r.FillEllipse(new Vector2(0, -30), new Vector2(16, 13), new Color(0.35f, 0.25f, 0.2f, 0.7f));
    }
}
