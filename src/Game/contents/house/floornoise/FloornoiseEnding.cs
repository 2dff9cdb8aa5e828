using Game.App;
using Game.Framework;

namespace Game.Contents.House.Floornoise;

/// <summary>The topic's ending: music, the closing narration, then back to the house hub, the end of the house chain.</summary>
public sealed class FloornoiseEnding : ContentEnding
{
    /// <summary>Where the house chain ends.</summary>
    public const EScene NEXT_SCENE = EScene.MainHouse;

    protected override EScene Next => NEXT_SCENE;
    protected override string EffectKey => "eff_noise_ed";
    protected override string NarrationKey => "narr_noise_ed";

    protected override string SubtitleKey => NarrationKey;
}
