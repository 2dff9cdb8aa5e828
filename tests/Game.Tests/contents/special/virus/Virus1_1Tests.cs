/*
 * Tests the game in which pharmacy items are dragged to Fobi: right ones are counted until the
 * next piece opens, and wrong ones are turned away for good. The first test plays a near miss, a
 * wrong item and then all the right ones on one running piece, so each stage builds on the state
 * left by the one before. The second leaves the piece alone until its hint appears and then
 * presses an item to stop it. Right items are found by their tag, and Candy serves as the wrong
 * one.
 */
using Engine.Tweening;
using Engine.Rendering;
using Game.Contents.Special.Virus;
using Game.Framework;
using Game.Tests.Contents.Special.Common;
using Xunit;

namespace Game.Tests.Contents.Special.VirusTopic;

public class Virus1_1Tests
{
    /// <summary>
    /// Single throws when the name is missing or appears twice, so a renamed item fails here.
    /// </summary>
    static PharmacyItem Item(Virus1_1 piece, string name) => piece.pharmacyList.Single(i => i.Name == name);

    [Fact]
    public void A_wrong_item_turns_grey_for_good_one_beside_Fobi_comes_back_and_the_third_right_item_ends_the_game()
    {
        using var f = VirusSceneFixture.Open();
        var piece = f.Start<Virus1_1>();
        var fobi = SituationSceneFixture.Body(piece.fobi!);
        var candy = Item(piece, "Candy");
        f.Until(() => SituationSceneFixture.Touchable(candy.norvaObject!.UserInput), 3f, "touchable items");
        var home = SituationSceneFixture.At(candy);

        // Beside Fobi: back to its place and still usable.
        f.Drag(home, home + new System.Numerics.Vector2(0, 2.5f));
        f.Wait(0.4f);
        Assert.False(candy.IsDone);
        Assert.True(SituationSceneFixture.Touchable(candy.norvaObject!.UserInput));
        Assert.True(System.Numerics.Vector2.Distance(home, SituationSceneFixture.At(candy)) < 0.01f);

        // On Fobi: sad, back home, grey and never touchable again.
        f.Drag(home, fobi);
        // The sad reaction is checked with no wait, as it starts with the drop; the return and the
        // grey tint get 0.4 s.
        Assert.Equal("sad", piece.fobi!.CurrentAnimationName());
        f.Wait(0.4f);
        Assert.True(candy.IsDone);
        Assert.Equal(0.5f, candy.itemRenderer!.Color.R, 3);
        // The item's own flag is checked because Touchable also turns false for a while during a
        // reaction, which would not prove that the item is out for good.
        Assert.False(candy.norvaObject!.UserInput!.Interatable);
        Assert.Equal(0, piece.CorrectCount);

        foreach (var right in piece.pharmacyList.Where(i => i.GameObject.Tag == GameTag.Correct).ToList())
        {
            // The wait also covers the previous reaction, during which all items are locked.
            f.Until(() => SituationSceneFixture.Touchable(right.norvaObject!.UserInput), 10f, right.Name);
            f.Drag(SituationSceneFixture.At(right), fobi);
            // While Fobi reacts no other item can be picked up.
            Assert.All(piece.pharmacyList, i => Assert.False(SituationSceneFixture.Touchable(i.norvaObject!.UserInput)));
            f.Until(() => right.IsDone, 10f, right.Name + " checked");
            Assert.True(right.checkMark!.ActiveSelf);
        }
        Assert.Equal(Virus1_1.CORRECT_ITEM_COUNT, piece.CorrectCount);
        Assert.Equal("ending", piece.fobi!.CurrentAnimationName());
        f.Until(() => f.Get<Virus1_2>().GameObject.ActiveSelf, 10f, "the next piece");
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void The_idle_hint_pulses_only_the_right_items_and_a_press_ends_it()
    {
        using var f = VirusSceneFixture.Open();
        var piece = f.Start<Virus1_1>();
        f.Until(() => piece.ShowedGuide, 20f, "the hint");
        var right = piece.pharmacyList.Where(i => i.GameObject.Tag == GameTag.Correct).ToList();
        // The tweens are looked up by the item object itself, so each right item must be the
        // target of its own pulse.
        Assert.All(right, i => Assert.True(f.World.Tweens().IsTweening(i)));
        Assert.False(f.World.Tweens().IsTweening(Item(piece, "Candy")));
        Assert.Equal("cheer", piece.fobi!.CurrentAnimationName());

        // A wrong item is pressed on purpose: the press alone must end the hint, not a right
        // choice.
        f.T.Runner.PointerDown(SituationSceneFixture.At(Item(piece, "Candy")));
        f.T.Runner.Frame();
        Assert.All(right, i => Assert.False(f.World.Tweens().IsTweening(i)));
        Assert.Empty(piece.soundController!.LoopingKeys);
        Assert.Equal("idle", piece.fobi.CurrentAnimationName());
        f.T.Runner.PointerUp(SituationSceneFixture.At(Item(piece, "Candy")));
        f.T.Runner.Frame();
    }
}
