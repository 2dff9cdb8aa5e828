using Engine.Tweening;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Mart.Lostchild;

/// <summary>
/// Game 3-2, calling: a phone keypad; the child presses the digits of the number found in the balloon in order,
/// then the call button, and the parents answer. A wrong key shows the wrong sign and changes nothing.
/// </summary>
public sealed class LostChild3_2 : GameBase
{
    /// <summary>The number dialled when none was handed over.</summary>
    public const string FALLBACK_NUMBER = "8023571469";
    public const string CALL_BUTTON = "call";

    public LostChildData? data;
    /// <summary>The dialled digits on the phone's screen, one per position.</summary>
    public List<SpriteRenderer> numberSRrs = new();
    /// <summary>Pictures of the digits 0 to 9 for the phone's screen.</summary>
    public List<Sprite> numberSprs = new();
    public SpriteRenderer? numberSRr;
    public List<Sprite> numSprites = new();
    public SpriteRenderer? bigNumSRr;
    /// <summary>One picture per digit 0 to 9, and a last one shown when every digit is in.</summary>
    public List<Sprite> bigNumSprites = new();
    public NorvaObject? parents;
    /// <summary>The keypad's digit buttons, indexed by digit; each named by its digit.</summary>
    public List<NorvaObject> numBtns = new();
    public NorvaObject? callBtn;
    public NorvaObject? endBtn;
    public NorvaObject? starBtn;
    public NorvaObject? sharpBtn;
    public GameObject? callObj;

    static readonly string[] DigitVoices =
    {
        "narr_missing_game3_06", "narr_missing_game3_07", "narr_missing_game3_08", "narr_missing_game3_09", "narr_missing_game3_10",
        "narr_missing_game3_11", "narr_missing_game3_12", "narr_missing_game3_13", "narr_missing_game3_14", "narr_missing_game3_15",
    };

    LostChild3_1.NumberInfo? _selectedNumberInfo;
    public int curNumIdx;
    bool _isSuccess;
    NorvaObject? _prevPressedBtn;
    bool _isBtnScaling;
    NorvaObject? _curScalingBtn;
    Coroutine? _cPlayButtonScaleEffect;
    bool _ended;

    public LostChild3_1.NumberInfo? SelectedNumberInfo => _selectedNumberInfo;
    public bool IsSuccess => _isSuccess;
    public bool IsEnded => _ended;
    public string Number => _selectedNumberInfo?.data ?? "";

    IEnumerable<NorvaObject> AllButtons() => numBtns.Append(callBtn).Append(endBtn).Append(starBtn).Append(sharpBtn).Where(b => b.IsAlive())!;

    protected override void Awake()
    {
        base.Awake();
        InitGame();
    }

    public void InitGame()
    {
        foreach (var b in AllButtons())
        {
            var button = b;
            if (button.UserInput is not { } input) continue;
            // The star and sharp keys stay live (a press on them is a wrong key) until the call.
            input.Interatable = button == starBtn || button == sharpBtn;
            input.onClickStart.AddListener(() => OnPressButton(button));
        }
        if (_selectedNumberInfo == null) SetNumInfo(new LostChild3_1.NumberInfo { idx = 0, data = FALLBACK_NUMBER });
        ShowBigDigit();
    }

    /// <summary>Stores the number to dial and shows its note. A number without digits dials the fallback.</summary>
    public void SetNumInfo(LostChild3_1.NumberInfo numberInfo)
    {
        _selectedNumberInfo = string.IsNullOrEmpty(numberInfo.data) ? new LostChild3_1.NumberInfo { idx = numberInfo.idx, data = FALLBACK_NUMBER } : numberInfo;
        if (numberSRr.IsAlive() && numberInfo.idx >= 0 && numberInfo.idx < numSprites.Count) numberSRr!.Sprite = numSprites[numberInfo.idx];
    }

    int CurrentDigit => curNumIdx < Number.Length && char.IsDigit(Number[curNumIdx]) ? Number[curNumIdx] - '0' : -1;

    void ShowBigDigit()
    {
        if (!bigNumSRr.IsAlive()) return;
        bigNumSRr!.GameObject.SetActive(true);
        var i = _isSuccess ? bigNumSprites.Count - 1 : CurrentDigit;
        if (i >= 0 && i < bigNumSprites.Count) bigNumSRr.Sprite = bigNumSprites[i];
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        yield return WaitForSeconds.Pooled(1.5f);
        ContentArt.Say(narrText, "mart_lostchild_3_2");
        soundController?.PlayNarrInOrder(1f, 0f, null, "narr_missing_game3_04", "narr_missing_game3_05");
        StartGame();
    }

    public void StartGame()
    {
        foreach (var b in numBtns.Append(callBtn).Append(endBtn))
            if (b?.UserInput is { } input) input.Interatable = true;
        StartButtonHint();
    }

    void StartButtonHint()
    {
        StopButtonHint();
        _cPlayButtonScaleEffect = StartCoroutine(CButtonHint());
        LightNextKey();
    }

