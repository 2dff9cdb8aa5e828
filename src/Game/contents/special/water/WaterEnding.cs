using Game.App;
using Game.Contents.Special.Common;

namespace Game.Contents.Special.Water;

/// <summary>The water-safety ending; the chain goes on to the summer topic.</summary>
public sealed class WaterEnding : SituationEnding
{
    public WaterData? data;

    protected override string EffectKey => "eff_water_ed";
    protected override string NarrationKey => "narr_water_ed";
    public override EScene NextSceneId => EScene.Summer;
}
