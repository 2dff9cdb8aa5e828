/*
 * Checks the balloon-rubbing piece LostChild3_1 and the keypad piece LostChild3_2 by playing them
 * in a loaded lost-child scene. The tests start a piece through the fixture, wait until it accepts
 * input, touch it at positions taken from LostChildScene where the rule needs it, and then read
 * the piece's state. Rub clears the balloon, and Keypad opens the phone with a chosen number or
 * with none. The number drawn in the first piece has to arrive in the second, so one test follows
 * it across the hand-over.
 */
using System.Numerics;
using Game.Contents.Mart.Lostchild;
using Game.Framework;
using Xunit;
using static Game.Tests.Contents.ContentPlay;

namespace Game.Tests.Contents.Mart.Lostchild;

public class LostChild3Tests
{
    /// <summary>
    /// Strokes start 0.2 above the layer's lower edge, climb 0.6 at a time and overshoot both sides
    /// by 0.3. For a layer 3 high the offsets from the centre are -1.3, -0.7, -0.1, 0.5, 1.1 and
    /// 1.7, as the limit is 1.8. A second pass takes what is left, and both loops stop once the
    /// book is complete.
    /// </summary>
    static void Rub(LostChildSceneFixture f, SketchBook book)
    {
        var half = LostChildScene.ScratchSize / 2f;
        var c = LostChildScene.BalloonAt;
        for (var pass = 0; pass < 2 && !book.IsComplete; pass++)
            for (var y = c.Y - half.Y + 0.2f; y <= c.Y + half.Y + 0.3f && !book.IsComplete; y += 0.6f)
                f.Drag(new Vector2(c.X - half.X - 0.3f, y), new Vector2(c.X + half.X + 0.3f, y), 30);
    }

