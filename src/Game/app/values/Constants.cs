using Norva;

namespace Game.App;

/// <summary>Addresses of the studio's web services. The hosts are settings of the run (per world).</summary>
public static class Constants
{
    /// <summary>Hosts of one run; start-up code or tests may point them elsewhere (a loopback server).</summary>
    public sealed class Hosts
    {
        /// <summary>The maker's web host (scheme and host, no trailing slash); empty: none. Set by NORVA_WEB_HOST.</summary>
        public string Web = Environment.GetEnvironmentVariable("NORVA_WEB_HOST") ?? "";

        /// <summary>The studio's asset server; empty: none (the bundle is then read from the local assets). Set by NORVA_ASSET_HOST.</summary>
        public string Asset = Environment.GetEnvironmentVariable("NORVA_ASSET_HOST") ?? "";
    }

    public static Hosts Host => WorldLocal<Hosts>.Value;

    public static class RPC_MODULE
    {
        public const string INIT_MAIN_INFO_PATH = "/apps/data/get_info_2019.php";

        /// <summary>The app-information request: the web host followed by its path.</summary>
        public static string INIT_MAIN_INFO => Host.Web.TrimEnd('/') + INIT_MAIN_INFO_PATH;
    }
}
