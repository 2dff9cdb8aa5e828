/*
 * Runs a two-part game from coroutines, input callbacks and a per-frame chase. Awake wires the
 * stickers and Halvo's input, then Start speaks the introduction and opens the sticker bar; the
 * success callback leads to CStartGame2, which turns on the gauge, the carrying and two loops. One
 * loop sends passers-by along free lines, the other looks for one close enough to chase and hands
 * it to Update through _isHalvoTracing and _tracingTarget. Pressing Halvo interrupts the chase,
 * and letting him go inside the circle calls Return, which counts the rescue and either starts a
 * new search or ends the game.
 */
using Engine.Physics;
using Engine.Skeletal;
using Engine.Tweening;
using Game.App;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Mart.Lostchild;

/// <summary>
/// Game 1-1. Calming: Halvo cries; the child drags the calm sticker onto him (other feelings make him act them out
/// and go back to the bar). Staying put: Halvo stands in the meeting circle while passers-by walk through the
/// mart; when one passes close he walks after it and plays, and the child carries him back into the circle. Each
/// return fills the gauge, and passers-by come more often and walk faster as it fills.
/// </summary>
public sealed class LostChild1_1 : GameBase
{
    /// <summary>A walking line of the mart (scene data): its ends, and the ends of the current walk.</summary>
    public sealed class Line
    {
        /// <summary>
        /// Needs at least two spots before the line is used, since Walk picks one as the start and
        /// a different one as the end.
        /// </summary>
        public List<Transform> spots = new();
        /// <summary>
        /// Set by Walk and cleared when that walk completes, so a walk paused by Halvo keeps its
        /// line taken and nobody else is sent along it.
        /// </summary>
        public bool isUse;
        public Transform? startPos;
        public Transform? endPos;
    }

    /// <summary>A passer-by (scene data).</summary>
    public sealed class Character
    {
        public Transform? moveRoot;
        public NorvaObject? norvaObj;
        /// <summary>
        /// Set from the side of Halvo's spot on which the walk starts; it picks the _r or _l
        /// animation for walking, for resuming a walk and for the ending.
        /// </summary>
        public bool isRight;
        public Line? line;
        /// <summary>
        /// True from the start of a walk until it completes, pauses included, so that the generator
        /// does not send the same passer-by out twice.
        /// </summary>
        public bool isGen;
        public string walkSoundKey = "";
        public string jokeSoundKey = "";
        /// <summary>The current walk, paused while Halvo plays with the passer-by.</summary>
        public Tween walkTween;
    }

    /// <summary>How far beside a passer-by Halvo stops: side by side, neither drawn over the other.</summary>
    public static readonly Vector3 ENTER_OFFSET = new(1.5f, 0f, 0f);
    public const string HINT_NARRATION = "narr_missing_game1_06";
    /// <summary>Seconds Halvo plays with a passer-by before the staying-put hint is spoken.</summary>
    public const float HINT_NARRATION_DELAY = 5f;

    /// <summary>
    /// May be null: the code then falls back to the field defaults for interval and speed, a chase
    /// speed of 3 and a goal of one return.
    /// </summary>
    public LostChildData? data;
    public NorvaObject? halvo;
    public BoxCollider2D? halvoStickerCollider;
    public Transform? stickerBar;
    public List<Transform> stickerSpots = new();
    public List<LostChild1_1_Sticker> stickers = new();
    /// <summary>
    /// The anchor that the chase moves and Return puts back on the circle. Dragging displaces the
    /// figure in halvo instead, so the two must be told apart when positions are read.
    /// </summary>
    public Transform? halvoMoveSpot;
    public List<Character> characters = new();
    public List<Line> lines = new();
    public SmoothSlider? gauge;
    public BoxCollider2D? circleCollider;
    public GameObject? triangleObj;
    /// <summary>
    /// A passer-by touching any one of these is near enough to be chased.
    /// </summary>
    public List<BoxCollider2D> halvoFindColliders = new();
    /// <summary>Shows where the sticker goes while Halvo still cries.</summary>
    public GameObject? dropHint;
    /// <summary>Where Halvo's figure stands under <see cref="halvoMoveSpot"/>.</summary>
    public Vector3 figureLocalPosition = new(0f, 1.6f, 0f);

