namespace Engine.Skeletal;

/// <summary>
/// One named animation: its length in seconds, whether it loops when nothing says otherwise, its bone and
/// attachment timelines and its named events. Bone timelines are offsets from the bones' base pose:
/// position and rotation are added, scale multiplies.
/// </summary>
public sealed class AnimationData
{
    public AnimationData(string name, float duration, bool loop = true)
    {
        Name = name;
        Duration = Math.Max(0f, duration);
        Loop = loop;
    }

    public string Name { get; }
    public float Duration { get; }
    /// <summary>Whether the animation loops by default (used when a skeleton starts it on its own).</summary>
    public bool Loop { get; }
    public List<BoneTimeline> BoneTimelines { get; } = new();
    public List<AttachmentTimeline> AttachmentTimelines { get; } = new();
    /// <summary>Named events, sorted by time.</summary>
    public List<EventData> Events { get; } = new();

    public override string ToString() => Name;
}

public enum BoneProperty { X, Y, Rotation, ScaleX, ScaleY }

/// <summary>A key of a timeline: a value at a time (seconds from the start of the animation).</summary>
public readonly record struct Keyframe(float Time, float Value);

/// <summary>
/// One property of one bone over time. Between keys the value eases in and out (or moves linearly); before the
/// first key it holds the first value, after the last the last value.
/// </summary>
public sealed class BoneTimeline
{
    public BoneTimeline(int bone, BoneProperty property, IEnumerable<Keyframe> keys, bool linear = false)
    {
        Bone = bone;
        Property = property;
        Keys = keys.OrderBy(k => k.Time).ToArray();
        Linear = linear;
    }

    public int Bone { get; }
    public BoneProperty Property { get; }
    public Keyframe[] Keys { get; }
    public bool Linear { get; }

    /// <summary>The neutral value: 1 for scales, 0 for offsets.</summary>
    public float Neutral => Property is BoneProperty.ScaleX or BoneProperty.ScaleY ? 1f : 0f;

    public float Evaluate(float time)
    {
        var keys = Keys;
        if (keys.Length == 0) return Neutral;
        if (time <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time >= keys[i].Time) continue;
            var a = keys[i - 1];
            var b = keys[i];
            var span = b.Time - a.Time;
            var t = span <= 0 ? 1f : (time - a.Time) / span;
            if (!Linear) t = t * t * (3f - 2f * t);
            return a.Value + (b.Value - a.Value) * t;
        }
        return keys[^1].Value;
    }
}

/// <summary>A slot's attachment switched at times (stepped); a null name empties the slot.</summary>
public sealed class AttachmentTimeline
{
    public AttachmentTimeline(int slot, IEnumerable<(float Time, string? Attachment)> keys)
    {
        Slot = slot;
        Keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public int Slot { get; }
    public (float Time, string? Attachment)[] Keys { get; }

    /// <summary>The attachment at a time; before the first key, the first key's.</summary>
    public string? Evaluate(float time)
    {
        if (Keys.Length == 0) return null;
        var current = Keys[0].Attachment;
        foreach (var k in Keys)
        {
            if (k.Time > time) break;
            current = k.Attachment;
        }
        return current;
    }
}

/// <summary>A named event of an animation, with optional payload values.</summary>
public sealed record EventData(string Name, float Time, int Int = 0, float Float = 0f, string String = "");
