/*
 * Plays the winter pieces through pointer input, so that tests of one piece and the playthrough
 * share the same moves. Each routine first waits until its object can be touched, then drags or
 * holds it while frames run, and waits for or asserts the piece's own sign of progress. Moves are
 * worked out from the positions objects have at that moment, not from fixed coordinates. A wait
 * has a limit in game seconds, so a piece that stalls fails the test instead of hanging it.
 */
using System.Numerics;
using Game.Contents.Special.Winter;
using Game.Tests.Contents.Special.Common;
using Engine.Core;
using Xunit;
using static Game.Tests.Contents.Special.Common.SituationSceneFixture;
using static Game.Tests.Contents.ContentSceneFixture;

namespace Game.Tests.Contents.Special.WinterTopic;

/// <summary>The winter games played as a child plays them, each from the moment its piece is on screen.</summary>
static class WinterGames
{
    /// <summary>Holds the snowball and rolls it under the lowest flake, out of the way of bombs coming down on it,
    /// pressing again after each stun, until the gauge is full.</summary>
    public static void RollTheSnowball(SituationSceneFixture f, Winter2_1 piece, float seconds = 150f)
    {
        var r = f.T.Runner;
        var ball = piece.snowball!;
        f.Until(() => Touchable(ball.input), 5f, "the snowball to hold");
        var held = false;
        var finger = Vector2.Zero;
        // The loop also ends when this time is up; the assertion at the end tells that case from a
        // full gauge.
        var end = f.World.Time.Time + seconds;
        while (!piece.Finished && f.World.Time.Time < end)
        {
            var at = At(ball);
            // A stun takes the click from the ball while the finger is still down. The press then
            // counts as lost, and the ball is pressed again once it can be touched.
            if (held && !ball.input!.IsClicked) held = false;
            if (!held && Touchable(ball.input))
            {
                finger = at;
                r.PointerMove(finger);
                r.PointerDown(finger);
                held = true;
                r.Frame();
                // The frame of the press does no rolling; the ball's position is read afresh
                // before the first step.
                continue;
            }
            if (held)
            {
                // The finger moves by at most 0.12 units a frame. A target 2 units to the right
                // gives 0.12, one 0.05 away gives 0.05, so the ball does not overshoot it.
                var step = Math.Clamp(Target(piece, at) - at.X, -0.12f, 0.12f);
                finger.X += step;
                r.PointerMove(finger);
            }
            r.Frame();
        }
        if (held)
        {
            r.PointerUp(finger);
            r.Frame();
        }
        Assert.True(piece.Finished, "the snowball gauge did not fill in time");
    }

    /// <summary>
    /// Gives the x the ball should roll towards. Keeping clear of a near bomb comes before catching
    /// a flake, and with neither in reach the ball stays where it is.
    /// </summary>
    static float Target(Winter2_1 piece, Vector2 ball)
    {
        // Only bombs from 0.5 below to 3 above the ball count, and the lowest of them comes first
        // as the nearest to landing.
        var bomb = piece.bombGenerator!.activeList
            .Where(b => b.IsAlive() && b.hp != Winter2_1.HP_KILL && b.Transform.Position.Y > ball.Y - 0.5f && b.Transform.Position.Y < ball.Y + 3f)
            .OrderBy(b => b.Transform.Position.Y).FirstOrDefault();
        // The ball flees 3 units to the side it is already on, kept within -5 to 5. With the bomb
        // at 4 and the ball at 4.5, 7 is cut to 5, just 1 from the bomb, so the other side, 1, is
        // taken. With the bomb at 0 and the ball at 1, the answer is 3.
        if (bomb != null && MathF.Abs(bomb.Transform.Position.X - ball.X) < 2.2f)
            return Math.Clamp(bomb.Transform.Position.X + (ball.X > bomb.Transform.Position.X ? 3f : -3f), -5f, 5f) is var away
                   && MathF.Abs(away - bomb.Transform.Position.X) > 2f ? away : bomb.Transform.Position.X + (ball.X > bomb.Transform.Position.X ? -3f : 3f);
        // Flakes more than 0.3 below the ball are passed over, as they can no longer be caught.
        var flake = piece.snowGenerator!.activeList
            .Where(s => s.IsAlive() && s.hp != Winter2_1.HP_KILL && s.Transform.Position.Y > ball.Y - 0.3f)
            .OrderBy(s => s.Transform.Position.Y).FirstOrDefault();
        return flake == null ? ball.X : Math.Clamp(flake.Transform.Position.X, -5.5f, 5.5f);
    }

