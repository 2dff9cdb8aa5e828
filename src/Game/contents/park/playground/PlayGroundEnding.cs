using Game.App;
using Game.Framework;

namespace Game.Contents.Park.Playground;

/// <summary>The topic's ending: music, the closing narration, then the next topic of the park chain.</summary>
public sealed class PlayGroundEnding : ContentEnding
{
    /// <summary>The next topic of the park chain.</summary>
    public const EScene NEXT_SCENE = EScene.Bug;

    /// <summary>Not read; the scene sets it like every piece's.</summary>
    public PlayGroundData? data;

    protected override EScene Next => NEXT_SCENE;
    protected override string EffectKey => "eff_playground_ed";
    protected override string NarrationKey => "narr_playground_ed";
    protected override string SubtitleKey => NarrationKey;
    protected override bool EffectWithNarration => true;
}
