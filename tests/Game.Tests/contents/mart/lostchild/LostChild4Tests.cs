/*
 * Checks the two item games and the ending that follows them: LostChild4_1, where an item is given
 * to Halvo, LostChild4_2, where stickers fill that item in, and LostChildEnding2, where it flies
 * to the family. The chosen item travels along this path as selectedGoodsIdx and then goodsIdx,
 * which selects the family's animation. The tests start at either game, wait for touchable objects
 * and drag them, then read positions, flags and the next piece. Objects flying back refuse touches
 * for a while, hence the short waits between drags.
 */
using System.Numerics;
using Game.App;
using Game.Contents.Mart.Lostchild;
using Xunit;
using static Game.Tests.Contents.ContentPlay;

namespace Game.Tests.Contents.Mart.Lostchild;

public class LostChild4Tests
{
    /// <summary>
    /// Waits for every item, not just the first, because a drag on an item that is not yet
    /// touchable would be lost.
    /// </summary>
    static LostChild4_1 Choosing(LostChildSceneFixture f)
    {
        var piece = f.Start<LostChild4_1>();
        f.Until(() => piece.items.All(i => Touchable(i.norvaObj!.UserInput)), 15f, "the items");
        return piece;
    }

    [Fact]
    public void An_item_let_go_away_from_Halvo_goes_back_and_the_one_given_to_him_is_chosen_by_its_object_name()
    {
        using var f = new LostChildSceneFixture();
        var piece = Choosing(f);
        var band = piece.items.Single(i => i.name == "band").norvaObj!;
        // The parent is the item's slot, so its position is the place the item must return to.
        var slot = At(band.Transform.Parent!.GameObject);
        // A tap with no drag, and a drop beside Halvo, choose nothing.
        f.Tap(At(band));
        f.T.Runner.RunSeconds(0.6f);
        f.Drag(At(band), new Vector2(0.5f, 2f));
        // Read right after the drop, while the item is on its way back; 0.6 s later it must be
        // home and touchable again.
        Assert.False(Touchable(band.UserInput));
        f.T.Runner.RunSeconds(0.6f);
        Assert.True(Vector2.Distance(slot, At(band)) < 0.01f);
        Assert.True(Touchable(band.UserInput));
        Assert.False(piece.IsChosen);

        // Only the object is renamed, while its entry in items is still called band. The index 2
        // expected in the next game therefore has to come from the object's name.
        band.GameObject.Name = "2";
        f.Drag(At(band), At(piece.halvoCollider!));
        Assert.True(piece.IsChosen);
        Assert.All(piece.items, i => Assert.False(i.norvaObj!.UserInput!.Interatable));
        f.Until(() => f.Active<LostChild4_2>(), 5f, "the filling-in game");
        Assert.Equal(2, f.Get<LostChild4_2>().selectedGoodsIdx);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void The_give_arrow_points_at_Halvo_from_the_table_side_beside_him_not_on_him()
    {
        using var f = new LostChildSceneFixture();
        var piece = Choosing(f);
        // The arrow's own position is its tip and the child Shaft marks its tail. With Halvo at
        // (0, 0), a tip at (0.8, 0.8) and a shaft at X 1.5 would pass: the arrow points left and
        // stops short of him.
        var arrow = piece.Transform.Find("GiveArrow")!;
        var tip = At(arrow.GameObject);
        var tail = At(arrow.Find("Shaft")!.GameObject);
        var halvo = At(piece.halvo!);
        Assert.True(tail.X > tip.X + 0.4f, $"the arrow runs from {tail} to {tip}");
        Assert.InRange(tip.X - halvo.X, 0.45f, 1.2f);
        Assert.InRange(tip.Y - halvo.Y, 0.4f, 1.3f);
    }

    [Fact]
    public void A_sticker_on_another_slot_goes_back_and_cannot_be_touched_until_it_is_back()
    {
        using var f = new LostChildSceneFixture();
        var fill = f.Start<LostChild4_2>(p => p.selectedGoodsIdx = 1);
        var name = fill.items.Single(i => i.name == "name");
        var phoneSlot = fill.TargetSlot(fill.items.Single(i => i.name == "phone"))!;
        f.Until(() => Touchable(name.norvaObject!.UserInput), 15f, "the stickers");
        f.Drag(At(name.norvaObject!), At(phoneSlot.spot!));
        // isUse still being true means the sticker has not been used up, as it would be by a drop
        // on its own slot.
        Assert.True(name.isUse);
        Assert.False(Touchable(name.norvaObject!.UserInput));
        f.T.Runner.RunSeconds(0.6f);
        Assert.True(Touchable(name.norvaObject.UserInput));
        Assert.Equal(0, fill.CurActiveStickerCnt);
        Assert.Empty(f.Errors);
    }

    /// <summary>
    /// Runs once for each item index. The animation names count from one, so goods 0, 1 and 2
    /// expect idle_1, idle_2 and idle_3.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_finished_item_flies_to_the_family_who_then_show_the_animation_of_that_item(short goods)
    {
        using var f = new LostChildSceneFixture();
        var fill = f.Start<LostChild4_2>(p => p.selectedGoodsIdx = goods);
        foreach (var item in fill.items)
        {
            f.Until(() => Touchable(item.norvaObject!.UserInput), 15f, $"the {item.name} sticker");
            f.Drag(At(item.norvaObject!), At(fill.TargetSlot(item)!.spot!));
        }
        var ending = f.Get<LostChildEnding2>();
        f.Until(() => ending.GameObject.ActiveSelf, 10f, "the ending");
        Assert.Equal(goods, ending.goodsIdx);
        var finished = ending.resultItem!;
        Assert.NotNull(finished.GetComponent<LostChild4_2_Spot>());
        // The item switching itself off marks its arrival; the family's animation is read only
        // after that.
        f.Until(() => !finished.GameObject.ActiveSelf, 30f, "the item to reach the family");
        Assert.Equal("idle_" + (goods + 1), ending.family!.CurrentAnimationName());
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void An_ending_reached_by_a_skip_past_the_filling_in_has_no_item_to_fly_and_still_leaves_for_the_hub()
    {
        using var f = new LostChildSceneFixture();
        var hub = false;
        // A small builder takes the hub's place and sets a flag, so the test can tell that the
        // scene was really loaded.
        f.World.Scenes.Register(nameof(EScene.MainMart), _ => hub = true);
        var fill = f.Start<LostChild4_2>();
        fill.NextGame(0f);
        var ending = f.Get<LostChildEnding2>();
        f.Until(() => ending.GameObject.ActiveSelf, 5f, "the ending");
        Assert.Null(ending.resultItem);
        // The family is checked once the leave has begun but before waiting for the hub, while the
        // ending's objects are still there to read. With no item the animation is plain idle,
        // without a number.
        f.Until(() => GameManager.Instance.gameChanging, 30f, "the leave");
        Assert.Equal("idle", ending.family!.CurrentAnimationName());
        f.Until(() => hub, 10f, "the hub");
        Assert.Empty(f.Errors);
    }
}
