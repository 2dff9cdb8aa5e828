using Engine.Timing;
using Engine.Tweening;
using Game.Framework;
using Norva;

namespace Game.Contents.Park.Bicycle;

/// <summary>
/// Bicycle check, piece 3: the child spins the wheel with a circular drag, then pulls the brake lever up to stop
/// it. A drag counts as a spin when it covered more than 1 world unit, however quick the flick; a slow circling
/// finger is taken as a spin by itself once the wheel has been held for more than a second in all. The wheel turns the
/// way the finger went round. The scene reports the stopped wheel through <see cref="OnStopWheel"/>.
/// </summary>
public sealed class Bicycle2_3 : GameBase
{
    /// <summary>World units of an upward drag that pulls the lever (a drag of exactly this much does not).</summary>
    public const float SCOPE_OF_DRAG_JUDGEMENT = 0.5f;
    /// <summary>Milliseconds a spin lasts more than: the measurer counts whole milliseconds, so any drag of 1 ms.</summary>
    public const float DRAG_CONDITION_DURATION = 0.3f;
    /// <summary>World units a spin covers at least.</summary>
    public const float DRAG_CONDITION_DISTANCE = 1f;
    /// <summary>Milliseconds on the wheel after which a long enough drag is judged without waiting for the finger.</summary>
    public const float DRAG_AUTO_CHECK_CRITERIA = 1000f;
    public const string LEFT_TWEEN_ID = "left";
    public const string RIGHT_TWEEN_ID = "right";

    public BicycleData? data;
    public NorvaObject? wheel;
    /// <summary>The brake lever.</summary>
    public NorvaObject? handle;
    public GameObject? popupObj;
    public Transform? effectSpot;
    /// <summary>Hint objects: 0 for the wheel, 1 for the brake.</summary>
    public GameObject?[] guideObjs = Array.Empty<GameObject?>();
    public GameObject? pollenEffectObj;

    int _curGuideObjIdx;
    Vector3? _dragStartPos;
    GameObject? _dragEffectObj;
    DragCalculator? _dragCalculator;
    RealtimeStopwatch? sw;
    float _acqAngle;
    Vector2? _prevPos;
    Vector2 _curPos;
    Coroutine? _cPlayIntroNarr;
    bool _bGame1Start;
    bool _braked;
    bool _ending;

    /// <summary>True while the wheel step is live.</summary>
    public bool IsWheelStep => _bGame1Start;
    /// <summary>The summed turn of the current wheel drag (positive: counter-clockwise).</summary>
    public float AcquiredAngle => _acqAngle;
    public int GuideIndex => _curGuideObjIdx;

    protected override void Awake()
    {
        base.Awake();
        _dragCalculator = Util.Instance.GenerateDragCalculator(GameObject);
        if (wheel?.UserInput is { } w)
        {
            w.Interatable = false;
            w.onClickStart.AddListener(OnPressWheel);
            w.onClickEnd.AddListener(OnReleaseWheel);
        }
        if (handle?.UserInput is { } h)
        {
            h.Interatable = false;
            h.onClickStart.AddListener(OnPressHandle);
            h.onClickEnd.AddListener(OnReleaseHandle);
        }
        sw = new RealtimeStopwatch(Time);
        foreach (var guide in guideObjs) guide?.SetActive(false);
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        yield return WaitForSeconds.Pooled(1.5f);
        _cPlayIntroNarr = StartCoroutine(CPlayIntroNarr());
        StartGame();
    }

    IEnumerator CPlayIntroNarr()
    {
        yield return SayAndWait("narr_bicycle_game2_04", 1f);
        Say("narr_bicycle_game2_05");
    }

    public void StartGame()
    {
        _bGame1Start = true;
        if (wheel?.UserInput is { } input) input.Interatable = true;
        StartGuide();
    }

    /// <summary>The cross product (start − centre) × (end − centre): positive when the pointer turns
    /// counter-clockwise about the centre, negative clockwise.</summary>
    public static float CheckDragDirection(Vector2 centre, Vector2 start, Vector2 end) =>
        (start.X - centre.X) * (end.Y - centre.Y) - (start.Y - centre.Y) * (end.X - centre.X);

    // The hint of this piece has no idle delay: it shows whenever nothing is being done.
    void StartGuide()
    {
        var guide = _curGuideObjIdx < guideObjs.Length ? guideObjs[_curGuideObjIdx] : null;
        StartWaitForGuide(() => guide?.SetActive(true), 0f);
    }

    void EndGuide()
    {
        var guide = _curGuideObjIdx < guideObjs.Length ? guideObjs[_curGuideObjIdx] : null;
        StopWaitForGuide(() => guide?.SetActive(false));
    }

