/*
 * Runs two drag games in a row, driven by input callbacks that OnEnable attaches. CStart opens
 * mopping after 1.5 s; each drag goes through OnDragMob, which places the mop, finds the puddle
 * under the cloth and calls Wipe. The last dried puddle starts CEndCleanWater, which hands over to
 * MatRollGame, where OnDragMatRollScreen moves the mat stop by stop until EndMatRoll calls
 * NextGame. In both stages a press cancels the waiting hint and a release restarts it while work
 * remains. _clearCount and _matrollStep hold the progress and only grow, so an instance plays
 * through once.
 */
using Engine.Animation;
using Engine.Tweening;
using Game.Framework;
using Norva;

namespace Game.Contents.House.Bathroom;

/// <summary>
/// Game 1-1, two stages. Mopping: the child scrubs each puddle with the mop until it is dry (a wipe per finger
/// travel of <see cref="MOB_DRAG_JUDGE"/> or per <c>mop_duration</c> seconds of movement on the puddle). Mat: the
/// child drags rightwards to unroll the non-skid mat stop by stop, Gundo and Fobi stepping along behind it.
/// </summary>
public sealed class BathRoom1_1 : GameBase
{
    public const int WATER_HP = 6;
    public const float MOB_DRAG_JUDGE = 1.0f;
    public const float MATROLL_DRAG_JUDGE = 1.0f;
    /// <summary>
    /// Offset from the cloth up to the mop object's own position: a cloth at (2, 1) puts the mop at
    /// (2, 2.5). Puddle tests use the cloth, not the mop's position.
    /// </summary>
    public static readonly Vector3 MOB_OFFSET = new(0, 1.5f, 0);
    public static readonly Vector3 ARROW_OFFSET = new(-0.14f, 0, 0);

    public BathRoomData? data;
    public GameObject? cleanWaterGameRoot;
    public UserInput? cleanWaterInput;
    /// <summary>The mop's stick, where the scrub hint points: a press on it takes the mop as it is held.</summary>
    public UserInput? mopInput;
    public Water[] waters = Array.Empty<Water>();
    public NorvaObject? character;
    public NorvaObject? mop;
    public GameObject? matrollGameRoot;
    public UserInput? rollInput;
    public GameObject? matroll;
    public NorvaObject? gundo;
    public NorvaObject? fobi;
    public Transform[] matrollPositions = Array.Empty<Transform>();
    public Transform[] gundoPositions = Array.Empty<Transform>();
    public Transform[] fobiPositions = Array.Empty<Transform>();
    public GameObject? rollGuide;

    int _clearCount;
    Animator? _matrollAnimator;
    Vector3 _matrollStartPosition;
    int _matrollStep, _gundoStep, _fobiStep;
    bool _moving;
    float _cleanDragTime;
    bool _mobOnWater;
    Vector3 _mobPrevPosition;
    // The mop from the finger moving it: a press on the floor brings the cloth under the finger, a press on the
    // stick keeps the mop where it was taken.
    Vector3 _grip = MOB_OFFSET;

    /// <summary>Puddles dried so far.</summary>
    public int ClearCount => _clearCount;
    /// <summary>Mat steps taken so far.</summary>
    public int MatrollStep => _matrollStep;

    int MopDuration => data?.Sheet.slip_prevention.mop_duration ?? 1;
    /// <summary>
    /// The floor of 0.1 keeps a zero or negative sheet value from giving a speed-based move that
    /// cannot arrive; without data the speed is 4.
    /// </summary>
    float MatSpeed => MathF.Max(0.1f, data?.Sheet.slip_prevention.mat_speed ?? 4);

