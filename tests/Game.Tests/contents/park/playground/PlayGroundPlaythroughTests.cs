/*
 * Supplies the moves that carry each playground game from its start to a full clear, and
 * PlayEveryPiece chains them from game 1-1 to game 5-1. The Play methods get waiting, tapping,
 * dragging and frame stepping as delegates, so they do not depend on one fixture and hold no state
 * of their own. Each reads the game's own objects to decide where to press and when, and asserts
 * after a move that the game accepted it. A game has to be active before its Play method is
 * called.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using Game.App;
using Game.Contents.Park.Playground;
using Game.Framework;
using Game.Tests.App.Shell;
using Norva;
using Xunit;

namespace Game.Tests.Contents.Park.Playground;

/// <summary>
/// The playground topic played as a child plays it: touches and drags injected at the objects' positions, from
/// the park hub's launch through the loader scene to the next topic of the park chain.
/// </summary>
public class PlayGroundPlaythroughTests
{
    static Vector2 At(Component c) => PlayGroundSceneFixture.At(c);
    static Vector2 Centre(Collider2D c) => new(c.Bounds.Center.X, c.Bounds.Center.Y);
    static bool Touchable(UserInput? input) => PlayGroundSceneFixture.Touchable(input);

    // A piece never cleared offers no skip button.
    static void NoSkipYet(GameBase piece) => ContentPlay.NoSkipYet(piece);

    /// <summary>Game 1-1: tap each friend whose arrow shows, hear its popup to the end, see the safe outfit.</summary>
    internal static void PlayOutfits(Func<Func<bool>, float, string, bool> until, Action<Vector2> tap, PlayGround1_1 game)
    {
        // The friends are taken in list order, which must also be the order in which the game
        // shows their arrows.
        foreach (var info in game.characters)
        {
            var friend = info.norvaObject!;
            // The "or" belongs to the pattern: the friend's pose is "idle" or "cheer", and the
            // other conditions hold in both cases. Waiting until no friend is in "joy" keeps the
            // tap clear of the previous friend's reaction.
            Assert.True(until(() => info.arrowObj!.ActiveSelf && !game.popupObj!.ActiveSelf && friend.CurrentAnimationName() is "idle" or "cheer"
                && game.characters.All(c => c.norvaObject!.CurrentAnimationName() != "joy"),
                15f, $"{friend.Name}'s arrow"), $"no arrow over {friend.Name}");
            tap(PlayGroundSceneFixture.Body(friend));
            Assert.True(until(() => game.popupObj!.ActiveSelf, 2f, "the popup"), $"{friend.Name}'s popup did not open");
            // The outfit is checked only after the popup has closed, and the next friend's turn
            // needs it closed as well.
            Assert.True(until(() => !game.popupObj!.ActiveSelf, 10f, "the popup to close"), $"{friend.Name}'s popup stays open");
            Assert.Equal("correct", friend.Anim!.Skeleton.Skin?.Name);
        }
    }

    /// <summary>Game 2-1: line the friends up, then slide each and drag it to a landing spot.</summary>
    internal static void PlaySlide(Func<Func<bool>, float, string, bool> until, Action<Vector2, Vector2> drag, Action<Vector2> tap, PlayGround2_1 game)
    {
        // A copy, so the loop keeps this order even if the game rearranges its own list during
        // play.
        var friends = game.friends.ToList();
        Assert.True(until(() => friends.All(f => Touchable(f.rootObj!.UserInput)), 10f, "the friends"), "the friends cannot be dragged");
        // The rightmost spot first, then leftwards: a child fills the line from its front.
        var spots = game.dragEndSpots.OrderByDescending(s => s.rootObj!.Transform.Position.X).ToList();
        // Friend i goes to the i-th spot from the right: with spots at -2, 0 and 2 the first
        // friend goes to 2. There must be at least as many spots as friends.
        for (var i = 0; i < friends.Count; i++)
        {
            var box = friends[i].rootObj!.GetComponent<BoxCollider2D>()!;
            drag(Centre(box), Centre(spots[i].boxCollider!));
            // A spot's arrow goes off when a friend takes it, so it serves as the sign of a filled
            // spot here and of a free one in the slides below.
            Assert.False(spots[i].effectArrow!.ActiveSelf, $"{friends[i].name} not placed");
        }
        for (var turn = 0; turn < friends.Count; turn++)
        {
            PlayGround2_1.Friend? front = null;
            // The game decides who is at the front, so the friend is looked up anew each turn, not
            // taken from the order of the line-up.
            Assert.True(until(() => (front = game.friends.FirstOrDefault(f => f.isSlideWait && Touchable(f.rootObj!.UserInput))) != null, 30f, "the front friend"),
                $"no friend at the front for slide {turn + 1}");
            tap(PlayGroundSceneFixture.Body(front!.rootObj!));
            var slider = front;
            // Being touchable is not enough, as the friend was so before the slide too; being back
            // under characterRoot marks the end of the ride.
            Assert.True(until(() => Touchable(slider.rootObj!.UserInput) && slider.rootObj!.Transform.Parent == game.characterRoot, 5f, "the landing"), "no landing");
            // The spots of the line-up serve again for the landing, with their arrows back on.
            // First throws if none is free.
            var free = game.dragEndSpots.First(s => s.effectArrow!.ActiveSelf);
            drag(Centre(slider.rootObj!.GetComponent<BoxCollider2D>()!), Centre(free.boxCollider!));
            Assert.False(free.effectArrow!.ActiveSelf, $"{slider.name} not on a landing spot");
        }
    }

    /// <summary>Game 3-1: tap whichever friend shows a joke mark and has begun its joke.</summary>
    internal static void PlaySwings(Func<Func<bool>, float, string, bool> until, Action<Vector2> tap, PlayGround3_1 game)
    {
        var taps = 0;
        while (!game.slider!.IsFullCharged())
        {
            PlayGround3_1.Friend? joker = null;
            // Both signs are needed: a "joke" animation and an active mark among the children.
            // Either one alone may belong to a joke that has not properly begun.
            Assert.True(until(() => (joker = game.friends.FirstOrDefault(f =>
                f.norvaObj!.CurrentAnimationName().StartsWith("joke") && Children(f.norvaObj.Transform).Any(c => c.GameObject.ActiveSelf))) != null,
                15f, "a joke"), $"no friend fools around after {taps} taps");
            tap(PlayGroundSceneFixture.Body(joker!.norvaObj!));
            // The tap must end the joke at once, or the next round could find the same friend and
            // count a joke twice.
            Assert.False(joker.isJokePlay, $"{joker.name} still fools around");
            taps++;
        }
        // Holds only if each tap adds exactly one to the gauge.
        Assert.Equal(game.data!.Game3GaugeMaxCnt, taps);
    }

    /// <summary>Game 4-1: seat Sarni, push until the gauge is full, take Velka and then Sarni off.</summary>
    internal static void PlaySeesaw(Func<Func<bool>, float, string, bool> until, Action<Vector2, Vector2> drag, Action<Vector2> tap, Action<float> wait, PlayGround4_1 game)
    {
        var velka = PlayGround4_1.GetFriendByNameOrNull(game.friends, "velka")!;
        var sarni = PlayGround4_1.GetFriendByNameOrNull(game.friends, "sarni")!;
        Box(velka);
        Assert.True(until(() => Touchable(sarni.eventObj!.UserInput) && sarni.spineObj!.CurrentAnimationName() == "idle_1", 30f, "Sarni"), "Sarni cannot be dragged");
        drag(Centre(Box(sarni)), Centre(game.seatCollider!));
        Assert.Equal(game.seatCollider!.Transform, sarni.eventObj!.Transform.Parent);

        Assert.True(until(() => Touchable(velka.eventObj!.UserInput) && Touchable(sarni.eventObj.UserInput), 10f, "both riders"), "no pushing");
        var pushes = 0;
        // The cap of 20 ends the loop if the gauge never fills; the count check below then reports
        // it for any smaller gauge.
        while (!game.slider!.IsFullCharged() && pushes < 20)
        {
            // Velka takes pushes 0, 2, 4 and sarni 1, 3, 5, so both riders are seen to work.
            var rider = pushes % 2 == 0 ? velka : sarni;
            tap(Centre(Box(rider)));
            pushes++;
            // The seesaw goes down and back before the next push is taken.
            wait(1.0f);
        }
        Assert.Equal(game.data!.Game4GaugeMaxCnt, pushes);

        // The order matters: sarni cannot be taken off before velka stands.
        foreach (var rider in new[] { velka, sarni })
        {
            // Both riders were already touchable for pushing, so useDrag is what tells that this
            // one may now be taken off.
            Assert.True(until(() => Touchable(rider.eventObj!.UserInput) && rider.eventObj.UserInput!.useDrag, 30f, rider.name), $"{rider.name} cannot be taken off");
            wait(0.8f);
            drag(Centre(Box(rider)), Centre(rider.standCollider!));
            Assert.Equal(rider.standCollider!.Transform, rider.eventObj!.Transform.Parent);
        }
    }

    /// <summary>
    /// Direct children only, active or not; callers filter by state themselves.
    /// </summary>
    static IEnumerable<Transform> Children(Transform t) => Enumerable.Range(0, t.ChildCount).Select(t.GetChild);

    static BoxCollider2D Box(PlayGround4_1.Friend rider) => rider.eventObj!.GetComponent<BoxCollider2D>()!;

    /// <summary>Game 5-1: press the jumper when a balloon comes near: once for a low one, twice for a high one.</summary>
    internal static void PlayTrampoline(Func<Func<bool>, float, string, bool> until, Action<Vector2> tap, Action frame, World world, PlayGround5_1 game)
    {
        // Jumper can still be null early on, so the pattern tests for it before its members are
        // read.
        Assert.True(until(() => game.Jumper is { } j && Touchable(j.UserInput) && j.GameObject.ActiveInHierarchy, 10f, "the jumper"), "no jumper");
        var jumper = game.Jumper!;
        var hidden = Children(game.characters!).Where(c => c != game.JumperRoot).ToList();
        Assert.All(hidden, c => Assert.False(c.GameObject.ActiveSelf, $"{c.GameObject.Name} shows beside the jumper"));
        // Read once, as the jump moves the jumper up and down and the balloons are timed against
        // this fixed column.
        var x = game.JumperRoot!.Position.X;
        var start = world.Time.Time;
        // Far enough back for the first press to pass the 0.3 s pause even at time zero.
        var lastPress = -10f;
        while (!game.slider!.IsFullCharged())
        {
            // Measured in the world's time, not in the time the test run takes.
            Assert.True(world.Time.Time - start < 150f, "the balloons never filled the gauge");
            frame();
            // The frame above has to run before this can skip the round, or time would stand
            // still. A press is considered only on the ground and 0.3 s after the last one.
            if (!game.GameStarted || game.InTheAir || world.Time.Time - lastPress < 0.3f) continue;
            foreach (var item in game.Items)
            {
                if (item is not PlayGround5_1_Balloon || item.die || !item.GameObject.ActiveInHierarchy) continue;
                var dx = item.Transform.Position.X - x;
                var high = item.Transform.Position.Y > 1f;
                // The distance the balloon covers while the jumper rises: 0.6 s for a low one, 1.0
                // s for a high one with its two jumps. At moveSpeed 2 a low balloon is pressed for
                // at 1.05 to 1.35 units to the right, a high one at 1.85 to 2.15.
                var lead = (high ? 1.0f : 0.6f) * item.moveSpeed;
                if (dx < lead - 0.15f || dx > lead + 0.15f) continue;
                tap(PlayGroundSceneFixture.Body(jumper));
                lastPress = world.Time.Time;
                if (high)
                {
                    // The second press counts as a second jump only in the air, so it waits for
                    // take-off and then six frames more to gain height.
                    until(() => game.InTheAir, 1f, "the first jump");
                    for (var k = 0; k < 6; k++) frame();
                    tap(PlayGroundSceneFixture.Body(jumper));
                }
                // Frames have run inside this loop, so Items may have changed, and going on
                // enumerating a changed list would throw. The next round starts with a fresh look.
                break;
            }
        }
    }

    /// <summary>Plays every game of the scene, from its opening to its ending (also chained by the park category test).</summary>
    internal static void PlayEveryPiece(ContentPlay play)
    {
        // Fits the runner to the Play methods' delegate. It returns false on a timeout, and the
        // label is left to the callers' own assertions.
        bool Until(Func<bool> c, float s, string what) => play.T.Runner.RunUntil(c, s);

        play.Until(() => play.Active<PlayGround1_1>(), 15f, "game 1-1");
        var outfits = play.Piece<PlayGround1_1>();
        // Checked before any move, while the piece is still uncleared; the same goes for each game
        // below.
        NoSkipYet(outfits);
        PlayOutfits(Until, play.Tap, outfits);

        // Nothing here opens the next game: it has to become active by itself once the previous
        // one is cleared.
        play.Until(() => play.Active<PlayGround2_1>(), 20f, "game 2-1");
        var slide = play.Piece<PlayGround2_1>();
        NoSkipYet(slide);
        PlaySlide(Until, (a, b) => play.Drag(a, b), play.Tap, slide);

        play.Until(() => play.Active<PlayGround3_1>(), 20f, "game 3-1");
        var swings = play.Piece<PlayGround3_1>();
        NoSkipYet(swings);
        PlaySwings(Until, play.Tap, swings);

        play.Until(() => play.Active<PlayGround4_1>(), 20f, "game 4-1");
        var seesaw = play.Piece<PlayGround4_1>();
        NoSkipYet(seesaw);
        PlaySeesaw(Until, (a, b) => play.Drag(a, b), play.Tap, play.Wait, seesaw);

        play.Until(() => play.Active<PlayGround5_1>(), 20f, "game 5-1");
        var trampoline = play.Piece<PlayGround5_1>();
        NoSkipYet(trampoline);
        // Returns as soon as the gauge is full, so a caller that needs the ending has to wait for
        // it.
        PlayTrampoline(Until, play.Tap, play.T.Runner.Frame, play.World, trampoline);
    }
}
