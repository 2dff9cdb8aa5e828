/*
 * Tests the game in which friends are dragged to waiting places and then slide in turn. One test
 * follows a single friend through a missed drop and a good one; the other fills all the places and
 * checks the order of the slide. Drags start and end at the centres of box colliders, and have to
 * wait until the friends can be touched.
 */
using System.Numerics;
using Engine.Physics;
using Game.Contents.Park.Playground;
using Xunit;

namespace Game.Tests.Contents.Park.Playground;

public class PlayGround2_1Tests
{
    static Vector2 Centre(Collider2D c) => new(c.Bounds.Center.X, c.Bounds.Center.Y);
    /// <summary>
    /// Aims at the middle of the collider rather than the object's position, which need not lie
    /// inside the touchable box.
    /// </summary>
    static Vector2 BoxOf(PlayGround2_1.Friend friend) => Centre(friend.rootObj!.GetComponent<BoxCollider2D>()!);

    [Fact]
    public void A_drop_beside_the_spots_flies_back_and_a_drop_touching_a_spot_stands_the_friend_in_it_smaller()
    {
        using var f = new PlayGroundSceneFixture();
        var piece = f.Start<PlayGround2_1>();
        f.Until(() => piece.friends.All(x => PlayGroundSceneFixture.Touchable(x.rootObj!.UserInput)), 3f, "the friends");
        var velka = piece.friends[0];
        var home = velka.rootObj!.Transform.Position;
        var scale = velka.rootObj.Transform.LocalScale;

        // This point lies beside the spots, so the drop is refused. Touch is blocked for everyone
        // until the friend is home, which must take no more than 0.3 s.
        f.Drag(BoxOf(velka), new Vector2(-1f, 1.5f));
        // Everyone waits while the friend flies back.
        Assert.All(piece.friends, x => Assert.False(x.rootObj!.UserInput!.Interatable));
        f.Wait(0.3f);
        Assert.True(Vector3.Distance(home, velka.rootObj.Transform.Position) < 0.01f, "not back home");
        Assert.All(piece.friends, x => Assert.True(x.rootObj!.UserInput!.Interatable));
        // -1 means that the friend stands in no spot.
        Assert.Equal(-1, velka.curEndSpotIdx);

        var spot = piece.dragEndSpots[2];
        f.Drag(BoxOf(velka), Centre(spot.boxCollider!));
        Assert.True(spot.isFull);
        Assert.Equal(2, velka.curEndSpotIdx);
        Assert.Same(spot.rootObj!.Transform, velka.rootObj.Transform.Parent);
        // The scale is measured under the new parent and compared to three decimals: a friend of
        // scale 1 would end at 0.87.
        Assert.Equal(scale.X * 0.87f, velka.rootObj.Transform.LocalScale.X, 3);
        Assert.False(velka.rootObj.UserInput!.Interatable);
        Assert.False(spot.effectArrow!.ActiveSelf);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Spot_indices_that_do_not_name_the_waiting_places_are_logged_and_numbered_so_the_slide_still_runs()
    {
        using var f = new PlayGroundSceneFixture();
        // The callback changes the spots before the game reads them. An index of 5 is both out of
        // range for three places and shared by them all.
        var piece = f.Start<PlayGround2_1>(p => { foreach (var s in p.dragEndSpots) s.spotIdx = 5; });
        Assert.Contains(f.Errors, e => e.Contains("waiting places"));
        Assert.Equal(new[] { 0, 1, 2 }, piece.dragEndSpots.Select(s => s.spotIdx));
        // The expected complaint is cleared, so the last check sees only errors from the drops and
        // the slide.
        f.Errors.Clear();
        f.Until(() => piece.friends.All(x => PlayGroundSceneFixture.Touchable(x.rootObj!.UserInput)), 3f, "the friends");
        for (var i = 0; i < piece.friends.Count; i++)
            f.Drag(BoxOf(piece.friends[i]), Centre(piece.dragEndSpots[i].boxCollider!));
        // The friend of the highest spot is at the front and slides first.
        var first = piece.friends.Single(x => x.curEndSpotIdx == 2);
        // The friend is picked out before the slide because the list is reordered: dropped third,
        // at index 2, it must end up at index 0. The waiting indices then read 2, 1, 0 from the
        // front.
        f.Until(() => PlayGroundSceneFixture.Touchable(first.rootObj!.UserInput), 20f, "the front friend");
        Assert.Equal(2, first.slideWaitIdx);
        Assert.Same(first, piece.friends[0]);
        Assert.Equal(new[] { 2, 1, 0 }, piece.friends.Select(x => x.slideWaitIdx));
        Assert.Empty(f.Errors);
    }
}
