using Game.App;
using Game.Contents.Mart.Elevator;
using Game.Contents.Park.Bicycle;
using Game.Contents.Special.Dust;
using Game.Tests.Contents.Mart.Elevator;
using Game.Tests.Contents.Park.Bicycle;
using Game.Tests.Contents.Special.DustTopic;
using Xunit;

namespace Game.Tests.Contents;

/// <summary>
/// A child who listens and waits: the idle hint's cheer comes after the instruction, never over it. The pieces
/// whose instruction is longer than their hint's delay (the long Korean lines above all).
/// </summary>
public class IdleHintTests
{
    static readonly PieceRow[] Table =
    {
        new PieceRow("bicycle 3-1", () => BicycleSceneFixture.Open(), f => f.Start<Bicycle3_1>()),
        new PieceRow("dust 2-2", () => DustSceneFixture.Open(), f => f.Start<Dust2_2>()),
        new PieceRow("elevator 1-1", () => new ElevatorSceneFixture(), f => f.Start<Elevator1_1>()),
    };

    public static TheoryData<string, ELanguage> Cases() => PieceRow.InBothLanguages(Table);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Left_alone_the_hint_comes_after_the_instruction_and_not_over_it(string name, ELanguage language)
    {
        var row = Table.Single(r => r.Name == name);
        using var f = row.Open();
        GameManager.Language = language;
        // Watched from the piece's first frame.
        var watch = new SpokenLineWatch(f.World);
        f.T.Runner.FrameStepped += watch.Look;
        var piece = row.Start(f);
        f.Until(() => piece.ShowedGuide, 30f, "the hint");
        f.Wait(3f);
        watch.Close();
        var timeline = new Timeline(watch.Lines, watch.Touches, watch.Asked);
        var over = SpokenLines.TalkedOver(timeline).Select(p => $"{p.second} over {p.first}").ToList();
        Assert.True(over.Count == 0, string.Join("; ", over));
        Assert.Empty(SpokenLines.Cut(timeline));
    }
}
