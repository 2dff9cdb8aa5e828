namespace Game.Contents.Park.Bicycle;

/// <summary>Puts one gear attachment into a slot of the rider's skeleton when the object starts (scene dressing).</summary>
public sealed class BicycleGearOnStart : Behaviour
{
    public string slot = "";
    public string attachment = "";

    public void Set(string slotName, string attachmentName)
    {
        slot = slotName;
        attachment = attachmentName;
    }

    protected override void Start() =>
        GetComponent<Engine.Skeletal.SkeletonAnimation>()?.Skeleton.SetAttachment(slot, attachment);
}
