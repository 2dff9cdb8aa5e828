namespace Norva;

/// <summary>
/// An editable rectangle attached to an object, in units of the object's own local scale (parents' scale and any
/// rotation are ignored). Used to rank overlapping colliders (the one whose rectangle holds the point wins) and to
/// fit one object into another's frame.
/// </summary>
public class VisualBounds : Behaviour
{
    public Vector2 offset = Vector2.Zero;
    public Vector2 scale = Vector2.One;
    /// <summary>Outline the rectangle in an editor view; the game draws nothing for it.</summary>
    public bool showGizmo = true;
    public Color borderColor = new(0f, 0f, 1f, 1f);

    public Vector2 WorldOffset
    {
        get { var s = Transform.LocalScale; return new Vector2(offset.X * s.X, offset.Y * s.Y); }
    }

    public Vector2 WorldScale
    {
        get { var s = Transform.LocalScale; return new Vector2(scale.X * s.X, scale.Y * s.Y); }
    }

    public Vector2 Center
    {
        get { var p = Transform.Position; return new Vector2(p.X, p.Y) + WorldOffset; }
    }

    /// <summary>True when the point lies in the rectangle, edges included; depth is ignored. A mirrored object
    /// (negative scale) keeps its rectangle: the half sizes are taken without sign.</summary>
    public bool Contains(Vector3 point)
    {
        var c = Center;
        var s = Vector2.Abs(WorldScale);
        return c.X - s.X / 2f <= point.X && point.X <= s.X / 2f + c.X
            && c.Y - s.Y / 2f <= point.Y && point.Y <= s.Y / 2f + c.Y;
    }
}
