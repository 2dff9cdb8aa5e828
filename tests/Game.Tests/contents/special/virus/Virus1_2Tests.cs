/*
 * Tests the distance game, where wandering friends are dropped on separate spots, and the mask
 * popup that a tap on Tavik opens afterwards. PlaceEveryone and PutTheMaskOn play these two halves
 * by touch. The popup is also opened on its own, with a callback that counts its closings. Other
 * tests watch how far the friends wander, what is drawn over what, and a scene with one friend
 * fewer. Because friends keep moving, positions are read just before each press.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Contents.Special.Virus;
using Game.Framework;
using Game.Tests.Contents.Special.Common;
using Norva;
using Xunit;

namespace Game.Tests.Contents.Special.VirusTopic;

public class Virus1_2Tests
{
    /// <summary>Where to drop a friend grabbed by its body so that its feet land on <paramref name="feet"/>.</summary>
    static Vector2 BodyOver(NorvaObject n, Vector2 feet) => feet + (SituationSceneFixture.Body(n) - SituationSceneFixture.At(n));

    /// <summary>Grabs a touchable friend by its body and drops it on the first free spot, until every spot is
    /// taken (friends wander close together: the one under the finger is the one that moves).</summary>
    internal static void PlaceEveryone(SituationSceneFixture f, Virus1_2 piece)
    {
        // Each round has to fill exactly one spot, which the assert at its end checks, so the
        // limit of 12 only stops a run that makes no progress.
        for (var tries = 0; piece.SpotsLeft > 0; tries++)
        {
            Assert.True(tries < 12, "the spots could not be filled");
            // Index 0 is a free spot in every round only because the game takes a filled one off
            // the list.
            var spot = piece.correctAreaList[0];
            RandomMoveCharacter? c = null;
            // Friends already on a spot are no longer touchable, so this finds one that still has
            // to be placed.
            f.Until(() => (c = piece.characterList.FirstOrDefault(x => SituationSceneFixture.Touchable(x.norvaObject!.UserInput))) != null, 5f, "a touchable friend");
            var press = SituationSceneFixture.Body(c!.norvaObject!);
            var left = piece.SpotsLeft;
            f.T.Runner.PointerMove(press);
            f.T.Runner.PointerDown(press);
            // This frame lets the game take in the press; before it, no friend is marked as
            // clicked and the Single below would throw.
            f.T.Runner.Frame();
            // Whoever is under the finger was picked up; carry its feet onto the spot.
            var held = piece.characterList.Single(x => x.norvaObject!.UserInput!.IsClicked).norvaObject!;
            // The offset from feet to finger is kept. With the press at (0, 0), the feet at (0,
            // -1) and the spot at (2, -2), the finger goes to (2, -1) and the feet land on the
            // spot.
            var to = SituationSceneFixture.At(spot) + (press - SituationSceneFixture.At(held));
            for (var k = 1; k <= 10; k++)
            {
                f.T.Runner.PointerMove(Vector2.Lerp(press, to, k / 10f));
                f.T.Runner.Frame();
            }
            f.T.Runner.PointerUp(to);
            f.T.Runner.Frame();
            f.Wait(0.3f);
            Assert.Equal(left - 1, piece.SpotsLeft);
            Assert.False(spot.GameObject.ActiveSelf);
        }
    }

    /// <summary>
    /// Expects the popup to be open or about to open, with the mask not yet worn. It stops after
    /// the tap on the wire and does not wait for the popup to close. The leftFirst flag picks the
    /// order of the straps, as either order is allowed.
    /// </summary>
    internal static void PutTheMaskOn(SituationSceneFixture f, MaskPopup popup, bool leftFirst)
    {
        f.Until(() => popup.GameObject.ActiveSelf && SituationSceneFixture.Touchable(popup.mask!.UserInput), 5f, "the loose mask");
        f.Drag(SituationSceneFixture.At(popup.mask!), SituationSceneFixture.At(popup.maskGuideLine!));
        Assert.True(popup.woreMask!.GameObject.ActiveSelf);
        // This point is taken once and used for both straps and the wire, although the worn mask
        // shifts a little after the first strap; the shift is small enough for the point to stay
        // on the mask.
        var at = SituationSceneFixture.At(popup.woreMask);
        foreach (var side in leftFirst ? new[] { -1f, 1f } : new[] { 1f, -1f })
        {
            f.Drag(at, at + new Vector2(side * 1.2f, 0), 8);
            f.Wait(0.3f);
        }
        Assert.True(popup.WoreLeft && popup.WoreRight);
        f.Until(() => popup.InWireStep, 1f, "the wire step");
        f.Tap(at);
    }

    [Fact]
    public void A_friend_dropped_beside_the_spots_wanders_on_and_placing_all_three_then_tapping_Tavik_opens_the_mask_popup()
    {
        using var f = VirusSceneFixture.Open();
        var piece = f.Start<Virus1_2>();
        var bumo = piece.characterList[1];
        f.Until(() => SituationSceneFixture.Touchable(bumo.norvaObject!.UserInput), 3f, "touchable friends");
        // Wandering is confirmed before the miss, so that the same check after it shows the friend
        // has resumed.
        Assert.True(bumo.moveRandomInBoundary!.IsPlaying);
        // A miss: dropped high on the wall, between the spots.
        var n = bumo.norvaObject!;
        f.Drag(SituationSceneFixture.Body(n), new Vector2(-2.2f, 1.5f));
        f.Wait(0.4f);
        Assert.Equal(3, piece.SpotsLeft);
        Assert.True(SituationSceneFixture.Touchable(n.UserInput));
        Assert.True(bumo.moveRandomInBoundary.IsPlaying);

        PlaceEveryone(f, piece);
        Assert.Equal(0, piece.SpotsLeft);
        Assert.All(piece.characterList, c => Assert.False(SituationSceneFixture.Touchable(c.norvaObject!.UserInput)));
        f.Until(() => piece.distanceGuide!.ActiveSelf, 2f, "the distance guide");
        // The drag line is done once everybody stands on a spot: it does not stay over Tavik's step.
        Assert.False(piece.hintLine!.ActiveSelf);
        f.Until(() => piece.tavikTouchGuide!.ActiveSelf, 10f, "the call to tap Tavik");
        var tavik = piece.GetTavik()!;
        // From this step on Tavik only answers a tap and cannot be carried off his spot.
        Assert.False(tavik.UserInput!.useDrag);
        f.Tap(SituationSceneFixture.Body(tavik));
        f.Wait(0.5f);
        Assert.Equal(1f, tavik.Anim!.Skeleton.FindSlot(Virus1_2.MASK_SLOT)!.Alpha, 3);
        Assert.True(piece.maskPopup!.GameObject.ActiveSelf);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void The_friends_wander_on_the_floor_and_never_up_the_wall()
    {
        using var f = VirusSceneFixture.Open();
        var piece = f.Start<Virus1_2>();
        var floor = piece.Transform.Find("Floor")!.GameObject.GetComponent<SpriteRenderer>()!;
        // The sprite's position is its middle, so half the height leads to each edge: a floor 3
        // high centred at -2 reaches from -3.5 to -0.5.
        var floorTop = floor.Transform.Position.Y + floor.DrawSize!.Value.Y / 2f;
        var bottom = floor.Transform.Position.Y - floor.DrawSize!.Value.Y / 2f;
        f.Until(() => piece.characterList.All(c => c.moveRandomInBoundary!.IsPlaying), 3f, "the friends wandering");
        // The extremes start at the opposite ends of the float range, so the first friend measured
        // replaces both.
        var highest = float.MinValue;
        var lowest = float.MaxValue;
        // That is 1800 frames, half a minute at sixty a second, which gives the random walks time
        // to reach their limits.
        for (var frame = 0; frame < 60 * 30; frame++)
        {
            f.T.Runner.Frame();
            foreach (var c in piece.characterList)
            {
                // The object's own position marks the feet, so a body may rise above the floor
                // line while the feet may not.
                var y = c.norvaObject!.Transform.Position.Y;
                highest = MathF.Max(highest, y);
                lowest = MathF.Min(lowest, y);
            }
        }
        Assert.True(highest < floorTop, $"a friend's feet reached {highest:0.00}, over the floor line at {floorTop:0.00}");
        Assert.True(lowest > bottom + 0.3f, $"a friend's feet reached {lowest:0.00}, at the bottom of the screen");
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void The_open_mask_popup_covers_every_hint_of_the_distance_game_below_it()
    {
        using var f = VirusSceneFixture.Open();
        var recorder = new RecordingGraphics();
        // The extra render system draws into a recorder, which keeps the calls in painting order:
        // a higher index lies on top of a lower one.
        f.World.AddSystem(new RenderSystem(f.World, recorder));
        var piece = f.Start<Virus1_2>();
        PlaceEveryone(f, piece);
        f.Until(() => piece.tavikTouchGuide!.ActiveSelf, 10f, "the call to tap Tavik");
        f.Tap(SituationSceneFixture.Body(piece.GetTavik()!));
        f.Until(() => piece.maskPopup!.GameObject.ActiveSelf, 2f, "the mask popup");
        f.Wait(1f);

        var calls = recorder.Calls;
        // The popup's start is recognised by its half-transparent backing, the first texture with
        // an alpha between 0.5 and 0.6. Whatever was painted earlier belongs to the scene below
        // it.
        var popupFrom = Enumerable.Range(0, calls.Count).First(i => calls[i].Color.A is > 0.5f and < 0.6f && calls[i].Kind == DrawKind.Texture);
        var hints = Enumerable.Range(0, popupFrom).Where(i => calls[i].Kind == DrawKind.Text && calls[i].Color == ContentArt.Hint).ToList();
        // Without a recorded hint the loop would check nothing and the test would pass for no
        // reason.
        Assert.NotEmpty(hints);
        foreach (var i in hints)
        {
            var r = calls[i].Rect;
            foreach (var corner in new[] { new Vector2(r.X, r.Y), new Vector2(r.X + r.Width, r.Y), new Vector2(r.X, r.Y + r.Height), new Vector2(r.X + r.Width, r.Y + r.Height) })
            {
                // The rectangle is in the text's local space, so each corner goes through the
                // call's own matrix before the lookup.
                var at = Vector2.Transform(corner, calls[i].Matrix);
                var top = recorder.TopmostAt(at);
                // Lying above the backing is not enough, because the text would still show through
                // it. The topmost call must come after the backing and be practically opaque.
                Assert.True(top > popupFrom && calls[top].Color.A > 0.99f, $"\"{calls[i].Text}\" shows at {at} over the popup");
            }
        }
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void The_mask_goes_on_outline_first_then_either_strap_then_the_wire_and_the_popup_closes_a_second_later()
    {
        using var f = VirusSceneFixture.Open();
        var piece = f.Get<Virus1_2>();
        var popup = f.Get<MaskPopup>();
        var closed = 0;
        // The popup is opened directly, without the distance game, and the callback counts
        // closings so that a second one would be noticed.
        popup.Open(() => closed++);
        f.T.Runner.Frame();
        f.Until(() => SituationSceneFixture.Touchable(popup.mask!.UserInput), 2f, "the loose mask");
        var home = SituationSceneFixture.At(popup.mask!);
        // Dropped off the face: back in 0.2 s.
        f.Drag(home, home + new Vector2(0, 1.8f));
        f.Wait(0.3f);
        Assert.True(Vector2.Distance(home, SituationSceneFixture.At(popup.mask!)) < 0.01f);
        Assert.False(popup.woreMask!.GameObject.ActiveSelf);

        f.Drag(home, SituationSceneFixture.At(popup.maskGuideLine!));
        Assert.Equal(MaskPopup.HAPPY_FACE, popup.tavik!.Anim!.Skeleton.FindSlot(MaskPopup.FACE_SLOT)!.AttachmentName);
        var at = SituationSceneFixture.At(popup.woreMask);
        // A drag of less than half a unit puts no strap on.
        f.Drag(at, at + new Vector2(-0.45f, 0), 4);
        Assert.False(popup.WoreLeft);
        f.Drag(at, at + new Vector2(-1.2f, 0), 8);
        f.Wait(0.3f);
        Assert.True(popup.WoreLeft);
        // The first strap pulls the mask 0.16 to its own side and enlarges it to 1.05. The second
        // brings it back to the middle and enlarges it to 1.1.
        Assert.Equal(-0.16f, popup.woreMask.Transform.LocalPosition.X, 3);
        Assert.Equal(1.05f, popup.woreMask.Transform.LocalScale.X, 3);
        Assert.Equal("on", popup.leftStrap!.CurrentImageName());
        f.Drag(at, at + new Vector2(1.2f, 0), 8);
        f.Wait(0.3f);
        Assert.Equal(0f, popup.woreMask.Transform.LocalPosition.X, 3);
        Assert.Equal(1.1f, popup.woreMask.Transform.LocalScale.X, 3);
        Assert.True(popup.InWireStep);
        f.Tap(at);
        Assert.Equal("on", popup.woreMask.CurrentImageName());
        // The close has to fall between about 0.8 and 1.3 s after the wire is pressed: not yet at
        // this check, but within the half second that follows.
        f.Wait(0.8f);
        Assert.Equal(0, closed);
        f.Until(() => closed == 1, 0.5f, "the close");
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_scene_with_fewer_friends_than_spots_still_finishes_when_every_friend_is_placed()
    {
        using var f = VirusSceneFixture.Open();
        var piece = f.Start<Virus1_2>(p =>
        {
            // The friend is switched off before he leaves the list, since index 2 no longer leads
            // to him afterwards. Both happen before the piece counts its spots, which is why it
            // expects two.
            p.characterList[2].norvaObject!.GameObject.SetActive(false);
            p.characterList.RemoveAt(2);
        });
        Assert.Equal(2, piece.SpotsLeft);
        PlaceEveryone(f, piece);
        f.Until(() => piece.distanceGuide!.ActiveSelf, 2f, "the distance guide");
    }
}
