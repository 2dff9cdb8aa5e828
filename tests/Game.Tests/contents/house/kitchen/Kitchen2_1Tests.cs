/*
 * Plays the ladle game with drags between the pot and the plate. LadleLive starts the piece and
 * waits until the ladle can be touched, and Grip gives the point where the finger takes hold of
 * it. A turn is a dip at the pot followed by a pour at the plate, and the ladle is locked while
 * each runs, so a test must wait for it to be touchable before the next drag. The tests follow
 * progress through isFillLadle, ladleCount, pourCount, the pot's picture and the height of the
 * soup.
 */
using System.Numerics;
using Game.Contents.House.Kitchen;
using Xunit;

namespace Game.Tests.Contents.House.Kitchen;

public class Kitchen2_1Tests
{
    /// <summary>
    /// The optional setUp is handed to Start, which lets a test rearrange the scene, as the overlap
    /// test does with the plate.
    /// </summary>
    static Kitchen2_1 LadleLive(KitchenSceneFixture f, Action<Kitchen2_1>? setUp = null)
    {
        var game = f.Start(setUp);
        f.Until(() => KitchenSceneFixture.Touchable(game.ladle!.UserInput), 5f, "the ladle");
        return game;
    }

    /// <summary>
    /// The finger holds the ladle at an offset from its position. Drag targets add the same
    /// LadleGrip, so the ladle itself, not the finger, arrives at the chosen spot.
    /// </summary>
    static Vector2 Grip(Kitchen2_1 game) => KitchenSceneFixture.At(game.ladle!) + KitchenHands.LadleGrip;

