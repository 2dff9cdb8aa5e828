/*
 * Plays the gear game Bicycle1_1, first with a wrong drop and then with each sticker on its own
 * part, and checks the stickers, the success count and Halvo's skeleton.
 */
using Game.Contents.Park.Bicycle;
using Xunit;

namespace Game.Tests.Contents.Park.Bicycle;

public class Bicycle1_1Tests
{
    [Fact]
    public void A_sticker_dropped_on_another_part_flies_back_and_each_on_its_own_part_puts_the_gear_on()
    {
        using var f = BicycleSceneFixture.Open();
        var piece = f.Start<Bicycle1_1>();
        var stickers = piece.stickers;
        Assert.All(stickers, s => Assert.False(ParkSceneFixture.Touchable(s.Input)));
        f.Until(() => stickers.All(BicycleSceneFixture.OnBar), 5f, "the sticker bar");

        // A wrong drop: the first sticker on another part's drop area.
        var first = stickers[0];
        // Picks a part that is sure to differ from the first sticker's own: knee if that is head,
        // otherwise head.
        var other = stickers.First(s => s.Name == (first.Name == "head" ? "knee" : "head"));
        var home = ParkSceneFixture.At(first);
        f.Drag(home, BicycleSceneFixture.DropPlace(piece, other));
        Assert.True(first.GameObject.ActiveSelf);
        Assert.False(ParkSceneFixture.Touchable(first.Input));
        // One "eff_return" for one return.
        Assert.Equal(1, Norva.Module.Sound.SoundManager.Instance.EffectOverlapCount("eff_return"));
        // Being still more than one unit from home right after the drop proves that the sticker
        // flies back over time instead of jumping.
        Assert.True(System.Numerics.Vector2.Distance(home, ParkSceneFixture.At(first)) > 1f, "the sticker is home at once");
        f.Until(() => BicycleSceneFixture.OnBar(first), 1f, "the sticker back on the bar");
        Assert.True(System.Numerics.Vector2.Distance(home, ParkSceneFixture.At(first)) < 0.01f);
        Assert.Equal(0, piece.SuccessCount);

        // Each sticker on its own part.
        foreach (var sticker in stickers)
        {
            // A sticker that fits is switched off at once, so no wait is needed before the next
            // drag.
            f.Drag(ParkSceneFixture.At(sticker), BicycleSceneFixture.DropPlace(piece, sticker));
            Assert.False(sticker.GameObject.ActiveSelf, $"{sticker.Name} did not stick");
        }
        Assert.Equal(4, piece.SuccessCount);
        var skeleton = piece.halvo!.Anim!.Skeleton;
        // The gear shows as attachments in the skeleton's slots, and the line_head slot must be
        // empty once the helmet is on.
        Assert.Equal("helmet", skeleton.FindSlot("helmet")!.AttachmentName);
        Assert.Equal("knee_pad", skeleton.FindSlot("knee_r")!.AttachmentName);
        Assert.Null(skeleton.FindSlot("line_head")!.AttachmentName);
        f.Until(() => !f.Active<Bicycle1_1>(), 14f, "the next piece");
        f.NoErrors();
    }
}
