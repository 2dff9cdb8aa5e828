using Engine.Resources;
using Game.App;

namespace Game.Contents.Special.Virus;

/// <summary>
/// The virus topic's data asset: the sheet with the opening viruses' speeds, the spray game's hit points and
/// the hand-washing values. Loaded from "assets/Data/Virus/VirusData.json"; stored fields are public and named
/// as in that file, code reads them through <see cref="Sheet"/>. No game writes this asset.
/// </summary>
public sealed class VirusData : SheetAsset<VirusData.SheetData>
{
    public const string PATH = "Data/Virus/VirusData";

    public static VirusData? Load(World world) => Load<VirusData>(world, PATH);

    /// <summary>The ranges of the README beside the data.</summary>
    protected override void CheckRanges(DataRanges r)
    {
        var shipped = new SheetData();
        var o = sheet.opening;
        var so = shipped.opening;
        r.Positive(ref o.pink_virus_speed, 5f, so.pink_virus_speed, "sheet.opening.pink_virus_speed");
        r.Positive(ref o.blue_virus_speed, 5f, so.blue_virus_speed, "sheet.opening.blue_virus_speed");
        r.Count(ref o.yellow_virus_speed, 1, 5, so.yellow_virus_speed, "sheet.opening.yellow_virus_speed");
        r.Positive(ref o.purple_virus_speed, 5f, so.purple_virus_speed, "sheet.opening.purple_virus_speed");
        r.Positive(ref o.red_virus_speed, 5f, so.red_virus_speed, "sheet.opening.red_virus_speed");
        r.Count(ref sheet.prevention.normal_virus_hp, 1, 90, shipped.prevention.normal_virus_hp);
        r.Count(ref sheet.prevention.boss_virus_hp, 1, 180, shipped.prevention.boss_virus_hp);
        r.Count(ref sheet.prevention.explode_distance, 1, 3, shipped.prevention.explode_distance);
        r.Count(ref sheet.hand_wash.virus_hp, 1, 10, shipped.hand_wash.virus_hp);
        r.Count(ref sheet.hand_wash.bubble_hp, 2, 20, shipped.hand_wash.bubble_hp);
        r.Count(ref sheet.hand_wash.towel_duration, 1, 10, shipped.hand_wash.towel_duration);
    }

    public sealed class SheetData
    {
        public Opening opening = new();
        public Prevention prevention = new();
        public HandWash hand_wash = new();
    }

    public sealed class Opening
    {
        public float pink_virus_speed = 1.2f;
        public float blue_virus_speed = 1.5f;
        public int yellow_virus_speed = 2;
        public float purple_virus_speed = 1f;
        public float red_virus_speed = 1.8f;

        /// <summary>The five speeds in the order of the opening's viruses.</summary>
        public float[] Speeds() => new[] { pink_virus_speed, blue_virus_speed, yellow_virus_speed, purple_virus_speed, red_virus_speed };
    }

    public sealed class Prevention
    {
        public int normal_virus_hp = 15;
        public int boss_virus_hp = 30;
        public int explode_distance = 2;
    }

    public sealed class HandWash
    {
        public int virus_hp = 1;
        public int bubble_hp = 6;
        public int towel_duration = 2;
    }
}
