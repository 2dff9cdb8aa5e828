namespace Game.Contents.Mart.Elevator;

/// <summary>The destination of the current elevator run: the floor number's and the icon's index.</summary>
public struct ElevatorInfo
{
    public int numSprIdx;
    public int iconSprIdx;

    public ElevatorInfo(int numSprIdx, int iconSprIdx)
    {
        this.numSprIdx = numSprIdx;
        this.iconSprIdx = iconSprIdx;
    }
}
