using System.Text;

namespace Engine.UI;

/// <summary>
/// Splits a text into lines for a single-line text call. Rich-text tags (b, i, color, size) that are open at a
/// line break are closed at the end of that line and opened again at the start of the next, so each line is
/// whole on its own and the tags still colour what they enclosed.
/// </summary>
internal static class TextLines
{
    static readonly string[] s_tags = { "b", "i", "color", "size" };

    public static void Split(string text, List<string> lines)
    {
        lines.Clear();
        if (string.IsNullOrEmpty(text)) return;
        if (text.IndexOf('\n') < 0) { lines.Add(text); return; }
        var hasTags = text.IndexOf('<') >= 0;
        if (!hasTags)
        {
            foreach (var l in text.Split('\n')) lines.Add(l.TrimEnd('\r'));
            return;
        }
        var open = new List<(string name, string tag)>();
        var line = new StringBuilder();
        for (var i = 0; i < text.Length; i++)
        {
            var ch = text[i];
            if (ch == '\r') continue;
            if (ch == '\n')
            {
                for (var k = open.Count - 1; k >= 0; k--) line.Append("</").Append(open[k].name).Append('>');
                lines.Add(line.ToString());
                line.Clear();
                foreach (var o in open) line.Append(o.tag);
                continue;
            }
            if (ch == '<' && TryReadTag(text, i, out var name, out var closing, out var end))
            {
                var tag = text.Substring(i, end - i + 1);
                if (!closing) open.Add((name, tag));
                else for (var k = open.Count - 1; k >= 0; k--) if (open[k].name == name) { open.RemoveAt(k); break; }
                line.Append(tag);
                i = end;
                continue;
            }
            line.Append(ch);
        }
        lines.Add(line.ToString());
    }

    /// <summary>
    /// Breaks text into lines no wider than <paramref name="width"/> as measured by <paramref name="measure"/>
    /// (given the visible text, tags stripped): at spaces (Korean included), next to Chinese and Japanese
    /// characters, and inside a word only when the word alone is too wide. Explicit line breaks stay; tags carry over as in <see cref="Split"/>.
    /// </summary>
    public static void Wrap(string text, float width, Func<string, float> measure, List<string> lines)
    {
        Split(text, lines);
        if (width <= 0 || lines.Count == 0) return;
        var fits = true;
        foreach (var l in lines) if (measure(Strip(l)) > width) { fits = false; break; }
        if (fits) return;

        var wrapped = new StringBuilder();
        var hard = lines.ToArray();
        for (var h = 0; h < hard.Length; h++)
        {
            if (h > 0) wrapped.Append('\n');
            var line = hard[h];
            var breaks = BreakPoints(line);
            var start = 0;
            var lastFit = -1;
            for (var k = 0; k < breaks.Count; k++)
            {
                var b = breaks[k];
                if (measure(Strip(line[start..b]).TrimEnd()) <= width) { lastFit = b; continue; }
                if (lastFit > start)
                {
                    wrapped.Append(line.AsSpan(start, lastFit - start).TrimEnd()).Append('\n');
                    start = lastFit;
                    lastFit = -1;
                    k--; // measure this break again from the new start
                    continue;
                }
                // One unit is wider than the box: cut it where it stops fitting (at least one character).
                var cut = NextCharEnd(line, start);
                while (cut < b)
                {
                    var further = NextCharEnd(line, cut);
                    if (further > b || measure(Strip(line[start..further])) > width) break;
                    cut = further;
                }
                wrapped.Append(line.AsSpan(start, cut - start)).Append('\n');
                start = cut;
                lastFit = -1;
                k--;
            }
            wrapped.Append(line.AsSpan(start));
        }
        Split(wrapped.ToString(), lines);
    }

    /// <summary>The index just after the next visible character from <paramref name="i"/>, tags included whole.</summary>
    static int NextCharEnd(string line, int i)
    {
        while (i < line.Length && line[i] == '<' && TryReadTag(line, i, out _, out _, out var end)) i = end + 1;
        return Math.Min(line.Length, i + 1);
    }

    /// <summary>Indices after which a line may break (never inside a tag); the line's end is the last.</summary>
    static List<int> BreakPoints(string line)
    {
        var points = new List<int>();
        for (var i = 0; i < line.Length; i++)
        {
            if (line[i] == '<' && TryReadTag(line, i, out _, out _, out var end)) { i = end; continue; }
            var c = line[i];
            var next = i + 1 < line.Length ? line[i + 1] : ' ';
            if (c == ' ' || IsCjk(c) || (IsCjk(next) && next != ' ')) points.Add(i + 1);
        }
        if (points.Count == 0 || points[^1] != line.Length) points.Add(line.Length);
        return points;
    }

    // Hangul is not listed: Korean breaks between words (at spaces), as it is read.
    static bool IsCjk(char c) => c is >= '\u3040' and <= '\u30FF' or >= '\u4E00' and <= '\u9FFF';

    /// <summary>The visible text: recognised tags removed.</summary>
    public static string Strip(string text)
    {
        if (text.IndexOf('<') < 0) return text;
        var sb = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '<' && TryReadTag(text, i, out _, out _, out var end)) { i = end; continue; }
            sb.Append(text[i]);
        }
        return sb.ToString();
    }

    static bool TryReadTag(string text, int start, out string name, out bool closing, out int end)
    {
        name = "";
        closing = false;
        end = text.IndexOf('>', start);
        if (end < 0) return false;
        var body = text.AsSpan(start + 1, end - start - 1);
        if (body.Length > 0 && body[0] == '/') { closing = true; body = body[1..]; }
        var eq = body.IndexOf('=');
        var n = (eq >= 0 ? body[..eq] : body).Trim().ToString().ToLowerInvariant();
        if (Array.IndexOf(s_tags, n) < 0) return false;
        if (closing && eq >= 0) return false;
        name = n;
        return true;
    }
}
