namespace Game.Framework.Motion;

/// <summary>Moves at a constant velocity: every frame by the normalised <see cref="direction"/> times
/// <see cref="speed"/> times the frame time.</summary>
public class MovePosition : Behaviour
{
    public float speed = 1f;
    public Vector3 direction = new(1, 0, 0);

    protected override void Update()
    {
        if (direction.LengthSquared() == 0f) return;
        Transform.Position += Vector3.Normalize(direction) * speed * Time.DeltaTime;
    }
}
