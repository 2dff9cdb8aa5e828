using Engine.Rendering;
using Engine.Resources;
using Game.App;
using Game.Contents.Special.Common;

namespace Game.Contents.Special.Winter;

/// <summary>
/// The winter-cold topic's data asset: the heater game's dust curve, the snow spark colour, the hot-cup popup's
/// cold levels, the dressing game's clothes, the snowball, temperature and heater sheet, and the hand-over
/// <see cref="Snowman"/> (the snowman built, shown again on the icy path). Loaded from
/// "assets/Data/Winter/WinterData.json"; <see cref="Load"/> puts the hand-over back to its stored value at each
/// visit of the scene.
/// </summary>
public sealed class WinterData : ScriptableObjectBase
{
    public const string PATH = "Data/Winter/WinterData";

    public List<CurveKey> dustRemoveCurve = new();
    public float sandFillDuration;
    public ColorValue snowGetParticleColor = new();
    public float[] drinkWaterAlphaLevel = Array.Empty<float>();
    /// <summary>Hand-over: the snowman type, 0 to 2.</summary>
    public int Snowman;
    public List<SlotInfo> bumoSlotInfos = new();
    public SheetData sheet = new();

    int? _storedSnowman;

    public AnimationCurve DustRemoveCurve => CurveKey.ToCurve(dustRemoveCurve);
    public float SandFillDuration => sandFillDuration;
    public Color SnowGetPArticleColor => snowGetParticleColor.ToColor();
    public float[] DrinkWaterAlphaLevel => drinkWaterAlphaLevel;
    public List<SlotInfo> BumoSlotInfos => bumoSlotInfos;
    public SheetData Sheet => sheet;

    public static WinterData? Load(World world)
    {
        var data = Load<WinterData>(world, PATH);
        data?.BeginVisit();
        return data;
    }

    /// <summary>Keeps the stored hand-over on the first visit and puts it back on every later one.</summary>
    public void BeginVisit()
    {
        _storedSnowman ??= Snowman;
        Snowman = _storedSnowman.Value;
    }

    public override void Init(string json)
    {
        sheet = JsonFill.FromJson<SheetData>(json, World.Current?.Log);
        SaveOnlyEditor();
    }

    public sealed class SheetData
    {
        public Snowball snowball = new();
        public List<SnowballLevel> snowball_levels = new();
        public Temperature temperature = new();
        public Heater heater = new();
    }

    public sealed class Snowball
    {
        public int gauge_max;
    }

    public sealed class SnowballLevel
    {
        public float gauge_ratio;
        public int bomb_count;
        public float drop_speed_min;
        public float drop_speed_max;
        public float gen_interval;
        public float deviation;
    }

    public sealed class Temperature
    {
        public int drink_duration;
    }

    public sealed class Heater
    {
        public int regen_dust_count;
        public int regen_loop_count;
    }
}
