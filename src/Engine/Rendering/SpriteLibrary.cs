using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Runtime;

namespace Engine.Rendering;

/// <summary>
/// Sprites by name, one library per world (<see cref="SpriteLibraryExtensions.Sprites"/>). A name is looked up
/// as "&lt;asset root&gt;/sprites/&lt;name&gt;.png" (or ".jpg", ".jpeg") and decoded by <see cref="ImageDecoder"/>
/// unless <see cref="TextureLoader"/> is set; with no file, or one that cannot be read, the sprite is a generated
/// placeholder (see <see cref="PlaceholderLook"/>) at the size asked for. Results are cached by name and size,
/// so a studio's file replaces a placeholder without touching code.
/// </summary>
public sealed class SpriteLibrary : IWorldSystem
{
    public const float DefaultPlaceholderPixels = 100f;

    readonly World _world;
    readonly Dictionary<(string, float, float), Sprite> _cache = new();
    readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);

    public SpriteLibrary(World world) => _world = world;

    static readonly string[] s_extensions = { ".png", ".jpg", ".jpeg" };

    /// <summary>Decodes a file into a texture, or null; null (the default): <see cref="ImageDecoder.Load(string, string, out string)"/>.</summary>
    public Func<string, Texture2D?>? TextureLoader { get; set; }

    public int Order => 0;
    public void OnPhase(FramePhase phase) { }

    /// <summary>
    /// The sprite called <paramref name="name"/>. A file's own pixels set its size; a placeholder is
    /// <paramref name="widthPixels"/> x <paramref name="heightPixels"/> (0: <see cref="DefaultPlaceholderPixels"/>).
    /// </summary>
    public Sprite Get(string name, float widthPixels = 0, float heightPixels = 0)
    {
        if (widthPixels <= 0) widthPixels = heightPixels > 0 ? heightPixels : DefaultPlaceholderPixels;
        if (heightPixels <= 0) heightPixels = widthPixels;
        var texture = LoadTexture(name);
        var key = texture != null ? (name, 0f, 0f) : (name, widthPixels, heightPixels);
        if (_cache.TryGetValue(key, out var cached)) return cached;
        var sprite = texture != null ? Sprite.Create(texture) : Sprite.Placeholder(name, widthPixels, heightPixels);
        _cache[key] = sprite;
        return sprite;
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
    }
}

public static class SpriteLibraryExtensions
{
    /// <summary>The world's sprite library, made on first use.</summary>
    public static SpriteLibrary Sprites(this World world) => world.GetOrAddSystem(w => new SpriteLibrary(w));
}
