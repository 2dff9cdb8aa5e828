using Game.Framework;

namespace Game.Contents.House.Kitchen;

/// <summary>The topic's opening cut scene: music, a short introduction, then the first game.</summary>
public sealed class KitchenOpening : GameBase
{
    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_5");
        soundController?.PlayEffectByKey("eff_kichen_op");
        yield return SayAndWait("kitchen_opening", "narr_kichen_op_01", 1f);
        NextGame(0f);
    }
}
