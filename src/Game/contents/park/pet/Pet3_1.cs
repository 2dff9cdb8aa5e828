using Engine.Physics;
using Engine.Tweening;
using Game.Framework;
using Norva;
using Norva.Extensions;
using Norva.Module.Sound;

namespace Game.Contents.Park.Pet;

/// <summary>
/// Game 3: Tavik throws balls one after another; the child drags the dog under the falling ball. Each catch
/// adds a point to the gauge, and as catches mount the flight time and the time between throws follow the level
/// rows of <see cref="PetData"/>. At <see cref="PetData.Game3MaxPoint"/> catches the game ends. A missed ball
/// costs nothing.
/// A ball is catchable only while it flies: from the start of its flight (0.3 s after the throw, when it is
/// shown at the start point) until its growth ends. Every tween of a flight (rise, fall, growth) carries the
/// ball's id, so a throw ends the flight before it.
/// </summary>
public sealed class Pet3_1 : GameBase
{
    /// <summary>World units within which the dog's catch point takes the ball.</summary>
    public const float CATCH_DISTANCE = 1f;
    /// <summary>Seconds from the throw animation to the ball leaving Tavik's hand.</summary>
    public const float THROW_DELAY = 0.3f;
    /// <summary>Used when the asset's rows are unusable, so the game still throws at a child's pace.</summary>
    static readonly PetData.Game3BalanceData FallbackRow = new() { ratio = 0, duration = 2.6f, interval = 3.8f };

    public PetData? data;
    public NorvaObject? tavik;
    public NorvaObject? dog;
    public Collider2D? dogCollider;
    public GameObject? ballObj;
    public Collider2D? ballColiider;
    public Transform? ballStartPos;
    /// <summary>Throw directions: child 0 the top of the arc, child 1 the landing point.</summary>
    public Transform[] ballDirs = Array.Empty<Transform>();
    public SmoothSlider? gauge;

    bool _bGameStart;
    bool _canCheckBall;
    int _curAcqPoint;
    Coroutine? _cAutoThrow;
    bool _isPressDog;
    /// <summary>Shown beside the dog until the child first takes hold of it.</summary>
    public GameObject? dragHint;
    int _balanceLevel = -1;
    float _ballDuration;
    float _ballInterval;
    int _maxPoint = 1;
    PetData.Game3BalanceData[] _rows = Array.Empty<PetData.Game3BalanceData>();

    public int Catches => _curAcqPoint;
    public int BalanceLevel => _balanceLevel;
    public float BallDuration => _ballDuration;
    public float BallInterval => _ballInterval;
    /// <summary>True while the ball in the air can be caught.</summary>
    public bool BallCatchable => _canCheckBall;
    /// <summary>Catches that end the game.</summary>
    public int MaxPoint => _maxPoint;

    object? BallId => ballObj.IsAlive() ? ballObj!.InstanceId : null;

    protected override void Awake()
    {
        base.Awake();
        InitGame();
    }

    protected override void Start() => StartCoroutine(CStart());

    /// <summary>
    /// Gauge to the goal, dog not draggable yet, level for 0 catches. Unusable values are logged and replaced:
    /// a goal below 1 becomes 1; without rows the fallback row is used, and a row without a flight time or an
    /// interval takes the fallback's; a first row from above 0 catches applies from 0.
    /// </summary>
    public void InitGame()
    {
        var problems = data?.Game3Problems() ?? new List<string> { "no PetData" };
        foreach (var p in problems) Log.Error("Pet3_1: " + p);
        _maxPoint = Math.Max(1, data?.Game3MaxPoint ?? 1);
        var rows = (data?.Game3BalanceDatas ?? Array.Empty<PetData.Game3BalanceData>())
            .Where(r => r != null)
            .Select(r => r.duration > 0f && r.interval > 0f ? r
                : new PetData.Game3BalanceData { ratio = r.ratio, duration = FallbackRow.duration, interval = FallbackRow.interval })
            .ToList();
        if (rows.Count == 0) rows.Add(FallbackRow);
        _rows = rows.ToArray();
        gauge?.Init(_maxPoint);
        if (dog?.UserInput is { } input)
        {
            input.Interatable = false;
            input.onClickStart.AddListener(OnPressDog);
            input.onClickEnd.AddListener(OnReleaseDog);
            input.onDrag.AddListener(OnDragDog);
        }
        if (ballObj.IsAlive()) ballObj!.SetActive(false);
        UpdateBallSpeed(0);
    }

    IEnumerator CStart()
    {
        SoundManager.Instance?.StopAllBgm();
        soundController?.PlayBGMByKey("music_8");
        yield return WaitForSeconds.Pooled(1.5f);
        Say("narr_animal_game3_01");
        StartGame();
    }

    public void OnPressDog()
    {
        _isPressDog = true;
        // The child has found the drag: the hint has done its work.
        if (dragHint.IsAlive()) dragHint!.SetActive(false);
    }

    public void OnReleaseDog() => _isPressDog = false;
    public void OnDragDog() { }

    public void StartGame()
    {
        _bGameStart = true;
        if (dog?.UserInput is { } input) input.Interatable = true;
        _cAutoThrow = StartCoroutine(CAutoThrow());
    }

