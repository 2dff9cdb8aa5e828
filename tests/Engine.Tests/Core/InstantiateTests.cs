/*
 * Checks what Instantiate copies, what it shares and what it leaves behind. The tests build a
 * small tree or a template, copy it, and then compare references and counters on both sides.
 * References that point inside the copied tree must lead to the matching part of the copy, while
 * those that point outside stay as they were. Templates live under the world's template store,
 * where hooks do not run, so a copy placed in an active tree is the first to wake. A second group
 * applies the same rules to event listeners.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tests.Core;

public class InstantiateTests
{
    /// <summary>
    /// Plain data rather than an engine object, so a copy must get its own instance, including its
    /// own list.
    /// </summary>
    [Serializable]
    public sealed class Settings { public int Count = 1; public List<float> Steps = new(); }

    /// <summary>
    /// Holds one field for each kind of reference the copy treats differently: a single object, an
    /// outside transform, a list of objects and nested data.
    /// </summary>
    sealed class Linker : Behaviour
    {
        public GameObject? Inner;
        public Transform? Outside;
        public List<GameObject> Parts = new();
        public Settings Data = new();
        /// <summary>
        /// Copied like the other fields, then raised by the copy's own Awake. A copy of an object
        /// that woke once therefore reads 2, and a copy of a sleeping template reads 1.
        /// </summary>
        public int Awoken;
        protected internal override void Awake() => Awoken++;
    }

    [Fact]
    public void Copy_is_named_with_clone_suffix_and_points_into_itself()
    {
        using var t = new TestWorld();
        var outside = new GameObject(t.World, "outside");
        var root = new GameObject(t.World, "Toy");
        var inner = new GameObject(t.World, "inner", root.Transform);
        var linker = root.AddComponent<Linker>();
        linker.Inner = inner;
        linker.Outside = outside.Transform;
        linker.Parts.Add(inner);
        linker.Data.Steps.Add(1f);
        root.Transform.LocalPosition = new Vector3(1, 2, 0);

        var copy = t.World.Instantiate(root);
        var copyLinker = copy.GetComponent<Linker>()!;

        Assert.Equal("Toy(Clone)", copy.Name);
        Assert.NotEqual(linker.InstanceId, copyLinker.InstanceId);
        Assert.Equal("inner", copy.Transform.GetChild(0).GameObject.Name);
        Assert.Same(copy.Transform.GetChild(0).GameObject, copyLinker.Inner);
        Assert.Same(copy.Transform.GetChild(0).GameObject, copyLinker.Parts[0]);
        Assert.Same(outside.Transform, copyLinker.Outside);
        Assert.Equal(new Vector3(1, 2, 0), copy.Transform.Position);
        Assert.Equal(linker.Awoken + 1, copyLinker.Awoken); // field copied, then its own Awake

        // Changes the copy and then looks at the source: a shared list would show two steps there,
        // or no parts.
        copyLinker.Data.Steps.Add(2f);
        copyLinker.Parts.Clear();
        Assert.Single(linker.Data.Steps);
        Assert.Single(linker.Parts);
    }

    [Fact]
    public void Templates_never_wake_and_their_copies_do()
    {
        using var t = new TestWorld();
        // The callback adds components to the template object, and the object's name is taken from
        // the last part of the path, as the copy's source shows when looked up by "Spark".
        t.World.Resources.RegisterTemplate("Effects/Spark", go => go.AddComponent<Linker>());
        var template = t.World.Resources.Load<GameObject>("Effects/Spark")!;
        Assert.Equal(0, template.GetComponent<Linker>()!.Awoken);
        Assert.False(template.ActiveInHierarchy);
        Assert.Null(t.World.Find("Spark"));

        var parent = new GameObject(t.World, "parent");
        // The parent is active, so the copy wakes during this call even though its template never
        // did.
        var copy = t.World.Instantiate(template, parent.Transform);
        Assert.Equal(1, copy.GetComponent<Linker>()!.Awoken);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.True(copy.ActiveInHierarchy);
        Assert.Equal(0, template.GetComponent<Linker>()!.Awoken);
    }

    // Copying an object into its own tree copies the tree as it was, not the copy being made.
    [Theory]
    [InlineData("")]
    [InlineData("a")]
    [InlineData("a/b")]
    public void A_copy_made_inside_its_own_template_copies_only_the_original_tree(string parentPath)
    {
        using var t = new TestWorld();
        var root = new GameObject(t.World, "root");
        var a = new GameObject(t.World, "a", root.Transform);
        new GameObject(t.World, "b", a.Transform);
        // An empty path stands for the root itself; the other cases find a parent deeper in the
        // same tree.
        var parent = parentPath == "" ? root.Transform : root.Transform.Find(parentPath)!;

        var copy = t.World.Instantiate(root, parent);

        Assert.Same(parent, copy.Transform.Parent);
        // A walk that also took in the new copy would list a second "root(Clone)" or go on without
        // end. Inactive objects are included so that nothing extra can hide.
        Assert.Equal(new[] { "root(Clone)", "a", "b" }, copy.GetComponentsInChildren<Transform>(true).Select(x => x.Name));
    }

    // Templates belong to no scene: keeping one across loads must not pull the whole store into a scene.
    [Fact]
    public void Keeping_a_template_across_loads_leaves_the_template_store_out_of_every_scene()
    {
        using var t = new TestWorld();
        var template = new GameObject(t.World, "tmpl", t.World.TemplateStore.Transform);
        template.AddComponent<Linker>();

        t.World.DontDestroyOnLoad(template);

        Assert.Null(t.World.TemplateStore.Scene);
        Assert.Equal(0, t.World.Scenes.PersistentScene.RootCount);
        // Even a search that includes inactive objects must pass over the template's component.
        Assert.Empty(t.World.FindObjectsOfType<Linker>(includeInactive: true));
    }
}

public class SceneEventCopyTests
{
    sealed class Target : Behaviour
    {
        public int Calls;
        public void Hit() => Calls++;
    }

    /// <summary>
    /// The event sits in a field of a component, so it is copied along with that component.
    /// </summary>
    sealed class Holder : Behaviour { public SceneEvent Clicked = new(); }

    [Fact]
    public void A_copy_keeps_scene_set_listeners_pointed_at_its_own_components_but_not_code_added_ones()
    {
        using var t = new TestWorld();
        var go = new GameObject(t.World, "button");
        var target = go.AddComponent<Target>();
        var holder = go.AddComponent<Holder>();
        // This listener is stored as a target and a method name, which lets the copy swap in its
        // own Target. The lambda added below has no such form and is left behind.
        holder.Clicked.AddPersistentListener(target, nameof(Target.Hit));
        var codeCalls = 0;
        holder.Clicked.AddListener(() => codeCalls++);

        var copy = t.World.Instantiate(go);
        copy.GetComponent<Holder>()!.Clicked.Invoke();

        Assert.Equal(1, copy.GetComponent<Target>()!.Calls);
        Assert.Equal(0, target.Calls);
        Assert.Equal(0, codeCalls);
        // Removing listeners drops only those added by code. The stored one still fires, which is
        // why the original target ends with one call.
        holder.Clicked.RemoveAllListeners();
        holder.Clicked.Invoke();
        Assert.Equal(1, target.Calls);
    }
}
