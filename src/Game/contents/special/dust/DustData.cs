using Engine.Rendering;
using Engine.Resources;
using Game.App;
using Game.Contents.Special.Common;

namespace Game.Contents.Special.Dust;

/// <summary>
/// The fine-dust topic's data asset: the ease of the window moves and the sheet of the air-cleaner, shower and
/// drying games. Loaded from "assets/Data/Dust/DustData.json". No game writes this asset.
/// </summary>
public sealed class DustData : ScriptableObjectBase
{
    public const string PATH = "Data/Dust/DustData";

    public List<CurveKey> closeWindowAnimCurve = new();
    public SheetData sheet = new();

    public AnimationCurve CloseWindowAnimCurve => CurveKey.ToCurve(closeWindowAnimCurve);
    public SheetData Sheet => sheet;

    public static DustData? Load(World world) => Load<DustData>(world, PATH);

    public override void Init(string json)
    {
        sheet = JsonFill.FromJson<SheetData>(json, World.Current?.Log);
        SaveOnlyEditor();
    }

    public sealed class SheetData
    {
        public AirCleaner air_cleaner = new();
        public Shower shower = new();
        public Drying drying = new();
    }

    public sealed class AirCleaner
    {
        public float off_delay;
        public float movein_speed_min;
        public float movein_speed_max;
        public float dust_default_speed;
        public float dust_increase_speed;
    }

    public sealed class Shower
    {
        public float bodywash_interval;
        public float bathpouf_interval;
    }

    public sealed class Drying
    {
        public int dry_duration;
    }
}
