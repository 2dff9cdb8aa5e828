namespace Game.Contents.Street.Car;

/// <summary>Keeps the last point of the line on its object at <see cref="target"/>'s world position plus <see cref="offset"/>.</summary>
public sealed class LineRendererFollowTarget : Behaviour
{
    public Transform? target;
    public Vector3 offset;

    LineRenderer? _line;
    int _lastIndex;

    protected override void Start()
    {
        _line = GetComponent<LineRenderer>();
        _lastIndex = (_line?.PositionCount ?? 0) - 1;
    }

    protected override void Update()
    {
        if (!_line.IsAlive() || _lastIndex < 0 || !target.IsAlive()) return;
        _line!.SetPosition(_lastIndex, target!.Position + offset);
    }
}