    /// <summary>Drags every part from the panel onto its place on the snowman.</summary>
    public static void BuildTheSnowman(SituationSceneFixture f, Winter2_2 piece)
    {
        for (var i = 0; i < piece.itemList.Count; i++)
        {
            var part = piece.itemList[i];
            f.Until(() => Touchable(part.UserInput), 10f, part.Name);
            f.Drag(At(part), PlaceOf(piece, part));
            // The next part is not picked up until the count includes this one, so a part that did
            // not hold is named in the failure.
            var placed = i + 1;
            f.Until(() => piece.CorrectCount >= placed, 5f, part.Name + " on the snowman");
        }
    }

    /// <summary>
    /// The place for a part has one child per snowman type, and the current type picks the child.
    /// The part's name must be known to the piece, or the null result throws here.
    /// </summary>
    public static Vector2 PlaceOf(Winter2_2 piece, Norva.NorvaObject part) =>
        At(piece.GetCorrectByName(part.Name)!.Transform.GetChild(piece.SnowmanType).GameObject);

    /// <summary>Rubs the broom along the path, row after row, until the snow is off.</summary>
    public static void SweepThePath(SituationSceneFixture f, Winter3_1 piece)
    {
        var r = f.T.Runner;
        f.Until(() => Touchable(piece.broomstickScreen), 5f, "the path to sweep");
        var bounds = piece.broomstickScreen!.TouchCollider!.Bounds;
        var start = new Vector2(bounds.Min.X + 0.2f, bounds.Max.Y - 0.2f);
        r.PointerMove(start);
        r.PointerDown(start);
        r.Frame();
        var row = 0;
        // Rows lie 0.4 apart. Even rows run left to right and odd ones right to left, so the
        // finger turns at the edge instead of jumping across. A row is 45 steps of 0.2, which
        // makes 9 units. Both loops stop as soon as the snow is off.
        for (var y = bounds.Max.Y - 0.2f; y >= bounds.Min.Y && !piece.sketchBook!.IsComplete; y -= 0.4f, row++)
            for (var k = 0; k <= 45 && !piece.sketchBook.IsComplete; k++)
            {
                var x = row % 2 == 0 ? bounds.Min.X + 0.2f + k * 0.2f : bounds.Max.X - 0.2f - k * 0.2f;
                r.PointerMove(new Vector2(x, y));
                r.Frame();
            }
        r.PointerUp(new Vector2(0, bounds.Min.Y));
        r.Frame();
        Assert.True(piece.sketchBook!.IsComplete, "the snow was not swept off");
    }

    /// <summary>Holds the sandbag over each icy patch in turn, in one press, until every patch is sanded.</summary>
    public static void SandEveryPatch(SituationSceneFixture f, Winter3_1 piece)
    {
        var r = f.T.Runner;
        f.Until(() => piece.Sanding && Touchable(piece.sandbagScreen), 10f, "the sandbag");
        var first = At(piece.sandFillList[0]);
        r.PointerMove(first);
        r.PointerDown(first);
        r.Frame();
        // The finger stays down from patch to patch, so this also shows that one press can fill
        // them all.
        foreach (var patch in piece.sandFillList)
        {
            r.PointerMove(At(patch));
            f.Until(() => patch.IsFilled, 5f, "a patch to be sanded");
        }
        r.PointerUp(At(piece.sandFillList[^1]));
        r.Frame();
    }

    /// <summary>Drags every warm piece of clothing onto Bumo.</summary>
    public static void DressBumo(SituationSceneFixture f, Winter1_1 piece)
    {
        var bumo = Body(piece.bumo!);
        // Picked and copied before the first drag, so clothes that leave the list or turn inactive
        // once worn do not disturb the loop.
        foreach (var item in piece.dragClotheList.Where(i => i.GameObject.Tag == Game.Framework.Kit.GameTag.Correct && i.GameObject.ActiveSelf).ToList())
        {
            f.Until(() => Touchable(item), 10f, item.Name);
            f.Drag(At(item), bumo);
        }
    }

    /// <summary>Drags the item named <paramref name="item"/> onto Bumo and plays its popup to its end.</summary>
    public static void WarmBumo(SituationSceneFixture f, Winter3_2 piece, string item)
    {
        // Throws when the name is missing or appears twice in the list.
        var it = piece.itemList.Single(i => i.Name == item);
        f.Until(() => Touchable(it), 10f, item);
        f.Drag(At(it), Body(piece.bumo!));
        // Any item other than the blanket is taken to open the hot cup.
        if (item == Winter3_2.ITEM_BLANKET) PullTheBlanket(f, piece.blanketPopup!);
        else DrinkTheHotCup(f, piece.hotcupPopup!);
    }

