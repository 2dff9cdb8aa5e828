/*
 * Checks the joint that pulls a body towards a target point like a spring. Item builds the same
 * small body with a joint for each test, which then sets the spring, the target or the force limit
 * before running frames. Those settings must come before the first frame, since the joint
 * otherwise holds the body where it stands. The expected numbers come from spring and motion
 * formulas, widened by the error of fixed steps.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

public class TargetJointTests
{
    const float Frame = 1f / 30f;

    /// <summary>
    /// The joint is added after the body it acts on. Frequency, damping and target keep their
    /// defaults unless the caller changes them, and the target is then configured automatically.
    /// </summary>
    static (Rigidbody2D body, TargetJoint2D joint) Item(World w, float gravityScale = 1)
    {
        var go = Place(w, "item", 0, 0);
        Circle(go, 0.3f);
        var body = go.AddComponent<Rigidbody2D>();
        body.GravityScale = gravityScale;
        var joint = go.AddComponent<TargetJoint2D>();
        return (body, joint);
    }

    /// <summary>Moves the joint's target to the finger each physics step, as a drag helper would.</summary>
    sealed class FollowFinger : Behaviour
    {
        public Vector2 Finger;
        /// <summary>
        /// Assigning Target also ends the automatic target, so the joint follows the finger from
        /// the first step in which this runs.
        /// </summary>
        protected internal override void FixedUpdate() => GetComponent<TargetJoint2D>()!.Target = Finger;
    }

    /// <summary>
    /// Columns are frequency, damping ratio and gravity scale. The row with a ratio of 0.3 swings
    /// before it settles, but the swing fades at about 0.3 × 2 pi × 2 = 3.8 per second, so 4 s are
    /// plenty.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f, 0f)]
    [InlineData(5f, 1f, 1f)]
    [InlineData(2f, 0.3f, 0f)]
    [InlineData(30f, 1f, 1f)]     // stiff: the implicit spring stays stable at a large step
    [InlineData(0f, 1f, 1f)]      // rigid
    public void The_body_settles_on_the_target(float frequency, float damping, float gravityScale)
    {
        using var t = new TestWorld(Frame);
        var (body, joint) = Item(t.World, gravityScale);
        joint.Frequency = frequency;
        joint.DampingRatio = damping;
        joint.Target = new Vector2(3, 2);

        t.Runner.RunSeconds(4);

        // Gravity makes a spring sag by g / (2 pi f)^2: a centimetre at 5 Hz.
        var sag = frequency > 0 ? 9.81f * gravityScale / MathF.Pow(2 * MathF.PI * frequency, 2) : 0f;
        var p = body.Position;
        Assert.Equal(3f, p.X, 2);
        Assert.InRange(p.Y, 2 - sag - 0.01f, 2 + 0.01f);
        Assert.InRange(body.Velocity.Length(), 0, 0.05f);
    }

    [Fact]
    public void With_critical_damping_the_body_does_not_overshoot()
    {
        using var t = new TestWorld(Frame);
        var (body, joint) = Item(t.World, gravityScale: 0);
        joint.Target = new Vector2(2, 0);
        // Keeps the furthest x seen after each of 90 frames, or 3 s, because the final position
        // alone would not reveal an overshoot.
        var maxX = 0f;
        for (var i = 0; i < 90; i++)
        {
            t.Runner.Frame();
            maxX = MathF.Max(maxX, body.Position.X);
        }
        // The lower bound proves that the body arrived; the upper one that it never went past 2 by
        // more than rounding.
        Assert.InRange(maxX, 1.99f, 2.001f);
    }

    [Fact]
    public void The_pull_never_exceeds_the_maximum_force()
    {
        using var t = new TestWorld(Frame);
        var (body, joint) = Item(t.World, gravityScale: 0);
        body.Mass = 2;
        joint.MaxForce = 4; // at most 2 units/s² on this body
        // The target is so far away that the spring would pull harder than the limit for the whole
        // second, which makes the acceleration constant.
        joint.Target = new Vector2(100, 0);

        t.Runner.RunSeconds(1);

        // Stepwise integration gives 2 × 0.02² × 1275 = 1.02, hence the upper bound of 1.03.
        Assert.InRange(body.Position.X, 0.95f, 1.03f); // 1/2 a t², about 1 (a step-sized error above)
        Assert.InRange(body.Velocity.X, 1.9f, 2.01f);
    }

    [Fact]
    public void An_auto_configured_joint_holds_the_body_where_it_was_until_a_target_is_set()
    {
        using var t = new TestWorld(Frame);
        var (body, joint) = Item(t.World);
        Assert.True(joint.AutoConfigureTarget);
        t.Runner.RunSeconds(2);
        // Gravity is on, so without a holding joint the body would have fallen almost 20 units in
        // these 2 s.
        Assert.InRange(body.Position.Y, -0.02f, 0.001f);

        var finger = body.GameObject.AddComponent<FollowFinger>();
        finger.Finger = new Vector2(-1, 1);
        t.Runner.RunSeconds(2);
        Assert.False(joint.AutoConfigureTarget);
        Assert.Equal(-1f, body.Position.X, 2);
        // The lower bound leaves room for the spring's sag under gravity.
        Assert.InRange(body.Position.Y, 0.98f, 1.001f);
    }

    [Fact]
    public void A_disabled_joint_lets_the_body_fall()
    {
        using var t = new TestWorld(Frame);
        var (body, joint) = Item(t.World);
        t.Runner.RunSeconds(0.5f);
        joint.Enabled = false;
        t.Runner.RunSeconds(0.5f);
        // Free fall for half a second covers about 1.2 units, while a joint still at work would
        // keep the body near 0.
        Assert.True(body.Position.Y < -0.9f);
    }
}
