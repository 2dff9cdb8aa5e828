using Engine.Rendering;
using Game.Framework;
using static Game.Framework.ContentPictures;

namespace Game.Contents.Special.Winter;

/// <summary>
/// The winter topic's snowman parts (a hat, two coal eyes, a carrot nose, a scarf) in each snowman type's
/// colour, drawn large enough for small fingers; their places on the snowman are the same pictures, faint.
/// </summary>
public static class WinterPictures
{
    static readonly Color Carrot = new(0.98f, 0.55f, 0.15f);

    /// <summary>Part <paramref name="part"/> ("Hat", "Eyes", "Nose", "Scarf") of snowman type <paramref name="type"/>
    /// in <paramref name="color"/>, over <paramref name="size"/> units, with the word of <paramref name="wordKey"/> when given.</summary>
    public static GameObject Part(World w, string objectName, Transform parent, string part, int type, Color color, Vector2 size,
        string? wordKey, int order)
    {
        var drawing = Drawing(120, 60, r =>
        {
            switch (part)
            {
                case "Hat":
                    r.FillRoundedRect(new Rect(-56, -28, 112, 14), 6, color);
                    r.FillRoundedRect(new Rect(-34, -16, 68, 46), 6, color);
                    r.FillRect(new Rect(-34, -12, 68, 10), Tint(color, 0.5f));
                    break;
                case "Eyes":
                    foreach (var x in new[] { -28f, 28f })
                    {
                        r.FillCircle(new Vector2(x, 0), 22, Outline);
                        r.FillCircle(new Vector2(x, 0), 14, color);
                        r.FillCircle(new Vector2(x - 5, 5), 5, White);
                    }
                    break;
                case "Nose":
                    r.FillPolygon(new Vector2[] { new(-40, 16), new(-40, -16), new(50, 0) }, Carrot);
                    r.FillPolygon(new Vector2[] { new(-48, 20), new(-38, 12), new(-38, -12), new(-48, -20) }, color);
                    break;
                default:
                    r.FillRoundedRect(new Rect(-58, -2, 116, 22), 10, color);
                    r.FillRoundedRect(new Rect(18, -28, 20, 34), 6, Shade(color, 0.1f));
                    r.OutlineWidth = 0;
                    foreach (var x in new[] { -34f, -10f, 14f }) r.DrawLine(new Vector2(x, 0), new Vector2(x, 18), 4, Tint(color, 0.4f));
                    break;
            }
        });
        var go = Add(w, objectName, parent, Vector2.Zero, size, $"winter_snowman_{part.ToLowerInvariant()}_{type}{(wordKey == null ? "_place" : "")}",
            drawing, wordKey, order);
        return go;
    }

    static readonly Color Wicker = new(0.78f, 0.56f, 0.32f);
    static readonly Color Wall = new(0.96f, 0.85f, 0.62f);
    static readonly Color Roof = new(0.78f, 0.3f, 0.25f);
    static readonly Color Door = new(0.55f, 0.35f, 0.2f);
    static readonly Color Pane = new(0.7f, 0.88f, 1f);
    static readonly Color Skin = new(0.98f, 0.82f, 0.62f);
    static readonly Color RugGreen = new(0.3f, 0.62f, 0.38f);
    static readonly Color IceBlue = new(0.62f, 0.86f, 0.98f);
    static readonly Color Sand = new(0.8f, 0.6f, 0.32f);
    static readonly Color StarYellow = new(1f, 0.84f, 0.3f);

