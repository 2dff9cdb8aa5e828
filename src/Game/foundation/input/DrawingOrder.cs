namespace Norva;

/// <summary>
/// Which of two objects is drawn later, judged by the renderer that stands for each: its own sprite renderer,
/// else the first active sprite renderer below it, else its own other renderer (skeleton, text...), else the first
/// active one below it. Compared as the render pipeline draws: the outermost enabled sorting group's layer and
/// order (the renderer's own when there is none), then, inside one group, the renderer's layer and order, then
/// hierarchy order (active scene before the persistent objects, parents before children). An object without any
/// renderer sorts as layer "Default", order 0, at its own place in the hierarchy.
/// </summary>
internal static class DrawingOrder
{
    readonly record struct Place(SortingGroup? Group, int OuterLayer, int OuterOrder, int Layer, int Order, GameObject At);

    /// <summary>Positive when <paramref name="a"/> is drawn after (above) <paramref name="b"/>, 0 when level.</summary>
    public static int Compare(GameObject a, GameObject b)
    {
        var pa = PlaceOf(a);
        var pb = PlaceOf(b);
        var c = pa.OuterLayer.CompareTo(pb.OuterLayer);
        if (c != 0) return c;
        c = pa.OuterOrder.CompareTo(pb.OuterOrder);
        if (c != 0) return c;
        if (pa.Group != null && ReferenceEquals(pa.Group, pb.Group))
        {
            c = pa.Layer.CompareTo(pb.Layer);
            if (c != 0) return c;
            c = pa.Order.CompareTo(pb.Order);
            if (c != 0) return c;
        }
        return CompareHierarchy(pa.At, pb.At);
    }

    static Place PlaceOf(GameObject go)
    {
        var r = RendererOf(go);
        var layer = r?.SortingLayerIndex ?? go.World.SortingLayers.IndexOf(SortingLayers.Default);
        var order = r?.SortingOrder ?? 0;
        var at = r?.GameObject ?? go;
        SortingGroup? group = null;
        for (var t = at.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<SortingGroup>() is { IsActiveAndEnabled: true } g) group = g;
        return group == null
            ? new Place(null, layer, order, layer, order, at)
            : new Place(group, group.SortingLayerIndex, group.SortingOrder, layer, order, at);
    }

    static Renderer? RendererOf(GameObject go)
    {
        if (go.GetComponent<SpriteRenderer>() is { } own) return own;
        foreach (var r in go.GetComponentsInChildren<SpriteRenderer>(false))
            if (r.GameObject != go) return r;
        if (go.GetComponent<Renderer>() is { } other) return other;
        foreach (var r in go.GetComponentsInChildren<Renderer>(false))
            if (r.GameObject != go) return r;
        return null;
    }

    static int CompareHierarchy(GameObject a, GameObject b)
    {
        if (ReferenceEquals(a, b)) return 0;
        var pa = PathOf(a);
        var pb = PathOf(b);
        var n = System.Math.Min(pa.Count, pb.Count);
        for (var i = 0; i < n; i++)
        {
            var c = pa[i].CompareTo(pb[i]);
            if (c != 0) return c;
        }
        // An ancestor is drawn before what lies under it.
        return pa.Count.CompareTo(pb.Count);
    }

    /// <summary>Scene rank, then the sibling index of each level from the root down.</summary>
    static List<int> PathOf(GameObject go)
    {
        var path = new List<int>(8);
        for (var t = go.Transform; t != null; t = t.Parent) path.Add(t.GetSiblingIndex());
        path.Add(ReferenceEquals(go.Scene, go.World.Scenes.PersistentScene) ? 1 : 0);
        path.Reverse();
        return path;
    }
}
