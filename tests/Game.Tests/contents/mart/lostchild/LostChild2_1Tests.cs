/*
 * Checks the help game, in which pressing on Halvo fills a gauge measured in held time. Input
 * counts only once IsGameStart is true, so the tests wait for it, except the one that holds early
 * on purpose. The longest test presses in short bursts until the game closes itself, then follows
 * it into the number game.
 */
using Game.Contents.Mart.Lostchild;
using Norva.Module.Sound;
using Xunit;
using static Game.Tests.Contents.ContentPlay;
using static Game.Tests.Contents.Mart.Lostchild.LostChildSceneFixture;

namespace Game.Tests.Contents.Mart.Lostchild;

public class LostChild2_1Tests
{
    [Fact]
    public void Short_presses_add_up_releases_never_lower_the_gauge_and_each_threshold_voice_comes_once_in_order()
    {
        using var f = new LostChildSceneFixture();
        var piece = f.Start<LostChild2_1>();
        f.Until(() => piece.IsGameStart, 20f, "the help game to open");
        var heard = new List<string>();
        var values = new List<float>();
        // Twelve presses of 0.3 seconds cap the holding at about 3.6 seconds, so a gauge that
        // never fills ends in a failed assertion, not an endless loop.
        for (var i = 0; i < 12 && piece.IsGameStart; i++)
        {
            f.Hold(Body(piece.halvo!), 0.3f);
            values.Add(piece.CurAcqTime);
            // Recording each key only when first heard keeps the order of arrival, but a voice
            // that is repeated later is not listed twice.
            foreach (var key in f.Playing(EAudioType.Effect).Where(k => k.StartsWith("narr_missing_game2_0") && !heard.Contains(k))) heard.Add(key);
            // Skipped after the press that ends the game, when the hold state is no longer
            // checked.
            if (piece.IsGameStart) Assert.False(piece.IsGaugeHold, "released");
            // Resting between presses changes nothing.
            var before = piece.CurAcqTime;
            f.T.Runner.RunSeconds(0.5f);
            Assert.Equal(before, piece.CurAcqTime, 4);
        }
        Assert.False(piece.IsGameStart);
        Assert.True(piece.CurAcqTime >= 1f);
        // Equal to its own sorted copy means the gauge never fell between presses; equal
        // neighbours are allowed.
        Assert.Equal(values.OrderBy(v => v), values);
        Assert.Equal(new[] { "narr_missing_game2_04", "narr_missing_game2_05" }, heard);
        Assert.Equal(1, piece.GaugeLevel);
        // The guard has come: the hold hint goes.
        Assert.False(piece.gaugeBtn!.GameObject.ActiveInHierarchy);
        f.Until(() => f.Active<LostChild3_1>(), 20f, "the number game");
        Assert.True(f.Get<LostChild3_1>().IsPrepared);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void The_hold_hint_lies_on_Halvo_where_he_is_held()
    {
        using var f = new LostChildSceneFixture();
        var piece = f.Start<LostChild2_1>();
        f.Until(() => piece.IsGameStart, 20f, "the help game to open");
        var hint = At(piece.gaugeBtn!);
        var body = piece.halvo!.GetComponent<Engine.Physics.CircleCollider2D>()!;
        // Tested against Halvo's own collider, so the hint has to lie where a press can land on
        // him.
        Assert.True(body.OverlapPoint(hint), $"the hint at {hint} is off Halvo at {At(piece.halvo)}");
        Assert.True(piece.gaugeBtn!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Holding_before_the_game_opens_does_nothing()
    {
        using var f = new LostChildSceneFixture();
        var piece = f.Start<LostChild2_1>();
        // Held for a full second without waiting for the opening; the gauge must stay at exactly
        // zero.
        f.Hold(Body(piece.halvo!), 1f);
        Assert.Equal(0f, piece.CurAcqTime);
        f.Until(() => piece.IsGameStart, 20f, "the help game to open");
        f.Hold(Body(piece.halvo!), 0.5f);
        // The bound is well under the 0.5 seconds held, so a little lost time does not fail the
        // test.
        Assert.True(piece.CurAcqTime > 0.2f);
    }
}
