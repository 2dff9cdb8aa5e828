namespace Engine.Audio;

/// <summary>The silent backend (tests, headless runs, machines without a sound device): it only counts voices.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    readonly HashSet<int> _voices = new();
    int _next;

    public bool IsAudible => false;

    /// <summary>Voices started and not yet stopped.</summary>
    public int ActiveVoices => _voices.Count;

    public int Play(AudioClip clip, bool loop, float volume, float startTime)
    {
        var v = ++_next;
        _voices.Add(v);
        return v;
    }

    public void Pause(int voice) { }
    public void Resume(int voice) { }
    public void Stop(int voice) => _voices.Remove(voice);
    public void SetVolume(int voice, float volume) { }
    public void SetLoop(int voice, bool loop) { }
    public void Update() { }
    public void Dispose() => _voices.Clear();
}
