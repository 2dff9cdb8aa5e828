/*
 * Checks that transforms turn local poses into world poses and back through their parent, and that
 * changing the parent keeps an object where it is in the world. Moving under an inactive parent
 * must also switch the object off, and a destroyed parent must be turned down. Positions are
 * compared with a small tolerance, since rotation and scaling leave rounding errors.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Angles are in degrees. A quarter turn about z takes (1, 0, 0) to (0, 1, 0), and a scale of
    /// (2, 3, 1) takes (1, 1, 0) to (2, 3, 0).
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, Vector3, Vector3> Poses => new()
    {
        // parent position, parent euler, parent scale, child local position, expected world position
        { new(1, 1, 0), Vector3.Zero, Vector3.One, new(1, 0, 0), new(2, 1, 0) },
        { Vector3.Zero, new(0, 0, 90), Vector3.One, new(1, 0, 0), new(0, 1, 0) },
        { Vector3.Zero, new(0, 180, 0), Vector3.One, new(1, 0, 0), new(-1, 0, 0) },
        { Vector3.Zero, Vector3.Zero, new(2, 3, 1), new(1, 1, 0), new(2, 3, 0) },
        { new(0, 0, 5), new(0, 180, 90), new(2, 2, 1), new(1, 0, 1), new(0, 2, 6) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void World_position_follows_the_parent_and_round_trips(Vector3 pp, Vector3 pe, Vector3 ps, Vector3 local, Vector3 expected)
    {
        using var t = new TestWorld();
        var parent = new GameObject(t.World, "p");
        parent.Transform.LocalPosition = pp;
        parent.Transform.LocalEulerAngles = pe;
        parent.Transform.LocalScale = ps;
        var child = new GameObject(t.World, "c", parent.Transform);
        child.Transform.LocalPosition = local;

        AssertNear(expected, child.Transform.Position);
        AssertNear(local, parent.Transform.InverseTransformPoint(child.Transform.Position));
        // Writing a world position has to be turned into a local one through the parent; reading
        // it back shows that the two conversions agree.
        child.Transform.Position = expected + new Vector3(0.5f, 0, 0);
        AssertNear(expected + new Vector3(0.5f, 0, 0), child.Transform.Position);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_and_runs_activation_hooks()
    {
        using var t = new TestWorld();
        var a = new GameObject(t.World, "a");
        a.Transform.LocalPosition = new Vector3(3, 0, 0);
        a.Transform.LocalScale = new Vector3(2, 2, 1);
        var hidden = new GameObject(t.World, "hidden");
        hidden.SetActive(false);
        var c = new GameObject(t.World, "c");
        c.Transform.LocalPosition = new Vector3(1, 1, 0);
        var journal = new List<string>();
        // Set before AddComponent, because the recorder picks these up while it is being
        // constructed and wakes within that call.
        HookRecorder.NextJournal = journal; HookRecorder.NextLabel = "c";
        c.AddComponent<HookRecorder>();
        HookRecorder.NextJournal = null;

        c.Transform.SetParent(a.Transform);
        AssertNear(new Vector3(1, 1, 0), c.Transform.Position);
        // The parent's scale of 2 in x and y is cancelled by a local scale of 0.5, so the world
        // size stays 1.
        AssertNear(new Vector3(0.5f, 0.5f, 1), c.Transform.LocalScale);

        // The new parent is off, so the child is disabled by the move itself. The earlier move
        // between active places must have added no hooks to the journal.
        c.Transform.SetParent(hidden.Transform);
        Assert.False(c.ActiveInHierarchy);
        Assert.Equal(new[] { "c:Awake", "c:OnEnable", "c:OnDisable" }, journal);
    }

    // A move under a destroyed object would leave this one in no scene and under nobody alive: refused.
    [Fact]
    public void Parenting_under_a_destroyed_object_is_refused_and_the_object_stays_where_it_was()
    {
        using var t = new TestWorld();
        var gone = new GameObject(t.World, "gone");
        var home = new GameObject(t.World, "home");
        var c = new GameObject(t.World, "c", home.Transform);
        // Destroyed at once rather than at the end of the frame, so the parent is already dead
        // when SetParent is called.
        t.World.DestroyImmediate(gone);

        c.Transform.SetParent(gone.Transform);

        Assert.Same(home.Transform, c.Transform.Parent);
        Assert.True(c.ActiveInHierarchy);
        // Looking it up by path shows that the old parent still lists the child, not only that the
        // child still names its parent.
        Assert.Same(c, t.World.Find("home/c"));
        Assert.Contains(t.World.Log.Records, r => r.Level == Engine.Diagnostics.LogLevel.Warning && r.Message.Contains("destroyed"));
    }

    /// <summary>
    /// Compares by distance, so the tolerance covers the three axes together.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
