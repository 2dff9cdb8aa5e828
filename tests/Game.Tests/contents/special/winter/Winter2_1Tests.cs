/*
 * Plays the snowball game with falls under the test's control. All tests but the last start
 * Winter2_1 with NothingFalls, and those that need a hit use Land to put a chosen flake or bomb on
 * the ball; the next runner frame is the one in which it counts. They then compare the ball's
 * step, the gauge, the level, the input lock and Bumo's animation. The last test leaves the falls
 * running and watches how high the objects reach on screen.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Game.Contents.Special.Winter;
using Game.Tests.Contents.Special.Common;
using Game.Framework;
using Norva;
using Xunit;

namespace Game.Tests.Contents.Special.WinterTopic;

public class Winter2_1Tests
{
    /// <summary>Waits for the next live object of the generator and brings it down onto the ball (its fall stopped).</summary>
    static NorvaObject Land(SituationSceneFixture f, Winter2_1 piece, NorvaObjectGenerator generator)
    {
        NorvaObject? obj = null;
        // Runs frames until the generator has an object that is alive and has HP_DROP as its hp,
        // so a call may let time pass before it returns.
        f.Until(() => (obj = generator.activeList.FirstOrDefault(o => o.IsAlive() && o.hp == Winter2_1.HP_DROP)) != null, 10f, generator.Name);
        // Killed before the move, because a tween still running on the object could carry it off
        // the ball before the next frame.
        f.World.Tweens().Kill(obj!);
        obj!.Transform.Position = piece.snowball!.collisionCollider!.Transform.Position;
        return obj;
    }

    /// <summary>Nothing falls by itself: only what a test brings down lands.</summary>
    static void NothingFalls(Winter2_1 piece)
    {
        // Both ends of the speed range are zeroed in every level's row, so a level gained during a
        // test does not start the falls again. It is passed as the start callback so that the
        // sheet is changed before play.
        foreach (var level in piece.data!.sheet.snowball_levels) level.drop_speed_min = level.drop_speed_max = 0f;
    }

    [Fact]
    public void A_bomb_on_an_empty_gauge_takes_nothing_off_and_stuns_Bumo_for_half_a_second_then_a_flake_counts_again()
    {
        using var f = WinterSceneFixture.Open();
        var piece = f.Start<Winter2_1>(NothingFalls);
        var ball = piece.snowball!;
        f.Until(() => SituationSceneFixture.Touchable(ball.input), 3f, "the ball");
        var size = ball.ballPivot!.LocalScale.X;

        Land(f, piece, piece.bombGenerator!);
        f.T.Runner.Frame();
        Assert.Equal(0, ball.CurStep);
        Assert.InRange(piece.sliderUI!.Value(), -0.001f, 0.001f);
        Assert.Equal(size, ball.ballPivot.LocalScale.X, 3);
        Assert.False(ball.input!.Interatable);
        Assert.Equal("bomb", ball.bumo!.CurrentAnimationName());
        // Slightly longer than the half second of stun, so input and the idle animation must both
        // be back.
        f.Wait(0.55f);
        Assert.True(ball.input.Interatable);
        Assert.Equal("idle", ball.bumo.CurrentAnimationName());

        // The next flake brings the gauge to one, not back to zero.
        Land(f, piece, piece.snowGenerator!);
        f.T.Runner.Frame();
        Assert.Equal(1, ball.CurStep);
        Assert.Equal(1f, piece.sliderUI.Value(), 3);
        // The step and gauge are checked in the landing frame, but the ball is given time to grow
        // before its size is compared.
        f.Wait(0.4f);
        Assert.True(ball.ballPivot.LocalScale.X > size);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_stun_that_ends_after_the_gauge_is_full_leaves_the_ball_still_and_the_game_hands_over()
    {
        using var f = WinterSceneFixture.Open();
        // A gauge of 1 is filled by a single flake, which lets one frame hold both the win and the
        // stun.
        var piece = f.Start<Winter2_1>(p => { NothingFalls(p); p.data!.sheet.snowball.gauge_max = 1; });
        var ball = piece.snowball!;
        f.Until(() => SituationSceneFixture.Touchable(ball.input), 3f, "the ball");
        // A flake and a bomb land in the same frame: the flake fills the gauge, the bomb still stuns.
        var bomb = Land(f, piece, piece.bombGenerator!);
        var flake = Land(f, piece, piece.snowGenerator!);
        // Land can run frames while it waits for a flake, so the bomb is set on the flake's point
        // again just before the one frame that must see both.
        bomb.Transform.Position = flake.Transform.Position;
        f.T.Runner.Frame();
        Assert.True(piece.sliderUI!.IsFullCharged());
        Assert.Equal("bomb", ball.bumo!.CurrentAnimationName());
        f.Until(() => piece.Finished, 1f, "the full gauge");
        // Outlasts the half second of stun. The end of a stun normally unlocks the ball and
        // returns Bumo to idle, as the test above shows; after the finish it must do neither.
        f.Wait(0.6f);
        Assert.False(ball.input!.Interatable);
        Assert.Equal("ending", ball.bumo.CurrentAnimationName());
        f.Until(() => piece.nextGame!.ActiveSelf, 5f, "the snowman game");
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Passing_half_the_gauge_raises_the_level_and_a_later_bomb_does_not_lower_it()
    {
        using var f = WinterSceneFixture.Open();
        var piece = f.Start<Winter2_1>(NothingFalls);
        f.Until(() => SituationSceneFixture.Touchable(piece.snowball!.input), 3f, "the ball");
        Assert.Equal(0, piece.Level);
        var levels = piece.data!.Sheet.snowball_levels;
        // Each flake adds one to the gauge, and each gets its own frame to land before the next is
        // fetched.
        for (var i = 0; i < 5; i++)
        {
            Land(f, piece, piece.snowGenerator!);
            f.T.Runner.Frame();
        }
        f.Wait(0.4f);
        Assert.Equal(1, piece.Level);
        // The level is an index into the sheet's rows: level 1 must hand its bomb count to the
        // bomb generator and its interval to the snow generator.
        Assert.Equal(levels[1].bomb_count, piece.bombGenerator!.limit);
        Assert.Equal(levels[1].gen_interval, piece.snowGenerator!.genTime, 3);
        f.Wait(0.6f);
        Land(f, piece, piece.bombGenerator!);
        // Read after Land, which may run frames, and before the landing frame, so the difference
        // is the bomb's alone: with five flakes in, 5 goes to 4 while the level stays 1.
        var before = piece.sliderUI!.Value();
        f.T.Runner.Frame();
        Assert.Equal(before - 1f, piece.sliderUI.Value(), 3);
        Assert.Equal(1, piece.Level);
    }

    [Fact]
    public void Bumo_pushes_from_behind_the_way_the_ball_is_dragged()
    {
        using var f = WinterSceneFixture.Open();
        var piece = f.Start<Winter2_1>(NothingFalls);
        var ball = piece.snowball!;
        f.Until(() => SituationSceneFixture.Touchable(ball.input), 3f, "the ball");
        Assert.Equal(Snowball.EDirection.ToRight, ball.Direction);
        var from = SituationSceneFixture.At(ball);
        // The ball starts facing right, so dragging left first makes the change of direction
        // visible.
        f.Drag(from, from + new Vector2(-2f, 0f));
        Assert.Equal(Snowball.EDirection.ToLeft, ball.Direction);
        Assert.True(ball.bumo!.Transform.Position.X > ball.Transform.Position.X, "Bumo pushes from the right");
        Assert.Equal(from.Y, ball.Transform.Position.Y, 3);
        // The first drag moved the ball, so its position is read again; pressing at the old point
        // could miss it.
        from = SituationSceneFixture.At(ball);
        f.Drag(from, from + new Vector2(3f, 0f));
        Assert.Equal(Snowball.EDirection.ToRight, ball.Direction);
        Assert.True(ball.bumo.Transform.Position.X < ball.Transform.Position.X, "Bumo pushes from the left");
        Assert.Equal("idle", ball.bumo.CurrentAnimationName());
    }

    [Fact]
    public void What_falls_stays_below_the_gauge_and_its_caption()
    {
        using var f = WinterSceneFixture.Open();
        var piece = f.Start<Winter2_1>();
        var gauge = (Engine.UI.RectTransform)piece.sliderUI!.Transform;
        var canvas = gauge.GameObject.GetComponentInParent<Engine.UI.Canvas>()!;
        // The gauge's lower edge and the objects' tops are both taken as screen heights that grow
        // upwards, so staying below the gauge means top < bottom.
        var bottom = ScreenLayout.OnScreen(gauge, canvas).YMin;
        var camera = f.World.MainCamera!;
        var seen = 0;
        for (var frame = 0; frame < 60 * 8; frame++)
        {
            f.T.Runner.Frame();
            foreach (var g in new[] { piece.snowGenerator!, piece.bombGenerator! })
                foreach (var o in g.activeList.Where(o => o.IsAlive() && o.GameObject.ActiveInHierarchy))
                    foreach (var r in o.GameObject.GetComponentsInChildren<Engine.Rendering.Renderer>())
                    {
                        seen++;
                        var top = camera.WorldToScreenPoint(r.Bounds.Max).Y;
                        Assert.True(top < bottom, $"{o.Name}/{r.GameObject.Name} reaches {top:0} px, the gauge starts at {bottom:0} px");
                    }
        }
        // The checks sit inside loops that pass silently when no object is live, so this count
        // proves that something was really measured.
        Assert.True(seen > 0, "something fell");
        Assert.Empty(f.Errors);
    }
}
