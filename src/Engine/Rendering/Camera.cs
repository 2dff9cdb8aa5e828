using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Orthographic 2D camera: <see cref="OrthographicSize"/> world units from the centre to the top of its view.
/// <see cref="Rect"/> is the normalised viewport (the rest of the screen is black). Screen points are pixels
/// from the bottom-left, y up; z of a screen point is ignored.
/// </summary>
public sealed class Camera : Behaviour
{
    public const float PixelsPerUnit = 100f;

    public float OrthographicSize { get; set; } = 3.6f;
    public Rect Rect { get; set; } = new(0, 0, 1, 1);
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1);
    public int Depth { get; set; }

    protected internal override void Awake() => World.Cameras.Add(this);
    protected internal override void OnDestroy() => World.Cameras.Remove(this);

    Screen Screen => World.Screen;

    /// <summary>The viewport in pixels.</summary>
    public Rect PixelRect => new(Rect.X * Screen.Width, Rect.Y * Screen.Height, Rect.Width * Screen.Width, Rect.Height * Screen.Height);

    public float Aspect { get { var p = PixelRect; return p.Height <= 0 ? 1f : p.Width / p.Height; } }

    /// <summary>World units visible from the centre to the right edge.</summary>
    public float HalfWidth => OrthographicSize * Aspect;

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var p = PixelRect;
        var c = Transform.Position;
        var nx = p.Width <= 0 ? 0 : (screen.X - p.X) / p.Width * 2f - 1f;
        var ny = p.Height <= 0 ? 0 : (screen.Y - p.Y) / p.Height * 2f - 1f;
        return new Vector3(c.X + nx * HalfWidth, c.Y + ny * OrthographicSize, 0);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var p = PixelRect;
        var c = Transform.Position;
        var nx = HalfWidth == 0 ? 0 : (world.X - c.X) / HalfWidth;
        var ny = OrthographicSize == 0 ? 0 : (world.Y - c.Y) / OrthographicSize;
        return new Vector3(p.X + (nx + 1f) / 2f * p.Width, p.Y + (ny + 1f) / 2f * p.Height, world.Z - c.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var p = PixelRect;
        return new Vector3(p.Width <= 0 ? 0 : (screen.X - p.X) / p.Width, p.Height <= 0 ? 0 : (screen.Y - p.Y) / p.Height, 0);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var p = PixelRect;
        return ScreenToWorldPoint(new Vector3(p.X + viewport.X * p.Width, p.Y + viewport.Y * p.Height, 0));
    }

    /// <summary>The visible world rectangle.</summary>
    public Rect WorldRect
    {
        get { var c = Transform.Position; return new Rect(c.X - HalfWidth, c.Y - OrthographicSize, HalfWidth * 2, OrthographicSize * 2); }
    }
}
