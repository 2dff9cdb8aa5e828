/*
 * Checks the component that plays a skeleton inside a world, and its interface counterpart, from
 * finding the data to drawing. Make registers the fixture JSON, sets the two names and initialises
 * the component; the tests then step the world in frames of 0.1 s through t.Runner. Expected
 * counts, positions and colours follow from the durations and shapes in TestSkeletons.Json, so a
 * change there shifts the numbers here. Two tests add their component by hand instead, one to
 * leave Initialize uncalled and one to use SkeletonGraphic.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Skeletal;

namespace Engine.Tests.Skeletal;

public class SkeletonAnimationTests
{
    /// <summary>
    /// The text is registered under a fixed key whatever data says, so asking for "Ghost" finds
    /// nothing. Both names are set before Initialize(false), which gives the tests a skeleton and a
    /// current animation before any frame has run.
    /// </summary>
    static SkeletonAnimation Make(TestWorld t, string data = "Tester", string animation = "idle")
    {
        t.World.Resources.RegisterText("skeletons/Tester", TestSkeletons.Json);
        var go = new GameObject(t.World, "puppet");
        var sk = go.AddComponent<SkeletonAnimation>();
        sk.SkeletonDataName = data;
        sk.AnimationName = animation;
        sk.Initialize(false);
        return sk;
    }

    [Fact]
    public void Data_comes_from_the_store_once_per_world_and_the_starting_animation_plays()
    {
        using var t = new TestWorld(0.1f);
        var a = Make(t);
        var b = Make(t);

        // Make registers the text a second time for b, yet both components must end up with the
        // same data object.
        Assert.Same(a.Skeleton.Data, b.Skeleton.Data);
        Assert.Equal("idle", a.AnimationState.CurrentAnimationName(0));
        Assert.True(a.AnimationState.GetCurrent(0)!.Loop);
        Assert.False(t.World.Log.HasErrors);
    }

    [Fact]
    public void A_skeleton_without_data_is_a_generic_puppet_that_plays_any_name()
    {
        using var t = new TestWorld(0.1f);
        var sk = Make(t, data: "Ghost", animation: "dance");
        t.Runner.RunFrames(3);
        sk.AnimationState.SetAnimation(0, "spin", false);

        Assert.True(sk.Skeleton.Data.IsPlaceholder);
        Assert.Equal("spin", sk.AnimationState.CurrentAnimationName(0));
        // One record in all: neither the unknown "dance" nor the unknown "spin" adds a warning of
        // its own.
        Assert.Equal(new[] { "Skeleton data 'Ghost' not found; drawing a generic puppet" },
            t.World.Log.Records.Where(r => r.Level != Engine.Diagnostics.LogLevel.Info).Select(r => r.Message));
        Assert.NotEqual(0f, sk.Bounds.Size.Y);
    }

    /// <summary>
    /// Sixteen frames are 1.6 s and "beat" lasts 0.5 s: at scale 1 that is 3.2 loops, so 3
    /// completes; at world scale 2 it is 6.4, so 6; at skeleton scale 0.5 it is 1.6, so 1. The
    /// totals stay clear of a whole number of loops, so rounding in the summed steps cannot change
    /// a count.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 3)]
    [InlineData(0f, 1f, 0)]
    [InlineData(1f, 0f, 0)]
    [InlineData(2f, 1f, 6)]
    [InlineData(1f, 0.5f, 1)]
    public void Skeletons_advance_in_scaled_game_time_times_their_own_time_scale(float worldScale, float skeletonScale, int completes)
    {
        using var t = new TestWorld(0.1f);
        var sk = Make(t, animation: "beat");
        var count = 0;
        sk.AnimationState.Complete += _ => count++;
        sk.TimeScale = skeletonScale;
        t.World.Time.TimeScale = worldScale;

        t.Runner.RunFrames(16);

        Assert.Equal(completes, count);
    }

    [Fact]
    public void A_disabled_skeleton_does_not_advance()
    {
        using var t = new TestWorld(0.1f);
        var sk = Make(t);
        // "touch" lasts 0.3 s and does not loop, so the ten frames below would finish it three
        // times over if the disabled component still advanced.
        sk.AnimationState.SetAnimation(0, "touch", false);
        sk.Enabled = false;
        t.Runner.RunFrames(10);
        Assert.False(sk.AnimationState.GetCurrent(0)!.IsComplete);

        sk.Enabled = true;
        // Four frames give 0.4 s, enough for the whole 0.3 s, which had not begun to run down
        // while disabled.
        t.Runner.RunFrames(4);
        Assert.True(sk.AnimationState.GetCurrent(0)!.IsComplete);
    }

    [Fact]
    public void Fields_set_after_the_component_is_added_take_effect_and_a_new_animation_name_plays_at_once()
    {
        using var t = new TestWorld(0.1f);
        t.World.Resources.RegisterText("skeletons/Tester", TestSkeletons.Json);
        // Initialize is not called here: the names arrive after AddComponent, and the first frame
        // has to pick them up.
        var sk = new GameObject(t.World, "late").AddComponent<SkeletonAnimation>();
        sk.SkeletonDataName = "Tester";
        sk.AnimationName = "walk";
        t.Runner.RunFrames(1);
        Assert.Equal("walk", sk.AnimationState.CurrentAnimationName(0));

        // Loop comes before the name because assigning the name starts the animation at once; no
        // frame runs between that and the checks.
        sk.Loop = false;
        sk.AnimationName = "joy";
        Assert.Equal("joy", sk.AnimationState.CurrentAnimationName(0));
        Assert.False(sk.AnimationState.GetCurrent(0)!.Loop);
        Assert.False(t.World.Log.HasErrors);
        Assert.DoesNotContain(t.World.Log.Records, r => r.Level == Engine.Diagnostics.LogLevel.Warning);
    }

    [Fact]
    public void Its_colour_is_the_skeleton_tint_and_draws_at_the_transform()
    {
        using var t = new TestWorld(0.1f);
        var sk = Make(t);
        sk.Transform.LocalPosition = new Vector3(3, -1, 0);
        sk.Color = new Color(1, 1, 1, 0.5f);
        var g = new FillLog();

        sk.Draw(g);

        Assert.Equal(0.5f, sk.Skeleton.Color.A);
        // The hat slot is empty, so the body is the single rect. Its bone sits 1 above the root,
        // and the transform at (3, -1) brings that to (3, 0).
        var body = g.Calls.Single(c => c.Kind == "rect");
        Assert.Equal(new Vector2(3, 0), body.Origin);
        Assert.Equal(new Color(1, 0, 0, 0.5f), body.Color);

        // With alpha 0 no call may reach the graphics at all, not even a transparent one; the log
        // is cleared first so that the earlier draw does not count.
        sk.Color = sk.Color.WithAlpha(0f);
        g.Calls.Clear();
        sk.Draw(g);
        Assert.Empty(g.Calls);
    }

    [Fact]
    public void World_bounds_follow_the_transform()
    {
        using var t = new TestWorld(0.1f);
        var sk = Make(t);
        sk.Transform.LocalPosition = new Vector3(3, 0, 0);
        sk.Transform.LocalScale = new Vector3(2, 2, 1);

        var b = sk.Bounds;

        // The body is 1 wide around x = 0; doubled and moved by 3 it spans 2 to 4. The face tops
        // out at 2 + 0.25, which doubles to 4.5.
        Assert.Equal(2f, b.Min.X, 4);
        Assert.Equal(4f, b.Max.X, 4);
        Assert.Equal(4.5f, b.Max.Y, 4);
    }

    [Fact]
    public void A_copy_plays_on_its_own_without_the_original_handlers()
    {
        using var t = new TestWorld(0.1f);
        var sk = Make(t, animation: "beat");
        var originalCompletes = 0;
        sk.AnimationState.Complete += _ => originalCompletes++;
        t.Runner.RunFrames(2);

        var copy = t.World.Instantiate(sk);
        copy.AnimationState.SetAnimation(0, "talk", true);
        copy.Skeleton.SetAttachment("hat", "cap");
        t.Runner.RunFrames(8);

        Assert.NotSame(sk.AnimationState, copy.AnimationState);
        Assert.NotSame(sk.Skeleton, copy.Skeleton);
        Assert.Equal("beat", sk.AnimationState.CurrentAnimationName(0));
        Assert.Null(sk.Skeleton.FindSlot("hat")!.AttachmentName);
        // The original plays 2 + 8 frames, 1.0 s, and completes "beat" twice. The copy completes
        // "talk" (0.6 s) once in its 8 frames, so a handler carried over to it would make this 3.
        Assert.Equal(2, originalCompletes);
    }

    [Fact]
    public void Swapping_the_data_rebuilds_at_once_restarts_the_starting_animation_and_keeps_the_handlers()
    {
        using var t = new TestWorld(0.1f);
        var sk = Make(t, animation: "beat");
        var starts = new List<string>();
        // Make has already set "beat", yet two starts are expected below: the Start of that first
        // play is still to come when the handler is attached, and the swap adds the second.
        sk.AnimationState.Start += e => starts.Add(e.AnimationName);
        sk.Color = new Color(1, 1, 1, 0.3f);
        t.Runner.RunFrames(1);

        // Read directly rather than through the world's resources, so this is a separate object
        // with equal content, and the reference checks below can tell old data from new.
        var english = SkeletonJson.Read("Tester_en", TestSkeletons.Json, t.World.Log)!;
        sk.SkeletonData = english;
        t.Runner.RunFrames(1);

        Assert.Same(english, sk.Skeleton.Data);
        Assert.Same(english, sk.AnimationState.Data);
        Assert.Equal(new[] { "beat", "beat" }, starts);
        Assert.Equal(0.3f, sk.Color.A, 4);
    }

    [Fact]
    public void Reinitialising_with_a_skin_keeps_what_plays()
    {
        using var t = new TestWorld(0.1f);
        var sk = Make(t, animation: "walk");
        t.Runner.RunFrames(3);
        // The entry is compared by reference after Initialize(true): a restarted "walk" would have
        // the same name but be another entry. Swapping the data, in contrast, does restart the
        // animation.
        var entry = sk.AnimationState.GetCurrent(0);

        sk.InitialSkinName = "blue";
        sk.Initialize(true);

        Assert.Equal("blue", sk.Skeleton.Skin!.Name);
        Assert.Same(entry, sk.AnimationState.GetCurrent(0));
    }

    [Fact]
    public void The_interface_widget_draws_in_pixels_at_its_scale()
    {
        using var t = new TestWorld(0.1f);
        t.World.Resources.RegisterText("skeletons/Tester", TestSkeletons.Json);
        var w = new GameObject(t.World, "button").AddComponent<SkeletonGraphic>();
        w.SkeletonDataName = "Tester";
        w.AnimationName = "touch";
        w.Loop = false;
        var g = new FillLog();
        t.Runner.RunFrames(1);

        w.DrawInCanvas(g, Matrix3x2.CreateTranslation(200, 100));

        // The body bone is 1 unit up. At 100 pixels to the unit that adds 100 to the canvas offset
        // of (200, 100), giving y = 200.
        Assert.Equal(new Vector2(200, 200), g.Calls.Single(c => c.Kind == "rect").Origin);
        Assert.Equal("touch", w.AnimationState.CurrentAnimationName(0));
    }
}
