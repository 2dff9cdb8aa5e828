using Norva;

namespace Game.App;

/// <summary>
/// Desktop stand-in of the device utilities plug-in: answers version, country, connectivity (the last
/// connectivity test) and installed-package questions from <see cref="DesktopPluginSettings"/>; page openings
/// are only logged.
/// </summary>
public sealed class DesktopUtilPlugin : INativePlugin
{
    readonly World _world;
    readonly DesktopPluginSettings _settings;

    public DesktopUtilPlugin(World world, DesktopPluginSettings settings)
    {
        _world = world;
        _settings = settings;
    }

    public void Call(string method, params object?[] args) => Invoke(method, args);

    public T? Call<T>(string method, params object?[] args) => Invoke(method, args) is T t ? t : default;

    object? Invoke(string method, object?[] args)
    {
        switch (method)
        {
            case "Init": return null;
            case "getVersion": return _settings.Version;
            case "getContury": return _settings.Country;
            case "isWifiConnected": return Util.internetConnection;
            // The device plug-in answers 0 for an installed app.
            case "isInstalledPackage": return args.Length > 0 && args[0] is string p && _settings.InstalledPackages.Contains(p) ? 0 : 1;
            case "showAppPage":
            case "showCompanyPage":
            case "showYoutubeChannel":
            case "openSetting":
                _world.Log.Info($"Desktop Util plug-in: {method}({string.Join(", ", args)})");
                return null;
            default:
                _world.Log.Warning($"Desktop Util plug-in: no method {method}");
                return null;
        }
    }
}
