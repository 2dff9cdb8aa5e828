namespace Norva;

/// <summary>The per-world slot behind both single-instance base pairs: lookup, registration and creation.</summary>
public static class SingletonSlot
{
    public static T? Find<T>() where T : Behaviour
    {
        var world = RunningWorld.Find();
        if (world == null || !world.Registry.TryGetValue(typeof(T), out var o)) return null;
        var t = (T)o;
        return t.IsAlive() ? t : null;
    }

    /// <summary>Registers <paramref name="candidate"/> unless another live instance holds the slot; false for a duplicate.</summary>
    public static bool TryRegister<T>(T candidate) where T : Behaviour
    {
        // The candidate's own world: it may not be the one last stepped on this thread.
        var registry = candidate.World.Registry;
        if (registry.TryGetValue(typeof(T), out var o) && o is T existing && existing.IsAlive()
            && !ReferenceEquals(existing, candidate)) return false;
        registry[typeof(T)] = candidate;
        return true;
    }

    public static void Unregister<T>(T leaving) where T : Behaviour
    {
        if (leaving.World.Registry.TryGetValue(typeof(T), out var o) && ReferenceEquals(o, leaving))
            leaving.World.Registry.Remove(typeof(T));
    }

    /// <summary>
    /// The registered instance, created on a root object named after the type and kept across loads when there
    /// is none. Null while the world shuts down: nothing may be created then.
    /// </summary>
    public static T? GetOrCreate<T>() where T : Behaviour, new()
    {
        var existing = Find<T>();
        if (existing != null) return existing;
        var world = RunningWorld.Get();
        if (world.IsShuttingDown) return null;
        var host = new GameObject(world, typeof(T).Name);
        var created = host.AddComponent<T>();
        // Inside a scene being built the creation hook waits: register at once all the same.
        TryRegister(created);
        world.DontDestroyOnLoad(host);
        return Find<T>();
    }
}
