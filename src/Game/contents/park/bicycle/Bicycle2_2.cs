using Engine.Tweening;
using Engine.Physics;
using Engine.Rendering;
using Game.Framework;
using Norva;

namespace Game.Contents.Park.Bicycle;

/// <summary>
/// Bicycle check, piece 2: the pump stands by one tyre after the other; each swipe down on the pump is one
/// stroke, and a tyre is full after as many strokes as it has looks. Both tyres full: the check goes on.
/// </summary>
public sealed class Bicycle2_2 : GameBase
{
    /// <summary>One tyre to pump.</summary>
    public sealed class WheelInfo
    {
        /// <summary>Strokes done on this tyre.</summary>
        public int idx;
        /// <summary>The tyre's look after stroke 1, 2, ...; as many strokes as looks.</summary>
        public Sprite[] stepSprs = Array.Empty<Sprite>();
        public SpriteRenderer? sRr;
        public GameObject? arrowObj;
        /// <summary>Where the spark burst shows.</summary>
        public Transform? pivot;
        /// <summary>Where the pump stands for this tyre.</summary>
        public Transform? spot;
        /// <summary>Raised with each stroke.</summary>
        public Transform? bottom;
    }

    /// <summary>World units the tyre and the air indicator rise per stroke.</summary>
    public const float STROKE_RISE = 0.05f;

    public BicycleData? data;
    public WheelInfo[] wheelInfos = Array.Empty<WheelInfo>();
    public Bicycle2_2_Injection? injector;
    public Rigidbody2D? rigBicycle;
    public GameObject? pollenEffectObj;

    bool _bGameStart;
    int _curStepIdx = -1;
    WheelInfo? _curWheelInfo;
    bool _introNarrEnd;

    public int CurrentWheel => _curStepIdx;

    protected override void Awake()
    {
        base.Awake();
        if (injector.IsAlive())
        {
            injector!.OnClickStart += OnInjectorPress;
            injector.OnClickEnd += OnInjectorRelease;
            injector.OnSuccess += OnStroke;
            injector.SetInteraction(false);
        }
        if (rigBicycle.IsAlive()) rigBicycle!.IsKinematic = true;
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        yield return WaitForSeconds.Pooled(1.5f);
        Log.Info("화면 전환 끝");
        var length = SayDirect("narr_bicycle_game2_02");
        StartGame();
        yield return WaitForSeconds.Pooled(length);
        _introNarrEnd = true;
    }

    public void StartGame()
    {
        _bGameStart = true;
        if (rigBicycle.IsAlive()) rigBicycle!.IsKinematic = false;
        NextWheel();
    }

    void NextWheel()
    {
        _curStepIdx++;
        if (_curStepIdx >= wheelInfos.Length) return;
        _curWheelInfo = wheelInfos[_curStepIdx];
        if (injector.IsAlive() && _curWheelInfo.spot.IsAlive())
        {
            var pump = injector!.Transform.Parent ?? injector.Transform;
            pump.SetParent(_curWheelInfo.spot, false);
            pump.LocalPosition = Vector3.Zero;
            pump.LocalScale = Vector3.One;
        }
        injector?.SetInteraction(true);
        StartGuide();
    }

    /// <summary>Bound to the pump handle's bob: its squeak, once the introduction is over or the child has pumped.</summary>
    public void OnHandleScalingSound()
    {
        if (_introNarrEnd) ParkArt.EffectDirect("eff_scaling");
    }

    void OnInjectorPress()
    {
        _introNarrEnd = true;
        StopGuide();
    }

    void OnInjectorRelease() => StartGuide();

    void OnStroke()
    {
        var wheel = _curWheelInfo;
        if (wheel == null || !_bGameStart) return;
        if (wheel.idx < wheel.stepSprs.Length && wheel.sRr != null) wheel.sRr.Sprite = wheel.stepSprs[wheel.idx];
        wheel.idx++;
        if (wheel.bottom.IsAlive()) wheel.bottom!.Position += new Vector3(0, STROKE_RISE, 0);
        if (injector?.air is { } air && air.IsAlive()) air.Transform.Position += new Vector3(0, STROKE_RISE, 0);
        if (wheel.pivot.IsAlive())
        {
            var p = wheel.pivot!.Position;
            NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y));
        }
        if (wheel.idx < wheel.stepSprs.Length) return;
        StopGuide();
        injector?.SetInteraction(false);
        if (_curStepIdx + 1 == wheelInfos.Length) StartCoroutine(CEndGame());
        else DelayCallback(1f, NextWheel);
    }

    void StartGuide() => StartWaitForGuide(() => _curWheelInfo?.arrowObj?.SetActive(true));

    void StopGuide() => StopWaitForGuide(() => _curWheelInfo?.arrowObj?.SetActive(false));

    IEnumerator CEndGame()
    {
        _bGameStart = false;
        yield return WaitForSeconds.Pooled(1f);
        if (injector.IsAlive()) (injector!.Transform.Parent ?? injector.Transform).GameObject.SetActive(false);
        World.Tweens().Kill(Bicycle2_2_Injection.HANDLE_TWEEN_ID);
        ParkArt.EffectDirect("eff_pollen");
        pollenEffectObj?.SetActive(true);
        var length = SayDirect("narr_bicycle_game2_03");
        yield return WaitForSeconds.Pooled(length + 1f);
        pollenEffectObj?.SetActive(false);
        if (rigBicycle.IsAlive()) rigBicycle!.IsKinematic = true;
        NextGame(0f);
    }
}
