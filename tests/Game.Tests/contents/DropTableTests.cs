/*
 * Drags one thing in each listed game with a simulated pointer and checks whether the game takes
 * or refuses the drop. The Cases table says how to open a game's scene and bring it to the moment
 * of dragging, and hands back a Drop with the items, the spots and a test for success. The single
 * theory grabs an item, measures how the game's checked point hangs from the finger, picks the
 * release point from the DropLet value, and waits for the outcome. Three small classes at the end
 * close the generic base, one per DropLet value, and so run the whole table once each. Every row
 * opens its own fixture, so nothing carries over between games.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Contents.House.Bathroom;
using Game.Contents.House.Livingroom;
using Game.Contents.Special.Dust;
using Game.Contents.Special.Summer;
using Game.Contents.Special.Virus;
using Game.Contents.Special.Water;
using Game.Contents.Special.Winter;
using Game.Contents.Street.Bus;
using Game.Contents.Street.Car;
using Game.Contents.Street.Crosswalk;
using Game.Tests.Contents.House.Bathroom;
using Game.Tests.Contents.House.Livingroom;
using Game.Tests.Contents.Special.DustTopic;
using Game.Tests.Contents.Special.SummerTopic;
using Game.Tests.Contents.Special.VirusTopic;
using Game.Tests.Contents.Special.WaterTopic;
using Game.Tests.Contents.Special.WinterTopic;
using Game.Tests.Contents.Street.Bus;
using Game.Tests.Contents.Street.Car;
using Game.Tests.Contents.Street.Crosswalk;
using Norva;
using Xunit;
using Let = Game.Tests.Contents.DropLet;

namespace Game.Tests.Contents;

/// <summary>
/// Every game that judges a drop by where the dragged friend or thing is: grabbed high on its body and let go
/// with the finger on the spot (its position then hangs below the spot), with its position on the spot, or far
/// from every spot. The first two are taken, the last refused.
/// </summary>
public abstract class DropTableTests<TLet> where TLet : IDropLet
{

    /// <summary>What a game offers for one drop: the things that may be grabbed (the first is aimed at; the one
    /// under the finger is carried), the right spot, every spot, the point the game checks, whether it was taken.</summary>
    sealed record Drop(IReadOnlyList<UserInput> Items, Spot Target, IReadOnlyList<Spot> Spots, Func<UserInput, Vector2> Checked, Func<bool> Taken);

    /// <summary>A spot's centre and how far from it a point may still be on it.</summary>
    sealed record Spot(Vector2 Centre, float Reach)
    {
        /// <summary>
        /// The reach is half the diagonal of the bounding box, so the circle encloses the whole
        /// box: extents of 3 by 4 give a reach of 5. A point outside the circle is therefore
        /// outside the collider too, at the cost of counting some free ground near the sides as
        /// occupied.
        /// </summary>
        public static Spot Of(Collider2D c)
        {
            var b = c.Bounds;
            return new Spot(new Vector2(b.Center.X, b.Center.Y), new Vector2(b.Extents.X, b.Extents.Y).Length());
        }

        public static Spot Of(Component c) => Of(c.GetComponent<Collider2D>()!);
    }

    /// <summary>
    /// Open builds the scene; Ready then starts the piece, waits until its things can be touched
    /// and describes the drop. Both are delegates, so filling the static table builds no world.
    /// </summary>
    sealed record Case(Func<ContentSceneFixture> Open, Func<ContentSceneFixture, Drop> Ready);

    static Vector2 At(Component c) => ContentSceneFixture.At(c);
    static bool Touchable(UserInput? i) => ContentSceneFixture.Touchable(i);
    /// <summary>
    /// The usual checked point: the position of the dragged thing itself.
    /// </summary>
    static Vector2 Own(UserInput i) => At(i);

    /// <summary>
    /// The ToList calls fix the items and the spots' places as they are now, before the drag, even
    /// if the game later shortens its own lists. Only the taken test is left to be evaluated after
    /// the drop.
    /// </summary>
    static Drop Simple(IEnumerable<UserInput> items, Collider2D target, IEnumerable<Collider2D> spots, Func<bool> taken) =>
        new(items.ToList(), Spot.Of(target), spots.Select(Spot.Of).ToList(), Own, taken);

    /// <summary>
    /// Keys are the names shown in the test rows and are used to look the case up again, so they
    /// must be unique. Each Ready waits for touchability first, because a press on a thing that is
    /// not yet touchable would pick up nothing.
    /// </summary>
    static readonly Dictionary<string, Case> Cases = new()
    {
        ["Bus 1-1 queue"] = new(() => new BusSceneFixture(), f =>
        {
            var g = f.Start<Bus1_1>();
            f.Until(() => g.characterList.All(c => Touchable(c.UserInput)), 15f, "the riders");
            // All riders are offered, since bodies in a queue may overlap and the press may lift
            // another one than the first; whichever it is, one placed rider counts as taken.
            return Simple(g.characterList.Select(c => c.UserInput!), g.waitStandPositions[0], g.waitStandPositions, () => g.PlacedCount == 1);
        }),
        ["Virus 1-1 pharmacy"] = new(() => VirusSceneFixture.Open(), f =>
        {
            var g = f.Start<Virus1_1>();
            var item = g.pharmacyList.First(i => i.GameObject.Tag == GameTag.Correct);
            f.Until(() => Touchable(item.norvaObject!.UserInput), 5f, "the items");
            return Simple(new[] { item.norvaObject!.UserInput! }, g.fobi!.CollisionCollider!, new[] { g.fobi.CollisionCollider! }, () => item.IsDone);
        }),
        ["Virus 1-2 distance spots"] = new(() => VirusSceneFixture.Open(), f =>
        {
            var g = f.Start<Virus1_2>();
            f.Until(() => g.characterList.All(c => Touchable(c.norvaObject!.UserInput)), 5f, "the friends");
            var spots = g.correctAreaList.ToList();
            // The checked point here is that of the friend's collision collider, where there is
            // one, and otherwise the friend's own position. With four spots at the start, three
            // left means the drop was taken.
            return new Drop(g.characterList.Select(c => c.norvaObject!.UserInput!).ToList(), Spot.Of(spots[0]), spots.Select(Spot.Of).ToList(),
                i => At(i.GetComponent<NorvaObject>()!.CollisionCollider is { } col ? col : i), () => g.SpotsLeft == spots.Count - 1);
        }),
        ["Virus mask popup"] = new(() => VirusSceneFixture.Open(), f =>
        {
            var g = f.Start<Virus1_2>();
            var popup = g.maskPopup!;
            // The popup is opened directly with an empty callback, which spares playing the game
            // up to it.
            popup.Open(() => { });
            f.Until(() => popup.GameObject.ActiveSelf && Touchable(popup.mask!.UserInput), 5f, "the loose mask");
            return Simple(new[] { popup.mask!.UserInput! }, popup.maskGuideLine!, new[] { popup.maskGuideLine! }, () => popup.woreMask!.GameObject.ActiveSelf);
        }),
        ["Winter 2-2 snowman"] = new(() => WinterSceneFixture.Open(), f =>
        {
            var g = f.Start<Winter2_2>();
            var part = g.itemList[0];
            f.Until(() => Touchable(part.UserInput), 5f, "the parts");
            // These places have no collider to measure, so each is a circle with the game's own
            // judging distance as its reach. The list follows itemList, which makes the first
            // place the one for the first part.
            var places = g.itemList.Select(p => new Spot(WinterGames.PlaceOf(g, p), Winter2_2.CORRECT_DISTANCE_JUDGE)).ToList();
            return new Drop(new[] { part.UserInput! }, places[0], places, Own, () => g.CorrectCount == 1);
        }),
        ["Winter 4-1 basket"] = new(() => WinterSceneFixture.Open(), f =>
        {
            var g = f.Start<Winter4_1>();
            // The item is kept in a variable because a taken item leaves itemList, after which
            // index 0 would mean another one.
            var item = g.itemList[0];
            f.Until(() => Touchable(item.UserInput), 3f, "the items");
            return Simple(new[] { item.UserInput! }, g.basket!, new[] { g.basket! }, () => !g.itemList.Contains(item));
        }),
        ["Winter 4-2 safe spot"] = new(() => WinterSceneFixture.Open(), f =>
        {
            var g = f.Start<Winter4_2>();
            f.Until(() => Touchable(g.bumo!.UserInput), 3f, "Bumo");
            return Simple(new[] { g.bumo!.UserInput! }, g.guide!, new[] { g.guide! }, () => g.Placed);
        }),
        ["Summer 1-1 dressing"] = new(() => SummerSceneFixture.Open(), f =>
        {
            var g = f.Start<Summer1_1>();
            // Only clothes tagged as correct are of use here, as the row expects the drop on the
            // body to be accepted.
            var item = g.dragClotheList.First(i => i.GameObject.Tag == GameTag.Correct);
            f.Until(() => Touchable(item), 5f, "the clothes");
            var body = g.velka!.CollisionCollider!;
            return Simple(new UserInput[] { item }, body, new[] { body }, () => g.CorrectCount == 1);
        }),
        ["Summer 3-1 shade"] = new(() => SummerSceneFixture.Open(), f =>
        {
            var g = f.Start<Summer3_1>();
            NorvaObject? free = null;
            // The condition also stores the friend it finds, so the wait ends with free set. A
            // friend clear of the others is needed for the press to lift that one and no
            // neighbour.
            f.Until(() => (free = SummerPlay.FreeFriend(g)) != null, 30f, "a friend clear of the others");
            return Simple(new[] { free!.UserInput! }, g.correctArea!, new[] { g.correctArea! }, () => g.GoalCount == 1);
        }),
        ["Summer 3-2 item choice"] = new(() => SummerSceneFixture.Open(), f =>
        {
            var g = f.Start<Summer3_2>();
            var item = g.itemList.Single(i => i.Name == Summer3_2.ITEM_COOLPATCH);
            f.Until(() => Touchable(item), 4f, "the panel in");
            var body = g.velka!.CollisionCollider!;
            return Simple(new[] { item }, body, new[] { body }, () => g.OpenedPopup != null);
        }),
        ["Dust 4-2 laundry in"] = new(() => DustSceneFixture.Open(), f =>
        {
            var g = f.Start<Dust4_2>();
            // Laundry can be brought in only after it has been hung and dried, so both earlier
            // stages are played first. The casts are there because the table knows fixtures by
            // their base type, while these helpers want the derived one.
            Dust4_2Tests.HangEveryPiece((Game.Tests.Contents.Special.Common.SituationSceneFixture)f, g);
            Dust4_2Tests.DryEveryPiece((Game.Tests.Contents.Special.Common.SituationSceneFixture)f, g);
            var cloth = g.hangClothes[0];
            f.Until(() => Touchable(cloth.UserInput), 5f, "the dry laundry");
            var box = g.basket!.TouchCollider!;
            return Simple(new[] { cloth.UserInput! }, box, new[] { box }, () => !cloth.GameObject.ActiveSelf);
        }),
        ["Water 1-1 bag"] = new(() => WaterSceneFixture.Open(), f =>
        {
            var g = f.Start<Water1_1>();
            WaterPlay.OpenBag((Game.Tests.Contents.Special.Common.SituationSceneFixture)f, g);
            var item = g.Items[0].GetComponent<NorvaObject>()!;
            f.Until(() => Touchable(item.UserInput), 5f, "the items");
            var hints = g.hintList.Select(h => new Spot(ContentSceneFixture.At(h), Water1_1.DRAG_AND_DROP_JUDGE_DISTANCE)).ToList();
            // An item has one right hint, found by its name, while every hint counts as a spot to
            // stay away from in the refused drop.
            var own = new Spot(ContentSceneFixture.At(g.GetHintGuideByName(item.Name)!), Water1_1.DRAG_AND_DROP_JUDGE_DISTANCE);
            return new Drop(new[] { item.UserInput! }, own, hints, Own, () => item.Transform.Parent == g.bagRoot);
        }),
        ["Water 2-3 swimming aids"] = new(() => WaterSceneFixture.Open(), f =>
        {
            var g = f.Start<Water2_3>();
            var item = g.itemList[0];
            f.Until(() => Touchable(item), 4f, "the panel in");
            var body = g.sarni!.CollisionCollider!;
            return Simple(new[] { item }, body, new[] { body }, () => g.PopupOpened);
        }),
        ["Water 3-1 buoys"] = new(() => WaterSceneFixture.Open(), f =>
        {
            var g = f.Start<Water3_1>();
            f.Until(() => g.dragItemList.All(Touchable), 5f, "the buoys");
            // Counted before the drag, because the goal list shrinks on success: from three goals
            // to two, for instance.
            var goals = g.goalList.Count;
            return Simple(g.dragItemList, g.goalList[0], g.goalList, () => g.goalList.Count == goals - 1);
        }),
        ["Crosswalk 1-1 pictograms"] = new(() => new CrosswalkSceneFixture(), f =>
        {
            var g = f.Start<Crosswalk1_1>();
            f.Until(() => Touchable(g.redLight!.UserInput) && Touchable(g.greenLight!.UserInput), 5f, "the dark lamps");
            // The pictograms are waited for only after both dark lamps have been tapped. The one
            // to drag is the one named like the red lamp, and Single fails the row if there is not
            // exactly one.
            f.Tap(At(g.greenLight!));
            f.Tap(At(g.redLight!));
            f.Until(() => g.items.All(i => Touchable(i.UserInput)), 15f, "the pictograms");
            var lamp = g.redLight!;
            var item = g.items.Single(i => i.Name == lamp.Name);
            var lamps = new[] { g.redLight!, g.greenLight! };
            return Simple(new[] { item.UserInput! }, lamp.CollisionCollider!, lamps.Select(l => l.CollisionCollider!), () => g.CompleteLights.Contains(lamp));
        }),
        ["Car 1-1 Tavik to a seat"] = new(() => CarSceneFixture.Open(), f =>
        {
            var g = Car1_1Tests.StartGame((Game.Tests.Contents.Street.StreetSceneFixture)f);
            return Simple(new[] { g.tavik!.UserInput! }, g.seatColliders[0], g.seatColliders, () => g.textBox!.ActiveSelf);
        }),
        ["Car 1-1 car seat into the car"] = new(() => CarSceneFixture.Open(), f =>
        {
            var g = Car1_1Tests.StartGame((Game.Tests.Contents.Street.StreetSceneFixture)f);
            // The car seat comes after the passenger has been seated, so that step is played
            // first; the seat to drag is then the one the game wants, not simply the first.
            Car1_1Tests.SeatTavik((Game.Tests.Contents.Street.StreetSceneFixture)f, g);
            var wanted = CarPlaythroughTests.WantedSeat(g);
            return Simple(new[] { wanted.input! }, g.carSeatArea!, new[] { g.carSeatArea! }, () => g.PlacedSeat == wanted);
        }),
        ["Bathroom 2-1 stools"] = new(() => new BathRoomSceneFixture(), f =>
        {
            var g = f.Start<BathRoom2_1>();
            f.Until(() => g.items.All(BathRoomSceneFixture.Touchable), 4f, "the stools on the bar");
            var stool = g.items[0];
            // A stool belongs to the bound whose object has the same name, whatever the order of
            // the two lists.
            var own = g.correctBounds.Single(b => b.GameObject.Name == stool.GameObject.Name);
            return Simple(new[] { stool }, own, g.correctBounds, () => g.DragItemCorrectCount == 1);
        }),
        ["Living room 3-2 socket covers"] = new(() => new LivingRoomSceneFixture(), f =>
        {
            var g = f.Start<LivingRoom3_2>();
            // The covers come into play after the fork part, so the hands are tapped until that
            // has ended.
            LivingRoom3_2Tests.TapHands((LivingRoomSceneFixture)f, g, () => g.ForkGameEnded);
            f.Until(() => g.covers.All(c => c.UserInput!.Interatable && c.GameObject.ActiveInHierarchy), 10f, "covers in hand");
            return Simple(new[] { g.covers[0].UserInput! }, g.correctAreas[0], g.correctAreas, () => g.CoveredCount == 1);
        }),
    };

    /// <summary>
    /// Gives one row per case, all with the same DropLet value, read from the type argument. The
    /// value is passed as a parameter so that it shows in the row's name.
    /// </summary>
    public static TheoryData<string, Let> Table()
    {
        var data = new TheoryData<string, Let>();
        foreach (var name in Cases.Keys) data.Add(name, TLet.Kind);
        return data;
    }

    /// <summary>
    /// The release point depends on where the thing hangs from the finger, so the item is picked up
    /// before the target is worked out. Success is expected for both drops on the spot, and refusal
    /// for the one far away.
    /// </summary>
    [Theory]
    [MemberData(nameof(Table))]
    public void A_drop_is_taken_where_the_finger_or_the_dragged_thing_is_on_the_spot_and_refused_far_from_every_spot(string game, Let let)
    {
        var c = Cases[game];
        using var f = c.Open();
        var drop = c.Ready(f);
        var runner = f.T.Runner;
        var aimed = drop.Items[0];
        var grab = HighOnBody(aimed);
        runner.PointerMove(grab);
        runner.PointerDown(grab);
        runner.Frame();
        // The game decides what the press lifts, which need not be the aimed item when things
        // overlap. The hang is measured from the held one, read after a frame has processed the
        // press.
        var held = drop.Items.FirstOrDefault(i => i.IsClicked);
        Assert.True(held != null, $"{game}: nothing picked up at {grab}");
        // Where the game's point sits from the finger, as carried.
        var hang = drop.Checked(held!) - grab;
        // Say the finger is at (2, 3), the checked point at (2, 2) and the spot at (5, 5), so hang
        // is (0, -1). FingerOnSpot releases at (5, 5) with the point at (5, 4); PositionOnSpot
        // releases at (5, 6), which brings the point to (5, 5).
        var to = let switch
        {
            Let.FingerOnSpot => drop.Target.Centre,
            Let.PositionOnSpot => drop.Target.Centre - hang,
            _ => FarFromEverySpot(f.World, drop.Spots, hang),
        };
        // Moves in ten steps with a frame after each, so the game sees a drag and not a jump. The
        // divisor is a float, since whole-number division would give 0 until the last step.
        for (var k = 1; k <= 10; k++)
        {
            runner.PointerMove(Vector2.Lerp(grab, to, k / 10f));
            runner.Frame();
        }
        runner.PointerUp(to);
        runner.Frame();
        // A refusal shows only as the ten seconds running out without the taken test coming true,
        // so a drop accepted late in that time still counts as taken.
        var taken = runner.RunUntil(drop.Taken, 10f);
        Assert.True(taken == (let != Let.WellAway),
            $"{game}, {let}: {(taken ? "taken" : "refused")} with the finger at {to}, the checked point at {to + hang}, the spot at {drop.Target.Centre}");
        Assert.Empty(f.Errors);
    }

    /// <summary>A point in the upper part of the thing's touch area: where a child takes hold of a friend.</summary>
    static Vector2 HighOnBody(UserInput item)
    {
        // Six tenths of the half height above the centre: on a box from 0 to 10 that is 5 + 0.6 *
        // 5 = 8.
        var b = item.TouchCollider!.Bounds;
        return new Vector2(b.Center.X, b.Center.Y + 0.6f * b.Extents.Y);
    }

    /// <summary>Of a grid over the view, the finger point that keeps both it and the carried point farthest
    /// outside every spot.</summary>
    static Vector2 FarFromEverySpot(World world, IReadOnlyList<Spot> spots, Vector2 hang)
    {
        var camera = world.MainCamera!;
        // The searched area is 70 percent of the half height and its 16:9 width, which keeps the
        // finger off the view's edges: a size of 5 gives 3.5 up and about 6.2 sideways.
        var h = camera.OrthographicSize * 0.7f;
        var w = h * 16f / 9f;
        var centre = new Vector2(camera.Transform.Position.X, camera.Transform.Position.Y);
        var best = centre;
        var bestGap = float.MinValue;
        for (var x = -w; x <= w; x += w / 10f)
            for (var y = -h; y <= h; y += h / 10f)
            {
                var finger = centre + new Vector2(x, y);
                var at = finger + hang;
                // Leaves out finger points whose carried point would fall outside the same area.
                if (MathF.Abs(at.Y - centre.Y) > h || MathF.Abs(at.X - centre.X) > w) continue;
                // For each spot the nearer of finger and carried point counts, less the spot's
                // reach; the worst spot gives the gap. With distances 4 and 3 and a reach of 1,
                // the gap is 2.
                var gap = spots.Min(s => MathF.Min(Vector2.Distance(finger, s.Centre), Vector2.Distance(at, s.Centre)) - s.Reach);
                if (gap > bestGap) { bestGap = gap; best = finger; }
            }
        // If every grid point was skipped, bestGap is still float.MinValue and this fails, so the
        // centre is never returned as a mere default.
        Assert.True(bestGap > 0.3f, "no point of the view is clear of the spots");
        return best;
    }
}

/// <summary>How a drop is let go: with the finger on the spot, with the dragged thing's position on it, or far from
/// every spot.</summary>
public enum DropLet { FingerOnSpot, PositionOnSpot, WellAway }

/// <summary>One way of letting go, a class each, so that the three run side by side.</summary>
public interface IDropLet
{
    /// <summary>
    /// Static, so that the table can read it from the type argument without creating a test object.
    /// </summary>
    static abstract DropLet Kind { get; }
}

/// <summary>
/// Passes itself as the type argument, so its own Kind reaches the inherited table; xUnit runs the
/// inherited theory here because the base is abstract.
/// </summary>
public class FingerOnSpotDropTests : DropTableTests<FingerOnSpotDropTests>, IDropLet { public static DropLet Kind => DropLet.FingerOnSpot; }
public class PositionOnSpotDropTests : DropTableTests<PositionOnSpotDropTests>, IDropLet { public static DropLet Kind => DropLet.PositionOnSpot; }
public class WellAwayDropTests : DropTableTests<WellAwayDropTests>, IDropLet { public static DropLet Kind => DropLet.WellAway; }
