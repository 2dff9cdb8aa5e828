/*
 * Drives DragItem through its states and checks what it tells, shows and restores. Rig builds a
 * scene with an item, a goal box and touch listeners that turn a press into Drag and a release
 * into DragComplete or DragFail. Tests either drop the item with simulated pointer input through
 * DropAt or call SetDragState directly, then read the scene's log, whose entries have the form
 * state@frame. The last test stands apart: it checks a pointer-driven target joint in a scene of
 * its own.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Game.Framework;
using Norva;
using EDragState = Game.Framework.Dragging.DragItem.EDragState;

namespace Game.Tests.framework;

public class DragItemTests
{
    static readonly Vector3 Home = new(-2, 0, 0);
    static readonly Vector3 Goal = new(3, 1, 0);

    /// <summary>
    /// An item at <see cref="Home"/> in a sorting group of order 2, picked up by a touch target and dropped: inside
    /// the goal box its state becomes DragComplete, elsewhere DragFail, as a scene's bindings would do. Every state
    /// told goes into the log with the frame it came in.
    /// </summary>
    sealed class Rig : IDisposable
    {
        public readonly FrameworkScene Scene = new(step: 0.02f);
        public readonly DragItem Item;
        public readonly SortingGroup Group;
        public readonly SpriteRenderer Renderer;
        public readonly Sprite Origin = Sprite.Placeholder("origin", 100, 100);
        public readonly Sprite Dragged = Sprite.Placeholder("dragged", 100, 100);

        /// <summary>
        /// The flags select what a drag changes: sprite, transform and sorting order. The
        /// components are made inside the Build callback and leave it through locals, because
        /// readonly fields can't be assigned in a lambda.
        /// </summary>
        public Rig(bool sprite = false, bool transform = true, bool order = true)
        {
            var goal = Scene.Object("goal", Goal);
            var goalBox = goal.AddComponent<BoxCollider2D>();
            goalBox.Size = new Vector2(1, 1);
            DragItem item = null!;
            SortingGroup group = null!;
            SpriteRenderer renderer = null!;
            Scene.Build("item", go =>
            {
                group = go.AddComponent<SortingGroup>();
                group.SortingOrder = 2;
                renderer = go.AddComponent<SpriteRenderer>();
                renderer.Sprite = Origin;
                go.AddComponent<BoxCollider2D>().Size = new Vector2(1, 1);
                var touch = go.AddComponent<UserInput>();
                touch.useDrag = true;
                item = go.AddComponent<DragItem>();
                item.changeSortingOrder = order;
                item.changeSprite = sprite;
                item.changeTransform = transform;
                item.dragOrder = 7;
                item.dragSprite = Dragged;
                item.dragTransformData = new TransformData
                {
                    rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 6),
                    scale = new Vector3(1.2f, 1.2f, 1),
                };
                var it = item;
                touch.onClickStart.AddListener(() => it.SetDragState(EDragState.Drag));
                touch.onClickEnd.AddListener(() =>
                {
                    // The item's own position at release decides, not the pointer's. The goal box
                    // spans x 2.5 to 3.5 and y 0.5 to 1.5.
                    var p = it.Transform.Position;
                    it.SetDragState(goalBox.OverlapPoint(new Vector2(p.X, p.Y)) ? EDragState.DragComplete : EDragState.DragFail);
                });
            }, Home);
            Item = item;
            Group = group;
            Renderer = renderer;
            Item.stateChanged = s => Scene.Log.Add($"{s}@{Scene.Runner.Frames}");
            Scene.Runner.Frame();
        }

        public void DropAt(Vector3 where) => Scene.Runner.Drag(new Vector2(Home.X, Home.Y), new Vector2(where.X, where.Y), 10);

        public void Dispose() => Scene.Dispose();
    }

    [Fact]
    public void Dropped_on_its_target_it_completes_keeps_the_drag_pose_and_gets_its_order_back()
    {
        using var r = new Rig();
        r.DropAt(Goal);
        // The press frame is frame 1 of the drag, the release frame 12.
        Assert.Equal(new[] { "Drag@1", "DragComplete@12" }, r.Scene.Log);
        // Half a second is well past the 0.1 s after which a failed drop turns normal, so a return
        // started by mistake would show in the checks below.
        r.Scene.Runner.RunSeconds(0.5f);

        Assert.Equal(EDragState.DragComplete, r.Item.DragState);
        Assert.Equal(2, r.Group.SortingOrder);
        FrameworkScene.Near(Goal, r.Item.Transform.Position, 0.01f);
        FrameworkScene.Near(new Vector3(1.2f, 1.2f, 1), r.Item.Transform.LocalScale);
        FrameworkScene.Near(30f, r.Item.Transform.EulerAngles.Z, 0.1f);
        Assert.Equal(2, r.Scene.Log.Count);
    }

    [Fact]
    public void Dropped_elsewhere_it_tweens_home_and_turns_normal_a_tenth_of_a_second_later()
    {
        using var r = new Rig();
        var outside = new Vector3(2, -2, 0);
        r.DropAt(outside);
        Assert.Equal(new[] { "Drag@1", "DragFail@12" }, r.Scene.Log);
        // Until Normal the drag order stays.
        Assert.Equal(7, r.Group.SortingOrder);

        r.Scene.Runner.RunSeconds(0.2f);
        // 0.1 s at 0.02 s a frame: five frames after the release.
        Assert.Equal(new[] { "Drag@1", "DragFail@12", "Normal@17" }, r.Scene.Log);
        Assert.Equal(EDragState.Normal, r.Item.DragState);
        Assert.Equal(2, r.Group.SortingOrder);
        FrameworkScene.Near(Home, r.Item.Transform.Position, 0.01f);
        FrameworkScene.Near(Vector3.One, r.Item.Transform.LocalScale);
        FrameworkScene.Near(0f, r.Item.Transform.EulerAngles.Z, 0.1f);
    }

    [Fact]
    public void Repeated_failed_drops_reuse_one_timer()
    {
        using var r = new Rig();
        for (var i = 0; i < 3; i++)
        {
            r.DropAt(new Vector3(2, -2, 0));
            r.Scene.Runner.RunSeconds(0.2f);
        }
        // Three failed drops and three returns have left one Timer component, so the item takes up
        // its timer again instead of adding one per drop.
        Assert.Single(r.Item.GetComponents<Timer>());
        Assert.Equal(3, r.Scene.Log.Count(e => e.StartsWith("Normal@")));
    }

    /// <summary>
    /// In the rows with the transform change off, the drop is told as Normal straight away and the
    /// origin sprite is shown. With both changes on, DragComplete is told, and the null stands for
    /// a renderer left without a sprite.
    /// </summary>
    public static TheoryData<bool, bool, EDragState, string[], string?> Switches => new()
    {
        // sprite change, transform change, drop state, states told after the drag, sprite after the drop
        { true, false, EDragState.DragComplete, new[] { "Normal" }, "origin" },
        { true, false, EDragState.DragFail, new[] { "Normal" }, "origin" },
        { true, true, EDragState.DragComplete, new[] { "DragComplete" }, null },
        { false, false, EDragState.DragFail, new[] { "Normal" }, "origin" },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void The_switches_decide_what_a_drop_tells_and_shows(bool sprite, bool transform, EDragState drop, string[] told, string? shown)
    {
        using var r = new Rig(sprite: sprite, transform: transform);
        r.Item.SetDragState(EDragState.Drag);
        Assert.Equal(sprite ? "dragged" : "origin", r.Renderer.Sprite?.Name);
        // Removes the entry of the Drag above, so the log holds what the drop itself tells.
        r.Scene.Log.Clear();

        r.Item.SetDragState(drop);

        Assert.Equal(told, r.Scene.Log.Select(e => e.Split('@')[0]));
        Assert.Equal(shown, r.Renderer.Sprite?.Name);
        Assert.Equal(2, r.Group.SortingOrder);
    }

    [Fact]
    public void Normal_on_an_item_never_dragged_sets_the_origin_order_and_sprite()
    {
        using var r = new Rig(sprite: true);
        // 9 and null differ from the values the rig gave, so finding 2 and the origin sprite again
        // shows that the item had kept them from its set-up.
        r.Group.SortingOrder = 9;
        r.Renderer.Sprite = null;
        r.Item.SetDragState(EDragState.Normal);
        Assert.Equal(2, r.Group.SortingOrder);
        Assert.Equal("origin", r.Renderer.Sprite?.Name);
        Assert.Equal(new[] { "Normal@1" }, r.Scene.Log);
    }

    [Fact]
    public void A_failure_before_any_drag_has_no_pose_to_return_to()
    {
        using var r = new Rig();
        r.Item.SetDragState(EDragState.DragFail);
        r.Scene.Runner.RunSeconds(0.5f);
        Assert.Equal(new[] { "DragFail@1" }, r.Scene.Log);
        // With no drag pose stored there is nothing to tween back to, so no timer is made and no
        // Normal follows in the log.
        Assert.Empty(r.Item.GetComponents<Timer>());
        FrameworkScene.Near(Home, r.Item.Transform.Position);
    }

    [Fact]
    public void The_click_range_is_the_items_collider()
    {
        using var r = new Rig();
        Assert.Same(r.Item.GetComponent<BoxCollider2D>(), r.Item.ClickRange);
    }

    [Fact]
    public void A_target_joint_aims_at_the_held_pointer_at_each_fixed_step()
    {
        using var s = new FrameworkScene(step: 0.02f);
        TargetJoint2D joint = null!;
        s.Build("body", go =>
        {
            go.AddComponent<Rigidbody2D>();
            joint = go.AddComponent<TargetJoint2D>();
            go.AddComponent<MouseTargetJoint2D>();
        });
        s.Runner.Frame();
        // A value far from the pointer at (2, 1), so that aiming without a press would show.
        joint.Target = new Vector2(-5, -5);
        s.Runner.PointerMove(new Vector2(2, 1));
        s.Runner.Frame();
        // Not held: the target stays.
        Assert.Equal(new Vector2(-5, -5), joint.Target);
        s.Runner.PointerDown(new Vector2(2, 1));
        // The press has to be read before a fixed step can aim the joint, so two frames run before
        // the check.
        s.Runner.Frame();
        s.Runner.Frame();
        Assert.True(Vector2.Distance(new Vector2(2, 1), joint.Target) < 1e-3f, $"{joint.Target}");
    }
}
