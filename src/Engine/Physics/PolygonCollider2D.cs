using System.Numerics;
using Engine.Physics.Internal;

namespace Engine.Physics;

/// <summary>
/// A closed outline through <see cref="Points"/> (local units, either winding, concave allowed). Fewer than three
/// points make an empty shape that nothing hits. A concave outline is split into triangles for contacts.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    Vector2[] _points = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };
    int[]? _triangles;
    bool _analysed;

    /// <summary>The outline; set a new array to change it (the array is copied).</summary>
    public Vector2[] Points
    {
        get => (Vector2[])_points.Clone();
        set { _points = value == null ? Array.Empty<Vector2>() : (Vector2[])value.Clone(); _analysed = false; }
    }

    public int PointCount => _points.Length;

    internal override void BuildShape(Shape2D shape, in Matrix3x2 localToWorld)
    {
        if (!_analysed)
        {
            _triangles = _points.Length >= 3 && !Geometry2D.IsConvex(_points) ? Geometry2D.Triangulate(_points) : null;
            _analysed = true;
        }
        shape.SetPolygon(_points, Offset, localToWorld, _triangles);
    }
}
