namespace Engine.Physics;

/// <summary>
/// A set of named layers for queries. The default value takes every layer; <see cref="GetMask"/> takes only the
/// names given (none given: no layer). Layer names are compared exactly.
/// </summary>
public readonly struct LayerMask : IEquatable<LayerMask>
{
    readonly string[]? _names;

    LayerMask(string[] names) => _names = names;

    public static LayerMask Everything => default;
    public static LayerMask Nothing => new(Array.Empty<string>());

    public static LayerMask GetMask(params string[] layerNames) =>
        new(layerNames == null ? Array.Empty<string>() : layerNames.Where(n => n != null).Distinct().ToArray());

    public bool IsEverything => _names == null;

    /// <summary>The names in the mask; empty for <see cref="Everything"/>.</summary>
    public IReadOnlyList<string> Names => _names ?? Array.Empty<string>();

    public bool Contains(string layer) => _names == null || Array.IndexOf(_names, layer) >= 0;

    public bool Equals(LayerMask o)
    {
        if (_names == null || o._names == null) return _names == o._names;
        return _names.Length == o._names.Length && _names.All(n => Array.IndexOf(o._names, n) >= 0);
    }

    public override bool Equals(object? obj) => obj is LayerMask m && Equals(m);
    public override int GetHashCode() => _names == null ? 0 : _names.Length;
    public override string ToString() => _names == null ? "Everything" : _names.Length == 0 ? "Nothing" : string.Join(", ", _names);
}
