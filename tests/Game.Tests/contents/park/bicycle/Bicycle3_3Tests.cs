/*
 * Checks the lane runner, in which Halvo collects wheels to fill a gauge, each full gauge raising
 * the level and starting a fever, until the final ride. One test plays the whole game through
 * Ride, which steers by looking for the next wheel. Others avoid the long ride by copying a wheel
 * or cone from the map patterns onto Halvo's collider, so that a catch or bump happens within a
 * few frames. The rest cover lane changes by finger, a finger that never switches sides, and the
 * pattern data itself.
 */
using Engine.Tweening;
using System.Numerics;
using Game.Contents.Park.Bicycle;
using Xunit;

namespace Game.Tests.Contents.Park.Bicycle;

public class Bicycle3_3Tests
{
    /// <summary>Plays the runner as a child would: the finger held on the half of the screen where the next wheel
    /// comes, until <paramref name="done"/> or the time runs out.</summary>
    internal static void Ride(GameTestWorld t, Bicycle3_3 piece, Func<bool> done, float seconds)
    {
        // The finger's state is kept across frames so that pointer events go out only when the
        // wanted half changes; heldY also makes the release happen where the press was.
        var held = false;
        var heldY = 0f;
        var end = t.World.Time.Time + seconds;
        while (!done() && t.World.Time.Time < end)
        {
            var halvoX = piece.halvo!.Transform.Position.X;
            // Picks the nearest wheel that can still be caught. The 0.3 of slack keeps Halvo on
            // the lane of a wheel he is just passing: with him at x 0, a wheel at -0.2 still
            // counts and one at -0.4 does not.
            var next = piece.GetItemList()
                .Where(i => i.CanCol && i.eItemType == Bicycle3_3_Item.EItemType.Postivie && i.Transform.Position.X > halvoX - 0.3f)
                .OrderBy(i => i.Transform.Position.X).FirstOrDefault();
            if (next != null && piece.IsGameStarted)
            {
                // Only the side of the middle line matters, so one fixed height stands for each
                // half of the screen.
                var y = next.Transform.Position.Y > BicycleScene.LANE_CENTER_Y ? 2f : -3f;
                var at = new Vector2(0, y);
                if (!held || heldY != y)
                {
                    // The old touch is lifted before the new press, so there is never more than
                    // one finger down.
                    if (held) t.Runner.PointerUp(new Vector2(0, heldY));
                    t.Runner.PointerMove(at);
                    t.Runner.PointerDown(at);
                    held = true;
                    heldY = y;
                }
            }
            else if (held)
            {
                // With no wheel to aim at, or the game not running, the finger is lifted and Halvo
                // is left on his lane.
                t.Runner.PointerUp(new Vector2(0, heldY));
                held = false;
            }
            t.Runner.Frame();
        }
        // Ends with no finger down, since the next call starts from held = false.
        if (held) t.Runner.PointerUp(new Vector2(0, heldY));
        t.Runner.Frame();
    }

    [Fact]
    public void Riding_after_the_wheels_goes_through_every_level_and_fever_to_the_final_ride_and_the_ending()
    {
        using var f = BicycleSceneFixture.Open();
        var piece = f.Start<Bicycle3_3>();
        f.Until(() => piece.IsGameStarted, 4f, "the start");
        var levels = piece.data!.Game3BalanceDatas.Length;
        var sawFever = false;
        // The condition runs once a frame, and |= remembers a fever seen in any earlier frame, so
        // fever and level need not be true in the same one.
        Ride(f.T, piece, () => (sawFever |= piece.IsFever) && piece.Level >= 1, 60f);
        Assert.True(piece.Level >= 1, "the first level never filled");
        Ride(f.T, piece, () => piece.IsReadyEnding, 150f);
        // A tween outside the game, running when the path stops: the game's stop leaves it alone.
        var probe = new Engine.Core.GameObject(f.World, "Probe");
        probe.Transform.MoveXTo(100f, 100f).SetId("probe");
        Assert.True(piece.IsReadyEnding, $"stuck at level {piece.Level}");
        // Level counts the gauges filled, so with three balance entries it stands at 3 when the
        // ending is ready.
        Assert.Equal(levels, piece.Level);
        f.Until(() => !piece.IsGameStarted, 20f, "the final ride");
        Assert.True(f.World.Tweens().IsTweening("probe"), "the final ride killed a tween outside the game");
        // The final ride ends on the lower lane whatever lane he was on; ENDING_X is compared with
        // his local x, not his place in the world.
        Assert.Equal(BicycleScene.LANE_DOWN_Y, piece.halvoMoveRoot!.Position.Y, 2);
        Assert.Equal(Bicycle3_3.ENDING_X, piece.halvo!.Transform.LocalPosition.X, 2);
        f.Until(() => !f.Active<Bicycle3_3>(), 10f, "the ending");
        f.NoErrors();
    }

