using System.Collections;
using System.Numerics;
using System.Reflection;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Mathematics;
using Engine.Platform;
using Engine.Rendering;
using Engine.Resources;
using Engine.Runtime;
using Engine.Scenes;
using Engine.Scheduling;
using Engine.Storage;
using Engine.Timing;

namespace Engine.Core;

/// <summary>
/// One running game: its time, scenes, objects, routines, systems, settings, resources, input and log.
/// Nothing in the engine is global; everything reaches its world through the object it belongs to.
/// <para>Frame order of <see cref="Step"/>: time; begin-frame systems (input, interface events); fixed steps
/// (FixedUpdate, physics); Start of newly enabled behaviours; Update; routines; update systems (tweens);
/// LateUpdate; late systems; render systems; end-of-frame routines and systems; deferred destroys; scene
/// activation; settings handed to the background writer.</para>
/// </summary>
public sealed class World
{
    readonly List<(EngineObject obj, double due)> _destroyQueue = new();
    // Results of searches by type, valid while nothing in the loaded scenes changed (see StructureVersion).
    readonly Dictionary<(Type, bool), Array> _findCache = new();
    int _findCacheVersion = -1;
    readonly List<IWorldSystem> _systems = new();
    IWorldSystem[] _systemsSnapshot = Array.Empty<IWorldSystem>();
    readonly Dictionary<Type, IWorldSystem> _systemsByType = new();
    GameObject? _templateStore;
    double _fixedAccumulator;

    [ThreadStatic] static World? t_current;

    /// <summary>
    /// The world running on this thread: the one last created or stepped here. The engine itself never uses it;
    /// it lets the game's static access points (its persistent managers) find their world.
    /// </summary>
    public static World? Current => t_current;

    /// <summary>Makes this world the one <see cref="Current"/> answers on this thread.</summary>
    public void MakeCurrent() => t_current = this;

    public World(WorldOptions? options = null)
    {
        t_current = this;
        options ??= new WorldOptions();
        Log = options.Log ?? new Log();
        Time = new GameTime(options.Clock ?? new SystemClock());
        Random = new GameRandom();
        Application = new ApplicationServices(Log);
        Settings = new SettingsStore(options.SettingsPath ?? SettingsStore.DefaultPath(options.AppName), Log);
        Lifecycle = new Lifecycle(this);
        Hierarchy = new Hierarchy(this);
        Coroutines = new CoroutineScheduler(this);
        Scenes = new SceneManager(this);
        Resources = new ResourceStore(this, options.AssetRoot);
        Screen = new Screen();
        SortingLayers = new SortingLayers(options.SortingLayers);
        Input = new InputState(Time);
        CollectGarbageOnSceneLoad = options.CollectGarbageOnSceneLoad;
        Pictures = options.Pictures;
    }

    public Log Log { get; }
    public GameTime Time { get; }
    public GameRandom Random { get; }
    public ApplicationServices Application { get; }
    public SettingsStore Settings { get; }
    public SceneManager Scenes { get; }
    public ResourceStore Resources { get; }
    public Screen Screen { get; }
    /// <summary>The sorting layers the game gave (<see cref="WorldOptions.SortingLayers"/>).</summary>
    public SortingLayers SortingLayers { get; }
    public InputState Input { get; }
    public CoroutineScheduler Coroutines { get; }
    /// <summary>The picture store shared with other worlds (<see cref="WorldOptions.Pictures"/>), or null.</summary>
    public Rendering.PictureStore? Pictures { get; }

    internal Lifecycle Lifecycle { get; }

    /// <summary>
    /// Moves on whenever what a search of the loaded scenes can find may have changed: an object made, moved,
    /// reordered, activated, deactivated or destroyed, a component added, enabled, disabled or destroyed, a scene
    /// loaded. Searches repeated while it stands still reuse their answer.
    /// </summary>
    internal int StructureVersion;

    internal void StructureChanged() => StructureVersion++;
    internal Hierarchy Hierarchy { get; }

