using Game.App;
using Game.Framework;

namespace Game.Contents.Park.Playground;

/// <summary>The topic's ending: music, the closing narration, then the next topic of the park chain.</summary>
public sealed class PlayGroundEnding : GameBase
{
    /// <summary>The next topic of the park chain.</summary>
    public const EScene NEXT_SCENE = EScene.Bug;

    /// <summary>Not read; the scene sets it like every piece's.</summary>
    public PlayGroundData? data;

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_46");
        yield return WaitForSeconds.Pooled(1.5f);
        var length = PlayGroundArt.Narrate(this, "narr_playground_ed");
        soundController?.PlayEffectByKey("eff_playground_ed");
        yield return WaitForSeconds.Pooled(length + 1f);
        NextScene(NEXT_SCENE);
    }

    /// <summary>Bound to the ending's skip button: leaves for the next topic at once.</summary>
    public void OnButtonSkip() => NextScene(NEXT_SCENE);
}
