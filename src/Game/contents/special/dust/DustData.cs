/*
 * Holds the tunable numbers of the dust games, with the field initializers serving as defaults.
 * Load fetches the asset by PATH, and CheckRanges tests loaded values against limits, handing each
 * check the default from a fresh instance. Dust4_2 reads its drying time from here.
 */
using Engine.Rendering;
using Engine.Resources;
using Game.App;
using Game.Contents.Special.Common;

namespace Game.Contents.Special.Dust;

/// <summary>
/// The fine-dust topic's data asset: the ease of the window moves and the sheet of the air-cleaner, shower and
/// drying games. Loaded from "assets/Data/Dust/DustData.json". No game writes this asset.
/// </summary>
public sealed class DustData : SheetAsset<DustData.SheetData>
{
    public const string PATH = "Data/Dust/DustData";

    /// <summary>
    /// Time and value both run from 0 to 1. The middle key puts the window at 90% of its way after
    /// 70% of the time, so it slows towards the end.
    /// </summary>
    public List<CurveKey> closeWindowAnimCurve = new()
    {
        new() { time = 0f, value = 0f }, new() { time = 0.7f, value = 0.9f }, new() { time = 1f, value = 1f },
    };
    /// <summary>
    /// Converts the keys again on every read, so a caller that needs it each frame should keep the
    /// result.
    /// </summary>
    public AnimationCurve CloseWindowAnimCurve => CurveKey.ToCurve(closeWindowAnimCurve);
    public static DustData? Load(World world) => Load<DustData>(world, PATH);

    /// <summary>The ranges of the README beside the data.</summary>
    protected override void CheckRanges(DataRanges r)
    {
        // A new instance carries the initializer values, so the fallbacks need no second list of
        // numbers.
        var shipped = new DustData();
        var a = sheet.air_cleaner;
        var s = shipped.sheet.air_cleaner;
        CurveKey.CheckEase(r, ref closeWindowAnimCurve, shipped.closeWindowAnimCurve, nameof(closeWindowAnimCurve));
        r.Positive(ref a.off_delay, 5f, s.off_delay, "sheet.air_cleaner.off_delay");
        r.Number(ref a.movein_speed_min, 0.5f, 10f, s.movein_speed_min, "sheet.air_cleaner.movein_speed_min");
        r.Number(ref a.movein_speed_max, 0.5f, 10f, s.movein_speed_max, "sheet.air_cleaner.movein_speed_max");
        // The pair needs its own check: a minimum of 5 and a maximum of 2 each lie within 0.5 to
        // 10 but are in the wrong order.
        r.Ordered(ref a.movein_speed_min, ref a.movein_speed_max, s.movein_speed_min, s.movein_speed_max,
            "sheet.air_cleaner.movein_speed_min", "sheet.air_cleaner.movein_speed_max");
        r.Positive(ref a.dust_default_speed, 3f, s.dust_default_speed, "sheet.air_cleaner.dust_default_speed");
        r.Number(ref a.dust_increase_speed, 0f, 0.2f, s.dust_increase_speed, "sheet.air_cleaner.dust_increase_speed");
        r.Positive(ref sheet.shower.bathpouf_interval, 2f, shipped.sheet.shower.bathpouf_interval);
        r.Count(ref sheet.drying.dry_duration, 1, 10, shipped.sheet.drying.dry_duration);
    }

    public sealed class SheetData
    {
        public AirCleaner air_cleaner = new();
        public Shower shower = new();
        public Drying drying = new();
    }

    public sealed class AirCleaner
    {
        public float off_delay = 1f;
        public float movein_speed_min = 1.5f;
        public float movein_speed_max = 4f;
        public float dust_default_speed = 0.6f;
        public float dust_increase_speed = 0.05f;
    }

    public sealed class Shower
    {
        public float bodywash_interval = 0.3f;
        public float bathpouf_interval = 0.15f;
    }

    public sealed class Drying
    {
        /// <summary>
        /// Seconds in the beam until a piece is dry. Dust4_2 changes the look at 1 and 2 seconds,
        /// so a value of 1 finishes the piece before "idle_2" is reached.
        /// </summary>
        public int dry_duration = 3;
    }
}
