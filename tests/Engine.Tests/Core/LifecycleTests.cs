/*
 * Pins down when behaviours receive their hooks, when destruction takes effect and how world
 * systems are ordered within a frame. Recorders write their hooks into one shared journal, so a
 * single list comparison checks both which hooks ran and their order across objects. Tests often
 * clear the journal after setup so that only the hooks of the step under test remain. Later tests
 * measure allocations in a steady frame, and change the set of systems while a phase is running.
 */
using Tests.Shared;
using Engine.Core;

namespace Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// The recorder reads the journal and label in its field initialisers, and Awake may run inside
    /// AddComponent, so both must be set beforehand. They are cleared even on failure, or a
    /// recorder created later on this thread would write into this journal.
    /// </summary>
    static HookRecorder Add(GameObject go, List<string> journal, string label)
    {
        HookRecorder.NextJournal = journal;
        HookRecorder.NextLabel = label;
        try { return go.AddComponent<HookRecorder>(); }
        finally { HookRecorder.NextJournal = null; HookRecorder.NextLabel = null; }
    }

    [Fact]
    public void Active_object_runs_awake_and_enable_inside_add_then_start_before_first_update()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        var go = new GameObject(t.World, "a");
        Add(go, journal, "a");
        Assert.Equal(new[] { "a:Awake", "a:OnEnable" }, journal);
        // Two frames give one Start and two Updates, so Start shares the first frame with the
        // first Update.
        t.Runner.RunFrames(2);
        Assert.Equal(new[] { "a:Awake", "a:OnEnable", "a:Start", "a:Update", "a:Update" }, journal);
    }

    [Fact]
    public void Creation_is_deferred_on_an_inactive_object_until_first_activation()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        var parent = new GameObject(t.World, "p");
        parent.SetActive(false);
        var child = new GameObject(t.World, "c", parent.Transform);
        Add(child, journal, "c");
        // A frame passes while the parent is off, showing that neither waking nor updating reaches
        // the child.
        t.Runner.RunFrames(1);
        Assert.Empty(journal);
        parent.SetActive(true);
        Assert.Equal(new[] { "c:Awake", "c:OnEnable" }, journal);
        // The second round of switching adds only OnDisable and OnEnable, because Awake runs once
        // in a behaviour's life.
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(new[] { "c:Awake", "c:OnEnable", "c:OnDisable", "c:OnEnable" }, journal);
    }

    [Fact]
    public void Destroy_takes_effect_at_end_of_frame_with_disable_before_destroy()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        var go = new GameObject(t.World, "a");
        var r = Add(go, journal, "a");
        var child = new GameObject(t.World, "b", go.Transform);
        Add(child, journal, "b");
        // Gets Start out of the way, so the later journal holds only what the frame of destruction
        // does.
        t.Runner.Frame();
        journal.Clear();
        t.World.Destroy(go);
        Assert.True(go.IsAlive());
        Assert.Empty(journal);
        // Both objects still get their Update in this frame. Then the whole tree is disabled,
        // parent first, before the first OnDestroy runs.
        t.Runner.Frame();
        Assert.False(go.IsAlive());
        Assert.False(child.IsAlive());
        Assert.False(r.IsAlive());
        Assert.Equal(new[] { "a:Update", "b:Update", "a:OnDisable", "b:OnDisable", "a:OnDestroy", "b:OnDestroy" }, journal);
        // Calls on a destroyed object are harmless.
        go.SetActive(false);
        Assert.Null(go.GetComponent<HookRecorder>());
        Assert.Null(t.World.Find("a"));
    }

    // A behaviour that removes itself from inside a hook must not make its neighbour miss that hook.
    [Theory]
    [InlineData("Awake", true, "b:Awake")]
    [InlineData("OnEnable", true, "b:OnEnable")]
    [InlineData("OnDisable", false, "b:OnDisable")]
    public void A_behaviour_destroying_itself_in_a_hook_does_not_skip_the_next_one(string hook, bool activate, string expected)
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        var go = new GameObject(t.World, "o");
        // The object is switched off first for the waking hooks, so that they wait for the
        // SetActive call below. For OnDisable it must start out active instead.
        if (activate) go.SetActive(false);
        var a = Add(go, journal, "a");
        // Destroying at once, inside the hook, changes the component list while it is being
        // walked. A walk by plain index would then step over b, which moves into the freed place.
        a.OnHook = (self, h) => { if (h == hook) t.World.DestroyImmediate(self); };
        var b = Add(go, journal, "b");
        // Drops the hooks from setup, so a match can only come from the switch that follows.
        journal.Clear();

        go.SetActive(activate);

        Assert.Contains(expected, journal);
        Assert.Equal(activate, b.IsActiveAndEnabled);
    }

    // Turning a behaviour off and on again between two frames must leave it updating once per frame.
    [Theory]
    [InlineData("object")]
    [InlineData("behaviour")]
    public void Off_and_on_again_between_frames_still_updates_once_per_frame(string what)
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        var go = new GameObject(t.World, "o");
        var a = Add(go, journal, "a");
        t.Runner.Frame();
        journal.Clear();

        // Repeats the switch three times, because a behaviour registered anew on each enable would
        // then be updated several times in a frame.
        for (var i = 0; i < 3; i++)
        {
            if (what == "object") { go.SetActive(false); go.SetActive(true); }
            else { a.Enabled = false; a.Enabled = true; }
        }
        journal.Clear();
        t.Runner.RunFrames(2);

        Assert.Equal(new[] { "a:Update", "a:Update" }, journal);
    }

    /// <summary>
    /// Its Update only adds to a number, unlike the recorder, which builds a string for each hook
    /// and would spoil the measurement.
    /// </summary>
    sealed class Spinner : Behaviour
    {
        public int Updates;
        protected internal override void Update() => Updates++;
    }

    // A steady frame (behaviours updating, a destroy waiting for its delay) makes no garbage.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_steady_frame_with_a_delayed_destroy_waiting_allocates_nothing(bool control)
    {
        using var t = new TestWorld();
        for (var i = 0; i < 20; i++) new GameObject(t.World, "o" + i).AddComponent<Spinner>();
        var doomed = new GameObject(t.World, "doomed");
        // The delay is far longer than the time stepped here, so the pending destroy is checked
        // frame after frame without coming due.
        t.World.Destroy(doomed, 1000f);
        var sink = new List<object>();
        // The control case must allocate: the recorder builds strings and the callback boxes an
        // integer. This shows that a result of zero means something.
        if (control) new GameObject(t.World, "c").AddComponent<HookRecorder>().OnHook = (_, h) => sink.Add(h.Length);
        // Warm-up steps keep one-time work, such as the Start hooks, out of the measured steps.
        for (var i = 0; i < 3; i++) t.World.Step(0.1f);

        var allocated = Allocations.Quietest(() => { for (var i = 0; i < 20; i++) t.World.Step(0.1f); });

        Assert.True(doomed.IsAlive());
        if (control) Assert.True(allocated > 0);
        else Assert.Equal(0, allocated);
    }
}