    public readonly string[] halvoMoveStartSoundKeys = { "narr_missing_game1_11", "narr_missing_game1_12" };
    public readonly string[] halvoRewindSoundKeys = { "narr_missing_game1_08", "narr_missing_game1_09", "narr_missing_game1_10" };

    /// <summary>
    /// True from StartGame until CEndGame; the press and release handlers and the hint do nothing
    /// outside that span.
    /// </summary>
    bool _bGameStart;
    /// <summary>
    /// Set at the first press of a sticker, and read by CStart to decide whether the child still
    /// needs the third spoken line.
    /// </summary>
    bool _isStartedGame;
    float _initStickerBarPosY;
    Coroutine? _cPlayStickerWaveEffect;
    readonly float _tracingCatchDistanceInterval = 0.5f;
    float _friendGenInterval = 3f;
    float _friendMoveSpeed = 1f;
    /// <summary>
    /// False from the first frame of a chase until Return, so it stays false while Halvo is carried
    /// or has been dropped outside the circle.
    /// </summary>
    bool _isHalvoInitPos = true;
    bool _isHalvoPress;
    /// <summary>
    /// The animation to take up again when Halvo is let go outside the circle: idle_mild if the
    /// chase was cut short, a joke one if he had caught up.
    /// </summary>
    string _prvHalvoAni = "";
    bool _isHalvoDirRight;
    bool _isHalvoTracing;
    /// <summary>
    /// Marks that the one-time start of the current chase is done. It must be cleared whenever a
    /// chase ends or is broken off, or the next one would keep the old direction and stay silent.
    /// </summary>
    bool _isHalvoTracingInit;
    /// <summary>
    /// Kept after Halvo is back, so that the next search passes over the one he has just followed.
    /// </summary>
    Character? _tracingTarget;
    Coroutine? _cFindTraceTargetAndMove;
    Coroutine? _cAutoGenCharacter;
    Coroutine? _cHintNarration;
    bool _hintNarrationPlayed;
    int _curAcqReset;
    int _curBalanceDataLevel;
    int _prvLayerOrder;
    bool _secondPhase;

    public bool IsGameStart => _bGameStart;
    public bool IsSecondPhase => _secondPhase;
    public bool IsHalvoTracing => _isHalvoTracing;
    public bool IsHalvoInitPos => _isHalvoInitPos;
    public bool IsHalvoPress => _isHalvoPress;
    public int CurAcqReset => _curAcqReset;
    public int CurBalanceDataLevel => _curBalanceDataLevel;
    public Character? TracingTarget => _tracingTarget;
    /// <summary>Halvo plays with the passer-by he caught up with, waiting to be carried back.</summary>
    public bool IsHalvoAway => _secondPhase && !_isHalvoInitPos && !_isHalvoTracing && !_isHalvoPress;
    public float FriendGenInterval => _friendGenInterval;
    public float FriendMoveSpeed => _friendMoveSpeed;

    protected override void Awake()
    {
        base.Awake();
        InitGame();
    }

