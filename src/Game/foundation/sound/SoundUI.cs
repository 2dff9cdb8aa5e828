namespace Norva.Module.Sound;

/// <summary>
/// Plays one key of its own table on the interface channel on demand, whatever the scene's blocking.
/// <see cref="playEvent"/> fires when the sound has ended by itself, or on the next frame when it could not play.
/// </summary>
public sealed class SoundUI : Behaviour
{
    public string soundKey = "";
    public SoundSourceData? soundSourceData;
    public SceneEvent playEvent = new();

    /// <summary>Only while the object is active in its scene.</summary>
    public void Play()
    {
        if (!GameObject.ActiveInHierarchy) return;
        SoundManager.Instance?.PlayUI(Util.GetSoundSourceNull(soundSourceData, soundKey), playEvent.Invoke);
    }
}
