/*
 * Checks the small movement and variation components: a tile scroller, a cycle counter, sorting by
 * height, random wandering, constant motion, and random choice at start. Each test builds a scene
 * with a frame step, sets the component's public fields, advances frames through the scene's
 * runner, and compares state with values worked out from speed, time and distance. Fields are set
 * before the first frame or the explicit Play call that reads them, so order matters in every
 * set-up. The scroller tests share one helper, which hands the scene to the test, and the test
 * disposes it. Random components are checked by ranges and by variety over many draws, not by
 * exact results.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;
using Game.Framework;

namespace Game.Tests.framework;

public class MotionComponentTests
{
    /// <summary>A scroller over a container holding one tile named "tile" at the origin.</summary>
    static (FrameworkScene s, BackGroundMover mover, GameObject tile) Scroller(float step, Action<BackGroundMover>? setUp = null, bool sortingGroup = false)
    {
        // The caller owns the returned scene and must dispose it.
        var s = new FrameworkScene(step);
        // Long frames on purpose: no hitch cap.
        s.World.Time.MaximumDeltaTime = 1f;
        var container = s.Object("tiles");
        // The tile is a child of the container, so the scroll can be read either from the
        // container or from the tiles' world positions.
        var tile = s.Object("tile", Vector3.Zero, container.Transform);
        tile.AddComponent<SpriteRenderer>();
        if (sortingGroup) tile.AddComponent<SortingGroup>().SortingOrder = 4;
        BackGroundMover mover = null!;
        // The fields, including those from setUp, are set inside the build callback, so they are
        // in place before the mover's first frame. The callback runs during Build, otherwise mover
        // would still be null when the listener is added below.
        s.Build("mover", go =>
        {
            mover = go.AddComponent<BackGroundMover>();
            mover.duplicateTargetObject = tile;
            setUp?.Invoke(mover);
        });
        // The listener is added after Build and still hears the first copy, because that copy is
        // made in the first frame. The logged X is the world position at the moment of copying.
        mover.onDuplicated.AddListener(copy => s.Log.Add($"copy {copy.Name} at {copy.Transform.Position.X:0.##}"));
        return (s, mover, tile);
    }

    [Fact]
    public void BackGroundMover_starts_with_a_copy_and_after_each_interval_drops_the_oldest_tile()
    {
        // At 10 units a second a 0.5 s step moves the container 5 units a frame.
        var (s, mover, tile) = Scroller(0.5f, m => m.movementSpeed = 10f);
        using var _ = s;
        s.Runner.Frame();
        // The original tile counts as active too: index 0 is the original and index 1 its copy, so
        // the list runs from oldest to newest.
        Assert.Equal(2, mover.GetActiveObjs().Count);
        Assert.Equal(new[] { "copy tile at 20" }, s.Log);
        Assert.Same(tile, mover.GetActiveObjs()[0]);

        // 10 units a second: 20 units after four frames (the first frame already moved).
        s.Runner.RunFrames(3);
        // After four frames the container is at -20 and the first copy at world 0, so the next
        // copy again lands at 20.
        Assert.Equal(new[] { "copy tile at 20", "copy tile at 20" }, s.Log);
        // The oldest tile is gone once this fifth frame is over, which brings the list back to
        // two.
        s.Runner.Frame();
        Assert.False(tile.IsAlive());
        Assert.Equal(2, mover.GetActiveObjs().Count);
        Assert.All(mover.GetActiveObjs(), t => Assert.Equal("tile", t.Name));
        // The container moved left by 20; the newest tile lies 20 beyond the one before it.
        var tiles = mover.GetActiveObjs();
        FrameworkScene.Near(20f, tiles[1].Transform.Position.X - tiles[0].Transform.Position.X);
    }

    [Fact]
    public void BackGroundMover_never_steps_past_a_copy_in_a_long_frame()
    {
        // At 30 units a second a 1 s frame would carry the container 30 units, past the 20 unit
        // spacing. The move has to be cut at 20 so that no copy is skipped.
        var (s, mover, _) = Scroller(1f, m => m.movementSpeed = 30f);
        using var __ = s;
        var container = s.World.Find("tiles")!.Transform;
        s.Runner.Frame();
        FrameworkScene.Near(-20f, container.Position.X);
        // Two entries after one frame: the starting copy and the one due when the container
        // reaches -20. Each later frame adds one more.
        Assert.Equal(2, s.Log.Count);
        s.Runner.Frame();
        FrameworkScene.Near(-40f, container.Position.X);
        Assert.Equal(3, s.Log.Count);
    }

    [Fact]
    public void BackGroundMover_speed_changes_ramp_linearly_or_at_once()
    {
        // The interval of 1000 units keeps further copies out of the few seconds this test
        // scrolls.
        var (s, mover, _) = Scroller(0.1f, m => { m.movementSpeed = 4f; m.duplicateInterval = 1000f; });
        using var __ = s;
        s.Runner.Frame();
        FrameworkScene.Near(4f, mover.CurrentMovementSpeed);

        // The ramp from 4 to 0 over 2 s loses 2 units a second each second, so half-way the speed
        // is 2. One 0.1 s frame changes it by 0.2, which the tolerance of 0.25 covers.
        mover.StopMove(2f);
        s.Runner.RunSeconds(1f);
        FrameworkScene.Near(2f, mover.CurrentMovementSpeed, 0.25f);
        // 2.2 s in all, past the end of the ramp, so the speed must be exactly 0 and not merely
        // close to it.
        s.Runner.RunSeconds(1.2f);
        Assert.Equal(0f, mover.CurrentMovementSpeed);

        // Without a duration the change applies within the call, so no frame is run before the
        // checks.
        mover.ChangeSpeed(3f);
        FrameworkScene.Near(3f, mover.CurrentMovementSpeed);
        mover.StopMove();
        Assert.Equal(0f, mover.CurrentMovementSpeed);
        // StartMove returns to 3, the speed last set, and not to the 4 of the set-up: stopping
        // must not overwrite the speed to resume.
        mover.StartMove();
        FrameworkScene.Near(3f, mover.CurrentMovementSpeed);
    }

    [Fact]
    public void BackGroundMover_draws_the_newest_tile_over_the_one_before()
    {
        var (s, mover, tile) = Scroller(0.1f, sortingGroup: true);
        using var _ = s;
        s.Runner.Frame();
        var tiles = mover.GetActiveObjs();
        // The original keeps its order of 4 and the copy takes one more.
        Assert.Equal(4, tiles[0].GetComponent<SortingGroup>()!.SortingOrder);
        Assert.Equal(5, tiles[1].GetComponent<SortingGroup>()!.SortingOrder);
    }

    /// <summary>
    /// With the first call counted, the event fires on call 1 and then on each multiple of the
    /// cycle. A cycle of 1 therefore fires twice on call 1, once for the start and once for the
    /// multiple. A cycle of 0 fires on no call.
    /// </summary>
    public static TheoryData<int, bool, int[]> Cycles => new()
    {
        // cycle, count the first call too, calls (1-based) on which the event fires, over nine calls
        { 2, false, new[] { 2, 4, 6, 8 } },
        { 3, true, new[] { 1, 3, 6, 9 } },
        { 1, true, new[] { 1, 1, 2, 3, 4, 5, 6, 7, 8, 9 } },
        { 0, false, Array.Empty<int>() },
    };

    [Theory]
    [MemberData(nameof(Cycles))]
    public void CirculateEvent_fires_every_cycle_th_count(int cycle, bool containZero, int[] fires)
    {
        using var s = new FrameworkScene();
        var counter = s.Object("counter").AddComponent<CirculateEvent>();
        counter.cycle = cycle;
        counter.isContainZero = containZero;
        var call = 0;
        var fired = new List<int>();
        // The lambda captures the variable itself, so each firing records the number of the call
        // in progress. That is why call is declared outside the loop.
        counter.eventFunc.AddListener(() => fired.Add(call));
        for (call = 1; call <= 9; call++) counter.CountUp();
        Assert.Equal(fires, fired);
    }

    /// <summary>
    /// The expected values fit 3 plus twice the height, rounded half to even, or 3 minus it when
    /// proportion is false. For 1.25: 2.5 rounds to 2, giving 5. For 1 without proportion: 3 - 2 =
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(1.25f, true, 5)]   // 2.5 rounds to 2
    [InlineData(-1f, true, 1)]
    [InlineData(1f, false, 1)]
    [InlineData(1.75f, true, 7)]   // 3.5 rounds to 4
    public void UpdateZOrderByYPosition_orders_by_height(float y, bool proportion, int expected)
    {
        using var s = new FrameworkScene();
        SpriteRenderer child = null!;
        var go = s.Build("chr", g =>
        {
            g.AddComponent<SpriteRenderer>();
            // The child renderer exists before the ordering component is added, and it must end up
            // with the same order as its parent.
            child = s.Object("shadow", new Vector3(0, y, 0), g.Transform).AddComponent<SpriteRenderer>();
            g.AddComponent<UpdateZOrderByYPosition>().proportion = proportion;
        }, new Vector3(0, y, 0));
        s.Runner.Frame();
        Assert.Equal(expected, go.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.Equal(expected, child.SortingOrder);
    }

    [Fact]
    public void UpdateZOrderByYPosition_reapplies_every_interval()
    {
        using var s = new FrameworkScene(step: 0.04f);
        var go = s.Build("chr", g => { g.AddComponent<SpriteRenderer>(); g.AddComponent<UpdateZOrderByYPosition>(); });
        var renderer = go.GetComponent<SpriteRenderer>()!;
        s.Runner.Frame();
        Assert.Equal(3, renderer.SortingOrder);
        go.Transform.Position = new Vector3(0, 2, 0);
        // Two frames make 0.08 s, short of the 0.1 s interval, so the order still reflects the old
        // height of 0.
        s.Runner.Frame();
        Assert.Equal(3, renderer.SortingOrder);
        // The timer reaches 0.1 s in the third frame.
        s.Runner.Frame();
        // Height 2 gives 3 + 4 = 7.
        Assert.Equal(7, renderer.SortingOrder);
    }

    [Fact]
    public void MoveRandomInBoundary_wanders_inside_its_box_and_reports_each_target()
    {
        using var s = new FrameworkScene(step: 0.05f);
        var area = s.Object("area", new Vector3(1, 1, 0));
        var box = area.AddComponent<BoxCollider2D>();
        // Centred on (1, 1), the box spans -1 to 3 in X and 0 to 2 in Y, which are the limits
        // checked below.
        box.Size = new Vector2(4, 2);
        MoveRandomInBoundary mover = null!;
        var targets = new List<Vector3>();
        var bug = s.Build("bug", go =>
        {
            mover = go.AddComponent<MoveRandomInBoundary>();
            mover.boundary = box;
            mover.moveSpeed = 3f;
            mover.changePositionTimeMin = 0.2f;
            mover.changePositionTimeMax = 0.6f;
            mover.playOnAwake = true;
            // The listener is added inside the callback, before playOnAwake starts the wander, so
            // that the first target is recorded as well.
            mover.changeToPositionEvent.AddListener(targets.Add);
        }, new Vector3(1, 1, 0));
        Assert.True(mover.IsPlaying);
        for (var f = 0; f < 100; f++)
        {
            s.Runner.Frame();
            var p = bug.Transform.Position;
            // The extra 0.001 allows for rounding in the movement; the targets themselves are held
            // to the exact box.
            Assert.InRange(p.X, -1.001f, 3.001f);
            Assert.InRange(p.Y, -0.001f, 2.001f);
        }
        // 100 frames of 0.05 s make 5 s, and a leg lasts at most 0.6 s, so at least 8 legs must
        // have begun.
        Assert.True(targets.Count >= 8, $"{targets.Count} legs");
        Assert.All(targets, t => Assert.True(t.X >= -1 && t.X <= 3 && t.Y >= 0 && t.Y <= 2));

        mover.Stop();
        var count = targets.Count;
        Assert.False(mover.IsPlaying);
        var stoppedAt = bug.Transform.Position;
        // The running tween must end with the stop, or the bug would drift on to its last target.
        Assert.False(s.World.Tweens().IsTweening(mover));
        s.Runner.RunSeconds(1f);
        FrameworkScene.Near(stoppedAt, bug.Transform.Position);
        // No leg starts after the stop.
        Assert.Equal(count, targets.Count);
    }

    [Fact]
    public void MoveRandomInBoundary_played_again_while_wandering_keeps_one_wander()
    {
        using var s = new FrameworkScene(step: 0.05f);
        var area = s.Object("area", new Vector3(0, 0, 0));
        var box = area.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(4, 2);
        var bug = s.Object("bug", Vector3.Zero);
        var mover = bug.AddComponent<MoveRandomInBoundary>();
        mover.boundary = box;
        // Legs of a fixed 1 s: the wait is never longer than the travel of a slow mover.
        mover.changePositionTimeMin = mover.changePositionTimeMax = 1f;
        mover.moveSpeed = 0.01f;
        var legs = 0;
        mover.changeToPositionEvent.AddListener(_ => legs++);

        // Each Play starts a leg at once and must end the wander before it. Were the older ones
        // left running, three wanders would each add a leg a second, giving 3 + 9 instead of 3 +
        // 3.
        mover.Play();
        mover.Play(0.02f);
        mover.Play();
        s.Runner.RunSeconds(3.01f);

        // One leg at the last Play, then one a second for three seconds.
        Assert.Equal(3 + 3, legs);
        // The speed passed to the second Play is stored, and the third Play, which passes none,
        // keeps it.
        Assert.Equal(0.02f, mover.moveSpeed);
        mover.Stop();
        s.Runner.RunSeconds(2f);
        Assert.Equal(6, legs);
    }

    [Theory]
    [InlineData(0f, false)]   // straight above or below: no turn
    [InlineData(-1f, true)]
    [InlineData(1f, false)]
    public void MoveRandomInBoundary_turns_only_toward_a_target_strictly_to_the_left(float dx, bool flipped)
    {
        using var s = new FrameworkScene();
        var area = s.Object("area", new Vector3(2 + dx, 0, 0));
        var box = area.AddComponent<BoxCollider2D>();
        // A box of no width fixes the target's X at 2 + dx and leaves only Y random, so the
        // direction of the turn is certain.
        box.Size = new Vector2(0, 2);
        var bug = s.Object("bug", new Vector3(2, 0, 0));
        // The bug starts turned round, so a result of 0 proves that Play set the rotation and did
        // not just leave it.
        bug.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        var mover = bug.AddComponent<MoveRandomInBoundary>();
        mover.boundary = box;
        mover.changePositionTimeMax = 1f;
        mover.Play(2f);
        Assert.Equal(2f, mover.moveSpeed);
        // No frame has run: the turn is made within Play.
        Assert.Equal(flipped ? 180f : 0f, bug.Transform.LocalEulerAngles.Y);
    }

    [Fact]
    public void MoveRandomPosition_stop_lets_the_move_under_way_reach_its_point()
    {
        using var s = new FrameworkScene(step: 0.05f);
        var point = s.Object("point", new Vector3(-2, 0, 0));
        var walker = s.Object("walker", new Vector3(2, 0, 0));
        var mover = walker.AddComponent<MoveRandomPosition>();
        mover.positionList.Add(point);
        // The 10 s wait is longer than the whole test, so only the first move can happen.
        mover.changePositionTimeMin = mover.changePositionTimeMax = 10f;
        mover.Play(2f);
        // The point lies to the left, so the walker is turned at once.
        Assert.Equal(180f, walker.Transform.LocalEulerAngles.Y);
        s.Runner.RunSeconds(0.5f);
        // Stopped half a second in, the walker must still arrive. MoveRandomInBoundary differs
        // here: its Stop halts the bug where it is.
        mover.Stop();
        s.Runner.RunSeconds(2f);
        FrameworkScene.Near(new Vector3(-2, 0, 0), walker.Transform.Position);
    }

    [Fact]
    public void MovePosition_and_JustRotate_move_at_constant_rates()
    {
        using var s = new FrameworkScene(step: 0.1f);
        var mover = s.Object("mover").AddComponent<MovePosition>();
        mover.speed = 2f;
        mover.direction = new Vector3(3, 4, 0);
        var spinner = s.Object("spinner").AddComponent<JustRotate>();
        s.Runner.RunSeconds(2f);
        // The direction has length 5 and is normalised to (0.6, 0.8); times speed 2 and 2 s that
        // is (2.4, 3.2). The spinner keeps its default rate, and 30 degrees in 2 s fits 15 a
        // second.
        FrameworkScene.Near(new Vector3(2.4f, 3.2f, 0), mover.Transform.Position);
        FrameworkScene.Near(30f, spinner.Transform.LocalEulerAngles.Z);
    }

    [Fact]
    public void RandomObjectSelector_shows_exactly_the_one_it_picked()
    {
        using var s = new FrameworkScene();
        var options = Enumerable.Range(0, 4).Select(i => s.Object("option" + i)).ToList();
        RandomObjectSelector selector = null!;
        s.Build("selector", go => { selector = go.AddComponent<RandomObjectSelector>(); selector.targetList.AddRange(options); });
        var seen = new HashSet<GameObject>();
        for (var i = 0; i < 40; i++)
        {
            // The first pick comes from the component's own start in the first frame, later ones
            // from calling Pick.
            if (i > 0) selector.Pick();
            else s.Runner.Frame();
            Assert.NotNull(selector.Selected);
            // Comparing the whole list of active options proves both that the pick is shown and
            // that the earlier one was hidden.
            Assert.Equal(new[] { selector.Selected }, options.Where(o => o.ActiveSelf));
            seen.Add(selector.Selected!);
        }
        // With even draws, the chance that 40 picks miss one of the four options is about 1 in
        // 25,000.
        Assert.Equal(4, seen.Count);
    }

    [Fact]
    public void Start_variations_stay_within_their_ranges()
    {
        using var s = new FrameworkScene();
        var sprites = new[] { Sprite.Placeholder("a", 10, 10), Sprite.Placeholder("b", 10, 10) };
        var objects = Enumerable.Range(0, 20).Select(i => s.Build("v" + i, go =>
        {
            var rotate = go.AddComponent<RandomStartRotate>();
            rotate.rotateZRange = 90f;
            var scale = go.AddComponent<RandomStartScale>();
            scale.scaleMin = 0.5f;
            scale.scaleMax = 1.5f;
            // The renderer is added before the component that chooses its sprite.
            go.AddComponent<SpriteRenderer>();
            go.AddComponent<RandomSpriteRenderer>().sprites = sprites;
        })).ToList();
        s.Runner.Frame();
        foreach (var go in objects)
        {
            var e = go.Transform.LocalEulerAngles;
            Assert.Equal(0f, e.X);
            Assert.InRange(e.Z, 0f, 90f);
            var sc = go.Transform.LocalScale;
            Assert.InRange(sc.X, 0.5f, 1.5f);
            // One drawn factor has to serve all three axes, so that the object is not distorted.
            Assert.Equal(sc.X, sc.Y);
            Assert.Equal(sc.X, sc.Z);
            Assert.Contains(go.GetComponent<SpriteRenderer>()!.Sprite, sprites);
        }
        // Guards against a fixed value that would pass the range checks: twenty objects must not
        // all share one scale.
        Assert.True(objects.Select(o => o.Transform.LocalScale.X).Distinct().Count() > 1);
    }
}
