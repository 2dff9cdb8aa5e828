/*
 * Drives the emergency call game in a real elevator scene, using injected touches and simulated
 * time. Each test builds a fixture whose first ElevatorInfo number chooses the floor row in
 * game.numbers, then usually goes through PressEmergency, which waits for the button to pulse and
 * taps it. After that the tests wait for LitDigit, since the row takes no digit until it is lit,
 * and tap on from there to the closing routine. Changes to rows or sounds have to be made before
 * the game starts, through the setUp callback or on the fixture.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Game.Contents.Mart.Elevator;
using Game.Framework;
using Norva;
using Norva.Module.Sound;
using Xunit;
using static Game.Tests.Contents.Mart.Elevator.ElevatorTouches;

namespace Game.Tests.Contents.Mart.Elevator;

public class Elevator3_1Tests
{
    /// <summary>Adds a key named <paramref name="digit"/> at the end of a digit row (before it wakes).</summary>
    static void AddKey(World w, Elevator3_1_number row, string digit)
    {
        // Keys stand 1.1 apart and are 0.9 wide, which leaves a gap of 0.2. A row with one child
        // gets the new key at x = 0, a row with two at x = 1.1.
        var at = new Vector2(row.Transform.ChildCount * 1.1f - 1.1f, 0f);
        // The object's name matters as much as the label: the row takes the figure to speak from
        // it, as the test with the name "12" shows.
        var key = ContentArt.Rect(w, digit, row.Transform, at, new Vector2(0.9f, 0.9f), ElevatorArt.Key, digit, order: 12);
        ContentArt.Touch(key, new Vector2(0.9f, 0.9f));
        key.AddComponent<NorvaObject>();
    }

    /// <summary>
    /// Returns right after the tap, when the digits need not be lit yet, so callers wait for
    /// LitDigit before they touch the row. setUp is handed to Start, the place to alter rows before
    /// the game runs.
    /// </summary>
    static Elevator3_1 PressEmergency(ElevatorSceneFixture f, Action<Elevator3_1>? setUp = null)
    {
        var game = f.Start(setUp);
        f.Until(() => ButtonPulses(f.T), 15f, "the button to pulse");
        f.Tap(At(game.emergencyBtn!));
        return game;
    }

    [Fact]
    public void The_emergency_button_works_once_and_only_once_it_pulses()
    {
        using var f = new ElevatorSceneFixture(new ElevatorInfo(1, 0));
        var game = f.Start<Elevator3_1>();
        // Tapped before any pulse, so the press has to be ignored.
        f.Tap(At(game.emergencyBtn!));
        Assert.False(game.IsPressed);
        f.Until(() => ButtonPulses(f.T), 15f, "the button to pulse");
        f.Tap(At(game.emergencyBtn!));
        Assert.True(game.IsPressed);
        Assert.False(ButtonPulses(f.T));
        Assert.Same(game.emergencyPressedSprtie, game.emergencyBtn!.GetComponent<Engine.Rendering.SpriteRenderer>()!.Sprite);
        // Destination 1 selects numbers[1]; the row of another floor has to stay hidden.
        Assert.Same(game.numbers[1], game.CurNumber);
        Assert.True(game.numbers[1].GameObject.ActiveSelf);
        Assert.False(game.numbers[0].GameObject.ActiveSelf);
        // A second press changes nothing: the narrations go on to the digits.
        f.Tap(At(game.emergencyBtn!));
        f.Until(() => LitDigit(game) != null, 15f, "the digit to light");
        // Red as the line says "the red numbers", not after it.
        Assert.True(game.LineLeft > 1f, "the digit lit only after its line");
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void The_digits_are_tapped_in_order_each_saying_its_number_and_the_call_ends_once()
    {
        using var f = new ElevatorSceneFixture(new ElevatorInfo(0, 0));
        // Counts every raise of OnAllSuccess. It is read only once the ending is active, so a
        // second raise on the way there would fail the test too.
        var ended = 0;
        var game = PressEmergency(f, g =>
        {
            // Floor "1" becomes "12" for this run.
            AddKey(f.World, g.numbers[0], "2");
            g.numbers[0].OnAllSuccess += () => ended++;
        });
        f.Until(() => LitDigit(game) != null, 15f, "the first digit");
        var row = game.CurNumber!;
        Assert.Equal(new[] { "1", "2" }, row.Digits.Select(d => d.GameObject.Name));
        // "2" is not the current digit: a tap on it does nothing.
        f.Tap(At(row.Digits[1]));
        Assert.Equal(0, row.CurActiveNumIdx);
        f.Tap(At(row.Digits[0]));
        // The narration follows the figure: "1" plays the key ending in 06 and "2" the one ending
        // in 07, both on the effect channel.
        Assert.Contains("narr_elevator_game3_06", f.Playing(EAudioType.Effect));
        Assert.Equal(1, row.CurActiveNumIdx);
        // Touch moves along with the index: the finished digit stops taking taps as the next one
        // starts.
        Assert.False(Touchable(row.Digits[0].UserInput));
        Assert.True(Touchable(row.Digits[1].UserInput));
        f.Tap(At(row.Digits[1]));
        Assert.Contains("narr_elevator_game3_07", f.Playing(EAudioType.Effect));
        Assert.True(game.IsEnding);
        f.Until(() => f.Active<ElevatorEnding>(), 20f, "the ending");
        Assert.Equal(1, ended);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void The_guide_arrow_comes_to_the_current_digit_after_five_seconds_and_a_tap_hides_it()
    {
        using var f = new ElevatorSceneFixture(new ElevatorInfo(2, 0));
        // A second key is needed so that the arrow has another digit to move to after the first
        // tap.
        var game = PressEmergency(f, g => AddKey(f.World, g.numbers[2], "4"));
        f.Until(() => LitDigit(game) != null, 15f, "the first digit");
        var row = game.CurNumber!;
        var lit = f.World.Time.Time;
        f.Until(() => row.IsGuideShown, 7f, "the arrow");
        // The clock is read only after the digit was seen lit, so the measured wait can come out
        // slightly under GUIDE_DELAY; 0.1 s is allowed for that.
        Assert.True(f.World.Time.Time - lit > Elevator3_1_number.GUIDE_DELAY - 0.1f);
        Assert.Same(row.Digits[0].Transform, row.guideArrowTween!.Transform.Parent);
        f.Tap(At(row.Digits[0]));
        Assert.False(row.IsGuideShown);
        // The wait is measured afresh from the tap, which shows that the delay restarts for each
        // digit.
        lit = f.World.Time.Time;
        f.Until(() => row.IsGuideShown, 7f, "the arrow at the next digit");
        Assert.True(f.World.Time.Time - lit > Elevator3_1_number.GUIDE_DELAY - 0.1f);
        Assert.Same(row.Digits[1].Transform, row.guideArrowTween.Transform.Parent);
        // The arrow changes parent, so its local X must be back near 0 or it would point beside
        // the new digit.
        Assert.True(MathF.Abs(row.guideArrowTween.Transform.LocalPosition.X) < 1e-4f);
    }

    [Fact]
    public void A_digit_that_is_not_one_figure_is_logged_without_a_sound_and_the_row_still_goes_on()
    {
        using var f = new ElevatorSceneFixture(new ElevatorInfo(3, 0));
        var game = PressEmergency(f, g => g.numbers[3].Transform.GetChild(0).GameObject.Name = "12");
        var logged = new List<string>();
        // Attached after the button press, so only warnings and errors from the digit stage are
        // gathered.
        f.World.Log.Written += r => { if (r.Level >= LogLevel.Warning) logged.Add(r.Message); };
        f.Until(() => LitDigit(game) != null, 15f, "the digit");
        f.Tap(At(LitDigit(game)!));
        Assert.Contains("찾을 수 없는 숫자 입니다. 12", logged);
        Assert.DoesNotContain(f.Playing(EAudioType.Effect), k => k.StartsWith("narr_elevator_game3_"));
        // The row is finished by this one tap, even though its name matched no narration.
        Assert.True(game.IsEnding);
    }

    [Fact]
    public void The_call_goes_on_when_none_of_its_narrations_can_play()
    {
        using var f = new ElevatorSceneFixture(new ElevatorInfo(0, 0));
        f.RemoveSounds(k => k.StartsWith("narr_elevator_game3_"));
        var game = PressEmergency(f);
        // The limit is 5 s instead of 15 because no narration has to be waited out.
        f.Until(() => LitDigit(game) != null, 5f, "the digit after the silent questions");
        f.Tap(At(LitDigit(game)!));
        f.Until(() => f.Active<ElevatorEnding>(), 10f, "the ending");
        // Missing keys are expected in the log here; an error of another kind still fails.
        Assert.All(f.Errors, e => Assert.EndsWith(":: not exist key", e));
    }
}
