/*
 * Gives items to the friends room by room and checks refusals, room changes and Gundo's walk. The
 * helpers find an item by its tag, wait until a room is ready and drag an item onto the friend of
 * that room. Rooms must be played in order, because a correct gift is what moves RoomStep on. The
 * walk is followed through the world's tweens under GUNDO_ID, which shows whether he is walking
 * without measuring his position.
 */
using System.Numerics;
using Engine.Tweening;
using Game.Contents.House.Floornoise;
using Game.Framework;
using Norva;
using Xunit;

namespace Game.Tests.Contents.House.Floornoise;

public class Floornoise3_1Tests
{
    /// <summary>
    /// Single throws when no item or more than one carries the tag, so each tag used here must be
    /// unique in dragItemList.
    /// </summary>
    static UserInput Item(Floornoise3_1 piece, string tag) => piece.dragItemList.Single(i => i.GameObject.Tag == tag);

    /// <summary>
    /// The room number alone is not enough: the items must be touchable too. The "Untagged" drum
    /// serves as the probe because it is never accepted in these tests and so stays in play from
    /// room to room.
    /// </summary>
    static void UntilRoom(FloornoiseSceneFixture f, Floornoise3_1 piece, int room) =>
        f.Until(() => piece.RoomStep == room && FloornoiseSceneFixture.Touchable(Item(piece, "Untagged")), 15f, $"room {room} ready");

    /// <summary>
    /// The room index picks the friend who receives the item, and steps sets how many moves the
    /// drag is spread over; fewer steps let the next action come while an earlier item is still
    /// flying.
    /// </summary>
    static void Give(FloornoiseSceneFixture f, Floornoise3_1 piece, int room, string tag, int steps = 12)
    {
        var friend = piece.characterList[room];
        f.Drag(FloornoiseSceneFixture.At(Item(piece, tag)), FloornoiseSceneFixture.Body(friend), steps);
    }

    [Fact]
    public void A_wrong_item_earns_a_sign_and_flies_back_untouchable_and_one_still_flying_during_a_room_change_waits_for_the_panel()
    {
        using var f = new FloornoiseSceneFixture();
        var piece = f.Start<Floornoise3_1>();
        UntilRoom(f, piece, 0);
        var drum = Item(piece, "Untagged");
        // A local position is measured from the parent, so it stays valid as the drum's home while
        // the panel slides.
        var slot = drum.Transform.LocalPosition;

        // The noisy drum for Tavik: refused.
        Give(f, piece, 0, "Untagged", steps: 3);
        Assert.NotEmpty(f.World.FindObjectsOfType<Sign>());
        Assert.Equal("sad", piece.characterList[0].CurrentAnimationName());
        Assert.False(drum.Interatable, "the drum can be pressed while it flies back");

        // While it flies home the child gives Tavik his soft ball: the room changes.
        Give(f, piece, 0, "Tavik", steps: 2);
        Assert.False(Item(piece, "Tavik").GameObject.ActiveSelf);
        Assert.False(piece.ItemsReady);
        // Home is its place on the panel, which slides away meanwhile.
        f.Until(() => Vector3.Distance(drum.Transform.LocalPosition, slot) < 0.01f, 2f, "the drum back in its place on the panel");
        f.T.Runner.RunSeconds(0.2f);
        // The drum has been home for 0.2 s by now, so it is the room change, not the flight, that
        // keeps it locked.
        Assert.False(drum.Interatable, "the drum came home touchable in the middle of the room change");

        // In Fobi's room the drum is in play again, with the other items still there.
        UntilRoom(f, piece, 1);
        Assert.True(Item(piece, "Fobi").Interatable);
        Assert.False(Item(piece, "Tavik").GameObject.ActiveSelf);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_wrong_item_stops_Gundos_walk_until_his_sad_ends_and_his_own_item_stops_it_for_good()
    {
        using var f = new FloornoiseSceneFixture();
        var piece = f.Start<Floornoise3_1>();
        var gundo = piece.characterList[2];
        var centre = gundo.Transform.LocalPosition;
        UntilRoom(f, piece, 0);
        Assert.True(f.World.Tweens().IsTweening(Floornoise3_1.GUNDO_ID), "Gundo does not walk");
        Give(f, piece, 0, "Tavik");
        UntilRoom(f, piece, 1);
        var padded = piece.roomQuietList[1]!;
        Assert.False(padded.ActiveSelf, "the chair stands on its pads before they are given");
        Give(f, piece, 1, "Fobi");
        // The pads given, the chair stands on them.
        Assert.True(padded.ActiveInHierarchy, "the chair has no pads after they were given");
        UntilRoom(f, piece, 2);

        Give(f, piece, 2, "Untagged");
        Assert.False(f.World.Tweens().IsTweening(Floornoise3_1.GUNDO_ID), "Gundo walks on after a wrong item");
        Assert.Equal("sad", gundo.CurrentAnimationName());
        f.Until(() => f.World.Tweens().IsTweening(Floornoise3_1.GUNDO_ID), 4f, "Gundo walking again");
        Assert.Equal("idle", gundo.CurrentAnimationName());
        // The 0.1 tolerance allows for the little he may have walked by the time the new tween is
        // noticed.
        Assert.True(Vector3.Distance(centre, gundo.Transform.LocalPosition) < 0.1f, "the walk does not start again from the centre");

        f.Until(() => FloornoiseSceneFixture.Touchable(Item(piece, "Gundo")), 2f, "the slippers");
        Give(f, piece, 2, "Gundo");
        Assert.False(f.World.Tweens().IsTweening(Floornoise3_1.GUNDO_ID));
        f.Until(() => f.Get<Floornoise3_2>().GameObject.ActiveSelf, 10f, "the close of game 3");
        // Checked again at the close because after a wrong item the walk came back by itself once
        // his sad animation had ended.
        Assert.False(f.World.Tweens().IsTweening(Floornoise3_1.GUNDO_ID), "Gundo walks again after his slippers");
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Starting_Gundos_walk_again_replaces_the_walk_under_way()
    {
        using var f = new FloornoiseSceneFixture();
        var piece = f.Start<Floornoise3_1>();
        UntilRoom(f, piece, 0);
        f.T.Runner.RunSeconds(0.3f);
        piece.MoveGundo();
        // Kill returns how many tweens it ended, so a second walk stacked on the first would give
        // 2.
        Assert.Equal(1, f.World.Tweens().Kill(Floornoise3_1.GUNDO_ID));
    }
}
