/*
 * Checks movement by exact positions: objects and a camera that follow a target, a walking
 * character, a background that scrolls in place of its character, and a camera that zooms. The
 * followers and the walker act as frames pass, so their tests set up a FrameworkScene, run frames
 * and compare. ConnectTargetToBG and CameraZoomIn act inside the call, and no frame is run for
 * them. Scroll builds the pair of character and background for the scrolling tests, and the theory
 * tables hold the numbers.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Framework;

namespace Game.Tests.framework;

public class FollowComponentTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void PositionFollow_sits_at_the_target_plus_offset_and_may_go_with_it(bool followDestroy, bool survives)
    {
        using var s = new FrameworkScene();
        var target = s.Object("target", new Vector3(1, 2, 0));
        PositionFollow follow = null!;
        var follower = s.Build("follower", go =>
        {
            follow = go.AddComponent<PositionFollow>();
            follow.followTarget = target;
            follow.offset = new Vector3(0, 0.5f, 0);
            follow.followDestroy = followDestroy;
        });
        s.Runner.Frame();
        FrameworkScene.Near(new Vector3(1, 2.5f, 0), follower.Transform.Position);
        // The follower covers the whole jump in a single frame, without easing, and the offset is
        // added to the new place.
        target.Transform.Position = new Vector3(-3, 0, 0);
        s.Runner.Frame();
        FrameworkScene.Near(new Vector3(-3, 0.5f, 0), follower.Transform.Position);

        // With followDestroy the follower is gone a frame after its target. Without it the
        // follower stays alive at its last place, though its target no longer exists.
        s.World.DestroyImmediate(target);
        s.Runner.Frame();
        Assert.Equal(survives, follower.IsAlive());
        if (survives) FrameworkScene.Near(new Vector3(-3, 0.5f, 0), follower.Transform.Position);
    }

    [Fact]
    public void SmoothFollow_keeps_its_start_offset_closing_fifteen_percent_of_the_gap_each_frame()
    {
        using var s = new FrameworkScene();
        var target = s.Object("target", new Vector3(2, 0, 0));
        // Starts 2 to the left of the target. That distance becomes the offset to keep, so the
        // first frame moves nothing.
        var follower = s.Build("follower", go => go.AddComponent<SmoothFollow>().followTarget = target, new Vector3(0, 0, 0));
        s.Runner.Frame();
        FrameworkScene.Near(Vector3.Zero, follower.Transform.Position);

        // The place to reach is now 12 - 2 = 10. Each frame leaves 85 percent of the gap, which
        // goes from 10 to 8.5, 7.225 and about 6.14.
        target.Transform.Position = new Vector3(12, 0, 0);
        var gaps = new List<float>();
        for (var i = 0; i < 3; i++)
        {
            s.Runner.Frame();
            gaps.Add(10f - follower.Transform.Position.X);
        }
        FrameworkScene.Near(8.5f, gaps[0]);
        FrameworkScene.Near(8.5f * 0.85f, gaps[1]);
        FrameworkScene.Near(8.5f * 0.85f * 0.85f, gaps[2]);
    }

    [Fact]
    public void CameraFollowTarget_glides_by_frame_time_times_smoothing_and_reset_puts_it_back()
    {
        using var s = new FrameworkScene(step: 0.1f);
        var start = new Vector3(0, 0, -10);
        s.Camera.Transform.Position = start;
        var follow = s.Camera.GameObject.AddComponent<CameraFollowTarget>();
        var target = s.Object("target", new Vector3(10, 0, 0));
        s.Runner.Frame();
        // No target has been given yet, so the added component must leave the camera alone.
        FrameworkScene.Near(start, s.Camera.Transform.Position);

        follow.FollowTarget(target, 2f);
        s.Runner.Frame();
        // 0.1 s × 2 = a fifth of the gap, on all axes.
        FrameworkScene.Near(new Vector3(2, 0, -8), s.Camera.Transform.Position);
        // 0.1 s × 100 would be ten times the gap, yet the camera lands on the target and not
        // beyond it: the share is capped at the whole gap. Depth follows too, from -8 to 0.
        follow.FollowTarget(target, 100f);
        s.Runner.Frame();
        FrameworkScene.Near(new Vector3(10, 0, 0), s.Camera.Transform.Position);

        // Following ends inside the call. The place returned to is the one held before the first
        // follow, and the extra frame shows that the target no longer pulls the camera.
        follow.Reset();
        Assert.False(follow.IsFollowing);
        s.Runner.Frame();
        FrameworkScene.Near(start, s.Camera.Transform.Position);
    }

    /// <summary>
    /// At speed 1 a walk of 3 units is unfinished after one second, so a free axis gives Move.
    /// Freezing the only axis with distance left leaves nothing to walk, which gives Idle, while
    /// freezing rotation does not hold the walk back.
    /// </summary>
    public static TheoryData<ETransformConstraints, float, float, ECharacterMovementState> Walks => new()
    {
        // constraint, destination x, destination y, state after a second of walking
        { ETransformConstraints.None, 0, 3, ECharacterMovementState.Move },
        { ETransformConstraints.FreezePositionY, 0, 3, ECharacterMovementState.Idle },
        { ETransformConstraints.FreezePositionX, 0, 3, ECharacterMovementState.Move },
        { ETransformConstraints.FreezePosition, 5, 5, ECharacterMovementState.Idle },
        { ETransformConstraints.FreezeAll, 5, 5, ECharacterMovementState.Idle },
        { ETransformConstraints.FreezeRotationZ, 0, 3, ECharacterMovementState.Move },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void CharacterMovement_ignores_the_frozen_axes(ETransformConstraints constraint, float x, float y, ECharacterMovementState expected)
    {
        using var s = new FrameworkScene(step: 0.1f);
        var walker = s.Object("walker").AddComponent<CharacterMovement>();
        walker.constraints = constraint;
        walker.movementSpeed = 1f;
        walker.SetDestination(new Vector3(x, y, 0));
        s.Runner.RunSeconds(1f);
        Assert.Equal(expected, walker.curState);
    }

    [Fact]
    public void CharacterMovement_reports_the_start_and_the_end_of_a_walk_and_stops_within_the_threshold()
    {
        using var s = new FrameworkScene(step: 0.1f);
        var walker = s.Object("walker").AddComponent<CharacterMovement>();
        // Frames counts finished frames, so an event in the fifth frame is logged with 4.
        walker.onCharacterStateChanged += st => s.Log.Add($"{st}@{s.Runner.Frames}");
        var moved = 0;
        walker.onMoved += _ => moved++;
        walker.SetDestination(new Vector3(2, 0, 0));
        s.Runner.RunSeconds(2f);
        // 5 units a second: 0.5 a frame, arrived after four frames, idle in the fifth.
        Assert.Equal(new[] { "Move@0", "Idle@4" }, s.Log);
        // The fifth frame only turns the state to Idle and reports no move.
        Assert.Equal(4, moved);
        Assert.True(MathF.Abs(walker.Transform.Position.X - 2f) <= CharacterMovement.MOVEMENT_THRESHOLD);
    }

    [Fact]
    public void CharacterMovement_without_a_destination_walks_to_the_origin()
    {
        using var s = new FrameworkScene(step: 0.1f);
        var walker = s.Object("walker", new Vector3(3, 0, 0)).AddComponent<CharacterMovement>();
        // From x = 3 at 5 units a second the origin is reached in about 0.6 s. A walker placed
        // elsewhere therefore leaves its place unless it is given a destination.
        s.Runner.RunSeconds(2f);
        Assert.True(walker.Transform.Position.Length() <= CharacterMovement.MOVEMENT_THRESHOLD);
        Assert.Equal(ECharacterMovementState.Idle, walker.curState);
    }

    sealed class Scroll : IDisposable
    {
        public readonly FrameworkScene Scene = new();
        public readonly GameObject Target, Bg;
        public readonly ConnectTargetToBG Link;

        public Scroll(float targetX, float bgCentreX, float bgWidth, float screenWidth = 12.8f)
        {
            Target = Scene.Object("chr", new Vector3(targetX, 0, 0));
            Bg = Scene.Object("bg", new Vector3(bgCentreX, 0, 0));
            // The link is a plain object that acts when called, not in a frame. The box is given
            // by its centre and full width. The log is attached afterwards, so it holds only
            // changes from the test's own calls.
            Link = new ConnectTargetToBG(Target, Bg, screenWidth, new Bounds(new Vector3(bgCentreX, 0, 0), new Vector3(bgWidth, 7.2f, 0)));
            Link.onBGStateChanged += st => Scene.Log.Add(st.ToString());
        }

        public void Dispose() => Scene.Dispose();
    }

    /// <summary>
    /// The screen spans -6.4 to 6.4. In the third row -0.5 + 1 would cross 0, so the background
    /// goes to -1 and the target stays. In the fourth the left edge is at 14 - 20 = -6, on screen;
    /// scrolling by 1 takes it to -7, out of view, hence the Middle event. In the last the right
    /// edge is at 6, so there is nothing more to scroll in and the character moves.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float, string[]> Moves => new()
    {
        // target x, background centre, background width, move, target x after, background x after, events
        { 0f, 0f, 40f, 1f, 1f, 0f, Array.Empty<string>() },          // at the centre the target moves
        { -2f, 0f, 40f, 1f, -1f, 0f, Array.Empty<string>() },        // not crossing the centre
        { -0.5f, 0f, 40f, 1f, -0.5f, -1f, Array.Empty<string>() },   // crossing, wide background: the world scrolls
        { -0.5f, 14f, 40f, 1f, -0.5f, 13f, new[] { "Middle" } },  // scrolling the left edge out of the screen
        { 0.5f, 14f, 40f, -1f, -0.5f, 14f, Array.Empty<string>() }, // at the left end a move left is the character's
        { -0.5f, -14f, 40f, 1f, 0.5f, -14f, Array.Empty<string>() }, // at the right end a move right is the character's
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void ConnectTargetToBG_moves_the_character_or_scrolls_the_world(float targetX, float bgX, float bgWidth, float move,
        float targetAfter, float bgAfter, string[] events)
    {
        using var r = new Scroll(targetX, bgX, bgWidth);
        r.Link.MoveTarget(move);
        FrameworkScene.Near(targetAfter, r.Target.Transform.Position.X);
        FrameworkScene.Near(bgAfter, r.Bg.Transform.Position.X);
        // The stored box must move with the background object, or the edges would be judged at the
        // old place.
        FrameworkScene.Near(bgAfter, r.Link.bgBounds.Center.X);
        Assert.Equal(events, r.Scene.Log);
    }

    /// <summary>
    /// An edge counts as on screen inside -6.4 to 6.4. Width 10 puts both edges inside, at -5 and
    /// 5; width 40 centred puts them at -20 and 20. A centre of 14 brings the left edge to -6, and
    /// -14 the right edge to 6.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, EBGState.LeftBound)]   // narrower than the screen and centred: the left test wins
    [InlineData(0f, 40f, EBGState.Middle)]
    [InlineData(14f, 40f, EBGState.LeftBound)]
    [InlineData(-14f, 40f, EBGState.RightBound)]
    public void GetBGState_tells_which_edge_is_on_screen(float centre, float width, EBGState expected)
    {
        using var r = new Scroll(0, centre, width);
        Assert.Equal(expected, r.Link.GetBGState());
    }

    [Fact]
    public void AppendBGBounds_grows_the_box_on_its_positive_side()
    {
        using var r = new Scroll(0, 0, 20);
        // Moves the object without telling the link, so the call below has to bring the box to the
        // new place itself.
        r.Bg.Transform.Position = new Vector3(-3, 0, 0);
        // The box runs from -13 to 7 around -3. Adding 4 on the right takes it to 11, so the
        // centre becomes -1 and the half width 12. The centre then lies 2 to the right of the
        // object.
        r.Link.AppendBGBounds(new Vector3(4, 0, 0));
        FrameworkScene.Near(new Vector3(-1, 0, 0), r.Link.bgBounds.Center);
        FrameworkScene.Near(12f, r.Link.bgBounds.Extents.X);
        FrameworkScene.Near(new Vector3(2, 0, 0), r.Link.offsetBoundsFromBG);
    }

    /// <summary>
    /// The rows fit 3.6 × max / value - 3.6, held between 2.5 and 3.6. For 6 of 10 that gives 2.4,
    /// raised to 2.5; for 2 of 10 it gives 14.4, cut to 3.6. The view narrows only once the value
    /// passes half the maximum. A value of 0 must give the full size, even with a maximum of 0.
    /// </summary>
    public static TheoryData<float, float, float> Zooms => new()
    {
        // value, max value, expected size (original 3.6, minimum 2.5)
        { 10f, 10f, 2.5f },
        { 5f, 10f, 3.6f },
        { 2f, 10f, 3.6f },
        { 6f, 10f, 2.5f },
        { 5.1f, 10f, 3.6f * 10f / 5.1f - 3.6f },
        { 0f, 10f, 3.6f },
        { 0f, 0f, 3.6f },
    };

    [Theory]
    [MemberData(nameof(Zooms))]
    public void CameraZoomIn_narrows_the_view_as_the_value_grows_within_its_limits(float value, float max, float expected)
    {
        using var s = new FrameworkScene();
        var zoom = s.Camera.GameObject.AddComponent<CameraZoomIn>();
        zoom.ZoomIn(value, max);
        FrameworkScene.Near(expected, s.Camera.OrthographicSize);
        zoom.ResetZoom();
        FrameworkScene.Near(3.6f, s.Camera.OrthographicSize);
    }

    [Fact]
    public void CameraZoomIn_calls_back_once_on_the_first_change_and_focuses_keeping_its_depth()
    {
        using var s = new FrameworkScene();
        s.Camera.Transform.Position = new Vector3(0, 0, -10);
        var zoom = s.Camera.GameObject.AddComponent<CameraZoomIn>();
        var calls = 0;
        // 5 of 10 works out to 3.6, the size the camera already has, so nothing changes and the
        // callback must wait.
        zoom.ZoomIn(5f, 10f, () => calls++);
        Assert.Equal(0, calls);
        zoom.ZoomIn(6f, 10f, () => calls++);
        zoom.ResetZoom();
        // The size changes again after the reset, yet the count stays at 1: ResetZoom does not
        // make the callback due a second time.
        zoom.ZoomIn(8f, 10f, () => calls++);
        Assert.Equal(1, calls);

        // Only x and y are taken from the target. Taking its z of 5 as well would carry the camera
        // away from its depth of -10.
        zoom.FocusInAtTarget(new Vector3(2, 1, 5));
        FrameworkScene.Near(new Vector3(2, 1, -10), s.Camera.Transform.Position);
        zoom.FocusOut();
        FrameworkScene.Near(new Vector3(0, 0, -10), s.Camera.Transform.Position);
    }
}
