/*
 * Holds one temperature and derives picture, sound and win check from it. Awake takes the starting
 * value from the data asset and sets the first state; CStart unlocks the buttons after 1.5 seconds
 * and starts the idle hint. A press goes through Step, which changes the number and calls
 * UpdateTemperature, where state, wind and sound change as the number reaches or leaves the proper
 * value. Update times the stay in the Proper state and calls Ending once it is long enough.
 * InduceTouch and CancelInduceTouch turn the hint on and off between presses.
 */
using Engine.Tweening;
using Game.App;
using Game.Contents.Special.Common;
using Game.Framework;
using Norva;

namespace Game.Contents.Special.Summer;

/// <summary>
/// Summer game 4-2: the child presses up and down, one degree a press within the sheet's bounds, until the air
/// conditioner shows the proper temperature; once it has stayed there longer than the sheet's wait, Velka
/// rejoices and the topic's ending follows.
/// </summary>
public sealed class Summer4_2 : SituationGame
{
    public enum ETemperatureState { None = 0, Cold = 1, Hot = 2, Proper = 3 }

    public const string DISPLAY = "4_2_a_airnum_{0}";
    const string CHEER_VOICE = "narr_velka_cheer_01~04";

    public SummerData? data;
    public NorvaObject? velka;
    public NorvaObject? aircon;
    public NorvaObject? wind;
    public GameObject? properArrow;
    public NorvaObject? up;
    public NorvaObject? down;
    public SmoothSlider? thermometerUI;

    int _currentTemperature;
    float _successTimer;
    ETemperatureState _currentState;
    bool _ending;
    string _endingNarrKey = "";

    public int CurrentTemperature => _currentTemperature;
    public ETemperatureState State => _currentState;
    public bool IsEnding => _ending;
    public string EndingNarrationKey => _endingNarrKey;
    SummerData.Temperature Sheet => data?.Sheet.temperature ?? new SummerData.Temperature();

