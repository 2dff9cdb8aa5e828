/*
 * Drives the crossing as a chain of coroutines: CStart leads to CStartGame1, a touch on Halvo
 * leads to CStartGame2, and from there each attempt ends in CResetGame2 (try again) or CEndGame
 * (next game). On green the press handlers only set _isHalvoCanMove and _touchPoint, and Update
 * then takes the steps frame by frame. Refused presses and a blinking light go through
 * MoveToTarget instead, a tween that sets _isForcedMove and shuts the free walk out. Inputs are
 * switched off before each forced walk, and CResetGame2 switches them on again. The light is
 * polled, in the press handlers and in Update, so a change of light takes effect on the next frame
 * or press.
 */
using Engine.Tweening;
using Game.App;
using Game.Framework;
using Norva;
using Norva.UI;

namespace Game.Contents.Park.Bicycle;

/// <summary>
/// Game 3-2: a crossing with a pedestrian light and a passing car. Step 1: the child touches Halvo and he gets off
/// his bicycle. Step 2: the child walks him across, by holding a finger on the crossing (he walks after it) or by
/// the Go button (he walks on by himself). Walking starts only on green; a press on red or blinking green sends
/// him a step out and back with a warning. If the light starts blinking while he crosses, he hurries on when past
/// half the way and turns back otherwise. One walk moves him at a time: a forced move (out and back, hurrying on,
/// turning back) ends the free walk.
/// </summary>
public sealed class Bicycle3_2 : GameBase
{
    public const float RED_LINE_BLINK_TERM = 0.3f;
    /// <summary>World y of the Go button, and how much higher it sits while a bottom banner is shown.</summary>
    public const float GO_BUTTON_Y = -2.62f;
    public const float GO_BUTTON_BANNER_LIFT = 0.5f;
    public const string FORCED_MOVE_TWEEN_ID = "halvoForcedMove";

    public BicycleData? data;
    public NorvaObject? halvo;
    /// <summary>On the far side; its world x is the finish line.</summary>
    public NorvaObject? endHalvo;
    public NorvaObject? tavik;
    public Bicycle3_2_Car? car;
    public Bicycle3_2_TrafficLight? trafficLight;
    public GameObject? guideCircleObj;
    public NorvaObject? crosswalkInput;
    public NorvaButton? goButton;
    public GameObject? crosswalkRedLine;

    readonly string[] _characterCheerSoundKeys = { "narr_tavik_cheer_01~04", "narr_halvo_cheer_01~04" };
    /// <summary>
    /// Units per second for both Halvo and the point he follows. The Go button's walk depends on
    /// the two being equal: a slower point would be caught up at once and end the walk.
    /// </summary>
    readonly float _halvoMoveSpeed = 2.25f;

    bool _bGameStart;
    bool _isHalvoCanMove;
    /// <summary>
    /// Set when a free walk begins and kept when the finger lifts, so a blinking light also moves a
    /// Halvo who has stopped halfway.
    /// </summary>
    bool _isHalvoInCrosswalk;
    bool _startRedLineBlink;
    Coroutine? _cRedLineBlink;
    /// <summary>
    /// Where Halvo stands at Awake. The ways back end at its x, and progress across is measured
    /// from it, so it must be read before anything moves him.
    /// </summary>
    Vector3 _initHalvoPos;
    /// <summary>
    /// The point the free walk heads for. Update pushes it forward each frame, and a drag sets it
    /// back to the finger.
    /// </summary>
    Vector3? _touchPoint;
    bool _isForcedMove;
    bool _ending;

    public bool IsGameStarted => _bGameStart;
    public bool IsWalking => _isHalvoCanMove;
    public bool IsInCrosswalk => _isHalvoInCrosswalk;
    public bool IsForcedMove => _isForcedMove;
    public bool IsRedLineBlinking => _startRedLineBlink;
    public float StartX => _initHalvoPos.X;
    /// <summary>
    /// Without endHalvo the finish falls together with the start, so the first free walk ends the
    /// game.
    /// </summary>
    public float FinishX => endHalvo.IsAlive() ? endHalvo!.Transform.Position.X : _initHalvoPos.X;

    protected override void Awake()
    {
        base.Awake();
        InitGame();
    }

