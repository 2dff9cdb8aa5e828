/*
 * Plays the bus topic's pieces in order through injected pointer input and checks their state on
 * the way. PlayEveryPiece chains the helpers from boarding to the horn. Each helper begins by
 * waiting for its own piece to become active, so it relies on the one before having finished its
 * piece: control passes through the running game, not through return values. They all work on the
 * one ContentPlay they are given, and the waits carry a time limit and a label.
 */
using System.Numerics;
using Game.App;
using Game.Contents.Street.Bus;
using Game.Framework;
using Norva;
using Xunit;
using static Game.Tests.Contents.ContentPlay;

namespace Game.Tests.Contents.Street.Bus;

/// <summary>
/// The bus topic played as a child plays it: touches, drags and holds injected at the objects' positions, from
/// the street hub's button through the loader scene to the crosswalk, then again by the skip buttons.
/// </summary>
public class BusPlaythroughTests
{
    /// <summary>
    /// Kept in playing order, the same order in which PlayEveryPiece meets these pieces.
    /// </summary>
    internal static readonly Type[] SkippablePieces =
        { typeof(Bus1_1), typeof(Bus1_2), typeof(Bus2_1), typeof(Bus2_2), typeof(Bus3_1), typeof(Bus3_2) };

    /// <summary>A point on a seated or standing rider's body, above the feet (scaled with the rider's parent).</summary>
    internal static Vector2 Body(NorvaObject rider) => At(rider) + new Vector2(0, 0.85f * rider.Transform.LossyScale.Y);

    /// <summary>
    /// The frame after the press lets the game see the pointer down before time runs on, and the
    /// frame after the release lets it see the pointer up before the caller checks anything.
    /// </summary>
    internal static void Hold(ContentPlay play, Vector2 at, float seconds)
    {
        play.T.Runner.PointerMove(at);
        play.T.Runner.PointerDown(at);
        play.T.Runner.Frame();
        play.T.Runner.RunSeconds(seconds);
        play.T.Runner.PointerUp(at);
        play.T.Runner.Frame();
    }

    internal static void PlayBoarding(ContentPlay play)
    {
        play.Until(() => play.Active<Bus1_1>(), 15f, "game 1-1");
        var game = play.Piece<Bus1_1>();
        play.Until(() => game.characterList.All(c => Touchable(c.UserInput)), 15f, "the riders");
        // A copy, so the index used below keeps pointing at the same rider whatever happens to the
        // game's own list.
        var riders = game.characterList.ToList();
        // Let go over the road first: the rider walks back and can be dragged again.
        var first = riders[0];
        var home = At(first);
        // The second argument is the point to let go at, not a distance from the start.
        play.Drag(Body(first), new Vector2(0, 2.5f));
        play.Until(() => Touchable(first.UserInput), 3f, "the rider back");
        Assert.True(Vector2.Distance(home, At(first)) < 0.05f);
        Assert.Equal(0, game.PlacedCount);
        // Placed in an order unlike the spots' order.
        var spots = game.waitStandPositions;
        // Must hold a different spot index for each rider: the first rider goes to spots[2], the
        // second to spots[0], and more than four riders would run past its end.
        int[] order = { 2, 0, 3, 1 };
        for (var i = 0; i < riders.Count; i++)
        {
            var rider = riders[i];
            // The rider is held 0.85 (times its scale) above the feet, so the same height is added
            // to the drop point to bring the feet, not the body, onto the spot.
            var lift = Body(rider) - At(rider);
            play.Drag(Body(rider), At(spots[order[i]]) + lift);
            play.Wait(0.3f);
        }
        Assert.Equal(riders.Count, game.PlacedCount);
    }

    internal static void PlayBelts(ContentPlay play, bool tryWrongWay = true)
    {
        play.Until(() => play.Active<Bus1_2>(), 40f, "game 1-2");
        var game = play.Piece<Bus1_2>();
        var popup = game.busSeatPopup!;
        play.Until(() => game.Unbelted.Count > 0 && game.Unbelted.All(c => Touchable(c.UserInput)), 10f, "the unbelted riders");
        // Counted before the first belt, so neither the loop nor the final check depends on how
        // Unbelted changes while belts are locked.
        var total = game.Unbelted.Count;
        Assert.Equal(game.UnbeltedCount, total);
        for (var n = 0; n < total; n++)
        {
            play.Until(() => game.Unbelted.Any(c => Touchable(c.UserInput)), 10f, "an unbelted rider");
            var rider = game.Unbelted.First(c => Touchable(c.UserInput));
            play.Tap(Body(rider));
            play.Until(() => popup.GameObject.ActiveSelf && Touchable(popup.buckle), 5f, "the belt popup");
            Assert.Equal(rider.GameObject.Tag, popup.TargetCharacter!.GameObject.Tag);
            // Tried on the first rider only; callers can leave it out with tryWrongWay.
            if (tryWrongWay && n == 0)
            {
                // Pulled the wrong way: nothing locks and the buckle can be pulled again.
                play.Drag(At(popup.buckle!), At(popup.buckle!) + new Vector2(1.0f, 0), 6);
                Assert.True(Touchable(popup.buckle));
                play.Wait(0.2f);
                // Puts the buckle back by hand, so the real pull starts from its starting place.
                popup.buckle!.Transform.Position = popup.buckleStart!.Position;
            }
            play.Drag(At(popup.buckle!), At(popup.buckle!) - new Vector2(2.6f, 0), 8);
            play.Until(() => !popup.GameObject.ActiveSelf, 5f, "the popup closing");
        }
        Assert.Equal(total, game.CorrectCount);
    }

