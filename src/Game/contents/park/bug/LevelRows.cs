using Engine.Diagnostics;

namespace Game.Contents.Park.Bug;

/// <summary>The level rows of a falling-bug game that can play, from its data asset's table.</summary>
public static class LevelRows
{
    /// <summary>
    /// The rows for which <paramref name="playable"/> holds, in order; each other row is left out with a warning
    /// that names <paramref name="game"/> and says <paramref name="rule"/>. With no row left, <paramref name="fallback"/>
    /// alone, so the game never runs without a level.
    /// </summary>
    public static T[] Playable<T>(T[]? rows, Func<T, bool> playable, T fallback, Log? log, string game, string rule) where T : class
    {
        var valid = new List<T>();
        foreach (var row in rows ?? Array.Empty<T>())
        {
            if (row != null && playable(row)) valid.Add(row);
            else log?.Warning($"{game}: level row left out ({rule})");
        }
        if (valid.Count == 0)
        {
            log?.Warning($"{game}: no playable level row; a built-in level plays");
            valid.Add(fallback);
        }
        return valid.ToArray();
    }
}
