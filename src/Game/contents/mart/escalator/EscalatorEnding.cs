using Game.App;
using Game.Framework;
using Norva.Module.Sound;

namespace Game.Contents.Mart.Escalator;

/// <summary>The topic's ending: music, the closing narration, then on to the elevator topic.</summary>
public sealed class EscalatorEnding : GameBase
{
    /// <summary>The next topic of the mart chain.</summary>
    public const EScene NEXT_SCENE = EScene.Elevator;

    public EscalatorData? data;

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        SoundManager.Instance.StopAllBgm();
        soundController?.PlayBGMByKey("music_46");
        yield return WaitForSeconds.Pooled(1.5f);
        Log.Info("화면 전환 끝");
        ContentArt.Say(narrText, "mart_escalator_ending");
        var length = soundController?.PlayNarrationByKey("narr_escalator_ed").length ?? 0f;
        soundController?.PlayEffectByKey("eff_escalator_ed");
        yield return WaitForSeconds.Pooled(length + 1f);
        Log.Info("나레이션 끝");
        NextScene(NEXT_SCENE);
    }

    /// <summary>Bound to the ending's skip button: leaves for the next topic at once.</summary>
    public void OnButtonSkip() => NextScene(NEXT_SCENE);
}
