using Engine.Resources;
using Game.App;

namespace Game.Contents.House.Bathroom;

/// <summary>
/// The bathroom topic's data asset: the mopping and mat values of game 1-1 and the toy-wash sheet of game 2-2
/// (gauge size and levels). Loaded from "assets/Data/BathRoom/BathRoomData.json"; the stored fields are public and
/// named as in that file, code reads them through the properties.
/// </summary>
public sealed class BathRoomData : ScriptableObjectBase
{
    public const string PATH = "Data/BathRoom/BathRoomData";

    // Sheet, filled by the sheet tool
    public SheetData sheet = new();

    public SheetData Sheet => sheet;

    /// <summary>The asset of a world, loaded on first use.</summary>
    public static BathRoomData? Load(World world) => Load<BathRoomData>(world, PATH);

    public override void Init(string json)
    {
        sheet = JsonFill.FromJson<SheetData>(json, World.Current?.Log);
        SaveOnlyEditor();
    }

    public sealed class SheetData
    {
        public SlipPrevention slip_prevention = new();
        public CleanToy clean_toy = new();
        public List<CleanToyLevel> clean_toy_levels = new();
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
