using System.Globalization;
using System.Text;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>A piece of text with one style, or a line break.</summary>
public readonly record struct RichTextRun(string Text, Color? Color, float? Size, bool Bold, bool IsLineBreak = false);

/// <summary>
/// The rich-text tags the contents use: &lt;color=#RRGGBB[AA]&gt; (or a few colour names), &lt;size=n&gt;,
/// &lt;b&gt; and &lt;i&gt; (italic is accepted and drawn upright), each closed by its &lt;/tag&gt;; they nest.
/// Tags are kept whole: they never show as text and never split, and anything that is not a well-formed
/// known tag stays literal text. "\n" is a line break.
/// </summary>
public static class RichText
{
    enum TagKind { None, Color, Size, Bold, Italic }

    readonly record struct Tag(TagKind Kind, bool Closing, Color Color, float Size, int Length);

    /// <summary>Splits text into styled runs (the list is cleared first). Without <paramref name="rich"/> only line breaks split.</summary>
    public static void Parse(string? text, List<RichTextRun> runs, bool rich = true)
    {
        runs.Clear();
        if (string.IsNullOrEmpty(text)) return;
        var colors = new List<Color>();
        var sizes = new List<float>();
        var bold = 0;
        var sb = new StringBuilder();

        void Flush()
        {
            if (sb.Length == 0) return;
            runs.Add(new RichTextRun(sb.ToString(), colors.Count > 0 ? colors[^1] : null, sizes.Count > 0 ? sizes[^1] : null, bold > 0));
            sb.Clear();
        }

        for (var i = 0; i < text.Length;)
        {
            var ch = text[i];
            if (ch == '\n')
            {
                Flush();
                runs.Add(new RichTextRun("", null, sizes.Count > 0 ? sizes[^1] : null, false, IsLineBreak: true));
                i++;
                continue;
            }
            if (ch == '\r') { i++; continue; }
            if (rich && ch == '<' && TryReadTag(text, i, out var tag))
            {
                Flush();
                switch (tag.Kind)
                {
                    case TagKind.Color: if (tag.Closing) Pop(colors); else colors.Add(tag.Color); break;
                    case TagKind.Size: if (tag.Closing) Pop(sizes); else sizes.Add(tag.Size); break;
                    case TagKind.Bold: bold = Math.Max(0, bold + (tag.Closing ? -1 : 1)); break;
                }
                i += tag.Length;
                continue;
            }
            sb.Append(ch);
            i++;
        }
        Flush();
    }

    /// <summary>The text without its tags.</summary>
    public static string StripTags(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var sb = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length;)
        {
            if (text[i] == '<' && TryReadTag(text, i, out var tag)) { i += tag.Length; continue; }
            sb.Append(text[i++]);
        }
        return sb.ToString();
    }

    /// <summary>Number of characters shown (tags not counted).</summary>
    public static int VisibleLength(string? text) => StripTags(text).Length;

    /// <summary>
    /// The first <paramref name="visibleCount"/> shown characters with their tags, and every tag still open
    /// closed, so a text typed out letter by letter never shows half a tag.
    /// </summary>
    public static string Truncate(string? text, int visibleCount)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var sb = new StringBuilder(text.Length);
        var open = new List<TagKind>();
        var shown = 0;
        for (var i = 0; i < text.Length;)
        {
            if (text[i] == '<' && TryReadTag(text, i, out var tag))
            {
                if (tag.Closing)
                {
                    var at = open.LastIndexOf(tag.Kind);
                    if (at >= 0) open.RemoveAt(at);
                }
                else if (shown >= visibleCount) break;
                else open.Add(tag.Kind);
                sb.Append(text, i, tag.Length);
                i += tag.Length;
                continue;
            }
            if (shown >= visibleCount) break;
            sb.Append(text[i++]);
            shown++;
        }
        for (var k = open.Count - 1; k >= 0; k--) sb.Append(CloseTag(open[k]));
        return sb.ToString();
    }

    static string CloseTag(TagKind kind) => kind switch
    {
        TagKind.Color => "</color>",
        TagKind.Size => "</size>",
        TagKind.Bold => "</b>",
        _ => "</i>",
    };

    static void Pop<T>(List<T> stack) { if (stack.Count > 0) stack.RemoveAt(stack.Count - 1); }

    static bool TryReadTag(string text, int start, out Tag tag)
    {
        tag = default;
        var end = text.IndexOf('>', start + 1);
        if (end < 0 || end - start > 64) return false;
        var body = text.AsSpan(start + 1, end - start - 1);
        var length = end - start + 1;
        var closing = body.Length > 0 && body[0] == '/';
        if (closing) body = body[1..];
        if (body.Equals("b", StringComparison.OrdinalIgnoreCase)) { tag = new Tag(TagKind.Bold, closing, default, 0, length); return true; }
        if (body.Equals("i", StringComparison.OrdinalIgnoreCase)) { tag = new Tag(TagKind.Italic, closing, default, 0, length); return true; }
        if (closing)
        {
            if (body.Equals("color", StringComparison.OrdinalIgnoreCase)) { tag = new Tag(TagKind.Color, true, default, 0, length); return true; }
            if (body.Equals("size", StringComparison.OrdinalIgnoreCase)) { tag = new Tag(TagKind.Size, true, default, 0, length); return true; }
            return false;
        }
        var eq = body.IndexOf('=');
        if (eq <= 0) return false;
        var name = body[..eq];
        var value = body[(eq + 1)..].Trim().Trim('"').Trim('\'');
        if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
        {
            if (!TryParseColor(value, out var c)) return false;
            tag = new Tag(TagKind.Color, false, c, 0, length);
            return true;
        }
        if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
        {
            if (value.EndsWith("px", StringComparison.OrdinalIgnoreCase)) value = value[..^2];
            if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) || size <= 0) return false;
            tag = new Tag(TagKind.Size, false, default, size, length);
            return true;
        }
        return false;
    }

    static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        if (value.Length > 0 && value[0] == '#') return Color.TryParseHtml(value.ToString(), out color);
        color = value.ToString().ToLowerInvariant() switch
        {
            "white" => Color.White,
            "black" => Color.Black,
            "red" => Color.Red,
            "green" => new Color(0, 0.5f, 0),
            "blue" => Color.Blue,
            "yellow" => Color.Yellow,
            "orange" => new Color(1, 0.65f, 0),
            "grey" or "gray" => Color.Gray,
            _ => default,
        };
        return color.A > 0;
    }
}
