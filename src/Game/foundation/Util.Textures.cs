namespace Norva;

public partial class Util
{
    /// <summary>
    /// A new texture of (int)size.x × (int)size.y pixels, box-filtered from <paramref name="source"/>: each target
    /// pixel is the plain average (alpha included) of the source pixels in a box of one footprint (source ÷ target
    /// size) centred on the left/bottom edge of the target pixel's footprint. Meant for small textures.
    /// </summary>
    public Texture2D ResizeTexture(Texture2D source, Vector2 size)
    {
        int w = (int)size.X, h = (int)size.Y;
        int sourceWidth = source.Width, sourceHeight = source.Height;
        float fw = w, fh = h;
        float fx = sourceWidth / fw, fy = sourceHeight / fh;
        var src = source.GetPixels32();
        var target = new Texture2D(w, h, source.Name);
        var dst = new Color32[w * h];
        for (var i = 0; i < w * h; i++)
        {
            float x = i % fw;
            float y = (int)(i / fw);
            int x0 = System.Math.Max((int)MathF.Floor(x / fw * sourceWidth - fx / 2f), 0);
            int x1 = System.Math.Min((int)MathF.Ceiling(x / fw * sourceWidth + fx / 2f), sourceWidth);
            int y0 = System.Math.Max((int)MathF.Floor(y / fh * sourceHeight - fy / 2f), 0);
            int y1 = System.Math.Min((int)MathF.Ceiling(y / fh * sourceHeight + fy / 2f), sourceHeight);
            float r = 0, g = 0, b = 0, a = 0;
            var count = 0;
            for (var sy = y0; sy < y1; sy++)
                for (var sx = x0; sx < x1; sx++)
                {
                    var p = src[sy * sourceWidth + sx];
                    r += p.R; g += p.G; b += p.B; a += p.A;
                    count++;
                }
            // An empty box can only come from a degenerate size; leave the pixel clear rather than divide by 0.
            dst[i] = count == 0 ? default : new Color32(ToByte(r / count), ToByte(g / count), ToByte(b / count), ToByte(a / count));
        }
        target.SetPixels32(dst);
        target.Apply();
        return target;
    }

    /// <summary>A readable, writable copy of <paramref name="t"/>'s pixels, applied. The flag is kept for
    /// callers; the copy is applied either way.</summary>
    public Texture2D GetClone(Texture2D t, bool applyImmediately = true)
    {
        var clone = new Texture2D(t.Width, t.Height, t.Name) { Readable = true };
        CopyTexture(t, new Rect(0, 0, t.Width, t.Height), clone);
        clone.Apply();
        return clone;
    }

    /// <summary>Copies all of <paramref name="source"/> into <paramref name="destination"/> (same size expected;
    /// only the overlapping part is copied otherwise). <paramref name="sourceRect"/> does not narrow the copy.</summary>
    public void CopyTexture(Texture2D source, Rect sourceRect, Texture2D destination)
    {
        if (source.Width == destination.Width)
        {
            destination.SetPixels32(source.Pixels);
            return;
        }
        var w = System.Math.Min(source.Width, destination.Width);
        var h = System.Math.Min(source.Height, destination.Height);
        for (var y = 0; y < h; y++)
            source.Pixels.Slice(y * source.Width, w).CopyTo(destination.Pixels.Slice(y * destination.Width, w));
        destination.MarkDirty(0, 0, w, h);
    }

    /// <summary>A sprite over the whole texture, pivot at its centre, 100 pixels per unit.</summary>
    public Sprite ToSprite(Texture2D t) => Sprite.Create(t);

    static byte ToByte(float v) => (byte)System.Math.Clamp(MathF.Round(v), 0f, 255f);
}
