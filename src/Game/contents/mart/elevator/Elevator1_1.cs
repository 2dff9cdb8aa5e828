using Engine.Tweening;
using Engine.Rendering;
using Engine.Skeletal;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Mart.Elevator;

/// <summary>
/// Game 1-1, choosing the elevator: Tavik walks in and shows in his speech bubble where he wants to go; the
/// elevators' displays show the icons, shuffled at every run. The child taps the elevator with Tavik's icon (a
/// wrong one gets a wrong mark), Tavik walks to it, the child presses its up button, the floor window runs, the
/// doors open, Tavik steps in, the doors close and the game hands over.
/// </summary>
public sealed class Elevator1_1 : GameBase
{
    public ElevatorData? data;
    /// <summary>The destination icons, in the topic's order; their count is the number of elevators used.</summary>
    public List<Sprite> iconSprs = new();
    /// <summary>The same icons as an elevator's display shows them.</summary>
    public List<Sprite> displaySprs = new();
    public NorvaObject? tavik;
    public GameObject? talkObj;
    public SpriteRenderer? talkSprite;
    public GameObject? tavikEnterEndSpot;
    public Elevator[] elevators = Array.Empty<Elevator>();

    public const string TALK_TWEEN = "talkScaling";

    bool _bGameStart;
    bool _canTavikMove = true;
    Elevator? _selectedElevator;
    Elevator? _answerElavator;

    public bool IsGameStart => _bGameStart;
    public bool CanTavikMove => _canTavikMove;
    public Elevator? SelectedElevator => _selectedElevator;
    public Elevator? AnswerElevator => _answerElavator;

    protected override void Awake()
    {
        base.Awake();
        InitGame();
    }

    /// <summary>Set-up at creation: the bubble's icon and the shuffled elevators.</summary>
    public void InitGame()
    {
        var idx = data?.elevatorInfo.iconSprIdx ?? 0;
        if (talkSprite.IsAlive() && idx >= 0 && idx < iconSprs.Count) talkSprite!.Sprite = iconSprs[idx];
        if (talkObj.IsAlive()) talkObj!.SetActive(false);
        SetElevator();
    }

    /// <summary>Shuffles the elevators; the one that lands at place i shows icon i.</summary>
    public void SetElevator()
    {
        elevators.Shuffle();
        var idx = data?.elevatorInfo.iconSprIdx ?? 0;
        // Icons beyond the elevators (or displays) there are cannot be shown.
        var count = Math.Min(iconSprs.Count, Math.Min(elevators.Length, displaySprs.Count));
        if (count < iconSprs.Count) Log.Warning($"{iconSprs.Count} icons but {elevators.Length} elevators and {displaySprs.Count} displays");
        for (var i = 0; i < count; i++)
        {
            var elevator = elevators[i];
            if (!elevator.IsAlive()) continue;
            elevator.Init(displaySprs[i], i == idx);
            elevator.OnTouch += OnElevatorTouch;
            elevator.OnOpenDoor += OnElevatorEnter;
            if (i == idx) _answerElavator = elevator;
        }
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        SoundManager.Instance.StopAllBgm();
        soundController?.PlayBGMByKey("music_2");
        yield return WaitForSeconds.Pooled(1.5f);
        Log.Info("화면 전환 끝");
        var length = Say("mart_elevator_1_1", "narr_elevator_game1_01");
        EnterTavik();
        yield return WaitForSeconds.Pooled(length);
        Log.Info("나레이션 끝");
    }

    /// <summary>Tavik walks in; play opens when he arrives.</summary>
    public void EnterTavik()
    {
        if (!tavik.IsAlive()) return;
        tavik!.PlayAnimation("walk");
        soundController?.PlayEffectLoopWithInterval("eff_step", 0.5f);
        var x = tavikEnterEndSpot.IsAlive() ? tavikEnterEndSpot!.Transform.Position.X : tavik.Transform.Position.X;
        var duration = MoveTime(x - tavik.Transform.Position.X, data?.TavikEnterMoveSpeed ?? 0f);
        tavik.Transform.MoveXTo(x, duration).OnComplete(() =>
        {
            soundController?.StopAllEffectLoopWithInterval();
            soundController?.PlayEffectByKey("eff_elevator_game1_speechbubble");
            tavik.PlayAnimation("idle");
            if (talkObj.IsAlive()) talkObj!.SetActive(true);
            StartGame1();
        });
    }

    /// <summary>Seconds to cover <paramref name="distance"/> at <paramref name="speed"/>; at once for no speed.</summary>
    public static float MoveTime(float distance, float speed) => speed > 0f ? MathF.Abs(distance) / speed : 0f;

    public void StartGame1()
    {
        _bGameStart = true;
        foreach (var elevator in elevators)
            if (elevator.IsAlive()) elevator.SetDoorTouchable(true);
        StartGuide();
    }

    public void StartGuide()
    {
        Log.Info("start guide");
        StartWaitForGuide(() =>
        {
            soundController?.PlayEffectLoopWithInterval("narr_tavik_cheer_01~04", 3f);
            World.Tweens().Play(TALK_TWEEN);
            _answerElavator?.ShowCirclePoint();
            tavik?.PlayAnimation("cheer");
        }, 5f);
    }

