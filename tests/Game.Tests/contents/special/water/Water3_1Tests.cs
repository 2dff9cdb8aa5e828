using System.Numerics;
using Game.Contents.Special.Water;
using Game.Framework;
using Norva;
using Game.Tests.Contents.Special.Common;
using Xunit;

namespace Game.Tests.Contents.Special.WaterTopic;

public class Water3_1Tests
{
    /// <summary>Where a child presses to take <paramref name="buoy"/>: a point of it that no other buoy drifts
    /// over (the buoys drift at random, and a press where two overlap takes the one on top).</summary>
    internal static Vector2 Clear(SituationSceneFixture f, Water3_1 game, UserInput buoy)
    {
        Vector2? free = null;
        bool Found()
        {
            var c = SituationSceneFixture.At(buoy);
            // Over the buoy's 1.1-wide touch box, kept a frame's drift away from the others' boxes.
            for (var dy = 0f; dy <= 0.4f; dy += 0.1f)
                foreach (var sy in new[] { 1f, -1f })
                    for (var dx = 0f; dx <= 0.4f; dx += 0.1f)
                        foreach (var sx in new[] { 1f, -1f })
                        {
                            var p = c + new Vector2(sx * dx, sy * dy);
                            if (game.dragItemList.All(o => o == buoy || !o.Interatable
                                || MathF.Max(MathF.Abs(SituationSceneFixture.At(o).X - p.X), MathF.Abs(SituationSceneFixture.At(o).Y - p.Y)) > 0.65f))
                            {
                                free = p;
                                return true;
                            }
                        }
            return false;
        }
        f.Until(Found, 10f, $"{buoy.Name} clear of the others");
        return free!.Value;
    }

    [Fact]
    public void A_buoy_let_go_off_the_line_glides_back_to_where_it_was_picked_up_and_drifts_on_a_taken_spot_is_no_drop()
    {
        using var f = WaterSceneFixture.Open();
        f.World.Random.InitState(44);
        var game = f.Start<Water3_1>();
        f.Wait(1f);
        var buoy = game.dragItemList[0];
        var spots = game.goalList.ToList();
        Assert.All(spots, s => Assert.False(s.GameObject.ActiveSelf));
        var press = Clear(f, game, buoy);
        var picked = SituationSceneFixture.At(buoy);
        Assert.NotEqual(WaterScene.BuoyAt[0], picked);

        // Held: the spots show; let go in open water: back to where it was picked up, not to its scene place.
        f.T.Runner.PointerMove(press);
        f.T.Runner.PointerDown(press);
        f.T.Runner.Frame();
        Assert.True(buoy.IsClicked, "another buoy was taken");
        Assert.All(spots, s => Assert.True(s.GameObject.ActiveSelf));
        f.T.Runner.PointerMove(new Vector2(0f, -0.6f));
        f.T.Runner.Frame();
        f.T.Runner.PointerUp(new Vector2(0f, -0.6f));
        f.T.Runner.Frame();
        Assert.All(spots, s => Assert.False(s.GameObject.ActiveSelf));
        Assert.False(buoy.Interatable);
        f.Until(() => buoy.Interatable, 2f, "the buoy back");
        Assert.True(Vector3.Distance(buoy.StartPosition, new Vector3(picked, 0f)) < 0.01f);
        Assert.True(buoy.GetComponent<MoveRandomInBoundary>()!.IsPlaying);

        // Onto the first spot: it stays there; another buoy let go on the same spot goes back.
        f.Drag(Clear(f, game, buoy), SituationSceneFixture.At(spots[0]));
        Assert.DoesNotContain(spots[0], game.goalList);
        f.Wait(0.5f);
        Assert.True(Vector2.Distance(SituationSceneFixture.At(buoy), SituationSceneFixture.At(spots[0])) < 0.01f);
        Assert.False(buoy.Interatable);
        var other = game.dragItemList[1];
        f.Drag(Clear(f, game, other), SituationSceneFixture.At(spots[0]));
        Assert.Equal(3, game.goalList.Count);
        f.Until(() => other.Interatable, 2f, "the second buoy back");
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_skip_during_the_closing_narration_is_not_followed_by_a_second_switch_that_cuts_the_fade_short()
    {
        using var f = WaterSceneFixture.Open();
        // Silent narration: the switch would come 1 s after the last buoy, inside the skip's 1.5 s fade.
        var game = f.Start<Water3_1>(g => { f.World.Settings.SetInt(g.ClearKey, 1); g.soundController!.gameSoundData!.Clear(); });
        var race = game.nextGame!;
        WaterPlay.PlaceBuoys(f, game);
        Assert.True(game.Finishing);
        Assert.True(game.skipButton!.GameObject.ActiveSelf);
        var screen = new Vector2(f.World.Screen.Width / 2f, f.World.Screen.Height / 2f) + ContentArt.SkipButtonPosition;
        f.T.Runner.PointerMoveScreen(screen);
        f.T.Runner.PointerDownScreen(screen);
        f.T.Runner.Frame();
        f.T.Runner.PointerUpScreen(screen);
        f.T.Runner.Frame();
        f.Until(() => race.ActiveSelf, 1f, "the race");
        f.Wait(1.1f);
        Assert.True(game.GameObject.ActiveSelf, "the buoy game still fading out");
        f.Until(() => !game.GameObject.ActiveSelf, 1f, "the fade's end");
        Assert.True(race.ActiveSelf);
    }

    [Fact]
    public void Without_a_skip_the_race_follows_the_closing_narration_at_once_without_a_fade()
    {
        using var f = WaterSceneFixture.Open();
        var game = f.Start<Water3_1>();
        WaterPlay.PlaceBuoys(f, game);
        f.Until(() => game.nextGame!.ActiveSelf, 12f, "the race");
        Assert.False(game.GameObject.ActiveSelf);
    }
}
