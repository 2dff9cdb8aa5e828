namespace Game.Framework.Popups;

/// <summary>A content popup opened by a game with <see cref="Open"/> and closed with <see cref="Close"/>; its
/// creation hook and start work run at the first opening, its enable hook at every one.</summary>
public class PopupBase : GameBase
{
    protected Action? _cbClose;

    public virtual void Open(Action? cbClose)
    {
        _cbClose = cbClose;
        GameObject.SetActive(true);
    }

    /// <summary>Runs the close callback, if any (once: a second close only hides), then deactivates the popup. A
    /// popup that has handed over with the piece it belongs to only goes away: its opener has moved on.</summary>
    public virtual void Close()
    {
        var cb = _cbClose;
        _cbClose = null;
        if (!HandedOver) cb?.Invoke();
        GameObject.SetActive(false);
    }
}
