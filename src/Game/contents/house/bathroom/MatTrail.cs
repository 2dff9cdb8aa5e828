namespace Game.Contents.House.Bathroom;

/// <summary>
/// The unrolled part of the bath mat, drawn from a fixed left edge to the rolled mat wherever it has got to:
/// the sprite's width and centre follow <see cref="roll"/> every frame.
/// </summary>
public sealed class MatTrail : Behaviour
{
    public Transform? roll;
    public float leftX;
    public float height = 0.7f;

    SpriteRenderer? _renderer;

    protected override void LateUpdate()
    {
        if (!roll.IsAlive()) return;
        _renderer ??= GetComponent<SpriteRenderer>();
        if (_renderer == null) return;
        var right = roll!.Position.X;
        var width = MathF.Max(0f, right - leftX);
        var p = Transform.Position;
        Transform.Position = new Vector3(leftX + width / 2f, p.Y, p.Z);
        _renderer.DrawSize = new Vector2(width, height);
    }
}
