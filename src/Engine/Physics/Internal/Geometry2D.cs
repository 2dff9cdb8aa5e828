using System.Numerics;

namespace Engine.Physics.Internal;

/// <summary>
/// Plane geometry used by the colliders and the solver. Polygons are convex unless said otherwise and wound
/// counter-clockwise; normals point out. Separations are positive apart and negative overlapping.
/// </summary>
internal static class Geometry2D
{
    /// <summary>Points this close to an edge count as on it (and so inside).</summary>
    public const float EdgeTolerance = 1e-5f;

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public static float SignedArea(ReadOnlySpan<Vector2> p)
    {
        var area = 0f;
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++) area += Cross(p[j], p[i]);
        return area / 2f;
    }

    public static bool IsConvex(ReadOnlySpan<Vector2> p)
    {
        if (p.Length < 3) return false;
        var sign = 0;
        for (var i = 0; i < p.Length; i++)
        {
            var a = p[i]; var b = p[(i + 1) % p.Length]; var c = p[(i + 2) % p.Length];
            var cross = Cross(b - a, c - b);
            if (MathF.Abs(cross) < 1e-9f) continue;
            var s = cross > 0 ? 1 : -1;
            if (sign == 0) sign = s; else if (s != sign) return false;
        }
        return sign != 0;
    }

    /// <summary>Outward normal of the edge a->b of a counter-clockwise polygon; zero for a zero-length edge.</summary>
    public static Vector2 EdgeNormal(Vector2 a, Vector2 b)
    {
        var e = b - a;
        var len = e.Length();
        return len < 1e-9f ? Vector2.Zero : new Vector2(e.Y / len, -e.X / len);
    }

    public static Vector2 ClosestPointOnSegment(Vector2 q, Vector2 a, Vector2 b)
    {
        var e = b - a;
        var lenSq = e.LengthSquared();
        if (lenSq < 1e-12f) return a;
        var t = Math.Clamp(Vector2.Dot(q - a, e) / lenSq, 0f, 1f);
        return a + e * t;
    }

    /// <summary>Even-odd containment of any simple polygon (either winding); points on an edge are inside.</summary>
    public static bool PolygonContains(ReadOnlySpan<Vector2> p, Vector2 q)
    {
        if (p.Length == 0) return false;
        var inside = false;
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++)
        {
            var a = p[j]; var b = p[i];
            if (Vector2.DistanceSquared(ClosestPointOnSegment(q, a, b), q) <= EdgeTolerance * EdgeTolerance) return true;
            if ((b.Y > q.Y) != (a.Y > q.Y))
            {
                var x = (a.X - b.X) * (q.Y - b.Y) / (a.Y - b.Y) + b.X;
                if (q.X < x) inside = !inside;
            }
        }
        return inside;
    }

    /// <summary>First crossing of the ray o + d t (d unit, t in [0, maxDistance]) with the outline of any polygon.</summary>
    public static bool RayPolygon(ReadOnlySpan<Vector2> p, Vector2 o, Vector2 d, float maxDistance, out float distance, out Vector2 normal)
    {
        distance = float.PositiveInfinity;
        normal = Vector2.Zero;
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++)
        {
            var a = p[j]; var b = p[i];
            var e = b - a;
            var denom = Cross(d, e);
            // Parallel edges are grazed, not crossed; the neighbouring edges report the hit.
            if (MathF.Abs(denom) < 1e-12f) continue;
            var ao = a - o;
            var t = Cross(ao, e) / denom;
            var u = Cross(ao, d) / denom;
            if (t < 0 || t > maxDistance || u < -1e-6f || u > 1 + 1e-6f || t >= distance) continue;
            distance = t;
            var n = EdgeNormal(a, b);
            normal = Vector2.Dot(n, d) > 0 ? -n : n;
        }
        return !float.IsPositiveInfinity(distance);
    }

    public static bool RayCircle(Vector2 c, float r, Vector2 o, Vector2 d, float maxDistance, out float distance, out Vector2 normal)
    {
        distance = 0; normal = Vector2.Zero;
        var m = o - c;
        var b = Vector2.Dot(m, d);
        var cc = m.LengthSquared() - r * r;
        if (cc > 0 && b > 0) return false;
        var disc = b * b - cc;
        if (disc < 0) return false;
        var t = MathF.Max(0f, -b - MathF.Sqrt(disc));
        if (t > maxDistance) return false;
        distance = t;
        var n = o + d * t - c;
        normal = n.LengthSquared() > 1e-12f ? Vector2.Normalize(n) : -d;
        return true;
    }

    /// <summary>Separating-axis test of two convex polygons; the normal points from A to B.</summary>
    public static bool PolygonPolygon(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b, out float separation, out Vector2 normal, out Vector2 point)
    {
        var okA = MaxSeparation(a, b, out var sepA, out var nA);
        var okB = MaxSeparation(b, a, out var sepB, out var nB);
        separation = 0; normal = Vector2.Zero; point = Vector2.Zero;
        if (!okA && !okB) return false;
        // Prefer A's axis on near ties so the result does not flip between steps.
        if (!okA || (okB && sepB > sepA + 1e-4f))
        {
            separation = sepB; normal = -nB; point = Support(a, nB);
        }
        else
        {
            separation = sepA; normal = nA; point = Support(b, -nA);
        }
        return true;
    }

    static bool MaxSeparation(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b, out float best, out Vector2 bestNormal)
    {
        best = float.NegativeInfinity; bestNormal = Vector2.Zero;
        var found = false;
        for (var i = 0; i < a.Length; i++)
        {
            var n = EdgeNormal(a[i], a[(i + 1) % a.Length]);
            if (n == Vector2.Zero) continue;
            var min = float.PositiveInfinity;
            for (var j = 0; j < b.Length; j++) min = MathF.Min(min, Vector2.Dot(n, b[j] - a[i]));
            if (min > best) { best = min; bestNormal = n; found = true; }
        }
        return found;
    }

    /// <summary>The vertex furthest along <paramref name="dir"/>.</summary>
    static Vector2 Support(ReadOnlySpan<Vector2> p, Vector2 dir)
    {
        var best = p[0]; var bestDot = Vector2.Dot(p[0], dir);
        for (var i = 1; i < p.Length; i++)
        {
            var d = Vector2.Dot(p[i], dir);
            if (d > bestDot) { bestDot = d; best = p[i]; }
        }
        return best;
    }

    /// <summary>A convex polygon against a circle; the normal points from the polygon to the circle.</summary>
    public static bool PolygonCircle(ReadOnlySpan<Vector2> p, Vector2 c, float r, out float separation, out Vector2 normal, out Vector2 point)
    {
        separation = 0; normal = Vector2.Zero; point = c;
        if (p.Length == 0) return false;
        if (PolygonContains(p, c))
        {
            // Centre inside: leave through the nearest edge.
            var best = float.NegativeInfinity;
            for (var i = 0; i < p.Length; i++)
            {
                var n = EdgeNormal(p[i], p[(i + 1) % p.Length]);
                if (n == Vector2.Zero) continue;
                var d = Vector2.Dot(n, c - p[i]);
                if (d > best) { best = d; normal = n; }
            }
            if (normal == Vector2.Zero) return false;
            separation = best - r;
            point = c - normal * best;
            return true;
        }
        var closest = p[0];
        var bestSq = float.PositiveInfinity;
        for (var i = 0; i < p.Length; i++)
        {
            var q = ClosestPointOnSegment(c, p[i], p[(i + 1) % p.Length]);
            var dsq = Vector2.DistanceSquared(q, c);
            if (dsq < bestSq) { bestSq = dsq; closest = q; }
        }
        var dist = MathF.Sqrt(bestSq);
        if (dist < 1e-9f) return false;
        normal = (c - closest) / dist;
        separation = dist - r;
        point = closest;
        return true;
    }

    /// <summary>The normal points from A to B; coincident centres separate upwards.</summary>
    public static void CircleCircle(Vector2 ca, float ra, Vector2 cb, float rb, out float separation, out Vector2 normal, out Vector2 point)
    {
        var d = cb - ca;
        var len = d.Length();
        normal = len > 1e-9f ? d / len : Vector2.UnitY;
        separation = len - ra - rb;
        point = ca + normal * ra;
    }

    /// <summary>
    /// Splits a simple polygon (either winding) into counter-clockwise triangles by ear clipping. Returns index
    /// triples into <paramref name="p"/>; a polygon that cannot be clipped (self-crossing) falls back to a fan.
    /// </summary>
    public static int[] Triangulate(ReadOnlySpan<Vector2> p)
    {
        var n = p.Length;
        if (n < 3) return Array.Empty<int>();
        var ccw = SignedArea(p) >= 0;
        var idx = new List<int>(n);
        for (var i = 0; i < n; i++) idx.Add(ccw ? i : n - 1 - i);
        var result = new List<int>((n - 2) * 3);
        var guard = n * n;
        while (idx.Count > 3 && guard-- > 0)
        {
            var clipped = false;
            for (var i = 0; i < idx.Count; i++)
            {
                int ia = idx[(i + idx.Count - 1) % idx.Count], ib = idx[i], ic = idx[(i + 1) % idx.Count];
                Vector2 a = p[ia], b = p[ib], c = p[ic];
                if (Cross(b - a, c - b) <= 1e-12f) continue;
                var empty = true;
                for (var k = 0; k < idx.Count && empty; k++)
                {
                    var ik = idx[k];
                    if (ik == ia || ik == ib || ik == ic) continue;
                    if (InTriangle(p[ik], a, b, c)) empty = false;
                }
                if (!empty) continue;
                result.Add(ia); result.Add(ib); result.Add(ic);
                idx.RemoveAt(i);
                clipped = true;
                break;
            }
            if (!clipped) break;
        }
        if (idx.Count == 3)
        {
            result.Add(idx[0]); result.Add(idx[1]); result.Add(idx[2]);
        }
        else if (idx.Count > 3)
        {
            // Not simple: a fan over what is left keeps the shape usable for contacts.
            for (var i = 1; i + 1 < idx.Count; i++) { result.Add(idx[0]); result.Add(idx[i]); result.Add(idx[i + 1]); }
        }
        return result.ToArray();
    }

    static bool InTriangle(Vector2 q, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, q - a) >= 0 && Cross(c - b, q - b) >= 0 && Cross(a - c, q - c) >= 0;
}
