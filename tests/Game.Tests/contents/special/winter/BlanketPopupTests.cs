/*
 * Checks with simulated pointer moves that each half of the blanket is laid only by a long enough
 * drag on its own slant: down and right for the left half, down and left for the right half. The
 * one test opens the popup with a counting callback, covers left and then right, and waits for the
 * popup to close by itself.
 */
using System.Numerics;
using Game.Contents.Special.Winter;
using Game.Tests.Contents.Special.Common;
using Xunit;

namespace Game.Tests.Contents.Special.WinterTopic;

public class BlanketPopupTests
{
    [Fact]
    public void A_short_or_wrong_way_drag_places_nothing_and_turning_it_the_right_way_covers_the_half()
    {
        using var f = WinterSceneFixture.Open();
        var popup = f.Get<BlanketPopup>();
        var closed = 0;
        popup.Open(() => closed++);
        f.T.Runner.Frame();
        var r = f.T.Runner;
        var left = SituationSceneFixture.At(popup.dragInputList[BlanketPopup.LEFT]);

        // The direction is right but the length is only about 0.71; the accepted drag on the other
        // half measures about 1.70.
        f.Drag(left, left + new Vector2(0.5f, -0.5f));
        Assert.False(popup.IsCovered(BlanketPopup.LEFT));

        // Down and to the left on the left half: nothing; still held, turned down and to the right: on.
        r.PointerMove(left);
        r.PointerDown(left);
        r.Frame();
        for (var i = 1; i <= 6; i++) { r.PointerMove(left + new Vector2(-0.25f * i, -0.25f * i)); r.Frame(); }
        Assert.False(popup.IsCovered(BlanketPopup.LEFT));
        // Carries on from the last held point (-1.5, -1.5) without lifting the pointer: at i = 12
        // the offset is (2.1, -2.1), exactly where it is released.
        for (var i = 1; i <= 12; i++) { r.PointerMove(left + new Vector2(-1.5f + 0.3f * i, -1.5f - 0.05f * i)); r.Frame(); }
        r.PointerUp(left + new Vector2(2.1f, -2.1f));
        r.Frame();
        Assert.True(popup.IsCovered(BlanketPopup.LEFT));
        Assert.False(popup.IsAllClear);

        var right = SituationSceneFixture.At(popup.dragInputList[BlanketPopup.RIGHT]);
        f.Drag(right, right + new Vector2(1.2f, -1.2f));
        Assert.False(popup.IsCovered(BlanketPopup.RIGHT));
        f.Drag(right, right + new Vector2(-1.2f, -1.2f));
        Assert.True(popup.IsAllClear);
        Assert.Equal("ralex", popup.bumo!.CurrentAnimationName());
        // Covering both halves does not call back at once: the popup stays open briefly, then
        // closes within 1.6 seconds.
        Assert.Equal(0, closed);
        f.Until(() => closed == 1, 1.6f, "the popup to close");
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Empty(f.Errors);
    }
}
