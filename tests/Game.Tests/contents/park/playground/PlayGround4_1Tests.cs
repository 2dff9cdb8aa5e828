/*
 * Plays the seesaw game PlayGround4_1 in a simulated scene and checks its three stages through
 * injected drags and taps. Each test opens its own PlayGroundSceneFixture, so nothing carries over
 * from one test to the next. Ready brings the piece to stage 1 and hands out the two riders, Seat
 * then drops sarni on the free seat, and the hint, push and dismount checks build on that state.
 * Positions are read from live colliders just before each press, and each test ends by requiring
 * that the fixture recorded no errors.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Game.Contents.Park.Playground;
using Xunit;

namespace Game.Tests.Contents.Park.Playground;

public class PlayGround4_1Tests
{
    /// <summary>
    /// Bounds are three-dimensional while presses take a 2D point, so Z is dropped.
    /// </summary>
    static Vector2 Centre(Collider2D c) => new(c.Bounds.Center.X, c.Bounds.Center.Y);
    /// <summary>
    /// Read from the collider at each call, so a rider that has moved or changed parent is pressed
    /// where it is now. Do not keep the result across a move.
    /// </summary>
    static Vector2 BoxOf(PlayGround4_1.Friend rider) => Centre(rider.eventObj!.GetComponent<BoxCollider2D>()!);

    /// <summary>
    /// Stage1 alone does not end the wait: sarni must also have reached "idle_1", so that a drag
    /// made right after this call meets her at rest.
    /// </summary>
    static (PlayGround4_1 piece, PlayGround4_1.Friend velka, PlayGround4_1.Friend sarni) Ready(PlayGroundSceneFixture f)
    {
        var piece = f.Start<PlayGround4_1>();
        var velka = PlayGround4_1.GetFriendByNameOrNull(piece.friends, "velka")!;
        var sarni = PlayGround4_1.GetFriendByNameOrNull(piece.friends, "sarni")!;
        f.Until(() => piece.Stage1 && sarni.spineObj!.CurrentAnimationName() == "idle_1", 30f, "stage 1");
        return (piece, velka, sarni);
    }

    /// <summary>
    /// Needs the state Ready leaves. Seated means parented to the seat collider's transform, which
    /// is why the check compares parents and not positions.
    /// </summary>
    static void Seat(PlayGroundSceneFixture f, PlayGround4_1 piece, PlayGround4_1.Friend sarni)
    {
        f.Drag(BoxOf(sarni), Centre(piece.seatCollider!));
        Assert.Same(piece.seatCollider!.Transform, sarni.eventObj!.Transform.Parent);
    }

    [Fact]
    public void Once_both_are_seated_the_idle_hint_taps_a_rider_with_a_hand_on_that_rider()
    {
        using var f = new PlayGroundSceneFixture();
        var (piece, velka, sarni) = Ready(f);
        Seat(f, piece, sarni);
        f.Until(() => piece.guideArrows.Any(a => a.ActiveInHierarchy), 30f, "the idle hint");
        // FindIndex would give -1 with no active arrow; the wait above rules that out.
        var shown = piece.guideArrows.FindIndex(a => a.ActiveInHierarchy);
        // Hint 0 is over Sarni, 1 over Velka.
        var rider = shown == 0 ? sarni : velka;
        var hand = piece.guideArrows[shown].GetComponentInChildren<Guide_HandClick>()!;
        // The arrow can be active before its hand icon is, so the tip's position is read only once
        // the icon shows.
        f.Until(() => hand.icon!.ActiveInHierarchy, 2f, "the hand");
        var tip = hand.icon!.Transform.Position;
        var box = rider.eventObj!.GetComponent<BoxCollider2D>()!.Bounds;
        Assert.True(tip.X >= box.Min.X && tip.X <= box.Max.X && tip.Y >= box.Min.Y && tip.Y <= box.Max.Y,
            $"the fingertip at {tip} is off the rider's {box.Center} ± {box.Extents}");
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_missed_seat_sends_Sarni_back_and_a_release_on_the_way_back_is_not_a_drop()
    {
        using var f = new PlayGroundSceneFixture();
        var (piece, _, sarni) = Ready(f);
        // Taken before the first press, because the return has to end at the place where that
        // press began.
        var home = sarni.eventObj!.Transform.Position;
        var seat = Centre(piece.seatCollider!);

        // Dropped in the sky, far from the seat: back at 100 units a second, which takes a few frames.
        f.T.Runner.Drag(BoxOf(sarni), new Vector2(0f, 3f), 6);
        // Guards the next step: if she were already home, the second drag would be an ordinary
        // drop and would seat her.
        Assert.NotEqual(home, sarni.eventObj.Transform.Position);
        // A drag onto the seat while she is still on her way back neither seats her nor pulls her off her way.
        f.T.Runner.Drag(BoxOf(sarni), seat, 2);
        // At 100 units a second, 0.3 s covers up to 30 units, ample for the rest of the way home.
        f.Wait(0.3f);
        Assert.NotSame(piece.seatCollider!.Transform, sarni.eventObj.Transform.Parent);
        Assert.True(Vector3.Distance(home, sarni.eventObj.Transform.Position) < 0.01f, "not back where the press began");
        Assert.True(piece.Stage1);

        // The same drag succeeds once she is at rest, so the refusal above came from her being on
        // the move and not from the seat.
        Seat(f, piece, sarni);
        Assert.False(piece.Stage1);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_push_is_taken_again_only_once_the_scene_reports_its_end_and_the_gauge_counts_pushes()
    {
        using var f = new PlayGroundSceneFixture();
        var (piece, velka, sarni) = Ready(f);
        Seat(f, piece, sarni);
        // Velka accepting touches is the sign of stage 2; a tap before that would not start a
        // push.
        f.Until(() => PlayGroundSceneFixture.Touchable(velka.eventObj!.UserInput), 5f, "stage 2");
        f.Tap(BoxOf(velka));
        // The tapped rider plays "down" and the other one "up". The roles swap when sarni is
        // tapped further on.
        Assert.True(piece.IsShakeSiso);
        Assert.Equal("down", velka.spineObj!.CurrentAnimationName());
        Assert.Equal("up", sarni.spineObj!.CurrentAnimationName());
        // Pressed again while the seesaw still moves: no second push.
        f.Tap(BoxOf(sarni));
        // A counted second press would have made this 2.
        Assert.Equal(1f, piece.slider!.Value(), 3);
        // The push's tween ends and calls back into the game.
        f.Until(() => !piece.IsShakeSiso, 1.5f, "the end of the push");
        Assert.Equal("idle_2", velka.spineObj.CurrentAnimationName());
        // With both riders seated the plank comes back to level, compared here to one decimal of a
        // degree.
        Assert.Equal(0f, piece.siso!.LocalEulerAngles.Z, 1);
        f.Tap(BoxOf(sarni));
        Assert.True(piece.IsShakeSiso);
        Assert.Equal(2f, piece.slider.Value(), 3);
        Assert.Equal("down", sarni.spineObj.CurrentAnimationName());
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void The_seesaws_hint_arrows_stand_upright_however_the_plank_tilts_and_the_seat_ring_goes_once_Sarni_sits()
    {
        using var f = new PlayGroundSceneFixture();
        var (piece, velka, sarni) = Ready(f);
        // IEEERemainder folds the angle into -180 to 180, so an arrow at 359.8 degrees counts as
        // leaning 0.2 and not 359.8.
        static float Tilt(Engine.Core.GameObject arrow) => MathF.Abs(MathF.IEEERemainder(arrow.Transform.EulerAngles.Z, 360f));
        // At rest the plank leans; the arrow over the free seat does not.
        piece.introGuideArrow!.SetActive(true);
        f.Wait(0.05f);
        // Without a real lean of the plank, the upright check that follows would pass even for an
        // arrow that simply turns with it.
        Assert.True(MathF.Abs(piece.siso!.LocalEulerAngles.Z) > 1f);
        Assert.True(Tilt(piece.introGuideArrow) < 0.5f, $"the sit-here arrow leans {Tilt(piece.introGuideArrow)} degrees");
        Assert.True(piece.seatMark!.ActiveInHierarchy);
        Seat(f, piece, sarni);
        Assert.False(piece.seatMark.ActiveInHierarchy);
        f.Until(() => PlayGroundSceneFixture.Touchable(velka.eventObj!.UserInput), 5f, "stage 2");
        f.Tap(BoxOf(velka));
        f.Wait(0.3f);
        // 0.3 s into the push the plank has to be off level again, for the same reason as at rest.
        Assert.True(MathF.Abs(piece.siso.LocalEulerAngles.Z) > 1f);
        foreach (var arrow in piece.guideArrows)
        {
            // Switched on by hand so that every arrow is checked, not just the one the game would
            // show; the short wait gives it frames in which to right itself.
            arrow.SetActive(true);
            f.Wait(0.05f);
            Assert.True(Tilt(arrow) < 0.5f, $"{arrow.Name} leans {Tilt(arrow)} degrees");
        }
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void In_stage_three_a_missed_drop_takes_the_rider_back_at_its_own_order_and_only_Velka_goes_first()
    {
        using var f = new PlayGroundSceneFixture();
        var (piece, velka, sarni) = Ready(f);
        Seat(f, piece, sarni);
        f.Until(() => PlayGroundSceneFixture.Touchable(velka.eventObj!.UserInput), 5f, "stage 2");
        // Velka alone can fill the gauge, as riders need not alternate. The second between taps
        // lets the push end; a tap during a push is ignored and the loop just goes round again.
        while (!piece.slider!.IsFullCharged())
        {
            f.Tap(BoxOf(velka));
            f.Wait(1f);
        }
        f.Until(() => piece.Stage3, 20f, "stage 3");
        // Read before any drag, as the value the group must have again after a missed drop.
        var order = velka.sortingGroup!.SortingOrder;
        // Sarni cannot be taken first.
        f.Drag(BoxOf(sarni), Centre(sarni.standCollider!));
        // Still a child of the seat, so the drag neither moved her to her stand nor took her off
        // the seesaw.
        Assert.Same(piece.seatCollider!.Transform, sarni.eventObj!.Transform.Parent);

        f.Drag(BoxOf(velka), new Vector2(0f, 3f));
        f.Wait(0.3f);
        Assert.Equal(order, velka.sortingGroup.SortingOrder);
        Assert.NotSame(velka.standCollider!.Transform, velka.eventObj!.Transform.Parent);

        f.Drag(BoxOf(velka), Centre(velka.standCollider));
        Assert.Same(velka.standCollider.Transform, velka.eventObj.Transform.Parent);
        // Velka's landing is what opens sarni's turn, seen by useDrag going on; dragging her
        // sooner is the refused case above.
        f.Until(() => sarni.eventObj.UserInput!.useDrag, 2f, "Sarni's turn");
        f.Drag(BoxOf(sarni), Centre(sarni.standCollider!));
        Assert.Same(sarni.standCollider!.Transform, sarni.eventObj.Transform.Parent);
        f.Until(() => f.Get<PlayGround5_1>().GameObject.ActiveSelf, 10f, "game 5-1");
        Assert.Empty(f.Errors);
    }
}
