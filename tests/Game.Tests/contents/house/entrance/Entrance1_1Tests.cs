using System.Numerics;
using Engine.Tweening;
using Game.Contents.House.Entrance;
using Game.Framework;
using Norva;
using Norva.Module.Sound;
using Xunit;

namespace Game.Tests.Contents.House.Entrance;

public class Entrance1_1Tests
{
    const float FINGER = 0.8f;

    /// <summary>Game 1-1 with its lock tapped: the close-up is open and its knob waits for the finger.</summary>
    static DoorPopup OpenCloseUp(EntranceSceneFixture f, int? rotateAngle = null)
    {
        var piece = f.Start<Entrance1_1>(p => { if (rotateAngle is { } a) p.data!.Sheet.door_lock.rotate_angle = a; });
        f.Until(() => piece.IsWaitingForGuide && EntranceSceneFixture.Touchable(piece.doorlock), 5f, "the door lock");
        f.Tap(EntranceSceneFixture.At(piece.doorlock!));
        var popup = piece.doorPopup!;
        f.Until(() => popup.GameObject.ActiveSelf && EntranceSceneFixture.Touchable(popup.doorlock), 3f, "the close-up");
        f.T.Runner.Frame();
        return popup;
    }

    static Vector2 Knob(DoorPopup p) => EntranceSceneFixture.At(p.doorlock!);
    static Vector2 Bolt(DoorPopup p) => EntranceSceneFixture.At(p.stickGroup!);
    static float KnobTurn(DoorPopup p) => (360f - p.doorlock!.Transform.LocalEulerAngles.Z % 360f) % 360f;

    [Fact]
    public void Circling_the_knob_backwards_turns_nothing_and_a_clockwise_turn_counts_from_where_the_finger_then_is()
    {
        using var f = new EntranceSceneFixture();
        var popup = OpenCloseUp(f);
        var boltFrom = Bolt(popup);

        // Counter-clockwise from the lower left to the bottom: nothing turns, the bolt stays open.
        f.Circle(Knob(popup), FINGER, 200f, 60f, release: false);
        Assert.Equal(0f, popup.RotatedAngle, 3);
        Assert.Equal(boltFrom, Bolt(popup));
        Assert.False(popup.rotateGuide!.ActiveSelf);

        // Back clockwise by 90 degrees: counted from 260, so half of the 180-degree turn.
        for (var a = 245f; a >= 170f; a -= 15f)
        {
            f.T.Runner.PointerMove(Knob(popup) + FINGER * new Vector2(MathF.Cos(a * MathF.PI / 180f), MathF.Sin(a * MathF.PI / 180f)));
            f.T.Runner.Frame();
        }
        Assert.Equal(90f, popup.RotatedAngle, 1);
        Assert.Equal(90f, KnobTurn(popup), 1);
        var halfway = Vector2.Lerp(boltFrom, new Vector2(DoorPopup.STICK_TO.X, DoorPopup.STICK_TO.Y), 0.5f);
        Assert.True(Vector2.Distance(halfway, Bolt(popup)) < 0.01f, $"bolt at {Bolt(popup)}, expected {halfway}");

        // Let go half-turned: the rotate hint comes back after 5 s, the knob's pulse does not.
        f.T.Runner.PointerUp(Knob(popup));
        f.T.Runner.Frame();
        f.Until(() => popup.rotateGuide.ActiveSelf, 20f, "the rotate hint");
        Assert.False(f.World.Tweens().IsTweening(popup.doorlock!));
        Assert.True(popup.doorlock!.Interatable);
        Assert.Empty(f.Errors);
    }

    [Theory]
    // Clockwise across the ray to the right of the knob: only the step over the seam is lost.
    [InlineData(30f, -60f, 45f)]
    // Counter-clockwise across it: the step looks like a whole turn, so nothing turns and the press starts anew.
    [InlineData(-30f, 60f, 0f)]
    public void Crossing_the_seam_right_of_the_knob_loses_at_most_one_step(float from, float degrees, float turned)
    {
        using var f = new EntranceSceneFixture();
        var popup = OpenCloseUp(f);
        f.Circle(Knob(popup), FINGER, from, degrees);
        Assert.Equal(turned, popup.RotatedAngle, 1);
        Assert.Equal(turned, KnobTurn(popup), 1);
        Assert.Empty(f.Errors);
    }

