using Engine.Resources;
using Engine.Tweening;
using Game.App;

namespace Game.Contents.Street.Crosswalk;

/// <summary>
/// The crosswalk topic's data asset: the sheet (opening and ending times, the crossing game's speeds and light
/// phases) and two eases of the crossing game's cars, set by hand and not part of the sheet. Loaded from
/// "assets/Data/Crosswalk/CrosswalkData.json"; code reads it through the properties.
/// </summary>
public sealed class CrosswalkData : ScriptableObjectBase
{
    public const string PATH = "Data/Crosswalk/CrosswalkData";

    public SheetData sheet = new();
    // The defaults are the curves the game plays when the sheet has none, so that a sheet refresh (which writes a fresh asset) keeps them.
    /// <summary>How a car drives off (time 0..1 to progress): a slow start that picks up speed.</summary>
    public EaseCurve crossWalkCarStartEase = new(new EaseKey(0, 0, 0, 0), new EaseKey(1, 1, 2, 0));
    /// <summary>How a car pulls up to the stop line: fast at first, gently to a halt.</summary>
    public EaseCurve crossWalkCarStopEase = new(new EaseKey(0, 0, 0, 2), new EaseKey(1, 1, 0, 0));

    public SheetData Sheet => sheet;
    public EaseCurve CrossWalkCarStartEase => crossWalkCarStartEase;
    public EaseCurve CrossWalkCarStopEase => crossWalkCarStopEase;

    public static CrosswalkData? Load(World world) => Load<CrosswalkData>(world, PATH);

    /// <summary>Replaces the sheet only; the two eases stay as stored.</summary>
    public override void Init(string json)
    {
        sheet = JsonFill.FromJson<SheetData>(json, World.Current?.Log);
        SaveOnlyEditor();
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