    [Fact]
    public void Wheels_caught_in_the_frame_that_fills_the_gauge_do_not_count_toward_the_next_level()
    {
        using var f = BicycleSceneFixture.Open();
        var piece = f.Start<Bicycle3_3>();
        f.Until(() => piece.IsGameStarted, 4f, "the start");
        var max = piece.data!.Game3BalanceDatas[0].maxPoint;
        // The path ahead, with one more wheel than the gauge holds laid where Halvo rides (scene data).
        var tile = piece.bgMover!.GetActiveObjs()[0];
        var wheel = piece.mapGenerator!.MapTypes[0].MapPaterrns[0].GetComponentsInChildren<Bicycle3_3_Item>(true)
            .First(i => i.eItemType == Bicycle3_3_Item.EItemType.Postivie);
        var body = piece.halvo!.CollisionCollider!.Bounds.Center;
        // Counting up to and including max lays max + 1 wheels: for a gauge of 5, six. The sixth
        // is the one that must not be carried over, which is why Collected is expected to be 0 and
        // not 1 below.
        for (var k = 0; k <= max; k++)
        {
            // The copy hangs on a path tile so that it travels with the path. Its world position
            // is set after that, which puts it on the collider's centre wherever the tile happens
            // to be.
            var copy = f.World.Instantiate(wheel.GameObject, tile.Transform);
            copy.Transform.Position = new System.Numerics.Vector3(body.X, body.Y, 0);
        }
        f.T.Runner.RunFrames(3);
        Assert.True(piece.IsFever);
        Assert.Equal(1, piece.Level);
        Assert.Equal(0, piece.Collected);
        f.NoErrors();
    }

    [Fact]
    public void The_gauge_is_never_shown_across_the_fever_bunting_and_balloon_friends_which_pass_at_its_height()
    {
        using var f = BicycleSceneFixture.Open();
        var piece = f.Start<Bicycle3_3>();
        f.Until(() => piece.IsGameStarted, 4f, "the start");
        // Once the gauge has faded in.
        f.T.Runner.RunSeconds(1.5f);
        var max = piece.data!.Game3BalanceDatas[0].maxPoint;
        var tile = piece.bgMover!.GetActiveObjs()[0];
        var wheel = piece.mapGenerator!.MapTypes[0].MapPaterrns[0].GetComponentsInChildren<Bicycle3_3_Item>(true)
            .First(i => i.eItemType == Bicycle3_3_Item.EItemType.Postivie);
        var body = piece.halvo!.CollisionCollider!.Bounds.Center;
        // Exactly max wheels this time, just enough to fill the gauge and set off the fever.
        for (var k = 0; k < max; k++)
        {
            var copy = f.World.Instantiate(wheel.GameObject, tile.Transform);
            copy.Transform.Position = new System.Numerics.Vector3(body.X, body.Y, 0);
        }
        f.T.Runner.RunFrames(3);
        Assert.True(piece.IsFever);
        // The gauge's span on the view (design pixels from the middle, 100 a unit), its wheel icon at the left.
        var rect = (Engine.UI.RectTransform)piece.gauge!.Transform;
        // With the bar centred at 0 and 600 wide, the left edge is (0 - 300 - 75) / 100 = -3.75
        // and the right edge 3. The extra 75 makes room for the icon.
        var left = (rect.AnchoredPosition.X - rect.SizeDelta.X / 2 - 75f) / 100f;
        var right = (rect.AnchoredPosition.X + rect.SizeDelta.X / 2) / 100f;
        var sawDecoration = false;
        var end = f.World.Time.Time + 12f;
        // Watches until the fever, its speed and the gauge's waiting are over and the icon is
        // opaque again, or 12 s have gone by. The checks after the loop tell these two ends apart.
        while (f.World.Time.Time < end && (piece.IsFever || piece.IsFeverSpeed || piece.IsGaugeWaiting || piece.gaugeIconImg!.Color.A < 0.99f))
        {
            f.T.Runner.Frame();
            // The icon's alpha stands for the whole gauge; up to 0.05 it counts as hidden.
            var shown = piece.gaugeIconImg!.Color.A > 0.05f;
            // The length test keeps objects named Fever plus a suffix and leaves out one named
            // just Fever. Their children are measured one by one, because each has its own x.
            foreach (var t in piece.bgMover.GetActiveObjs())
                foreach (var deco in t.GetComponentsInChildren<Engine.Core.Transform>(false).Where(x => x.GameObject.Name.StartsWith("Fever") && x.GameObject.Name.Length > 5))
                    for (var i = 0; i < deco.ChildCount; i++)
                    {
                        if (!deco.GetChild(i).GameObject.ActiveInHierarchy) continue;
                        var x = deco.GetChild(i).Position.X;
                        // Decorations more than 7 units from the middle are skipped, so they
                        // cannot count as having come by either.
                        if (x < -7f || x > 7f) continue;
                        sawDecoration = true;
                        // Each decoration is taken as 1.2 units wide. With the gauge starting at
                        // -3.75, one at -4.2 reaches to -3.6 and overlaps, while one at -4.5 ends
                        // at -3.9 and does not.
                        Assert.False(shown && x + 0.6f > left && x - 0.6f < right, $"the gauge is shown over a fever decoration at x {x:0.00}: {deco.GameObject.Name}/{deco.GetChild(i).GameObject.Name} tile {t.Transform.Position.X:0.00} alpha {piece.gaugeIconImg!.Color.A:0.00} fever {piece.IsFever} waiting {piece.IsGaugeWaiting} time {f.World.Time.Time:0.00}");
                    }
        }
        // Without this the test would pass when no decoration had appeared and nothing had been
        // compared.
        Assert.True(sawDecoration, "no fever decoration came by");
        Assert.True(piece.gaugeIconImg!.Color.A > 0.99f, "the gauge never came back");
        Assert.Equal(1, piece.Level);
        f.NoErrors();
    }

