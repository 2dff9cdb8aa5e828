using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Game.App;
using Game.Contents.House.Livingroom;
using Game.Framework;
using Norva;
using Xunit;
using static Game.Tests.Contents.ContentPlay;

namespace Game.Tests.Contents.House.Livingroom;

/// <summary>
/// The living-room topic played as a child plays it: touches and drags injected at the objects' positions,
/// from the house hub's launch through the loader scene to the next topic.
/// </summary>
public class LivingRoomPlaythroughTests
{
    /// <summary>Plays every piece after the opening as a child would, up to the ending.</summary>
    internal static void PlayEveryPiece(ContentPlay play)
    {
        // Opening, then game 1-1: drag Bumo from beside the dresser onto the safe place, then touch the rug.
        play.Until(() => play.Active<LivingRoom1_1>(), 15f, "game 1-1");
        var dresser = play.Piece<LivingRoom1_1>();
        NoSkipYet(dresser);
        play.Until(() => Touchable(dresser.bumo!.UserInput), 15f, "Bumo touchable");
        play.Drag(At(dresser.bumo!) + new Vector2(0, 0.8f), LivingRoomScene.GoalAt);
        Assert.False(dresser.IsShakeLoopRunning);
        play.Until(() => Touchable(dresser.rug), 5f, "the rug");
        play.Tap(At(dresser.rug!));

        // Game 1-2: push each open drawer's knob to the left until it touches the dresser.
        play.Until(() => play.Active<LivingRoom1_2>(), 10f, "game 1-2");
        var drawers = play.Piece<LivingRoom1_2>();
        NoSkipYet(drawers);
        play.Until(() => drawers.IsWaitingForGuide && drawers.dragInputList.All(Touchable), 5f, "drawer knobs");
        foreach (var knob in drawers.dragInputList.ToList())
        {
            var from = At(knob);
            play.Drag(from, new Vector2(-1.5f, from.Y));
            Assert.False(knob.GameObject.ActiveSelf);
            play.Wait(0.3f);
        }
        Assert.Empty(drawers.drawerList);

        // Game 1-3: touch the two screws, then the two that appear.
        play.Until(() => play.Active<LivingRoom1_3>(), 10f, "game 1-3");
        var screws = play.Piece<LivingRoom1_3>();
        NoSkipYet(screws);
        // Touchable once the game waits for the child (the screws pulse).
        play.Until(() => screws.IsWaitingForGuide && screws.screws.Where(s => s.GameObject.ActiveInHierarchy).All(s => Touchable(s.UserInput)), 5f, "first screws");
        foreach (var screw in screws.screws.Where(s => s.GameObject.Tag == LivingRoom1_3.STEP0)) play.Tap(At(screw));
        foreach (var screw in screws.screws.Where(s => s.GameObject.Tag == LivingRoom1_3.STEP1))
        {
            play.Until(() => screw.GameObject.ActiveInHierarchy, 5f, $"second screws after {screws.ScrewTouchCount} touches");
            play.Tap(At(screw));
        }
        Assert.Equal(screws.screws.Length, screws.ScrewTouchCount);

        // Game 1-4: touch each buckle's strap as the view comes to it.
        play.Until(() => play.Active<LivingRoom1_4>(), 10f, "game 1-4");
        var locks = play.Piece<LivingRoom1_4>();
        NoSkipYet(locks);
        foreach (var buckle in locks.buckles)
        {
            play.Until(() => locks.IsWaitingForGuide && Touchable(buckle.movingBelt), 8f, "a strap");
            play.Tap(At(buckle.movingBelt!));
        }

        // Close of game 1, then game 2: drag each toy onto the box of its kind.
        play.Until(() => play.Active<LivingRoom2_1>(), 20f, "game 2");
        var toys = play.Piece<LivingRoom2_1>();
        NoSkipYet(toys);
        play.Until(() => toys.IsWaitingForGuide && toys.toyFloorList.All(Touchable), 5f, "toys");
        foreach (var toy in toys.toyFloorList.ToList())
        {
            var box = toys.boxList.Single(b => b.relativeList.Contains(toy.GameObject));
            var from = At(toy);
            play.Drag(from, At(box));
            play.Wait(0.4f);
            Assert.False(toys.toyFloorList.Contains(toy), $"{toy.Name} at {from} still on the floor; floor: {string.Join(", ", toys.toyFloorList.Select(t => t.Name + "@" + At(t)))}");
        }
        Assert.Equal(0, toys.ToysLeft);

        // Lead-in of game 3, then the forks: tap every hand that reaches for the socket.
        play.Until(() => play.Active<LivingRoom3_2>(), 30f, "game 3");
        var forks = play.Piece<LivingRoom3_2>();
        NoSkipYet(forks);
        var hands = new[] { (forks.tavikHand!, true), (forks.bumoHand!, false) };
        play.Until(() =>
        {
            foreach (var (hand, tavik) in hands)
            {
                var fist = LivingRoomScene.FistOf(hand.GameObject, tavik);
                if (Touchable(hand.UserInput) && MathF.Abs(fist.X) < 6f) play.Tap(fist);
            }
            return forks.ForkGameEnded;
        }, 90f, "the gauge to fill");
        Assert.True(forks.sliderUI!.IsFullCharged());

        // Cover phase: drag each cover from its hand onto a socket.
        play.Until(() => forks.covers.All(c => Touchable(c.UserInput)), 10f, "covers");
        for (var i = 0; i < forks.covers.Length; i++)
        {
            play.Drag(At(forks.covers[i]), At(forks.correctAreas[i]));
            play.Wait(0.3f);
        }
        Assert.Equal(2, forks.CoveredCount);
    }
}
