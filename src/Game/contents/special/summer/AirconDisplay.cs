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
    public const string DEGREES_KEY = "summer_lbl_degrees";
    string? _shownFor;

    /// <summary>The readout for attachment <paramref name="name"/> ("..._airnum_26" reads "26도" or "26°C").</summary>
    public static string Reading(string name)
    {
        var at = name.LastIndexOf('_');
        return at >= 0 ? string.Format(Framework.Kit.ContentArt.Word(DEGREES_KEY), name[(at + 1)..]) : "";
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (aircon?.Skeleton.FindSlot("spots_0")?.AttachmentName is not { } name || text == null) return;
        // The reading is written again only when the attachment changes, in the word of the game's language.
        if (ReferenceEquals(name, _shownFor)) return;
        _shownFor = name;
        text.Text = Reading(name);
    }
}
