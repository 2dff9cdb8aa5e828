using Engine.Skeletal;

namespace Game.Contents.Mart.Lostchild;

/// <summary>
/// Plays what the parent object's skeleton plays (walking in, talking, standing): Dad keeps step with Mum,
/// whose skeleton the pieces drive. Checked after the pieces' updates; a name this skeleton lacks is left alone.
/// </summary>
public sealed class FollowAnimation : Behaviour
{
    SkeletonAnimation? _leader, _own;

    protected override void Start()
    {
        _leader = Transform.Parent?.GameObject.GetComponent<SkeletonAnimation>();
        _own = GetComponent<SkeletonAnimation>();
    }

    protected override void LateUpdate()
    {
        // Without data (a missing skeleton file) a state would be empty: nothing to follow.
        if (_leader?.SkeletonData == null || _own?.SkeletonData is not { } data) return;
        var current = _leader.AnimationState.CurrentAnimationName();
        if (current.Length == 0 || current == _own.AnimationState.CurrentAnimationName() || data.FindAnimation(current) == null) return;
        _own.AnimationState.SetAnimation(0, current, _leader.AnimationState.GetCurrent(0)?.Loop ?? true);
    }
}
