using Engine.Tweening;
using Game.Framework;
using Norva;

namespace Game.Contents.House.Bathroom;

/// <summary>The topic's opening cut scene: Fobi walks in beside Gundo, both say "wow", then the first game.</summary>
public sealed class BathRoomOpening : GameBase
{
    public NorvaObject? fobi;
    public NorvaObject? gundo;

    /// <summary>How far left of his place Fobi starts, and his walking speed (units per second).</summary>
    public const float WALK_DISTANCE = 4f;
    public const float WALK_SPEED = 3f;

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_5");
        soundController?.PlayEffectByKey("eff_bathroom_op");
        if (fobi.IsAlive())
        {
            var p = fobi!.Transform.Position;
            fobi.Transform.Position = new Vector3(p.X - WALK_DISTANCE, p.Y, 0f);
            fobi.PlayAnimation("walk");
            gundo?.PlayAnimation("idle");
            fobi.Transform.LocalMoveTo(new Vector3(WALK_DISTANCE, 0f, 0f), WALK_SPEED).SetRelative().SetSpeedBased().OnComplete(() =>
            {
                fobi?.PlayAnimation("wow");
                gundo?.PlayAnimation("wow");
            });
        }
        yield return SayAndWait("bath_opening", "narr_bathroom_op_01", 1f);
        NextGame(1f);
    }
}
