/*
 * Checks how persistent singletons are created, kept across scene loads, deduplicated and torn
 * down. Two bases are covered: one destroys the whole host of a duplicate, the other removes only
 * the duplicate component. The instance slot belongs to a world, and the static accessors answer
 * for the world that was last created or stepped, so the order in which worlds are made and
 * stepped decides what a test sees. Reading through the derived class creates a missing instance,
 * while Singleton<T>.Instance only looks.
 */
using Engine.Core;
using Norva;

namespace Game.Tests.foundation;

public sealed class CountingManager : PersistentSingleton<CountingManager>
{
    /// <summary>
    /// Counts only the set-ups that got past the duplicate check, so a refused copy stays at 0 and
    /// the registered one at 1.
    /// </summary>
    public int SetUps;
    public int Value;

    protected override void Awake()
    {
        // The base call comes first because it settles whether this component is the duplicate,
        // which the next line reads.
        base.Awake();
        if (IsDuplicate) return;
        SetUps++;
    }
}

/// <summary>
/// Uses the sound module's base of the same name, whose duplicates lose their component but not
/// their host.
/// </summary>
public sealed class CountingSound : Norva.Module.Sound.PersistentSingleton<CountingSound> { }

public class SingletonTests
{
    [Fact]
    public void First_use_creates_one_named_host_that_survives_scene_loads()
    {
        using var t = new GameTestWorld();
        t.World.Scenes.Register("A", _ => { });
        t.World.Scenes.LoadSceneImmediate("A");
        // This accessor does not create, so null shows that loading the scene alone made no
        // manager.
        Assert.Null(Singleton<CountingManager>.Instance);

        var a = CountingManager.Instance;
        var b = CountingManager.Instance;
        Assert.Same(a, b);
        Assert.Equal("CountingManager", a.GameObject.Name);
        a.Value = 7;
        // Loading the same scene again would clear ordinary scene objects. The value 7 then shows
        // that the very same manager lived on, not a fresh one under the same name.
        t.World.Scenes.LoadScene("A");
        t.Runner.RunFrames(2);
        Assert.Same(a, CountingManager.Instance);
        Assert.Equal(7, CountingManager.Instance.Value);
        Assert.Single(t.World.AllObjects(false), o => o.Name == "CountingManager");
    }

    [Fact]
    public void A_duplicate_in_a_scene_goes_whole_without_repeating_its_set_up()
    {
        using var t = new GameTestWorld();
        var registered = CountingManager.Instance;
        var dup = new GameObject(t.World, "SceneCopy");
        var dupComponent = dup.AddComponent<CountingManager>();
        Assert.Same(registered, CountingManager.Instance);
        // The refusal happens while the component is being added, but the host only has to be gone
        // after the next frame.
        Assert.Equal(0, dupComponent.SetUps);
        t.Runner.Frame();
        Assert.False(dup.IsAlive());
        Assert.Same(registered, CountingManager.Instance);
        Assert.Equal(1, registered.SetUps);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_manager_takes_its_own_worlds_slot_whichever_world_ran_last(bool otherWorldHasOne)
    {
        using var a = new GameTestWorld();
        using var b = new GameTestWorld();
        // Stepping b makes it the world that the static accessor uses, so the next line creates a
        // manager in b or leaves b without one.
        b.Runner.Frame();
        var other = otherWorldHasOne ? CountingManager.Instance : null;

        // Both added to a while b is the world last stepped: a's slot decides, not b's.
        var first = new GameObject(a.World, "First").AddComponent<CountingManager>();
        var second = new GameObject(a.World, "Second");
        second.AddComponent<CountingManager>();
        a.Runner.Frame();

        // Stepping a has made it the current world, so the accessor now shows a's slot, held by
        // the component added first.
        Assert.Same(first, CountingManager.Instance);
        Assert.True(first.IsAlive());
        Assert.False(second.IsAlive());
        b.Runner.Frame();
        // With b current again its slot must be as before: its own manager, or null when it had
        // none.
        Assert.Same(other, Singleton<CountingManager>.Instance);
    }

    [Fact]
    public void A_sound_duplicate_removes_only_its_component_and_its_host_is_kept()
    {
        using var t = new GameTestWorld();
        t.World.Scenes.Register("A", _ => { });
        t.World.Scenes.LoadSceneImmediate("A");
        var registered = CountingSound.Instance;
        var dup = new GameObject(t.World, "Speaker");
        dup.AddComponent<CountingSound>();
        // The reload would take an ordinary object of scene A with it, so a living Speaker shows
        // that its host was made persistent although its component was refused.
        t.World.Scenes.LoadScene("A");
        t.Runner.RunFrames(2);
        Assert.True(dup.IsAlive());
        Assert.Null(dup.GetComponent<CountingSound>());
        Assert.Same(registered, CountingSound.Instance);
    }

    [Fact]
    public void Destroying_the_instance_clears_it_and_shutdown_creates_nothing()
    {
        using var t = new GameTestWorld();
        var first = CountingManager.Instance;
        // Destruction is complete after the frame. The slot is then empty, and the next access
        // builds a new manager instead of handing out the dead one.
        t.World.Destroy(first.GameObject);
        t.Runner.Frame();
        Assert.False(Singleton<CountingManager>.IsInstanceExist);
        var second = CountingManager.Instance;
        Assert.NotSame(first, second);

        t.World.Shutdown();
        Assert.False(Singleton<CountingManager>.IsInstanceExist);
        // After shutdown even the creating accessor returns null, so late callers cannot bring a
        // host back into a world that has ended.
        Assert.Null(CountingManager.Instance);
        Assert.Empty(t.World.AllObjects(true));
    }
}
