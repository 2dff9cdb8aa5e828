using Game.App;
using Game.Framework;
using Norva.Module.Sound;

namespace Game.Contents.Park.Pet;

/// <summary>The topic's ending: music, the closing narration, then on to the playground topic.</summary>
public sealed class PetEnding : GameBase
{
    /// <summary>The next topic of the park chain.</summary>
    public const EScene NEXT_SCENE = EScene.Playground;

    public PetData? data;

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        SoundManager.Instance?.StopAllBgm();
        soundController?.PlayBGMByKey("music_46");
        yield return WaitForSeconds.Pooled(0.5f);
        var length = soundController?.PlayNarrationByKey("narr_animal_ed").length ?? 0f;
        PetArt.Say(narrText, "narr_animal_ed");
        soundController?.PlayEffectByKey("eff_animal_ed");
        yield return WaitForSeconds.Pooled(length + 1f);
        NextScene(NEXT_SCENE);
    }

    /// <summary>Bound to the ending's skip button: leaves for the next topic at once.</summary>
    public void OnButtonSkip() => NextScene(NEXT_SCENE);
}
