using Engine.Resources;
using Game.App;

namespace Game.Contents.Street.Bus;

/// <summary>
/// The bus topic's data asset: the boarding game's speeds and the in-bus games' counts and horn. Loaded from
/// "assets/Data/Bus/BusData.json"; code reads it through <see cref="Sheet"/>.
/// </summary>
public sealed class BusData : SheetAsset<BusData.SheetData>
{
    public const string PATH = "Data/Bus/BusData";

    public static BusData? Load(World world) => Load<BusData>(world, PATH);

    /// <summary>The ranges of the README beside the data.</summary>
    protected override void CheckRanges(DataRanges r)
    {
        var shipped = new SheetData();
        r.Count(ref sheet.take_bus.bus_speed, 1, 30, shipped.take_bus.bus_speed);
        r.Count(ref sheet.take_bus.walk_speed, 1, 20, shipped.take_bus.walk_speed);
        r.Count(ref sheet.in_bus.safety_belt_count, 1, 4, shipped.in_bus.safety_belt_count);
        r.Count(ref sheet.in_bus.horn_gauge_max, 1, 30, shipped.in_bus.horn_gauge_max);
        r.Count(ref sheet.in_bus.random_count, 0, 6, shipped.in_bus.random_count);
        r.Positive(ref sheet.in_bus.horn_interval, 3f, shipped.in_bus.horn_interval);
        r.Positive(ref sheet.in_bus.horn_decrease_by_sec, 5f, shipped.in_bus.horn_decrease_by_sec);
    }

    public sealed class SheetData
    {
        public TakeBus take_bus = new();
        public InBus in_bus = new();
    }

    public sealed class TakeBus
    {
        /// <summary>The bus's driving speed, units per second.</summary>
        public int bus_speed = 6;
        /// <summary>The riders' walking speed, units per second.</summary>
        public int walk_speed = 3;
    }

    public sealed class InBus
    {
        /// <summary>How many riders sit unbelted.</summary>
        public int safety_belt_count = 3;
        public int horn_gauge_max = 10;
        /// <summary>Danger actions added beyond one per rider.</summary>
        public int random_count = 2;
        /// <summary>Seconds between horn sounds while the horn is held.</summary>
        public float horn_interval = 0.5f;
        /// <summary>Gauge points lost per second after the horn is released.</summary>
        public float horn_decrease_by_sec = 1f;
    }
}
