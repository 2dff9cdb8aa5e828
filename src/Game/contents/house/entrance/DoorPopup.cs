using Engine.Tweening;
using Game.Framework;
using Norva;

namespace Game.Contents.House.Entrance;

/// <summary>
/// The close-up of the door lock opened by game 1-1. Knob stage: the child circles a finger clockwise around the
/// knob; every clockwise step turns the knob and slides the bolt towards <see cref="STICK_TO"/>, and after
/// <c>rotate_angle</c> degrees the bolt is home. Latch stage: a drag to the right by more than
/// <see cref="LATCH_DRAG_JUDGE"/> slides the latch; 2 s later the popup closes and calls back.
/// Angles are degrees; the finger's angle around the knob grows counter-clockwise, in (0, 360].
/// </summary>
public sealed class DoorPopup : PopupBase
{
    /// <summary>World position the bolt slides to.</summary>
    public static readonly Vector3 STICK_TO = new(0f, 0f, 0f);
    /// <summary>World units the finger must travel (rightwards) to slide the latch.</summary>
    public const float LATCH_DRAG_JUDGE = 1.0f;
    /// <summary>A step bigger than this is the finger crossing the seam to the right of the knob counter-clockwise.</summary>
    public const float SEAM_STEP = 300f;

    public EntranceData? data;
    /// <summary>The knob of the lock.</summary>
    public UserInput? doorlock;
    /// <summary>The latch bar, with a touch target and the animation "lock".</summary>
    public NorvaObject? latch;
    /// <summary>The bolt; its touch target's start position is the bolt's open position.</summary>
    public NorvaObject? stickGroup;
    public Transform? latchRoot;
    public GameObject? dragGuide;
    public GameObject? rotateGuide;

    float _doorlockAngle;
    float _rotatedAngle;
    Vector3 _latchDragStart;
    Effect_Drag? _dragEffect;

    /// <summary>Degrees the knob has been turned so far (never more than the target).</summary>
    public float RotatedAngle => _rotatedAngle;

    /// <summary>
    /// Degrees to turn. The bolt's progress divides by it, so a value of 0 or less in the data asset counts as
    /// 1 degree instead of sending the bolt nowhere.
    /// </summary>
    public float RotateAngle => Math.Max(1, data?.Sheet.door_lock.rotate_angle ?? 180);

    UserInput? LatchInput => latch.IsAlive() ? latch!.UserInput : null;

    Vector3 StickFrom => stickGroup?.UserInput?.StartPosition ?? stickGroup?.Transform.Position ?? STICK_TO;

    public override void Open(Action? cbClose)
    {
        base.Open(cbClose);
        SetActive(dragGuide, false);
        SetActive(rotateGuide, false);
    }