    void InitGame()
    {
        if (halvo.IsAlive()) _initHalvoPos = halvo!.Transform.Position;
        if (halvo?.UserInput is { } h)
        {
            h.onClickStart.AddListener(OnHalvoPress);
            h.Interatable = false;
        }
        if (crosswalkInput?.UserInput is { } c)
        {
            c.onClickStart.AddListener(OnCrosswalkPress);
            c.onClickEnd.AddListener(OnCrosswalkRelease);
            c.onDrag.AddListener(OnCrosswalkDrag);
            c.Interatable = false;
        }
        if (goButton.IsAlive())
        {
            var p = goButton!.Transform.Position;
            var banner = NativeMessageManager.NativeBridge.GetBannerHeight() > 0f;
            // With a banner the button sits at -2.62 + 0.5 = -2.12; x and z stay as the scene has
            // them.
            goButton.Transform.Position = new Vector3(p.X, GO_BUTTON_Y + (banner ? GO_BUTTON_BANNER_LIFT : 0f), p.Z);
            goButton.interactable = false;
            goButton.OnTouchStart.AddListener(OnPressGoButton);
        }
        guideCircleObj?.SetActive(false);
        crosswalkRedLine?.SetActive(false);
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        ParkArt.Sound?.StopAllBgm();
        soundController?.PlayBGMByKey("music_50");
        yield return WaitForSeconds.Pooled(1.5f);
        var length = Say("narr_bicycle_game3_09");
        car?.StartAutoMove();
        halvo?.PlayAnimation("cheer_1", "idle_1");
        tavik?.PlayAnimation("cheer", "idle");
        yield return WaitForSeconds.Pooled(length + 1f);
        _bGameStart = true;
        StartCoroutine(CStartGame1());
    }

    IEnumerator CStartGame1()
    {
        ParkArt.Sound?.StopAllNarr();
        yield return WaitForSeconds.Pooled(1f);
        SayDirect("narr_bicycle_game3_10");
        if (halvo?.UserInput is { } h) h.Interatable = true;
        guideCircleObj?.SetActive(true);
        StartGuideGame1();
    }

