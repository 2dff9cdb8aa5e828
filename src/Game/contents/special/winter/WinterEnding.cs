using Game.App;
using Game.Contents.Special.Common;

namespace Game.Contents.Special.Winter;

/// <summary>The winter-cold ending, the end of the special chain: back to the special hub.</summary>
public sealed class WinterEnding : SituationEnding
{
    public WinterData? data;

    protected override string EffectKey => "eff_winter_ending";
    protected override string NarrationKey => "narr_winter_ed";
    public override EScene NextSceneId => EScene.MainSpecial;
}
