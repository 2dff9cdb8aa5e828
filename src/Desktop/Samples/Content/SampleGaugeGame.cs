using Timer = Game.Framework.Timing.Timer;
using Engine.Core;
using Game.Framework.Effects;
using Game.Framework.Gauges;
using Game.Framework.Kit;
using Game.Framework.Timing;
using Norva;
using System.Numerics;

namespace Desktop.Samples.Content;

/// <summary>
/// Pump the balloon until the gauge is full: each tap charges it by one over 0.3 s, a burst greets the half
/// mark, and a full gauge ends the game. A 30 s countdown shows beside it; when it runs out the gauge fills
/// itself so no child is left stuck. Delayed calls are owned by the piece.
/// </summary>
public sealed class SampleGaugeGame : GameBase
{
    public const float GAUGE_MAX = 5f;
    public const float TIME_LIMIT = 30f;

    public UserInput? pump;
    public SmoothSlider? gauge;
    public Timer? timer;
    public TimerUI? timerUI;

    bool _done;

    public bool IsDone => _done;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (pump.IsAlive()) pump!.onClickStart.AddListener(OnPumpPressed);
        if (gauge.IsAlive()) gauge!.OnFullCharged += OnFull;
        if (timer.IsAlive()) timer!.OnTimerEnd += OnTimeUp;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (pump.IsAlive()) pump!.onClickStart.RemoveListener(OnPumpPressed);
        if (gauge.IsAlive()) gauge!.OnFullCharged -= OnFull;
        if (timer.IsAlive()) timer!.OnTimerEnd -= OnTimeUp;
    }

    protected internal override void Start()
    {
        if (gauge.IsAlive())
        {
            gauge!.Init(GAUGE_MAX);
            gauge.AddEvent(0.5f, () =>
            {
                var p = gauge.Transform.Position;
                NorvaEffect.Instance.ShowCircle(new Vector2(p.X, p.Y));
            });
        }
        if (timer.IsAlive())
        {
            timer!.MaxTime = TIME_LIMIT;
            timer.StartTimer();
            timerUI?.SetTimer(timer);
        }
        ResetNarrationComplete();
        soundController?.PlayNarrationByKey("narr_sample_gauge", OnNarrationComplete);
        SampleUi.SetText(narrText, "Pump the balloon!");
    }

    void OnPumpPressed() => OnPump(pump!);

    void OnPump(UserInput target)
    {
        if (_done || !gauge.IsAlive()) return;
        soundController?.PlayEffectByKey("eff_click");
        var p = target.Transform.Position;
        NorvaEffect.Instance.ShowEffect(new Vector2(p.X, p.Y));
        gauge!.AddProgress(1f);
        var scale = 1f + 0.6f * gauge.GetChargedRatio();
        target.Transform.LocalScale = new Vector3(MathF.Min(scale, 1.6f));
    }

    void OnTimeUp()
    {
        if (!_done && gauge.IsAlive()) gauge!.SetProgress(GAUGE_MAX);
    }

    void OnFull()
    {
        if (_done) return;
        _done = true;
        if (timer.IsAlive()) timer!.StopTimer();
        var length = soundController?.PlayNarrationByKey("narr_sample_gauge_done").length ?? 0f;
        SampleUi.SetText(narrText, "Well done!");
        DelayCallback(0.3f, () => NorvaEffect.Instance.ShowTwinkleOnScreen());
        NextGame(length + 0.5f);
    }
}
