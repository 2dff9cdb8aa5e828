using Engine.Rendering;
using Game.Framework;
using static Game.Framework.ContentPictures;

namespace Game.Contents.Mart.Lostchild;

/// <summary>
/// The lost-child topic's pictures: the feeling stickers as faces (startled, crying, angry, calm), so a child
/// picks the calm one by its smile; and the information stickers of the name-tag game (a face for the name, a
/// telephone for the number, a house for the address), each in its colour, whose places show the same sign
/// faintly, so a sticker is matched by colour and shape as well as by its word.
/// </summary>
public static class LostChildPictures
{
    static readonly Color Tear = new(0.55f, 0.8f, 1f);

    /// <summary>The sticker of feeling <paramref name="emotion"/> in <paramref name="color"/>, its word under the face.</summary>
    public static GameObject Feeling(World w, string objectName, Transform parent, LostChild1_1_Sticker.eEmotion emotion, Color color,
        string wordKey, float size, int order) =>
        Add(w, objectName, parent, Vector2.Zero, new Vector2(size, size), "lostchild_feel_" + emotion.ToString().ToLowerInvariant(),
            Drawing(100, 100, r => Face(r, emotion, color)), wordKey, order);

    static void Face(Rasterizer r, LostChild1_1_Sticker.eEmotion emotion, Color color)
    {
        r.FillCircle(Vector2.Zero, 46, color);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        switch (emotion)
        {
            case LostChild1_1_Sticker.eEmotion.Panic:
                // Wide eyes and a round open mouth.
                foreach (var x in new[] { -16f, 16f }) { r.FillCircle(new Vector2(x, 10), 10, White); r.FillCircle(new Vector2(x, 10), 5, Outline); }
                r.FillEllipse(new Vector2(0, -20), new Vector2(9, 12), Outline);
                break;
            case LostChild1_1_Sticker.eEmotion.Cry:
                // Shut eyes, a frown and tears running down.
                foreach (var x in new[] { -16f, 16f }) r.DrawLine(new Vector2(x - 8, 9), new Vector2(x + 8, 9), 4, Outline);
                ContentPictures.Face(r, new Vector2(0, -6), 60, -1f);
                foreach (var x in new[] { -18f, 18f }) r.FillEllipse(new Vector2(x, -6), new Vector2(5, 9), Tear);
                break;
            case LostChild1_1_Sticker.eEmotion.Angry:
                // Brows slanting down to the middle, a tight frown.
                r.DrawLine(new Vector2(-26, 24), new Vector2(-8, 16), 5, Outline);
                r.DrawLine(new Vector2(26, 24), new Vector2(8, 16), 5, Outline);
                ContentPictures.Face(r, new Vector2(0, -4), 62, -1f);
                break;
            default:
                ContentPictures.Face(r, new Vector2(0, 0), 66, 1f);
                break;
        }
        r.OutlineWidth = keep;
    }

    /// <summary>
    /// Information sticker <paramref name="info"/> (0 name, 1 phone, 2 address) over <paramref name="size"/>, its sign
    /// at the left in <paramref name="color"/> and its word beside it; <paramref name="place"/> draws the faint place
    /// the sticker goes on.
    /// </summary>
    public static GameObject Info(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int info, Color color,
        string wordKey, bool place, int order)
    {
        var drawing = Drawing(150, 60, r =>
        {
            var fill = place ? White.WithAlpha(0.85f) : color;
            if (place) r.OutlineColor = color;
            r.FillRoundedRect(new Rect(-73, -28, 146, 56), 12, fill);
            r.OutlineColor = Outline;
            var keep = r.OutlineWidth;
            r.OutlineWidth = 0;
            r.FillCircle(new Vector2(-48, 0), 21, place ? White : Tint(color, 0.5f));
            InfoSign(r, info, new Vector2(-48, 0), place ? color : Shade(color, 0.45f));
            r.OutlineWidth = keep;
        });
        var go = Add(w, objectName, parent, at, size, $"lostchild_info_{info}{(place ? "_place" : "")}", drawing, null, order);
        ContentArt.Label(w, go.Transform, ContentArt.Word(wordKey), new Vector2(size.X * 0.14f, -0.05f * size.Y), order + 1, 24f * size.Y / 0.6f,
            place ? new Color(0.45f, 0.45f, 0.45f) : ContentArt.Ink);
        return go;
    }

