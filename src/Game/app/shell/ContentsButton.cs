using Engine.Tweening;

namespace Game.App;

/// <summary>A bouncing button: comes to the front, shows its highlight, pulses to 1.2 and back, then raises <see cref="OnClickButton"/>.</summary>
public sealed class ContentsButton : ButtonStateEvent
{
    public const float PULSE_SCALE = 1.2f;
    public const float PULSE_DURATION = 0.15f;

    public SceneEvent OnClickButton = new();

    public void OnPressContentsButton()
    {
        Transform.SetAsLastSibling();
        var highlight = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject : null;
        highlight?.SetActive(true);
        Transform.ScaleTo(PULSE_SCALE, PULSE_DURATION).SetLoops(2, LoopType.Yoyo).OnComplete(() =>
        {
            if (highlight.IsAlive()) highlight!.SetActive(false);
            OnClickButton.Invoke();
        });
    }
}
