/*
 * Plays clips through an AudioRecorder under a clock the test sets by hand, then reads the written
 * WAV back and compares samples with values worked out from the clip. The recorder wraps a
 * NullAudioBackend, and its file is read only after Dispose. Ramp clips make a sample's value
 * reveal its place in the clip; the damaged-clip cases compare whole recordings instead. The last
 * test goes through GameHost and checks only length and loudness.
 */
using System.Buffers.Binary;
using Desktop;
using Engine.Audio;

namespace Desktop.Tests;

/// <summary>The recording of what was played: each voice lands at its time, from its place in the clip, at its volume.</summary>
public class AudioRecorderTests
{
    const int Rate = AudioRecorder.SampleRate;

    /// <summary>
    /// Reads the samples as 16-bit little-endian mono, taking the data to start at byte 44. The
    /// sample rate (offset 24) and channel count (offset 22) are asserted first, because the tests
    /// turn a time into an index as t * Rate, which holds only for one channel at that rate.
    /// </summary>
    static short[] ReadWav(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(Rate, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        var pcm = new short[(bytes.Length - 44) / 2];
        for (var i = 0; i < pcm.Length; i++) pcm[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 2 * i));
        return pcm;
    }

    [Fact]
    public void Pauses_resumes_volume_changes_and_stops_are_heard_where_they_happened()
    {
        var path = Path.Combine(Path.GetTempPath(), "recording-" + Guid.NewGuid().ToString("N") + ".wav");
        // A ramp: each sample tells where in the clip it comes from.
        var ramp = Enumerable.Range(0, Rate).Select(i => (short)i).ToArray();
        var clip = AudioClip.FromSamples("ramp", ramp, Rate, 1);
        // The recorder's clock reads this captured variable, so each assignment below moves time
        // at once and without waiting.
        var now = 0.0;
        var recorder = new AudioRecorder(new NullAudioBackend(), () => now, path);

        now = 1.0;
        var voice = recorder.Play(clip, false, 1f, 0f);
        now = 1.25;
        recorder.Pause(voice);
        now = 2.0;
        recorder.Resume(voice);
        now = 2.25;
        recorder.SetVolume(voice, 0.5f);
        now = 2.5;
        recorder.Stop(voice);
        now = 3.0;
        recorder.Dispose();
        // A second Dispose must neither throw nor spoil the file that is read next.
        recorder.Dispose();

        var pcm = ReadWav(path);
        File.Delete(path);
        short At(double t) => pcm[(int)(t * Rate)];
        // The recording ends with the last sound, at 2.5 s, not at the Dispose at 3.0 s.
        Assert.InRange(pcm.Length, (int)(2.5 * Rate) - 1, (int)(2.5 * Rate) + 1);
        Assert.Equal(0, At(0.5));
        // The voice began at 1.0 s, so 1.1 s is 0.1 s into the ramp, where the value is 0.1 *
        // Rate; the margin is three samples.
        Assert.InRange(At(1.1), 0.1 * Rate - 3, 0.1 * Rate + 3);
        Assert.Equal(0, At(1.5));
        // Resumed where it paused, a quarter of a second into the clip; at half volume after 2.25 s.
        Assert.InRange(At(2.1), 0.35 * Rate - 3, 0.35 * Rate + 3);
        // 0.25 s played before the pause plus 0.4 s since the resume at 2.0 s gives 0.65 s into
        // the clip, halved by the volume.
        Assert.InRange(At(2.4), 0.65 * Rate / 2 - 3, 0.65 * Rate / 2 + 3);
    }

    [Fact]
    public void A_looping_voice_wraps_round_its_clip_and_two_voices_add_up()
    {
        var path = Path.Combine(Path.GetTempPath(), "recording-" + Guid.NewGuid().ToString("N") + ".wav");
        // A tenth of a second long, rising by 10 per sample, so a lap is 0.1 s and a timing error
        // of one sample shifts a single voice by 10.
        var ramp = Enumerable.Range(0, Rate / 10).Select(i => (short)(i * 10)).ToArray();
        var clip = AudioClip.FromSamples("short", ramp, Rate, 1);
        var now = 0.0;
        var recorder = new AudioRecorder(new NullAudioBackend(), () => now, path);
        var loop = recorder.Play(clip, true, 1f, 0f);
        // This voice is never stopped; it has to end by itself at the clip's end.
        recorder.Play(clip, false, 1f, 0f);
        now = 0.5;
        recorder.Stop(loop);
        recorder.Dispose();

        var pcm = ReadWav(path);
        File.Delete(path);
        short At(double t) => pcm[(int)(t * Rate)];
        // Both voices are 0.05 s into the clip here, so the expected value is twice the ramp's.
        // Their sum rises by 20 per sample, which makes the margin of 60 three samples.
        Assert.InRange(At(0.05), 2 * 0.05 * Rate * 10 - 60, 2 * 0.05 * Rate * 10 + 60);
        // 0.35 s is 0.05 s into the fourth lap; the single play ended after 0.1 s.
        Assert.InRange(At(0.35), 0.05 * Rate * 10 - 60, 0.05 * Rate * 10 + 60);
    }

