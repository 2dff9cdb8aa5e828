using Engine.Tweening;

namespace Game.App;

/// <summary>
/// Grows the button while it is held (pressed and hovered) and raises <see cref="OnEndScale"/> only when the
/// whole growth ran; leaving or lifting earlier scales it back and raises nothing. At most one scale tween runs
/// (its id is this component).
/// </summary>
public sealed class AutoScaleButton : ButtonState
{
    public float pressedScaleMultiplier = 1.2f;
    public float fadeDuration = 0.1f;
    public SceneEvent OnEndScale = new();

    Vector3 originScale;

    protected override void Awake()
    {
        originScale = Transform.LocalScale;
        onStateChanged += OnChanged;
    }

    void OnChanged(EButtonState previous, EButtonState next)
    {
        var tweens = World.Tweens();
        tweens.Kill(this);
        if (next == EButtonState.PressedWithHover)
            Transform.ScaleTo(originScale * pressedScaleMultiplier, fadeDuration).SetId(this).OnComplete(OnEndScale.Invoke);
        else
            Transform.ScaleTo(originScale, fadeDuration).SetId(this);
    }

    protected override void OnDestroy()
    {
        onStateChanged -= OnChanged;
        World.Tweens().Kill(this);
    }
}
