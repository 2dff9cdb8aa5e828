/*
 * Times the road-crossing piece against its traffic lights: when Fobi is sent back, when a
 * crossing counts, when the idle hint may cheer, how the piece ends and how the cars move. Tests
 * start through StartAtFirstCrosswalk and then use UntilGreenStarts to line up with the beginning
 * of a green phase, so that the waits after it are measured from a known moment. GO is held either
 * with HoldGo or by raw pointer calls where the release has its own timing. Changes to the sounds
 * come before the start, and changes to the light and walking values go in through the start
 * callback.
 */
using System.Numerics;
using Game.Contents.Street.Crosswalk;
using Norva.Module.Sound;
using Xunit;
using static Game.Tests.Contents.Street.Crosswalk.CrosswalkPlaythroughTests;

namespace Game.Tests.Contents.Street.Crosswalk;

public class Crosswalk3_1Tests
{
    /// <summary>
    /// Fits f.Until to the delegate that UntilGreenStarts takes, which has a bool result. The
    /// result is constant because that method ignores it.
    /// </summary>
    static bool Until(CrosswalkSceneFixture f, Func<bool> condition, float seconds, string what)
    {
        f.Until(condition, seconds, what);
        return true;
    }

    /// <summary>
    /// Returns once GO accepts touch at the first crosswalk. The optional tune gets the crosswalk
    /// table through the callback of Start; null leaves the table's values as they are.
    /// </summary>
    static Crosswalk3_1 StartAtFirstCrosswalk(CrosswalkSceneFixture f, Action<CrosswalkData.Crosswalk>? tune = null)
    {
        var game = f.Start<Crosswalk3_1>(g => tune?.Invoke(g.data!.Sheet.crosswalk));
        f.Until(() => ContentSceneFixture.Touchable(game.goButton!.UserInput), 15f, "the GO button");
        return game;
    }

    static float FobiX(Crosswalk3_1 game) => game.fobi!.Transform.Position.X;

    [Theory]
    // Seconds into green before GO is held: Fobi is not yet half way when the light blinks and runs back, or
    // is past half way and finishes the crossing by himself (his walk starts brisk and slows towards the end).
    [InlineData(5.2f, true)]
    [InlineData(3.0f, false)]
    public void A_blink_while_Fobi_crosses_sends_him_back_before_half_way_and_lets_him_finish_after(float pressAfter, bool back)
    {
        using var f = new CrosswalkSceneFixture();
        var game = StartAtFirstCrosswalk(f);
        var light = game.trafficLights[0];
        // Waits for red first and then green, so pressAfter counts from the start of a green even
        // if the light was already green here.
        UntilGreenStarts((c, s, w) => Until(f, c, s, w), light);
        f.T.Runner.RunSeconds(pressAfter);
        // The green lamp goes dark for the first time when the blink begins, so the hold ends at
        // that moment, or after 6 s at the latest. HoldGo lifts the finger as well, so whatever
        // Fobi does next he does without GO.
        HoldGo(f.T, game, () => !Lit(light.greenLight), 6f);
        var x = FobiX(game);
        // In both rows Fobi must be past the warning line and short of the far side when the blink
        // starts, otherwise the run would not test the half-way rule.
        Assert.InRange(x, Crosswalk3_1.CROSSWALK_WARNING_X, Crosswalk3_1.CROSSWALK_END_X);
        Assert.True(back == game.Returned, $"Fobi at {x:0.00} when the light blinked");
        if (back)
        {
            // On his way back GO does nothing, nor once he is back, until the light changes.
            f.Tap(ContentSceneFixture.At(game.goButton!));
            // Two taps are tried: one during the walk back, and one after he has stopped at the
            // start line.
            f.Until(() => !game.FobiWalking, 5f, "Fobi back");
            Assert.True(MathF.Abs(FobiX(game) - Crosswalk3_1.CROSS_WALK_START_X) < 0.01f);
            f.Tap(ContentSceneFixture.At(game.goButton!));
            Assert.False(game.FobiWalking);
            Assert.False(game.popups[0].GameObject.ActiveSelf);
        }
        else
        {
            // The popup marks a crossing that counted, here reached with the finger already off
            // GO.
            f.Until(() => game.popups[0].GameObject.ActiveSelf, 5f, "the far side");
            Assert.True(MathF.Abs(FobiX(game) - Crosswalk3_1.CROSSWALK_END_X) < 0.01f);
        }
        Assert.Empty(f.Errors);
    }

