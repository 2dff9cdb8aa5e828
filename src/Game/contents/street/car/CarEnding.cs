using Game.App;
using Game.Framework;

namespace Game.Contents.Street.Car;

/// <summary>The car topic's ending: music, the closing narration, then on to the bus topic.</summary>
public sealed class CarEnding : ContentEnding
{
    /// <summary>The next topic of the street chain.</summary>
    public const EScene NEXT_SCENE = EScene.Bus;

    protected override EScene Next => NEXT_SCENE;
    protected override string EffectKey => "eff_car_ed";
    protected override string NarrationKey => "narr_car_ed";

    protected override void OnShow() => ContentArt.Say(narrText, "car_ending");
}
