namespace Game.Contents.Street.Car;

/// <summary>
/// Moves a road item towards its target, speeding up as it comes, and grows it to full size on the way: each
/// frame the position and the scale move by speed x multiplier x frame time, then the speed grows by
/// <see cref="ACCEL"/> per second.
/// </summary>
public sealed class MoveAccelTo : Behaviour
{
    /// <summary>Speed gained per second.</summary>
    public const float ACCEL = 1.0f;
    /// <summary>Factor of the scale step against the move step.</summary>
    public const float SCALE_MUL = 1.0f;

    Vector3 _moveTo;
    float _speed;
    float _speedMul = 1f;

    public Vector3 MoveToPosition => _moveTo;
    public float Speed => _speed;
    public float SpeedMultiple => _speedMul;

    public void Init(Vector3 moveTo, float defaultSpeed, float speedMul)
    {
        _moveTo = moveTo;
        _speed = defaultSpeed;
        _speedMul = speedMul;
    }

    /// <summary>The car's current speed factor; the driving game sets it on every live item when it changes.</summary>
    public void SetSpeedMultiple(float speedMul) => _speedMul = speedMul;

    protected override void Update()
    {
        var step = _speed * _speedMul * Time.DeltaTime;
        Transform.Position = MoveTowards(Transform.Position, _moveTo, step);
        Transform.LocalScale = MoveTowards(Transform.LocalScale, Vector3.One, step * SCALE_MUL);
        _speed += ACCEL * Time.DeltaTime;
    }

    static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var d = to - from;
        var length = d.Length();
        if (length <= maxStep || length == 0f) return to;
        return from + d / length * maxStep;
    }
}
