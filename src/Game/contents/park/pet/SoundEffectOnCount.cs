using Norva.Module.Sound;

namespace Game.Contents.Park.Pet;

/// <summary>Plays one effect through the sound manager when a scene event calls <see cref="Play"/> (a hint
/// pulse's counter, for one).</summary>
public sealed class SoundEffectOnCount : Behaviour
{
    public string key = "";

    public void Play()
    {
        if (key.Length > 0) SoundManager.Instance?.PlayEffectByKey(key, 1);
    }
}
