using Engine.UI;

namespace Game.App;

/// <summary>
/// Turns pointer events into a two-state button state: <see cref="EButtonState.PressedWithHover"/> while the
/// pointer is both down on and over the button, else <see cref="EButtonState.Normal"/>.
/// <see cref="onStateChanged"/> gets (previous, new) once per change.
/// </summary>
public class ButtonState : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public EButtonState state = EButtonState.Normal;
    public event Action<EButtonState, EButtonState>? onStateChanged;

    bool isPressed;
    bool isHover;

    public void OnPointerDown(PointerEventData eventData) { isPressed = true; UpdateState(); }
    public void OnPointerUp(PointerEventData eventData) { isPressed = false; UpdateState(); }
    public void OnPointerEnter(PointerEventData eventData) { isHover = true; UpdateState(); }
    public void OnPointerExit(PointerEventData eventData) { isHover = false; UpdateState(); }

    void UpdateState()
    {
        var next = isPressed && isHover ? EButtonState.PressedWithHover : EButtonState.Normal;
        if (next == state) return;
        var previous = state;
        state = next;
        onStateChanged?.Invoke(previous, next);
    }
}