    public void OnHalvoPress()
    {
        guideCircleObj?.SetActive(false);
        StopGuideGame1();
        soundController?.PlayEffectByKey("eff_jump");
        soundController?.PlayEffectByKey("eff_tavik_joy_01~04");
        tavik?.PlayAnimation("joy", "idle");
        halvo?.PlayAnimation("down", "idle_2");
        if (halvo.IsAlive())
        {
            var p = halvo!.Transform.Position;
            NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y));
        }
        // Closed at once, so a second touch during the wait in CStartGame2 can't start step 2
        // twice.
        if (halvo?.UserInput is { } h) h.Interatable = false;
        if (goButton.IsAlive()) goButton!.interactable = false;
        StartCoroutine(CStartGame2());
    }

    IEnumerator CStartGame2()
    {
        ParkArt.Sound?.StopAllNarr();
        yield return WaitForSeconds.Pooled(1f);
        goButton?.GameObject.SetActive(true);
        SayDirect("narr_bicycle_game3_11");
        if (halvo?.UserInput is { } h)
        {
            // The listener goes before Halvo becomes touchable again; otherwise touching him in
            // step 2 would replay getting off the bicycle and start another CStartGame2.
            h.onClickStart.RemoveListener(OnHalvoPress);
            h.Interatable = true;
        }
        SetInputs(true);
        StartGuideGame2();
    }

    void SetInputs(bool on)
    {
        if (crosswalkInput?.UserInput is { } c) c.Interatable = on;
        if (goButton.IsAlive()) goButton!.interactable = on;
    }

    // ---- idle hints ---------------------------------------------------------------------------------------

    void StartGuideGame1() => StartWaitForGuide(() => Cheer("cheer_1"));

    void StartGuideGame2() => StartWaitForGuide(() => Cheer("cheer_2"));

    void Cheer(string halvoAnimation)
    {
        foreach (var key in _characterCheerSoundKeys) soundController?.PlayEffectLoopWithInterval(key, 3f);
        halvo?.PlayAnimation(halvoAnimation);
        tavik?.PlayAnimation("cheer");
    }

    void StopCheerLoops()
    {
        foreach (var key in _characterCheerSoundKeys) soundController?.StopEffectLoopWithInterval(key);
    }

    /// <summary>
    /// Only the sounds need stopping here, because OnHalvoPress gives both characters a new
    /// animation right after.
    /// </summary>
    void StopGuideGame1() => StopWaitForGuide(StopCheerLoops);

    /// <summary>
    /// Only Tavik is set back to idle. The callers choose Halvo's animation themselves, walking or
    /// standing.
    /// </summary>
    void StopGuideGame2() => StopWaitForGuide(() =>
    {
        StopCheerLoops();
        tavik?.PlayAnimation("idle");
    });

    // ---- the crossing -------------------------------------------------------------------------------------

    public void OnCrosswalkPress()
    {
        StopGuideGame2();
        // A missing light counts as not green, so the press is refused, and as not red, so the
        // reset gives the blinking-green narration.
        if (trafficLight?.IsGreen ?? false)
        {
            BeginWalk(InputManager.Instance.GetInputWorldPosition());
            return;
        }
        SetInputs(false);
        halvo?.PlayAnimation("walk");
        // The colour is read at the press and carried through the walk, so the narration fits what
        // the child pressed on even if the light changes meanwhile.
        StepOutAndBack(trafficLight?.IsRed ?? false, warn: false);
    }

    void OnCrosswalkDrag()
    {
        if (_isHalvoCanMove) _touchPoint = InputManager.Instance.GetInputWorldPosition();
    }

    public void OnCrosswalkRelease()
    {
        // A forced walk has already cleared the flag, so lifting the finger during one doesn't
        // replace its walk animation with idle.
        if (!_isHalvoCanMove) return;
        _isHalvoCanMove = false;
        halvo?.PlayAnimation("idle_2");
    }

    public void OnPressGoButton()
    {
        if (goButton.IsAlive() && !goButton!.interactable) return;
        StopGuideGame2();
        if (trafficLight?.IsGreen ?? false)
        {
            // Halvo's own position serves as the target. Update moves the target one step before
            // comparing, so it stays just ahead of him and he walks on without a finger.
            if (halvo.IsAlive()) BeginWalk(halvo!.Transform.Position);
            return;
        }
        // Unlike a press on the crossing, the Go button's refusal also blinks the red line with a warning.
        SetInputs(false);
        halvo?.PlayAnimation("walk");
        StartRedLineBlink();
        soundController?.PlayEffectByKey("eff_crosswalk_game3_bangbang");
        StepOutAndBack(trafficLight?.IsRed ?? false, warn: true);
    }

    void BeginWalk(Vector3 point)
    {
        if (_isForcedMove) return;
        _isHalvoInCrosswalk = true;
        halvo?.PlayAnimation("walk");
        _isHalvoCanMove = true;
        _touchPoint = point;
    }

    /// <summary>One step out onto the crossing and back, then the reset with its warning.</summary>
    void StepOutAndBack(bool isRed, bool warn)
    {
        if (!halvo.IsAlive()) return;
        var x = halvo!.Transform.Position.X;
        // From x = 2 he goes to 3 in a third of a second. The way back aims at the start position,
        // not at x. The two flips form a pair: the first turns him round, the second restores his
        // facing for the next attempt.
        MoveToTarget(x + 1f, 3f, () =>
        {
            halvo.Transform.FlipTransform();
            MoveToTarget(_initHalvoPos.X, 3f, () =>
            {
                if (warn) StopRedLineBlink();
                halvo.Transform.FlipTransform();
                StartCoroutine(CResetGame2(isRed));
            });
        });
    }

    protected override void Update()
    {
        if (!_bGameStart || !halvo.IsAlive()) return;
        var t = halvo!.Transform;
        var finish = FinishX;
        if (_isHalvoCanMove && _touchPoint is { } point && !_isForcedMove)
        {
            ParkArt.EffectDirect("eff_step", 1);
            var dt = Time.DeltaTime;
            // The target moves at Halvo's speed, so a finger held still keeps its lead. With dt =
            // 0.02 the step is 0.045: Halvo at 0 and a finger at 2 become 0.045 and 2.045. The
            // clamp keeps the target from passing the finish.
            point.X = Math.Clamp(point.X + dt * _halvoMoveSpeed, -100f, finish);
            _touchPoint = point;
            var p = t.Position;
            // Reached only when the target is behind him: Halvo at 0 with a finger at -1 gives
            // -0.955, and the walk ends. Drags are then ignored until a new press.
            if (p.X >= point.X) _isHalvoCanMove = false;
            else if (trafficLight is not { IsRed: true })
                t.Position = new Vector3(MathF.Min(p.X + dt * _halvoMoveSpeed, finish), p.Y, p.Z);
            // Checked after the step, and the return skips the blink check below, so a finished
            // crossing can't also start a forced walk.
            if (t.Position.X >= finish && _bGameStart)
            {
                StartCoroutine(CEndGame());
                return;
            }
        }
        if (_isHalvoInCrosswalk && trafficLight is { IsBlink: true })
        {
            SetInputs(false);
            // Cleared so that this branch runs once per walk; left set, it would restart the tween
            // on every blinking frame.
            _isHalvoInCrosswalk = false;
            halvo.PlayAnimation("walk");
            if (CheckCanEndGame(0.5f))
            {
                MoveToTarget(finish, 2.8f, () =>
                {
                    _bGameStart = false;
                    StartCoroutine(CEndGame());
                });
            }
            else
            {
                StartRedLineBlink();
                // Paired with the flip in the callback, which faces him toward the far side again.
                t.FlipTransform();
                soundController?.PlayEffectByKey("eff_crosswalk_game3_bangbang");
                MoveToTarget(_initHalvoPos.X, 2f, () =>
                {
                    StopRedLineBlink();
                    t.FlipTransform();
                    StartCoroutine(CResetGame2(false));
                });
            }
        }
    }

    /// <summary>True when Halvo has come further than <paramref name="criteria"/> of the way across.</summary>
    public bool CheckCanEndGame(float criteria)
    {
        if (!halvo.IsAlive()) return false;
        var span = FinishX - _initHalvoPos.X;
        // Start and finish at the same x would mean dividing by zero; the way then counts as done.
        if (MathF.Abs(span) < 1e-5f) return true;
        // A start at -4 and a finish at 4 give a span of 8: at x = 1 the share is 0.625 and passes
        // 0.5, while at x = 0 it is exactly 0.5 and does not. The signs cancel, so a leftward
        // crossing would work too.
        return (halvo!.Transform.Position.X - _initHalvoPos.X) / span > criteria;
    }

    /// <summary>A forced walk to world x <paramref name="endValue"/> at <paramref name="speed"/> units per second; it
    /// ends the free walk, so only one walk moves Halvo.</summary>
    public void MoveToTarget(float endValue, float speed, Action? endCallback)
    {
        // With Halvo gone, endCallback is not called either.
        if (!halvo.IsAlive()) return;
        _isHalvoCanMove = false;
        _isForcedMove = true;
        halvo!.PlayAnimation("walk");
        var t = halvo.Transform;
        World.Tweens().Kill(FORCED_MOVE_TWEEN_ID);
        // Duration follows from distance, so the speed holds wherever he starts: 3 units at 2.8
        // take about 1.07 seconds.
        var time = MathF.Abs(endValue - t.Position.X) / speed;
        t.MoveXTo(endValue, time).SetEase(Ease.Linear).SetId(FORCED_MOVE_TWEEN_ID).OnComplete(() =>
        {
            // Cleared before the callback, which may start the next leg and set it again, as
            // StepOutAndBack does. The other way round, the second leg would run unmarked.
            _isForcedMove = false;
            endCallback?.Invoke();
        });
    }

    public void StartRedLineBlink()
    {
        Log.Info("StartRedLineBlink");
        _startRedLineBlink = true;
        // The stored handle keeps a repeated call from starting a second loop beside the running
        // one.
        if (_cRedLineBlink == null) _cRedLineBlink = StartCoroutine(CRedLineBlink());
    }

    public void StopRedLineBlink()
    {
        Log.Info("StopRedLineBlink");
        if (_cRedLineBlink == null) return;
        // The coroutine isn't cut off: it sees the flag at the end of its current on-off cycle, at
        // most 0.6 seconds later, and so leaves the line hidden.
        _startRedLineBlink = false;
        _cRedLineBlink = null;
    }

    IEnumerator CRedLineBlink()
    {
        do
        {
            crosswalkRedLine?.SetActive(true);
            yield return WaitForSeconds.Pooled(RED_LINE_BLINK_TERM);
            crosswalkRedLine?.SetActive(false);
            yield return WaitForSeconds.Pooled(RED_LINE_BLINK_TERM);
        } while (_startRedLineBlink);
    }

    IEnumerator CResetGame2(bool isRed)
    {
        halvo?.PlayAnimation("idle_2");
        _touchPoint = null;
        _isHalvoInCrosswalk = false;
        string narr;
        if (isRed)
        {
            soundController?.PlayEffectByKey("eff_bicycle_game3_red");
            soundController?.PlayEffectByKey("eff_tavik_sad_01~04");
            tavik?.PlayAnimation("sad", "idle");
            narr = "narr_bicycle_game3_12";
        }
        else
        {
            tavik?.PlayAnimation("sad", "idle");
            soundController?.PlayEffectByKey("eff_bicycle_game3_greenblink");
            narr = "narr_bicycle_game3_13";
        }
        var length = SayDirect(narr);
        yield return WaitForSeconds.Pooled(length + 1f);
        // Inputs return only a second after the narration's length has passed, so no new attempt
        // can begin while the reason is being explained.
        SetInputs(true);
        StartGuideGame2();
    }

    IEnumerator CEndGame()
    {
        // Both the free walk and the hurried one end here; the flag lets only the first call
        // through, so NextGame is requested once.
        if (_ending) yield break;
        _ending = true;
        StopGuideGame2();
        _bGameStart = false;
        _isHalvoCanMove = false;
        trafficLight?.StopTrafficLight();
        halvo?.PlayAnimation("idle_2");
        _isHalvoInCrosswalk = false;
        SetInputs(false);
        goButton?.GameObject.SetActive(false);
        // The instruction may still be said (a quick crossing): the praise follows it.
        yield return AfterLine(1f);
        halvo?.PlayAnimation("ending");
        tavik?.PlayAnimation("ending");
        NorvaEffect.Instance.ShowTwinkleOnScreen();
        var length = SayDirect("narr_bicycle_game3_15");
        soundController?.PlayEffectByKey("eff_bicycle_game3_ending_crosswalk");
        yield return WaitForSeconds.Pooled(length + 1f);
        NextGame(0f);
    }
}