    [Fact]
    public void An_empty_ladle_over_the_plate_does_nothing_and_let_go_flies_back_beside_the_plate_at_ten_units_a_second()
    {
        using var f = new KitchenSceneFixture();
        var game = LadleLive(f);
        var r = f.T.Runner;
        var plateSpot = KitchenSceneFixture.At(game.plate!) + new Vector2(0, -1.0f);
        r.Drag(Grip(game), plateSpot + KitchenHands.LadleGrip, 10);
        Assert.Equal(0, game.pourCount);
        Assert.False(game.isFillLadle);
        var rest = KitchenSceneFixture.At(game.returnPlatePoint!);
        var distance = Vector2.Distance(KitchenSceneFixture.At(game.ladle!), rest);
        // The flight takes distance / 10 seconds.
        r.RunSeconds(distance / 10f - 0.1f);
        // With 0.1 s to go at 10 units a second, about 1 unit is left, far more than the 0.05
        // tested.
        Assert.True(Vector2.Distance(KitchenSceneFixture.At(game.ladle!), rest) > 0.05f, "still flying");
        r.RunSeconds(0.2f);
        Assert.True(Vector2.Distance(KitchenSceneFixture.At(game.ladle!), rest) < 0.01f, "back beside the plate");
        Assert.True(game.ladle!.UserInput!.Interatable);

        // Filled, then dropped back on the pot: it rests beside the pot, still full.
        r.Drag(Grip(game), KitchenSceneFixture.At(game.pot!) + new Vector2(0, 0.7f) + KitchenHands.LadleGrip, 10);
        Assert.True(game.isFillLadle);
        f.Until(() => game.ladle.UserInput.Interatable, 3f, "the dip to end");
        Assert.Equal("75%", game.pot!.CurrentImageName());
        // A short move that ends close to the pot, so letting go sends the ladle to the pot's
        // resting point and not the plate's.
        r.Drag(Grip(game), Grip(game) + new Vector2(0.3f, 0.2f), 4);
        f.Until(() => Vector2.Distance(KitchenSceneFixture.At(game.ladle), KitchenSceneFixture.At(game.returnPotPoint!)) < 0.01f, 2f, "the full ladle beside the pot");
        Assert.True(game.isFillLadle);
        // Still 1: a ladle that is already full does not dip again when dropped by the pot.
        Assert.Equal(1, game.ladleCount);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void The_pot_empties_at_the_dip_event_and_the_soup_rises_at_the_pour_event()
    {
        using var f = new KitchenSceneFixture();
        var game = LadleLive(f);
        var r = f.T.Runner;
        r.Drag(Grip(game), KitchenSceneFixture.At(game.pot!) + new Vector2(0, 0.7f) + KitchenHands.LadleGrip, 10);
        // Settling takes 0.3 s; the "ladle" event comes half-way through the dip.
        r.RunSeconds(0.4f);
        // The count goes up when the dip begins, while the picture changes only at the animation's
        // event, so for a moment the two differ.
        Assert.Equal(1, game.ladleCount);
        Assert.Equal("100%", game.pot!.CurrentImageName());
        f.Until(() => game.pot.CurrentImageName() == "75%", 1f, "the dip event");
        Assert.False(game.ladle!.UserInput!.Interatable);
        f.Until(() => game.ladle.UserInput.Interatable, 1f, "the dip to end");

        r.Drag(Grip(game), KitchenSceneFixture.At(game.plate!) + new Vector2(0, -1.0f) + KitchenHands.LadleGrip, 10);
        r.RunSeconds(0.4f);
        Assert.Equal(1, game.pourCount);
        // The pour is already counted but the soup is still at its starting level, which shows
        // that the rise waits for the event.
        Assert.Equal(Kitchen2_1.PLATE_SOUP_Y[0], game.plateSoup!.LocalPosition.Y, 3);
        f.Until(() => game.plateSoup.LocalPosition.Y > Kitchen2_1.PLATE_SOUP_Y[1] - 0.001f, 1.5f, "the soup to rise");
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Over_a_pot_and_plate_that_overlap_one_drag_event_only_dips_the_empty_ladle()
    {
        using var f = new KitchenSceneFixture();
        // The plate moved onto the pot, so that a ladle over one is over both.
        var game = LadleLive(f, g => g.plate!.Transform.Position = g.pot!.Transform.Position + new Vector3(0, 1.9f, 0));
        // Guards the set-up: without a real overlap the checks below would pass without testing
        // anything.
        Assert.True(game.plate!.GetCollisionBounds().Intersects(game.pot!.GetCollisionBounds()));
        f.T.Runner.Drag(Grip(game), KitchenSceneFixture.At(game.pot) + new Vector2(0, 0.7f) + KitchenHands.LadleGrip, 10);
        Assert.True(game.isFillLadle);
        f.Until(() => game.ladle!.UserInput!.Interatable, 3f, "the dip to end");
        Assert.Equal(1, game.ladleCount);
        // A full ladle over the plate would normally pour, so 0 shows that the dipping drag did
        // not go on to pour as well.
        Assert.Equal(0, game.pourCount);
        Assert.Equal("idle_ladle", game.ladle!.CurrentAnimationName());
        Assert.Empty(f.Errors);
    }

    /// <summary>The plate is a shallow dish, far wider than tall, and each pour lifts the soup a step within its
    /// upper half, where the well shows (a tall tub's soup stood low in its glass for the first pours).</summary>
    [Fact]
    public void The_plate_is_a_shallow_dish_whose_soup_rises_a_step_within_its_well_at_each_pour()
    {
        using var f = new KitchenSceneFixture();
        var game = LadleLive(f);
        var r = f.T.Runner;
        var dish = game.plate!.Transform.Find("Bowl")!.GetComponent<Engine.Rendering.SpriteRenderer>()!.Bounds;
        Assert.True(dish.Size.X >= 2f * dish.Size.Y, $"a plate {dish.Size.X:0.0} wide and {dish.Size.Y:0.0} tall");
        var levels = new List<float>();
        // Each pass needs two drags, to the pot and then to the plate, with a wait before each
        // because the ladle is locked during the dip and the pour.
        for (var i = 0; i < Kitchen2_1.NEED_MOVE_COUNT; i++)
        {
            f.Until(() => KitchenSceneFixture.Touchable(game.ladle!.UserInput), 10f, $"the ladle, dip {i + 1}");
            r.Drag(Grip(game), KitchenSceneFixture.At(game.pot!) + new Vector2(0, 0.7f) + KitchenHands.LadleGrip, 12);
            f.Until(() => KitchenSceneFixture.Touchable(game.ladle!.UserInput), 10f, $"the full ladle, pour {i + 1}");
            r.Drag(Grip(game), KitchenSceneFixture.At(game.plate!) + new Vector2(0, -1.0f) + KitchenHands.LadleGrip, 12);
            // Entry 0 is the level before any pour, so pour i ends at entry i + 1. The entries are
            // heights relative to the plate, hence its world Y is added.
            var step = game.plate.Transform.Position.Y + Kitchen2_1.PLATE_SOUP_Y[i + 1];
            f.Until(() => game.plateSoup!.GameObject.ActiveInHierarchy && MathF.Abs(game.plateSoup.Position.Y - step) < 0.001f, 5f, $"the soup to rise at pour {i + 1}");
            levels.Add(game.plateSoup!.Position.Y);
        }
        // From the centre to the top edge of the dish is its upper half.
        Assert.All(levels, y => Assert.InRange(y, dish.Center.Y, dish.Max.Y));
        // Sorting and removing duplicates must change nothing, so each level has to be higher than
        // the last: 1, 2, 2 would shrink to 1, 2 and fail.
        Assert.Equal(levels.OrderBy(y => y).Distinct(), levels);
    }
}
