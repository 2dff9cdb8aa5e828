/*
 * Checks that the mart games take their balancing values from their data files, and that the
 * shipped escalator data is sound. The first test feeds made-up JSON to each of the three scenes
 * through DataFedScene and reads the values back from the pieces in the built scene. The other two
 * load the escalator asset itself, without a scene.
 */
using Game.Contents.Mart.Elevator;
using Game.Contents.Mart.Escalator;
using Game.Contents.Mart.Lostchild;
using Xunit;

namespace Game.Tests.Contents.Mart;

public class MartDataTests
{
    [Fact]
    public void The_mart_games_play_with_the_values_their_data_files_give()
    {
        // Values that no default has: a scene that never read its file would keep its defaults.
        using (var t = new DataFedScene(EscalatorData.PATH,
                   """{"_game3MaxCnt":7,"_game3CharaacterJokeCritera":3,"_game3BalancingDatas":[{"ratio":0,"genCharacterCriteriaCount":4,"genCharacterCriteriaCountDeviation":1}]}""",
                   EscalatorScene.SCENE_NAME, EscalatorScene.Build))
        {
            var data = t.Piece<Escalator3_1>().data!;
            Assert.Equal(7f, data.Game3MaxCnt, 4);
            Assert.Equal(3, data.Game3CharaacterJokeCritera);
            Assert.Equal(new[] { 4 }, data.Game3BalancingDatas.Select(r => r.genCharacterCriteriaCount));
        }
        using (var t = new DataFedScene(ElevatorData.PATH, """{"_gaugeMaxCnt":6,"_tavikMoveSpeeds":[2,2.5,5,5.5],"_jokeActionDealy":1.75}""",
                   ElevatorScene.SCENE_NAME, ElevatorScene.Build))
        {
            var data = t.Piece<Elevator1_1>().data!;
            Assert.Equal(6, data.GaugeMaxCnt);
            Assert.Equal(new[] { 2f, 2.5f, 5f, 5.5f }, data.TavikMoveSpeeds);
            Assert.Equal(1.75f, data.JokeActionDealy, 4);
        }
        using (var t = new DataFedScene(LostChildData.PATH,
                   """{"_game1BalanceData":[{"criteria":0,"friendGenInterval":4,"friendMoveSpeed":1}],"_game2GaugeSpeed":0.75}""",
                   LostChildScene.SCENE_NAME, LostChildScene.Build))
        {
            // Two different pieces are read here, so the one file is seen to reach both the first
            // and the second game.
            Assert.Equal(4f, Assert.Single(t.Piece<LostChild1_1>().data!.Game1BalanceInfo).friendGenInterval, 4);
            Assert.Equal(0.75f, t.Piece<LostChild2_1>().data!.Game2GaugeSpeed, 4);
        }
    }

    [Fact]
    public void The_shipped_escalator_levels_rise_in_order_and_count_whole_stops()
    {
        using var t = new GameTestWorld();
        var escalator = EscalatorData.Load(t.World)!;
        var ratios = escalator.Game3BalancingDatas.Select(r => r.ratio).ToList();
        // Compared with a sorted copy of itself, so equal neighbours pass and a ratio smaller than
        // the one before it fails.
        Assert.Equal(ratios.OrderBy(r => r), ratios);
        // Whole stops only: the count of stopped pranks is compared with it.
        Assert.True(MathF.Abs(escalator.Game3MaxCnt - MathF.Round(escalator.Game3MaxCnt)) < 1e-4f);
    }

    [Fact]
    public void A_sheet_read_into_an_asset_changes_none_of_its_stored_values()
    {
        using var t = new GameTestWorld();
        var escalator = EscalatorData.Load(t.World)!;
        // Neither a valid sheet with another value nor text that cannot be parsed may alter the
        // asset: the maximum must still read 5, not 99, and the bad text must not throw.
        escalator.Init("{\"_game3MaxCnt\": 99}");
        escalator.Init("not json");
        Assert.Equal(5f, escalator.Game3MaxCnt, 4);
    }
}
