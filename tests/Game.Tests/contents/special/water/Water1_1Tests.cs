/*
 * Packs the swimming bag by dragging things onto their silhouettes. Each test opens the bag first,
 * since nothing can be picked up before that. A packed thing is recognised by its parent becoming
 * the bag root, and its hint leaves the hint list; a refused one glides home and can then be tried
 * again. The tests cover a wrong drop, the distance limit and two nearly simultaneous last drops.
 */
using System.Numerics;
using Game.Contents.Special.Water;
using Game.Tests.Contents.Special.Common;
using Norva;
using Xunit;

namespace Game.Tests.Contents.Special.WaterTopic;

public class Water1_1Tests
{
    /// <summary>
    /// Looks a thing up by its name. Single throws if no item or more than one has that name, so a
    /// renamed item fails here and not later in a drag.
    /// </summary>
    static NorvaObject Thing(Water1_1 game, string name) => game.Items.Single(i => i.Name == name).GetComponent<NorvaObject>()!;

    [Fact]
    public void A_thing_dropped_on_another_silhouette_goes_back_and_can_be_packed_once_it_is_home()
    {
        using var f = WaterSceneFixture.Open();
        var game = f.Start<Water1_1>();
        var suit = Thing(game, "Swimsuit");
        // Nothing can be picked up before the bag is open and the panel is in.
        Assert.False(SituationSceneFixture.Touchable(suit.UserInput));
        WaterPlay.OpenBag(f, game);
        Assert.False(game.bag!.UserInput!.Interatable);
        // Read once the panel is in, to compare with the place the thing returns to.
        var home = suit.StartPosition;

        // Onto the towel's silhouette, far from its own: back it goes, untouchable until it is home.
        f.Drag(WaterPlay.At(suit), SituationSceneFixture.At(game.GetHintGuideByName("Towel")!));
        Assert.False(suit.UserInput!.Interatable);
        Assert.Equal("off", suit.CurrentImageName());
        f.Until(() => suit.UserInput!.Interatable, 1f, "the swimsuit back home");
        Assert.True(Vector3.Distance(home, suit.Transform.Position) < 0.01f);
        // A wrong drop uses up no silhouette: there are still six, and only the right drop below
        // makes it five.
        Assert.Equal(6, game.hintList.Count);

        f.Drag(WaterPlay.At(suit), SituationSceneFixture.At(game.GetHintGuideByName("Swimsuit")!));
        f.Until(() => suit.Transform.Parent == game.bagRoot, 1f, "the swimsuit in the bag");
        Assert.Equal(5, game.hintList.Count);
        Assert.Null(game.GetHintGuideByName("Swimsuit"));
        Assert.False(suit.UserInput!.Interatable);
        Assert.Empty(f.Errors);
    }

    [Theory]
    [InlineData(1.45f, true)]
    [InlineData(1.6f, false)]
    public void Only_a_release_within_one_and_a_half_units_of_its_own_silhouette_packs_the_thing(float offset, bool packed)
    {
        using var f = WaterSceneFixture.Open();
        var game = f.Start<Water1_1>();
        WaterPlay.OpenBag(f, game);
        var cap = Thing(game, "SwimCap");
        var hint = SituationSceneFixture.At(game.GetHintGuideByName("SwimCap")!);
        // Let go straight below the silhouette, so the offset is the whole distance: 1.45 lies
        // inside the limit of 1.5 and packs the cap, 1.6 lies outside and does not.
        f.Drag(WaterPlay.At(cap), hint + new Vector2(0f, -offset));
        f.Wait(0.5f);
        Assert.Equal(packed, cap.Transform.Parent == game.bagRoot);
    }

    [Fact]
    public void The_last_two_things_let_go_close_together_end_the_game_once_and_hand_over()
    {
        using var f = WaterSceneFixture.Open();
        var endings = 0;
        // Counts the log entries that name the closing narration. The handler is attached before
        // the game starts, so a second ending would bring the count to 2.
        f.World.Log.Written += r => { if (r.Message.Contains("narr_water_game1_09")) endings++; };
        var game = f.Start<Water1_1>();
        WaterPlay.OpenBag(f, game);
        // A copy, so that Take and Skip below split the same sequence whatever the game does to
        // its own list.
        var items = game.Items.ToList();
        foreach (var item in items.Take(items.Count - 2))
        {
            // Each of the earlier things is awaited in the bag before the next drag, which leaves
            // just the last two to overlap.
            f.Drag(WaterPlay.At(item), SituationSceneFixture.At(game.GetHintGuideByName(item.Name)!));
            f.Until(() => item.Parent == game.bagRoot, 1f, item.Name);
        }
        // Both released within 0.2 s: both land when the list is already empty.
        foreach (var item in items.Skip(items.Count - 2))
            f.Drag(WaterPlay.At(item), SituationSceneFixture.At(game.GetHintGuideByName(item.Name)!), 1);
        f.Until(() => game.nextGame!.ActiveSelf, 10f, "the sunscreen game");
        Assert.True(game.EndingStarted);
        Assert.Equal(1, endings);
        Assert.Empty(f.Errors);
    }
}
