/*
 * Plays the two last winter games, first with a drop that misses and then to the end with the
 * WinterGames helpers. A miss must bring the dragged object back to the position noted before the
 * drag, ready to be touched again. Only then does the helper finish the piece, and the next one
 * must become active with no errors logged.
 */
using System.Numerics;
using Engine.Core;
using Game.Contents.Special.Winter;
using Game.Tests.Contents.Special.Common;
using Xunit;

namespace Game.Tests.Contents.Special.WinterTopic;

public class Winter4Tests
{
    [Fact]
    public void An_item_dropped_beside_the_basket_goes_back_and_every_cleaned_dust_leaves_the_scene_with_two_regrowths()
    {
        using var f = WinterSceneFixture.Open();
        var piece = f.Start<Winter4_1>();
        var item = piece.itemList[0];
        f.Until(() => SituationSceneFixture.Touchable(item.UserInput), 3f, "the items");
        var home = SituationSceneFixture.At(item);
        // The drop lands 2.5 units left of the basket, a miss. Input is off while the item travels
        // back, and being touchable again marks its return.
        f.Drag(home, SituationSceneFixture.At(piece.basket!) + new Vector2(-2.5f, 0f));
        Assert.False(item.UserInput!.Interatable);
        f.Until(() => SituationSceneFixture.Touchable(item.UserInput), 1f, "the item back");
        Assert.True(Vector2.Distance(home, SituationSceneFixture.At(item)) < 0.01f);
        Assert.Contains(item, piece.itemList);

        // Copied now because the vacuuming empties dustList, and these same objects are checked
        // afterwards.
        var sceneDust = piece.dustList.ToList();
        WinterGames.TidyAndVacuum(f, piece);
        var heater = piece.data!.Sheet.heater;
        Assert.Equal(heater.regen_loop_count, piece.RegenCount);
        // Every regrowth adds its own dust: 5 at the start with 2 regrowths of 3 would give 5 + 2
        // * 3 = 11.
        Assert.Equal(sceneDust.Count + heater.regen_loop_count * heater.regen_dust_count, piece.CleanDustCount);
        f.Wait(1f);
        // A cleaned dust is gone: no dust object is left at scale 0, still shaking.
        Assert.All(sceneDust, d => Assert.False(d.IsAlive()));
        Assert.DoesNotContain(f.World.FindObjectsOfType<Engine.Physics.CircleCollider2D>(), c => c.GameObject.Name == "Dust");
        f.Until(() => piece.nextGame!.ActiveSelf, 4f, "the safe-spot game");
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Bumo_released_beside_the_safe_spot_goes_back_and_the_hint_comes_again_then_the_spot_ends_the_topic()
    {
        using var f = WinterSceneFixture.Open();
        var piece = f.Start<Winter4_2>();
        var bumo = piece.bumo!;
        f.Until(() => SituationSceneFixture.Touchable(bumo.UserInput), 3f, "Bumo");
        var home = SituationSceneFixture.At(bumo);
        f.Drag(SituationSceneFixture.Body(bumo), SituationSceneFixture.Body(bumo) + new Vector2(1.5f, 1.5f));
        f.Until(() => SituationSceneFixture.Touchable(bumo.UserInput), 1f, "Bumo back");
        Assert.True(Vector2.Distance(home, SituationSceneFixture.At(bumo)) < 0.01f);
        Assert.False(piece.Placed);
        // Nothing is touched after the failed drag, so the cheer has to come by itself within 20
        // seconds.
        f.Until(() => bumo.CurrentAnimationName() == "cheer", 20f, "the cheer");

        WinterGames.MoveBumoToSafety(f, piece);
        Assert.False(piece.guide!.GameObject.ActiveSelf);
        f.Until(() => piece.nextGame!.ActiveSelf, 15f, "the winter ending");
        Assert.Empty(f.Errors);
    }
}
