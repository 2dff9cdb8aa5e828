namespace Game.Framework.Motion;

/// <summary>Keeps the offset from <see cref="followTarget"/> it had at start, closing 15 % of the gap each frame
/// (so the glide depends on the frame rate).</summary>
public class SmoothFollow : Behaviour
{
    const float FACTOR = 0.15f;

    public GameObject? followTarget;

    Vector3 _offset;

    protected override void Start()
    {
        if (followTarget.IsAlive()) _offset = followTarget!.Transform.Position - Transform.Position;
    }

    protected override void Update()
    {
        if (!followTarget.IsAlive()) return;
        Transform.Position = Vector3.Lerp(Transform.Position, followTarget!.Transform.Position - _offset, FACTOR);
    }
}
