using System.Numerics;
using Engine.Rendering;
using Engine.Tweening;
using Game.Contents.House.Bathroom;
using Xunit;

namespace Game.Tests.Contents.House.Bathroom;

public class BathRoom1_1Tests
{
    static BathRoom1_1 StartMopping(BathRoomSceneFixture f)
    {
        var piece = f.Start<BathRoom1_1>();
        f.Until(() => BathRoomSceneFixture.Touchable(piece.cleanWaterInput), 3f, "the wet floor");
        return piece;
    }

    static float Alpha(Water water) => water.GetComponent<SpriteRenderer>()!.Color.A;

    [Fact]
    public void The_scrub_hint_points_at_the_mops_stick_from_the_floors_side()
    {
        using var f = new BathRoomSceneFixture();
        var piece = StartMopping(f);
        var arrow = piece.mop!.Transform.Find("ScrubHint")!;
        var tip = arrow.Position;
        var mop = piece.mop.Transform.Position;
        // The stick runs 1.3 below the mop's point to 0.7 above it, 0.14 wide.
        Assert.InRange(tip.X - mop.X, -0.25f, 0.25f);
        Assert.InRange(tip.Y - mop.Y, -1.3f, 0.7f);
        var way = arrow.Position - arrow.Find("Shaft")!.Position;
        Assert.True(way.X > 0.5f && MathF.Abs(way.Y) < 0.1f, $"the arrow points {way}, not at the mop from its left");
    }

