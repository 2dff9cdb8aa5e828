/*
 * Tests text from markup to draw calls. RichText is checked on plain strings, with Describe
 * turning parsed runs into something comparable. TextLayout is checked against a RecordingGraphics
 * that measures letters. TextRenderer is mostly checked through a RenderFixture frame, by
 * filtering the recorded calls for text and reading their colour, size, rectangle and matrix.
 * Sizes are in design pixels, 100 to a world unit, so a font size of 50 draws at 0.5.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class TextTests
{
    /// <summary>
    /// Joins the runs with bars and appends a mark only for a style that is set, so a bold run of
    /// size 50 reads "big[s50][b]" and an unstyled one is just its text.
    /// </summary>
    static string Describe(List<RichTextRun> runs) => string.Join("|", runs.Select(r =>
        r.IsLineBreak ? "\\n" : r.Text + (r.Color is { } c ? $"[c{c.ToColor32().R:x2}{c.ToColor32().G:x2}{c.ToColor32().B:x2}]" : "")
            + (r.Size is { } s ? $"[s{s}]" : "") + (r.Bold ? "[b]" : "")));

    /// <summary>
    /// With nested colours the inner one wins and the outer one returns when it closes. An unknown
    /// tag stays in the text with its closing tag. A known tag with a bad value stays as text too,
    /// but its closing tag is still removed, as in the #zzz and -3 rows.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("a<color=#ff0000>red</color>b", "a|red[cff0000]|b")]
    [InlineData("<b>bold <size=50>big</size></b> end", "bold [b]|big[s50][b]| end")]
    [InlineData("<color=#00ff00><color=#0000ff>in</color>out</color>", "in[c0000ff]|out[c00ff00]")]
    [InlineData("one\ntwo", "one|\\n|two")]
    [InlineData("a < b and <unknown>x</unknown>", "a < b and <unknown>x</unknown>")]
    [InlineData("<color=#zzz>bad</color>", "<color=#zzz>bad")]
    [InlineData("<size=-3>neg", "<size=-3>neg")]
    [InlineData("안전<b>수칙</b>", "안전|수칙[b]")]
    public void Parse_applies_known_tags_and_keeps_the_rest_literal(string text, string expected)
    {
        var runs = new List<RichTextRun>();
        RichText.Parse(text, runs);
        Assert.Equal(expected, Describe(runs));
    }

    /// <summary>
    /// Tags cost nothing and a space counts as a letter. The cut falls right after the last counted
    /// letter: a count of 1 on "a&lt;color=#ff0000&gt;bc&lt;/color&gt;" gives "a" with no empty
    /// colour pair behind it, and tags still open there are closed from the inside out.
    /// </summary>
    [Theory]
    [InlineData("<b>hello</b> world", 3, "<b>hel</b>")]
    [InlineData("<b>hello</b> world", 5, "<b>hello</b>")]
    [InlineData("<b>hello</b> world", 6, "<b>hello</b> ")]
    [InlineData("a<color=#ff0000>bc</color>", 2, "a<color=#ff0000>b</color>")]
    [InlineData("a<color=#ff0000>bc</color>", 1, "a")]
    [InlineData("<size=40><b>가나</b></size>", 1, "<size=40><b>가</b></size>")]
    public void Truncate_counts_shown_letters_and_closes_open_tags(string text, int count, string expected) =>
        Assert.Equal(expected, RichText.Truncate(text, count));

    [Fact]
    public void Strip_and_visible_length_ignore_tags_only()
    {
        Assert.Equal("red a<b", RichText.StripTags("<color=#ff0000>red</color> a<b"));
        // The lone "<" opens no tag, so it counts: "red a<b" has 7 letters.
        Assert.Equal(7, RichText.VisibleLength("<color=#ff0000>red</color> a<b"));
    }

    [Fact]
    public void Layout_wraps_at_the_width_and_breaks_at_newlines()
    {
        var g = new RecordingGraphics();
        var layout = new TextLayout();
        // Each latin letter is 0.55 wide at size 1; "aaaa " is 2.75 wide.
        layout.Update("aaaa bbbb cccc\ndd", 1f, true, 6f, 1.5f, g);
        // "aaaa bbbb " takes 10 * 0.55 = 5.5, and adding "cccc" would make 7.7, over the limit of
        // 6, so the line breaks before it. The space at the break stays in the piece's text.
        Assert.Equal(["aaaa bbbb ", "cccc", "dd"], layout.Pieces.Select(p => p.Text.Replace("\n", "")).ToArray());
        Assert.Equal([0, 1, 2], layout.Pieces.Select(p => p.Line).ToArray());
        Assert.Equal(3, layout.Lines.Count);
        Assert.Equal(9 * 0.55f, layout.Lines[0].Width, 3); // "aaaa bbbb": the space it wrapped at does not count
        Assert.Equal(4f, layout.Height, 3); // two spacings of 1.5 plus the last line's height
    }

    [Fact]
    public void Layout_breaks_a_word_longer_than_a_line_between_letters()
    {
        var layout = new TextLayout();
        // The text has no space to break at. Two letters fit in 2.5 and a third does not, so five
        // letters make lines of two, two and one.
        layout.Update("가나다라마", 1f, true, 2.5f, 1f, new RecordingGraphics());
        Assert.Equal(["가나", "다라", "마"], layout.Pieces.Select(p => p.Text).ToArray());
    }

    [Fact]
    public void World_text_draws_each_line_with_its_style_and_alpha()
    {
        using var f = new RenderFixture();
        var go = new GameObject(f.World, "label");
        var text = go.AddComponent<TextRenderer>();
        text.Text = "<color=#ff0000>안녕</color>\n<size=100>Hello</size>";
        text.FontSize = 50;
        text.Color = new Color(1, 1, 1, 0.5f);
        f.Render();
        var calls = f.Graphics.VisibleCalls.Where(c => c.Kind == DrawKind.Text).ToArray();
        Assert.Equal(["안녕", "Hello"], calls.Select(c => c.Text!).ToArray());
        // A colour tag replaces red, green and blue but keeps the renderer's alpha of 0.5.
        Assert.Equal(new Color(1, 0, 0, 0.5f), calls[0].Color);
        Assert.Equal(new Color(1, 1, 1, 0.5f), calls[1].Color);
        // Two lines of 0.5 units, 1.2 spacing, centred on the object: the first line is above the second.
        Assert.True(calls[0].Rect.Y > calls[1].Rect.Y);
        Assert.Equal(0.5f, calls[0].Size, 3);
        Assert.Equal(1f, calls[1].Size, 3); // size tags are pixels too
    }

    /// <summary>
    /// Either a zero width or a fully transparent outline colour is enough to drop the outline
    /// copies.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(4f, 0f)]
    public void A_text_without_an_outline_draws_its_letters_once(float width, float alpha)
    {
        using var f = new RenderFixture();
        var text = new GameObject(f.World, "label").AddComponent<TextRenderer>();
        text.Text = "abc";
        text.OutlineWidth = width;
        text.OutlineColor = new Color(1, 1, 1, alpha);
        f.Render();
        Assert.Single(f.Graphics.VisibleCalls, c => c.Kind == DrawKind.Text);
    }

    [Fact]
    public void An_outline_rings_the_letters_underneath_them_and_fades_with_the_text()
    {
        using var f = new RenderFixture();
        var text = new GameObject(f.World, "label").AddComponent<TextRenderer>();
        text.Text = "<color=#ff0000>안</color>b";
        text.FontSize = 50;
        text.Color = new Color(0, 0, 0, 0.5f);
        text.OutlineColor = new Color(1, 1, 1, 0.8f);
        text.OutlineWidth = 5;
        f.Render();

        var calls = f.Graphics.VisibleCalls.Where(c => c.Kind == DrawKind.Text).ToArray();
        // The tag splits the text into two runs, and each is drawn eight times for the ring and
        // once for itself.
        Assert.Equal(2 * 9, calls.Length);
        // The ring copies of both runs come before any letter. If each run drew its ring and
        // letters together, the second ring could cover the first run's letters.
        var ring = calls[..16];
        // The outline's alpha is multiplied by the text's, 0.8 * 0.5 = 0.4, and the red tag does
        // not colour the ring.
        Assert.All(ring, c => Assert.Equal(new Color(1, 1, 1, 0.4f), c.Color));
        Assert.Equal(new Color(1, 0, 0, 0.5f), calls[16].Color);
        Assert.Equal(new Color(0, 0, 0, 0.5f), calls[17].Color);
        // Five design pixels every way round the letters' own place.
        var own = calls[16].Rect;
        var around = ring.Where(c => c.Text == "안").Select(c => new System.Numerics.Vector2(c.Rect.X - own.X, c.Rect.Y - own.Y)).ToArray();
        Assert.Equal(8, around.Length);
        Assert.All(around, d => Assert.Equal(0.05f, d.Length(), 3));
        // Equal distances alone would also hold for eight copies in one spot, so the offsets must
        // differ as well.
        Assert.Equal(8, around.Distinct().Count());
    }

    /// <summary>
    /// A half height of 3.6 shows 7.2 units on 720 pixels, 100 pixels a unit, so size 30 is 30
    /// pixels high; at 7.2 it is 15 and is raised to 18. A parent scale of 0.25 gives 7.5, also
    /// raised to 18. At 0.05 the letters are 1.5 pixels high and reach only 6, four times their
    /// size, so the enlargement has a limit. A minimum of 0 switches it off.
    /// </summary>
    [Theory]
    // font size, parent scale, camera half height, minimum: the letters' height on the 720-pixel-high screen
    [InlineData(30f, 1f, 3.6f, 18f, 30f)]
    [InlineData(30f, 1f, 7.2f, 18f, 18f)]
    [InlineData(30f, 0.25f, 3.6f, 18f, 18f)]
    [InlineData(30f, 1f, 7.2f, 0f, 15f)]
    [InlineData(30f, 0.05f, 3.6f, 18f, 6f)]
    [InlineData(10f, 1f, 3.6f, 0f, 10f)]
    public void A_minimum_screen_size_keeps_text_readable_when_the_camera_zooms_out_or_a_parent_shrinks_it(
        float fontSize, float parentScale, float cameraSize, float minimum, float expected)
    {
        using var f = new RenderFixture();
        f.Camera.OrthographicSize = cameraSize;
        var parent = new GameObject(f.World, "parent");
        parent.Transform.LocalScale = new System.Numerics.Vector3(parentScale, parentScale, 1);
        var go = new GameObject(f.World, "label", parent.Transform);
        go.Transform.LocalPosition = new System.Numerics.Vector3(1, 1, 0);
        var text = go.AddComponent<TextRenderer>();
        text.Text = "label";
        text.FontSize = fontSize;
        text.MinScreenSize = minimum;
        f.Render();

        var call = Assert.Single(f.Graphics.VisibleCalls, c => c.Kind == DrawKind.Text);
        // The call's size is in the text's own units, and the matrix scale turns it into screen
        // pixels.
        Assert.Equal(expected, call.Size * RenderMath.UpScale(call.Matrix), 2);
        // It grows round its own pivot, which stays where it was.
        var pivot = System.Numerics.Vector2.Transform(System.Numerics.Vector2.Zero, call.Matrix);
        // The label's local position (1, 1) is scaled by the parent, so its pivot lies at
        // (parentScale, parentScale) in the world.
        var expectedPivot = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(parentScale, parentScale), RenderMath.CameraView(f.Camera));
        Assert.Equal(expectedPivot.X, pivot.X, 2);
        Assert.Equal(expectedPivot.Y, pivot.Y, 2);
    }

    [Fact]
    public void Layout_is_redone_only_when_its_inputs_change()
    {
        var g = new RecordingGraphics();
        var layout = new TextLayout();
        var s = "same";
        Assert.True(layout.Update(s, 1, true, 0, 1.2f, g));
        Assert.False(layout.Update(s, 1, true, 0, 1.2f, g));
        // This is a new string object with the same letters, so the layout has to compare content
        // and not references.
        Assert.False(layout.Update(new string("same".AsSpan()), 1, true, 0, 1.2f, g));
        Assert.True(layout.Update("other", 1, true, 0, 1.2f, g));
        Assert.True(layout.Update("other", 2, true, 0, 1.2f, g));
    }

    [Fact]
    public void Texts_of_a_loaded_scene_are_prepared_even_when_inactive()
    {
        using var f = new RenderFixture();
        f.World.Scenes.Register("Texts", _ =>
        {
            var shown = new GameObject(f.World, "shown").AddComponent<TextRenderer>();
            shown.Text = "보이는 글";
            var hidden = new GameObject(f.World, "hidden");
            hidden.AddComponent<TextRenderer>().Text = "숨은 글";
            hidden.SetActive(false);
        });
        // No frame is rendered here, so the texts must have been prepared by the scene load
        // itself, after the callback had built the objects.
        f.World.Scenes.LoadSceneImmediate("Texts");
        Assert.Equal(["보이는 글", "숨은 글"], f.Graphics.PreparedTexts);
    }

    // Copies lay out their own text: a copy must not share (and keep overwriting) its template's layout.
    [Fact]
    public void Copies_of_a_text_keep_layouts_of_their_own()
    {
        using var t = new TestWorld();
        var template = new GameObject(t.World, "label").AddComponent<TextRenderer>();
        template.Text = "Hi";
        var copy = t.World.Instantiate(template);
        copy.Text = "a much longer line of text";
        var g = new RecordingGraphics();

        var own = template.Layout(g);
        // The width is read before the copy is laid out. With a shared layout, the copy's longer
        // text would overwrite the object behind own, and the comparison below would show it.
        var width = own.Width;
        copy.Layout(g);

        Assert.Equal(width, own.Width, 3);
        Assert.NotEqual(width, copy.Layout(g).Width, 3);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(-1f, 1f)]
    [InlineData(-2f, 0.5f)]
    public void A_label_under_a_flipped_object_still_reads_left_to_right(float sx, float sy)
    {
        using var f = new RenderFixture();
        var parent = new GameObject(f.World, "effect");
        parent.Transform.LocalScale = new Vector3(sx, sy, 1);
        var text = new GameObject(f.World, "word", parent.Transform).AddComponent<TextRenderer>();
        text.Text = "POW";
        f.Render();
        var call = f.Graphics.VisibleCalls.Single(c => c.Kind == DrawKind.Text);
        // Both top corners go through the call's matrix, because the rectangle alone does not show
        // whether the matrix mirrors it.
        var left = Vector2.Transform(new Vector2(call.Rect.X, call.Rect.Y), call.Matrix);
        var right = Vector2.Transform(new Vector2(call.Rect.X + call.Rect.Width, call.Rect.Y), call.Matrix);
        Assert.True(right.X > left.X, "the text runs to the right on screen");
    }
}
