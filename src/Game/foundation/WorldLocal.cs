namespace Norva;

/// <summary>
/// State the game keeps "for the whole run" (static in spirit): one value per world, so that worlds running side
/// by side (tests) never share it. Created on first read.
/// </summary>
public static class WorldLocal<T> where T : class, new()
{
    public static T Value
    {
        get
        {
            var world = RunningWorld.Get();
            if (!world.Registry.TryGetValue(typeof(WorldLocal<T>), out var o))
                world.Registry[typeof(WorldLocal<T>)] = o = new T();
            return (T)o;
        }
    }
}
