using System.Collections;
using Engine.Scheduling;

namespace Engine.Core;

/// <summary>
/// A component with hooks. The contract, in order:
/// <list type="number">
/// <item><see cref="Awake"/>: once, synchronously inside AddComponent / Instantiate / scene load, but only once the
/// object is active in the hierarchy (deferred until its first activation otherwise). In a scene load or an
/// instantiate it runs after the whole tree has been built and its fields set.</item>
/// <item><see cref="OnEnable"/>: after Awake and on every later activation, inside the SetActive or enable call.</item>
/// <item><see cref="Start"/>: once, before the first <see cref="Update"/> (at the start of the next update phase).</item>
/// <item><see cref="FixedUpdate"/> per physics step, <see cref="Update"/> and <see cref="LateUpdate"/> per frame,
/// while active and enabled.</item>
/// <item><see cref="OnDisable"/>: on every deactivation or disable, and before destroy.</item>
/// <item><see cref="OnDestroy"/>: once, when the destruction takes effect (only if Awake ran).</item>
/// </list>
/// An exception thrown by a hook is logged with its stack and the frame goes on.
/// Routines started here end when the object is deactivated or this behaviour is destroyed; disabling the
/// behaviour alone does not stop them.
/// </summary>
public abstract class Behaviour : Component
{
    bool _enabled = true;
    internal bool Started;
    internal bool StartQueued;
    internal bool EnabledCalled;
    // The per-hook lists this behaviour is in (see Lifecycle), and how many routines the scheduler lists for it.
    internal int ListedIn;
    internal int HookMask = -1;
    internal int ListedRoutines;

    /// <summary>Turning it off calls OnDisable (if it was running); on calls OnEnable.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            AttachedWorld?.StructureChanged();
            if (IsDestroyed) return;
            var go = GameObject;
            if (!go.ActiveInHierarchy || !Awakened) return;
            if (value) World.Lifecycle.Enable(this); else World.Lifecycle.Disable(this);
        }
    }

    public bool IsActiveAndEnabled => !IsDestroyed && _enabled && EnabledCalled;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>
    /// Starts a routine; its first step runs inside this call. On an inactive object nothing starts, a warning is
    /// logged and null is returned.
    /// </summary>
    public Coroutine? StartCoroutine(IEnumerator routine) => World.Coroutines.Start(this, routine);

    /// <summary>Stops a routine by handle; null or finished handles, and routines running on another behaviour,
    /// are ignored.</summary>
    public void StopCoroutine(Coroutine? handle) => World.Coroutines.Stop(this, handle);

    public void StopAllCoroutines() => World.Coroutines.StopAll(this);

    /// <summary>Calls a method of this behaviour by name after a scaled delay (routine-based, stops with the object).</summary>
    public void Invoke(Action action, float delay) => StartCoroutine(InvokeAfter(action, delay));

    static IEnumerator InvokeAfter(Action action, float delay)
    {
        yield return WaitForSeconds.Pooled(delay);
        action();
    }

    internal override void ResetCloneState()
    {
        base.ResetCloneState();
        Started = false;
        StartQueued = false;
        EnabledCalled = false;
        ListedIn = 0;
        ListedRoutines = 0;
    }
}
