/*
 * Runs the saddle check from Halvo's arrival to the route map. Two drags of 0.6 units start from
 * the same point, so only their direction differs: the upward one leaves height and touch as they
 * were, the downward one switches touch off and sends the saddle down.
 */
using System.Numerics;
using Game.Contents.Park.Bicycle;
using Xunit;

namespace Game.Tests.Contents.Park.Bicycle;

public class Bicycle2_4Tests
{
    [Fact]
    public void Halvo_walks_in_an_upward_drag_leaves_the_saddle_high_and_a_push_down_lowers_it_and_ends_the_check()
    {
        using var f = BicycleSceneFixture.Open();
        var piece = f.Start<Bicycle2_4>();
        var saddle = piece.saddle!;
        f.Until(() => piece.arrowVerticalObj!.ActiveSelf, 5f, "Halvo at the bicycle");
        Assert.Equal("idle", piece.halvo!.CurrentAnimationName());
        Assert.DoesNotContain("eff_step", piece.soundController!.LoopingKeys);
        f.Until(() => ParkSceneFixture.Touchable(saddle.UserInput), 3f, "the saddle");
        var high = saddle.Transform.LocalPosition.Y;
        var at = ParkSceneFixture.At(saddle);

        f.Drag(at, at + new Vector2(0, 0.6f), 4);
        Assert.True(ParkSceneFixture.Touchable(saddle.UserInput));
        Assert.Equal(high, saddle.Transform.LocalPosition.Y, 3);

        f.Drag(at, at - new Vector2(0, 0.6f), 4);
        Assert.False(ParkSceneFixture.Touchable(saddle.UserInput));
        // Touch is already off on release; the height is read half a second later, once the saddle
        // has had time to travel.
        f.Wait(0.5f);
        Assert.Equal(BicycleScene.SADDLE_LOW_Y, saddle.Transform.LocalPosition.Y, 2);
        f.Until(() => f.Active<Bicycle2_5>(), 8f, "the closing cut scene");
        f.Until(() => !f.Active<Bicycle2_5>(), 10f, "the route map");
        f.NoErrors();
    }
}
