/*
 * Runs a hold-to-fill game from its intro narration to the hand-over. CStart speaks the intro and
 * then calls StartGame, which turns on the two touch targets; both feed the same press and release
 * handlers. Those handlers only switch the hold flags, sounds and animations, while Update turns
 * held time into progress, moving the slider and the guard from one running total. When the total
 * reaches 1, CEndGame closes input, plays the closing dialogue, prepares the next game and hands
 * over.
 */
using Engine.Tweening;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Mart.Lostchild;

/// <summary>
/// Game 2-1, asking for help: while the child holds Halvo (or the help button), Halvo calls for help and the guard
/// walks toward him; the gauge fills with the total time held and never goes down. A full gauge ends the game:
/// the guard and Halvo talk, and the number game is prepared before the hand-over.
/// </summary>
public sealed class LostChild2_1 : GameBase
{
    public LostChildData? data;
    public NorvaObject? halvo;
    public NorvaObject? guard;
    public Transform? guardStartSpot;
    public Transform? guardEndSpot;
    public SmoothSlider? gauge;
    /// <summary>The help button (a touch target of its own); holding it counts as holding Halvo.</summary>
    public NorvaObject? gaugeBtn;
    public LostChild3_1? nextTempGame;

    /// <summary>
    /// Ascending thresholds, paired by index with the sound names below; both arrays need the same
    /// length.
    /// </summary>
    public readonly float[] _soundByGaugeValue = { 0.3f, 0.6f };
    public readonly string[] _soundByGaugeName = { "narr_missing_game2_04", "narr_missing_game2_05" };

    bool _isGaugeHold;
    bool _bGameStart;
    /// <summary>
    /// Progress on a 0 to 1 scale, added to only while held, so letting go keeps what was gained.
    /// </summary>
    float _curAcqTime;
    /// <summary>
    /// Blocks a second press while one is held, since Halvo and the button share the handlers; the
    /// first release of either ends the hold.
    /// </summary>
    bool _isPress;
    /// <summary>
    /// Index of the last threshold passed; -1 means none, so the next one to check is always this
    /// plus one.
    /// </summary>
    int _gaugeLevel = -1;
    Coroutine? _cPlayAutoIntervalSound;

    public bool IsGameStart => _bGameStart;
    public bool IsGaugeHold => _isGaugeHold;
    public float CurAcqTime => _curAcqTime;
    public int GaugeLevel => _gaugeLevel;

    /// <summary>
    /// Gates presses and releases on Halvo as well as on the button. It is false when the button or
    /// its input is null, and both handlers then return at once.
    /// </summary>
    bool ButtonInteractable => gaugeBtn?.UserInput is { Interatable: true };

    protected override void Awake()
    {
        base.Awake();
        InitGame();
    }

    /// <summary>
    /// Meant to run once, from Awake: each call adds the listeners again. Input stays off until
    /// StartGame.
    /// </summary>
    public void InitGame()
    {
        if (gaugeBtn?.UserInput is { } button)
        {
            button.Interatable = false;
            button.onClickStart.AddListener(OnPressGaugeButton);
            button.onClickEnd.AddListener(OnReleaseGaugeButton);
        }
        if (halvo?.UserInput is { } input)
        {
            input.Interatable = false;
            input.onClickStart.AddListener(OnPressGaugeButton);
            input.onClickEnd.AddListener(OnReleaseGaugeButton);
        }
        halvo?.PlayAnimation("2_a_halvo/idle");
        guard?.PlayAnimation("2_b_guard/idle");
        if (gauge?.slider is { } slider)
        {
            // The slider shares the 0 to 1 scale of the running total, so Update can copy the
            // value without converting it.
            slider.MaxValue = 1f;
            slider.Value = 0f;
        }
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        SoundManager.Instance.StopAllBgm();
        soundController?.PlayBGMByKey("music_6");
        yield return WaitForSeconds.Pooled(1.5f);
        Log.Info("화면 전환 끝");
        soundController?.PlayNarrInOrder(1f, 0f, OnNarrationComplete, "narr_missing_game2_01", "narr_missing_game2_02");
        var length = Say("mart_lostchild_2_1", "narr_missing_game2_01");
        yield return WaitForSeconds.Pooled(length + 1f);
        // Play opens before the second line is spoken, so the child can already hold while it
        // plays.
        StartGame();
        length = Say(null, "narr_missing_game2_02", OnNarrationComplete);
        yield return WaitForSeconds.Pooled(length);
        Log.Info("나레이션 끝");
    }

    public void StartGame()
    {
        _bGameStart = true;
        if (gaugeBtn?.UserInput is { } button) button.Interatable = true;
        if (halvo?.UserInput is { } input) input.Interatable = true;
        StartGuide();
    }

    void StartGuide() => StartWaitForGuide(() =>
    {
        // The second intro line may still be running when the guide fires; the cheering loop is
        // then left out, but the tween and animation still play.
        if (IsNarrationComplete) soundController?.PlayEffectLoopWithInterval("narr_halvo_cheer_01~04", 3f);
        World.Tweens().Restart("gaugeButton");
        halvo?.PlayAnimation("2_a_halvo/cheer");
    }, 5f);

    void StopGuide() => StopWaitForGuide(() => soundController?.StopEffectLoopWithInterval("narr_halvo_cheer_01~04"));

