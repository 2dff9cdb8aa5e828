using Engine.Tweening;
using Game.Framework;
using Norva;

namespace Game.Contents.Park.Bicycle;

/// <summary>
/// Bicycle check, piece 4: Halvo walks up to the bicycle, whose saddle is too high; the child pushes the saddle
/// down with a downward drag of more than half a unit. The scene reports Halvo's entrance and the saddle's pulse.
/// </summary>
public sealed class Bicycle2_4 : GameBase
{
    public const float SCOPE_OF_DRAG_JUDGEMENT = 0.5f;

    public BicycleData? data;
    public NorvaObject? halvo;
    public NorvaObject? saddle;
    public GameObject? pollenEffectObj;
    /// <summary>The saddle's picture, set back to scale 1 when a shown hint is cancelled.</summary>
    public GameObject? saddleObj;
    public GameObject? arrowObj;
    public GameObject? arrowVerticalObj;
    public Transform? saddleEffectSpot;

    Vector3? _dragStartPos;
    bool _isNarrEnd;
    bool _bGameStart;

    public bool IsGameStarted => _bGameStart;

    protected override void Awake()
    {
        base.Awake();
        if (saddle?.UserInput is { } input)
        {
            input.onClickStart.AddListener(OnPressSaddle);
            input.onClickEnd.AddListener(OnReleaseSaddle);
            input.Interatable = false;
        }
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        yield return WaitForSeconds.Pooled(1.5f);
        Log.Info("화면 전환 끝");
        SayDirect("narr_bicycle_game2_08");
        _isNarrEnd = true;
        StartGame();
    }

    public void StartGame()
    {
        _bGameStart = true;
        if (saddle?.UserInput is { } input) input.Interatable = true;
        StartGuide();
    }

    void StartGuide() => StartWaitForGuide(null);

    void StopGuide() => StopWaitForGuide(() =>
    {
        if (saddleObj.IsAlive()) saddleObj!.Transform.LocalScale = Vector3.One;
    });

    /// <summary>Bound to the start of Halvo's entrance: his footsteps.</summary>
    public void OnHalvoEnterStart() => soundController?.PlayEffectLoopWithInterval("eff_step", 0.1f);

    /// <summary>Bound to the end of Halvo's entrance: he stands, and the saddle starts to pulse.</summary>
    public void OnHalvoEnterEnd()
    {
        soundController?.StopEffectLoopWithInterval("eff_step");
        halvo?.PlayAnimation("idle");
        arrowVerticalObj?.SetActive(true);
        World.Tweens().Play("scale");
    }

    /// <summary>Bound to each pulse of the saddle.</summary>
    public void OnSaddleScaling()
    {
        if (_isNarrEnd) ParkArt.EffectDirect("eff_scaling");
    }

    void OnPressSaddle()
    {
        if (_dragStartPos.HasValue) return;
        StopGuide();
        _dragStartPos = InputManager.Instance.GetInputWorldPosition();
    }

    void OnReleaseSaddle()
    {
        _isNarrEnd = true;
        ParkArt.Sound?.StopAllNarr();
        if (!_dragStartPos.HasValue) return;
        var dy = InputManager.Instance.GetInputWorldPosition().Y - _dragStartPos.Value.Y;
        _dragStartPos = null;
        if (!(dy < 0f && MathF.Abs(dy) > SCOPE_OF_DRAG_JUDGEMENT))
        {
            StartGuide();
            return;
        }
        if (saddleEffectSpot.IsAlive())
        {
            var p = saddleEffectSpot!.Position;
            NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y));
        }
        ParkArt.EffectDirect("eff_return");
        arrowObj?.SetActive(false);
        arrowVerticalObj?.SetActive(false);
        World.Tweens().Kill("scale");
        World.Tweens().Play("originalScale");
        World.Tweens().Play("push");
        if (saddle?.UserInput is { } input) input.Interatable = false;
        _bGameStart = false;
        StartCoroutine(CEndGame());
    }

    IEnumerator CEndGame()
    {
        yield return WaitForSeconds.Pooled(1f);
        pollenEffectObj?.SetActive(true);
        ParkArt.EffectDirect("eff_pollen");
        var length = SayDirect("narr_bicycle_game2_09");
        yield return WaitForSeconds.Pooled(length + 1f);
        pollenEffectObj?.SetActive(false);
        NextGame(0f);
    }
}
