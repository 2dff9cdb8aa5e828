using Engine.Tweening;

namespace Game.App;

/// <summary>
/// Grows a pressed lobby or hub button and brings it back on release. Each button's rest scale is taken when the
/// scene starts, and the growth is killed by its id before the way back: a release while the growth still ran
/// (or a press during an earlier shrink) must not leave the button a little smaller each time.
/// </summary>
public sealed class ButtonPressScale
{
    readonly Dictionary<LobbyButton, Vector3> _rest = new();
    Vector3 _pressedFrom;

    /// <summary>The button pressed last.</summary>
    public LobbyButton? Current { get; private set; }

    public void Remember(LobbyButton button) => _rest[button] = button.Transform.LocalScale;

    public void Grow(LobbyButton button, float factor, float duration)
    {
        Current = button;
        _pressedFrom = _rest.TryGetValue(button, out var rest) ? rest : button.Transform.LocalScale;
        button.World.Tweens().Kill(button);
        button.Transform.ScaleTo(_pressedFrom * factor, duration).SetId(button);
    }

    /// <summary>Back to the rest scale; the returned tween carries what follows the release.</summary>
    public Tween Shrink(LobbyButton button, float duration)
    {
        button.World.Tweens().Kill(button);
        var scale = _rest.TryGetValue(button, out var rest) ? rest : _pressedFrom;
        return button.Transform.ScaleTo(scale, duration).SetId(button);
    }

    /// <summary>The app went to the background mid-press: put the pressed button straight back.</summary>
    public void SnapBack()
    {
        if (!Current.IsAlive()) return;
        Current!.World.Tweens().Kill(Current);
        Current.Transform.LocalScale = _pressedFrom;
    }
}
