/*
 * Runs small physics scenes and checks which contact notifications are sent, to whom, in what
 * order and with what data. ContactRecorder components write a line per notification into a list
 * shared by the objects of a test, so one comparison covers both content and order. Most tests
 * build their scene, run the world for some frames or seconds and then read that list. WaterScene
 * supplies the scene used by several of them, and a recorder's OnEnter lets a test act in the
 * middle of a notification.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

public class ContactTests
{
    /// <summary>
    /// Passed to each TestWorld as its frame time in seconds, so the worlds advance 30 frames per
    /// simulated second.
    /// </summary>
    const float Frame = 1f / 30f;

    /// <summary>
    /// Recorders given the same list leave their lines in the order of the calls, across objects.
    /// </summary>
    static ContactRecorder Recorder(GameObject go, List<string> log)
    {
        var r = go.AddComponent<ContactRecorder>();
        r.Journal = log;
        return r;
    }

    /// <summary>A water ball launched down through a bubble (trigger) onto the floor tagged "Finish".</summary>
    static (GameObject ball, GameObject bubble, GameObject floor) WaterScene(World w, List<string> log)
    {
        // Centred at -0.5 and 1 high, so its top is at y = 0. Floor, bubble and ball must be built
        // in this order, because the expected lines name the collider enabled earlier first.
        var floor = Place(w, "floor", 0, -0.5f);
        floor.Tag = "Finish";
        Box(floor, 10, 1);
        Recorder(floor, log);

        var bubble = Place(w, "bubble", 0, 2);
        bubble.Tag = "Effects";
        Circle(bubble, 0.5f).IsTrigger = true;
        Recorder(bubble, log);

        var ball = Place(w, "ball", 0, 4);
        ball.Tag = "Water";
        Circle(ball, 0.25f);
        var body = ball.AddComponent<Rigidbody2D>();
        // From y = 4 the ball meets the bubble at 2.75 (2 + 0.5 + 0.25), leaves it at 1.25 and
        // lands at 0.25. That is 3.75 units, under 1.25 seconds at this speed even before gravity
        // adds to it, so two seconds of running are enough.
        body.Velocity = new Vector2(0, -3);
        Recorder(ball, log);
        return (ball, bubble, floor);
    }

    [Fact]
    public void Trigger_and_collision_notifications_reach_both_sides_with_the_other_object()
    {
        using var t = new TestWorld(Frame);
        var log = new List<string>();
        WaterScene(t.World, log);

        t.Runner.RunSeconds(2);

        // The list must match in full, so a bounce that ended the floor contact would fail here
        // with an extra collision-exit line.
        Assert.Equal(new[]
        {
            // Each pair's sides in the order their colliders were enabled.
            "bubble trigger-enter Water ball",
            "ball trigger-enter Effects bubble",
            "bubble trigger-exit Water ball",
            "ball trigger-exit Effects bubble",
            "floor collision-enter Water ball",
            "ball collision-enter Finish floor",
        }, log);
    }

    [Fact]
    public void A_ball_destroyed_on_its_collision_enter_sends_nothing_more()
    {
        using var t = new TestWorld(Frame);
        var log = new List<string>();
        var (ball, _, floor) = WaterScene(t.World, log);
        ball.GetComponent<ContactRecorder>()!.OnEnter = c =>
        {
            // Destroys the ball from inside its own notification. The recorder journals before it
            // calls OnEnter, so the ball's line is already written.
            if (c.GameObject.CompareTag("Finish")) t.World.DestroyImmediate(ball);
        };

        t.Runner.RunSeconds(2);

        Assert.False(ball.IsAlive());
        // The enter pair must be the very end of the list: removing the ball must not add an exit
        // line on either side.
        Assert.Equal("floor collision-enter Water ball", log[^2]);
        Assert.Equal("ball collision-enter Finish floor", log[^1]);
        Assert.Single(t.World.Physics2D().Colliders, c => c.Name == "floor");
        Assert.True(floor.IsAlive());
    }

    [Fact]
    public void Collision_carries_the_contact_normal_and_the_approach_speed()
    {
        using var t = new TestWorld(Frame);
        var log = new List<string>();
        var (ball, _, floor) = WaterScene(t.World, log);
        var ballSide = ball.GetComponent<ContactRecorder>()!;
        var floorSide = floor.GetComponent<ContactRecorder>()!;

        t.Runner.RunSeconds(2);

        var c = ballSide.LastCollision!;
        // Collider is the other object's and OtherCollider is the receiver's own, as seen from the
        // ball.
        Assert.Same(floor.GetComponent<BoxCollider2D>(), c.Collider);
        Assert.Same(ball.GetComponent<CircleCollider2D>(), c.OtherCollider);
        Assert.Equal(1f, c.Normal.Y, 3); // from the floor towards the ball
        Assert.True(c.RelativeVelocity.Y < -3f);
        // The floor's copy of the contact has its normal reversed, pointing from the ball towards
        // the floor.
        Assert.Equal(-1f, floorSide.LastCollision!.Normal.Y, 3);
        Assert.InRange(c.Point.Y, -0.05f, 0.05f);
    }

    [Fact]
    public void Disabling_a_collider_ends_its_contacts_and_enabling_it_starts_them_again()
    {
        using var t = new TestWorld(Frame);
        var log = new List<string>();
        var zone = Place(t.World, "zone", 0, 0);
        var trigger = Box(zone, 4, 4);
        trigger.IsTrigger = true;
        var ball = Place(t.World, "ball", 0, 0);
        Circle(ball, 0.5f);
        // Without gravity the ball stays at the centre of the zone, so just the changes to Enabled
        // can start or end the contact.
        ball.AddComponent<Rigidbody2D>().GravityScale = 0;
        Recorder(ball, log);

        // Each change gets a frame of its own, because contacts are reported while the world runs:
        // enter, exit, enter.
        t.Runner.Frame();
        trigger.Enabled = false;
        t.Runner.Frame();
        trigger.Enabled = true;
        t.Runner.Frame();

        Assert.Equal(new[] { "ball trigger-enter Untagged zone", "ball trigger-exit Untagged zone", "ball trigger-enter Untagged zone" }, log);
    }

    [Theory]
    [InlineData("dynamic", "static", true, true)]
    [InlineData("dynamic", "kinematic", true, true)]
    [InlineData("dynamic", "dynamic", true, true)]
    [InlineData("kinematic", "static", false, true)]     // solid kinematic pairs are silent ...
    [InlineData("kinematic", "kinematic", false, true)]  // ... but triggers still report
    [InlineData("kinematic-full", "static", true, true)]
    [InlineData("static", "static", false, false)]       // no body at all: nothing
    public void Which_pairs_report_contacts(string a, string b, bool solidReports, bool triggerReports)
    {
        foreach (var trigger in new[] { false, true })
        {
            using var t = new TestWorld(Frame);
            var log = new List<string>();
            var first = Place(t.World, "first", 0, 0);
            // Boxes 1 wide with centres 0.5 apart overlap from the start, so a single frame is
            // enough to report the pair.
            var second = Place(t.World, "second", 0.5f, 0);
            Box(first, 1, 1).IsTrigger = trigger;
            Box(second, 1, 1);
            AddBody(first, a);
            AddBody(second, b);
            // One recorder on one side, so a reported pair gives a single enter line and the count
            // is 1 or 0.
            Recorder(first, log);

            t.Runner.Frame();

            var expected = trigger ? triggerReports : solidReports;
            Assert.Equal(expected ? 1 : 0, log.Count(l => l.Contains("enter")));
        }
    }

    /// <summary>
    /// "static" means no body at all. Both kinematic kinds get the Kinematic type and differ just
    /// in UseFullKinematicContacts. Gravity is off so that the pair does not fall.
    /// </summary>
    static void AddBody(GameObject go, string kind)
    {
        if (kind == "static") return;
        var body = go.AddComponent<Rigidbody2D>();
        body.GravityScale = 0;
        body.BodyType = kind == "dynamic" ? RigidbodyType2D.Dynamic : RigidbodyType2D.Kinematic;
        body.UseFullKinematicContacts = kind == "kinematic-full";
    }

    [Fact]
    public void Colliders_on_a_child_belong_to_the_parent_body_and_both_objects_hear_the_contact()
    {
        using var t = new TestWorld(Frame);
        var log = new List<string>();
        var floor = Place(t.World, "floor", 0, -0.5f);
        Box(floor, 10, 1);
        var cart = Place(t.World, "cart", 0, 2);
        cart.AddComponent<Rigidbody2D>();
        Recorder(cart, log);
        // The cart has no collider of its own and is carried by this one. At rest the wheel's
        // centre is at 0.5, which puts the cart at y = 1, the value checked at the end.
        var wheel = Place(t.World, "wheel", 0, -0.5f, parent: cart.Transform);
        var wheelCollider = Circle(wheel, 0.5f);
        Recorder(wheel, log);

        Assert.Same(cart.GetComponent<Rigidbody2D>(), wheelCollider.AttachedRigidbody);
        t.Runner.RunSeconds(2);

        // The object that has the collider hears first, then the one that has the body.
        Assert.Equal(new[] { "wheel collision-enter Untagged floor", "cart collision-enter Untagged floor" }, log);
        Assert.InRange(cart.Transform.Position.Y, 0.98f, 1.01f);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_others_still_hear()
    {
        using var t = new TestWorld(Frame);
        var log = new List<string>();
        var (ball, _, _) = WaterScene(t.World, log);
        // Thrown after the ball's line is journaled. The exception must end up in the world's log
        // and not escape from RunSeconds.
        ball.GetComponent<ContactRecorder>()!.OnEnter = _ => throw new InvalidOperationException("boom");

        t.Runner.RunSeconds(2);

        Assert.Contains("floor collision-enter Water ball", log);
        Assert.Contains(t.World.Log.Records, r => r.Message.Contains("boom"));
    }
}
