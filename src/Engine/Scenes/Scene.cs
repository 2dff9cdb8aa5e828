using Engine.Core;

namespace Engine.Scenes;

/// <summary>A loaded scene: its name and its root objects in order.</summary>
public sealed class Scene
{
    readonly List<GameObject> _roots = new();
    // Roots taken out but not yet dropped from the list: many roots leaving in one frame cost one pass.
    int _removed;

    internal Scene(World world, string name, int buildIndex)
    {
        World = world;
        Name = name;
        BuildIndex = buildIndex;
    }

    /// <summary>The roots in order (roots taken out since the last look are dropped first).</summary>
    internal List<GameObject> RootList
    {
        get
        {
            if (_removed > 0) Compact();
            return _roots;
        }
    }

    public World World { get; }
    public string Name { get; }
    public int BuildIndex { get; }
    public bool IsLoaded { get; internal set; }

    public GameObject[] GetRootGameObjects() => RootList.Where(r => !r.IsDestroyed).ToArray();
    public int RootCount => RootList.Count;

    internal void AddRoot(GameObject go)
    {
        if (go.RootOf == this) return;
        World.StructureChanged();
        // A root taken out and added back goes last: its old place must be gone first.
        if (_removed > 0) Compact();
        go.RootOf = this;
        _roots.Add(go);
    }

    internal void RemoveRoot(GameObject go)
    {
        if (go.RootOf != this) return;
        World.StructureChanged();
        go.RootOf = null;
        _removed++;
    }

    internal int RootIndexOf(GameObject go) => RootList.IndexOf(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        if (go.RootOf != this) return;
        var roots = RootList;
        roots.Remove(go);
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    /// <summary>Takes every root out at once (the scene is being unloaded).</summary>
    internal void ClearRoots()
    {
        World.StructureChanged();
        foreach (var r in _roots) if (r.RootOf == this) r.RootOf = null;
        _roots.Clear();
        _removed = 0;
    }

    void Compact()
    {
        var w = 0;
        for (var i = 0; i < _roots.Count; i++)
        {
            var r = _roots[i];
            if (r.RootOf == this) _roots[w++] = r;
        }
        _roots.RemoveRange(w, _roots.Count - w);
        _removed = 0;
    }

    public override string ToString() => Name;
}
