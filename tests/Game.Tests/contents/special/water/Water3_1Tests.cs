using System.Numerics;
using Game.Contents.Special.Water;
using Game.Framework;
using Game.Tests.Contents.Special.Common;
using Xunit;

namespace Game.Tests.Contents.Special.WaterTopic;

public class Water3_1Tests
{
    [Fact]
    public void A_buoy_let_go_off_the_line_glides_back_to_where_it_was_picked_up_and_drifts_on_a_taken_spot_is_no_drop()
    {
        using var f = WaterSceneFixture.Open();
        // The buoys drift at random: one fixed draw, so the drags meet them the same way on every run.
        f.World.Random.InitState(1);
        var game = f.Start<Water3_1>();
        f.Wait(1f);
        var buoy = game.dragItemList[0];
        var spots = game.goalList.ToList();
        Assert.All(spots, s => Assert.False(s.GameObject.ActiveSelf));
        var picked = SituationSceneFixture.At(buoy);
        Assert.NotEqual(WaterScene.BuoyAt[0], picked);

        // Held: the spots show; let go in open water: back to where it was picked up, not to its scene place.
        f.T.Runner.PointerMove(picked);
        f.T.Runner.PointerDown(picked);
        f.T.Runner.Frame();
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
        f.Drag(SituationSceneFixture.At(buoy), SituationSceneFixture.At(spots[0]));
        Assert.DoesNotContain(spots[0], game.goalList);
        f.Wait(0.5f);
        Assert.True(Vector2.Distance(SituationSceneFixture.At(buoy), SituationSceneFixture.At(spots[0])) < 0.01f);
        Assert.False(buoy.Interatable);
        var other = game.dragItemList[1];
        f.Drag(SituationSceneFixture.At(other), SituationSceneFixture.At(spots[0]));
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
        f.Until(() => game.nextGame!.ActiveSelf, 6f, "the race");
        Assert.False(game.GameObject.ActiveSelf);
    }
}
