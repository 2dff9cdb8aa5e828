using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Runtime;

namespace Engine.Rendering;

/// <summary>
/// Sprites by name, one library per world (<see cref="SpriteLibraryExtensions.Sprites"/>). A name is looked up
/// as "&lt;asset root&gt;/sprites/&lt;name&gt;.png" (or ".jpg", ".jpeg") and decoded by <see cref="ImageDecoder"/>
/// unless <see cref="TextureLoader"/> is set; with no file, or one that cannot be read, the sprite is a generated
/// picture at the size asked for, painted once into a texture when first drawn (<see cref="PlaceholderPicture"/>:
/// the name's drawing given to <see cref="Define"/>, else a rounded shape in the name's colour) and then drawn as
/// one textured quad like a file's. Results are cached by name, size and caption (a caption in the game's
/// language keys a picture by name and language), so a studio's file replaces a picture without touching code.
/// </summary>
public sealed class SpriteLibrary : IWorldSystem
{
    public const float DefaultPlaceholderPixels = 100f;

    readonly World _world;
    readonly Dictionary<(string, float, float, string?), Sprite> _cache = new();
    readonly Dictionary<string, PictureDrawing> _drawings = new(StringComparer.Ordinal);
    readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);
    readonly List<Sprite> _unpainted = new();

    public SpriteLibrary(World world) => _world = world;

    static readonly string[] s_extensions = { ".png", ".jpg", ".jpeg" };

    /// <summary>Decodes a file into a texture, or null; null (the default): <see cref="ImageDecoder.Load(string, string, out string)"/>.</summary>
    public Func<string, Texture2D?>? TextureLoader { get; set; }

    /// <summary>Letters for captions; the window backend sets the game's font. Default: <see cref="BlockGlyphs"/>.</summary>
    public IGlyphSource Glyphs { get; set; } = new BlockGlyphs();

    /// <summary>Texture pixels per sprite pixel of a generated picture (2: sharp on a full-HD window).</summary>
    public float PictureScale { get; set; } = 2f;

    /// <summary>How many generated pictures this world has painted or taken from its shared store.</summary>
    public int PicturesMade { get; private set; }

    public int Order => 0;
    public void OnPhase(FramePhase phase) { }

    /// <summary>
    /// The sprite called <paramref name="name"/>. A file's own pixels set its size; a placeholder is
    /// <paramref name="widthPixels"/> x <paramref name="heightPixels"/> (0: <see cref="DefaultPlaceholderPixels"/>).
    /// </summary>
    /// <paramref name="caption"/> is the word a generated picture carries (a file is drawn as it is).
    public Sprite Get(string name, float widthPixels = 0, float heightPixels = 0, string? caption = null)
    {
        if (widthPixels <= 0) widthPixels = heightPixels > 0 ? heightPixels : DefaultPlaceholderPixels;
        if (heightPixels <= 0) heightPixels = widthPixels;
        var texture = LoadTexture(name);
        var key = texture != null ? (name, 0f, 0f, null) : (name, widthPixels, heightPixels, string.IsNullOrEmpty(caption) ? null : caption);
        if (_cache.TryGetValue(key, out var cached)) return cached;
        Sprite sprite;
        if (texture != null) sprite = Sprite.Create(texture);
        else
        {
            sprite = Sprite.Placeholder(name, widthPixels, heightPixels, key.Item4);
            _unpainted.Add(sprite);
        }
        _cache[key] = sprite;
        return sprite;
    }

    /// <summary>
    /// Gives the name's generated picture a drawing of its own. Pictures already painted keep their look, so a
    /// topic defines its drawings before its pictures are first drawn; a file of the name still wins.
    /// </summary>
    public void Define(string name, PictureDrawing drawing) => _drawings[name] = drawing;

    public bool IsDefined(string name) => _drawings.ContainsKey(name);

    /// <summary>
    /// The texture a sprite without a file is drawn with, painted on first use and kept on the sprite;
    /// <paramref name="mirrored"/> asks for the one whose letters read through a mirroring matrix.
    /// </summary>
    public Texture2D PictureFor(Sprite sprite, bool mirrored)
    {
        var made = mirrored ? sprite.MirroredPicture : sprite.Picture;
        if (made != null) return made;
        _drawings.TryGetValue(sprite.Name, out var drawing);
        var hasLetters = drawing == null || !string.IsNullOrEmpty(sprite.Caption);
        // Without letters a mirrored matrix shows the plain picture the right way: one texture serves both.
        if (mirrored && !hasLetters) return sprite.MirroredPicture = PictureFor(sprite, false);
        made = _world.Pictures is { } shared
            ? shared.Get(sprite.Name, sprite.Rect.Size, sprite.Caption, drawing, Glyphs, PictureScale, mirrored)
            : PlaceholderPicture.Make(sprite.Name, sprite.Rect.Size, sprite.Caption, drawing, Glyphs, PictureScale, mirrored);
        PicturesMade++;
        if (mirrored) sprite.MirroredPicture = made;
        else sprite.Picture = made;
        return made;
    }

    /// <summary>
    /// Paints every generated picture asked for since the last call and not drawn yet, so that a scene's pictures
    /// are made while it loads rather than in the frame that first shows them.
    /// </summary>
    public void PaintPending()
    {
        foreach (var sprite in _unpainted)
            if (sprite.Picture == null && sprite.Texture == null) PictureFor(sprite, false);
        _unpainted.Clear();
    }

    /// <summary>True when a file for the name exists under the asset root.</summary>
    public bool HasFile(string name) => FindFile(name) != null;

    string? FindFile(string name) => _world.Resources.FindFile("sprites/" + name, s_extensions);

    Texture2D? LoadTexture(string name)
    {
        if (_textures.TryGetValue(name, out var t)) return t;
        var file = FindFile(name);
        Texture2D? loaded = null;
        if (file != null)
        {
            var why = "";
            try { loaded = TextureLoader != null ? TextureLoader(file) : ImageDecoder.Load(file, name, out why); }
            catch (Exception ex) { _world.Log.Warning($"Could not read sprite '{file}': {ex.Message}"); }
            if (loaded == null) _world.Log.Warning($"Sprite file '{file}' could not be decoded{(why.Length > 0 ? $" ({why})" : "")}; drawing a placeholder");
            else loaded.Name = name;
        }
        _textures[name] = loaded;
        return loaded;
    }

    /// <summary>Forgets every cached sprite, so files added since are picked up.</summary>
    public void Clear()
    {
        _cache.Clear();
        _textures.Clear();
        _unpainted.Clear();
    }
}

public static class SpriteLibraryExtensions
{
    /// <summary>The world's sprite library, made on first use.</summary>
    public static SpriteLibrary Sprites(this World world) => world.GetOrAddSystem(w => new SpriteLibrary(w));
}
