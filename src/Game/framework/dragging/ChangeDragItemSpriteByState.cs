namespace Game.Framework.Dragging;

/// <summary>Sprite of the item's renderer: the drag sprite while dragged, the origin sprite at
/// <see cref="DragItem.EDragState.Normal"/>; a drop, completed or failed, shows none.</summary>
public sealed class ChangeDragItemSpriteByState : ActByDragState
{
    public readonly Sprite? originSprite;
    public readonly Sprite? dragSprite;

    public ChangeDragItemSpriteByState(DragItem item, Sprite? originSprite, Sprite? dragSprite) : base(item)
    {
        this.originSprite = originSprite;
        this.dragSprite = dragSprite;
    }

    public override void Action(DragItem.EDragState state)
    {
        if (item.GetComponent<SpriteRenderer>() is not { } renderer) return;
        renderer.Sprite = state switch
        {
            DragItem.EDragState.Drag => dragSprite,
            DragItem.EDragState.Normal => originSprite,
            _ => null,
        };
    }
}
