using Game.App;
using Game.Contents.Mart.Elevator;
using Game.Contents.Mart.Lostchild;
using Game.Framework;
using Xunit;
using static Game.Tests.Contents.Mart.Elevator.ElevatorTouches;

namespace Game.Tests.Contents.Mart.Elevator;

/// <summary>
/// The elevator topic played as a child plays it: touches injected at the objects' positions, from the mart
/// hub's elevator button through the loader scene to the lost-child topic; and again by the skip buttons.
/// </summary>
public class ElevatorPlaythroughTests
{
    /// <summary>Plays every piece after the opening as a child would, up to the ending.</summary>
    internal static void PlayEveryPiece(ContentPlay play) => PlayEveryPiece(play.T);

    /// <summary>The same on the world of another driver (the escalator's chain through the mart).</summary>
    internal static void PlayEveryPiece(GameTestWorld t)
    {
        GameBase Active(Type type) => t.World.FindObjectsOfType<GameBase>(true).SingleOrDefault(p => p.GetType() == type && p.GameObject.ActiveSelf)!;

        // Game 1-1: a wrong elevator first (a wrong mark, Tavik stays), then the one with Tavik's picture, then
        // its up button.
        Until(t, () => Active(typeof(Elevator1_1)) != null, 15f, "game 1-1");
        var choose = (Elevator1_1)Active(typeof(Elevator1_1));
        ContentPlay.NoSkipYet(choose);
        Until(t, () => choose.talkObj!.ActiveSelf && choose.elevators.All(e => Touchable(e.norvaObj!.UserInput)), 15f, "the elevators to choose from");
        var wanted = Wanted(choose);
        var wrong = choose.elevators.First(e => e != wanted);
        var tavikX = choose.tavik!.Transform.Position.X;
        Tap(t, At(wrong.norvaObj!));
        t.Runner.RunSeconds(0.5f);
        Assert.True(choose.CanTavikMove);
        Assert.True(MathF.Abs(choose.tavik.Transform.Position.X - tavikX) < 0.01f);
        Tap(t, At(wanted.norvaTopObj!));
        Assert.Same(wanted, choose.SelectedElevator);
        Until(t, () => Touchable(wanted.upBtn!.UserInput), 15f, "the up button");
        Tap(t, At(wanted.upBtn!));

        // Game 2-1: tap each rider as it starts a prank until the gauge is full.
        Until(t, () => Active(typeof(Elevator2_1)) != null, 30f, "game 2-1");
        var pranks = (Elevator2_1)Active(typeof(Elevator2_1));
        ContentPlay.NoSkipYet(pranks);
        StopPranks(t, pranks, 60f);
        Assert.True(pranks.gauge!.IsFullCharged());
        Assert.Equal(pranks.TargetCount, pranks.characters.Count(c => c.Die));

        // Game 3-1: the emergency button once it pulses, then the lit digits of the floor.
        Until(t, () => Active(typeof(Elevator3_1)) != null, 30f, "game 3-1");
        var call = (Elevator3_1)Active(typeof(Elevator3_1));
        ContentPlay.NoSkipYet(call);
        Until(t, () => ButtonPulses(t), 20f, "the emergency button to pulse");
        Tap(t, At(call.emergencyBtn!));
        Assert.True(call.IsPressed);
        DialFloor(t, call, 30f);
        Assert.Same(call.numbers[call.data!.elevatorInfo.numSprIdx], call.CurNumber);
    }
}
