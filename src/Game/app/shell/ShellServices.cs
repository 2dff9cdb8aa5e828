using Norva;
namespace Game.App;

// The shell's door to the native bridge and the cross-promotion service, kept in one place so the splash and the
// lobby never create either while the world shuts down.
internal static class ShellServices
{
    public static bool IsSceneLoading() => SceneLoadManager.IsInstanceExist && SceneLoadManager.Instance.IsLoading;

    /// <summary>Asks for the native event object; the first call creates the bridge and starts its start-up.</summary>
    public static void TouchNativeEvent()
    {
        if (RunningWorld.Find() is { IsShuttingDown: false }) _ = NativeMessageManager.NativeEvent;
    }

    public static void AddNativeInitEnded(Action listener)
    {
        if (RunningWorld.Find() is { IsShuttingDown: false }) NativeMessageManager.NativeEvent.AddNativeInitEnded(listener);
    }

    public static void RemoveNativeInitEnded(Action listener)
    {
        if (RunningWorld.Find() is { IsShuttingDown: false }) NativeMessageManager.NativeEvent.RemoveNativeInitEnded(listener);
    }

    static ServerManager? Server => RunningWorld.Find() is { IsShuttingDown: false } ? ServerManager.Instance : null;

    public static bool IsServerLoaded => Server?.IsLoaded ?? false;
    public static bool IsReadyToShowPopupAds => Server?.isReadyToShowPopupAds ?? false;
    public static string MoreAppPackage => Server?.moreInfo.action ?? "";
    public static (int kind, string key) YoutubeInfo => Server is { } s ? ((int)s.youtubeInfo.kind, s.youtubeInfo.key) : ((int)Youtube.Kind.NO, "");

    public static void AddServerLoadComplete(Action listener) => ServerManager.OnLoadComplete += listener;
    public static void RemoveServerLoadComplete(Action listener)
    {
        if (RunningWorld.Find() is { IsShuttingDown: false }) ServerManager.OnLoadComplete -= listener;
    }

    public static void MoreApp(string packageName) => NativeMessageManager.NativeBridge.MoreApp(packageName);
}