    internal static void PlayRide(ContentPlay play)
    {
        play.Until(() => play.Active<Bus2_1>(), 15f, "game 2-1");
        var game = play.Piece<Bus2_1>();
        var taps = 0;
        // Bounds the whole ride; the 15 second wait in the loop limits only one danger at a time.
        var deadline = play.Now + 90f;
        while (!game.sliderUI!.IsFullCharged())
        {
            Assert.True(play.Now < deadline, "the ride takes too long");
            play.Until(() => game.DangerCharacterIndex >= 0 || game.sliderUI.IsFullCharged(), 15f, "a danger");
            // The wait also ends on a full gauge, when the index may be negative and must not be
            // used on the list.
            if (game.sliderUI.IsFullCharged()) break;
            var rider = game.characterList[game.DangerCharacterIndex];
            // A rider in no danger ignores the touch.
            var other = game.characterList.First(c => c != rider);
            play.Tap(Body(other));
            Assert.Equal(rider, game.characterList[game.DangerCharacterIndex]);
            play.Tap(Body(rider));
            taps++;
            Assert.True(game.DangerCharacterIndex < 0);
        }
        // One tap for each rider plus the extra random dangers: 4 riders and a random_count of 2
        // would need 6 taps. Missing data counts as 0 extra.
        Assert.Equal(game.characterList.Count + (game.data?.Sheet.in_bus.random_count ?? 0), taps);
    }

    internal static void PlayGetOff(ContentPlay play)
    {
        play.Until(() => play.Active<Bus3_1>(), 40f, "game 3-1");
        var game = play.Piece<Bus3_1>();
        play.Until(() => Touchable(game.bumo!.UserInput), 10f, "Bumo");
        play.Tap(Body(game.bumo!));
        var popup = game.takeOffBeltPopup!;
        play.Until(() => popup.GameObject.ActiveSelf && Touchable(popup.beltButton), 5f, "the belt popup");
        // The buckle cannot be pulled until the belt button has been tapped.
        Assert.False(Touchable(popup.buckle));
        play.Tap(At(popup.beltButton!));
        play.Until(() => Touchable(popup.buckle), 3f, "the buckle");
        // To the left it stays on.
        var at = At(popup.buckle!);
        play.Drag(at, at - new Vector2(2.4f, 0), 6);
        Assert.True(Touchable(popup.buckle));
        // This belt opens to the right, the opposite of the pull that locks it in PlayBelts. The
        // position is read again because the failed pull may have moved the buckle.
        play.Drag(At(popup.buckle!), At(popup.buckle!) + new Vector2(2.6f, 0), 8);
        Assert.False(Touchable(popup.buckle));
        play.Until(() => !popup.GameObject.ActiveSelf, 5f, "the popup closing");
    }

    internal static void PlayEmergency(ContentPlay play)
    {
        play.Until(() => play.Active<Bus3_2>(), 20f, "game 3-2");
        var game = play.Piece<Bus3_2>();
        play.Until(() => Touchable(game.emergency!.UserInput), 10f, "the emergency button");
        play.Tap(At(game.emergency!));
        play.Until(() => Touchable(game.handle!.UserInput), 15f, "the horn");
        // A short press adds a little, which drains again once let go.
        Hold(play, At(game.handle!), 1f);
        var after = game.sliderUI!._toValue;
        Assert.True(after > 0f);
        play.Wait(2f);
        Assert.True(game.sliderUI._toValue < after);
        // Pressed by hand instead of through Hold, because the time needed is not known
        // beforehand: the pointer stays down until the game reports its ending, and is then
        // released.
        var at = At(game.handle!);
        play.T.Runner.PointerMove(at);
        play.T.Runner.PointerDown(at);
        play.T.Runner.Frame();
        play.Until(() => game.Ending, 30f, "a full horn gauge");
        play.T.Runner.PointerUp(at);
        play.T.Runner.Frame();
    }

    internal static void PlayEveryPiece(ContentPlay play)
    {
        PlayBoarding(play);
        PlayBelts(play);
        PlayRide(play);
        // Nothing is touched in this cut scene, so it has no helper; the wait at the start of
        // PlayGetOff covers its running time.
        play.Until(() => play.Active<Bus2_2>(), 30f, "cut scene 2-2");
        PlayGetOff(play);
        PlayEmergency(play);
    }
}
