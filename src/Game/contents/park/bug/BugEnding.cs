using Game.App;
using Game.Framework;

namespace Game.Contents.Park.Bug;

/// <summary>The insect topic's ending: music, the closing narration, then back to the park hub, the end of the park chain.</summary>
public sealed class BugEnding : GameBase
{
    /// <summary>Where the park chain ends.</summary>
    public const EScene NEXT_SCENE = EScene.MainPark;

    public BugData? data;

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        ParkArt.Sound?.StopAllBgm();
        soundController?.PlayBGMByKey("music_46");
        yield return WaitForSeconds.Pooled(1.5f);
        var length = ParkArt.Narrate(this, "narr_bug_ed");
        soundController?.PlayEffectByKey("eff_bug_ed");
        yield return WaitForSeconds.Pooled(length + 1f);
        NextScene(NEXT_SCENE);
    }

    /// <summary>Bound to the ending's skip button: leaves for the park hub at once.</summary>
    public void OnButtonSkip() => NextScene(NEXT_SCENE);
}