    protected override void Awake()
    {
        base.Awake();
        // Nothing is touchable until the start work has begun the knob stage: a press landing in the frame the
        // popup opens would otherwise turn the knob before that work, which would then undo the latch stage.
        if (doorlock.IsAlive()) doorlock!.Interatable = false;
        if (LatchInput is { } latchInput) latchInput.Interatable = false;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (doorlock.IsAlive())
        {
            doorlock!.onClickStart.AddListener(OnClickStartDoorlock);
            doorlock.onDrag.AddListener(OnDragDoorlock);
            doorlock.onClickEnd.AddListener(OnClickEndDoorlock);
        }
        if (LatchInput is { } input)
        {
            input.onClickStart.AddListener(OnClickStartLatch);
            input.onDrag.AddListener(OnDragLatch);
            input.onClickEnd.AddListener(OnClickEndLatch);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (doorlock.IsAlive()) doorlock!.RemoveAllListeners();
        LatchInput?.RemoveAllListeners();
    }

    protected override void Start()
    {
        Say("narr_door_game1_02");
        if (LatchInput is { } latchInput) latchInput.Interatable = false;
        if (doorlock.IsAlive())
        {
            doorlock!.Interatable = true;
            soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
            doorlock.Transform.ScaleTo(1.05f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetId(doorlock);
        }
        SetActive(rotateGuide, true);
    }

    // ---- knob -------------------------------------------------------------------------------------------

    /// <summary>The finger's polar angle around the knob, 180 + atan2(K - F) in degrees: (0, 360], counter-clockwise.</summary>
    float FingerAngle()
    {
        var k = doorlock!.Transform.Position;
        var f = InputManager.Instance.GetInputWorldPosition();
        return 180f + MathF.Atan2(k.Y - f.Y, k.X - f.X) * 57.29578f;
    }

    void OnClickStartDoorlock()
    {
        soundController?.StopAllEffectLoopWithInterval();
        World.Tweens().Kill(doorlock);
        doorlock!.Transform.LocalScale = Vector3.One;
        _doorlockAngle = FingerAngle();
        _dragEffect = NorvaEffect.Instance.ShowDrag()?.GetComponent<Effect_Drag>();
        StopWaitForGuide();
        SetActive(rotateGuide, false);
    }

    void OnDragDoorlock()
    {
        var angle = FingerAngle();
        if (angle < _doorlockAngle)
        {
            var step = _doorlockAngle - angle;
            if (step > SEAM_STEP)
            {
                // Counter-clockwise across the seam: nothing turns, the press is taken anew from here.
                OnClickStartDoorlock();
                return;
            }
            soundController?.PlayEffectByKey("eff_kichen_game1_ranges", 1);
            doorlock!.Transform.Rotate(-step);
            _rotatedAngle += step;
            var target = RotateAngle;
            if (_rotatedAngle >= target) Locked(target);
            if (stickGroup.IsAlive())
                stickGroup!.Transform.Position = Vector3.Lerp(StickFrom, STICK_TO, _rotatedAngle / target);
        }
        _doorlockAngle = angle;
    }

    void Locked(float target)
    {
        if (_dragEffect.IsAlive()) _dragEffect!.Die();
        _dragEffect = null;
        NorvaEffect.Instance.ShowBling(EntranceArt.Flat(doorlock!.Transform.Position));
        SetActive(rotateGuide, false);
        soundController?.PlayEffectByKey("eff_door_game2_lockthedoor");
        _rotatedAngle = target;
        doorlock.Interatable = false;
        doorlock.Transform.LocalEulerAngles = new Vector3(0, 0, -target);
        Latch();
    }

    void OnClickEndDoorlock() => StartWaitForGuide(() =>
    {
        if (doorlock.IsAlive() && doorlock!.Interatable) SetActive(rotateGuide, true);
    }, 5f);

    // ---- latch ------------------------------------------------------------------------------------------

    /// <summary>Starts the latch stage.</summary>
    public void Latch()
    {
        Say("narr_door_game1_03");
        if (LatchInput is { } input) input.Interatable = true;
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
        if (latchRoot.IsAlive()) latchRoot!.ScaleTo(1.05f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetId(latchRoot);
        StartWaitForGuide(ShowDragGuide, 5f);
    }

    void ShowDragGuide() => SetActive(dragGuide, true);

    void OnClickStartLatch()
    {
        soundController?.StopAllEffectLoopWithInterval();
        StopWaitForGuide(() => SetActive(dragGuide, false));
        if (latchRoot.IsAlive())
        {
            World.Tweens().Kill(latchRoot);
            latchRoot!.LocalScale = Vector3.One;
        }
        _latchDragStart = InputManager.Instance.GetInputWorldPosition();
        _dragEffect = NorvaEffect.Instance.ShowDrag()?.GetComponent<Effect_Drag>();
    }

    void OnClickEndLatch()
    {
        if (LatchInput is { Interatable: true }) StartWaitForGuide(ShowDragGuide, 5f);
    }

    void OnDragLatch()
    {
        var f = InputManager.Instance.GetInputWorldPosition();
        if (f.X <= _latchDragStart.X || Vector2.Distance(EntranceArt.Flat(_latchDragStart), EntranceArt.Flat(f)) <= LATCH_DRAG_JUDGE) return;
        soundController?.PlayEffectByKey("eff_bathroom_game2_bigger");
        var entry = latch!.PlayAnimation("lock", 0, false);
        if (entry != null) entry.Complete += _ => soundController?.PlayEffectByKey("eff_door_game2_lockthedoor");
        if (LatchInput is { } input) input.Interatable = false;
        World.Tweens().Sequence()
            .AppendInterval(1f)
            .AppendCallback(() =>
            {
                if (_dragEffect.IsAlive()) _dragEffect!.GameObject.SetActive(false);
                _dragEffect = null;
                if (latch.IsAlive()) NorvaEffect.Instance.ShowBling(EntranceArt.Flat(latch!.Transform.Position) + new Vector2(2f, 0f));
                DelayCallback(1f, Close);
            })
            .SetTarget(this);
    }

    static void SetActive(GameObject? go, bool active)
    {
        if (go.IsAlive()) go!.SetActive(active);
    }
}
