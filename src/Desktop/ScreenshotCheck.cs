using System.Numerics;
using Desktop.Samples;
using Engine.Mathematics;
using Engine.Rendering;

namespace Desktop;

/// <summary>
/// Checks a screenshot from outside the game: it must exist, decode, and not be blank (more than one colour
/// over a good share of the picture). For the render sample it must also show what the sample defines at
/// its known points. Prints one line per failure; returns the failures.
/// </summary>
public static class ScreenshotCheck
{
    public const float Tolerance = 0.08f;

    public static List<string> Check(string file, string? scene)
    {
        var failures = new List<string>();
        if (!File.Exists(file)) { failures.Add($"{file}: no such file"); return failures; }
        var tex = ImageDecoder.Load(file, Path.GetFileNameWithoutExtension(file), out var why);
        if (tex == null) { failures.Add($"{file}: not a readable picture ({why})"); return failures; }
        if (IsBlank(tex)) failures.Add($"{file}: the picture is blank");
        if (scene == "RenderSample") failures.AddRange(CheckRenderSample(tex));
        return failures;
    }

    /// <summary>Blank: one colour covers nearly all of a sample grid of pixels.</summary>
    public static bool IsBlank(Texture2D tex)
    {
        var counts = new Dictionary<Color32, int>();
        var samples = 0;
        for (var y = 0; y < tex.Height; y += Math.Max(1, tex.Height / 64))
            for (var x = 0; x < tex.Width; x += Math.Max(1, tex.Width / 64))
            {
                var c = tex.GetPixel32(x, y);
                counts[c] = counts.GetValueOrDefault(c) + 1;
                samples++;
            }
        return counts.Count < 3 || counts.Values.Max() > samples * 0.98;
    }

    /// <summary>
    /// Pixel (row 0 at the bottom) of a world point in a window screenshot of a camera at the origin showing
    /// 7.2 units of height in the letterboxed design area.
    /// </summary>
    public static (int x, int y) WorldToPixel(Texture2D tex, Vector2 world)
    {
        var (ax, ay, aw, ah) = GameHost.DesignArea(tex.Width, tex.Height);
        var bottom = tex.Height - ay - ah;
        var scale = ah / 7.2f;
        return ((int)MathF.Round(ax + aw / 2f + world.X * scale), (int)MathF.Round(bottom + ah / 2f + world.Y * scale));
    }

    public static IEnumerable<string> CheckRenderSample(Texture2D tex)
    {
        var (ax, ay, aw, ah) = GameHost.DesignArea(tex.Width, tex.Height);
        var bars = new List<(string, int, int)>();
        if (ax > 2) bars.Add(("left bar", ax / 2, tex.Height / 2));
        if (ay > 2) bars.Add(("bottom bar", tex.Width / 2, ay / 2));
        foreach (var (what, x, y) in bars)
        {
            var c = tex.GetPixel(x, y);
            if (c.R + c.G + c.B > 0.05f) yield return $"{what}: expected black at ({x}, {y}), got {c}";
        }
        foreach (var e in RenderSample.Expectations)
        {
            if (e.Color is { } expected)
            {
                var (x, y) = WorldToPixel(tex, e.World);
                var got = tex.GetPixel(x, y);
                if (!Near(expected, got)) yield return $"{e.What}: expected {expected} at pixel ({x}, {tex.Height - 1 - y} from top), got {got}";
            }
            else
            {
                var (x0, y0) = WorldToPixel(tex, e.World - e.BoxHalfSize);
                var (x1, y1) = WorldToPixel(tex, e.World + e.BoxHalfSize);
                var bright = 0;
                for (var y = y0; y <= y1; y++)
                    for (var x = x0; x <= x1; x++)
                    {
                        var c = tex.GetPixel(x, y);
                        if (c.R > 0.8f && c.G > 0.8f && c.B > 0.8f) bright++;
                    }
                var area = (x1 - x0 + 1) * (y1 - y0 + 1);
                if (bright < area / 50) yield return $"{e.What}: only {bright} text pixels in its box of {area}";
            }
        }
    }

    static bool Near(Color a, Color b) =>
        MathF.Abs(a.R - b.R) <= Tolerance && MathF.Abs(a.G - b.G) <= Tolerance && MathF.Abs(a.B - b.B) <= Tolerance;
}
