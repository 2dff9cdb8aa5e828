using System.Numerics;
using Game.Contents.House.Livingroom;
using Xunit;

namespace Game.Tests.Contents.House.Livingroom;

public class LivingRoom1_2Tests
{
    /// <summary>The game waiting for the child, with knob <paramref name="index"/> and the drawer it shuts.</summary>
    static (LivingRoom1_2 Piece, Norva.UserInput Knob, Engine.Core.GameObject Drawer) Pushing(LivingRoomSceneFixture f, int index)
    {
        var piece = f.Start<LivingRoom1_2>();
        f.Until(() => piece.IsWaitingForGuide, 5f, "the knobs");
        var knob = piece.dragInputList[index];
        return (piece, knob, piece.drawerList.Single(d => d.Tag == knob.GameObject.Tag));
    }

    [Fact]
    public void A_knob_shuts_its_drawer_once_its_box_touches_the_closing_area_and_not_before()
    {
        using var f = new LivingRoomSceneFixture();
        var (piece, knob, drawer) = Pushing(f, 1);
        var from = LivingRoomSceneFixture.At(knob);
        var areaRight = piece.closeCheckArea!.Bounds.Max.X;
        var knobHalf = LivingRoom1_2.HAND_BOX.X / 2;

        // Short of the area: released, nothing happens; the knob can be pushed again.
        f.T.Runner.Drag(from, new Vector2(areaRight + knobHalf + 0.2f, from.Y), 6);
        f.T.Runner.RunSeconds(0.6f);
        Assert.Contains(drawer, piece.drawerList);
        Assert.True(knob.GameObject.ActiveSelf);

        // Grazing it with the knob's box is enough, the finger stays outside.
        var at = LivingRoomSceneFixture.At(knob);
        f.T.Runner.Drag(at, new Vector2(areaRight + knobHalf - 0.05f, at.Y), 6);
        Assert.DoesNotContain(drawer, piece.drawerList);
        Assert.False(knob.GameObject.ActiveSelf);
        f.T.Runner.RunSeconds(0.6f);
        Assert.Equal(LivingRoom1_2.DRAWER_CLOSED_X, drawer.Transform.LocalPosition.X, 2);
        Assert.Same(piece.closedDrawerRoot!.Transform, drawer.Transform.Parent);
        Assert.Empty(f.Errors);
    }

    [Theory]
    [InlineData(-1.5f)]   // the open drawer by the dresser's front
    [InlineData(-0.67f)]  // its knob
    [InlineData(0f)]      // the pushing hand
    public void A_drawer_pushed_in_its_whole_way_from_its_front_its_knob_or_the_hand_shuts(float fromHand)
    {
        using var f = new LivingRoomSceneFixture();
        var (piece, knob, drawer) = Pushing(f, 0);
        var hand = LivingRoomSceneFixture.At(knob);
        var press = hand + new Vector2(fromHand, 0);
        // The hand's box just past the closing area's right edge.
        var travel = hand.X - (piece.closeCheckArea!.Bounds.Max.X + LivingRoom1_2.HAND_BOX.X / 2) + 0.05f;

        // Half-way in, it stays open.
        f.T.Runner.Drag(press, press - new Vector2(travel / 2, 0), 6);
        f.T.Runner.RunSeconds(0.3f);
        Assert.Contains(drawer, piece.drawerList);

        f.T.Runner.Drag(press - new Vector2(travel / 2, 0), press - new Vector2(travel, 0), 6);
        Assert.DoesNotContain(drawer, piece.drawerList);
        Assert.Empty(f.Errors);
    }
}
