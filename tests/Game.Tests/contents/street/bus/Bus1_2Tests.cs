/*
 * Tests the seat belt game, in which some riders sit unbelted and a tap on one opens a popup where
 * the buckle is pulled to the left. The tests set the number of unbelted riders through the start
 * callback, wait until the draw has filled Unbelted, and then tap and drag. Rider and chair are
 * paired by tag, so the chair's image shows whether that rider is fastened.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Contents.Street.Bus;
using Xunit;

namespace Game.Tests.Contents.Street.Bus;

/// <summary>
/// The popup is shared by the riders, so after a tap the tests wait for it to become active before
/// touching its parts.
/// </summary>
public class Bus1_2Tests
{
    /// <summary>
    /// The wanted count is clamped to the range from 1 to the four riders: 0 becomes 1 and 9
    /// becomes 4.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    [InlineData(4, 4)]
    [InlineData(9, 4)]
    public void The_unbelted_riders_are_drawn_without_repeats_and_their_number_stays_within_one_and_the_riders(int count, int expected)
    {
        using var f = new BusSceneFixture();
        var game = f.Start<Bus1_2>(p => p.data!.sheet.in_bus.safety_belt_count = count);
        f.Until(() => game.Unbelted.Count > 0, 5f, "the unbelted riders");
        Assert.Equal(expected, game.Unbelted.Count);
        Assert.Equal(expected, game.Unbelted.Distinct().Count());
        Assert.All(game.Unbelted, r => Assert.True(ContentSceneFixture.Touchable(r.UserInput)));
        Assert.All(game.Unbelted, r => Assert.Equal("lock_off", game.GetChairByTag(r.GameObject.Tag)!.CurrentImageName()));
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_pull_to_the_right_locks_nothing_and_the_hint_comes_back_then_a_pull_to_the_left_fastens_the_belt()
    {
        using var f = new BusSceneFixture();
        // Two unbelted riders, so that one remains to show being locked during the popup and free
        // again after it.
        var game = f.Start<Bus1_2>(p => p.data!.sheet.in_bus.safety_belt_count = 2);
        f.Until(() => game.Unbelted.Count == 2, 5f, "the unbelted riders");
        var rider = game.Unbelted[0];
        var other = game.Unbelted[1];
        f.Tap(BusSceneFixture.Body(rider));
        Assert.False(ContentSceneFixture.Touchable(other.UserInput));
        var popup = game.busSeatPopup!;
        f.Until(() => popup.GameObject.ActiveSelf, 2f, "the popup");
        // The key is built from the rider's tag in lower case; a tag Bumo would give
        // eff_bumo_sad_01~04.
        Assert.Equal("eff_" + rider.GameObject.Tag.ToLowerInvariant() + "_sad_01~04", popup.CrySoundKey);

        var at = ContentSceneFixture.At(popup.buckle!);
        f.Drag(at, at + new Vector2(2.5f, 0), 6);
        // Still touchable after the wrong pull, so the child can try again.
        Assert.True(ContentSceneFixture.Touchable(popup.buckle));
        f.Until(() => popup.guideArrow!.ActiveSelf, 20f, "the hint");

        // Read again, because the first drag may have left the buckle elsewhere.
        at = ContentSceneFixture.At(popup.buckle!);
        f.Drag(at, at - new Vector2(2.2f, 0), 6);
        Assert.False(ContentSceneFixture.Touchable(popup.buckle));
        f.Until(() => !popup.GameObject.ActiveSelf, 3f, "the popup closing");
        Assert.Equal("lock_on", game.GetChairByTag(rider.GameObject.Tag)!.CurrentImageName());
        // One belt fastened moves one rider across: CorrectCount goes from 0 to 1 and Unbelted
        // from 2 to 1.
        Assert.Equal(1, game.CorrectCount);
        Assert.Single(game.Unbelted);
        Assert.True(ContentSceneFixture.Touchable(other.UserInput));
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void The_belt_popup_fades_in_over_half_a_second_all_but_its_dimmed_backdrop()
    {
        using var f = new BusSceneFixture();
        var game = f.Start<Bus1_2>();
        f.Until(() => game.Unbelted.Count > 0, 5f, "the unbelted riders");
        f.Tap(BusSceneFixture.Body(game.Unbelted[0]));
        var popup = game.busSeatPopup!;
        f.Until(() => popup.GameObject.ActiveSelf, 2f, "the popup");
        var dim = popup.Transform.Find("Dim")!.GetComponent<SpriteRenderer>()!;
        var frame = popup.Transform.Find("Frame")!.GetComponent<SpriteRenderer>()!;
        // The backdrop's layer is what sets it apart from the fade; its alpha is 0.55 from the
        // first moment to the last.
        Assert.Equal(BusSeatPopup.IGNORE_LAYER, dim.GameObject.Layer);
        // Measured as soon as the popup is active, while the fade has barely begun; 0.6 s later
        // the half second is over with a little to spare.
        Assert.True(frame.Color.A < 0.5f, $"frame alpha {frame.Color.A}");
        Assert.Equal(0.55f, dim.Color.A, 3);
        f.T.Runner.RunSeconds(0.6f);
        Assert.Equal(1f, frame.Color.A, 3);
        Assert.Equal(0.55f, dim.Color.A, 3);
    }
}
