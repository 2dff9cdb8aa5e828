using Game.Contents.Special.Special;

namespace Game.Contents.Special.Winter;

/// <summary>The winter-cold opening: music, effect and narration only.</summary>
public sealed class WinterOpening : SpecialOpening
{
    protected override string EffectKey => "eff_winter_op";
    protected override string NarrationKey => "narr_winter_op";
}
