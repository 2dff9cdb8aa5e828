using Norva;

namespace Game.Contents.Street.Car;

/// <summary>One car seat on the seat panel: its picture (the object's own renderer), its belt and its touch target.</summary>
public sealed class CarSeat : Behaviour
{
    public SpriteRenderer? belt;
    public UserInput? input;
    public Sprite? lockSprite;
    public Sprite? unlockSprite;

    /// <summary>The order of the seat's pictures (all of its parts) and, separately, of its belt, so that the
    /// seat can stand behind a rider and the belt in front of him.</summary>
    public void SetZOrder(int seatOrder, int beltOrder)
    {
        GameObject.SetZOrderRecursive(seatOrder);
        if (belt.IsAlive()) belt!.SortingOrder = beltOrder;
    }

    /// <summary>Shows the fastened belt.</summary>
    public void BeltLock()
    {
        if (belt.IsAlive() && lockSprite != null) belt!.Sprite = lockSprite;
    }

    /// <summary>Shows the open belt.</summary>
    public void BeltUnlock()
    {
        if (belt.IsAlive() && unlockSprite != null) belt!.Sprite = unlockSprite;
    }
}
