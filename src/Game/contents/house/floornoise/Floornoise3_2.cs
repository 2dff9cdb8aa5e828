using Game.Framework;
using Norva;

namespace Game.Contents.House.Floornoise;

/// <summary>Close of the quiet-items game: every room is quiet; a twinkle and the closing narration.</summary>
public sealed class Floornoise3_2 : GameBase
{
    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        NorvaEffect.Instance.ShowTwinkleOnScreen();
        soundController?.PlayEffectByKey("eff_noise_game3_ending");
        yield return WaitForSeconds.Pooled(1.5f);
        yield return SayAndWait("narr_noise_game3_05", 1f);
        NextGame(0f);
    }
}
