using System.Numerics;

namespace Engine.Physics.Internal;

/// <summary>
/// A collider's outline in world space, rebuilt from its transform when needed: a circle, or a polygon outline
/// split into convex counter-clockwise parts for the contact tests. Buffers are reused between rebuilds.
/// </summary>
internal sealed class Shape2D
{
    Vector2[] _outline = new Vector2[4];
    readonly List<Vector2[]> _parts = new();

    public bool IsCircle { get; private set; }
    public Vector2 Center { get; private set; }
    public float Radius { get; private set; }
    public int OutlineCount { get; private set; }
    public int PartCount { get; private set; }
    public Vector2 Min { get; private set; }
    public Vector2 Max { get; private set; }

    public ReadOnlySpan<Vector2> Outline => _outline.AsSpan(0, OutlineCount);
    public ReadOnlySpan<Vector2> Part(int i) => _parts[i];

    public void SetCircle(Vector2 center, float radius)
    {
        IsCircle = true;
        Center = center;
        Radius = MathF.Abs(radius);
        OutlineCount = 0;
        PartCount = 0;
        Min = center - new Vector2(Radius);
        Max = center + new Vector2(Radius);
    }

    /// <summary>
    /// A polygon from local points through <paramref name="m"/>. <paramref name="triangles"/> (index triples into
    /// the points) splits a concave outline; null means the outline is convex and is its own single part.
    /// </summary>
    public void SetPolygon(ReadOnlySpan<Vector2> local, Vector2 offset, in Matrix3x2 m, int[]? triangles)
    {
        IsCircle = false;
        Radius = 0;
        var n = local.Length;
        if (_outline.Length != n) _outline = new Vector2[n];
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        for (var i = 0; i < n; i++)
        {
            var p = Vector2.Transform(local[i] + offset, m);
            _outline[i] = p;
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        OutlineCount = n;
        if (n == 0) { min = max = m.Translation; }
        Min = min; Max = max;
        Center = (min + max) / 2f;

        if (n < 3) { PartCount = 0; return; }
        if (triangles == null)
        {
            if (Geometry2D.SignedArea(_outline) < 0) Array.Reverse(_outline);
            SetPartCount(1, 0);
            _parts[0] = _outline;
            return;
        }
        var count = triangles.Length / 3;
        SetPartCount(count, 3);
        var mirrored = m.GetDeterminant() < 0;
        for (var t = 0; t < count; t++)
        {
            var part = _parts[t];
            part[0] = _outline[triangles[t * 3]];
            part[1] = _outline[triangles[t * 3 + (mirrored ? 2 : 1)]];
            part[2] = _outline[triangles[t * 3 + (mirrored ? 1 : 2)]];
        }
    }

    void SetPartCount(int count, int size)
    {
        while (_parts.Count < count) _parts.Add(new Vector2[Math.Max(size, 1)]);
        for (var i = 0; i < count; i++)
            if (size > 0 && (_parts[i].Length != size || ReferenceEquals(_parts[i], _outline))) _parts[i] = new Vector2[size];
        PartCount = count;
    }

    /// <summary>Moves the whole shape (used between solver passes instead of rebuilding).</summary>
    public void Translate(Vector2 delta)
    {
        if (delta == Vector2.Zero) return;
        Center += delta; Min += delta; Max += delta;
        for (var i = 0; i < OutlineCount; i++) _outline[i] += delta;
        for (var p = 0; p < PartCount; p++)
        {
            var part = _parts[p];
            if (ReferenceEquals(part, _outline)) continue;
            for (var i = 0; i < part.Length; i++) part[i] += delta;
        }
    }

    /// <summary>Points on the outline are inside.</summary>
    public bool Contains(Vector2 p)
    {
        if (IsCircle) return Vector2.DistanceSquared(p, Center) <= (Radius + Geometry2D.EdgeTolerance) * (Radius + Geometry2D.EdgeTolerance);
        if (OutlineCount < 3) return false;
        if (p.X < Min.X - Geometry2D.EdgeTolerance || p.X > Max.X + Geometry2D.EdgeTolerance ||
            p.Y < Min.Y - Geometry2D.EdgeTolerance || p.Y > Max.Y + Geometry2D.EdgeTolerance) return false;
        return Geometry2D.PolygonContains(Outline, p);
    }

    /// <summary>
    /// Casts a ray (unit <paramref name="direction"/>, or zero for a point test). A ray that starts inside hits at
    /// its start at distance 0 with the normal facing back along the ray (zero for a point test).
    /// </summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        if (Contains(origin)) { distance = 0; normal = -direction; return true; }
        distance = 0; normal = Vector2.Zero;
        if (direction == Vector2.Zero) return false;
        if (IsCircle) return Geometry2D.RayCircle(Center, Radius, origin, direction, maxDistance, out distance, out normal);
        if (OutlineCount < 3) return false;
        return Geometry2D.RayPolygon(Outline, origin, direction, maxDistance, out distance, out normal);
    }

    public bool BoundsOverlap(Shape2D o, float margin) =>
        o.Max.X + margin >= Min.X && o.Min.X - margin <= Max.X && o.Max.Y + margin >= Min.Y && o.Min.Y - margin <= Max.Y;
}
