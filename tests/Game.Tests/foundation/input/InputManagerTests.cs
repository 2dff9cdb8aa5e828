/*
 * Exercises how a press finds its target and how it is dragged, ended or dropped, by driving a
 * simulated pointer and comparing the scene's journal with an exact sequence. Targets write their
 * name with start, drag or end, and a "touch:" entry tells what kind of thing the press met; it
 * comes after the start event. Single pointer or key calls are followed by a Frame so that the
 * manager handles them, whereas Tap and Drag are used without one. Since whole sequences are
 * compared, an extra or missing event fails a test just as a wrong order does.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Input;
using Engine.UI;
using Norva;

namespace Game.Tests.foundation.input;

public class InputManagerTests
{
    /// <summary>
    /// The rows rank by layer first, then by order within the layer, and last by position in the
    /// hierarchy. Swapping the orders in the first two rows shows that creation order does not
    /// decide while the orders differ.
    /// </summary>
    public static TheoryData<string, int, string, int, string> Overlaps => new()
    {
        // layer and order of A, layer and order of B (created after A), the one that takes the press
        { "Default", 10, "Default", 5, "A" },
        { "Default", 5, "Default", 10, "B" },
        { "FrontUI", 0, "Default", 10, "A" },   // the layer outranks the order
        { "Default", 3, "Default", 3, "B" },    // level: the later in the hierarchy is drawn on top
    };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void Of_overlapping_targets_only_the_topmost_takes_the_press(string layerA, int orderA, string layerB, int orderB, string winner)
    {
        using var s = new TouchScene();
        s.Target("A", Vector2.Zero, orderA, layer: layerA);
        s.Target("B", new Vector2(0.2f, 0), orderB, layer: layerB);

        // The point lies midway between the centres at 0 and 0.2, so both targets are under it and
        // sorting alone has to decide. The loser must leave no entry in the journal.
        s.Runner.Tap(new Vector2(0.1f, 0));

        Assert.Equal(new[] { winner + ":start", "touch:UserInput", winner + ":end" }, s.Journal);
    }

    [Fact]
    public void Orders_changed_after_registration_count_at_the_next_press()
    {
        using var s = new TouchScene();
        var a = s.Target("A", Vector2.Zero, 10);
        s.Target("B", Vector2.Zero, 5);
        // Order 10 would have won against 5 at registration. Dropping it to 0 afterwards makes B
        // the winner, which fails if the manager keeps the orders it saw when the targets were
        // registered.
        a.GetComponent<SpriteRenderer>()!.SortingOrder = 0;

        s.Runner.Tap(Vector2.Zero);

        Assert.Equal(new[] { "B:start", "touch:UserInput", "B:end" }, s.Journal);
    }

    [Fact]
    public void A_target_drawn_by_a_child_renderer_inside_a_sorting_group_sorts_by_the_group()
    {
        using var s = new TouchScene();
        var grouped = s.Target("Grouped", Vector2.Zero, 50);
        var holder = new GameObject(s.World, "Holder");
        // The renderer's own order of 50 would beat the plain target's 2, but the group's order of
        // 1 stands in for it and loses. The target has to be parented under the group for that to
        // apply.
        holder.AddComponent<SortingGroup>().SortingOrder = 1;
        grouped.Transform.SetParent(holder.Transform);
        s.Target("Plain", Vector2.Zero, 2);

        s.Runner.Tap(Vector2.Zero);

        Assert.Equal(new[] { "Plain:start", "touch:UserInput", "Plain:end" }, s.Journal);
    }

    [Fact]
    public void Press_drag_and_release_raise_their_events_in_order_and_the_target_follows_with_its_offset()
    {
        using var s = new TouchScene();
        var t = s.Target("T", Vector2.Zero, radius: 1f, setUp: u => u.useDrag = true);
        var clicked = new List<bool>();
        // The flag is recorded inside the listeners because its timing matters: it is already true
        // when the start event is raised and already false when the end event is raised.
        t.onClickStart.AddListener(() => clicked.Add(t.IsClicked));
        t.onClickEnd.AddListener(() => clicked.Add(t.IsClicked));

        // The press lands 0.5 to the right of the centre, within the radius of 1, and that offset
        // is kept: releasing at (2.5, 1) leaves the target at (2, 1) rather than jumping to the
        // pointer.
        s.Runner.Drag(new Vector2(0.5f, 0), new Vector2(2.5f, 1), steps: 2);

        Assert.Equal(new[] { "T:start", "touch:UserInput", "T:drag", "T:drag", "T:end" }, s.Journal);
        Assert.Equal(new[] { true, false }, clicked);
        TouchScene.Near(new Vector3(2, 1, 0), t.Transform.Position);
        Assert.False(t.IsClicked);
    }

    [Fact]
    public void A_pointer_that_stands_still_gives_no_drag_step()
    {
        using var s = new TouchScene();
        s.Target("T", Vector2.Zero, setUp: u => u.useDrag = true);
        s.Runner.PointerMove(Vector2.Zero);
        s.Runner.PointerDown(Vector2.Zero);
        // Three frames pass with the button held at one point. A drag event comes from a change in
        // position, not from a frame spent holding.
        s.Runner.RunFrames(3);
        s.Runner.PointerUp(Vector2.Zero);
        s.Runner.Frame();

        Assert.Equal(new[] { "T:start", "touch:UserInput", "T:end" }, s.Journal);
    }

    [Fact]
    public void Without_useDrag_a_held_target_stays_and_raises_no_drag()
    {
        using var s = new TouchScene();
        var t = s.Target("T", Vector2.Zero);

        s.Runner.Drag(Vector2.Zero, new Vector2(2, 0), steps: 3);

        Assert.Equal(new[] { "T:start", "touch:UserInput", "T:end" }, s.Journal);
        Assert.Equal(0f, t.Transform.Position.X, 3);
    }

    [Fact]
    public void A_release_far_from_the_target_still_ends_its_press()
    {
        using var s = new TouchScene();
        s.Target("T", Vector2.Zero);

        s.Runner.Drag(Vector2.Zero, new Vector2(5, 3), steps: 1);

        Assert.Equal(new[] { "T:start", "touch:UserInput", "T:end" }, s.Journal);
    }

    [Fact]
    public void Presses_on_nothing_or_on_a_target_using_neither_click_nor_drag_hit_nothing()
    {
        using var s = new TouchScene();
        // With useClick off and useDrag not set, the press passes through as if nothing were
        // there. Both taps therefore give "touch:None", and no end follows because no press was
        // begun.
        s.Target("Inert", Vector2.Zero, setUp: u => u.useClick = false);

        s.Runner.Tap(Vector2.Zero);
        s.Runner.Tap(new Vector2(3, 0));

        Assert.Equal(new[] { "touch:None", "touch:None" }, s.Journal);
    }

    [Fact]
    public void A_target_made_not_interactable_is_never_hit_also_after_its_object_is_enabled_again()
    {
        using var s = new TouchScene();
        var t = s.Target("T", Vector2.Zero);
        t.Interatable = false;
        // Enabling the object again must not bring back its interactable state. The target is in
        // the manager's list afterwards and still isn't hit, so being listed is not enough to
        // receive a press.
        t.SetActive(false);
        t.SetActive(true);

        s.Runner.Tap(Vector2.Zero);

        Assert.Contains(t, s.Manager.Targets);
        Assert.Equal(new[] { "touch:None" }, s.Journal);
    }

    [Fact]
    public void Turning_interactable_off_in_its_own_press_drops_the_press_without_an_end()
    {
        using var s = new TouchScene();
        var t = s.Target("T", Vector2.Zero, setUp: u => u.useDrag = true);
        // The target switches itself off while its own start event is being raised, so the manager
        // has to cope with the held target vanishing in the middle of a dispatch. The touch entry
        // still follows, but neither drag nor end does, and the target leaves the list.
        t.onClickStart.AddListener(() => t.Interatable = false);

        s.Runner.Drag(Vector2.Zero, new Vector2(1, 0), steps: 2);

        Assert.Equal(new[] { "T:start", "touch:UserInput" }, s.Journal);
        Assert.Equal(0f, t.Transform.Position.X, 3);
        Assert.False(t.IsClicked);
        Assert.DoesNotContain(t, s.Manager.Targets);
    }

    [Fact]
    public void Hiding_the_target_during_its_press_forgets_the_press()
    {
        using var s = new TouchScene();
        var t = s.Target("T", Vector2.Zero);
        s.Runner.PointerDown(Vector2.Zero);
        s.Runner.Frame();
        // Deactivating the object drops the press silently, in contrast to a cancel by key, pause
        // or background, which raises the end event.
        t.SetActive(false);
        s.Runner.PointerUp(Vector2.Zero);
        s.Runner.Frame();

        Assert.Equal(new[] { "T:start", "touch:UserInput" }, s.Journal);
    }

    [Theory]
    [InlineData("escape")]
    [InlineData("pause")]
    [InlineData("background")]
    public void A_press_is_ended_with_its_end_event_by_the_back_key_by_pause_and_by_going_to_the_background(string how)
    {
        using var s = new TouchScene();
        var t = s.Target("T", Vector2.Zero, setUp: u => u.useDrag = true);
        s.Runner.PointerDown(Vector2.Zero);
        s.Runner.Frame();
        // The three causes share one expectation: the end event comes once, and the later move and
        // release find no held press.
        switch (how)
        {
            case "escape": s.Runner.KeyDown(Key.Escape); break;
            case "pause": s.Manager.Pause = true; break;
            case "background": s.World.Application.RaisePause(true); break;
        }
        s.Runner.Frame();
        // Pause is lifted before the pointer moves. Otherwise the pause case would pass merely
        // because input is blocked, without showing that the press itself was ended.
        s.Manager.Pause = false;
        s.Runner.PointerMove(new Vector2(1, 0));
        s.Runner.Frame();
        s.Runner.PointerUp(new Vector2(1, 0));
        s.Runner.Frame();

        Assert.Equal(new[] { "T:start", "touch:UserInput", "T:end" }, s.Journal);
        Assert.Equal(0f, t.Transform.Position.X, 3);
    }

    [Fact]
    public void While_paused_no_press_is_dispatched()
    {
        using var s = new TouchScene();
        s.Target("T", Vector2.Zero);
        s.Manager.Pause = true;

        s.Runner.Tap(Vector2.Zero);

        // Not even "touch:None" is written, so a paused manager skips the whole press instead of
        // reporting one that hit nothing.
        Assert.Empty(s.Journal);
    }

    [Fact]
    public void An_end_listener_that_ends_the_press_again_does_not_end_it_twice()
    {
        using var s = new TouchScene();
        var t = s.Target("T", Vector2.Zero);
        // The cancel re-enters the manager while it is raising the end event. The press must no
        // longer count as held by then, or the listener would raise the event again and call
        // itself without end.
        t.onClickEnd.AddListener(() => s.Manager.CancelInputTarget());

        s.Runner.Tap(Vector2.Zero);

        Assert.Equal(new[] { "T:start", "touch:UserInput", "T:end" }, s.Journal);
    }

    [Fact]
    public void A_press_over_an_interface_widget_is_of_type_UI_and_reaches_no_target()
    {
        using var s = new TouchScene();
        s.Target("T", Vector2.Zero);
        var canvas = RectTransform.NewObject(s.World, "Canvas");
        canvas.AddComponent<Canvas>();
        // The panel covers the world origin, where the target also lies. The widget takes
        // precedence there whatever the target's sorting, and the press is reported as "touch:UI".
        var panel = RectTransform.NewObject(s.World, "Panel", canvas.Transform);
        ((RectTransform)panel.Transform).SizeDelta = new Vector2(200, 200);
        panel.AddComponent<Image>();

        s.Runner.Tap(Vector2.Zero);

        Assert.Equal(new[] { "touch:UI" }, s.Journal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_dragged_over_an_interface_widget_still_moves_and_its_release_there_ends_it(bool mouse)
    {
        using var s = new TouchScene();
        s.Manager.MousePresent = mouse;
        var t = s.Target("T", new Vector2(-3, 0), setUp: u => u.useDrag = true);
        var canvas = RectTransform.NewObject(s.World, "Canvas");
        canvas.AddComponent<Canvas>();
        var panel = RectTransform.NewObject(s.World, "Panel", canvas.Transform);
        ((RectTransform)panel.Transform).SizeDelta = new Vector2(200, 200);
        panel.AddComponent<Image>();

        // The press starts at x = -3, clear of the panel, and is released on top of it at the
        // origin. A widget blocks new presses but must not cut off one already held, with a mouse
        // or with touch.
        s.Runner.Drag(new Vector2(-3, 0), Vector2.Zero, steps: 2);

        Assert.Equal(new[] { "T:start", "touch:UserInput", "T:drag", "T:drag", "T:end" }, s.Journal);
        TouchScene.Near(Vector3.Zero, t.Transform.Position);
    }

    [Fact]
    public void The_world_position_is_the_pointer_through_the_main_camera_with_z_0()
    {
        using var s = new TouchScene();
        s.Camera.Transform.Position = new Vector3(2, 1, -10);
        s.Runner.PointerMoveScreen(new Vector2(1280, 0));
        s.Runner.Frame();

        // The camera at (2, 1) sees 6.4 units to the right and 3.6 down to this screen corner,
        // giving 2 + 6.4 = 8.4 and 1 - 3.6 = -2.6. Its depth of -10 must not leak into z.
        TouchScene.Near(new Vector3(8.4f, -2.6f, 0), s.Manager.GetInputWorldPosition());
        TouchScene.Near(new Vector2(8.4f, -2.6f), s.Manager.GetInputWorldPosition2d());
    }

    [Fact]
    public void On_a_touch_device_the_position_is_known_only_while_a_finger_holds_a_target()
    {
        using var s = new TouchScene();
        s.Manager.MousePresent = false;
        s.Target("T", new Vector2(2, 0));
        var seen = new List<Vector2>();

        s.Runner.PointerDown(new Vector2(-2, 0));   // on nothing: not tracked
        s.Runner.Frame();
        // The finger is down at x = -2, yet zero is expected because it holds no target. The same
        // zero returns after the lift, so a zero result can't be told apart from a finger held at
        // the origin.
        seen.Add(s.Manager.GetInputWorldPosition2d());
        s.Runner.PointerUp(new Vector2(-2, 0));
        s.Runner.Frame();
        s.Runner.PointerDown(new Vector2(2, 0));
        s.Runner.Frame();
        seen.Add(s.Manager.GetInputWorldPosition2d());
        s.Runner.PointerUp(new Vector2(2, 0));
        s.Runner.Frame();
        seen.Add(s.Manager.GetInputWorldPosition2d());

        TouchScene.Near(Vector2.Zero, seen[0]);
        TouchScene.Near(new Vector2(2, 0), seen[1]);
        TouchScene.Near(Vector2.Zero, seen[2]);
        Assert.Equal(new[] { "touch:None", "T:start", "touch:UserInput", "T:end" }, s.Journal);
    }

    [Fact]
    public void On_a_touch_device_the_tracked_finger_drags_and_its_lift_ends_the_press()
    {
        using var s = new TouchScene();
        s.Manager.MousePresent = false;
        var t = s.Target("T", Vector2.Zero, setUp: u => u.useDrag = true);

        // The press starts at the target's centre, so there is no offset and the target ends
        // exactly where the finger does.
        s.Runner.Drag(Vector2.Zero, new Vector2(1, 0.5f), steps: 2);

        Assert.Equal(new[] { "T:start", "touch:UserInput", "T:drag", "T:drag", "T:end" }, s.Journal);
        TouchScene.Near(new Vector3(1, 0.5f, 0), t.Transform.Position);
    }

    [Fact]
    public void Destroyed_targets_are_dropped_from_the_list_at_the_next_press()
    {
        using var s = new TouchScene();
        var t = s.Target("T", Vector2.Zero);
        s.World.DestroyImmediate(t.GameObject);

        // The tap comes before the list is inspected, because destroyed entries are cleared while
        // a press is handled. The press must also get past the dead entry without failing.
        s.Runner.Tap(Vector2.Zero);

        Assert.Empty(s.Manager.Targets);
        Assert.Equal(new[] { "touch:None" }, s.Journal);
    }
}
