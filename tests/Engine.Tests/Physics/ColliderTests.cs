/*
 * Checks where colliders are in the world once rotation, scale, mirroring and parents are applied,
 * and when they can be hit at all. Objects are built with the PhysicsFixture helpers in a fresh
 * TestWorld per test. Points are put to the collider itself and, in several tests, also to the
 * world's Physics2D, so that the shape and the registry of colliders must agree. No test advances
 * a frame: changes have to show in the very next query.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

public class ColliderTests
{
    // Object at (1, 1) unless said otherwise. "box" is 2 x 1; "box+offset" a unit box shifted 1 right;
    // "circle" radius 0.5; "L" the square 0..2 with its top-right quarter cut away.
    [Theory]
    [InlineData("box", 0f, 1f, 1f, 1.0f, 1.9f, false)]      // 1 high along y ...
    [InlineData("box", 0f, 1f, 1f, 1.0f, 1.4f, true)]
    [InlineData("box", 90f, 1f, 1f, 1.0f, 1.9f, true)]      // ... and along y once turned a quarter
    [InlineData("box", 90f, 1f, 1f, 1.9f, 1.0f, false)]
    [InlineData("box", 45f, 1f, 1f, 1.6f, 1.6f, true)]
    [InlineData("box", 45f, 1f, 1f, 1.9f, 1.0f, false)]
    [InlineData("box", 0f, 2f, 1f, 2.9f, 1.0f, true)]       // scaled to 4 wide
    [InlineData("box", 0f, 2f, 1f, 3.1f, 1.0f, false)]
    [InlineData("box", 0f, 1f, 3f, 1.0f, 2.4f, true)]
    [InlineData("box+offset", 0f, 1f, 1f, 2.0f, 1.0f, true)]
    [InlineData("box+offset", 0f, -1f, 1f, 0.0f, 1.0f, true)] // mirrored: the offset goes left
    [InlineData("box+offset", 0f, -1f, 1f, 2.0f, 1.0f, false)]
    [InlineData("box+offset", 90f, 1f, 1f, 1.0f, 2.0f, true)]
    [InlineData("circle", 0f, 3f, 1f, 2.4f, 1.0f, true)]    // stays round, grows by the larger scale
    [InlineData("circle", 0f, 3f, 1f, 1.0f, 2.4f, true)]
    [InlineData("circle", 0f, 3f, 1f, 2.6f, 1.0f, false)]
    [InlineData("circle", 0f, 1f, 1f, 1.5f, 1.0f, true)]     // the rim counts
    [InlineData("circle+offset", 0f, -1f, 1f, 0.0f, 1.0f, true)]
    [InlineData("circle+offset", 0f, -1f, 1f, 2.0f, 1.0f, false)]
    [InlineData("L", 0f, 1f, 1f, 1.5f, 2.5f, true)]
    [InlineData("L", 0f, 1f, 1f, 2.5f, 2.5f, false)]        // the notch
    [InlineData("L", 0f, 1f, 1f, 2.0f, 2.0f, true)]         // the inner corner is on the outline
    [InlineData("L", 0f, -1f, 1f, 0.5f, 2.5f, true)]         // mirrored L opens to the left
    [InlineData("L", 0f, -1f, 1f, 1.5f, 2.5f, false)]
    [InlineData("L", 90f, 1f, 1f, -0.5f, 1.5f, true)]       // a quarter turn takes local (x, y) to (-y, x)
    [InlineData("L", 90f, 1f, 1f, 0.5f, 2.5f, true)]
    [InlineData("L", 90f, 1f, 1f, -0.5f, 2.5f, false)]
    [InlineData("L", 0f, 2f, 2f, 3.0f, 4.5f, true)]
    [InlineData("L", 0f, 2f, 2f, 4.0f, 4.5f, false)]
    public void Point_in_follows_rotation_scale_and_mirror(string shape, float rotation, float sx, float sy, float px, float py, bool inside)
    {
        using var t = new TestWorld();
        // For the box turned 45 degrees, (1.6, 1.6) is 0.6 off the centre on both axes, which
        // turns back to local (0.85, 0) and is inside. (1.9, 1.0) turns back to about (0.64,
        // -0.64), beyond the half height of 0.5.
        var go = Place(t.World, "shape", 1, 1, rotation, sx, sy);
        var collider = Shape(go, shape);

        Assert.Equal(inside, collider.OverlapPoint(new Vector2(px, py)));
        // The shape is alone in its world, so the query must return this collider for a hit; for a
        // miss the comparison has to be false.
        Assert.Equal(inside, t.World.Physics2D().OverlapPoint(new Vector2(px, py)) == collider);
    }

    [Fact]
    public void Mirroring_by_a_half_turn_about_y_matches_negative_scale()
    {
        using var t = new TestWorld();
        var turned = Place(t.World, "turned", 0, 0);
        // A half turn about y sends local x to -x, so the box with offset 1 is centred at (-1, 0).
        turned.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        var box = Box(turned, 1, 1, ox: 1);
        Assert.True(box.OverlapPoint(new Vector2(-1, 0)));
        Assert.False(box.OverlapPoint(new Vector2(1, 0)));
    }

    [Fact]
    public void A_parent_transform_carries_the_collider()
    {
        using var t = new TestWorld();
        var parent = Place(t.World, "parent", 5, 0, rotation: 90, sx: 2, sy: 2);
        var child = Place(t.World, "child", 1, 0, parent: parent.Transform);
        var box = Box(child, 0.5f, 0.5f);
        // Child at local (1, 0) lands at (5, 2); the half-unit box is 1 unit wide in the world.
        Assert.True(box.OverlapPoint(new Vector2(5.45f, 2.45f)));
        Assert.False(box.OverlapPoint(new Vector2(5.6f, 2f)));
        // Where the child would be if the parent's rotation and scale were ignored: 5 + 1 = 6.
        Assert.False(box.OverlapPoint(new Vector2(6f, 0f)));
    }

    [Fact]
    public void Bounds_follow_the_transform_and_the_resized_box()
    {
        using var t = new TestWorld();
        var go = Place(t.World, "box", 1, 2, rotation: 90);
        // Place puts z at 0, so the position is set again to see that the depth reaches Bounds.
        go.Transform.LocalPosition = new Vector3(1, 2, 3);
        var box = Box(go, 2, 1);

        var b = box.Bounds;
        Assert.Equal(1f, b.Center.X, 4);
        Assert.Equal(2f, b.Center.Y, 4);
        Assert.Equal(3f, b.Center.Z, 4);
        // The quarter turn swaps the 2 x 1 box into 1 wide and 2 high.
        Assert.Equal(1f, b.Size.X, 4);
        Assert.Equal(2f, b.Size.Y, 4);
        Assert.Equal(0f, b.Size.Z, 4);

        // 2.5 above the centre: beyond the half length of 1, but within 5 once the box is 10 long.
        // The new size must reach both the point test and Bounds.
        Assert.False(box.OverlapPoint(new Vector2(1, 4.5f)));
        box.Size = new Vector2(10, 1);
        Assert.True(box.OverlapPoint(new Vector2(1, 4.5f)));
        Assert.Equal(10f, box.Bounds.Size.Y, 4);
    }

    [Fact]
    public void Disabled_colliders_and_colliders_of_inactive_objects_never_hit()
    {
        using var t = new TestWorld();
        var parent = Place(t.World, "parent", 0, 0);
        var go = Place(t.World, "box", 0, 0, parent: parent.Transform);
        var box = Box(go, 1, 1);
        var p = Vector2.Zero;
        var physics = t.World.Physics2D();

        // Switches off the parent and not the box's own object, so the collider has to follow the
        // state of the whole hierarchy.
        parent.SetActive(false);
        Assert.False(box.OverlapPoint(p));
        Assert.Null(physics.OverlapPoint(p));
        Assert.False(physics.Raycast(p, Vector2.Zero));

        parent.SetActive(true);
        // A hit between the misses shows that they come from the inactive parent and not from a
        // badly placed point.
        Assert.Same(box, physics.OverlapPoint(p));

        box.Enabled = false;
        Assert.False(box.OverlapPoint(p));
        Assert.Empty(physics.RaycastAll(p, Vector2.Zero, 1000));

        // Enabled again first, so the miss that follows can come only from destroying the object.
        box.Enabled = true;
        t.World.DestroyImmediate(go);
        Assert.Null(physics.OverlapPoint(p));
    }

    [Fact]
    public void ClosestPoint_is_on_the_outline_or_the_point_itself()
    {
        using var t = new TestWorld();
        var box = Box(Place(t.World, "box", 0, 0), 2, 2);
        var circle = Circle(Place(t.World, "circle", 10, 0), 1);

        // The box spans -1 to 1, so x is pulled from 3 to 1 while y = 0.5 is already in range and
        // stays.
        var onBox = box.ClosestPoint(new Vector2(3, 0.5f));
        Assert.Equal(1f, onBox.X, 4);
        Assert.Equal(0.5f, onBox.Y, 4);
        Assert.Equal(new Vector2(0.2f, 0.3f), box.ClosestPoint(new Vector2(0.2f, 0.3f)));
        // The point is straight above the centre (10, 0), so the nearest rim point is one radius
        // up, at (10, 1).
        var onCircle = circle.ClosestPoint(new Vector2(10, 5));
        Assert.Equal(10f, onCircle.X, 4);
        Assert.Equal(1f, onCircle.Y, 4);
    }

    [Fact]
    public void A_copied_object_has_its_own_shape_and_registration()
    {
        using var t = new TestWorld();
        var original = Place(t.World, "box", 0, 0);
        Box(original, 1, 1);
        var copy = t.World.Instantiate(original);
        // Moved well clear of the original, so each query point lies in just one of the two unit
        // boxes.
        copy.Transform.Position = new Vector3(5, 0, 0);
        var physics = t.World.Physics2D();

        Assert.Equal("box", physics.OverlapPoint(Vector2.Zero)?.Name);
        Assert.Equal("box(Clone)", physics.OverlapPoint(new Vector2(5, 0))?.Name);
        Assert.Equal(2, physics.Colliders.Count);
        Assert.True(original.GetComponent<BoxCollider2D>()!.OverlapPoint(Vector2.Zero));
    }
}
