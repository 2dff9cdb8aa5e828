using Engine.Physics;

namespace Game.Framework.Dragging;

/// <summary>
/// The drag state of an item the child picks up and drops, with the visual changes each state brings (drawing
/// order, sprite, pose), built at start in that order from the switches. Scenes bind <see cref="SetDragState"/>
/// to their touch events. Without the pose change a completed or failed drop turns straight into
/// <see cref="EDragState.Normal"/>; with it a failed drop returns to <see cref="EDragState.Normal"/> 0.1 s of
/// game time later.
/// </summary>
public class DragItem : Behaviour
{
    public enum EDragState
    {
        Normal = 0,
        Drag = 1,
        DragComplete = 2,
        DragFail = 3,
    }

    /// <summary>Told every state that is stored.</summary>
    public Action<EDragState>? stateChanged;
    public bool changeSortingOrder = true;
    public bool changeSprite;
    public bool changeTransform = true;
    /// <summary>Sorting order while dragged.</summary>
    public int dragOrder = 1;
    /// <summary>Sprite while dragged.</summary>
    public Sprite? dragSprite;
    /// <summary>Pose while dragged (its position is not used).</summary>
    public TransformData dragTransformData = new();

    Collider2D? _clickRange;
    List<ActByDragState> changesByState = new();

    public EDragState DragState { get; private set; } = EDragState.Normal;

    /// <summary>The item's 2D collider, looked up on first use.</summary>
    public Collider2D? ClickRange => _clickRange.IsAlive() ? _clickRange : _clickRange = GetComponent<Collider2D>();

    /// <summary>The change objects, in the order they act.</summary>
    public IReadOnlyList<ActByDragState> ChangesByState => changesByState;

    protected override void Start()
    {
        changesByState = new List<ActByDragState>();
        if (changeSortingOrder)
            changesByState.Add(new ChangeDragItemOrderByState(this, GetComponent<SortingGroup>()?.SortingOrder ?? 0, dragOrder));
        if (changeSprite)
            changesByState.Add(new ChangeDragItemSpriteByState(this, GetComponent<SpriteRenderer>()?.Sprite, dragSprite));
        if (changeTransform)
            changesByState.Add(new ChangeDragItemTransformByState(this, dragTransformData));
    }

    /// <summary>Lets every change act on <paramref name="state"/>, then stores and tells it (a completed or failed
    /// drop without the pose change becomes <see cref="EDragState.Normal"/> instead).</summary>
    public void SetDragState(EDragState state)
    {
        for (var i = 0; i < changesByState.Count; i++) changesByState[i].Action(state);
        if (state is EDragState.DragComplete or EDragState.DragFail && !changeTransform)
        {
            SetDragState(EDragState.Normal);
            return;
        }
        DragState = state;
        stateChanged?.Invoke(state);
    }
}
