namespace Game.Framework;

// Stand-ins for foundation services still being built elsewhere (sound manager, Util). Each member is
// replaced by the real call when that service lands.
internal static class FrameworkPending
{
    public static void PlayEffect(object? table, string? key) { }

    /// <summary>Forward exchange shuffle.</summary>
    public static void Shuffle<T>(IList<T> list, GameRandom random)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var j = random.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
