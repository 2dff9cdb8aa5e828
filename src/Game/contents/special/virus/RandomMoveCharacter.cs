using Game.Framework;
using Norva;

namespace Game.Contents.Special.Virus;

/// <summary>A wandering character: its animated object and its wanderer, paired in the scene.</summary>
public sealed class RandomMoveCharacter : Behaviour
{
    public NorvaObject? norvaObject;
    public MoveRandomInBoundary? moveRandomInBoundary;
}
