using Norva;

namespace Game.Contents.Street.Car;

/// <summary>One car seat on the seat panel: its picture (the object's own renderer), its belt and its touch target.</summary>
public sealed class CarSeat : Behaviour
{
    public SpriteRenderer? belt;
    public UserInput? input;
    public Sprite? lockSprite;
    public Sprite? unlockSprite;

    /// <summary>The seat picture's order and, separately, the belt's (so the belt can sit in front of a rider).</summary>
    public void SetZOrder(int seatOrder, int beltOrder)
    {
        GameObject.SetZOrder(seatOrder);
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
