using Game.Framework;

namespace Game.Contents.Special.Dust;

/// <summary>
/// One fine-dust particle of the air-cleaner game: it wanders inside its own box (<see cref="moveBoundary"/>) or,
/// while the cleaner runs, is pulled straight toward the intake, faster the nearer it is.
/// </summary>
public sealed class Dust : Behaviour
{
    public MoveRandomInBoundary? moveBoundary;

    float _minSpeed;
    float _maxSpeed;
    Vector3 _to;
    bool _moveToAirCleaner;

    public bool IsPulled => _moveToAirCleaner;
    public float FloatingSpeed => moveBoundary?.moveSpeed ?? 0f;

    public void SetMoveToAirCleanerSpeed(float min, float max)
    {
        _minSpeed = min;
        _maxSpeed = max;
    }

    public void SetFloatingSpeed(float speed)
    {
        if (moveBoundary != null) moveBoundary.moveSpeed = speed;
    }

    /// <summary>A leg already under way keeps its speed; the next one uses the new speed.</summary>
    public void AddFloatingSpeed(float addSpeed)
    {
        if (moveBoundary != null) moveBoundary.moveSpeed += addSpeed;
    }

    public void MoveToAirCleaner(Engine.Physics.Collider2D intake)
    {
        _to = intake.Transform.Position;
        _moveToAirCleaner = true;
        moveBoundary?.Stop();
    }

    public void FloatingInRoom()
    {
        _moveToAirCleaner = false;
        if (GameObject.ActiveInHierarchy) moveBoundary?.Play();
    }

    public void Die()
    {
        _moveToAirCleaner = false;
        moveBoundary?.Stop();
    }

    /// <summary>The pull speed now: the fastest at the intake, half a unit per second slower per unit away.</summary>
    public float Speed()
    {
        var d = Vector3.Distance(Transform.Position, _to);
        return Math.Clamp(_maxSpeed - 0.5f * d, _minSpeed, Math.Max(_minSpeed, _maxSpeed));
    }

    protected override void Update()
    {
        if (!_moveToAirCleaner) return;
        var p = Transform.Position;
        var step = Speed() * Time.DeltaTime;
        var toward = _to - p;
        var d = toward.Length();
        Transform.Position = d <= step || d <= 0f ? _to : p + toward / d * step;
    }
}
