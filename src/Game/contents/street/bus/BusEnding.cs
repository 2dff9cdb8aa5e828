using Game.App;
using Game.Framework;

namespace Game.Contents.Street.Bus;

/// <summary>The bus topic's ending: music, the closing narration, then on to the crosswalk topic.</summary>
public sealed class BusEnding : ContentEnding
{
    public const EScene NEXT_SCENE = EScene.Crosswalk;

    protected override EScene Next => NEXT_SCENE;
    protected override string EffectKey => "eff_bus_ed";
    protected override string NarrationKey => "narr_bus_ed";

    protected override void OnShow() => ContentArt.Say(narrText, "bus_ending");
}
