/*
 * Has two stages, the emergency button and then the horn, joined by StartHandle. Releasing the
 * button starts the blinking light and, beside it, the popup whose callback enables the handle.
 * Pressing and releasing the handle swap one coroutine for another: CHornOn fills the gauge and
 * CHornOff drains it, both through the slider's _toValue. The slider's OnFullCharged event ends
 * the game through CEnding, and _ending keeps a late release from starting the drain again.
 */
using Engine.Tweening;
using Game.Framework;
using Norva;

namespace Game.Contents.Street.Bus;

/// <summary>
/// Game 5 of the bus, an emergency: the child presses the emergency button (the light blinks and a popup
/// explains it), then holds the horn handle. While it is held Bumo pushes, the horn sounds every
/// <c>horn_interval</c> seconds and the gauge fills; released, the gauge drains after a second. A full gauge
/// ends the bus games.
/// </summary>
public sealed class Bus3_2 : GameBase
{
    public const float BUMO_PUSH_Y = -2.4f;
    public const float BUMO_NORMAL_Y = -3.2f;
    /// <summary>Seconds of holding from which the horn sounds its loudest.</summary>
    public const float LOUD_HORN_AFTER = 2f;

    public BusData? data;
    public NorvaObject? bumo;
    public NorvaObject? emergency;
    public NorvaObject? window;
    public NorvaObject? handle;
    /// <summary>The part of the horn that pulses as a hint.</summary>
    public Transform? button;
    public GameObject? hornEffect;
    public SmoothSlider? sliderUI;
    public InfoPopup? emergencyLightPopup;

    /// <summary>
    /// Holds either the filling or the draining routine. Both handlers stop the old one before
    /// starting theirs, so the two never pull at the gauge together.
    /// </summary>
    Coroutine? _hornRoutine;
    /// <summary>
    /// The size from Awake, kept as a fixed base so that the growth is computed afresh each frame
    /// and does not pile up.
    /// </summary>
    Vector3 _startHornEffectScale = Vector3.One;
    bool _ending;
    /// <summary>
    /// Reset when the next press begins and not on release, so it keeps the length of the last hold
    /// in between.
    /// </summary>
    float _pressTime;

    /// <summary>Seconds the handle has been held in the current press.</summary>
    public float PressTime => _pressTime;
    public bool Ending => _ending;

    float HornInterval => data?.Sheet.in_bus.horn_interval ?? 0.5f;
    float DecreaseBySec => data?.Sheet.in_bus.horn_decrease_by_sec ?? 1f;

