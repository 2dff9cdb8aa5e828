namespace Game.App;

/// <summary>Makes the desktop stand-ins of the two native plug-ins available to the bridge of a world.</summary>
public static class DesktopNativePlugins
{
    /// <summary>
    /// Registers the utilities and advertising stand-ins (one instance each) under the device plug-ins' class
    /// names. Call before the bridge is first used; <paramref name="settings"/> defaults to the world's
    /// <see cref="DesktopPluginSettings"/>.
    /// </summary>
    public static void Install(World world, DesktopPluginSettings? settings = null)
    {
        settings ??= DesktopPluginSettings.Of(world);
        var plugins = NativePlugins.Of(world);
        plugins.CurrentActivity = world;
        var util = new DesktopUtilPlugin(world, settings);
        var advert = new DesktopAdvertPlugin(world, settings);
        plugins.Register(AndroidManager.UTIL_CLASS, () => util);
        plugins.Register(AndroidManager.ADMOB_CLASS, () => advert);
    }
}
