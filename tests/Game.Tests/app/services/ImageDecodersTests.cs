/*
 * Checks which downloaded bytes ImageDecoders turns into a texture. Decode goes by the content,
 * not by the given name, and returns either a texture with an empty error or null with an error
 * text.
 */
using Game.App;

namespace Game.Tests.app.services;

public class ImageDecodersTests
{
    /// <summary>
    /// The cut png keeps 30 bytes: 8 of signature, 8 of chunk length and type, 13 of header and 1
    /// of checksum, so it ends before any pixel data. The wide one is a complete picture that is
    /// one pixel over the side limit.
    /// </summary>
    public static TheoryData<string, byte[], bool> Cases => new()
    {
        { "small png", PngFixture.Rgba(3, 2), true },
        { "html page", "<html></html>"u8.ToArray(), false },
        { "jpeg without a decoder", [0xFF, 0xD8, 0xFF, 0xE0, 0, 16, 0x4A, 0x46], false },
        { "png too wide", PngFixture.Rgba(ImageDecoders.MAX_SIDE + 1, 1), false },
        { "png cut short", PngFixture.Rgba(3, 2)[..30], false },
        { "empty", [], false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_pictures_of_a_known_kind_and_sane_size_decode(string name, byte[] data, bool decodes)
    {
        var texture = new ImageDecoders().Decode(data, name, out var error);
        Assert.Equal(decodes, texture != null);
        Assert.Equal(decodes, error.Length == 0);
    }

    [Fact]
    public void A_jpeg_decoder_set_by_the_program_is_used_for_jpeg_files()
    {
        var seen = new List<string>();
        var decoders = new ImageDecoders { Jpeg = (_, n) => { seen.Add(n); return new Engine.Rendering.Texture2D(2, 2, n); } };
        Assert.NotNull(decoders.Decode([0xFF, 0xD8, 0xFF, 0xDB], "photo", out _));
        Assert.Equal(["photo"], seen);
    }
}
