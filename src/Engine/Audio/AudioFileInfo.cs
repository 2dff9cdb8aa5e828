using System.Buffers.Binary;

namespace Engine.Audio;

public enum AudioFileFormat { Wav, OggVorbis }

/// <summary>
/// The length and format of a sound file, read from its headers without decoding: for WAV the "fmt " and
/// "data" chunks; for Ogg Vorbis the identification header (sample rate) and the granule position of the
/// stream's last page (samples per channel); an Ogg file without its last page whole is refused as cut short. A WAV whose "data" chunk claims more than the file holds is a cut
/// file: its length is what it holds, and <see cref="ClaimedLength"/> the length its header claims (0 otherwise).
/// </summary>
public readonly record struct AudioFileInfo(AudioFileFormat Format, float Length, int SampleRate, int Channels, float ClaimedLength = 0f)
{
    /// <summary>Reads a file's header; false (with a reason) for anything not a readable WAV or Ogg Vorbis file.</summary>
    public static bool TryRead(string path, out AudioFileInfo info, out string error)
    {
        info = default;
        try
        {
            using var stream = File.OpenRead(path);
            return TryRead(stream, out info, out error);
        }
        catch (IOException ex) { error = ex.Message; return false; }
        catch (UnauthorizedAccessException ex) { error = ex.Message; return false; }
    }

    public static bool TryRead(Stream stream, out AudioFileInfo info, out string error)
    {
        info = default;
        Span<byte> magic = stackalloc byte[4];
        if (stream.Read(magic) < 4) { error = "file too short"; return false; }
        stream.Position = 0;
        if (magic.SequenceEqual("RIFF"u8)) return TryReadWav(stream, out info, out error);
        if (magic.SequenceEqual("OggS"u8)) return TryReadOgg(stream, out info, out error);
        error = "neither a WAV nor an Ogg file";
        return false;
    }

    static bool TryReadWav(Stream s, out AudioFileInfo info, out string error)
    {
        info = default;
        Span<byte> head = stackalloc byte[12];
        if (s.Read(head) < 12 || !head[8..12].SequenceEqual("WAVE"u8)) { error = "not a WAVE file"; return false; }
        int channels = 0, rate = 0, byteRate = 0;
        long dataSize = -1, claimed = 0;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[16];
        while (s.Read(chunk) == 8)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            var id = chunk[..4];
            var next = s.Position + size + (size & 1);
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16 || s.Read(fmt) < 16) { error = "short fmt chunk"; return false; }
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                rate = (int)BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]);
                byteRate = (int)BinaryPrimitives.ReadUInt32LittleEndian(fmt[8..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                // Streamed writers leave the size open (0 or all ones): the data then runs to the end of the file.
                var rest = s.Length - s.Position;
                var open = size == 0 || size == uint.MaxValue;
                if (!open && size > rest) claimed = size;
                dataSize = open || size > rest ? rest : size;
                if (byteRate > 0) break;
            }
            if (next > s.Length) break;
            s.Position = next;
        }
        if (byteRate <= 0 || rate <= 0 || channels <= 0) { error = "no usable fmt chunk"; return false; }
        if (dataSize < 0) { error = "no data chunk"; return false; }
        if (dataSize == 0 && claimed > 0) { error = "cut short: its header is all it holds"; return false; }
        info = new AudioFileInfo(AudioFileFormat.Wav, (float)(dataSize / (double)byteRate), rate, channels, (float)(claimed / (double)byteRate));
        error = "";
        return true;
    }

    static bool TryReadOgg(Stream s, out AudioFileInfo info, out string error)
    {
        info = default;
        // First page: header of 27 bytes, the segment table, then the identification packet.
        var first = new byte[27 + 255 + 30];
        var got = ReadFully(s, first);
        if (got < 28) { error = "short Ogg page"; return false; }
        var serial = BinaryPrimitives.ReadUInt32LittleEndian(first.AsSpan(14));
        var segments = first[26];
        var packet = 27 + segments;
        if (got < packet + 16) { error = "short Ogg page"; return false; }
        var id = first.AsSpan(packet);
        if (id[0] != 1 || !id.Slice(1, 6).SequenceEqual("vorbis"u8)) { error = "not an Ogg Vorbis stream"; return false; }
        var channels = id[11];
        var rate = (int)BinaryPrimitives.ReadUInt32LittleEndian(id[12..]);
        if (rate <= 0 || channels == 0) { error = "bad Vorbis identification header"; return false; }

        if (!TryWalkPages(s, serial, out var granule, out error)) return false;
        info = new AudioFileInfo(AudioFileFormat.OggVorbis, (float)(granule / (double)rate), rate, channels);
        return true;
    }

    /// <summary>
    /// Walks the pages from the start to the stream's last one (the page marked end-of-stream), keeping the last
    /// granule position of the stream. A file cut short (a page that runs past the end, or no last page) is refused:
    /// a decoder would play nothing or part of it, so a placeholder is the better stand-in.
    /// </summary>
    static bool TryWalkPages(Stream s, uint serial, out long granule, out string error)
    {
        granule = 0;
        Span<byte> header = stackalloc byte[27];
        Span<byte> lacing = stackalloc byte[255];
        long at = 0;
        var length = s.Length;
        while (at < length)
        {
            s.Position = at;
            if (ReadFully(s, header) < header.Length) break;
            if (!header[..4].SequenceEqual("OggS"u8)) { error = $"damaged: no Ogg page at byte {at}"; return false; }
            var segments = lacing[..header[26]];
            if (ReadFully(s, segments) < segments.Length) break;
            long body = 0;
            foreach (var b in segments) body += b;
            at += header.Length + segments.Length + body;
            if (at > length) break;
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[14..]) != serial) continue;
            var g = BinaryPrimitives.ReadInt64LittleEndian(header[6..]);
            if (g >= 0) granule = g; // a page where no packet ends carries no position
            if ((header[5] & EndOfStream) != 0) { error = ""; return true; }
        }
        error = at != length ? "cut short: it ends inside an Ogg page" : "cut short: it ends before the stream's last page";
        return false;
    }

    const byte EndOfStream = 0x04;

    static int ReadFully(Stream s, Span<byte> buffer)
    {
        var total = 0;
        while (total < buffer.Length)
        {
            var n = s.Read(buffer[total..]);
            if (n <= 0) break;
            total += n;
        }
        return total;
    }
}
