using Engine.Tweening;

namespace Game.Framework.Dragging;

/// <summary>
/// Pose of the item: at a pick-up the pose is recorded and the item turns and scales to the drag pose in 0.1 s
/// (its position is left to the drag); at a failed drop it tweens back to the recorded pose in 0.1 s and,
/// through one timer kept on the item's object, returns the item to <see cref="DragItem.EDragState.Normal"/>
/// 0.1 s of game time later. A failure before any pick-up has no pose to return to and does nothing.
/// </summary>
public sealed class ChangeDragItemTransformByState : ActByDragState
{
    const float TWEEN_TIME = 0.1f;

    public readonly TransformData dragTransform;
    public TransformData? originTransform;

    Timer? _returnTimer;

    public ChangeDragItemTransformByState(DragItem item, TransformData dragTransform) : base(item) => this.dragTransform = dragTransform;

    /// <summary>The timer that ends a failed drop; made at the first failure and reused after.</summary>
    public Timer? ReturnTimer => _returnTimer;

    public override void Action(DragItem.EDragState state)
    {
        var t = item.Transform;
        switch (state)
        {
            case DragItem.EDragState.Drag:
                originTransform = new TransformData { position = t.Position, rotation = t.Rotation, scale = t.LocalScale };
                t.RotateTo(dragTransform.rotation, TWEEN_TIME);
                t.ScaleTo(dragTransform.scale, TWEEN_TIME);
                break;
            case DragItem.EDragState.DragFail:
                if (originTransform == null) return;
                t.MoveTo(originTransform.position, TWEEN_TIME);
                t.RotateTo(originTransform.rotation, TWEEN_TIME);
                t.ScaleTo(originTransform.scale, TWEEN_TIME);
                StartReturnTimer();
                break;
        }
    }

    void StartReturnTimer()
    {
        // One timer for all failures: adding one per failure would pile idle components onto the item.
        if (!_returnTimer.IsAlive())
        {
            _returnTimer = item.GameObject.AddComponent<Timer>();
            _returnTimer.OnTimerEnd += () => item.SetDragState(DragItem.EDragState.Normal);
        }
        _returnTimer!.MaxTime = TWEEN_TIME;
        _returnTimer.StartTimer();
    }
}
