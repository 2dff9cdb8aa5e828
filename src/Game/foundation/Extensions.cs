namespace Norva.Extensions;

/// <summary>
/// Extension methods of the game's own: per-renderer fades and the fade of the active part of a tree,
/// sorting order of a skeleton, alpha setters, size measures, a delayed call by tween, object set-up helpers,
/// a depth-first search by name and a list shuffle. Holds no state.
/// </summary>
public static partial class Extensions
{
    /// <summary>The same in-place forward exchange shuffle as <see cref="NorvaExtensionMethod.Shuffle{T}"/>.</summary>
    public static void Shuffle<T>(this IList<T> list) =>
        NorvaExtensionMethod.ShuffleInPlace(list, RunningWorld.Get().Random);
}
