/*
 * Checks the crossing game, where the traffic light decides what a touch does. ToStep2 sets the
 * length of each phase and plays up to the moment the crossing takes touches, so a test can pick
 * phases that hold the light in the state it needs. From there a held finger or the Go button
 * moves Halvo, and a refusal or a blinking light takes control away from the player, seen as
 * IsForcedMove. The last test leaves the light alone and looks only at the car's colours.
 */
using System.Numerics;
using Game.Contents.Park.Bicycle;
using Xunit;

namespace Game.Tests.Contents.Park.Bicycle;

public class Bicycle3_2Tests
{
    /// <summary>The crossing game with the light's phases set (seconds of green, blinking green, red), through step
    /// 1 (Halvo touched) to the crossing being touchable.</summary>
    static Bicycle3_2 ToStep2(ParkSceneFixture f, float green, float blink, float red)
    {
        var piece = f.Start<Bicycle3_2>(p =>
        {
            p.trafficLight!._greenLightDuration = green;
            p.trafficLight._greenLightBlinkDuration = blink;
            p.trafficLight._redLightDuration = red;
        });
        // Both conditions are needed: the tap must find Halvo touchable, and the circle must be
        // showing for its disappearance after the tap to mean anything.
        f.Until(() => ParkSceneFixture.Touchable(piece.halvo!.UserInput) && piece.guideCircleObj!.ActiveSelf, 10f, "step 1");
        f.Tap(ParkSceneFixture.Body(piece.halvo!));
        Assert.False(piece.guideCircleObj!.ActiveSelf);
        f.Until(() => ParkSceneFixture.Touchable(piece.crosswalkInput!.UserInput), 3f, "step 2");
        return piece;
    }

    /// <summary>
    /// Only x varies; the height stays on the line where the crossing takes touches.
    /// </summary>
    static Vector2 Crossing(Bicycle3_2 piece, float x) => new(x, BicycleScene.CrossingTouchAt.Y);

    [Fact]
    public void A_press_on_red_sends_Halvo_a_step_out_and_back_and_then_the_crossing_takes_touches_again()
    {
        using var f = BicycleSceneFixture.Open();
        // Green and blinking last 0.2 s together and red 30 s, so the light is soon red and stays
        // so through both refusals.
        var piece = ToStep2(f, 0.1f, 0.1f, 30f);
        f.Until(() => piece.trafficLight!.IsRed, 2f, "red");
        var x0 = piece.halvo!.Transform.Position.X;
        f.Tap(Crossing(piece, 0f));
        Assert.True(piece.IsForcedMove);
        Assert.False(ParkSceneFixture.Touchable(piece.crosswalkInput!.UserInput));
        // Samples him while he is still out; by the end of the forced move he is back at x0 and
        // the step would not show.
        f.Wait(0.3f);
        Assert.True(piece.halvo.Transform.Position.X > x0 + 0.5f, "Halvo does not step out");
        Assert.False(piece.IsRedLineBlinking);
        f.Until(() => !piece.IsForcedMove, 2f, "the way back");
        Assert.Equal(x0, piece.halvo.Transform.Position.X, 2);
        Assert.Equal("sad", piece.tavik!.CurrentAnimationName());
        // Touch returns only after the spoken refusal, so the limit is that line's length plus 2
        // s.
        f.Until(() => ParkSceneFixture.Touchable(piece.crosswalkInput.UserInput), Spoken.Length("narr_bicycle_game3_12") + 2f, "the crossing again");

        // The same refusal through the Go button also blinks the red line.
        f.T.Runner.Frame();
        f.Tap(ParkSceneFixture.At(piece.goButton!));
        Assert.True(piece.IsForcedMove);
        Assert.True(piece.IsRedLineBlinking);
        f.Until(() => !piece.IsForcedMove, 2f, "the way back");
        Assert.False(piece.IsRedLineBlinking);
        f.NoErrors();
    }

