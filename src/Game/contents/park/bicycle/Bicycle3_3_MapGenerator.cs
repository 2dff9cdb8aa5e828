namespace Game.Contents.Park.Bicycle;

/// <summary>The catalogue of the lane runner's path patterns, one set per level.</summary>
public sealed class Bicycle3_3_MapGenerator : Behaviour
{
    public sealed class MapType
    {
        public GameObject[] MapPaterrns = Array.Empty<GameObject>();
    }

    public MapType[] MapTypes = Array.Empty<MapType>();

    /// <summary>A uniformly random pattern of the level's set, or null when the level has none.</summary>
    public GameObject? GetRandomMapObj(int level)
    {
        if (level < 0 || level >= MapTypes.Length || MapTypes[level].MapPaterrns.Length == 0) return null;
        var patterns = MapTypes[level].MapPaterrns;
        return patterns[World.Random.Range(0, patterns.Length)];
    }
}
