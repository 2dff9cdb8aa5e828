using Engine.Resources;
using Game.App;

namespace Game.Contents.House.Entrance;

/// <summary>
/// The entrance topic's data asset: the opening's walking speed, how far the door lock's knob must turn and how
/// many visitors ring at the door phone. Loaded from "assets/Data/Entrance/EntranceData.json"; the stored field is
/// public and named as in that file, code reads it through <see cref="Sheet"/>.
/// </summary>
public sealed class EntranceData : SheetAsset<EntranceData.SheetData>
{
    public const string PATH = "Data/Entrance/EntranceData";

    /// <summary>The asset of a world, loaded on first use.</summary>
    public static EntranceData? Load(World world) => Load<EntranceData>(world, PATH);

    /// <summary>The ranges of the README beside the data.</summary>
    protected override void CheckRanges(DataRanges r)
    {
        var shipped = new SheetData();
        r.Count(ref sheet.opening.walk_speed, 1, 20, shipped.opening.walk_speed);
        r.Count(ref sheet.door_lock.rotate_angle, 30, 720, shipped.door_lock.rotate_angle);
        r.Count(ref sheet.door_intercom.play_count, 1, 4, shipped.door_intercom.play_count);
    }

    public sealed class SheetData
    {
        public Opening opening = new();
        public DoorLock door_lock = new();
        public DoorIntercom door_intercom = new();
    }

    public sealed class Opening
    {
        /// <summary>Units per second of Sarni and Gundo walking out of the door.</summary>
        public int walk_speed = 3;
    }

    public sealed class DoorLock
    {
        /// <summary>Degrees the knob must be turned clockwise; must be above 0.</summary>
        public int rotate_angle = 180;
        /// <summary>Kept with the sheet's format; play does not read it.</summary>
        public int effect_angle = 30;
    }

    public sealed class DoorIntercom
    {
        /// <summary>Visitors at the door phone, the last of them a parent.</summary>
        public int play_count = 3;
    }
}
