namespace Norva;

public partial class Util
{
    /// <summary>A new child of <paramref name="parent"/> named <paramref name="name"/> carrying a drag meter, which is returned.</summary>
    public DragCalculator GenerateDragCalculator(GameObject parent, string name = "DragDistanceCalculator")
    {
        var go = new GameObject(World, name, parent.Transform);
        return go.AddComponent<DragCalculator>();
    }
}
