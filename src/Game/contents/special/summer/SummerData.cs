using Engine.Mathematics;
using Engine.Resources;
using Game.App;
using Game.Contents.Special.Common;

namespace Game.Contents.Special.Summer;

/// <summary>
/// The summer-heat topic's data asset: the dressing game's clothes, the shade maze's cells, the water popup's
/// heat levels, the temperature sheet, and the hand-over <see cref="CurrentTemperature"/> (the air conditioner's
/// reading, where the thermostat game starts). Loaded from "assets/Data/Summer/SummerData.json"; the asset and its
/// hand-over stay for the run.
/// </summary>
public sealed class SummerData : SheetAsset<SummerData.SheetData>
{
    public const string PATH = "Data/Summer/SummerData";

    /// <summary>Hand-over: degrees the air conditioner shows.</summary>
    public int CurrentTemperature;
    public List<SlotInfo> velkaSlotInfos = new()
    {
        SlotInfo.Of("SunHat", "hat", "narr_summer_game1_02", "summer_hat"),
        SlotInfo.Of("Shirt", "shirt", "narr_summer_game1_03", "summer_shirt"),
        SlotInfo.Of("Sandals", "sandals", "narr_summer_game1_04", "summer_sandals"),
    };
    public List<Cell> startPositions = new() { new(0, 0), new(0, 0) };
    public List<Cell> goalPositions = new() { new(10, 6), new(10, 6) };
    public List<FriendPosition> friendPositions = new()
    {
        new() { positions = new() { new(4, 5), new(2, 3), new(8, 1), new(6, 3), new(4, 1) } },
        new() { positions = new() { new(4, 5), new(4, 3), new(8, 3), new(2, 1), new(6, 1) } },
    };
    public float[] drinkWaterAlphaLevel = { 0.6f, 0.3f, 0f };

    public List<SlotInfo> VelkaSlotInfos => velkaSlotInfos;
    public List<Vector2Int> StartPositions => startPositions.Select(c => c.ToVector()).ToList();
    public List<Vector2Int> GoalPositions => goalPositions.Select(c => c.ToVector()).ToList();
    public List<FriendPosition> FriendPositions => friendPositions;
    public float[] DrinkWaterAlphaLevel => drinkWaterAlphaLevel;
    public static SummerData? Load(World world) => Load<SummerData>(world, PATH);

    /// <summary>The ranges of the README beside the data.</summary>
    protected override void CheckRanges(DataRanges r)
    {
        var shipped = new SummerData();
        var t = sheet.temperature;
        var st = shipped.sheet.temperature;
        // CurrentTemperature has no range: the thermostat game keeps it between the sheet's min and max.
        SlotInfo.CheckRows(r, ref velkaSlotInfos, shipped.velkaSlotInfos, nameof(velkaSlotInfos));
        CheckCells(r, ref startPositions, shipped.startPositions, nameof(startPositions));
        CheckCells(r, ref goalPositions, shipped.goalPositions, nameof(goalPositions));
        var starts = startPositions;
        if (goalPositions.Where((g, i) => g.x == starts[i].x && g.y == starts[i].y).Any())
        {
            r.Replaced("startPositions and goalPositions", "the same cell in a maze", "a goal away from the start", "the shipped cells", several: true);
            (startPositions, goalPositions) = (shipped.startPositions, shipped.goalPositions);
        }
        var layouts = SummerScene.MazeLayouts.Length;
        bool Candidates(FriendPosition? f, int layout) =>
            f?.positions is { } cells && cells.Count >= SummerScene.MazeCast.Length && cells.TrueForAll(c => Floor(layout, c))
            && cells.Concat(new[] { startPositions[layout], goalPositions[layout] }).Select(c => (c.x, c.y)).Distinct().Count() == cells.Count + 2;
        if (friendPositions == null || friendPositions.Count != layouts || !friendPositions.Select(Candidates).All(ok => ok))
        {
            r.Replaced(nameof(friendPositions), friendPositions == null ? "missing" : $"{friendPositions.Count} rows",
                $"{layouts} rows of at least {SummerScene.MazeCast.Length} distinct floor cells off the start and the goal", "the shipped cells");
            friendPositions = shipped.friendPositions;
        }
        r.Numbers(ref drinkWaterAlphaLevel, 1, 10, 0f, 1f, shipped.drinkWaterAlphaLevel);
        r.Count(ref t.icepack_drag_duration, 1, 10, st.icepack_drag_duration, "sheet.temperature.icepack_drag_duration");
        r.Count(ref t.water_drink_duration, 1, 10, st.water_drink_duration, "sheet.temperature.water_drink_duration");
        r.Count(ref t.temperature_min, 10, 25, st.temperature_min, "sheet.temperature.temperature_min");
        r.Count(ref t.temperature_max, 25, 40, st.temperature_max, "sheet.temperature.temperature_max");
        r.Count(ref t.temperature_proper, 15, 34, st.temperature_proper, "sheet.temperature.temperature_proper");
        // Cold readings come from the five degrees at the minimum, hot ones from the five below the maximum:
        // neither may already be the proper one.
        if (t.temperature_proper - t.temperature_min < READINGS || t.temperature_max - t.temperature_proper <= READINGS)
        {
            r.Replaced("sheet.temperature.temperature_min, temperature_proper and temperature_max",
                $"{t.temperature_min}, {t.temperature_proper} and {t.temperature_max}",
                $"the proper one at least {READINGS} above the minimum and more than {READINGS} below the maximum",
                $"{st.temperature_min}, {st.temperature_proper} and {st.temperature_max}", several: true);
            (t.temperature_min, t.temperature_proper, t.temperature_max) = (st.temperature_min, st.temperature_proper, st.temperature_max);
        }
        r.Positive(ref t.correct_wait_time, 5f, st.correct_wait_time, "sheet.temperature.correct_wait_time");
    }

    /// <summary>Degrees of the cold and of the hot readings the air conditioner can show first.</summary>
    const int READINGS = 5;

    /// <summary>Whether <paramref name="c"/> is a floor cell of maze layout <paramref name="layout"/> (cells count
    /// from the bottom-left one, the layout's rows from the top).</summary>
    static bool Floor(int layout, Cell? c)
    {
        var rows = SummerScene.MazeLayouts[layout];
        return c != null && c.y >= 0 && c.y < rows.Length && c.x >= 0 && c.x < rows[rows.Length - 1 - c.y].Length
            && rows[rows.Length - 1 - c.y][c.x] == '#';
    }

    /// <summary>One floor cell per maze layout, or the shipped cells.</summary>
    static void CheckCells(DataRanges r, ref List<Cell> cells, List<Cell> shipped, string field)
    {
        var layouts = SummerScene.MazeLayouts.Length;
        if (cells != null && cells.Count == layouts && cells.Select((c, i) => Floor(i, c)).All(ok => ok)) return;
        r.Replaced(field, cells == null ? "missing" : string.Join(", ", cells.Select(c => c == null ? "none" : $"({c.x}, {c.y})")),
            $"one floor cell of each of the {layouts} mazes", string.Join(", ", shipped.Select(c => $"({c.x}, {c.y})")));
        cells = shipped;
    }

    public sealed class FriendPosition
    {
        public List<Cell> positions = new();
    }

    public sealed class SheetData
    {
        public Temperature temperature = new();
    }

    public sealed class Temperature
    {
        public int icepack_drag_duration = 2;
        public int water_drink_duration = 1;
        public int temperature_min = 18;
        public int temperature_max = 32;
        public int temperature_proper = 26;
        public float correct_wait_time = 1f;
    }
}
