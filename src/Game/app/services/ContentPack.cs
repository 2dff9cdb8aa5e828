using Engine.Scenes;

namespace Game.App;

/// <summary>
/// One content's delivery pack: its scene definitions, each listed under a path ("livingroom/Livingroom").
/// Retrieving the pack registers its scenes with the world; a scene is loaded by its definition's name.
/// </summary>
public sealed class ContentPack
{
    readonly List<(string Path, SceneDefinition Scene)> _scenes = new();

    public ContentPack(string name) => Name = name;

    /// <summary>The pack's name (a content scene's name in lower case).</summary>
    public string Name { get; }

    public bool IsReleased { get; private set; }

    /// <summary>Raised once by <see cref="Release"/>; a pack frees what it loaded here.</summary>
    public event Action? Released;

    public ContentPack AddScene(string path, SceneDefinition scene)
    {
        _scenes.Add((path, scene));
        return this;
    }

    public ContentPack AddScene(string path, string sceneName, Action<Scene> build) =>
        AddScene(path, new DelegateSceneDefinition(sceneName, build));

    /// <summary>The scene paths in pack order.</summary>
    public string[] GetAllScenePaths() => _scenes.Select(s => s.Path).ToArray();

    /// <summary>The scene listed under <paramref name="path"/>, or null.</summary>
    public SceneDefinition? GetScene(string path)
    {
        foreach (var s in _scenes) if (s.Path == path) return s.Scene;
        return null;
    }

    /// <summary>The path of the scene a launch opens: the last one whose path contains <paramref name="packName"/>
    /// (in lower case), or null when none does.</summary>
    public string? ScenePathFor(string packName)
    {
        string? chosen = null;
        foreach (var s in _scenes)
            if (s.Path.ToLowerInvariant().Contains(packName)) chosen = s.Path;
        return chosen;
    }

    /// <summary>Adds the pack's scenes to the world's build list (a scene of the same name is replaced).</summary>
    public void RegisterScenes(World world)
    {
        foreach (var s in _scenes) world.Scenes.Register(s.Scene);
    }

    /// <summary>Gives the pack up. Its scene definitions stay in the build list until another pack replaces them.</summary>
    public void Release()
    {
        if (IsReleased) return;
        IsReleased = true;
        var r = Released;
        Released = null;
        r?.Invoke();
    }
}
