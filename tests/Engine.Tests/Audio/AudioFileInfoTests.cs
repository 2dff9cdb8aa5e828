/*
 * Builds small WAV and Ogg files in memory and checks what the reader makes of them: format,
 * length, rate and channels, or a refusal with a reason. SoundFixtures writes the bytes and can
 * make headers lie about the payload or leave a stream without its end mark. AudioFileInfoTests
 * feeds them to TryRead through a stream. The clip library's tests use the fixtures too, along
 * with Damaged, so a change to these bytes affects both sets.
 */
using System.Buffers.Binary;
using System.Text;
using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>Tiny WAV and Ogg files built in memory: headers only, with silent or dummy payloads.</summary>
public static class SoundFixtures
{
    /// <summary>
    /// The payload always has the size that the frames need; only the size stated in the data chunk
    /// varies. A claimed size wins over an open one, and without either the true size is written.
    /// </summary>
    public static byte[] Wav(int sampleRate, int channels, int bitsPerSample, int frames, bool extraChunk = false, bool openSize = false,
        uint? claimedSize = null)
    {
        // Bytes per frame over all channels: 16-bit stereo gives 2 * 16 / 8 = 4, hence 176400
        // bytes per second at 44.1 kHz.
        var blockAlign = channels * bitsPerSample / 8;
        var dataSize = frames * blockAlign;
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        w.Write(0); // patched below
        w.Write(Encoding.ASCII.GetBytes("WAVE"));
        w.Write(Encoding.ASCII.GetBytes("fmt "));
        w.Write(16);
        // Format tag 1 is plain PCM.
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(sampleRate);
        w.Write(sampleRate * blockAlign);
        w.Write((short)blockAlign);
        w.Write((short)bitsPerSample);
        if (extraChunk)
        {
            w.Write(Encoding.ASCII.GetBytes("LIST"));
            // RIFF chunks start at even offsets and the stated size leaves out the pad byte, so a
            // reader that skips just 5 bytes would miss the data chunk.
            w.Write(5);
            w.Write(new byte[6]); // 5 bytes and a pad byte
        }
        w.Write(Encoding.ASCII.GetBytes("data"));
        // As an unsigned number -1 reads as 0xFFFFFFFF, the mark of a writer that did not know the
        // size in advance.
        if (claimedSize is { } claim) w.Write(claim);
        else w.Write(openSize ? -1 : dataSize);
        w.Write(new byte[dataSize]);
        var bytes = ms.ToArray();
        // The RIFF size leaves out the first 8 bytes and is known only once everything is written.
        // It stays true even where the data chunk's size does not.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }

    /// <summary>An Ogg Vorbis stream: the identification page, then pages with the given granule positions, the last
    /// marked as the end of the stream unless <paramref name="ended"/> is false (more pages are to follow).</summary>
    public static byte[] Ogg(int sampleRate, int channels, long[] granules, uint serial = 0x1234, byte[]? trailingOtherStream = null,
        bool ended = true)
    {
        using var ms = new MemoryStream();
        // The Vorbis identification header is 30 bytes: type 1, the word "vorbis", a version of
        // zero, the channel count at 11 and the sample rate at 12. The fields not set here stay
        // zero.
        var id = new byte[30];
        id[0] = 1;
        Encoding.ASCII.GetBytes("vorbis").CopyTo(id, 1);
        id[11] = (byte)channels;
        BinaryPrimitives.WriteInt32LittleEndian(id.AsSpan(12), sampleRate);
        id[29] = 1; // framing bit
        Page(ms, serial, 0, 0, id);
        var seq = 1u;
        // Page numbers go on from the identification page's 0, and each page carries 200 dummy
        // bytes.
        for (var i = 0; i < granules.Length; i++) Page(ms, serial, seq++, granules[i], new byte[200], ended && i == granules.Length - 1);
        // Appended last, so a reader looking for the final page from the end of the file meets the
        // other stream first.
        if (trailingOtherStream != null) ms.Write(trailingOtherStream);
        return ms.ToArray();
    }

    /// <summary>
    /// Writes one page: a 27-byte header, the segment table, then the body. The checksum at bytes
    /// 22 to 25 stays zero, so these pages suit only a reader that does not verify it.
    /// </summary>
    public static void Page(Stream s, uint serial, uint sequence, long granule, byte[] body, bool last = false)
    {
        var header = new byte[27];
        Encoding.ASCII.GetBytes("OggS").CopyTo(header, 0);
        if (last) header[5] = 0x04; // end of stream
        BinaryPrimitives.WriteInt64LittleEndian(header.AsSpan(6), granule);
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(14), serial);
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(18), sequence);
        var segments = new List<byte>();
        var left = body.Length;
        // Ogg states a packet's length as a run of 255s closed by a smaller value: 200 bytes give
        // [200], and 255 give [255, 0]. The count has to fit in one byte, which limits a body to
        // 65,024 bytes.
        while (left >= 255) { segments.Add(255); left -= 255; }
        segments.Add((byte)left);
        header[26] = (byte)segments.Count;
        s.Write(header);
        s.Write(segments.ToArray());
        s.Write(body);
    }
}

