using Engine.Tweening;
using Game.Framework;
using Norva;

namespace Game.Contents.Street.Bus;

/// <summary>
/// The bus topic's opening: Tavik walks to the bus stop while the introduction plays. The hand-over waits for
/// the narration only, not for the walk.
/// </summary>
public sealed class BusOpening : GameBase
{
    /// <summary>How far Tavik walks to the right, units, and how fast, units per second.</summary>
    public const float WALK_DISTANCE = 7f;
    public const float WALK_SPEED = 3f;

    public NorvaObject? tavik;

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_5");
        soundController?.PlayEffectByKey("eff_car_game2_start");
        soundController?.PlayEffectByKey("eff_bus_op");
        if (tavik.IsAlive())
        {
            tavik!.PlayAnimation("walk");
            // Along his own x: a turned Tavik walks the way he faces.
            var step = Vector3.Transform(new Vector3(WALK_DISTANCE, 0, 0), tavik.Transform.LocalRotation);
            tavik.Transform.LocalMoveTo(step, WALK_SPEED).SetSpeedBased().SetRelative()
                .OnComplete(() => { if (tavik.IsAlive()) tavik.PlayAnimation("idle"); });
        }
        yield return SayAndWait("bus_opening", "narr_bus_op", 1f);
        NextGame(0f);
    }
}