    public void OnPressGaugeButton()
    {
        if (!ButtonInteractable || _isPress) return;
        _isGaugeHold = true;
        _isPress = true;
        soundController?.PlayEffectByKey("eff_btn");
        soundController?.PlayEffectLoopWithInterval("eff_step", 0.3f);
        // Clears any earlier loop first, because overwriting its handle would leave a coroutine
        // that StopSparks could no longer reach.
        StopSparks();
        _cPlayAutoIntervalSound = StartCoroutine(CPlaySparks());
        NorvaEffect.Instance.ShowBling(InputManager.Instance.GetInputWorldPosition2d());
        World.Tweens().Pause("gaugeButton");
        // Pausing leaves the tween wherever it stood, so the scale is put back to normal by hand.
        if (gaugeBtn.IsAlive()) gaugeBtn!.Transform.LocalScale = Vector3.One;
        StopGuide();
        halvo?.PlayAnimation("2_a_halvo/help");
        guard?.PlayAnimation("2_b_guard/walk");
    }

    IEnumerator CPlaySparks()
    {
        // Waits before the first effect because the press has already shown one. The loop has no
        // exit of its own and relies on StopSparks.
        while (true)
        {
            yield return WaitForSeconds.Pooled(1.5f);
            NorvaEffect.Instance.ShowBling(InputManager.Instance.GetInputWorldPosition2d());
        }
    }

    void StopSparks()
    {
        if (_cPlayAutoIntervalSound != null) StopCoroutine(_cPlayAutoIntervalSound);
        _cPlayAutoIntervalSound = null;
    }

    protected override void Update()
    {
        if (!_isGaugeHold || !_bGameStart) return;
        // Read before this frame's time is added, so a threshold sounds on the frame after it is
        // reached. Without a slider the running total stands in.
        var shown = gauge?.slider?.Value ?? _curAcqTime;
        // Passes at most one threshold a frame. From -1, a value of 0.3 gives level 0 and the
        // first sound, 0.6 gives level 1 and the second; then 2 < 2 fails and no more play.
        if (_gaugeLevel + 1 < _soundByGaugeValue.Length && shown >= _soundByGaugeValue[_gaugeLevel + 1])
        {
            _gaugeLevel++;
            soundController?.PlayEffectByKey(_soundByGaugeName[_gaugeLevel]);
        }
        soundController?.PlayEffectByKey("eff_missing_game2_button", 1);
        // At the fallback speed of 0.5, two seconds of holding in total fill the gauge.
        _curAcqTime += Time.DeltaTime * (data?.Game2GaugeSpeed ?? 0.5f);
        if (gauge?.slider is { } slider) slider.Value = _curAcqTime;
        if (guard.IsAlive() && guardStartSpot.IsAlive() && guardEndSpot.IsAlive())
        {
            var from = guardStartSpot!.Position;
            // Places the guard by the total rather than by steps: at 0.5 he stands midway, and he
            // waits there while nothing is held.
            guard!.Transform.Position = from + (guardEndSpot!.Position - from) * _curAcqTime;
        }
        // CEndGame clears both flags before its first yield, so the check at the top of Update
        // keeps later frames from starting it again.
        if (_curAcqTime >= 1f) StartCoroutine(CEndGame());
    }

    public void OnReleaseGaugeButton()
    {
        if (!ButtonInteractable || !_isPress) return;
        _isPress = false;
        _isGaugeHold = false;
        Log.Info("release");
        StartGuide();
        StopSparks();
        soundController?.StopEffectLoopWithInterval();
        halvo?.PlayAnimation("2_a_halvo/idle");
        guard?.PlayAnimation("2_b_guard/idle");
    }

    IEnumerator CEndGame()
    {
        _bGameStart = false;
        _isGaugeHold = false;
        // Also makes the release handler ignore the finger still down at this moment, so lifting
        // it does not restart the guide.
        if (gaugeBtn?.UserInput is { } button) button.Interatable = false;
        if (halvo?.UserInput is { } input) input.Interatable = false;
        guard?.PlayAnimation("2_b_guard/idle");
        if (gauge.IsAlive()) Norva.Extensions.Extensions.FadeChildren(gauge!.Transform, 0f, 1f);
        StopSparks();
        soundController?.StopEffectLoopWithInterval();
        SoundManager.Instance.StopAllNarr();
        World.Tweens().Kill("gaugeButton");
        // The guard has come: nothing is left to hold.
        if (gaugeBtn.IsAlive()) gaugeBtn!.GameObject.SetActive(false);
        StopGuide();
        halvo?.PlayAnimation("2_a_halvo/idle");
        yield return WaitForSeconds.Pooled(2f);

        var length = Say("mart_lostchild_2_1_clear", "narr_missing_game2_09");
        guard?.PlayAnimation("2_b_guard/talk");
        yield return WaitForSeconds.Pooled(length + 1f);
        length = Say(null, "narr_missing_game3_01");
        guard?.PlayAnimation("2_b_guard/idle");
        halvo?.PlayAnimation("2_a_halvo/talk");
        yield return WaitForSeconds.Pooled(length + 1f);
        NorvaEffect.Instance.ShowTwinkleOnScreen();
        soundController?.PlayEffectByKey("eff_missing_game2_ending");
        halvo?.PlayAnimation("2_a_halvo/ending");
        guard?.PlayAnimation("2_b_guard/ending");
        yield return WaitForSeconds.Pooled(3f);
        // Hides the next game's scratch layer and turns its input off ahead of the hand-over. Its
        // own Start calls InitGame again, which returns early once prepared.
        nextTempGame?.InitGame();
        yield return WaitForSeconds.Pooled(1f);
        MartArt.Clear(narrText);
        NextGame(0f);
    }
}
