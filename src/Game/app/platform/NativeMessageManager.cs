using Norva;
namespace Game.App;

/// <summary>
/// The static access point of the native bridge (per world): the first access creates the bridge object
/// "AndroidManager", kept across scene loads, with an <see cref="AndroidManager"/> on it.
/// </summary>
public static class NativeMessageManager
{
    /// <summary>The name of the bridge object, to which the plug-ins' messages are addressed.</summary>
    public const string OBJECT_NAME = "AndroidManager";

    sealed class Slot { public NativeEvent? _nativeEvent; }

    static Slot S => Norva.WorldLocal<Slot>.Value;

    /// <summary>
    /// The bridge component; when none exists (never made, or destroyed) <see cref="Initialize"/> runs first.
    /// The setter replaces the stored component (a build without the plug-ins can install a
    /// <see cref="DummyNativeManager"/> so).
    /// </summary>
    public static NativeEvent NativeEvent
    {
        get
        {
            if (!S._nativeEvent.IsAlive()) Initialize();
            return S._nativeEvent!;
        }
        set => S._nativeEvent = value;
    }

    /// <summary>The bridge's interface (creating the bridge object first when needed).</summary>
    public static INativeMessageBridge NativeBridge => (INativeMessageBridge)NativeEvent;

    /// <summary>Creates the bridge object with an <see cref="AndroidManager"/> (its start-up runs at once) and stores it.</summary>
    public static void Initialize()
    {
        var world = RunningWorld.Get();
        var go = new GameObject(world);
        world.DontDestroyOnLoad(go);
        go.Name = OBJECT_NAME;
        S._nativeEvent = go.AddComponent<AndroidManager>();
    }

    /// <summary>Installs a <see cref="DummyNativeManager"/> on a new bridge object in place of the plug-ins' bridge.</summary>
    public static DummyNativeManager UseDummy()
    {
        var world = RunningWorld.Get();
        var go = new GameObject(world, OBJECT_NAME);
        world.DontDestroyOnLoad(go);
        var dummy = go.AddComponent<DummyNativeManager>();
        NativeEvent = dummy;
        return dummy;
    }
}
