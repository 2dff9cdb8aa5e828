using Engine.Audio;
using Game.App;
using Norva.Module.Sound;

namespace Game.Tests.foundation.sound;

/// <summary>
/// Every narration of every shipped table is spoken: each take has a clip file in Korean and in English whose
/// length the game reads, the clip's line is in the word table, and a clip made by tools/voices was made from
/// that line (its manifest agrees with the table, so a changed line without a remade clip is caught; a file the
/// tool did not make, a recorded voice, is taken as it is). In English a spoken line (key "narr_...") whose word
/// has an English text plays an English clip, never the Korean one.
/// </summary>
public class SpokenNarrationTests
{
    public static TheoryData<string> Languages => new() { "kr", "en" };

    /// <summary>A narration row: its key says so, or it is typed Narration and names clips per language.</summary>
    static bool IsNarration(SoundSource row) =>
        row.key.StartsWith("narr_", StringComparison.Ordinal)
        || row.soundType == ESoundType.Narration && row.clipDatas.Any(c => c.kr.StartsWith("kr/", StringComparison.Ordinal));

    static IEnumerable<(string Table, SoundSource Row)> NarrationRows(GameTestWorld t) =>
        Directory.EnumerateFiles(Path.Combine(t.World.Resources.AssetRoot, SoundSourceData.Folder), "*.json")
            .Select(Path.GetFileNameWithoutExtension).OfType<string>().Order(StringComparer.Ordinal)
            .SelectMany(name => SoundSourceData.Load(t.World, name)!.soundSourceList.Where(IsNarration).Select(r => (name, r)));

    static Dictionary<string, (string Voice, string Digest, string Line)> Manifest(GameTestWorld t)
    {
        var path = Path.Combine(t.World.Resources.AssetRoot, "..", "tools", "voices.manifest");
        return File.ReadLines(path).Where(l => l.Length > 0 && l[0] != '#')
            .Select(l => l.Split('\t', 4)).ToDictionary(p => p[0], p => (p[1], p[2], p[3]), StringComparer.Ordinal);
    }

    /// <summary>The digest the voices tool keeps of a file it made: the first 16 hex digits of its SHA-1.</summary>
    static string Digest(string path) =>
        Convert.ToHexStringLower(System.Security.Cryptography.SHA1.HashData(File.ReadAllBytes(path)))[..16];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_narration_take_plays_a_spoken_clip_of_its_line_in_the_language(string language)
    {
        using var t = new GameTestWorld();
        var lang = language == "en" ? ELanguage.English : ELanguage.Korean;
        GameManager.Language = lang;
        var manifest = Manifest(t);
        var rows = NarrationRows(t).ToList();
        Assert.True(rows.Count > 500, $"only {rows.Count} narration rows found");

        var faults = new List<string>();
        foreach (var (table, row) in rows)
            foreach (var take in row.clipDatas)
            {
                var where = $"{table}/{row.key}";
                var clip = take.GetClipOrNull(row.PlaceholderKind, row.LengthHintOf(take));
                if (clip == null || clip.IsPlaceholder) { faults.Add($"{where}: no clip file for {take.GetClipNameOrNull()}"); continue; }
                if (!(clip.Length > 0.3f && clip.Length < 15f)) faults.Add($"{where}: clip length {clip.Length}");
                if (!AudioFileInfo.TryRead(clip.FilePath!, out var info, out var error) || info.Format != AudioFileFormat.OggVorbis)
                    faults.Add($"{where}: {clip.FilePath} is not a readable Ogg Vorbis file ({error})");

                // A take without its own English clip plays the Korean one, so its line is the Korean word.
                var spoken = clip.Name.StartsWith("en/", StringComparison.Ordinal) ? ELanguage.English : ELanguage.Korean;
                var key = clip.Name[(clip.Name.LastIndexOf('/') + 1)..];
                // A spoken line with an English text is never Korean in English.
                if (lang == ELanguage.English && spoken == ELanguage.Korean && row.key.StartsWith("narr_", StringComparison.Ordinal)
                    && DataManager.HasWord(key) && DataManager.GetWord(key, ELanguage.English).Trim().Length > 0)
                    faults.Add($"{where}: plays the Korean {clip.Name} in English though its word has an English line");
                var line = DataManager.HasWord(key) ? DataManager.GetWord(key, spoken) : "";
                if (line.Trim().Length == 0) { faults.Add($"{where}: no {spoken} line for {key} in the word table"); continue; }
                var said = string.Join(' ', line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
                var made = manifest.TryGetValue(clip.Name, out var m) ? m : default;
                var recorded = made.Digest != null && made.Digest != Digest(clip.FilePath!);
                if (!recorded && made.Line != said)
                    faults.Add($"{where}: {clip.Name} was not made from its line \"{said}\" (run tools/voices)");
            }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.False(t.World.Log.HasErrors, string.Join("\n", t.World.Log.Errors));
    }
}
