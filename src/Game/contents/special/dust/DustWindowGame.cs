using Engine.Tweening;
using Game.App;
using Game.Contents.Special.Common;
using Game.Framework;
using Norva;

namespace Game.Contents.Special.Dust;

/// <summary>
/// The two window games of the fine-dust topic, told once: the child swipes each window half in its direction
/// (at least <see cref="DRAG_JUDGE_DISTANCE"/> from the press point, on the required side) and it glides to its
/// end with the data asset's window curve; the game finishes when both have moved. The idle hint cheers and shows
/// the arrows of the windows still to move.
/// </summary>
public abstract class DustWindowGame : SituationGame
{
    public const float DRAG_JUDGE_DISTANCE = 1.0f;
    public const string CHEER_KEY = "narr_tavik_cheer_01~04";

    public DustData? data;
    public NorvaObject? tavik;
    public UserInput? leftWindow;
    public UserInput? rightWindow;
    public GameObject? arrowLeft;
    public GameObject? arrowRight;

    Vector3 _leftWindowStart;
    Vector3 _rightWindowStart;

    protected abstract string Music { get; }
    protected abstract string FirstNarration { get; }
    protected abstract string SecondNarration { get; }
    protected abstract string WindowEffect { get; }
    /// <summary>+1 when the left window moves with the finger going right (shutting), -1 when going left.</summary>
    protected abstract float LeftDirection { get; }
    protected abstract float LeftEndX { get; }
    protected abstract float RightEndX { get; }

    protected virtual void AfterWindowsOpenToTouch() { }
    protected virtual void BeforeWindowMoves() { }
    protected abstract void Finish();

    protected override void Awake()
    {
        base.Awake();
        if (leftWindow.IsAlive()) leftWindow!.Interatable = false;
        if (rightWindow.IsAlive()) rightWindow!.Interatable = false;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (leftWindow is { } l)
        {
            l.onClickStart.AddListener(OnClickStartLeftWindow);
            l.onDrag.AddListener(OnDragLeftWindow);
        }
        if (rightWindow is { } r)
        {
            r.onClickStart.AddListener(OnClickStartRightWindow);
            r.onDrag.AddListener(OnDragRightWindow);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        leftWindow?.RemoveAllListeners();
        rightWindow?.RemoveAllListeners();
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey(Music);
        yield return WaitForSeconds.Pooled(1.5f);
        if (leftWindow.IsAlive()) leftWindow!.Interatable = true;
        if (rightWindow.IsAlive()) rightWindow!.Interatable = true;
        AfterWindowsOpenToTouch();
        // A line started as the windows open (a cough) is heard before the instruction, not under it.
        yield return UntilQuiet();
        yield return SayAndWait(FirstNarration, 0.5f);
        if (!GameManager.Instance.gameChanging) Say(SecondNarration, OnNarrationComplete);
        StartWaitForGuide(InduceDragWindow, 5f);
    }

    /// <summary>The idle hint: cheering, and an arrow on each window that can still move.</summary>
    public void InduceDragWindow()
    {
        if (IsNarrationComplete) soundController?.PlayEffectLoopWithInterval(CHEER_KEY, 3f);
        tavik?.PlayAnimation("cheer");
        arrowLeft?.SetActive(leftWindow.IsAlive() && leftWindow!.Interatable);
        arrowRight?.SetActive(rightWindow.IsAlive() && rightWindow!.Interatable);
    }

    /// <summary>Undoes the hint.</summary>
    public void ClearInduce()
    {
        soundController?.StopEffectLoopWithInterval(CHEER_KEY);
        tavik?.PlayAnimation("idle");
        arrowLeft?.SetActive(false);
        arrowRight?.SetActive(false);
    }

    static Vector3 Touch() => InputManager.Instance.GetInputWorldPosition();

    public void OnClickStartLeftWindow()
    {
        StopWaitForGuide(ClearInduce);
        _leftWindowStart = Touch();
    }

    public void OnClickStartRightWindow()
    {
        StopWaitForGuide(ClearInduce);
        _rightWindowStart = Touch();
    }

    public void OnDragLeftWindow() => Dragged(leftWindow, _leftWindowStart, LeftDirection, LeftEndX, rightWindow);

    public void OnDragRightWindow() => Dragged(rightWindow, _rightWindowStart, -LeftDirection, RightEndX, leftWindow);

    void Dragged(UserInput? window, Vector3 start, float direction, float endX, UserInput? other)
    {
        if (!window.IsAlive() || !window!.Interatable) return;
        var p = Touch();
        var d = new Vector2(p.X - start.X, p.Y - start.Y);
        if (d.Length() < DRAG_JUDGE_DISTANCE || d.X * direction <= 0f) return;
        MoveWindow(window, endX);
        if (other.IsAlive() && other!.Interatable) StartWaitForGuide(InduceDragWindow, 5f);
        else Finish();
    }

    /// <summary>Glides one window half to <paramref name="targetX"/>; it can move only once.</summary>
    protected void MoveWindow(UserInput window, float targetX)
    {
        BeforeWindowMoves();
        soundController?.PlayEffectByKey(WindowEffect);
        window.Interatable = false;
        window.Transform.MoveXTo(targetX, 0.3f).SetEase(data?.CloseWindowAnimCurve)
            .OnComplete(() => window.Transform.ScaleTo(1.05f, 0.15f).SetLoops(2, LoopType.Yoyo));
    }
}