    [Theory]
    [InlineData(180, 60f)]
    // A data asset with 0 degrees would divide the bolt's travel by nothing: it counts as 1 degree.
    [InlineData(0, 15f)]
    public void A_turn_past_the_mark_leaves_the_knob_exactly_at_it_with_the_bolt_home_and_the_latch_live(int rotateAngle, float step)
    {
        using var f = new EntranceSceneFixture();
        var popup = OpenCloseUp(f, rotateAngle);
        f.Circle(Knob(popup), FINGER, 170f, -250f, stepDegrees: step);
        var target = Math.Max(1, rotateAngle);
        Assert.Equal(target, popup.RotatedAngle, 3);
        Assert.Equal(target, KnobTurn(popup), 2);
        Assert.True(Vector2.Distance(Bolt(popup), new Vector2(DoorPopup.STICK_TO.X, DoorPopup.STICK_TO.Y)) < 0.001f, $"bolt at {Bolt(popup)}");
        Assert.False(popup.doorlock!.Interatable);
        Assert.True(popup.latch!.UserInput!.Interatable);
        Assert.True(f.PlayedKey("narr_door_game1_03"));
        Assert.Empty(f.Errors);
    }

    [Theory]
    [InlineData(-1.5f, 0f, false)]   // to the left
    [InlineData(0.95f, 0f, false)]   // not past 1 unit
    [InlineData(0f, 1.5f, false)]    // straight up: no gain in x
    [InlineData(1.3f, 0f, true)]
    [InlineData(0.75f, 0.75f, true)] // up and to the right, 1.06 units
    public void The_latch_slides_only_on_a_drag_to_the_right_of_more_than_one_unit(float dx, float dy, bool slides)
    {
        using var f = new EntranceSceneFixture();
        var popup = OpenCloseUp(f);
        f.Circle(Knob(popup), FINGER, 170f, -200f);
        var latch = popup.latch!.UserInput!;
        var at = EntranceSceneFixture.At(latch);
        f.T.Runner.Drag(at, at + new Vector2(dx, dy), 8);
        f.T.Runner.Frame();
        Assert.Equal(!slides, latch.Interatable);
        f.T.Runner.RunSeconds(2.5f);
        Assert.Equal(!slides, popup.GameObject.ActiveSelf);
        var door = f.Get<Entrance1_1>();
        Assert.Equal(slides ? "lock" : "unlock", door.latch!.CurrentImageName());
        // The door's latch is drawn in the state it is in: its bar in the catch or drawn back.
        var shown = door.latch.GetComponentsInChildren<Engine.Rendering.SpriteRenderer>().Single();
        Assert.Equal(slides ? "entrance_latch_locked" : "entrance_latch_open", shown.Sprite!.Name);
        if (!slides)
        {
            // The miss is answered by the drag hint, and a proper drag still locks the door.
            f.Until(() => popup.dragGuide!.ActiveSelf, 20f, "the drag hint");
            f.T.Runner.Drag(at, at + new Vector2(1.5f, 0), 8);
            f.Until(() => !popup.GameObject.ActiveSelf, 3f, "the close-up to close");
        }
        f.Until(() => f.Get<Entrance2_1>().GameObject.ActiveSelf, 8f, "game 2-1");
        Assert.Equal(1, f.World.Settings.GetInt("Entrance1_1_Entrance1_1", 0));
        Assert.Empty(f.Errors);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("stopped")]
    public void The_close_up_opens_though_the_button_sound_never_reports_its_end(string how)
    {
        using var f = new EntranceSceneFixture();
        var piece = f.Start<Entrance1_1>(p =>
        {
            // No button sound in the tables at all: nothing plays.
            if (how == "missing") p.soundController!.commonSoundData!.soundSourceList.RemoveAll(r => r.key == "eff_btn");
        });
        f.Until(() => piece.IsWaitingForGuide && EntranceSceneFixture.Touchable(piece.doorlock), 5f, "the door lock");
        f.Tap(EntranceSceneFixture.At(piece.doorlock!));
        // Stopped while it plays: a stopped sound calls nothing back.
        if (how == "stopped") SoundManager.Instance.StopAllEffect();
        f.Until(() => piece.doorPopup!.GameObject.ActiveSelf, 2f, "the close-up");
    }

    [Fact]
    public void Skipping_while_the_close_up_finishes_leaves_nothing_of_it_acting_on_the_next_game()
    {
        using var f = new EntranceSceneFixture();
        f.World.Settings.SetInt("Entrance1_1_Entrance1_1", 1);
        var popup = OpenCloseUp(f);
        f.Circle(Knob(popup), FINGER, 170f, -200f);
        var latch = popup.latch!.UserInput!;
        f.T.Runner.Drag(EntranceSceneFixture.At(latch), EntranceSceneFixture.At(latch) + new Vector2(1.5f, 0), 8);
        // The close-up would close 2 s after the slide; the child skips before that.
        f.PressScreen(ContentArt.SkipButtonPosition);
        var next = f.Get<Entrance2_1>();
        f.Until(() => next.IsWaitingForGuide, 6f, "game 2-1 waiting for the child");
        f.T.Runner.RunSeconds(3f);
        Assert.False(f.Get<Entrance1_1>().GameObject.ActiveSelf);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.False(f.PlayedKey("narr_door_game1_04"));
        Assert.True(next.IsWaitingForGuide || next.ShowedGuide);
        Assert.Empty(f.Errors);
    }
}