    [Fact]
    public void Reached_by_a_skip_past_the_help_game_the_number_game_prepares_itself_and_can_be_rubbed_clean()
    {
        using var f = new LostChildSceneFixture();
        var help = f.Start<LostChild2_1>();
        // The skip passes over the help game's ending, which would have prepared the number game.
        help.NextGame(0f);
        var number = f.Get<LostChild3_1>();
        f.Until(() => number.IsGameStart, 20f, "the balloon to rub");
        Assert.True(number.IsPrepared);
        Assert.True(number.rubHint!.ActiveInHierarchy);
        // Beside the word, a hand rubbing to and fro across the cover.
        var hand = number.rubHint.GetComponentInChildren<Guide_HandRub>()!;
        var seen = new List<float>();
        // Twenty samples 0.1 s apart span two seconds, so the gap between the smallest and largest
        // X tells a sweeping hand from a still one.
        for (var i = 0; i < 20; i++)
        {
            f.T.Runner.RunSeconds(0.1f);
            seen.Add(hand.icon!.Transform.Position.X);
        }
        Assert.True(hand.icon!.ActiveInHierarchy);
        Assert.True(seen.Max() - seen.Min() > 2f, $"the hand moved {seen.Max() - seen.Min():0.00} across the balloon");
        Rub(f, number.talkSketchBook!);
        Assert.True(number.talkSketchBook!.IsComplete);
        // Once the number shows, "rub!" has done its job and goes while the balloon is still on screen.
        f.Until(() => !number.IsGameStart, 20f, "the number found");
        Assert.True(f.Active<LostChild3_1>());
        Assert.False(number.rubHint.ActiveInHierarchy);
        f.Until(() => f.Active<LostChild3_2>(), 20f, "the calling game");
        // The keypad must hold the very number the balloon revealed, even though the skip came
        // before the number was prepared.
        Assert.Equal(number.SelectedNumberInfo!.data, f.Get<LostChild3_2>().Number);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void The_balloon_left_alone_or_only_tapped_stays_covered_and_the_game_waits()
    {
        using var f = new LostChildSceneFixture();
        var number = f.Start<LostChild3_1>();
        f.Until(() => number.IsGameStart, 20f, "the balloon to rub");
        f.Wait(20f);
        // The taps land on the centre and 1.5 units to its right. Each may clear a little of the
        // cover, so the check below allows progress up to half rather than none.
        f.Tap(LostChildScene.BalloonAt);
        f.Tap(LostChildScene.BalloonAt + new Vector2(1.5f, 0f));
        f.Wait(10f);
        var book = number.talkSketchBook!;
        Assert.False(book.IsComplete);
        Assert.True(book.eraseProgress < 0.5f, $"cleared {book.eraseProgress:P0} without a rub");
        Assert.True(f.Active<LostChild3_1>());
        Assert.False(f.Active<LostChild3_2>());
    }

    /// <summary>
    /// With null digits SetNumInfo is not called at all, which leaves the piece to its own number.
    /// The first number key becoming touchable is taken as the sign that the keypad is open.
    /// </summary>
    static LostChild3_2 Keypad(LostChildSceneFixture f, string? digits)
    {
        var call = f.Start<LostChild3_2>(p => { if (digits != null) p.SetNumInfo(new LostChild3_1.NumberInfo { idx = 1, data = digits }); });
        f.Until(() => Touchable(call.numBtns[0].UserInput), 10f, "the keypad");
        return call;
    }

    [Fact]
    public void A_wrong_key_or_an_early_call_changes_nothing_and_after_the_last_digit_only_call_goes_on()
    {
        using var f = new LostChildSceneFixture();
        var call = Keypad(f, "4772");
        // The number begins with 4, so 1 is a wrong digit, while call and star come too early. The
        // index staying at 0 shows that none of them counted as a digit.
        f.Tap(LostChildScene.KeyAt("1"));
        f.Tap(LostChildScene.KeyAt(LostChild3_2.CALL_BUTTON));
        f.Tap(LostChildScene.KeyAt("star"));
        Assert.Equal(0, call.curNumIdx);
        // The doubled 7 also checks that the same key pressed twice in a row counts as two digits.
        foreach (var d in "4772") f.Tap(LostChildScene.KeyAt(d.ToString()));
        Assert.Equal(4, call.curNumIdx);
        Assert.True(call.IsSuccess);
        // A digit after the last one must not end the piece, even though 2 was the right key a
        // moment ago.
        f.Tap(LostChildScene.KeyAt("2"));
        Assert.False(call.IsEnded);
        f.Tap(LostChildScene.KeyAt(LostChild3_2.CALL_BUTTON));
        Assert.True(call.IsEnded);
        f.Until(() => f.Active<LostChildEnding1>(), 20f, "the parents");
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void The_key_to_press_next_is_lit_on_the_phone_digit_by_digit_then_the_call_key()
    {
        using var f = new LostChildSceneFixture();
        var call = Keypad(f, "4772");
        // The non-digit keys are in the list too, so comparing with a single name also proves that
        // no other key is lit beside it.
        var keys = call.numBtns.Append(call.callBtn!).Append(call.endBtn!).Append(call.starBtn!).Append(call.sharpBtn!).ToList();
        List<string> Lit() => keys.Where(k => k.Transform.Find("Lit")!.GameObject.ActiveInHierarchy).Select(k => k.GameObject.Name).ToList();
        Assert.Equal(new[] { "4" }, Lit());
        f.Tap(LostChildScene.KeyAt("1"));
        Assert.Equal(new[] { "4" }, Lit());
        // Each pair holds the key to press and the key that must be lit afterwards. The first 7
        // leaves 7 lit for its twin, the second moves the light to 2, and the final 2 moves it to
        // the call key.
        foreach (var (d, next) in new[] { ('4', "7"), ('7', "7"), ('7', "2"), ('2', LostChild3_2.CALL_BUTTON) })
        {
            f.Tap(LostChildScene.KeyAt(d.ToString()));
            Assert.Equal(new[] { next }, Lit());
        }
        f.Tap(LostChildScene.KeyAt(LostChild3_2.CALL_BUTTON));
        Assert.Empty(Lit());
    }

    [Fact]
    public void A_number_longer_than_the_phone_screen_dials_to_the_end_showing_what_fits()
    {
        using var f = new LostChildSceneFixture();
        var digits = "01234567890123";
        // Guards the premise: if the screen ever held 14 digits or more, this number would no
        // longer overflow it and the test would prove nothing.
        Assert.True(digits.Length > LostChildScene.SCREEN_DIGITS);
        var call = Keypad(f, digits);
        foreach (var d in digits) f.Tap(LostChildScene.KeyAt(d.ToString()));
        Assert.True(call.IsSuccess);
        // Each place on the screen shows a digit although more were dialled than fit.
        Assert.All(call.numberSRrs, sr => Assert.NotNull(sr.Sprite));
        f.Tap(LostChildScene.KeyAt(LostChild3_2.CALL_BUTTON));
        Assert.True(call.IsEnded);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Without_a_handed_number_the_keypad_dials_the_fallback()
    {
        using var f = new LostChildSceneFixture();
        var call = Keypad(f, null);
        Assert.Equal(LostChild3_2.FALLBACK_NUMBER, call.Number);
    }
}
