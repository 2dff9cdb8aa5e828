/*
 * Checks how 2D rigid bodies move: falling, resting, stacking, being pushed, and reacting to
 * forces, drag and changes of kind. Scenes are built with the PhysicsFixture helpers, usually with
 * the collider added before the body. Time then advances in one of two ways: the TestWorld's
 * runner plays whole frames, which in turn run fixed steps, or Physics2D().Simulate runs single
 * steps of 0.02 s where a result must be exact per step. The tolerances allow for a little sinking
 * at contacts and for the error of stepwise integration.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>
    /// A frame of 1/30 s holds 1.67 physics steps of 0.02 s, so some frames run one step and others
    /// two. This keeps the frame rate and the step rate visibly apart.
    /// </summary>
    const float Frame = 1f / 30f;

    /// <summary>
    /// The kind is set after the component is added, so the body exists briefly with its default
    /// kind; no step runs in between.
    /// </summary>
    static Rigidbody2D Body(GameObject go, RigidbodyType2D type = RigidbodyType2D.Dynamic)
    {
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = type;
        return body;
    }

    /// <summary>Counts the fixed steps it sees.</summary>
    sealed class StepCounter : Behaviour
    {
        /// <summary>
        /// Read by the test after the run; nothing resets it.
        /// </summary>
        public int Steps;
        protected internal override void FixedUpdate() => Steps++;
    }

    // The ground's top is at y = 0 in every case: a static box, a kinematic box, a wide static circle, a box turned a
    // half turn (same outline), a mirrored box, and a concave L whose lower arm is the floor.
    [Theory]
    [InlineData("box", "static box", 0.5f)]
    [InlineData("circle", "static box", 0.5f)]
    [InlineData("box", "kinematic box", 0.5f)]
    [InlineData("circle", "static circle", 0.5f)]
    [InlineData("box", "turned box", 0.5f)]
    [InlineData("circle", "mirrored box", 0.5f)]
    [InlineData("box", "L", 0.5f)]
    [InlineData("small box", "static box", 0.25f)]
    public void A_dynamic_body_falls_and_comes_to_rest_on_the_ground(string bodyShape, string ground, float restY)
    {
        using var t = new TestWorld(Frame);
        var w = t.World;
        switch (ground)
        {
            case "static box": Box(Place(w, "ground", 0, -0.5f), 10, 1); break;
            case "kinematic box": Box(Place(w, "ground", 0, -0.5f), 10, 1); Body(GameObjectNamed(w, "ground"), RigidbodyType2D.Kinematic); break;
            // A radius of 50 about y = -50 puts the top of the circle at y = 0, and it is nearly
            // flat under a body at x = 0.
            case "static circle": Circle(Place(w, "ground", 0, -50), 50); break;
            case "turned box": Box(Place(w, "ground", 0, -0.5f, rotation: 180), 10, 1); break;
            case "mirrored box": Box(Place(w, "ground", 0, -0.5f, sx: -1), 10, 1); break;
            case "L": LShape(Place(w, "ground", -1.6f, -1f)); break;
        }
        var go = Place(w, "body", 0, 3);
        if (bodyShape == "box") Box(go, 1, 1);
        else if (bodyShape == "small box") Box(go, 1, 1, 0, 0).Size = new Vector2(0.5f, 0.5f);
        else Circle(go, 0.5f);
        var body = Body(go);

        // The drop of about 2.5 units takes roughly 0.7 s, which leaves more than two seconds to
        // settle.
        t.Runner.RunSeconds(3);

        // The window is lopsided on purpose: a body may sink up to 0.02 into the ground but hover
        // no more than 0.01 above it.
        Assert.InRange(go.Transform.Position.Y, restY - 0.02f, restY + 0.01f);
        // The drop is vertical, so any sideways drift would come from a wrong contact normal or
        // from rolling.
        Assert.InRange(go.Transform.Position.X, -0.01f, 0.01f);
        Assert.InRange(body.Velocity.Length(), 0f, 0.05f);
    }

    /// <summary>
    /// Find may return null, so the object must have been placed under this name before the call.
    /// </summary>
    static GameObject GameObjectNamed(World w, string name) => w.Find(name)!;

    [Fact]
    public void A_body_resting_on_a_box_stays_put_over_many_steps()
    {
        using var t = new TestWorld(Frame);
        Box(Place(t.World, "ground", 0, -0.5f), 10, 1);
        var go = Place(t.World, "crate", 0, 0.5f);
        Box(go, 1, 1);
        Body(go);
        // The first second lets the crate sink into its resting contact; the drift is measured
        // only from there, over about 250 steps.
        t.Runner.RunSeconds(1);
        var settled = go.Transform.Position;
        t.Runner.RunSeconds(5);
        Assert.InRange(Vector3.Distance(settled, go.Transform.Position), 0f, 0.005f);
    }

    [Fact]
    public void Bodies_step_at_the_fixed_rate_not_the_frame_rate()
    {
        using var t = new TestWorld(Frame);
        var go = Place(t.World, "ball", 0, 0);
        Circle(go, 0.1f);
        var body = Body(go);
        // Without gravity the velocity stays constant, so after 50 steps of 0.02 s, one second in
        // all, the position must equal the velocity.
        body.GravityScale = 0;
        body.Velocity = new Vector2(3.21f, -3.83f);
        var counter = go.AddComponent<StepCounter>();

        t.Runner.RunFrames(30);

        // 30 frames of 1/30 s are 50 steps of 0.02 s (the behaviour's own FixedUpdate begins after its Start, one
        // frame late); the ball moves with its velocity per step.
        Assert.InRange(counter.Steps, 48, 50);
        Assert.Equal(3.21f, go.Transform.Position.X, 2);
        Assert.Equal(-3.83f, go.Transform.Position.Y, 2);
    }

    [Theory]
    [InlineData(1f, 0f, 1f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(2f, 0f, 2f)]
    [InlineData(1f, 5f, 1f)]
    public void Gravity_scale_and_drag_shape_the_fall(float gravityScale, float drag, float scale)
    {
        using var t = new TestWorld();
        var go = Place(t.World, "drop", 0, 0);
        var body = Body(go);
        body.GravityScale = gravityScale;
        body.Drag = drag;
        var physics = t.World.Physics2D();

        // 50 steps of 0.02 s make one second, run without frames so that the number of steps is
        // exact.
        for (var i = 0; i < 50; i++) physics.Simulate(0.02f);

        // Without drag: v = g × scale × t exactly, position close to the parabola.
        var expected = -9.81f * scale;
        if (drag == 0)
        {
            Assert.Equal(expected, body.Velocity.Y, 3);
            // Updating the velocity before the position lands a bit below the parabola: 9.81 ×
            // 0.02² × (1 + 2 + ... + 50) = 5.003 instead of 4.905. The lower bound allows 0.11 for
            // that; the upper bound is the parabola itself.
            Assert.InRange(go.Transform.Position.Y, 0.5f * expected - 0.11f * scale - 0.001f, 0.5f * expected + 0.001f);
        }
        else
        {
            // Drag holds the fall near its terminal speed g / drag.
            Assert.InRange(body.Velocity.Y, -9.81f / drag * 1.1f, -9.81f / drag * 0.85f);
        }
    }

    [Fact]
    public void Kinematic_and_static_bodies_ignore_gravity_and_switching_kinds_at_run_time_works()
    {
        using var t = new TestWorld(Frame);
        Box(Place(t.World, "ground", 0, -0.5f), 10, 1);
        var go = Place(t.World, "bicycle", 0, 2);
        Box(go, 1, 1);
        var body = Body(go, RigidbodyType2D.Kinematic);
        Assert.True(body.IsKinematic);

        t.Runner.RunSeconds(1);
        Assert.Equal(2f, go.Transform.Position.Y, 4);

        // Leaving the kinematic state makes the body dynamic at run time: it falls from y = 2 and
        // rests on the ground at about 0.5.
        body.IsKinematic = false; // simulated while the child pumps
        t.Runner.RunSeconds(2);
        Assert.InRange(go.Transform.Position.Y, 0.48f, 0.51f);

        body.Velocity = new Vector2(0, 5);
        body.IsKinematic = true; // stops: no leftover velocity carries it away
        // The velocity is cleared by the switch itself, before any step runs.
        Assert.Equal(Vector2.Zero, body.Velocity);
        var held = go.Transform.Position;
        t.Runner.RunSeconds(1);
        // Exact equality is intended: a kinematic body without velocity must not be nudged by
        // gravity or by the ground it touches.
        Assert.Equal(held, go.Transform.Position);

        body.Velocity = new Vector2(1, 0); // a kinematic body moves by its velocity
        t.Runner.RunSeconds(1);
        Assert.InRange(go.Transform.Position.X, held.X + 0.95f, held.X + 1.05f);

        body.BodyType = RigidbodyType2D.Static;
        body.Velocity = new Vector2(1, 0);
        // A static body discards a velocity assigned to it, so the value reads back as zero at
        // once.
        Assert.Equal(Vector2.Zero, body.Velocity);
    }

    [Fact]
    public void A_kinematic_body_pushes_a_dynamic_one_and_is_not_pushed()
    {
        using var t = new TestWorld(Frame);
        Box(Place(t.World, "ground", 0, -0.5f), 20, 1);
        var pusher = Place(t.World, "pusher", -2, 0.5f);
        Box(pusher, 1, 1);
        var p = Body(pusher, RigidbodyType2D.Kinematic);
        var crate = Place(t.World, "crate", 0, 0.5f);
        Box(crate, 1, 1);
        Body(crate);

        // The gap between the facing sides is 1 unit, so at speed 2 the contact begins after about
        // half a second. After 2 s the pusher has covered 4 units, from -2 to 2, unhindered by the
        // crate.
        p.Velocity = new Vector2(2, 0);
        t.Runner.RunSeconds(2);

        Assert.InRange(pusher.Transform.Position.X, 1.9f, 2.1f);
        // Both boxes are 1 wide, so touching centres are 1 apart; 0.98 permits an overlap of 0.02.
        Assert.True(crate.Transform.Position.X >= pusher.Transform.Position.X + 0.98f);
    }

    [Fact]
    public void Code_and_tweens_may_move_a_body_between_steps()
    {
        using var t = new TestWorld(Frame);
        var go = Place(t.World, "ball", 0, 0);
        Circle(go, 0.5f);
        var body = Body(go);
        body.GravityScale = 0;
        // The body has already been stepped before it is moved, so a position remembered by the
        // physics would overwrite the new one and show up here.
        t.Runner.RunFrames(2);
        go.Transform.Position = new Vector3(7, 7, 3);
        t.Runner.RunFrames(2);
        Assert.Equal(new Vector3(7, 7, 3), go.Transform.Position);
        // MovePosition is followed by a step before the result is read. Physics works in x and y
        // only, so the z of 3 must survive.
        body.MovePosition(new Vector2(1, 2));
        t.World.Physics2D().Simulate(0.02f);
        Assert.Equal(new Vector3(1, 2, 3), go.Transform.Position);
    }

    [Fact]
    public void A_body_that_is_not_simulated_does_not_move_and_its_colliders_are_not_found()
    {
        using var t = new TestWorld(Frame);
        var go = Place(t.World, "ball", 0, 0);
        Circle(go, 0.5f);
        var body = Body(go);
        body.Simulated = false;
        t.Runner.RunSeconds(1);
        Assert.Equal(Vector3.Zero, go.Transform.Position);
        // The collider itself is still enabled; it is the body's Simulated flag that hides it from
        // queries.
        Assert.Null(t.World.Physics2D().OverlapPoint(Vector2.Zero));
        body.Simulated = true;
        Assert.NotNull(t.World.Physics2D().OverlapPoint(Vector2.Zero));
        t.Runner.RunSeconds(0.5f);
        // Half a second of free fall is about 1.2 units, so -0.5 is passed with a wide margin.
        Assert.True(go.Transform.Position.Y < -0.5f);
    }

    [Fact]
    public void Two_dynamic_bodies_stack()
    {
        using var t = new TestWorld(Frame);
        Box(Place(t.World, "ground", 0, -0.5f), 10, 1);
        var lower = Place(t.World, "lower", 0, 1);
        Box(lower, 1, 1);
        Body(lower);
        var upper = Place(t.World, "upper", 0.2f, 3);
        Circle(upper, 0.5f);
        // The upper body gets an explicit mass of 3 and sits 0.2 off centre, a harder case for the
        // contacts than an even stack.
        Body(upper).Mass = 3;

        t.Runner.RunSeconds(4);

        Assert.InRange(lower.Transform.Position.Y, 0.47f, 0.51f);
        // Ideally the ball rests at 1 + 0.5 = 1.5. The window reaches lower than for the box
        // because the sinking of two contacts adds up.
        Assert.InRange(upper.Transform.Position.Y, 1.44f, 1.51f);
    }

    [Fact]
    public void Impulses_change_velocity_by_impulse_over_mass_and_forces_act_over_one_step()
    {
        using var t = new TestWorld();
        var go = Place(t.World, "puck", 0, 0);
        var body = Body(go);
        body.GravityScale = 0;
        body.Mass = 2;
        body.AddForce(new Vector2(4, 0), ForceMode2D.Impulse);
        // An impulse acts at once, before any step: 4 / 2 = 2.
        Assert.Equal(2f, body.Velocity.X, 4);
        // The default mode is a force, which needs a step to act: 100 / 2 × 0.02 = 1.
        body.AddForce(new Vector2(0, 100));
        t.World.Physics2D().Simulate(0.02f);
        Assert.Equal(1f, body.Velocity.Y, 4);
        t.World.Physics2D().Simulate(0.02f);
        // The second step runs without a new AddForce, so an unchanged velocity shows that the
        // force was dropped after the first one.
        Assert.Equal(1f, body.Velocity.Y, 4);
    }

    [Fact]
    public void Angular_velocity_turns_the_body_unless_rotation_is_frozen()
    {
        using var t = new TestWorld();
        var go = Place(t.World, "wheel", 0, 0);
        var body = Body(go);
        body.GravityScale = 0;
        // Any angular drag would slow the wheel and leave it short of 90 degrees after one second.
        body.AngularDrag = 0;
        body.AngularVelocity = 90;
        for (var i = 0; i < 50; i++) t.World.Physics2D().Simulate(0.02f);
        Assert.Equal(90f, go.Transform.EulerAngles.Z, 2);
        // The test does not reset the angular velocity, so freezing alone has to hold the angle.
        body.FreezeRotation = true;
        for (var i = 0; i < 50; i++) t.World.Physics2D().Simulate(0.02f);
        Assert.Equal(90f, go.Transform.EulerAngles.Z, 2);
    }
}
