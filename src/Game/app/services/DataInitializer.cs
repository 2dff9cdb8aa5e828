using Engine.Tweening;
using Norva;
using SoundManager = Norva.Module.Sound.SoundManager;

namespace Game.App;

/// <summary>
/// Start-up settings. The first one created in a run applies the frame rate, the language and the tween
/// capacity; every one that holds the common data applies its volumes and advertising identifiers.
/// </summary>
public sealed class DataInitializer : Behaviour
{
    public const int targetFrame = 30;
    public const int TWEEN_CAPACITY = 1250;
    public const int SEQUENCE_CAPACITY = 312;

    sealed class Flags { public bool Initialized; }

    /// <summary>False at launch; true once the once-per-run settings were applied.</summary>
    public static bool initialized { get => WorldLocal<Flags>.Value.Initialized; set => WorldLocal<Flags>.Value.Initialized = value; }

    /// <summary>The common data asset (scene data; may be empty).</summary>
    public CommonData? commonData;

    protected override void Awake()
    {
        if (!initialized)
        {
            Log.Info($"___ isDebugBuild : {World.Application.IsDebugBuild}");
            initialized = true;
            Time.TargetFrameRate = targetFrame;
            GameManager.Instance.LoadPreviousLanguage();
            World.Tweens().SetCapacity(TWEEN_CAPACITY, SEQUENCE_CAPACITY);
        }

        if (commonData == null) return;
        var sound = commonData.Sheet.sound;
        float bgm = sound.bgm_volume, narr = sound.narr_volume, effect = sound.eff_volume, ui = sound.ui_volume;
        var soundManager = SoundManager.Instance;
        soundManager.SetDefaultVolume(bgm, narr, effect, ui);
        soundManager.ChangeVolume(bgm, narr, effect, ui);

        var aos = commonData.Sheet.admob_aos;
        Constant.AosAdmob.APP_ID = aos.app_id;
        Constant.AosAdmob.BANNER_ID = aos.banner_id;
        Constant.AosAdmob.INTERSTIAL_ID = aos.interstitial_id;
        var ios = commonData.Sheet.admob_ios;
        Constant.IosAdmob.APP_ID = ios.app_id;
        Constant.IosAdmob.BANNER_ID = ios.banner_id;
        Constant.IosAdmob.INTERSTIAL_ID = ios.interstitial_id;
    }
}
