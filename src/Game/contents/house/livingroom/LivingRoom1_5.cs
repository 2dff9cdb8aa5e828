using Game.Framework;
using Norva;

namespace Game.Contents.House.Livingroom;

/// <summary>Close of game 1: the dresser is safe; a twinkle and the closing narration.</summary>
public sealed class LivingRoom1_5 : GameBase
{
    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayEffectByKey("eff_living_game1_ending");
        yield return WaitForSeconds.Pooled(1.5f);
        NorvaEffect.Instance.ShowTwinkleOnScreen();
        yield return SayAndWait("living_1_5", "narr_living_game1_06", 1f);
        NextGame(1f);
    }
}
