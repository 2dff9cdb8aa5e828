using Engine.Core;
using Game.App;
using Game.Contents.Mart.Lostchild;
using Game.Contents.Street.Bus;
using Game.Tests.Contents.Mart.Lostchild;
using Game.Tests.Contents.Street.Bus;
using Norva.Module.Sound;
using Xunit;

namespace Game.Tests.Contents;

/// <summary>
/// A line shown in the subtitle is the line being said: a child who cannot read hears what the line asks, and
/// one who can is not told one thing and shown another.
/// </summary>
public class SaidAsShownTests
{
    /// <summary>When to look: once the subtitle shows the word of <c>Shown</c>, or the voice says <c>Said</c>.</summary>
    static readonly (PieceRow Piece, string? Shown, string? Said)[] Table =
    {
        // The friend's danger used to show its instruction with only the rider's tone to hear.
        (new("bus 2-1, a friend in danger", () => new BusSceneFixture(), f => f.Start<Bus2_1>()), "bus_2_1_stop", null),
        // The ending's "Well done!" used to come under the line before it.
        (new("the lost-child ending's last line", () => new LostChildSceneFixture(), f => f.Start<LostChildEnding2>()), null, "narr_missing_ed_ending"),
    };

    public static TheoryData<string, ELanguage> Cases() => PieceRow.InBothLanguages(Table.Select(r => r.Piece));

    static string? Saying() =>
        SoundManager.Instance.GetSounds(EAudioType.Narration).Where(s => s.IsAlive()).Select(s => s.sourceData.key).LastOrDefault();

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_subtitle_shows_the_line_that_is_being_said(string name, ELanguage language)
    {
        var row = Table.Single(r => r.Piece.Name == name);
        var (f, piece) = row.Piece.Started(language);
        using var _ = f;
        if (row.Shown != null) f.Until(() => piece.narrText!.Value == ContentArt.Word(row.Shown), 30f, row.Shown);
        if (row.Said != null) f.Until(() => Saying() == row.Said, 30f, row.Said);
        f.T.Runner.Frame();
        var said = Saying();
        Assert.True(said != null, $"\"{piece.narrText!.Value}\" is shown and nothing is said");
        Assert.Equal(ContentArt.Word(said!), piece.narrText!.Value);
        Assert.Empty(f.Errors);
    }
}
