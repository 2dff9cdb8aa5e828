using Engine.UI;

namespace Game.Framework.Gauges;

/// <summary>
/// A gauge on a slider widget: <see cref="AddProgress"/> moves the logical value (the target) at once and lets
/// the shown value (the widget's) follow over a short time; <see cref="OnFullCharged"/> is raised when the shown
/// value reaches the widget's maximum, and one-shot ratio events fire as the target passes their ratios.
/// All times are scaled game time. The widget's minimum is expected to be 0.
/// </summary>
public class SmoothSlider : Behaviour
{
    /// <summary>
    /// A plain gauge for scenes written as code: a dark track, an orange fill stretched by a non-interactive
    /// slider, and this component driving it. Position and size are canvas pixels.
    /// </summary>
    public static SmoothSlider Build(World world, Transform parent, Vector2 position, Vector2 size)
    {
        var rt = (RectTransform)RectTransform.NewObject(world, "Gauge", parent).Transform;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        var track = rt.GameObject.AddComponent<Image>();
        track.Color = new Color(0.3f, 0.3f, 0.35f);
        track.RaycastTarget = false;
        var fillArea = (RectTransform)RectTransform.NewObject(world, "Fill Area", rt).Transform;
        fillArea.Stretch();
        var fill = (RectTransform)RectTransform.NewObject(world, "Fill", fillArea).Transform;
        fill.Stretch();
        var fillImage = fill.GameObject.AddComponent<Image>();
        fillImage.Color = new Color(1f, 0.75f, 0.2f);
        fillImage.RaycastTarget = false;
        var slider = rt.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.Interactable = false;
        var smooth = rt.GameObject.AddComponent<SmoothSlider>();
        smooth.slider = slider;
        return smooth;
    }

    /// <summary>Targets this close to the maximum (as a share of it) count as full: sums of small float
    /// steps (ten times 0.1) must not end a hair below the maximum and leave a game without its end.</summary>
    public const float FULL_TOLERANCE = 1e-5f;

    /// <summary>Raised when the gauge becomes full (shown value at the maximum, or <see cref="SetProgress"/> at or
    /// above it).</summary>
    public event Action? OnFullCharged;

    /// <summary>Ignore <see cref="AddProgress"/> once the target has reached the maximum (scene data).</summary>
    public bool lockWhenFullCharged = true;

    /// <summary>The widget on the same object, taken when the component is created.</summary>
    public Slider? slider;

    /// <summary>The target value: the gauge's logical value, not clamped by <see cref="AddProgress"/>.</summary>
    public float _toValue { get; private set; }

    // Registration order is firing order; a pair (ratio, callback) may be registered once.
    readonly List<SliderEvent> _sliderGaugeEvents = new();
    readonly List<Charge> _charges = new();

    sealed class Charge { public Coroutine? Routine; }

    protected override void Awake()
    {
        slider = GetComponent<Slider>();
        if (!slider.IsAlive()) Log.Warning($"SmoothSlider on \"{GameObject.Name}\" has no slider widget");
    }

    // Games set their gauge up in their own creation hook, which may run before this component's: the widget is
    // then looked up at first use instead of the call being dropped.
    Slider? Widget => slider.IsAlive() ? slider : slider = GetComponent<Slider>();

    float Max => Widget is { } w ? w.MaxValue : 0f;

    float Shown
    {
        get => Widget is { } w ? w.Value : 0f;
        set { if (Widget is { } w) w.Value = value; }
    }

    /// <summary>The registered ratio events, in firing order.</summary>
    public IReadOnlyList<SliderEvent> Events => _sliderGaugeEvents;

    /// <summary>Sets the widget's maximum and shows 0; the target is left as it is.</summary>
    public void Init(float maxValue)
    {
        if (Widget is not { } w) return;
        w.MaxValue = maxValue;
        Shown = 0f;
    }

    /// <summary>
    /// Unless locked (<see cref="lockWhenFullCharged"/> and the target at the maximum): moves the target by
    /// <paramref name="addTo"/> at once and starts a charge that moves the shown value by the same amount over
    /// <paramref name="time"/> seconds (0: in one step). Filling fires the ratio events; draining fires nothing.
    /// </summary>
    public void AddProgress(float addTo, float time = 0.3f)
    {
        if (lockWhenFullCharged && IsFullCharged()) return;
        _toValue += addTo;
        var max = Max;
        if (_toValue < max && max - _toValue <= max * FULL_TOLERANCE) _toValue = max;
        var charge = new Charge();
        _charges.Add(charge);
        charge.Routine = StartCoroutine(CCharge(charge, addTo, time));
        if (charge.Routine is not { IsRunning: true }) _charges.Remove(charge);
    }

