using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>
/// Runs the component hooks of one world and keeps the lists of running behaviours.
/// While suspended (a scene or a copy being built) creation and enable hooks wait; <see cref="Resume"/> runs them
/// for the built trees in hierarchy order, after every field has been set.
/// </summary>
internal sealed class Lifecycle
{
    [Flags]
    enum Hooks { None = 0, Update = 1, LateUpdate = 2, FixedUpdate = 4 }

    static readonly ConcurrentDictionary<Type, Hooks> s_hooks = new();

    /// <summary>
    /// The behaviours whose type has one hook, in the order they were first enabled. Entries of disabled or
    /// destroyed behaviours stay until the hook's next run sweeps them out, so a quick re-enable keeps its place.
    /// </summary>
    sealed class HookList
    {
        public readonly Hooks Hook;
        public readonly List<Behaviour> Items = new();
        public Behaviour[] Snapshot = new Behaviour[64];
        public HookList(Hooks hook) => Hook = hook;
    }

    readonly World _world;
    readonly HookList _update = new(Hooks.Update);
    readonly HookList _lateUpdate = new(Hooks.LateUpdate);
    readonly HookList _fixedUpdate = new(Hooks.FixedUpdate);
    readonly List<Behaviour> _pendingStart = new();
    int _suspend;

    public Lifecycle(World world) => _world = world;

    public bool Suspended => _suspend > 0;
    public void Suspend() => _suspend++;

    readonly List<GameObject> _createdWhileSuspended = new();

    /// <summary>
    /// A root created while hooks wait may be moved out of the tree being built (kept across loads, say):
    /// remember it so its hooks still run at <see cref="Resume"/>.
    /// </summary>
    public void NoteRootCreated(GameObject go)
    {
        if (Suspended) _createdWhileSuspended.Add(go);
    }

    /// <summary>
    /// An object outside the trees being built (a kept one, say) was activated, given a component or a copy
    /// while hooks wait: its pending hooks run at <see cref="Resume"/> too.
    /// </summary>
    public void NoteTouched(GameObject go)
    {
        // The scene being built is settled from its roots anyway.
        if (!Suspended || (go.Scene != null && go.Scene == _world.Scenes.Building)) return;
        if (_createdWhileSuspended.Count == 0 || _createdWhileSuspended[^1] != go) _createdWhileSuspended.Add(go);
    }

    public void Resume(IEnumerable<GameObject> roots)
    {
        _suspend--;
        if (_suspend > 0) return;
        foreach (var r in roots.ToArray()) Settle(r);
        while (_createdWhileSuspended.Count > 0)
        {
            var pending = _createdWhileSuspended.ToArray();
            _createdWhileSuspended.Clear();
            // Settling what already woke does nothing, so objects moved into a built tree are harmless here.
            foreach (var go in pending) Settle(go);
        }
    }

    /// <summary>Runs the pending creation and enable hooks of every active object in the tree.</summary>
    public void Settle(GameObject go)
    {
        if (go.IsDestroyed || !go.ActiveInHierarchyCache) return;
        if (!WakeComponents(go)) return;
        var children = go.Transform.ChildList.ToArray();
        foreach (var child in children)
            if (child.Parent == go.Transform) Settle(child.GameObject);
    }

    /// <summary>
    /// Pending creation and enable hooks of one object's components, in order. False when a hook deactivated
    /// the object (its subtree was then handled by that deactivation).
    /// </summary>
    bool WakeComponents(GameObject go)
    {
        for (var i = 0; i < go.ComponentList.Count; i++)
        {
            var c = go.ComponentList[i];
            if (c.IsDestroyed) continue;
            if (!c.Awakened) Awaken(c);
            if (!go.ActiveInHierarchyCache) return false;
            if (c is Behaviour b && b.Enabled && !b.EnabledCalled && !b.IsDestroyed) Enable(b);
            if (!go.ActiveInHierarchyCache) return false;
            i = Resync(go, c, i);
        }
        return true;
    }

    /// <summary>
    /// Where to go on after a hook of <paramref name="c"/>: a hook may have removed components before or at
    /// it, so find it again (from the start when it is gone: the walk's checks skip what already ran).
    /// </summary>
    static int Resync(GameObject go, Component c, int i) =>
        i < go.ComponentList.Count && go.ComponentList[i] == c ? i : go.ComponentList.IndexOf(c);

    public void ComponentAdded(Component c)
    {
        if (!c.GameObject.ActiveInHierarchyCache) return;
        if (Suspended) { NoteTouched(c.GameObject); return; }
        Awaken(c);
        if (c is Behaviour b && b.Enabled && !b.IsDestroyed && c.GameObject.ActiveInHierarchyCache) Enable(b);
    }

    /// <summary>Recomputes active-in-hierarchy below <paramref name="go"/> and runs the hooks of what changed.</summary>
    public void ActiveSelfChanged(GameObject go)
    {
        var parentActive = go.Transform.Parent?.GameObject.ActiveInHierarchyCache ?? !go.IsTemplateStore;
        Propagate(go, parentActive);
    }

    public void DeactivateTree(GameObject go) => Propagate(go, false);