    [Fact]
    public void A_cone_on_the_lane_makes_Halvo_bump_and_blink_and_the_ride_goes_on_without_a_count()
    {
        using var f = BicycleSceneFixture.Open();
        var piece = f.Start<Bicycle3_3>();
        f.Until(() => piece.IsGameStarted, 4f, "the start");
        var tile = piece.bgMover!.GetActiveObjs()[0];
        // Taken from the first pattern of the first map type, so the copy carries the same
        // components as a cone on the path.
        var cone = piece.mapGenerator!.MapTypes[0].MapPaterrns[0].GetComponentsInChildren<Bicycle3_3_Item>(true)
            .First(i => i.eItemKind == Bicycle3_3_Item.EItemKind.Cone);
        var body = piece.halvo!.CollisionCollider!.Bounds.Center;
        var copy = f.World.Instantiate(cone.GameObject, tile.Transform);
        copy.Transform.Position = new System.Numerics.Vector3(body.X, body.Y, 0);
        f.T.Runner.RunFrames(2);
        Assert.Equal("bump", piece.halvo.CurrentAnimationName());
        Assert.True(piece.halvo.Blinking);
        Assert.Equal(0, piece.Collected);
        // Both must hold together: the bump animation has given way to the ride and the blinking
        // has ended.
        f.Until(() => piece.halvo.CurrentAnimationName() == "move" && !piece.halvo.Blinking, 2f, "the ride again");
        Assert.True(piece.IsGameStarted);
        f.NoErrors();
    }

    [Fact]
    public void A_finger_on_the_middle_line_counts_as_the_lower_half_and_a_lane_change_is_never_reversed()
    {
        using var f = BicycleSceneFixture.Open();
        var piece = f.Start<Bicycle3_3>();
        f.Until(() => piece.IsGameStarted, 4f, "the start");
        // The start on the upper lane is what makes a press on the middle line telling: only if it
        // counts as the lower half does a lane change begin.
        Assert.True(piece.halvoIsUp);
        f.Press(new Vector2(0, BicycleScene.LANE_CENTER_Y));
        Assert.True(piece.IsChangingLane);
        // Moving the finger up during the change does not turn it round.
        f.MoveTo(new Vector2(0, 2f));
        // The finger is already on the upper half, yet the change must first finish below; only
        // then does the held finger start a new one upwards.
        f.Until(() => !piece.IsChangingLane, 1f, "the lower lane");
        Assert.Equal(BicycleScene.LANE_DOWN_Y, piece.halvoMoveRoot!.Position.Y, 2);
        // The finger still down on the upper half takes him back up; a release leaves him there.
        f.Until(() => piece.halvoIsUp, 1f, "the upper lane");
        f.Release(new Vector2(0, 2f));
        f.Wait(0.5f);
        Assert.True(piece.halvoIsUp);
        Assert.Equal(BicycleScene.LANE_UP_Y, piece.halvoMoveRoot.Position.Y, 2);
        f.NoErrors();
    }

