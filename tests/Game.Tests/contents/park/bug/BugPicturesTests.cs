/*
 * Checks how the insect scene's things are drawn: each has its own picture, Sarni's garments
 * differ in sleeve and colour, and the bandage stickers lie above their bar. The tests build the
 * scene through the fixture and start no piece; they read sprites, skins and sorting orders
 * straight from the world.
 */
using Engine.Rendering;
using Engine.Skeletal;
using Game.Contents.Park.Bug;
using Xunit;

namespace Game.Tests.Contents.Park.Bug;

public class BugPicturesTests
{
    static ParkSceneFixture Scene() => new(BugScene.SCENE_NAME, BugScene.Build);

    [Theory]
    [InlineData("Bug1_1", "bug_cloth_raincoat")]
    [InlineData("Bug1_1", "bug_cloth_jacket")]
    [InlineData("Bug1_1", "bug_cloth_color")]
    [InlineData("Bug2_1", "bug_insect_bee")]
    [InlineData("Bug2_1", "bug_insect_ant")]
    [InlineData("Bug2_1", "bug_insect_mosquito")]
    [InlineData("Bug2_1", "bug_tip_bee")]
    [InlineData("Bug2_1", "bug_tip_ant")]
    [InlineData("Bug2_1", "bug_tip_mosquito")]
    [InlineData("Bug3_1", "bug_canopy")]
    [InlineData("Bug4_1", "bug_swatter")]
    [InlineData("Bug5_1", "bug_ointment")]
    [InlineData("Bug5_1", "bug_bandage")]
    public void A_thing_a_child_uses_is_its_own_drawing_painted_once(string piece, string picture)
    {
        using var f = Scene();
        var sprites = f.World.Sprites();
        Assert.True(sprites.IsDefined(picture), picture + " has no drawing");
        // The search takes in switched-off objects, because no piece has been started. A renderer
        // counts for a piece when the nearest GameBase above it has that piece's name.
        var shown = f.World.FindObjectsOfType<SpriteRenderer>(true)
            .Where(r => r.Sprite?.Name == picture && r.GameObject.Transform.GetComponentInParent<Game.Framework.Kit.GameBase>(true)?.GameObject.Name == piece)
            .ToList();
        Assert.NotEmpty(shown);
        var first = sprites.PictureFor(shown[0].Sprite!, false);
        var made = sprites.PicturesMade;
        // A second request must give back the same picture object and leave PicturesMade as it
        // was, which shows that the first painting is reused.
        Assert.Same(first, sprites.PictureFor(shown[0].Sprite!, false));
        Assert.Equal(made, sprites.PicturesMade);
    }

    [Fact]
    public void Sarni_wears_each_garment_of_the_rack_short_sleeves_bare_armed_and_the_other_two_to_the_wrists_each_in_its_own_colour()
    {
        using var f = Scene();
        var sarni = SkeletonDataStore.Of(f.World).Get("Sarni")!;
        (Engine.Mathematics.Color body, float sleeve) Worn(string skin)
        {
            var s = sarni.FindSkin(skin)!;
            var body = ((ShapeAttachment)s.Find("body")!).Shapes[0].Color;
            // Max throws on an empty sequence, so a skin whose arm has no shape in the body's
            // colour fails here instead of passing as sleeveless.
            var arm = (ShapeAttachment)s.Find("arm")!;
            // The sleeve is the arm's shape in the garment's colour.
            return (body, arm.Shapes.Where(p => p.Color == body).Max(p => p.Size.Y));
        }
        var (shortBody, shortSleeve) = Worn("raincoat");
        var (longBody, longSleeve) = Worn("jacket");
        var (brightBody, brightSleeve) = Worn("color");
        // The short range ends at 0.2 and the long one begins at 0.3, so no sleeve length can pass
        // as both.
        Assert.InRange(shortSleeve, 0.01f, 0.2f);
        Assert.InRange(longSleeve, 0.3f, 1f);
        Assert.InRange(brightSleeve, 0.3f, 1f);
        Assert.Equal(3, new[] { shortBody, longBody, brightBody }.Distinct().Count());
    }

    [Fact]
    public void The_bandage_stickers_and_their_words_lie_on_top_of_their_bar()
    {
        using var f = Scene();
        var game = f.Get<Bug5_1>();
        // The bar is found beside the first sticker, and that one bar is the measure for all the
        // stickers.
        var bar = game.stickers[0].Transform.Parent!.Find("Bar")!.GameObject.GetComponent<SpriteRenderer>()!;
        foreach (var sticker in game.stickers)
        {
            var picture = sticker.norvaObject!.GameObject;
            // Strictly greater, since an equal order would not say which of the two is drawn on
            // top.
            Assert.True(picture.GetComponent<SpriteRenderer>()!.SortingOrder > bar.SortingOrder, "a sticker under its bar");
            Assert.All(picture.GetComponentsInChildren<TextRenderer>(true), t => Assert.True(t.SortingOrder > bar.SortingOrder, "a word under the bar"));
        }
    }
}
