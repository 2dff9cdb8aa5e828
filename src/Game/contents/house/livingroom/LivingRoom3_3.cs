using Game.Framework;
using Norva;

namespace Game.Contents.House.Livingroom;

/// <summary>Close of game 3: twinkles, the ending music and the closing narration.</summary>
public sealed class LivingRoom3_3 : GameBase
{
    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        NorvaEffect.Instance.ShowTwinkleOnScreen();
        soundController?.PlayBGMByKey("music_46");
        soundController?.PlayEffectByKey("eff_living_game3_ending");
        yield return SayAndWait("living_3_3", "narr_living_game3_04", 1f);
        NextGame(0f);
    }
}
