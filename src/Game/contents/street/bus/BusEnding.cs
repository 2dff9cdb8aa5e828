using Game.App;
using Game.Framework;

namespace Game.Contents.Street.Bus;

/// <summary>The bus topic's ending: music, the closing narration, then on to the crosswalk topic.</summary>
public sealed class BusEnding : GameBase
{
    public const EScene NEXT_SCENE = EScene.Crosswalk;

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_46");
        soundController?.PlayEffectByKey("eff_bus_ed");
        ContentArt.Say(narrText, "bus_ending");
        yield return WaitForSeconds.Pooled(1.5f);
        var length = soundController?.PlayNarrationByKey("narr_bus_ed").length ?? 0f;
        yield return WaitForSeconds.Pooled(length + 1f);
        NextScene(NEXT_SCENE);
    }

    /// <summary>Bound to the ending's skip button: leaves for the next topic at once.</summary>
    public void OnButtonSkip() => NextScene(NEXT_SCENE);
}
