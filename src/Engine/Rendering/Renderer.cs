using Engine.Core;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Anything drawn in the world. Renderers are drawn back to front by sorting layer, then sorting order, then
/// hierarchy order. Subclasses draw themselves through <see cref="IGraphics"/> in world units.
/// </summary>
public abstract class Renderer : Behaviour
{
    public string SortingLayerName { get; set; } = "Default";
    public int SortingOrder { get; set; }
    public MaskInteraction MaskInteraction { get; set; } = MaskInteraction.None;

    /// <summary>Off: not drawn, though the component stays enabled.</summary>
    public bool Visible { get; set; } = true;

    public int SortingLayerIndex => World.SortingLayers.IndexOf(SortingLayerName);

    /// <summary>World-space bounds of what is drawn.</summary>
    public virtual Bounds Bounds => new(Transform.Position, System.Numerics.Vector3.Zero);

    /// <summary>Draws in world units; the transform's matrix is <see cref="Transform.LocalToWorldMatrix"/>.</summary>
    public abstract void Draw(IGraphics graphics);
}
