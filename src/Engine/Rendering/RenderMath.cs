using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>Small geometric helpers shared by renderers and backends.</summary>
public static class RenderMath
{
    /// <summary>The world box around a local rectangle seen through a matrix.</summary>
    public static Bounds WorldBounds(in Matrix3x2 m, Rect r, float z = 0)
    {
        var a = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
        var c = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Bounds.FromMinMax(new Vector3(min, z), new Vector3(max, z));
    }

    /// <summary>World-to-screen matrix of a camera: its view height fills its pixel viewport.</summary>
    public static Matrix3x2 CameraView(Camera camera)
    {
        var viewport = camera.PixelRect;
        var pos = camera.Transform.Position;
        var scale = camera.OrthographicSize <= 0 ? 1f : viewport.Height / (2f * camera.OrthographicSize);
        return Matrix3x2.CreateTranslation(-pos.X, -pos.Y) * Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(viewport.Center);
    }

    /// <summary>Length of a matrix's up axis: how much it scales text height (mirroring is left out).</summary>
    public static float UpScale(in Matrix3x2 m) => MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
}
