using Game.Contents.Special.Common;
using Norva;

namespace Game.Contents.Special.Water;

/// <summary>The water-safety opening: Sarni comes in from the left over 1 s while the narration plays.</summary>
public sealed class WaterOpening : SituationOpening
{
    public NorvaObject? sarni;

    protected override string EffectKey => "eff_water_op";
    protected override string NarrationKey => "narr_water_op";
    protected override void SetCharacters() => WalkIn.Play(sarni, -4f, 1f);
}
