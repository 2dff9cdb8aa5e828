/*
 * Tests where a sprite's picture comes from: an image file under the asset root's sprites folder,
 * a drawing registered with Define, or a generated placeholder. Tests that need only the library
 * use TestWorld, while those that check pixels or draw calls use RenderFixture and sample colours
 * after Render. A file has to be written before the Get that should find it, because Get caches
 * what it returns. TestPng builds the PNG bytes that several tests write to disk, and RedDisc is
 * the drawing they share.
 */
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
        // Exact values are pinned so that a change to the hash, which would give existing names
        // other results, fails here.
        Assert.Equal(0xE40C292Cu, PlaceholderLook.StableHash("a"));
    }

    /// <summary>
    /// The folder is dropped and underscores and hyphens become spaces. A long name is cut to 13
    /// characters plus an ellipsis, and an empty name still shows something, a question mark.
    /// </summary>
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
        // 100 pixels make one world unit, so 120 by 160 becomes 1.2 by 1.6.
        Assert.Equal(new Vector2(1.2f, 1.6f), s.Size);
        Assert.Same(s, lib.Get("tree", 120, 160));
        // The size is part of the cache key, so the same name at 50 by 50 is another sprite.
        Assert.NotSame(s, lib.Get("tree", 50, 50));
    }

    [Fact]
    public void A_png_under_assets_sprites_replaces_the_placeholder()
    {
        using var t = new TestWorld();
        Directory.CreateDirectory(Path.Combine(t.World.Resources.AssetRoot, "sprites"));
        // Rows run top first, so index 5 is row 1, column 2: the bottom-right pixel of a picture 3
        // wide and 2 high.
        var pixels = new Color32[3 * 2];
        pixels[0] = new Color32(255, 0, 0, 255);        // top-left in the file
        pixels[5] = new Color32(0, 0, 255, 128);        // bottom-right
        File.WriteAllBytes(Path.Combine(t.World.Resources.AssetRoot, "sprites", "flag.png"), TestPng.Encode(3, 2, pixels));

        // The asked size of 999 must have no effect on the texture, which keeps the file's 3 by 2
        // pixels.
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
        // JPEG is lossy, so the test uses wide thresholds instead of exact colours: 250 must stay
        // above 200 and 10 below 60. Row 5 is the top of the six rows.
        Assert.True(s.Texture.GetPixel32(4, 5).R > 200 && s.Texture.GetPixel32(4, 0).R < 60, "the picture's top is the texture's top");
    }

    [Fact]
    public void A_damaged_png_is_logged_and_drawn_as_a_placeholder()
    {
        using var t = new TestWorld();
        Directory.CreateDirectory(Path.Combine(t.World.Resources.AssetRoot, "sprites"));
        var bytes = TestPng.Encode(2, 2, new Color32[4]);
        // The signature takes 8 bytes and the IHDR chunk 25, so 40 bytes keep the whole header but
        // end inside the IDAT chunk's type. The file looks like a PNG and fails only when its
        // pixels are needed.
        File.WriteAllBytes(Path.Combine(t.World.Resources.AssetRoot, "sprites", "broken.png"), bytes[..40]);
        var s = t.World.Sprites().Get("broken", 10, 10);
        Assert.Null(s.Texture);
        Assert.Contains(t.World.Log.Records, r => r.Message.Contains("could not be decoded"));
    }

    [Fact]
    public void Placeholder_is_a_rounded_shape_in_its_colour_painted_into_its_picture()
    {
        using var f = new RenderFixture();
        var go = new GameObject(f.World, "p");
        var r = go.AddComponent<SpriteRenderer>();
        // 200 pixels make 2 units, so the shape spans -1 to 1 on both axes. The sample at -0.97
        // therefore lies 3 pixels in from the left edge, on the border, and the one at (-0.6, 0.6)
        // lies in the fill.
        r.Sprite = f.World.Sprites().Get("door", 200, 200);
        f.Render();
        var look = r.Sprite.Look;
        // The label must be part of the texture, so no text call may reach the graphics.
        Assert.Empty(f.Graphics.Texts);
        ColorAssert.Near(look.Fill, f.ColorAt(new Vector2(-0.6f, 0.6f)));
        ColorAssert.Near(look.Border, f.ColorAt(new Vector2(-0.97f, 0)));
        // The label's letters are in the picture, in the label colour, across its middle.
        Assert.Contains(new[] { -0.3f, -0.2f, -0.1f, 0f, 0.1f }, x => Near(look.LabelColor, f.ColorAt(new Vector2(x, 0f))));
    }

    /// <summary>
    /// Compares red, green and blue within 0.05 each and ignores alpha. It returns a bool, unlike
    /// ColorAssert.Near, so it can serve as a predicate: a single sample point may fall in a gap
    /// between letters, so callers try several and need one hit.
    /// </summary>
    static bool Near(Color a, Color b) => MathF.Abs(a.R - b.R) < 0.05f && MathF.Abs(a.G - b.G) < 0.05f && MathF.Abs(a.B - b.B) < 0.05f;

    /// <summary>
    /// A circle of radius 5 about the origin just touches the sides of the 10 by 10 drawing area.
    /// </summary>
    static readonly PictureDrawing RedDisc = new(new Vector2(10, 10), r => r.FillCircle(Vector2.Zero, 5, new Color(1, 0, 0)));

    [Fact]
    public void A_picture_is_painted_once_and_every_frame_draws_it_as_one_textured_quad()
    {
        using var f = new RenderFixture();
        var lib = f.World.Sprites();
        lib.Define("ball", RedDisc);
        var r = new GameObject(f.World, "ball").AddComponent<SpriteRenderer>();
        r.Sprite = lib.Get("ball", 100, 120, "ball");
        f.Render();
        Assert.Equal(1, lib.PicturesMade);

        f.Render();
        // The second frame must reuse the painted texture, so the count stays at 1.
        Assert.Equal(1, lib.PicturesMade);
        var shown = f.Graphics.VisibleCalls.Where(c => c.Kind != DrawKind.Clear).ToList();
        var quad = Assert.Single(shown);
        Assert.Equal(DrawKind.Texture, quad.Kind);
        // The texture has two pixels for each one asked for, so 100 by 120 is painted at 200 by
        // 240, and the quad's source covers all of it.
        Assert.Equal((200, 240), (quad.Texture!.Width, quad.Texture.Height));
        Assert.Equal(new Rect(0, 0, 200, 240), quad.Source);
        // The drawing sits above its caption: red at the middle of the upper part, the ink of the letters low down.
        ColorAssert.Near(new Color(1, 0, 0), f.ColorAt(new Vector2(0, 0.15f)));
        // The sprite is 1.2 units high and spans -0.6 to 0.6, so y = -0.48 falls in the caption
        // strip near the bottom.
        Assert.Contains(new[] { -0.2f, -0.1f, 0f, 0.1f }, x => Near(PlaceholderPicture.Ink, f.ColorAt(new Vector2(x, -0.48f))));
    }

    [Fact]
    public void A_file_by_the_same_name_replaces_a_drawn_picture()
    {
        using var t = new TestWorld();
        var lib = t.World.Sprites();
        lib.Define("flag", RedDisc);
        Directory.CreateDirectory(Path.Combine(t.World.Resources.AssetRoot, "sprites"));
        var blue = Enumerable.Repeat(new Color32(0, 0, 255, 255), 4).ToArray();
        File.WriteAllBytes(Path.Combine(t.World.Resources.AssetRoot, "sprites", "flag.png"), TestPng.Encode(2, 2, blue));

        var s = lib.Get("flag", 300, 300, "flag");
        Assert.Equal(new Color32(0, 0, 255, 255), s.Texture!.GetPixel32(1, 1));
        // A sprite loaded from a file ignores both size and caption, so a different request
        // returns the same object.
        Assert.Same(s, lib.Get("flag", 50, 50, "other words"));
        // The registered drawing is never painted when a file takes its place.
        Assert.Equal(0, lib.PicturesMade);
    }

    [Fact]
    public void Pictures_are_kept_by_name_size_and_caption()
    {
        using var t = new TestWorld();
        var lib = t.World.Sprites();
        var en = lib.Get("duck", 100, 100, "duck");
        Assert.Same(en, lib.Get("duck", 100, 100, "duck"));
        Assert.NotSame(en, lib.Get("duck", 100, 100, "오리"));
        // Leaving the caption out and passing an empty one must lead to the same cache entry.
        Assert.Same(lib.Get("duck", 100, 100), lib.Get("duck", 100, 100, ""));
        Assert.Equal("오리", lib.Get("duck", 100, 100, "오리").Caption);
    }

    [Fact]
    public void Through_a_mirroring_matrix_a_captioned_picture_uses_letters_painted_right_to_left()
    {
        using var f = new RenderFixture();
        var lib = f.World.Sprites();
        lib.Define("ball", RedDisc);
        lib.Define("plain", RedDisc);
        var captioned = new GameObject(f.World, "a").AddComponent<SpriteRenderer>();
        // The trailing spaces push the visible letters off centre, which lets the ink test below
        // tell the two pictures apart.
        captioned.Sprite = lib.Get("ball", 100, 100, "ab    ");
        captioned.FlipX = true;
        var plain = new GameObject(f.World, "b").AddComponent<SpriteRenderer>();
        plain.Sprite = lib.Get("plain", 100, 100);
        plain.FlipX = true;
        f.Render();
        f.Render();

        var textures = f.Graphics.VisibleCalls.Where(c => c.Kind == DrawKind.Texture).Select(c => c.Texture!).ToList();
        // The second argument asks for the picture with mirrored letters. Flipping the sprite
        // turns them round again, so they read normally on screen.
        var mirrored = lib.PictureFor(captioned.Sprite, true);
        Assert.Same(mirrored, textures[0]);
        // With no letters the one picture serves both ways.
        Assert.Same(lib.PictureFor(plain.Sprite, false), textures[1]);
        // One mirrored picture for "ball" and one for "plain" make two. The count is checked
        // before the next call asks for the unmirrored "ball", which drawing did not need.
        Assert.Equal(2, lib.PicturesMade);
        // "ab" then spaces: the letters lie left of the middle in the plain picture, right of it in the mirrored one.
        var straight = lib.PictureFor(captioned.Sprite, false);
        // Row 20 counts from the bottom of the texture, where the caption sits.
        Assert.True(InkCentre(straight, 20) < straight.Width / 2f);
        Assert.True(InkCentre(mirrored, 20) > mirrored.Width / 2f);
    }

    /// <summary>
    /// Gives the mean x of one row weighted by alpha: equal alpha at x = 2 and x = 4 gives 3. A row
    /// with no ink divides zero by zero, and the NaN makes either comparison in the caller false,
    /// so the test fails rather than passing by accident.
    /// </summary>
    static float InkCentre(Texture2D t, int y)
    {
        float sum = 0, weight = 0;
        for (var x = 0; x < t.Width; x++) { var a = t.GetPixel32(x, y).A; sum += a * x; weight += a; }
        return sum / weight;
    }
}