    protected override void Awake()
    {
        base.Awake();
        // The inner Math.Max keeps the upper bound from falling below the lower one, which would
        // make Math.Clamp throw. Without a data asset the sheet's defaults apply, so 0 becomes 18.
        _currentTemperature = Math.Clamp(data?.CurrentTemperature ?? 0, Sheet.temperature_min, Math.Max(Sheet.temperature_min, Sheet.temperature_max));
        if (thermometerUI != null)
        {
            // Steps go both ways: a full gauge must still take a step down.
            thermometerUI.lockWhenFullCharged = false;
            thermometerUI.SetProgress(_currentTemperature);
        }
        UpdateTemperature();
        // Needs the state set by the call above. The key is fixed here because by the end the
        // state is Proper and no longer tells which side the game began on.
        _endingNarrKey = _currentState == ETemperatureState.Cold ? "narr_summer_game4_07" : "narr_summer_game4_08";
        SetButtons(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (up?.UserInput is { } u)
        {
            u.onClickStart.AddListener(OnClickStartUp);
            u.onClickEnd.AddListener(OnClickEndUp);
        }
        if (down?.UserInput is { } d)
        {
            d.onClickStart.AddListener(OnClickStartDown);
            d.onClickEnd.AddListener(OnClickEndDown);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        up?.UserInput?.RemoveAllListeners();
        down?.UserInput?.RemoveAllListeners();
    }

    void SetButtons(bool on)
    {
        if (up?.UserInput is { } u) u.Interatable = on;
        if (down?.UserInput is { } d) d.Interatable = on;
    }

    protected override void Start() => StartCoroutine(CStart());

    /// <summary>
    /// The buttons work before the first line is spoken, so the child can finish early; the second
    /// line is skipped when a change of game is under way.
    /// </summary>
    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_50");
        yield return WaitForSeconds.Pooled(1.5f);
        SetButtons(true);
        StartWaitForGuide(InduceTouch, 5f);
        yield return SayAndWait("narr_summer_game4_05", 0.2f);
        if (!GameManager.Instance.gameChanging) Say("narr_summer_game4_06", OnNarrationComplete);
    }

    /// <summary>
    /// Digits and gauge follow each call, but the branches below act on entering a state, so a
    /// press within the same state doesn't restart the wind sound. With 26 as proper, 28 to 27
    /// stays Hot; 27 to 26 enters Proper.
    /// </summary>
    public void UpdateTemperature()
    {
        aircon?.Anim?.Skeleton.SetAttachment("spots_0", string.Format(DISPLAY, _currentTemperature));
        if (thermometerUI != null && Math.Abs(_currentTemperature - thermometerUI.Value()) > 1e-4f)
            thermometerUI.AddProgress(_currentTemperature - thermometerUI.Value(), 0.3f);
        var proper = Sheet.temperature_proper;
        if (_currentTemperature < proper && _currentState != ETemperatureState.Cold)
        {
            _currentState = ETemperatureState.Cold;
            velka?.PlayAnimation("talkidle_1");
            wind?.PlayAnimation("wind_1");
            soundController?.StopAllEffectLoopWithInterval();
            soundController?.PlayEffectLoopWithInterval("eff_summer_game4_coldwind", 0f);
        }
        else if (_currentTemperature > proper && _currentState != ETemperatureState.Hot)
        {
            _currentState = ETemperatureState.Hot;
            velka?.PlayAnimation("talkidle_2");
            wind?.PlayAnimation("wind_2");
            soundController?.StopAllEffectLoopWithInterval();
            soundController?.PlayEffectLoopWithInterval("eff_summer_game4_hotwind", 0f);
        }
        else if (_currentTemperature == proper && _currentState != ETemperatureState.Proper)
        {
            soundController?.StopAllEffectLoopWithInterval();
            wind?.PlayAnimation("wind_3");
            // Starts over on each entry, so brief visits to the proper value don't add up.
            _successTimer = 0f;
            _currentState = ETemperatureState.Proper;
        }
    }

    public void OnClickStartUp() => Step(+1, up, "eff_summer_game4_up");
    public void OnClickStartDown() => Step(-1, down, "eff_summer_game4_down");
    public void OnClickEndUp() => Release(up);
    public void OnClickEndDown() => Release(down);

    /// <summary>
    /// The hint is cancelled before the bounds check, so a press at the limit still ends it, though
    /// without sound or pressed image. The cancel also comes before the change, since it puts back
    /// Velka's idle for the old state, which UpdateTemperature may then replace.
    /// </summary>
    void Step(int by, NorvaObject? button, string effect)
    {
        StopWaitForGuide();
        CancelInduceTouch();
        if (by > 0 ? _currentTemperature >= Sheet.temperature_max : _currentTemperature <= Sheet.temperature_min) return;
        soundController?.PlayEffectByKey("eff_btn");
        soundController?.PlayEffectByKey(effect);
        _currentTemperature += by;
        UpdateTemperature();
        button?.ShowImage("pressed");
    }

    void Release(NorvaObject? button)
    {
        button?.ShowImage("normal");
        StartWaitForGuide(InduceTouch, 5f);
    }

    protected override void Update()
    {
        base.Update();
        if (_currentState != ETemperatureState.Proper) return;
        _successTimer += Time.DeltaTime;
        // The _ending flag keeps this to one call, as the state stays Proper while Update goes on
        // running.
        if (_successTimer > Sheet.correct_wait_time && !_ending) Ending();
    }

    public void Ending()
    {
        _ending = true;
        soundController?.PlayEffectByKey("eff_summer_game4_ending");
        soundController?.PlayEffectByKey("eff_bathroom_game1_shine");
        SetButtons(false);
        up?.ShowImage("normal");
        down?.ShowImage("normal");
        velka?.PlayAnimation("talkjoy_3");
        properArrow?.FadeChildren(0f, 1f);
        NorvaEffect.Instance.ShowCleanEffectOnScreen();
        var length = Say(_endingNarrKey);
        NextGame(length + 1f);
    }

    /// <summary>
    /// Does nothing at the proper value, because the hint timer restarted by the last release may
    /// run out while the success time is still counting. The cheering voice is left out while
    /// narration is unfinished, so the two don't overlap.
    /// </summary>
    public void InduceTouch()
    {
        if (_currentTemperature == Sheet.temperature_proper) return;
        if (IsNarrationComplete) soundController?.PlayEffectLoopWithInterval(CHEER_VOICE, 3f);
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
        if (properArrow != null) Pulse.Start(properArrow.Transform, properArrow);
        if (_currentState == ETemperatureState.Hot) velka?.PlayAnimation("talkcheer_2");
        else if (_currentState == ETemperatureState.Cold) velka?.PlayAnimation("talkcheer_1");
    }

    public void CancelInduceTouch()
    {
        soundController?.StopEffectLoopWithInterval(CHEER_VOICE, "eff_scaling");
        if (properArrow != null) Pulse.Stop(properArrow.Transform, properArrow);
        // Puts back the idle that matches the state; in Proper, Velka is left as she is.
        if (_currentState == ETemperatureState.Hot) velka?.PlayAnimation("talkidle_2");
        else if (_currentState == ETemperatureState.Cold) velka?.PlayAnimation("talkidle_1");
    }
}