    /// <summary>The key to press next: the next digit's, the call key once every digit is in, none at the end.</summary>
    public NorvaObject? NextKey => _ended ? null : _isSuccess ? callBtn : CurrentDigit >= 0 && CurrentDigit < numBtns.Count ? numBtns[CurrentDigit] : null;

    // The key shown in the box beside the phone is lit on the phone too, so the two are matched by sight.
    void LightNextKey()
    {
        var next = NextKey;
        foreach (var b in AllButtons())
            if (b.Transform.Find("Lit") is { } lit) lit.GameObject.SetActive(b == next);
    }

    IEnumerator CButtonHint()
    {
        yield return WaitForSeconds.Pooled(2f);
        var target = NextKey;
        if (!target.IsAlive()) yield break;
        _isBtnScaling = true;
        _curScalingBtn = target;
        var counter = target!.GetComponent<CirculateEvent>();
        target.Transform.ScaleTo(1.05f, 0.3f).SetLoops(-1, LoopType.Yoyo).SetId(target.GameObject).OnStepComplete(() => counter?.CountUp());
    }

    void StopButtonHint()
    {
        if (_cPlayButtonScaleEffect != null) StopCoroutine(_cPlayButtonScaleEffect);
        _cPlayButtonScaleEffect = null;
        if (!_isBtnScaling) return;
        _isBtnScaling = false;
        if (_curScalingBtn.IsAlive())
        {
            World.Tweens().Kill(_curScalingBtn!.GameObject);
            _curScalingBtn.Transform.LocalScale = Vector3.One;
        }
        _curScalingBtn = null;
    }

    public void OnPressButton(NorvaObject btn)
    {
        if (_ended) return;
        _prevPressedBtn = btn;
        StopButtonHint();
        var name = btn.GameObject.Name;
        if (!_isSuccess)
        {
            soundController?.PlayEffectByKey("eff_btn");
            StartButtonHint();
            var digit = CurrentDigit;
            if (digit < 0 || name != digit.ToString())
            {
                ShowWrongSign();
                return;
            }
            PlayDigitVoice(name);
            NorvaEffect.Instance.ShowBling(new Vector2(btn.Transform.Position.X, btn.Transform.Position.Y));
            // A number longer than the phone's screen still dials; only the digits that fit are shown.
            if (curNumIdx < numberSRrs.Count && numberSRrs[curNumIdx].IsAlive() && digit < numberSprs.Count)
                numberSRrs[curNumIdx].Sprite = numberSprs[digit];
            curNumIdx++;
            if (curNumIdx >= Number.Length) _isSuccess = true;
            ShowBigDigit();
            LightNextKey();
            return;
        }
        if (name == CALL_BUTTON)
        {
            soundController?.PlayEffectByKey("eff_btn");
            NorvaEffect.Instance.ShowBling(new Vector2(btn.Transform.Position.X, btn.Transform.Position.Y));
            StartCoroutine(CEndGame());
            return;
        }
        StartButtonHint();
        ShowWrongSign();
    }

    void PlayDigitVoice(string name)
    {
        if (name.Length == 1 && char.IsDigit(name[0])) soundController?.PlayEffectByKey(DigitVoices[name[0] - '0']);
        else Log.Error("잘못된 숫자 타입입니다");
    }

    void ShowWrongSign()
    {
        var sign = Sign.CreateSignObject(World, SIGN_TYPE.Wrong, true, true);
        if (sign == null || !_prevPressedBtn.IsAlive()) return;
        var anchor = _prevPressedBtn!.Transform.Children.Count > 0 ? _prevPressedBtn.Transform.Children[0] : _prevPressedBtn.Transform;
        sign.Transform.Position = anchor.Position;
        if (sign.GetComponent<SpriteRenderer>() is { } sr) sr.SortingOrder = 110;
        sign.Transform.LocalScale = new Vector3(0.14f);
    }

    IEnumerator CEndGame()
    {
        _ended = true;
        StopButtonHint();
        LightNextKey();
        foreach (var b in AllButtons())
            if (b.UserInput is { } input) input.Interatable = false;
        if (bigNumSRr.IsAlive()) bigNumSRr!.GameObject.SetActive(false);
        // The calling screen comes up over the keypad while it rings.
        if (callObj.IsAlive()) callObj!.SetActive(true);
        World.Tweens().Restart("call");
        ContentArt.Say(narrText, "mart_lostchild_lbl_calling");
        yield return WaitForSeconds.Pooled(2f);
        if (callObj.IsAlive()) callObj!.SetActive(false);
        parents?.SetActive(true);
        parents?.PlayAnimation("talk");
        // A quick call may come while the instruction is still being said: the parents speak after it.
        yield return UntilQuiet();
        yield return SayAndWait("mart_lostchild_3_2_clear", "narr_missing_game3_ending", 1f);
        NorvaEffect.Instance.ShowTwinkleOnScreen();
        yield return WaitForSeconds.Pooled(3f);
        MartArt.Clear(narrText);
        NextGame(0f);
    }
}
