/*
 * Runs a one-tap step: Awake binds the tap, CStart plays the music and opens play after 1.5 s, and
 * the tap leads through CEndGame to NextGame. The flag _bGameStart joins these paths: taps count
 * only while it is set, and CEndGame clears it. An idle hint runs alongside, started by StartGame
 * and ended by the tap.
 */
using Engine.Tweening;
using Game.Framework;
using Norva;

namespace Game.Contents.Park.Bicycle;

/// <summary>Bicycle check, piece 1: the child taps the bicycle to begin the check. Starts the check's music.</summary>
public sealed class Bicycle2_1 : GameBase
{
    public BicycleData? data;
    public NorvaObject? halvo;
    /// <summary>The bicycle to tap (its touch target).</summary>
    public NorvaObject? bicycle;
    public GameObject? arrowObj;

    readonly string[] _characterCheerSoundKeys = { "narr_halvo_cheer_01~04", "narr_gundo_cheer_01~04" };
    readonly string[] _characterJoySoundKeys = { "eff_halvo_joy_01~03", "eff_gundo_joy_01~04" };

    bool _bGameStart;

    public bool IsGameStarted => _bGameStart;

    protected override void Awake()
    {
        base.Awake();
        if (ParkArt.Sound is { Init: false }) soundController?.Init();
        if (bicycle?.UserInput is { } input) input.onClickStart.AddListener(OnPressBicycle);
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        ParkArt.Sound?.StopAllBgm();
        soundController?.PlayBGMByKey("music_1");
        yield return WaitForSeconds.Pooled(1.5f);
        Log.Info("화면 전환 끝");
        StartGame();
        yield return SayAndWait("narr_bicycle_game2_01");
        // The tap can come while the line is still being waited on; CEndGame has then cleared the
        // flag, so no hint starts over the ending. A hint already pending or shown is not started
        // twice.
        if (_bGameStart && !IsWaitingForGuide && !ShowedGuide) StartGuide();
    }

    public void StartGame()
    {
        _bGameStart = true;
        arrowObj?.SetActive(true);
        World.Tweens().Play("bicycle");
        StartGuide();
    }

    void StartGuide()
    {
        StartWaitForGuide(() =>
        {
            foreach (var key in _characterCheerSoundKeys) soundController?.PlayEffectLoopWithInterval(key, 3f);
            halvo?.PlayAnimation("cheer");
        });
    }

    void StopGuide()
    {
        // Stops the loops by the same keys StartGuide used, so both must read one array. The cheer
        // animation is left alone; CEndGame's joy replaces it.
        StopWaitForGuide(() =>
        {
            foreach (var key in _characterCheerSoundKeys) soundController?.StopEffectLoopWithInterval(key);
        });
    }

    public void OnPressBicycle()
    {
        // The listener is bound from Awake, so a tap during the opening 1.5 s arrives here and is
        // dropped.
        if (!_bGameStart) return;
        ParkArt.Sound?.StopAllNarr();
        StopGuide();
        if (bicycle?.UserInput is { } input) input.Interatable = false;
        arrowObj?.SetActive(false);
        World.Tweens().Kill("bicycle");
        World.Tweens().Play("bicycleClick");
        // Set after the "bicycle" tween is killed, so that tween can't overwrite the scale.
        if (bicycle.IsAlive()) bicycle!.Transform.LocalScale = Vector3.One;
        ParkArt.EffectDirect("eff_btn");
        if (bicycle.IsAlive())
        {
            var p = bicycle!.Transform.Position;
            NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y));
        }
        StartCoroutine(CEndGame());
    }

    IEnumerator CEndGame()
    {
        _bGameStart = false;
        ParkArt.EffectDirect(_characterJoySoundKeys.SelectRandom());
        halvo?.PlayAnimation("joy", "idle");
        yield return WaitForSeconds.Pooled(1f);
        NextGame(0f);
    }
}
