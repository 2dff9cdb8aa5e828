using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Color = Engine.Mathematics.Color;

namespace Engine.Tweening;

/// <summary>
/// A tween set up by a scene: what (<see cref="AnimationType"/> on <see cref="Target"/>), to where, how long,
/// ease, loops, delay, id, auto-play and auto-kill, with scene events at its start, at each loop's end and at its
/// completion. The tween is made when the component wakes (so it exists, paused when <see cref="AutoPlay"/> is
/// off, for <c>world.Tweens().Play(id)</c> and the other by-id calls), or by <see cref="CreateTween"/> for a
/// component added from code. Like every tween it runs while its object is inactive; it is killed when the
/// component is destroyed.
/// </summary>
public sealed class TweenAnimation : Behaviour
{
    Tween _tween;
    float _timeScale = 1f;

    public TweenAnimationType AnimationType { get; set; } = TweenAnimationType.Move;

    /// <summary>What to tween; none means this object's transform, or its first colour or text target.</summary>
    public Component? Target { get; set; }

    /// <summary>End of moves, rotations and scales; strength of shakes; size of punches.</summary>
    public Vector3 EndVector { get; set; }

    /// <summary>End alpha of a fade.</summary>
    public float EndFloat { get; set; }

    public Color EndColor { get; set; } = Color.White;
    public string EndText { get; set; } = "";

    /// <summary>Seconds (units per second when <see cref="IsSpeedBased"/>).</summary>
    public float Duration { get; set; } = 1f;

    public float Delay { get; set; }

    /// <summary><see cref="Tweening.Ease.Default"/> follows the world's default ease.</summary>
    public Ease Ease { get; set; } = Ease.Default;

    /// <summary>When set, used as the ease instead of <see cref="Ease"/>.</summary>
    public EaseCurve? EaseCurve { get; set; }

    /// <summary>Loops in all; -1 endless.</summary>
    public int Loops { get; set; } = 1;

    public LoopType LoopType { get; set; } = LoopType.Restart;

    /// <summary>The tween's id for the by-id calls; empty for none.</summary>
    public string Id { get; set; } = "";

    public bool AutoPlay { get; set; } = true;

    /// <summary>Off: the tween stays at its end once complete and can be restarted.</summary>
    public bool AutoKill { get; set; } = true;

    public bool IsRelative { get; set; }
    public bool IsSpeedBased { get; set; }
    public bool IgnoreTimeScale { get; set; }
    /// <summary>The tween's own time scale; changing it changes the running tween's too.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set { _timeScale = Math.Max(0f, value); var t = Tween; t.TimeScale = _timeScale; }
    }

    public RotateMode RotateMode { get; set; } = RotateMode.Fast;

    /// <summary>Shakes and punches.</summary>
    public int Vibrato { get; set; } = 10;
    public float Randomness { get; set; } = 90f;
    public bool FadeOut { get; set; } = true;
    public float Elasticity { get; set; } = 1f;

    public SceneEvent OnStart { get; private set; } = new();
    public SceneEvent OnStepComplete { get; private set; } = new();
    public SceneEvent OnComplete { get; private set; } = new();

    /// <summary>The tween this component made (a dead handle before it made one or once it was killed).
    /// Its time scale may be tweened.</summary>
    public Tween Tween => _tween.Live is { } core && core.Owner == this ? _tween : default;

    protected internal override void Awake() => CreateTween();

    protected internal override void OnDestroy() => Tween.Kill();

    /// <summary>Makes the tween from the current settings, killing the one made before. Playing at once when
    /// <see cref="AutoPlay"/> is on, paused otherwise.</summary>
    public Tween CreateTween()
    {
        Tween.Kill();
        var t = Build();
        if (!t.IsActive()) { _tween = default; return default; }
        if (EaseCurve != null) t.SetEase(EaseCurve); else t.SetEase(Ease);
        t.SetDelay(Delay).SetLoops(Loops, LoopType).SetAutoKill(AutoKill).SetRelative(IsRelative)
            .SetSpeedBased(IsSpeedBased).SetUpdate(IgnoreTimeScale).SetTimeScale(TimeScale)
            .SetId(string.IsNullOrEmpty(Id) ? null : Id)
            .OnStart(OnStart.Invoke).OnStepComplete(OnStepComplete.Invoke).OnComplete(OnComplete.Invoke);
        t.Core!.Owner = this;
        if (!AutoPlay) t.Pause();
        _tween = t;
        return t;
    }

    Tween Build()
    {
        var tr = Target as Transform ?? Target?.Transform ?? Transform;
        switch (AnimationType)
        {
            case TweenAnimationType.Move: return tr.MoveTo(EndVector, Duration);
            case TweenAnimationType.LocalMove: return tr.LocalMoveTo(EndVector, Duration);
            case TweenAnimationType.Rotate: return tr.RotateTo(EndVector, Duration, RotateMode);
            case TweenAnimationType.LocalRotate: return tr.LocalRotateTo(EndVector, Duration, RotateMode);
            case TweenAnimationType.Scale: return tr.ScaleTo(EndVector, Duration);
            case TweenAnimationType.ShakePosition: return tr.ShakePosition(Duration, EndVector, Vibrato, Randomness, FadeOut);
            case TweenAnimationType.ShakeRotation: return tr.ShakeRotation(Duration, EndVector, Vibrato, Randomness, FadeOut);
            case TweenAnimationType.PunchPosition: return tr.PunchPosition(EndVector, Duration, Vibrato, Elasticity);
            case TweenAnimationType.PunchScale: return tr.PunchScale(EndVector, Duration, Vibrato, Elasticity);
            case TweenAnimationType.Fade:
            case TweenAnimationType.Color:
                {
                    var target = Target as IColorTarget ?? (Target ?? (Component)this).GameObject.GetComponent<IColorTarget>();
                    if (target == null) { Log.Warning($"Tween animation on '{GameObject.Name}' has no colour target"); return default; }
                    return AnimationType == TweenAnimationType.Fade
                        ? World.Tweens().FadeTo(target, EndFloat, Duration)
                        : World.Tweens().ColorTo(target, EndColor, Duration);
                }
            case TweenAnimationType.Text:
                {
                    var target = Target as ITextTarget ?? (Target ?? (Component)this).GameObject.GetComponent<ITextTarget>();
                    if (target == null) { Log.Warning($"Tween animation on '{GameObject.Name}' has no text target"); return default; }
                    return World.Tweens().TypeText(target, EndText, Duration);
                }
            default: return default;
        }
    }

    /// <summary>Plays the tween (making it first if there is none).</summary>
    public void Play()
    {
        var t = Tween;
        if (!t.IsActive()) t = CreateTween();
        t.Play();
    }

    public void Pause() => Tween.Pause();

    /// <summary>Back to the start values and playing again, delay included (making the tween if there is none).</summary>
    public void Restart()
    {
        var t = Tween;
        if (!t.IsActive()) { t = CreateTween(); t.Play(); return; }
        t.Restart();
    }

    /// <summary>Back to the start values, paused.</summary>
    public void Rewind() => Tween.Rewind();

    public void Complete() => Tween.Complete();

    public void Kill() => Tween.Kill();
}
