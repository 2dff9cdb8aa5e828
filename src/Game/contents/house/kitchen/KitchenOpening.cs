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
        var length = soundController?.PlayNarrationByKey("narr_kichen_op_01").length ?? 0f;
        ContentArt.Say(narrText, "kitchen_opening");
        yield return WaitForSeconds.Pooled(length + 1f);
        NextGame(0f);
    }
}
