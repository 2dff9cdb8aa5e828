/*
 * Leads through a single tap and a popup. CStart shows the touch guide, enables Bumo and, if he
 * has not been tapped by the end of the narration, arms a crying hint. The tap undoes the hint,
 * locks Bumo and opens the popup after half a second; OnClosePopup, handed to the popup as its
 * callback, removes the belt and moves on to the next game.
 */
using Engine.Tweening;
using Game.Framework;
using Norva;

namespace Game.Contents.Street.Bus;

/// <summary>
/// Game 4 of the bus: the bus has arrived and Bumo, still belted in, cries. The child taps him and takes the belt
/// off in the popup (a tap on the lock's button, then the buckle dragged to the right).
/// </summary>
public sealed class Bus3_1 : GameBase
{
    /// <summary>
    /// The skeleton slot that is emptied at the end to make the belt vanish from Bumo.
    /// </summary>
    public const string BELT_SLOT = "bm_belt";

    public NorvaObject? bumo;
    public NorvaObject? chair;
    /// <summary>
    /// Besides being shown and hidden, its position marks where the sparkle appears after the
    /// popup, when it is already inactive.
    /// </summary>
    public GameObject? touchGuide;
    public TakeOffBeltPopup? takeOffBeltPopup;

    protected override void Awake()
    {
        base.Awake();
        SetTouch(false);
        if (touchGuide.IsAlive()) touchGuide!.SetActive(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        bumo?.UserInput?.onClickStart.AddListener(OnClickStartBumo);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        bumo?.UserInput?.RemoveAllListeners();
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_11");
        yield return WaitForSeconds.Pooled(1.5f);

        soundController?.PlayEffectLoopWithInterval("eff_onepoint", 0.2f);
        if (touchGuide.IsAlive()) touchGuide!.SetActive(true);
        // Enabled before the narration, so the child need not wait for it to end.
        SetTouch(true);
        yield return SayAndWait("bus_3_1_tap", "narr_bus_game3_01", 0.5f);

        // A tap during the narration has already switched the input off; the second line and the
        // hint are then skipped, so they do not run behind the popup.
        if (bumo?.UserInput is { Interatable: true })
        {
            Say(null, "narr_bus_game3_02");
            StartWaitForGuide(InduceTouch, 5f);
        }
    }

    void InduceTouch()
    {
        soundController?.PlayEffectLoopWithInterval("eff_bumo_sad_01~04", 3f);
        if (!bumo.IsAlive()) return;
        bumo!.PlayAnimation("cry_r");
        bumo.Transform.ScaleTo(1.05f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetId(bumo);
    }

    void CancelInduce()
    {
        if (!bumo.IsAlive()) return;
        bumo!.PlayAnimation("idle_r");
        World.Tweens().Kill(bumo);
        // The endless pulse may be killed at any size up to 1.05, so the scale is reset.
        bumo.Transform.LocalScale = Vector3.One;
    }

    void OnClickStartBumo()
    {
        StopWaitForGuide(CancelInduce);
        // Covers both the pointer sound from CStart and the crying loop from the hint.
        soundController?.StopAllEffectLoopWithInterval();
        // Allows one tap only; a second would open the popup again.
        SetTouch(false);
        if (touchGuide.IsAlive()) touchGuide!.SetActive(false);
        NorvaEffect.Instance.ShowBling(InputManager.Instance.GetInputWorldPosition2d());
        StartCoroutine(COpenPopup());
    }

    IEnumerator COpenPopup()
    {
        yield return WaitForSeconds.Pooled(0.5f);
        // The game continues only through this callback.
        takeOffBeltPopup?.Open(OnClosePopup);
    }

    void OnClosePopup()
    {
        if (touchGuide.IsAlive())
            NorvaEffect.Instance.ShowBling(new Vector2(touchGuide!.Transform.Position.X, touchGuide.Transform.Position.Y));
        soundController?.PlayEffectByKey("eff_bumo_joy_01~04");
        chair?.ShowImage("lock_off");
        if (bumo.IsAlive())
        {
            bumo!.PlayAnimation("joy_r", "idle_r");
            // A null attachment leaves the slot empty, so the belt is no longer drawn.
            bumo.Anim?.Skeleton.SetAttachment(BELT_SLOT, null);
        }
        var length = Say("bus_3_1_done", "narr_bus_game3_07");
        // The value returned by Say is passed on as the delay, which leaves time for the closing
        // line.
        NextGame(length);
    }

    void SetTouch(bool on)
    {
        if (bumo?.UserInput is { } input) input.Interatable = on;
    }
}
