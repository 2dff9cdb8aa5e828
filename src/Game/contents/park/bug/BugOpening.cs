using Game.Framework;

namespace Game.Contents.Park.Bug;

/// <summary>The insect topic's opening: music, a buzzing loop under the introduction, then the first game.</summary>
public sealed class BugOpening : GameBase
{
    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        ParkArt.Sound?.StopAllBgm();
        soundController?.PlayBGMByKey("music_5");
        soundController?.PlayEffectLoopWithInterval("eff_bug_op", 3f);
        yield return WaitForSeconds.Pooled(1.5f);
        yield return SayAndWait("narr_bug_op", 1f);
        // The buzz belongs to the opening: it must not carry into the first game.
        soundController?.StopAllEffectLoopWithInterval();
        NextGame(0f);
    }
}
