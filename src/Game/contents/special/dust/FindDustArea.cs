using Engine.Physics;

namespace Game.Contents.Special.Dust;

/// <summary>
/// Scene authoring: gives the i-th particle under <see cref="dustRoot"/> the i-th box under <see cref="areaRoot"/>
/// as its wander area, both in hierarchy order (objects switched on only, each root included).
/// </summary>
public sealed class FindDustArea : Behaviour
{
    public GameObject? dustRoot;
    public GameObject? areaRoot;

    public void FindAndConnect()
    {
        if (dustRoot == null || areaRoot == null) return;
        // Objects switched on themselves count, also while the piece around them is still hidden.
        var dusts = dustRoot.GetComponentsInChildren<Dust>(true).Where(d => d.GameObject.ActiveSelf).ToArray();
        var areas = areaRoot.GetComponentsInChildren<BoxCollider2D>(true).Where(b => b.GameObject.ActiveSelf).ToArray();
        if (areas.Length < dusts.Length)
        {
            Log.Warning($"FindDustArea: {dusts.Length} particles but only {areas.Length} boxes");
        }
        for (var i = 0; i < dusts.Length && i < areas.Length; i++)
            if (dusts[i].moveBoundary is { } mover) mover.boundary = areas[i];
    }
}
