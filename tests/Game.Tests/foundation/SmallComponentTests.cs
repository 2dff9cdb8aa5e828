/*
 * Exercises three small scene components: a rectangle attached to an object, a shake around a
 * resting position, and a shuffle that swaps the positions of listed objects. Each test builds its
 * own world, places objects, and steps frames where the component works over time. Where timing or
 * randomness matters the frame step or the seed is set first, so that frame counts and offsets
 * repeat from run to run.
 */
using System.Numerics;
using Engine.Core;
using Norva;

namespace Game.Tests.foundation;

public class SmallComponentTests
{
    /// <summary>
    /// The rectangle's centre is the position plus the offset times the local scale, and its size
    /// is the scale times the absolute local scale. In the mirrored rows with offset 1 the centre
    /// is -1 and x spans -2 to 0, so -1.5 is inside and 1.5 is not.
    /// </summary>
    [Theory]
    // offset, scale, object position and local scale, point, inside
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 1f, 0.5f, 0.5f, true)]      // corner
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 1f, 0.5f, 0f, true)]        // edge
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 1f, 0.51f, 0f, false)]
    [InlineData(1f, 0f, 2f, 2f, 3f, 0f, 2f, 7f, 2f, true)]          // centre (3+2, 0), half size 2
    [InlineData(1f, 0f, 2f, 2f, 3f, 0f, 2f, 7.1f, 0f, false)]
    [InlineData(0f, 0f, 2f, 2f, 0f, 0f, -1f, 1f, 1f, true)]         // a mirrored object keeps its rectangle
    [InlineData(1f, 0f, 2f, 2f, 0f, 0f, -1f, -1.5f, 0f, true)]      // mirrored: the offset flips with it
    [InlineData(1f, 0f, 2f, 2f, 0f, 0f, -1f, 1.5f, 0f, false)]
    public void VisualBounds_contains_points_on_its_edges(float ox, float oy, float sx, float sy, float px, float py,
        float localScale, float x, float y, bool inside)
    {
        using var t = new GameTestWorld();
        var go = new GameObject(t.World, "Box");
        // The object stands at depth 4 and the tested point at -9, so a row expecting true also
        // shows that z is ignored.
        go.Transform.Position = new Vector3(px, py, 4f);
        go.Transform.LocalScale = new Vector3(localScale, MathF.Abs(localScale), 1f);
        var vb = go.AddComponent<VisualBounds>();
        vb.offset = new Vector2(ox, oy);
        vb.scale = new Vector2(sx, sy);
        Assert.Equal(inside, vb.Contains(new Vector3(x, y, -9f)));
    }

    [Fact]
    public void VisualBounds_ignores_the_parents_scale()
    {
        using var t = new GameTestWorld();
        var parent = new GameObject(t.World, "Parent");
        parent.Transform.LocalScale = new Vector3(10f, 10f, 1f);
        var child = new GameObject(t.World, "Child", parent.Transform);
        var vb = child.AddComponent<VisualBounds>();
        // Only the object's own local scale counts. With the parent's 10 included the half width
        // would be 5 and the point at 0.6 would be inside; without it the half width is 0.5.
        Assert.Equal(Vector2.One, vb.WorldScale);
        Assert.False(vb.Contains(new Vector3(0.6f, 0f, 0f)));
    }

    [Fact]
    public void Shake_holds_its_object_at_the_origin_while_idle_but_not_while_paused()
    {
        using var t = new GameTestWorld();
        var go = new GameObject(t.World, "Shaken");
        go.Transform.Position = new Vector3(1f, 2f, 0f);
        var shake = go.AddComponent<Shake>();
        // By the end of this frame the shake holds (1, 2, 0) as its origin, so the move that
        // follows is one it has to undo.
        t.Runner.Frame();
        go.Transform.Position = new Vector3(5f, 5f, 0f);
        t.World.Time.TimeScale = 0f;
        t.Runner.Frame();
        // At time scale 0 the component leaves the position alone, so other code can move the
        // object during a pause. The first running frame puts it back.
        Assert.Equal(new Vector3(5f, 5f, 0f), go.Transform.Position);
        t.World.Time.TimeScale = 1f;
        t.Runner.Frame();
        Assert.Equal(new Vector3(1f, 2f, 0f), go.Transform.Position);
        Assert.Equal(0f, shake.shakeDuration);
    }

    [Fact]
    public void ShakeObj_shakes_for_its_time_then_stands_exactly_at_the_origin()
    {
        using var t = new GameTestWorld(step: 0.1f);
        t.World.Random.InitState(1);
        var go = new GameObject(t.World, "Shaken");
        go.Transform.Position = new Vector3(1f, 1f, 0f);
        var shake = go.AddComponent<Shake>();
        shake.ShakeObj(0.5f);
        var offsets = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            t.Runner.Frame();
            offsets.Add(Vector3.Distance(go.Transform.Position, new Vector3(1f, 1f, 0f)));
        }
        // The small margin covers float rounding in the position and the distance, not a larger
        // shake.
        Assert.All(offsets, d => Assert.InRange(d, 0f, shake.shakeAmount + 1e-5f));
        // 0.5 s at 0.1 s frames: five shaken frames (the fifth takes the time left to about 0), then still.
        Assert.Contains(offsets.Take(4), d => d > 0f);
        // The sixth frame is left unchecked, since taking 0.1 from 0.5 five times may leave a tiny
        // rest that allows one more shaken frame. From the seventh on the object must be exactly
        // at its origin, without tolerance.
        Assert.All(offsets.Skip(6), d => Assert.Equal(0f, d));
    }

    [Fact]
    public void ShakeExtension_adds_one_Shake_at_the_present_position_and_reuses_it()
    {
        using var t = new GameTestWorld();
        var go = new GameObject(t.World, "Shaken");
        go.Transform.Position = new Vector3(3f, 0f, 0f);
        go.Transform.Shake(1f);
        // The second call finds the component added by the first and overwrites its values, so the
        // duration ends as 2 and not as 1 or the sum 3.
        go.Transform.Shake(2f, 0.3f);
        var shakes = go.GetComponents<Shake>();
        Assert.Single(shakes);
        Assert.Equal(new Vector3(3f, 0f, 0f), shakes[0].originPos);
        Assert.Equal(2f, shakes[0].shakeDuration);
        Assert.Equal(0.3f, shakes[0].shakeAmount);
    }

    [Fact]
    public void Shuffle_component_exchanges_places_within_the_set()
    {
        using var t = new GameTestWorld();
        t.World.Random.InitState(8);
        var holder = new GameObject(t.World, "Holder");
        // The holder stays inactive while the list is filled, because the component does its work
        // on activation and would otherwise find an empty list.
        holder.SetActive(false);
        var shuffle = holder.AddComponent<Norva.Shuffle>();
        var places = new[] { new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(2, 0, 0), new Vector3(3, 0, 0) };
        foreach (var p in places)
        {
            var go = new GameObject(t.World, "Item");
            go.Transform.Position = p;
            shuffle.targetList.Add(go);
        }
        holder.SetActive(true);

        var after = shuffle.targetList.Select(g => g.Transform.Position).ToList();
        // Both sides are sorted by x, so this checks that the four places are still taken once
        // each. It does not demand a changed order, as a shuffle may give back the one it started
        // with.
        Assert.Equal(places.OrderBy(p => p.X), after.OrderBy(p => p.X));
    }

    [Fact]
    public void Shuffle_component_over_one_object_leaves_it_in_place()
    {
        using var t = new GameTestWorld();
        var go = new GameObject(t.World, "Only");
        go.Transform.Position = new Vector3(4f, 5f, 6f);
        var shuffle = go.AddComponent<Norva.Shuffle>();
        shuffle.targetList.Add(go);
        // With a single target there is nothing to exchange with, and the full position, depth
        // included, has to survive.
        shuffle.Play();
        Assert.Equal(new Vector3(4f, 5f, 6f), go.Transform.Position);
    }

    [Fact]
    public void VisualBounds_MoveTo_fits_one_rectangle_into_another_keeping_its_aspect()
    {
        using var t = new GameTestWorld(step: 0.1f);
        var a = new GameObject(t.World, "A");
        a.Transform.Position = new Vector3(0f, 0f, 3f);
        var from = a.AddComponent<VisualBounds>();
        from.offset = new Vector2(0.5f, 0f);
        from.scale = new Vector2(2f, 1f);
        var b = new GameObject(t.World, "B");
        b.Transform.Position = new Vector3(10f, 0f, 0f);
        var to = b.AddComponent<VisualBounds>();
        to.scale = new Vector2(4f, 4f);

        // The scale factor is the smaller of 4 / 2 and 4 / 1, which is 2, so the 2 x 1 rectangle
        // becomes 4 x 2 inside the 4 x 4 target.
        from.MoveTo(to, 0.5f);
        // The move takes 0.5 s, or five frames of 0.1 s. The extra frames absorb rounding and show
        // that the end state holds.
        t.Runner.RunFrames(8);

        Assert.Equal(new Vector3(2f, 2f, 0f), a.Transform.LocalScale);
        Assert.Equal(new Vector2(4f, 2f), from.WorldScale);
        // The centre is what lands on the target, not the transform: the offset 0.5 doubled to 1
        // puts the object itself at x = 9.
        Assert.Equal(10f, from.Center.X, 4);
        Assert.Equal(0f, from.Center.Y, 4);
        // The move works in the plane, so the starting depth of 3 is replaced by 0.
        Assert.Equal(0f, a.Transform.Position.Z);

        from.MoveTo(new Vector2(-3f, 1f), 0.3f);
        t.Runner.RunFrames(5);
        Assert.Equal(-3f, from.Center.X, 4);
        Assert.Equal(1f, from.Center.Y, 4);
    }
}
