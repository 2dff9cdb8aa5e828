using Engine.Rendering;
using Engine.UI;
using static Game.Framework.ContentPictures;

namespace Game.App;

/// <summary>
/// The pictures on the lobby's corner buttons and the settings popup, so a child who cannot read tells them apart:
/// a gear for the settings, a cross to quit or close, a grid of app tiles for the other apps, a film with a play
/// sign for the videos, a globe for the language, a padlock for privacy. Drawn in a box of 100 units in the
/// contents' shared picture style; the button keeps its word as a small caption.
/// </summary>
public static class ShellPictures
{
    public enum EIcon { Settings, Quit, MoreApps, Video, Language, Privacy, Home, Skip, Yes, No }

    static readonly Color Steel = new(0.86f, 0.88f, 0.92f);
    static readonly Color Dark = new(0.2f, 0.2f, 0.24f);
    static readonly Color Red = new(0.92f, 0.28f, 0.26f);
    static readonly Color Yellow = new(0.98f, 0.8f, 0.2f);
    static readonly Color Green = new(0.35f, 0.75f, 0.38f);
    static readonly Color Blue = new(0.3f, 0.55f, 0.95f);
    static readonly Color Sea = new(0.35f, 0.65f, 0.95f);
    static readonly Color Gold = new(0.98f, 0.75f, 0.2f);

    static readonly Dictionary<EIcon, PictureDrawing> s_drawings = new()
    {
        [EIcon.Settings] = Drawing(100, 100, Gear),
        [EIcon.Quit] = Drawing(100, 100, Cross),
        [EIcon.MoreApps] = Drawing(100, 100, AppTiles),
        [EIcon.Video] = Drawing(100, 100, Film),
        [EIcon.Language] = Drawing(100, 100, Globe),
        [EIcon.Privacy] = Drawing(100, 100, Padlock),
        [EIcon.Home] = Drawing(100, 100, House),
        [EIcon.Skip] = Drawing(100, 100, Forward),
        [EIcon.Yes] = Drawing(100, 100, Tick),
        [EIcon.No] = Drawing(100, 100, Cross),
    };

    /// <summary>The sprite name of a picture (a real <c>assets/sprites/&lt;name&gt;.png</c> by that name wins).</summary>
    public static string NameOf(EIcon icon) => "shell_" + icon.ToString().ToLowerInvariant();

    /// <summary>The picture <paramref name="icon"/>, <paramref name="size"/> canvas pixels square, at a position on
    /// <paramref name="parent"/>; it takes no touches, so a touch on it is a touch on the button below.</summary>
    public static Image Add(World world, Transform parent, EIcon icon, Vector2 position, float size)
    {
        var image = ShellUi.Panel(world, "Icon", parent, position, new Vector2(size, size), Color.White);
        image.Sprite = Sprite(world, NameOf(icon), s_drawings[icon], new Vector2(size, size) / 100f);
        return image;
    }

    /// <summary>Puts a picture on <paramref name="button"/>: above its word, which shrinks to a caption of
    /// <paramref name="captionSize"/> along the bottom; without a caption the picture fills the button.</summary>
    public static Image OnButton(World world, Button button, EIcon icon, int captionSize = 20)
    {
        var rt = (RectTransform)button.Transform;
        var size = rt.SizeDelta;
        var caption = button.Transform.Children.Select(c => c.GameObject.GetComponent<Text>()).FirstOrDefault(t => t != null && t.GameObject.Name is "Text" or "Label");
        var words = caption != null && (caption.GameObject.GetComponent<TextByLanguage>() != null || !string.IsNullOrWhiteSpace(caption.Value));
        if (!words)
        {
            if (caption != null) caption.GameObject.SetActive(false);
            return Add(world, rt, icon, Vector2.Zero, MathF.Min(size.X, size.Y) * 0.8f);
        }
        var band = captionSize + 8f;
        var picture = MathF.Min(size.X, size.Y - band) - 8f;
        var captionRt = (RectTransform)caption!.Transform;
        captionRt.AnchorMin = captionRt.AnchorMax = new Vector2(0.5f, 0.5f);
        captionRt.SizeDelta = new Vector2(size.X - 6f, band);
        captionRt.AnchoredPosition = new Vector2(0, -size.Y / 2 + band / 2 + 2f);
        caption.FontSize = captionSize;
        return Add(world, rt, icon, new Vector2(0, band / 2), picture);
    }

    /// <summary>Puts a picture at the left end of a wide button, its word moved to the right of it.</summary>
    public static Image BesideWord(World world, Button button, EIcon icon)
    {
        var rt = (RectTransform)button.Transform;
        var size = rt.SizeDelta;
        var picture = size.Y - 16f;
        if (button.Transform.Children.Select(c => c.GameObject.GetComponent<Text>()).FirstOrDefault(t => t != null) is { } word)
        {
            var wordRt = (RectTransform)word.Transform;
            wordRt.AnchorMin = wordRt.AnchorMax = new Vector2(0.5f, 0.5f);
            wordRt.SizeDelta = new Vector2(size.X - picture - 24f, size.Y);
            wordRt.AnchoredPosition = new Vector2((picture + 16f) / 2f, 0);
        }
        return Add(world, rt, icon, new Vector2(-size.X / 2 + 8f + picture / 2f, 0), picture);
    }

