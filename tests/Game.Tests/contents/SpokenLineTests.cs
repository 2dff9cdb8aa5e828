using Game.App;
using Xunit;

namespace Game.Tests.Contents;

/// <summary>
/// Every instruction is heard whole: played through as a child plays it, in each language, no instruction of a
/// content is stopped by the game before its end, and no other line starts while one is said (SKIP and HOME, which
/// the playthrough does not press, may cut a line; so may the child's own touch). The lines are read from the
/// content's watched play, shared with the layout tables. One class a category, so that the categories run side
/// by side.
/// </summary>
public abstract class SpokenLineTests<TCategory> : IClassFixture<ContentLayoutTests<TCategory>.Plays> where TCategory : ICategory
{
    public static TheoryData<EScene, ELanguage> Rows() => ContentLayoutTests<TCategory>.Rows();

    [Theory]
    [MemberData(nameof(Rows))]
    public void No_instruction_is_stopped_before_its_end(EScene content, ELanguage language)
    {
        var timeline = SpokenLines.Of(content, language);
        var cut = SpokenLines.Cut(timeline).ToList();
        // Each cut with what came in its stead, if anything did.
        string Said(HeardLine l) => l + (timeline.Lines.FirstOrDefault(n => Math.Abs(n.Start - l.End) < 0.05 && !ReferenceEquals(n, l)) is { } next
            ? $" (then {next.Clip})" : "");
        Assert.True(cut.Count == 0, $"{content} ({language}) cuts: " + string.Join("; ", cut.Select(Said)));
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void Every_line_the_game_starts_is_heard(EScene content, ELanguage language)
    {
        var lost = SpokenLines.Lost(SpokenLines.Of(content, language)).ToList();
        Assert.True(lost.Count == 0, $"{content} ({language}) never heard: " + string.Join("; ", lost.Select(l => $"{l.key} at {l.at:0.00}")));
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void No_line_starts_while_an_instruction_is_said(EScene content, ELanguage language)
    {
        var over = SpokenLines.TalkedOver(SpokenLines.Of(content, language)).ToList();
        Assert.True(over.Count == 0, $"{content} ({language}) talks over: " + string.Join("; ", over.Select(p => $"{p.second} over {p.first}")));
    }
}

public class HouseSpokenLineTests : SpokenLineTests<Categories.House> { }
public class StreetSpokenLineTests : SpokenLineTests<Categories.Street> { }
public class MartSpokenLineTests : SpokenLineTests<Categories.Mart> { }
public class ParkSpokenLineTests : SpokenLineTests<Categories.Park> { }
public class SpecialSpokenLineTests : SpokenLineTests<Categories.Special> { }
