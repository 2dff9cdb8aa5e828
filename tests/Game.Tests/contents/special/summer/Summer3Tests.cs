/*
 * Checks the two middle summer games, Summer3_1 with friends led into the shade and Summer3_2 with
 * the choice of a cooling item, along with the cool-patch, ice-pack and water popups. Drags are
 * injected at the objects' positions and the outcome is read from counts, tweens, slots and
 * touchability. Apart from one walk through Summer3_2, the popups are started or opened directly,
 * so a fault in one shows without playing up to it. The longer stretches of play are left to the
 * SummerPlay helpers.
 */
using System.Numerics;
using Engine.Tweening;
using Game.Contents.Special.Common;
using Game.Contents.Special.Summer;
using Game.Tests.Contents.Special.Common;
using Xunit;

namespace Game.Tests.Contents.Special.SummerTopic;

public class Summer3Tests
{
    [Fact]
    public void A_friend_dropped_in_the_sun_wanders_on_and_one_dropped_in_the_shade_snaps_to_its_own_spot()
    {
        using var f = SummerSceneFixture.Open();
        var piece = f.Start<Summer3_1>();
        var friend = piece.characterList.First(c => c.Name == "Bumo");
        var n = friend.norvaObject!;
        // The friends wander, so the grab has to wait until Bumo is clear of Sarni. It is repeated
        // before the second grab, with his position read afresh, because he has walked on since.
        f.Until(() => SummerPlay.FreeFriend(piece, "Bumo") != null, 30f, "Bumo clear of Sarni");

        var grab = SituationSceneFixture.Body(n);
        f.T.Runner.PointerDown(grab);
        f.T.Runner.Frame();
        // The shade's pulse and his wandering trade places: holding him starts the one and stops
        // the other, and letting go turns both round.
        Assert.True(f.World.Tweens().IsTweening(piece.treeShadow!), "the shade pulses while a friend is held");
        Assert.False(friend.moveRandomInBoundary!.IsPlaying);
        f.T.Runner.PointerUp(grab);
        f.T.Runner.Frame();
        Assert.False(f.World.Tweens().IsTweening(piece.treeShadow!));
        f.Until(() => friend.moveRandomInBoundary.IsPlaying, 1f, "Bumo wandering again");
        Assert.Equal(0, piece.GoalCount);

        f.Until(() => SummerPlay.FreeFriend(piece, "Bumo") != null, 30f, "Bumo clear of Sarni");
        grab = SituationSceneFixture.Body(n);
        // Just inside the shade's left edge.
        var drop = SummerScene.ShadeCentre - new Vector2(SummerScene.ShadeSize.X / 2f - 0.2f, 0);
        // The finger holds his body, not his origin. Adding the offset between the two puts the
        // origin on the drop point: held 1 above the origin, the finger ends 1 above the drop.
        f.Drag(grab, drop + (grab - SituationSceneFixture.At(n)));
        Assert.True(piece.GoalCount == 1, $"at {SituationSceneFixture.At(n)} aiming {drop}");
        // Spots are matched to friends by tag, and Single fails if a friend has no spot or two.
        var spot = piece.goalList.Single(g => g.Tag == "Bumo");
        Assert.True(Vector2.Distance(SituationSceneFixture.At(spot), SituationSceneFixture.At(n)) < 0.01f);
        Assert.False(n.UserInput!.Interatable);
        // Had the wandering started again, a second would be enough to carry him off the spot.
        f.Wait(1f);
        Assert.True(Vector2.Distance(SituationSceneFixture.At(spot), SituationSceneFixture.At(n)) < 0.01f, $"a friend in the shade stays {SituationSceneFixture.At(n)} {SituationSceneFixture.At(spot)}");

        SummerPlay.IntoTheShade(f, piece);
        f.Until(() => piece.Leaving, 10f, "the ending");
        f.Until(() => f.Get<Summer3_2>().GameObject.ActiveSelf, 10f, "the item choice");
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void While_the_child_chooses_Velka_is_shown_too_hot_red_and_sweating()
    {
        using var f = SummerSceneFixture.Open();
        var piece = f.Start<Summer3_2>();
        f.Wait(1f);
        var feeling = piece.velka!.GameObject.GetComponent<Feeling>()!;
        Assert.Equal(Feeling.HotTint, piece.velka.Anim!.Color);
        // The feeling's two effects exclude each other here: sweat shows and shiver stays hidden.
        Assert.True(feeling.sweat!.ActiveInHierarchy);
        Assert.False(feeling.shiver!.ActiveInHierarchy);
    }

    [Fact]
    public void An_item_released_beside_Velka_goes_back_and_one_released_on_her_opens_its_popup_whose_close_ends_the_game()
    {
        using var f = SummerSceneFixture.Open();
        var piece = f.Start<Summer3_2>();
        var item = piece.itemList.Single(i => i.Name == Summer3_2.ITEM_COOLPATCH);
        Assert.False(SituationSceneFixture.Touchable(item));
        f.Until(() => SituationSceneFixture.Touchable(item), 4f, "the panel in");
        var home = SituationSceneFixture.At(item);
        f.Drag(home, SituationSceneFixture.Body(piece.velka!) + new Vector2(3.0f, 0));
        // A miss locks the whole panel while the item flies back, so a second item cannot be
        // grabbed meanwhile; all are free again within 0.4 s.
        Assert.All(piece.itemList, i => Assert.False(i.Interatable));
        f.Wait(0.4f);
        Assert.True(Vector2.Distance(home, SituationSceneFixture.At(item)) < 0.01f);
        Assert.All(piece.itemList, i => Assert.True(i.Interatable));
        Assert.Null(piece.OpenedPopup);

        SummerPlay.CoolVelka(f, piece, Summer3_2.ITEM_COOLPATCH);
        // The popup opened must be the one that belongs to the chosen item; closing it is what
        // leads on to Summer4_1.
        Assert.Same(piece.coolPatchPopup, piece.OpenedPopup);
        f.Until(() => !piece.coolPatchPopup!.GameObject.ActiveSelf, 4f, "the popup to close");
        f.Until(() => f.Get<Summer4_1>().GameObject.ActiveSelf, 10f, "game 4-1");
        Assert.Empty(f.Errors);
    }

    /// <summary>
    /// Angles are in radians, with rows on both sides of each quarter turn. A quarter is about
    /// 1.570796, so 1.5707 still gives 1 while 1.5708 gives 2; below zero the same step goes from 3
    /// to 4. Zero itself belongs to 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(1.5707f, 1)]
    [InlineData(1.5708f, 2)]
    [InlineData(3.1416f, 2)]
    [InlineData(-0.1f, 3)]
    [InlineData(-1.5707f, 3)]
    [InlineData(-1.5708f, 4)]
    [InlineData(-3.1416f, 4)]
    public void A_swipe_angle_picks_its_patch(float angle, int slot) => Assert.Equal(slot, CoolPatchPopup.GetSlotNumberByAngle(angle));

    [Fact]
    public void The_cool_patch_popup_shows_the_patch_itself_upright_on_each_way_still_to_swipe()
    {
        using var f = SummerSceneFixture.Open();
        var popup = f.Start<CoolPatchPopup>();
        f.Until(() => popup.dragGuideList.All(g => g.ActiveSelf), 20f, "the swipe hints");
        foreach (var guide in popup.dragGuideList)
        {
            var patch = guide.Transform.Find("Patch")!;
            Assert.True(patch.GameObject.ActiveInHierarchy);
            Assert.Contains("coolpatch", patch.GetComponent<Engine.Rendering.SpriteRenderer>()!.Sprite!.Name);
            // The remainder folds the angle to the nearest turn, so 359.8 becomes -0.2 and passes
            // as upright, where the raw value would fail.
            Assert.InRange(MathF.Abs(MathF.IEEERemainder(patch.EulerAngles.Z, 360f)), 0f, 0.5f);
            // At the tail, the end of the swipe's start: nearer Velka's face than the arrow's tip is.
            var face = SummerScene.PopupFace;
            Assert.True(Vector2.Distance(new Vector2(patch.Position.X, patch.Position.Y), face)
                < Vector2.Distance(new Vector2(guide.Transform.Position.X, guide.Transform.Position.Y), face));
        }
    }

    [Fact]
    public void A_short_swipe_places_nothing_and_one_press_sweeping_two_ways_places_one_patch()
    {
        using var f = SummerSceneFixture.Open();
        var popup = f.Start<CoolPatchPopup>();
        var face = SummerScene.PopupFace;
        // This swipe is about 0.71 long and must be too short, while the first point of the next
        // one lies about 1.7 away and must count.
        f.Drag(face, face + new Vector2(-0.5f, 0.5f));
        Assert.False(popup.IsPlaced(1));
        var r = f.T.Runner;
        r.PointerDown(face);
        r.Frame();
        // All three points belong to one press. The patch comes from the first, and the later
        // directions must add nothing until the finger is lifted.
        foreach (var p in new[] { face + new Vector2(-1.2f, 1.2f), face + new Vector2(1.2f, 1.2f), face + new Vector2(1.5f, -1.5f) })
        {
            r.PointerMove(p);
            r.Frame();
        }
        r.PointerUp(face + new Vector2(1.5f, -1.5f));
        r.Frame();
        Assert.True(popup.IsPlaced(1));
        Assert.False(popup.IsPlaced(2));
        Assert.False(popup.IsPlaced(4));
        Assert.Equal(1f, popup.velka!.Anim!.Skeleton.FindSlot("coolseat_1")!.Alpha, 3);
    }

    [Fact]
    public void The_ice_pack_holds_add_up_and_the_popup_closes_a_second_after_the_heat_is_gone()
    {
        using var f = SummerSceneFixture.Open();
        var closed = false;
        var popup = f.Get<IcepackPopup>();
        // Opened without the game around it, so the callback is how the test learns of the close.
        popup.Open(() => closed = true);
        f.T.Runner.Frame();
        var pack = popup.icepack!;
        var face = SummerScene.PopupFace;
        var r = f.T.Runner;
        // Taken from the popup's own data, so the test follows a change to the hold time.
        var duration = popup.data!.Sheet.temperature.icepack_drag_duration;
        f.Until(() => SituationSceneFixture.Touchable(pack.UserInput), 1f, "the pack");
        // Held for half the time, taken off, then held again.
        f.Drag(SituationSceneFixture.At(pack), face, 2);
        Assert.True(popup.DragTime > 0f);
        // The pack has to be back and touchable, or the second hold would grab nothing.
        f.Until(() => SituationSceneFixture.Touchable(pack.UserInput), 1f, "the pack back");
        var held = popup.DragTime;
        var faceAlpha = popup.velka!.Anim!.Skeleton.FindSlot(IcepackPopup.FACE_SLOT)!.Alpha;
        // The heat on her face fades while the pack is held, so a part hold already shows.
        Assert.True(faceAlpha < 1f);
        SummerPlay.HoldIcepack(f, popup);
        Assert.True(popup.DragTime >= duration - 1e-3f);
        Assert.True(popup.DragTime - held < duration, "the second hold went on from the first");
        // Still open as the hold completes and closed within 1.5 s after it, which brackets the
        // one-second delay.
        Assert.False(closed);
        f.Until(() => closed, 1.5f, "the close");
        Assert.False(popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void Releasing_the_cup_short_of_her_is_no_sip_and_every_sip_fades_her_face_to_zero_at_the_last()
    {
        using var f = SummerSceneFixture.Open();
        var popup = f.Get<WaterPopup>();
        var closed = false;
        popup.Open(() => closed = true);
        f.T.Runner.Frame();
        var cup = popup.water!;
        var home = SituationSceneFixture.At(cup);
        // Let go 1.5 to the left of its home, the cup has not reached her, so it goes back and no
        // sip is counted.
        f.Drag(home, home + new Vector2(-1.5f, 0));
        f.Wait(0.3f);
        Assert.Equal(0, popup.DrinkStep);
        Assert.True(Vector2.Distance(home, SituationSceneFixture.At(cup)) < 0.01f);
        SummerPlay.DrinkWater(f, popup);
        f.Until(() => closed, 3f, "the close");
        // Her skeleton can still be read after the close, and the last sip must have taken the
        // heat right down to zero.
        Assert.Equal(0f, popup.velka!.Anim!.Skeleton.FindSlot("patpop_facehot")!.Alpha, 3);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Without_drink_levels_one_sip_clears_her_face_and_the_popup_still_closes()
    {
        using var f = SummerSceneFixture.Open();
        var popup = f.Get<WaterPopup>();
        // Swapped in before Open, so that the popup sets itself up from the empty list.
        popup.data = new SummerData { drinkWaterAlphaLevel = Array.Empty<float>() };
        popup.data.sheet.temperature.water_drink_duration = 1;
        var closed = false;
        popup.Open(() => closed = true);
        f.T.Runner.Frame();
        // An empty list still asks for one sip; with none there would be no last sip to close the
        // popup.
        Assert.Equal(1, popup.SipCount);
        SummerPlay.DrinkWater(f, popup);
        f.Until(() => closed, 3f, "the close");
        Assert.Empty(f.Errors);
    }
}
