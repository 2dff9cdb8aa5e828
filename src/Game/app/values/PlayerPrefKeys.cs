namespace Game.App;

/// <summary>Keys of the app's stored settings.</summary>
public static class PlayerPrefKeys
{
    public const string LANGUAGE = "language_prefs";
    public const string CLEAN_TOY_NUM = "clean_toy_num";
    public const string KITCHEN_CHR_NUM = "kitchen_chr_num";
}

/// <summary>The keys of the settings the game stores (spelled as stored).</summary>
public static class NorvaPlayerPrefsKeys
{
    public const string lastInterstitialAdsTime = "lastInterstitlaiAdsTime";
}