    public void InitGame()
    {
        if (!SoundManager.Instance.Init) soundController?.Init();
        // Must be read before the bar first moves, because this height is where MoveStickerBar
        // later lowers it to.
        if (stickerBar.IsAlive()) _initStickerBarPosY = stickerBar!.Position.Y;
        // Shuffling before the pairing by index puts the feelings in a different order on the bar;
        // the loop stops at the shorter of the two lists.
        stickers.Shuffle();
        for (var i = 0; i < stickerSpots.Count && i < stickers.Count; i++)
        {
            var sticker = stickers[i];
            sticker.Transform.SetParent(stickerSpots[i], false);
            sticker.Transform.LocalPosition = Vector3.Zero;
            sticker.OnStickToTarget = OnStickToTarget;
            sticker.OnPress = OnPressSticker;
            sticker.OnFailStick = OnFailStick;
            sticker.OnSuccess = OnSuccessStick;
            sticker.OnFail = OnFailSticker;
            sticker.Init();
        }
        SetHalvoOrder(halvoMoveSpot.IsAlive() ? halvoMoveSpot!.Position.Y : 0f);
        // Put away until the second phase (a fade alone misses what is not awake yet).
        if (gauge.IsAlive()) gauge!.GameObject.SetActive(false);
        // Row 0 gives the opening pace and matches balance level 0; UpdateBalance goes on from row
        // 1.
        if (data?.Game1BalanceInfo is { Length: > 0 } rows)
        {
            _friendMoveSpeed = rows[0].friendMoveSpeed;
            _friendGenInterval = rows[0].friendGenInterval;
        }
        if (halvo?.UserInput is { } input)
        {
            // Halvo can't be picked up while he is being calmed; CStartGame2 turns this on again
            // together with dragging.
            input.Interatable = false;
            input.onClickStart.AddListener(OnHalvoPress);
            input.onClickEnd.AddListener(OnHalvoRelease);
        }
        foreach (var c in characters) c.isRight = false;
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        SoundManager.Instance.StopAllBgm();
        soundController?.PlayBGMByKey("music_14");
        yield return WaitForSeconds.Pooled(1.5f);
        var length = Say("mart_lostchild_1_1", "narr_missing_game1_01");
        yield return WaitForSeconds.Pooled(length + 0.5f);
        length = Say(null, "narr_missing_game1_02");
        // Play opens while the second line is still being spoken, so a quick child need not wait.
        // The third line is then skipped if a sticker has been pressed by the time the wait ends.
        StartGame();
        yield return WaitForSeconds.Pooled(length + 1f);
        if (!_isStartedGame) Say(null, "narr_missing_game1_03");
    }

    public void StartGame()
    {
        _bGameStart = true;
        halvo?.PlayAnimation("idle_cry");
        MoveStickerBar(up: true);
        foreach (var s in stickers) s.ActiveTouchEvent();
        StartWaitForGuide(PlayStickerWave, 5f);
    }

    // ---- calming ---------------------------------------------------------------------------------------

    bool OnStickToTarget(NorvaObject sticker) =>
        halvoStickerCollider.IsAlive() && halvoStickerCollider!.Bounds.Intersects(sticker.GetCollisionBounds());

    void OnPressSticker()
    {
        _isStartedGame = true;
        soundController?.PlayEffectByKey("eff_btn");
        StopWaitForGuide(StopStickerWave);
    }

    /// <summary>
    /// Only sends the guide wave back into waiting; unlike OnFailSticker it gets no feeling and
    /// leaves Halvo's animation alone.
    /// </summary>
    void OnFailStick()
    {
        soundController?.PlayEffectByKey("eff_return");
        StartWaitForGuide(PlayStickerWave, 5f);
    }

    void OnFailSticker(LostChild1_1_Sticker.eEmotion emotion)
    {
        soundController?.PlayEffectByKey("eff_return");
        StartWaitForGuide(PlayStickerWave, 5f);
        // Any feeling other than Panic or Cry falls to the angry pair, so a new value in the enum
        // needs its own case here.
        var (ani, eff) = emotion switch
        {
            LostChild1_1_Sticker.eEmotion.Panic => ("panic", "eff_missing_game1_panic"),
            LostChild1_1_Sticker.eEmotion.Cry => ("cry", "eff_missing_game1_cry"),
            _ => ("angry", "eff_missing_game1_angry"),
        };
        soundController?.PlayEffectByKey(eff);
        halvo?.PlayAnimation(ani, "idle_cry");
    }

    void OnSuccessStick()
    {
        soundController?.PlayEffectByKey("eff_missing_game1_mild");
        OnTestGame1Success();
    }

    /// <summary>The calm sticker's success without its sound: sparks, Halvo calm, the bar down, the second phase.</summary>
    public void OnTestGame1Success()
    {
        if (halvo.IsAlive()) NorvaEffect.Instance.ShowBling(At(halvo!.Transform));
        halvo?.PlayAnimation("mild");
        if (dropHint.IsAlive()) dropHint!.SetActive(false);
        foreach (var s in stickers) s.InactiveTouchEvent();
        MoveStickerBar(up: false);
        StartCoroutine(CStartGame2());
    }

