using Engine.Scenes;

namespace Engine.Core;

/// <summary>
/// A scene object: a name, tag, named layer, active flag, one <see cref="Core.Transform"/> and components.
/// Created without a parent it becomes a root of the scene being built, or of the active scene.
/// </summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> ComponentList = new();
    bool _activeSelf = true;
    internal bool ActiveInHierarchyCache;
    internal bool DestroyRequested;
    internal bool IsTemplateStore;
    /// <summary>The scene whose root list holds this object (null for children and the template store).</summary>
    internal Scene? RootOf;

    public GameObject(World world, string name = "GameObject", Transform? parent = null)
        : this(world, name, parent, typeof(Transform)) { }

    /// <summary>Creates an object whose transform is of a derived type (interface rect transforms).</summary>
    public GameObject(World world, string name, Transform? parent, Type transformType)
    {
        World = world;
        Name = name;
        if (!typeof(Transform).IsAssignableFrom(transformType)) throw new ArgumentException("not a transform type", nameof(transformType));
        Transform = (Transform)Activator.CreateInstance(transformType)!;
        Transform.Attach(this);
        Transform.Awakened = true;
        ComponentList.Add(Transform);
        world.Hierarchy.Register(this, parent?.GameObject);
    }

    public World World { get; }
    public Transform Transform { get; }
    public string Tag { get; set; } = "Untagged";

    /// <summary>Named layer (ray casts and touch filters select by it).</summary>
    public string Layer { get; set; } = "Default";

    public Scene? Scene { get; internal set; }

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => ActiveInHierarchyCache && !IsDestroyed;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>
    /// Activates or deactivates the object. Enable hooks (and deferred creation hooks) or disable hooks of the
    /// subtree run inside this call. Does nothing on a destroyed object.
    /// </summary>
    public void SetActive(bool value)
    {
        if (IsDestroyed || _activeSelf == value) return;
        _activeSelf = value;
        World.Lifecycle.ActiveSelfChanged(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    /// <summary>Adds a component; its creation and enable hooks run at once when the object is active.</summary>
    public Component AddComponent(Type type)
    {
        if (IsDestroyed) throw new InvalidOperationException($"AddComponent on destroyed object '{Name}'");
        if (typeof(Transform).IsAssignableFrom(type)) throw new ArgumentException("a scene object has exactly one transform");
        var c = (Component)Activator.CreateInstance(type)!;
        c.Attach(this);
        ComponentList.Add(c);
        World.StructureChanged();
        World.Lifecycle.ComponentAdded(c);
        return c;
    }

    internal void AttachClone(Component c)
    {
        c.Attach(this);
        ComponentList.Add(c);
        World.StructureChanged();
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in ComponentList) if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in ComponentList) if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>Fills a caller's list (cleared first), for per-frame use without allocation.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in ComponentList) if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.ChildList)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>This object's and its descendants' components of a type, in hierarchy order.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, includeInactive, list);
        return list.ToArray();
    }

    /// <summary>Fills a caller's list (cleared first) with this object's and its descendants' components of a type,
    /// in hierarchy order, for repeated use without allocation.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        results.Clear();
        Collect(this, includeInactive, results);
    }

    static void Collect<T>(GameObject go, bool includeInactive, List<T> list) where T : class
    {
        if (!includeInactive && !go.ActiveInHierarchy) return;
        foreach (var c in go.ComponentList) if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in go.Transform.ChildList) Collect(child.GameObject, includeInactive, list);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            if (!includeInactive && !t.GameObject.ActiveInHierarchy) continue;
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public IReadOnlyList<Component> Components => ComponentList;
}
