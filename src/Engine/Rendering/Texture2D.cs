using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// An RGBA texture kept on the CPU side. Pixel writes mark a dirty rectangle; <see cref="Apply"/> publishes it,
/// and the window backend uploads only that rectangle. Row 0 is the bottom row.
/// </summary>
public sealed class Texture2D
{
    readonly Color32[] _pixels;
    int _dirtyMinX = int.MaxValue, _dirtyMinY = int.MaxValue, _dirtyMaxX = -1, _dirtyMaxY = -1;

    public Texture2D(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        Width = width;
        Height = height;
        Name = name;
        _pixels = new Color32[width * height];
        PendingUpload = new RectInt(0, 0, width, height);
    }

    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }
    public bool Readable { get; set; } = true;

    /// <summary>Bumped by each <see cref="Apply"/>; backends compare it to their copy.</summary>
    public int Version { get; private set; }

    /// <summary>The rectangle published by the last <see cref="Apply"/> and not yet uploaded.</summary>
    public RectInt PendingUpload { get; private set; }

    public Span<Color32> Pixels => _pixels;

    public Color32 GetPixel32(int x, int y) => (uint)x < Width && (uint)y < Height ? _pixels[y * Width + x] : default;
    public Color GetPixel(int x, int y) => GetPixel32(x, y).ToColor();

    public void SetPixel(int x, int y, Color32 c)
    {
        if ((uint)x >= Width || (uint)y >= Height) return;
        _pixels[y * Width + x] = c;
        MarkDirty(x, y, 1, 1);
    }

    public Color32[] GetPixels32() => (Color32[])_pixels.Clone();

    public void SetPixels32(ReadOnlySpan<Color32> pixels)
    {
        pixels[..Math.Min(pixels.Length, _pixels.Length)].CopyTo(_pixels);
        MarkDirty(0, 0, Width, Height);
    }

    /// <summary>Marks a region as changed after direct writes through <see cref="Pixels"/>.</summary>
    public void MarkDirty(int x, int y, int w, int h)
    {
        _dirtyMinX = Math.Min(_dirtyMinX, Math.Max(0, x));
        _dirtyMinY = Math.Min(_dirtyMinY, Math.Max(0, y));
        _dirtyMaxX = Math.Max(_dirtyMaxX, Math.Min(Width, x + w) - 1);
        _dirtyMaxY = Math.Max(_dirtyMaxY, Math.Min(Height, y + h) - 1);
    }

    /// <summary>Publishes the changed region for upload.</summary>
    public void Apply()
    {
        if (_dirtyMaxX < _dirtyMinX) return;
        var r = new RectInt(_dirtyMinX, _dirtyMinY, _dirtyMaxX - _dirtyMinX + 1, _dirtyMaxY - _dirtyMinY + 1);
        PendingUpload = PendingUpload.Width == 0 ? r : PendingUpload.Union(r);
        _dirtyMinX = _dirtyMinY = int.MaxValue;
        _dirtyMaxX = _dirtyMaxY = -1;
        Version++;
    }

    /// <summary>Backends call this after uploading <see cref="PendingUpload"/>.</summary>
    public void ClearPendingUpload() => PendingUpload = default;

    public Texture2D Copy()
    {
        var t = new Texture2D(Width, Height, Name);
        _pixels.CopyTo(t._pixels, 0);
        return t;
    }
}

/// <summary>Integer rectangle of texture pixels.</summary>
public readonly record struct RectInt(int X, int Y, int Width, int Height)
{
    public RectInt Union(RectInt o)
    {
        var x0 = Math.Min(X, o.X); var y0 = Math.Min(Y, o.Y);
        var x1 = Math.Max(X + Width, o.X + o.Width); var y1 = Math.Max(Y + Height, o.Y + o.Height);
        return new RectInt(x0, y0, x1 - x0, y1 - y0);
    }
}
