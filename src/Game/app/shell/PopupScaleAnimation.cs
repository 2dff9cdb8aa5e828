using Engine.Tweening;

namespace Game.App;

/// <summary>
/// Pops its object in each time it is enabled: scale 0.7 to 1 over 0.3 s, out-back, in real time (popups open
/// while the game is paused).
/// </summary>
public sealed class PopupScaleAnimation : Behaviour
{
    public const float START_SCALE = 0.7f;
    public const float DURATION = 0.3f;

    protected override void OnEnable()
    {
        Transform.KillTweens();
        Transform.LocalScale = new Vector3(START_SCALE, START_SCALE, 1f);
        Transform.ScaleTo(Vector3.One, DURATION).SetEase(Ease.OutBack).SetUpdate(true);
    }
}
