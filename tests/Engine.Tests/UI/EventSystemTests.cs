/*
 * Checks how pointer input turns into enter, exit, down, up and click events, and which element
 * receives them. Tests place boxes with UiScene.Box, whose recorders write to one shared Journal,
 * then drive the pointer with Down, Move, Up or Click. Those helpers run a frame before returning,
 * so the journal can be compared straight away. Because the list is shared, its order also shows
 * the order of events between different objects. Some tests skip the gestures and ask
 * EventSystem.RaycastTop directly for the topmost element at a point.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public class EventSystemTests
{
    /// <summary>
    /// These points are the centres of the boxes that tests place at the same offsets: (440, 360)
    /// here and (840, 360) for AtB. Nowhere is still on the canvas, near its bottom-left corner,
    /// but outside the boxes.
    /// </summary>
    static readonly Vector2 AtA = UiScene.Screen(new(-200, 0));
    static readonly Vector2 AtB = UiScene.Screen(new(200, 0));
    static readonly Vector2 Nowhere = new(5, 5);

    /// <summary>
    /// The first point takes the press and the last the release, with plain moves between. In "A B"
    /// the release over B still sends "up" to A and gives no click, while "A B A" does click
    /// because the pointer is back. In "- A" nothing was pressed, so A only sees the pointer enter.
    /// </summary>
    public static TheoryData<string, string[]> Gestures => new()
    {
        // press, then where the pointer goes, then release (the last point)
        { "A A", new[] { "A:enter", "A:down", "A:up", "A:click" } },
        { "A B", new[] { "A:enter", "A:down", "A:exit", "B:enter", "A:up" } },
        { "A B A", new[] { "A:enter", "A:down", "A:exit", "B:enter", "B:exit", "A:enter", "A:up", "A:click" } },
        { "A -", new[] { "A:enter", "A:down", "A:exit", "A:up" } },
        { "- A", new[] { "A:enter" } },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void Up_goes_to_the_pressed_element_and_a_click_needs_the_release_over_it(string gesture, string[] expected)
    {
        using var s = new UiScene();
        s.Box("A", s.Canvas.Transform, new(-200, 0), new(100, 100));
        s.Box("B", s.Canvas.Transform, new(200, 0), new(100, 100));
        var points = gesture.Split(' ').Select(p => p switch { "A" => AtA, "B" => AtB, _ => Nowhere }).ToArray();

        s.Down(points[0]);
        // The last point is left out here because Up moves the pointer there itself before
        // releasing.
        for (var i = 1; i < points.Length - 1; i++) s.Move(points[i]);
        s.Up(points[^1]);

        Assert.Equal(expected, s.Journal);
    }

    /// <summary>
    /// Under covers x -100 to 100 and Over covers -50 to 150, measured from the centre. Both
    /// contain 20, where the later sibling wins; only Under contains -90.
    /// </summary>
    [Fact]
    public void The_last_drawn_of_overlapping_elements_takes_the_press()
    {
        using var s = new UiScene();
        s.Box("Under", s.Canvas.Transform, Vector2.Zero, new(200, 200));
        s.Box("Over", s.Canvas.Transform, new(50, 0), new(200, 200));

        s.Click(UiScene.Screen(new(20, 0)));
        Assert.Equal(new[] { "Over:enter", "Over:down", "Over:up", "Over:click" }, s.Journal);

        // Clearing the journal does not reset the pointer, which is still over Over. That is why
        // the second click begins with "Over:exit".
        s.Journal.Clear();
        s.Click(UiScene.Screen(new(-90, 0))); // only the lower one is there
        Assert.Equal(new[] { "Over:exit", "Under:enter", "Under:down", "Under:up", "Under:click" }, s.Journal);
    }

    [Theory]
    [InlineData(5, 0, "Front")]   // higher sorting order wins although enabled first
    [InlineData(-5, 0, "Back")]
    [InlineData(0, 0, "Back")]    // equal: the canvas enabled later is on top
    public void Canvas_sorting_decides_between_canvases(int frontOrder, int backOrder, string winner)
    {
        using var s = new UiScene();
        var front = s.AddCanvas("FrontCanvas", frontOrder);
        s.Box("Front", front.Transform, Vector2.Zero, new(100, 100));
        var back = s.AddCanvas("BackCanvas", backOrder);
        s.Box("Back", back.Transform, Vector2.Zero, new(100, 100));

        s.Down(UiScene.Screen(Vector2.Zero));

        Assert.Contains($"{winner}:down", s.Journal);
        // The element on the losing canvas must not get the press as well.
        Assert.Single(s.Journal, e => e.EndsWith(":down"));
    }

    /// <summary>
    /// Icon is hit first but has no recorder, so it handles nothing and the press climbs to Panel.
    /// Up and click go to the object that took the press, not to the one that was hit.
    /// </summary>
    [Fact]
    public void A_press_bubbles_to_the_nearest_parent_with_a_handler_and_up_and_click_go_there()
    {
        using var s = new UiScene();
        var panel = s.Box("Panel", s.Canvas.Transform, Vector2.Zero, new(300, 300));
        var icon = s.Box("Icon", panel.Transform, Vector2.Zero, new(50, 50), log: false);

        s.Click(UiScene.Screen(Vector2.Zero));

        Assert.Equal(new[] { "Panel:enter", "Panel:down", "Panel:up", "Panel:click" }, s.Journal);
        // The release clears the remembered press, so a later one starts fresh.
        Assert.Null(s.World.GetSystem<EventSystem>()!.Pointer.PointerPress);
        Assert.True(icon.IsAlive());
    }

    /// <summary>
    /// The three boxes above Under cover it completely and have recorders of their own, so any of
    /// them catching the press would show in the journal. They are passed over for different
    /// reasons: no raycast target, a group that does not block raycasts, and an inactive object.
    /// </summary>
    [Fact]
    public void Elements_that_do_not_catch_the_pointer_let_it_through()
    {
        using var s = new UiScene();
        s.Box("Under", s.Canvas.Transform, Vector2.Zero, new(200, 200));
        var glass = s.Box("Glass", s.Canvas.Transform, Vector2.Zero, new(200, 200));
        glass.RaycastTarget = false;
        var groupBox = s.Box("Grouped", s.Canvas.Transform, Vector2.Zero, new(200, 200));
        groupBox.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var hidden = s.Box("Hidden", s.Canvas.Transform, Vector2.Zero, new(200, 200));
        hidden.GameObject.SetActive(false);

        s.Down(UiScene.Screen(Vector2.Zero));

        Assert.Equal(new[] { "Under:enter", "Under:down" }, s.Journal);
    }

    [Fact]
    public void A_cancelled_press_gets_up_but_no_click()
    {
        using var s = new UiScene();
        s.Box("A", s.Canvas.Transform, new(-200, 0), new(100, 100));
        s.Down(AtA);
        s.World.Input.CancelPointer();
        // The cancel is delivered in the next frame. The pointer is still over A, so only the
        // cancellation keeps the click away.
        s.T.Runner.Frame();

        Assert.Equal(new[] { "A:enter", "A:down", "A:up" }, s.Journal);
    }

    [Fact]
    public void Pointer_over_test_follows_the_pointer_and_ignores_pass_through_elements()
    {
        using var s = new UiScene();
        s.Box("A", s.Canvas.Transform, new(-200, 0), new(100, 100));
        var glass = s.Box("Glass", s.Canvas.Transform, new(200, 0), new(100, 100));
        glass.RaycastTarget = false;
        var events = EventSystem.Of(s.World);

        var answers = new List<bool>();
        foreach (var p in new[] { AtA, AtB, Nowhere })
        {
            s.Move(p);
            answers.Add(events.IsPointerOverGameObject());
        }

        Assert.Equal(new[] { true, false, false }, answers);
        Assert.False(events.IsPointerOverGameObject(1));
    }

    /// <summary>
    /// The element goes away between press and release, while the event system still has it as the
    /// pressed one. The release must then skip it without logging an error.
    /// </summary>
    [Fact]
    public void An_element_destroyed_while_pressed_gets_nothing_more_and_nothing_fails()
    {
        using var s = new UiScene();
        var a = s.Box("A", s.Canvas.Transform, new(-200, 0), new(100, 100));
        s.Down(AtA);
        s.World.DestroyImmediate(a.GameObject);
        s.Up(AtA);

        Assert.Equal(new[] { "A:enter", "A:down" }, s.Journal);
        Assert.False(s.World.Log.HasErrors);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_others_still_run()
    {
        using var s = new UiScene();
        var a = s.Box("A", s.Canvas.Transform, new(-200, 0), new(100, 100));
        var first = a.GetComponent<PointerRecorder>()!;
        first.OnDown = _ => throw new InvalidOperationException("boom");
        // The second recorder sits on the same object and writes the same name, so each event
        // appears twice. A recorder journals before it calls OnDown, so the first "A:down" is
        // there despite the exception, and the second shows that dispatch went on.
        s.Recorder(a.GameObject);

        s.Down(AtA);

        Assert.Equal(new[] { "A:enter", "A:enter", "A:down", "A:down" }, s.Journal);
        Assert.Contains(s.World.Log.Errors, e => e.Contains("boom"));
    }

    [Fact]
    public void The_multi_touch_switch_is_the_input_switch()
    {
        using var s = new UiScene();
        var events = EventSystem.Of(s.World);
        events.MultiTouchEnabled = true;
        Assert.True(s.World.Input.MultiTouchEnabled);
        events.MultiTouchEnabled = false;
        Assert.False(s.World.Input.MultiTouchEnabled);
    }

    /// <summary>
    /// At 2560 x 1440 the scale is 2, so the box at offset 100 with size 100 has its centre at x =
    /// 1280 + 200 and reaches 100 pixels each way. An offset of 90 hits and 110 misses.
    /// </summary>
    [Fact]
    public void Hit_tests_follow_the_canvas_scale()
    {
        using var s = new UiScene();
        s.World.Screen.Width = 2560;
        s.World.Screen.Height = 1440;
        s.Canvas.GameObject.AddComponent<CanvasScaler>();
        s.Box("A", s.Canvas.Transform, new(100, 0), new(100, 100));
        s.T.Runner.Frame();

        var events = EventSystem.Of(s.World);
        Assert.Equal("A", events.RaycastTop(new Vector2(1280 + 200 + 90, 720 + 90))?.Name);  // inside the doubled box
        Assert.Null(events.RaycastTop(new Vector2(1280 + 200 + 110, 720)));                   // outside it
    }

    /// <summary>
    /// The camera canvas has order 100 against 0 and still loses, so the kind of canvas is compared
    /// before the sorting order. With the camera disabled both count as overlays, and then the
    /// order decides.
    /// </summary>
    [Fact]
    public void Overlay_canvases_are_above_camera_canvases_whatever_their_order()
    {
        using var s = new UiScene();
        var cam = new GameObject(s.World, "Camera").AddComponent<Engine.Rendering.Camera>();
        var cameraCanvas = s.AddCanvas("CameraCanvas", 100);
        cameraCanvas.RenderMode = RenderMode.ScreenSpaceCamera;
        cameraCanvas.WorldCamera = cam;
        s.Box("OnCamera", cameraCanvas.Transform, Vector2.Zero, new(100, 100));
        s.Box("OnOverlay", s.Canvas.Transform, Vector2.Zero, new(100, 100));

        Assert.Equal("OnOverlay", EventSystem.Of(s.World).RaycastTop(UiScene.Screen(Vector2.Zero))?.Name);
        cam.Enabled = false; // a camera canvas without its camera acts as an overlay, enabled later, order 100
        Assert.Equal("OnCamera", EventSystem.Of(s.World).RaycastTop(UiScene.Screen(Vector2.Zero))?.Name);
    }

    /// <summary>
    /// Panel reaches 150 from the centre and Icon 25, so (100, 0) is over Panel alone. Moving
    /// between a child and its parent's free area gives Panel no exit or second enter, because the
    /// pointer never left its subtree.
    /// </summary>
    [Fact]
    public void Enter_and_exit_follow_the_hierarchy_deepest_first()
    {
        using var s = new UiScene();
        var panel = s.Box("Panel", s.Canvas.Transform, Vector2.Zero, new(300, 300));
        s.Box("Icon", panel.Transform, Vector2.Zero, new(50, 50));

        s.Move(UiScene.Screen(Vector2.Zero));       // into the icon, so into the panel too
        s.Move(UiScene.Screen(new(100, 0)));        // still in the panel
        s.Move(UiScene.Screen(Vector2.Zero));       // back into the icon
        s.Move(Nowhere);

        Assert.Equal(new[] { "Icon:enter", "Panel:enter", "Icon:exit", "Icon:enter", "Icon:exit", "Panel:exit" }, s.Journal);
        Assert.Empty(EventSystem.Of(s.World).Pointer.Hovered);
    }
}
