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

    /// <summary>Levels in order; a level beyond the last uses the last one's patterns.</summary>
    public List<Level> levels = new();

    public static BicycleRunnerPatterns? Load(World world) => Load<BicycleRunnerPatterns>(world, PATH);

    /// <summary>The patterns of <paramref name="level"/> (the last level's past the end; none without data).</summary>
    public IReadOnlyList<Pattern> PatternsOf(int level) =>
        levels.Count == 0 ? Array.Empty<Pattern>() : levels[Math.Clamp(level, 0, levels.Count - 1)].patterns;
}