    void MoveStickerBar(bool up)
    {
        if (!stickerBar.IsAlive()) return;
        var banner = NativeMessageManager.NativeBridge?.GetBannerHeight() ?? 0f;
        // The raised height is measured from the banner's height, so a taller banner lifts the bar
        // by as much.
        var target = up ? banner - 2.97f : _initStickerBarPosY;
        // Dividing the distance by 3 keeps the speed at 3 units a second: a bar going from -5 to
        // -2.97 has 2.03 units to cover and takes about 0.68 seconds.
        stickerBar!.MoveYTo(target, MathF.Abs(stickerBar!.Position.Y - target) / 3f);
        soundController?.PlayEffectByKey(up ? "eff_stickerbarup" : "eff_stickerbardown");
    }

    void PlayStickerWave()
    {
        // Ends a wave already running, so that two loops never scale the same stickers.
        StopStickerWave();
        _cPlayStickerWaveEffect = StartCoroutine(CPlayStickerWave());
    }

    IEnumerator CPlayStickerWave()
    {
        // Has no end of its own and runs until StopStickerWave. Each sticker takes up 0.2 seconds
        // whether it is shown or not, so four of them and the pause make a round of 2.8 seconds.
        while (true)
        {
            foreach (var s in stickers)
            {
                if (s.IsAlive() && s.GameObject.ActiveSelf) s.Transform.ScaleTo(1.1f, 0.2f).SetLoops(2, LoopType.Yoyo).SetId("sticker");
                yield return WaitForSeconds.Pooled(0.2f);
            }
            yield return WaitForSeconds.Pooled(2f);
        }
    }

    void StopStickerWave()
    {
        if (_cPlayStickerWaveEffect != null) StopCoroutine(_cPlayStickerWaveEffect);
        _cPlayStickerWaveEffect = null;
        // A killed tween can leave a sticker part-way through its swell, so the scales are set
        // back to one after the kill, not before.
        World.Tweens().Kill("sticker");
        foreach (var s in stickers)
            if (s.IsAlive()) s.Transform.LocalScale = Vector3.One;
    }

    // ---- staying put -----------------------------------------------------------------------------------

    IEnumerator CStartGame2()
    {
        yield return WaitForSeconds.Pooled(1f);
        SoundManager.Instance.StopAllBgm();
        soundController?.PlayBGMByKey("music_48");
        yield return SayAndWait("mart_lostchild_1_1_stay", "narr_missing_game1_05", 1f);
        if (gauge.IsAlive())
        {
            gauge!.GameObject.SetActive(true);
            // The zero-length fade sets the starting point, from which the second call brings the
            // gauge in over one second.
            Norva.Extensions.Extensions.FadeChildren(gauge.Transform, 0f, 0f);
            Norva.Extensions.Extensions.FadeChildren(gauge.Transform, 1f, 1f);
            // The same fallback of 1 is used in Return, so the bar is full just when the game
            // ends.
            if (gauge.slider.IsAlive()) gauge.slider!.MaxValue = data?.Game1GaugeMaxCount ?? 1f;
        }
        halvo?.PlayAnimation("idle_mild");
        if (halvo?.UserInput is { } input)
        {
            input.useDrag = true;
            input.Interatable = true;
        }
        if (circleCollider.IsAlive()) circleCollider!.GameObject.SetActive(true);
        // Set only after the narration and the input are ready, since IsHalvoAway depends on it.
        _secondPhase = true;
        _cAutoGenCharacter = StartCoroutine(CAutoGenCharacter());
        StartFind();
    }

    IEnumerator CAutoGenCharacter()
    {
        // Runs until CEndGame stops it. The interval is read afresh in each round, so a faster
        // pace takes effect after the current wait; a round with no free line or passer-by sends
        // nobody.
        while (true)
        {
            var freeLines = lines.Where(l => !l.isUse && l.spots.Count >= 2).ToList();
            var freeCharacters = characters.Where(c => !c.isGen && c.moveRoot.IsAlive()).ToList();
            if (freeLines.Count > 0 && freeCharacters.Count > 0) Walk(freeCharacters.SelectRandom(), freeLines.SelectRandom());
            Log.Info(string.Format("delay : {0}", _friendGenInterval));
            yield return WaitForSeconds.Pooled(_friendGenInterval);
        }
    }

