using Engine.Rendering;
using Engine.Skeletal;

namespace Game.Contents.Special.Summer;

/// <summary>
/// Placeholder digits for the air conditioner's display: the skeleton shows a reading by the attachment in its
/// slot "spots_0" (named "..._airnum_{degrees}"); this writes those degrees as text until the real number
/// pictures are dropped in.
/// </summary>
public sealed class AirconDisplay : Behaviour
{
    public SkeletonAnimation? aircon;
    public TextRenderer? text;

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (aircon?.Skeleton.FindSlot("spots_0")?.AttachmentName is not { } name || text == null) return;
        var at = name.LastIndexOf('_');
        var shown = at >= 0 ? name[(at + 1)..] + "°C" : "";
        if (text.Text != shown) text.Text = shown;
    }
}
