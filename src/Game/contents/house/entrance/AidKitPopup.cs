using Game.Framework;
using Norva;

namespace Game.Contents.House.Entrance;

/// <summary>The explanatory popup of the first-aid kit: when first opened the kit opens, then shows what is inside.</summary>
public sealed class AidKitPopup : InfoPopup
{
    public NorvaObject? aidKit;

    protected override void Awake()
    {
        base.Awake();
        aidKit?.PlayAnimation("open", "mimzi");
    }
}
