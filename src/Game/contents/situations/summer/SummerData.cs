using Engine.Mathematics;
using Engine.Resources;
using Game.App;
using Game.Contents.Situations.Common;

namespace Game.Contents.Situations.Summer;

/// <summary>
/// The summer-heat topic's data asset: the dressing game's clothes, the shade maze's cells, the water popup's
/// heat levels, the temperature sheet, and the hand-over <see cref="CurrentTemperature"/> (the air conditioner's
/// reading, where the thermostat game starts). Loaded from "assets/Data/Summer/SummerData.json"; the asset and its
/// hand-over stay for the run.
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

    public List<SlotInfo> VelkaSlotInfos => velkaSlotInfos;
    public List<Vector2Int> StartPositions => startPositions.Select(c => c.ToVector()).ToList();
    public List<Vector2Int> GoalPositions => goalPositions.Select(c => c.ToVector()).ToList();
    public List<FriendPosition> FriendPositions => friendPositions;
    public float[] DrinkWaterAlphaLevel => drinkWaterAlphaLevel;
    public SheetData Sheet => sheet;

    public static SummerData? Load(World world) => Load<SummerData>(world, PATH);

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
