/*
 * Checks the two temperature pieces: Summer4_1, which draws a random reading and shows Velka
 * freezing or sweating, and Summer4_2, where up and down buttons bring that reading to the proper
 * value. Each test opens its own scene, starts a piece directly and drives it with waits and taps.
 * The reading passes from the first piece to the second through the data object, and one test
 * follows it all the way. The bounds, the proper value and the correct wait are read from the data
 * sheet.
 */
using Game.Contents.Special.Common;
using Game.Contents.Special.Summer;
using Game.Tests.Contents.Special.Common;
using Xunit;

namespace Game.Tests.Contents.Special.SummerTopic;

public class Summer4Tests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Velka_shivers_blue_in_a_cold_room_and_sweats_red_in_a_hot_one_while_the_reading_shows(int seed)
    {
        using var f = SummerSceneFixture.Open();
        // The seed is set before the start, so the draw is repeatable. The expected side is then
        // worked out from the reading itself, and no table of seeds and outcomes is needed.
        f.World.Random.InitState(seed);
        var piece = f.Start<Summer4_1>();
        var cold = piece.CurrentTemperature < piece.data!.Sheet.temperature.temperature_proper;
        f.Wait(1f);
        var feeling = piece.feeling!;
        Assert.Equal(cold ? Feeling.ColdTint : Feeling.HotTint, piece.velka!.Anim!.Color);
        Assert.Equal(cold, feeling.shiver!.ActiveInHierarchy);
        Assert.Equal(!cold, feeling.sweat!.ActiveInHierarchy);
    }

    [Fact]
    public void The_reading_is_always_in_the_cold_or_the_hot_band_and_is_handed_to_the_thermostat()
    {
        using var f = SummerSceneFixture.Open();
        var piece = f.Get<Summer4_1>();
        var t = piece.data!.Sheet.temperature;
        var seen = new HashSet<int>();
        // The upper ends are exclusive: with bounds of 10 and 30 the allowed readings would be 10
        // to 14 and 25 to 29. If those ten values are equally likely, 400 draws practically cannot
        // miss the two outermost ones asserted below.
        for (var i = 0; i < 400; i++) seen.Add(piece.GetRandomTemperature());
        Assert.All(seen, v => Assert.True((v >= t.temperature_min && v < t.temperature_min + 5) || (v >= t.temperature_max - 5 && v < t.temperature_max), $"{v}"));
        Assert.Contains(t.temperature_min, seen);
        Assert.Contains(t.temperature_max - 1, seen);
        Assert.DoesNotContain(t.temperature_proper, seen);

        f.Start<Summer4_1>();
        // The asserts read through the reference fetched before the start, so they rely on the
        // start running that same instance.
        Assert.Equal(piece.CurrentTemperature, piece.data.CurrentTemperature);
        Assert.Equal($"4_1_a_airnum_{piece.CurrentTemperature}", piece.airConditioner!.Anim!.Skeleton.FindSlot("spots_0")!.AttachmentName);
        f.Until(() => f.Get<Summer4_2>().GameObject.ActiveSelf, 20f, "game 4-2");
        Assert.Equal(piece.CurrentTemperature, f.Get<Summer4_2>().CurrentTemperature);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_step_down_from_a_full_gauge_is_taken_presses_past_the_bounds_do_nothing_and_the_proper_value_must_stand()
    {
        using var f = SummerSceneFixture.Open();
        var t = f.Get<Summer4_2>().data!.Sheet.temperature;
        // The callback plants an out-of-range 99 before the piece begins, so the next assert shows
        // that it is clamped to the sheet's maximum.
        var piece = f.Start<Summer4_2>(p => p.data!.CurrentTemperature = 99);
        Assert.Equal(t.temperature_max, piece.CurrentTemperature);
        Assert.Equal(Summer4_2.ETemperatureState.Hot, piece.State);
        Assert.Equal("narr_summer_game4_08", piece.EndingNarrationKey);
        Assert.True(piece.thermometerUI!.IsFullCharged());
        f.Until(() => SituationSceneFixture.Touchable(piece.up!.UserInput), 3f, "the buttons");

        f.Tap(SituationSceneFixture.At(piece.up!));
        Assert.Equal(t.temperature_max, piece.CurrentTemperature);
        f.Tap(SituationSceneFixture.At(piece.down!));
        Assert.Equal(t.temperature_max - 1, piece.CurrentTemperature);
        Assert.Equal(t.temperature_max - 1, piece.thermometerUI.Value(), 3);
        Assert.Equal("normal", piece.down!.CurrentImageName());

        SummerPlay.SetProperTemperature(f, piece);
        Assert.Equal(Summer4_2.ETemperatureState.Proper, piece.State);
        Assert.Equal("wind_3", piece.wind!.CurrentAnimationName());
        // One step away and back before the wait is over starts the count again.
        f.Tap(SituationSceneFixture.At(piece.down));
        // One step under the proper value already counts as cold; there is no tolerance around it.
        Assert.Equal(Summer4_2.ETemperatureState.Cold, piece.State);
        f.Tap(SituationSceneFixture.At(piece.up!));
        // The count runs from the return to the proper value. With a wait of 2 s, nothing may have
        // ended at 1.6 s, and the ending must then come within 2 s more.
        f.Wait(t.correct_wait_time * 0.8f);
        Assert.False(piece.IsEnding);
        f.Until(() => piece.IsEnding, t.correct_wait_time, "the ending");
        Assert.Equal("talkjoy_3", piece.velka!.CurrentAnimationName());
        f.Until(() => f.Get<SummerEnding>().GameObject.ActiveSelf, 10f, "the ending piece");
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Without_any_sound_the_narration_gated_reading_still_hands_over_and_the_thermostat_opens_its_buttons()
    {
        using var f = SummerSceneFixture.Open();
        var piece = f.Get<Summer4_1>();
        var sound = piece.soundController!;
        // The sounds are emptied before the start, so no narration has a clip whose end could move
        // the piece on.
        sound.gameSoundData!.Clear();
        sound.expressionSoundData!.Clear();
        sound.commonSoundData!.Clear();
        f.Start<Summer4_1>();
        // 1.5 s, two silent narrations (0.2 s and 0.5 s) and the 1 s delay before the fade.
        f.Until(() => f.Get<Summer4_2>().GameObject.ActiveSelf, 6f, "game 4-2");
        var next = f.Get<Summer4_2>();
        f.Until(() => SituationSceneFixture.Touchable(next.up!.UserInput), 3f, "the buttons");
        // Missing keys are expected once the sounds are gone, so only an error with another ending
        // fails the test.
        Assert.All(f.Errors, e => Assert.EndsWith("not exist key", e));
    }
}
