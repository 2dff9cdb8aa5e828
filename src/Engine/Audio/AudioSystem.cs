using Engine.Core;
using Engine.Runtime;

namespace Engine.Audio;

/// <summary>
/// Runs the timeline of every playing source at the start of each frame in unscaled time (the time scale does
/// not slow sounds; the game pauses them itself), ends the ones that reached their clip's end and hands the
/// sound to <see cref="Backend"/> (the silent one unless the program sets a device backend). A source started
/// during a frame first advances in the next frame, so its time counts from its start.
/// </summary>
public sealed class AudioSystem : IWorldSystem, IDisposable
{
    readonly World _world;
    readonly List<AudioSource> _active = new();
    IAudioBackend _backend;

    public AudioSystem(World world, IAudioBackend? backend = null)
    {
        _world = world;
        _backend = backend ?? new NullAudioBackend();
        Clips = new AudioClipLibrary(world);
        world.Resources.UnloadingUnused += () => _backend.ReleaseUnused();
    }

    public static AudioSystem Of(World world) => world.GetOrAddSystem(w => new AudioSystem(w));

    /// <summary>After input and interface events, so sounds started by a click count from the next frame.</summary>
    public int Order => -800;

    public AudioClipLibrary Clips { get; }

    /// <summary>Sources playing or paused now.</summary>
    public IReadOnlyList<AudioSource> ActiveSources => _active;

    /// <summary>The sound output. Replacing it moves the sounding voices to the new one at their current time.</summary>
    public IAudioBackend Backend
    {
        get => _backend;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(value, _backend)) return;
            foreach (var s in _active) s.DetachVoice();
            _backend.Dispose();
            _backend = value;
            foreach (var s in _active) s.AttachVoice();
        }
    }

    internal void Add(AudioSource source) { if (!_active.Contains(source)) _active.Add(source); }
    internal void Remove(AudioSource source) => _active.Remove(source);

    public void OnPhase(FramePhase phase)
    {
        if (phase != FramePhase.BeginFrame) return;
        var dt = _world.Time.UnscaledDeltaTime;
        var frame = _world.Time.FrameCount;
        for (var i = _active.Count - 1; i >= 0; i--)
        {
            if (i >= _active.Count) continue;
            var s = _active[i];
            if (!s.IsAlive()) { _active.RemoveAt(i); continue; }
            s.Advance(dt, frame);
        }
        _backend.Update();
    }

    public void Dispose()
    {
        foreach (var s in _active.ToArray()) s.Stop();
        _backend.Dispose();
    }
}
