using Game.App;
using Game.Framework;

namespace Game.Contents.Street.Car;

/// <summary>The car topic's ending: music, the closing narration, then on to the bus topic.</summary>
public sealed class CarEnding : GameBase
{
    /// <summary>The next topic of the street chain.</summary>
    public const EScene NEXT_SCENE = EScene.Bus;

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_46");
        soundController?.PlayEffectByKey("eff_car_ed");
        ContentArt.Say(narrText, "car_ending");
        yield return WaitForSeconds.Pooled(1.5f);
        var length = soundController?.PlayNarrationByKey("narr_car_ed").length ?? 0f;
        yield return WaitForSeconds.Pooled(length + 1f);
        NextScene(NEXT_SCENE);
    }

    /// <summary>Bound to the ending's skip button: leaves for the next topic at once.</summary>
    public void OnButtonSkip() => NextScene(NEXT_SCENE);
}
