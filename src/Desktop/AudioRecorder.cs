using Engine.Audio;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Hears what the game plays without a sound device: passes every call on to the device backend and notes, on
/// the game's unscaled clock, when each voice sounded, from where in its clip and how loud. When it is disposed
/// it mixes those runs into a mono 16-bit WAV file (files decoded by the window library, which needs no device).
/// </summary>
public sealed class AudioRecorder : IAudioBackend
{
    public const int SampleRate = 22050;

    sealed class Run
    {
        public double Start, End = double.NaN;
        public double Offset;
        public float Volume;
    }

    sealed class Voice
    {
        public AudioClip Clip = null!;
        public bool Loop;
        public readonly List<Run> Runs = new();
        public Run? Open => Runs.Count > 0 && double.IsNaN(Runs[^1].End) ? Runs[^1] : null;
    }

    readonly IAudioBackend _inner;
    readonly Func<double> _now;
    readonly string _path;
    readonly Action<string>? _warn;
    readonly Dictionary<int, Voice> _voices = new();
    readonly List<Voice> _all = new();
    bool _disposed;

    /// <param name="inner">The backend that makes the sound (or stays silent).</param>
    /// <param name="now">The clock the engine's timeline runs on, in seconds.</param>
    /// <param name="path">The WAV file written on dispose.</param>
    public AudioRecorder(IAudioBackend inner, Func<double> now, string path, Action<string>? warn = null)
    {
        _inner = inner;
        _now = now;
        _path = path;
        _warn = warn;
        // The library's notes on every file it decodes are not the game's log.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    }

    public bool IsAudible => _inner.IsAudible;

    public int Play(AudioClip clip, bool loop, float volume, float startTime)
    {
        var id = _inner.Play(clip, loop, volume, startTime);
        var v = new Voice { Clip = clip, Loop = loop };
        v.Runs.Add(new Run { Start = _now(), Offset = startTime, Volume = volume });
        _voices[id] = v;
        _all.Add(v);
        return id;
    }

    public void Pause(int voice)
    {
        _inner.Pause(voice);
        if (_voices.TryGetValue(voice, out var v)) Close(v);
    }

    public void Resume(int voice)
    {
        _inner.Resume(voice);
        if (_voices.TryGetValue(voice, out var v) && v.Open == null && v.Runs.Count > 0) Continue(v, v.Runs[^1].Volume);
    }

    public void Stop(int voice)
    {
        _inner.Stop(voice);
        if (_voices.Remove(voice, out var v)) Close(v);
    }

    public void SetVolume(int voice, float volume)
    {
        _inner.SetVolume(voice, volume);
        if (!_voices.TryGetValue(voice, out var v) || v.Open == null) return;
        Close(v);
        Continue(v, volume);
    }

    public void SetLoop(int voice, bool loop)
    {
        _inner.SetLoop(voice, loop);
        if (_voices.TryGetValue(voice, out var v)) v.Loop = loop;
    }

    public void Update() => _inner.Update();

    public void ReleaseUnused() => _inner.ReleaseUnused();

    void Close(Voice v)
    {
        if (v.Open is { } run) run.End = _now();
    }

    // A new run from where the last one stopped in the clip.
    void Continue(Voice v, float volume)
    {
        var last = v.Runs[^1];
        v.Runs.Add(new Run { Start = _now(), Offset = last.Offset + (last.End - last.Start), Volume = volume });
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var v in _all) Close(v);
        try { Write(); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _warn?.Invoke($"Could not write the sound recording '{_path}': {ex.Message}");
        }
        _inner.Dispose();
    }

    void Write()
    {
        var end = _all.SelectMany(v => v.Runs).Select(r => r.End).DefaultIfEmpty(0).Max();
        var mix = new float[(int)Math.Ceiling(end * SampleRate)];
        var decoded = new Dictionary<AudioClip, float[]?>(ReferenceEqualityComparer.Instance);
        foreach (var v in _all)
        {
            if (!decoded.TryGetValue(v.Clip, out var samples)) decoded[v.Clip] = samples = Decode(v.Clip);
            if (samples is not { Length: > 0 }) continue;
            foreach (var run in v.Runs)
            {
                var from = (long)(run.Start * SampleRate);
                var to = Math.Min(mix.Length, (long)(run.End * SampleRate));
                var at = (long)(run.Offset * SampleRate);
                for (var n = from; n < to; n++, at++)
                {
                    var i = v.Loop ? at % samples.Length : at;
                    if (i >= samples.Length) break;
                    mix[n] += samples[i] * run.Volume;
                }
            }
        }
        var pcm = new short[mix.Length];
        for (var i = 0; i < mix.Length; i++) pcm[i] = (short)(Math.Clamp(mix[i], -1f, 1f) * short.MaxValue);
        var dir = Path.GetDirectoryName(Path.GetFullPath(_path));
        if (dir != null) Directory.CreateDirectory(dir);
        File.WriteAllBytes(_path, RaylibAudioBackend.ToWav(pcm, SampleRate, 1));
    }

    /// <summary>The clip's sound as mono samples at <see cref="SampleRate"/>, or null when it cannot be read.</summary>
    unsafe float[]? Decode(AudioClip clip)
    {
        Wave wave;
        if (clip.FilePath != null) wave = Raylib.LoadWave(clip.FilePath);
        else if (clip.Samples is { Length: > 0 } s && clip.SampleRate > 0 && clip.Channels > 0)
            wave = Raylib.LoadWaveFromMemory(".wav", RaylibAudioBackend.ToWav(s, clip.SampleRate, clip.Channels));
        else return null;
        if (!Raylib.IsWaveValid(wave))
        {
            _warn?.Invoke($"Could not decode '{clip.Name}' for the sound recording");
            return null;
        }
        try
        {
            Raylib.WaveFormat(ref wave, SampleRate, 16, 1);
            var data = Raylib.LoadWaveSamples(wave);
            try { return new ReadOnlySpan<float>(data, (int)(wave.SampleCount * wave.Channels)).ToArray(); }
            finally { Raylib.UnloadWaveSamples(data); }
        }
        finally { Raylib.UnloadWave(wave); }
    }
}
