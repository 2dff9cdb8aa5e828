using Engine.Tweening;
using Game.Framework;
using Norva;

namespace Game.Contents.Street.Bus;

/// <summary>
/// The belt close-up of the arrival: a tap on the lock's button frees the buckle, which the child then drags to
/// the right; the belt is off and the popup closes.
/// </summary>
public sealed class TakeOffBeltPopup : GameBase
{
    /// <summary>How far, world units, the finger must go right of where it pressed for the buckle to come off.</summary>
    public const float DRAG_JUDGE_DISTANCE = 2.0f;

    public NorvaObject? bumo;
    public UserInput? beltButton;
    public UserInput? buckle;
    public GameObject? touchGuide;
    public GameObject? dragGuide;
    public Transform? buckleTouchTo;
    public Transform? buckleDragTo;

    Action? onEnded;
    Vector3 buckleStartDragPosition;

    protected override void Awake()
    {
        base.Awake();
        SetActive(touchGuide, false);
        SetActive(dragGuide, false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        beltButton?.onClickStart.AddListener(OnClickStartBeltButton);
        if (!buckle.IsAlive()) return;
        buckle!.onClickStart.AddListener(OnClickStartBuckle);
        buckle.onClickEnd.AddListener(OnClickEndBuckle);
        buckle.onDrag.AddListener(OnDragBuckle);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        beltButton?.RemoveAllListeners();
        buckle?.RemoveAllListeners();
    }

    public void Open(Action? cbEnded)
    {
        GameObject.SetActive(true);
        GameObject.FadeChildrenWithIgnoreLayer(0f, 0f, BusSeatPopup.IGNORE_LAYER);
        GameObject.FadeChildrenWithIgnoreLayer(1f, 0.5f, BusSeatPopup.IGNORE_LAYER);
        if (buckle.IsAlive()) buckle!.Interatable = false;
        if (beltButton.IsAlive()) beltButton!.Interatable = true;
        onEnded = cbEnded;
    }

    public void Close()
    {
        var cb = onEnded;
        onEnded = null;
        cb?.Invoke();
        GameObject.SetActive(false);
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        StartWaitForGuide(InduceTouchBelt, 5f);
        ContentArt.Say(narrText, "bus_3_1_button");
        var length = soundController?.PlayNarrationByKey("narr_bus_game3_04").length ?? 0f;
        yield return new WaitForSeconds(length + 0.5f);
        if (beltButton is { Interatable: true }) soundController?.PlayNarrationByKey("narr_bus_game3_05");
    }

    void InduceTouchBelt()
    {
        SetActive(touchGuide, true);
        bumo?.PlayAnimation("cry");
        LoopCry();
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1f);
        if (beltButton.IsAlive()) beltButton!.Transform.ScaleTo(1.05f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetId(beltButton);
    }

    void InduceDragBelt()
    {
        SetActive(dragGuide, true);
        bumo?.PlayAnimation("cry");
        LoopCry();
        if (buckle.IsAlive()) buckle!.Transform.ScaleTo(1.05f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetId(buckle);
    }

    void LoopCry()
    {
        if (bumo?.GetSound("cry") is { } s && s.soundKey.Length > 0) soundController?.PlayEffectLoopWithInterval(s.soundKey, 3f);
    }

    void StopCry()
    {
        if (bumo?.GetSound("cry") is { } s) soundController?.StopEffectLoopWithInterval(s.soundKey);
    }

    void OnClickStartBeltButton()
    {
        StopWaitForGuide(() =>
        {
            if (beltButton.IsAlive())
            {
                World.Tweens().Kill(beltButton!);
                beltButton!.Transform.LocalScale = Vector3.One;
            }
            bumo?.PlayAnimation("idle");
            SetActive(touchGuide, false);
        });
        soundController?.StopAllEffectLoopWithInterval();
        soundController?.PlayEffectByKey("eff_bus_game3_buckle");
        NorvaEffect.Instance.ShowBling(InputManager.Instance.GetInputWorldPosition2d());
        if (beltButton.IsAlive()) beltButton!.Interatable = false;
        if (!buckle.IsAlive()) return;
        var to = buckleTouchTo.IsAlive() ? buckleTouchTo!.Position : buckle!.Transform.Position;
        buckle!.Transform.MoveTo(to, 0.2f).OnComplete(() =>
        {
            ContentArt.Say(narrText, "bus_3_1_drag");
            soundController?.PlayNarrationByKey("narr_bus_game3_06");
            if (buckle.IsAlive()) buckle.Interatable = true;
            StartWaitForGuide(InduceDragBelt, 5f);
        });
    }

    void OnClickStartBuckle()
    {
        StopWaitForGuide(() =>
        {
            soundController?.StopEffectLoopWithInterval("eff_scaling");
            if (buckle.IsAlive())
            {
                World.Tweens().Kill(buckle!);
                buckle!.Transform.LocalScale = Vector3.One;
            }
            bumo?.PlayAnimation("idle");
            StopCry();
            SetActive(dragGuide, false);
        });
        soundController?.StopAllEffectLoopWithInterval();
        buckleStartDragPosition = InputManager.Instance.GetInputWorldPosition();
    }

    void OnDragBuckle()
    {
        var finger = InputManager.Instance.GetInputWorldPosition();
        if (Vector3.Distance(buckleStartDragPosition, finger) >= DRAG_JUDGE_DISTANCE && finger.X > buckleStartDragPosition.X)
            UnlockBuckle();
    }

    void UnlockBuckle()
    {
        if (!buckle.IsAlive() || !buckle!.Interatable) return;
        soundController?.PlayEffectByKey("eff_rotationarrow");
        buckle.Interatable = false;
        var to = buckleDragTo.IsAlive() ? buckleDragTo!.Position : buckle.Transform.Position;
        buckle.Transform.MoveTo(to, 0.3f).OnComplete(() =>
        {
            NorvaEffect.Instance.ShowBling(new Vector2(to.X, to.Y));
            StartCoroutine(CClose());
        });
    }

    IEnumerator CClose()
    {
        yield return new WaitForSeconds(1f);
        Close();
    }

    void OnClickEndBuckle() => StartWaitForGuide(InduceDragBelt, 5f);

    static void SetActive(GameObject? go, bool active)
    {
        if (go.IsAlive()) go!.SetActive(active);
    }
}
