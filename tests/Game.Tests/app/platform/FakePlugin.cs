/*
 * Test doubles for the two sides of the native bridge. FakePlugin stands behind AndroidManager and
 * records what reaches the plug-ins, while RecordingBridge takes the place of AndroidManager and
 * records what game code asks of it. Each has a static Install that must run before the code under
 * test first uses the bridge.
 */
using Engine.Core;
using Game.App;

namespace Game.Tests.app.platform;

/// <summary>A plug-in that records every call as "method(arg, ...)" and answers from a table of results.</summary>
public sealed class FakePlugin : INativePlugin
{
    public readonly List<string> Calls = new();
    /// <summary>
    /// Keyed by method name alone, so one answer serves every argument list.
    /// </summary>
    public readonly Dictionary<string, object?> Results = new();

    public void Call(string method, params object?[] args) => Calls.Add($"{method}({string.Join(", ", args)})");

    /// <summary>
    /// Records the call first, then looks up the answer. A missing entry, a null or a value of
    /// another type gives the default: an int 1 requested as bool returns false.
    /// </summary>
    public T? Call<T>(string method, params object?[] args)
    {
        Call(method, args);
        return Results.TryGetValue(method, out var r) && r is T t ? t : default;
    }

    /// <summary>Registers two fakes as the device plug-ins of the world.</summary>
    public static (FakePlugin util, FakePlugin admob) Install(World world, object? activity = null)
    {
        var util = new FakePlugin();
        var admob = new FakePlugin();
        var plugins = NativePlugins.Of(world);
        plugins.CurrentActivity = activity;
        // The factory hands out the captured instance, so the fake returned to the test is the one
        // the bridge calls.
        plugins.Register(AndroidManager.UTIL_CLASS, () => util);
        plugins.Register(AndroidManager.ADMOB_CLASS, () => admob);
        return (util, admob);
    }
}

/// <summary>A bridge that records the calls made through the interface, for the advert policy.</summary>
public sealed class RecordingBridge : NativeEvent, INativeMessageBridge
{
    /// <summary>
    /// Entries read "Method argument", unlike FakePlugin's "method(argument)". Getters are not
    /// recorded.
    /// </summary>
    public readonly List<string> Calls = new();
    /// <summary>
    /// Tests set both sizes by hand; nothing here derives one from the other.
    /// </summary>
    public float BannerHeight;
    public float BannerPixel;

    public void MoreApp(string identifier) => Calls.Add("MoreApp " + identifier);
    public void BannerAd(string action) => Calls.Add("BannerAd " + action);
    public void InterstitialAd(string action) => Calls.Add("InterstitialAd " + action);
    public float GetBannerHeight() => BannerHeight;
    public float GetBannerPixel() => BannerPixel;
    public bool GetIsInstalledPackage(string packageName) => false;

    public static RecordingBridge Install(World world)
    {
        // Carries the name that native messages are addressed to, and is kept across scene loads
        // so the recorder outlives a scene change.
        var go = new GameObject(world, "AndroidManager");
        world.DontDestroyOnLoad(go);
        var bridge = go.AddComponent<RecordingBridge>();
        NativeMessageManager.NativeEvent = bridge;
        return bridge;
    }
}
