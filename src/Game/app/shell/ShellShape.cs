namespace Game.App;

/// <summary>A flat coloured shape in the world (placeholder art of the app's screens), centred on its object.</summary>
public sealed class ShellShape : Renderer, IColorTarget
{
    public enum EShape { Rect, RoundedRect, Ellipse }

    public EShape shape = EShape.Rect;
    /// <summary>Width and height in world units.</summary>
    public Vector2 size = Vector2.One;
    /// <summary>Corner radius of a rounded rectangle, world units.</summary>
    public float radius = 0.2f;

    public Color Color { get; set; } = Color.White;

    Rect LocalRect => new(-size.X / 2f, -size.Y / 2f, size.X, size.Y);

    public override Bounds Bounds => RenderMath.WorldBounds(Transform.LocalToWorldMatrix, LocalRect, Transform.Position.Z);

    public override void Draw(IGraphics graphics)
    {
        if (Color.A <= 0f) return;
        var m = Transform.LocalToWorldMatrix;
        switch (shape)
        {
            case EShape.Ellipse: graphics.FillEllipse(m, Vector2.Zero, size / 2f, Color); break;
            case EShape.RoundedRect: graphics.FillRoundedRect(m, LocalRect, radius, Color); break;
            default: graphics.FillRect(m, LocalRect, Color); break;
        }
    }

    /// <summary>Adds a shape on a new child object of <paramref name="parent"/> (or at the top level).</summary>
    public static ShellShape Add(World world, string name, Transform? parent, EShape shape, Vector2 position, Vector2 size, Color color, int order = 0)
    {
        var go = new GameObject(world, name, parent);
        go.Transform.LocalPosition = new Vector3(position, 0f);
        var s = go.AddComponent<ShellShape>();
        s.shape = shape;
        s.size = size;
        s.Color = color;
        s.SortingOrder = order;
        return s;
    }
}
