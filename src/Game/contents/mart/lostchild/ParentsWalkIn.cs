using Engine.Tweening;

namespace Game.Contents.Mart.Lostchild;

/// <summary>The middle ending's walk-in: the parents walk to Halvo as the piece shows, then stand.</summary>
public sealed class ParentsWalkIn : Behaviour
{
    public const float SPEED = 2.5f;

    public LostChildEnding1? piece;
    public Vector3 to;

    protected override void Start()
    {
        if (piece?.parents is not { } parents || !parents.IsAlive()) return;
        var time = Vector3.Distance(parents.Transform.LocalPosition, to) / SPEED;
        parents.Transform.LocalMoveTo(to, time).OnComplete(() => piece?.OnParentMoveEnd());
    }
}
