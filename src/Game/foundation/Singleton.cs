namespace Norva;

/// <summary>
/// One registered instance of a manager component per world. A second instance found later removes its whole
/// host object at the end of the frame and leaves the registered one in place.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    /// <summary>The registered instance of the current world, or null. Never creates one.</summary>
    public static T? Instance => SingletonSlot.Find<T>();

    /// <summary>True when the registered instance is a live object.</summary>
    public static bool IsInstanceExist => Instance.IsAlive();

    /// <summary>Set in <see cref="Awake"/> when this component lost to an already registered instance.</summary>
    protected bool IsDuplicate { get; private set; }

    protected override void Awake()
    {
        if (SingletonSlot.TryRegister((T)this)) return;
        IsDuplicate = true;
        World.Destroy(GameObject);
    }

    protected override void OnDestroy() => SingletonSlot.Unregister((T)this);
}

/// <summary>
/// A game-wide manager: created on first use on a root object named after the type, kept across scene loads.
/// Subclasses that override <see cref="Awake"/> call the base first and skip their own set-up when
/// <see cref="Singleton{T}.IsDuplicate"/> is set, so a duplicate repeats no side effects before it goes.
/// </summary>
public abstract class PersistentSingleton<T> : Singleton<T> where T : PersistentSingleton<T>, new()
{
    /// <summary>
    /// The registered instance, created on first use. While the world shuts down nothing is created and null
    /// is returned; code that may run then asks <see cref="Singleton{T}.IsInstanceExist"/> first.
    /// </summary>
    public new static T Instance => SingletonSlot.GetOrCreate<T>()!;

    protected override void Awake()
    {
        base.Awake();
        World.DontDestroyOnLoad(GameObject);
    }
}
