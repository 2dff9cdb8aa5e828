using Game.Framework;
using Norva.Module.Sound;

namespace Game.Contents.Mart.Escalator;

/// <summary>The topic's opening cut scene: music, the introduction with its effect, then the brush game.</summary>
public sealed class EscalatorOpening : GameBase
{
    public EscalatorData? data;

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        SoundManager.Instance.StopAllBgm();
        soundController?.PlayBGMByKey("music_5");
        soundController?.PlayEffectByKey("eff_escalator_op");
        yield return SayAndWait("mart_escalator_opening", "narr_escalator_op", 1f);
        MartArt.Clear(narrText);
        NextGame(0f);
    }
}
