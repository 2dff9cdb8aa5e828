using Norva;

namespace Game.App;

/// <summary>Makes the services that report "no connection" show the app's "internet_disconnected" popup.</summary>
public static class PopupRegistration
{
    /// <summary>Installs the popup as the way services show the offline notice (per world).</summary>
    public static void Register(World world)
    {
        SystemPopups.RegisterInternetDisconnected(ShowOrQuit);
    }

    /// <summary>
    /// Shows "internet_disconnected" with <paramref name="onFirstButton"/> on its first button; false (logged)
    /// when the popup cannot be built.
    /// </summary>
    public static bool ShowInternetDisconnected(Action onFirstButton)
    {
        var popup = PopupController.Instance.GetPopupByKey(Constant.Popup.INTERNET_DISCONNECT);
        if (popup == null) return false;
        popup.SetButtonAction(0, onFirstButton);
        return true;
    }

    // The services that ask cannot go on without the network: without a popup, their action runs at once.
    static void ShowOrQuit(Action onFirstButton)
    {
        if (ShowInternetDisconnected(onFirstButton)) return;
        RunningWorld.Find()?.Log.Warning(Constant.Popup.INTERNET_DISCONNECT + ": no popup; running its action");
        onFirstButton();
    }
}
