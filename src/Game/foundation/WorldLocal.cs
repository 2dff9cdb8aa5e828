namespace Norva;

/// <summary>
/// State the game keeps "for the whole run" (static in spirit): one value per world, so that worlds running side
/// by side (tests) never share it. Created on first read.
/// </summary>
public static class WorldLocal<T> where T : class, new()
{
    /// <summary>The value of the world running on this thread (for static access points without an object).</summary>
    public static T Value => Of(RunningWorld.Get());

    /// <summary>The value of <paramref name="world"/>.</summary>
    public static T Of(World world)
    {
        if (!world.Registry.TryGetValue(typeof(WorldLocal<T>), out var o))
            world.Registry[typeof(WorldLocal<T>)] = o = new T();
        return (T)o;
    }
}
