/*
 * Checks the bicycle check Bicycle2_1 and the tyre pump Bicycle2_2. Swipe pushes the pump's
 * handle, and the tests follow CanControl, which tells whether the pump accepts a push, and each
 * wheel's idx, which counts finished strokes. When the back tyre is full the pump moves to the
 * front one, so the wheels have to be worked in the order of wheelInfos.
 */
using System.Numerics;
using Game.Contents.Park.Bicycle;
using Xunit;

namespace Game.Tests.Contents.Park.Bicycle;

public class Bicycle2_2Tests
{
    /// <summary>A swipe down the pump of <paramref name="length"/> world units, from the top of its handle.</summary>
    static void Swipe(ParkSceneFixture f, Bicycle2_2 piece, float length)
    {
        // The handle's position is read anew for each swipe because the pump moves between tyres.
        // A negative length swipes upward: -1 ends one unit above the start.
        var top = ParkSceneFixture.At(piece.injector!.handleObj!);
        f.Drag(top, top - new Vector2(0, length), 8);
    }

    [Fact]
    public void A_tap_before_the_start_does_nothing_and_one_after_it_begins_the_check()
    {
        using var f = BicycleSceneFixture.Open();
        var piece = f.Start<Bicycle2_1>();
        var bicycle = piece.bicycle!;
        // Sent before the start, so it must leave IsGameStarted false; the same tap after the
        // arrow appears hides the arrow and locks the bicycle.
        f.Tap(ParkSceneFixture.At(bicycle));
        Assert.False(piece.IsGameStarted);
        f.Until(() => piece.arrowObj!.ActiveSelf, 3f, "the hint arrow");
        Assert.True(piece.IsGameStarted);
        f.Tap(ParkSceneFixture.At(bicycle));
        Assert.False(piece.arrowObj!.ActiveSelf);
        Assert.False(ParkSceneFixture.Touchable(bicycle.UserInput));
        f.Until(() => f.Active<Bicycle2_2>(), 3f, "the pump");
        f.NoErrors();
    }

    [Fact]
    public void Short_or_upward_swipes_do_nothing_and_three_pushes_fill_each_tyre_one_after_the_other()
    {
        using var f = BicycleSceneFixture.Open();
        var piece = f.Start<Bicycle2_2>();
        var pump = piece.injector!;
        f.Until(() => pump.CanControl, 3f, "the pump");
        var back = piece.wheelInfos[0];
        var startY = back.bottom!.Position.Y;

        // One swipe is too short and the other goes the wrong way. Neither may count as a stroke.
        Swipe(f, piece, 0.25f);
        Swipe(f, piece, -1f);
        Assert.Equal(0, back.idx);

        Swipe(f, piece, 1f);
        Assert.False(pump.CanControl);
        // A press while the handle moves is not remembered.
        Swipe(f, piece, 1f);
        f.Until(() => pump.CanControl, 2f, "the handle back up");
        // Two swipes were made but only one stroke is counted, which shows that the second was
        // dropped and not queued.
        Assert.Equal(1, back.idx);
        // The sprite trails the count by one: after stroke 1 the wheel shows stepSprs[0].
        Assert.Same(back.stepSprs[0], back.sRr!.Sprite);
        for (var k = 1; k < back.stepSprs.Length; k++)
        {
            Swipe(f, piece, 1f);
            f.Until(() => back.idx == k + 1, 2f, $"stroke {k + 1}");
        }
        // Each stroke lifts the wheel's bottom by 0.05, so three strokes raise it by 0.15. The
        // comparison is to three decimals.
        Assert.Equal(startY + 0.05f * back.stepSprs.Length, back.bottom.Position.Y, 3);
        Assert.False(pump.CanControl);

        // The pump moves to the front tyre a second later.
        var front = piece.wheelInfos[1];
        f.Until(() => pump.CanControl, 2f, "the front tyre");
        // The pump sits two levels below the wheel's spot, so its grandparent tells which tyre it
        // serves.
        Assert.Same(front.spot, pump.Transform.Parent!.Parent);
        for (var k = 0; k < front.stepSprs.Length; k++)
        {
            f.Until(() => pump.CanControl, 2f, "the pump ready");
            Swipe(f, piece, 1f);
            f.Until(() => front.idx == k + 1, 2f, $"front stroke {k + 1}");
        }
        f.Until(() => !f.Active<Bicycle2_2>(), 10f, "the wheel and brake");
        f.NoErrors();
    }

    [Fact]
    public void The_idle_hint_beside_each_tyre_points_down_the_way_the_handle_is_pushed()
    {
        using var f = BicycleSceneFixture.Open();
        var piece = f.Start<Bicycle2_2>();
        var pump = piece.injector!;
        foreach (var wheel in piece.wheelInfos)
        {
            // Nothing is touched while waiting, since this hint appears only when the player is
            // idle.
            f.Until(() => wheel.arrowObj!.ActiveSelf, 20f, "the idle hint");
            var arrow = wheel.arrowObj!.Transform;
            var head = arrow.Find("Head")!.Position;
            var tail = arrow.Find("Shaft")!.Position;
            Assert.True(head.Y < tail.Y - 0.3f, $"the arrow points from {tail} to {head}");
            // Level with the handle's travel, beside its grip.
            var grip = pump.handleObj!.Transform.Position;
            // With the grip at height 2, the arrow's head may lie between 1 and 2.5.
            Assert.InRange(head.Y, grip.Y - 1f, grip.Y + 0.5f);
            Assert.True(MathF.Abs(head.X - grip.X) > 0.8f, "the arrow covers the grip");
            // Finishes the strokes this tyre still needs, starting from its current count, because
            // the pump goes on to the next tyre only when this one is full.
            for (var k = wheel.idx; k < wheel.stepSprs.Length; k++)
            {
                f.Until(() => pump.CanControl, 3f, "the pump ready");
                Swipe(f, piece, 1f);
                f.Until(() => wheel.idx == k + 1, 2f, $"stroke {k + 1}");
            }
        }
        f.NoErrors();
    }
}