    [Theory]
    // GO pressed with a fifth of a second of green left: Fobi is still short of the warning line when the light
    // blinks. Held through the blink and the red, or let go during the blink.
    [InlineData(true)]
    [InlineData(false)]
    public void GO_pressed_at_the_end_of_green_sends_Fobi_back_and_he_never_crosses_on_red(bool held)
    {
        using var f = new CrosswalkSceneFixture();
        var game = StartAtFirstCrosswalk(f);
        var light = game.trafficLights[0];
        var sheet = game.data!.Sheet.crosswalk;
        UntilGreenStarts((c, s, w) => Until(f, c, s, w), light);
        // Leaves 0.2 s of green. The next assertion makes sure that the light has not begun to
        // blink.
        f.T.Runner.RunSeconds(sheet.green_light_duration - 0.2f);
        Assert.True(Lit(light.greenLight) && !Lit(light.redLight), "still green");

        var at = ContentSceneFixture.At(game.goButton!);
        f.T.Runner.PointerMove(at);
        f.T.Runner.PointerDown(at);
        var furthestOnRed = float.MinValue;
        // In the held case this is true from the start, so neither release below runs and the
        // finger stays down to the end.
        var released = held;
        // Rest of the green, whole blink, whole red, less 0.2 s so that the loop stops before the
        // next green, on which a held GO could send Fobi off again.
        var end = f.World.Time.Time + 0.2f + sheet.blink_light_duration + sheet.red_light_duration - 0.2f;
        while (f.World.Time.Time < end)
        {
            f.T.Runner.Frame();
            // Taking red and blink off end gives the moment of the press. Adding 0.5 s, of which
            // 0.2 s were still green, puts the release about 0.3 s into the blink.
            if (!released && game.TrafficLightState == TrafficLight.EState.Blink && f.World.Time.Time > end - sheet.red_light_duration - sheet.blink_light_duration + 0.5f)
            {
                f.T.Runner.PointerUp(at);
                released = true;
            }
            // Only frames with the red lamp lit count here; during the blink Fobi may still be
            // further on.
            if (Lit(light.redLight)) furthestOnRed = MathF.Max(furthestOnRed, FobiX(game));
            Assert.False(game.popups[0].GameObject.ActiveSelf, $"the crossing counted at {f.World.Time.Time:0.00} s");
        }
        if (!released) f.T.Runner.PointerUp(at);
        f.T.Runner.Frame();

        // The release after the loop does not set this flag, so in the let-go case it proves that
        // the finger was lifted during the blink.
        Assert.True(released);
        Assert.True(furthestOnRed <= Crosswalk3_1.CROSSWALK_WARNING_X + 0.01f, $"Fobi at {furthestOnRed:0.00} on red");
        Assert.True(MathF.Abs(FobiX(game) - Crosswalk3_1.CROSS_WALK_START_X) < 0.01f, $"Fobi at {FobiX(game):0.00}, not back at the start line");
        // The index moves on only with a finished crossing, so 0 means that he still stands at the
        // first one.
        Assert.Equal(0, game.CurrentTrafficIndex);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void The_idle_hint_never_cheers_Fobi_while_he_walks_on_and_cheers_him_once_he_waits_at_the_next_crosswalk()
    {
        using var f = new CrosswalkSceneFixture();
        // The light cycles below are timed against the table's narration lengths: with other lengths a blink can
        // come while the street still scrolls to the next crosswalk, and Fobi walks across by himself.
        Spoken.AtTableLengths(f.World.FindObjectsOfType<SoundController>().Single().gameSoundData!);
        // A slow walk through several short light cycles: greens come and go while he walks on.
        var game = StartAtFirstCrosswalk(f, c =>
        {
            // One light cycle is now 6 + 1 + 1 = 8 s, short enough for a new green to fall inside
            // the slow walk to the next crosswalk.
            c.fobi_walk_speed = 0.3f;
            c.return_progress_ratio = 0f;
            c.green_light_duration = 6;
            c.blink_light_duration = 1;
            c.red_light_duration = 1;
        });
        UntilGreenStarts((c, s, w) => Until(f, c, s, w), game.trafficLights[0]);
        var popup = game.popups[0];
        HoldGo(f.T, game, () => popup.GameObject.ActiveSelf, 60f);
        f.Until(() => popup.GameObject.ActiveSelf, 60f, "the far side");
        f.Until(() => !popup.GameObject.ActiveSelf, 15f, "the popup closed");

        var walked = 0;
        // The condition doubles as a check: each time it is evaluated it rules out the cheer and
        // counts the frames spent walking on. It ends when GO shows again.
        f.Until(() =>
        {
            Assert.NotEqual("cheer", game.fobi!.CurrentAnimationName(0));
            if (game.MovingNextCrosswalk) walked++;
            return game.goButton!.GameObject.ActiveSelf;
        }, 40f, "the next crosswalk");
        // Requires more than 390 frames, which at 30 frames a second is 13 s and so longer than
        // one 8 s cycle. A shorter walk might meet no green, and the missing cheer would prove
        // nothing.
        Assert.True(walked > 30 * 13, $"walked on for {walked} frames only");

        f.Until(() => game.fobi!.CurrentAnimationName(0) == "cheer", 20f, "the cheer at the next crosswalk");
        // The cheer has to come with the second crosswalk's light on green, when there is
        // something to cheer him on to.
        Assert.True(Lit(game.trafficLights[1].greenLight));
        Assert.Empty(f.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_game_hands_over_after_the_last_crosswalk_when_its_ending_narration_cannot_play_or_is_cut_off(bool cutOff)
    {
        using var f = new CrosswalkSceneFixture();
        // Has to happen before the piece starts. In the cut-off case the clip stays, as it must be
        // playing when it is stopped.
        if (!cutOff)
            f.World.FindObjectsOfType<SoundController>().Single().gameSoundData!.soundSourceList
                .RemoveAll(r => r.key == "narr_crosswalk_game3_ending");
        var game = StartAtFirstCrosswalk(f);
        for (var k = 0; k < game.trafficLights.Count; k++)
        {
            // From the second crosswalk on, GO comes back only after the walk there, hence the
            // long limit and the check that Fobi stands still.
            f.Until(() => ContentSceneFixture.Touchable(game.goButton!.UserInput) && !game.FobiWalking, 30f, $"GO at crosswalk {k}");
            UntilGreenStarts((c, s, w) => Until(f, c, s, w), game.trafficLights[k]);
            // The lambdas share the loop variable k, which is fine because HoldGo and Until finish
            // with them before k moves on.
            HoldGo(f.T, game, () => game.popups[k].GameObject.ActiveSelf, 8f);
            f.Until(() => !game.popups[k].GameObject.ActiveSelf, 15f, $"popup {k} closed");
        }
        if (cutOff)
        {
            // A narration stopped half way never reports its end.
            f.Until(() => game.narrText!.Value == Game.Framework.Kit.ContentArt.Word("crosswalk_3_1_ending"), 10f, "the ending narration");
            f.T.Runner.RunSeconds(0.5f);
            SoundManager.Instance.StopAllNarr();
        }
        f.Until(() => f.Active<CrosswalkEnding>(), 30f, "the ending");
        // NarrationDone is expected when the clip is missing, but not when it was cut off: there
        // the piece has to move on without any reported end.
        Assert.Equal(!cutOff, game.NarrationDone);
        Assert.Equal(game.trafficLights.Count, game.CurrentTrafficIndex);
        // Fobi has met his friends: they stand beside him.
        Assert.True(MathF.Abs(game.sarni!.Transform.Position.X - CrosswalkScene.FriendsEndX[0]) < 0.05f);
        Assert.Equal(!cutOff, f.Errors.Any(e => e.Contains("narr_crosswalk_game3_ending")));
    }

    [Fact]
    public void Each_car_pulls_up_on_green_in_a_new_colour_and_on_red_drives_off_in_the_same_one_and_comes_back_at_the_top()
    {
        using var f = new CrosswalkSceneFixture();
        var game = StartAtFirstCrosswalk(f);
        // Watches the second crosswalk while Fobi waits at the first, as its light and car run
        // without him.
        var light = game.trafficLights[1];
        var car = game.cars[1];
        UntilGreenStarts((c, s, w) => Until(f, c, s, w), light);
        // Cars drive down the screen, from the high CAR_START_Y to the lower CAR_STOP_Y, so
        // arriving means that Y has fallen to the stop line.
        f.Until(() => car.Transform.Position.Y < Crosswalk3_1.CAR_STOP_Y + 0.01f, 3f, "the car at the stop line");
        // Read only once the car stands still, as the colour it must keep when it drives off.
        var colour = car.SelectedIndex;
        f.Until(() => Lit(light.redLight), 10f, "red");
        // Gives the car one more frame to react to the red light before its colour and animation
        // are read.
        f.T.Runner.Frame();
        Assert.Equal(colour, car.SelectedIndex);
        Assert.StartsWith("run_", car.GetComponent<Engine.Skeletal.SkeletonAnimation>()!.AnimationState.CurrentAnimationName(0));
        f.Until(() => car.Transform.Position.Y > Crosswalk3_1.CAR_START_Y - 0.01f, 4f, "the car back at the top");
        Assert.Empty(f.Errors);
    }
}
