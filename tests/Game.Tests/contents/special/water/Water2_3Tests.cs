/*
 * Covers the choice between tube and life jacket, and the popup that each choice opens. An aid
 * dropped on Sarni opens its popup, pumping or fastening completes it, and its closing stores the
 * choice in WearIndex, 1 for the tube and 2 for the jacket, and shows the worn aid. The first test
 * only measures the pump popup's layout and starts no game.
 */
using System.Numerics;
using Game.Contents.Special.Water;
using Game.Tests.Contents.Special.Common;
using Xunit;

namespace Game.Tests.Contents.Special.WaterTopic;

public class Water2_3Tests
{
    [Fact]
    public void The_pump_popup_presses_on_the_handle_and_its_hose_runs_from_the_pump_into_the_tube()
    {
        using var f = WaterSceneFixture.Open();
        var popup = f.Get<TubePopup>();
        var handle = popup.pumpHandle!.Position;
        var tip = popup.guideArrow!.Transform.Position;
        // On the handle's top (it is 1.5 wide, 0.35 high), pointing down at it.
        Assert.InRange(tip.X - handle.X, -0.75f, 0.75f);
        Assert.InRange(tip.Y - handle.Y, 0f, 0.35f);
        Assert.True(popup.guideArrow.Transform.Find("Shaft")!.Position.Y > tip.Y);
        var hose = popup.Transform.Find("Hose")!;
        // DrawSize holds the full width, so half of it on either side of the position gives the
        // two ends: a hose 4 wide at X = 1 would run from -1 to 3.
        var half = hose.GetComponent<Engine.Rendering.SpriteRenderer>()!.DrawSize!.Value.X / 2f;
        var (left, right) = (hose.Position.X - half, hose.Position.X + half);
        var tube = popup.tube!.Transform.Position;
        // The hose has to reach the tube's centre on the left and the pump's on the right, with
        // 0.1 to spare for small gaps.
        Assert.True(left <= tube.X + 0.1f, $"the hose ends at {left}, short of the tube at {tube.X}");
        Assert.True(right >= popup.pump!.Transform.Position.X - 0.1f, $"the hose ends at {right}, short of the pump");
    }

    [Fact]
    public void An_aid_dropped_beside_Sarni_comes_back_and_the_tube_pumped_four_times_is_worn_and_handed_on()
    {
        using var f = WaterSceneFixture.Open();
        // Starts with the jacket's value stored, so the 1 found at the end must have been written
        // by choosing the tube.
        var game = f.Start<Water2_3>(g => g.data!.WearIndex = 2);
        var tube = game.itemList.Single(i => i.Name == Water2_3.ITEM_TUBE);
        f.Until(() => SituationSceneFixture.Touchable(tube), 4f, "the panel in");

        f.Drag(SituationSceneFixture.At(tube), new Vector2(-5f, 2f));
        // A missed drop locks every aid, not just the one let go, until they are back on the
        // panel.
        Assert.All(game.itemList, i => Assert.False(i.Interatable));
        f.Until(() => game.itemList.All(i => i.Interatable), 1f, "the aids back on the panel");
        Assert.False(game.PopupOpened);

        WaterPlay.ChooseAid(f, game, Water2_3.ITEM_TUBE);
        Assert.True(game.PopupOpened);
        Assert.False(tube.GameObject.ActiveSelf);
        var popup = game.tubePopup!;
        f.Until(() => popup.GameObject.ActiveSelf, 10f, "the tube popup");
        // One subtitle line at a time: the popup's, not the game's drawn over it.
        Assert.Equal("", game.narrText!.Value);
        // A short pull down is no pump; a tap is.
        var pump = SituationSceneFixture.At(popup.dragArea!);
        f.T.Runner.PointerMove(pump);
        f.T.Runner.PointerDown(pump);
        f.T.Runner.Frame();
        f.Wait(0.6f);
        Assert.Equal(1, popup.TubeStep);
        // The press has already counted as the first pump. Pulling down half a unit with the
        // finger still held must leave the step at 1.
        f.T.Runner.PointerMove(pump - new Vector2(0f, 0.5f));
        f.Wait(0.6f);
        Assert.Equal(1, popup.TubeStep);
        f.T.Runner.PointerUp(pump);
        f.T.Runner.Frame();
        // The first step is done, so the taps start at 2. Each waits for its step to be reached
        // before the next tap is made.
        for (var step = 2; step <= TubePopup.TUBE_MAX; step++)
        {
            f.Tap(pump);
            var s = step;
            f.Until(() => popup.TubeStep >= s, 2f, "pump " + s);
        }
        Assert.Equal("4", popup.tube!.CurrentImageName());
        f.Until(() => !popup.GameObject.ActiveSelf, 2f, "the popup closing");
        Assert.Equal(1, game.data!.WearIndex);
        Assert.True(game.woreTube!.ActiveSelf);
        Assert.Equal(Water2_3.SARNI_ANIM_ROOT + "/ending_1", game.sarni!.CurrentAnimationName());
        f.Until(() => game.nextGame!.ActiveSelf, 6f, "the buoy game");
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void The_jacket_fastens_one_buckle_a_press_the_nearest_side_buckle_first_and_then_stores_its_choice()
    {
        using var f = WaterSceneFixture.Open();
        var game = f.Start<Water2_3>();
        WaterPlay.ChooseAid(f, game, Water2_3.ITEM_JACKET);
        var popup = game.lifeJacketPopup!;
        f.Until(() => popup.GameObject.ActiveSelf, 10f, "the life-jacket popup");
        // Kept in a variable before the swipe, because a fastened buckle leaves the list and index
        // 2 would no longer lead to it.
        var lowest = popup.horizontalbuckleList[2];
        // One long swipe left from beside the lowest buckle fastens that one only.
        var from = SituationSceneFixture.At(lowest.GameObject);
        f.Drag(from, from - new Vector2(3f, 0f), 12);
        Assert.Equal(1, popup.HorizontalLockCount);
        Assert.DoesNotContain(lowest, popup.horizontalbuckleList);
        // The count goes up at once but the buckle still has to slide, so its X is compared only
        // after a wait.
        f.Wait(0.6f);
        Assert.Equal(LifeJacketPopup.BUCKLE_TO_X, lowest.Position.X, 2);
        WaterPlay.FastenJacket(f, popup);
        f.Until(() => !popup.GameObject.ActiveSelf, 3f, "the popup closing");
        Assert.Equal(2, game.data!.WearIndex);
        Assert.True(game.woreJacket!.ActiveSelf);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_jacket_scene_with_fewer_arrows_than_buckles_is_reported_and_still_fastens_every_buckle()
    {
        using var f = WaterSceneFixture.Open();
        var popup = f.Get<LifeJacketPopup>();
        // Taken out before the game starts, so the popup already has one arrow too few when it
        // opens.
        popup.horizontalGuideArrowList.RemoveAt(2);
        var game = f.Start<Water2_3>();
        WaterPlay.ChooseAid(f, game, Water2_3.ITEM_JACKET);
        WaterPlay.FastenJacket(f, popup);
        // An error is expected here, so this test looks for one that names the popup where the
        // others want an empty list.
        Assert.Contains(f.Errors, e => e.Contains("LifeJacketPopup"));
        f.Until(() => !popup.GameObject.ActiveSelf, 3f, "the popup closing");
        Assert.Equal(2, game.data!.WearIndex);
    }
}
