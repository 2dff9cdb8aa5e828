using Engine.Rendering;
using Engine.Resources;
using Game.App;
using Game.Contents.Special.Common;

namespace Game.Contents.Special.Winter;

/// <summary>
/// The winter-cold topic's data asset: the heater game's dust curve, the snow spark colour, the hot-cup popup's
/// cold levels, the dressing game's clothes, the snowball, temperature and heater sheet, and the hand-over
/// <see cref="Snowman"/> (the snowman built, shown again on the icy path). Loaded from
/// "assets/Data/Winter/WinterData.json"; the asset and its hand-over stay for the run.
/// </summary>
public sealed class WinterData : SheetAsset<WinterData.SheetData>
{
    public const string PATH = "Data/Winter/WinterData";

    public List<CurveKey> dustRemoveCurve = new() { new() { time = 0f, value = 0f }, new() { time = 1f, value = 1f } };
    public float sandFillDuration = 1f;
    public ColorValue snowGetParticleColor = new() { r = 0.75f, g = 0.9f, b = 1f, a = 1f };
    public float[] drinkWaterAlphaLevel = { 0.6f, 0.3f, 0f };
    /// <summary>Hand-over: the snowman type, 0 to 2 when built; any stored value is kept (the icy path shows none for one outside).</summary>
    public int Snowman;
    public List<SlotInfo> bumoSlotInfos = new()
    {
        SlotInfo.Of("WinterHat", "spot_0", "eff_winter_game1_hat", "winter_hat"),
        SlotInfo.Of("Scarf", "spot_2_1", "eff_winter_game1_scarf", "winter_scarf"),
        SlotInfo.Of("Coat", "spot_3_1", "eff_winter_game1_coat", "winter_coat"),
    };

    public AnimationCurve DustRemoveCurve => CurveKey.ToCurve(dustRemoveCurve);
    public float SandFillDuration => sandFillDuration;
    public Color SnowGetPArticleColor => snowGetParticleColor.ToColor();
    public float[] DrinkWaterAlphaLevel => drinkWaterAlphaLevel;
    public List<SlotInfo> BumoSlotInfos => bumoSlotInfos;
    public static WinterData? Load(World world) => Load<WinterData>(world, PATH);

    /// <summary>The ranges of the README beside the data.</summary>
    protected override void CheckRanges(DataRanges r)
    {
        var shipped = new WinterData();
        CurveKey.CheckEase(r, ref dustRemoveCurve, shipped.dustRemoveCurve, nameof(dustRemoveCurve));
        ColorValue.Check(r, ref snowGetParticleColor, shipped.snowGetParticleColor, nameof(snowGetParticleColor));
        r.Numbers(ref drinkWaterAlphaLevel, 1, 10, 0f, 1f, shipped.drinkWaterAlphaLevel);
        // Snowman has no range: the icy path shows no snowman for a type it has not got.
        SlotInfo.CheckRows(r, ref bumoSlotInfos, shipped.bumoSlotInfos, nameof(bumoSlotInfos));
        r.Count(ref sheet.snowball.gauge_max, 1, 30, shipped.sheet.snowball.gauge_max);
        r.Rows(ref sheet.snowball_levels, 1, 10, shipped.sheet.snowball_levels);
        r.Each(sheet.snowball_levels, shipped.sheet.snowball_levels, static (r, level, ship) =>
        {
            r.Number(ref level.gauge_ratio, 0f, 1f, ship.gauge_ratio);
            r.Count(ref level.bomb_count, 0, 5, ship.bomb_count);
            r.Positive(ref level.drop_speed_min, 5f, ship.drop_speed_min);
            r.Positive(ref level.drop_speed_max, 5f, ship.drop_speed_max);
            r.Ordered(ref level.drop_speed_min, ref level.drop_speed_max, ship.drop_speed_min, ship.drop_speed_max);
            r.Number(ref level.gen_interval, 0.3f, 10f, ship.gen_interval);
            r.Number(ref level.deviation, 0f, 5f, ship.deviation);
        });
        r.Count(ref sheet.temperature.drink_duration, 1, 10, shipped.sheet.temperature.drink_duration);
        r.Count(ref sheet.heater.regen_dust_count, 0, 5, shipped.sheet.heater.regen_dust_count);
        r.Count(ref sheet.heater.regen_loop_count, 0, 5, shipped.sheet.heater.regen_loop_count);
    }

    public sealed class SheetData
    {
        public Snowball snowball = new();
        public List<SnowballLevel> snowball_levels = new()
        {
            new() { gauge_ratio = 0f, bomb_count = 1, drop_speed_min = 1f, drop_speed_max = 1.5f, gen_interval = 1.2f, deviation = 0.3f },
            new() { gauge_ratio = 0.5f, bomb_count = 2, drop_speed_min = 1.3f, drop_speed_max = 1.9f, gen_interval = 1f, deviation = 0.3f },
        };
        public Temperature temperature = new();
        public Heater heater = new();
    }

    public sealed class Snowball
    {
        public int gauge_max = 10;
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
        public int drink_duration = 1;
    }

    public sealed class Heater
    {
        public int regen_dust_count = 3;
        public int regen_loop_count = 2;
    }
}
