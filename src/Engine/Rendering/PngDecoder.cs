/*
 * Turns PNG bytes into a `Texture2D` held in memory. `Load` reads the file and hands its bytes to
 * `Decode`, which runs `DecodeCore` and turns the failures it expects into null. `DecodeCore`
 * checks the size, walks the chunks to collect header fields, palette, transparency and compressed
 * data, then inflates the data in one go. Each row is then unfiltered against the row before it
 * and converted pixel by pixel, so rows must be handled top to bottom.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Reads PNG files into textures: 8- and 16-bit grey, grey+alpha, RGB and RGBA, and 1/2/4/8-bit palette
/// images, not interlaced. Anything else (or a damaged file) gives null, never an exception. Row 0 of the
/// texture is the picture's bottom row.
/// </summary>
public static class PngDecoder
{
    static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>Width and height from the header, without decoding; null if it is not a PNG.</summary>
    public static (int width, int height)? ReadSize(ReadOnlySpan<byte> data)
    {
        // 24 bytes cover the signature (8), the first chunk's length and type (4 + 4), and width
        // and height (4 + 4).
        if (data.Length < 24 || !data[..8].SequenceEqual(Signature)) return null;
        var w = BinaryPrimitives.ReadInt32BigEndian(data[16..]);
        var h = BinaryPrimitives.ReadInt32BigEndian(data[20..]);
        return w > 0 && h > 0 ? (w, h) : null;
    }

    public static Texture2D? Load(string path, string name = "")
    {
        try { return Decode(File.ReadAllBytes(path), name); }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }

    public static Texture2D? Decode(byte[] data, string name = "")
    {
        // Damaged input is partly caught here: a short IHDR throws on indexing, and a corrupt zlib
        // stream throws `InvalidDataException`.
        try { return DecodeCore(data, name); }
        catch (Exception ex) when (ex is InvalidDataException or IndexOutOfRangeException or ArgumentException or OverflowException) { return null; }
    }

    static Texture2D? DecodeCore(byte[] data, string name)
    {
        if (ReadSize(data) is not var (width, height)) return null;
        // The product is taken as long so it cannot wrap. 8192 × 8192 is exactly the limit and
        // still passes.
        if ((long)width * height > 64L * 1024 * 1024) return null;
        int bitDepth = 0, colorType = 0, interlace = 0;
        byte[]? palette = null, paletteAlpha = null;
        byte[]? trnsGrey = null;
        using var idat = new MemoryStream();
        var pos = 8;
        while (pos + 8 <= data.Length)
        {
            var len = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(pos));
            var type = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            // The 12 bytes around the data are length, type and CRC, 4 each; the CRC is skipped,
            // not verified.
            if (len < 0 || pos + 12 + len > data.Length) return null;
            var chunk = data.AsSpan(pos + 8, len);
            switch (type)
            {
                case "IHDR": bitDepth = chunk[8]; colorType = chunk[9]; interlace = chunk[12]; break;
                case "PLTE": palette = chunk.ToArray(); break;
                // What tRNS holds depends on the colour type, so IHDR must have been read by now.
                case "tRNS": if (colorType == 3) paletteAlpha = chunk.ToArray(); else trnsGrey = chunk.ToArray(); break;
                // IDAT chunks are pieces of a single zlib stream and are joined before inflating.
                case "IDAT": idat.Write(chunk); break;
            }
            pos += 12 + len;
            if (type == "IEND") break;
        }
        if (interlace != 0) return null;
        var channels = colorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
        if (channels == 0 || (colorType == 3 && palette == null)) return null;
        if (bitDepth is not (1 or 2 or 4 or 8 or 16) || (bitDepth < 8 && colorType is not (0 or 3)) || (colorType == 3 && bitDepth == 16)) return null;

        var bitsPerPixel = channels * bitDepth;
        // Rows are padded to whole bytes: 5 pixels of 2 bits are 10 bits, so 2 bytes.
        var stride = (width * bitsPerPixel + 7) / 8;
        // Filters look back whole bytes, at least one even when several pixels share a byte.
        var bpp = Math.Max(1, bitsPerPixel / 8);
        var raw = new byte[(stride + 1) * height];
        idat.Position = 0;
        using (var z = new ZLibStream(idat, CompressionMode.Decompress))
        {
            var read = 0;
            while (read < raw.Length)
            {
                // A read may return less than asked for; 0 means the stream ended before all rows
                // were filled.
                var n = z.Read(raw, read, raw.Length - read);
                if (n == 0) return null;
                read += n;
            }
        }

        var prev = new byte[stride];
        var cur = new byte[stride];
        var tex = new Texture2D(width, height, name);
        var pixels = tex.Pixels;
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, cur, 0, stride);
            // `prev` must hold the unfiltered row above; for the first row it is all zeros.
            Unfilter(filter, cur, prev, bpp);
            var row = (height - 1 - y) * width;
            for (var x = 0; x < width; x++) pixels[row + x] = Pixel(cur, x, colorType, bitDepth, channels, palette, paletteAlpha, trnsGrey);
            (prev, cur) = (cur, prev);
        }
        tex.MarkDirty(0, 0, width, height);
        tex.Apply();
        return tex;
    }

    static void Unfilter(byte filter, byte[] cur, byte[] prev, int bpp)
    {
        for (var i = 0; i < cur.Length; i++)
        {
            // Left, above and above-left bytes, with 0 beyond the left edge. Sums wrap modulo 256,
            // so 200 + 100 gives 44.
            int a = i >= bpp ? cur[i - bpp] : 0, b = prev[i], c = i >= bpp ? prev[i - bpp] : 0;
            cur[i] = filter switch
            {
                0 => cur[i],
                1 => (byte)(cur[i] + a),
                2 => (byte)(cur[i] + b),
                3 => (byte)(cur[i] + (a + b) / 2),
                4 => (byte)(cur[i] + Paeth(a, b, c)),
                _ => throw new InvalidDataException("bad PNG filter"),
            };
        }
    }

    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // Ties prefer a, then b; changing that order would corrupt rows. With a = 10, b = 20, c =
        // 15, p is 15 and c wins.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    static Color32 Pixel(byte[] row, int x, int colorType, int depth, int channels, byte[]? palette, byte[]? palAlpha, byte[]? trns)
    {
        if (depth < 8)
        {
            var perByte = 8 / depth;
            // The leftmost pixel sits in the highest bits. At depth 2, x = 5 reads byte 1 shifted
            // right by 4.
            var v = (row[x / perByte] >> ((perByte - 1 - x % perByte) * depth)) & ((1 << depth) - 1);
            if (colorType == 3) return FromPalette(v, palette!, palAlpha);
            // Stretches the value to 0..255: at depth 2, 2 becomes 170. The transparency test
            // below uses the unstretched value.
            var g = (byte)(v * 255 / ((1 << depth) - 1));
            var transparent = trns != null && trns.Length >= 2 && BinaryPrimitives.ReadUInt16BigEndian(trns) == v;
            return new Color32(g, g, g, transparent ? (byte)0 : (byte)255);
        }
        var step = depth / 8;
        // 16-bit samples are big-endian, so this takes the high byte and drops the low one.
        byte S(int ch) => row[(x * channels + ch) * step];
        return colorType switch
        {
            0 => new Color32(S(0), S(0), S(0), 255),
            2 => new Color32(S(0), S(1), S(2), 255),
            3 => FromPalette(S(0), palette!, palAlpha),
            4 => new Color32(S(0), S(0), S(0), S(1)),
            _ => new Color32(S(0), S(1), S(2), S(3)),
        };
    }

    static Color32 FromPalette(int i, byte[] palette, byte[]? alpha)
    {
        if (i * 3 + 2 >= palette.Length) return default;
        // The alpha table may be shorter than the palette; entries past its end are opaque.
        var a = alpha != null && i < alpha.Length ? alpha[i] : (byte)255;
        return new Color32(palette[i * 3], palette[i * 3 + 1], palette[i * 3 + 2], a);
    }
}
