/*
 * Plays game 2-3: a tap on the sink opens a close-up, where the tap is first pressed shut and then
 * slid to the right to lock. OpenPopup leads both tests to the open close-up. One test then shuts
 * and locks in separate presses and listens for the water; the other does both in a single slide.
 * Locking closes the close-up and leads on to the ending.
 */
using System.Numerics;
using Game.Contents.House.Bathroom;
using Game.Framework;
using Norva;
using Norva.Module.Sound;
using Xunit;

namespace Game.Tests.Contents.House.Bathroom;

public class BathRoom2_3Tests
{
    /// <summary>
    /// Needs game 2-3 already started. It taps the centre of the sink's collider and returns only
    /// when the close-up is showing.
    /// </summary>
    static SinkPopup OpenPopup(BathRoomSceneFixture f, BathRoom2_3 piece)
    {
        f.Until(() => BathRoomSceneFixture.Touchable(piece.sink!.UserInput), 3f, "the sink");
        var c = piece.sink!.UserInput!.TouchCollider!.Bounds.Center;
        f.Tap(new Vector2(c.X, c.Y));
        var popup = piece.popup!;
        f.Until(() => popup.GameObject.ActiveSelf, 2f, "the close-up");
        return popup;
    }

    /// <summary>
    /// The sound list can hold empty slots, hence the null check before the key is read.
    /// </summary>
    static bool WaterRuns(BathRoomSceneFixture f) =>
        SoundManager.Instance.GetSounds(EAudioType.Effect).Any(s => s != null && s.sourceData.key == "eff_bathroom_game2_water");

    [Fact]
    public void The_running_water_loops_until_the_tap_is_pressed_and_a_short_or_leftward_slide_locks_nothing()
    {
        using var f = new BathRoomSceneFixture();
        var piece = f.Start<BathRoom2_3>();
        var popup = OpenPopup(f, piece);
        var faucet = popup.faucet!;
        // Still sounding after 3 seconds, the water has to stop through the press below.
        f.T.Runner.RunSeconds(3f);
        Assert.True(WaterRuns(f));

        var at = BathRoomSceneFixture.At(faucet);
        f.Tap(at);
        Assert.Equal(SinkPopup.CLOSE, faucet.CurrentImageName());
        Assert.False(WaterRuns(f));
        f.T.Runner.RunSeconds(1.2f);

        // Each press measures from its own point: 1.5 right, then 1.5 more from a new press, then leftwards.
        f.T.Runner.Drag(at, at + new Vector2(1.5f, 0), 6);
        // Together these two slides go 3 to the right, yet neither alone goes beyond 1.5, so the
        // tap stays unlocked. The single slide of 2.3 further down is enough.
        f.T.Runner.Drag(at + new Vector2(1.5f, 0), at + new Vector2(3f, 0), 6);
        f.T.Runner.Drag(at, at + new Vector2(-3f, 0.5f), 6);
        f.T.Runner.Drag(at, at + new Vector2(0, 3f), 6);
        Assert.Equal(SinkPopup.CLOSE, faucet.CurrentImageName());
        Assert.True(popup.GameObject.ActiveSelf);

        f.T.Runner.Drag(at, at + new Vector2(2.3f, 0.4f), 6);
        Assert.Equal(SinkPopup.LOCK, faucet.CurrentImageName());
        f.Until(() => !popup.GameObject.ActiveSelf, 2f, "the close-up to close");
        Assert.False(piece.water!.ActiveSelf);
        Assert.Equal(SinkPopup.LOCK, piece.sink!.CurrentImageName());
        f.Until(() => f.Get<BathRoomEnding>().GameObject.ActiveSelf, 6f, "the ending");
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void One_press_that_slides_far_right_shuts_and_locks_the_open_tap_at_once()
    {
        using var f = new BathRoomSceneFixture();
        var piece = f.Start<BathRoom2_3>();
        var popup = OpenPopup(f, piece);
        var faucet = popup.faucet!;
        var at = BathRoomSceneFixture.At(faucet);
        // The press finds the tap open, so this one drag of 2.5 has to do the work of both the
        // press and the slide.
        f.T.Runner.Drag(at, at + new Vector2(2.5f, 0), 5);
        Assert.Equal(SinkPopup.LOCK, faucet.CurrentImageName());
        // No trail was started: the press found the tap open.
        Assert.Empty(f.World.FindObjectsOfType<Effect_Drag>());
        f.Until(() => !popup.GameObject.ActiveSelf, 2f, "the close-up to close");
        f.Until(() => f.Get<BathRoomEnding>().GameObject.ActiveSelf, 6f, "the ending");
        Assert.Empty(f.Errors);
    }
}
