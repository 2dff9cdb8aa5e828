/*
 * Drags toys from the floor to boxes in the tidying game and checks how the toys are laid out at
 * the start. Each toy belongs to the box whose relativeList holds its object; the first test tries
 * a wrong box and then the right one, while the second compares the toys' places, list order and
 * drawing order.
 */
using System.Numerics;
using Game.Contents.House.Livingroom;
using Engine.Rendering;
using Game.Framework;
using Xunit;

namespace Game.Tests.Contents.House.Livingroom;

public class LivingRoom2_1Tests
{
    [Fact]
    public void A_toy_on_the_wrong_box_is_refused_and_goes_back_then_is_stored_in_its_own()
    {
        using var f = new LivingRoomSceneFixture();
        var piece = f.Start<LivingRoom2_1>();
        f.Until(() => piece.IsWaitingForGuide, 5f, "the toys to be touchable");
        var doll = piece.toyFloorList.Single(t => t.GameObject.Name == "Doll");
        var home = LivingRoomSceneFixture.At(doll);
        var own = piece.boxList.Single(b => b.relativeList.Contains(doll.GameObject));
        var other = piece.boxList.First(b => b != own);

        f.T.Runner.Drag(home, LivingRoomSceneFixture.At(other), 8);
        // Looked for right after the drop, before the 0.4 s that the toy is given to travel home.
        Assert.NotEmpty(f.World.FindObjectsOfType<Sign>());
        f.T.Runner.RunSeconds(0.4f);
        Assert.Contains(doll, piece.toyFloorList);
        Assert.True(Vector2.Distance(home, LivingRoomSceneFixture.At(doll)) < 0.05f);

        // Starts from the same home point, so this drag picks up the doll only because the refused
        // drop brought it back.
        f.T.Runner.Drag(home, LivingRoomSceneFixture.At(own), 8);
        f.T.Runner.RunSeconds(0.4f);
        Assert.DoesNotContain(doll, piece.toyFloorList);
        Assert.False(doll.GameObject.ActiveSelf);
        // The floor toy is hidden and a separate object of the same name is shown as the stored
        // one.
        Assert.True(piece.toyResultList.Single(r => r.Name == "Doll").ActiveSelf);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Toys_are_scattered_into_areas_of_their_own_and_lower_toys_draw_in_front()
    {
        using var f = new LivingRoomSceneFixture();
        var piece = f.Start<LivingRoom2_1>();
        var toys = piece.toyFloorList.ToList();
        // Each toy took an area out of the list.
        Assert.Equal(5 - toys.Count, piece.toyPositionList.Count);
        // Compares each pair once; a distance above 0.9 shows that no two toys share an area.
        for (var i = 0; i < toys.Count; i++)
            for (var j = i + 1; j < toys.Count; j++)
                Assert.True(Vector2.Distance(LivingRoomSceneFixture.At(toys[i]), LivingRoomSceneFixture.At(toys[j])) > 0.9f);
        // The list itself must run from the highest toy to the lowest, because the sorting orders
        // below are read in list order.
        var byHeight = toys.OrderByDescending(t => t.Transform.Position.Y).ToList();
        Assert.Equal(byHeight, toys);
        var orders = toys.Select(t => t.GameObject.GetComponent<SpriteRenderer>()!.SortingOrder).ToList();
        // Orders run 0, 1, 2 and so on down the list, so the lowest toy has the largest number and
        // is drawn over those above it.
        Assert.Equal(Enumerable.Range(0, toys.Count), orders);
    }
}
