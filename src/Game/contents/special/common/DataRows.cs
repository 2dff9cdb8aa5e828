using Engine.Mathematics;
using Engine.Rendering;
using Engine.Resources;

namespace Game.Contents.Special.Common;

/// <summary>A grid cell as the data files of the fifth category store it.</summary>
public sealed class Cell
{
    public int x;
    public int y;

    public Cell() { }

    public Cell(int x, int y) { this.x = x; this.y = y; }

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

    /// <summary>Keeps <paramref name="keys"/> when they make an ease (at least two keys, from 0 at time 0 to 1 at
    /// time 1); the shipped keys otherwise.</summary>
    public static void CheckEase(DataRanges r, ref List<CurveKey> keys, List<CurveKey> shipped, string field)
    {
        if (keys is { Count: >= 2 } && keys.TrueForAll(k => k != null) && DataRanges.IsEase(ToCurve(keys).Evaluate)) return;
        r.Replaced(field, keys == null ? "missing" : $"{keys.Count} keys", "at least 2 keys easing from 0 at time 0 to 1 at time 1",
            "the shipped keys");
        keys = new List<CurveKey>(shipped);
    }
}

/// <summary>A colour as the data files store it: red, green, blue and alpha, 0 to 1.</summary>
public sealed class ColorValue
{
    public float r = 1, g = 1, b = 1, a = 1;

    public Color ToColor() => new(r, g, b, a);

    /// <summary>Keeps <paramref name="colour"/> when each channel is 0 to 1; the shipped colour otherwise.</summary>
    public static void Check(DataRanges ranges, ref ColorValue colour, ColorValue shipped, string field)
    {
        static bool Unit(float v) => v >= 0f && v <= 1f;
        if (colour != null && Unit(colour.r) && Unit(colour.g) && Unit(colour.b) && Unit(colour.a)) return;
        ranges.Replaced(field, colour == null ? "missing" : $"({colour.r}, {colour.g}, {colour.b}, {colour.a})", "each channel 0 to 1",
            $"({shipped.r}, {shipped.g}, {shipped.b}, {shipped.a})");
        colour = shipped;
    }
}

/// <summary>One piece of clothing of a dressing game as the data files store it: the slot it clears when worn,
/// its sound, and the attachments it shows.</summary>
public sealed class SlotInfo
{
    public string clotheName = "";
    public string slotName = "";
    public string soundKey = "";
    public AttachmentInfo[] AttachmentInfos = Array.Empty<AttachmentInfo>();

    /// <summary>A piece that shows one attachment in its own slot (the shipped rows).</summary>
    public static SlotInfo Of(string clotheName, string slotName, string soundKey, string attachmentName) => new()
    {
        clotheName = clotheName, slotName = slotName, soundKey = soundKey,
        AttachmentInfos = new[] { new AttachmentInfo { slotName = slotName, attachmentName = attachmentName } },
    };

    /// <summary>Keeps the dressing game's <paramref name="rows"/> when there is one for each right piece of
    /// clothing, each showing at least one attachment; the shipped rows otherwise.</summary>
    public static void CheckRows(DataRanges r, ref List<SlotInfo> rows, List<SlotInfo> shipped, string field)
    {
        if (rows != null && rows.Count == shipped.Count && rows.TrueForAll(s => s is { AttachmentInfos.Length: > 0 } && s.AttachmentInfos.All(a => a != null))) return;
        r.Replaced(field, rows == null ? "missing" : $"{rows.Count} rows", $"{shipped.Count} rows, each with an attachment", "the shipped rows");
        rows = new List<SlotInfo>(shipped);
    }
}

/// <summary>An attachment a worn piece of clothing shows in a slot.</summary>
public sealed class AttachmentInfo
{
    public string slotName = "";
    public string attachmentName = "";
}
