using Engine.Tweening;
using Engine.Rendering;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Mart.Elevator;

/// <summary>
/// Game 3-1, the emergency call: the elevator stops with a jolt; the emergency button pulses until the child
/// presses it; the narrations ask for the floor, and the child taps the digits of the destination floor in turn.
/// Then the emergency light comes on, the closing narration plays and the game hands over to the ending.
/// </summary>
public sealed class Elevator3_1 : GameBase
{
    public ElevatorData? data;
    public SpriteRenderer? iconSRr;
    public List<Sprite> iconSprs = new();
    /// <summary>One digit row per floor, in the topic's floor order.</summary>
    public Elevator3_1_number[] numbers = Array.Empty<Elevator3_1_number>();
    /// <summary>The emergency button; its first child is the emergency light.</summary>
    public NorvaObject? emergencyBtn;
    public Sprite? emergencyPressedSprtie;

    public const string SHAKE_TWEEN = "shakeScreen";
    public const string BUTTON_TWEEN = "emergencyButtonScale";
    public const string LIGHT_TWEEN = "emergency";

    bool _bStartGame;
    bool _pressed;
    bool _ending;
    Elevator3_1_number? _curNumber;

    public bool IsStartGame => _bStartGame;
    public bool IsPressed => _pressed;
    public bool IsEnding => _ending;
    public Elevator3_1_number? CurNumber => _curNumber;

    GameObject? EmergencyLight =>
        emergencyBtn.IsAlive() && emergencyBtn!.Transform.ChildCount > 0 ? emergencyBtn.Transform.GetChild(0).GameObject : null;

    protected override void Awake()
    {
        base.Awake();
        InitGame();
    }

    public void InitGame()
    {
        var info = data?.elevatorInfo ?? default;
        if (iconSRr.IsAlive() && info.iconSprIdx >= 0 && info.iconSprIdx < iconSprs.Count) iconSRr!.Sprite = iconSprs[info.iconSprIdx];
        if (info.numSprIdx >= 0 && info.numSprIdx < numbers.Length && numbers[info.numSprIdx].IsAlive())
        {
            _curNumber = numbers[info.numSprIdx];
            _curNumber.GameObject.SetActive(true);
            _curNumber.OnAllSuccess += OnNumberClear;
        }
        else Log.Warning($"no digit row for floor {info.numSprIdx}");
        if (EmergencyLight is { } light) light.SetActive(false);
        emergencyBtn?.UserInput?.onClickStart.AddListener(OnTouchEmergencyBtn);
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        SoundManager.Instance.StopAllBgm();
        soundController?.PlayBGMByKey("music_11");
        yield return WaitForSeconds.Pooled(1.5f);
        World.Tweens().Play(SHAKE_TWEEN);
        soundController?.PlayEffectByKey("eff_elevator_game3_elevatorstop");
        yield return SayAndWait("mart_elevator_3_1", "narr_elevator_game3_01", 1f);
        // The bus topic's zoom sound.
        soundController?.PlayEffectByKey("eff_bus_game1_zoomin");
        Say("mart_elevator_3_1_button", "narr_elevator_game3_02");
        _bStartGame = true;
        StartGuideForGame1();
    }

    public void StartGuideForGame1() => StartWaitForGuide(() => World.Tweens().Play(BUTTON_TWEEN), 0.1f);

    public void StopGuideForGame1() => StopWaitForGuide(() =>
    {
        World.Tweens().Kill(BUTTON_TWEEN);
        if (emergencyBtn.IsAlive()) emergencyBtn!.Transform.LocalScale = Vector3.One;
    });

    public void OnTouchEmergencyBtn()
    {
        if (!_bStartGame) return;
        soundController?.PlayEffectByKey("eff_btn");
        StopGuideForGame1();
        _bStartGame = false;
        _pressed = true;
        if (emergencyBtn.IsAlive())
        {
            if (emergencyPressedSprtie != null && emergencyBtn!.GetComponent<SpriteRenderer>() is { } sr) sr.Sprite = emergencyPressedSprtie;
            var p = emergencyBtn!.Transform.Position;
            NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y));
        }
        StartCoroutine(CStartGame2());
    }

    IEnumerator CStartGame2()
    {
        yield return WaitForSeconds.Pooled(1f);
        var length = Say("mart_elevator_3_1_ask", "narr_elevator_game3_03");
        yield return WaitForSeconds.Pooled(length + 1f);
        length = Say("mart_elevator_3_1_digits", "narr_elevator_game3_04");
        // The first digit turns red as the line asks for the red numbers, and takes a press at once.
        if (_curNumber.IsAlive() && _curNumber!.Digits.Count > 0)
        {
            _curNumber.ActiveNumber(_curNumber.CurActiveNumIdx);
            yield break;
        }
        // A floor without digits has nothing to dial: the call is made.
        yield return WaitForSeconds.Pooled(length + 1f);
        OnNumberClear();
    }

    public void OnNumberClear()
    {
        if (_ending) return;
        _ending = true;
        StartCoroutine(CEndGame());
    }

    IEnumerator CEndGame()
    {
        if (EmergencyLight is { } light)
        {
            light.SetActive(true);
            light.GetComponent<Engine.Tweening.TweenAnimation>()?.Play();
        }
        World.Tweens().Play(LIGHT_TWEEN);
        // The last floor's line is heard whole before the praise.
        yield return AfterLine(1f);
        soundController?.PlayEffectByKey("eff_elevator_game3_ending");
        yield return SayAndWait("mart_elevator_3_1_clear", "narr_elevator_game3_15", 1f);
        EmergencyLight?.SetActive(false);
        World.Tweens().Kill(LIGHT_TWEEN);
        yield return WaitForSeconds.Pooled(1f);
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        yield return WaitForSeconds.Pooled(data?.EndingDuration ?? 0f);
        MartArt.Clear(narrText);
        NextGame(0f);
    }
}