    [Fact]
    public void A_press_on_the_stick_where_the_hint_points_takes_the_mop_as_held_and_it_scrubs_and_stays_on_the_floor()
    {
        using var f = new BathRoomSceneFixture();
        var piece = StartMopping(f);
        var runner = f.T.Runner;
        var mop = piece.mop!.Transform;
        var tip = mop.Find("ScrubHint")!.Position;
        // On the stick, level with the hint's tip: above the wet floor.
        var press = new Vector2(mop.Position.X, tip.Y);
        Assert.False(piece.cleanWaterInput!.TouchCollider!.OverlapPoint(press), "the hint no longer points above the floor");
        var grip = new Vector2(mop.Position.X, mop.Position.Y) - press;
        var water = piece.waters[0];
        var centre = BathRoomSceneFixture.At(water);
        // The finger that puts the cloth (MOB_OFFSET below the mop's point) on the puddle, the mop kept in the hand.
        var over = centre + new Vector2(BathRoom1_1.MOB_OFFSET.X, BathRoom1_1.MOB_OFFSET.Y) - grip;

        runner.PointerMove(press);
        runner.PointerDown(press);
        runner.Frame();
        Assert.True(Vector2.Distance(press + grip, new Vector2(mop.Position.X, mop.Position.Y)) < 0.01f, $"the mop jumped to {mop.Position}");
        runner.PointerMove(over + new Vector2(-0.6f, 0));
        runner.Frame();
        runner.PointerMove(over + new Vector2(-0.55f, 0));
        runner.Frame();
        for (var wipe = 1; wipe <= 2; wipe++)
        {
            runner.PointerMove(over + new Vector2(wipe % 2 == 1 ? 0.55f : -0.55f, 0));
            runner.Frame();
        }
        Assert.Equal(BathRoom1_1.WATER_HP - 2, water.HP);
        Assert.Equal("clean", piece.mop.CurrentAnimationName());

        // Let go high on the wall: the cloth stays on the wet floor.
        var high = new Vector2(centre.X, 3f);
        runner.PointerMove(high);
        runner.Frame();
        runner.PointerUp(high);
        runner.Frame();
        var cloth = mop.Position - BathRoom1_1.MOB_OFFSET;
        Assert.True(piece.cleanWaterInput.TouchCollider.OverlapPoint(new Vector2(cloth.X, cloth.Y)), $"the mop's cloth at {cloth}, off the floor");
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Brisk_scrubbing_wipes_at_each_unit_of_travel_and_six_wipes_dry_a_puddle_in_sixths()
    {
        using var f = new BathRoomSceneFixture();
        var piece = StartMopping(f);
        var water = piece.waters[0];
        var centre = BathRoomSceneFixture.At(water);
        var runner = f.T.Runner;
        runner.PointerMove(centre + new Vector2(-0.6f, 0));
        runner.PointerDown(centre + new Vector2(-0.6f, 0));
        runner.Frame();
        // The first drag event on the puddle only marks the arrival.
        runner.PointerMove(centre + new Vector2(-0.55f, 0));
        runner.Frame();
        Assert.Equal(BathRoom1_1.WATER_HP, water.HP);
        for (var wipe = 1; wipe <= BathRoom1_1.WATER_HP; wipe++)
        {
            // 1.1 units from the last wipe's finger position, in one move.
            runner.PointerMove(centre + new Vector2(wipe % 2 == 1 ? 0.55f : -0.55f, 0));
            runner.Frame();
            Assert.Equal(BathRoom1_1.WATER_HP - wipe, water.HP);
            runner.RunSeconds(0.3f);
            Assert.Equal((BathRoom1_1.WATER_HP - wipe) / (float)BathRoom1_1.WATER_HP, Alpha(water), 2);
        }
        Assert.Equal(1, piece.ClearCount);
        // Dry: the mop over it no longer wipes or plays "clean".
        runner.PointerMove(centre);
        runner.Frame();
        Assert.Equal("idle", piece.mop!.CurrentAnimationName());
        runner.PointerUp(centre);
        runner.Frame();
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Slow_mopping_wipes_once_per_mop_duration_and_a_finger_held_still_or_off_the_puddles_wipes_nothing()
    {
        using var f = new BathRoomSceneFixture();
        var piece = StartMopping(f);
        var water = piece.waters[1];
        var centre = BathRoomSceneFixture.At(water);
        var runner = f.T.Runner;
        var seconds = piece.data!.Sheet.slip_prevention.mop_duration;

        // A scrub on the dry floor between the puddles: the mop follows, nothing is wiped.
        var dry = new Vector2(5.5f, -3.2f);
        runner.Drag(dry, dry + new Vector2(-0.4f, 0.3f), 12);
        Assert.All(piece.waters, w => Assert.Equal(BathRoom1_1.WATER_HP, w.HP));

        runner.PointerMove(centre);
        runner.PointerDown(centre);
        runner.Frame();
        // Held still: no drag events, no wipe, however long.
        runner.RunSeconds(seconds + 1f);
        Assert.Equal(BathRoom1_1.WATER_HP, water.HP);
        // Creeping 0.01 a frame: far below a unit of travel, so only the time on the puddle counts.
        var frames = 0;
        var x = 0f;
        while (water.HP == BathRoom1_1.WATER_HP && frames < 200)
        {
            x += 0.01f;
            runner.PointerMove(centre + new Vector2(x, 0));
            runner.Frame();
            frames++;
        }
        var expected = seconds / runner.Step;
        Assert.InRange(frames, expected - 2, expected + 3);
        Assert.Equal("clean", piece.mop!.CurrentAnimationName());
        runner.PointerUp(centre);
        runner.Frame();
        Assert.Equal("idle", piece.mop.CurrentAnimationName());
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void The_mat_steps_only_on_a_rightward_drag_once_it_has_stopped_and_ends_the_game_at_its_last_stop()
    {
        using var f = new BathRoomSceneFixture();
        var piece = StartMopping(f);
        foreach (var water in piece.waters) BathRoomPlaythroughTests.Scrub(f.T.Runner, water);
        f.Until(() => BathRoomSceneFixture.Touchable(piece.rollInput), 5f, "the mat stage");
        Assert.False(piece.cleanWaterGameRoot!.ActiveSelf);
        var roll = piece.matroll!;
        var runner = f.T.Runner;
        var from = new Vector2(-2f, 0.5f);

        // Leftward and upward drags do nothing.
        runner.Drag(from, from + new Vector2(-2f, 0), 8);
        runner.Drag(from, from + new Vector2(0, 2f), 8);
        Assert.Equal(0, piece.MatrollStep);

        // A rightward drag starts a step; more travel while the mat rolls starts none.
        runner.PointerMove(from);
        runner.PointerDown(from);
        runner.Frame();
        runner.PointerMove(from + new Vector2(1.2f, 0));
        runner.Frame();
        Assert.Equal(1, piece.MatrollStep);
        runner.PointerMove(from + new Vector2(2.6f, 0));
        runner.Frame();
        Assert.Equal(1, piece.MatrollStep);
        runner.PointerUp(from + new Vector2(2.6f, 0));
        runner.Frame();

        for (var stop = 2; stop < piece.matrollPositions.Length; stop++)
        {
            var previous = piece.matrollPositions[stop - 1];
            f.Until(() => Vector2.Distance(BathRoomSceneFixture.At(roll), BathRoomSceneFixture.At(previous)) < 0.01f, 3f, "the mat to stop");
            runner.RunSeconds(0.1f);
            runner.Drag(from, from + new Vector2(1.5f, 0), 6);
            Assert.Equal(stop, piece.MatrollStep);
        }
        // Fobi has fewer stops than the mat: he stays at his last one.
        f.Until(() => f.Get<BathRoom2_1>().GameObject.ActiveSelf, 10f, "game 2-1");
        Assert.True(Vector2.Distance(BathRoomSceneFixture.At(piece.fobi!), BathRoomSceneFixture.At(piece.fobiPositions[^1])) < 0.01f);
        Assert.True(Vector2.Distance(BathRoomSceneFixture.At(piece.gundo!), BathRoomSceneFixture.At(piece.gundoPositions[^1])) < 0.01f);
        Assert.Empty(f.Errors);
    }
}
