using Game.App;
using Game.Framework;

namespace Game.Contents.House.Livingroom;

/// <summary>The topic's ending: music, the closing narration, then on to the bathroom topic.</summary>
public sealed class LivingRoomEnding : GameBase
{
    /// <summary>The next topic of the house chain.</summary>
    public const EScene NEXT_SCENE = EScene.Bathroom;

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_46");
        soundController?.PlayEffectByKey("eff_living_ed");
        ContentArt.Say(narrText, "living_ending");
        yield return new WaitForSeconds(1.5f);
        var length = soundController?.PlayNarrationByKey("narr_living_ed").length ?? 0f;
        yield return new WaitForSeconds(length + 1f);
        NextScene(NEXT_SCENE);
    }

    /// <summary>Bound to the ending's skip button: leaves for the next topic at once.</summary>
    public void OnButtonSkip() => NextScene(NEXT_SCENE);
}
