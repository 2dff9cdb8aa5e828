using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// How a missing picture without a drawing of its own looks: a rounded shape in a colour derived from the name
/// (the same name gives the same colour on every run and machine) with a short readable label. Painted by
/// <see cref="PlaceholderPicture"/>.
/// </summary>
public sealed class PlaceholderLook
{
    public const int MaxLabelLength = 14;

    PlaceholderLook(Color fill, Color border, Color labelColor, string label)
    {
        Fill = fill;
        Border = border;
        LabelColor = labelColor;
        Label = label;
    }

    public Color Fill { get; }
    public Color Border { get; }
    public Color LabelColor { get; }
    public string Label { get; }

    public static PlaceholderLook For(string? name)
    {
        name ??= "";
        var hash = StableHash(name);
        var hue = hash % 360 / 360f;
        var saturation = 0.45f + (hash >> 9) % 20 / 100f;
        var fill = FromHsv(hue, saturation, 0.88f);
        var border = FromHsv(hue, Math.Min(1f, saturation + 0.2f), 0.55f);
        var luminance = 0.2126f * fill.R + 0.7152f * fill.G + 0.0722f * fill.B;
        var labelColor = luminance > 0.55f ? new Color(0.12f, 0.12f, 0.14f) : Color.White;
        return new PlaceholderLook(fill, border, labelColor, LabelFor(name));
    }

    /// <summary>The last path part, underscores and dashes as spaces, cut to <see cref="MaxLabelLength"/>.</summary>
    public static string LabelFor(string name)
    {
        var slash = name.LastIndexOfAny(['/', '\\']);
        var s = (slash >= 0 ? name[(slash + 1)..] : name).Replace('_', ' ').Replace('-', ' ').Trim();
        if (s.Length == 0) return "?";
        return s.Length <= MaxLabelLength ? s : s[..(MaxLabelLength - 1)] + "…";
    }

    /// <summary>FNV-1a over the UTF-16 code units: unlike string.GetHashCode it is the same in every process.</summary>
    public static uint StableHash(string s)
    {
        var h = 2166136261u;
        foreach (var c in s) { h ^= c; h *= 16777619u; }
        return h;
    }

    static Color FromHsv(float h, float s, float v)
    {
        var i = (int)(h * 6) % 6;
        var f = h * 6 - MathF.Floor(h * 6);
        float p = v * (1 - s), q = v * (1 - f * s), t = v * (1 - (1 - f) * s);
        return i switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }
}
