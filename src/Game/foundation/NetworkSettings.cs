namespace Norva;

/// <summary>
/// Network settings and results of one run (per world). Start-up code or tests may change them before use.
/// </summary>
public sealed class NetworkSettings
{
    /// <summary>
    /// The public web address the connectivity test asks (http or https). Empty: no test is sent and the answer
    /// is "no connection". Taken from NORVA_CONNECTIVITY_URL when that is set.
    /// </summary>
    public string ConnectivityUrl = Environment.GetEnvironmentVariable("NORVA_CONNECTIVITY_URL") ?? "";

    /// <summary>How long the connectivity test waits for an answer (real time).</summary>
    public TimeSpan ConnectivityTimeout = TimeSpan.FromSeconds(5);

    /// <summary>Result of the last finished connectivity test; false until one finishes.</summary>
    public bool InternetConnection;

    /// <summary>Folder of downloaded sprite bundles, by address and version. Null: beside the settings file.</summary>
    public string? BundleCacheFolder;

    /// <summary>The settings of the current world.</summary>
    public static NetworkSettings Current => WorldLocal<NetworkSettings>.Value;
}
