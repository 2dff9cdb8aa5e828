using Norva;

namespace Game.App;

/// <summary>Constant tables of the app. The advertising identifiers are filled at start-up from the common data.</summary>
public static class Constant
{
    public static class Admob
    {
        public const float INTERSTITIAL_DELAY_TIME = 180f;
    }

    /// <summary>Advertising identifiers of one mobile platform; per world, filled by the start-up initialiser.</summary>
    public class AdmobIds
    {
        public string APP_ID = "";
        public string BANNER_ID = "";
        public string INTERSTIAL_ID = "";
    }

    public sealed class AosIds : AdmobIds { }
    public sealed class IosIds : AdmobIds { }

    public static class AosAdmob
    {
        // Test units of our desktop advert stand-in; used when no real unit is set or in a debug build.
        public const string BAANNER_ID_FOR_TEST = "test-banner-aos";
        public const string INTERSTIAL_FOR_TEST = "test-interstitial-aos";
        public static string APP_ID { get => WorldLocal<AosIds>.Value.APP_ID; set => WorldLocal<AosIds>.Value.APP_ID = value; }
        public static string BANNER_ID { get => WorldLocal<AosIds>.Value.BANNER_ID; set => WorldLocal<AosIds>.Value.BANNER_ID = value; }
        public static string INTERSTIAL_ID { get => WorldLocal<AosIds>.Value.INTERSTIAL_ID; set => WorldLocal<AosIds>.Value.INTERSTIAL_ID = value; }
    }

    public static class IosAdmob
    {
        public const string BAANNER_ID_FOR_TEST = "test-banner-ios";
        public const string INTERSTIAL_FOR_TEST = "test-interstitial-ios";
        public static string APP_ID { get => WorldLocal<IosIds>.Value.APP_ID; set => WorldLocal<IosIds>.Value.APP_ID = value; }
        public static string BANNER_ID { get => WorldLocal<IosIds>.Value.BANNER_ID; set => WorldLocal<IosIds>.Value.BANNER_ID = value; }
        public static string INTERSTIAL_ID { get => WorldLocal<IosIds>.Value.INTERSTIAL_ID; set => WorldLocal<IosIds>.Value.INTERSTIAL_ID = value; }
    }

    public static class Popup
    {
        public const string INTERNET_DISCONNECT = "internet_disconnected";
    }

    public static class Screen
    {
        public const float WIDTH = 1280f;
        public const float HEIGHT = 720f;
        public const float PPU = 100f;
    }
}
