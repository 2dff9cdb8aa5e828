using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A clickable widget. A click (press and release over it, see <see cref="EventSystem"/>) invokes
/// <see cref="OnClick"/> when the button is active, enabled and interactable. Scene-set listeners
/// (<see cref="SceneEvent.AddPersistentListener(EngineObject, string, object?)"/>) survive
/// <see cref="SceneEvent.RemoveAllListeners"/>, which removes only the code-added ones; invoking
/// <see cref="OnClick"/> directly runs the listeners as a click would, interactable or not.
/// </summary>
public class Button : Selectable, IPointerClickHandler
{
    public SceneEvent OnClick { get; private set; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
    }
}
