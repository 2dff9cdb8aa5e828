using Game.App;
using Game.Framework;

namespace Game.Contents.Park.Bug;

/// <summary>The insect topic's ending: music, the closing narration, then back to the park hub, the end of the park chain.</summary>
public sealed class BugEnding : ContentEnding
{
    /// <summary>Where the park chain ends.</summary>
    public const EScene NEXT_SCENE = EScene.MainPark;

    public BugData? data;

    protected override EScene Next => NEXT_SCENE;
    protected override string EffectKey => "eff_bug_ed";
    protected override string NarrationKey => "narr_bug_ed";
    protected override string SubtitleKey => NarrationKey;
    protected override bool EffectWithNarration => true;
}
