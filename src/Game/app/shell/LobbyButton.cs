using Engine.Skeletal;
using Engine.UI;

namespace Game.App;

/// <summary>
/// A category or content button: raises <see cref="OnPressEvent"/> on pointer down and
/// <see cref="OnReleaseEvent"/> on pointer up, with true when the pointer was still inside the button.
/// </summary>
public class LobbyButton : ButtonStateEvent
{
    /// <summary>The button's animated picture (may be empty on hub buttons).</summary>
    public SkeletonGraphic? skelGraphic;

    public event Action<LobbyButton>? OnPressEvent;
    public event Action<LobbyButton, bool>? OnReleaseEvent;

    protected override void Awake()
    {
        AddPointerDown(OnDown);
        AddPointerUp(OnUp);
    }

    void OnDown(PointerEventData eventData) => OnPressEvent?.Invoke(this);

    void OnUp(PointerEventData eventData)
    {
        // A press cancelled (the app went to the background) is no release inside, wherever the pointer is.
        if (eventData.IsCanceled) OnReleaseEvent?.Invoke(this, false);
        else if (Enter) OnReleaseEvent?.Invoke(this, true);
        else if (Exit) OnReleaseEvent?.Invoke(this, false);
    }

    /// <summary>The target the button carries, or null.</summary>
    public ChangeScene? ChangeScene => GetComponent<ChangeScene>();
}