    public void StopGuide()
    {
        Log.Info("stop guide");
        StopWaitForGuide(() =>
        {
            soundController?.StopAllEffectLoopWithInterval();
            World.Tweens().Pause(TALK_TWEEN);
            // The bubble is what the child compares the displays with: it stays on screen, at its own size.
            if (talkObj.IsAlive())
            {
                talkObj!.Transform.LocalScale = Vector3.One;
                talkObj.SetActive(true);
            }
            _answerElavator?.HideCirclePoint();
            tavik?.PlayAnimation("idle");
        });
    }

    public void OnElevatorTouch(Elevator elevator)
    {
        if (!_bGameStart || !_canTavikMove) return;
        StopGuide();
        if (elevator != _answerElavator)
        {
            StartGuide();
            return;
        }
        if (talkObj.IsAlive()) talkObj!.SetActive(false);
        soundController?.PlayEffectByKey("eff_tavik_joy_01~04");
        foreach (var e in elevators)
            if (e.IsAlive()) e.SetDoorTouchable(false);
        _canTavikMove = false;
        TavikMoveToElevator(elevator, () => StartCoroutine(CStartGame2()));
    }

    /// <summary>Tavik's speed towards an elevator: the entry of its name read as a number, bounded to the list
    /// (the last entry for a name past its end, the walking-in speed for a name that is no number or no list).</summary>
    public float SpeedTo(Elevator elevator)
    {
        var speeds = data?.TavikMoveSpeeds ?? Array.Empty<float>();
        var fallback = data?.TavikEnterMoveSpeed ?? 0f;
        if (speeds.Length == 0 || !short.TryParse(elevator.GameObject.Name, out var index) || index < 0) return fallback;
        return speeds[Math.Min(index, speeds.Length - 1)];
    }

    public void TavikMoveToElevator(Elevator elevator, Action? endCallback)
    {
        _selectedElevator = elevator;
        if (!tavik.IsAlive()) { endCallback?.Invoke(); return; }
        tavik!.PlayAnimation("walk");
        var x = elevator.Transform.Position.X;
        var duration = MoveTime(x - tavik.Transform.Position.X, SpeedTo(elevator));
        soundController?.PlayEffectLoopWithInterval("eff_step", 0.5f);
        tavik.Transform.MoveXTo(x, duration).OnComplete(() =>
        {
            soundController?.StopAllEffectLoopWithInterval();
            if (talkObj.IsAlive()) talkObj!.SetActive(false);
            tavik.PlayAnimation("idle_b");
            endCallback?.Invoke();
        });
    }

    IEnumerator CStartGame2()
    {
        // The button lights as the line asks for it: a child who presses it while the line is said is answered.
        Say("mart_elevator_1_1_up", "narr_elevator_game1_02");
        _selectedElevator?.StartButtnAni();
        yield break;
    }

    /// <summary>The doors have opened: Tavik steps in 2.5 s later.</summary>
    public void OnElevatorEnter(GameObject? enterEndSpot)
    {
        var at = enterEndSpot.IsAlive() ? enterEndSpot!.Transform.Position : tavik.IsAlive() ? tavik!.Transform.Position : Vector3.Zero;
        DelayCallback(2.5f, () => TavikEnterToElevator(at));
    }

    public void TavikEnterToElevator(Vector3 position)
    {
        if (!tavik.IsAlive()) { StartCoroutine(CEndGame()); return; }
        tavik!.PlayAnimation("walk_b");
        soundController?.PlayEffectLoopWithInterval("eff_step", 0.5f);
        var duration = MoveTime(Vector3.Distance(tavik.Transform.Position, position), data?.TavikEnterToElevatorMoveSpeed ?? 0f);
        tavik.Transform.MoveTo(position, duration).OnComplete(() =>
        {
            soundController?.StopAllEffectLoopWithInterval();
            StartCoroutine(CEndGame());
        });
    }

    /// <summary>Tavik's skeleton takes <paramref name="order"/>, and his name label goes with it.</summary>
    void SetTavikOrder(int order)
    {
        if (!tavik.IsAlive()) return;
        if (tavik!.GetComponent<SkeletonAnimation>() is { } skeleton) skeleton.SortingOrder = order;
        foreach (var label in tavik.GetComponentsInChildren<TextRenderer>(true)) label.SortingOrder = order + 1;
    }

    /// <summary>Bound to the floor window's arrival.</summary>
    public void OnArriveElavator() => soundController?.PlayEffectByKey("narr_elevator_game1_03");

    IEnumerator CEndGame()
    {
        _bGameStart = false;
        SetTavikOrder(5);
        tavik?.PlayAnimation("ending");
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        yield return SayAndWait("mart_elevator_1_1_clear", "narr_elevator_game1_ending", 1f);

        // Behind the closing doors.
        SetTavikOrder(1);
        var close = Say(null, "eff_elevator_game1_ending_close");
        _selectedElevator?.CloseDoor();
        yield return WaitForSeconds.Pooled(close);
        MartArt.Clear(narrText);
        NextGame(0f);
    }
}
