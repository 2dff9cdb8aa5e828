/*
 * Plays the fetch game, in which the dog's mouth must meet a thrown ball. Instead of dragging,
 * most tests place the dog with MouthTo and wait for Flying before they chase or avoid the ball.
 * Others feed in their own PetData to check how the pace follows the catches and how unusable
 * values are handled. The rest look at the layout: the flights against the gauge, and the drag
 * hint against the ball, the last by reading recorded draw calls.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Tweening;
using Game.Contents.Park.Pet;
using Xunit;

namespace Game.Tests.Contents.Park.Pet;

public class Pet3_1Tests
{
    /// <summary>
    /// Builds fetch values from a goal and rows of (ratio, duration, interval), so that a test can
    /// state its pace in one line.
    /// </summary>
    static PetData Data(int max, params (int ratio, float duration, float interval)[] rows) => new()
    {
        _game3MaxPoint = max,
        _game3BalanceDatas = rows.Select(r => new PetData.Game3BalanceData { ratio = r.ratio, duration = r.duration, interval = r.interval }).ToArray(),
    };

    /// <summary>Puts the dog so that its mouth is at <paramref name="x"/> (its feet stay on the ground).</summary>
    static void MouthTo(Pet3_1 game, float x)
    {
        var dog = game.dog!.Transform;
        // The whole dog is shifted by what the mouth lacks. With the dog at 2, its mouth at 2.5
        // and x at 6, dx is 3.5: the dog goes to 5.5 and the mouth to 6. This needs a dogCollider
        // that moves with the dog.
        var dx = x - game.dogCollider!.Transform.Position.X;
        dog.Position += new Vector3(dx, 0, 0);
    }

    /// <summary>
    /// Both are needed: a ball that is hidden, or shown but not catchable, is not in flight for
    /// these tests.
    /// </summary>
    static bool Flying(Pet3_1 game) => game.ballObj!.ActiveInHierarchy && game.BallCatchable;

    [Fact]
    public void The_drag_hint_goes_once_the_child_takes_hold_of_the_dog()
    {
        using var f = new PetSceneFixture();
        var game = f.Start<Pet3_1>();
        f.Until(() => game.dog!.UserInput!.Interatable, 5f, "the dog to drag");
        Assert.True(game.dragHint!.ActiveInHierarchy);
        var at = PetSceneFixture.At(game.dog!);
        // The pointer goes down and up on one spot: taking hold is enough to end the hint, without
        // any drag.
        f.T.Runner.PointerDown(at);
        f.T.Runner.Frame();
        f.T.Runner.PointerUp(at);
        f.T.Runner.Frame();
        Assert.False(game.dragHint.ActiveInHierarchy);
    }

    [Fact]
    public void The_drag_hint_points_sideways_both_ways_as_the_dog_runs()
    {
        using var f = new PetSceneFixture();
        var game = f.Start<Pet3_1>();
        f.Until(() => game.dragHint!.ActiveInHierarchy, 5f, "the hint");
        // Each arrowhead's way: from its shaft to its tip.
        var ways = game.dragHint!.Transform.Children
            .Where(t => t.Find("Shaft") != null)
            .Select(t => Vector3.Normalize(t.Position - t.Find("Shaft")!.Position)).ToList();
        Assert.Equal(2, ways.Count);
        // The ways have length 1, so 0.1 in height allows a slant of about 6 degrees, and 0.9
        // across asks for a clear left or right.
        Assert.All(ways, w => Assert.True(MathF.Abs(w.Y) < 0.1f, $"an arrow points {w}, not sideways"));
        Assert.Contains(ways, w => w.X > 0.9f);
        Assert.Contains(ways, w => w.X < -0.9f);
    }

    [Fact]
    public void Every_flight_stays_under_the_catch_gauge_which_would_hide_the_ball()
    {
        using var f = new PetSceneFixture();
        var game = f.Start<Pet3_1>();
        // The gauge's lower edge on the view (design pixels from the middle, 100 a unit), less the ball's size there.
        var rect = (Engine.UI.RectTransform)game.gauge!.Transform;
        // With the gauge's middle at 400 and a height of 100, its lower edge is at 350, or 3.5
        // units; less 0.45 for the ball, a flight may rise to just under 3.05.
        var under = (rect.AnchoredPosition.Y - rect.SizeDelta.Y / 2) / 100f - 0.45f;
        foreach (var dir in game.ballDirs)
            Assert.True(dir.GetChild(0).Position.Y < under, $"a ball flies up to {dir.GetChild(0).Position.Y:0.00}, behind the gauge (under {under:0.00})");
    }

    [Fact]
    public void The_hidden_ball_of_the_last_catch_scores_nothing_before_the_next_flight_begins()
    {
        using var f = new PetSceneFixture();
        var game = f.Start<Pet3_1>();
        f.Until(() => Flying(game), 5f, "the first flight");
        // The dog waits right where the ball comes down and takes it.
        var ball = game.ballObj!.Transform;
        // The condition itself moves the dog under the ball at every check, so the dog follows the
        // ball until the catch is counted.
        f.Until(() => { MouthTo(game, ball.Position.X); return game.Catches == 1; }, 5f, "a catch");
        Assert.False(game.ballObj.ActiveInHierarchy);

        // The dog stays on the spot of the hidden ball; the next throw starts and its ball is not in the air yet.
        MouthTo(game, ball.Position.X);
        f.Until(() => game.tavik!.CurrentAnimationName() == "throw", 6f, "the next throw");
        var thrown = f.Now;
        // The wait stops 0.05 s short of THROW_DELAY, the last moment at which the old ball's
        // place could wrongly score while the dog stands on it.
        f.Until(() => f.Now - thrown >= Pet3_1.THROW_DELAY - 0.05f, 1f, "the throw delay");
        Assert.Equal(1, game.Catches);
        Assert.False(game.BallCatchable);
        Assert.False(game.ballObj.ActiveInHierarchy);
        f.Until(() => Flying(game), 1f, "the second flight");
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_missed_ball_costs_nothing_and_the_next_one_can_be_caught()
    {
        using var f = new PetSceneFixture();
        var game = f.Start<Pet3_1>();
        // The mouth is put at 6, out of the ball's way, so the first flight ends without a catch.
        MouthTo(game, 6f);
        f.Until(() => Flying(game), 5f, "the first flight");
        f.Until(() => !game.ballObj!.ActiveInHierarchy, 5f, "the ball down");
        Assert.Equal(0, game.Catches);
        Assert.False(game.BallCatchable);
        Assert.Equal(0f, game.gauge!.Value());

        f.Until(() => Flying(game), 5f, "the second flight");
        var ball = game.ballObj!.Transform;
        f.Until(() => { MouthTo(game, ball.Position.X); return game.Catches == 1; }, 5f, "a catch");
        Assert.Equal(1f, game.gauge.Value());
    }

    [Fact]
    public void Every_move_of_a_flight_carries_the_ball_so_ending_the_flight_stops_the_fall_too()
    {
        using var f = new PetSceneFixture();
        var game = f.Start<Pet3_1>();
        MouthTo(game, 6f);
        f.Until(() => Flying(game), 5f, "a flight");
        // Into the fall, past the rise.
        f.Wait(game.BallDuration * 0.333f + 0.2f);
        // The moves share the ball's InstanceId as their tween id. At a duration of 2.6 the wait
        // above is about 1.07 s, well into the fall, so a fall kept under another id would go on
        // after Kill and change the position below.
        var id = game.ballObj!.InstanceId;
        Assert.True(f.World.Tweens().IsTweening(id));
        f.World.Tweens().Kill(id);
        var at = game.ballObj.Transform.Position;
        f.Wait(0.3f);
        Assert.Equal(at, game.ballObj.Transform.Position);
    }

    [Theory]
    [InlineData(0, 0, 2.6f, 3.8f)]
    [InlineData(1, 0, 2.6f, 3.8f)]
    [InlineData(2, 1, 2.3f, 3.4f)]
    [InlineData(5, 2, 2.0f, 3.0f)]
    public void The_level_is_the_last_row_the_catches_have_reached(int catches, int level, float duration, float interval)
    {
        // The rows used here begin at 0, 2 and 4 catches: 1 catch stays in row 0, 2 reaches row 1
        // exactly, and 5 is past the start of row 2.
        using var f = new PetSceneFixture();
        var game = f.Start<Pet3_1>(p => p.data = Data(6, (0, 2.6f, 3.8f), (2, 2.3f, 3.4f), (4, 2.0f, 3.0f)));
        game.UpdateBallSpeed(catches);
        Assert.Equal(level, game.BalanceLevel);
        Assert.Equal(duration, game.BallDuration, 3);
        Assert.Equal(interval, game.BallInterval, 3);
        // The level never goes down.
        game.UpdateBallSpeed(0);
        Assert.Equal(level, game.BalanceLevel);
    }

    [Fact]
    public void Unusable_fetch_values_are_reported_and_the_game_still_throws_at_a_childs_pace()
    {
        using var f = new PetSceneFixture();
        // Three faults at once: a goal of 0, a first row that begins at 3, and a second row, index
        // 1, with no duration or interval.
        var game = f.Start<Pet3_1>(p => p.data = Data(0, (3, 2.2f, 3.2f), (5, 0f, 0f)));
        Assert.Contains(f.Errors, e => e.Contains("must start at ratio 0"));
        Assert.Contains(f.Errors, e => e.Contains("at least 1 catch"));
        Assert.Contains(f.Errors, e => e.Contains("row 1"));
        // The first row holds from the first ball; the goal is one catch.
        Assert.Equal(0, game.BalanceLevel);
        Assert.Equal(2.2f, game.BallDuration, 3);
        Assert.Equal(1, game.MaxPoint);
        f.Until(() => Flying(game), 5f, "a flight");
    }

    [Fact]
    public void The_shipped_fetch_values_are_sound()
    {
        using var f = new PetSceneFixture();
        var data = f.Get<Pet3_1>().data!;
        // Game3Problems lists what is wrong with the values, so an empty list means that none of
        // its checks objects.
        Assert.Empty(data.Game3Problems());
        // A ball lands before the next throw can end its flight.
        Assert.All(data.Game3BalanceDatas, r => Assert.True(r.interval > r.duration + Pet3_1.THROW_DELAY));
    }

    [Fact]
    public void The_last_catch_stops_the_throws_and_the_game_hands_over_once_the_dog_has_caught_it()
    {
        using var f = new PetSceneFixture();
        // A goal of one catch makes the first catch the last.
        var game = f.Start<Pet3_1>(p => p.data = Data(1, (0, 2f, 3f)));
        f.Until(() => Flying(game), 5f, "a flight");
        var ball = game.ballObj!.Transform;
        f.Until(() => { MouthTo(game, ball.Position.X); return game.Catches == 1; }, 5f, "the catch");
        Assert.True(game.gauge!.IsFullCharged());
        Assert.Equal("catch", game.dog!.CurrentAnimationName());
        // Throws are counted at the catch and again at the ending; the same number shows that none
        // was started in between.
        var throws = f.Played.Count(p => p.EndsWith("eff_animal_game3_throw"));
        f.Until(() => f.Get<PetEnding>().GameObject.ActiveSelf, 15f, "the ending");
        Assert.Equal(throws, f.Played.Count(p => p.EndsWith("eff_animal_game3_throw")));
        Assert.Contains("NARRATION narr_animal_game3_02", f.Played);
        Assert.Empty(f.Errors);
    }

    [Theory]
    // The dog's mouth under each place a ball can land.
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_drag_hint_never_hides_the_falling_ball_nor_the_spot_where_the_dog_catches_it(int landing)
    {
        using var f = new PetSceneFixture();
        // The recorder takes the place of a screen: the render system draws into it, so the test
        // can ask what lies on top at a point.
        var recorder = new RecordingGraphics();
        f.World.AddSystem(new RenderSystem(f.World, recorder));
        var game = f.Start<Pet3_1>();
        // Under each ballDirs entry, child 0 is the top of the flight and child 1 the landing
        // place.
        var top = game.ballDirs[landing].GetChild(0).Position;
        var land = game.ballDirs[landing].GetChild(1).Position;
        MouthTo(game, land.X);
        f.T.Runner.Frame();
        var camera = f.World.FindObjectsOfType<Camera>().First();
        bool HintAt(Vector3 world)
        {
            var p = camera.WorldToScreenPoint(world);
            // The index is negative when nothing is drawn at the point. The hint is known by its
            // colour alone, so anything else on top in that colour would count as the hint too.
            var i = recorder.TopmostAt(new Vector2(p.X, p.Y));
            return i >= 0 && recorder.Calls[i].Color == Game.Framework.Kit.ContentArt.Hint;
        }
        // The spot of the catch: a ball's width round where it comes down.
        for (var a = 0; a < 12; a++)
            for (var r = 0f; r <= 0.45f; r += 0.15f)
            {
                // Twelve directions 30 degrees apart, at growing distances from the landing place:
                // a = 3 with r = 0.3 gives the point 0.3 straight above it.
                var at = land + new Vector3(MathF.Cos(a * MathF.PI / 6), MathF.Sin(a * MathF.PI / 6), 0) * r;
                Assert.False(HintAt(at), $"the hint covers the catch at ({at.X:0.00}, {at.Y:0.00})");
            }
        // The ball on its way down from the top of its flight.
        var ball = game.ballObj!;
        // The ball is shown and moved by hand, so the fall can be sampled at chosen points without
        // waiting for a throw in this direction.
        ball.SetActive(true);
        ball.Transform.LocalScale = Vector3.One;
        for (var t = 0f; t <= 1f; t += 0.05f)
        {
            ball.Transform.Position = Vector3.Lerp(top, land, t);
            // A frame has to be drawn after each move, or the recorder would still hold the
            // picture with the ball in its previous place.
            f.T.Runner.Frame();
            Assert.False(HintAt(ball.Transform.Position), $"the hint hides the ball at ({ball.Transform.Position.X:0.00}, {ball.Transform.Position.Y:0.00})");
        }
        Assert.Empty(f.Errors);
    }
}
