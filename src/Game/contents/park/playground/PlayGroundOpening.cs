using Game.Framework;

namespace Game.Contents.Park.Playground;

/// <summary>The topic's opening cut scene: music, the introduction, then the first game.</summary>
public sealed class PlayGroundOpening : GameBase
{
    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        // The controller stops any music still playing before it starts this one.
        soundController?.PlayBGMByKey("music_5");
        yield return WaitForSeconds.Pooled(1.5f);
        soundController?.PlayEffectByKey("eff_playground_op");
        yield return SayAndWait("narr_playground_op", 1f);
        NextGame(0f);
    }
}
