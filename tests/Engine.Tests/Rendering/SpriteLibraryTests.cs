using System.IO.Compression;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class SpriteLibraryTests
{
    [Fact]
    public void Placeholder_look_is_the_same_for_the_same_name_in_every_world()
    {
        var a = PlaceholderLook.For("hero_girl");
        var b = PlaceholderLook.For("hero_girl");
        var other = PlaceholderLook.For("hero_boy");
        Assert.Equal(a.Fill, b.Fill);
        Assert.NotEqual(a.Fill, other.Fill);
        // Fixed across processes (string.GetHashCode is not).
        Assert.Equal(0x811C9DC5u, PlaceholderLook.StableHash(""));
        Assert.Equal(0xE40C292Cu, PlaceholderLook.StableHash("a"));
    }

    [Theory]
    [InlineData("hero_girl", "hero girl")]
    [InlineData("Characters/cat-sitting", "cat sitting")]
    [InlineData("a_very_long_sprite_name_indeed", "a very long s…")]
    [InlineData("", "?")]
    public void Placeholder_labels_are_short_and_readable(string name, string label) =>
        Assert.Equal(label, PlaceholderLook.LabelFor(name));

    [Fact]
    public void Missing_file_gives_a_cached_placeholder_of_the_asked_size()
    {
        using var t = new TestWorld();
        var lib = t.World.Sprites();
        var s = lib.Get("tree", 120, 160);
        Assert.Null(s.Texture);
        Assert.Equal(new Vector2(1.2f, 1.6f), s.Size);
        Assert.Same(s, lib.Get("tree", 120, 160));
        Assert.NotSame(s, lib.Get("tree", 50, 50));
    }

    [Fact]
    public void A_png_under_assets_sprites_replaces_the_placeholder()
    {
        using var t = new TestWorld();
        Directory.CreateDirectory(Path.Combine(t.World.Resources.AssetRoot, "sprites"));
        var pixels = new Color32[3 * 2];
        pixels[0] = new Color32(255, 0, 0, 255);        // top-left in the file
        pixels[5] = new Color32(0, 0, 255, 128);        // bottom-right
        File.WriteAllBytes(Path.Combine(t.World.Resources.AssetRoot, "sprites", "flag.png"), TestPng.Encode(3, 2, pixels));

        var s = t.World.Sprites().Get("flag", 999, 999);
        Assert.NotNull(s.Texture);
        Assert.Equal(3, s.Texture!.Width);
        Assert.Equal(2, s.Texture.Height);
        // Row 0 of a texture is the bottom row.
        Assert.Equal(new Color32(255, 0, 0, 255), s.Texture.GetPixel32(0, 1));
        Assert.Equal(new Color32(0, 0, 255, 128), s.Texture.GetPixel32(2, 0));
    }

    [Theory]
    [InlineData("photo.jpg")]
    [InlineData("photo.jpeg")]
    public void A_jpeg_under_assets_sprites_replaces_the_placeholder(string file)
    {
        using var t = new TestWorld();
        Directory.CreateDirectory(Path.Combine(t.World.Resources.AssetRoot, "sprites"));
        File.WriteAllBytes(Path.Combine(t.World.Resources.AssetRoot, "sprites", file),
            TestJpeg.TopAndBottom(8, 6, new Color32(250, 250, 250, 255), new Color32(10, 10, 10, 255)));
        var s = t.World.Sprites().Get("photo", 999, 999);
        Assert.NotNull(s.Texture);
        Assert.Equal((8, 6), (s.Texture!.Width, s.Texture.Height));
        Assert.True(s.Texture.GetPixel32(4, 5).R > 200 && s.Texture.GetPixel32(4, 0).R < 60, "the picture's top is the texture's top");
    }

    [Fact]
    public void A_damaged_png_is_logged_and_drawn_as_a_placeholder()
    {
        using var t = new TestWorld();
        Directory.CreateDirectory(Path.Combine(t.World.Resources.AssetRoot, "sprites"));
        var bytes = TestPng.Encode(2, 2, new Color32[4]);
        File.WriteAllBytes(Path.Combine(t.World.Resources.AssetRoot, "sprites", "broken.png"), bytes[..40]);
        var s = t.World.Sprites().Get("broken", 10, 10);
        Assert.Null(s.Texture);
        Assert.Contains(t.World.Log.Records, r => r.Message.Contains("could not be decoded"));
    }

    [Fact]
    public void Placeholder_draws_a_rounded_shape_in_its_colour_with_its_label()
    {
        using var f = new RenderFixture();
        var go = new GameObject(f.World, "p");
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = f.World.Sprites().Get("door", 200, 200);
        f.Render();
        var look = r.Sprite.Look;
        Assert.Contains("door", f.Graphics.Texts);
        ColorAssert.Near(look.Fill, f.ColorAt(new Vector2(-0.6f, 0.6f)));
        ColorAssert.Near(look.Border, f.ColorAt(new Vector2(-0.97f, 0)));
    }
}

/// <summary>Writes small RGBA PNGs (rows top first, as in the file) for tests.</summary>
public static class TestPng
{
    public static byte[] Encode(int width, int height, Color32[] topFirst)
    {
        using var raw = new MemoryStream();
        for (var y = 0; y < height; y++)
        {
            raw.WriteByte(0);
            for (var x = 0; x < width; x++)
            {
                var p = topFirst[y * width + x];
                raw.Write([p.R, p.G, p.B, p.A]);
            }
        }
        using var z = new MemoryStream();
        using (var zs = new ZLibStream(z, CompressionLevel.Fastest, leaveOpen: true)) zs.Write(raw.ToArray());
        using var png = new MemoryStream();
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var ihdr = new byte[13];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(ihdr, width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        ihdr[8] = 8; ihdr[9] = 6;
        Chunk(png, "IHDR", ihdr);
        Chunk(png, "IDAT", z.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    static void Chunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(len, data.Length);
        s.Write(len);
        s.Write(System.Text.Encoding.ASCII.GetBytes(type));
        s.Write(data);
        s.Write(new byte[4]); // the reader does not check CRCs
    }
}
