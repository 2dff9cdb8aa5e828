namespace Norva;

/// <summary>
/// Operations that the contents use on scene objects and lists: drawing order, tree fades, alpha and tint,
/// sorting layers, pop-in scale, mirror flip, random points, typewriter text, tile-map cells, random picks.
/// Holds no state. Random draws come from the world's generator, which the game never seeds.
/// </summary>
public static partial class NorvaExtensionMethod
{
    /// <summary>The element at a fresh uniform draw in [0, count); repeats are possible. An empty list gives the
    /// default value (callers never ask, but a game must not crash on it).</summary>
    public static T SelectRandom<T>(this IList<T> list)
    {
        if (list.Count == 0) return default!;
        return list[RandomOf().Range(0, list.Count)];
    }

    /// <summary>Removes and returns the element at a uniform draw in [0, count). An empty list gives the default
    /// value and stays empty.</summary>
    public static T PopRandom<T>(this IList<T> list)
    {
        if (list.Count == 0) return default!;
        return list.Pop(RandomOf().Range(0, list.Count));
    }

    /// <summary>Removes and returns the element at <paramref name="index"/> (which must be valid).</summary>
    public static T Pop<T>(this IList<T> list, int index)
    {
        var item = list[index];
        list.RemoveAt(index);
        return item;
    }

    /// <summary>Shuffles in place: for i from 0 while i &lt; count - 1, exchanges element i with the element at a
    /// draw in [i, count). Every order is equally likely; lists of 0 or 1 elements stay as they are.</summary>
    public static void Shuffle<T>(this IList<T> list) => ShuffleInPlace(list, RandomOf());

    internal static void ShuffleInPlace<T>(IList<T> list, GameRandom random)
    {
        for (var i = 0; i < list.Count - 1; i++)
        {
            var j = random.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>Mirror flip: negates the local scale's x. Twice restores the object.</summary>
    public static void FlipTransform(this Transform target)
    {
        var s = target.LocalScale;
        target.LocalScale = new Vector3(-s.X, s.Y, s.Z);
    }

    static GameRandom RandomOf() =>
        RunningWorld.Get().Random;
}
