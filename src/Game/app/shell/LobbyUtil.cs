using Engine.Platform;
using Norva;

namespace Game.App;

/// <summary>The lobby's shared operations: quit question, store and video links, the settings panel.</summary>
public static class LobbyUtil
{
    public const string SETTINGS_TEMPLATE = "Settings_norva";
    /// <summary>The video site's address (a setting); links append "watch?v=" or "channel/" and the key.</summary>
    public const string YOUTUBE_URL = "https://www.youtube.com/";

    sealed class Cache
    {
        public GameObject? SettingsTemplate;
        public bool NoVideoKeyLogged;
    }

    /// <summary>Pauses and asks "app_quit"; its first button quits, and closing resumes.</summary>
    public static void OpenExitAppPopup()
    {
        var world = RunningWorld.Find();
        if (world == null) return;
        var gm = GameManager.Instance;
        gm.Pause();
        var popup = PopupController.Instance.GetPopupByKey("app_quit");
        if (popup == null)
        {
            // No question to answer: never leave the game frozen.
            gm.Resume();
            return;
        }
        popup.SetButtonAction(0, world.Application.Quit);
        popup.onPopupDestroyed += gm.Resume;
    }

    /// <summary>Shows another app in the store once the cross-promotion data is loaded; otherwise nothing.</summary>
    public static void GotoMoreApp(string packageName)
    {
        if (!ShellServices.IsServerLoaded) return;
        RunningWorld.Find()?.Log.Info("morePackageName : " + packageName);
        ShellServices.MoreApp(packageName);
    }

    /// <summary>
    /// Opens a video (<paramref name="kind"/> not 0) or a channel (0) of the video site; the key is escaped. Without
    /// a key (the desktop default) nothing happens, with one warning per run rather than a line per tap.
    /// </summary>
    public static void GotoYoutube(int kind, string key)
    {
        if (string.IsNullOrWhiteSpace(key))
        {
            var world = RunningWorld.Find();
            if (world == null) return;
            var cache = WorldLocal<Cache>.Value;
            if (!cache.NoVideoKeyLogged) world.Log.Warning("youtube key is empty: the video button does nothing");
            cache.NoVideoKeyLogged = true;
            return;
        }
        var escaped = Uri.EscapeDataString(key.Trim());
        OpenURL(YOUTUBE_URL + (kind != 0 ? "watch?v=" : "channel/") + escaped);
    }

    /// <summary>Opens an http or https address in the browser; an empty or other address is logged and nothing opens.</summary>
    public static void OpenURL(string url)
    {
        var world = RunningWorld.Find();
        if (world == null) return;
        if (!ApplicationServices.IsAllowedUrl(url))
        {
            world.Log.Error($"url refused : \"{url}\"");
            return;
        }
        world.Application.OpenUrl(url);
    }

    /// <summary>A copy of the settings panel template in the current scene, or null when there is none.</summary>
    public static SettingPanel? OpenNorvaSettingUI()
    {
        var world = RunningWorld.Find();
        if (world == null) return null;
        var cache = WorldLocal<Cache>.Value;
        if (!cache.SettingsTemplate.IsAlive()) cache.SettingsTemplate = world.Resources.Load<GameObject>(SETTINGS_TEMPLATE);
        if (!cache.SettingsTemplate.IsAlive())
        {
            world.Log.Error($"no template \"{SETTINGS_TEMPLATE}\"");
            return null;
        }
        return world.Instantiate(cache.SettingsTemplate!).GetComponent<SettingPanel>();
    }
}
