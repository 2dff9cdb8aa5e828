using Engine.Tweening;
using Norva;

namespace Game.Contents.Park.Bicycle;

/// <summary>
/// The hand pump of the bicycle check: a swipe down on its body of more than <see cref="SCOPE_OF_JUDGE"/> pushes
/// the handle down and back up (0.5 s each way) with a puff of air, then raises <see cref="OnSuccess"/>. While
/// the handle moves it takes no presses, and a press it ignored is not remembered.
/// </summary>
public sealed class Bicycle2_2_Injection : Behaviour
{
    public const float SCOPE_OF_JUDGE = 0.3f;
    public const string HANDLE_TWEEN_ID = "InjectionHandle";
    public const float HANDLE_UP_Y = 3.07f;
    public const float HANDLE_DOWN_Y = 2.58f;
    /// <summary>Seconds of the handle's move each way, and of the body's puff.</summary>
    public const float PUSH_TIME = 0.5f;
    public const float AIR_TIME = 0.4f;

    public GameObject? handleObj;
    public NorvaObject? body;
    /// <summary>The air indicator, raised with each stroke.</summary>
    public GameObject? air;

    public event Action? OnClickStart;
    public event Action? OnClickEnd;
    public event Action? OnSuccess;

    Vector3? _touchStarPos;
    bool _canControl;
    Vector3 _originalAirPos;

    /// <summary>True while the pump takes presses.</summary>
    public bool CanControl => _canControl;

    protected override void Awake()
    {
        if (body?.UserInput is { } input)
        {
            input.onClickStart.AddListener(OnPress);
            input.onClickEnd.AddListener(OnRelease);
        }
        if (air.IsAlive()) _originalAirPos = air!.Transform.Position;
    }

    public void SetInteraction(bool interactive)
    {
        if (body?.UserInput is { } input) input.Interatable = interactive;
        _canControl = interactive;
        if (!interactive)
        {
            World.Tweens().Pause(HANDLE_TWEEN_ID);
            return;
        }
        World.Tweens().Play(HANDLE_TWEEN_ID);
        if (air.IsAlive())
        {
            var p = air!.Transform.Position;
            air.Transform.Position = new Vector3(p.X, _originalAirPos.Y, p.Z);
        }
    }

    void OnPress()
    {
        if (_touchStarPos.HasValue || !_canControl) return;
        OnClickStart?.Invoke();
        _touchStarPos = InputManager.Instance.GetInputWorldPosition();
    }

    void OnRelease()
    {
        if (!_touchStarPos.HasValue || !_canControl) return;
        OnClickEnd?.Invoke();
        var start = _touchStarPos.Value;
        var end = InputManager.Instance.GetInputWorldPosition();
        _touchStarPos = null;
        var dy = start.Y - end.Y;
        if (!(dy > 0f && MathF.Abs(dy) > SCOPE_OF_JUDGE)) return;

        _canControl = false;
        ParkArt.EffectDirect("eff_bicycle_game2_air");
        World.Tweens().Pause(HANDLE_TWEEN_ID);
        if (!handleObj.IsAlive()) { Puffed(); return; }
        var handle = handleObj!.Transform;
        handle.LocalScale = Vector3.One;
        handle.LocalMoveYTo(HANDLE_DOWN_Y, PUSH_TIME).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            // The pump body's puff of air, with the handle going back up at the same time.
            if (body.IsAlive()) body!.Transform.PunchScale(new Vector3(0.12f, -0.08f, 0), AIR_TIME, 4).OnComplete(Puffed);
            else Puffed();
            if (handle.IsAlive()) handle.LocalMoveYTo(HANDLE_UP_Y, PUSH_TIME).SetEase(Ease.OutQuad);
        });
    }

    void Puffed()
    {
        World.Tweens().Restart(HANDLE_TWEEN_ID);
        _canControl = true;
        OnSuccess?.Invoke();
    }
}