    static void InfoSign(Rasterizer r, int info, Vector2 c, Color ink)
    {
        switch (info)
        {
            case 0:
                // A person: head and shoulders.
                r.FillCircle(c + new Vector2(0, 6), 7, ink);
                r.FillRoundedRect(new Rect(c.X - 12, c.Y - 15, 24, 12), 6, ink);
                break;
            case 1:
                // A telephone handset.
                r.DrawPolyline(new[] { c + new Vector2(-10, 10), c + new Vector2(-4, 12), c + new Vector2(4, 4), c + new Vector2(10, -4), c + new Vector2(12, -12) }, 5, ink);
                r.FillRoundedRect(new Rect(c.X - 15, c.Y + 5, 10, 10), 3, ink);
                r.FillRoundedRect(new Rect(c.X + 6, c.Y - 15, 10, 10), 3, ink);
                break;
            default:
                // A house.
                r.FillPolygon(new[] { c + new Vector2(-14, 0), c + new Vector2(0, 14), c + new Vector2(14, 0) }, ink);
                r.FillRect(new Rect(c.X - 10, c.Y - 13, 20, 14), ink);
                break;
        }
    }

    static readonly Color Cord = new(0.35f, 0.4f, 0.6f);
    static readonly Color Chain = new(0.8f, 0.68f, 0.3f);

