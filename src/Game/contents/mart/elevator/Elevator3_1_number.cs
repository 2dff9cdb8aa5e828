using Engine.Rendering;
using Engine.Tweening;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Mart.Elevator;

/// <summary>
/// One floor's row of digits in the emergency call: the digits are tapped in order, the current one lit and the
/// only one switched on; each tap says its digit. A guide arrow comes to the current digit after 5 s without a tap.
/// Each digit object is named with its digit ("0" to "9").
/// </summary>
public sealed class Elevator3_1_number : Behaviour
{
    public Color32 _inactiveColor = new(65, 65, 65, 255);
    public Color32 _activeColor = new(246, 0, 35, 255);
    /// <summary>Raised when the last digit has been tapped.</summary>
    public Action? OnAllSuccess;
    /// <summary>The guide arrow; its tween bobs it.</summary>
    public TweenAnimation? guideArrowTween;
    public SoundController? soundController;

    /// <summary>Seconds without a tap before the arrow shows.</summary>
    public const float GUIDE_DELAY = 5f;

    NorvaObject[] _numTextNorvaObj = Array.Empty<NorvaObject>();
    Coroutine? _cPlayGuide;
    int _curActiveNumIdx;

    public IReadOnlyList<NorvaObject> Digits => _numTextNorvaObj;
    public int CurActiveNumIdx => _curActiveNumIdx;
    public NorvaObject? Current => _curActiveNumIdx < _numTextNorvaObj.Length ? _numTextNorvaObj[_curActiveNumIdx] : null;
    public bool IsGuideShown => guideArrowTween.IsAlive() && guideArrowTween!.GameObject.ActiveSelf;

    protected override void Awake()
    {
        var digits = new List<NorvaObject>();
        for (var i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i).GameObject is { ActiveSelf: true } child && child.GetComponent<NorvaObject>() is { } n)
                digits.Add(n);
        _numTextNorvaObj = digits.ToArray();
        Init();
    }

    public void Init()
    {
        foreach (var digit in _numTextNorvaObj)
        {
            if (digit.UserInput is not { } input) continue;
            input.onClickEnd.AddListener(OnTouch);
            input.Interatable = false;
        }
        if (guideArrowTween.IsAlive()) guideArrowTween!.GameObject.SetActive(false);
    }

    /// <summary>Lights digit <paramref name="idx"/>, switches it on and starts the guide wait.</summary>
    public void ActiveNumber(int idx)
    {
        if (idx < 0 || idx >= _numTextNorvaObj.Length) return;
        var digit = _numTextNorvaObj[idx];
        Tint(digit, _activeColor);
        if (digit.UserInput is { } input) input.Interatable = true;
        StopGuideRoutine();
        _cPlayGuide = StartCoroutine(CPlayGuide());
    }

    /// <summary>Greys digit <paramref name="idx"/> out and switches it off.</summary>
    public void InctiveNumber(int idx)
    {
        if (idx < 0 || idx >= _numTextNorvaObj.Length) return;
        var digit = _numTextNorvaObj[idx];
        Tint(digit, _inactiveColor);
        if (digit.UserInput is { } input) input.Interatable = false;
    }

    static void Tint(NorvaObject digit, Color32 color)
    {
        if (digit.GetComponent<SpriteRenderer>() is { } sr) sr.Color = new Color(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);
    }

    public void NextPlay()
    {
        InctiveNumber(_curActiveNumIdx);
        _curActiveNumIdx++;
        if (_curActiveNumIdx < _numTextNorvaObj.Length) ActiveNumber(_curActiveNumIdx);
        else OnAllSuccess?.Invoke();
    }

    public IEnumerator CPlayGuide()
    {
        yield return WaitForSeconds.Pooled(GUIDE_DELAY);
        if (!guideArrowTween.IsAlive() || Current is not { } digit) yield break;
        var arrow = guideArrowTween!.Transform;
        arrow.SetParent(digit.Transform, false);
        var p = arrow.LocalPosition;
        arrow.LocalPosition = new Vector3(0f, p.Y, p.Z);
        guideArrowTween.Restart();
        arrow.GameObject.SetActive(true);
    }

    public void StopGuideForGame2()
    {
        StopGuideRoutine();
        if (!guideArrowTween.IsAlive()) return;
        guideArrowTween!.Pause();
        guideArrowTween.GameObject.SetActive(false);
    }

    void StopGuideRoutine()
    {
        if (_cPlayGuide != null) StopCoroutine(_cPlayGuide);
        _cPlayGuide = null;
    }

    /// <summary>The current digit released (only it is switched on).</summary>
    public void OnTouch()
    {
        if (Current is not { } digit) return;
        soundController?.PlayEffectByKey("eff_btn");
        StopGuideForGame2();
        if (short.TryParse(digit.GameObject.Name, out var d))
        {
            Log.Info(d.ToString());
            // As an effect: another narration does not cut it and quick taps overlap.
            if (d >= 0 && d <= 9) soundController?.PlayEffectByKey(DigitKey(d));
            else Log.Warning(string.Format("찾을 수 없는 숫자 입니다. {0}", d));
        }
        else Log.Warning($"digit \"{digit.GameObject.Name}\" is not named with a number");
        var p = digit.Transform.Position;
        NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y));
        digit.Transform.ScaleTo(1.1f, 0.25f).SetEase(Ease.InSine).SetLoops(2, LoopType.Yoyo);
        NextPlay();
    }

    /// <summary>The narration key that says digit <paramref name="d"/> (0 to 9).</summary>
    public static string DigitKey(int d) => $"narr_elevator_game3_{d + 5:00}";
}
