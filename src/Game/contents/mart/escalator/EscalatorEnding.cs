using Game.App;
using Game.Framework;

namespace Game.Contents.Mart.Escalator;

/// <summary>The topic's ending: music, the closing narration, then on to the elevator topic.</summary>
public sealed class EscalatorEnding : ContentEnding
{
    /// <summary>The next topic of the mart chain.</summary>
    public const EScene NEXT_SCENE = EScene.Elevator;

    public EscalatorData? data;

    protected override EScene Next => NEXT_SCENE;
    protected override string EffectKey => "eff_escalator_ed";
    protected override string NarrationKey => "narr_escalator_ed";
    protected override string SubtitleKey => "mart_escalator_ending";
    protected override bool EffectWithNarration => true;

    protected override float Narrate()
    {
        Log.Info("화면 전환 끝");
        return base.Narrate();
    }

    protected override IEnumerator AfterNarration(float length)
    {
        yield return base.AfterNarration(length);
        Log.Info("나레이션 끝");
    }
}
