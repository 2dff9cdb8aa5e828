using Engine.Resources;
using Game.App;

namespace Game.Contents.Situations.Water;

/// <summary>
/// The water-safety topic's data asset: the swim race's goal line, the sheet of the sunscreen, warm-up and swim
/// games, and the hand-over <see cref="WearIndex"/> (the swimming aid chosen, read by the swim race). Loaded from
/// "assets/Data/Water/WaterData.json". The asset stays loaded for the run and so does the hand-over: a later visit
/// that skips the choosing game still swims with the aid chosen before.
/// </summary>
public sealed class WaterData : ScriptableObjectBase
{
    public const string PATH = "Data/Water/WaterData";

    /// <summary>Hand-over: 1 tube, 2 life jacket.</summary>
    public int WearIndex;
    public float swimDistanceGoal;
    public SheetData sheet = new();

    public float SwimDistanceGoal => swimDistanceGoal;
    public SheetData Sheet => sheet;

    /// <summary>The asset, loaded once for the run: a later visit finds the hand-over as the last one left it.</summary>
    public static WaterData? Load(World world) => Load<WaterData>(world, PATH);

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