    void Walk(Character c, Line line)
    {
        c.isGen = true;
        line.isUse = true;
        var start = line.spots.SelectRandom();
        // The last spot other than the start: with spots A, B and C, a walk from A or B ends at C
        // and one from C ends at B.
        var end = line.spots.Last(s => s != start);
        line.startPos = start;
        line.endPos = end;
        c.line = line;
        var root = c.moveRoot!;
        root.SetParent(start, true);
        root.Position = start.Position;
        // Distance over speed gives the seconds: 12 units at speed 2 take 6. The floor of 0.01
        // prevents a division by zero. The time is fixed here, so later speed changes affect new
        // walks only.
        var time = Vector3.Distance(start.Position, end.Position) / MathF.Max(_friendMoveSpeed, 0.01f);
        // Only completion frees the passer-by and the line; while the tween is paused both remain
        // reserved.
        c.walkTween = root.MoveTo(end.Position, time).SetId(c.norvaObj?.GameObject).OnComplete(() =>
        {
            soundController?.StopEffectLoopWithInterval(c.walkSoundKey);
            c.isGen = false;
            line.isUse = false;
        });
        var halvoX = halvoMoveSpot.IsAlive() ? halvoMoveSpot!.Position.X : 0f;
        // Judged by Halvo's spot and not by the end of the walk; a start at exactly his x counts
        // as walking left.
        c.isRight = halvoX > start.Position.X;
        // Drawn by depth as Halvo is, a step behind him on a tie: the far line passes behind him, the near one in front.
        if (c.norvaObj?.Anim is { } body) body.SortingOrder = SortingOrderOf(start.Position.Y) - 1;
        c.norvaObj?.PlayAnimation(c.isRight ? "walk_r" : "walk_l");
        if (c.walkSoundKey.Length > 0) soundController?.PlayEffectLoopWithInterval(c.walkSoundKey, 3f);
    }

    void StartFind()
    {
        // Keeps a single search alive, whichever of the callers asked for a new one.
        StopFind();
        _cFindTraceTargetAndMove = StartCoroutine(CFindTraceTargetAndMove());
    }

    void StopFind()
    {
        if (_cFindTraceTargetAndMove == null) return;
        StopCoroutine(_cFindTraceTargetAndMove);
        _cFindTraceTargetAndMove = null;
    }

    IEnumerator CFindTraceTargetAndMove()
    {
        Log.Info("start find");
        // Gives Halvo three quiet seconds in the circle before the first look; after that he looks
        // once a second.
        yield return WaitForSeconds.Pooled(3f);
        while (true)
        {
            Character? candidate = null;
            foreach (var c in characters)
            {
                if (!c.norvaObj.IsAlive() || c == _tracingTarget) continue;
                var bounds = c.norvaObj!.GetCollisionBounds();
                // There is no break, so if several passers-by touch the colliders the last one in
                // the list is chosen.
                foreach (var find in halvoFindColliders)
                    if (find.IsAlive() && find.Bounds.Intersects(bounds)) candidate = c;
            }
            if (candidate != null)
            {
                // The search only raises the flag and names the target; Update does the walking.
                // The handle is cleared because this coroutine ends here by itself.
                _isHalvoTracing = true;
                _tracingTarget = candidate;
                _cFindTraceTargetAndMove = null;
                yield break;
            }
            yield return WaitForSeconds.Pooled(1f);
        }
    }

