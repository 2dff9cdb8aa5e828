/*
 * Checks the 2D physics queries (ray casts, point overlaps) and the layer masks that filter them.
 * Apart from the mask comparison, the tests open a TestWorld, place colliders with the
 * PhysicsFixture helpers and query World.Physics2D() directly. No frame or physics step is run in
 * between, so a query has to see colliders, switches and layers as they stand at the moment of the
 * call. Expected positions are worked out by hand from the box and circle sizes, so moving a shape
 * means recalculating the numbers that depend on it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// "wall": box x 4..6, y -1..1 on "Collision"; "post": box x 2.5..3.5 on "Default"; "ball": circle r 1 at
    /// (0, 5) on "Glass"; "diamond": a unit square turned 45 degrees about (0, -5), corners at distance 1, on "Collision".
    /// </summary>
    static void Layout(World w)
    {
        // The boxes are centred on their object, so a 2 wide box at x = 5 spans 4..6. The post
        // stands in front of the wall on another layer, which lets one ray give different answers
        // depending on the mask.
        Box(Place(w, "wall", 5, 0, layer: "Collision"), 2, 2);
        Box(Place(w, "post", 3, 0), 1, 1);
        Circle(Place(w, "ball", 0, 5, layer: "Glass"), 1);
        // A side of sqrt(2) has a half diagonal of 1, so after the 45 degree turn the corners sit
        // at (0, -4), (1, -5), (0, -6) and (-1, -5).
        Box(Place(w, "diamond", 0, -5, rotation: 45, layer: "Collision"), MathF.Sqrt(2), MathF.Sqrt(2));
    }

    /// <summary>
    /// Columns are origin, direction, length, layer, then the expected name, point, normal and
    /// distance. In the last row the ray drops along x = 0.5 onto the edge from (0, -4) to (1, -5).
    /// That edge is at y = -4.5 there, so the distance is 4.5 and the normal is (0.707, 0.707).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0f, float.PositiveInfinity, "Collision", "wall", 4f, 0f, -1f, 0f, 4f)]
    [InlineData(0f, 0f, 1f, 0f, float.PositiveInfinity, null, "post", 2.5f, 0f, -1f, 0f, 2.5f)] // every layer: the post is nearer
    [InlineData(0f, 0f, 1f, 0f, 3f, "Collision", null, 0f, 0f, 0f, 0f, 0f)]                     // too short
    [InlineData(0f, 0f, 10f, 0f, 4f, "Collision", "wall", 4f, 0f, -1f, 0f, 4f)]                // direction is normalised; the end counts
    [InlineData(0f, 0f, -1f, 0f, 100f, "Collision", null, 0f, 0f, 0f, 0f, 0f)]                 // wrong way
    [InlineData(0f, 0f, 0f, 1f, float.PositiveInfinity, "Glass", "ball", 0f, 4f, 0f, -1f, 4f)]
    [InlineData(0f, 0f, 1f, 0f, float.PositiveInfinity, "Glass", null, 0f, 0f, 0f, 0f, 0f)]    // layer has nothing that way
    [InlineData(0f, 0f, 0f, 1f, float.PositiveInfinity, "Collision", null, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(5f, 0f, 1f, 0f, 10f, "Collision", "wall", 5f, 0f, -1f, 0f, 0f)]                // starts inside: hit at the start
    [InlineData(5f, 0f, 0f, 0f, 0f, "Collision", "wall", 5f, 0f, 0f, 0f, 0f)]                  // point test
    [InlineData(5f, 3f, 0f, 0f, 100f, "Collision", null, 5f, 3f, 0f, 0f, 0f)]                  // point test, outside
    [InlineData(0.5f, 0f, 0f, -1f, 100f, "Collision", "diamond", 0.5f, -4.5f, 0.70711f, 0.70711f, 4.5f)] // slanted face
    public void Raycast_returns_the_nearest_hit_on_the_masked_layers(float ox, float oy, float dx, float dy, float distance, string? layer,
        string? expected, float hx, float hy, float nx, float ny, float hitDistance)
    {
        using var t = new TestWorld();
        Layout(t.World);
        // A null layer in the row stands for a query over every layer; a name limits the query to
        // that layer.
        var mask = layer == null ? LayerMask.Everything : LayerMask.GetMask(layer);

        var hit = t.World.Physics2D().Raycast(new Vector2(ox, oy), new Vector2(dx, dy), distance, mask);

        Assert.Equal(expected, hit.Collider?.Name);
        // The hit's conversion to bool must agree with whether a collider was reported.
        Assert.Equal(expected != null, (bool)hit);
        // A miss ends here, so the point, normal and distance columns of rows without an expected
        // name are never compared.
        if (expected == null) return;
        Assert.Equal(hx, hit.Point.X, 3);
        Assert.Equal(hy, hit.Point.Y, 3);
        Assert.Equal(nx, hit.Normal.X, 3);
        Assert.Equal(ny, hit.Normal.Y, 3);
        Assert.Equal(hitDistance, hit.Distance, 3);
    }

    [Fact]
    public void RaycastAll_lists_hits_nearest_first()
    {
        using var t = new TestWorld();
        Layout(t.World);
        // Length and mask are left at their defaults, which must reach far enough and cover both
        // "Default" (post) and "Collision" (wall). The ball and the diamond lie off the x axis and
        // must not appear.
        var hits = t.World.Physics2D().RaycastAll(new Vector2(0, 0), new Vector2(1, 0));
        Assert.Equal(new[] { "post", "wall" }, hits.Select(h => h.Collider!.Name));
        Assert.Equal(new[] { 2.5f, 4f }, hits.Select(h => MathF.Round(h.Distance, 3)));
    }

    [Fact]
    public void A_ray_from_the_origin_stops_at_the_edge_of_the_blocked_area()
    {
        // The vacuum cleaner: the finger is inside a blocked square, the ray from (0, 0) towards it halts at the edge.
        using var t = new TestWorld();
        // The block spans 2..4 on both axes, so the diagonal ray meets it exactly at the corner
        // (2, 2), where it enters the x and the y range at the same moment.
        Box(Place(t.World, "block", 3, 3, layer: "Collision"), 2, 2);
        // The floor spans -10..10 and contains the ray's start. Without the mask it would be the
        // nearest hit, at distance 0.
        Box(Place(t.World, "floor", 0, 0), 20, 20); // the origin lies in a collider of another layer
        var finger = new Vector2(3.5f, 3.5f);

        var hit = t.World.Physics2D().Raycast(Vector2.Zero, Vector2.Normalize(finger), float.PositiveInfinity, LayerMask.GetMask("Collision"));

        Assert.Equal("block", hit.Collider?.Name);
        Assert.Equal(2f, hit.Point.X, 3);
        Assert.Equal(2f, hit.Point.Y, 3);
    }

    [Fact]
    public void A_zero_length_cast_returns_every_collider_under_the_point()
    {
        using var t = new TestWorld();
        var w = t.World;
        // The order in which colliders are created matters from here on, because the expected
        // lists below are in that order.
        var a = Box(Place(w, "a", 0, 0), 4, 4);
        // The probe point (0.2, 0.2) is about 0.82 from this centre at (1, 0), well inside the
        // radius of 1.5.
        var b = Circle(Place(w, "b", 1, 0), 1.5f);
        LShape(Place(w, "c", -0.5f, -1));
        var glass = Box(Place(w, "glass", 0, 0, layer: "Glass"), 1, 1);
        Box(Place(w, "away", 10, 0), 1, 1);
        // "hidden", "off" and "parked" all cover the probe point but are left out for three
        // different reasons: an inactive object, a disabled collider and a body that is not
        // simulated. The trigger, in contrast, must be found.
        var hidden = Place(w, "hidden", 0, 0);
        Box(hidden, 1, 1);
        hidden.SetActive(false);
        var off = Box(Place(w, "off", 0, 0), 1, 1);
        off.Enabled = false;
        var trigger = Box(Place(w, "trigger", 0, 0), 1, 1);
        trigger.IsTrigger = true;
        var parked = Place(w, "parked", 0, 0);
        Box(parked, 1, 1);
        parked.AddComponent<Rigidbody2D>().Simulated = false;
        var physics = w.Physics2D();
        var p = new Vector2(0.2f, 0.2f);

        // The zero direction turns the cast into a point test, so the length of 1000 has no
        // effect. A defaulted mask covers every layer here, as the "glass" entry in the first list
        // shows.
        string[] Under(LayerMask mask = default) => physics.RaycastAll(p, Vector2.Zero, 1000, mask).Select(h => h.Collider!.Name).ToArray();

        Assert.Equal(new[] { "a", "b", "c", "glass", "trigger" }, Under());
        Assert.Equal(new[] { "a", "b", "c", "glass", "trigger" }, physics.OverlapPointAll(p).Select(x => x.Name));
        Assert.Equal(new[] { "glass" }, Under(LayerMask.GetMask("Glass")));
        Assert.Empty(Under(LayerMask.GetMask("Nobody")));
        // An empty list would pass this check too; the list asserted above rules that out.
        Assert.All(physics.RaycastAll(p, Vector2.Zero, 1000), h => Assert.Equal(0f, h.Distance));

        // Switched back on, each comes back after the ones that stayed; un-parking keeps its place.
        a.GameObject.SetActive(false);
        // Deactivating the object takes its collider out of the results at once, without a step.
        Assert.Equal(new[] { "b", "c", "glass", "trigger" }, Under());
        a.GameObject.SetActive(true);
        off.Enabled = true;
        hidden.SetActive(true);
        parked.GetComponent<Rigidbody2D>()!.Simulated = true;
        // "parked" is switched on last yet comes before "a", since Simulated does not change its
        // place. "a", "off" and "hidden" follow in the order in which they were enabled again.
        Assert.Equal(new[] { "b", "c", "glass", "trigger", "parked", "a", "off", "hidden" }, Under());
        // With a zero distance for each candidate, the single-result queries must settle the tie
        // by the same order, which now starts with "b".
        Assert.Same(b, physics.Raycast(p, Vector2.Zero, 1000).Collider);
        Assert.Same(b, physics.OverlapPoint(p, LayerMask.GetMask("Default", "Glass")));
        Assert.Same(glass, physics.Raycast(p, Vector2.Zero, 100, LayerMask.GetMask("Glass")).Collider);
    }

    [Theory]
    [InlineData(float.NaN, 0f, 1f, 0f, 10f)]
    [InlineData(0f, 0f, float.NaN, 0f, 10f)]
    [InlineData(0f, 0f, 1f, 0f, float.NaN)]
    [InlineData(0f, 0f, 1f, 0f, -5f)]
    [InlineData(float.PositiveInfinity, 0f, -1f, 0f, float.PositiveInfinity)]
    public void Bad_cast_arguments_give_no_hit_or_a_point_test(float ox, float oy, float dx, float dy, float distance)
    {
        using var t = new TestWorld();
        // The wall lies on the x axis from 4 to 6, in the path of an ordinary ray from the origin.
        // A length of -5 may become a point test, but the origin is outside the wall, so that
        // misses as well.
        Box(Place(t.World, "wall", 5, 0), 2, 2);
        var hit = t.World.Physics2D().Raycast(new Vector2(ox, oy), new Vector2(dx, dy), distance);
        Assert.False(hit);
    }

    [Fact]
    public void Layer_masks_compare_by_names()
    {
        Assert.True(LayerMask.Everything.Contains("Anything"));
        Assert.False(LayerMask.Nothing.Contains("Default"));
        // A mask built from no names contains nothing, although the queries above treat a
        // defaulted mask as every layer.
        Assert.False(LayerMask.GetMask().Contains("Default"));
        // The repeated name must collapse and the order must not matter: the mask equals one built
        // from the two names the other way round, and it counts 2 names.
        var m = LayerMask.GetMask("Glass", "Collision", "Glass");
        Assert.True(m.Contains("Collision"));
        // Layer names are case sensitive.
        Assert.False(m.Contains("glass"));
        Assert.Equal(m, LayerMask.GetMask("Collision", "Glass"));
        Assert.Equal(2, m.Names.Count);
    }
}
