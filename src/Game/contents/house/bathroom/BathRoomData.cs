using Engine.Resources;
using Game.App;

namespace Game.Contents.House.Bathroom;

/// <summary>
/// The bathroom topic's data asset: the mopping and mat values of game 1-1 and the toy-wash sheet of game 2-2
/// (gauge size and levels). Loaded from "assets/Data/BathRoom/BathRoomData.json"; the stored fields are public and
/// named as in that file, code reads them through the properties.
/// </summary>
public sealed class BathRoomData : SheetAsset<BathRoomData.SheetData>
{
    public const string PATH = "Data/BathRoom/BathRoomData";

    /// <summary>The asset of a world, loaded on first use.</summary>
    public static BathRoomData? Load(World world) => Load<BathRoomData>(world, PATH);

    /// <summary>The ranges of the README beside the data.</summary>
    protected override void CheckRanges(DataRanges r)
    {
        var shipped = new SheetData();
        r.Count(ref sheet.slip_prevention.mop_duration, 1, 10, shipped.slip_prevention.mop_duration);
        r.Count(ref sheet.slip_prevention.mat_speed, 1, 20, shipped.slip_prevention.mat_speed);
        r.Count(ref sheet.clean_toy.gauge_max, 1, 30, shipped.clean_toy.gauge_max);
        r.Rows(ref sheet.clean_toy_levels, 1, 10, shipped.clean_toy_levels);
        r.Each(sheet.clean_toy_levels, shipped.clean_toy_levels, static (r, level, ship) =>
        {
            r.Number(ref level.gauge_ratio, 0f, 1f, ship.gauge_ratio);
            r.Count(ref level.virus_count, 1, 5, ship.virus_count);
            r.Count(ref level.clean_step, 0, 2, ship.clean_step);
            r.Positive(ref level.drop_speed_min, 10f, ship.drop_speed_min);
            r.Positive(ref level.drop_speed_max, 10f, ship.drop_speed_max);
            r.Ordered(ref level.drop_speed_min, ref level.drop_speed_max, ship.drop_speed_min, ship.drop_speed_max);
            r.Positive(ref level.water_gen_interval, 10f, ship.water_gen_interval);
            r.Number(ref level.devation, 0f, 5f, ship.devation);
        });
    }

    public sealed class SheetData
    {
        public SlipPrevention slip_prevention = new();
        public CleanToy clean_toy = new();
        public List<CleanToyLevel> clean_toy_levels = new()
        {
            new() { gauge_ratio = 0f, virus_count = 1, clean_step = 0, drop_speed_min = 1.6f, drop_speed_max = 2.0f, water_gen_interval = 1.0f, devation = 0.3f },
            new() { gauge_ratio = 0.4f, virus_count = 2, clean_step = 1, drop_speed_min = 1.8f, drop_speed_max = 2.3f, water_gen_interval = 0.9f, devation = 0.3f },
            new() { gauge_ratio = 0.75f, virus_count = 2, clean_step = 2, drop_speed_min = 2.0f, drop_speed_max = 2.6f, water_gen_interval = 0.8f, devation = 0.2f },
        };
    }

    public sealed class SlipPrevention
    {
        public int mop_duration = 1;
        public int mat_speed = 4;
    }

    public sealed class CleanToy
    {
        public int gauge_max = 8;
    }

    public sealed class CleanToyLevel
    {
        public float gauge_ratio;
        public int virus_count = 1;
        public int clean_step;
        public float drop_speed_min = 1.5f;
        public float drop_speed_max = 2f;
        public float water_gen_interval = 1f;
        public float devation = 0.3f;
    }
}
