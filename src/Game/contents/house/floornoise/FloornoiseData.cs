using Engine.Resources;
using Game.App;

namespace Game.Contents.House.Floornoise;

/// <summary>
/// The floor-noise topic's data asset: the sheet with the seconds a room change takes in the quiet-items game.
/// Loaded from "assets/Data/Floornoise/FloornoiseData.json"; the stored field is public and named as in that
/// file, code reads it through <see cref="Sheet"/>.
/// </summary>
public sealed class FloornoiseData : SheetAsset<FloornoiseData.SheetData>
{
    public const string PATH = "Data/Floornoise/FloornoiseData";

    /// <summary>The asset of a world, loaded on first use.</summary>
    public static FloornoiseData? Load(World world) => Load<FloornoiseData>(world, PATH);

    /// <summary>The ranges of the README beside the data.</summary>
    protected override void CheckRanges(DataRanges r) =>
        r.Count(ref sheet.noise_cancel.change_room_duration, 1, 10, new SheetData().noise_cancel.change_room_duration);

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
