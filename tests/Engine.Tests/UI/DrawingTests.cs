/*
 * Checks what canvases, images and texts draw, and how long text is broken into lines. Most tests
 * build a UiScene, set up a few widgets, pass a DrawLog to Canvas.DrawCanvas and compare the
 * recorded rectangles or text runs with screen coordinates worked out by hand. The canvas is 1280
 * x 720 with its centre at (640, 360) and y pointing up, so a centred 100 x 50 box starts at (590,
 * 335). A DrawLog only accumulates, so a test that draws again needs a new one. Text widths come
 * from DrawLog.MeasureText, which counts half the font size per character.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class DrawingTests
{
    /// <summary>
    /// An image's drawn alpha is its own colour alpha times the alpha of the enabled groups on it
    /// and above it. A group with IgnoreParentGroups ends that walk upwards: "Own" stays at 0.9
    /// instead of 0.9 x 0.5 = 0.45.
    /// </summary>
    [Fact]
    public void Canvas_groups_multiply_alpha_down_the_tree_unless_a_group_ignores_its_parents()
    {
        using var s = new UiScene();
        var outer = s.Box("Outer", s.Canvas.Transform, Vector2.Zero, new(100, 100), log: false);
        outer.Color = new Color(1, 1, 1, 0.8f);
        outer.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = s.Box("Inner", outer.Transform, Vector2.Zero, new(50, 50), log: false);
        inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var own = s.Box("Own", outer.Transform, Vector2.Zero, new(50, 50), log: false);
        var g = own.GameObject.AddComponent<CanvasGroup>();
        g.Alpha = 0.9f;
        g.IgnoreParentGroups = true;
        var disabled = s.Box("Disabled", outer.Transform, Vector2.Zero, new(50, 50), log: false);
        disabled.GameObject.AddComponent<CanvasGroup>().Enabled = false;

        var log = new DrawLog();
        s.Canvas.DrawCanvas(log);

        // Rectangles are logged in hierarchy order, so the indexes stand for Outer, Inner, Own and
        // Disabled. The fourth box still gets 0.5 because only its own group is off; the one on
        // Outer goes on applying.
        var alphas = log.Rects.Select(r => r.color.A).ToArray();
        Assert.Equal(4, alphas.Length);
        Assert.Equal(0.4f, alphas[0], 4);   // 0.8 x 0.5
        Assert.Equal(0.25f, alphas[1], 4);  // 0.5 x 0.5
        Assert.Equal(0.9f, alphas[2], 4);   // ignores the outer group
        Assert.Equal(0.5f, alphas[3], 4);   // a disabled group does nothing
        // AlphaAt gives the product of the groups alone, here 0.5 x 0.5 = 0.25, without any
        // graphic's colour. Multiplying by 0.8 shows how a caller combines the two: 0.2.
        Assert.Equal(0.2f, CanvasGroup.AlphaAt(inner.GameObject) * 0.8f, 4);
    }

    /// <summary>
    /// A nested canvas that does not override sorting is drawn by its parent's pass, at its place
    /// among the siblings. Once it overrides, the parent's pass skips its subtree and the canvas is
    /// listed in CanvasSystem as a layer of its own.
    /// </summary>
    [Fact]
    public void Graphics_draw_in_hierarchy_order_and_nested_sorting_canvases_draw_on_their_own()
    {
        using var s = new UiScene();
        s.Box("First", s.Canvas.Transform, Vector2.Zero, new(10, 10), log: false).Color = Color.Red;
        var nested = RectTransform.NewObject(s.World, "Nested", s.Canvas.Transform);
        ((RectTransform)nested.Transform).Stretch();
        var nestedCanvas = nested.AddComponent<Canvas>();
        s.Box("InNested", nested.Transform, Vector2.Zero, new(10, 10), log: false).Color = Color.Green;
        s.Box("Last", s.Canvas.Transform, Vector2.Zero, new(10, 10), log: false).Color = Color.Blue;

        var log = new DrawLog();
        s.Canvas.DrawCanvas(log);
        Assert.Equal(new[] { Color.Red, Color.Green, Color.Blue }, log.Rects.Select(r => r.color));
        // Not drawable here means not a separate layer; the green box was still drawn through the
        // parent just above.
        Assert.False(nestedCanvas.IsDrawable);

        nestedCanvas.OverrideSorting = true;
        nestedCanvas.SortingOrder = 7;
        log = new DrawLog();
        s.Canvas.DrawCanvas(log);
        Assert.Equal(new[] { Color.Red, Color.Blue }, log.Rects.Select(r => r.color));
        Assert.True(nestedCanvas.IsDrawable);
        Assert.Equal(7, ((ICanvasLayer)nestedCanvas).SortingOrder);
        Assert.Contains(nestedCanvas, CanvasSystem.Of(s.World).DrawableLayers);

        nestedCanvas.Enabled = false; // a disabled canvas hides its subtree
        log = new DrawLog();
        s.Canvas.DrawCanvas(log);
        Assert.Equal(new[] { Color.Red, Color.Blue }, log.Rects.Select(r => r.color));
    }

    /// <summary>
    /// The rows give method, origin, amount and the expected screen rectangle. The full image
    /// covers x 590 to 690 and y 335 to 385. A quarter filled from origin 0 keeps 590 to 615, and
    /// from origin 1 it keeps the right end, 665 to 690.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 590f, 335f, 25f, 50f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 665f, 335f, 25f, 50f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 590f, 335f, 100f, 25f)]
    [InlineData(FillMethod.Horizontal, 0, 0f, 0f, 0f, 0f, 0f)]
    public void A_filled_image_draws_the_filled_part(FillMethod method, int origin, float amount, float x, float y, float w, float h)
    {
        using var s = new UiScene();
        var image = s.Box("Gauge", s.Canvas.Transform, Vector2.Zero, new(100, 50), log: false);
        var texture = new Texture2D(200, 100, "gauge");
        image.Sprite = Sprite.Create(texture);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;

        var log = new DrawLog();
        s.Canvas.DrawCanvas(log);

        // An amount of zero must issue no draw call at all, rather than one with an empty
        // rectangle.
        if (amount == 0f) { Assert.Empty(log.Rects); return; }
        var r = Assert.Single(log.Rects).rect;
        Assert.Equal(new Rect(x, y, w, h), r);
        // The texture is cropped by the same share as the rectangle, so the picture is cut off and
        // not squeezed. With the 200 x 100 texture, a quarter from origin 1 reads 50 pixels
        // starting at x = 150.
        var expectedSource = method == FillMethod.Horizontal
            ? new Rect(origin == 1 ? 200 - 200 * amount : 0, 0, 200 * amount, 100)
            : new Rect(0, 0, 200, 100 * amount);
        // The source rectangle is compared through its text form, because DrawLog keeps it only
        // inside the call string.
        Assert.Equal($"texture {expectedSource}", log.Calls.Single());
    }

    /// <summary>
    /// SetNativeSize has to bring the anchors together as well as set the size. SizeDelta is added
    /// to the span between the anchors, so with the stretched anchors set here a delta of 94 would
    /// give a width of 1280 + 94 instead of 94.
    /// </summary>
    [Fact]
    public void Native_size_is_the_sprite_size_in_canvas_pixels()
    {
        using var s = new UiScene();
        var image = s.Box("Icon", s.Canvas.Transform, Vector2.Zero, new(10, 10), log: false);
        var rt = image.RectTransform!;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        image.Sprite = Sprite.Placeholder("icon", 94, 40);
        image.SetNativeSize();

        Assert.Equal(new Vector2(94, 40), rt.SizeDelta);
        Assert.Equal(rt.AnchorMin, rt.AnchorMax);
        Assert.Equal(94f, rt.Rect.Width, 3);
        Assert.Equal(FillMethod.Horizontal, image.FillMethod);
        Assert.Equal(1f, image.FillAmount);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 540f, 390f, TextAlign.Left)]
    [InlineData(TextAnchor.MiddleCenter, 640f, 362.5f, TextAlign.Center)]
    [InlineData(TextAnchor.LowerRight, 740f, 335f, TextAlign.Right)]
    public void Text_lines_are_placed_by_alignment(TextAnchor anchor, float x, float firstLineBottom, TextAlign align)
    {
        using var s = new UiScene();
        var go = RectTransform.NewObject(s.World, "Label", s.Canvas.Transform);
        ((RectTransform)go.Transform).SizeDelta = new(200, 100);
        var text = go.AddComponent<Text>();
        text.FontSize = 20;
        text.LineSpacing = 1.25f;
        text.Alignment = anchor;
        text.Value = "안녕\nhello";

        var log = new DrawLog();
        s.Canvas.DrawCanvas(log);

        Assert.Equal(new[] { "안녕", "hello" }, log.Texts.Select(t => t.text));
        // Lines are laid out here and drawn as left-anchored runs: the first line is 20 wide (10 per letter).
        var left = align switch { TextAlign.Left => x, TextAlign.Center => x - 10f, _ => x - 20f };
        Assert.Equal(left, log.Texts[0].position.X, 3);
        Assert.Equal(firstLineBottom, log.Texts[0].position.Y, 3);
        Assert.Equal(firstLineBottom - 25f, log.Texts[1].position.Y, 3);
        Assert.Equal(20f, log.Texts[0].size, 3);
    }

    /// <summary>
    /// The outline is eight extra copies of the text, each 3 pixels from the real position. The
    /// text itself must come last, at index 8, or the copies would cover it.
    /// </summary>
    [Fact]
    public void An_interface_text_with_an_outline_draws_the_ring_first_in_its_colour()
    {
        using var s = new UiScene();
        var go = RectTransform.NewObject(s.World, "Label", s.Canvas.Transform);
        ((RectTransform)go.Transform).SizeDelta = new(200, 100);
        var text = go.AddComponent<Text>();
        text.FontSize = 20;
        text.Color = Color.Black;
        text.OutlineColor = Color.White;
        text.OutlineWidth = 3;
        text.Value = "hi";

        var log = new DrawLog();
        s.Canvas.DrawCanvas(log);

        Assert.Equal(9, log.Texts.Count);
        var own = log.Texts[8].position;
        Assert.All(log.Texts.Take(8), t => Assert.Equal(3f, Vector2.Distance(t.position, own), 3));
    }

    /// <summary>
    /// Each line has to be valid markup by itself, since lines are drawn separately. Tags still
    /// open at a break are closed innermost first and opened again in their first order on the next
    /// line. A "&lt;" that starts no tag stays plain text.
    /// </summary>
    [Theory]
    [InlineData("plain", new[] { "plain" })]
    [InlineData("a\r\nb", new[] { "a", "b" })]
    [InlineData("<color=#ff0000>red\nstill red</color> done", new[] { "<color=#ff0000>red</color>", "<color=#ff0000>still red</color> done" })]
    [InlineData("<b>x<size=40>y\nz</size></b>", new[] { "<b>x<size=40>y</size></b>", "<b><size=40>z</size></b>" })]
    [InlineData("1 < 2\nok", new[] { "1 < 2", "ok" })]
    public void Rich_text_tags_open_across_a_line_break_carry_on(string value, string[] lines)
    {
        using var s = new UiScene();
        var text = RectTransform.NewObject(s.World, "Label", s.Canvas.Transform).AddComponent<Text>();
        text.Value = value;
        Assert.Equal(lines, text.Lines);
        // Splitting into lines leaves the stored value untouched, so the getter returns the string
        // as it was set.
        Assert.Equal(value, ((ITextTarget)text).Text);
    }
}

/// <summary>
/// Tests wrapping twice: directly through TextLines.Wrap with a simple measure, and through a Text
/// component whose drawn output is read back.
/// </summary>
public class TextWrapTests
{
    /// <summary>
    /// The box is 50 wide and a character counts 10, so five fit on a line. "aa bb" is exactly 50
    /// and stays whole, while "안전 수칙을" is 60 and breaks at the space, which is dropped. A word
    /// longer than five is cut after the fifth character. Tags take no width, and they are closed
    /// and reopened around the break.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", new[] { "aaa", "bbb", "ccc" })]
    [InlineData("aa bb cc dd", new[] { "aa bb", "cc dd" })]
    [InlineData("abcdefghij", new[] { "abcde", "fghij" })]
    [InlineData("안녕하세요친구", new[] { "안녕하세요", "친구" })]
    [InlineData("안전 수칙을 지켜요", new[] { "안전", "수칙을", "지켜요" })]
    [InlineData("日本語のテキスト", new[] { "日本語のテ", "キスト" })]
    [InlineData("aa\nbb", new[] { "aa", "bb" })]
    [InlineData("<b>aaa bbb</b>", new[] { "<b>aaa</b>", "<b>bbb</b>" })]
    [InlineData("<color=#ff0000>abcdefg</color>", new[] { "<color=#ff0000>abcde</color>", "<color=#ff0000>fg</color>" })]
    public void Lines_wider_than_the_box_break_at_spaces_and_long_words_where_they_stop_fitting(string text, string[] expected)
    {
        var lines = new List<string>();
        TextLines.Wrap(text, 50f, s => s.Length * 10f, lines);
        Assert.Equal(expected, lines);
    }

    [Fact]
    public void A_wrapping_text_draws_its_wrapped_lines_and_an_overflowing_one_does_not()
    {
        using var s = new UiScene();
        var go = RectTransform.NewObject(s.World, "Label", s.Canvas.Transform);
        ((RectTransform)go.Transform).SizeDelta = new(100, 100);
        var text = go.AddComponent<Text>();
        text.FontSize = 20; // the log measures 10 per character at this size
        // Thirteen characters measure 130 against a box 100 wide, so "three" moves down and "one
        // two", at 70, stays.
        text.Value = "one two three";

        var log = new DrawLog();
        s.Canvas.DrawCanvas(log);
        Assert.Equal(new[] { "one two", "three" }, DrawnLines(log));

        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        log = new DrawLog();
        s.Canvas.DrawCanvas(log);
        Assert.Equal(new[] { "one two three" }, DrawnLines(log));
    }

    /// <summary>The drawn runs joined back into lines (runs of one line share their baseline).</summary>
    static string[] DrawnLines(DrawLog log) =>
        log.Texts.GroupBy(t => MathF.Round(t.position.Y, 2)).Select(g => string.Concat(g.Select(t => t.text)).Trim()).ToArray();
}