    [Fact]
    public void On_green_a_held_finger_walks_Halvo_a_release_stops_him_and_the_Go_button_takes_him_to_the_far_side()
    {
        using var f = BicycleSceneFixture.Open();
        // A green of 60 s outlasts the whole walk, so no change of light can interfere with it.
        var piece = ToStep2(f, 60f, 4f, 7f);
        var x0 = piece.halvo!.Transform.Position.X;
        f.Press(Crossing(piece, 0f));
        Assert.True(piece.IsWalking);
        f.Wait(1f);
        f.Release(Crossing(piece, 0f));
        Assert.False(piece.IsWalking);
        var x1 = piece.halvo.Transform.Position.X;
        // One second of holding must carry him 1.8 to 2.6 units, around 2.2 units a second.
        Assert.InRange(x1 - x0, 1.8f, 2.6f);
        f.Wait(0.5f);
        Assert.Equal(x1, piece.halvo.Transform.Position.X, 3);

        f.Tap(ParkSceneFixture.At(piece.goButton!));
        f.Until(() => !piece.IsGameStarted, 6f, "the far side");
        Assert.Equal(piece.FinishX, piece.halvo.Transform.Position.X, 2);
        // After the instruction still being said, then the praise.
        f.Until(() => !f.Active<Bicycle3_2>(), 25f, "the lane runner");
        f.NoErrors();
    }

    [Fact]
    public void When_the_light_blinks_before_half_way_Halvo_turns_back_with_the_red_line_and_past_half_he_hurries_on()
    {
        using var f = BicycleSceneFixture.Open();
        // Green lasts only 0.2 s, so the blink catches him near the start, and the 30 s of
        // blinking leave time for the whole way back.
        var piece = ToStep2(f, 0.2f, 30f, 7f);
        // Started on green (the light was set back to green for the press), he is a little way out when it blinks.
        piece.trafficLight!.StartTrafficLight();
        f.Press(Crossing(piece, 0f));
        Assert.True(piece.IsInCrosswalk);
        f.Until(() => piece.trafficLight.IsBlink, 1f, "the blink");
        // The wait ends as soon as the light reports the blink; one more frame lets the piece
        // react to it.
        f.T.Runner.Frame();
        Assert.True(piece.IsRedLineBlinking);
        Assert.True(piece.IsForcedMove);
        f.Release(Crossing(piece, 0f));
        f.Until(() => !piece.IsForcedMove, 3f, "the way back");
        Assert.Equal(piece.StartX, piece.halvo!.Transform.Position.X, 2);
        f.Until(() => ParkSceneFixture.Touchable(piece.crosswalkInput!.UserInput), Spoken.Length("narr_bicycle_game3_13") + 2f, "the crossing again");

        // Past half way when it blinks: he hurries on and the game ends.
        piece.trafficLight._greenLightDuration = 3f;
        piece.trafficLight.StartTrafficLight();
        // The Go button takes touches from the frame after it was switched on.
        f.T.Runner.Frame();
        f.Tap(ParkSceneFixture.At(piece.goButton!));
        f.Until(() => !piece.IsGameStarted, 8f, "the far side");
        Assert.Equal(piece.FinishX, piece.halvo.Transform.Position.X, 2);
        f.NoErrors();
    }

    [Fact]
    public void The_car_takes_its_colour_on_its_body_while_its_windows_and_lamps_keep_theirs()
    {
        using var f = BicycleSceneFixture.Open();
        var piece = f.Start<Bicycle3_2>();
        var car = piece.car!;
        var windows = car.Transform.Find("Windows")!.GameObject.GetComponent<Engine.Rendering.SpriteRenderer>()!;
        // Six picks in a row, each of which must tint the body and leave the windows white. The
        // windows must also sort above the body, or the body would cover them.
        for (var k = 0; k < 6; k++)
        {
            car.SetRanSkin();
            Assert.NotEqual(Engine.Mathematics.Color.White, car.bodyRenderer!.Color);
            Assert.Equal(Engine.Mathematics.Color.White, windows.Color);
            Assert.True(windows.SortingOrder > car.bodyRenderer.SortingOrder, "the body hides its windows");
        }
        f.NoErrors();
    }
}