    /// <summary>
    /// Identification item <paramref name="goods"/> (0 a name tag on its cord, 1 a wristband, 2 a pendant on its
    /// chain) in <paramref name="color"/>, with a plain face where its information goes.
    /// </summary>
    public static GameObject Goods(World w, string objectName, Transform parent, int goods, Color color, Vector2 size, int order)
    {
        var drawing = goods switch
        {
            // A wristband: the strap's far half shows above it as a loop, a buckle at one end and holes at the other.
            1 => Drawing(160, 60, r =>
            {
                r.FillEllipse(new Vector2(0, 6), new Vector2(76, 24), Shade(color, 0.35f));
                r.FillEllipse(new Vector2(0, 6), new Vector2(64, 15), Tint(color, 0.6f));
                r.FillRoundedRect(new Rect(-78, -28, 156, 30), 14, color);
                r.FillRoundedRect(new Rect(-78, -30, 20, 34), 5, Chain);
                r.FillRoundedRect(new Rect(-73, -24, 10, 22), 3, Tint(color, 0.6f));
                var keep = r.OutlineWidth;
                r.OutlineWidth = 0;
                foreach (var x in new[] { 52f, 64f }) r.FillCircle(new Vector2(x, -13), 3.5f, Shade(color, 0.5f));
                r.OutlineWidth = keep;
            }),
            // A heart locket on a chain that loops up round the neck.
            2 => Drawing(110, 130, r =>
            {
                r.OutlineWidth = 0;
                var chain = new Vector2[13];
                for (var i = 0; i < chain.Length; i++)
                {
                    var a = MathF.PI * (1.15f - 1.3f * i / (chain.Length - 1f));
                    chain[i] = new Vector2(MathF.Cos(a) * 46, 40 + MathF.Sin(a) * 24);
                }
                r.DrawPolyline(chain, 5, Chain);
                r.OutlineWidth = 3.3f;
                r.FillCircle(new Vector2(0, 38), 7, Chain);
                var heart = new Vector2[40];
                for (var i = 0; i < heart.Length; i++)
                {
                    var t = MathF.PI * 2f * i / heart.Length;
                    var sin = MathF.Sin(t);
                    heart[i] = new Vector2(16 * sin * sin * sin, 13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t)) * 3.2f
                        + new Vector2(0, -4);
                }
                r.FillPolygon(heart, color);
            }),
            // A name tag on its cord: a clip at the top and a little photo at the side, the middle left plain for the name.
            _ => Drawing(150, 105, r =>
            {
                r.OutlineWidth = 0;
                r.DrawPolyline(new Vector2[] { new(-40, 52), new(-10, 40), new(10, 40), new(40, 52) }, 5, Cord);
                r.OutlineWidth = 3.2f;
                r.FillRoundedRect(new Rect(-72, -50, 144, 88), 12, color);
                r.FillRoundedRect(new Rect(-26, -42, 52, 72), 6, White);
                r.FillRoundedRect(new Rect(-66, -20, 34, 40), 5, CardBlue);
                r.FillCircle(new Vector2(-49, 6), 8, new Color(1f, 0.82f, 0.65f));
                r.FillEllipse(new Vector2(-49, -14), new Vector2(12, 7), new Color(0.95f, 0.55f, 0.3f));
                r.FillRoundedRect(new Rect(-14, 30, 28, 14), 4, Shade(Chain, 0.1f));
            }),
        };
        return Add(w, objectName, parent, Vector2.Zero, size, "lostchild_goods_" + goods, drawing, null, order);
    }

    static readonly Color CardBlue = new(0.78f, 0.9f, 1f);
    static readonly Color CallGreen = new(0.25f, 0.68f, 0.4f);
    static readonly Color EndRed = new(0.86f, 0.27f, 0.24f);

    /// <summary>Where on a <see cref="NumberCard"/> its digits are written, as a share of the card's width from its middle.</summary>
    public const float NUMBER_CARD_DIGITS_X = 41f / 330f;

    /// <summary>
    /// The parents' phone number card of word <paramref name="wordKey"/>: a green telephone badge at the left and a
    /// white panel for the digits (written over it in large type), so a child sees "a phone number" before any digit.
    /// </summary>
    public static Sprite NumberCard(World w, string wordKey, Vector2 size) =>
        Sprite(w, wordKey, Drawing(330, 100, r =>
        {
            r.FillRoundedRect(new Rect(-163, -48, 326, 96), 18, CardBlue);
            r.FillCircle(new Vector2(-118, 0), 36, CallGreen);
            r.FillRoundedRect(new Rect(-72, -38, 226, 76), 12, White);
            var keep = r.OutlineWidth;
            r.OutlineWidth = 0;
            Handset(r, new Vector2(-118, 0), 40f, 1.15f, White);
            r.OutlineWidth = keep;
        }), size);

    static readonly Color KeyFace = new(0.94f, 0.95f, 0.97f);

    /// <summary>
    /// A phone key of <paramref name="size"/>: a light, rounded button standing up off the phone on its darker
    /// side, for its digit (written over it large by the scene) to sit on. <paramref name="name"/> lets the picture
    /// of one digit carry that digit's word.
    /// </summary>
    public static Sprite KeySprite(World w, string name, Vector2 size) => Sprite(w, name, KeyFaceDrawing(size), size);

    /// <summary>A keypad key object of <paramref name="size"/> (see <see cref="KeySprite"/>).</summary>
    public static GameObject Key(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "lostchild_key", KeyFaceDrawing(size), null, order);

    /// <summary>The glow round the key to press next: a ring of hint colour just outside a key of <paramref name="size"/>.</summary>
    public static GameObject KeyLight(World w, Transform key, Vector2 size, int order)
    {
        var glow = size + new Vector2(0.22f, 0.22f);
        var (wd, ht) = (glow.X * 100f, glow.Y * 100f);
        return Add(w, "Lit", key, Vector2.Zero, glow, $"lostchild_key_light_{wd:0}x{ht:0}", Drawing(wd, ht, r =>
        {
            r.OutlineWidth = 0;
            r.FillRoundedRect(new Rect(-wd / 2, -ht / 2, wd, ht), MathF.Min(wd, ht) * 0.3f, ContentArt.Hint);
        }), null, order);
    }

    static PictureDrawing KeyFaceDrawing(Vector2 size)
    {
        var (wd, ht) = (size.X * 100f, size.Y * 100f);
        return Drawing(wd, ht, r =>
        {
            var corner = MathF.Min(wd, ht) * 0.22f;
            r.FillRoundedRect(new Rect(-wd / 2 + 3, -ht / 2 + 3, wd - 6, ht - 6), corner, Shade(KeyFace, 0.3f));
            var keep = r.OutlineWidth;
            r.OutlineWidth = 0;
            r.FillRoundedRect(new Rect(-wd / 2 + 6, -ht / 2 + 11, wd - 12, ht - 17), corner * 0.8f, KeyFace);
            r.OutlineWidth = keep;
        });
    }

    /// <summary>
    /// A tray of <paramref name="size"/> the stickers lie in, one shallow well of <paramref name="well"/> every
    /// <paramref name="pitch"/> along it (<paramref name="wells"/> in all), so the stickers read as things to pick up.
    /// </summary>
    public static GameObject Tray(World w, string objectName, Transform parent, Vector2 size, int wells, float pitch, Vector2 well, int order) =>
        Add(w, objectName, parent, Vector2.Zero, size, $"lostchild_tray_{wells}", Drawing(size.X * 100f, size.Y * 100f, r =>
        {
            var (wd, ht) = (size.X * 100f, size.Y * 100f);
            r.FillRoundedRect(new Rect(-wd / 2 + 3, -ht / 2 + 3, wd - 6, ht - 6), 22, TrayRim);
            var keep = r.OutlineWidth;
            r.OutlineWidth = 0f;
            r.FillRoundedRect(new Rect(-wd / 2 + 12, -ht / 2 + 10, wd - 24, ht - 20), 16, Tint(TrayRim, 0.55f));
            r.OutlineWidth = 2f;
            r.OutlineColor = Shade(TrayRim, 0.2f);
            for (var i = 0; i < wells; i++)
            {
                var x = (i - (wells - 1) / 2f) * pitch * 100f;
                r.FillRoundedRect(new Rect(x - well.X * 50f, -well.Y * 50f, well.X * 100f, well.Y * 100f), 14, Tint(TrayRim, 0.8f));
            }
            r.OutlineWidth = keep;
            r.OutlineColor = Outline;
        }), null, order);

    static readonly Color TrayRim = new(0.42f, 0.58f, 0.78f);

    /// <summary>
    /// The keypad's call key (<paramref name="call"/>: a handset lifted off, on green) or end key (the handset put
    /// down on its rest, on red), told apart by the handset filling the key as well as by the colour; its word goes
    /// under the key (beside it on the phone, not on the key, so it neither shrinks the handset nor moves with it).
    /// </summary>
    public static GameObject CallKey(World w, string objectName, Transform parent, Vector2 at, Vector2 size, bool call, string wordKey, int order)
    {
        var key = Add(w, objectName, parent, at, size, call ? "lostchild_key_call" : "lostchild_key_end", KeyDrawing(call), null, order);
        ContentArt.Label(w, parent, ContentArt.Word(wordKey), at - new Vector2(0f, size.Y / 2f + 0.17f), order + 1, 26f, Color.White);
        return key;
    }

    /// <summary>The call key shown large as the next thing to press once every digit is in: the same green key,
    /// its word under it.</summary>
    public static Sprite CallSign(World w, string wordKey, Vector2 size) => Sprite(w, "lostchild_call_sign", Drawing(100, 100, r =>
    {
        r.FillRoundedRect(new Rect(-46, -46, 92, 92), 16, CallGreen);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        Handset(r, new Vector2(-4, -2), 40f, 1.2f, White);
        r.DrawPolyline(new[] { new Vector2(20, 30), new Vector2(28, 22), new Vector2(31, 12) }, 4.5f, White);
        r.DrawPolyline(new[] { new Vector2(25, 38), new Vector2(37, 27), new Vector2(41, 12) }, 4.5f, White);
        r.OutlineWidth = keep;
    }), size, wordKey);

    static PictureDrawing KeyDrawing(bool call) =>
        Drawing(160, 100, r =>
        {
            r.FillRoundedRect(new Rect(-78, -48, 156, 96), 20, call ? CallGreen : EndRed);
            var keep = r.OutlineWidth;
            r.OutlineWidth = 0;
            if (call)
            {
                // Lifted and tilted, with the ring's waves beside the earpiece.
                Handset(r, new Vector2(-12, 2), 40f, 1.5f, White);
                r.DrawPolyline(new[] { new Vector2(30, 34), new Vector2(40, 26), new Vector2(44, 14) }, 6, White);
                r.DrawPolyline(new[] { new Vector2(38, 43), new Vector2(53, 31), new Vector2(58, 14) }, 6, White);
            }
            else
            {
                // Down, level on its rest.
                Handset(r, new Vector2(0, 8), 0f, 1.75f, White);
                r.FillRoundedRect(new Rect(-54, -30, 108, 12), 6, White);
            }
            r.OutlineWidth = keep;
        });

    /// <summary>A telephone handset at <paramref name="c"/>, turned <paramref name="degrees"/> anticlockwise: a curved
    /// grip with the ear and mouth pieces at its ends, pointing down when level.</summary>
    static void Handset(Rasterizer r, Vector2 c, float degrees, float scale, Color ink)
    {
        var a = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(a);
        Vector2 P(float x, float y) => c + new Vector2(x * cos - y * sin, x * sin + y * cos) * scale;
        var grip = new Vector2[9];
        for (var i = 0; i < grip.Length; i++)
        {
            var t = i / (grip.Length - 1f) * 2f - 1f;
            grip[i] = P(t * 20f, 10f - t * t * 5f);
        }
        r.DrawPolyline(grip, 8f * scale, ink);
        // The ear and mouth cups hang from the grip's ends, splayed a little outward.
        foreach (var x in new[] { -20f, 20f })
        {
            var o = MathF.Sign(x) * 4f;
            r.FillPolygon(new[] { P(x - 8, 8), P(x + 8, 8), P(x + 9 + o, -8), P(x - 9 + o, -8) }, ink);
        }
    }

    static readonly Color Wood = new(0.72f, 0.55f, 0.38f);
    static readonly Color[] GoodsColors =
    {
        new(0.95f, 0.6f, 0.3f), new(0.4f, 0.7f, 0.9f), new(0.6f, 0.8f, 0.4f), new(0.93f, 0.45f, 0.55f), new(1f, 0.85f, 0.35f),
    };

    /// <summary>
    /// A mart shelf of <paramref name="size"/>: a wooden frame with two boards of goods (boxes, bottles, cans and
    /// fruit), <paramref name="variant"/> turning which goods stand where so that neighbouring shelves differ.
    /// </summary>
    public static GameObject Shelf(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int variant, int order) =>
        Add(w, objectName, parent, at, size, "lostchild_shelf_" + variant, Drawing(320, 240, r =>
        {
            // Scenery behind the game: softer outlines and paler goods than the things a child touches.
            r.OutlineColor = Shade(Wood, 0.45f);
            r.FillRoundedRect(new Rect(-158, -118, 316, 236), 8, Wood);
            r.FillRect(new Rect(-144, -104, 288, 208), Tint(Wood, 0.45f));
            foreach (var y in new[] { -104f, -6f }) r.FillRect(new Rect(-150, y - 8, 300, 12), Shade(Wood, 0.1f));
            for (var row = 0; row < 2; row++)
            {
                var floor = row == 0 ? 2f : -96f;
                for (var k = 0; k < 5; k++)
                {
                    var kind = (variant + row * 2 + k) % 4;
                    var color = Tint(GoodsColors[(variant * 2 + row * 3 + k) % GoodsColors.Length], 0.3f);
                    Goods(r, kind, new Vector2(-112 + k * 56, floor), color);
                }
            }
        }), null, order);

    /// <summary>One piece of goods standing on <paramref name="floor"/>: a box, a bottle, a can or a pile of fruit.</summary>
    static void Goods(Rasterizer r, int kind, Vector2 floor, Color color)
    {
        switch (kind)
        {
            case 0:
                r.FillRect(new Rect(floor.X - 22, floor.Y, 44, 62), color);
                r.FillRect(new Rect(floor.X - 14, floor.Y + 20, 28, 20), White);
                break;
            case 1:
                r.FillRoundedRect(new Rect(floor.X - 15, floor.Y, 30, 56), 10, color);
                r.FillRect(new Rect(floor.X - 6, floor.Y + 54, 12, 22), color);
                r.FillRect(new Rect(floor.X - 8, floor.Y + 74, 16, 8), Shade(color, 0.4f));
                break;
            case 2:
                r.FillRoundedRect(new Rect(floor.X - 19, floor.Y, 38, 48), 5, color);
                r.FillRect(new Rect(floor.X - 19, floor.Y + 16, 38, 14), White);
                break;
            default:
                foreach (var (x, y) in new[] { (-14f, 14f), (14f, 14f), (0f, 38f) }) r.FillCircle(floor + new Vector2(x, y), 14, color);
                break;
        }
    }

    /// <summary>
    /// The help game's button: a big orange push button with a raised hand on it, calling for someone to come;
    /// its word goes under it as a caption (written by the scene, not across the button).
    /// </summary>
    public static GameObject HelpButton(World w, string objectName, Transform parent, Vector2 at, float size, Color color, int order) =>
        Add(w, objectName, parent, at, new Vector2(size, size), "lostchild_help_button", Drawing(100, 100, r =>
        {
            r.FillCircle(new Vector2(0, -3), 46, Shade(color, 0.3f));
            r.FillCircle(new Vector2(0, 3), 43, color);
            // A raised open hand: palm, four fingers, a thumb.
            r.FillRoundedRect(new Rect(-17, -30, 34, 34), 10, White);
            foreach (var (x, h) in new[] { (-15f, 28f), (-5f, 34f), (5f, 34f), (15f, 28f) }) r.FillRoundedRect(new Rect(x - 4.5f, -2, 9, h), 4.5f, White);
            r.FillPolygon(new[] { new Vector2(-17, -16), new Vector2(-32, 0), new Vector2(-27, 6), new Vector2(-14, -4) }, White);
        }), null, order);

    /// <summary>The meeting circle painted on the mart floor: a ring of <paramref name="color"/> lying flat, filled faintly.</summary>
    public static GameObject MeetingCircle(World w, string objectName, Transform parent, Vector2 at, Vector2 size, Color color, int order) =>
        Add(w, objectName, parent, at, size, "lostchild_meeting_circle", Drawing(220, 70, r =>
        {
            r.OutlineWidth = 0;
            r.FillEllipse(Vector2.Zero, new Vector2(108, 33), Shade(color, 0.2f));
            r.FillEllipse(Vector2.Zero, new Vector2(96, 26), color.WithAlpha(0.5f));
        }), null, order);

    /// <summary>The lost-and-found table of <paramref name="size"/>: a wooden top along its upper edge on two legs.</summary>
    public static GameObject Table(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "lostchild_table", Drawing(640, 180, r =>
        {
            foreach (var x in new[] { -280f, 280f }) r.FillRect(new Rect(x - 14, -88, 28, 160), Shade(Wood, 0.15f));
            r.FillRoundedRect(new Rect(-318, 58, 636, 30), 6, Wood);
        }), null, order);

    /// <summary>The guard's speech balloon over <paramref name="size"/> (its body), with its tail under the right end,
    /// pointing down to the guard.</summary>
    public static GameObject Balloon(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, new Vector2(size.X, size.Y * 1.5f), "lostchild_balloon", Drawing(560, 360, r =>
        {
            r.FillPolygon(new[] { new Vector2(170, -100), new Vector2(262, -172), new Vector2(228, -100) }, White);
            r.FillRoundedRect(new Rect(-278, -118, 556, 236), 40, White);
            var keep = r.OutlineWidth;
            r.OutlineWidth = 0;
            // Covers the outline where the tail joins the body.
            r.FillRect(new Rect(176, -116, 48, 14), White);
            r.OutlineWidth = keep;
        }), null, order);

    /// <summary>The telephone's body: dark and rounded, with a home key under the keys.</summary>
    public static GameObject PhoneBody(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "lostchild_phone", Drawing(420, 580, r =>
        {
            r.FillRoundedRect(new Rect(-206, -286, 412, 572), 46, new Color(0.2f, 0.22f, 0.28f));
            var keep = r.OutlineWidth;
            r.OutlineWidth = 0;
            r.FillCircle(new Vector2(0, -255), 18, new Color(0.45f, 0.48f, 0.55f));
            r.OutlineWidth = keep;
        }), null, order);

    /// <summary>The phone's screen while it rings: green, with a ringing handset in the middle.</summary>
    public static GameObject CallingScreen(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "lostchild_calling", Drawing(400, 560, r =>
        {
            r.FillRoundedRect(new Rect(-198, -278, 396, 556), 40, CallGreen);
            var keep = r.OutlineWidth;
            r.OutlineWidth = 0;
            r.FillCircle(new Vector2(0, 120), 90, Tint(CallGreen, 0.25f));
            Handset(r, new Vector2(-6, 116), 40f, 2.6f, White);
            // The ring: two waves off the earpiece, upper right.
            foreach (var d in new[] { 104f, 126f })
            {
                var wave = new Vector2[7];
                for (var i = 0; i < wave.Length; i++)
                {
                    var a = (10f + i * 10f) * MathF.PI / 180f;
                    wave[i] = new Vector2(-6, 116) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * d;
                }
                r.DrawPolyline(wave, 9, White);
            }
            r.OutlineWidth = keep;
        }), null, order);
}
