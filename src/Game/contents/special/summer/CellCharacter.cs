using Norva;

namespace Game.Contents.Special.Summer;

/// <summary>A character standing on a maze cell: its animated object and the cell it is on.</summary>
public sealed class CellCharacter : Behaviour
{
    public NorvaObject? chr;
    public Vector2Int coord;
}
