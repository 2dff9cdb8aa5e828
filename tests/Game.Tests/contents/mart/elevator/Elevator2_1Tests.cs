/*
 * Tests the prank game in the elevator: one rider at a time pranks, a tap on that rider stops the
 * prank and raises the gauge, and a full gauge leads to Elevator3_1. Pending counts riders with a
 * prank outstanding, while Pranking and StopPranks from ElevatorTouches find the current prankster
 * and play the game through. Timing and rider numbers are changed through the fixture's data or
 * the Start callback, before play begins, so that delays and endings can be predicted.
 */
using Engine.Core;
using Game.Contents.Mart.Elevator;
using Game.Framework;
using Norva.Module.Sound;
using Xunit;
using static Game.Tests.Contents.Mart.Elevator.ElevatorTouches;

namespace Game.Tests.Contents.Mart.Elevator;

public class Elevator2_1Tests
{
    static int Pending(Elevator2_1 game) => game.characters.Count(c => c.IsJokePending);

    [Fact]
    public void A_rider_not_pranking_is_not_stopped_and_between_a_stop_and_its_line_no_rider_can_be_pressed()
    {
        using var f = new ElevatorSceneFixture();
        var game = f.Start<Elevator2_1>();
        f.Until(() => Pranking(game) != null, 20f, "a prank");
        var pranking = Pranking(game)!;
        var calm = game.characters.First(c => c != pranking);
        f.Tap(BodyOf(calm));
        Assert.False(calm.Die);
        Assert.Equal(0f, game.gauge!.Value(), 4);
        // The useless tap must neither cancel the prank nor schedule another one.
        Assert.Equal(1, Pending(game));

        f.Tap(BodyOf(pranking));
        Assert.True(pranking.Die);
        Assert.False(pranking.jokeMark!.ActiveSelf);
        Assert.Equal(1f, game.gauge.Value(), 4);
        Assert.All(game.characters, c => Assert.False(Touchable(c.NorvaObj!.UserInput)));
        Assert.Contains(pranking.narrSoundKey, f.Playing(EAudioType.Narration));
        // After the line the riders can be pressed again and the next prank is on its way.
        f.Until(() => game.characters.All(c => Touchable(c.NorvaObj!.UserInput)), 5f, "the line to end");
        // Exactly one: the stopped rider's prank is gone and its successor has been scheduled
        // once, not twice.
        Assert.Equal(1, Pending(game));
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Without_deviation_every_prank_starts_the_set_delay_after_it_was_scheduled()
    {
        using var f = new ElevatorSceneFixture();
        // With a deviation of 0 the wait is exactly the set delay, so a start 1.2 s after
        // scheduling can be asserted, give or take 0.1 s for frame steps.
        f.Data._jokeActionDealy = 1.2f;
        f.Data._jokeActionDealyDeviation = 0f;
        var game = f.Start<Elevator2_1>();
        f.Until(() => game.IsStartGame, 5f, "play");
        // The first prank is scheduled once the instruction has been said.
        Assert.True(game.LineLeft > 1f, "the instruction is not being said as play opens");
        Assert.Equal(0, Pending(game));
        f.Until(() => game.LineLeft == 0f, 10f, "the instruction to end");
        var scheduled = f.World.Time.Time;
        f.Until(() => Pranking(game) != null, 5f, "the first prank");
        Assert.True(MathF.Abs(f.World.Time.Time - scheduled - 1.2f) < 0.1f, $"{f.World.Time.Time - scheduled:0.00} s");

        f.Tap(BodyOf(Pranking(game)!));
        f.Until(() => game.characters.All(c => Touchable(c.NorvaObj!.UserInput)), 5f, "the line to end");
        // The clock restarts when the riders become touchable again, since the next prank is
        // scheduled at the end of the line and not at the tap.
        scheduled = f.World.Time.Time;
        f.Until(() => Pranking(game) != null, 5f, "the second prank");
        Assert.True(MathF.Abs(f.World.Time.Time - scheduled - 1.2f) < 0.1f, $"{f.World.Time.Time - scheduled:0.00} s");
    }

    [Fact]
    public void With_fewer_riders_than_the_gauge_needs_the_gauge_takes_the_riders_and_the_game_still_ends()
    {
        using var f = new ElevatorSceneFixture();
        // The riders are cut to two in the callback, and TargetCount must follow them. A target
        // left at the data's larger number could never be reached.
        var game = f.Start<Elevator2_1>(g => g.characters = g.characters.Take(2).ToArray());
        Assert.Equal(2, game.TargetCount);
        StopPranks(f.T, game, 30f);
        Assert.True(game.gauge!.IsFullCharged());
        Assert.Equal(2, game.characters.Count(c => c.Die));
        f.Until(() => f.Active<Elevator3_1>(), 20f, "the emergency call");
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void When_the_lines_cannot_play_the_game_goes_on_and_the_last_stop_schedules_no_further_prank()
    {
        using var f = new ElevatorSceneFixture();
        // Every rider's line missing: each ends on the next frame, well before the gauge has risen.
        f.RemoveSounds(k => k.StartsWith("narr_elevator_game2_0") && k != "narr_elevator_game2_01" && k != "narr_elevator_game2_08");
        // As many riders as the gauge needs, so the last stop leaves nobody to prank. Scheduling
        // once more at that point would log the message checked for below.
        var game = f.Start<Elevator2_1>(g => g.characters = g.characters.Take(f.Data.GaugeMaxCnt).ToArray());
        var warnings = new List<string>();
        f.World.Log.Written += r => warnings.Add(r.Message);
        StopPranks(f.T, game, 40f);
        f.T.Runner.RunSeconds(2f);
        Assert.All(game.characters, c => Assert.True(c.Die));
        Assert.Equal(0, Pending(game));
        Assert.DoesNotContain("no rider left to prank", warnings);
        f.Until(() => f.Active<Elevator3_1>(), 20f, "the emergency call");
        // Only the sound module telling of the missing lines.
        Assert.All(f.Errors, e => Assert.EndsWith(":: not exist key", e));
    }

    [Fact]
    public void A_skip_while_a_prank_is_coming_leaves_no_prank_sound_running_in_the_next_game()
    {
        using var f = new ElevatorSceneFixture();
        // Stored before the piece starts; the skip button is expected to be on show further down.
        f.World.Settings.SetInt("Elevator2_1_Elevator2_1", 1);
        // The prank is due while the game fades out.
        f.Data._jokeActionDealy = 2f;
        f.Data._jokeActionDealyDeviation = 0f;
        var game = f.Start<Elevator2_1>();
        f.Until(() => Pending(game) == 1, 15f, "a prank on its way");
        // One second into a delay of two, so the prank is still outstanding when skip is pressed.
        f.T.Runner.RunSeconds(1f);
        Assert.True(game.skipButton!.GameObject.ActiveSelf);
        f.PressScreen(ContentArt.SkipButtonPosition);
        f.Until(() => f.Active<Elevator3_1>() && !f.Active<Elevator2_1>(), 5f, "the emergency call");
        // Four seconds outlast what is left of the delay, so a prank that survived the skip would
        // have started by now and left a looping or playing effect.
        f.T.Runner.RunSeconds(4f);
        Assert.Equal(0, Pending(game));
        Assert.Empty(game.soundController!.LoopingKeys);
        Assert.DoesNotContain(f.Playing(EAudioType.Effect), k => k.StartsWith("eff_elevator_game2_"));
        Assert.Empty(f.Errors);
    }
}
