using Game.Contents.Special.Common;
using Game.Contents.Special.Summer;
using Game.Contents.Special.Virus;
using Game.Contents.Special.Water;
using Game.Contents.Special.Winter;
using Game.Tests.Contents.Special.SummerTopic;
using Game.Tests.Contents.Special.VirusTopic;
using Game.Tests.Contents.Special.WaterTopic;
using Game.Tests.Contents.Special.WinterTopic;
using Xunit;

namespace Game.Tests.Contents.Special.Common;

/// <summary>A game's instruction line is up while the game plays and goes as soon as it hands over (its end or a
/// skip), not staying over the finished game through its last narration.</summary>
public class HintLineTests
{
    public static TheoryData<string> Games => new()
    {
        "Virus1_1", "Virus1_2", "Virus2_1", "Virus3_1",
        "Water1_1", "Water2_1", "Water2_2", "Water2_3", "Water3_1", "Water3_2",
        // Their next games put their own lines in the same place.
        "Summer3_1", "Winter4_1",
    };

    static (SituationSceneFixture, SituationGame) Start(string game) => game switch
    {
        "Virus1_1" => Open(VirusSceneFixture.Open(), f => f.Start<Virus1_1>()),
        "Virus1_2" => Open(VirusSceneFixture.Open(), f => f.Start<Virus1_2>()),
        "Virus2_1" => Open(VirusSceneFixture.Open(), f => f.Start<Virus2_1>()),
        "Virus3_1" => Open(VirusSceneFixture.Open(), f => f.Start<Virus3_1>()),
        "Water1_1" => Open(WaterSceneFixture.Open(), f => f.Start<Water1_1>()),
        "Water2_1" => Open(WaterSceneFixture.Open(), f => f.Start<Water2_1>()),
        "Water2_2" => Open(WaterSceneFixture.Open(), f => f.Start<Water2_2>()),
        "Water2_3" => Open(WaterSceneFixture.Open(), f => f.Start<Water2_3>()),
        "Water3_1" => Open(WaterSceneFixture.Open(), f => f.Start<Water3_1>()),
        "Summer3_1" => Open(SummerSceneFixture.Open(), f => f.Start<Summer3_1>()),
        "Winter4_1" => Open(WinterSceneFixture.Open(), f => f.Start<Winter4_1>()),
        _ => Open(WaterSceneFixture.Open(), f => f.Start<Water3_2>()),
    };

    static (SituationSceneFixture, SituationGame) Open(SituationSceneFixture f, Func<SituationSceneFixture, SituationGame> start) => (f, start(f));

    [Theory]
    [MemberData(nameof(Games))]
    public void The_instruction_line_goes_when_the_game_hands_over(string game)
    {
        var (f, piece) = Start(game);
        using (f)
        {
            f.Wait(0.5f);
            Assert.NotNull(piece.hintLine);
            Assert.True(piece.hintLine!.ActiveInHierarchy);
            // Handed over with a pause, as at a game's end: the line goes at once, not with the piece.
            piece.NextGame(3f);
            f.Wait(0.2f);
            Assert.True(piece.GameObject.ActiveSelf);
            Assert.False(piece.hintLine.ActiveSelf);
            Assert.Empty(f.Errors);
        }
    }
}