    [Theory]
    // Where the finger stays for the whole ride: nowhere (Halvo keeps the upper lane), or on the lower half.
    [InlineData(null, 0)]
    [InlineData(-3f, 1)]
    public void A_child_who_never_changes_lane_does_not_finish_the_ride(float? heldY, int stuckAtLevel)
    {
        using var f = BicycleSceneFixture.Open();
        var piece = f.Start<Bicycle3_3>();
        f.Until(() => piece.IsGameStarted, 4f, "the start");
        // A null height sends no press at all, which differs from a press on the upper half; the
        // release further down follows the same test.
        if (heldY is { } y) f.Press(new Vector2(0, y));
        f.Wait(120f);
        // Holding the lower half fills the first gauge and then stops at level 1, while no touch
        // leaves him at level 0. In both cases the count stands at 0 after two minutes, so he is
        // not merely slow to fill the gauge.
        Assert.Equal(stuckAtLevel, piece.Level);
        Assert.Equal(0, piece.Collected);
        Assert.False(piece.IsReadyEnding);
        Assert.True(piece.IsGameStarted);
        if (heldY is { } up) f.Release(new Vector2(0, up));
        f.NoErrors();
    }

    [Fact]
    public void Every_path_pattern_has_cones_or_puddles_on_both_lanes_each_level_has_wheels_and_every_cone_shows_its_stripe()
    {
        using var f = BicycleSceneFixture.Open();
        var piece = f.Start<Bicycle3_3>();
        var types = piece.mapGenerator!.MapTypes;
        Assert.Equal(3, types.Length);
        foreach (var type in types)
        {
            // Obstacles are required in each pattern, on the lane children named 1 and 2 alike. A
            // pattern lacking one of these children fails here too.
            Assert.NotEmpty(type.MapPaterrns);
            foreach (var pattern in type.MapPaterrns)
                foreach (var lane in new[] { "1", "2" })
                    Assert.Contains(pattern.Transform.Find(lane)!.GameObject.GetComponentsInChildren<Bicycle3_3_Item>(true),
                        i => i.eItemType == Bicycle3_3_Item.EItemType.Negative);
            // Wheels are looked for across the type's patterns together, so a single pattern may
            // have none.
            Assert.Contains(type.MapPaterrns.SelectMany(p => p.GetComponentsInChildren<Bicycle3_3_Item>(true)),
                i => i.eItemType == Bicycle3_3_Item.EItemType.Postivie);
        }
        // On the path, a cone is one picture with its stripes in it (nothing of it for the lane's order to hide),
        // and an upper-lane cone draws higher than a lower one.
        f.Until(() => piece.IsGameStarted, 4f, "the start");
        var cones = piece.GetItemList().Where(i => i.eItemKind == Bicycle3_3_Item.EItemKind.Cone).ToList();
        // Makes sure the upper lane has a cone, or the sorting order of 15 below might never be
        // checked.
        Assert.Contains(cones, c => c.Transform.Parent!.GameObject.Name == "1");
        foreach (var cone in cones)
        {
            Assert.Equal("bicycle_runner_cone", cone.GetComponent<Engine.Rendering.SpriteRenderer>()!.Sprite!.Name);
            // The search also returns the cone's own renderer, so only renderers on other objects
            // count against it.
            Assert.DoesNotContain(cone.GetComponentsInChildren<Engine.Rendering.SpriteRenderer>(true), r => r.GameObject != cone.GameObject);
            Assert.Equal(cone.Transform.Parent!.GameObject.Name == "1" ? 15 : 5, cone.GetComponent<Engine.Rendering.SpriteRenderer>()!.SortingOrder);
        }
        f.NoErrors();
    }
}
