using Engine.Physics;
using Engine.Tilemaps;
using Engine.UI;

namespace Norva;

public static partial class NorvaExtensionMethod
{
    // ---- Drawing order ---------------------------------------------------------------------------------------

    /// <summary>
    /// The sorting order of the own sprite renderer; else of the first sprite renderer among the active
    /// descendants (depth first); else of the own mesh renderer (skeleton or world text); else of the first one
    /// among the active descendants; else 0.
    /// </summary>
    public static int GetZOrder(this GameObject obj)
    {
        if (obj.GetComponent<SpriteRenderer>() is { } own) return own.SortingOrder;
        if (FirstInActiveDescendants(obj.Transform, r => r is SpriteRenderer) is { } childSprite) return childSprite.SortingOrder;
        if (OwnMeshRenderer(obj) is { } mesh) return mesh.SortingOrder;
        if (FirstInActiveDescendants(obj.Transform, IsMeshRenderer) is { } childMesh) return childMesh.SortingOrder;
        return 0;
    }

    /// <summary>Sets the order on the own sprite renderer and the own mesh renderer, if any; children untouched.</summary>
    public static void SetZOrder(this GameObject obj, int order)
    {
        if (obj.GetComponent<SpriteRenderer>() is { } sprite) sprite.SortingOrder = order;
        if (OwnMeshRenderer(obj) is { } mesh) mesh.SortingOrder = order;
    }

    /// <summary>SetZOrder(GetZOrder + value). An object without own renderers therefore does not change.</summary>
    public static void IncreaseZOrder(this GameObject obj, int value = 1) => obj.SetZOrder(obj.GetZOrder() + value);

    public static void DecreaseZOrder(this GameObject obj, int value = 1) => obj.SetZOrder(obj.GetZOrder() - value);

    /// <summary>IncreaseZOrder on the object, then on each descendant, parent before children, inactive ones
    /// included; each is raised from its own order.</summary>
    public static void IncreaseZOrderRecursive(this GameObject obj, int value = 1)
    {
        obj.IncreaseZOrder(value);
        foreach (var child in obj.Transform.Children.ToArray()) child.GameObject.IncreaseZOrderRecursive(value);
    }

    public static void DecreaseZOrderRecursive(this GameObject obj, int value = 1)
    {
        obj.DecreaseZOrder(value);
        foreach (var child in obj.Transform.Children.ToArray()) child.GameObject.DecreaseZOrderRecursive(value);
    }

    /// <summary>SetZOrder with the same order on the object and every descendant.</summary>
    public static void SetZOrderRecursive(this GameObject obj, int order)
    {
        obj.SetZOrder(order);
        foreach (var child in obj.Transform.Children.ToArray()) child.GameObject.SetZOrderRecursive(order);
    }

    static Renderer? FirstInActiveDescendants(Transform parent, Func<Renderer, bool> match)
    {
        foreach (var r in parent.GameObject.GetComponentsInChildren<Renderer>(false))
            if (r.GameObject != parent.GameObject && match(r)) return r;
        return null;
    }

    static Renderer? OwnMeshRenderer(GameObject obj)
    {
        foreach (var r in obj.GetComponents<Renderer>())
            if (IsMeshRenderer(r)) return r;
        return null;
    }

    /// <summary>
    /// The renderers that stand for a mesh renderer here: those drawing a generated mesh (skeletons, world text)
    /// rather than a sprite.
    /// </summary>
    internal static bool IsMeshRenderer(Renderer r) => r is Engine.Skeletal.SkeletonAnimation or TextRenderer;

    // ---- Alpha, colour, layers -------------------------------------------------------------------------------

    /// <summary>Sets the alpha of the own sprite renderer's colour, if there is one.</summary>
    public static void SetAlpha(this GameObject obj, float alpha)
    {
        if (obj.GetComponent<SpriteRenderer>() is { } sprite) sprite.SetAlpha(alpha);
    }

    /// <summary>Sets the alpha of the colour; red, green and blue unchanged.</summary>
    public static void SetAlpha(this SpriteRenderer render, float alpha)
    {
        var c = render.Color;
        c.A = alpha;
        render.Color = c;
    }

    /// <summary>Sets <paramref name="color"/> on every sprite renderer, interface image and interface text under the
    /// object, inactive ones included.</summary>
    public static void ColorChildren(this GameObject obj, Color color)
    {
        foreach (var r in obj.GetComponentsInChildren<SpriteRenderer>(true)) r.Color = color;
        foreach (var i in obj.GetComponentsInChildren<Image>(true)) i.Color = color;
        foreach (var t in obj.GetComponentsInChildren<Text>(true)) t.Color = color;
    }

    /// <summary>Disables every sorting group under the object, inactive ones included.</summary>
    public static void RemoveSortingGroup(this GameObject obj)
    {
        foreach (var g in obj.GetComponentsInChildren<SortingGroup>(true)) g.Enabled = false;
    }

    /// <summary>Sets the sorting layer on every sprite renderer, mesh renderer and interface canvas under the
    /// object, inactive ones included.</summary>
    public static void SetSortingLayer(this GameObject obj, string layerName)
    {
        foreach (var r in obj.GetComponentsInChildren<Renderer>(true))
            if (r is SpriteRenderer || IsMeshRenderer(r)) r.SortingLayerName = layerName;
        foreach (var c in obj.GetComponentsInChildren<Canvas>(true)) c.SortingLayerName = layerName;
    }

    // ---- Geometry --------------------------------------------------------------------------------------------

    /// <summary>A point of the collider's world box: centre + (r - 0.5) × size per axis, draws in x, y, z order.</summary>
    public static Vector3 GetRandomPointInBox(this BoxCollider2D collider)
    {
        var random = collider.World.Random;
        var bounds = collider.Bounds;
        var size = bounds.Size;
        var r1 = random.Value;
        var r2 = random.Value;
        var r3 = random.Value;
        return bounds.Center + new Vector3((r1 - 0.5f) * size.X, (r2 - 0.5f) * size.Y, (r3 - 0.5f) * size.Z);
    }

    /// <summary>World position of the origin corner of cell (x, y, 0).</summary>
    public static Vector3 Cell2DToWorld(this Tilemap tilemap, Vector2Int cellPosition) =>
        tilemap.CellToWorld(new Vector3Int(cellPosition.X, cellPosition.Y, 0));

    /// <summary>World position of the origin corner of cell (<paramref name="x"/>, <paramref name="y"/>, 0).</summary>
    public static Vector3 Cell2DToWorld(this Tilemap tilemap, int x, int y) =>
        tilemap.CellToWorld(new Vector3Int(x, y, 0));

    /// <summary>The (x, y) of the cell that contains the world point.</summary>
    public static Vector2Int WorldToCell2D(this Tilemap tilemap, Vector3 worldPosition)
    {
        var cell = tilemap.WorldToCell(worldPosition);
        return new Vector2Int(cell.X, cell.Y);
    }
}
