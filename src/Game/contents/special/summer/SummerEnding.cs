using Game.App;
using Game.Contents.Special.Common;
using Norva;

namespace Game.Contents.Special.Summer;

/// <summary>The summer-heat ending: Velka and the air conditioner move from the start; then the winter topic.</summary>
public sealed class SummerEnding : SituationEnding
{
    public SummerData? data;
    public NorvaObject? velka;
    public NorvaObject? airConditioner;

    protected override string EffectKey => "eff_summer_ed";
    protected override string NarrationKey => "narr_summer_ed_01";
    public override EScene NextSceneId => EScene.Winter;

    protected override void SetCharacters()
    {
        velka?.PlayAnimation("idle_1", "idle_2");
        airConditioner?.PlayAnimation("idle_1");
    }
}
