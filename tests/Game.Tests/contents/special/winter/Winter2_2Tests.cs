/*
 * Exercises the snowman game: where its panel comes to rest, what a bad and a good drop do, and
 * how the finished snowman looks. The snowman's type is drawn by the piece, so expected picture
 * names and guide positions are worked out at run time from SnowmanType through ITEM_NAME. Parts
 * are matched to their places by name, with WinterGames finding the place or building the whole
 * figure.
 */
using System.Numerics;
using Game.App;
using Game.Contents.Special.Winter;
using Game.Tests.Contents.Special.Common;
using Xunit;

namespace Game.Tests.Contents.Special.WinterTopic;

public class Winter2_2Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_panel_rises_to_rest_above_the_banner_stand_in_and_at_its_place_without_one(bool banner)
    {
        using var f = WinterSceneFixture.Open();
        // The height, the plugins and the banner are all set up before the piece starts, so the
        // panel can take the banner into account when it rises.
        DesktopPluginSettings.Of(f.World).BannerPixelHeight = 72;
        DesktopNativePlugins.Install(f.World);
        if (banner) NativeMessageManager.NativeBridge.BannerAd("on");
        f.T.Runner.Frame();
        var h = NativeMessageManager.NativeBridge.GetBannerHeight();
        // A height of 72 pixels is reported as 0.72, a hundredth of the pixel figure, and as 0
        // while no banner is on.
        Assert.Equal(banner ? 0.72f : 0f, h, 3);
        var piece = f.Start<Winter2_2>();
        f.Wait(2.1f);
        Assert.Equal(Winter2_2.PANEL_SHOW_Y + h, piece.panel!.LocalPosition.Y, 3);
    }

    [Fact]
    public void The_drawn_type_is_kept_for_the_icy_path_and_a_part_dropped_far_away_goes_back_and_can_be_dragged_again()
    {
        using var f = WinterSceneFixture.Open();
        var piece = f.Start<Winter2_2>();
        Assert.InRange(piece.SnowmanType, 0, 2);
        Assert.Equal(piece.SnowmanType, piece.data!.Snowman);
        var part = piece.itemList[0];
        Assert.Equal(string.Format(Winter2_2.ITEM_NAME, piece.SnowmanType), part.CurrentImageName());
        f.Until(() => SituationSceneFixture.Touchable(part.UserInput), 5f, "the parts");
        var home = SituationSceneFixture.At(part);

        // A drop 1.5 units from the place: back to the panel, Bumo sad.
        var place = WinterGames.PlaceOf(piece, part);
        f.Drag(home, place + new Vector2(1.5f, 0f));
        Assert.Equal("sad", piece.bumo!.CurrentAnimationName());
        // Being touchable again marks the end of the way back; only then is the position compared
        // with home.
        f.Until(() => SituationSceneFixture.Touchable(part.UserInput), 1f, "the part back");
        Assert.True(Vector2.Distance(home, SituationSceneFixture.At(part)) < 0.01f);
        Assert.Equal(0, piece.CorrectCount);

        // Dropped on its place it stays on the snowman.
        f.Drag(home, place);
        f.Until(() => piece.CorrectCount == 1, 2f, "the part placed");
        Assert.Same(piece.snowman, part.Transform.Parent);
        Assert.True(Vector2.Distance(place, SituationSceneFixture.At(part)) < 0.01f);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Built_the_snowman_wears_hat_eyes_nose_and_scarf_from_the_top_down_each_where_its_faint_guide_showed()
    {
        using var f = WinterSceneFixture.Open();
        var piece = f.Start<Winter2_2>();
        // SnowmanParts gives the order from the top down that the height checks rely on; Single
        // throws if a name is missing or occurs twice.
        var parts = WinterScene.SnowmanParts.Select(n => piece.itemList.Single(i => i.Name == n)).ToList();
        // ToList reads the guide positions now, before building; a lazy query would read them only
        // afterwards.
        var guides = parts.Select(p => piece.GetCorrectByName(p.Name)!.Transform
            .Find(string.Format(Winter2_2.ITEM_NAME, piece.SnowmanType))!.Position).ToList();
        WinterGames.BuildTheSnowman(f, piece);
        var at = parts.Select(p => SituationSceneFixture.At(p)).ToList();
        // Compares neighbours only: each part must sit more than 0.2 above the next, which puts
        // the whole list in order.
        for (var k = 1; k < at.Count; k++)
            Assert.True(at[k - 1].Y > at[k].Y + 0.2f, $"{parts[k - 1].Name} at {at[k - 1]} over {parts[k].Name} at {at[k]}");
        // The hat sits on the head, above the middle of the snowman.
        Assert.True(at[0].Y > SituationSceneFixture.At(piece.snowman!.GameObject).Y + 1f, $"the hat at {at[0]}");
        for (var k = 0; k < at.Count; k++)
            Assert.True(Vector2.Distance(at[k], new Vector2(guides[k].X, guides[k].Y)) < 0.01f, $"{parts[k].Name} at {at[k]}, its guide at {guides[k]}");
        Assert.Empty(f.Errors);
    }
}