    /// <summary>After each scene load, unused assets are released and memory collected (tests may turn it off).</summary>
    public bool CollectGarbageOnSceneLoad { get; set; }

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var cam in Cameras)
            {
                if (!cam.IsActiveAndEnabled) continue;
                if (cam.GameObject.CompareTag("MainCamera")) return cam;
                first ??= cam;
            }
            return first;
        }
    }

    internal readonly List<Camera> Cameras = new();

    /// <summary>Per-world slots keyed by type, for the game's single-instance managers.</summary>
    public Dictionary<Type, object> Registry { get; } = new();

    /// <summary>True once <see cref="Shutdown"/> began: managers must not be created any more.</summary>
    public bool IsShuttingDown { get; private set; }

    /// <summary>Ends the run: every object, persistent ones included, gets its disable and destroy hooks.</summary>
    public void Shutdown()
    {
        if (IsShuttingDown) return;
        IsShuttingDown = true;
        t_current = this;
        foreach (var root in Scenes.ActiveScene.RootList.ToArray()) DestroyImmediate(root);
        foreach (var root in Scenes.PersistentScene.RootList.ToArray()) DestroyImmediate(root);
        // Waits for a background write under way, then writes the last changes.
        if (Settings.IsDirty) Settings.Save();
    }

    // ---- systems -------------------------------------------------------------------------------

    /// <summary>Adds a system that takes part in the frame (tweens, physics, rendering, input backends).</summary>
    public T AddSystem<T>(T system) where T : IWorldSystem
    {
        _systems.Add(system);
        // Stable: systems of equal order keep the order they were added in.
        var sorted = _systems.OrderBy(x => x.Order).ToList();
        _systems.Clear();
        _systems.AddRange(sorted);
        _systemsSnapshot = _systems.ToArray();
        _systemsByType[system.GetType()] = system;
        return system;
    }

    public T? GetSystem<T>() where T : class, IWorldSystem =>
        _systemsByType.TryGetValue(typeof(T), out var s) ? (T)s : _systems.OfType<T>().FirstOrDefault();

    public T GetOrAddSystem<T>(Func<World, T> create) where T : class, IWorldSystem => GetSystem<T>() ?? AddSystem(create(this));

    public void RemoveSystem(IWorldSystem system)
    {
        _systems.Remove(system);
        _systemsByType.Remove(system.GetType());
        _systemsSnapshot = _systems.ToArray();
    }

    void RunSystems(FramePhase phase)
    {
        // A system added during a phase (first use inside a hook) joins from the next phase on.
        var systems = _systemsSnapshot;
        for (var i = 0; i < systems.Length; i++)
        {
            // One removed during this phase is not called again (it may have been disposed).
            if (systems != _systemsSnapshot && !_systems.Contains(systems[i])) continue;
            try { systems[i].OnPhase(phase); }
            catch (Exception ex) { Log.Exception(ex, $"{systems[i].GetType().Name} in {phase}"); }
        }
    }

    // ---- frame ---------------------------------------------------------------------------------

    /// <summary>Runs one frame of <paramref name="realDeltaSeconds"/> of real time.</summary>
    public void Step(float realDeltaSeconds)
    {
        t_current = this;
        Time.BeginFrame(realDeltaSeconds);
        RunSystems(FramePhase.BeginFrame);

        _fixedAccumulator += Time.DeltaTime;
        var fixedSteps = 0;
        while (_fixedAccumulator + 1e-9 >= Time.FixedDeltaTime && fixedSteps < 8)
        {
            _fixedAccumulator -= Time.FixedDeltaTime;
            fixedSteps++;
            Time.InFixedStep = true;
            Lifecycle.RunFixedUpdate();
            RunSystems(FramePhase.FixedStep);
            Time.InFixedStep = false;
        }
        if (fixedSteps == 8) _fixedAccumulator = 0;

        Lifecycle.RunStarts();
        Lifecycle.RunUpdate();
        Coroutines.RunFrame(endOfFrame: false);
        RunSystems(FramePhase.Update);
        Lifecycle.RunLateUpdate();
        RunSystems(FramePhase.LateUpdate);
        RunSystems(FramePhase.Render);
        Coroutines.RunFrame(endOfFrame: true);
        RunSystems(FramePhase.EndOfFrame);
        ApplyDestroys();
        Scenes.EndOfFrame();
        // Written on a worker: a changed setting must not cost the frame a disk flush.
        Settings.SaveInBackground();
    }

    // ---- objects -------------------------------------------------------------------------------

    /// <summary>Destroys an object or component at the end of this frame, or after a scaled delay.</summary>
    public void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (!obj.IsAlive()) return;
        if (obj is Transform) { Log.Error("Destroying a transform is not allowed; destroy its object instead"); return; }
        if (obj is GameObject go)
        {
            if (go.DestroyRequested && delay <= 0) return;
            if (delay <= 0) go.DestroyRequested = true;
        }
        _destroyQueue.Add((obj!, Time.TimeAsDouble + Math.Max(0f, delay)));
    }

    /// <summary>Destroys at once: disable hooks, then destroy hooks, then the object leaves its scene.</summary>
    public void DestroyImmediate(EngineObject? obj)
    {
        if (!obj.IsAlive()) return;
        switch (obj)
        {
            case GameObject go: DestroyObject(go); break;
            case Transform: Log.Error("Destroying a transform is not allowed; destroy its object instead"); break;
            case Component c:
                Lifecycle.Destroyed(c);
                c.GameObject.ComponentList.Remove(c);
                StructureChanged();
                break;
        }
    }

    void DestroyObject(GameObject go)
    {
        if (go.IsDestroyed) return;
        // Disable runs before destroy, for the whole subtree.
        if (go.ActiveInHierarchyCache) Lifecycle.DeactivateTree(go);
        DestroyTree(go);
        Hierarchy.Unlink(go);
    }

    void DestroyTree(GameObject go)
    {
        foreach (var c in go.ComponentList.ToArray()) if (!c.IsDestroyed) Lifecycle.Destroyed(c);
        go.IsDestroyed = true;
        StructureChanged();
        foreach (var child in go.Transform.ChildList.ToArray()) DestroyTree(child.GameObject);
    }

    void ApplyDestroys()
    {
        if (_destroyQueue.Count == 0) return;
        var now = Time.TimeAsDouble;
        var due = _dueScratch;
        // One pass: many destroys in a frame must not each shift the rest of the queue.
        var w = 0;
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            if (_destroyQueue[i].due <= now + 1e-6) due.Add(_destroyQueue[i].obj);
            else _destroyQueue[w++] = _destroyQueue[i];
        }
        _destroyQueue.RemoveRange(w, _destroyQueue.Count - w);
        // Kept between frames: a destroy waiting out its delay must not cost a list every frame.
        try { foreach (var o in due) DestroyImmediate(o); }
        finally { due.Clear(); }
    }

    readonly List<EngineObject> _dueScratch = new();

    /// <summary>Keeps a root object (and its children) across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        if (!go.IsAlive()) return;
        var root = go.Transform.Root.GameObject;
        if (root.IsTemplateStore) { Log.Warning($"'{go.Name}' is a template; templates are kept anyway"); return; }
        if (root != go) Log.Warning($"DontDestroyOnLoad only works for root objects; keeping '{root.Name}'");
        Hierarchy.MoveRootToScene(root, Scenes.PersistentScene);
    }

    /// <summary>An active object by name, or by a "/"-separated path from a root.</summary>
    public GameObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            var parts = nameOrPath.TrimStart('/').Split('/', 2);
            foreach (var root in LoadedRoots())
                if (root.Name == parts[0] && root.ActiveInHierarchy)
                {
                    var t = parts.Length == 1 ? root.Transform : root.Transform.Find(parts[1]);
                    if (t != null && t.GameObject.ActiveInHierarchy) return t.GameObject;
                }
            return null;
        }
        return FirstObject(static (go, name) => go.Name == name, nameOrPath);
    }

    public GameObject? FindWithTag(string tag) => FirstObject(static (go, t) => go.Tag == t, tag);

    public GameObject[] FindGameObjectsWithTag(string tag)
    {
        List<GameObject>? found = null;
        VisitLoaded(false, (go, state) =>
        {
            if (go.Tag == tag) (found ??= new List<GameObject>()).Add(go);
            return true;
        }, 0);
        return found?.ToArray() ?? Array.Empty<GameObject>();
    }

    /// <summary>Components of a type in the loaded scenes (persistent objects included), in hierarchy order.</summary>
    public T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        // Game code (and tests) ask the same thing frame after frame while nothing changes.
        if (_findCacheVersion != StructureVersion)
        {
            _findCache.Clear();
            _findCacheVersion = StructureVersion;
        }
        else if (_findCache.TryGetValue((typeof(T), includeInactive), out var known))
            return known.Length == 0 ? Array.Empty<T>() : (T[])known.Clone();
        var finder = new TypeFinder<T>(includeInactive, firstOnly: false);
        finder.Run(this);
        if (finder.Found == null)
        {
            _findCache[(typeof(T), includeInactive)] = Array.Empty<T>();
            return Array.Empty<T>();
        }
        var found = finder.Found.ToArray();
        // The caller owns what it gets: the kept answer is a copy.
        _findCache[(typeof(T), includeInactive)] = (T[])found.Clone();
        return found;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        var finder = new TypeFinder<T>(includeInactive, firstOnly: true);
        finder.Run(this);
        return finder.First;
    }

    /// <summary>
    /// Walks the loaded scenes in hierarchy order without copying their lists (nothing here runs game code,
    /// so nothing can change them under the walk); a search that finds nothing allocates nothing.
    /// </summary>
    struct TypeFinder<T> where T : class
    {
        readonly bool _includeInactive, _firstOnly;
        public List<T>? Found;
        public T? First;

        public TypeFinder(bool includeInactive, bool firstOnly)
        {
            _includeInactive = includeInactive;
            _firstOnly = firstOnly;
            Found = null;
            First = null;
        }

        public void Run(World world)
        {
            if (Roots(world.Scenes.ActiveScene.RootList)) Roots(world.Scenes.PersistentScene.RootList);
        }

        bool Roots(List<GameObject> roots)
        {
            for (var i = 0; i < roots.Count; i++) if (!Visit(roots[i])) return false;
            return true;
        }

        // False once the first match is enough.
        bool Visit(GameObject go)
        {
            if (go.IsDestroyed || (!_includeInactive && !go.ActiveInHierarchyCache)) return true;
            var components = go.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c is not T t || c.IsDestroyed || (!_includeInactive && c is Behaviour { Enabled: false })) continue;
                if (_firstOnly) { First = t; return false; }
                (Found ??= new List<T>()).Add(t);
            }
            var children = go.Transform.ChildList;
            for (var i = 0; i < children.Count; i++) if (!Visit(children[i].GameObject)) return false;
            return true;
        }
    }

    GameObject? FirstObject<TState>(Func<GameObject, TState, bool> match, TState state)
    {
        GameObject? found = null;
        VisitLoaded(false, (go, s) =>
        {
            if (!match(go, s)) return true;
            found = go;
            return false;
        }, state);
        return found;
    }

    /// <summary>Calls <paramref name="visit"/> on every object of the loaded scenes in hierarchy order until it
    /// returns false. The visitor must not change the hierarchy.</summary>
    void VisitLoaded<TState>(bool includeInactive, Func<GameObject, TState, bool> visit, TState state)
    {
        if (VisitRoots(Scenes.ActiveScene.RootList)) VisitRoots(Scenes.PersistentScene.RootList);

        bool VisitRoots(List<GameObject> roots)
        {
            for (var i = 0; i < roots.Count; i++) if (!VisitTree(roots[i])) return false;
            return true;
        }

        bool VisitTree(GameObject go)
        {
            if (go.IsDestroyed || (!includeInactive && !go.ActiveInHierarchyCache)) return true;
            if (!visit(go, state)) return false;
            var children = go.Transform.ChildList;
            for (var i = 0; i < children.Count; i++) if (!VisitTree(children[i].GameObject)) return false;
            return true;
        }
    }

    IEnumerable<GameObject> LoadedRoots()
    {
        foreach (var r in Scenes.ActiveScene.RootList.ToArray()) yield return r;
        foreach (var r in Scenes.PersistentScene.RootList.ToArray()) yield return r;
    }

    /// <summary>Every object of the loaded scenes in hierarchy order.</summary>
    public IEnumerable<GameObject> AllObjects(bool includeInactive)
    {
        foreach (var root in LoadedRoots())
            foreach (var go in Walk(root, includeInactive))
                yield return go;
    }

    static IEnumerable<GameObject> Walk(GameObject go, bool includeInactive)
    {
        if (go.IsDestroyed || (!includeInactive && !go.ActiveInHierarchy)) yield break;
        yield return go;
        foreach (var c in go.Transform.ChildList.ToArray())
            foreach (var d in Walk(c.GameObject, includeInactive))
                yield return d;
    }

    // ---- templates and copies --------------------------------------------------------------------

    /// <summary>Inactive holder of templates: objects under it never wake and belong to no scene.</summary>
    public GameObject TemplateStore
    {
        get
        {
            if (_templateStore.IsAlive()) return _templateStore!;
            _templateStore = new GameObject(this, "[Templates]");
            Hierarchy.RegisterDetached(_templateStore);
            _templateStore.IsTemplateStore = true;
            _templateStore.ActiveInHierarchyCache = false;
            StructureChanged();
            return _templateStore;
        }
    }

    /// <summary>
    /// Copies an object tree. The copy is named after the original with "(Clone)" (no space), keeps the
    /// original's local pose, and its components' references into the copied tree point at the copies.
    /// Creation and enable hooks run once the whole copy is built.
    /// </summary>
    public GameObject Instantiate(GameObject template, Transform? parent = null, bool worldPositionStays = false)
    {
        ArgumentNullException.ThrowIfNull(template);
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        Lifecycle.Suspend();
        GameObject copy;
        try
        {
            copy = CloneTree(template, parent?.GameObject, map);
            copy.Name = template.Name + "(Clone)";
            if (worldPositionStays && parent != null)
            {
                copy.Transform.Position = template.Transform.Position;
                copy.Transform.EulerAngles = template.Transform.EulerAngles;
            }
            foreach (var pair in map.ToArray())
                if (pair.Value is Component c and not Transform) ObjectCloner.RemapFields(c, map);
        }
        finally { Lifecycle.Resume(Array.Empty<GameObject>()); }
        if (!Lifecycle.Suspended) Lifecycle.Settle(copy);
        else Lifecycle.NoteTouched(copy);
        return copy;
    }

    public T Instantiate<T>(T template, Transform? parent = null) where T : Component
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        Lifecycle.Suspend();
        GameObject copy;
        try
        {
            copy = CloneTree(template.GameObject, parent?.GameObject, map);
            copy.Name = template.GameObject.Name + "(Clone)";
            foreach (var pair in map.ToArray())
                if (pair.Value is Component c and not Transform) ObjectCloner.RemapFields(c, map);
        }
        finally { Lifecycle.Resume(Array.Empty<GameObject>()); }
        if (!Lifecycle.Suspended) Lifecycle.Settle(copy);
        else Lifecycle.NoteTouched(copy);
        return (T)map[template];
    }

    GameObject CloneTree(GameObject src, GameObject? parent, Dictionary<object, object> map, GameObject? top = null)
    {
        var dst = new GameObject(this, src.Name, parent?.Transform, src.Transform.GetType());
        // A copy placed inside its own template must not be copied again (it would copy itself forever).
        top ??= dst;
        dst.Tag = src.Tag;
        dst.Layer = src.Layer;
        if (!src.ActiveSelf) dst.SetActive(false);
        src.Transform.CopyStateTo(dst.Transform);
        map[src] = dst;
        map[src.Transform] = dst.Transform;
        foreach (var c in src.ComponentList)
        {
            if (c is Transform || c.IsDestroyed) continue;
            var clone = c.CloneShallow();
            clone.ResetCloneState();
            dst.AttachClone(clone);
            map[c] = clone;
        }
        foreach (var child in src.Transform.ChildList.ToArray())
            if (child.GameObject != top) CloneTree(child.GameObject, dst, map, top);
        return dst;
    }
}
