using Engine.Tweening;
using Game.Framework;
using Norva;

namespace Game.Contents.Street.Crosswalk;

/// <summary>
/// The crosswalk topic's opening: Fobi runs towards the road while a car drives up; both arrive together after
/// <c>opening.crosswalk_duration</c> seconds, the car brakes, and the narration warns before the first game.
/// </summary>
public sealed class CrosswalkOpening : GameBase
{
    public CrosswalkData? data;
    public NorvaObject? fobi;
    public NorvaObject? car;
    public Transform? fobiTo;
    public Transform? carTo;

    float Duration => data?.Sheet.opening.crosswalk_duration ?? 3;

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_5");
        soundController?.PlayEffectByKey("eff_crosswalk_op");
        ContentArt.Say(narrText, "crosswalk_opening");
        var duration = Duration;
        if (fobi.IsAlive())
        {
            fobi!.PlayAnimation("run");
            if (fobiTo.IsAlive()) fobi.Transform.MoveTo(fobiTo!.Position, duration);
        }
        if (car.IsAlive())
        {
            car!.PlayAnimation("idle");
            if (carTo.IsAlive()) car.Transform.MoveTo(carTo!.Position, duration);
        }
        yield return WaitForSeconds.Pooled(duration);
        fobi?.PlayAnimation("idle");
        car?.PlayAnimation("brake");
        yield return SayAndWait(null, "narr_crosswalk_op_01", 1f);
        NextGame(0f);
    }
}
