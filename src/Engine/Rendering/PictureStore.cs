using System.Collections.Concurrent;
using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Painted placeholder pictures kept by everything that makes two of them differ: the name, the sprite's size,
/// the caption (so the language), whether the name has a drawing, the picture scale, mirroring and the kind of
/// glyph source. Given to several worlds (<see cref="Runtime.WorldOptions.Pictures"/>), it paints each picture
/// once for all of them, whichever thread asks first; the others wait for that one painting.
/// </summary>
/// <remarks>
/// Worlds that share a store must give each name the same drawing, as one game does: a name is the picture's
/// identity (a file of that name replaces it). A painted picture is only read after it is made; whoever needs to
/// change pixels works on a copy (the scratch pad copies its cover).
/// </remarks>
public sealed class PictureStore
{
    readonly record struct Key(string Name, Vector2 Size, string? Caption, bool Drawn, float Scale, bool Mirrored, Type Glyphs);

    readonly ConcurrentDictionary<Key, Lazy<Texture2D>> _pictures = new();

    /// <summary>How many pictures this store has painted.</summary>
    public int Painted => _painted;
    int _painted;

    /// <summary>The picture for these inputs, painted by <see cref="PlaceholderPicture.Make"/> the first time it is asked for.</summary>
    public Texture2D Get(string name, Vector2 size, string? caption, PictureDrawing? drawing, IGlyphSource glyphs, float scale, bool mirrored)
    {
        var key = new Key(name, size, caption, drawing != null, scale, mirrored, glyphs.GetType());
        var lazy = _pictures.GetOrAdd(key, _ => new Lazy<Texture2D>(() =>
        {
            Interlocked.Increment(ref _painted);
            return PlaceholderPicture.Make(name, size, caption, drawing, glyphs, scale, mirrored);
        }, LazyThreadSafetyMode.ExecutionAndPublication));
        return lazy.Value;
    }
}
