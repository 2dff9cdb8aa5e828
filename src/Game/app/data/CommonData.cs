using Engine.Resources;

namespace Game.App;

/// <summary>The app-wide data asset: channel volumes, privacy-policy pages and advertising identifiers.</summary>
public sealed class CommonData : SheetAsset<CommonData.SheetData>
{
    /// <summary>Where the asset is stored under the asset root.</summary>
    public const string PATH = "Data/CommonData";

    /// <summary>The asset of a world, loaded on first use from "assets/Data/CommonData.json".</summary>
    public static CommonData? Load(World world) => Load<CommonData>(world, PATH);


    public sealed class SheetData
    {
        public Sound sound = new();
        public PrivacyPolicy privacy_policy = new();
        public AdmobAos admob_aos = new();
        public AdmobIos admob_ios = new();
    }

    public sealed class Sound
    {
        public float bgm_volume = 1f;
        public float eff_volume = 1f;
        public int narr_volume = 1;
        public int ui_volume = 1;
    }

    public sealed class PrivacyPolicy
    {
        public string ko = "";
        public string en = "";
    }

    public class AdmobIds
    {
        public string app_id = "";
        public string banner_id = "";
        public string interstitial_id = "";
    }

    public sealed class AdmobAos : AdmobIds { }
    public sealed class AdmobIos : AdmobIds { }
}
