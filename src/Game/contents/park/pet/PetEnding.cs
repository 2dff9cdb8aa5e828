using Game.App;
using Game.Framework;

namespace Game.Contents.Park.Pet;

/// <summary>The topic's ending: music, the closing narration, then on to the playground topic.</summary>
public sealed class PetEnding : ContentEnding
{
    /// <summary>The next topic of the park chain.</summary>
    public const EScene NEXT_SCENE = EScene.Playground;
    /// <summary>Seconds from the start to the narration: the walk's ending speaks sooner than the others.</summary>
    public const float PET_NARRATION_DELAY = 0.5f;

    public PetData? data;

    protected override EScene Next => NEXT_SCENE;
    protected override string EffectKey => "eff_animal_ed";
    protected override string NarrationKey => "narr_animal_ed";
    protected override string SubtitleKey => NarrationKey;
    protected override float NarrationDelay => PET_NARRATION_DELAY;
    protected override bool EffectWithNarration => true;
}
