using System.Globalization;

namespace Game.App;

/// <summary>
/// What the desktop stand-ins of the native plug-ins answer (per world). Start-up code or tests may change the
/// values before the bridge is created.
/// </summary>
public sealed class DesktopPluginSettings
{
    /// <summary>
    /// Height in screen pixels of the placeholder banner the advertising stand-in reports and draws; 0 turns the
    /// banner off (the banner request then fails). Taken from NORVA_BANNER_HEIGHT when that is a whole number.
    /// </summary>
    public int BannerPixelHeight = ReadBannerHeight(Environment.GetEnvironmentVariable("NORVA_BANNER_HEIGHT"));

    /// <summary>The app version the utilities stand-in reports.</summary>
    public int Version = 1;

    /// <summary>The country code the utilities stand-in reports: the system's region.</summary>
    public string Country = SystemCountry();

    /// <summary>Package ids reported as installed; none by default.</summary>
    public HashSet<string> InstalledPackages = new(StringComparer.Ordinal);

    public const int DEFAULT_BANNER_HEIGHT = 50;

    static int ReadBannerHeight(string? text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var px) ? px : DEFAULT_BANNER_HEIGHT;

    static string SystemCountry()
    {
        try { return RegionInfo.CurrentRegion.TwoLetterISORegionName; }
        catch (ArgumentException) { return ""; }
    }

    /// <summary>The settings of <paramref name="world"/>, created on first use.</summary>
    public static DesktopPluginSettings Of(World world)
    {
        if (!world.Registry.TryGetValue(typeof(DesktopPluginSettings), out var o))
            world.Registry[typeof(DesktopPluginSettings)] = o = new DesktopPluginSettings();
        return (DesktopPluginSettings)o;
    }
}