public class AudioFileInfoTests
{
    /// <summary>
    /// Length is frames over rate: 4000 / 8000 = 0.5 s. The second case puts an odd-sized chunk
    /// before the data, which the reader must step over.
    /// </summary>
    [Theory]
    [InlineData(8000, 1, 16, 4000, false, false, 0.5f)]
    [InlineData(44100, 2, 16, 44100, true, false, 1f)]
    [InlineData(22050, 1, 8, 11025, false, true, 0.5f)]   // streamed writer: the data runs to the end
    public void Wav_length_comes_from_the_data_chunk_and_byte_rate(int rate, int channels, int bits, int frames, bool extra, bool open, float length)
    {
        var ok = AudioFileInfo.TryRead(new MemoryStream(SoundFixtures.Wav(rate, channels, bits, frames, extra, open)), out var info, out var error);
        Assert.True(ok, error);
        Assert.Equal(AudioFileFormat.Wav, info.Format);
        Assert.Equal(length, info.Length, 4);
        Assert.Equal(rate, info.SampleRate);
        Assert.Equal(channels, info.Channels);
    }

    [Fact]
    public void A_wav_claiming_more_data_than_it_holds_is_as_long_as_what_it_holds()
    {
        // 4 KB of 44.1 kHz stereo under a header claiming 4 GB (some 6.8 hours).
        var bytes = SoundFixtures.Wav(44100, 2, 16, 1024, claimedSize: 4_294_000_000);

        Assert.True(AudioFileInfo.TryRead(new MemoryStream(bytes), out var info, out var error), error);

        // The true length is about 0.023 s, while the claimed one, some 24,342 s, is reported
        // separately.
        Assert.Equal(1024 / 44100f, info.Length, 4);
        Assert.Equal(4_294_000_000 / 176400f, info.ClaimedLength, 0);
    }

    /// <summary>
    /// A granule position counts samples from the start, so 44100 at 44.1 kHz is 1 s. In the second
    /// case the -1 is passed over and 24000 / 48000 gives 0.5 s. A position of 0 is a valid file of
    /// no length.
    /// </summary>
    [Theory]
    [InlineData(44100, new long[] { 1000, 44100 }, 1f)]
    [InlineData(48000, new long[] { 24000, -1 }, 0.5f)]   // a last page where no packet ends carries no position
    [InlineData(22050, new long[] { 0 }, 0f)]
    public void Ogg_length_is_the_last_granule_over_the_sample_rate(int rate, long[] granules, float length)
    {
        var ok = AudioFileInfo.TryRead(new MemoryStream(SoundFixtures.Ogg(rate, 2, granules)), out var info, out var error);
        Assert.True(ok, error);
        Assert.Equal(AudioFileFormat.OggVorbis, info.Format);
        Assert.Equal(length, info.Length, 4);
        Assert.Equal(2, info.Channels);
    }

    [Fact]
    public void Ogg_pages_of_another_stream_do_not_count()
    {
        var other = new MemoryStream();
        // If this page counted, its position would make the file about 22.7 s long instead of 0.5
        // s.
        SoundFixtures.Page(other, 0x9999, 0, 999_999, new byte[10]);
        var bytes = SoundFixtures.Ogg(44100, 1, new long[] { 22050 }, trailingOtherStream: other.ToArray());
        Assert.True(AudioFileInfo.TryRead(new MemoryStream(bytes), out var info, out _));
        Assert.Equal(0.5f, info.Length, 4);
    }

