using Norva;

namespace Game.Contents.Street.Crosswalk;

/// <summary>Lets scene events set a character's looping animation.</summary>
public sealed class CrosswalkOpeningCharacter : Behaviour
{
    public NorvaObject? chr;

    /// <summary>Plays <paramref name="animName"/> on track 0, looped.</summary>
    public void PlayAnimation(string animName)
    {
        if (chr.IsAlive()) chr!.PlayAnimation(animName, 0, true);
    }
}
