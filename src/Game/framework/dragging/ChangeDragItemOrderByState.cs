namespace Game.Framework.Dragging;

/// <summary>Drawing order of the item's sorting group: the drag order while dragged, the origin order at
/// <see cref="DragItem.EDragState.Normal"/> and on a completed drop; a failed drop keeps the drag order.</summary>
public sealed class ChangeDragItemOrderByState : ActByDragState
{
    public readonly int originOrder;
    public readonly int dragOrder;

    public ChangeDragItemOrderByState(DragItem item, int originOrder, int dragOrder) : base(item)
    {
        this.originOrder = originOrder;
        this.dragOrder = dragOrder;
    }

    public override void Action(DragItem.EDragState state)
    {
        // A sorting group is a precondition of the order change in the scenes.
        if (item.GetComponent<SortingGroup>() is not { } group) return;
        switch (state)
        {
            case DragItem.EDragState.Normal:
            case DragItem.EDragState.DragComplete:
                group.SortingOrder = originOrder;
                break;
            case DragItem.EDragState.Drag:
                group.SortingOrder = dragOrder;
                break;
        }
    }
}
