/*
 * Runs on shared state that input handlers write and the per-frame code reads. Steering, gear and
 * caught items only set a direction or a factor; Update then shifts the road, tests the car's
 * collider against the live items, and passes a changed speed on to the scenery tweens and the
 * items. CStart must pass its opening wait before the speed is followed at all. A full gauge both
 * makes the per-frame code brake and, through the slider's event, picks the house and starts CEnd,
 * which leads to the next game.
 */
using Engine.Physics;
using Engine.Tweening;
using Game.Framework;
using Norva;

namespace Game.Contents.Street.Car;

/// <summary>
/// Game 2 of the car, seen from the driver's seat: turning the wheel shifts the road sideways, the gear stick
/// switches between a fast and a slow gear, and stars and fuel cans coming down the two lanes are caught by the
/// car to fill the gauge (fuel also gives a short boost). When the gauge is full the car pulls up at Sarni's
/// house on the side where it is. The scenery's looping tweens run at the car's speed factor.
/// </summary>
public sealed class Car2_1 : GameBase
{
    /// <summary>
    /// Center means the wheel is let go: the road stays where it is and the wheel turns back
    /// upright.
    /// </summary>
    public enum EDirection { Left = 0, Right = 1, Center = 2 }

    /// <summary>
    /// Both limits are rotations in [0, 360), so 330 is 30 degrees to the right of upright.
    /// </summary>
    public const float HANDLE_ANGLE_LIMIT_LEFT = 30f;
    public const float HANDLE_ANGLE_LIMIT_RIGHT = 330f;
    public const string TV_ANIM_NAME = "character_{0}";
    public const string STAR_ITEM = "star";
    public const string BOOST_ITEM = "boost";
    /// <summary>Seconds the gear stays locked after a shift.</summary>
    public const float GEAR_LOCK_TIME = 1f;
    /// <summary>
    /// Entry k belongs to the animation "character_" plus k + 1, so the order here must follow the
    /// numbering of the animations.
    /// </summary>
    static readonly string[] TvEffects = { "eff_car_game2_bumocharacter", "eff_car_game2_velkacharacter", "eff_car_game2_fobicharacter" };

    public CarData? data;
    public Transform? road;
    public NorvaObject? handle;
    public NorvaObject? gear;
    public NorvaObject? tv;
    public NorvaObject? radio;
    public NorvaObject? measure;
    public BoxCollider2D? carCollider;
    public List<TweenAnimation> loopTweenList = new();
    public List<GameObject> sideObjectList = new();
    public List<GameObject> endingSarniHouse = new();
    public List<NorvaObject> endingSarni = new();
    public GameObject? boostEffect;
    public NorvaObjectGenerator? itemObjectGenerator;
    /// <summary>
    /// Start and target of each lane: the same index in genPos and toPos must mean the same lane, 0
    /// or 1.
    /// </summary>
    public List<Transform> genPos = new();
    public List<Transform> toPos = new();
    public SmoothSlider? sliderUI;

    /// <summary>
    /// The finger's angle round the wheel at the last press or drag; each drag turns the wheel by
    /// the difference from it.
    /// </summary>
    float _handleAngle;
    EDirection _handDirection = EDirection.Center;
    bool _gearDown;
    bool _gearLock;
    float _gearSpeedMul = 1f;
    float _boostSpeedMul = 1f;
    /// <summary>
    /// The speed factor last handed to the scenery. UpdateSpeed compares it with boost times gear,
    /// so a new tween starts only when that product changes.
    /// </summary>
    float _currentSpeedMul = 1f;
    /// <summary>
    /// Seconds of boost left; above 0 means a boost is running.
    /// </summary>
    float _boostTimer;
    float _carLeftLimit;
    float _carRightLimit;
    float _carSideMoveSpeed;
    bool _ended;
    bool _driving;
    /// <summary>
    /// The time scale change last started for each scenery tween, kept so that a newer change can
    /// kill it first.
    /// </summary>
    readonly Dictionary<TweenAnimation, Tween> _timeScaleTweens = new();

    public EDirection HandDirection => _handDirection;
    public bool GearDown => _gearDown;
    public bool GearLocked => _gearLock;
    public float CurrentSpeedMul => _currentSpeedMul;
    public float BoostTimer => _boostTimer;
    /// <summary>The house (0 left, 1 right) where the drive ends, once chosen.</summary>
    public int EndingHouse { get; private set; } = -1;

    /// <summary>
    /// Without a data asset each read builds a new sheet with the default values, so a value
    /// written to it would be lost.
    /// </summary>
    CarData.DriveCar Sheet => data?.Sheet.drive_car ?? new CarData.DriveCar();

