namespace Norva.Module.Sound;

/// <summary>
/// The sound module's own single-instance base: like <see cref="Norva.Singleton{T}"/>, except that a duplicate
/// removes only its component; its host object and other components stay.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    public static T? Instance => SingletonSlot.Find<T>();

    public static bool IsInstanceExist => Instance.IsAlive();

    protected bool IsDuplicate { get; private set; }

    protected override void Awake()
    {
        if (SingletonSlot.TryRegister((T)this)) return;
        IsDuplicate = true;
        World.Destroy(this);
    }

    protected override void OnDestroy() => SingletonSlot.Unregister((T)this);
}

/// <summary>The sound module's persistent base; the host object is kept across loads even for a duplicate.</summary>
public abstract class PersistentSingleton<T> : Singleton<T> where T : PersistentSingleton<T>, new()
{
    public new static T Instance => SingletonSlot.GetOrCreate<T>()!;

    protected override void Awake()
    {
        base.Awake();
        World.DontDestroyOnLoad(GameObject);
    }
}
