using System.Diagnostics;
using Engine.Diagnostics;

namespace Desktop;

/// <summary>
/// Finds a font file that can show Hangul: the one named by --font or $GAME_FONT, else the game's own
/// (<see cref="ShippedFont"/> under the assets), else one fontconfig knows for Korean (TrueType or OpenType
/// files only: the font loader reads no collections), else a few usual places (Windows, macOS). A file that is not shaped like a font (empty, cut short, something else) is passed
/// over with a warning. Null when none is found; the caller then falls back to the built-in font.
/// </summary>
public static class FontLocator
{
    public const string EnvironmentVariable = "GAME_FONT";

    /// <summary>The Hangul font the game ships, relative to the asset folder (remade by tools/subset-font.py).</summary>
    public const string ShippedFont = "Fonts/FriendsGothic.ttf";

    /// <summary>The shipped font's file under <paramref name="assetRoot"/>.</summary>
    public static string ShippedIn(string assetRoot) => Path.GetFullPath(Path.Combine(assetRoot, ShippedFont));

    /// <summary>The first of <see cref="Candidates"/>, or null.</summary>
    public static string? Find(string? configured, Log log, string? shipped = null) => Candidates(configured, log, shipped).FirstOrDefault();

    /// <summary>
    /// Every usable font file in the order to try them: the configured one, the <paramref name="shipped"/> one,
    /// fontconfig's choice for Korean, the other Korean fonts it knows, then the usual places. A loader that fails
    /// on one goes on to the next.
    /// </summary>
    public static IReadOnlyList<string> Candidates(string? configured, Log log, string? shipped = null)
    {
        var result = new List<string>();
        configured ??= Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(configured))
        {
            if (!File.Exists(configured) || !Loadable(configured))
                log.Warning($"Font file '{configured}' was not found or is not a .ttf/.otf file; looking for a Hangul font");
            else if (!LooksLikeFont(configured))
                log.Warning($"Font file '{configured}' is empty or not a font; looking for a Hangul font");
            else
                result.Add(Path.GetFullPath(configured));
        }
        if (shipped != null)
        {
            // A checkout or a published folder always has it; its absence is worth a word, the fallbacks still work.
            if (!File.Exists(shipped)) log.Warning($"The game's font '{shipped}' is missing; looking for a Hangul font");
            else if (!LooksLikeFont(shipped)) log.Warning($"The game's font '{shipped}' is empty or not a font; looking for a Hangul font");
            else if (!result.Contains(Path.GetFullPath(shipped))) result.Add(Path.GetFullPath(shipped));
        }
        var best = Run("fc-match", "-f", "%{file}", "sans-serif:lang=ko")?.Trim();
        var korean = (Run("fc-list", ":lang=ko", "file") ?? "")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l.Trim().TrimEnd(':').Trim())
            .Where(f => f.Length > 0 && Loadable(f) && File.Exists(f))
            .OrderBy(f => Rank(f)).ThenBy(f => f, StringComparer.Ordinal)
            .ToList();
        var found = new List<string>();
        if (best != null && korean.Contains(best)) found.Add(best);
        found.AddRange(korean);
        found.AddRange(s_knownFiles.Where(File.Exists));
        foreach (var file in found.Distinct(StringComparer.Ordinal))
        {
            if (result.Contains(file)) continue;
            if (LooksLikeFont(file)) result.Add(file);
            else log.Warning($"Font file '{file}' is empty or not a font; passed over");
        }
        return result;
    }

    /// <summary>
    /// True when the file starts like a TrueType or OpenType font and its table directory lies inside the file:
    /// the loader would otherwise take an empty or cut file by its name and show every Hangul letter as "?".
    /// </summary>
    public static bool LooksLikeFont(string file)
    {
        try
        {
            using var stream = File.OpenRead(file);
            var length = stream.Length;
            Span<byte> head = stackalloc byte[12];
            if (length < 12 || stream.ReadAtLeast(head, 12, throwOnEndOfStream: false) < 12) return false;
            var version = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(head);
            if (version is not (0x00010000 or 0x4F54544F /* OTTO */ or 0x74727565 /* true */)) return false;
            int tables = System.Buffers.Binary.BinaryPrimitives.ReadUInt16BigEndian(head[4..]);
            if (tables == 0 || length < 12 + 16L * tables) return false;
            Span<byte> record = stackalloc byte[16];
            for (var i = 0; i < tables; i++)
            {
                if (stream.ReadAtLeast(record, 16, throwOnEndOfStream: false) < 16) return false;
                long offset = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
                long size = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
                if (offset + size > length) return false;
            }
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return false; }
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