    /// <summary>What a recording of <paramref name="clip"/> played for two seconds holds.</summary>
    static short[] Record(AudioClip clip, List<string> warnings)
    {
        var path = Path.Combine(Path.GetTempPath(), "recording-" + Guid.NewGuid().ToString("N") + ".wav");
        var now = 0.0;
        var recorder = new AudioRecorder(new NullAudioBackend(), () => now, path, warnings.Add);
        var voice = recorder.Play(clip, false, 1f, 0f);
        // The clock jumps straight to 2 s, the length the damaged-clip test asks for, so the whole
        // placeholder fits in the recording.
        now = 2.0;
        recorder.Stop(voice);
        recorder.Dispose();
        var pcm = ReadWav(path);
        File.Delete(path);
        return pcm;
    }

    [Theory]
    [InlineData("cut in half")]
    [InlineData("header only")]
    [InlineData("zero-length")]
    [InlineData("text")]
    public void A_damaged_narration_clip_is_named_once_and_heard_as_its_placeholder(string damage)
    {
        const string name = "en/narr_living_game1_01";
        var shipped = File.ReadAllBytes(Path.Combine(Engine.Resources.ResourceStore.FindAssetRoot(), "sounds", name + ".ogg"));
        var dir = Path.Combine(Path.GetTempPath(), "damaged-clip-" + Guid.NewGuid().ToString("N"));
        var file = Path.Combine(dir, "assets", "sounds", name + ".ogg");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // The "text" case takes the default arm: readable bytes that are no audio at all, under
        // the .ogg name.
        File.WriteAllBytes(file, damage switch
        {
            "cut in half" => shipped[..(shipped.Length / 2)],
            "header only" => shipped[..200],
            "zero-length" => [],
            _ => System.Text.Encoding.UTF8.GetBytes("Mind the socket!\n"),
        });
        // The asset root is the temporary folder, so the clip lookup finds the damaged file and
        // not the shipped one.
        var world = new Engine.Core.World(new Engine.Runtime.WorldOptions
        {
            SettingsPath = Path.Combine(dir, "settings.json"),
            AssetRoot = Path.Combine(dir, "assets"),
            Log = new Engine.Diagnostics.Log { WriteToConsole = false },
        });
        var warnings = new List<string>();

        var heard = Record(AudioSystem.Of(world).Clips.Get(name, AudioClipKind.Narration, 2f), warnings);
        // Asked for again only to show that the damage is not logged a second time; the single
        // record asserted below covers both calls.
        AudioSystem.Of(world).Clips.Get(name, AudioClipKind.Narration, 2f);

        var told = Assert.Single(world.Log.Records);
        Assert.Contains(file, told.Message);
        // The damage is reported in the world's log, while the recorder's own warning callback
        // stays silent. This must come before the next Record call, which shares the list.
        Assert.Empty(warnings);
        Assert.Equal(Record(AudioClip.Placeholder(name, AudioClipKind.Narration, 2f), warnings), heard);
        // Equality alone would also pass if both recordings were silent, so some sample must be
        // clearly loud.
        Assert.Contains(heard, x => Math.Abs((int)x) > 1000);
        Directory.Delete(dir, true);
    }

    [Fact]
    public void A_headless_run_with_record_audio_writes_the_sound_of_its_whole_run()
    {
        var path = Path.Combine(Path.GetTempPath(), "recording-" + Guid.NewGuid().ToString("N") + ".wav");
        // Runs the whole host in-process; Run returns the exit code, and the file is complete by
        // then.
        var code = new GameHost(ProgramOptions.Parse(["--headless", "--scene", "Livingroom", "--lang", "en", "--seconds", "6", "--record-audio", path])).Run();
        Assert.Equal(0, code);
        var pcm = ReadWav(path);
        File.Delete(path);
        // Up to the end of the last frame's sounds; the opening's narration is heard from its start.
        Assert.InRange(pcm.Length / (double)Rate, 5.5, 6.5);
        // Looks only at the first two seconds, so a narration that is missing or starts late fails
        // even when the length is right.
        Assert.Contains(pcm.Take(2 * Rate), x => Math.Abs((int)x) > 1000);
    }
}
