/*
 * Checks that the car, bus and crosswalk data reach the games that use them. One test feeds each
 * scene a data file with unusual values and reads them back from its pieces; another loads the
 * shipped data and looks at the shape of its curves. The others pass sheet text straight to Init
 * and ask the sheet tool which asset path belongs to each sheet.
 */
using Game.App;
using Game.Contents.Street.Bus;
using Game.Contents.Street.Car;
using Game.Contents.Street.Crosswalk;
using Xunit;

namespace Game.Tests.Contents.Street;

public class StreetDataTests
{
    [Fact]
    public void The_street_games_play_with_the_values_their_data_files_give()
    {
        // Values that no default has: a scene that never read its file would keep its defaults.
        using (var t = new DataFedScene(CarData.PATH, """{"sheet":{"drive_car":{"gauge_max":7,"side_distance":2.7,"speed_by_gearup":1.25}}}""",
                   CarScene.SCENE_NAME, CarScene.Build))
        {
            var drive = t.Piece<Car2_1>().data!.Sheet.drive_car;
            Assert.Equal(7, drive.gauge_max);
            Assert.Equal(2.7f, drive.side_distance, 3);
            Assert.Equal(1.25f, drive.speed_by_gearup, 3);
        }
        using (var t = new DataFedScene(BusData.PATH, """{"sheet":{"take_bus":{"walk_speed":5},"in_bus":{"safety_belt_count":2,"horn_interval":0.75}}}""",
                   BusScene.SCENE_NAME, BusScene.Build))
        {
            // Three pieces are asked, so a single one that kept its defaults would be found.
            Assert.Equal(5, t.Piece<Bus1_1>().data!.Sheet.take_bus.walk_speed);
            Assert.Equal(2, t.Piece<Bus1_2>().data!.Sheet.in_bus.safety_belt_count);
            Assert.Equal(0.75f, t.Piece<Bus2_1>().data!.Sheet.in_bus.horn_interval, 3);
        }
        // The curve has keys at (0, 0) and (1, 1) with all tangents 1, which makes a straight
        // line: 0.25 in gives 0.25 out.
        using (var t = new DataFedScene(CrosswalkData.PATH,
                   """{"sheet":{"opening":{"crosswalk_duration":6},"crosswalk":{"red_light_duration":9,"return_progress_ratio":0.25}},"crossWalkCarStartEase":{"Keys":[{"Time":0,"Value":0,"InTangent":1,"OutTangent":1},{"Time":1,"Value":1,"InTangent":1,"OutTangent":1}]}}""",
                   CrosswalkScene.SCENE_NAME, CrosswalkScene.Build))
        {
            Assert.Equal(6, t.Piece<CrosswalkOpening>().data!.Sheet.opening.crosswalk_duration);
            var game = t.Piece<Crosswalk3_1>().data!;
            Assert.Equal(9, game.Sheet.crosswalk.red_light_duration);
            Assert.Equal(0.25f, game.Sheet.crosswalk.return_progress_ratio, 3);
            // The file's straight curve, not the slow start the asset keeps by default.
            Assert.Equal(0.25f, game.CrossWalkCarStartEase.Evaluate(0.25f), 2);
        }
    }

    [Fact]
    public void The_shipped_crosswalk_curves_start_a_car_slowly_and_stop_one_fast()
    {
        using var t = new GameTestWorld();
        var crosswalk = CrosswalkData.Load(t.World)!;
        // A straight line would give 0.25 at a quarter of the time. The start curve lies below it,
        // so the car has covered less by then; the stop curve lies above, so most of its change
        // comes early.
        Assert.True(crosswalk.CrossWalkCarStartEase.Evaluate(0.25f) < 0.25f);
        Assert.True(crosswalk.CrossWalkCarStopEase.Evaluate(0.25f) > 0.25f);
        Assert.Equal(1f, crosswalk.CrossWalkCarStartEase.Evaluate(1f), 3);
        // A ratio has to stay within 0 to 1, whatever value is shipped.
        Assert.InRange(CarData.Load(t.World)!.Sheet.drive_car.boost_gen_ratio, 0f, 1f);
    }

    [Fact]
    public void A_sheet_replaces_the_sheet_values_and_leaves_the_hand_set_curves_as_they_were()
    {
        using var t = new GameTestWorld();
        var data = new CrosswalkData();
        // Read before Init, so the comparison afterwards shows whether the curve was touched.
        var start = data.CrossWalkCarStartEase.Evaluate(0.5f);
        // Init takes the content of the sheet alone, without the outer "sheet" key that the data
        // files carry.
        data.Init("""{"opening":{"crosswalk_duration":9},"crosswalk":{"fobi_walk_speed":2.5,"red_light_duration":7},"ending":{"crosswalk_duration":5}}""");
        Assert.Equal(9, data.Sheet.opening.crosswalk_duration);
        Assert.Equal(2.5f, data.Sheet.crosswalk.fobi_walk_speed, 3);
        Assert.Equal(7, data.Sheet.crosswalk.red_light_duration);
        Assert.Equal(5, data.Sheet.ending.crosswalk_duration);
        Assert.Equal(start, data.CrossWalkCarStartEase.Evaluate(0.5f), 4);

        // The bus data has no curve to compare here, so only the new sheet values are read back.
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
        // ToDictionary throws if two targets share a sheet name, and a missing name throws in the
        // lookups below, so each of the three sheets must be listed exactly once.
        var targets = tool.Targets.ToDictionary(x => x.SheetName, x => x.AssetPath);
        Assert.Equal(CarData.PATH, targets["CarData"]);
        Assert.Equal(BusData.PATH, targets["BusData"]);
        Assert.Equal(CrosswalkData.PATH, targets["CrosswalkData"]);
    }
}
