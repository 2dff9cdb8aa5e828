using Game.App;
using Game.Contents.Street.Bus;
using Game.Contents.Street.Car;
using Game.Contents.Street.Crosswalk;
using Xunit;

namespace Game.Tests.Contents.Street;

public class StreetDataTests
{
    [Fact]
    public void The_shipped_assets_hold_every_sheet_value_and_the_crosswalk_curves()
    {
        using var t = new GameTestWorld();
        var car = CarData.Load(t.World)!.Sheet.drive_car;
        Assert.Equal(10, car.gauge_max);
        Assert.Equal(1.5f, car.speed_by_gearup, 3);
        Assert.Equal(0.8f, car.speed_by_geardown, 3);
        Assert.Equal(2.2f, car.side_distance, 3);
        Assert.InRange(car.boost_gen_ratio, 0f, 1f);

        var bus = BusData.Load(t.World)!.Sheet;
        Assert.Equal(3, bus.take_bus.walk_speed);
        Assert.Equal(3, bus.in_bus.safety_belt_count);
        Assert.Equal(0.5f, bus.in_bus.horn_interval, 3);

        var crosswalk = CrosswalkData.Load(t.World)!;
        Assert.Equal(3, crosswalk.Sheet.opening.crosswalk_duration);
        Assert.Equal(4, crosswalk.Sheet.ending.crosswalk_duration);
        Assert.Equal(0.5f, crosswalk.Sheet.crosswalk.return_progress_ratio, 3);
        // A car driving off starts slowly; one pulling up is fast at first.
        Assert.True(crosswalk.CrossWalkCarStartEase.Evaluate(0.25f) < 0.25f);
        Assert.True(crosswalk.CrossWalkCarStopEase.Evaluate(0.25f) > 0.25f);
        Assert.Equal(1f, crosswalk.CrossWalkCarStartEase.Evaluate(1f), 3);
    }

    [Fact]
    public void A_sheet_replaces_the_sheet_values_and_leaves_the_hand_set_curves_as_they_were()
    {
        using var t = new GameTestWorld();
        var data = new CrosswalkData();
        var start = data.CrossWalkCarStartEase.Evaluate(0.5f);
        data.Init("""{"opening":{"crosswalk_duration":9},"crosswalk":{"fobi_walk_speed":2.5,"red_light_duration":7},"ending":{"crosswalk_duration":5}}""");
        Assert.Equal(9, data.Sheet.opening.crosswalk_duration);
        Assert.Equal(2.5f, data.Sheet.crosswalk.fobi_walk_speed, 3);
        Assert.Equal(7, data.Sheet.crosswalk.red_light_duration);
        Assert.Equal(5, data.Sheet.ending.crosswalk_duration);
        Assert.Equal(start, data.CrossWalkCarStartEase.Evaluate(0.5f), 4);

        var bus = new BusData();
        bus.Init("""{"take_bus":{"bus_speed":8,"walk_speed":2},"in_bus":{"safety_belt_count":4,"horn_gauge_max":12,"random_count":1,"horn_interval":0.25,"horn_decrease_by_sec":2}}""");
        Assert.Equal(8, bus.Sheet.take_bus.bus_speed);
        Assert.Equal(12, bus.Sheet.in_bus.horn_gauge_max);
        Assert.Equal(2f, bus.Sheet.in_bus.horn_decrease_by_sec, 3);
    }

    [Fact]
    public void The_sheet_tool_knows_the_three_street_sheets()
    {
        var tool = new SheetDataTool(new StringWriter(), new StringWriter());
        var targets = tool.Targets.ToDictionary(x => x.SheetName, x => x.AssetPath);
        Assert.Equal(CarData.PATH, targets["CarData"]);
        Assert.Equal(BusData.PATH, targets["BusData"]);
        Assert.Equal(CrosswalkData.PATH, targets["CrosswalkData"]);
    }
}
