using Engine.Resources;
using Game.App;

namespace Game.Contents.Special.Water;

/// <summary>
/// The water-safety topic's data asset: the swim race's goal line, the sheet of the sunscreen, warm-up and swim
/// games, and the hand-over <see cref="WearIndex"/> (the swimming aid chosen, read by the swim race). Loaded from
/// "assets/Data/Water/WaterData.json". The asset stays loaded for the run and so does the hand-over: a later visit
/// that skips the choosing game still swims with the aid chosen before.
/// </summary>
public sealed class WaterData : SheetAsset<WaterData.SheetData>
{
    public const string PATH = "Data/Water/WaterData";

    /// <summary>Hand-over: 1 tube, 2 life jacket.</summary>
    public int WearIndex = 1;
    public float swimDistanceGoal = 47f;

    public float SwimDistanceGoal => swimDistanceGoal;

    /// <summary>The asset, loaded once for the run: a later visit finds the hand-over as the last one left it.</summary>
    public static WaterData? Load(World world) => Load<WaterData>(world, PATH);

    /// <summary>The ranges of the README beside the data.</summary>
    protected override void CheckRanges(DataRanges r)
    {
        var shipped = new WaterData();
        var s = sheet.swim;
        var ss = shipped.sheet.swim;
        r.Count(ref WearIndex, 1, 2, shipped.WearIndex);
        r.Number(ref swimDistanceGoal, 10f, 50f, shipped.swimDistanceGoal);
        r.Count(ref sheet.sun_block.drag_duration, 1, 10, shipped.sheet.sun_block.drag_duration);
        r.Count(ref sheet.exercise.gauge_max, 1, 30, shipped.sheet.exercise.gauge_max);
        r.Number(ref s.tavik_speed, 1f, 10f, ss.tavik_speed, "sheet.swim.tavik_speed");
        r.Count(ref s.bumo_speed, 1, 10, ss.bumo_speed, "sheet.swim.bumo_speed");
        r.Number(ref s.sarni_speed, 1f, 15f, ss.sarni_speed, "sheet.swim.sarni_speed");
        r.Positive(ref s.accel, 50f, ss.accel, "sheet.swim.accel");
        r.Count(ref s.decel, 0, 20, ss.decel, "sheet.swim.decel");
    }

    public sealed class SheetData
    {
        public SunBlock sun_block = new();
        public Exercise exercise = new();
        public Swim swim = new();
    }

    public sealed class SunBlock
    {
        public int drag_duration = 2;
    }

    public sealed class Exercise
    {
        public int gauge_max = 8;
    }

    public sealed class Swim
    {
        public float tavik_speed = 3.2f;
        public int bumo_speed = 3;
        public float sarni_speed = 5f;
        public float accel = 8f;
        public int decel = 2;
    }
}
