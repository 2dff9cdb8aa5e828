using Game.App;
using Game.Framework;

namespace Game.Contents.House.Floornoise;

/// <summary>The topic's ending: music, the closing narration, then back to the house hub, the end of the house chain.</summary>
public sealed class FloornoiseEnding : GameBase
{
    /// <summary>Where the house chain ends.</summary>
    public const EScene NEXT_SCENE = EScene.MainHouse;

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_46");
        soundController?.PlayEffectByKey("eff_noise_ed");
        yield return new WaitForSeconds(1.5f);
        var length = FloornoiseArt.Narrate(this, "narr_noise_ed");
        yield return new WaitForSeconds(length + 1f);
        NextScene(NEXT_SCENE);
    }

    /// <summary>Bound to the ending's skip button: leaves for the house hub at once.</summary>
    public void OnButtonSkip() => NextScene(NEXT_SCENE);
}
