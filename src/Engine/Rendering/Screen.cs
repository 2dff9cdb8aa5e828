namespace Engine.Rendering;

/// <summary>Size of the drawing surface in pixels. The design size is 1280 x 720.</summary>
public sealed class Screen
{
    public const int DesignWidth = 1280;
    public const int DesignHeight = 720;

    public int Width { get; set; } = DesignWidth;
    public int Height { get; set; } = DesignHeight;
    public float Dpi { get; set; } = 96f;
    public bool FullScreen { get; set; }
}
