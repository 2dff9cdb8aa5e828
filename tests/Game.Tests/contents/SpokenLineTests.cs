using Game.App;
using Xunit;

namespace Game.Tests.Contents;

/// <summary>
/// Every instruction is heard whole: played through as a child plays it, in each language, no spoken line of a
/// content is stopped before its end, and none starts while another is being said (SKIP and HOME, which the
/// playthrough does not press, may cut a line).
/// </summary>
static class SpokenLineTable
{
    public static IEnumerable<object[]> Of(EScene hub) =>
        from r in ContentRows.All
        where r.Hub == hub
        from language in new[] { ELanguage.Korean, ELanguage.English }
        select new object[] { r.Scene, language };

    public static void NoneCut(EScene content, ELanguage language)
    {
        var timeline = SpokenLines.Of(content, language);
        var cut = SpokenLines.Cut(timeline).ToList();
        // Each cut with what came in its stead, if anything did.
        string Said(HeardLine l) => l + (timeline.Lines.FirstOrDefault(n => Math.Abs(n.Start - l.End) < 0.05 && !ReferenceEquals(n, l)) is { } next
            ? $" (then {next.Clip})" : "");
        Assert.True(cut.Count == 0, $"{content} ({language}) cuts: " + string.Join("; ", cut.Select(Said)));
    }

    public static void NoneTalkedOver(EScene content, ELanguage language)
    {
        var over = SpokenLines.TalkedOver(SpokenLines.Of(content, language)).ToList();
        Assert.True(over.Count == 0, $"{content} ({language}) talks over: " + string.Join("; ", over.Select(p => $"{p.second} over {p.first}")));
    }
}

// One class a hub, so that the categories run side by side; the two checks of a content and language read one
// playthrough.

public class HouseSpokenLineTests
{
    public static IEnumerable<object[]> Rows => SpokenLineTable.Of(EScene.MainHouse);

    [Theory, MemberData(nameof(Rows))]
    public void No_spoken_line_is_stopped_before_its_end(EScene content, ELanguage language) => SpokenLineTable.NoneCut(content, language);

    [Theory, MemberData(nameof(Rows))]
    public void No_spoken_line_starts_while_another_is_said(EScene content, ELanguage language) => SpokenLineTable.NoneTalkedOver(content, language);
}

public class StreetSpokenLineTests
{
    public static IEnumerable<object[]> Rows => SpokenLineTable.Of(EScene.MainStreet);

    [Theory, MemberData(nameof(Rows))]
    public void No_spoken_line_is_stopped_before_its_end(EScene content, ELanguage language) => SpokenLineTable.NoneCut(content, language);

    [Theory, MemberData(nameof(Rows))]
    public void No_spoken_line_starts_while_another_is_said(EScene content, ELanguage language) => SpokenLineTable.NoneTalkedOver(content, language);
}

public class MartSpokenLineTests
{
    public static IEnumerable<object[]> Rows => SpokenLineTable.Of(EScene.MainMart);

    [Theory, MemberData(nameof(Rows))]
    public void No_spoken_line_is_stopped_before_its_end(EScene content, ELanguage language) => SpokenLineTable.NoneCut(content, language);

    [Theory, MemberData(nameof(Rows))]
    public void No_spoken_line_starts_while_another_is_said(EScene content, ELanguage language) => SpokenLineTable.NoneTalkedOver(content, language);
}

public class ParkSpokenLineTests
{
    public static IEnumerable<object[]> Rows => SpokenLineTable.Of(EScene.MainPark);

    [Theory, MemberData(nameof(Rows))]
    public void No_spoken_line_is_stopped_before_its_end(EScene content, ELanguage language) => SpokenLineTable.NoneCut(content, language);

    [Theory, MemberData(nameof(Rows))]
    public void No_spoken_line_starts_while_another_is_said(EScene content, ELanguage language) => SpokenLineTable.NoneTalkedOver(content, language);
}

public class SpecialSpokenLineTests
{
    public static IEnumerable<object[]> Rows => SpokenLineTable.Of(EScene.MainSpecial);

    [Theory, MemberData(nameof(Rows))]
    public void No_spoken_line_is_stopped_before_its_end(EScene content, ELanguage language) => SpokenLineTable.NoneCut(content, language);

    [Theory, MemberData(nameof(Rows))]
    public void No_spoken_line_starts_while_another_is_said(EScene content, ELanguage language) => SpokenLineTable.NoneTalkedOver(content, language);
}