    protected override void Awake()
    {
        base.Awake();
        SetActive(bumo?.GameObject, false);
        SetActive(hornEffect, false);
        if (sliderUI.IsAlive())
        {
            // The gauge is measured in points, 10 without data; one horn interval of holding is
            // worth one point.
            sliderUI!.Init(data?.Sheet.in_bus.horn_gauge_max ?? 10);
            sliderUI.GameObject.FadeChildren(0f, 0f);
        }
        SetTouch(handle, false);
        SetTouch(emergency, false);
        if (hornEffect.IsAlive()) _startHornEffectScale = hornEffect!.Transform.LocalScale;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (emergency?.UserInput is { } e)
        {
            e.onClickStart.AddListener(OnClickStartEmergency);
            e.onClickEnd.AddListener(OnClickEndEmergency);
        }
        if (handle?.UserInput is { } h)
        {
            h.onClickStart.AddListener(OnClickStartHandle);
            h.onClickEnd.AddListener(OnClickEndHandle);
        }
        // Matched by the removal in OnDisable, so enabling again does not subscribe twice.
        if (sliderUI.IsAlive()) sliderUI!.OnFullCharged += OnFullChargedGauge;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        emergency?.UserInput?.RemoveAllListeners();
        handle?.UserInput?.RemoveAllListeners();
        if (sliderUI.IsAlive()) sliderUI!.OnFullCharged -= OnFullChargedGauge;
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_40");
        yield return WaitForSeconds.Pooled(1.5f);
        Say("bus_3_2_emergency", "narr_bus_game3_08");
        SetTouch(emergency, true);
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
        if (emergency.IsAlive()) emergency!.Transform.ScaleTo(1.1f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetId(emergency);
    }

    void OnClickStartEmergency()
    {
        soundController?.StopEffectLoopWithInterval("eff_scaling");
        emergency?.ShowImage("pressed_off");
    }

    void OnClickEndEmergency()
    {
        soundController?.PlayEffectByKey("eff_btn");
        soundController?.StopAllEffectLoopWithInterval();
        if (emergency.IsAlive())
        {
            // The pulse from CStart loops without end and has to be killed before the scale is
            // reset.
            World.Tweens().Kill(emergency!);
            emergency!.Transform.LocalScale = Vector3.One;
            NorvaEffect.Instance.ShowBling(new Vector2(emergency.Transform.Position.X, emergency.Transform.Position.Y));
        }
        // Keeps the button to one use; another release would start a second blinking routine and a
        // second popup.
        SetTouch(emergency, false);
        StartCoroutine(CEmergencyLight());
        StartCoroutine(COpenLightPopup());
    }

    IEnumerator COpenLightPopup()
    {
        yield return WaitForSeconds.Pooled(0.5f);
        if (emergencyLightPopup.IsAlive())
            emergencyLightPopup!.Open(() =>
            {
                soundController?.PlayEffectByKey("eff_btn");
                // Without a living popup the same step is taken directly, so the horn stage is
                // reached either way.
                StartHandle();
            });
        else StartHandle();
    }

    /// <summary>Blinks the button and the window light every second, off first, with the light's sound each
    /// time it goes on, until the piece's routines stop.</summary>
    IEnumerator CEmergencyLight()
    {
        // Both arrays share one index: 0 is off, 1 is on.
        string[] buttonImages = { "pressed_off", "pressed_on" };
        string[] windowImages = { "light_off", "light_on" };
        var i = 0;
        while (true)
        {
            emergency?.ShowImage(buttonImages[i]);
            window?.ShowImage(windowImages[i]);
            if (i == 1) soundController?.PlayEffectByKey("eff_bus_game3_light", 1);
            yield return WaitForSeconds.Pooled(1f);
            // Flips between 0 and 1.
            i = 1 - i;
        }
    }

    void StartHandle()
    {
        soundController?.PlayBGMByKey("music_11");
        Say("bus_3_2_horn", "narr_bus_game3_10");
        if (sliderUI.IsAlive()) sliderUI!.GameObject.FadeChildren(1f, 1f);
        SetActive(bumo?.GameObject, true);
        SetTouch(handle, true);
        PulseButton();
    }

    void PulseButton()
    {
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
        // Endless, with the button itself as id; the next press of the handle kills it and
        // restores the scale.
        if (button.IsAlive()) button!.ScaleTo(1.1f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetId(button);
    }

    void StopHornRoutine()
    {
        if (_hornRoutine != null) StopCoroutine(_hornRoutine);
        _hornRoutine = null;
    }

    void OnClickStartHandle()
    {
        StopHornRoutine();
        soundController?.StopEffectLoopWithInterval("eff_scaling");
        _hornRoutine = StartCoroutine(CHornOn());
        if (button.IsAlive())
        {
            World.Tweens().Kill(button!);
            button!.LocalScale = Vector3.One;
        }
        handle?.ShowImage("pressed");
        SetActive(hornEffect, true);
        // The press sounds the first, softest horn at once; CHornOn adds the next one only after a
        // full interval.
        HornSound(0f);
    }

    /// <summary>Holding: a horn every interval, louder the longer the hold; the gauge fills one point a horn.</summary>
    IEnumerator CHornOn()
    {
        if (bumo.IsAlive())
        {
            // Removes a downward move still running from the last release, which would work
            // against the push.
            World.Tweens().Kill(bumo!);
            bumo!.Transform.MoveYTo(BUMO_PUSH_Y, 0.2f).SetId(bumo);
            bumo.PlayAnimation("push");
        }
        var timer = 0f;
        _pressTime = 0f;
        var interval = HornInterval;
        // Points per second: an interval of 0.5 gives 2, so 10 points take about 5 seconds of
        // holding. The test avoids a division by zero.
        var speed = interval > 0f ? 1f / interval : float.MaxValue;
        while (true)
        {
            // Stops filling as soon as the gauge is full, even while the handle is still held.
            if (sliderUI == null || sliderUI.IsFullCharged()) yield break;
            var dt = Time.DeltaTime;
            timer += dt;
            if (timer >= interval)
            {
                // Subtracts the interval and does not reset to zero, so the overshoot counts
                // towards the next horn: 0.51 leaves 0.01. At most one horn sounds per frame.
                timer -= interval;
                if (handle.IsAlive()) NorvaEffect.Instance.ShowBling(new Vector2(handle!.Transform.Position.X, handle.Transform.Position.Y));
                // Passes the time before this frame is added. With frames of 0.1 and an interval
                // of 0.5, the horns come at about 0.4, 0.9, 1.4, 1.9 and 2.4, and the last of
                // these is the first loudest one.
                HornSound(_pressTime);
            }
            sliderUI.SetProgress(sliderUI._toValue + dt * speed);
            // At a ratio of 0.5 the effect is 1.25 times its starting size.
            if (hornEffect.IsAlive()) hornEffect!.Transform.LocalScale = _startHornEffectScale * (1f + 0.5f * sliderUI.GetChargedRatio());
            // The seconds held, so the horn grows louder with the hold itself.
            _pressTime += dt;
            yield return null;
        }
    }

    void HornSound(float pressTime)
    {
        // float.Epsilon is the smallest positive float, so the first pair is for a time of exactly
        // 0; 1.4 picks the second pair, and 2 or more the third.
        var (narration, effect) = pressTime < float.Epsilon ? ("narr_bus_game3_11", "eff_bus_game3_horn1")
            : pressTime < LOUD_HORN_AFTER ? ("narr_bus_game3_12", "eff_bus_game3_horn2")
            : ("narr_bus_game3_13", "eff_bus_game3_horn3");
        // The voice is played as an effect too, so the StopAllEffect after a release silences it
        // with the horn.
        soundController?.PlayEffectByKey(narration, 1);
        soundController?.PlayEffectByKey(effect, 1);
    }

    void OnClickEndHandle()
    {
        StopHornRoutine();
        // With a full gauge nothing drains and no hint returns; Bumo keeps his pushing pose until
        // CEnding lowers him.
        if (sliderUI.IsAlive() && !sliderUI!.IsFullCharged() && !_ending)
        {
            PulseButton();
            _hornRoutine = StartCoroutine(CHornOff());
        }
        handle?.ShowImage("normal");
        SetActive(hornEffect, false);
    }

    IEnumerator CHornOff()
    {
        if (bumo.IsAlive())
        {
            World.Tweens().Kill(bumo!);
            bumo!.Transform.MoveYTo(BUMO_NORMAL_Y, 0.2f).SetId(bumo);
            bumo.PlayAnimation("idle");
        }
        // Pressing again within this second stops the routine, so the gauge loses nothing.
        yield return WaitForSeconds.Pooled(1f);
        soundController?.StopAllEffect();
        while (sliderUI.IsAlive() && sliderUI!._toValue > 0f)
        {
            // At the fallback of 1 point a second, 3 points drain in 3 seconds. The floor at 0
            // prevents a negative value and lets the loop end.
            sliderUI.SetProgress(MathF.Max(0f, sliderUI._toValue - Time.DeltaTime * DecreaseBySec));
            yield return null;
        }
    }

    void OnFullChargedGauge()
    {
        // The ending runs once, even if the slider reports a full gauge again.
        if (_ending) return;
        _ending = true;
        StartCoroutine(CEnding());
    }

    IEnumerator CEnding()
    {
        soundController?.StopAllEffectLoopWithInterval();
        if (sliderUI.IsAlive()) sliderUI!.GameObject.FadeChildren(0f, 1f);
        SetTouch(handle, false);
        handle?.ShowImage("normal");
        SetActive(hornEffect, false);
        NorvaEffect.Instance.ShowTwinkleOnScreen();
        soundController?.PlayEffectByKey("eff_bus_game1_ending");
        var length = Say("bus_3_2_done", "narr_bus_game3_14");
        // Bumo is lowered and cheers only after the first closing line has had its time.
        yield return WaitForSeconds.Pooled(length);

        if (bumo.IsAlive())
        {
            World.Tweens().Kill(bumo!);
            bumo!.Transform.MoveYTo(BUMO_NORMAL_Y, 0.2f).SetId(bumo);
            bumo.PlayAnimation("ending");
        }
        length = Say(null, "narr_bus_game3_15");
        // Here length belongs to the second closing line, so the switch waits for that one.
        NextGame(length);
    }

    static void SetTouch(NorvaObject? o, bool on)
    {
        if (o?.UserInput is { } input) input.Interatable = on;
    }

    static void SetActive(GameObject? go, bool active)
    {
        // Null and destroyed objects are passed over, so callers need no check of their own.
        if (go.IsAlive()) go!.SetActive(active);
    }
}
