using Game.Contents.House.Entrance;
using Game.Framework;
using Xunit;

namespace Game.Tests.Contents.House.Entrance;

public class Entrance2_1Tests
{
    [Fact]
    public void Items_tapped_out_of_order_keep_their_own_narration_and_popup_and_one_is_handled_at_a_time()
    {
        using var f = new EntranceSceneFixture();
        var piece = f.Start<Entrance2_1>();
        var items = piece.itemList.ToList();
        var guides = piece.guideList.ToList();
        var popups = piece.popupList.ToList();
        f.Until(() => piece.IsWaitingForGuide && items.All(EntranceSceneFixture.Touchable), 5f, "the items");

        // The second item first: its own name and its own popup.
        f.Tap(EntranceSceneFixture.At(items[1]));
        Assert.True(f.PlayedKey("narr_door_game2_04"));
        Assert.False(items[1].Interatable);
        // A tap on another item while that popup is pending does nothing.
        f.Tap(EntranceSceneFixture.At(items[0]));
        Assert.False(f.PlayedKey("narr_door_game2_02"));
        Assert.True(items[0].Interatable);
        f.Until(() => popups[1].GameObject.ActiveSelf, 4f, "the first-aid kit's popup");
        Assert.False(popups[0].GameObject.ActiveSelf || popups[2].GameObject.ActiveSelf);
        f.Tap(EntranceSceneFixture.At(items[0]));
        Assert.False(f.PlayedKey("narr_door_game2_02"));
        f.Until(() => !popups[1].GameObject.ActiveSelf, 8f, "that popup to close");

        // The hint comes back after 5 s, with the pointers of the items not yet tapped only.
        f.T.Runner.RunSeconds(5.2f);
        Assert.True(guides[0].ActiveSelf && guides[2].ActiveSelf);
        Assert.False(guides[1].ActiveSelf);

        // The other two still map to their own narrations and popups.
        f.Tap(EntranceSceneFixture.At(items[2]));
        Assert.True(f.PlayedKey("narr_door_game2_06"));
        f.Until(() => popups[2].GameObject.ActiveSelf, 4f, "the torch's popup");
        Assert.False(guides[0].ActiveSelf);
        f.Until(() => !popups[2].GameObject.ActiveSelf, 8f, "that popup to close");
        f.Tap(EntranceSceneFixture.At(items[0]));
        Assert.True(f.PlayedKey("narr_door_game2_02"));
        f.Until(() => popups[0].GameObject.ActiveSelf, 4f, "the fire extinguisher's popup");
        f.Until(() => !popups[0].GameObject.ActiveSelf, 8f, "that popup to close");

        // The door phone rings as soon as the last popup has closed.
        f.T.Runner.Frame();
        Assert.True(f.PlayedKey("eff_door_game2_dingdong"));
        Assert.Equal("monitor_oneff", piece.doorPhone!.CurrentAnimationName());
        f.Until(() => f.Get<Entrance3_1>().GameObject.ActiveSelf, 6f, "game 3-1");
        Assert.All(popups, p => Assert.True(p.IsClear(), $"{p.Name} not cleared"));
        Assert.Empty(f.Errors);
    }
}
