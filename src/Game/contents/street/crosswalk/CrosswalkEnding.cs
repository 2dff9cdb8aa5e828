using Engine.Tweening;
using Game.App;
using Game.Framework;
using Norva;

namespace Game.Contents.Street.Crosswalk;

/// <summary>
/// The crosswalk topic's ending: Fobi, Sarni and Tavik cross the road together while the closing narration plays;
/// the ending leaves for the street hub once <c>ending.crosswalk_duration</c> seconds and the narration have
/// both passed, plus 1 s. The narration's end is its end callback, or, when no callback comes (a narration that
/// could not play or was cut off), the clip's length after it started.
/// </summary>
public sealed class CrosswalkEnding : ContentEnding
{
    public const EScene NEXT_SCENE = EScene.MainStreet;
    /// <summary>Walkers start small (far side of the road) and grow to full size as they come over.</summary>
    public const float CROSS_START_SCALE = 0.55f;

    public CrosswalkData? data;
    public NorvaObject? fobi;
    public NorvaObject? sarni;
    public NorvaObject? tavik;
    public Transform? fobiTo;
    public Transform? sarniTo;
    public Transform? tavikTo;

    bool _narrationDone;

    /// <summary>True once the ending narration has ended.</summary>
    public bool NarrationDone => _narrationDone;

    float Duration => data?.Sheet.ending.crosswalk_duration ?? 4;

    float _narrationStarted;

    protected override EScene Next => NEXT_SCENE;
    protected override string EffectKey => "eff_crosswalk_ed";
    protected override string NarrationKey => "narr_crosswalk_ed";

    protected override void OnShow()
    {
        _narrationDone = false;
        ContentArt.Say(narrText, "crosswalk_ending");
    }

    protected override float Narrate()
    {
        _narrationStarted = Time.Time;
        var length = Say(null, NarrationKey, () => _narrationDone = true);
        CrossTheCrosswalk(fobi, fobiTo);
        CrossTheCrosswalk(sarni, sarniTo);
        CrossTheCrosswalk(tavik, tavikTo);
        return length;
    }

    // The walk and the narration both end before the 1 s pause.
    protected override IEnumerator AfterNarration(float length)
    {
        yield return WaitForSeconds.Pooled(Duration);
        // No end callback comes for a narration that did not play or was stopped: its length is the fallback.
        yield return new WaitUntil(() => _narrationDone || Time.Time - _narrationStarted >= length);
        yield return WaitForSeconds.Pooled(AFTER_NARRATION);
    }

    /// <summary>Walks <paramref name="chr"/> over to <paramref name="to"/> in <c>ending.crosswalk_duration</c>
    /// seconds, growing from <see cref="CROSS_START_SCALE"/> to full size on the way.</summary>
    public void CrossTheCrosswalk(NorvaObject? chr, Transform? to)
    {
        if (!chr.IsAlive() || !to.IsAlive()) return;
        var duration = Duration;
        chr!.Transform.LocalScale = new Vector3(CROSS_START_SCALE);
        chr.PlayAnimation("walk", 0, true);
        World.Tweens().Sequence()
            .Append(chr.Transform.MoveTo(to!.Position, duration))
            .Join(chr.Transform.ScaleTo(1f, duration))
            .SetTarget(chr.Transform);
    }
}
