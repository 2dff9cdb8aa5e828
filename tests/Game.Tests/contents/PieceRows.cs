using Game.App;
using Xunit;

namespace Game.Tests.Contents;

/// <summary>A piece of a content scene that a table starts alone: its name in the table, its scene's fixture and
/// how the piece is started there.</summary>
sealed record PieceRow(string Name, Func<ContentSceneFixture> Open, Func<ContentSceneFixture, GameBase> Start)
{
    /// <summary>Each row's name in each language, for a table's MemberData.</summary>
    public static TheoryData<string, ELanguage> InBothLanguages(IEnumerable<PieceRow> rows)
    {
        var cases = new TheoryData<string, ELanguage>();
        foreach (var row in rows)
            foreach (var language in new[] { ELanguage.Korean, ELanguage.English })
                cases.Add(row.Name, language);
        return cases;
    }

    /// <summary>Opens the scene in <paramref name="language"/> and starts the piece; the caller disposes the fixture.</summary>
    public (ContentSceneFixture f, GameBase piece) Started(ELanguage language)
    {
        var f = Open();
        GameManager.Language = language;
        return (f, Start(f));
    }
}
