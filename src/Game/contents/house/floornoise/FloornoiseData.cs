using Engine.Resources;
using Game.App;

namespace Game.Contents.House.Floornoise;

/// <summary>
/// The floor-noise topic's data asset: the sheet with the seconds a room change takes in the quiet-items game.
/// Loaded from "assets/Data/Floornoise/FloornoiseData.json"; the stored field is public and named as in that
/// file, code reads it through <see cref="Sheet"/>.
/// </summary>
public sealed class FloornoiseData : ScriptableObjectBase
{
    public const string PATH = "Data/Floornoise/FloornoiseData";

    public SheetData sheet = new();

    public SheetData Sheet => sheet;

    /// <summary>The asset of a world, loaded on first use.</summary>
    public static FloornoiseData? Load(World world) => Load<FloornoiseData>(world, PATH);

    public override void Init(string json)
    {
        sheet = JsonFill.FromJson<SheetData>(json, World.Current?.Log);
        SaveOnlyEditor();
    }

    public sealed class SheetData
    {
        public NoiseCancel noise_cancel = new();
    }

    public sealed class NoiseCancel
    {
        /// <summary>Seconds the strip of rooms takes to slide to the next room.</summary>
        public int change_room_duration = 2;
    }
}
