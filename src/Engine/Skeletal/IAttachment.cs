using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Skeletal;

/// <summary>
/// Something a slot shows, drawn in its bone's space. The shape puppet is one kind; drawn art registered with
/// <see cref="SkeletonDataStore.RegisterAttachmentType"/> is another, so real art replaces the puppet by data
/// alone.
/// </summary>
public interface IAttachment
{
    string Name { get; }

    /// <summary>Draws with <paramref name="matrix"/> mapping bone space to the target, tinted by <paramref name="color"/>.</summary>
    void Draw(IGraphics graphics, in Matrix3x2 matrix, Color color);

    /// <summary>Grows <paramref name="min"/>/<paramref name="max"/> to hold what is drawn, mapped by <paramref name="matrix"/>.</summary>
    void Encapsulate(in Matrix3x2 matrix, ref Vector2 min, ref Vector2 max);
}