    /// <summary>
    /// Sets the starting state, up gear and no boost, before CStart uses it. The gauge is sized
    /// here and hidden until the drive starts.
    /// </summary>
    protected override void Awake()
    {
        base.Awake();
        var s = Sheet;
        _boostSpeedMul = 1f;
        _gearDown = false;
        _currentSpeedMul = 1f;
        _gearSpeedMul = s.speed_by_gearup;
        // The road moves against the steering: turning left brings the road to the right, and back.
        _carLeftLimit = s.side_distance;
        _carRightLimit = -s.side_distance;
        _carSideMoveSpeed = s.side_move_speed;
        SetActive(boostEffect, false);
        if (sliderUI.IsAlive())
        {
            sliderUI!.Init(s.gauge_max);
            sliderUI.GameObject.FadeChildren(0f, 0f);
        }
    }

    /// <summary>
    /// Each listener added here has its removal in OnDisable; keep the two in step, or a handler
    /// would run twice after the object is enabled again.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (handle?.UserInput is { } wheel)
        {
            wheel.onClickStart.AddListener(OnClickStartHandle);
            wheel.onClickEnd.AddListener(OnClickEndHandle);
            wheel.onDrag.AddListener(OnDragHandle);
        }
        gear?.UserInput?.onClickStart.AddListener(OnClickStartGear);
        tv?.UserInput?.onClickStart.AddListener(OnClickStartTV);
        radio?.UserInput?.onClickStart.AddListener(OnClickStartRadio);
        if (itemObjectGenerator.IsAlive()) itemObjectGenerator!.OnObjectCreate += OnCreateRoadObject;
        if (sliderUI.IsAlive()) sliderUI!.OnFullCharged += OnFullChargedSlider;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (handle?.UserInput is { } wheel)
        {
            wheel.onClickStart.RemoveListener(OnClickStartHandle);
            wheel.onClickEnd.RemoveListener(OnClickEndHandle);
            wheel.onDrag.RemoveListener(OnDragHandle);
        }
        gear?.UserInput?.onClickStart.RemoveListener(OnClickStartGear);
        tv?.UserInput?.onClickStart.RemoveListener(OnClickStartTV);
        radio?.UserInput?.onClickStart.RemoveListener(OnClickStartRadio);
        if (itemObjectGenerator.IsAlive()) itemObjectGenerator!.OnObjectCreate -= OnCreateRoadObject;
        if (sliderUI.IsAlive()) sliderUI!.OnFullCharged -= OnFullChargedSlider;
    }

    protected override void Start() => StartCoroutine(CStart());

    /// <summary>
    /// Timeline of the start: the scenery stands still for 1.5 s, then picks up speed over 3 s;
    /// items begin to come at 3.5 s, and the gear can be used from 4.5 s.
    /// </summary>
    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_35");
        soundController?.PlayEffectByKey("eff_car_game2_start");
        SetTouchable(gear, false);
        SetTweenTimeScale(0f, 0f);
        yield return WaitForSeconds.Pooled(1.5f);

        ContentArt.Say(narrText, "car_2_1_drive");
        soundController?.PlayNarrInOrder(0.2f, 0f, null, "narr_car_game2_01", "narr_car_game2_02");
        sliderUI?.GameObject.FadeChildren(1f, 1f);
        SetTweenTimeScale(Sheet.speed_by_gearup, 3f);
        // From here the speed follows gear and boost; taken as reached, so the 3 s start is not cut short.
        _currentSpeedMul = _boostSpeedMul * _gearSpeedMul;
        _driving = true;
        yield return WaitForSeconds.Pooled(2f);
        itemObjectGenerator?.Play();
        yield return WaitForSeconds.Pooled(1f);
        SetTouchable(gear, true);
    }

    // ---- steering ------------------------------------------------------------------------------------

    float FingerAngle()
    {
        var finger = InputManager.Instance.GetInputWorldPosition();
        // Taken from finger to wheel centre, so Atan2 points the opposite way; the 180 added below
        // turns it back and moves the result from -180..180 to 0..360. A finger straight above the
        // centre gives -90 + 180 = 90.
        var d = handle!.Transform.Position - finger;
        return 180f + MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
    }

    public void OnClickStartHandle()
    {
        if (!handle.IsAlive()) return;
        handle!.ShowImage("press");
        _handleAngle = FingerAngle();
    }

    public void OnDragHandle()
    {
        if (!handle.IsAlive()) return;
        soundController?.PlayEffectByKey("eff_car_game2_wheel", 1);
        var a = FingerAngle();
        var t = handle!.Transform;
        // Adding the finger's change rather than its angle keeps the wheel from jumping to the
        // finger. Crossing the 0/360 seam does no harm: wheel at 10, finger from 359 to 2 gives 10
        // - 357 = -347, which is brought to 13.
        var d = SteerWheel(t.LocalEulerAngles.Z + (a - _handleAngle), out var direction);
        if (direction != _handDirection) soundController?.PlayEffectByKey("eff_car_game2_handle", 1);
        _handDirection = direction;
        t.LocalEulerAngles = new Vector3(0, 0, d);
        // Moves on even while the wheel is held at a limit, so turning the finger back moves the
        // wheel at once instead of first making up the excess.
        _handleAngle = a;
    }

    /// <summary>
    /// The wheel's rotation after a turn to <paramref name="degrees"/>, brought into [0, 360) and held within
    /// the limits, and the way it steers: strictly between 0 and 180 is left (at most 30), anything else right
    /// (180 up to 330 is held at 330; exactly 0 counts as right).
    /// </summary>
    public static float SteerWheel(float degrees, out EDirection direction)
    {
        var d = Normalize(degrees);
        if (d > 0f && d < 180f)
        {
            direction = EDirection.Left;
            return MathF.Min(d, HANDLE_ANGLE_LIMIT_LEFT);
        }
        direction = EDirection.Right;
        return d >= 180f && d < HANDLE_ANGLE_LIMIT_RIGHT ? HANDLE_ANGLE_LIMIT_RIGHT : d;
    }

    public void OnClickEndHandle()
    {
        handle?.ShowImage("normal");
        _handDirection = EDirection.Center;
    }

    /// <summary>An angle brought into [0, 360).</summary>
    public static float Normalize(float degrees)
    {
        // The remainder keeps the sign of its input, hence the correction: -30 stays -30 and
        // becomes 330, while 725 becomes 5.
        var d = degrees % 360f;
        return d < 0f ? d + 360f : d;
    }

    // ---- every frame ---------------------------------------------------------------------------------

    protected override void Update()
    {
        // Catching comes before the speed update, so a fuel can caught in this frame already
        // counts in this frame's speed.
        var dt = Time.DeltaTime;
        MoveRoad(dt);
        CatchItem();
        UpdateSpeed(dt);
    }

    void MoveRoad(float dt)
    {
        if (!road.IsAlive()) return;
        // Once the gauge is full the road still moves on to the side set by OnFullChargedSlider,
        // while the wheel turns upright as if let go.
        var full = IsFull;
        switch (_handDirection)
        {
            case EDirection.Left:
                road!.LocalPosition = MoveTowards(road.LocalPosition, new Vector3(_carLeftLimit, 0, 0), _carSideMoveSpeed * dt);
                if (full) ReturnWheel(dt);
                break;
            case EDirection.Right:
                road!.LocalPosition = MoveTowards(road.LocalPosition, new Vector3(_carRightLimit, 0, 0), _carSideMoveSpeed * dt);
                if (full) ReturnWheel(dt);
                break;
            default:
                ReturnWheel(dt);
                break;
        }
    }

    /// <summary>
    /// Eases the wheel to upright by the shorter way: above 180 it goes up to 360, otherwise down
    /// to 0. Each frame covers dt * 3 of what is left, so at dt 1/60 a wheel at 30 goes to 28.5 and
    /// one at 330 to 331.5. The cap at 1 stops a long frame from overshooting.
    /// </summary>
    void ReturnWheel(float dt)
    {
        if (!handle.IsAlive()) return;
        var z = Normalize(handle!.Transform.LocalEulerAngles.Z);
        var rest = z > 180f ? 360f : 0f;
        z += (rest - z) * MathF.Min(1f, dt * 3f);
        handle.Transform.LocalEulerAngles = new Vector3(0, 0, z);
    }

    /// <summary>
    /// Without a slider this is false, so the car keeps driving.
    /// </summary>
    bool IsFull => sliderUI.IsAlive() && sliderUI!.IsFullCharged();

    void CatchItem()
    {
        if (!itemObjectGenerator.IsAlive() || !carCollider.IsAlive()) return;
        var items = itemObjectGenerator!.activeList;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            // hp is 1 from creation and 0 once caught, so an item still in the list after its
            // catch does not score again.
            if (!item.IsAlive() || item.hp <= 0) continue;
            var p = item.Transform.Position;
            if (!carCollider!.OverlapPoint(new Vector2(p.X, p.Y))) continue;
            Catch(item);
            // One a frame: a second item in the area is caught on a later frame if still there.
            return;
        }
    }

    /// <summary>
    /// The picture shown decides the kind: the star image scores as a star, and any other image
    /// counts as fuel.
    /// </summary>
    void Catch(NorvaObject item)
    {
        var s = Sheet;
        item.hp = 0;
        if (item.CurrentImageName() == STAR_ITEM)
        {
            soundController?.PlayEffectByKey("eff_car_game2_star");
            sliderUI?.AddProgress(s.star_score, 0.3f);
        }
        else
        {
            soundController?.PlayEffectByKey("eff_car_game2_fuel");
            sliderUI?.AddProgress(s.boost_score, 0.3f);
            // Set, not added: a second can during a boost restarts the full time instead of
            // lengthening it.
            _boostTimer = s.boost_time;
            _boostSpeedMul = s.boost_speed_mul;
            measure?.PlayAnimation("measure");
        }
        var p = item.Transform.Position;
        NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y), useSound: false);
        Destroy(item.GameObject);
    }

    void UpdateSpeed(float dt)
    {
        // The scenery stands still until the drive starts.
        if (!_driving) return;
        // With the default sheet this is 1.5 in the up gear and 0.8 in the down gear, doubled to 3
        // and 1.6 during a boost. It is read before the timer below runs, so the end of a boost
        // reaches the scenery on the next frame.
        var m = _boostSpeedMul * _gearSpeedMul;
        if (IsFull)
        {
            // Brakes once: the factor becomes 0 right after, so later frames do not restart the 3
            // s slowdown.
            if (_currentSpeedMul != 0f)
            {
                measure?.PlayAnimation("idle");
                SetTweenTimeScale(0f, 3f);
            }
            _currentSpeedMul = 0f;
            return;
        }
        if (_boostTimer > 0f)
        {
            SetActive(boostEffect, true);
            _boostTimer -= dt;
            if (_boostTimer <= 0f)
            {
                _boostSpeedMul = 1f;
                SetActive(boostEffect, false);
                measure?.PlayAnimation("idle");
            }
        }
        // Exact comparison works because the stored value comes from the same product, not from a
        // separate calculation.
        if (m == _currentSpeedMul) return;
        SetTweenTimeScale(m, 0.5f);
        // Items already on the road need the new factor here; later ones get it from
        // _currentSpeedMul when they are created.
        if (itemObjectGenerator.IsAlive())
            foreach (var item in itemObjectGenerator!.activeList)
                if (item.IsAlive() && item.GetComponent<MoveAccelTo>() is { } mover) mover.SetSpeedMultiple(m);
        _currentSpeedMul = m;
    }

    // ---- gear and toys -------------------------------------------------------------------------------

    public void OnClickStartGear()
    {
        if (_gearLock) return;
        _gearLock = true;
        DelayCallback(GEAR_LOCK_TIME, () => _gearLock = false);
        soundController?.PlayEffectByKey("eff_car_game2_stick");
        _gearDown = !_gearDown;
        gear?.ShowImage(_gearDown ? "down" : "up");
        soundController?.PlayEffectByKey(_gearDown ? "eff_car_game2_speeddown" : "eff_car_game2_speedup");
        // Only the factor changes here; UpdateSpeed sees the new product and tweens the scenery to
        // it over half a second.
        _gearSpeedMul = _gearDown ? Sheet.speed_by_geardown : Sheet.speed_by_gearup;
    }

    public void OnClickStartTV()
    {
        // A click counts only while the idle animation is current, so a character already playing
        // is not cut off or restarted.
        if (!tv.IsAlive() || tv!.CurrentAnimationName(0) != "idle") return;
        var k = Random.Range(0, 3);
        soundController?.PlayEffectByKey(TvEffects[k]);
        tv.PlayAnimation(string.Format(TV_ANIM_NAME, k + 1), "idle");
    }

    public void OnClickStartRadio()
    {
        if (!radio.IsAlive() || radio!.CurrentAnimationName(0) != "idle") return;
        soundController?.PlayEffectByKey("eff_car_game2_radio");
        radio.PlayAnimation("radio", "idle");
    }

    // ---- items ---------------------------------------------------------------------------------------

    public void OnCreateRoadObject(NorvaObject item)
    {
        var lane = Random.Range(0, 2);
        item.hp = 1;
        item.Transform.LocalScale = Vector3.Zero;
        // The start is copied as a local position while the target below is a world position, so
        // the start marks must lie in the same parent space as the items.
        if (lane < genPos.Count && genPos[lane].IsAlive()) item.Transform.LocalPosition = genPos[lane].LocalPosition;
        if (item.GetComponent<MoveAccelTo>() is { } mover && lane < toPos.Count && toPos[lane].IsAlive())
            mover.Init(toPos[lane].Position, 1f, _currentSpeedMul);
        item.GetComponent<IncreaseZorder>()?.ResetOrder();
        var r = Random.Range(0f, 1f);
        // With a ratio of 0.25, a draw of 0.1 gives a fuel can and 0.6 a star. This image is also
        // what Catch later reads to choose the score.
        item.ShowImage(r < Sheet.boost_gen_ratio ? BOOST_ITEM : STAR_ITEM);
    }

    // ---- the end -------------------------------------------------------------------------------------

    public void OnFullChargedSlider()
    {
        // Keeps the ending, and with it CEnd and the move to the next game, from being started a
        // second time.
        if (_ended) return;
        _ended = true;
        soundController?.PlayEffectByKey("eff_car_game2_brake");
        sliderUI?.GameObject.FadeChildren(0f, 1f);
        foreach (var side in sideObjectList) if (side.IsAlive()) side.FadeChildren(0f, 1f);
        if (itemObjectGenerator.IsAlive())
        {
            itemObjectGenerator!.Stop();
            itemObjectGenerator.DestroyAllObjects();
        }
        SetTouchable(gear, false);
        SetTouchable(handle, false);
        SetActive(boostEffect, false);
        handle?.ShowImage("normal");
        // x exactly 0 counts as the right-hand side.
        var left = road.IsAlive() && road!.Position.X > 0f;
        _handDirection = left ? EDirection.Left : EDirection.Right;
        EndingHouse = left ? 0 : 1;
        if (EndingHouse < endingSarniHouse.Count) SetActive(endingSarniHouse[EndingHouse], true);
        StartCoroutine(CEnd());
    }

    /// <summary>
    /// Needs EndingHouse to be set already, as it picks the Sarni to animate. The first wait
    /// matches the 3 s slowdown in UpdateSpeed, so she is animated once the car has stopped. TV and
    /// radio stay usable until the closing narration is over.
    /// </summary>
    IEnumerator CEnd()
    {
        yield return WaitForSeconds.Pooled(3f);
        if (EndingHouse < endingSarni.Count) endingSarni[EndingHouse]?.PlayAnimation("ending_l");
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        soundController?.PlayEffectByKey("eff_car_game2_ending");
        yield return SayAndWait("car_2_1_done", "narr_car_game2_03");
        SetTouchable(radio, false);
        SetTouchable(tv, false);
        SetTouchable(gear, false);
        yield return WaitForSeconds.Pooled(1f);
        NextGame(0f);
    }

    /// <summary>Bound to each scenery tween's loop step: once the gauge is full, the tween stops at its loop's
    /// end and its object goes.</summary>
    public void OnStepLoopObject(TweenAnimation anim)
    {
        // An object whose loop does not end during the slowdown gets no further step once the time
        // scale is 0, so it stays in view, standing still.
        if (!IsFull || !anim.IsAlive()) return;
        anim.Pause();
        anim.GameObject.SetActive(false);
    }

    /// <summary>Tweens the time scale of every scenery tween to <paramref name="timeScale"/> over
    /// <paramref name="duration"/> seconds (0: at once), replacing a change still running.</summary>
    public void SetTweenTimeScale(float timeScale, float duration)
    {
        foreach (var anim in loopTweenList)
        {
            if (!anim.IsAlive()) continue;
            // The older change must go first, or two tweens would write the same time scale
            // against each other. This also holds for a change made at once.
            if (_timeScaleTweens.TryGetValue(anim, out var running)) running.Kill();
            _timeScaleTweens.Remove(anim);
            var tween = anim.Tween;
            if (!tween.IsActive()) continue;
            if (duration <= 0f)
            {
                tween.TimeScale = timeScale;
                continue;
            }
            _timeScaleTweens[anim] = World.Tweens().TimeScaleTo(tween, timeScale, duration);
        }
    }

    static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var d = to - from;
        var length = d.Length();
        // Within one step of the target it lands exactly on it, so the road does not swing around
        // its limit; this also avoids dividing by a zero length. At the default 4 units per second
        // the road takes 0.55 s from the middle to 2.2.
        if (length <= maxStep || length == 0f) return to;
        return from + d / length * maxStep;
    }

    static void SetTouchable(NorvaObject? obj, bool on)
    {
        if (obj?.UserInput is { } input) input.Interatable = on;
    }

    static void SetActive(GameObject? go, bool active)
    {
        if (go.IsAlive()) go!.SetActive(active);
    }
}
