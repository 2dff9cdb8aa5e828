using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Timing;

namespace Engine.Core;

/// <summary>
/// A part attached to a <see cref="Core.GameObject"/>. Plain components have no hooks; derive from
/// <see cref="Behaviour"/> for the creation/enable/start/update/disable/destroy hooks.
/// </summary>
public abstract class Component : EngineObject
{
    GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached");
    public Transform Transform => GameObject.Transform;
    public World World => GameObject.World;

    /// <summary>Shortcuts into the owning world, so game code reads like ordinary component code.</summary>
    public GameTime Time => World.Time;
    public Log Log => World.Log;
    public GameRandom Random => World.Random;

    public override string Name { get => _gameObject?.Name ?? ""; set { if (_gameObject != null) _gameObject.Name = value; } }
    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }
    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    internal void Attach(GameObject go) => _gameObject = go;

    /// <summary>The world of the object this is attached to; null before it is attached.</summary>
    internal World? AttachedWorld => _gameObject?.World;
    internal bool Awakened { get; set; }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInParent<T>(includeInactive);

    public GameObject Instantiate(GameObject template, Transform? parent = null, bool worldPositionStays = false) =>
        World.Instantiate(template, parent, worldPositionStays);
    public T Instantiate<T>(T template, Transform? parent = null) where T : Component => World.Instantiate(template, parent);
    public void Destroy(EngineObject? obj, float delay = 0f) => World.Destroy(obj, delay);

    /// <summary>Copy made by <see cref="World.Instantiate(GameObject, Transform?, bool)"/>; engine state is reset by the caller.</summary>
    internal Component CloneShallow() => (Component)MemberwiseClone();

    internal virtual void ResetCloneState()
    {
        _gameObject = null;
        Awakened = false;
        IsDestroyed = false;
        RenewInstanceId();
    }
}
