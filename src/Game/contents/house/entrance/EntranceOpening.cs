using Engine.Tweening;
using Game.Framework;
using Norva;

namespace Game.Contents.House.Entrance;

/// <summary>The topic's opening cut scene: Sarni and Gundo walk out of the front door while the narrator
/// introduces the entrance, then the first game.</summary>
public sealed class EntranceOpening : GameBase
{
    /// <summary>World x the two friends walk to, off the left edge of the view.</summary>
    public const float WALK_TO_X = -10f;

    public EntranceData? data;
    public NorvaObject? sarniAndGundo;

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_5");
        yield return WaitForSeconds.Pooled(1.5f);
        soundController?.PlayEffectByKey("eff_door_op");
        if (sarniAndGundo.IsAlive())
        {
            sarniAndGundo!.PlayAnimation("walk");
            // A speed of 0 or less would never arrive; the friends then walk at 1 unit per second.
            var speed = Math.Max(1, data?.Sheet.opening.walk_speed ?? 3);
            sarniAndGundo.Transform.MoveXTo(WALK_TO_X, speed).SetSpeedBased();
        }
        yield return SayAndWait("narr_door_op", 1f);
        NextGame(0f);
    }
}
