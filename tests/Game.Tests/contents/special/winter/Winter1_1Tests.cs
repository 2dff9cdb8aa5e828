/*
 * Drives the dressing and warming games with drags and reads the result from Bumo's skeleton,
 * where an emptied slot has a null attachment name. Both tests end by waiting for the following
 * piece to become active, so they cover the hand-over as well as the picture.
 */
using Game.Contents.Special.Winter;
using Game.Framework;
using Game.Tests.Contents.Special.Common;
using Xunit;
using static Game.Tests.Contents.Special.Common.SituationSceneFixture;
using static Game.Tests.Contents.ContentSceneFixture;

namespace Game.Tests.Contents.Special.WinterTopic;

/// <summary>The winter dressing game and the warming-item game as the scene builds them.</summary>
public class Winter1_1Tests
{
    [Fact]
    public void Summer_clothes_go_back_and_each_warm_piece_shows_on_Bumo_then_the_snowball_follows()
    {
        using var f = WinterSceneFixture.Open();
        var piece = f.Start<Winter1_1>();
        var bumo = piece.bumo!;
        var skeleton = bumo.Anim!.Skeleton;
        // Starting from bare slots matters: attachments found in these slots later can only have
        // come from the dressing.
        Assert.All(Winter1_1.ClearedSlots, s => Assert.Null(skeleton.FindSlot(s)!.AttachmentName));

        foreach (var wrong in piece.dragClotheList.Where(i => i.GameObject.Tag != GameTag.Correct))
        {
            f.Until(() => Touchable(wrong), 10f, wrong.Name);
            // Home is measured only after the item is touchable, so it is the resting place the
            // item must come back to, within 0.05.
            var home = At(wrong);
            f.Drag(home, Body(bumo));
            Assert.Equal("cry", bumo.CurrentAnimationName());
            f.Until(() => Touchable(wrong) && System.Numerics.Vector2.Distance(At(wrong), home) < 0.05f, 3f, wrong.Name + " back in its place");
        }
        Assert.Equal(0, piece.CorrectCount);

        WinterGames.DressBumo(f, piece);
        Assert.Equal(piece.TotalCorrectCount, piece.CorrectCount);
        // All rows are checked together at the end, so a later garment that emptied an earlier
        // one's slot would fail here.
        foreach (var row in piece.data!.BumoSlotInfos)
            Assert.All(row.AttachmentInfos, a => Assert.Equal(a.attachmentName, skeleton.FindSlot(a.slotName)!.AttachmentName));
        f.Until(() => f.Active<Winter2_1>(), 15f, "the snowball game");
    }

    [Fact]
    public void The_hot_cup_shows_Bumo_without_his_blanket_and_the_choice_hands_over_to_the_heater()
    {
        using var f = WinterSceneFixture.Open();
        var piece = f.Start<Winter3_2>();
        WinterGames.WarmBumo(f, piece, Winter3_2.ITEM_HOTCUP);
        var skeleton = piece.hotcupPopup!.bumo!.Anim!.Skeleton;
        // A slot this skeleton does not have counts as empty here, while the dressing test above
        // requires its slots to exist.
        Assert.All(HotCupPopup.WinterEmptiedSlots, s => Assert.Null(skeleton.FindSlot(s)?.AttachmentName));
        Assert.False(piece.blanketPopup!.GameObject.ActiveSelf);
        f.Until(() => f.Active<Winter4_Opening>(), 15f, "the heater's step");
    }
}
