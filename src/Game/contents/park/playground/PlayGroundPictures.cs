using Engine.Rendering;
using Game.Framework;
using static Game.Framework.ContentPictures;

namespace Game.Contents.Park.Playground;

/// <summary>
/// The playground's pictures: the outfit popups' cards, each showing the thing that is not safe for playing
/// crossed out (Velka's long scarf, Bumo's slippers, Fobi's bag) beside the friend in the safe outfit; and the
/// swings' joke marks, a warning triangle and a stop sign, so that a child sees what is wrong without reading;
/// and the burst a balloon leaves when it pops, in the balloon's colour.
/// </summary>
public static class PlayGroundPictures
{
    static readonly Color Cream = new(1f, 0.98f, 0.92f);
    static readonly Color No = new(0.88f, 0.18f, 0.18f);
    static readonly Color Warn = new(0.99f, 0.8f, 0.15f);
    static readonly Color Scarf = new(0.85f, 0.22f, 0.25f);
    static readonly Color Slipper = new(0.45f, 0.7f, 0.95f);
    static readonly Color Bag = new(0.55f, 0.38f, 0.25f);

    /// <summary>Design units of the outfit popup's card (it is drawn at 8.4 × 5.2 world units).</summary>
    public static readonly Vector2 PopupSize = new(8.4f, 5.2f);

    /// <summary>The card of friend <paramref name="friend"/>'s outfit popup ("velka", "bumo", "fobi"): a frame in
    /// the friend's colour round a cream card, with the unsafe thing crossed out on the side the friend does not
    /// stand on (Fobi stands on the right, the others on the left).</summary>
    public static Sprite Popup(World w, string friend) =>
        ContentPictures.Sprite(w, "playground_popup_" + friend, Drawing(840, 520, r => PopupShape(r, friend)), PopupSize);

    static void PopupShape(Rasterizer r, string friend)
    {
        var frame = friend switch
        {
            "velka" => new Color(0.6f, 0.5f, 0.85f),
            "bumo" => new Color(0.95f, 0.6f, 0.3f),
            _ => new Color(0.3f, 0.6f, 0.9f),
        };
        var keep = r.OutlineWidth;
        r.OutlineWidth = 6f;
        r.FillRoundedRect(new Rect(-418, -258, 836, 516), 44, frame);
        r.FillRoundedRect(new Rect(-396, -236, 792, 472), 26, Cream);
        var at = new Vector2(friend == "fobi" ? -190f : 200f, -80f);
        r.OutlineWidth = 5f;
        switch (friend)
        {
            case "velka": LongScarf(r, at); break;
            case "bumo": Slippers(r, at); break;
            default: ShoulderBag(r, at); break;
        }
        Crossed(r, at, 120f);
        r.OutlineWidth = keep;
    }

    // A red ring with a bar across: "not this".
    static void Crossed(Rasterizer r, Vector2 at, float radius)
    {
        r.OutlineWidth = 0;
        r.StrokeEllipse(at, new Vector2(radius), 18f, No);
        var d = radius * 0.7f;
        r.DrawLine(at + new Vector2(-d, d), at + new Vector2(d, -d), 18f, No);
    }

    static void LongScarf(Rasterizer r, Vector2 at)
    {
        // A scarf round a neck, its long ends trailing down to the ground.
        r.FillPolygon(new Vector2[] { at + new Vector2(10, 40), at + new Vector2(40, 40), at + new Vector2(70, -100), at + new Vector2(40, -104) }, ContentPictures.Shade(Scarf, 0.1f));
        r.FillPolygon(new Vector2[] { at + new Vector2(-20, 40), at + new Vector2(8, 40), at + new Vector2(-10, -96), at + new Vector2(-38, -92) }, Scarf);
        r.FillRoundedRect(new Rect(at.X - 70, at.Y + 30, 140, 44), 20, Scarf);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        foreach (var x in new[] { -40f, -10f, 20f, 50f }) r.DrawLine(at + new Vector2(x, 34), at + new Vector2(x, 70), 6, ContentPictures.Tint(Scarf, 0.45f));
        foreach (var x in new[] { -34f, -24f, 48f, 58f }) r.DrawLine(at + new Vector2(x, x < 0 ? -92 : -102), at + new Vector2(x, x < 0 ? -110 : -120), 4, ContentPictures.Shade(Scarf, 0.3f));
        r.OutlineWidth = keep;
    }