    protected override void Awake()
    {
        base.Awake();
        // The unrolling animation sits on the mat or on its rolled part.
        _matrollAnimator = matroll.IsAlive() ? matroll!.GetComponentInChildren<Animator>(true) : null;
        // The places are collected before any puddle moves, then each puddle takes one out at
        // random, so the layout is a shuffle of the authored spots and none is handed out twice.
        var places = new List<Vector3>();
        foreach (var water in waters)
            if (water.IsAlive()) places.Add(water.Transform.Position);
        foreach (var water in waters)
        {
            if (!water.IsAlive()) continue;
            if (places.Count > 0) water.Transform.Position = places.PopRandom();
            water.HP = WATER_HP;
        }
        SetMoppable(false);
        if (rollGuide.IsAlive()) rollGuide!.SetActive(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (cleanWaterInput.IsAlive())
        {
            cleanWaterInput!.onClickStart.AddListener(OnClickStartMob);
            cleanWaterInput.onDrag.AddListener(OnDragMob);
            cleanWaterInput.onClickEnd.AddListener(OnClickEndMob);
        }
        if (mopInput.IsAlive())
        {
            mopInput!.onClickStart.AddListener(OnClickStartMopStick);
            mopInput.onDrag.AddListener(OnDragMob);
            mopInput.onClickEnd.AddListener(OnClickEndMob);
        }
        if (rollInput.IsAlive())
        {
            rollInput!.onClickStart.AddListener(OnClickStartMatRoll);
            rollInput.onDrag.AddListener(OnDragMatRollScreen);
            rollInput.onClickEnd.AddListener(OnClickEndMatRoll);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Mirrors OnEnable: without this, enabling again would add the handlers a second time and
        // one drag would be handled twice. It clears these inputs completely, including listeners
        // added elsewhere.
        cleanWaterInput?.RemoveAllListeners();
        mopInput?.RemoveAllListeners();
        rollInput?.RemoveAllListeners();
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_1");
        yield return WaitForSeconds.Pooled(1.5f);
        SetMoppable(true);
        Say("bath_1_1_mop", "narr_bathroom_game1_01");
        StartWaitForGuide(InduceCleanDrag);
    }

    // ---- mopping ------------------------------------------------------------------------------------------

    public void InduceCleanDrag()
    {
        soundController?.PlayEffectLoopWithInterval("narr_fobi_cheer_01~04", 3f);
        soundController?.PlayEffectLoopWithInterval("narr_gundo_cheer_01~04", 3f);
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1f);
        character?.PlayAnimation("cheer");
        if (mop.IsAlive()) mop!.Transform.ScaleTo(1.1f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetId(mop);
    }

    void SetMoppable(bool on)
    {
        if (cleanWaterInput.IsAlive()) cleanWaterInput!.Interatable = on;
        if (mopInput.IsAlive()) mopInput!.Interatable = on;
    }

    void OnClickStartMob() => TakeMop(MOB_OFFSET);

    /// <summary>
    /// The grip is measured before the mop moves. A mop at (3, 2.5) and a finger at (3.2, 2) give
    /// (-0.2, 0.5); PlaceMop adds this back to the finger, so the mop stays put unless its cloth
    /// has to be brought back inside the floor area.
    /// </summary>
    void OnClickStartMopStick() =>
        TakeMop(mop.IsAlive() ? mop!.Transform.Position - InputManager.Instance.GetInputWorldPosition() : MOB_OFFSET);

    void TakeMop(Vector3 grip)
    {
        _grip = grip with { Z = 0f };
        StopWaitForGuide();
        soundController?.StopAllEffectLoopWithInterval();
        character?.PlayAnimation("idle");
        if (!mop.IsAlive()) return;
        // The pulse was tagged with the mop as its id, which is how it is found here. Killing it
        // leaves the scale anywhere between 1 and 1.1, hence the reset.
        World.Tweens().Kill(mop);
        mop!.Transform.LocalScale = Vector3.One;
        PlaceMop(InputManager.Instance.GetInputWorldPosition());
    }

    /// <summary>Moves the mop with the finger at <paramref name="finger"/>, its cloth kept on the floor; returns
    /// where the cloth is.</summary>
    Vector3 PlaceMop(Vector3 finger)
    {
        // With the floor grip the two offsets cancel and the cloth lies under the finger. The
        // limit applies to the cloth, so the stick may still reach outside the area.
        var cloth = finger + _grip - MOB_OFFSET;
        if (cleanWaterInput?.TouchCollider is { } area) cloth = Util.InBoundaryPosition(cloth, area.Bounds);
        cloth.Z = 0f;
        if (mop.IsAlive()) mop!.Transform.Position = cloth + MOB_OFFSET;
        return cloth;
    }

    void OnDragMob()
    {
        var p = InputManager.Instance.GetInputWorldPosition();
        var c = PlaceMop(p);

        // Takes the first wet puddle in array order under the cloth; where two overlap, the later
        // one waits until the first is dry. Dried puddles stay in the array and are passed over by
        // their HP.
        Water? water = null;
        foreach (var w in waters)
        {
            if (!w.IsAlive() || w.HP <= 0 || !Contains2D(w.GetBounds(), c)) continue;
            water = w;
            break;
        }
        if (water == null)
        {
            _cleanDragTime = 0f;
            if (mop.IsAlive() && mop!.CurrentAnimationName() != "idle") mop.PlayAnimation("idle");
            _mobOnWater = false;
            return;
        }

        // The first call on a puddle only records the finger, so touching it wipes nothing. After
        // that a wipe needs MopDuration seconds of drag calls or a finger more than 1 unit from
        // the last recorded point: from x = 0, 1.0 is not enough and 1.1 is. The distance is a
        // straight line, so short back-and-forth strokes count through time instead.
        if (!_mobOnWater) _mobPrevPosition = p;
        else if (_cleanDragTime >= MopDuration || Vector3.Distance(_mobPrevPosition, p) > MOB_DRAG_JUDGE) Wipe(water, p);

        _cleanDragTime += Time.DeltaTime;
        if (mop.IsAlive() && mop!.CurrentAnimationName() != "clean") mop.PlayAnimation("clean");
        _mobOnWater = true;
    }

    void Wipe(Water water, Vector3 p)
    {
        soundController?.PlayEffectByKey("eff_bathroom_game1_mop", 1);
        _cleanDragTime = 0f;
        _mobPrevPosition = p;
        water.HP--;
        // Opacity follows the HP left: the first of six wipes fades to 5/6, about 0.83. Without
        // the cast, integer division would give 0 at once.
        water.GameObject.FadeChildren(water.HP / (float)WATER_HP, 0.2f);
        if (water.HP > 0) return;

        soundController?.PlayEffectByKey("eff_fobi_joy_01~04");
        soundController?.PlayEffectByKey("eff_gundo_joy_01~04");
        _clearCount++;
        var at = water.Transform.Position;
        NorvaEffect.Instance.ShowBling(new Vector2(at.X, at.Y));
        if (_clearCount < waters.Length) character?.PlayAnimation("joy", "idle");
        else StartCoroutine(CEndCleanWater());
    }

    void OnClickEndMob()
    {
        if (mop.IsAlive())
        {
            mop!.PlayAnimation("idle");
            PlaceMop(InputManager.Instance.GetInputWorldPosition());
        }
        _cleanDragTime = 0f;
        if (_clearCount < waters.Length) StartWaitForGuide(InduceCleanDrag);
    }

    public IEnumerator CEndCleanWater()
    {
        // Input closes first so the mop cannot be dragged while it fades. The mat stage follows
        // after 3 s: the 2 s wait, then 1 s for the character's fade.
        SetMoppable(false);
        if (mop.IsAlive()) mop!.GameObject.FadeChildren(0f, 1f);
        soundController?.PlayEffectByKey("eff_bathroom_game1_ending_1");
        soundController?.PlayEffectByKey("eff_bathroom_game1_shine");
        character?.PlayAnimation("ending");
        NorvaEffect.Instance.ShowCleanEffectOnScreen();
        yield return WaitForSeconds.Pooled(2f);
        if (character.IsAlive()) character!.GameObject.FadeChildren(0f, 1f);
        DelayCallback(1f, MatRollGame);
    }

    // ---- mat ----------------------------------------------------------------------------------------------

    public void MatRollGame()
    {
        Say("bath_1_1_mat", "narr_bathroom_game1_02");
        mop?.SetActive(false);
        character?.SetActive(false);
        if (cleanWaterGameRoot.IsAlive()) cleanWaterGameRoot!.SetActive(false);
        if (matrollGameRoot.IsAlive()) matrollGameRoot!.SetActive(true);
        if (_matrollAnimator.IsAlive()) _matrollAnimator!.Enabled = false;
        PulseMat();
        StartWaitForGuide(InduceDragMatroll);
    }

    void PulseMat()
    {
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
        if (matroll.IsAlive()) matroll!.Transform.ScaleTo(1.05f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetId(matroll);
    }

    bool MatPulsing => matroll.IsAlive() && World.Tweens().IsTweening(matroll!);

    public void InduceDragMatroll()
    {
        if (rollGuide.IsAlive() && matroll.IsAlive())
        {
            rollGuide!.Transform.Position = matroll!.Transform.Position + ARROW_OFFSET;
            rollGuide.SetActive(true);
        }
        // MatRollGame already starts a pulse, so a new one is needed only after a press has
        // cleared it; two would work on the same scale at once.
        if (!MatPulsing) PulseMat();
    }

    public void ClearInduceDragMatroll()
    {
        if (rollGuide.IsAlive()) rollGuide!.SetActive(false);
        if (MatPulsing)
        {
            World.Tweens().Kill(matroll!);
            matroll!.Transform.LocalScale = Vector3.One;
        }
        soundController?.StopEffectLoopWithInterval("eff_scaling");
    }

    void OnClickStartMatRoll()
    {
        soundController?.StopEffectLoopWithInterval("eff_scaling");
        _matrollStartPosition = InputManager.Instance.GetInputWorldPosition();
        StopWaitForGuide();
        ClearInduceDragMatroll();
    }

    void OnDragMatRollScreen()
    {
        // Drags are ignored until the mat arrives. The flag stays set after the last stop, so no
        // further step can start during the ending.
        if (_moving) return;
        var w = InputManager.Instance.GetInputWorldPosition();
        if (w.X - _matrollStartPosition.X <= MATROLL_DRAG_JUDGE) return;

        _moving = true;
        soundController?.PlayEffectByKey("eff_step");
        soundController?.PlayEffectByKey("eff_bathroom_game1_gundowalk");
        soundController?.PlayEffectByKey("eff_bathroom_game1_matrolling");
        // Counting up before use means index 0 is never a target: with four positions, three steps
        // reach the last one, index 3.
        var s = ++_matrollStep;
        _gundoStep++;
        _fobiStep++;

        if (s < matrollPositions.Length && matroll.IsAlive() && matrollPositions[s].IsAlive())
        {
            if (_matrollAnimator.IsAlive()) _matrollAnimator!.Enabled = true;
            var stop = matrollPositions[s].Position;
            var last = s == matrollPositions.Length - 1;
            matroll!.Transform.MoveTo(stop, MatSpeed).SetSpeedBased().OnComplete(() =>
            {
                NorvaEffect.Instance.ShowBling(new Vector2(stop.X, stop.Y));
                if (_matrollAnimator.IsAlive()) _matrollAnimator!.Enabled = false;
                // The next step is measured from where the finger was when this one began, so a
                // finger that kept moving can trigger it without lifting: after a step triggered
                // at x = 1.2, the next needs more than 2.2.
                _matrollStartPosition = w;
                if (!last)
                {
                    _moving = false;
                    return;
                }
                if (matroll.IsAlive()) matroll!.FadeChildren(0f, 0.5f);
                DelayCallback(0.5f, EndMatRoll);
            });
        }
        StepCharacter(gundo, gundoPositions, _gundoStep);
        StepCharacter(fobi, fobiPositions, _fobiStep);
    }

    /// <summary>
    /// A missing character or a list with no stop for this step leaves that character standing, and
    /// the mat does not wait for either of them. MatSpeed is in units per second here: 2 units at
    /// speed 4 take 0.5 s, so arrival can differ from the mat's.
    /// </summary>
    void StepCharacter(NorvaObject? who, Transform[] stops, int s)
    {
        if (!who.IsAlive() || s >= stops.Length || !stops[s].IsAlive()) return;
        who!.PlayAnimation("walk");
        who.Transform.MoveTo(stops[s].Position, MatSpeed).SetSpeedBased().OnComplete(() => who?.PlayAnimation("idle"));
    }

    void OnClickEndMatRoll()
    {
        // The step is counted when the mat sets off, so a release during the last roll already
        // finds nothing left and starts no hint.
        if (_matrollStep < matrollPositions.Length - 1) StartWaitForGuide(InduceDragMatroll);
    }

    void EndMatRoll()
    {
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        gundo?.PlayAnimation("ending");
        fobi?.PlayAnimation("ending");
        soundController?.PlayEffectByKey("eff_bathroom_game1_ending_2");
        var length = Say("bath_1_1_done", "narr_bathroom_game1_03");
        NextGame(length + 1f);
    }

    /// <summary>
    /// Depth is ignored, and a point exactly on an edge counts as inside.
    /// </summary>
    static bool Contains2D(Bounds b, Vector3 p) => p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y;
}
