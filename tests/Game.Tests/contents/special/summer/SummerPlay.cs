/*
 * Plays the summer pieces through simulated touches, for tests that need a game solved. Each
 * method expects its piece to be running, waits for its target to be ready, and then taps or drags
 * at positions read from the live objects. CoolVelka drops an item and goes on to the popup
 * routine that belongs to it. Loops that depend on the game's progress carry a guard count, so a
 * stuck game fails an assertion instead of hanging the run.
 */
using System.Numerics;
using Game.Contents.Special.Summer;
using Game.Framework;
using Game.Tests.Contents.Special.Common;
using Norva;
using Xunit;

namespace Game.Tests.Contents.Special.SummerTopic;

/// <summary>How a child solves each summer game: touches and drags at the objects' positions.</summary>
static class SummerPlay
{
    public static void DressVelka(SituationSceneFixture f, Summer1_1 piece)
    {
        var velka = SituationSceneFixture.Body(piece.velka!);
        // ToList fixes the set before the first drag, so a drop that changes the list or an item's
        // active state cannot disturb the loop.
        foreach (var item in piece.dragClotheList.Where(i => i.GameObject.Tag == GameTag.Correct && i.GameObject.ActiveSelf).ToList())
        {
            f.Until(() => SituationSceneFixture.Touchable(item), 10f, item.Name);
            f.Drag(SituationSceneFixture.At(item), velka);
        }
    }

    /// <summary>Walks Velka to each waiting friend's cell in turn, then to the goal under the tree.</summary>
    public static void WalkTheMaze(SituationSceneFixture f, Summer2_1 piece)
    {
        f.Until(() => SituationSceneFixture.Touchable(piece.screenInput), 5f, "the maze");
        for (var guard = 0; piece.friendList.Count > 0 && guard < 10; guard++)
        {
            // The first entry is read afresh each round, which relies on the game removing a
            // friend once Velka reaches him. If he stayed, his cell would be tapped again until
            // the guard ran out and the assert below reported it.
            var friend = piece.friendList[0];
            f.Tap(SummerScene.MazeCell(friend.coord.X, friend.coord.Y));
            f.Until(() => !piece.Walking, 20f, "the walk to " + friend.Name);
        }
        Assert.Empty(piece.friendList);
        // This last walk is not awaited here; the caller waits for whatever follows it.
        f.Tap(SummerScene.MazeCell(SummerScene.GOAL_CELL.X, SummerScene.GOAL_CELL.Y));
    }

    /// <summary>Drops every friend into the shade, each picked up where no other friend overlaps it.</summary>
    public static void IntoTheShade(SituationSceneFixture f, Summer3_1 piece)
    {
        for (var guard = 0; piece.GoalCount < piece.goalList.Count && guard < 20; guard++)
        {
            NorvaObject? free = null;
            // The condition stores the friend it found, so the drag uses the one that was clear
            // when the wait ended.
            f.Until(() => (free = FreeFriend(piece)) != null, 30f, "a friend clear of the others");
            var grab = SituationSceneFixture.Body(free!);
            // The finger holds the body, not the object's own position, so the same offset is
            // added to the target. Grabbed 1 unit above its position, a friend is released 1 unit
            // above the shade's centre and its position lands on the centre.
            f.Drag(grab, SummerScene.ShadeCentre + (grab - SituationSceneFixture.At(free!)));
        }
        Assert.Equal(piece.goalList.Count, piece.GoalCount);
    }

    /// <summary>A touchable friend whose body is clear of every other friend's.</summary>
    public static NorvaObject? FreeFriend(Summer3_1 piece, string? name = null)
    {
        var all = piece.characterList.Select(c => c.norvaObject!).ToList();
        // Every other character counts as an obstacle, touchable or not, because a press on
        // overlapping bodies could pick up the wrong one. A null name accepts any friend.
        return all.FirstOrDefault(n => (name == null || n.Name == name) && SituationSceneFixture.Touchable(n.UserInput)
            && all.All(o => o == n || Vector2.Distance(SituationSceneFixture.Body(o), SituationSceneFixture.Body(n)) > 1.75f));
    }

