using System.Collections;
using Engine.Scheduling;
using Game.App;
using Game.Framework.Effects;
using Game.Framework.Kit;
using Norva;

namespace Desktop.Samples.Content;

/// <summary>The ending: a last word and twinkles, then back to the hub through the scene change.</summary>
public sealed class SampleEnding : GameBase
{
    public EScene nextScene = EScene.MainHouse;

    protected internal override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        var length = soundController?.PlayNarrationByKey("narr_sample_ending").length ?? 0f;
        SampleUi.SetText(narrText, "See you again!");
        NorvaEffect.Instance.ShowTwinkleOnScreen(0.5f);
        yield return WaitForSeconds.Pooled(length + 1f);
        NextScene(nextScene);
    }
}
