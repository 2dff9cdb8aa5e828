namespace Game.App;

/// <summary>
/// The native plug-in classes present in this run (per world), each found by its class name. Asking for a class
/// that is not present gives null, as the native call interface does on a device without the plug-in.
/// </summary>
public sealed class NativePlugins
{
    readonly Dictionary<string, Func<INativePlugin?>> _classes = new(StringComparer.Ordinal);

    /// <summary>The object the plug-ins are started with (on a device: the current activity); null when none.</summary>
    public object? CurrentActivity { get; set; }

    /// <summary>Makes a plug-in class available; <paramref name="getInstance"/> plays its static "getInstance".</summary>
    public void Register(string className, Func<INativePlugin?> getInstance) => _classes[className] = getInstance;

    /// <summary>The result of the class's "getInstance", or null when the class is absent.</summary>
    public INativePlugin? GetInstance(string className) =>
        _classes.TryGetValue(className, out var getInstance) ? getInstance() : null;

    /// <summary>The plug-ins of <paramref name="world"/>, created empty on first use.</summary>
    public static NativePlugins Of(World world)
    {
        if (!world.Registry.TryGetValue(typeof(NativePlugins), out var o))
            world.Registry[typeof(NativePlugins)] = o = new NativePlugins();
        return (NativePlugins)o;
    }
}
