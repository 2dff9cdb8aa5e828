namespace Engine.Audio;

/// <summary>
/// Makes the sound of playing sources. The engine keeps the timeline (playing, paused, time, natural end) itself,
/// in the audio system; a backend only starts, pauses and stops voices, so everything behaves the same with or
/// without a device. Voice ids are positive; 0 means "no voice". Calls with an unknown voice do nothing.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>False when nothing is heard (no device): voices are accepted and ignored.</summary>
    bool IsAudible { get; }

    /// <summary>Starts a clip at <paramref name="startTime"/> seconds (where the backend can seek).</summary>
    int Play(AudioClip clip, bool loop, float volume, float startTime);

    void Pause(int voice);
    void Resume(int voice);
    void Stop(int voice);

    /// <summary>0..1; muting is a volume of 0.</summary>
    void SetVolume(int voice, float volume);
    void SetLoop(int voice, bool loop);

    /// <summary>Once per frame (streams refill here).</summary>
    void Update();

    /// <summary>Frees decoded sounds no voice is playing (after a scene load); they load again when played.</summary>
    void ReleaseUnused() { }
}
