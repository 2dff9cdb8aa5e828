using Engine.UI;

namespace Game.App;

/// <summary>
/// Forwards pointer events to code listeners and keeps the last event as flags. While <see cref="Lock"/> is set
/// every event is ignored: no flag, no listener, no log line. Base of the lobby and hub buttons.
/// </summary>
public class ButtonStateEvent : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public bool Lock { get; set; }
    public bool Up { get; private set; }
    public bool Down { get; private set; }
    public bool Enter { get; private set; }
    public bool Exit { get; private set; }

    /// <summary>Log each handled event (scene data).</summary>
    public bool isDebugMove;

    readonly List<Action<PointerEventData>> _onPointerDown = new();
    readonly List<Action<PointerEventData>> _onPointerUp = new();
    readonly List<Action<PointerEventData>> _onPointerEnter = new();
    readonly List<Action<PointerEventData>> _onPointerExit = new();

    public void AddPointerDown(Action<PointerEventData> listener) => _onPointerDown.Add(listener);
    public void AddPointerUp(Action<PointerEventData> listener) => _onPointerUp.Add(listener);
    public void AddPointerEnter(Action<PointerEventData> listener) => _onPointerEnter.Add(listener);
    public void AddPointerExit(Action<PointerEventData> listener) => _onPointerExit.Add(listener);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!Handle("OnPointerDown")) return;
        Down = true; Up = false;
        Raise(_onPointerDown, eventData);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (!Handle("OnPointerUp")) return;
        Up = true; Down = false;
        Raise(_onPointerUp, eventData);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        if (!Handle("OnPointerEnter")) return;
        Enter = true; Exit = false;
        Raise(_onPointerEnter, eventData);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        if (!Handle("OnPointerExit")) return;
        Exit = true; Enter = false;
        Raise(_onPointerExit, eventData);
    }

    bool Handle(string what)
    {
        if (Lock) return false;
        if (isDebugMove) Log.Info("button state : " + what);
        return true;
    }

    static void Raise(List<Action<PointerEventData>> listeners, PointerEventData eventData)
    {
        // A listener may add another: call the ones present at the event.
        var count = listeners.Count;
        for (var i = 0; i < count && i < listeners.Count; i++) listeners[i](eventData);
    }
}