    /// <summary>A thing of the room or the street: "Towel", "Doll", "Paper" (what must not lie by the heater),
    /// "Basket", "Rug" (the safe spot), "Ice" and "Sand" (a patch of the icy path before and after sanding) and "House", <paramref name="size"/> units, with the word of <paramref name="wordKey"/>.</summary>
    public static GameObject Thing(World w, string objectName, Transform parent, Vector2 at, Vector2 size, string kind, Color color,
        string wordKey, int order)
    {
        var drawing = Drawing(100, 100 * size.Y / size.X, r =>
        {
            switch (kind)
            {
                case "Towel":
                    r.FillRoundedRect(new Rect(-44, -46, 88, 92), 10, color);
                    r.FillRoundedRect(new Rect(-44, 18, 88, 16), 5, Shade(color, 0.15f));
                    r.OutlineWidth = 0;
                    foreach (var y in new[] { -34f, -24f }) r.DrawLine(new Vector2(-38, y), new Vector2(38, y), 5, White);
                    break;
                case "Doll":
                    r.FillRoundedRect(new Rect(-30, -48, 60, 52), 18, color);
                    r.FillCircle(new Vector2(0, 18), 30, Skin);
                    r.FillCircle(new Vector2(-26, 40), 12, Shade(color, 0.2f));
                    r.FillCircle(new Vector2(26, 40), 12, Shade(color, 0.2f));
                    Face(r, new Vector2(0, 16), 50, 1f);
                    break;
                case "Paper":
                    r.FillPolygon(new Vector2[] { new(-38, -46), new(38, -46), new(38, 30), new(22, 46), new(-38, 46) }, color);
                    r.OutlineWidth = 0;
                    foreach (var y in new[] { 22f, 6f, -10f, -26f }) r.DrawLine(new Vector2(-26, y), new Vector2(26, y), 5, Shade(color, 0.4f));
                    break;
                case "Basket":
                {
                    var h = 50f * size.Y / size.X;
                    r.FillPolygon(new Vector2[] { new(-46, h * 0.5f), new(46, h * 0.5f), new(38, -h + 4), new(-38, -h + 4) }, Wicker);
                    r.OutlineWidth = 0;
                    for (var y = -h + 14; y < h * 0.5f; y += 12) r.DrawLine(new Vector2(-42, y), new Vector2(42, y), 3, Shade(Wicker, 0.25f));
                    for (var x = -30f; x <= 30f; x += 15f) r.DrawLine(new Vector2(x, -h + 6), new Vector2(x * 1.15f, h * 0.5f - 2), 3, Shade(Wicker, 0.25f));
                    r.OutlineWidth = MathF.Min(100, 100 * size.Y / size.X) * 0.03f;
                    r.FillRoundedRect(new Rect(-50, h * 0.5f - 4, 100, 10), 4, Shade(Wicker, 0.1f));
                    break;
                }
                case "Ice":
                case "Sand":
                {
                    // A slippery puddle of ice; sanded, the same puddle strewn with grains that give a grip.
                    var h = 50f * size.Y / size.X;
                    var puddle = new Vector2[16];
                    for (var k = 0; k < 16; k++)
                    {
                        var a = k * MathF.PI / 8f;
                        var bump = 1f + 0.07f * MathF.Sin(3 * a + 0.5f);
                        puddle[k] = new Vector2(MathF.Cos(a) * 46 * bump, MathF.Sin(a) * (h - 5) * bump);
                    }
                    r.FillPolygon(puddle, IceBlue);
                    r.OutlineWidth = 0;
                    r.DrawLine(new Vector2(-26, h * 0.3f), new Vector2(-8, h * 0.45f), 4, White);
                    r.DrawLine(new Vector2(6, -h * 0.35f), new Vector2(24, -h * 0.2f), 4, White);
                    if (kind == "Sand")
                        for (var gy = -h + 10; gy < h - 8; gy += 7)
                            for (var gx = -40f; gx <= 40f; gx += 7)
                            {
                                var jx = gx + 3 * MathF.Sin(gy * 1.7f + gx);
                                var jy = gy + 2 * MathF.Cos(gx * 1.3f);
                                if (jx * jx / (42f * 42f) + jy * jy / ((h - 8) * (h - 8)) < 1f)
                                    r.FillCircle(new Vector2(jx, jy), 2.6f, (int)(gx + gy) % 2 == 0 ? Sand : Shade(Sand, 0.3f));
                            }
                    break;
                }
                case "Rug":
                {
                    // The safe spot: a cosy rug with a fringe and a star, far from the heater.
                    var h = 50f * size.Y / size.X;
                    r.OutlineWidth = 0;
                    for (var y = -h + 10; y <= h - 10; y += 7)
                    {
                        r.DrawLine(new Vector2(-48, y), new Vector2(-40, y), 3, Shade(RugGreen, 0.3f));
                        r.DrawLine(new Vector2(40, y), new Vector2(48, y), 3, Shade(RugGreen, 0.3f));
                    }
                    r.OutlineWidth = MathF.Min(100, 100 * size.Y / size.X) * 0.03f;
                    r.FillRoundedRect(new Rect(-42, -h + 4, 84, 2 * h - 8), 10, RugGreen);
                    r.FillRoundedRect(new Rect(-34, -h + 12, 68, 2 * h - 24), 6, Tint(RugGreen, 0.35f));
                    var star = new Vector2[10];
                    for (var k = 0; k < 10; k++)
                    {
                        var a = MathF.PI / 2 + k * MathF.PI / 5;
                        var rad = k % 2 == 0 ? h * 0.62f : h * 0.26f;
                        star[k] = new Vector2(MathF.Cos(a) * rad, MathF.Sin(a) * rad);
                    }
                    r.FillPolygon(star, StarYellow);
                    break;
                }
                default:
                {
                    var h = 50f * size.Y / size.X;
                    r.FillRect(new Rect(-36, -h + 2, 72, h * 1.1f), Wall);
                    r.FillPolygon(new Vector2[] { new(-46, -h + 2 + h * 1.1f), new(46, -h + 2 + h * 1.1f), new(0, h - 2) }, Roof);
                    r.FillRoundedRect(new Rect(-10, -h + 2, 20, h * 0.6f), 4, Door);
                    r.FillRect(new Rect(-30, -h * 0.25f, 14, 14), Pane);
                    r.FillRect(new Rect(16, -h * 0.25f, 14, 14), Pane);
                    break;
                }
            }
        });
        return Add(w, objectName, parent, at, size, "winter_thing_" + kind.ToLowerInvariant(), drawing, wordKey, order);
    }