    protected override void Update()
    {
        // Done before the early return, so the arrow can change sides while Halvo is being carried
        // as well.
        PlaceCircleArrow();
        if (!_isHalvoTracing || _tracingTarget?.moveRoot is not { } target || !halvoMoveSpot.IsAlive()) return;
        soundController?.PlayEffectByKey("eff_step", 1);
        SetHalvoOrder(halvoMoveSpot!.Position.Y);
        _isHalvoInitPos = false;
        if (!_isHalvoTracingInit)
        {
            Say(null, halvoMoveStartSoundKeys.SelectRandom());
            _isHalvoTracingInit = true;
            // Decided once for each chase, so he keeps to the same side even if the passer-by
            // crosses him; equal x counts as right.
            _isHalvoDirRight = !(halvoMoveSpot.Position.X > target.Position.X);
            halvo?.PlayAnimation(_isHalvoDirRight ? "walk_r" : "walk_l");
            StartWaitForGuide(ShowCircleGuide, 0f);
        }
        // He aims for a point 1.5 units short of the passer-by, on his own side: walking right
        // towards x 4, he makes for 2.5.
        var goal = _isHalvoDirRight ? target.Position - ENTER_OFFSET : target.Position + ENTER_OFFSET;
        // The share of the remaining way covered in this frame: speed 3 at 60 frames a second
        // gives 0.05. The clamp keeps a long frame from carrying him past the goal.
        var t = Math.Clamp(Time.DeltaTime * (data?.Game1HalvoTracingSpeed ?? 3f), 0f, 1f);
        halvoMoveSpot.Position = Vector3.Lerp(halvoMoveSpot.Position, goal, t);
        _prvHalvoAni = "idle_mild";
        if (Vector3.Distance(halvoMoveSpot.Position, goal) >= _tracingCatchDistanceInterval) return;

        _isHalvoTracing = false;
        _isHalvoTracingInit = false;
        var c = _tracingTarget;
        if (c.jokeSoundKey.Length > 0) soundController?.PlayEffectLoopWithInterval(c.jokeSoundKey, 3f);
        soundController?.StopEffectLoopWithInterval(c.walkSoundKey);
        // Paused, not killed, so that Return can let the passer-by finish the same walk.
        c.walkTween.Pause();
        // The two get opposite sides: when Halvo has come from the left, the passer-by plays
        // joke_l and Halvo joke_r.
        c.norvaObj?.PlayAnimation(_isHalvoDirRight ? "joke_l" : "joke_r");
        _prvHalvoAni = _isHalvoDirRight ? "joke_r" : "joke_l";
        halvo?.PlayAnimation(_prvHalvoAni);
        StartHintNarration();
    }

    /// <summary>
    /// These must match the names of the children under triangleObj; a child that is not found is
    /// simply not switched.
    /// </summary>
    public const string ARROW_FROM_LEFT = "FromLeft";
    public const string ARROW_FROM_RIGHT = "FromRight";

    void ShowCircleGuide()
    {
        World.Tweens().Restart("circle");
        if (!triangleObj.IsAlive()) return;
        triangleObj!.SetActive(true);
        PlaceCircleArrow();
    }

    /// <summary>Shows the arrow into the circle on the side farther from both Halvo and the passer-by he went after,
    /// so it lies across neither.</summary>
    void PlaceCircleArrow()
    {
        if (!triangleObj.IsAlive() || !triangleObj!.ActiveSelf) return;
        var centre = triangleObj.Transform.Position.X;
        // The distance from an arrow's place to the nearer of the two figures. With the circle at
        // 0, Halvo at -2 and the other at -3.5, the right side gives 3.9 and the left 0.1, so the
        // right arrow shows. A tie goes to the left.
        float Clearance(float side)
        {
            var end = centre + side * ARROW_REACH;
            var clear = halvo.IsAlive() ? MathF.Abs(halvo!.Transform.Position.X - end) : float.MaxValue;
            if (_tracingTarget?.moveRoot is { } other) clear = MathF.Min(clear, MathF.Abs(other.Position.X - end));
            return clear;
        }
        var right = Clearance(1f) > Clearance(-1f);
        triangleObj.Transform.Find(ARROW_FROM_LEFT)?.GameObject.SetActive(!right);
        triangleObj.Transform.Find(ARROW_FROM_RIGHT)?.GameObject.SetActive(right);
    }

