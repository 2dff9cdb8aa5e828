using Norva;

namespace Game.App;

/// <summary>
/// The system popups that services raise when the app cannot go on. The popup module registers how each is
/// shown; until then the problem is logged and the default action runs at once.
/// </summary>
public static class SystemPopups
{
    sealed class Handlers
    {
        public Action<Action>? InternetDisconnected;
    }

    /// <summary>
    /// Shows the popup whose first button runs <paramref name="onQuit"/> (by default: quit the app). Without a
    /// registered popup the line is logged and <paramref name="onQuit"/> runs at once.
    /// </summary>
    public static void ShowInternetDisconnected(Action? onQuit = null)
    {
        var world = RunningWorld.Find();
        if (world == null) return;
        onQuit ??= world.Application.Quit;
        var show = WorldLocal<Handlers>.Value.InternetDisconnected;
        if (show != null)
        {
            show(onQuit);
            return;
        }
        world.Log.Warning(Constant.Popup.INTERNET_DISCONNECT + ": no popup is registered; quitting");
        onQuit();
    }

    /// <summary>
    /// Sets how the "internet_disconnected" popup is shown; the argument is its first button's action. The same
    /// registration serves Util's failed bundle download.
    /// </summary>
    public static void RegisterInternetDisconnected(Action<Action>? show) => WorldLocal<Handlers>.Value.InternetDisconnected = show;
}
