using Engine.Core;
using Engine.Mathematics;

namespace Engine.Video;

/// <summary>
/// Plays a film of <see cref="Length"/> seconds. There is no decoder: what is shown is drawn from
/// <see cref="PlaybackTime"/> by a picture component (<see cref="VideoImage"/>), so pausing keeps the last
/// picture. Time runs in unscaled seconds during Update. On reaching the end <see cref="LoopPointReached"/> is
/// raised once with the player; a looping player then starts over, a non-looping one stops playing and stays on
/// its last picture (time at the end) until played again.
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    float _time;
    bool _playing;
    bool _ended;

    /// <summary>Seconds (the title sequence's length unless a film is supplied).</summary>
    public float Length { get; set; } = 5f;

    public bool IsLooping { get; set; }

    /// <summary>Start playing when the player is enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>The film's name (what the title card shows).</summary>
    public string Title { get; set; } = "";

    public bool IsPlaying => _playing;
    public bool IsPaused => !_playing && _time > 0f && !_ended;

    /// <summary>Seconds into the film, 0..<see cref="Length"/>.</summary>
    public float PlaybackTime { get => _time; set { _time = Mathf.Clamp(value, 0f, MathF.Max(0f, Length)); _ended = false; } }

    /// <summary>0..1 of the film.</summary>
    public float Progress => Length <= 0f ? 1f : Mathf.Clamp01(_time / Length);

    /// <summary>Raised when the end of the film is reached.</summary>
    public event Action<VideoPlayer>? LoopPointReached;

    /// <summary>Plays on from the current time; at the end (or never played), from the start.</summary>
    public void Play()
    {
        if (_ended || _time >= Length) _time = 0f;
        _ended = false;
        _playing = true;
    }

    /// <summary>Stops advancing; the current picture stays.</summary>
    public void Pause() => _playing = false;

    /// <summary>Stops and goes back to the start.</summary>
    public void Stop()
    {
        _playing = false;
        _ended = false;
        _time = 0f;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void Update()
    {
        if (!_playing) return;
        _time += Time.UnscaledDeltaTime;
        if (_time < Length) return;
        if (IsLooping)
        {
            _time = Length > 0f ? _time % Length : 0f;
        }
        else
        {
            _time = MathF.Max(0f, Length);
            _playing = false;
            _ended = true;
        }
        try { LoopPointReached?.Invoke(this); }
        catch (Exception ex) { Log.Exception(ex, $"end of film on '{Name}'"); }
    }

    internal override void ResetCloneState()
    {
        base.ResetCloneState();
        _time = 0f;
        _playing = false;
        _ended = false;
        LoopPointReached = null;
    }
}
