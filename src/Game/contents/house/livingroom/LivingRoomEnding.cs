using Game.App;
using Game.Framework;

namespace Game.Contents.House.Livingroom;

/// <summary>The topic's ending: music, the closing narration, then on to the bathroom topic.</summary>
public sealed class LivingRoomEnding : ContentEnding
{
    /// <summary>The next topic of the house chain.</summary>
    public const EScene NEXT_SCENE = EScene.Bathroom;

    protected override EScene Next => NEXT_SCENE;
    protected override string EffectKey => "eff_living_ed";
    protected override string NarrationKey => "narr_living_ed";

    protected override void OnShow() => ContentArt.Say(narrText, "living_ending");
}
