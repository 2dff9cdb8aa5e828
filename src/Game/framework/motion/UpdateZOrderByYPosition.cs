using Norva;

namespace Game.Framework.Motion;

/// <summary>
/// Depth by height: the sorting order of the object and its descendants is <see cref="offsetZ"/> ± round(y ÷
/// <see cref="distanceInterval"/>) (halves to even; + when <see cref="proportion"/>), applied at start and every
/// <see cref="updateInterval"/> seconds, the remainder of the timer carrying over.
/// </summary>
public class UpdateZOrderByYPosition : Behaviour
{
    public bool proportion = true;
    public float updateInterval = 0.1f;
    public float distanceInterval = 0.5f;
    public int offsetZ = 3;

    float _timer;

    protected override void Start()
    {
        _timer = 0f;
        SetupZOrder();
    }

    protected override void Update()
    {
        _timer += Time.DeltaTime;
        // A non-positive interval would never drain the timer; apply once per frame instead.
        if (updateInterval <= 0f)
        {
            _timer = 0f;
            SetupZOrder();
            return;
        }
        if (_timer < updateInterval) return;
        _timer -= updateInterval;
        SetupZOrder();
    }

    /// <summary>The order for the present height, at once.</summary>
    public int OrderForHeight(float y)
    {
        var n = (int)MathF.Round(y * (1f / distanceInterval), MidpointRounding.ToEven);
        return proportion ? offsetZ + n : offsetZ - n;
    }

    /// <summary>Applies the order for the current height at once.</summary>
    public void SetupZOrder() => GameObject.SetZOrderRecursive(OrderForHeight(Transform.Position.Y));
}
