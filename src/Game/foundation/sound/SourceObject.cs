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

    /// <summary>Counts the plays this object has served: it changes when its sound ends and when it is reused, so
    /// a holder can tell that the sound it waited on is over.</summary>
    public int Play { get; internal set; }

    /// <summary>The engine source playing the clip, on the same object.</summary>
    public AudioSource? AudioSource { get; internal set; }
}
