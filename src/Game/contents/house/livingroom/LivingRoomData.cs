using Engine.Resources;
using Engine.Tweening;
using Game.App;

namespace Game.Contents.House.Livingroom;

/// <summary>
/// The living-room topic's data asset: the ease of a closing drawer, one approach ease per fork level and the
/// fork game's sheet (gauge size and levels). Loaded from "assets/Data/LivingRoom/LivingRoomData.json"; the stored fields are
/// public and named as in that file, code reads them through the properties.
/// </summary>
public sealed class LivingRoomData : ScriptableObjectBase
{
    public const string PATH = "Data/LivingRoom/LivingRoomData";

    // Drawer game
    public EaseCurve drawerMoveCurve = EaseCurve.Linear();

    // Fork game
    public EaseCurve[] appearForkCurves = { EaseCurve.Linear() };

    // Sheet, filled by the sheet tool
    public SheetData sheet = new();

    public EaseCurve DrawerMoveCurve => drawerMoveCurve;
    public EaseCurve[] AppearForkCurves => appearForkCurves;
    public SheetData Sheet => sheet;

    /// <summary>The asset of a world, loaded on first use.</summary>
    public static LivingRoomData? Load(World world) => Load<LivingRoomData>(world, PATH);

    public override void Init(string json)
    {
        sheet = JsonFill.FromJson<SheetData>(json, World.Current?.Log);
        SaveOnlyEditor();
    }

    public sealed class SheetData
    {
        public ForkDefence fork_defence = new();
        public List<ForkDefenceLevel> fork_defence_levels = new();
    }

    public sealed class ForkDefence
    {
        public int gauge_max = 6;
    }

    public sealed class ForkDefenceLevel
    {
        public float gauge_ratio;
        public float fork_appear_speed = 2.5f;
        public int fork_return_speed = 12;
        public float wait_time_min = 1f;
        public float wait_time_max = 2f;
    }
}