    /// <summary>Drags the item named <paramref name="item"/> onto Velka and plays its popup to its end.</summary>
    public static void CoolVelka(SituationSceneFixture f, Summer3_2 piece, string item)
    {
        var it = piece.itemList.Single(i => i.Name == item);
        f.Until(() => SituationSceneFixture.Touchable(it), 10f, item);
        f.Drag(SituationSceneFixture.At(it), SituationSceneFixture.Body(piece.velka!));
        // An unknown name never gets this far, since Single has already thrown, so the default
        // branch is left for the water.
        switch (item)
        {
            case Summer3_2.ITEM_COOLPATCH: StickPatches(f, piece.coolPatchPopup!); break;
            case Summer3_2.ITEM_ICEPACK: HoldIcepack(f, piece.icepackPopup!); break;
            default: DrinkWater(f, piece.waterPopup!); break;
        }
    }

    /// <summary>The four swipes, in slot order: up-left, up-right, down-left, down-right.</summary>
    public static readonly Vector2[] Swipes = { new(-1.5f, 1.5f), new(1.5f, 1.5f), new(-1.5f, -1.5f), new(1.5f, -1.5f) };

    public static void StickPatches(SituationSceneFixture f, CoolPatchPopup popup)
    {
        f.Until(() => popup.GameObject.ActiveSelf, 10f, "the patch popup");
        f.T.Runner.Frame();
        // The swipes all start on the face and differ only in direction, which decides the slot
        // each patch goes to.
        foreach (var s in Swipes) f.Drag(SummerScene.PopupFace, SummerScene.PopupFace + s);
        Assert.True(popup.IsAllClear());
    }

    public static void HoldIcepack(SituationSceneFixture f, IcepackPopup popup)
    {
        f.Until(() => popup.GameObject.ActiveSelf && SituationSceneFixture.Touchable(popup.icepack!.UserInput), 10f, "the ice pack");
        var from = SituationSceneFixture.At(popup.icepack!);
        var r = f.T.Runner;
        // The pointer is driven by hand because the pack must stay held on the face; a plain drag
        // would let go on arrival.
        r.PointerDown(from);
        r.Frame();
        // Steps run from a tenth of the way to exactly the face at k = 10, with a frame after each
        // so that the game sees the movement.
        for (var k = 1; k <= 10; k++)
        {
            r.PointerMove(Vector2.Lerp(from, SummerScene.PopupFace, k / 10f));
            r.Frame();
        }
        // The finger rests on the face until the popup reports its end, and only then lifts.
        f.Until(() => popup.Ended, 10f, "the heat gone");
        r.PointerUp(SummerScene.PopupFace);
        r.Frame();
    }

    public static void DrinkWater(SituationSceneFixture f, WaterPopup popup)
    {
        f.Until(() => popup.GameObject.ActiveSelf, 10f, "the water popup");
        f.T.Runner.Frame();
        for (var sip = 0; sip < popup.SipCount; sip++)
        {
            f.Until(() => SituationSceneFixture.Touchable(popup.water!.UserInput), 10f, "the cup");
            f.Drag(SituationSceneFixture.At(popup.water!), SummerScene.PopupFace);
            // The first sip must bring the step to 1, the second to 2. Waiting for it keeps the
            // next drag from starting before this one has counted.
            f.Until(() => popup.DrinkStep == sip + 1, 5f, "sip " + (sip + 1));
        }
    }

    /// <summary>Presses up or down until the air conditioner shows the proper temperature.</summary>
    public static void SetProperTemperature(SituationSceneFixture f, Summer4_2 piece)
    {
        var proper = piece.data!.Sheet.temperature.temperature_proper;
        f.Until(() => SituationSceneFixture.Touchable(piece.up!.UserInput), 10f, "the buttons");
        // The direction is chosen again before each tap, and a tap moves one step, so a reading 3
        // above the proper value takes three presses down.
        for (var guard = 0; piece.CurrentTemperature != proper && guard < 40; guard++)
            f.Tap(SituationSceneFixture.At(piece.CurrentTemperature < proper ? piece.up! : piece.down!));
        Assert.Equal(proper, piece.CurrentTemperature);
    }
}
