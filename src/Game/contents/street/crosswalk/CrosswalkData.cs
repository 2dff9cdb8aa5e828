using Engine.Resources;
using Engine.Tweening;
using Game.App;

namespace Game.Contents.Street.Crosswalk;

/// <summary>
/// The crosswalk topic's data asset: the sheet (opening and ending times, the crossing game's speeds and light
/// phases) and two eases of the crossing game's cars, set by hand and not part of the sheet. Loaded from
/// "assets/Data/Crosswalk/CrosswalkData.json"; code reads it through the properties.
/// </summary>
public sealed class CrosswalkData : SheetAsset<CrosswalkData.SheetData>
{
    public const string PATH = "Data/Crosswalk/CrosswalkData";

    // The defaults are the curves the game plays when the sheet has none, so that a sheet refresh (which writes a fresh asset) keeps them.
    /// <summary>How a car drives off (time 0..1 to progress): a slow start that picks up speed.</summary>
    public EaseCurve crossWalkCarStartEase = new(new EaseKey(0, 0, 0, 0), new EaseKey(1, 1, 2, 0));
    /// <summary>How a car pulls up to the stop line: fast at first, gently to a halt.</summary>
    public EaseCurve crossWalkCarStopEase = new(new EaseKey(0, 0, 0, 2), new EaseKey(1, 1, 0, 0));

    public EaseCurve CrossWalkCarStartEase => crossWalkCarStartEase;
    public EaseCurve CrossWalkCarStopEase => crossWalkCarStopEase;

    public static CrosswalkData? Load(World world) => Load<CrosswalkData>(world, PATH);

    /// <summary>Units from the start line to the far side of a crossing.</summary>
    const float CROSSING = 10.87f;

    /// <summary>The ranges of the README beside the data. A sheet read replaces the sheet only; the two eases
    /// stay as stored.</summary>
    protected override void CheckRanges(DataRanges r)
    {
        var shipped = new CrosswalkData();
        var c = sheet.crosswalk;
        var s = shipped.sheet.crosswalk;
        r.Count(ref sheet.opening.crosswalk_duration, 1, 10, shipped.sheet.opening.crosswalk_duration);
        r.Count(ref sheet.ending.crosswalk_duration, 1, 10, shipped.sheet.ending.crosswalk_duration);
        r.Number(ref c.fobi_walk_speed, 1f, 10f, s.fobi_walk_speed, "sheet.crosswalk.fobi_walk_speed");
        r.Number(ref c.fobi_run_speed, 1f, 15f, s.fobi_run_speed, "sheet.crosswalk.fobi_run_speed");
        r.Count(ref c.green_light_duration, 2, 20, s.green_light_duration, "sheet.crosswalk.green_light_duration");
        r.Count(ref c.blink_light_duration, 1, 10, s.blink_light_duration, "sheet.crosswalk.blink_light_duration");
        r.Count(ref c.red_light_duration, 1, 20, s.red_light_duration, "sheet.crosswalk.red_light_duration");
        r.Number(ref c.return_progress_ratio, 0f, 1f, s.return_progress_ratio, "sheet.crosswalk.return_progress_ratio");
        r.Count(ref c.car_speed_start, 1, 30, s.car_speed_start, "sheet.crosswalk.car_speed_start");
        r.Count(ref c.car_speed_stop, 1, 30, s.car_speed_stop, "sheet.crosswalk.car_speed_stop");
        // A green phase must let Fobi walk over, or he turns back at every blink.
        if (c.green_light_duration * c.fobi_walk_speed < CROSSING)
        {
            r.Replaced("sheet.crosswalk.green_light_duration and fobi_walk_speed", $"{c.green_light_duration} and {c.fobi_walk_speed}",
                $"a green phase long enough to walk the {CROSSING} units over", $"{s.green_light_duration} and {s.fobi_walk_speed}", several: true);
            c.green_light_duration = s.green_light_duration;
            c.fobi_walk_speed = s.fobi_walk_speed;
        }
        r.Ease(ref crossWalkCarStartEase, shipped.crossWalkCarStartEase);
        r.Ease(ref crossWalkCarStopEase, shipped.crossWalkCarStopEase);
    }

    public sealed class SheetData
    {
        public Opening opening = new();
        public Crosswalk crosswalk = new();
        public Ending ending = new();
    }

    public sealed class Opening
    {
        /// <summary>Seconds of the opening's run and drive-in.</summary>
        public int crosswalk_duration = 3;
    }

    public sealed class Crosswalk
    {
        public float fobi_walk_speed = 2.5f;
        public float fobi_run_speed = 4f;
        public int green_light_duration = 6;
        public int blink_light_duration = 3;
        public int red_light_duration = 4;
        /// <summary>Crossing progress (0 to 1) below which Fobi turns back when the light starts blinking.</summary>
        public float return_progress_ratio = 0.5f;
        public int car_speed_start = 6;
        public int car_speed_stop = 4;
    }

    public sealed class Ending
    {
        /// <summary>Seconds the ending waits after its narration starts (also the walkers' crossing time).</summary>
        public int crosswalk_duration = 4;
    }
}
