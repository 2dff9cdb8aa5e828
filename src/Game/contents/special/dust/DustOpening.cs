using Game.Contents.Special.Common;
using Norva;

namespace Game.Contents.Special.Dust;

/// <summary>The fine-dust opening: Tavik walks in from the right over 2 s while the narration plays.</summary>
public sealed class DustOpening : SituationOpening
{
    public DustData? data;
    public NorvaObject? tavik;

    protected override string EffectKey => "eff_dust_op";
    protected override string NarrationKey => "narr_dust_op_01";
    protected override void SetCharacters() => WalkIn.Play(tavik, 4f, 2f);
}
