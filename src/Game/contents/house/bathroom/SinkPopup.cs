/*
 * Runs a two-stage tap game whose progress is kept in the picture the faucet shows, not in a field
 * of its own. Start begins the touch stage; a press while the picture is OPEN switches it to CLOSE
 * and, one second later, starts the lever stage. A press also records where the finger is, and the
 * drag handler measures from that point until the pull is long enough to show LOCK and schedule
 * Close. Both stages share one pattern: speak, wait, then show a guide and pulse the lever until
 * the child acts.
 */
using Engine.Tweening;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.House.Bathroom;

/// <summary>
/// The close-up of the running tap in game 2-3: the child taps the tap to shut it, then drags its lever more than
/// <see cref="DRAG_JUDGE"/> to the right to lock it. Opened by <see cref="BathRoom2_3"/> with a close callback;
/// inactive before <see cref="Open"/> and after <see cref="Close"/>.
/// </summary>
public sealed class SinkPopup : PopupBase
{
    /// <summary>
    /// World units along x, compared strictly: a press at x = 1 needs the finger beyond x = 3, and
    /// exactly 3 does not count.
    /// </summary>
    public const float DRAG_JUDGE = 2.0f;
    public const string OPEN = "open";
    public const string CLOSE = "close";
    public const string LOCK = "lock";

    public NorvaObject? faucet;
    public NorvaObject? water;
    public Transform? handle;
    public GameObject? touchGuide;
    public GameObject? dragGuide;

    Vector3 _dragStart;
    /// <summary>
    /// Kept from press to drag so that a completed pull can end the effect; null when no effect
    /// could be obtained.
    /// </summary>
    Effect_Drag? _dragEffect;

    public override void Open(Action? cbClose)
    {
        base.Open(cbClose);
        if (touchGuide.IsAlive()) touchGuide!.SetActive(false);
        if (dragGuide.IsAlive()) dragGuide!.SetActive(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (faucet?.UserInput is { } input)
        {
            input.onClickStart.AddListener(OnClickStartFaucet);
            input.onDrag.AddListener(OnDragFaucet);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (faucet?.UserInput is { } input)
        {
            // Clears these events completely, including listeners added elsewhere; without it,
            // each re-enable would add the handlers a second time.
            input.onClickStart.RemoveAllListeners();
            input.onDrag.RemoveAllListeners();
        }
    }

    protected override void Start() => StartTouchFaucetGame();

    public void StartTouchFaucetGame()
    {
        Say("bath_2_3_tap", "narr_bathroom_game2_06");
        StartWaitForGuide(() =>
        {
            soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
            if (touchGuide.IsAlive()) touchGuide!.SetActive(true);
            PulseHandle();
        });
    }

    public void StartRotateFaucetGame()
    {
        Say("bath_2_3_lock", "narr_bathroom_game2_07");
        StartWaitForGuide(() =>
        {
            soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
            if (dragGuide.IsAlive()) dragGuide!.SetActive(true);
            PulseHandle();
        });
    }

    // The lever pulses under the tap's id, so that one kill by the tap ends it.
    void PulseHandle()
    {
        if (handle.IsAlive() && faucet.IsAlive()) handle!.ScaleTo(1.05f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetId(faucet);
    }

    /// <summary>
    /// The guide is hidden even if the tap is gone. Killing the tween can leave the lever anywhere
    /// between 1 and 1.05, so the scales are put back to one by hand.
    /// </summary>
    void StopPulse(GameObject? guide)
    {
        if (guide.IsAlive()) guide!.SetActive(false);
        if (!faucet.IsAlive()) return;
        World.Tweens().Kill(faucet!);
        faucet!.Transform.LocalScale = Vector3.One;
        if (handle.IsAlive()) handle!.LocalScale = Vector3.One;
    }

    void OnClickStartFaucet()
    {
        if (!faucet.IsAlive()) return;
        var finger = InputManager.Instance.GetInputWorldPosition();
        var picture = faucet!.CurrentImageName();
        if (picture == OPEN)
        {
            StopWaitForGuide(() => StopPulse(touchGuide));
            soundController?.StopAllEffectLoopWithInterval();
            SoundManager.Instance.StopAllEffect();
            NorvaEffect.Instance.ShowBling(new Vector2(finger.X, finger.Y));
            soundController?.PlayEffectByKey("eff_bathroom_game2_watertap");
            faucet.ShowImage(CLOSE);
            water?.PlayAnimation("wateroff", 0, false);
            // Drips fall at 0, 0.3 and 0.7 s, all before the lever stage starts at 1 s.
            World.Tweens().Sequence()
                .AppendCallback(Drip)
                .InsertCallback(0.3f, Drip)
                .InsertCallback(0.7f, Drip);
            DelayCallback(1f, StartRotateFaucetGame);
        }
        else if (picture == CLOSE)
        {
            _dragEffect = NorvaEffect.Instance.ShowDrag()?.GetComponent<Effect_Drag>();
        }
        _dragStart = finger;
    }

    void Drip() => soundController?.PlayEffectByKey("eff_bathroom_game2_waterrockdrop");

    void OnDragFaucet()
    {
        var finger = InputManager.Instance.GetInputWorldPosition();
        // The difference is signed, so leftward movement never passes, and vertical movement is
        // ignored.
        if (finger.X - _dragStart.X <= DRAG_JUDGE || !faucet.IsAlive()) return;
        if (_dragEffect.IsAlive()) _dragEffect!.Die();
        _dragEffect = null;
        if (handle.IsAlive()) NorvaEffect.Instance.ShowBling(new Vector2(handle!.Position.X, handle.Position.Y));
        soundController?.PlayEffectByKey("eff_bathroom_game2_watertapdrag");
        StopWaitForGuide(() => StopPulse(dragGuide));
        soundController?.StopAllEffectLoopWithInterval();
        // Input goes off before the delayed Close, because a finger still moving past the
        // threshold would otherwise repeat the sounds and schedule another Close.
        if (faucet!.UserInput is { } input) input.Interatable = false;
        faucet.ShowImage(LOCK);
        DelayCallback(1f, Close);
    }
}
