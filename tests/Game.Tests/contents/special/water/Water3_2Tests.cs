/*
 * Plays the swimming race of the water topic in a built scene and reads the outcome from the
 * piece's own state. Each test opens a fixture and starts Water3_2, with a callback where the data
 * must be changed first. The race is then driven by single taps or by WaterPlay.SwimRace, which
 * taps on every tenth frame until a goal is counted and the screen input is shut. Waits come
 * before taps because a tap counts only once the screen input is touchable.
 */
using System.Numerics;
using Game.Contents.Special.Water;
using Game.Tests.Contents.Special.Common;
using Xunit;

namespace Game.Tests.Contents.Special.WaterTopic;

public class Water3_2Tests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 1)]
    [InlineData(2, 2)]
    public void The_stored_aid_outside_one_and_two_is_the_tube_and_Sarni_swims_with_the_one_chosen(int stored, int worn)
    {
        using var f = WaterSceneFixture.Open();
        // The value is planted through the start callback, and the next check reads the same
        // field, so 0 and 3 must be corrected to 1 in the data itself and not only when the aid is
        // shown.
        var game = f.Start<Water3_2>(g => g.data!.WearIndex = stored);
        Assert.Equal(worn, game.data!.WearIndex);
        Assert.Equal($"run_{worn}", game.sarni!.CurrentAnimationName());
        // WearIndex counts from 1 and aids from 0: worn 2 expects aids[1] shown and aids[2 - 2],
        // which is aids[0], hidden.
        Assert.True(game.aids[worn - 1]!.ActiveSelf);
        Assert.False(game.aids[2 - worn]!.ActiveSelf);
    }

    [Fact]
    public void The_goal_lies_in_Sarnis_own_lane_and_she_stays_in_it_to_the_goal()
    {
        using var f = WaterSceneFixture.Open();
        var game = f.Start<Water3_2>();
        var lane = game.sarni!.Transform.LocalPosition.Y;
        // The course root is not at world y 0: her world y would put the goal in another lane.
        Assert.NotEqual(lane, game.sarni.Transform.Position.Y, 2);
        Assert.Equal(lane, game.Goal.Y, 3);
        Assert.Equal(game.data!.SwimDistanceGoal, game.Goal.X, 3);
        WaterPlay.SwimRace(f, game);
        // Arrived this frame (her walk to the finish place has only just begun).
        Assert.InRange(game.sarni.Transform.LocalPosition.Y, lane - 0.05f, lane + 0.05f);
        // The range is lopsided: she may overshoot by up to 0.5 in the frame that counts the goal,
        // but may stop no more than 0.05 short.
        Assert.InRange(game.sarni.Transform.LocalPosition.X, game.Goal.X - 0.05f, game.Goal.X + 0.5f);
    }

    [Fact]
    public void Without_taps_Sarni_waits_at_the_start_while_the_rivals_finish_then_taps_bring_her_in_and_the_topic_ends()
    {
        using var f = WaterSceneFixture.Open();
        var game = f.Start<Water3_2>();
        // Taps before "go" do nothing.
        f.Wait(3f);
        f.Tap(Vector2.Zero);
        Assert.Equal(0f, game.CurrentSpeed, 3);
        f.Until(() => SituationSceneFixture.Touchable(game.screenInput), 15f, "the start signal");
        var start = game.sarni!.Transform.LocalPosition;
        f.Until(() => game.GoalCount >= 2, 40f, "both rivals at the goal");
        Assert.Equal(start.X, game.sarni.Transform.LocalPosition.X, 2);
        Assert.Equal("cheer_1", game.sarni.CurrentAnimationName());
        f.Wait(2f);
        Assert.Equal(game.bumoEndingSpot!.LocalPosition, game.bumo!.Transform.LocalPosition);

        // A tap: speed grows to the top and no further, then falls back to 0 without taps.
        f.Tap(Vector2.Zero);
        Assert.Equal("run_1", game.sarni.CurrentAnimationName());
        var top = game.data!.Sheet.swim.sarni_speed;
        var fastest = 0f;
        // The condition samples the speed on each check to keep the peak, and ends the run when
        // the speed is back at 0. It needs the tap to have raised the speed already, or it would
        // stop at once with a peak of 0 and fail the range below.
        Assert.True(f.T.Runner.RunUntil(() => { fastest = MathF.Max(fastest, game.CurrentSpeed); return game.CurrentSpeed <= 0f; }, 10f));
        Assert.InRange(fastest, top * 0.9f, top + 0.001f);
        Assert.Equal("idle_1", game.sarni.CurrentAnimationName());

        // GoalCount is already 2 here, so SwimRace ends only when the screen input is shut; the
        // count of 3 then shows that Sarni herself arrived.
        WaterPlay.SwimRace(f, game);
        Assert.Equal(3, game.GoalCount);
        f.Until(() => game.confetti!.ActiveSelf, 3f, "the confetti");
        Assert.Equal(-Water3_2.CAM_ENDING_X, game.gameRoot!.Position.X, 2);
        f.Until(() => game.nextGame!.ActiveSelf, 15f, "the ending");
        Assert.Equal("ending_1", game.sarni.CurrentAnimationName());
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Without_its_sounds_the_race_still_waits_out_the_goal_narration_and_hands_over()
    {
        using var f = WaterSceneFixture.Open();
        // With both sound tables emptied there is no clip to wait for, so a hand-over that hung on
        // a clip's end would run into the 30 second limit.
        var game = f.Start<Water3_2>(g => { g.soundController!.gameSoundData!.Clear(); g.soundController.expressionSoundData!.Clear(); });
        WaterPlay.SwimRace(f, game);
        f.Until(() => game.nextGame!.ActiveSelf, 30f, "the ending");
    }
}
