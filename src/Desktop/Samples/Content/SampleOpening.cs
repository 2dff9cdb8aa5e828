using System.Collections;
using Engine.Core;
using Engine.Scheduling;
using Game.Framework.Kit;

namespace Desktop.Samples.Content;

/// <summary>The opening: starts the music, tells what comes, and hands over when the narration has ended.</summary>
public sealed class SampleOpening : GameBase
{
    protected internal override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        if (!soundController.IsAlive()) yield break;
        soundController!.PlayBGMByKey(ContentSample.MUSIC);
        ResetNarrationComplete();
        var narration = soundController.PlayNarrationByKey("narr_sample_opening", OnNarrationComplete);
        SampleUi.SetText(narrText, "Tap the stars, then fill the gauge!");
        yield return WaitForSeconds.Pooled(narration.length + 1f);
        NextGame();
    }
}
