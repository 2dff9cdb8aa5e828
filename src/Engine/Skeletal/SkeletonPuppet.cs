using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Skeletal;

/// <summary>Draws a posed skeleton: every slot's attachment in draw order, on its bone, tinted.</summary>
public static class SkeletonPuppet
{
    /// <summary>
    /// Draws <paramref name="skeleton"/> as last posed. <paramref name="matrix"/> maps skeleton space to the target
    /// (a transform's local-to-world matrix, or a widget's local-to-screen one); each attachment's colour is its
    /// own × its slot's × the skeleton's × <paramref name="tint"/>. Slots with no alpha are skipped.
    /// </summary>
    public static void Draw(IGraphics graphics, Skeleton skeleton, in Matrix3x2 matrix, Color tint)
    {
        var color = skeleton.Color * tint;
        if (color.A <= 0f) return;
        foreach (var slot in skeleton.Slots)
        {
            if (slot.Attachment == null || slot.Bone == null) continue;
            var c = slot.Color * color;
            if (c.A <= 0f) continue;
            slot.Attachment.Draw(graphics, slot.Bone.WorldMatrix * matrix, c);
        }
    }
}
