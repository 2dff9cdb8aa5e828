/*
 * Checks how UserInput behaves as a touch target: which way a drag may move it, where the view and
 * its collider stop it, which collider it picks or resizes, and which listeners survive removal.
 * The drag tests build a TouchScene, make a target with Target, script a press, moves and a
 * release through DragFrom, and compare the final position using Near. DragFrom sets the pointer
 * state first and then steps a frame, so a test reads its results after the last frame. The Locks,
 * Clamps and CircleClamps tables feed the two theories.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Norva;

namespace Game.Tests.foundation.input;

public class UserInputTests
{
    /// <summary>Presses at the target's centre (0, 0 unless told), moves the pointer through the points a frame each, releases.</summary>
    static void DragThrough(TouchScene s, params Vector2[] points) => DragFrom(s, Vector2.Zero, points);

    /// <summary>
    /// Needs at least one point, because the release takes its position from the last one. One
    /// point makes three frames: press, move, release. The start must lie on the target's collider,
    /// or the press misses it.
    /// </summary>
    static void DragFrom(TouchScene s, Vector2 from, params Vector2[] points)
    {
        s.Runner.PointerMove(from);
        s.Runner.PointerDown(from);
        s.Runner.Frame();
        foreach (var p in points)
        {
            s.Runner.PointerMove(p);
            s.Runner.Frame();
        }
        // Releasing where the pointer already is keeps the release from adding a movement of its
        // own.
        s.Runner.PointerUp(points[^1]);
        s.Runner.Frame();
    }

    /// <summary>
    /// The diagonal rows show that the other axis stays free: (1, 1) with allowXAxis off ends at
    /// (0, 1). The two-point rows show that a blocked step does not end the drag: with allowLeft
    /// off, the step to (-1, 0) is followed by one to (1, 0), and the target still reaches 1.
    /// </summary>
    public static TheoryData<string, Vector2[], Vector2> Locks => new()
    {
        // locked flag, pointer path from (0, 0), where the target ends
        { "", new[] { new Vector2(1, 1) }, new Vector2(1, 1) },
        { "allowXAxis", new[] { new Vector2(1, 1) }, new Vector2(0, 1) },
        { "allowLeft", new[] { new Vector2(-1, 0.5f) }, new Vector2(0, 0.5f) },
        { "allowLeft", new[] { new Vector2(-1, 0), new Vector2(1, 0) }, new Vector2(1, 0) },
        { "allowRight", new[] { new Vector2(1, 0), new Vector2(-1, 0) }, new Vector2(-1, 0) },
        { "allowYAxis", new[] { new Vector2(1, 1) }, new Vector2(1, 0) },
        { "allowUp", new[] { new Vector2(0.5f, 1) }, new Vector2(0.5f, 0) },
        { "allowUp", new[] { new Vector2(0, -1) }, new Vector2(0, -1) },
        { "allowDown", new[] { new Vector2(0, -1), new Vector2(0, 1) }, new Vector2(0, 1) },
    };

    [Theory]
    [MemberData(nameof(Locks))]
    public void A_locked_axis_or_direction_keeps_the_coordinate_it_would_change(string locked, Vector2[] path, Vector2 expected)
    {
        using var s = new TouchScene();
        var t = s.Target("T", Vector2.Zero, setUp: u =>
        {
            u.useDrag = true;
            // A name that matches no case leaves the flags at their defaults, which gives the row
            // that follows the pointer to (1, 1).
            switch (locked)
            {
                case "allowXAxis": u.allowXAxis = false; break;
                case "allowLeft": u.allowLeft = false; break;
                case "allowRight": u.allowRight = false; break;
                case "allowYAxis": u.allowYAxis = false; break;
                case "allowUp": u.allowUp = false; break;
                case "allowDown": u.allowDown = false; break;
            }
        });

        DragThrough(s, path);

        TouchScene.Near(new Vector3(expected, 0), t.Transform.Position);
    }

    /// <summary>
    /// Pointer and Expected are world positions, not offsets from the camera: with CameraX 3 the
    /// right bound is 3 + 8.889 - 1 = 10.889. Round picks the collider kind and must agree with
    /// SetUp, which fetches that kind and uses it without a null check.
    /// </summary>
    public record Clamp(string Name, int Width, int Height, float Ortho, float CameraX, Action<UserInput> SetUp, Vector2 Pointer, Vector2 Expected, bool Round = false)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Returns a set-up step for a target that already has a box collider. Width 2, offset 0.5 and
    /// scale 2 span -0.5 to 1.5 locally, so -1 to 3 in world units; that is why Clamps expects an
    /// inset of 1 on the left and 3 on the right.
    /// </summary>
    static Action<UserInput> Box(float w, float h, float offsetX = 0, float scale = 1) => u =>
    {
        var box = u.GetComponent<BoxCollider2D>()!;
        box.Size = new Vector2(w, h);
        box.Offset = new Vector2(offsetX, 0);
        u.Transform.LocalScale = new Vector3(scale, scale, 1);
    };

    const float H5 = 1280f / 720f * 5f; // half width of the 16:9 area at orthographic size 5: 8.889

    /// <summary>
    /// A bound is the edge of the 16:9 area less the collider's reach and the padding on that side:
    /// 8.889 - 1 - 1 = 6.889 with a right padding of 1. A box 20 wide makes the bounds cross, left
    /// 1.111 and right -1.111, and the target goes to 1.111. At 960 × 720 the visible half width is
    /// 6.667, yet 7.5 is allowed because it is below 7.889.
    /// </summary>
    public static TheoryData<Clamp> Clamps => new()
    {
        new("box 2 wide, right edge", 1280, 720, 5, 0, Box(2, 2), new(20, 0), new(H5 - 1, 0)),
        new("box 2 wide, left edge", 1280, 720, 5, 0, Box(2, 2), new(-20, 0), new(-H5 + 1, 0)),
        new("a wider screen still clamps to 16:9", 2560, 1080, 5, 0, Box(2, 2), new(11, 0), new(H5 - 1, 0)),
        new("on a narrower screen the target may leave the view", 960, 720, 5, 0, Box(2, 2), new(7.5f, 0), new(7.5f, 0)),
        new("top and bottom", 1280, 720, 5, 0, Box(2, 2), new(0, 20), new(0, 4)),
        new("bottom", 1280, 720, 5, 0, Box(2, 2), new(0, -20), new(0, -4)),
        new("around a moved camera", 1280, 720, 5, 3, Box(2, 2), new(20, 0), new(3 + H5 - 1, 0)),
        new("box offset and scale", 1280, 720, 5, 0, Box(2, 2, offsetX: 0.5f, scale: 2), new(-20, 0), new(-H5 + 1, 0)),
        new("box offset and scale, right", 1280, 720, 5, 0, Box(2, 2, offsetX: 0.5f, scale: 2), new(20, 0), new(H5 - 3, 0)),
        new("custom padding", 1280, 720, 5, 0, u => { Box(2, 2)(u); u.customPaddingRight = 1; u.customPaddingTop = 0.5f; }, new(20, 20), new(H5 - 2, 3.5f)),
        new("no room: the left bound wins on x", 1280, 720, 5, 0, Box(20, 2), new(0.5f, 0), new(-H5 + 10, 0)),
        new("no room: the top bound wins on y", 1280, 720, 5, 0, Box(2, 20), new(0, 0.5f), new(0, 5 - 10)),
        new("no clamp", 1280, 720, 5, 0, u => { Box(2, 2)(u); u.boundraryScreen = false; }, new(20, 0), new(20, 0)),
    };

    /// <summary>
    /// The larger scale factor applies to the radius and to both offsets: the radius becomes 1 and
    /// the offset (0.4, 0.2). The reach is then 1 - 0.4 = 0.6 to the left and 1 + 0.4 = 1.4 to the
    /// right.
    /// </summary>
    public static TheoryData<Clamp> CircleClamps => new()
    {
        // radius 0.5 at offset (0.2, 0.1), scale (2, 1): k = 2; left 0.6, right 1.4, top 1.2, bottom 0.8
        new("circle right", 1280, 720, 3.6f, 0, Circle, new(20, 20), new(6.4f - 1.4f, 3.6f - 1.2f), Round: true),
        new("circle left", 1280, 720, 3.6f, 0, Circle, new(-20, -20), new(-6.4f + 0.6f, -3.6f + 0.8f), Round: true),
    };

    /// <summary>
    /// The uneven scale tells the larger factor from a per-axis one: with its own factor of 1, y
    /// would reach 0.6 upward instead of 1.2.
    /// </summary>
    static void Circle(UserInput u)
    {
        var c = u.GetComponent<CircleCollider2D>()!;
        c.Radius = 0.5f;
        c.Offset = new Vector2(0.2f, 0.1f);
        u.Transform.LocalScale = new Vector3(2, 1, 1);
    }

    [Theory]
    [MemberData(nameof(Clamps))]
    [MemberData(nameof(CircleClamps))]
    public void Drags_stay_in_the_design_view_around_the_camera_inset_by_the_collider_and_the_paddings(Clamp c)
    {
        using var s = new TouchScene(c.Width, c.Height, c.Ortho);
        s.Camera.Transform.Position = new Vector3(c.CameraX, 0, -10);
        var start = new Vector2(c.CameraX, 0);
        // Vector2.One only makes Target add a box instead of a circle; SetUp then gives the box
        // its real size.
        var t = s.Target("T", start, box: c.Round ? null : Vector2.One, setUp: u =>
        {
            u.useDrag = true;
            c.SetUp(u);
        });

        // The way leads through the midpoint, so the right-edge row moves to 10 and then to 20 and
        // is past its bound on both moves.
        DragFrom(s, start, (start + c.Pointer) * 0.5f, c.Pointer);

        TouchScene.Near(new Vector3(c.Expected, 0), t.Transform.Position);
    }

    [Fact]
    public void A_drag_keeps_the_targets_own_z()
    {
        using var s = new TouchScene();
        var t = s.Target("T", Vector2.Zero, setUp: u => u.useDrag = true);
        // The pointer has no depth, so 2.5 survives the drag only if the target's own z is written
        // back.
        t.Transform.Position = new Vector3(0, 0, 2.5f);

        DragThrough(s, new Vector2(1, 0));

        TouchScene.Near(new Vector3(1, 0, 2.5f), t.Transform.Position);
    }

    [Fact]
    public void A_target_switched_to_dragging_after_its_start_is_clamped_to_the_screen_not_pinned()
    {
        using var s = new TouchScene();
        var t = s.Target("T", Vector2.Zero);
        // This frame passes with dragging still off, so anything the target prepares in its first
        // frame is prepared without it.
        s.Runner.Frame();
        t.useDrag = true;

        DragThrough(s, new Vector2(1, 1), new Vector2(20, 1));

        // Half the view is 1280 / 720 × 3.6 = 6.4 wide and the default circle reaches 0.5, so x
        // stops at 5.9 while y follows the pointer to 1.
        TouchScene.Near(new Vector3(6.4f - 0.5f, 1, 0), t.Transform.Position);
    }

    [Fact]
    public void Without_a_collider_a_circle_is_added_and_the_existing_kind_is_picked_otherwise()
    {
        using var s = new TouchScene();
        var bare = new GameObject(s.World, "Bare").AddComponent<UserInput>();
        var boxed = new GameObject(s.World, "Boxed");
        // Added before the UserInput, so that there is a collider to pick. No frame is run, so the
        // choice must be made by the time the properties are read.
        var box = boxed.AddComponent<BoxCollider2D>();
        var boxedInput = boxed.AddComponent<UserInput>();

        Assert.IsType<CircleCollider2D>(bare.TouchCollider);
        Assert.Equal(UserInput.EColliderType.Circle, bare.colliderType);
        Assert.Same(box, boxedInput.TouchCollider);
        Assert.Equal(UserInput.EColliderType.Box, boxedInput.colliderType);
    }

    [Fact]
    public void Collider_changes_of_the_wrong_kind_log_an_error_naming_the_object_and_change_nothing()
    {
        using var s = new TouchScene();
        var circle = s.Target("Round", Vector2.Zero);
        var box = s.Target("Square", Vector2.Zero, box: Vector2.One);

        // One accepted and one refused call for each kind, so two errors are expected, the
        // circle's first.
        circle.ModifyCollsionRaduis(2);
        circle.ModifyCollisionSize(new Vector2(3, 3));
        box.ModifyCollisionSize(new Vector2(3, 4));
        box.ModifyCollsionRaduis(2);

        Assert.Equal(2f, ((CircleCollider2D)circle.TouchCollider!).Radius, 3);
        Assert.Equal(new Vector2(3, 4), ((BoxCollider2D)box.TouchCollider!).Size);
        var errors = s.World.Log.Records.Where(r => r.Level == Engine.Diagnostics.LogLevel.Error).Select(r => r.Message).ToArray();
        Assert.Equal(2, errors.Length);
        Assert.EndsWith("Round", errors[0]);
        Assert.EndsWith("Square", errors[1]);
    }

    [Fact]
    public void Start_position_is_taken_at_creation_and_again_on_request()
    {
        using var s = new TouchScene();
        var t = s.Target("T", new Vector2(1, 2));
        t.Transform.Position = new Vector3(3, 4, 0);
        // Read after the move but before the save, so it must still be (1, 2, 0) and not follow
        // the transform.
        var atCreation = t.StartPosition;
        t.SaveStartPosition();

        TouchScene.Near(new Vector3(1, 2, 0), atCreation);
        TouchScene.Near(new Vector3(3, 4, 0), t.StartPosition);
    }

    [Fact]
    public void RemoveAllListeners_removes_code_listeners_and_keeps_scene_set_ones()
    {
        using var s = new TouchScene();
        var t = s.Target("T", Vector2.Zero, setUp: u => u.useDrag = true);
        var sceneSet = new List<string>();
        // Target has already added its code listeners through Record, so both kinds are present
        // when the removal runs.
        t.onClickStart.AddPersistentListener(() => sceneSet.Add("start"));
        t.onClickEnd.AddPersistentListener(() => sceneSet.Add("end"));
        t.RemoveAllListeners();

        DragThrough(s, new Vector2(1, 0));

        // The manager's event does not belong to the target, so its entry stays, while T:start,
        // T:drag and T:end are missing.
        Assert.Equal(new[] { "touch:UserInput" }, s.Journal);
        Assert.Equal(new[] { "start", "end" }, sceneSet);
    }
}
