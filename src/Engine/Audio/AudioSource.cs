using Engine.Core;
using Engine.Mathematics;

namespace Engine.Audio;

/// <summary>
/// Plays one clip at a time. <see cref="IsPlaying"/> is true from <see cref="Play"/> (at once) until the clip
/// ends by itself, <see cref="Stop"/> or <see cref="Pause"/>; a paused source keeps its time and
/// <see cref="UnPause"/> goes on from there. A looping source never ends by itself. Time runs in unscaled
/// seconds (see <see cref="AudioSystem"/>). Several sources may play the same clip at once.
/// Disabling or deactivating the source stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    enum State { Stopped, Playing, Paused }

    State _state;
    int _voice;
    int _startFrame = -1;
    float _time;
    float _volume = 1f;
    bool _loop;
    bool _mute;
    AudioClip? _clip;

    /// <summary>Changing the clip stops what was playing.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set { if (ReferenceEquals(value, _clip)) return; if (_state != State.Stopped) Stop(); _clip = value; }
    }

    public bool Loop { get => _loop; set { _loop = value; if (_voice != 0) System.Backend.SetLoop(_voice, value); } }

    /// <summary>0..1 (clamped).</summary>
    public float Volume { get => _volume; set { _volume = Mathf.Clamp01(value); PushVolume(); } }

    public bool Mute { get => _mute; set { _mute = value; PushVolume(); } }

    /// <summary>Start playing when the source is enabled.</summary>
    public bool PlayOnAwake { get; set; }

    public bool IsPlaying => _state == State.Playing;
    public bool IsPaused => _state == State.Paused;

    /// <summary>Seconds into the clip (0..length). Setting it moves the timeline; file voices may not seek.</summary>
    public float PlaybackTime
    {
        get => _time;
        set => _time = Mathf.Clamp(value, 0f, _clip?.Length ?? 0f);
    }

    AudioSystem System => AudioSystem.Of(World);

    /// <summary>Plays the clip from the start (restarting it if it was playing or paused). Without a clip: nothing.</summary>
    public void Play()
    {
        if (IsDestroyed || _clip == null) return;
        if (!Enabled || !GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Cannot play a disabled audio source on '{Name}'");
            return;
        }
        if (_voice != 0) DetachVoice();
        _time = 0f;
        _state = State.Playing;
        _startFrame = World.Time.FrameCount;
        AttachVoice();
        System.Add(this);
    }

    public void Pause()
    {
        if (_state != State.Playing) return;
        _state = State.Paused;
        if (_voice != 0) System.Backend.Pause(_voice);
    }

    public void UnPause()
    {
        if (_state != State.Paused) return;
        _state = State.Playing;
        if (_voice != 0) System.Backend.Resume(_voice);
    }

    public void Stop()
    {
        if (_state == State.Stopped) return;
        _state = State.Stopped;
        _time = 0f;
        if (World.GetSystem<AudioSystem>() is { } system)
        {
            if (_voice != 0) system.Backend.Stop(_voice);
            system.Remove(this);
        }
        _voice = 0;
    }

    internal void Advance(float dt, int frame)
    {
        if (_state != State.Playing || frame == _startFrame || _clip == null) return;
        _time += dt;
        var length = _clip.Length;
        if (_time < length) return;
        if (_loop) { _time = length > 0f ? _time % length : 0f; return; }
        Stop();
    }

    internal void DetachVoice()
    {
        if (_voice != 0) System.Backend.Stop(_voice);
        _voice = 0;
    }

    internal void AttachVoice()
    {
        if (_clip == null || _state == State.Stopped) return;
        var backend = System.Backend;
        _voice = backend.Play(_clip, _loop, _mute ? 0f : _volume, _time);
        if (_state == State.Paused && _voice != 0) backend.Pause(_voice);
    }

    void PushVolume()
    {
        if (_voice != 0) System.Backend.SetVolume(_voice, _mute ? 0f : _volume);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    internal override void ResetCloneState()
    {
        base.ResetCloneState();
        _state = State.Stopped;
        _voice = 0;
        _time = 0f;
        _startFrame = -1;
    }
}
