/*
 * Tests the last part of the bus scene: the stop-and-go cut scene, Bumo's belt and the emergency
 * button with its horn. UntilHorn brings the horn game to the point where the wheel can be
 * pressed, and the horn tests hold or release it from there. They measure held time through
 * PressTime, the gauge through the slider's target value and the sounds through their play counts.
 */
using Game.Contents.Street.Bus;
using Xunit;

namespace Game.Tests.Contents.Street.Bus;

public class Bus3Tests
{
    [Fact]
    public void The_stop_and_go_cut_scene_goes_on_when_its_sound_and_narration_cannot_play()
    {
        using var f = new BusSceneFixture();
        // Silenced before the start, so the piece meets the missing sounds from its first moment.
        f.Silence("narr_bus_middleed_01", "eff_bus_stopandgo");
        f.Start<Bus2_2>();
        f.Until(() => f.Active<Bus3_1>(), 15f, "getting off");
        // Errors are allowed here, provided that each names one of the two silenced sounds.
        Assert.All(f.Errors, e => Assert.True(e.Contains("narr_bus_middleed_01") || e.Contains("eff_bus_stopandgo"), e));
    }

    [Fact]
    public void Bumo_is_tappable_at_once_and_a_tap_before_the_instruction_ends_leaves_out_the_reminder()
    {
        using var f = new BusSceneFixture();
        var game = f.Start<Bus3_1>();
        f.Until(() => ContentSceneFixture.Touchable(game.bumo!.UserInput), 3f, "Bumo");
        f.Tap(BusSceneFixture.Body(game.bumo!));
        // The count is taken six seconds after the tap, so that a reminder arriving late is caught
        // too.
        f.T.Runner.RunSeconds(6f);
        Assert.Equal(0, f.PlayedCount("narr_bus_game3_02"));
        Assert.True(game.takeOffBeltPopup!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The horn becomes touchable only after the emergency button is tapped, so the two waits
    /// cannot be swapped. The piece type is inferred from setUp, which may be null when the scene's
    /// own data will do.
    /// </summary>
    static Bus3_2 UntilHorn(BusSceneFixture f, Action<Bus3_2>? setUp = null)
    {
        var game = f.Start(setUp);
        f.Until(() => ContentSceneFixture.Touchable(game.emergency!.UserInput), 5f, "the emergency button");
        f.Tap(ContentSceneFixture.At(game.emergency!));
        f.Until(() => ContentSceneFixture.Touchable(game.handle!.UserInput), 15f, "the horn");
        return game;
    }

    [Fact]
    public void The_emergency_light_blinks_with_its_sound_and_the_horn_grows_louder_with_the_seconds_held()
    {
        using var f = new BusSceneFixture();
        var game = UntilHorn(f, p =>
        {
            p.data!.sheet.in_bus.horn_interval = 0.5f;
            // A gauge this large cannot fill during the hold, so the ending does not cut the horns
            // short.
            p.data.sheet.in_bus.horn_gauge_max = 100;
        });
        Assert.True(f.PlayedCount("eff_bus_game3_light") >= 1);
        // Horns are due at 0, 0.5, 1, 1.5, 2 and 2.5 s: one quiet, three middle, two loud. The
        // ranges below let the one near 2 s fall on either side.
        f.Hold(ContentSceneFixture.At(game.handle!), 2.7f);
        Assert.InRange(game.PressTime, 2.5f, 2.9f);
        // A horn at the press, then one every half second: quiet at first, loud from two seconds on.
        Assert.Equal(1, f.PlayedCount("eff_bus_game3_horn1"));
        Assert.InRange(f.PlayedCount("eff_bus_game3_horn2"), 3, 4);
        Assert.InRange(f.PlayedCount("eff_bus_game3_horn3"), 1, 2);
        // The gauge gains about 2 per second held, so 2.7 s gives roughly 5.4.
        Assert.InRange(game.sliderUI!._toValue, 5f, 5.8f);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Let_go_the_gauge_waits_a_second_then_drains_and_a_full_gauge_while_held_ends_without_a_drain()
    {
        using var f = new BusSceneFixture();
        var game = UntilHorn(f);
        var handle = ContentSceneFixture.At(game.handle!);
        f.Hold(handle, 1f);
        var held = game.sliderUI!._toValue;
        Assert.True(held > 1f);
        f.T.Runner.RunSeconds(0.8f);
        // At 0.8 s after release the value has not moved; by 2 s the drain has run for about a
        // second.
        Assert.Equal(held, game.sliderUI._toValue, 3);
        f.T.Runner.RunSeconds(1.2f);
        Assert.True(game.sliderUI._toValue < held - 0.5f);

        // Held without release until Ending is set. Letting go afterwards must not start the
        // drain, so the gauge is still full.
        f.Press(handle);
        f.Until(() => game.Ending, 30f, "a full gauge");
        f.Release(handle);
        Assert.True(game.sliderUI.IsFullCharged());
        f.Until(() => f.Active<BusEnding>(), 20f, "the ending");
        Assert.Empty(f.Errors);
    }
}
