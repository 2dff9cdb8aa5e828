using Engine.Core;

namespace Engine.Resources;

/// <summary>
/// Loads assets by path ("Xml/words", "Loading", "Data/Common"): templates registered in code, data assets
/// filled from "&lt;asset root&gt;/&lt;path&gt;.json", and text files found under the asset root with any extension.
/// Nothing found gives null (or an empty array for <see cref="LoadAll{T}"/>), never an exception.
/// </summary>
public sealed class ResourceStore
{
    static readonly string[] s_textExtensions = { ".xml", ".json", ".txt", ".csv", "" };

    readonly World _world;
    readonly Dictionary<string, Action<GameObject>> _templateBuilders = new(StringComparer.Ordinal);
    readonly Dictionary<string, GameObject> _templates = new(StringComparer.Ordinal);
    readonly Dictionary<string, Func<DataAsset>> _dataFactories = new(StringComparer.Ordinal);
    readonly Dictionary<string, DataAsset> _data = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);
    readonly Dictionary<string, TextAsset> _textCache = new(StringComparer.Ordinal);

    internal ResourceStore(World world, string? assetRoot)
    {
        _world = world;
        AssetRoot = assetRoot ?? FindAssetRoot();
    }

    /// <summary>Folder holding art, sounds and data ("assets"); may not exist.</summary>
    public string AssetRoot { get; set; }

    /// <summary>Raised after a scene load so caches (textures, sounds) can drop what is no longer used.</summary>
    public event Action? UnloadingUnused;

    public static string FindAssetRoot()
    {
        var env = Environment.GetEnvironmentVariable("GAME_ASSETS");
        if (!string.IsNullOrEmpty(env) && Directory.Exists(env)) return env;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(candidate)) return candidate;
        }
        return Path.Combine(AppContext.BaseDirectory, "assets");
    }

    /// <summary>Registers a template; it is built on first load under the inactive template store.</summary>
    public void RegisterTemplate(string path, Action<GameObject> build)
    {
        _templateBuilders[path] = build;
        if (_templates.Remove(path, out var old)) _world.DestroyImmediate(old);
    }

    public void RegisterDataAsset<T>(string path) where T : DataAsset, new() => _dataFactories[path] = () => new T();

    /// <summary>Text held in memory under a path (tests, generated tables); wins over files.</summary>
    public void RegisterText(string path, string text) { _texts[path] = text; _textCache.Remove(path); }

    public T? Load<T>(string path) where T : class
    {
        if (typeof(T) == typeof(GameObject)) return LoadTemplate(path) as T;
        if (typeof(T) == typeof(TextAsset)) return LoadText(path) as T;
        if (typeof(DataAsset).IsAssignableFrom(typeof(T))) return LoadData(path) as T;
        if (typeof(Component).IsAssignableFrom(typeof(T))) return LoadTemplate(path)?.GetComponent<T>();
        return LoadTemplate(path) as T ?? LoadData(path) as T ?? LoadText(path) as T;
    }

    /// <summary>Everything of a type registered or stored under a folder, in path order.</summary>
    public T[] LoadAll<T>(string folder) where T : class
    {
        var prefix = folder.TrimEnd('/') + "/";
        IEnumerable<string> paths = typeof(T) == typeof(GameObject) || typeof(Component).IsAssignableFrom(typeof(T))
            ? _templateBuilders.Keys
            : typeof(DataAsset).IsAssignableFrom(typeof(T)) ? _dataFactories.Keys
            : _texts.Keys.Concat(TextFilesUnder(folder));
        return paths.Where(p => p.StartsWith(prefix, StringComparison.Ordinal)).Distinct().OrderBy(p => p, StringComparer.Ordinal)
            .Select(Load<T>).Where(x => x != null).ToArray()!;
    }

    IEnumerable<string> TextFilesUnder(string folder)
    {
        var dir = Path.Combine(AssetRoot, folder);
        if (!Directory.Exists(dir)) yield break;
        foreach (var f in Directory.EnumerateFiles(dir))
        {
            var rel = Path.GetRelativePath(AssetRoot, f).Replace('\\', '/');
            yield return Path.ChangeExtension(rel, null)!;
        }
    }

    GameObject? LoadTemplate(string path)
    {
        if (_templates.TryGetValue(path, out var t) && t.IsAlive()) return t;
        if (!_templateBuilders.TryGetValue(path, out var build)) return null;
        var name = path.Contains('/') ? path[(path.LastIndexOf('/') + 1)..] : path;
        _world.Lifecycle.Suspend();
        var go = new GameObject(_world, name, _world.TemplateStore.Transform);
        try { build(go); }
        catch (Exception ex) { _world.Log.Exception(ex, $"building template '{path}'"); }
        finally { _world.Lifecycle.Resume(Array.Empty<GameObject>()); }
        _templates[path] = go;
        return go;
    }

    DataAsset? LoadData(string path)
    {
        if (_data.TryGetValue(path, out var d)) return d;
        if (!_dataFactories.TryGetValue(path, out var make)) return null;
        var asset = make();
        asset.Name = path.Contains('/') ? path[(path.LastIndexOf('/') + 1)..] : path;
        var text = LoadText(path);
        if (text != null) JsonFill.Overwrite(text.Text, asset, _world.Log, FindFile(path, s_textExtensions) ?? path);
        else _world.Log.Warning($"Data asset '{path}' has no file; using its defaults");
        try { asset.OnLoaded(_world.Log); } catch (Exception ex) { _world.Log.Exception(ex, $"data asset '{path}'"); }
        _data[path] = asset;
        return asset;
    }

    TextAsset? LoadText(string path)
    {
        if (_textCache.TryGetValue(path, out var cached)) return cached;
        var name = Path.GetFileName(path);
        if (_texts.TryGetValue(path, out var mem)) return _textCache[path] = new TextAsset(name, mem);
        var file = FindFile(path, s_textExtensions);
        if (file == null) return null;
        try { return _textCache[path] = new TextAsset(name, File.ReadAllText(file)); }
        catch (Exception ex) { _world.Log.Warning($"Could not read '{file}': {ex.Message}"); return null; }
    }

    /// <summary>
    /// The file for an asset path under the asset root with one of the extensions, or null. Paths that would
    /// leave the asset root are refused.
    /// </summary>
    public string? FindFile(string path, IReadOnlyList<string> extensions)
    {
        if (string.IsNullOrEmpty(path) || path.Contains('\0')) return null;
        var root = Path.GetFullPath(AssetRoot);
        // "assets" and "assets/" are the same root.
        var inside = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
        foreach (var ext in extensions)
        {
            if (ext.Contains('\0')) return null;
            var full = Path.GetFullPath(Path.Combine(root, path + ext));
            if (!full.StartsWith(inside, StringComparison.Ordinal)) return null;
            if (File.Exists(full)) return full;
        }
        return null;
    }

    /// <summary>Drops cached texts and lets caches release what is unused; templates and data stay.</summary>
    public void UnloadUnused()
    {
        _textCache.Clear();
        try { UnloadingUnused?.Invoke(); }
        catch (Exception ex) { _world.Log.Exception(ex, "unloading unused assets"); }
    }
}
