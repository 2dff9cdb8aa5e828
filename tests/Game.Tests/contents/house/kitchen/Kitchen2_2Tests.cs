/*
 * Plays the soup-cooling and feeding game by injecting pointer input into a kitchen scene loaded
 * with that piece active. One test checks which friend eats for a given stored number; the other
 * two go through Blowing, which returns only when the plate can be held, and then follow the
 * gauge, the wind and the spoon. The order matters: the gauge has to fill and the eater has to
 * show "hungry" before a spoonful is carried. Each test ends by requiring that the fixture
 * collected no errors.
 */
using System.Numerics;
using Game.App;
using Game.Contents.House.Kitchen;
using Game.Framework;
using Xunit;

namespace Game.Tests.Contents.House.Kitchen;

public class Kitchen2_2Tests
{
    // A stored value outside 0 to 1 (an older build, a hand-edited file) is clamped instead of crashing the game.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(5, 1)]
    [InlineData(-3, 0)]
    public void The_stored_friend_number_picks_the_eater_and_the_other_one_stays_hidden(int stored, int eater)
    {
        // The fixture runs this callback before it loads the kitchen, so the number is already
        // stored when the piece starts and chooses its eater.
        using var f = new KitchenSceneFixture(w => w.Settings.SetInt(PlayerPrefKeys.KITCHEN_CHR_NUM, stored));
        var game = f.Start<Kitchen2_2>();
        Assert.Same(game.chracters[eater], game.CurrentCharacter);
        Assert.True(game.chracters[eater].IsActive());
        // With two friends, 1 - eater is the index of the other one: a stored 5 gives eater 1, so
        // index 0 must be hidden.
        Assert.False(game.chracters[1 - eater].IsActive());
        // Checked again at a later step, because the other friend could also be switched on while
        // the game advances.
        f.Until(() => game.GameStep == Kitchen2_2.EGameStep.CollOff, 15f, "the blowing step");
        Assert.False(game.chracters[1 - eater].IsActive());
        Assert.Empty(f.Errors);
    }

    /// <summary>
    /// Waits for both the subtitle and the touchable plate, since a press made before the plate
    /// takes input would not start the blowing.
    /// </summary>
    static Kitchen2_2 Blowing(KitchenSceneFixture f)
    {
        var game = f.Start<Kitchen2_2>();
        var line = ContentArt.Word("kitchen_2_2_blow");
        f.Until(() => game.narrText!.Value == line && KitchenSceneFixture.Touchable(game.plate!.UserInput), 15f, "the blowing step");
        return game;
    }

    [Fact]
    public void Holding_the_plate_puffs_once_per_wind_and_letting_go_stops_the_wind_and_brings_the_hint_back()
    {
        using var f = new KitchenSceneFixture();
        var game = Blowing(f);
        var r = f.T.Runner;
        // Kept from before the press, so that the later comparison shows that blowing changed the
        // steam's colour.
        var steamAtStart = game.steam!.Anim!.Color;
        var at = KitchenSceneFixture.At(game.plate!);
        r.PointerMove(at);
        r.PointerDown(at);
        r.Frame();
        Assert.Equal(1f, game.sliderUI!.Value(), 3);
        // A wind puff lasts 0.8 s; held for about two of them, the gauge counts each at its start.
        r.RunSeconds(1.0f);
        // Puffs start at 0 s and 0.8 s and a third would start at 1.6 s, so about one second of
        // holding reads 2.
        Assert.Equal(2f, game.sliderUI.Value(), 3);
        r.PointerUp(at);
        r.Frame();
        f.Until(() => game.wind!.CurrentAnimationName() == "", 1f, "the wind to stop");
        Assert.Equal(2f, game.sliderUI.Value(), 3);
        Assert.NotEqual(steamAtStart, game.steam.Anim.Color);
        Assert.Equal("idle", game.CurrentCharacter!.CurrentAnimationName());
        // The hint must not return at once: 4.5 s after the wind has stopped nothing loops yet,
        // and the pulse then has 20 s to begin.
        r.RunSeconds(4.5f);
        Assert.Empty(game.soundController!.LoopingKeys);
        Assert.True(r.RunUntil(() => game.soundController.LoopingKeys.Contains("eff_scaling"), 20f), "the hint's pulse");
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_full_spoon_let_go_away_from_the_friend_puts_its_soup_back_then_four_spoonfuls_end_the_game()
    {
        using var f = new KitchenSceneFixture();
        var game = Blowing(f);
        var r = f.T.Runner;
        var at = KitchenSceneFixture.At(game.plate!);
        r.PointerMove(at);
        r.PointerDown(at);
        r.Frame();
        f.Until(() => game.sliderUI!.IsFullCharged(), 20f, "the gauge");
        r.PointerUp(at);
        r.Frame();
        var eater = game.CurrentCharacter!;
        f.Until(() => eater.CurrentAnimationName() == "hungry", 10f, "hunger");

        // Carried to the empty table beside the plate and let go there: the spoonful goes back.
        KitchenHands.FeedSpoonful(r, game, dropAt: at + new Vector2(2.6f, 0.8f));
        Assert.Equal(0, game.SpoonCount);
        Assert.Equal("100%", game.plate!.CurrentImageName());
        Assert.False(game.spoon!.IsActive());

        // Counts from 1 so that i is both the number of spoonfuls eaten and the index of the plate
        // picture expected after them. The refused spoonful above must not count, or the first
        // pass would already read 2.
        for (var i = 1; i <= 4; i++)
        {
            f.Until(() => eater.CurrentAnimationName() == "hungry", 5f, $"spoonful {i}");
            KitchenHands.FeedSpoonful(r, game);
            Assert.Equal(i, game.SpoonCount);
            Assert.Equal(Kitchen2_2.PLATE_IMAGE_KEYS[i], game.plate.CurrentImageName());
        }
        // The step is cleared as soon as the fourth spoonful is eaten, while the cut scene may
        // take up to 10 s more to appear.
        Assert.Equal(Kitchen2_2.EGameStep.None, game.GameStep);
        f.Until(() => f.Active<Kitchen3_1>(), 10f, "the cut scene");
        Assert.Empty(f.Errors);
    }
}
