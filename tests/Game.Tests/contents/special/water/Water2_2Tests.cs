/*
 * Checks the warm-up gauge from a single tap to a full charge. A tap starts an exercise and earns
 * one point, which drains once Sarni has rested for a while; after that the gauge is filled
 * through WaterPlay.WarmUp, and the full gauge locks her input, plays the ending and hands over.
 */
using Game.Contents.Special.Water;
using Game.Tests.Contents.Special.Common;
using Xunit;

namespace Game.Tests.Contents.Special.WaterTopic;

public class Water2_2Tests
{
    [Fact]
    public void A_tap_earns_one_point_that_drains_away_after_the_rest_and_a_held_finger_fills_the_gauge()
    {
        using var f = WaterSceneFixture.Open();
        var game = f.Start<Water2_2>();
        var gauge = game.sliderUI!;
        Assert.False(SituationSceneFixture.Touchable(game.sarni!.UserInput));
        f.Until(() => SituationSceneFixture.Touchable(game.sarni!.UserInput), 2f, "Sarni to press");

        var body = SituationSceneFixture.Body(game.sarni!);
        f.Tap(body);
        Assert.Equal(1f, gauge.Value(), 3);
        Assert.StartsWith(Water2_2.SARNI_ANIM_ROOT + "/exercise_", game.sarni!.CurrentAnimationName());
        // A press while she exercises adds nothing.
        f.Tap(body);
        Assert.Equal(1f, gauge.Value(), 3);
        f.Until(() => game.sarni!.CurrentAnimationName() == Water2_2.IdleAnim, 3f, "Sarni resting");
        // Still short of the rest that the drain waits for, so the point must be intact; within
        // the next 2 s it has to fall to 0.
        f.Wait(0.9f);
        Assert.Equal(1f, gauge.Value(), 3);
        f.Until(() => gauge.Value() <= 0f, 2f, "the gauge drained");

        WaterPlay.WarmUp(f, game);
        Assert.True(gauge.IsFullCharged());
        Assert.False(game.sarni!.UserInput!.Interatable);
        Assert.Equal(Water2_2.SARNI_ANIM_ROOT + "/ending", game.sarni.CurrentAnimationName());
        f.Until(() => game.nextGame!.ActiveSelf, 5f, "the tube-or-jacket game");
        Assert.Empty(f.Errors);
    }
}
