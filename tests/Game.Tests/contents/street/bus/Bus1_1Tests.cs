/*
 * Tests the bus stop game, in which riders are dragged onto waiting spots and then board in order
 * of position. Ready starts the game and waits until the riders can be touched, and DropOn carries
 * one to a spot; the drag tests need them in that order. One theory calls the sort comparison by
 * itself, on bare objects.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Contents.Street.Bus;
using Norva;
using Xunit;

namespace Game.Tests.Contents.Street.Bus;

/// <summary>
/// The game hands over to Bus1_2 once the riders have boarded, and the boarding test follows it
/// that far.
/// </summary>
public class Bus1_1Tests
{
    /// <summary>
    /// The larger x sorts first, so 2 against 1 gives -1, and equal places give 0.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, -1)]
    [InlineData(1f, 2f, 1)]
    [InlineData(1.5f, 1.5f, 0)]
    public void Riders_sort_largest_x_first_and_equal_places_compare_equal(float ax, float bx, int expected)
    {
        using var f = new BusSceneFixture();
        NorvaObject At(float x)
        {
            var go = new GameObject(f.World, "Rider");
            go.Transform.Position = new Vector3(x, 0, 0);
            return go.AddComponent<NorvaObject>();
        }
        Assert.Equal(expected, Bus1_1.SortByPositionX(At(ax), At(bx)));
    }

    /// <summary>
    /// Riders cannot be dragged at first, so a drag made before this wait is over would grip
    /// nothing.
    /// </summary>
    static Bus1_1 Ready(BusSceneFixture f)
    {
        var game = f.Start<Bus1_1>();
        f.Until(() => game.characterList.All(c => ContentSceneFixture.Touchable(c.UserInput)), 15f, "the riders");
        return game;
    }

    /// <summary>
    /// The rider is gripped at its body, not at its position, and the drop point is shifted by the
    /// same offset. With the rider at (0, 0), its body at (0, 1) and the spot at (5, 2), the
    /// pointer goes from (0, 1) to (5, 3), which brings the rider itself to (5, 2).
    /// </summary>
    static void DropOn(BusSceneFixture f, NorvaObject rider, Engine.Physics.BoxCollider2D spot)
    {
        var lift = BusSceneFixture.Body(rider) - ContentSceneFixture.At(rider);
        f.Drag(BusSceneFixture.Body(rider), ContentSceneFixture.At(spot) + lift);
    }

    [Fact]
    public void A_rider_let_go_over_a_spot_taken_a_moment_earlier_walks_back_and_can_be_dragged_again()
    {
        using var f = new BusSceneFixture();
        var game = Ready(f);
        var (a, b) = (game.characterList[0], game.characterList[1]);
        // Read before any drag, as the place the refused rider must return to.
        var home = ContentSceneFixture.At(b);
        // Lifted, a rider leaves its shadow behind; set down, the shadow is back.
        f.T.Runner.PointerMove(BusSceneFixture.Body(a));
        f.T.Runner.PointerDown(BusSceneFixture.Body(a));
        f.T.Runner.Frame();
        Assert.Equal(0f, a.Anim!.Skeleton.FindSlotContaining("shadow")!.Alpha, 3);
        f.T.Runner.PointerUp(BusSceneFixture.Body(a));
        f.T.Runner.RunSeconds(0.4f);
        Assert.Equal(1f, a.Anim.Skeleton.FindSlotContaining("shadow")!.Alpha, 3);
        DropOn(f, a, game.waitStandPositions[0]);
        // The first rider holds this spot already, so the second drop is not counted and
        // PlacedCount stays at 1.
        DropOn(f, b, game.waitStandPositions[0]);
        Assert.Equal(1, game.PlacedCount);
        f.T.Runner.RunSeconds(0.4f);
        // The refused rider is home and touchable again, while the placed one is locked.
        Assert.True(Vector2.Distance(home, ContentSceneFixture.At(b)) < 0.05f);
        Assert.True(ContentSceneFixture.Touchable(b.UserInput));
        Assert.False(ContentSceneFixture.Touchable(a.UserInput));
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Boarding_starts_with_the_rider_on_the_rightmost_spot_whatever_the_order_of_placing()
    {
        using var f = new BusSceneFixture();
        var game = Ready(f);
        // A copy in the original order, needed for the comparison after the game has reordered its
        // own list.
        var riders = game.characterList.ToList();
        // Spot for each rider by index: rider 0 on 3, rider 1 on 1, rider 2 on 0, rider 3 on 2.
        // Spot 3 is the rightmost, so boarding from right to left gives riders 0, 3, 1, 2, as
        // asserted below.
        int[] spots = { 3, 1, 0, 2 };
        for (var i = 0; i < riders.Count; i++)
        {
            DropOn(f, riders[i], game.waitStandPositions[spots[i]]);
            f.T.Runner.RunSeconds(0.3f);
        }
        Assert.True(game.Boarding);
        // The twinkle, the zoom and the door: then the queue is sorted and the leader walks.
        f.Until(() => game.characterList[0].CurrentAnimationName(0) == "walk_r", 10f, "the leader walking");
        Assert.Same(riders[0], game.characterList[0]);
        Assert.Same(riders[3], game.characterList[1]);
        Assert.Same(riders[1], game.characterList[2]);
        Assert.Same(riders[2], game.characterList[3]);
        f.Until(() => f.Active<Bus1_2>(), 40f, "the seat belts");
        // Inside, the bus's side hides them below the windows.
        Assert.All(game.characterList, c => Assert.Equal(MaskInteraction.VisibleOutsideMask, c.Anim!.MaskInteraction));
        Assert.Empty(f.Errors);
    }
}
