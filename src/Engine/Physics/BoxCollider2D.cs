using System.Numerics;
using Engine.Physics.Internal;

namespace Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> (local units) centred on the offset; it can be resized at any time.</summary>
public sealed class BoxCollider2D : Collider2D
{
    Vector2 _size = Vector2.One;

    /// <summary>Width and height in local units; negative values are taken as their size.</summary>
    public Vector2 Size { get => _size; set => _size = Vector2.Abs(value); }

    internal override void BuildShape(Shape2D shape, in Matrix3x2 localToWorld)
    {
        var h = _size / 2f;
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = new Vector2(-h.X, -h.Y);
        corners[1] = new Vector2(h.X, -h.Y);
        corners[2] = new Vector2(h.X, h.Y);
        corners[3] = new Vector2(-h.X, h.Y);
        shape.SetPolygon(corners, Offset, localToWorld, triangles: null);
    }
}