    [Fact]
    public void Ogg_length_is_found_across_the_scan_window()
    {
        // The last page sits more than one scan window (64 KiB) after the previous ones.
        using var ms = new MemoryStream();
        ms.Write(SoundFixtures.Ogg(44100, 1, new long[] { 100 }, ended: false));
        SoundFixtures.Page(ms, 0x1234, 5, 88200, new byte[100]);
        // Each page takes 27 + 1 + 250 = 278 bytes, so 300 of them fill 83,400 bytes without a
        // position. The reader has to go back beyond them to 88200, which is 2 s.
        for (var i = 0; i < 300; i++) SoundFixtures.Page(ms, 0x1234, 6u + (uint)i, -1, new byte[250], last: i == 299);
        Assert.True(AudioFileInfo.TryRead(new MemoryStream(ms.ToArray()), out var info, out var error), error);
        Assert.Equal(2f, info.Length, 4);
    }

    [Theory]
    [InlineData("")]
    [InlineData("RIFF")]
    [InlineData("RIFF____WAVEfmt ")]
    [InlineData("OggS")]
    [InlineData("ID3 not a sound we read")]
    public void Unreadable_files_are_refused_with_a_reason(string content)
    {
        var ok = AudioFileInfo.TryRead(new MemoryStream(Encoding.ASCII.GetBytes(content)), out _, out var error);
        Assert.False(ok);
        Assert.NotEmpty(error);
    }

    /// <summary>A whole Ogg file of several pages and the ways a copy of it is left cut short.</summary>
    public static byte[] Damaged(string damage)
    {
        // The identification page takes 58 bytes and each of the four others 228, 970 in all. Half
        // of that, 485, ends inside the second of those four, and 70 bytes end 12 bytes into the
        // header of the first. The whole file lasts 44100 / 22050 = 2 s.
        var whole = SoundFixtures.Ogg(22050, 1, new long[] { 11025, 22050, 33075, 44100 });
        // A name not listed gives the whole file, which is how "whole" works; a misspelt kind of
        // damage would do the same.
        return damage switch
        {
            "cut in half" => whole[..(whole.Length / 2)],
            "header only" => whole[..70],
            "zero-length" => [],
            "text" => Encoding.UTF8.GetBytes("this is not a sound\n"),
            // Cut exactly where a page ends: every page whole, but not the last one of the stream.
            "cut between pages" => SoundFixtures.Ogg(22050, 1, new long[] { 11025, 22050 }, ended: false),
            _ => whole,
        };
    }

    [Theory]
    [InlineData("cut in half", "cut short")]
    [InlineData("header only", "cut short")]
    [InlineData("cut between pages", "cut short")]
    [InlineData("zero-length", "too short")]
    [InlineData("text", "neither")]
    public void An_ogg_file_that_is_not_whole_is_refused_with_its_reason(string damage, string reason)
    {
        // The undamaged file must read well first, so that the refusal below can only come from
        // the damage.
        Assert.True(AudioFileInfo.TryRead(new MemoryStream(Damaged("whole")), out var info, out _));
        Assert.Equal(2f, info.Length, 4);

        Assert.False(AudioFileInfo.TryRead(new MemoryStream(Damaged(damage)), out _, out var error));

        Assert.Contains(reason, error);
    }

    [Fact]
    public void A_wav_whose_header_is_all_it_holds_is_refused()
    {
        // The header promises 16000 bytes, one second of sound, and none follow. With no data at
        // all there is nothing to play, so the file is refused and not shortened.
        var bytes = SoundFixtures.Wav(8000, 1, 16, 0, claimedSize: 16000);

        Assert.False(AudioFileInfo.TryRead(new MemoryStream(bytes), out _, out var error));
        Assert.Contains("cut short", error);
    }

    [Fact]
    public void An_opus_stream_is_refused()
    {
        var bytes = SoundFixtures.Ogg(48000, 2, new long[] { 48000 });
        // Offset 28 is where the first page's body begins, after the 27-byte header and its single
        // segment entry. The seven bytes keep the leading 1 and replace the word "vorbis", so the
        // pages stay well formed and only the codec is foreign.
        Encoding.ASCII.GetBytes("\u0001OpusHd").CopyTo(bytes, 28);
        Assert.False(AudioFileInfo.TryRead(new MemoryStream(bytes), out _, out var error));
        Assert.Contains("Vorbis", error);
    }
}
