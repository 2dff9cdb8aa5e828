using Engine.Core;
using Engine.Rendering;

namespace Engine.Scenes;

/// <summary>
/// The build list and the loading of scenes. Loads replace the active scene; objects kept with
/// DontDestroyOnLoad live on in <see cref="PersistentScene"/>. Loads are applied at the end of a frame, in the
/// order asked, one per frame; a held asynchronous load blocks the ones behind it.
/// </summary>
public sealed class SceneManager
{
    readonly World _world;
    readonly List<SceneDefinition> _build = new();
    readonly List<SceneLoadOperation> _queue = new();
    Scene? _building;

    internal SceneManager(World world)
    {
        _world = world;
        ActiveScene = new Scene(world, "", -1) { IsLoaded = true };
        PersistentScene = new Scene(world, "DontDestroyOnLoad", -1) { IsLoaded = true };
    }

    public Scene ActiveScene { get; private set; }
    public Scene PersistentScene { get; }

    /// <summary>Frames an asynchronous load takes to become ready (0.9).</summary>
    public int AsyncLoadFrames { get; set; } = 1;

    public event Action<Scene>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;

    internal Scene SceneForNewRoots => _building ?? ActiveScene;

    /// <summary>The scene whose build is running, if any.</summary>
    internal Scene? Building => _building;

    public IReadOnlyList<string> BuildList => _build.Select(d => d.Name).ToArray();

    /// <summary>Adds a scene to the build list, or replaces the definition of the same name.</summary>
    public void Register(SceneDefinition definition)
    {
        var i = _build.FindIndex(d => d.Name == definition.Name);
        if (i >= 0) _build[i] = definition; else _build.Add(definition);
    }

    public void Register(string name, Action<Scene> build) => Register(new DelegateSceneDefinition(name, build));

    public bool HasScene(string name) => _build.Any(d => d.Name == name);
    public SceneDefinition? GetDefinition(string name) => _build.FirstOrDefault(d => d.Name == name);

    /// <summary>True while a load is waiting to be applied.</summary>
    public bool IsLoading => _queue.Count > 0;

    /// <summary>Replaces the active scene at the end of this frame; the caller goes on running until then.</summary>
    public SceneLoadOperation LoadScene(string name) => Enqueue(name, 0);

    public SceneLoadOperation LoadSceneAsync(string name) => Enqueue(name, Math.Max(1, AsyncLoadFrames));

    SceneLoadOperation Enqueue(string name, int frames)
    {
        var op = new SceneLoadOperation(name, frames);
        if (!HasScene(name))
        {
            _world.Log.Error($"Scene '{name}' couldn't be loaded because it has not been added to the build settings");
            op.Failed = true;
            op.Finish();
            return op;
        }
        _queue.Add(op);
        return op;
    }

    /// <summary>Loads a scene at once (start-up and tests), outside the frame.</summary>
    public void LoadSceneImmediate(string name)
    {
        var def = GetDefinition(name);
        if (def == null) { _world.Log.Error($"Scene '{name}' couldn't be loaded because it has not been added to the build settings"); return; }
        Activate(def);
    }

    internal void EndOfFrame()
    {
        if (_queue.Count == 0) return;
        var head = _queue[0];
        if (head.ProgressValue >= 0.9f && head.AllowSceneActivation)
        {
            _queue.RemoveAt(0);
            var def = GetDefinition(head.SceneName);
            if (def != null) Activate(def); else head.Failed = true;
            head.Finish();
            head = _queue.Count > 0 ? _queue[0] : null!;
            if (head == null) return;
        }
        // Only the head loads; the rest wait behind it.
        if (head.FramesLeft > 0 && --head.FramesLeft == 0) head.ProgressValue = 0.9f;
        else if (head.FramesLeft <= 0 && head.ProgressValue < 0.9f) head.ProgressValue = 0.9f;
    }

    void Activate(SceneDefinition def)
    {
        var old = ActiveScene;
        // Destroy hooks may make new roots in the scene going away: they go with it (a few rounds at most,
        // so a hook that always makes another cannot hold the load forever).
        for (var round = 0; round < 8 && old.RootList.Count > 0; round++)
            foreach (var root in old.RootList.ToArray()) _world.DestroyImmediate(root);
        if (old.RootList.Count > 0) _world.Log.Warning($"Objects kept being made while '{old.Name}' was unloading");
        old.ClearRoots();
        if (old.IsLoaded && old.BuildIndex >= 0)
        {
            old.IsLoaded = false;
            Raise(SceneUnloaded, old, "sceneUnloaded");
        }

        var scene = new Scene(_world, def.Name, _build.IndexOf(def)) { IsLoaded = true };
        ActiveScene = scene;
        _world.StructureChanged();
        _world.Lifecycle.Suspend();
        _building = scene;
        try { def.Build(scene); }
        catch (Exception ex) { _world.Log.Exception(ex, $"building scene '{def.Name}'"); }
        finally
        {
            _building = null;
            _world.Lifecycle.Resume(scene.RootList);
        }
        foreach (var p in _world.FindObjectsOfType<IPreload>(includeInactive: true))
        {
            try { p.Preload(); }
            catch (Exception ex) { _world.Log.Exception(ex, "preloading"); }
        }
        try { _world.Sprites().PaintPending(); }
        catch (Exception ex) { _world.Log.Exception(ex, "painting pictures"); }
        Raise(SceneLoaded, scene, "sceneLoaded");

        _world.Resources.UnloadUnused();
        if (_world.CollectGarbageOnSceneLoad) GC.Collect();
    }

    void Raise(Action<Scene>? handlers, Scene scene, string what)
    {
        if (handlers == null) return;
        foreach (var h in handlers.GetInvocationList())
        {
            try { ((Action<Scene>)h)(scene); }
            catch (Exception ex) { _world.Log.Exception(ex, what); }
        }
    }
}
