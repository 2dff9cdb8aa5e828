namespace Norva.Module.Sound;

/// <summary>
/// The sound module's own single-instance base: like <see cref="Norva.Singleton{T}"/>, except that a duplicate
/// removes only its component; its host object and other components stay.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    public static T? Instance
    {
        get
        {
            var world = World.Current;
            if (world == null || !world.Registry.TryGetValue(typeof(T), out var o)) return null;
            var t = (T)o;
            return t.IsAlive() ? t : null;
        }
    }

    public static bool IsInstanceExist => Instance.IsAlive();

    protected bool IsDuplicate { get; private set; }

    protected override void Awake()
    {
        if (IsInstanceExist && !ReferenceEquals(Instance, this))
        {
            IsDuplicate = true;
            World.Destroy(this);
            return;
        }
        World.Registry[typeof(T)] = this;
    }

    protected override void OnDestroy()
    {
        if (World.Registry.TryGetValue(typeof(T), out var o) && ReferenceEquals(o, this))
            World.Registry.Remove(typeof(T));
    }
}

/// <summary>The sound module's persistent base; the host object is kept across loads even for a duplicate.</summary>
public abstract class PersistentSingleton<T> : Singleton<T> where T : PersistentSingleton<T>, new()
{
    public new static T Instance
    {
        get
        {
            var existing = Singleton<T>.Instance;
            if (existing != null) return existing;
            var world = World.Current ?? throw new InvalidOperationException("no world is running on this thread");
            if (world.IsShuttingDown) return null!;
            var host = new GameObject(world, typeof(T).Name);
            host.AddComponent<T>();
            if (!world.Registry.ContainsKey(typeof(T))) world.Registry[typeof(T)] = host.GetComponent<T>()!;
            world.DontDestroyOnLoad(host);
            return (T)world.Registry[typeof(T)];
        }
    }

    protected override void Awake()
    {
        base.Awake();
        World.DontDestroyOnLoad(GameObject);
    }
}
