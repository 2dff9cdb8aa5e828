/*
 * Exercises scene loading and the object bookkeeping that depends on it: when loads apply, which
 * hooks run, what persists, the order of root objects and the searches over them. Scenes are
 * registered as build callbacks; LoadSceneImmediate applies one at once, while LoadScene and
 * LoadSceneAsync queue it for the end of a frame that the test runs itself. Objects created by a
 * build wake after the callback returns, and several tests rest on that delay. Searches reuse an
 * earlier answer while the world is unchanged, so their tests change the world between two asks.
 */
using Tests.Shared;
using System.Collections;
using Engine.Core;
using Engine.Scenes;
using Engine.Tests.Core;

namespace Engine.Tests.Scenes;

public class SceneManagerTests
{
    /// <summary>
    /// Stores how long Value was when Awake ran, which tells whether Awake came before or after the
    /// scene set it.
    /// </summary>
    sealed class Marker : Behaviour
    {
        public string Value = "";
        public int AwakeSawValue;
        protected internal override void Awake() => AwakeSawValue = Value.Length;
    }

    /// <summary>
    /// Registers three scenes of the same shape whose hooks all write to the given journal. The
    /// caller owns the returned world and must dispose it.
    /// </summary>
    static TestWorld WithScenes(List<string> journal)
    {
        var t = new TestWorld();
        foreach (var name in new[] { "A", "B", "C" })
            t.World.Scenes.Register(name, scene =>
            {
                var go = new GameObject(scene.World, name + "-root");
                // The recorder takes its journal and label from static fields as it is added, so
                // they are set just before. The journal is cleared straight after, so that a
                // recorder made elsewhere does not write into it.
                HookRecorder.NextJournal = journal;
                HookRecorder.NextLabel = name;
                go.AddComponent<HookRecorder>();
                HookRecorder.NextJournal = null;
                var m = go.AddComponent<Marker>();
                // Assigned after AddComponent: were Awake to run inside that call, it would see a
                // length of 0 instead of 16.
                m.Value = "set by the scene";
            });
        return t;
    }

    [Fact]
    public void Load_applies_at_end_of_frame_and_runs_hooks_after_the_scene_is_built()
    {
        var journal = new List<string>();
        using var t = WithScenes(journal);
        t.World.Scenes.LoadSceneImmediate("A");
        Assert.Equal("A", t.World.Scenes.ActiveScene.Name);
        Assert.Equal("set by the scene".Length, t.World.Find("A-root")!.GetComponent<Marker>()!.AwakeSawValue);

        t.World.Scenes.LoadScene("B");
        // LoadScene has only queued the change, so A is still active until the frame ends.
        Assert.Equal("A", t.World.Scenes.ActiveScene.Name);
        t.Runner.Frame();
        Assert.Equal("B", t.World.Scenes.ActiveScene.Name);
        Assert.Null(t.World.Find("A-root"));
        // A gets its Start and Update in the frame that ends with the switch. B arrives at the end
        // of that frame, so it has been enabled but not started.
        Assert.Equal(new[] { "A:Awake", "A:OnEnable", "A:Start", "A:Update", "A:OnDisable", "A:OnDestroy", "B:Awake", "B:OnEnable" }, journal);
    }