    static void Slippers(Rasterizer r, Vector2 at)
    {
        // Open-heeled slippers from above: a sole and a strap over the toes, nothing to hold the heel.
        foreach (var dx in new[] { -36f, 36f })
        {
            var c = at + new Vector2(dx, 0);
            r.FillRoundedRect(new Rect(c.X - 28, c.Y - 74, 56, 148), 28, ContentPictures.Tint(Slipper, 0.45f));
            r.FillRoundedRect(new Rect(c.X - 32, c.Y + 8, 64, 40), 14, Slipper);
        }
    }

    static void ShoulderBag(Rasterizer r, Vector2 at)
    {
        // A bag with a long strap looping up over it.
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.StrokeEllipse(at + new Vector2(0, 30), new Vector2(64, 82), 16f, r.OutlineColor);
        r.StrokeEllipse(at + new Vector2(0, 30), new Vector2(64, 82), 9f, ContentPictures.Shade(Bag, 0.2f));
        r.OutlineWidth = keep;
        r.FillRoundedRect(new Rect(at.X - 62, at.Y - 80, 124, 96), 18, Bag);
        r.FillRoundedRect(new Rect(at.X - 62, at.Y - 20, 124, 36), 14, ContentPictures.Shade(Bag, 0.15f));
        r.FillRoundedRect(new Rect(at.X - 10, at.Y - 34, 20, 22), 4, Warn);
    }

    /// <summary>A joke mark over a friend fooling around on the swings: <paramref name="wordKey"/>
    /// "playground_mark_danger" is a yellow warning triangle with "!", "playground_mark_stop" a red stop sign with
    /// a white bar; the word is the small caption.</summary>
    public static GameObject Mark(World w, string objectName, Transform parent, Vector2 at, Vector2 size, string wordKey, int order) =>
        Add(w, objectName, parent, at, size, wordKey, Drawing(100, 100, r => MarkShape(r, wordKey == "playground_mark_stop")), wordKey, order);

