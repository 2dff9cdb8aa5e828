/*
 * Runs the driving scene's small components one at a time in an otherwise bare test world. Each
 * test builds its objects, sets the component's fields by hand and then advances frames. Three of
 * them choose the length of a frame, which makes the expected positions, scales and orders small
 * sums that can be checked on paper.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Contents.Street.Car;
using Game.Framework;
using Xunit;

namespace Game.Tests.Contents.Street.Car;

/// <summary>The small components of the driving scene, each on a bare object.</summary>
public class CarComponentsTests
{
    [Fact]
    public void An_item_speeds_up_towards_its_target_growing_to_full_size_on_the_way()
    {
        using var t = new GameTestWorld(step: 0.1f);
        var go = new GameObject(t.World, "Item");
        go.Transform.LocalScale = Vector3.Zero;
        var mover = go.AddComponent<MoveAccelTo>();
        mover.Init(new Vector3(0, -10, 0), 1f, 2f);
        t.Runner.Frame();
        // First step: speed 1 x multiplier 2 x 0.1 s; the speed then grows by 1 a second.
        Assert.Equal(-0.2f, go.Transform.Position.Y, 4);
        // The scale moves the same distance towards (1, 1, 1), along the diagonal.
        Assert.Equal(0.2f / MathF.Sqrt(3f), go.Transform.LocalScale.X, 4);
        Assert.Equal(1.1f, mover.Speed, 4);
        t.Runner.Frame();
        // Second step: speed 1.1 x 2 x 0.1 s = 0.22, added to the 0.2 already covered.
        Assert.Equal(-0.42f, go.Transform.Position.Y, 4);
        // Far more time than the way needs, so this shows that the item stops on its target and
        // its scale at 1, with no overshoot.
        t.Runner.RunSeconds(10f);
        Assert.Equal(-10f, go.Transform.Position.Y, 4);
        Assert.Equal(1f, go.Transform.LocalScale.Y, 4);
    }

    [Fact]
    public void An_item_comes_forward_one_order_each_tick_from_its_start_order()
    {
        using var t = new GameTestWorld(step: 0.05f);
        var go = new GameObject(t.World, "Item");
        var sprite = go.AddComponent<SpriteRenderer>();
        // Unlike the start order on purpose, so the check after ResetOrder proves that 3 replaced
        // it.
        sprite.SortingOrder = 40;
        var order = go.AddComponent<IncreaseZorder>();
        order.targets.Add(sprite);
        order.startOrder = 3;
        order.tick = 0.1f;
        order.ResetOrder();
        Assert.Equal(3, sprite.SortingOrder);
        // Five frames of 0.05 s are 0.25 s, which holds two whole ticks of 0.1: 3 + 2 = 5.
        t.Runner.RunFrames(5);
        Assert.Equal(5, sprite.SortingOrder);
    }

    [Fact]
    public void A_roadside_object_grows_as_it_comes_and_starts_over_with_a_new_look()
    {
        using var t = new GameTestWorld(step: 0.05f);
        var parent = new GameObject(t.World, "Road");
        var start = new GameObject(t.World, "Start", parent.Transform);
        var to = new GameObject(t.World, "To", parent.Transform);
        to.Transform.LocalPosition = new Vector3(4, 0, 0);
        var go = new GameObject(t.World, "Tree", parent.Transform);
        var selector = go.AddComponent<RandomObjectSelector>();
        for (var i = 0; i < 2; i++)
        {
            var look = new GameObject(t.World, "Look" + i, go.Transform);
            look.AddComponent<SpriteRenderer>();
            selector.targetList.Add(look);
        }
        var road = go.AddComponent<RoadObject>();
        road.start = start.Transform;
        road.to = to.Transform;
        // Without acceleration the speed stays at 2, so the 4 units take 2 seconds.
        road.accel = 0f;
        road.startMoveSpeed = 2f;
        t.Runner.Frame();
        // A frame has passed and the object still stands: it waits for Play.
        Assert.False(road.IsPlaying);

        road.Play();
        Assert.Equal(0f, go.Transform.LocalScale.X);
        t.Runner.RunSeconds(1f);
        // Half way (2 of 4 units at 2 a second): scale (1 - 2/4) x 1.2.
        Assert.Equal(2f, go.Transform.LocalPosition.X, 1);
        Assert.Equal(0.6f, go.Transform.LocalScale.X, 1);
        // 2.2 seconds in all, 0.2 past the end of the way, so a restarted object is only about 0.4
        // units along.
        t.Runner.RunSeconds(1.2f);
        Assert.True(go.Transform.LocalPosition.X < 1f, $"not started over: {go.Transform.LocalPosition.X}");
        Assert.NotNull(selector.Selected);
        Assert.True(selector.Selected!.ActiveSelf);
    }

    [Fact]
    public void A_line_keeps_its_last_point_on_its_target()
    {
        using var t = new GameTestWorld();
        var target = new GameObject(t.World, "Hand");
        var go = new GameObject(t.World, "String");
        var line = go.AddComponent<LineRenderer>();
        line.PositionCount = 3;
        var follow = go.AddComponent<LineRendererFollowTarget>();
        follow.target = target.Transform;
        follow.offset = new Vector3(0, 0.5f, 0);
        target.Transform.Position = new Vector3(2, 1, 0);
        t.Runner.RunFrames(2);
        // Index 2 is the last of three points: the target's (2, 1) plus the offset of 0.5 upwards.
        // The first point must stay where it was.
        Assert.Equal(new Vector3(2, 1.5f, 0), line.GetPosition(2));
        Assert.Equal(Vector3.Zero, line.GetPosition(0));
    }
}
