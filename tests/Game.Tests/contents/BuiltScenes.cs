using Game.App;

namespace Game.Tests.Contents;

/// <summary>
/// Each content scene built once a process in each language, as the app opens it, for the checks that only look
/// at what the scene built (the words on props against their fills, where each piece puts SKIP). Each check keeps
/// its own faults; the world is gone once they have looked.
/// </summary>
static class BuiltScenes
{
    public sealed record Report(IReadOnlyList<string> Contrast, IReadOnlyList<string> SkipPlacement);

    static readonly System.Collections.Concurrent.ConcurrentDictionary<(EScene, ELanguage), Lazy<Report>> s_scenes = new();

    public static Report Of(EScene content, ELanguage language) =>
        s_scenes.GetOrAdd((content, language), key => new Lazy<Report>(() => Build(key.Item1, key.Item2))).Value;

    static Report Build(EScene content, ELanguage language)
    {
        using var play = ScreenLayoutTests.Start(content, language);
        return new Report(LabelContrastTests.ContrastFaults(play.World), ScreenLayoutTests.SkipPlacementFaults(play));
    }

    /// <summary>Builds every content in both languages side by side before a table's first row asks for one.</summary>
    public sealed class All
    {
        public All() => SidePlays.Warm(ContentRows.All.SelectMany(r => new[] { ELanguage.Korean, ELanguage.English }
            .Select(l => (Action)(() => Of(r.Scene, l)))));
    }
}
