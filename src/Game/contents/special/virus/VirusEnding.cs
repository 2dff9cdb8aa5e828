using Game.App;
using Game.Contents.Special.Common;

namespace Game.Contents.Special.Virus;

/// <summary>The virus ending; the chain goes on to the fine-dust topic.</summary>
public sealed class VirusEnding : SituationEnding
{
    public VirusData? data;

    protected override string EffectKey => "eff_virus_ed";
    protected override string NarrationKey => "narr_virus_ed";
    public override EScene NextSceneId => EScene.Dust;
}
