using Engine.Resources;
using Game.App;

namespace Game.Contents.Special.Virus;

/// <summary>
/// The virus topic's data asset: the sheet with the opening viruses' speeds, the spray game's hit points and
/// the hand-washing values. Loaded from "assets/Data/Virus/VirusData.json"; stored fields are public and named
/// as in that file, code reads them through <see cref="Sheet"/>. No game writes this asset.
/// </summary>
public sealed class VirusData : ScriptableObjectBase
{
    public const string PATH = "Data/Virus/VirusData";

    public SheetData sheet = new();

    public SheetData Sheet => sheet;

    public static VirusData? Load(World world) => Load<VirusData>(world, PATH);

    public override void Init(string json)
    {
        sheet = JsonFill.FromJson<SheetData>(json, World.Current?.Log);
        SaveOnlyEditor();
    }

    public sealed class SheetData
    {
        public Opening opening = new();
        public Prevention prevention = new();
        public HandWash hand_wash = new();
    }

    public sealed class Opening
    {
        public float pink_virus_speed;
        public float blue_virus_speed;
        public int yellow_virus_speed;
        public float purple_virus_speed;
        public float red_virus_speed;

        /// <summary>The five speeds in the order of the opening's viruses.</summary>
        public float[] Speeds() => new[] { pink_virus_speed, blue_virus_speed, yellow_virus_speed, purple_virus_speed, red_virus_speed };
    }

    public sealed class Prevention
    {
        public int normal_virus_hp;
        public int boss_virus_hp;
        public int explode_distance;
    }

    public sealed class HandWash
    {
        public int virus_hp;
        public int bubble_hp;
        public int towel_duration;
    }
}
