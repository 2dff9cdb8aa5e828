namespace Game.App;

/// <summary>
/// How downloaded pictures become textures (per world). Only files with a PNG or JPEG signature are decoded;
/// PNG by the engine's decoder, JPEG only when a decoder is set (the desktop program may set one). Anything
/// else, or a file the decoder refuses, gives null.
/// </summary>
public sealed class ImageDecoders
{
    static ReadOnlySpan<byte> PngSignature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>Decodes PNG bytes; null for a file it cannot read.</summary>
    public Func<byte[], string, Texture2D?> Png = (data, name) => PngDecoder.Decode(data, name);

    /// <summary>Decodes JPEG bytes; null (the default): JPEG pictures are refused.</summary>
    public Func<byte[], string, Texture2D?>? Jpeg;

    public static bool IsPng(ReadOnlySpan<byte> data) => data.Length >= 8 && data[..8].SequenceEqual(PngSignature);

    public static bool IsJpeg(ReadOnlySpan<byte> data) => data.Length >= 3 && data[0] == 0xFF && data[1] == 0xD8 && data[2] == 0xFF;

    /// <summary>The largest picture side accepted: a small file must not unpack into a huge texture.</summary>
    public const int MAX_SIDE = 4096;

    /// <summary>The picture as a texture, or null with the reason in <paramref name="error"/>.</summary>
    public Texture2D? Decode(byte[] data, string name, out string error)
    {
        Texture2D? texture;
        if (IsPng(data))
        {
            if (PngDecoder.ReadSize(data) is var (w, h) && (w > MAX_SIDE || h > MAX_SIDE))
            {
                error = $"the picture is too large ({w} × {h})";
                return null;
            }
            texture = Png(data, name);
        }
        else if (IsJpeg(data))
        {
            if (Jpeg == null) { error = "no JPEG decoder is set"; return null; }
            texture = Jpeg(data, name);
        }
        else { error = "not a PNG or JPEG picture"; return null; }
        error = texture == null ? "the picture could not be decoded" : "";
        return texture;
    }

    /// <summary>The decoders of <paramref name="world"/>, created on first use.</summary>
    public static ImageDecoders Of(World world)
    {
        if (!world.Registry.TryGetValue(typeof(ImageDecoders), out var o))
            world.Registry[typeof(ImageDecoders)] = o = new ImageDecoders();
        return (ImageDecoders)o;
    }
}