    static void MarkShape(Rasterizer r, bool stop)
    {
        var keep = r.OutlineWidth;
        if (stop)
        {
            var pts = new Vector2[8];
            for (var i = 0; i < 8; i++)
            {
                var a = (22.5f + i * 45f) * MathF.PI / 180f;
                pts[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 46f;
            }
            r.FillPolygon(pts, No);
            r.OutlineWidth = 0;
            r.FillRoundedRect(new Rect(-28, -8, 56, 16), 4, White);
        }
        else
        {
            r.FillPolygon(new Vector2[] { new(0, 46), new(48, -38), new(-48, -38) }, Warn);
            r.OutlineWidth = 0;
            r.FillRoundedRect(new Rect(-6, -8, 12, 38), 5, r.OutlineColor);
            r.FillCircle(new Vector2(0, -22), 7, r.OutlineColor);
        }
        r.OutlineWidth = keep;
    }

    /// <summary>The balloon skins' colours, as their skeleton paints them.</summary>
    static readonly Dictionary<string, Color> s_balloon = new()
    {
        ["blue"] = new(0.35f, 0.66f, 0.94f), ["green"] = new(0.36f, 0.77f, 0.42f), ["purple"] = new(0.65f, 0.48f, 0.88f),
        ["red"] = new(0.94f, 0.35f, 0.35f), ["yellow"] = new(0.96f, 0.81f, 0.23f),
    };

    /// <summary>The burst of a popped balloon of skin <paramref name="skin"/>, 1.1 world units: a jagged star in
    /// the balloon's colour with shreds flying out.</summary>
    public static Sprite Pop(World w, string skin) =>
        ContentPictures.Sprite(w, "playground_pop_" + skin,
            Drawing(110, 110, r => PopShape(r, s_balloon.TryGetValue(skin, out var c) ? c : Warn)), new Vector2(1.1f, 1.1f));

    static void PopShape(Rasterizer r, Color c)
    {
        var pts = new Vector2[16];
        for (var i = 0; i < pts.Length; i++)
        {
            var a = i * MathF.Tau / pts.Length;
            var radius = i % 2 == 0 ? 40f : 20f;
            pts[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        r.FillPolygon(pts, c);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillCircle(Vector2.Zero, 10, ContentPictures.Tint(c, 0.6f));
        r.OutlineWidth = keep;
        foreach (var deg in new[] { 20f, 110f, 200f, 290f })
        {
            var a = deg * MathF.PI / 180f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            r.DrawLine(d * 44f, d * 52f, 5f, c);
        }
    }

    // ---- the big things of the games ---------------------------------------------------------------------
    // Drawn in world units × 100 around the picture's centre, so that the friends' spots (feet on the treads,
    // the platform and the chute, bottoms on the seats) land on the drawing.

    static readonly Color Frame = new(0.36f, 0.52f, 0.78f);
    static readonly Color Rail = new(0.9f, 0.33f, 0.3f);
    static readonly Color Chute = new(0.99f, 0.78f, 0.2f);
    static readonly Color Chain = new(0.5f, 0.52f, 0.56f);
    static readonly Color Wood = new(0.86f, 0.5f, 0.28f);
    static readonly Color Rubber = new(0.22f, 0.22f, 0.25f);
    const float GROUND = -2.95f;

    static GameObject Big(World w, string objectName, Transform parent, Vector2 min, Vector2 max, string name, Action<Rasterizer, Func<float, float, Vector2>> draw, int order)
    {
        var centre = (min + max) / 2f;
        var size = max - min;
        return Add(w, objectName, parent, centre, size, name, Drawing(size.X * 100f, size.Y * 100f, r =>
        {
            r.OutlineWidth = 4.5f;
            draw(r, (x, y) => new Vector2((x - centre.X) * 100f, (y - centre.Y) * 100f));
        }), null, order);
    }

    /// <summary>The slide of game 2-1 in its root's space: a ladder of treads (one under each stair spot) with a
    /// handrail, the platform on two posts with its guard rail, and the yellow chute from the platform's edge to
    /// the slide's end, where it runs out flat.</summary>
    public static GameObject Slide(World w, Transform parent, IReadOnlyList<Vector2> steps, Vector2 platform, Vector2 slideEnd, int order) =>
        Big(w, "Slide", parent, new Vector2(4.6f, GROUND - 0.1f), new Vector2(12.3f, platform.Y + 1.05f), "playground_slide", (r, P) =>
        {
            var left = platform.X - 1.4f;
            var right = platform.X + 1.25f;
            // Posts and the ladder's side beam behind everything.
            foreach (var x in new[] { left + 0.12f, right - 0.12f })
                r.FillRect(new Rect(P(x - 0.08f, GROUND).X, P(0, GROUND).Y, 16, (platform.Y - GROUND) * 100f), Frame);
            r.DrawLine(P(steps[0].X - 0.45f, GROUND), P(left + 0.05f, platform.Y - 0.1f), 20, Shade(Frame, 0.1f));
            // Handrail up the ladder and round the platform.
            var handrail = new[]
            {
                P(steps[0].X - 0.3f, GROUND), P(steps[0].X - 0.3f, steps[0].Y + 0.85f), P(left + 0.05f, platform.Y + 0.8f),
                P(right - 0.1f, platform.Y + 0.8f), P(right - 0.1f, platform.Y),
            };
            r.DrawPolyline(handrail, 14, Rail);
            foreach (var x in new[] { left + 0.9f, left + 1.8f })
                r.DrawLine(P(x, platform.Y), P(x, platform.Y + 0.8f), 9, Rail);
            foreach (var s in steps)
                r.FillRoundedRect(new Rect(P(s.X - 0.36f, s.Y - 0.14f).X, P(0, s.Y - 0.14f).Y, 72, 14), 5, Tint(Frame, 0.25f));
            // The chute: a lip at its side, then its bed, bending out flat at the foot.
            var bed = new[]
            {
                P(right - 0.25f, platform.Y), P(right + 0.25f, platform.Y - 0.45f), P(slideEnd.X - 0.45f, slideEnd.Y + 0.3f),
                P(slideEnd.X + 0.1f, slideEnd.Y - 0.02f), P(slideEnd.X + 0.8f, slideEnd.Y - 0.08f),
                P(slideEnd.X + 0.8f, slideEnd.Y - 0.3f), P(slideEnd.X + 0.05f, slideEnd.Y - 0.26f),
                P(slideEnd.X - 0.6f, slideEnd.Y + 0.05f), P(right + 0.1f, platform.Y - 0.72f), P(right - 0.25f, platform.Y - 0.3f),
            };
            r.FillPolygon(bed, Chute);
            var keep = r.OutlineWidth;
            r.OutlineWidth = 0;
            r.DrawPolyline(new[] { P(right - 0.2f, platform.Y - 0.2f), P(right + 0.15f, platform.Y - 0.6f), P(slideEnd.X - 0.55f, slideEnd.Y + 0.12f),
                P(slideEnd.X + 0.05f, slideEnd.Y - 0.17f), P(slideEnd.X + 0.75f, slideEnd.Y - 0.21f) }, 8, Shade(Chute, 0.18f));
            r.OutlineWidth = keep;
            r.DrawLine(P(slideEnd.X + 0.55f, slideEnd.Y - 0.28f), P(slideEnd.X + 0.55f, GROUND), 14, Frame);
            // The platform's deck, on top of the posts and the chute's top end.
            r.FillRoundedRect(new Rect(P(left, platform.Y - 0.2f).X, P(0, platform.Y - 0.2f).Y, (right - left) * 100f, 20), 6, Tint(Frame, 0.15f));
        }, order);

    /// <summary>The swings' frame: a beam on two splayed pairs of legs with a hook above each seat's chains.</summary>
    public static GameObject SwingFrame(World w, Transform parent, float beamY, float fromX, float toX, IReadOnlyList<float> hookXs, int order) =>
        Big(w, "SwingFrame", parent, new Vector2(fromX - 0.9f, GROUND - 0.1f), new Vector2(toX + 0.9f, beamY + 0.25f), "playground_swing_frame", (r, P) =>
        {
            foreach (var (x, out_) in new[] { (fromX + 0.2f, -1f), (toX - 0.2f, 1f) })
            {
                r.DrawLine(P(x, beamY), P(x + out_ * 0.75f, GROUND), 18, Frame);
                r.DrawLine(P(x, beamY), P(x + out_ * 0.2f, GROUND), 18, Shade(Frame, 0.12f));
                r.DrawLine(P(x + out_ * 0.12f, -0.6f), P(x + out_ * 0.5f, -0.6f), 9, Shade(Frame, 0.12f));
            }
            r.FillRoundedRect(new Rect(P(fromX, beamY - 0.11f).X, P(0, beamY - 0.11f).Y, (toX - fromX) * 100f, 22), 10, Rail);
            foreach (var x in hookXs)
                foreach (var dx in new[] { -0.45f, 0.45f })
                    r.FillCircle(P(x + dx, beamY - 0.12f), 6, Chain);
        }, order);

    /// <summary>One swing hanging from its hook point (the object's origin): two chains of links down to a
    /// rubber seat whose top is <paramref name="drop"/> below.</summary>
    public static GameObject SwingSeat(World w, Transform hanger, float drop, int order) =>
        Big(w, "SwingSeat", hanger, new Vector2(-0.7f, drop - 0.3f), new Vector2(0.7f, 0.05f), "playground_swing_seat", (r, P) =>
        {
            var keep = r.OutlineWidth;
            foreach (var dx in new[] { -0.45f, 0.45f })
            {
                r.OutlineWidth = 0;
                r.DrawLine(P(dx, -0.05f), P(dx, drop), 7, Outline);
                for (var y = -0.1f; y > drop + 0.05f; y -= 0.16f)
                    r.StrokeEllipse(P(dx, y), new Vector2(4, 7), 3.5f, Tint(Chain, 0.3f));
            }
            r.OutlineWidth = keep;
            r.FillPolygon(new[] { P(-0.58f, drop + 0.02f), P(0.58f, drop + 0.02f), P(0.5f, drop - 0.15f), P(0f, drop - 0.22f), P(-0.5f, drop - 0.15f) }, Rail);
            r.OutlineWidth = 0;
            r.DrawLine(P(-0.48f, drop - 0.03f), P(0.48f, drop - 0.03f), 5, Tint(Rail, 0.35f));
            r.OutlineWidth = keep;
        }, order);

    /// <summary>The seesaw's plank in its own turning frame (the pivot at the origin): a wooden board with a
    /// cushioned seat at each end (their tops at <paramref name="seatTop"/>), a T-shaped handle before each
    /// seat, and the bolt it turns on.</summary>
    public static GameObject SeesawPlank(World w, Transform siso, float halfLength, float seatX, float seatTop, int order) =>
        Big(w, "Plank", siso, new Vector2(-halfLength - 0.1f, -0.25f), new Vector2(halfLength + 0.1f, 0.95f), "playground_seesaw_plank", (r, P) =>
        {
            foreach (var side in new[] { -1f, 1f })
            {
                var x = side * (seatX - 0.7f);
                r.DrawLine(P(x, 0), P(x, 0.72f), 12, Frame);
                r.DrawLine(P(x - 0.2f, 0.75f), P(x + 0.2f, 0.75f), 14, Rail);
            }
            r.FillRoundedRect(new Rect(P(-halfLength, -0.13f).X, P(0, -0.13f).Y, halfLength * 200f, 25), 10, Wood);
            var keep = r.OutlineWidth;
            r.OutlineWidth = 0;
            r.DrawLine(P(-halfLength + 0.15f, 0.05f), P(halfLength - 0.15f, 0.05f), 4, Tint(Wood, 0.3f));
            r.OutlineWidth = keep;
            foreach (var side in new[] { -1f, 1f })
                r.FillRoundedRect(new Rect(P(side * seatX - 0.5f, 0.06f).X, P(0, 0.06f).Y, 100, (seatTop - 0.06f) * 100f + 4), 6, Chute);
            r.FillCircle(P(0, 0), 11, Chain);
        }, order);

    /// <summary>The seesaw's stand: a red A-frame from the pivot down to the ground.</summary>
    public static GameObject SeesawStand(World w, Transform parent, Vector2 pivot, int order) =>
        Big(w, "Base", parent, new Vector2(pivot.X - 0.85f, GROUND - 0.1f), new Vector2(pivot.X + 0.85f, pivot.Y + 0.25f), "playground_seesaw_stand", (r, P) =>
        {
            r.FillPolygon(new[] { P(pivot.X - 0.18f, pivot.Y + 0.1f), P(pivot.X + 0.18f, pivot.Y + 0.1f), P(pivot.X + 0.75f, GROUND), P(pivot.X - 0.75f, GROUND) }, Rail);
            r.FillRoundedRect(new Rect(P(pivot.X - 0.8f, GROUND).X, P(0, GROUND).Y, 160, 10), 4, Shade(Rail, 0.3f));
        }, order);

    /// <summary>An old tyre half sunk under a seesaw end, to soften its bump; <paramref name="diameter"/> across.</summary>
    public static GameObject Tyre(World w, string objectName, Transform parent, Vector2 at, float diameter, int order) =>
        Add(w, objectName, parent, at, new Vector2(diameter, diameter), "playground_tyre", Drawing(100, 100, r =>
        {
            r.FillCircle(Vector2.Zero, 47, Rubber);
            r.FillCircle(Vector2.Zero, 22, Tint(Rubber, 0.35f));
            var keep = r.OutlineWidth;
            r.OutlineWidth = 0;
            for (var i = 0; i < 12; i++)
            {
                var a = i * MathF.Tau / 12f;
                var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
                r.DrawLine(d * 36f, d * 44f, 5, Tint(Rubber, 0.2f));
            }
            r.OutlineWidth = keep;
        }), null, order);
}
