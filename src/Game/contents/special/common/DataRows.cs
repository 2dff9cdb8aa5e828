using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Contents.Special.Common;

/// <summary>A grid cell as the data files of the fifth category store it.</summary>
public sealed class Cell
{
    public int x;
    public int y;

    public Vector2Int ToVector() => new(x, y);
}

/// <summary>One key of an easing curve as the data files store it: time and value, both 0 to 1.</summary>
public sealed class CurveKey
{
    public float time;
    public float value;

    /// <summary>The curve through <paramref name="keys"/>; a straight line from (0, 0) to (1, 1) when there are none.</summary>
    public static AnimationCurve ToCurve(List<CurveKey>? keys)
    {
        if (keys == null || keys.Count == 0) return AnimationCurve.Linear(0, 0, 1, 1);
        return new AnimationCurve(keys.Select(k => new Keyframe(k.time, k.value)).ToArray());
    }
}

/// <summary>A colour as the data files store it: red, green, blue and alpha, 0 to 1.</summary>
public sealed class ColorValue
{
    public float r = 1, g = 1, b = 1, a = 1;

    public Color ToColor() => new(r, g, b, a);
}

/// <summary>One piece of clothing of a dressing game as the data files store it: the slot it clears when worn,
/// its sound, and the attachments it shows.</summary>
public sealed class SlotInfo
{
    public string clotheName = "";
    public string slotName = "";
    public string soundKey = "";
    public AttachmentInfo[] AttachmentInfos = Array.Empty<AttachmentInfo>();
}

/// <summary>An attachment a worn piece of clothing shows in a slot.</summary>
public sealed class AttachmentInfo
{
    public string slotName = "";
    public string attachmentName = "";
}
