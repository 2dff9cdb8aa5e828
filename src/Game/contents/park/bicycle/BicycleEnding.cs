using Game.App;
using Game.Framework;

namespace Game.Contents.Park.Bicycle;

/// <summary>The bicycle topic's ending: music, the closing narration, then the pet topic, next in the park chain.</summary>
public sealed class BicycleEnding : ContentEnding
{
    /// <summary>Where the bicycle topic leads.</summary>
    public const EScene NEXT_SCENE = EScene.Pet;

    public BicycleData? data;

    protected override EScene Next => NEXT_SCENE;
    protected override string EffectKey => "eff_bicycle_ed";
    protected override string NarrationKey => "narr_bicycle_ed";
    protected override string SubtitleKey => NarrationKey;
    protected override bool EffectWithNarration => true;
}
