/*
 * Checks the lost-child opening on a bare test world, without the scene fixture, so that the
 * opening stays active and runs by itself. Both tests register and load the scene, then compare
 * the stranger's walk with elapsed time. One shows that the walk does not hold up the hand-over,
 * the other that it ends at its target.
 */
using System.Numerics;
using Engine.Diagnostics;
using Game.App;
using Game.Contents.Mart.Lostchild;
using Xunit;

namespace Game.Tests.Contents.Mart.Lostchild;

public class LostChildFrameTests
{
    [Fact]
    public void The_opening_hands_over_after_its_narration_even_while_the_stranger_still_walks()
    {
        using var t = new GameTestWorld();
        var errors = new List<string>();
        // Subscribed before anything is registered or loaded, so errors raised while the scene is
        // built are caught too.
        t.World.Log.Written += r => { if (r.Level == LogLevel.Error) errors.Add(r.Message); };
        GameBoot.Register(t.World);
        t.World.Scenes.Register(LostChildScene.SCENE_NAME, LostChildScene.Build);
        t.World.Scenes.LoadSceneImmediate(LostChildScene.SCENE_NAME);
        var opening = t.World.FindObjectsOfType<LostChildOpening>(true).Single();
        var stranger = opening.stranger!;
        // Far off: a 30 s walk at 2 units per second.
        stranger.Transform.Position = new Vector3(LostChildScene.StrangerTo.X - 60f, LostChildScene.StrangerTo.Y, 0f);
        t.Runner.Frame();
        Assert.Equal("walk", stranger.CurrentAnimationName());

        var next = opening.nextGame!;
        // The limit is the narration's length plus 4 s, which has to stay well below the 30 s walk
        // for the test to mean anything.
        Assert.True(t.Runner.RunUntil(() => next.ActiveSelf, Spoken.Length("narr_missing_op") + 4f), "the first game");
        Assert.Equal("walk", stranger.CurrentAnimationName());
        Assert.True(stranger.Transform.Position.X < LostChildScene.StrangerTo.X - 20f);
        Assert.Empty(errors);
    }

    [Fact]
    public void The_stranger_stops_and_stands_at_the_spot()
    {
        using var t = new GameTestWorld();
        GameBoot.Register(t.World);
        t.World.Scenes.Register(LostChildScene.SCENE_NAME, LostChildScene.Build);
        t.World.Scenes.LoadSceneImmediate(LostChildScene.SCENE_NAME);
        var opening = t.World.FindObjectsOfType<LostChildOpening>(true).Single();
        var distance = Vector2.Distance(LostChildScene.StrangerFrom, LostChildScene.StrangerTo);
        // Travel time is distance over speed, with 0.2 s to spare: 10 units at 2 units per second
        // would give 5.2 s.
        t.Runner.RunSeconds(distance / LostChildOpening.STRANGER_SPEED + 0.2f);
        var at = opening.stranger!.Transform.Position;
        Assert.True(Vector2.Distance(new Vector2(at.X, at.Y), LostChildScene.StrangerTo) < 0.01f);
        Assert.Equal("idle", opening.stranger.CurrentAnimationName());
    }
}
