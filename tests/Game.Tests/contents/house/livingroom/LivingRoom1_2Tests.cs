using System.Numerics;
using Game.Contents.House.Livingroom;
using Xunit;

namespace Game.Tests.Contents.House.Livingroom;

public class LivingRoom1_2Tests
{
    [Fact]
    public void A_knob_shuts_its_drawer_once_its_box_touches_the_closing_area_and_not_before()
    {
        using var f = new LivingRoomSceneFixture();
        var piece = f.Start<LivingRoom1_2>();
        f.Until(() => piece.IsWaitingForGuide, 5f, "the knobs");
        var knob = piece.dragInputList[1];
        var drawer = piece.drawerList.Single(d => d.Tag == knob.GameObject.Tag);
        var from = LivingRoomSceneFixture.At(knob);
        var areaRight = piece.closeCheckArea!.Bounds.Max.X;
        var knobHalf = knob.TouchCollider!.Bounds.Extents.X;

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
}
