using System.Numerics;
using Game.Contents.Special.Summer;
using Game.Contents.Special.Winter;
using Game.Tests.Contents.Special.Common;
using Norva;
using Xunit;

namespace Game.Tests.Contents.Special.SummerTopic;

/// <summary>A child grabbing an item of the sliding panel before it has stopped, in both weather topics.</summary>
public class ItemChoiceSlideTests
{
    // The panel starts sliding 1.5 s in and takes a second.
    const float SLIDE_START = 1.5f;

    static (SituationSceneFixture f, ItemChoiceGame piece, NorvaObject hero) Open(bool winter)
    {
        if (winter)
        {
            var f = new SituationSceneFixture(WinterScene.SCENE_NAME, WinterScene.Build);
            var piece = f.Start<Winter3_2>();
            return (f, piece, piece.bumo!);
        }
        else
        {
            var f = new SituationSceneFixture(SummerScene.SCENE_NAME, SummerScene.Build);
            var piece = f.Start<Summer3_2>();
            return (f, piece, piece.velka!);
        }
    }

    static PopupBase[] Popups(ItemChoiceGame piece) => piece switch
    {
        Summer3_2 s => new PopupBase[] { s.coolPatchPopup!, s.icepackPopup!, s.waterPopup! },
        Winter3_2 w => new PopupBase[] { w.blanketPopup!, w.hotcupPopup! },
        _ => Array.Empty<PopupBase>(),
    };

    /// <summary>Pressed on an item part-way through the slide and dragged onto the hero over
    /// <paramref name="dragFrames"/> frames (long ones end after the panel has stopped).</summary>
    [Theory]
    [InlineData(false, 0, 0.2f, 12)]
    [InlineData(false, 1, 0.5f, 12)]
    [InlineData(false, 2, 0.8f, 40)]
    [InlineData(false, 1, 0.85f, 60)]
    [InlineData(true, 0, 0.3f, 12)]
    [InlineData(true, 1, 0.6f, 40)]
    [InlineData(true, 0, 0.85f, 60)]
    public void A_drag_begun_while_the_panel_slides_in_chooses_nothing_and_leaves_every_item_ready(bool winter, int index, float slid, int dragFrames)
    {
        var (f, piece, hero) = Open(winter);
        using var _ = f;
        var item = piece.itemList[index];
        f.Wait(SLIDE_START + slid - f.Now);
        Assert.True(item.Transform.Position.X > ItemChoiceGame.RIGHT_PANEL_SHOW_X + 0.01f, "the panel still on its way");
        var from = SituationSceneFixture.At(item);
        var to = SituationSceneFixture.Body(hero);
        var r = f.T.Runner;
        r.PointerDown(from);
        r.Frame();
        for (var k = 1; k <= dragFrames; k++)
        {
            r.PointerMove(Vector2.Lerp(from, to, k / (float)dragFrames));
            r.Frame();
        }
        r.PointerUp(to);
        r.Frame();
        f.Wait(8f);
        // Items take no press until the panel stands still, so nothing is chosen and no popup opens...
        Assert.Null(piece.OpenedPopup);
        Assert.All(Popups(piece), p => Assert.False(p.GameObject.ActiveSelf, p.Name));
        // ...and the game goes on: every item is in its place and can be dragged.
        Assert.All(piece.itemList, i => Assert.True(SituationSceneFixture.Touchable(i) && MathF.Abs(i.Transform.Position.X - ItemChoiceGame.RIGHT_PANEL_SHOW_X) < 0.01f, i.Name));
        Assert.Empty(f.Errors);
    }
}
