namespace Game.Framework.Dragging;

/// <summary>One kind of visual change of a <see cref="DragItem"/>, acting on each state it is given.</summary>
public abstract class ActByDragState
{
    protected readonly DragItem item;

    protected ActByDragState(DragItem item) => this.item = item;

    public abstract void Action(DragItem.EDragState state);
}
