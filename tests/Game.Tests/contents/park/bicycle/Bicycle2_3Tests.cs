using System.Numerics;
using Engine.Tweening;
using Game.Contents.Park.Bicycle;
using Xunit;

namespace Game.Tests.Contents.Park.Bicycle;

public class Bicycle2_3Tests
{
    /// <summary>A finger circling the wheel once at <paramref name="radius"/>, one frame per step; counter-clockwise
    /// when <paramref name="turn"/> is positive. Released at the end unless the wheel took it before.</summary>
    internal static void Circle(ParkSceneFixture f, Vector2 centre, float radius, int steps, float turn = 1f)
    {
        var start = centre + new Vector2(radius, 0);
        f.T.Runner.PointerMove(start);
        f.T.Runner.PointerDown(start);
        f.T.Runner.Frame();
        for (var i = 1; i <= steps; i++)
        {
            var a = turn * MathF.PI * 2f * i / steps;
            f.T.Runner.PointerMove(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
            f.T.Runner.Frame();
        }
        f.T.Runner.PointerUp(centre + new Vector2(radius, 0));
        f.T.Runner.Frame();
    }

    [Theory]
    [InlineData(1f, Bicycle2_3.LEFT_TWEEN_ID)]
    [InlineData(-1f, Bicycle2_3.RIGHT_TWEEN_ID)]
    public void A_circle_round_the_wheel_spins_it_the_way_the_finger_went(float turn, string tween)
    {
        using var f = BicycleSceneFixture.Open();
        var piece = f.Start<Bicycle2_3>();
        f.Until(() => piece.IsWheelStep, 3f, "the wheel step");
        var centre = ParkSceneFixture.At(piece.wheel!);
        // A drag of under a unit is too short to be a spin, however long it takes.
        f.Drag(centre + new Vector2(0.9f, 0), centre + new Vector2(0.9f, 0.8f), 20);
        Assert.True(piece.IsWheelStep);
        f.Until(() => piece.guideObjs[0]!.ActiveSelf, 20f, "the hint");
        Circle(f, centre, 1.1f, 14, turn);
        Assert.False(piece.IsWheelStep);
        Assert.True(f.World.Tweens().IsTweening(tween, alsoCheckIfPlaying: true), $"{tween} does not play");
        f.NoErrors();
    }

    [Theory]
    // Frames the finger moves: a flick of two frames is as good as a longer stroke.
    [InlineData(2)]
    [InlineData(4)]
    public void A_quick_flick_of_more_than_a_unit_on_the_wheel_counts_as_a_spin_however_short(int frames)
    {
        using var f = BicycleSceneFixture.Open();
        var piece = f.Start<Bicycle2_3>();
        f.Until(() => piece.IsWheelStep, 3f, "the wheel step");
        var centre = ParkSceneFixture.At(piece.wheel!);
        f.Drag(centre + new Vector2(0.9f, -0.3f), centre + new Vector2(-0.3f, 0.9f), frames);
        Assert.False(piece.IsWheelStep);
        Assert.True(f.World.Tweens().IsTweening(Bicycle2_3.LEFT_TWEEN_ID, alsoCheckIfPlaying: true), "the wheel does not turn");
        f.NoErrors();
    }

    [Fact]
    public void A_slow_circle_is_taken_as_a_spin_after_a_second_without_lifting_the_finger_and_the_brake_pull_ends_the_piece()
    {
        using var f = BicycleSceneFixture.Open();
        var piece = f.Start<Bicycle2_3>();
        f.Until(() => piece.IsWheelStep, 3f, "the wheel step");
        var centre = ParkSceneFixture.At(piece.wheel!);
        var start = centre + new Vector2(1.1f, 0);
        f.Press(start);
        for (var i = 1; i <= 60 && piece.IsWheelStep; i++)
            f.MoveTo(centre + new Vector2(MathF.Cos(i * 0.08f), MathF.Sin(i * 0.08f)) * 1.1f);
        Assert.False(piece.IsWheelStep);
        f.Release(centre);

        // The brake: a drag up of less than half a unit is not a pull; more is.
        var lever = piece.handle!;
        f.Until(() => ParkSceneFixture.Touchable(lever.UserInput), 4f, "the brake lever");
        Assert.Equal(1, piece.GuideIndex);
        var at = ParkSceneFixture.At(lever);
        f.Drag(at, at + new Vector2(0, 0.4f), 4);
        Assert.True(ParkSceneFixture.Touchable(lever.UserInput));
        f.Drag(at, at + new Vector2(0, 0.9f), 4);
        Assert.False(ParkSceneFixture.Touchable(lever.UserInput));
        // The lever's move reports the stopped wheel: the spin ends and the piece hands over.
        f.Until(() => !f.World.Tweens().IsTweening(Bicycle2_3.LEFT_TWEEN_ID), 1f, "the wheel to stop");
        f.Until(() => !f.Active<Bicycle2_3>(), 10f, "the saddle");
        f.NoErrors();
    }

    [Fact]
    public void The_time_of_every_press_on_the_wheel_adds_up_so_after_a_long_still_press_a_new_drag_is_taken_once_past_a_unit()
    {
        using var f = BicycleSceneFixture.Open();
        var piece = f.Start<Bicycle2_3>();
        f.Until(() => piece.IsWheelStep, 3f, "the wheel step");
        var centre = ParkSceneFixture.At(piece.wheel!);
        var rim = centre + new Vector2(1.1f, 0);
        // A finger resting on the wheel for over a second turns nothing, but its time counts.
        f.Press(rim);
        f.Wait(1.2f);
        f.Release(rim);
        Assert.True(piece.IsWheelStep);

        // A new slow circle, 0.11 units a frame: taken as a spin without lifting the finger as soon as it has
        // covered more than a unit, long before it has lasted a second of its own.
        f.Press(rim);
        var i = 1;
        for (; i < 45 && piece.IsWheelStep; i++) f.MoveTo(centre + new Vector2(MathF.Cos(i * 0.1f), MathF.Sin(i * 0.1f)) * 1.1f);
        Assert.False(piece.IsWheelStep);
        Assert.InRange(i, 10, 13);
        f.Release(centre);
        f.NoErrors();
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 1)]
    [InlineData(0f, 1f, 1f, 0f, -1)]
    [InlineData(1f, 0f, -1f, 0f, 0)]
    public void The_direction_measure_is_positive_counter_clockwise_negative_clockwise_and_zero_through_the_centre(float sx, float sy, float ex, float ey, int sign)
    {
        var centre = new Vector2(2f, -1f);
        var v = Bicycle2_3.CheckDragDirection(centre, centre + new Vector2(sx, sy), centre + new Vector2(ex, ey));
        Assert.Equal(sign, MathF.Sign(v));
    }
}
