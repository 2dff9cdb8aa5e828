using System.Diagnostics;
using Engine.Diagnostics;

namespace Desktop;

/// <summary>
/// Finds a font file that can show Hangul: the one named by --font or $GAME_FONT, else one fontconfig knows
/// for Korean (TrueType or OpenType files only: the font loader reads no collections), else a few usual
/// places (Windows, macOS). Null when none is found;
/// the caller then falls back to the built-in font.
/// </summary>
public static class FontLocator
{
    public const string EnvironmentVariable = "GAME_FONT";

    public static string? Find(string? configured, Log log)
    {
        configured ??= Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(configured))
        {
            if (File.Exists(configured) && Loadable(configured)) return Path.GetFullPath(configured);
            log.Warning($"Font file '{configured}' was not found or is not a .ttf/.otf file; looking for a Hangul font");
        }
        var best = Run("fc-match", "-f", "%{file}", "sans-serif:lang=ko")?.Trim();
        var korean = (Run("fc-list", ":lang=ko", "file") ?? "")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l.Trim().TrimEnd(':').Trim())
            .Where(f => f.Length > 0 && Loadable(f) && File.Exists(f))
            .OrderBy(f => Rank(f)).ThenBy(f => f, StringComparer.Ordinal)
            .ToList();
        if (best != null && korean.Contains(best)) return best;
        return korean.FirstOrDefault() ?? s_knownFiles.FirstOrDefault(File.Exists);
    }

    // Where systems without fontconfig keep a Hangul font.
    static readonly string[] s_knownFiles =
    [
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Fonts), "malgun.ttf"),
        "/Library/Fonts/AppleGothic.ttf",
        "/System/Library/Fonts/Supplemental/AppleGothic.ttf",
        "/usr/share/fonts/truetype/nanum/NanumGothic.ttf",
    ];

    static bool Loadable(string file) =>
        file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    // Plain regular sans faces first: they read best at small sizes.
    static int Rank(string file)
    {
        var name = Path.GetFileNameWithoutExtension(file).ToLowerInvariant();
        var rank = 0;
        if (!(name.Contains("gothic") || name.Contains("sans"))) rank += 2;
        if (name.Contains("bold") || name.Contains("light") || name.Contains("extra") || name.Contains("coding")) rank += 1;
        return rank;
    }

    static string? Run(string exe, params string[] args)
    {
        try
        {
            var psi = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in args) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi);
            if (p == null) return null;
            var output = p.StandardOutput.ReadToEnd();
            if (!p.WaitForExit(5000)) { try { p.Kill(); } catch (InvalidOperationException) { } return null; }
            return p.ExitCode == 0 ? output : null;
        }
        catch (System.ComponentModel.Win32Exception) { return null; } // fontconfig not installed
    }
}