    public IEnumerator CAutoThrow()
    {
        yield return WaitForSeconds.Pooled(1f);
        while (true)
        {
            ThrowBall();
            yield return WaitForSeconds.Pooled(_ballInterval);
        }
    }

    public void ThrowBall()
    {
        soundController?.PlayEffectByKey("eff_animal_game3_throw");
        tavik?.PlayAnimation("throw", "idle");
        // The flight before this one ends here: its ball can no longer be caught.
        World.Tweens().Kill(BallId);
        _canCheckBall = false;
        if (ballObj.IsAlive()) ballObj!.SetActive(false);
        DelayCallback(THROW_DELAY, Fly);
    }

    void Fly()
    {
        if (!_bGameStart || !ballObj.IsAlive() || ballDirs.Length == 0) return;
        var ball = ballObj!.Transform;
        var id = BallId;
        ball.LocalScale = new Vector3(0.1f);
        if (ballStartPos.IsAlive()) ball.Position = ballStartPos!.Position;
        ballObj.SetActive(true);
        var dir = ballDirs.SelectRandom();
        if (!dir.IsAlive() || dir.ChildCount < 2) return;
        var top = dir.GetChild(0).Position;
        var land = dir.GetChild(1).Position;
        var duration = _ballDuration;
        ball.LocalMoveTo(top, duration * 0.333f).SetEase(Ease.OutQuad).SetId(id).OnComplete(() =>
        {
            if (ball.IsAlive()) ball.LocalMoveTo(land, duration * 0.666f).SetEase(Ease.InQuad).SetId(id);
        });
        ball.ScaleTo(1f, duration).SetEase(Ease.InQuad).SetId(id).OnComplete(() =>
        {
            _canCheckBall = false;
            if (ballObj.IsAlive()) ballObj!.SetActive(false);
        });
        // Catchable from now on, when the ball is in sight and on its way.
        _canCheckBall = true;
        if (ballColiider.IsAlive()) ballColiider!.Enabled = true;
    }

    protected override void FixedUpdate()
    {
        if (!_bGameStart) return;
        if (_isPressDog) soundController?.PlayEffectByKey("eff_animal_game3_dogmove", 1);
        if (!_canCheckBall || !CheckBallWithDog()) return;

        _canCheckBall = false;
        if (ballColiider.IsAlive()) ballColiider!.Enabled = false;
        gauge?.AddProgress(1f, 0.3f);
        _curAcqPoint++;
        Log.Info("catch " + _curAcqPoint);
        UpdateBallSpeed(_curAcqPoint);
        var at = ballObj.IsAlive() ? PetArt.Flat(ballObj!.Transform.Position) : Vector2.Zero;
        World.Tweens().Kill(BallId);
        if (ballObj.IsAlive()) ballObj!.SetActive(false);
        var last = _curAcqPoint >= _maxPoint;
        if (last && _cAutoThrow != null)
        {
            StopCoroutine(_cAutoThrow);
            _cAutoThrow = null;
        }
        NorvaEffect.Instance.ShowBling(at, 1.2f, 1.7f, 0f, 1, null, true);
        soundController?.PlayEffectByKey("eff_animal_game1_doghappy");
        var (catchEntry, _) = dog?.PlayAnimation("catch", "joy") ?? (null, null);
        if (!last) return;
        if (catchEntry != null) catchEntry.Complete += _ => Finish();
        else Finish();
    }

    void Finish()
    {
        if (!_bGameStart) return;
        tavik?.PlayAnimation("joy", "idle");
        StartCoroutine(CEndGame());
    }

    /// <summary>Whether the dog's catch point and the ball are closer than <see cref="CATCH_DISTANCE"/>.</summary>
    public bool CheckBallWithDog() =>
        dogCollider.IsAlive() && ballColiider.IsAlive() &&
        Vector3.Distance(dogCollider!.Transform.Position, ballColiider!.Transform.Position) < CATCH_DISTANCE;

    /// <summary>Raises the level by one for each row (in order) whose ratio the catches have reached; never lowers it.</summary>
    public void UpdateBallSpeed(int point)
    {
        for (var i = 0; i < _rows.Length; i++)
        {
            // The first row holds from 0 catches whatever its ratio says (checked at set-up).
            var ratio = i == 0 ? 0 : _rows[i].ratio;
            if (ratio > point || _balanceLevel >= i) continue;
            _balanceLevel++;
            Log.Info("speed up");
            _ballDuration = _rows[_balanceLevel].duration;
            _ballInterval = _rows[_balanceLevel].interval;
        }
    }

    public IEnumerator CEndGame()
    {
        _bGameStart = false;
        _isPressDog = false;
        if (dog?.UserInput is { } input) input.Interatable = false;
        if (gauge.IsAlive()) gauge!.Transform.FadeChildren(0f, 1f);
        yield return WaitForSeconds.Pooled(1f);
        var length = Say("narr_animal_game3_02");
        soundController?.PlayEffectByKey("eff_animal_game2_ending");
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        tavik?.PlayAnimation("ending");
        dog?.PlayAnimation("run");
        World.Tweens().Restart("dogRun");
        yield return WaitForSeconds.Pooled(length + 1f);
        PetArt.Hush(narrText);
        NextGame(0f);
    }
}
