/*
 * Puts a button step in front of the inherited belt drag. Open shows the popup with the button
 * live and the buckle locked, while the coroutine begun in Start speaks the instructions and
 * begins the wait for the touch guide. Pressing the button slides the buckle to its touch
 * position; only when that slide ends is the buckle unlocked and the wait for the drag guide
 * begun, which the grab and let-go hooks then stop and restart. The two Interatable flags keep the
 * steps in order: the button's is cleared before the buckle's is set.
 */
using Engine.Tweening;
using Game.Framework;
using Norva;

namespace Game.Contents.Street.Bus;

/// <summary>
/// The belt close-up of the arrival: a tap on the lock's button frees the buckle, which the child then drags to
/// the right; the belt is off and the popup closes.
/// </summary>
public sealed class TakeOffBeltPopup : BeltPopup
{
    public NorvaObject? bumo;
    public UserInput? beltButton;
    public GameObject? touchGuide;
    public GameObject? dragGuide;
    public Transform? buckleTouchTo;
    public Transform? buckleDragTo;

    // The buckle comes off to the right.
    protected override int DragSide => 1;
    protected override string BuckleEffect => "eff_rotationarrow";
    protected override Transform? BuckleGoal => buckleDragTo;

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
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        beltButton?.RemoveAllListeners();
    }

    public void Open(Action? cbEnded)
    {
        GameObject.SetActive(true);
        GameObject.FadeChildrenWithIgnoreLayer(0f, 0f, BusSeatPopup.IGNORE_LAYER);
        GameObject.FadeChildrenWithIgnoreLayer(1f, 0.5f, BusSeatPopup.IGNORE_LAYER);
        // Locked until the button's slide has finished, so the belt can't be dragged off before
        // the button is pressed.
        if (buckle.IsAlive()) buckle!.Interatable = false;
        if (beltButton.IsAlive()) beltButton!.Interatable = true;
        onEnded = cbEnded;
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        StartWaitForGuide(InduceTouchBelt, 5f);
        yield return SayAndWait("bus_3_1_button", "narr_bus_game3_04", 0.5f);
        // The child may press the button while the first line is still being spoken. Its flag is
        // then off, and the second button instruction is skipped so that it doesn't run into the
        // drag instruction.
        if (beltButton is { Interatable: true }) Say(null, "narr_bus_game3_05");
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
        // A missing cry sound or an empty key starts no loop; the rest of the guide still shows.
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
                // The guide's pulse carries the button as its id, so this ends it, and the scale
                // is then set back because the pulse can stop at any size up to 1.05.
                World.Tweens().Kill(beltButton!);
                beltButton!.Transform.LocalScale = Vector3.One;
            }
            bumo?.PlayAnimation("idle");
            SetActive(touchGuide, false);
        });
        // Ends the cry and the "eff_scaling" loop that InduceTouchBelt may have started, without
        // needing their keys.
        soundController?.StopAllEffectLoopWithInterval();
        soundController?.PlayEffectByKey("eff_bus_game3_buckle");
        NorvaEffect.Instance.ShowBling(InputManager.Instance.GetInputWorldPosition2d());
        if (beltButton.IsAlive()) beltButton!.Interatable = false;
        if (!buckle.IsAlive()) return;
        // Without a touch target the buckle "moves" to where it already is, so the callback that
        // unlocks it still runs after 0.2 seconds.
        var to = buckleTouchTo.IsAlive() ? buckleTouchTo!.Position : buckle!.Transform.Position;
        buckle!.Transform.MoveTo(to, 0.2f).OnComplete(() =>
        {
            Say("bus_3_1_drag", "narr_bus_game3_06");
            // Unlocked only now, because a drag during the slide would compete with the tween for
            // the buckle's position.
            if (buckle.IsAlive()) buckle.Interatable = true;
            StartWaitForGuide(InduceDragBelt, 5f);
        });
    }

    protected override void OnBuckleGrabbed()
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
    }

    /// <summary>
    /// Letting go short of the goal restarts the 5-second wait, so the drag guide returns for a
    /// child who stops trying.
    /// </summary>
    protected override void OnBuckleLetGo() => StartWaitForGuide(InduceDragBelt, 5f);

    static void SetActive(GameObject? go, bool active)
    {
        if (go.IsAlive()) go!.SetActive(active);
    }
}