/// <summary>Writes small RGBA PNGs (rows top first, as in the file) for tests.</summary>
public static class TestPng
{
    /// <summary>
    /// Needs at least width * height pixels in topFirst; a shorter array throws and extra entries
    /// are ignored. The scanlines are gathered first, then compressed as one block and wrapped in
    /// the three chunks a minimal PNG needs.
    /// </summary>
    public static byte[] Encode(int width, int height, Color32[] topFirst)
    {
        using var raw = new MemoryStream();
        for (var y = 0; y < height; y++)
        {
            // Each PNG scanline starts with a filter byte, and 0 means the bytes that follow are
            // stored unfiltered.
            raw.WriteByte(0);
            for (var x = 0; x < width; x++)
            {
                var p = topFirst[y * width + x];
                raw.Write([p.R, p.G, p.B, p.A]);
            }
        }
        using var z = new MemoryStream();
        // The compressor has to be disposed before z is read, because its last block and checksum
        // are written only then.
        using (var zs = new ZLibStream(z, CompressionLevel.Fastest, leaveOpen: true)) zs.Write(raw.ToArray());
        using var png = new MemoryStream();
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var ihdr = new byte[13];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(ihdr, width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        // Bit depth 8 and colour type 6 mean four 8-bit channels, RGBA. The three bytes left at
        // zero select the standard compression and filtering and no interlacing.
        ihdr[8] = 8; ihdr[9] = 6;
        Chunk(png, "IHDR", ihdr);
        Chunk(png, "IDAT", z.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>
    /// The length field counts the data alone, not the type or the CRC, so the 13-byte IHDR takes 4
    /// + 4 + 13 + 4 = 25 bytes.
    /// </summary>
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
