namespace Engine.Audio;

/// <summary>What a sound is for; it sets the length and sound of a generated placeholder.</summary>
public enum AudioClipKind { Effect, Narration, Music }

/// <summary>
/// A sound: a name and a length in seconds. A clip from a file names the file (the backend decodes it); a
/// generated clip carries 16-bit PCM samples, made on first request, so silent runs never build them.
/// </summary>
public sealed class AudioClip
{
    readonly Func<short[]>? _makeSamples;
    short[]? _samples;

    AudioClip(string name, float length, int sampleRate, int channels, string? filePath, Func<short[]>? makeSamples, short[]? samples)
    {
        Name = name;
        Length = MathF.Max(0f, length);
        SampleRate = sampleRate;
        Channels = channels;
        FilePath = filePath;
        _makeSamples = makeSamples;
        _samples = samples;
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    /// <summary>Samples per second per channel (0 when unknown).</summary>
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>The sound file, or null for a generated clip.</summary>
    public string? FilePath { get; }

    /// <summary>True for a clip generated in place of a missing file.</summary>
    public bool IsPlaceholder { get; private init; }

    public AudioClipKind Kind { get; private init; }

    /// <summary>Interleaved 16-bit samples of a generated clip; null for a file clip.</summary>
    public short[]? Samples => _samples ??= _makeSamples?.Invoke();

    /// <summary>A clip read from a file whose length was read from its header.</summary>
    public static AudioClip FromFile(string name, string path, float length, int sampleRate, int channels, AudioClipKind kind = AudioClipKind.Effect) =>
        new(name, length, sampleRate, channels, path, null, null) { Kind = kind };

    /// <summary>A clip of given samples (interleaved, 16-bit).</summary>
    public static AudioClip FromSamples(string name, short[] samples, int sampleRate, int channels)
    {
        if (sampleRate <= 0 || channels <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "sample rate and channels must be positive");
        return new AudioClip(name, samples.Length / (float)channels / sampleRate, sampleRate, channels, null, null, samples);
    }

    /// <summary>A clip of a length and no sound (tests, timing stand-ins).</summary>
    public static AudioClip Silent(string name, float length) => new(name, length, 0, 0, null, null, null);

    /// <summary>The default length of a placeholder: narration 2 s, effects 0.3 s, music loops 8 s.</summary>
    public static float DefaultLength(AudioClipKind kind) => kind switch
    {
        AudioClipKind.Narration => 2f,
        AudioClipKind.Music => 8f,
        _ => 0.3f,
    };

    /// <summary>A generated tone standing in for a missing sound; <paramref name="length"/> ≤ 0 takes the kind's default.</summary>
    public static AudioClip Placeholder(string name, AudioClipKind kind, float length = 0f)
    {
        if (!(length > 0f)) length = DefaultLength(kind);
        return new AudioClip(name, length, PlaceholderTone.SampleRate, 1, null, () => PlaceholderTone.Generate(name, kind, length), null)
        {
            IsPlaceholder = true,
            Kind = kind,
        };
    }

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
