using Engine.Audio;

namespace Norva.Module.Sound;

/// <summary>
/// Carried by the object of each playing sound. <see cref="OnEndCallback"/> is invoked once, by the manager's
/// per-frame cleanup, when the sound ended by itself; never on a stop.
/// </summary>
public sealed class SourceObject : Behaviour
{
    public SourceData sourceData;

    public Action? OnEndCallback;

    /// <summary>The engine source playing the clip, on the same object.</summary>
    public AudioSource? AudioSource { get; internal set; }
}
