using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Draws its object's subtree as one unit at the group's sorting layer and order: inside, renderers sort among
/// themselves as usual; outside, the whole group sorts as one renderer would. Disabled, it has no effect.
/// </summary>
public sealed class SortingGroup : Behaviour
{
    public string SortingLayerName { get; set; } = "Default";
    public int SortingOrder { get; set; }
    public int SortingLayerIndex => World.SortingLayers.IndexOf(SortingLayerName);
}
