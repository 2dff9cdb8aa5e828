using Engine.Resources;
using Game.App;

namespace Game.Contents.Special.Water;

/// <summary>
/// The water-safety topic's data asset: the swim race's goal line, the sheet of the sunscreen, warm-up and swim
/// games, and the hand-over <see cref="WearIndex"/> (the swimming aid chosen, read by the swim race). Loaded from
/// "assets/Data/Water/WaterData.json". The asset stays loaded for the run: <see cref="Load"/> puts the hand-over
/// back to its stored value at each visit of the scene, so one visit's choice does not leak into the next.
/// </summary>
public sealed class WaterData : ScriptableObjectBase
{
    public const string PATH = "Data/Water/WaterData";

    /// <summary>Hand-over: 1 tube, 2 life jacket.</summary>
    public int WearIndex;
    public float swimDistanceGoal;
    public SheetData sheet = new();

    int? _storedWearIndex;

    public float SwimDistanceGoal => swimDistanceGoal;
    public SheetData Sheet => sheet;

    /// <summary>The asset with its hand-over as stored, for a new visit of the scene.</summary>
    public static WaterData? Load(World world)
    {
        var data = Load<WaterData>(world, PATH);
        data?.BeginVisit();
        return data;
    }

    /// <summary>Keeps the stored hand-over on the first visit and puts it back on every later one.</summary>
    public void BeginVisit()
    {
        _storedWearIndex ??= WearIndex;
        WearIndex = _storedWearIndex.Value;
    }

    public override void Init(string json)
    {
        sheet = JsonFill.FromJson<SheetData>(json, World.Current?.Log);
        SaveOnlyEditor();
    }

    public sealed class SheetData
    {
        public SunBlock sun_block = new();
        public Exercise exercise = new();
        public Swim swim = new();
    }

    public sealed class SunBlock
    {
        public int drag_duration;
    }

    public sealed class Exercise
    {
        public int gauge_max;
    }

    public sealed class Swim
    {
        public float tavik_speed;
        public int bumo_speed;
        public float sarni_speed;
        public float accel;
        public int decel;
    }
}
