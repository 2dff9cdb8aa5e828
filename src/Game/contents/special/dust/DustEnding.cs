using Game.App;
using Game.Contents.Special.Common;

namespace Game.Contents.Special.Dust;

/// <summary>The fine-dust ending; the chain goes on to the water topic.</summary>
public sealed class DustEnding : SituationEnding
{
    public DustData? data;

    protected override string EffectKey => "eff_dust_ed";
    protected override string NarrationKey => "narr_dust_ed";
    public override EScene NextSceneId => EScene.Water;
}
