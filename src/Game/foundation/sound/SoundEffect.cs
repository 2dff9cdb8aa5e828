namespace Norva.Module.Sound;

/// <summary>
/// Plays one key of its own table as an effect on demand (bound to buttons and animation events), whatever the
/// scene's blocking. <see cref="playEvent"/> fires when the sound has ended by itself, or on the next frame when
/// it could not play (key missing from the table, no clip, over <see cref="overlapCount"/>).
/// </summary>
public sealed class SoundEffect : Behaviour
{
    public string soundKey = "";
    public SoundSourceData? soundSourceData;
    public SceneEvent playEvent = new();

    /// <summary>How many sounds of the key may play at once (-1 any number).</summary>
    public int overlapCount = 1;

    /// <summary>Only while the object is active in its scene.</summary>
    public void Play()
    {
        if (!GameObject.ActiveInHierarchy) return;
        var manager = SoundManager.Instance;
        if (manager == null) return;
        manager.PlayEffect(Util.GetSoundSourceNull(soundSourceData, soundKey), overlapCount, false, playEvent.Invoke);
    }
}
