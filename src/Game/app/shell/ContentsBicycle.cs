using Engine.Tweening;
using Norva;

namespace Game.App;

/// <summary>Rides between two spots for ever, turning round at each end.</summary>
public sealed class ContentsBicycle : Behaviour
{
    public Transform? leftPosSpot;
    public Transform? rightPosSpot;
    /// <summary>World units per second.</summary>
    public float moveSpeed = 1f;

    protected override void Start()
    {
        if (!leftPosSpot.IsAlive() || !rightPosSpot.IsAlive()) return;
        Transform.Position = leftPosSpot!.Position;
        Transform.MoveTo(rightPosSpot!.Position, moveSpeed).SetSpeedBased().SetLoops(-1, LoopType.Yoyo)
            .OnStepComplete(() => { if (Transform.IsAlive()) Transform.FlipTransform(); });
    }
}