    /// <summary>How far from the circle's middle an arrow into it reaches (the middle of its shaft).</summary>
    const float ARROW_REACH = 1.9f;

    void HideCircleGuide()
    {
        World.Tweens().Pause("circle");
        if (triangleObj.IsAlive()) triangleObj!.SetActive(false);
    }

    // The staying-put hint gets a moment of its own: a while after Halvo has wandered off and nobody fetched him.
    void StartHintNarration()
    {
        StopHintNarration();
        // The hint is spoken once in a game; the flag is set only when it is really spoken, so a
        // wait cut short leaves it for the next time.
        if (_hintNarrationPlayed) return;
        _cHintNarration = StartCoroutine(CHintNarration());
    }

    IEnumerator CHintNarration()
    {
        yield return WaitForSeconds.Pooled(HINT_NARRATION_DELAY);
        _cHintNarration = null;
        // Asked again after the wait, because Halvo may have been fetched or picked up, or the
        // game ended, in the meantime.
        if (!_bGameStart || _isHalvoInitPos || _isHalvoPress) yield break;
        _hintNarrationPlayed = true;
        Say(null, HINT_NARRATION);
    }

    void StopHintNarration()
    {
        if (_cHintNarration != null) StopCoroutine(_cHintNarration);
        _cHintNarration = null;
    }

    void OnHalvoPress()
    {
        if (!_bGameStart) return;
        _isHalvoPress = true;
        halvo?.PlayAnimation("idle2");
        if (halvo?.Anim is { } skeleton)
        {
            // Remembered so that the release can restore the depth he had before he was lifted to
            // 1000.
            _prvLayerOrder = skeleton.SortingOrder;
            skeleton.SortingOrder = 1000;
        }
        ShowCircleGuide();
        StopHintNarration();
        if (_cFindTraceTargetAndMove != null) Log.Info("stop find");
        StopFind();
        // Without this, Update would go on moving his anchor after the passer-by while the child
        // holds him.
        _isHalvoTracing = false;
    }

    void OnHalvoRelease()
    {
        // A release counts only after an accepted press, so one whose press came before the game
        // started is ignored.
        if (!_bGameStart || !_isHalvoPress) return;
        Log.Info("release");
        _isHalvoTracingInit = false;
        _isHalvoPress = false;
        // Whether he was let go in the circle is judged where he was let go, before he snaps back to his spot.
        var inCircle = halvo.IsAlive() && circleCollider.IsAlive() && halvo!.GetCollisionBounds().Intersects(circleCollider!.Bounds);
        if (halvo.IsAlive())
        {
            halvo!.Transform.LocalPosition = figureLocalPosition;
            if (halvo.Anim is { } skeleton) skeleton.SortingOrder = _prvLayerOrder;
        }
        // Three outcomes: if he had never left, the search begins again wherever he was dropped;
        // if he was away and dropped in the circle, it counts as a return; otherwise he resumes
        // his last animation and waits, with no new search, to be fetched.
        if (_isHalvoInitPos)
        {
            HideCircleGuide();
            halvo?.PlayAnimation("idle_mild");
            StartFind();
        }
        else if (inCircle) Return();
        else halvo?.PlayAnimation(_prvHalvoAni.Length > 0 ? _prvHalvoAni : "idle_mild");
    }

