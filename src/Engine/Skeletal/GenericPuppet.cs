/*
 * Builds a skeleton in code: three chained bones, a slot on each and a default skin of simple
 * shapes, coloured by a hash of the name. Create returns the data marked as a placeholder, and
 * MakeAnimation separately makes a looping bob for whatever animation name it is given. The two
 * meet only through the bone name "body", which must match in both.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Skeletal;

/// <summary>
/// The stand-in skeleton for a name without a data file: a grey-ish blob with eyes and a name-dependent colour,
/// which answers any animation name with a gentle bob so that a scene still plays.
/// </summary>
public static class GenericPuppet
{
    public static SkeletonData Create(string name)
    {
        var data = new SkeletonData(name) { IsPlaceholder = true };
        data.Bones.Add(new BoneData("root"));
        // Parents are given by index and must come earlier in the list, or Skeleton leaves the
        // bone without a parent. The head inherits the body's bob.
        data.Bones.Add(new BoneData("body", 0) { Y = 0.45f });
        data.Bones.Add(new BoneData("head", 1) { Y = 0.45f });
        // Slot order is draw order, back to front. Bound to the root, the shadow stays still while
        // the body bobs.
        data.Slots.Add(new SlotData("shadow", 0) { Attachment = "shadow" });
        data.Slots.Add(new SlotData("body", 1) { Attachment = "body" });
        data.Slots.Add(new SlotData("face", 2) { Attachment = "face" });

        var tint = ColorFromName(name);
        var skin = new SkinData("default");
        skin.Add(new ShapeAttachment("shadow", new[] { Ellipse(0, 0, 0.45f, 0.08f, new Color(0, 0, 0, 0.25f)) }));
        // Centred on a bone 0.45 up, the 0.9 high shape spans 0 to 0.9, so it stands on the
        // origin.
        skin.Add(new ShapeAttachment("body", new[]
        {
            new PuppetShape { Kind = PuppetShapeKind.RoundedRect, Local = Matrix3x2.Identity, Size = new Vector2(0.8f, 0.9f), Radius = 0.3f, Color = tint },
        }));
        skin.Add(new ShapeAttachment("face", new[]
        {
            Ellipse(0, 0, 0.32f, 0.3f, Color.Lerp(tint, Color.White, 0.5f)),
            Ellipse(-0.11f, 0.04f, 0.05f, 0.07f, new Color(0.1f, 0.1f, 0.12f)),
            Ellipse(0.11f, 0.04f, 0.05f, 0.07f, new Color(0.1f, 0.1f, 0.12f)),
        }));
        data.AddSkin(skin);
        return data;
    }

    /// <summary>A one-second bob on the body, made for any animation name asked of a placeholder.</summary>
    internal static AnimationData MakeAnimation(SkeletonData data, string name)
    {
        var a = new AnimationData(name, 1f, loop: true);
        var body = data.FindBoneIndex("body");
        if (body >= 0)
        {
            // First and last keys match, so the loop restarts without a jump.
            a.BoneTimelines.Add(new BoneTimeline(body, BoneProperty.Y, new Keyframe[] { new(0, 0), new(0.5f, 0.06f), new(1, 0) }));
            a.BoneTimelines.Add(new BoneTimeline(body, BoneProperty.ScaleY, new Keyframe[] { new(0, 1), new(0.5f, 1.04f), new(1, 1) }));
        }
        return a;
    }

    static PuppetShape Ellipse(float x, float y, float rx, float ry, Color c) =>
        new() { Kind = PuppetShapeKind.Ellipse, Local = Matrix3x2.CreateTranslation(x, y), Size = new Vector2(rx, ry), Color = c };

    static Color ColorFromName(string name)
    {
        // FNV-1a: stable across runs, unlike string.GetHashCode.
        var h = 2166136261u;
        foreach (var ch in name) { h ^= ch; h *= 16777619u; }
        var hue = (h % 360) / 360f;
        return FromHsv(hue, 0.35f, 0.8f);
    }

    static Color FromHsv(float h, float s, float v)
    {
        // The hue's sixth picks the channel order: hue 210/360 gives i = 3, f = 0.5, hence (0.52,
        // 0.66, 0.8).
        var i = (int)(h * 6f) % 6;
        var f = h * 6f - MathF.Floor(h * 6f);
        float p = v * (1 - s), q = v * (1 - f * s), t = v * (1 - (1 - f) * s);
        return i switch
        {
            0 => new Color(v, t, p), 1 => new Color(q, v, p), 2 => new Color(p, v, t),
            3 => new Color(p, q, v), 4 => new Color(t, p, v), _ => new Color(v, p, q),
        };
    }
}