    static void Gear(Rasterizer r)
    {
        const int teeth = 8;
        var points = new Vector2[teeth * 4];
        for (var i = 0; i < teeth; i++)
        {
            var a = i * MathF.Tau / teeth;
            var step = MathF.Tau / teeth;
            points[i * 4] = Polar(34, a - step * 0.32f);
            points[i * 4 + 1] = Polar(46, a - step * 0.18f);
            points[i * 4 + 2] = Polar(46, a + step * 0.18f);
            points[i * 4 + 3] = Polar(34, a + step * 0.32f);
        }
        r.FillPolygon(points, Steel);
        r.FillCircle(Vector2.Zero, 16, Dark);
    }

    static Vector2 Polar(float radius, float angle) => new(radius * MathF.Cos(angle), radius * MathF.Sin(angle));

    static void Cross(Rasterizer r)
    {
        r.FillPolygon(Bar(new Vector2(-32, -32), new Vector2(32, 32), 10), White);
        r.FillPolygon(Bar(new Vector2(-32, 32), new Vector2(32, -32), 10), White);
        // The first bar's outline is drawn over by the second: its edge is drawn again across the middle.
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillPolygon(Bar(new Vector2(-12, -12), new Vector2(12, 12), 10 - keep), White);
        r.OutlineWidth = keep;
    }

    /// <summary>A straight bar from <paramref name="a"/> to <paramref name="b"/>, <paramref name="half"/> units either side.</summary>
    static Vector2[] Bar(Vector2 a, Vector2 b, float half)
    {
        var along = Vector2.Normalize(b - a);
        var across = new Vector2(-along.Y, along.X) * half;
        return new[] { a + across, b + across, b - across, a - across };
    }

    /// <summary>A house: a red roof over a light wall with a door, for "back home".</summary>
    static void House(Rasterizer r)
    {
        r.FillRect(new Rect(18, 14, 12, 26), Tint(Red, 0.2f));
        r.FillRect(new Rect(-32, -42, 64, 50), White);
        r.FillPolygon(new Vector2[] { new(-46, 6), new(0, 44), new(46, 6) }, Red);
        r.FillRoundedRect(new Rect(-10, -42, 20, 30), 4, Gold);
    }

    /// <summary>Two arrowheads pointing on, for "skip ahead".</summary>
    static void Forward(Rasterizer r)
    {
        foreach (var x in new[] { -40f, -2f })
            r.FillPolygon(new Vector2[] { new(x, -30), new(x + 40, 0), new(x, 30) }, White);
    }

    /// <summary>A tick, for "yes".</summary>
    static void Tick(Rasterizer r) =>
        r.FillPolygon(new Vector2[] { new(-40, 2), new(-26, 16), new(-10, 0), new(28, 38), new(42, 24), new(-10, -28) }, White);

    static void AppTiles(Rasterizer r)
    {
        var colours = new[] { Red, Yellow, Green, Blue };
        for (var i = 0; i < 4; i++)
        {
            var x = i % 2 == 0 ? -42f : 4f;
            var y = i < 2 ? 4f : -42f;
            r.FillRoundedRect(new Rect(x, y, 38, 38), 9, colours[i]);
        }
    }

    static void Film(Rasterizer r)
    {
        r.FillRoundedRect(new Rect(-46, -34, 92, 68), 10, Dark);
        r.FillRoundedRect(new Rect(-34, -22, 68, 44), 6, White);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        for (var i = 0; i < 5; i++)
        {
            var x = -38f + i * 17.5f;
            r.FillRect(new Rect(x, 25, 7, 5), White);
            r.FillRect(new Rect(x, -30, 7, 5), White);
        }
        r.OutlineWidth = keep;
        r.FillPolygon(new Vector2[] { new(-10, -15), new(-10, 15), new(16, 0) }, Red);
    }

    static void Globe(Rasterizer r)
    {
        r.FillCircle(Vector2.Zero, 44, Sea);
        r.FillPolygon(new Vector2[] { new(-30, 22), new(-8, 30), new(-2, 12), new(-18, 0), new(-14, -20), new(-30, -10), new(-38, 6) }, Green);
        r.FillPolygon(new Vector2[] { new(10, 8), new(30, 20), new(38, 0), new(26, -24), new(12, -14) }, Green);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.StrokeEllipse(Vector2.Zero, new Vector2(18, 44), 3, Tint(Sea, 0.6f));
        r.DrawLine(new Vector2(-44, 0), new Vector2(44, 0), 3, Tint(Sea, 0.6f));
        r.OutlineWidth = keep;
        r.StrokeEllipse(Vector2.Zero, new Vector2(44, 44), 4, Outline);
    }

    static void Padlock(Rasterizer r)
    {
        var arc = new Vector2[13];
        for (var i = 0; i < arc.Length; i++)
        {
            var a = MathF.PI * i / (arc.Length - 1);
            arc[i] = new Vector2(22 * MathF.Cos(a), 4 + 30 * MathF.Sin(a));
        }
        r.DrawPolyline(arc, 11, Steel);
        r.FillRoundedRect(new Rect(-36, -44, 72, 52), 9, Gold);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillCircle(new Vector2(0, -12), 8, Dark);
        r.FillRect(new Rect(-3.5f, -30, 7, 16), Dark);
        r.OutlineWidth = keep;
    }
}
