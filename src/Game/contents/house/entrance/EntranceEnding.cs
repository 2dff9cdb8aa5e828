using Game.App;
using Game.Framework;

namespace Game.Contents.House.Entrance;

/// <summary>The topic's ending: music, the closing narration, then on to the floor-noise topic.</summary>
public sealed class EntranceEnding : ContentEnding
{
    /// <summary>The next topic of the house chain.</summary>
    public const EScene NEXT_SCENE = EScene.Floornoise;

    protected override EScene Next => NEXT_SCENE;
    protected override string EffectKey => "eff_door_ed";
    protected override string NarrationKey => "narr_door_ed";

    protected override string SubtitleKey => NarrationKey;
}
