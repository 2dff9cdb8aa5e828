using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Game.App;
using Game.Contents.Park.Pet;
using Game.Framework;
using Game.Tests.App.Shell;
using Norva;
using Norva.UI;
using Xunit;

namespace Game.Tests.Contents.Park.Pet;

/// <summary>
/// The pet topic played as a child plays it: touches and drags injected at the objects' positions, from the park
/// hub's launch through the loader scene to the next topic (the playground, still its stand-in).
/// </summary>
public class PetPlaythroughTests
{
    static Vector2 At(GameObject go) => new(go.Transform.Position.X, go.Transform.Position.Y);
    static Vector2 At(Component c) => At(c.GameObject);
    static bool Touchable(UserInput? input) => input.IsAlive() && input!.Interatable && input.GameObject.ActiveInHierarchy;

    // A piece never cleared offers no skip button.
    static void NoSkipYet(GameBase piece) => ContentPlay.NoSkipYet(piece);

    /// <summary>Presses the bar button named <paramref name="name"/> once the bar has slid in and it takes presses.</summary>
    static void PressBarButton(ContentPlay play, Pet2_1 walk, string name)
    {
        var button = walk.btnBar!.GetComponentsInChildren<NorvaButton>(true).Single(b => b.GameObject.Name == name);
        var input = button.GetComponent<UserInput>();
        play.Until(() => Touchable(input), 15f, $"the {name} button");
        play.Tap(At(button));
    }

    /// <summary>Holds the dog and keeps its mouth under the ball in sight until the game hands over.</summary>
    static void CatchBalls(ContentPlay play, Pet3_1 fetch)
    {
        play.Until(() => Touchable(fetch.dog!.UserInput), 10f, "the dog");
        var finger = At(fetch.dog!) + new Vector2(0.1f, 0.7f);
        play.T.Runner.PointerMove(finger);
        play.T.Runner.PointerDown(finger);
        play.T.Runner.Frame();
        var ball = fetch.ballObj!;
        var mouth = fetch.dogCollider!.Transform;
        var ok = play.T.Runner.RunUntil(() =>
        {
            if (ball.ActiveInHierarchy)
            {
                // A hand follows the ball at most 12 units a second.
                var dx = Math.Clamp(ball.Transform.Position.X - mouth.Position.X, -0.4f, 0.4f);
                finger += new Vector2(dx, 0);
                play.T.Runner.PointerMove(finger);
            }
            return !play.Active<Pet3_1>() || play.Active<PetEnding>();
        }, 120f);
        play.T.Runner.PointerUp(finger);
        play.T.Runner.Frame();
        Assert.True(ok, $"fetch game still on after 120 s with {fetch.Catches} catches");
    }

    /// <summary>Plays every game of the scene, from its opening to its ending (also chained by the park category test).</summary>
    internal static void PlayEveryPiece(ContentPlay play)
    {
        // Opening, then game 1-1: drag every walk item into the bag.
        play.Until(() => play.Active<Pet1_1>(), 20f, "game 1-1");
        var bag = play.Piece<Pet1_1>();
        NoSkipYet(bag);
        play.Until(() => bag.Placed.All(s => Touchable(s.norvaObj!.UserInput)), 5f, "walk items");
        foreach (var item in bag.Placed.ToList())
        {
            play.Drag(At(item.norvaObj!), At(bag.bag!.GameObject));
            Assert.False(item.isAlive, $"{item.norvaObj!.Name} not in the bag");
            play.Wait(0.8f);
        }

        // The dog is called, then game 1-3: the name tag onto the collar, then the leash's clip to the ring.
        play.Until(() => play.Active<Pet1_3>(), 30f, "game 1-3");
        var leash = play.Piece<Pet1_3>();
        NoSkipYet(leash);
        play.Until(() => Touchable(leash.nameTag!.UserInput), 10f, "the name tag");
        play.Drag(At(leash.nameTag!), At(leash.nameTagEndCollider!));
        Assert.True(leash.TagOn);
        play.Until(() => Touchable(leash.snell!.UserInput), 5f, "the leash");
        play.Drag(At(leash.snellCollider!), At(leash.ringEndCollider!));
        Assert.True(leash.Locked);

        // Game 2-1: three situations on the walk, each answered with the right item (the glad face for the baby).
        play.Until(() => play.Active<Pet2_1>(), 30f, "the walk");
        var walk = play.Piece<Pet2_1>();
        NoSkipYet(walk);
        for (var i = 0; i < Pet2_1.STAGES_PER_WALK; i++)
        {
            play.Until(() => walk.StageWaiting, 30f, $"situation {i + 1}");
            var stage = walk.CurrentStage!;
            PressBarButton(play, walk, stage.eStageType == Pet2_1.EStageType.Baby ? Pet2_1.HAPPY : stage.eStageType.ToString());
            Assert.False(walk.StageWaiting);
            play.Until(() => stage.isEnd, 30f, $"the walk after situation {i + 1}");
        }
        play.Until(() => walk.HeartsFilled == Pet2_1.STAGES_PER_WALK, 5f, "three hearts");

        // Game 3-1: keep the dog under the balls until the gauge is full.
        play.Until(() => play.Active<Pet3_1>(), 30f, "the fetch game");
        var fetch = play.Piece<Pet3_1>();
        NoSkipYet(fetch);
        CatchBalls(play, fetch);
        Assert.Equal(fetch.MaxPoint, fetch.Catches);
        Assert.True(fetch.gauge!.IsFullCharged());
    }
}
