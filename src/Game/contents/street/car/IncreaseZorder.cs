namespace Game.Contents.Street.Car;

/// <summary>Brings a road item forward as it comes closer: every <see cref="tick"/> seconds its targets' sorting order grows by 1.</summary>
public sealed class IncreaseZorder : Behaviour
{
    public List<SpriteRenderer> targets = new();
    public float tick = 0.1f;
    public int startOrder;

    float _timer;

    public void ResetOrder()
    {
        foreach (var t in targets) if (t.IsAlive()) t.SortingOrder = startOrder;
        _timer = 0f;
    }

    protected override void Update()
    {
        // A zero tick would never drop below it.
        if (tick <= 0f) return;
        _timer += Time.DeltaTime;
        if (_timer < tick) return;
        _timer -= tick;
        foreach (var t in targets) if (t.IsAlive()) t.SortingOrder += 1;
    }
}
