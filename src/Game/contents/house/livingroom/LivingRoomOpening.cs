using Game.Framework;

namespace Game.Contents.House.Livingroom;

/// <summary>The topic's opening cut scene: music, a short introduction, then the first game.</summary>
public sealed class LivingRoomOpening : GameBase
{
    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_5");
        yield return WaitForSeconds.Pooled(0.1f);
        soundController?.PlayEffectByKey("eff_living_op");
        var length = soundController?.PlayNarrationByKey("narr_living_op_01").length ?? 0f;
        ContentArt.Say(narrText, "living_opening");
        yield return WaitForSeconds.Pooled(length + 1f);
        NextGame(0f);
    }
}
