using System.Numerics;
using Engine.Physics.Internal;

namespace Engine.Physics;

/// <summary>A disc of <see cref="Radius"/> (local units) about the offset. It stays round under uneven scale: the
/// radius grows by the larger of the x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    float _radius = 0.5f;

    public float Radius { get => _radius; set => _radius = MathF.Abs(value); }

    internal override void BuildShape(Shape2D shape, in Matrix3x2 localToWorld) =>
        shape.SetCircle(Vector2.Transform(Offset, localToWorld), _radius * MaxScale(localToWorld));
}
