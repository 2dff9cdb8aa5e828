using Game.Framework;

namespace Game.Contents.House.Floornoise;

/// <summary>The topic's opening cut scene: music, the introduction, then the first game.</summary>
public sealed class FloornoiseOpening : GameBase
{
    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_5");
        soundController?.PlayEffectByKey("eff_noise_op");
        yield return SayAndWait("narr_noise_op", 1f);
        NextGame(0f);
    }
}
