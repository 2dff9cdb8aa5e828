/*
 * Writes a complete PNG by hand: filtered rows are compressed into one IDAT chunk, which is framed
 * by the signature, the header and the end chunk.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Game.Tests.app.services;

/// <summary>Small pictures for download tests: a one-colour 8-bit RGBA PNG (no CRCs: the reader checks none).</summary>
public static class PngFixture
{
    /// <summary>
    /// Rgba(3, 2) gives two rows of 1 + 3 * 4 = 13 bytes, so 26 bytes go into the compressor.
    /// </summary>
    public static byte[] Rgba(int width, int height, byte r = 200, byte g = 40, byte b = 40, byte a = 255)
    {
        using var raw = new MemoryStream();
        for (var y = 0; y < height; y++)
        {
            // Each row starts with its filter type, where 0 means the pixels are stored unchanged.
            raw.WriteByte(0);
            for (var x = 0; x < width; x++) raw.Write([r, g, b, a]);
        }
        using var z = new MemoryStream();
        // Disposing the compressor writes its final block and checksum into z, so this must happen
        // before z.ToArray below.
        using (var zs = new ZLibStream(z, CompressionLevel.Fastest, leaveOpen: true)) zs.Write(raw.ToArray());
        using var png = new MemoryStream();
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Bit depth 8 and colour type 6 stand for RGBA, matching the four bytes written per pixel.
        header[8] = 8;
        header[9] = 6;
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", z.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>
    /// Writes length, type, data and four zero bytes in the checksum's place. The length is
    /// big-endian and counts the data alone.
    /// </summary>
    static void Chunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(len, data.Length);
        s.Write(len);
        s.Write(System.Text.Encoding.ASCII.GetBytes(type));
        s.Write(data);
        s.Write(new byte[4]);
    }
}
