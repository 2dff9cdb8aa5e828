using Game.Contents.Mart.Elevator;
using Game.Contents.Mart.Escalator;
using Game.Contents.Mart.Lostchild;
using Xunit;

namespace Game.Tests.Contents.Mart;

public class MartDataTests
{
    [Fact]
    public void The_three_assets_take_every_value_of_their_files()
    {
        using var t = new GameTestWorld();
        var escalator = EscalatorData.Load(t.World)!;
        Assert.Equal(5f, escalator.Game3MaxCnt, 4);
        Assert.Equal(2, escalator.Game3CharaacterJokeCritera);
        Assert.Equal(new[] { 3, 2, 1 }, escalator.Game3BalancingDatas.Select(r => r.genCharacterCriteriaCount));
        Assert.All(escalator.Game3BalancingDatas, r => Assert.Equal(2, r.genCharacterCriteriaCountDeviation));
        var ratios = escalator.Game3BalancingDatas.Select(r => r.ratio).ToList();
        Assert.Equal(ratios.OrderBy(r => r), ratios);
        // Whole stops only: the count of stopped pranks is compared with it.
        Assert.True(MathF.Abs(escalator.Game3MaxCnt - MathF.Round(escalator.Game3MaxCnt)) < 1e-4f);

        var elevator = ElevatorData.Load(t.World)!;
        Assert.Equal(4, elevator.GaugeMaxCnt);
        Assert.Equal(4, elevator.TavikMoveSpeeds.Length);
        Assert.Equal(2.5f, elevator.JokeActionDealy, 4);
        Assert.Equal(0.5f, elevator.JokeActionDealyDeviation, 4);

        var lost = LostChildData.Load(t.World)!;
        Assert.Equal(2, lost.Game1BalanceInfo.Length);
        Assert.Equal(0.5f, lost.Game1BalanceInfo[1].criteria, 4);
        Assert.Equal(2.5f, lost.Game1BalanceInfo[1].friendGenInterval, 4);
        Assert.Equal(2f, lost.Game1BalanceInfo[1].friendMoveSpeed, 4);
        Assert.Equal(0.5f, lost.Game2GaugeSpeed, 4);
    }

    [Fact]
    public void A_sheet_read_into_an_asset_changes_none_of_its_stored_values()
    {
        using var t = new GameTestWorld();
        var escalator = EscalatorData.Load(t.World)!;
        escalator.Init("{\"_game3MaxCnt\": 99}");
        escalator.Init("not json");
        Assert.Equal(5f, escalator.Game3MaxCnt, 4);
    }
}