    static readonly Color SnowShade = new(0.78f, 0.86f, 0.96f);
    static readonly Color FlakeBlue = new(0.35f, 0.6f, 0.95f);

    /// <summary>The snowball a child rolls: a shaded white ball that stands out from the snow it rolls on.</summary>
    public static GameObject Snowball(World w, Transform parent, float diameter, int order) =>
        Add(w, "Ball", parent, Vector2.Zero, new Vector2(diameter, diameter), "winter_snowball", Drawing(100, 100, r =>
        {
            r.FillCircle(Vector2.Zero, 46, SnowShade);
            r.OutlineWidth = 0;
            r.FillCircle(new Vector2(-6, 6), 36, White);
            r.FillCircle(new Vector2(-18, 20), 9, new Color(1f, 1f, 1f));
        }), null, order);

    /// <summary>A falling snowflake to catch: a six-armed star in blue, unlike the round dark bombs to dodge.</summary>
    public static GameObject Snowflake(World w, Transform parent, float diameter, int order) =>
        Add(w, "Snowflake", parent, Vector2.Zero, new Vector2(diameter, diameter), "winter_snowflake", Drawing(100, 100, r =>
        {
            r.OutlineWidth = 0;
            r.FillCircle(Vector2.Zero, 48, new Color(1f, 1f, 1f, 0.85f));
            for (var k = 0; k < 6; k++)
            {
                var a = k * MathF.PI / 3f;
                var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
                var n = new Vector2(-d.Y, d.X);
                r.DrawLine(Vector2.Zero, d * 40, 8, FlakeBlue);
                r.DrawLine(d * 24, d * 34 + n * 10, 6, FlakeBlue);
                r.DrawLine(d * 24, d * 34 - n * 10, 6, FlakeBlue);
            }
        }), null, order);

    /// <summary>The snowman's body over <see cref="SnowmanBodySize"/> units: its two shaded balls of snow, the
    /// small one on the big one, like the snowball the child rolled.</summary>
    public static readonly Vector2 SnowmanBodySize = new(2.0f, 3.15f);

    /// <summary>The snowman's body as one picture at <paramref name="at"/> (the middle of its box), the big ball's
    /// centre 0.575 units below it and the small one's 0.875 above.</summary>
    public static GameObject SnowmanBody(World w, Transform parent, Vector2 at, int order) =>
        Add(w, "Body", parent, at, SnowmanBodySize, "winter_snowman_body", Drawing(200, 315, r =>
        {
            r.FillCircle(new Vector2(0, -57.5f), 96, SnowShade);
            r.FillCircle(new Vector2(0, 87.5f), 66, SnowShade);
            r.OutlineWidth = 0;
            r.FillCircle(new Vector2(-8, -49), 78, White);
            r.FillCircle(new Vector2(-6, 94), 52, White);
        }), null, order);
}
