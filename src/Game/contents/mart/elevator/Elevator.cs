using Engine.Rendering;
using Engine.Tweening;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Mart.Elevator;

/// <summary>
/// One elevator of the choosing game: three touch areas (doors, display, right side), the icon display, two
/// doors, the up button with its own pulse, the floor window's run, a hint circle and the spots where a wrong mark
/// shows and where Tavik steps in. Its object's name is its index into <see cref="ElevatorData.TavikMoveSpeeds"/>.
/// </summary>
public sealed class Elevator : Behaviour
{
    /// <summary>Raised with this elevator when one of its touch areas is pressed (before its own feedback).</summary>
    public Action<Elevator>? OnTouch;
    /// <summary>Raised once the doors have opened, with the spot Tavik walks to.</summary>
    public Action<GameObject?>? OnOpenDoor;

    public ElevatorData? data;
    /// <summary>Shows the destination icon (set by <see cref="Init"/>).</summary>
    public bool isCorrect;
    public NorvaObject? norvaObj;
    public NorvaObject? norvaTopObj;
    public NorvaObject? norvaRightObj;
    public SpriteRenderer? displaySRr;
    public GameObject? doorRObj;
    public GameObject? doorLObj;
    public NorvaObject? upBtn;
    public TweenAnimation? numWinTween;
    public GameObject? circlePoint;
    public GameObject? effectSpot;
    public GameObject? enterMoveSpot;

    /// <summary>The up button's face while it waits to be pressed, and before.</summary>
    public Color upBtnLitColor = ElevatorArt.Lamp;
    public Color upBtnDimColor = ElevatorArt.Door;

    /// <summary>How far each door slides, in its local units.</summary>
    public const float DOOR_SLIDE = 1f;

    bool _upPressed;

    public bool UpPressed => _upPressed;

    IEnumerable<NorvaObject?> TouchAreas => new[] { norvaObj, norvaTopObj, norvaRightObj };

    protected override void Awake()
    {
        foreach (var area in TouchAreas)
            area?.UserInput?.onClickStart.AddListener(OnElevatorTouch);
        upBtn?.UserInput?.onClickStart.AddListener(OnUPBtnTouch);
    }

    /// <summary>Shows <paramref name="displayIcon"/>, remembers whether it is the destination and switches every
    /// touch target (the up button too) off.</summary>
    public void Init(Sprite? displayIcon, bool isCorrect)
    {
        if (displaySRr.IsAlive()) displaySRr!.Sprite = displayIcon;
        this.isCorrect = isCorrect;
        SetDoorTouchable(false);
        if (upBtn?.UserInput is { } up) up.Interatable = false;
        TintUpButton(upBtnDimColor);
        HideCirclePoint();
    }

    public void SetDoorTouchable(bool enable)
    {
        foreach (var area in TouchAreas)
            if (area?.UserInput is { } input) input.Interatable = enable;
    }

    public void OpenDoor() => SlideDoors(DOOR_SLIDE);

    public void CloseDoor() => SlideDoors(-DOOR_SLIDE);

    void SlideDoors(float by)
    {
        var duration = data?.ElevatorOpenDuration ?? 1f;
        if (doorRObj.IsAlive()) doorRObj!.Transform.LocalMoveXTo(doorRObj.Transform.LocalPosition.X + by, duration);
        if (doorLObj.IsAlive()) doorLObj!.Transform.LocalMoveXTo(doorLObj.Transform.LocalPosition.X - by, duration);
    }

    /// <summary>Switches the up button on and starts its pulse.</summary>
    public void StartButtnAni()
    {
        if (!upBtn.IsAlive()) return;
        if (upBtn!.UserInput is { } input) input.Interatable = true;
        TintUpButton(upBtnLitColor);
        upBtn.GetComponent<TweenAnimation>()?.Play();
    }

    void TintUpButton(Color color)
    {
        if (upBtn.IsAlive() && upBtn!.GetComponent<SpriteRenderer>() is { } sr) sr.Color = color;
    }

    public void ShowCirclePoint()
    {
        if (circlePoint.IsAlive()) circlePoint!.SetActive(true);
    }

    public void HideCirclePoint()
    {
        if (circlePoint.IsAlive()) circlePoint!.SetActive(false);
    }

    public void OnElevatorTouch()
    {
        Log.Info("elevator touch start");
        OnTouch?.Invoke(this);
        if (isCorrect)
            NorvaEffect.Instance.ShowBling(InputManager.Instance.GetInputWorldPosition2d());
        else if (Sign.CreateSignObject(World, SIGN_TYPE.Wrong) is { } sign && effectSpot.IsAlive())
            sign.Transform.Position = effectSpot!.Transform.Position;
    }

    public void OnUPBtnTouch()
    {
        if (_upPressed || !upBtn.IsAlive()) return;
        _upPressed = true;
        // Straight to the manager: the press must be heard even while a change holds the scene's sounds back.
        SoundManager.Instance.PlayEffectByKey("eff_btn");
        SoundManager.Instance.PlayEffectByKey("eff_elevator_game1_ending_open");
        var p = upBtn!.Transform.Position;
        NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y));
        if (upBtn.UserInput is { } input) input.Interatable = false;
        Log.Info("Up Button touch start");
        upBtn.GetComponent<TweenAnimation>()?.Pause();
        upBtn.Transform.ScaleTo(1.2f, 0.1f).OnComplete(() =>
            upBtn.Transform.ScaleTo(1f, 0.05f).OnComplete(() => StartCoroutine(CShowAutoMoveNumber())));
    }

    IEnumerator CShowAutoMoveNumber()
    {
        numWinTween?.Restart();
        yield return WaitForSeconds.Pooled(1.5f);
        OpenDoor();
        yield return WaitForSeconds.Pooled(0.5f);
        OnOpenDoor?.Invoke(enterMoveSpot);
    }
}
