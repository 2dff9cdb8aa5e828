using Engine.Resources;
using Game.App;

namespace Game.Contents.Street.Car;

/// <summary>The car topic's data asset, filled from its sheet's JSON text.</summary>
public sealed class CarData : ScriptableObjectBase
{
    /// <summary>Where the asset is stored under the asset root.</summary>
    public const string PATH = "Data/CarData";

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

    public sealed class DriveCar
    {
        public int gauge_max;
    }
}
