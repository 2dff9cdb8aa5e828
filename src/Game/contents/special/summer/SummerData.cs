using Engine.Mathematics;
using Engine.Resources;
using Game.App;
using Game.Contents.Special.Common;

namespace Game.Contents.Special.Summer;

/// <summary>
/// The summer-heat topic's data asset: the dressing game's clothes, the shade maze's cells, the water popup's
/// heat levels, the temperature sheet, and the hand-over <see cref="CurrentTemperature"/> (the air conditioner's
/// reading, where the thermostat game starts). Loaded from "assets/Data/Summer/SummerData.json"; <see cref="Load"/>
/// puts the hand-over back to its stored value at each visit of the scene.
/// </summary>
public sealed class SummerData : ScriptableObjectBase
{
    public const string PATH = "Data/Summer/SummerData";

    /// <summary>Hand-over: degrees the air conditioner shows.</summary>
    public int CurrentTemperature;
    public List<SlotInfo> velkaSlotInfos = new();
    public List<Cell> startPositions = new();
    public List<Cell> goalPositions = new();
    public List<FriendPosition> friendPositions = new();
    public float[] drinkWaterAlphaLevel = Array.Empty<float>();
    public SheetData sheet = new();

    int? _storedTemperature;

    public List<SlotInfo> VelkaSlotInfos => velkaSlotInfos;
    public List<Vector2Int> StartPositions => startPositions.Select(c => c.ToVector()).ToList();
    public List<Vector2Int> GoalPositions => goalPositions.Select(c => c.ToVector()).ToList();
    public List<FriendPosition> FriendPositions => friendPositions;
    public float[] DrinkWaterAlphaLevel => drinkWaterAlphaLevel;
    public SheetData Sheet => sheet;

    public static SummerData? Load(World world)
    {
        var data = Load<SummerData>(world, PATH);
        data?.BeginVisit();
        return data;
    }

    /// <summary>Keeps the stored hand-over on the first visit and puts it back on every later one.</summary>
    public void BeginVisit()
    {
        _storedTemperature ??= CurrentTemperature;
        CurrentTemperature = _storedTemperature.Value;
    }

    public override void Init(string json)
    {
        sheet = JsonFill.FromJson<SheetData>(json, World.Current?.Log);
        SaveOnlyEditor();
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
        public int icepack_drag_duration;
        public int water_drink_duration;
        public int temperature_min;
        public int temperature_max;
        public int temperature_proper;
        public float correct_wait_time;
    }
}
