using Game.Contents.Special.Common;

namespace Game.Contents.Special.Winter;

/// <summary>The winter-cold opening: music, effect and narration only.</summary>
public sealed class WinterOpening : SituationOpening
{
    protected override string EffectKey => "eff_winter_op";
    protected override string NarrationKey => "narr_winter_op";
}
