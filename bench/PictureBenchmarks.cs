using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Mathematics;
using Engine.Rendering;

namespace Bench;

/// <summary>
/// Painting one generated picture on the CPU (it happens once per name, size and caption, on the first frame
/// that draws it): the name's look at a lobby card's size, and a small outlined drawing with a caption. The
/// goal is a few milliseconds each, so a scene's first frame stays short.
/// </summary>
[MemoryDiagnoser]
public class PictureBenchmarks
{
    static readonly PictureDrawing Toy = new(new Vector2(100, 100), r =>
    {
        r.OutlineWidth = 3;
        r.FillCircle(new Vector2(0, 10), 35, new Color(0.9f, 0.3f, 0.3f));
        r.FillPolygon(new Vector2[] { new(-40, -40), new(40, -40), new(0, 10) }, new Color(0.3f, 0.7f, 0.4f));
        r.DrawLine(new Vector2(-30, 30), new Vector2(30, 30), 6, new Color(0.2f, 0.2f, 0.7f));
    });

    readonly BlockGlyphs _glyphs = new();

    [Benchmark]
    public Texture2D LookAtCardSize() => PlaceholderPicture.Make("card", new Vector2(300, 300), null, null, _glyphs, 2f, false);

    [Benchmark]
    public Texture2D DrawingWithCaption() => PlaceholderPicture.Make("toy", new Vector2(160, 180), "blocks", Toy, _glyphs, 2f, false);
}