    /// <summary>Brings the cup to Bumo's face sip after sip.</summary>
    public static void DrinkTheHotCup(SituationSceneFixture f, HotCupPopup popup)
    {
        f.Until(() => popup.GameObject.ActiveSelf, 10f, "the hot-cup popup");
        f.T.Runner.Frame();
        var cold = popup.bumo!.Anim!.Skeleton.FindSlot(BlanketPopup.COLD_SLOT)!;
        // An empty slot could fade too and show nothing, so the cold face must be attached before
        // its alpha means anything.
        Assert.NotNull(cold.AttachmentName);
        // The cup must be touchable again before each sip, and DrinkStep must reach 1, 2 and so
        // on, so a drag that was not counted fails at its own sip.
        for (var sip = 0; sip < popup.SipCount; sip++)
        {
            f.Until(() => Touchable(popup.hotCup!.UserInput), 10f, "the cup");
            f.Drag(At(popup.hotCup!), WinterScene.CupFace);
            f.Until(() => popup.DrinkStep == sip + 1, 5f, "sip " + (sip + 1));
        }
        f.Until(() => cold.Alpha < 0.01f, 5f, "the cold face gone");
    }

    /// <summary>Pulls the left half down to the right and the right half down to the left.</summary>
    public static void PullTheBlanket(SituationSceneFixture f, BlanketPopup popup)
    {
        f.Until(() => popup.GameObject.ActiveSelf, 5f, "the blanket popup");
        var left = At(popup.dragInputList[BlanketPopup.LEFT]);
        f.Drag(left, left + new Vector2(1.2f, -1.2f));
        var right = At(popup.dragInputList[BlanketPopup.RIGHT]);
        f.Drag(right, right + new Vector2(-1.2f, -1.2f));
        // Checked with no wait, so both halves must count as pulled by the time the second drag
        // returns.
        Assert.True(popup.IsAllClear);
        var cold = popup.bumo!.Anim!.Skeleton.FindSlot(BlanketPopup.COLD_SLOT)!;
        Assert.NotNull(cold.AttachmentName);
        f.Until(() => cold.Alpha < 0.01f, 3f, "the cold face gone");
    }

    /// <summary>Puts every item into the basket, then vacuums every dust, regrown dust too.</summary>
    public static void TidyAndVacuum(SituationSceneFixture f, Winter4_1 piece)
    {
        // Looped over a copy, because each item leaves itemList once it is in the basket.
        foreach (var item in piece.itemList.ToList())
        {
            f.Until(() => Touchable(item.UserInput), 10f, item.Name);
            f.Drag(At(item), At(piece.basket!));
            f.Until(() => !piece.itemList.Contains(item), 5f, item.Name + " in the basket");
        }
        var r = f.T.Runner;
        f.Until(() => piece.DustPhase && Touchable(piece.screenInput), 10f, "the dust");
        var finger = At(piece.screenInput!);
        r.PointerMove(finger);
        r.PointerDown(finger);
        r.Frame();
        var end = f.World.Time.Time + 60f;
        while (piece.dustList.Count > 0 && f.World.Time.Time < end)
        {
            // The first dust in the list is looked up again each frame, so regrown dust is reached
            // too. From 1 unit away the finger needs four steps of 0.25. The last step is d
            // itself, which also keeps a zero distance away from Normalize.
            var target = At(piece.dustList[0]);
            var d = target - finger;
            finger += d.Length() > 0.25f ? Vector2.Normalize(d) * 0.25f : d;
            r.PointerMove(finger);
            r.Frame();
        }
        r.PointerUp(finger);
        r.Frame();
        Assert.Empty(piece.dustList);
    }

    /// <summary>Drags Bumo from beside the heater onto the safe spot.</summary>
    public static void MoveBumoToSafety(SituationSceneFixture f, Winter4_2 piece)
    {
        f.Until(() => Touchable(piece.bumo!.UserInput), 5f, "Bumo to drag");
        // He is held by the body, so the finger lets go 0.85 above the guide and not on it.
        f.Drag(Body(piece.bumo!), At(piece.guide!) + new Vector2(0, 0.85f));
        f.Until(() => piece.Placed, 3f, "Bumo on the safe spot");
    }
}