    void Return()
    {
        HideCircleGuide();
        _isHalvoInitPos = true;
        if (_tracingTarget is { } c)
        {
            soundController?.StopEffectLoopWithInterval(c.jokeSoundKey);
            // A walk still unfinished resumes from where it was paused, with its sound and
            // direction.
            if (c.walkTween.IsActive())
            {
                if (c.walkSoundKey.Length > 0) soundController?.PlayEffectLoopWithInterval(c.walkSoundKey, 3f);
                c.walkTween.Play();
                c.norvaObj?.PlayAnimation(c.isRight ? "walk_r" : "walk_l");
            }
            else
            {
                // Its walk ended while Halvo played: it stays where it stands, and so does its silence.
                soundController?.StopEffectLoopWithInterval(c.walkSoundKey);
                c.norvaObj?.PlayAnimation("idle");
            }
        }
        // The figure has already been put back under this anchor, so moving the anchor to the
        // circle's middle brings him along.
        if (halvoMoveSpot.IsAlive() && circleCollider.IsAlive()) halvoMoveSpot!.Position = circleCollider!.Transform.Position;
        if (circleCollider.IsAlive()) NorvaEffect.Instance.ShowBling(At(circleCollider!.Transform));
        halvo?.PlayAnimation("joy", "idle_mild");
        Say(null, halvoRewindSoundKeys.SelectRandom());
        SetHalvoOrder(circleCollider.IsAlive() ? circleCollider!.Transform.Position.Y : -1.3f);
        _curAcqReset++;
        // Comes before UpdateBalance, which reads the gauge's _toValue to judge how full it is.
        gauge?.AddProgress(1f, 0.3f);
        UpdateBalance();
        if (_curAcqReset >= (data?.Game1GaugeMaxCount ?? 1f)) StartCoroutine(CEndGame());
        else StartFind();
    }

    void UpdateBalance()
    {
        var rows = data?.Game1BalanceInfo;
        // On the last row the pace stays as it is; without data or a gauge it never changes.
        if (rows == null || _curBalanceDataLevel + 1 >= rows.Length || !gauge.IsAlive()) return;
        var max = gauge!.slider?.MaxValue ?? 0f;
        var ratio = max > 0f ? gauge._toValue / max : 0f;
        var next = rows[_curBalanceDataLevel + 1];
        // The share must exceed the criterion, not just reach it: with a maximum of 4 and a
        // criterion of 0.5, two returns change nothing and the third moves on. At most one row is
        // gained per return.
        if (!(next.criteria < ratio)) return;
        Log.Info("speedUP");
        _curBalanceDataLevel++;
        _friendGenInterval = next.friendGenInterval;
        _friendMoveSpeed = next.friendMoveSpeed;
    }

    /// <summary>The lower Halvo stands, the further in front he is drawn.</summary>
    public static int SortingOrderOf(float y)
    {
        const float h = Util.RESOLUTION_HEIGHT;
        // Works out to half the screen height minus 100 times y, so standing half a unit lower
        // adds 50 to the order.
        return (int)MathF.Round((h / 100f - y - h / 200f) * 100f, MidpointRounding.ToEven);
    }

    void SetHalvoOrder(float y)
    {
        if (halvo?.Anim is { } skeleton) skeleton.SortingOrder = SortingOrderOf(y);
    }

    IEnumerator CEndGame()
    {
        // New walks and searches are stopped before the sounds and tweens are cleared, so that
        // nothing starts up again during the ending.
        if (_cAutoGenCharacter != null) StopCoroutine(_cAutoGenCharacter);
        _cAutoGenCharacter = null;
        StopFind();
        StopHintNarration();
        StopWaitForGuide();
        soundController?.StopEffectLoopWithInterval();
        if (circleCollider.IsAlive()) circleCollider!.GameObject.SetActive(false);
        if (halvo?.UserInput is { } input)
        {
            input.useDrag = false;
            input.Interatable = false;
        }
        // From here the press and release handlers ignore Halvo.
        _bGameStart = false;
        // Ends the paused walks too, so everyone stands still before the ending animations.
        foreach (var c in characters) c.walkTween.Kill();
        yield return WaitForSeconds.Pooled(2f);
        foreach (var c in characters) c.norvaObj?.PlayAnimation(c.isRight ? "ending_r" : "ending_l");
        if (gauge.IsAlive()) Norva.Extensions.Extensions.FadeChildren(gauge!.Transform, 0f, 1f);
        yield return WaitForSeconds.Pooled(1f);
        soundController?.PlayEffectByKey("eff_missing_game1_ending");
        halvo?.PlayAnimation("ending");
        NorvaEffect.Instance.ShowTwinkleOnScreen();
        yield return SayAndWait("mart_lostchild_1_1_clear", "narr_missing_game1_15", 1f);
        MartArt.Clear(narrText);
        NextGame(0f);
    }

    static Vector2 At(Transform t) => new(t.Position.X, t.Position.Y);
}
