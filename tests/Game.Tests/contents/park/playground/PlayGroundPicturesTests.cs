/*
 * Checks that the playground's pictures exist as drawings and are painted once and then reused.
 * Each test builds the scene through Scene, picks sprites out of the game pieces and asks the
 * world's sprite store whether their names are defined. The painting checks call PictureFor twice
 * around a reading of PicturesMade: the first pass may paint, the second must return the same
 * pictures and leave the counter alone.
 */
using Engine.Rendering;
using Game.Contents.Park.Playground;
using Xunit;

namespace Game.Tests.Contents.Park.Playground;

public class PlayGroundPicturesTests
{
    /// <summary>
    /// Builds a fresh scene at each call, which the caller has to dispose.
    /// </summary>
    static ParkSceneFixture Scene() => new(PlayGroundScene.SCENE_NAME, PlayGroundScene.Build);

    [Fact]
    public void Each_friends_outfit_popup_is_its_own_drawn_card_painted_once()
    {
        using var f = Scene();
        var game = f.Get<PlayGround1_1>();
        var sprites = f.World.Sprites();
        var cards = game.characters.Select(c => c.popupSpr!).ToList();
        // The comparison is ordered, so the list of characters must keep velka, bumo, fobi.
        Assert.Equal(new[] { "playground_popup_velka", "playground_popup_bumo", "playground_popup_fobi" }, cards.Select(s => s.Name));
        Assert.All(cards, s => Assert.True(sprites.IsDefined(s.Name), s.Name + " has no drawing"));
        Assert.Equal(3, cards.Distinct().Count());
        var first = cards.Select(c => sprites.PictureFor(c, false)).ToList();
        // Read after the first pass, so that only repainting can raise it. Read any earlier, it
        // would also count the first, legitimate painting.
        var made = sprites.PicturesMade;
        Assert.Equal(first, cards.Select(c => sprites.PictureFor(c, false)));
        Assert.Equal(made, sprites.PicturesMade);
        // Different names could still end in one shared picture; this rules it out.
        Assert.Equal(3, first.Distinct().Count());
    }

    [Fact]
    public void The_swings_joke_marks_are_two_different_drawn_signs_on_every_friend()
    {
        using var f = Scene();
        var game = f.Get<PlayGround3_1>();
        var sprites = f.World.Sprites();
        foreach (var friend in game.friends)
        {
            // Takes each direct child of the friend as a mark, so another child under norvaObj
            // would break the comparison with exactly two names.
            var marks = Enumerable.Range(0, friend.norvaObj!.Transform.ChildCount)
                .Select(i => friend.norvaObj.Transform.GetChild(i).GameObject.GetComponent<SpriteRenderer>()!.Sprite!.Name).ToList();
            Assert.Equal(new[] { "playground_mark_danger", "playground_mark_stop" }, marks);
            Assert.All(marks, m => Assert.True(sprites.IsDefined(m), m + " has no drawing"));
        }
    }

    [Fact]
    public void A_popped_balloon_leaves_a_drawn_burst_of_its_own_colour_for_every_skin()
    {
        using var f = Scene();
        // Single also demands that the templates hold exactly one balloon.
        var balloon = f.Get<PlayGround5_1>().itemTemplates.OfType<PlayGround5_1_Balloon>().Single();
        var sprites = f.World.Sprites();
        Assert.Equal(balloon.skinNames.Count, balloon.effectSprs.Count);
        // Skins and bursts are matched by index: a skin "red" at place 0 needs
        // "playground_pop_red" at place 0. A new skin must bring its burst at the same place.
        Assert.Equal(balloon.skinNames.Select(s => "playground_pop_" + s), balloon.effectSprs.Select(s => s!.Name));
        Assert.All(balloon.effectSprs, s => Assert.True(sprites.IsDefined(s!.Name), s.Name + " has no drawing"));
    }

    [Theory]
    [InlineData("PlayGround2_1", "playground_slide")]
    [InlineData("PlayGround3_1", "playground_swing_frame")]
    [InlineData("PlayGround3_1", "playground_swing_seat")]
    [InlineData("PlayGround4_1", "playground_seesaw_plank")]
    [InlineData("PlayGround4_1", "playground_seesaw_stand")]
    [InlineData("PlayGround4_1", "playground_tyre")]
    [InlineData("PlayGroundOpening", "playground_slide")]
    [InlineData("PlayGroundOpening", "playground_swing_seat")]
    public void The_big_things_of_each_game_are_drawn_pictures_painted_once(string piece, string picture)
    {
        using var f = Scene();
        // Inactive objects are included because the games stay switched off until their turn; the
        // piece is found by its object's name.
        var root = f.World.FindObjectsOfType<Game.Framework.Kit.GameBase>(true).Single(g => g.GameObject.Name == piece);
        var shown = root.GameObject.GetComponentsInChildren<SpriteRenderer>(true).Where(r => r.Sprite?.Name == picture).ToList();
        Assert.NotEmpty(shown);
        var sprites = f.World.Sprites();
        Assert.True(sprites.IsDefined(picture), picture + " has no drawing");
        // Paints the picture if need be before the counter is read. From then on every renderer
        // that shows it must get this same picture without another painting.
        var first = sprites.PictureFor(shown[0].Sprite!, false);
        var made = sprites.PicturesMade;
        Assert.All(shown, r => Assert.Equal(first, sprites.PictureFor(r.Sprite!, false)));
        Assert.Equal(made, sprites.PicturesMade);
    }
}