    void OnPressWheel()
    {
        if (_dragStartPos.HasValue) return;
        EndGuide();
        var p = InputManager.Instance.GetInputWorldPosition();
        _dragStartPos = p;
        _dragEffectObj = NorvaEffect.Instance.ShowDrag();
        _dragCalculator?.StartCalculator(p);
        // Never reset: the time of every press of the piece adds up, so a child who tried before is helped sooner.
        sw?.Start();
    }

    protected override void Update()
    {
        if (!_bGame1Start || !_dragStartPos.HasValue) return;
        var start = _dragStartPos.Value;
        _prevPos ??= new Vector2(start.X, start.Y);
        _curPos = InputManager.Instance.GetInputWorldPosition2d();
        if (wheel.IsAlive())
        {
            var c = wheel!.Transform.Position;
            _acqAngle += CheckDragDirection(new Vector2(c.X, c.Y), _prevPos.Value, _curPos);
        }
        _prevPos = _curPos;
        if (_dragCalculator is { } calc && calc.GetDragDuration() > DRAG_CONDITION_DURATION && calc.GetDragDistance() > DRAG_CONDITION_DISTANCE
            && sw is { } s && s.ElapsedMilliseconds > DRAG_AUTO_CHECK_CRITERIA)
            OnReleaseWheel();
    }

    void OnReleaseWheel()
    {
        if (!_dragStartPos.HasValue) return;
        sw?.Stop();
        if (_dragEffectObj.IsAlive()) _dragEffectObj!.GetComponent<Effect_Drag>()?.Die();
        _dragEffectObj = null;
        var spin = false;
        if (_dragCalculator is { IsRunning: true } calc)
        {
            var duration = calc.GetDragDuration();
            var distance = calc.GetDragDistance();
            calc.StopCalculator();
            spin = duration > DRAG_CONDITION_DURATION && distance > DRAG_CONDITION_DISTANCE;
        }
        _dragStartPos = null;
        if (!spin)
        {
            StartGuide();
            _acqAngle = 0f;
            _prevPos = null;
            return;
        }
        _bGame1Start = false;
        if (_cPlayIntroNarr != null) StopCoroutine(_cPlayIntroNarr);
        ParkArt.Sound?.StopAllNarr();
        if (wheel.IsAlive())
        {
            var p = wheel!.Transform.Position;
            NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y));
        }
        ParkArt.EffectDirect("eff_bicycle_game2_wheel");
        World.Tweens().Play(_acqAngle > 0f ? LEFT_TWEEN_ID : RIGHT_TWEEN_ID);
        if (wheel?.UserInput is { } input) input.Interatable = false;
        StartCoroutine(CBrakeStep());
    }

    IEnumerator CBrakeStep()
    {
        yield return WaitForSeconds.Pooled(1.5f);
        _curGuideObjIdx = 1;
        soundController?.PlayEffectByKey("eff_bicycle_game2_chatwindow");
        popupObj?.SetActive(true);
        yield return WaitForSeconds.Pooled(1f);
        SayDirect("narr_bicycle_game2_06");
        if (handle?.UserInput is { } input) input.Interatable = true;
        StartGuide();
    }

    void OnPressHandle()
    {
        ParkArt.Sound?.StopAllNarr();
        if (_dragStartPos.HasValue) return;
        EndGuide();
        _dragStartPos = InputManager.Instance.GetInputWorldPosition();
    }

    void OnReleaseHandle()
    {
        if (!_dragStartPos.HasValue) return;
        var dy = InputManager.Instance.GetInputWorldPosition().Y - _dragStartPos.Value.Y;
        _dragStartPos = null;
        if (!(dy > 0f && MathF.Abs(dy) > SCOPE_OF_DRAG_JUDGEMENT))
        {
            StartGuide();
            return;
        }
        _braked = true;
        if (handle?.UserInput is { } input) input.Interatable = false;
        if (effectSpot.IsAlive())
        {
            var p = effectSpot!.Position;
            NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y));
        }
        World.Tweens().Play("handle");
        World.Tweens().Kill("handleScale");
        ParkArt.EffectDirect("eff_bicycle_game2_brake");
    }

    /// <summary>Bound in the scene to the end of the brake's move: the wheel stops and the piece ends. Only the
    /// first report after the brake was pulled counts.</summary>
    public void OnStopWheel()
    {
        if (!_braked || _ending) return;
        _ending = true;
        World.Tweens().Kill(RIGHT_TWEEN_ID);
        World.Tweens().Kill(LEFT_TWEEN_ID);
        StartCoroutine(CEndGame());
    }

    IEnumerator CEndGame()
    {
        yield return WaitForSeconds.Pooled(1f);
        popupObj?.SetActive(false);
        ParkArt.EffectDirect("eff_pollen");
        pollenEffectObj?.SetActive(true);
        var length = SayDirect("narr_bicycle_game2_07");
        yield return WaitForSeconds.Pooled(length + 1f);
        pollenEffectObj?.SetActive(false);
        NextGame(0f);
    }
}
