using Game.Contents.Special.Common;
using Norva;

namespace Game.Contents.Special.Summer;

/// <summary>The summer-heat opening: Velka plays "idle" once, then "idle2" on.</summary>
public sealed class SummerOpening : SituationOpening
{
    public NorvaObject? velka;

    protected override string EffectKey => "eff_summer_op";
    protected override string NarrationKey => "narr_summer_op";
    protected override void SetCharacters() => velka?.PlayAnimation("idle", "idle2");
}
