/*
 * Tests the elevator-choosing game, from Tavik's walk-in through the choice and the hint to the up
 * button that leads into Elevator2_1. The ElevatorInfo given to the fixture fixes which icon is
 * the destination, while the world's random state decides where that icon lands. Taps count once
 * IsGameStart is true, so tests that choose an elevator wait for it first, partly through
 * StartChoosing. Positions and touchability are read with the helpers of ElevatorTouches.
 */
using Engine.Core;
using Game.App;
using Game.Contents.Mart.Elevator;
using Game.Framework;
using Norva.Module.Sound;
using Xunit;
using static Game.Tests.Contents.Mart.Elevator.ElevatorTouches;

namespace Game.Tests.Contents.Mart.Elevator;

public class Elevator1_1Tests
{
    /// <summary>
    /// Returns the game at the point where a choice is accepted. The optional setUp is passed on to
    /// the fixture's Start, for changes to the piece.
    /// </summary>
    static Elevator1_1 StartChoosing(ElevatorSceneFixture f, Action<Elevator1_1>? setUp = null)
    {
        var game = f.Start(setUp);
        f.Until(() => game.IsGameStart, 10f, "Tavik to arrive");
        return game;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_elevator_with_the_destination_icon_is_the_answer_wherever_the_shuffle_puts_it(int icon)
    {
        // Collects where the answer stood in six runs, seeded 0 to 5. The seeds are fixed, so the
        // outcome repeats from one test run to the next, and more than one name in the set proves
        // that the shuffle moves the answer.
        var places = new HashSet<string>();
        for (var run = 0; run < 6; run++)
        {
            using var f = new ElevatorSceneFixture(new ElevatorInfo(0, icon));
            // A draw of its own each run: the shuffle is seen to move the answer, in every run alike.
            f.World.Random.InitState(run);
            var game = f.Start<Elevator1_1>();
            var answer = Assert.Single(game.elevators, e => e.isCorrect);
            Assert.Same(answer, game.AnswerElevator);
            Assert.Same(game.displaySprs[icon], answer.displaySRr!.Sprite);
            // The bubble and the elevator display use two separate sprite lists, and the same
            // index must pick the matching entry in both.
            Assert.Same(game.iconSprs[icon], game.talkSprite!.Sprite);
            // Every icon shows on one elevator.
            Assert.Equal(game.displaySprs.Count, game.elevators.Select(e => e.displaySRr!.Sprite).Distinct().Count());
            places.Add(answer.GameObject.Name);
            Assert.Empty(f.Errors);
        }
        Assert.True(places.Count > 1, "the answer stood at the same elevator in every run");
    }

    [Fact]
    public void Taps_before_Tavik_arrives_do_nothing_and_a_wrong_elevator_only_gets_a_wrong_mark()
    {
        using var f = new ElevatorSceneFixture(new ElevatorInfo(0, 2));
        var game = f.Start<Elevator1_1>();
        var wrong = game.elevators.First(e => !e.isCorrect);
        // Even the right elevator is tapped too early here, so the refusal can come only from the
        // timing, not from the choice.
        f.Tap(At(game.AnswerElevator!.norvaObj!));
        Assert.Null(game.SelectedElevator);
        Assert.True(game.CanTavikMove);

        f.Until(() => game.IsGameStart, 10f, "Tavik to arrive");
        var x = game.tavik!.Transform.Position.X;
        f.Tap(At(wrong.norvaRightObj!));
        Assert.NotEmpty(f.World.FindObjectsOfType<Sign>());
        // A second is given to let a walk begin if the wrong tap had started one; the position
        // check below would then fail.
        f.T.Runner.RunSeconds(1f);
        Assert.True(game.CanTavikMove);
        Assert.Null(game.SelectedElevator);
        Assert.True(MathF.Abs(game.tavik.Transform.Position.X - x) < 0.01f);
        Assert.True(game.IsWaitingForGuide);

        // The game goes on: the right one is still chosen.
        f.Tap(At(game.AnswerElevator.norvaObj!));
        Assert.Same(game.AnswerElevator, game.SelectedElevator);
        Assert.All(game.elevators, e => Assert.False(Touchable(e.norvaObj!.UserInput)));
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void After_a_shown_hint_is_cancelled_by_a_wrong_tap_the_bubble_stays_on_screen()
    {
        using var f = new ElevatorSceneFixture(new ElevatorInfo(0, 1));
        var game = StartChoosing(f);
        var wrong = game.elevators.First(e => !e.isCorrect);
        // A wrong tap before the hint leaves the bubble where it is.
        f.Tap(At(wrong.norvaObj!));
        Assert.True(game.talkObj!.ActiveSelf);

        f.Until(() => game.ShowedGuide, 20f, "the hint");
        Assert.True(game.AnswerElevator!.circlePoint!.ActiveSelf);
        Assert.Equal("cheer", game.tavik!.CurrentAnimationName());
        f.Tap(At(wrong.norvaObj!));
        Assert.True(game.talkObj.ActiveSelf);
        // Full scale is checked as well as the active flag, because a bubble shrunk to nothing
        // would still count as active.
        Assert.True(MathF.Abs(game.talkObj.Transform.LocalScale.X - 1f) < 1e-4f);
        Assert.False(game.AnswerElevator.circlePoint.ActiveSelf);
        Assert.Equal("idle", game.tavik.CurrentAnimationName());
        // And the hint comes back after another idle spell.
        f.Until(() => game.ShowedGuide, 6f, "the hint again");
        Assert.Empty(f.Errors);
    }

    [Theory]
    [InlineData("0", new[] { 3f, 3.5f }, 3f)]
    [InlineData("1", new[] { 3f, 3.5f }, 3.5f)]
    // Past the list's end: its last speed, not a crash.
    [InlineData("7", new[] { 3f, 3.5f }, 3.5f)]
    // No number, or no list: the walking-in speed.
    [InlineData("left", new[] { 3f, 3.5f }, 2.5f)]
    [InlineData("-1", new[] { 3f, 3.5f }, 2.5f)]
    [InlineData("0", new float[0], 2.5f)]
    public void Tavik_speed_comes_from_the_elevator_name_bounded_to_the_list(string name, float[] speeds, float expected)
    {
        // The piece is fetched without being started, as SpeedTo needs just the data and the name.
        // The walking-in speed of 2.5 differs from both list speeds, so a fallback cannot be
        // mistaken for a list entry.
        using var f = new ElevatorSceneFixture();
        var game = f.Get<Elevator1_1>();
        f.Data._tavikMoveSpeeds = speeds;
        f.Data._tavikEnterMoveSpeed = 2.5f;
        var elevator = game.elevators[0];
        elevator.GameObject.Name = name;
        Assert.Equal(expected, game.SpeedTo(elevator), 4);
    }

    [Fact]
    public void Tavik_walks_to_the_chosen_elevator_at_its_own_speed_and_the_up_button_is_heard_while_sounds_are_held_back()
    {
        using var f = new ElevatorSceneFixture(new ElevatorInfo(0, 0));
        var game = StartChoosing(f);
        var answer = game.AnswerElevator!;
        // Time and distance are taken before the tap, while Tavik still stands at his waiting
        // place. The expected walk is distance over speed: 7 units at 3.5 would take 2 s, with
        // 0.15 s allowed either way.
        var start = f.World.Time.Time;
        var distance = MathF.Abs(answer.Transform.Position.X - game.tavik!.Transform.Position.X);
        f.Tap(At(answer.norvaObj!));
        f.Until(() => game.tavik.CurrentAnimationName() == "idle_b", 10f, "Tavik at the elevator");
        var took = f.World.Time.Time - start;
        var expected = distance / game.SpeedTo(answer);
        Assert.True(MathF.Abs(took - expected) < 0.15f, $"walk took {took:0.00} s, expected {expected:0.00} s");

        f.Until(() => Touchable(answer.upBtn!.UserInput), 10f, "the up button");
        // Lit as the line asks for it, not after: a child pressing it then is answered.
        Assert.True(game.LineLeft > 1f, "the up button lit only after its line");
        // The flag is on just for the press and the sound check. It is turned off again before the
        // run continues to the next game.
        GameManager.Instance.gameChanging = true;
        f.Tap(At(answer.upBtn!));
        Assert.Contains("eff_elevator_game1_ending_open", f.Playing(EAudioType.Effect));
        GameManager.Instance.gameChanging = false;
        Assert.False(Touchable(answer.upBtn!.UserInput));
        f.Until(() => f.Active<Elevator2_1>(), 20f, "the prank game");
        Assert.Empty(f.Errors);
    }
}
