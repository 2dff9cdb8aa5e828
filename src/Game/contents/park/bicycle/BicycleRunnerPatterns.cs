using Engine.Resources;
using Game.App;

namespace Game.Contents.Park.Bicycle;

/// <summary>
/// The lane runner's path patterns, one set per level: what lies on each lane of a path tile. Loaded from
/// "assets/Data/Bicycle/RunnerPatterns.json" (its README explains the layouts); the scene builds one pattern
/// template per entry. The program never writes it.
/// </summary>
public sealed class BicycleRunnerPatterns : ScriptableObjectBase
{
    public const string PATH = "Data/Bicycle/RunnerPatterns";
    public const string LANE_UP = "up";
    public const string LANE_DOWN = "down";
    public const string WHEEL = "wheel";
    public const string CONE = "cone";
    public const string PUDDLE = "puddle";

    /// <summary>One thing on the path.</summary>
    public sealed class Item
    {
        /// <summary>World units from the middle of the tile along the path (the tile is 12.8 wide).</summary>
        public float x;
        /// <summary><see cref="LANE_UP"/> or <see cref="LANE_DOWN"/>.</summary>
        public string lane = "";
        /// <summary><see cref="WHEEL"/> (collected), <see cref="CONE"/> or <see cref="PUDDLE"/> (bumped into).</summary>
        public string kind = "";
    }

    public sealed class Pattern
    {
        public List<Item> items = new();
    }

    public sealed class Level
    {
        public List<Pattern> patterns = new();
    }

    /// <summary>Levels in order; a level beyond the last uses the last one's patterns. The shipped layouts, which
    /// play when the file is missing or out of range.</summary>
    public List<Level> levels = new()
    {
        L(
            P(I(-4.8f, LANE_DOWN, WHEEL), I(-3.4f, LANE_UP, CONE), I(-2.0f, LANE_DOWN, WHEEL), I(1.0f, LANE_DOWN, CONE), I(4.0f, LANE_DOWN, WHEEL), I(4.0f, LANE_UP, PUDDLE)),
            P(I(-4.0f, LANE_DOWN, WHEEL), I(-4.0f, LANE_UP, CONE), I(-1.2f, LANE_DOWN, PUDDLE), I(1.6f, LANE_DOWN, WHEEL), I(3.0f, LANE_UP, PUDDLE), I(4.4f, LANE_DOWN, WHEEL))),
        L(
            P(I(-4.8f, LANE_UP, WHEEL), I(-3.4f, LANE_DOWN, CONE), I(-2.0f, LANE_UP, WHEEL), I(1.0f, LANE_UP, CONE), I(4.0f, LANE_UP, WHEEL), I(4.0f, LANE_DOWN, PUDDLE)),
            P(I(-4.0f, LANE_UP, WHEEL), I(-4.0f, LANE_DOWN, CONE), I(-1.2f, LANE_UP, PUDDLE), I(1.6f, LANE_UP, WHEEL), I(3.0f, LANE_DOWN, PUDDLE), I(4.4f, LANE_UP, WHEEL))),
        L(
            P(I(-4.8f, LANE_UP, WHEEL), I(-4.8f, LANE_DOWN, CONE), I(-1.8f, LANE_DOWN, WHEEL), I(-1.8f, LANE_UP, PUDDLE), I(1.2f, LANE_UP, WHEEL), I(1.2f, LANE_DOWN, PUDDLE), I(4.2f, LANE_DOWN, WHEEL), I(4.2f, LANE_UP, CONE)),
            P(I(-4.8f, LANE_DOWN, WHEEL), I(-4.8f, LANE_UP, PUDDLE), I(-1.8f, LANE_UP, WHEEL), I(-1.8f, LANE_DOWN, CONE), I(1.2f, LANE_DOWN, WHEEL), I(1.2f, LANE_UP, CONE), I(4.2f, LANE_UP, WHEEL), I(4.2f, LANE_DOWN, PUDDLE))),
    };

    /// <summary>How far along the tile an item may lie, and the least gap between two things on one lane (a lane
    /// change must fit between them).</summary>
    public const float MAX_X = 5.6f;
    public const float MIN_GAP = 2.5f;

    static Item I(float x, string lane, string kind) => new() { x = x, lane = lane, kind = kind };
    static Pattern P(params Item[] items) => new() { items = items.ToList() };
    static Level L(params Pattern[] patterns) => new() { patterns = patterns.ToList() };

    /// <summary>The ranges of the README beside the data: a layout that could stall the runner (no wheel, things
    /// off the tile or too close to dodge) puts the shipped layouts back whole.</summary>
    protected override void CheckRanges(DataRanges r)
    {
        if (levels is { Count: >= 1 and <= 10 } && levels.TrueForAll(l => l?.patterns is { Count: >= 1 and <= 10 } ps && ps.TrueForAll(Playable)))
            return;
        r.Replaced(nameof(levels), levels == null ? "missing" : $"{levels.Count} levels",
            $"1 to 10 levels of 1 to 10 patterns, each with a wheel, its things within {MAX_X} units of the tile's middle and {MIN_GAP} apart on a lane",
            "the shipped layouts");
        levels = new BicycleRunnerPatterns().levels;
    }

    static bool Playable(Pattern? p)
    {
        if (p?.items is not { Count: > 0 } items || items.Exists(i => i == null)) return false;
        if (!items.Exists(i => i.kind == WHEEL && (i.lane == LANE_UP || i.lane == LANE_DOWN))) return false;
        if (items.Exists(i => !(MathF.Abs(i.x) <= MAX_X))) return false;
        foreach (var lane in new[] { LANE_UP, LANE_DOWN })
        {
            var xs = items.Where(i => i.lane == lane).Select(i => i.x).OrderBy(x => x).ToList();
            for (var k = 1; k < xs.Count; k++)
                if (xs[k] - xs[k - 1] < MIN_GAP) return false;
        }
        return true;
    }

    public static BicycleRunnerPatterns? Load(World world) => Load<BicycleRunnerPatterns>(world, PATH);

    /// <summary>The patterns of <paramref name="level"/> (the last level's past the end; none without data).</summary>
    public IReadOnlyList<Pattern> PatternsOf(int level) =>
        levels.Count == 0 ? Array.Empty<Pattern>() : levels[Math.Clamp(level, 0, levels.Count - 1)].patterns;
}
