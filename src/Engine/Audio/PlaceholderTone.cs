namespace Engine.Audio;

/// <summary>
/// Generates the quiet stand-in sounds for missing files, so a scene without its media still sounds its beats:
/// an effect is a short falling blip, narration a soft warbling hum, music a looping four-note figure. The
/// pitch follows the name, so different sounds are told apart by ear.
/// </summary>
public static class PlaceholderTone
{
    public const int SampleRate = 22050;
    const float Amplitude = 0.18f;

    public static short[] Generate(string name, AudioClipKind kind, float length)
    {
        var n = Math.Max(1, (int)MathF.Round(length * SampleRate));
        var samples = new short[n];
        var hash = StableHash(name);
        var baseFreq = 220f * MathF.Pow(2f, hash % 24 / 12f);
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)SampleRate;
            float freq, gain;
            switch (kind)
            {
                case AudioClipKind.Music:
                    // Four notes of a major arpeggio, half a second each; the loop point falls on a note boundary.
                    var step = (int)(t / 0.5f) % 4;
                    freq = baseFreq * (step switch { 1 => 1.25f, 2 => 1.5f, 3 => 2f, _ => 1f });
                    var inNote = t % 0.5f;
                    gain = 0.6f * MathF.Min(1f, inNote / 0.02f) * MathF.Exp(-inNote * 3f);
                    break;
                case AudioClipKind.Narration:
                    freq = baseFreq * (1f + 0.08f * MathF.Sin(2f * MathF.PI * 3f * t));
                    gain = 0.5f + 0.3f * MathF.Sin(2f * MathF.PI * 4f * t);
                    break;
                default:
                    freq = baseFreq * 2f * (1f - 0.4f * t / MathF.Max(length, 1e-3f));
                    gain = MathF.Exp(-t * 8f / MathF.Max(length, 0.05f));
                    break;
            }
            // Short fades at both ends avoid clicks.
            var edge = MathF.Min(1f, MathF.Min(t, length - t) / 0.01f);
            phase += 2.0 * Math.PI * freq / SampleRate;
            samples[i] = (short)(Math.Sin(phase) * Amplitude * gain * MathF.Max(0f, edge) * short.MaxValue);
        }
        return samples;
    }

    static uint StableHash(string s)
    {
        var h = 2166136261u;
        foreach (var c in s) { h ^= c; h *= 16777619u; }
        return h;
    }
}