    void Propagate(GameObject go, bool parentActive)
    {
        var now = go.ActiveSelf && parentActive && !go.IsTemplateStore && !go.IsDestroyed;
        if (now == go.ActiveInHierarchyCache) return;
        _world.StructureChanged();
        if (now)
        {
            go.ActiveInHierarchyCache = true;
            if (Suspended)
            {
                NoteTouched(go);
                foreach (var child in go.Transform.ChildList) Propagate(child.GameObject, true);
                return;
            }
            if (!WakeComponents(go)) return;
            foreach (var child in go.Transform.ChildList.ToArray())
                if (child.Parent == go.Transform) Propagate(child.GameObject, go.ActiveInHierarchyCache);
        }
        else
        {
            go.ActiveInHierarchyCache = false;
            for (var i = 0; i < go.ComponentList.Count; i++)
                if (go.ComponentList[i] is Behaviour b)
                {
                    if (b.EnabledCalled) Disable(b);
                    _world.Coroutines.StopAll(b);
                    i = Resync(go, b, i);
                }
            foreach (var child in go.Transform.ChildList.ToArray())
                if (child.Parent == go.Transform) Propagate(child.GameObject, false);
        }
    }

    void Awaken(Component c)
    {
        c.Awakened = true;
        if (c is Behaviour b) Call(b, static x => x.Awake(), "Awake");
    }

    public void Enable(Behaviour b)
    {
        if (b.EnabledCalled) return;
        b.EnabledCalled = true;
        // Only the hooks the type has: renderers and the like cost the frame's loops nothing.
        // Disabling leaves the entries for the next sweep, so a quick re-enable must not add second ones.
        var missing = (int)HooksOf(b) & ~b.ListedIn;
        if (missing != 0)
        {
            b.ListedIn |= missing;
            if ((missing & (int)Hooks.Update) != 0) _update.Items.Add(b);
            if ((missing & (int)Hooks.LateUpdate) != 0) _lateUpdate.Items.Add(b);
            if ((missing & (int)Hooks.FixedUpdate) != 0) _fixedUpdate.Items.Add(b);
        }
        if (!b.Started && !b.StartQueued) { b.StartQueued = true; _pendingStart.Add(b); }
        Call(b, static x => x.OnEnable(), "OnEnable");
    }

    public void Disable(Behaviour b)
    {
        if (!b.EnabledCalled) return;
        b.EnabledCalled = false;
        Call(b, static x => x.OnDisable(), "OnDisable");
    }

    public void Destroyed(Component c)
    {
        if (c is Behaviour b)
        {
            if (b.EnabledCalled) Disable(b);
            _world.Coroutines.StopAll(b);
            if (b.Awakened) Call(b, static x => x.OnDestroy(), "OnDestroy");
        }
        c.IsDestroyed = true;
        _world.StructureChanged();
    }

    /// <summary>Start of each behaviour enabled since the last update phase (and still enabled).</summary>
    public void RunStarts()
    {
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var b = _pendingStart[i];
            if (b.IsDestroyed || b.Started) continue;
            if (!b.IsActiveAndEnabled) { b.StartQueued = false; continue; }
            b.Started = true;
            Call(b, static x => x.Start(), "Start");
        }
        _pendingStart.Clear();
    }

    public void RunUpdate()
    {
        RunHook(_update);
        // Frames without a fixed step (time stopped) still let go of what was destroyed meanwhile.
        if (_fixedRanAt != _world.Time.FrameCount) Sweep(_fixedUpdate);
    }

    public void RunLateUpdate() => RunHook(_lateUpdate);

    public void RunFixedUpdate()
    {
        _fixedRanAt = _world.Time.FrameCount;
        RunHook(_fixedUpdate);
    }

    int _fixedRanAt = -1;

    static void Sweep(HookList list)
    {
        var items = list.Items;
        var n = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var b = items[i];
            if (!b.EnabledCalled || b.IsDestroyed) { b.ListedIn &= ~(int)list.Hook; continue; }
            items[n++] = b;
        }
        items.RemoveRange(n, items.Count - n);
    }

    void RunHook(HookList list)
    {
        // Snapshot the list so hooks may add, disable or destroy freely.
        var hook = list.Hook;
        var items = list.Items;
        var n = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var b = items[i];
            if (!b.EnabledCalled || b.IsDestroyed) { b.ListedIn &= ~(int)hook; continue; }
            items[n] = b;
            if (n == list.Snapshot.Length) Array.Resize(ref list.Snapshot, n * 2);
            list.Snapshot[n++] = b;
        }
        items.RemoveRange(n, items.Count - n);

        var snapshot = list.Snapshot;
        for (var i = 0; i < n; i++)
        {
            var b = snapshot[i];
            snapshot[i] = null!;
            if (!b.EnabledCalled || b.IsDestroyed || !b.Started) continue;
            try
            {
                switch (hook)
                {
                    case Hooks.Update: b.Update(); break;
                    case Hooks.LateUpdate: b.LateUpdate(); break;
                    case Hooks.FixedUpdate: b.FixedUpdate(); break;
                }
            }
            catch (Exception ex) { _world.Log.Exception(ex, $"{b.GetType().Name}.{hook} on '{SafeName(b)}'"); }
        }
    }

    void Call(Behaviour b, Action<Behaviour> hook, string name)
    {
        try { hook(b); }
        catch (Exception ex) { _world.Log.Exception(ex, $"{b.GetType().Name}.{name} on '{SafeName(b)}'"); }
    }

    static string SafeName(Behaviour b) { try { return b.GameObject.Name; } catch { return "?"; } }

    static Hooks HooksOf(Behaviour b)
    {
        // Looked up once per behaviour, not once per frame.
        if (b.HookMask < 0) b.HookMask = (int)HooksOf(b.GetType());
        return (Hooks)b.HookMask;
    }

    static Hooks HooksOf(Type t) => s_hooks.GetOrAdd(t, static type =>
    {
        var h = Hooks.None;
        if (Overrides(type, nameof(Behaviour.Update))) h |= Hooks.Update;
        if (Overrides(type, nameof(Behaviour.LateUpdate))) h |= Hooks.LateUpdate;
        if (Overrides(type, nameof(Behaviour.FixedUpdate))) h |= Hooks.FixedUpdate;
        return h;
    });

    static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}
