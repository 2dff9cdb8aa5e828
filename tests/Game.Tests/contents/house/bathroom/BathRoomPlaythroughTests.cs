using System.Numerics;
using Engine.Core;
using Engine.Runtime;
using Engine.Tweening;
using Game.App;
using Game.Contents.House.Bathroom;
using Game.Framework;
using Norva;
using Xunit;
using static Game.Tests.Contents.ContentPlay;

namespace Game.Tests.Contents.House.Bathroom;

/// <summary>
/// The bathroom topic played as a child plays it: touches and drags injected at the objects' positions, from the
/// house hub's launch through the loader scene to the next topic.
/// </summary>
public class BathRoomPlaythroughTests
{
    static Vector2 CentreOf(UserInput input) { var c = input.TouchCollider!.Bounds.Center; return new Vector2(c.X, c.Y); }

    /// <summary>Scrubs back and forth across a puddle with one press until its picture has faded away.</summary>
    internal static void Scrub(HeadlessRunner runner, Water water, float seconds = 10f)
    {
        var centre = At(water);
        runner.PointerMove(centre);
        runner.PointerDown(centre);
        runner.Frame();
        var x = 0f;
        var dir = 1f;
        var until = water.World.Time.Time + seconds;
        while (water.HP > 0 && water.World.Time.Time < until)
        {
            x += dir * 0.3f;
            if (MathF.Abs(x) >= 0.75f) dir = -dir;
            runner.PointerMove(centre + new Vector2(x, 0));
            runner.Frame();
        }
        runner.PointerUp(centre);
        runner.Frame();
    }

    /// <summary>Plays every piece after the opening as a child would, up to the ending.</summary>
    internal static void PlayEveryPiece(ContentPlay play)
    {
        // Opening, then game 1-1: scrub every puddle dry with the mop.
        play.Until(() => play.Active<BathRoom1_1>(), 15f, "game 1-1");
        var floor = play.Piece<BathRoom1_1>();
        NoSkipYet(floor);
        play.Until(() => Touchable(floor.cleanWaterInput), 5f, "the wet floor");
        foreach (var water in floor.waters)
        {
            Scrub(play.T.Runner, water);
            Assert.Equal(0, water.HP);
        }
        Assert.Equal(floor.waters.Length, floor.ClearCount);

        // The mat: one rightward drag per stop, each once the mat has stopped.
        play.Until(() => Touchable(floor.rollInput), 6f, "the mat stage");
        var roll = floor.matroll!;
        for (var stop = 1; stop < floor.matrollPositions.Length; stop++)
        {
            var from = At(roll) + new Vector2(0.5f, 1.2f);
            play.Drag(from, from + new Vector2(1.6f, 0), 8);
            play.Until(() => Vector2.Distance(At(roll), At(floor.matrollPositions[stop])) < 0.01f, 5f, $"mat stop {stop}");
            play.Wait(0.1f);
        }

        // Game 2-1: drag each stool from the bar onto its place, then tap each stool for Fobi to step up.
        play.Until(() => play.Active<BathRoom2_1>(), 20f, "game 2-1");
        var stools = play.Piece<BathRoom2_1>();
        NoSkipYet(stools);
        play.Until(() => stools.items.All(Touchable), 6f, "the stools on the bar");
        foreach (var stool in stools.items)
        {
            var place = stools.correctBounds.Single(b => b.GameObject.Name == stool.GameObject.Name);
            play.Drag(At(stool), At(place), 10);
            play.Wait(0.5f);
            Assert.False(place.GameObject.ActiveSelf, $"{stool.Name} not placed");
        }
        foreach (var area in stools.jumpAreas)
        {
            play.Until(() => Touchable(area), 6f, area.Name);
            play.Tap(CentreOf(area));
        }
        play.Until(() => stools.StoolTouchCount == stools.jumpAreas.Length, 3f, "the last landing");

        // Game 2-2: keep the toy under the lowest falling drop until the gauge is full.
        play.Until(() => play.Active<BathRoom2_2>(), 10f, "game 2-2");
        var wash = play.Piece<BathRoom2_2>();
        NoSkipYet(wash);
        var toy = wash.CurrentToy!;
        play.Until(() => Touchable(toy.UserInput), 5f, "the toy");
        CatchDrops(play.T.Runner, wash, 60f);
        Assert.True(wash.sliderUI!.IsFullCharged());

        // Game 2-3: touch the sink; in the close-up, touch the tap, then drag its lever to the right.
        play.Until(() => play.Active<BathRoom2_3>(), 15f, "game 2-3");
        var sink = play.Piece<BathRoom2_3>();
        NoSkipYet(sink);
        play.Until(() => Touchable(sink.sink!.UserInput), 5f, "the sink");
        play.Tap(CentreOf(sink.sink!.UserInput!));
        var faucet = sink.popup!.faucet!;
        play.Until(() => Touchable(faucet.UserInput), 3f, "the tap");
        play.Tap(At(faucet));
        Assert.True(SinkPopup.CLOSE == faucet.CurrentImageName(), $"tap shows {faucet.CurrentImageName()} at {At(faucet)}; popup {sink.popup.GameObject.ActiveInHierarchy}; targets {string.Join(",", InputManager.Instance.Targets.Select(x => x.Name + ":" + x.Interatable))}");
        play.Wait(1.2f);
        play.Drag(At(faucet), At(faucet) + new Vector2(2.6f, 0), 10);
        Assert.Equal(SinkPopup.LOCK, faucet.CurrentImageName());
        play.Until(() => !sink.popup.GameObject.ActiveSelf, 3f, "the close-up to close");
    }

    /// <summary>Holds the toy and moves it under the lowest drop still falling, frame by frame, until the gauge is full.</summary>
    internal static void CatchDrops(HeadlessRunner runner, BathRoom2_2 wash, float seconds)
    {
        var toy = wash.CurrentToy!;
        var drops = wash.waterdropGenerator!.activeList;
        var grip = At(toy);
        runner.PointerMove(grip);
        runner.PointerDown(grip);
        runner.Frame();
        var until = wash.World.Time.Time + seconds;
        while (!wash.sliderUI!.IsFullCharged() && wash.World.Time.Time < until)
        {
            NorvaObject? lowest = null;
            foreach (var drop in drops)
                if (drop.IsAlive() && drop.hp > 0 && drop.Transform.Position.Y > toy.Transform.Position.Y &&
                    (lowest == null || drop.Transform.Position.Y < lowest.Transform.Position.Y))
                    lowest = drop;
            if (lowest != null) grip = new Vector2(lowest.Transform.Position.X, grip.Y);
            runner.PointerMove(grip);
            runner.Frame();
        }
        runner.PointerUp(grip);
        runner.Frame();
    }
}