    IEnumerator CCharge(Charge self, float amount, float time)
    {
        var filling = amount >= 0f;
        var total = MathF.Abs(amount);
        var speed = time > 0f ? total / time : float.PositiveInfinity;
        var moved = 0f;
        while (moved < total)
        {
            var d = float.IsFinite(speed) ? speed * Time.DeltaTime : total - moved;
            moved += d;
            if (filling)
            {
                Shown += d;
                if (Shown > _toValue) Shown = _toValue;
                if (ReachedMax()) { FullCharged(); yield break; }
                FireRatioEvents();
            }
            else
            {
                Shown -= d;
                if (Shown < _toValue) Shown = _toValue;
                if (Shown <= 0f) { StopCharges(); yield break; }
            }
            if (moved >= total) break;
            yield return null;
        }
        EndCharge(self, filling);
    }

    // The step sums of a charge can end a rounding error short of the target; the last charge to end puts
    // the shown value exactly there (overlapping charges together move it by the sum of their amounts).
    void EndCharge(Charge self, bool filling)
    {
        if (!_charges.Remove(self)) return;
        if (_charges.Count > 0) return;
        Shown = _toValue;
        if (filling && ReachedMax()) FullCharged();
    }

    bool ReachedMax() => Widget != null && Shown >= Max;

    void FullCharged()
    {
        StopCharges();
        OnFullCharged?.Invoke();
        FireRatioEvents();
    }

    void StopCharges()
    {
        // Stopping the routine that is running this step only ends it after the step.
        var running = _charges.ToArray();
        _charges.Clear();
        foreach (var c in running)
            if (c.Routine != null) StopCoroutine(c.Routine);
    }

    void FireRatioEvents()
    {
        var max = Max;
        if (max <= 0f || _sliderGaugeEvents.Count == 0) return;
        var ratio = _toValue / max;
        // Listeners may register or clear events: pick the due ones first, then run them.
        List<SliderEvent>? due = null;
        for (var i = 0; i < _sliderGaugeEvents.Count; i++)
        {
            var e = _sliderGaugeEvents[i];
            if (e.gaugeRatio > ratio) continue;
            (due ??= new()).Add(e);
        }
        if (due == null) return;
        foreach (var e in due) _sliderGaugeEvents.Remove(e);
        foreach (var e in due) e.action();
    }

    /// <summary>At or above the maximum: raises <see cref="OnFullCharged"/> and uses the maximum; below 0 uses 0.
    /// Shows the value at once and makes it the target. Runs no ratio events.</summary>
    public void SetProgress(float value)
    {
        var max = Max;
        if (value >= max)
        {
            OnFullCharged?.Invoke();
            value = max;
        }
        else if (value < 0f) value = 0f;
        Shown = value;
        _toValue = value;
    }

    public bool IsFullCharged() => _toValue >= Max;

    /// <summary>Target ÷ maximum, not clamped (0 for a gauge without a maximum).</summary>
    public float GetChargedRatio()
    {
        var max = Max;
        return max > 0f ? _toValue / max : 0f;
    }

    /// <summary>The target value.</summary>
    public float Value() => _toValue;

    /// <summary>Shows 0 and sets the target to 0; running charges stop.</summary>
    public void ResetValue()
    {
        StopCharges();
        Shown = 0f;
        _toValue = 0f;
    }

    public void SetActive(bool active) => GameObject.SetActive(active);

    /// <summary>Registers a one-shot event at <paramref name="ratio"/> of the maximum. The same ratio with the
    /// same callback is refused while registered (keyed by the pair, so different pairs never collide).</summary>
    public void AddEvent(float ratio, Action action)
    {
        if (action == null) return;
        foreach (var e in _sliderGaugeEvents)
            if (e.gaugeRatio.Equals(ratio) && e.action.Equals(action)) return;
        _sliderGaugeEvents.Add(new SliderEvent(ratio, action));
    }

    public void ClearEvents() => _sliderGaugeEvents.Clear();
}
