/*
 * Plays engine clips through Raylib, giving each Play call a numbered voice that later calls refer
 * to. Play either opens a stream owned by the voice or makes an alias of a sound cached per clip;
 * the voice's flags tell the other methods which Raylib calls fit. Update has to run regularly, as
 * it feeds the streams and restarts looping sounds. Voices stay registered until Stop, even after
 * playing out, and ReleaseUnused frees cached sounds that no voice holds.
 */
using System.Buffers.Binary;
using Engine.Audio;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Sound through Raylib's audio device. Short clips are loaded once per clip and played through an alias per
/// voice, so one clip can sound several times at once; long or looping files stream. Generated clips are handed
/// over as an in-memory WAV. Without a device (or when a file fails to load) voices are accepted and stay silent:
/// the engine's timeline does not depend on what is heard.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    /// <summary>Files longer than this stream instead of being decoded whole.</summary>
    const float StreamAbove = 20f;

    /// <summary>
    /// One playback. Sound or Music is meaningful only when HasAudio is set, and IsMusic tells
    /// which.
    /// </summary>
    sealed class Voice
    {
        public AudioClip Clip = null!;
        public Sound Sound;
        public Music Music;
        public bool IsMusic;
        public bool HasAudio;
        public bool Loop;
        public bool Paused;
    }

    /// <summary>
    /// Keyed by clip identity, not equality. A null value marks a clip that failed or had nothing
    /// to load, so it is neither tried nor reported again.
    /// </summary>
    readonly Dictionary<AudioClip, Sound?> _sounds = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<int, Voice> _voices = new();
    readonly Action<string>? _warn;
    readonly bool _ready;
    int _next;

    /// <param name="warn">Where load failures are reported (the world's log), once per clip.</param>
    public RaylibAudioBackend(Action<string>? warn = null)
    {
        _warn = warn;
        try
        {
            // A missing library throws, while a missing device shows only in the readiness query.
            // Either leaves _ready false, and no voice then gets audio.
            Raylib.InitAudioDevice();
            _ready = Raylib.IsAudioDeviceReady();
        }
        catch (DllNotFoundException ex) { _warn?.Invoke($"No audio library ({ex.Message}); sound is off"); }
        if (!_ready) _warn?.Invoke("No audio device; sound is off");
    }

    public bool IsAudible => _ready;

    public int Play(AudioClip clip, bool loop, float volume, float startTime)
    {
        // Ids start at 1. The voice is registered before loading, so the id works in later calls
        // even if it stays silent.
        var id = ++_next;
        var voice = new Voice { Clip = clip, Loop = loop };
        _voices[id] = voice;
        if (!_ready) return id;

        // A 3-second looping file streams, and so does a 25-second one played once; a file of
        // exactly 20 seconds played once is loaded whole. Generated clips have no path and take
        // the other branch even when looping.
        if (clip.FilePath != null && (loop || clip.Length > StreamAbove))
        {
            var music = Raylib.LoadMusicStream(clip.FilePath);
            if (!Raylib.IsMusicValid(music)) { WarnOnce(clip); return id; }
            // Music is a struct, so the flag must be set before the copy into the voice.
            music.Looping = loop;
            voice.Music = music;
            voice.IsMusic = true;
            voice.HasAudio = true;
            Raylib.SetMusicVolume(music, volume);
            Raylib.PlayMusicStream(music);
            if (startTime > 0f) Raylib.SeekMusicStream(music, startTime);
            return id;
        }

        if (LoadSound(clip) is not { } sound) return id;
        // The alias has its own playback state and volume but borrows the cached sound's samples.
        voice.Sound = Raylib.LoadSoundAlias(sound);
        voice.HasAudio = true;
        Raylib.SetSoundVolume(voice.Sound, volume);
        Raylib.PlaySound(voice.Sound);
        return id;
    }

    Sound? LoadSound(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var cached)) return cached;
        Sound? result = null;
        if (clip.FilePath != null)
        {
            var s = Raylib.LoadSound(clip.FilePath);
            if (Raylib.IsSoundValid(s)) result = s;
        }
        else if (clip.Samples is { Length: > 0 } samples && clip.SampleRate > 0 && clip.Channels > 0)
        {
            var wave = Raylib.LoadWaveFromMemory(".wav", ToWav(samples, clip.SampleRate, clip.Channels));
            if (Raylib.IsWaveValid(wave))
            {
                var s = Raylib.LoadSoundFromWave(wave);
                if (Raylib.IsSoundValid(s)) result = s;
                // The sound holds its own copy of the samples, so the wave is freed whether or not
                // the sound is valid.
                Raylib.UnloadWave(wave);
            }
        }
        // Must run before the result is stored, because WarnOnce stays quiet for a clip that
        // already has an entry.
        if (result == null && (clip.FilePath != null || clip.Samples != null)) WarnOnce(clip);
        _sounds[clip] = result;
        return result;
    }

    void WarnOnce(AudioClip clip)
    {
        if (_sounds.ContainsKey(clip)) return;
        _sounds[clip] = null;
        _warn?.Invoke($"Could not load the sound '{clip.Name}' ({clip.FilePath ?? "generated"}); it plays silently");
    }

    public void Pause(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        v.Paused = true;
        if (!v.HasAudio) return;
        if (v.IsMusic) Raylib.PauseMusicStream(v.Music); else Raylib.PauseSound(v.Sound);
    }

    public void Resume(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        v.Paused = false;
        if (!v.HasAudio) return;
        if (v.IsMusic) Raylib.ResumeMusicStream(v.Music); else Raylib.ResumeSound(v.Sound);
    }

    public void Stop(int voice)
    {
        // Removing the voice first makes a second Stop with the same id do nothing, so nothing is
        // unloaded twice.
        if (!_voices.Remove(voice, out var v) || !v.HasAudio) return;
        if (v.IsMusic)
        {
            Raylib.StopMusicStream(v.Music);
            Raylib.UnloadMusicStream(v.Music);
        }
        else
        {
            Raylib.StopSound(v.Sound);
            Raylib.UnloadSoundAlias(v.Sound);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v) || !v.HasAudio) return;
        if (v.IsMusic) Raylib.SetMusicVolume(v.Music, volume); else Raylib.SetSoundVolume(v.Sound, volume);
    }

    public void SetLoop(int voice, bool loop)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        v.Loop = loop;
        // Setting the field is enough for a stream, as Update passes this struct to Raylib. For a
        // loaded sound, Update reads Loop instead.
        if (v.HasAudio && v.IsMusic) v.Music.Looping = loop;
    }

    public void Update()
    {
        if (!_ready) return;
        foreach (var v in _voices.Values)
        {
            // Paused voices are skipped so that a paused looping sound is not taken for a finished
            // one and restarted.
            if (!v.HasAudio || v.Paused) continue;
            if (v.IsMusic) Raylib.UpdateMusicStream(v.Music);
            // Loaded sounds do not loop by themselves: start a looping one again when it has run out.
            else if (v.Loop && !Raylib.IsSoundPlaying(v.Sound)) Raylib.PlaySound(v.Sound);
        }
    }

    public void ReleaseUnused()
    {
        if (!_ready) return;
        var inUse = new HashSet<AudioClip>(ReferenceEqualityComparer.Instance);
        // Streams are left out because they borrow nothing from the cache.
        foreach (var v in _voices.Values) if (v.HasAudio && !v.IsMusic) inUse.Add(v.Clip);
        foreach (var (clip, sound) in _sounds.ToArray())
        {
            // Null entries stay, which keeps failed clips from being retried.
            if (sound is not { } s || inUse.Contains(clip)) continue;
            // Aliases share the base sound's samples, so only sounds without live voices may go.
            Raylib.UnloadSound(s);
            _sounds.Remove(clip);
        }
    }

    public void Dispose()
    {
        // Voices go first, since their aliases borrow from the cached sounds; the device closes
        // last. The keys are copied because Stop removes entries.
        foreach (var id in _voices.Keys.ToArray()) Stop(id);
        if (_ready)
        {
            foreach (var s in _sounds.Values) if (s is { } sound) Raylib.UnloadSound(sound);
            Raylib.CloseAudioDevice();
        }
        _sounds.Clear();
    }

    /// <summary>16-bit PCM samples as a WAV file image.</summary>
    internal static byte[] ToWav(short[] samples, int sampleRate, int channels)
    {
        // Samples of all channels are counted together, two bytes each: 3 samples give 6 data
        // bytes and a 50-byte file.
        var dataSize = samples.Length * 2;
        var bytes = new byte[44 + dataSize];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out the first 8 bytes: 42 for that 50-byte file.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataSize);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], sampleRate);
        // Bytes per second, then bytes per frame: 44100 Hz stereo gives 176400 and 4.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], sampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataSize);
        for (var i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(s[(44 + 2 * i)..], samples[i]);
        return bytes;
    }
}
