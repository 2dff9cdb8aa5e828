/*
 * Feeds ImageDecoder broken, oversized and valid PNG and JPEG bytes and checks the texture or the
 * reason it gives back. Byte arrays go through DecodeWithin, which turns a hang into a failure;
 * the missing-file test calls Load directly. Pictures come from TestPng, TestJpeg and PngRaw, and
 * some are then cut, or patched by WithPngSize and WithJpegSize so that the header disagrees with
 * the pixel data. Texture rows count from the bottom, while the files store the top row first.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class ImageDecoderTests
{
    /// <summary>Decodes on another thread so a decoder that loops forever fails the test instead of hanging the run.</summary>
    static (Texture2D? texture, string error) DecodeWithin(byte[] data, int maxSide = int.MaxValue)
    {
        // The tuple is built left to right, so Decode has set error before the second element
        // reads it.
        var run = Task.Run(() => (ImageDecoder.Decode(data, "pic", out var error, maxSide), error));
        // On a timeout the assertion throws and the task is left running on its pool thread. An
        // exception inside the decoder also surfaces here, through Wait.
        Assert.True(run.Wait(TimeSpan.FromSeconds(20)), "the decoder did not return");
        return run.Result;
    }

    /// <summary>
    /// Rows hold a name, the bytes and a part of the expected reason. The cut at 30 falls one byte
    /// into the header chunk's checksum: 8 for the signature, 8 for length and type, 13 of data.
    /// The row that unpacks too far declares one RGBA pixel, which needs 5 bytes with its filter
    /// byte, but packs 16 MiB.
    /// </summary>
    public static TheoryData<string, byte[], string> Refused => new()
    {
        { "empty", [], "not a PNG or JPEG" },
        { "html page", "<html></html>"u8.ToArray(), "not a PNG or JPEG" },
        { "gif", "GIF89a\x01\0\x01\0\0\0\0;"u8.ToArray(), "not a PNG or JPEG" },
        { "png cut in its header", TestPng.Encode(3, 2, new Color32[6])[..30], "could not be decoded" },
        { "png with its pixel data cut", TestPng.Encode(30, 20, Noise(600))[..^40], "could not be decoded" },
        { "png claiming 9000 x 9000", WithPngSize(TestPng.Encode(2, 2, new Color32[4]), 9000, 9000), "too large" },
        { "png claiming 70000 x 70000", WithPngSize(TestPng.Encode(2, 2, new Color32[4]), 70000, 70000), "could not be decoded" },
        { "png whose data unpacks far past its size", PngRaw(1, 1, 8, 6, new byte[16 * 1024 * 1024]), "unpacks to more" },
        { "jpeg cut inside a segment", [0xFF, 0xD8, 0xFF, 0xE0, 0, 16], "could not be decoded" },
        { "jpeg cut after its header", TestJpeg.Solid(16, 16, new Color32(10, 20, 30, 255))[..40], "could not be decoded" },
        { "jpeg of noise after its signature", [0xFF, 0xD8, 0xFF, .. Noise(64).Select(c => c.R)], "could not be decoded" },
        { "jpeg claiming 9000 x 9000", WithJpegSize(TestJpeg.Solid(8, 8, default), 9000, 9000), "too large" },
        { "jpeg claiming a width of 0", WithJpegSize(TestJpeg.Solid(8, 8, default), 8, 0), "could not be decoded" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Broken_hostile_or_foreign_files_are_refused_with_a_reason(string name, byte[] data, string reason)
    {
        var (texture, error) = DecodeWithin(data);
        Assert.Null(texture);
        Assert.True(error.Contains(reason), $"{name}: {error}");
    }

    /// <summary>A PNG cut at every length: the reasons given are text a person can read, never bytes of the file.</summary>
    [Fact]
    public void A_cut_picture_is_refused_with_a_readable_reason()
    {
        var png = TestPng.Encode(30, 20, Noise(600));
        var reasons = new HashSet<string>();
        // Cuts start at 8, the length of the PNG signature, so the data is still recognised as a
        // PNG and fails later on.
        for (var cut = 8; cut < png.Length; cut++)
        {
            var (texture, error) = DecodeWithin(png[..cut]);
            // A cut near the end may leave enough to decode, so a texture is accepted here.
            if (texture != null) continue;
            reasons.Add(error);
        }
        // Assert.All passes on an empty set, so there must be at least one refusal.
        Assert.NotEmpty(reasons);
        Assert.All(reasons, r => Assert.True(r.Length > 0 && r.All(c => c >= ' ' && c <= '~'), $"unreadable reason: {r.Replace("\0", "\\0")}"));
        Assert.Contains("the picture could not be decoded (the file is cut short or damaged)", reasons);
    }

    /// <summary>
    /// The limit is inclusive and holds for both sides: 4096 passes, 4097 fails as a width or as a
    /// height.
    /// </summary>
    [Theory]
    [InlineData(4096, 1, true)]
    [InlineData(4097, 1, false)]
    [InlineData(1, 4097, false)]
    public void A_side_longer_than_the_callers_limit_is_refused_before_decoding(int width, int height, bool decodes)
    {
        var (texture, error) = DecodeWithin(TestPng.Encode(width, height, new Color32[width * height]), maxSide: 4096);
        Assert.Equal(decodes, texture != null);
        Assert.Equal(decodes, !error.Contains("too large"));
        // Without a limit all three sizes decode, so the refusal above comes from maxSide and not
        // from the picture.
        Assert.NotNull(DecodeWithin(TestPng.Encode(width, height, new Color32[width * height])).texture);
    }

    [Fact]
    public void Png_colour_types_decode_to_rgba_with_the_top_row_last()
    {
        // Palette with transparency: a 2 x 2 picture, top row red then clear, bottom row green then blue.
        var palette = PngRaw(2, 2, 8, 3, [0, 0, 1, 0, 2, 3],
            ("PLTE", [255, 0, 0, 0, 0, 0, 0, 255, 0, 0, 0, 255]), ("tRNS", [255, 0]));
        // Rows start with filter byte 0, so the palette indexes are 0, 1 on top and 2, 3 below.
        // The tRNS bytes make entry 0 opaque and entry 1 clear; entries 2 and 3 have no byte there
        // and count as opaque.
        var (p, error) = DecodeWithin(palette);
        Assert.True(p != null, error);
        Assert.Equal(new Color32(255, 0, 0, 255), p!.GetPixel32(0, 1));
        Assert.Equal(0, p.GetPixel32(1, 1).A);
        Assert.Equal(new Color32(0, 255, 0, 255), p.GetPixel32(0, 0));
        Assert.Equal(new Color32(0, 0, 255, 255), p.GetPixel32(1, 0));

        // 16-bit grey, one row: black then white.
        var (g, _) = DecodeWithin(PngRaw(2, 1, 16, 0, [0, 0, 0, 0xFF, 0xFF]));
        // A grey sample is two bytes here, so 0xFFFF must come out as 255 in all three colours,
        // with alpha filled in as 255.
        Assert.Equal(new Color32(0, 0, 0, 255), g!.GetPixel32(0, 0));
        Assert.Equal(new Color32(255, 255, 255, 255), g.GetPixel32(1, 0));
    }

    [Fact]
    public void A_jpeg_decodes_to_its_size_and_colours()
    {
        var (texture, error) = DecodeWithin(TestJpeg.TopAndBottom(24, 16, new Color32(220, 30, 30, 255), new Color32(30, 30, 220, 255)));
        Assert.True(texture != null, error);
        Assert.Equal((24, 16), (texture!.Width, texture.Height));
        // JPEG is lossy, hence the wide tolerance. Rows 14 and 1 lie well away from the join at
        // row 8, where the colours may bleed.
        ColorAssert.Near(new Color32(220, 30, 30, 255).ToColor(), texture.GetPixel(12, 14), 0.1f);
        ColorAssert.Near(new Color32(30, 30, 220, 255).ToColor(), texture.GetPixel(12, 1), 0.1f);
    }

    [Fact]
    public void A_missing_file_gives_the_reason()
    {
        Assert.Null(ImageDecoder.Load(Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N") + ".png"), "x", out var error));
        Assert.NotEmpty(error);
    }

    /// <summary>
    /// The fixed seed repeats the same pixels on each call, and random colours compress badly,
    /// which keeps the pixel data long enough to cut.
    /// </summary>
    static Color32[] Noise(int n)
    {
        var random = new Random(7);
        return Enumerable.Range(0, n).Select(_ => new Color32((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), 255)).ToArray();
    }

    /// <summary>
    /// Width sits at byte 16, after signature (8), chunk length (4) and type (4), and height at 20.
    /// The array is changed in place; pixel data and checksum stay as they were.
    /// </summary>
    static byte[] WithPngSize(byte[] png, int width, int height)
    {
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
        return png;
    }

    /// <summary>
    /// Looks for the baseline frame marker 0xFF 0xC0, starting after the two-byte start marker.
    /// Marker, segment length and precision take 5 bytes, so height is at i + 5 and width at i + 7;
    /// the loop bound keeps both writes inside the array, which is changed in place.
    /// </summary>
    static byte[] WithJpegSize(byte[] jpeg, int width, int height)
    {
        for (var i = 2; i + 9 < jpeg.Length; i++)
        {
            if (jpeg[i] != 0xFF || jpeg[i + 1] != 0xC0) continue;
            BinaryPrimitives.WriteUInt16BigEndian(jpeg.AsSpan(i + 5), (ushort)height);
            BinaryPrimitives.WriteUInt16BigEndian(jpeg.AsSpan(i + 7), (ushort)width);
            return jpeg;
        }
        // Throwing keeps a test from running on a picture whose size was not changed.
        throw new InvalidOperationException("no baseline frame header");
    }

    /// <summary>A PNG from raw rows (each with its filter byte) and any chunks that go before the pixel data.</summary>
    static byte[] PngRaw(int width, int height, byte bitDepth, byte colourType, byte[] raw, params (string type, byte[] data)[] before)
    {
        using var z = new MemoryStream();
        // Disposing the zlib stream writes its last block and checksum, so it must happen before z
        // is read.
        using (var zs = new ZLibStream(z, CompressionLevel.Fastest, leaveOpen: true)) zs.Write(raw);
        using var png = new MemoryStream();
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        // The last three header bytes stay 0: deflate, the standard filters and no interlacing.
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        ihdr[8] = bitDepth;
        ihdr[9] = colourType;
        Chunk(png, "IHDR", ihdr);
        // A palette and its transparency must stand before the pixel data in a PNG.
        foreach (var (type, data) in before) Chunk(png, type, data);
        Chunk(png, "IDAT", z.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    static void Chunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(len, data.Length);
        s.Write(len);
        s.Write(System.Text.Encoding.ASCII.GetBytes(type));
        s.Write(data);
        s.Write(new byte[4]); // the decoder does not check CRCs
    }
}

/// <summary>Small JPEGs for tests, written by an encoder (rows top first, as in the file).</summary>
public static class TestJpeg
{
    public static byte[] Solid(int width, int height, Color32 colour) => TopAndBottom(width, height, colour, colour);

    /// <summary>The upper half in <paramref name="top"/>, the lower half in <paramref name="bottom"/>.</summary>
    public static byte[] TopAndBottom(int width, int height, Color32 top, Color32 bottom)
    {
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            // Integer division gives the middle row of an odd height to the lower half.
            var c = y < height / 2 ? top : bottom;
            var i = (y * width + x) * 4;
            (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (c.R, c.G, c.B, c.A);
        }
        using var ms = new MemoryStream();
        new StbImageWriteSharp.ImageWriter().WriteJpg(rgba, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, ms, 90);
        return ms.ToArray();
    }
}
