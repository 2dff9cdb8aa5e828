using Game.Framework;

namespace Game.Contents.House.Kitchen;

/// <summary>The middle cut scene: a glass has fallen and broken; music, effect and narration, then the cleaning game.</summary>
public sealed class Kitchen3_1 : GameBase
{
    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_11");
        soundController?.PlayEffectByKey("eff_kichen_middleed");
        ContentArt.Say(narrText, "kitchen_3_1");
        yield return WaitForSeconds.Pooled(1.5f);
        yield return SayAndWait(null, "narr_kichen_middleed_01", 1f);
        NextGame(0f);
    }
}
