using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;
using Engine.Mathematics;
using StbImageSharp;

namespace Engine.Rendering;

/// <summary>
/// Reads PNG and JPEG pictures into textures through StbImageSharp. Only data with a PNG or JPEG signature is
/// decoded; the size in its header is checked before any pixel is unpacked (at most <see cref="MAX_PIXELS"/>,
/// and each side at most the caller's limit). Bad or hostile data gives null with a reason, never an exception.
/// Row 0 of the texture is the picture's bottom row.
/// </summary>
public static class ImageDecoder
{
    /// <summary>The most pixels a picture may have (a 256 MB texture).</summary>
    public const long MAX_PIXELS = 64L * 1024 * 1024;

    static ReadOnlySpan<byte> PngSignature => [137, 80, 78, 71, 13, 10, 26, 10];

    public static bool IsPng(ReadOnlySpan<byte> data) => data.Length >= 8 && data[..8].SequenceEqual(PngSignature);

    public static bool IsJpeg(ReadOnlySpan<byte> data) => data.Length >= 3 && data[0] == 0xFF && data[1] == 0xD8 && data[2] == 0xFF;

    /// <summary>Width and height from the header of a PNG or JPEG, without decoding; null for anything else.</summary>
    public static (int width, int height)? ReadSize(byte[] data)
    {
        if (!IsPng(data) && !IsJpeg(data)) return null;
        try
        {
            return ImageInfo.FromStream(new BoundedReadStream(data)) is { Width: > 0, Height: > 0 } info ? (info.Width, info.Height) : null;
        }
        catch (Exception ex) when (IsDecodeFailure(ex)) { return null; }
    }

    /// <summary>
    /// The picture in <paramref name="data"/> as a texture called <paramref name="name"/>, or null with the reason
    /// in <paramref name="error"/> ("" on success). A side longer than <paramref name="maxSide"/> is refused.
    /// </summary>
    public static Texture2D? Decode(byte[] data, string name, out string error, int maxSide = int.MaxValue)
    {
        if (!IsPng(data) && !IsJpeg(data)) { error = "not a PNG or JPEG picture"; return null; }
        if (ReadSize(data) is not var (width, height)) { error = "the picture could not be decoded (no readable header)"; return null; }
        if (width > maxSide || height > maxSide || (long)width * height > MAX_PIXELS)
        {
            error = $"the picture is too large ({width} × {height})";
            return null;
        }
        if (IsPng(data) && !PngUnpacksWithin(data, width, height)) { error = "the picture could not be decoded (its data unpacks to more than its size)"; return null; }
        ImageResult image;
        try { image = ImageResult.FromStream(new BoundedReadStream(data), ColorComponents.RedGreenBlueAlpha); }
        catch (Exception ex) when (IsDecodeFailure(ex))
        {
            error = $"the picture could not be decoded ({Readable(ex.Message)})";
            return null;
        }
        if (image.Width != width || image.Height != height || image.Data.Length < width * height * 4)
        {
            error = "the picture could not be decoded (its size changed while reading)";
            return null;
        }
        var texture = new Texture2D(width, height, name);
        var src = MemoryMarshal.Cast<byte, Color32>(image.Data.AsSpan(0, width * height * 4));
        var dst = texture.Pixels;
        // The file's first row is its top; a texture's row 0 is its bottom.
        for (var y = 0; y < height; y++)
            src.Slice(y * width, width).CopyTo(dst.Slice((height - 1 - y) * width, width));
        texture.MarkDirty(0, 0, width, height);
        texture.Apply();
        error = "";
        return texture;
    }

    /// <summary>The picture file at <paramref name="path"/> as a texture, or null with the reason.</summary>
    public static Texture2D? Load(string path, string name, out string error)
    {
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = ex.Message;
            return null;
        }
        return Decode(data, name, out error);
    }

    /// <summary>The picture file at <paramref name="path"/> as a texture named after the file, or null.</summary>
    public static Texture2D? Load(string path) => Load(path, Path.GetFileNameWithoutExtension(path), out _);

    /// <summary>
    /// The decoder's message when it is a phrase a person can read; some of its messages are bytes of the file
    /// (a damaged chunk's name, NULs of a cut file), which would make the log look binary.
    /// </summary>
    static string Readable(string message) =>
        message.Length > 0 && message.Contains(' ') && message.All(c => c >= ' ' && c <= '~') ? message : "the file is cut short or damaged";

    static bool IsDecodeFailure(Exception ex) =>
        ex is InvalidOperationException or InvalidDataException or IndexOutOfRangeException or ArgumentException
            or OverflowException or NullReferenceException or NotSupportedException or OutOfMemoryException;

    /// <summary>
    /// False when the compressed pixel data of a PNG unpacks to clearly more than its header's size: the decoder
    /// would grow its buffer for all of it, so a small download could take gigabytes. Damage that stops the
    /// count early is left for the decoder to judge.
    /// </summary>
    static bool PngUnpacksWithin(byte[] data, int width, int height)
    {
        // Eight bytes a pixel (16-bit RGBA) bounds every colour type; interlaced rows add filter bytes and padding.
        var limit = (long)width * height * 8 + 4L * (height + 8) + 64;
        using var idat = new MemoryStream();
        var pos = 8;
        while (pos + 12 <= data.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(pos));
            if (length < 0 || length > data.Length - pos - 12) break;
            var type = data.AsSpan(pos + 4, 4);
            if (type.SequenceEqual("IDAT"u8)) idat.Write(data, pos + 8, length);
            else if (type.SequenceEqual("IEND"u8)) break;
            pos += 12 + length;
        }
        idat.Position = 0;
        var buffer = new byte[64 * 1024];
        long total = 0;
        try
        {
            using var z = new ZLibStream(idat, CompressionMode.Decompress);
            int n;
            while ((n = z.Read(buffer, 0, buffer.Length)) > 0)
            {
                total += n;
                if (total > limit) return false;
            }
        }
        catch (InvalidDataException) { }
        return true;
    }

    /// <summary>
    /// A read-only stream over a byte array whose position never passes its end. The decoder skips over
    /// segments by seeking and asks whether the stream is at its end; a memory stream sought past its end
    /// never says so, and the decoder would wait for more data forever.
    /// </summary>
    sealed class BoundedReadStream(byte[] data) : Stream
    {
        long _position;

        public override bool CanRead => true;
        public override bool CanSeek => true;
        public override bool CanWrite => false;
        public override long Length => data.Length;

        public override long Position
        {
            get => _position;
            set => _position = Math.Clamp(value, 0, data.Length);
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            var n = (int)Math.Min(buffer.Length, data.Length - _position);
            if (n <= 0) return 0;
            data.AsSpan((int)_position, n).CopyTo(buffer);
            _position += n;
            return n;
        }

        public override long Seek(long offset, SeekOrigin origin)
        {
            Position = origin switch
            {
                SeekOrigin.Begin => offset,
                SeekOrigin.Current => _position + offset,
                _ => data.Length + offset,
            };
            return _position;
        }

        public override void Flush() { }
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