public class SystemOrderTests
{
    /// <summary>
    /// Logs only in the Update phase, so a system called once per phase leaves one entry per frame.
    /// </summary>
    sealed class Probe(string name, int order, List<string> log, Action? onUpdate = null) : Engine.Runtime.IWorldSystem
    {
        public int Order => order;
        public void OnPhase(Engine.Runtime.FramePhase phase)
        {
            if (phase != Engine.Runtime.FramePhase.Update) return;
            log.Add(name);
            onUpdate?.Invoke();
        }
    }

    [Fact]
    public void A_system_added_during_a_phase_runs_from_the_next_phase_and_nobody_runs_twice()
    {
        using var t = new TestWorld();
        var log = new List<string>();
        var added = false;
        // In the first frame b runs and adds a, which has missed its turn in this phase although
        // its order is lower. In the second frame a, at 0, comes before b, at 10, giving b, a, b.
        t.World.AddSystem(new Probe("b", 10, log, () =>
        {
            // Without this flag, b would add another system in each frame.
            if (added) return;
            added = true;
            t.World.AddSystem(new Probe("a", 0, log));
        }));
        t.Runner.RunFrames(2);
        Assert.Equal(new[] { "b", "a", "b" }, log);
    }

    // A system removed during a phase (and perhaps disposed) is not called again, not even later in that phase.
    [Fact]
    public void A_system_removed_during_a_phase_is_not_called_again()
    {
        using var t = new TestWorld();
        var log = new List<string>();
        Probe? later = null;
        // Runs before b's turn, as 0 is below 10, so b never logs. The second frame removes the
        // same system again, which must do no harm.
        t.World.AddSystem(new Probe("a", 0, log, () => { if (later != null) t.World.RemoveSystem(later); }));
        later = t.World.AddSystem(new Probe("b", 10, log));
        t.Runner.RunFrames(2);
        Assert.Equal(new[] { "a", "a" }, log);
    }
}

