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
    /// <summary>A piece and the moment to look: when the subtitle shows <c>Shown</c>, or the voice says <c>Said</c>.</summary>
    sealed record Row(string Name, Func<ContentSceneFixture> Open, Func<ContentSceneFixture, GameBase> Start, string? Shown, string? Said);

    static readonly Row[] Table =
    {
        // The friend's danger used to show its instruction with only the rider's tone to hear.
        new("bus 2-1, a friend in danger", () => new BusSceneFixture(), f => f.Start<Bus2_1>(), "bus_2_1_stop", null),
        // The ending's "Well done!" used to come under the line before it.
        new("the lost-child ending's last line", () => new LostChildSceneFixture(), f => f.Start<LostChildEnding2>(), null, "narr_missing_ed_ending"),
    };

    public static TheoryData<string, ELanguage> Cases()
    {
        var cases = new TheoryData<string, ELanguage>();
        foreach (var row in Table)
            foreach (var language in new[] { ELanguage.Korean, ELanguage.English })
                cases.Add(row.Name, language);
        return cases;
    }

    static string? Saying() =>
        SoundManager.Instance.GetSounds(EAudioType.Narration).Where(s => s.IsAlive()).Select(s => s.sourceData.key).LastOrDefault();

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_subtitle_shows_the_line_that_is_being_said(string name, ELanguage language)
    {
        var row = Table.Single(r => r.Name == name);
        using var f = row.Open();
        GameManager.Language = language;
        var piece = row.Start(f);
        if (row.Shown != null) f.Until(() => piece.narrText!.Value == ContentArt.Word(row.Shown), 30f, row.Shown);
        if (row.Said != null) f.Until(() => Saying() == row.Said, 30f, row.Said);
        f.T.Runner.Frame();
        var said = Saying();
        Assert.True(said != null, $"\"{piece.narrText!.Value}\" is shown and nothing is said");
        Assert.Equal(ContentArt.Word(said!), piece.narrText!.Value);
        Assert.Empty(f.Errors);
    }
}