    [Fact]
    public void Held_async_load_stops_at_ninety_percent_and_blocks_later_loads()
    {
        var journal = new List<string>();
        using var t = WithScenes(journal);
        t.World.Scenes.LoadSceneImmediate("A");
        var held = t.World.Scenes.LoadSceneAsync("B");
        // The held load keeps its place at the head of the queue, so C has to wait although
        // nothing holds C itself.
        held.AllowSceneActivation = false;
        var later = t.World.Scenes.LoadScene("C");
        t.Runner.RunFrames(5);
        Assert.Equal(0.9f, held.Progress, 3);
        Assert.False(held.IsDone);
        Assert.False(later.IsDone);
        Assert.Equal("A", t.World.Scenes.ActiveScene.Name);

        held.AllowSceneActivation = true;
        t.Runner.Frame();
        Assert.True(held.IsDone);
        Assert.Equal("B", t.World.Scenes.ActiveScene.Name);
        // One queued load is applied per frame: the previous frame took B, and this one takes C.
        t.Runner.Frame();
        Assert.True(later.IsDone);
        Assert.Equal("C", t.World.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Persistent_objects_and_their_children_survive_loads()
    {
        var journal = new List<string>();
        using var t = WithScenes(journal);
        t.World.Scenes.LoadSceneImmediate("A");
        var keeper = new GameObject(t.World, "Keeper");
        var child = new GameObject(t.World, "child", keeper.Transform);
        // Marking the parent is enough; the child stays because it belongs to a kept hierarchy.
        t.World.DontDestroyOnLoad(keeper);
        var loaded = new List<string>();
        // Subscribed after A was loaded, so B is the one name expected.
        t.World.Scenes.SceneLoaded += s => loaded.Add(s.Name);
        t.World.Scenes.LoadScene("B");
        t.Runner.Frame();
        Assert.True(keeper.IsAlive());
        Assert.True(child.IsAlive());
        Assert.Same(child, t.World.Find("Keeper/child"));
        Assert.Equal(new[] { "B" }, loaded);
    }

    [Fact]
    public void Unknown_scene_is_logged_and_the_operation_ends_failed()
    {
        using var t = WithScenes(new List<string>());
        var op = t.World.Scenes.LoadSceneAsync("Nowhere");
        // The failure is known at the call, so the operation is done without a frame having run.
        // Code waiting on it must look at Failed as well as IsDone.
        Assert.True(op.IsDone);
        Assert.True(op.Failed);
        Assert.Contains(t.World.Log.Errors, e => e.Contains("Nowhere"));
    }

    sealed class Waiter : Behaviour
    {
        public readonly List<string> Seen = new();
        public IEnumerator Run(SceneLoadOperation op)
        {
            yield return op;
            Seen.Add("done");
        }
    }

    [Fact]
    public void A_routine_on_a_persistent_object_can_wait_for_a_load()
    {
        using var t = WithScenes(new List<string>());
        t.World.Scenes.LoadSceneImmediate("A");
        var host = new GameObject(t.World, "host");
        // The routine lives on this object. Left in scene A, it would be destroyed by the very
        // load it waits for and never record "done".
        t.World.DontDestroyOnLoad(host);
        var w = host.AddComponent<Waiter>();
        w.StartCoroutine(w.Run(t.World.Scenes.LoadSceneAsync("B")));
        Assert.True(t.Runner.RunUntil(() => w.Seen.Count == 1, 2f));
        Assert.Equal("B", t.World.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void An_object_made_by_a_destroy_hook_during_a_load_goes_with_the_old_scene()
    {
        var journal = new List<string>();
        using var t = WithScenes(journal);
        t.World.Scenes.LoadSceneImmediate("A");
        var recorder = t.World.Find("A-root")!.GetComponent<HookRecorder>()!;
        HookRecorder? spawned = null;
        // A separate journal keeps the spawned object's hooks apart from those of the scenes.
        var spawnJournal = new List<string>();
        recorder.OnHook = (_, h) =>
        {
            // The callback fires for the other hooks too; spawning is wanted in OnDestroy, while
            // the old scene is being torn down.
            if (h != "OnDestroy") return;
            HookRecorder.NextJournal = spawnJournal;
            HookRecorder.NextLabel = "spawned";
            spawned = new GameObject(t.World, "spawned").AddComponent<HookRecorder>();
            HookRecorder.NextJournal = null;
        };

        t.World.Scenes.LoadScene("B");
        t.Runner.RunFrames(2);

        Assert.False(spawned.IsAlive());
        Assert.Null(t.World.Find("spawned"));
        // The object wakes and is enabled at once, then goes with the old scene before it ever
        // gets a Start.
        Assert.Equal(new[] { "spawned:Awake", "spawned:OnEnable", "spawned:OnDisable", "spawned:OnDestroy" }, spawnJournal);
    }
}

public class SuspendedCreationTests
{
    /// <summary>
    /// Counts instead of setting a flag, so that waking twice fails as surely as not waking.
    /// </summary>
    sealed class Woke : Behaviour { public int Awakes; protected internal override void Awake() => Awakes++; }

    [Fact]
    public void An_object_made_persistent_during_a_scene_build_still_wakes()
    {
        using var t = new TestWorld();
        Woke? woke = null;
        t.World.Scenes.Register("A", scene =>
        {
            var host = new GameObject(scene.World, "Manager");
            woke = host.AddComponent<Woke>();
            // This moves the object out of the scene being built while its Awake is still pending.
            // The pending Awake must follow it and run once.
            scene.World.DontDestroyOnLoad(host);
        });
        t.World.Scenes.LoadSceneImmediate("A");
        Assert.Equal(1, woke!.Awakes);
    }

    // What a scene build does to objects outside the new scene (persistent ones) still runs their hooks.
    [Theory]
    [InlineData("activate child")]
    [InlineData("add component")]
    [InlineData("instantiate under")]
    public void A_scene_build_touching_a_persistent_object_still_wakes_what_it_touched(string what)
    {
        using var t = new TestWorld();
        var keeper = new GameObject(t.World, "Keeper");
        t.World.DontDestroyOnLoad(keeper);
        var child = new GameObject(t.World, "Child", keeper.Transform);
        // Deactivated before the component is added, so Awake has not run yet and the build's
        // SetActive is what triggers it.
        child.SetActive(false);
        var childWoke = child.AddComponent<Woke>();
        var template = new GameObject(t.World, "Template", t.World.TemplateStore.Transform);
        template.AddComponent<Woke>();
        Woke? woke = null;
        t.World.Scenes.Register("A", scene =>
        {
            switch (what)
            {
                case "activate child": child.SetActive(true); woke = childWoke; break;
                case "add component": woke = keeper.AddComponent<Woke>(); break;
                // The count is read from the copy placed under the keeper, not from the template
                // it was made from.
                case "instantiate under": woke = scene.World.Instantiate(template, keeper.Transform).GetComponent<Woke>(); break;
            }
        });

        t.World.Scenes.LoadSceneImmediate("A");

        Assert.Equal(1, woke!.Awakes);
        Assert.True(woke.IsActiveAndEnabled);
    }
}

public class SceneRootTests
{
    sealed class Tagged : Behaviour { }

    static string[] RootNames(World world) => world.Scenes.ActiveScene.GetRootGameObjects().Select(r => r.Name).ToArray();

    [Fact]
    public void Roots_keep_their_order_through_many_destroys_in_a_frame_and_a_root_coming_back_goes_last()
    {
        using var t = new TestWorld();
        var world = t.World;
        var roots = Enumerable.Range(0, 10).Select(i => new GameObject(world, "r" + i)).ToArray();
        // Destroy takes effect during the frame, so the even roots are still in the list when r3
        // is moved out of it below.
        for (var i = 0; i < 10; i += 2) world.Destroy(roots[i]);
        // Taken out as a child and put back as a root in the same frame as the destroys.
        roots[3].Transform.SetParent(roots[5].Transform);
        t.Runner.Frame();
        roots[3].Transform.SetParent(null);
        new GameObject(world, "new");
        // Evens gone and r3 under r5 leave r1, r5, r7, r9. Back as a root, r3 joins at the end
        // instead of its old place, and "new" follows it.
        Assert.Equal(["r1", "r5", "r7", "r9", "r3", "new"], RootNames(world));
        Assert.Equal(6, world.Scenes.ActiveScene.RootCount);

        roots[9].Transform.SetAsFirstSibling();
        world.DestroyImmediate(roots[1]);
        Assert.Equal(["r9", "r5", "r7", "r3", "new"], RootNames(world));
        // Moving r9 to the front and removing r1 at once gives r9, r5, r7, r3, so the index is 3
        // straight away, without a frame in between.
        Assert.Equal(3, roots[3].Transform.GetSiblingIndex());

        // Kept across loads: out of the active scene, into the persistent one, once.
        world.DontDestroyOnLoad(roots[7]);
        world.DontDestroyOnLoad(roots[7]);
        Assert.Equal(["r9", "r5", "r3", "new"], RootNames(world));
        Assert.Equal(["r7"], world.Scenes.PersistentScene.GetRootGameObjects().Select(r => r.Name));
    }

    [Fact]
    public void Finds_walk_in_hierarchy_order_and_a_search_that_finds_nothing_allocates_nothing()
    {
        using var t = new TestWorld();
        var world = t.World;
        var a = new GameObject(world, "a");
        new GameObject(world, "a1", a.Transform).AddComponent<Tagged>();
        var off = new GameObject(world, "off", a.Transform);
        off.AddComponent<Tagged>();
        off.SetActive(false);
        var b = new GameObject(world, "b");
        b.AddComponent<Tagged>();
        // A second component on the same object, disabled: it is left out of the plain search, and
        // it is why "b" appears twice when inactive ones are included.
        b.AddComponent<Tagged>().Enabled = false;
        var kept = new GameObject(world, "kept");
        kept.AddComponent<Tagged>();
        world.DontDestroyOnLoad(kept);

        Assert.Equal(["a1", "b", "kept"], world.FindObjectsOfType<Tagged>().Select(x => x.GameObject.Name));
        Assert.Equal(["a1", "off", "b", "b", "kept"], world.FindObjectsOfType<Tagged>(includeInactive: true).Select(x => x.GameObject.Name));
        Assert.Equal("a1", world.FindObjectOfType<Tagged>()!.GameObject.Name);
        Assert.Null(world.Find("off"));
        Assert.Same(b, world.Find("b"));

        // Warm-up calls, so that one-time allocations of a first search fall outside the
        // measurement.
        world.FindObjectsOfType<Engine.Rendering.Camera>(includeInactive: true);
        world.FindObjectOfType<Engine.Rendering.Camera>();
        // A change before each search: it walks again rather than reusing its last answer.
        Engine.Rendering.Camera[] none = [];
        Engine.Rendering.Camera? first = null;
        var late = 0;
        // Adds a Tagged and no Camera: the world differs before each search, while the right
        // answer stays empty.
        void Change() => new GameObject(world, "late" + late++).AddComponent<Tagged>();
        Change();
        Assert.Equal(0, Allocations.Quietest(() =>
        {
            none = world.FindObjectsOfType<Engine.Rendering.Camera>(includeInactive: true);
            first = world.FindObjectOfType<Engine.Rendering.Camera>();
        }, between: Change));
        Assert.Empty(none);
        Assert.Null(first);
    }
}

public class FindAnswerTests
{
    sealed class Item : Behaviour { }

    /// <summary>
    /// Names in search order. It asks the world anew each time, so two calls in a row are the
    /// repeated search under test.
    /// </summary>
    static string[] Found(World world, bool inactive = false) =>
        world.FindObjectsOfType<Item>(inactive).Select(i => i.GameObject.Name).ToArray();

    // A search repeated while nothing changes reuses its answer: every kind of change must be seen by the next one.
    [Fact]
    public void A_repeated_search_sees_every_change_made_between_two_asks()
    {
        using var t = new TestWorld();
        var world = t.World;
        var a = new GameObject(world, "a");
        var itemA = a.AddComponent<Item>();
        var b = new GameObject(world, "b");
        Assert.Equal(["a"], Found(world));

        var itemB = b.AddComponent<Item>();
        Assert.Equal(["a", "b"], Found(world));
        b.Transform.SetAsFirstSibling();
        Assert.Equal(["b", "a"], Found(world));
        itemB.Enabled = false;
        Assert.Equal(["a"], Found(world));
        Assert.Equal(["b", "a"], Found(world, inactive: true));
        itemB.Enabled = true;
        a.SetActive(false);
        Assert.Equal(["b"], Found(world));
        a.SetActive(true);
        a.Transform.SetParent(b.Transform);
        Assert.Equal(["b", "a"], Found(world));
        var copy = world.Instantiate(b);
        // The copy is placed last among the roots. Its root gets the "(Clone)" suffix while the
        // child inside keeps the name "a".
        Assert.Equal(["b", "a", "b(Clone)", "a"], Found(world));
        world.DestroyImmediate(copy);
        // Removes the component alone. The object "a" stays in the hierarchy but no longer has an
        // Item to find.
        world.DestroyImmediate(itemA);
        Assert.Equal(["b"], Found(world));
        world.Destroy(b);
        // Destroy is deferred, so "b" is still found until the next frame has run.
        Assert.Equal(["b"], Found(world));
        t.Runner.Frame();
        Assert.Empty(Found(world, inactive: true));

        // The caller owns its answer.
        var c = new GameObject(world, "c").AddComponent<Item>();
        var first = world.FindObjectsOfType<Item>();
        first[0] = null!;
        Assert.Same(c, world.FindObjectsOfType<Item>()[0]);

        world.Scenes.Register("Next", s => new GameObject(s.World, "n").AddComponent<Item>());
        world.Scenes.LoadSceneImmediate("Next");
        Assert.Equal(["n"], Found(world));
    }
}
