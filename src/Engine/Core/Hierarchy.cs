/*
 * Keeps an object's parent link, its parent's child list and its scene's roots in step. A linked
 * object sits either under a parent or among the roots of a scene, so moves take it out of the old
 * place before adding it to the new one. The GameObject constructor calls Register, and the other
 * methods change what that set up.
 */
using Engine.Scenes;

namespace Engine.Core;

/// <summary>Parent/child links, scene membership and the registry of live objects of one world.</summary>
internal sealed class Hierarchy
{
    readonly World _world;
    public Hierarchy(World world) => _world = world;

    public void Register(GameObject go, GameObject? parent)
    {
        _world.StructureChanged();
        // A destroyed parent counts as none, so the new object becomes a root.
        if (parent != null && !parent.IsDestroyed)
        {
            parent.Transform.ChildList.Add(go.Transform);
            go.Transform.SetParentRaw(parent.Transform);
            go.Scene = parent.Scene;
            // An object that is itself active still gets false here under an inactive parent.
            go.ActiveInHierarchyCache = parent.ActiveInHierarchyCache && go.ActiveSelf;
        }
        else
        {
            var scene = _world.Scenes.SceneForNewRoots;
            go.Scene = scene;
            scene.AddRoot(go);
            go.ActiveInHierarchyCache = go.ActiveSelf;
            _world.Lifecycle.NoteRootCreated(go);
        }
    }

    /// <summary>Internal objects outside every scene (the template store).</summary>
    public void RegisterDetached(GameObject go)
    {
        _world.StructureChanged();
        go.Scene?.RemoveRoot(go);
        go.Scene = null;
    }

    public void Reparent(GameObject go, GameObject? parent)
    {
        _world.StructureChanged();
        var old = go.Transform.Parent;
        if (old != null) old.ChildList.Remove(go.Transform);
        else go.Scene?.RemoveRoot(go);

        if (parent != null)
        {
            parent.Transform.ChildList.Add(go.Transform);
            go.Transform.SetParentRaw(parent.Transform);
            SetScene(go, parent.Scene);
        }
        else
        {
            go.Transform.SetParentRaw(null);
            // A former child stays in its current scene; only an object without one, such as a
            // detached object, takes the scene for new roots.
            var scene = go.Scene ?? _world.Scenes.SceneForNewRoots;
            SetScene(go, scene);
            scene.AddRoot(go);
        }
        _world.Lifecycle.ActiveSelfChanged(go);
    }

    public void MoveRootToScene(GameObject go, Scene scene)
    {
        _world.StructureChanged();
        if (go.Transform.Parent != null || go.Scene == scene) return;
        go.Scene?.RemoveRoot(go);
        SetScene(go, scene);
        scene.AddRoot(go);
    }

    /// <summary>
    /// Each descendant holds its own Scene reference, so the whole subtree is rewritten.
    /// </summary>
    static void SetScene(GameObject go, Scene? scene)
    {
        go.Scene = scene;
        foreach (var c in go.Transform.ChildList) SetScene(c.GameObject, scene);
    }

    /// <summary>
    /// Cuts only the upward link: Scene keeps its value and the children stay attached.
    /// </summary>
    public void Unlink(GameObject go)
    {
        _world.StructureChanged();
        var p = go.Transform.Parent;
        if (p != null) { p.ChildList.Remove(go.Transform); go.Transform.SetParentRaw(null); }
        else go.Scene?.RemoveRoot(go);
    }
}
