using Engine.Resources;
using Game.App;

namespace Game.Contents.Street.Car;

/// <summary>
/// The car topic's data asset: the driving game's sheet. Loaded from "assets/Data/Car/CarData.json"; the stored
/// field is public and named as in that file, code reads it through <see cref="Sheet"/>.
/// </summary>
public sealed class CarData : SheetAsset<CarData.SheetData>
{
    /// <summary>Where the asset is stored under the asset root.</summary>
    public const string PATH = "Data/Car/CarData";

    public static CarData? Load(World world) => Load<CarData>(world, PATH);

    /// <summary>The ranges of the README beside the data.</summary>
    protected override void CheckRanges(DataRanges r)
    {
        var shipped = new DriveCar();
        var d = sheet.drive_car;
        r.Positive(ref d.speed_by_gearup, 5f, shipped.speed_by_gearup, "sheet.drive_car.speed_by_gearup");
        r.Positive(ref d.speed_by_geardown, 5f, shipped.speed_by_geardown, "sheet.drive_car.speed_by_geardown");
        r.Count(ref d.gauge_max, 1, 50, shipped.gauge_max, "sheet.drive_car.gauge_max");
        r.Number(ref d.boost_gen_ratio, 0f, 1f, shipped.boost_gen_ratio, "sheet.drive_car.boost_gen_ratio");
        r.Count(ref d.boost_speed_mul, 1, 5, shipped.boost_speed_mul, "sheet.drive_car.boost_speed_mul");
        r.Count(ref d.boost_time, 1, 10, shipped.boost_time, "sheet.drive_car.boost_time");
        r.Count(ref d.star_score, 1, 10, shipped.star_score, "sheet.drive_car.star_score");
        r.Count(ref d.boost_score, 1, 10, shipped.boost_score, "sheet.drive_car.boost_score");
        r.Positive(ref d.side_move_speed, 20f, shipped.side_move_speed, "sheet.drive_car.side_move_speed");
        r.Number(ref d.side_distance, 1.5f, 3f, shipped.side_distance, "sheet.drive_car.side_distance");
    }

    public sealed class SheetData
    {
        public DriveCar drive_car = new();
    }

    /// <summary>The driving game's tuning; the defaults are the values the game plays when the sheet has none.</summary>
    public sealed class DriveCar
    {
        /// <summary>Speed factor of the up gear; also the scenery's time scale reached at the start.</summary>
        public float speed_by_gearup = 1.5f;
        /// <summary>Speed factor of the down gear.</summary>
        public float speed_by_geardown = 0.8f;
        public int gauge_max = 10;
        /// <summary>Chance (0 to 1) that a new road item is a fuel can rather than a star.</summary>
        public float boost_gen_ratio = 0.25f;
        /// <summary>Extra speed factor while a boost lasts.</summary>
        public int boost_speed_mul = 2;
        /// <summary>Seconds a boost lasts.</summary>
        public int boost_time = 3;
        public int star_score = 1;
        public int boost_score = 2;
        /// <summary>Sideways speed of the road while steering, units per second.</summary>
        public float side_move_speed = 4f;
        /// <summary>How far the road may shift to either side, units.</summary>
        public float side_distance = 2.2f;
    }
}
