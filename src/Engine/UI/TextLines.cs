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
