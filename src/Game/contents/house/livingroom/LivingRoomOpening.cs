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
        yield return SayAndWait("living_opening", "narr_living_op_01", 1f);
        NextGame(0f);
    }
}
