namespace Engine.Rendering;

/// <summary>
/// A world's sorting layers, back to front, as the game names them (<see cref="Runtime.WorldOptions.SortingLayers"/>;
/// only "Default" when it names none). The list always holds "Default", and a name not in it sorts as "Default".
/// </summary>
public sealed class SortingLayers
{
    public const string Default = "Default";

    readonly string[] _names;
    readonly int _default;

    /// <exception cref="ArgumentException">The names lack "Default" or name a layer twice.</exception>
    public SortingLayers(IEnumerable<string>? names = null)
    {
        _names = names?.ToArray() ?? new[] { Default };
        _default = Array.IndexOf(_names, Default);
        if (_default < 0) throw new ArgumentException("The sorting layers must include \"Default\".", nameof(names));
        if (_names.Distinct(StringComparer.Ordinal).Count() != _names.Length)
            throw new ArgumentException("A sorting layer is named twice.", nameof(names));
    }

    public IReadOnlyList<string> Names => _names;

    /// <summary>The layer's place back to front; a name not in the list (or null) gets the place of "Default".</summary>
    public int IndexOf(string? name)
    {
        for (var i = 0; i < _names.Length; i++) if (_names[i] == name) return i;
        return _default;
    }
}

/// <summary>How a renderer interacts with sprite masks.</summary>
public enum MaskInteraction { None, VisibleInsideMask, VisibleOutsideMask }
