/*
 * Keeps a loop going between exercises and rest, steered by whether the finger is down when an
 * exercise ends. OnClickStartSarni starts the first Exercise from the idle pose, and OnEndExercise
 * either starts the next or returns Sarni to idle and begins CDecreaseGauge. A press stops that
 * drain through StopDrain. The slider reports a full gauge by its event, and OnFullChargedSliderUI
 * then ends the game, after which OnEndExercise starts nothing more.
 */
using Game.Contents.Special.Common;
using Game.Framework;
using Norva;

namespace Game.Contents.Special.Water;

/// <summary>
/// Water game 2-2, warm-up: each press on resting Sarni starts one of eight exercises and adds a point to the gauge;
/// a finger kept on her chains one exercise after another. Resting with the finger lifted drains the gauge at one
/// point a second after 1 s. A full gauge (<c>exercise.gauge_max</c>) ends the game.
/// </summary>
public sealed class Water2_2 : SituationGame
{
    public const string SARNI_ANIM_ROOT = "2-2_a_sarni";
    public const int EXERCISE_COUNT = 8;

    public WaterData? data;
    public NorvaObject? sarni;
    public SmoothSlider? sliderUI;

    /// <summary>
    /// Read when an exercise ends, so a finger lifted and put back during the exercise still chains
    /// the next one.
    /// </summary>
    bool _pressedSarni;
    /// <summary>
    /// The running drain, or null when there is none.
    /// </summary>
    Coroutine? _drain;
    bool _full;

    public static string IdleAnim => SARNI_ANIM_ROOT + "/idle";
    public bool Full => _full;

    protected override void Awake()
    {
        base.Awake();
        sliderUI?.Init(data?.Sheet.exercise.gauge_max ?? 0);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (sarni?.UserInput is { } input)
        {
            input.onClickStart.AddListener(OnClickStartSarni);
            input.onClickEnd.AddListener(OnClickEndSarni);
        }
        // Added here and taken off in OnDisable, so switching the object off and on does not leave
        // two handlers.
        if (sliderUI != null) sliderUI.OnFullCharged += OnFullChargedSliderUI;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        sarni?.UserInput?.RemoveAllListeners();
        if (sliderUI != null) sliderUI.OnFullCharged -= OnFullChargedSliderUI;
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        // Sarni cannot be pressed until the opening delay is over and her idle animation is set,
        // the one a press looks for.
        if (sarni?.UserInput is { } input) input.Interatable = false;
        sliderUI?.GameObject.FadeChildren(0f, 0f);
        yield return WaitForSeconds.Pooled(1.5f);
        soundController?.PlayEffectLoopWithInterval("eff_water_game2_wave", 0f);
        sliderUI?.GameObject.FadeChildren(1f, 1f);
        sarni?.PlayAnimation(IdleAnim);
        // Opened before the instructions are spoken, so the child can begin while they are still
        // running.
        if (sarni?.UserInput is { } ready) ready.Interatable = true;
        StartWaitForGuide(InduceTouch, 5f);
        yield return SayAndWait("narr_water_game2_02", 0.2f);
        Say("narr_water_game2_03", OnNarrationComplete);
    }

    /// <summary>
    /// The upper bound is exclusive, so EXERCISE_COUNT + 1 = 9 yields the numbers 1 to 8.
    /// </summary>
    public string GetRandomExerciseKey() => string.Format("{0}/exercise_{1}", SARNI_ANIM_ROOT, Random.Range(1, EXERCISE_COUNT + 1));

    public void InduceTouch()
    {
        // Her cheering voice waits for the end of the instructions; the cheer itself does not.
        if (IsNarrationComplete) soundController?.PlayEffectLoopWithInterval("narr_sarni_cheer_01~04", 3f);
        sarni?.PlayAnimation(SARNI_ANIM_ROOT + "/cheer");
    }

    public void OnClickStartSarni()
    {
        // Comes before the check for idle below: its callback takes Sarni from the cheer back to
        // idle, so a press during the cheer can start an exercise.
        StopWaitForGuide(() =>
        {
            soundController?.StopEffectLoopWithInterval("narr_sarni_cheer_01~04");
            sarni?.PlayAnimation(IdleAnim);
        });
        _pressedSarni = true;
        StopDrain();
        // During an exercise the press only sets _pressedSarni; OnEndExercise reads it and goes on
        // from there.
        if (sarni == null || sarni.CurrentAnimationName() != IdleAnim) return;
        Exercise();
    }

    public void OnClickEndSarni()
    {
        _pressedSarni = false;
        StartWaitForGuide(InduceTouch, 5f);
    }

    void Exercise()
    {
        soundController?.PlayEffectByKey("eff_water_game2_sarnnitouch_01~04");
        NorvaEffect.Instance.ShowBling(InputManager.Instance.GetInputWorldPosition2d());
        sliderUI?.AddProgress(1f, 1f);
        var entry = sarni?.PlayAnimation(GetRandomExerciseKey(), 0, false);
        // Without an animation entry a delay of 1 s stands for the length of the exercise, so the
        // loop does not break off.
        if (entry != null) entry.Complete += _ => OnEndExercise();
        else DelayCallback(1f, OnEndExercise);
    }

    public void OnEndExercise()
    {
        // With a full gauge the ending animation is due, and neither idle nor another exercise may
        // replace it.
        if (Leaving || sliderUI == null || sliderUI.IsFullCharged()) return;
        if (!_pressedSarni)
        {
            sarni?.PlayAnimation(IdleAnim);
            _drain = StartCoroutine(CDecreaseGauge());
            return;
        }
        Exercise();
    }

    void StopDrain()
    {
        if (_drain != null) StopCoroutine(_drain);
        // Cleared along with the stop, so a second call finds nothing to stop.
        _drain = null;
    }

    IEnumerator CDecreaseGauge()
    {
        yield return WaitForSeconds.Pooled(1f);
        while (sliderUI != null && sliderUI.Value() > 0f)
        {
            // Takes off the frame's time, which is one point a second: a gauge at 3 is empty 4 s
            // after the rest began, counting the first second of waiting.
            sliderUI.SetProgress(sliderUI.Value() - Time.DeltaTime);
            yield return null;
        }
        _drain = null;
    }

    public void OnFullChargedSliderUI()
    {
        // The ending runs once, even if the slider reports full again.
        if (_full) return;
        _full = true;
        StopDrain();
        sliderUI?.GameObject.FadeChildren(0f, 1f);
        soundController?.PlayEffectByKey("eff_water_game1_ending");
        // Locks Sarni so that no further press can break into the ending.
        if (sarni?.UserInput is { } input) input.Interatable = false;
        sarni?.PlayAnimation(SARNI_ANIM_ROOT + "/ending");
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        NextGame(3f);
    }
}
