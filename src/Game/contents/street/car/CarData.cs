using Engine.Resources;
using Game.App;

namespace Game.Contents.Street.Car;

/// <summary>
/// The car topic's data asset: the driving game's sheet. Loaded from "assets/Data/Car/CarData.json"; the stored
/// field is public and named as in that file, code reads it through <see cref="Sheet"/>.
/// </summary>
public sealed class CarData : ScriptableObjectBase
{
    /// <summary>Where the asset is stored under the asset root.</summary>
    public const string PATH = "Data/Car/CarData";

    /// <summary>Stored with the asset (JSON key "sheet").</summary>
    public SheetData sheet = new();

    public SheetData Sheet => sheet;

    public static CarData? Load(World world) => Load<CarData>(world, PATH);

    public override void Init(string json)
    {
        sheet = JsonFill.FromJson<SheetData>(json, World.Current?.Log);
        SaveOnlyEditor();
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
