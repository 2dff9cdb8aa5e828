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
        ContentArt.Say(narrText, "living_3_3");
        var length = soundController?.PlayNarrationByKey("narr_living_game3_04").length ?? 0f;
        yield return WaitForSeconds.Pooled(length + 1f);
        NextGame(0f);
    }
}
