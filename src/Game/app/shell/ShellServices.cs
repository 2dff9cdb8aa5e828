using Norva;

namespace Game.App;

// Stand-ins for the native bridge and the cross-promotion service, which come with the platform work; each
// member becomes the real call when that lands. The desktop stand-in of the bridge reports the end of its
// start-up 1 s after it was first asked for, on a later frame, once.
internal static class ShellServices
{
    public const float NATIVE_INIT_DELAY = 1f;

    sealed class Native
    {
        public bool Created;
        public bool Ended;
        public Action? InitEnded;
        public bool Silent;
    }

    /// <summary>Tests: the stand-in never reports the end of its start-up.</summary>
    public static bool NativeStandInSilent { get => WorldLocal<Native>.Value.Silent; set => WorldLocal<Native>.Value.Silent = value; }

    public static bool IsSceneLoading() => SceneLoadManager.IsInstanceExist && SceneLoadManager.Instance.IsLoading;

    /// <summary>Asks for the native event object; the first call starts its start-up.</summary>
    public static void TouchNativeEvent()
    {
        var n = WorldLocal<Native>.Value;
        if (n.Created) return;
        n.Created = true;
        if (n.Silent) return;
        Util.Instance.DelayCallback(NATIVE_INIT_DELAY, RaiseNativeInitEnded);
    }

    public static void AddNativeInitEnded(Action listener) => WorldLocal<Native>.Value.InitEnded += listener;
    public static void RemoveNativeInitEnded(Action listener) => WorldLocal<Native>.Value.InitEnded -= listener;

    /// <summary>Calls the init-ended listeners (once per run).</summary>
    public static void RaiseNativeInitEnded()
    {
        var n = WorldLocal<Native>.Value;
        if (n.Ended) return;
        n.Ended = true;
        n.InitEnded?.Invoke();
    }

    // Cross-promotion service: nothing is offered until it exists.
    public static bool IsServerLoaded => false;
    public static bool IsReadyToShowPopupAds => false;
    public static string MoreAppPackage => "";
    public static (int kind, string key) YoutubeInfo => (0, "");
    public static void AddServerLoadComplete(Action listener) { }
    public static void RemoveServerLoadComplete(Action listener) { }
    public static void MoreApp(string packageName) => World.Current?.Log.Info("MoreApp : " + packageName);
}
