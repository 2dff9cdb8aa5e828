/*
 * Tests the game in which friends joke in turn and a tap on the joker calms it and scores a point.
 * The order of jokes is fixed at the start from the gauge count, so a test that wants another
 * count replaces the data in the callback of Start. The other tests wait for a joke, tap friends
 * and read the piece's counters, or switch the piece off to see that its listeners go.
 */
using Game.Contents.Park.Playground;
using Xunit;

namespace Game.Tests.Contents.Park.Playground;

public class PlayGround3_1Tests
{
    /// <summary>
    /// Reads the animation rather than isJokePlay, so a joke counts only when it is seen on screen.
    /// </summary>
    static bool Jokes(PlayGround3_1.Friend friend) => friend.norvaObj!.CurrentAnimationName().StartsWith("joke");

    [Theory]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(8)]
    public void Every_friend_jokes_once_in_the_first_turns_and_the_rest_go_to_different_friends(int turns)
    {
        using var f = new PlayGroundSceneFixture();
        var piece = f.Start<PlayGround3_1>(p => p.data = Copy(p.data!, turns));
        var order = piece.JokeOrder;
        Assert.Equal(turns, order.Count);
        // With four friends, four distinct entries mean that each has joked once. The extra turns
        // may not repeat a friend either: 6 turns add two different friends, and 8 add all four
        // again.
        Assert.Equal(4, order.Take(4).Distinct().Count());
        Assert.Equal(turns - 4, order.Skip(4).Distinct().Count());
        Assert.Equal(turns, (int)piece.slider!.slider!.MaxValue);
    }

    /// <summary>
    /// Makes a new object instead of changing the piece's own data, which keeps its gauge count.
    /// </summary>
    static PlayGroundData Copy(PlayGroundData data, int gauge) => new() { _game3GaugeMaxCnt = gauge };

    [Fact]
    public void A_tap_on_a_calm_friend_changes_nothing_and_one_on_the_joker_calms_it_and_fills_a_point()
    {
        using var f = new PlayGroundSceneFixture();
        var piece = f.Start<PlayGround3_1>();
        PlayGround3_1.Friend? joker = null;
        f.Until(() => (joker = piece.friends.FirstOrDefault(Jokes)) != null, 15f, "a joke");
        var calm = piece.friends.First(x => x != joker);
        // The calm friend is tapped first, while the joke is running, to show that a wrong tap
        // neither scores nor stops the joker.
        f.Tap(PlayGroundSceneFixture.Body(calm.norvaObj!));
        Assert.Equal(0, piece.CorrectTaps);
        Assert.True(joker!.isJokePlay);

        f.Tap(PlayGroundSceneFixture.Body(joker.norvaObj!));
        Assert.False(joker.isJokePlay);
        Assert.Equal(1, piece.CorrectTaps);
        Assert.Equal("idie", joker.norvaObj!.CurrentAnimationName());
        Assert.False(joker.curEffectObj!.ActiveSelf);
        // Only a friend outside the swing must be back at its start spot; one in the swing is not
        // held to that position.
        if (!joker.isInSwing) Assert.Equal(joker.startSpot!.Position, joker.norvaObj.Transform.Position);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Without_its_narrations_the_last_tap_still_ends_the_game_after_exactly_the_gauge_count_of_turns()
    {
        using var f = new PlayGroundSceneFixture();
        var piece = f.Start<PlayGround3_1>(PlayGroundSceneFixture.Silence);
        var max = piece.data!.Game3GaugeMaxCnt;
        for (var turn = 0; turn < max; turn++)
        {
            PlayGround3_1.Friend? joker = null;
            // Waits for isJokePlay anew on each turn, as the last tap has cleared it. A turn too
            // few would time out here with its number.
            f.Until(() => (joker = piece.friends.FirstOrDefault(x => x.isJokePlay)) != null, 10f, $"joke {turn + 1}");
            f.Tap(PlayGroundSceneFixture.Body(joker!.norvaObj!));
        }
        // The shown gauge still animates when the next turn is asked for; the count of taps decides.
        f.Until(() => f.Get<PlayGround4_1>().GameObject.ActiveSelf, 8f, "game 4-1");
        Assert.Equal(max, piece.CorrectTaps);
        Assert.Empty(f.Faults);
    }

    [Fact]
    public void Leaving_the_game_removes_the_touch_listeners_it_added()
    {
        using var f = new PlayGroundSceneFixture();
        var piece = f.Start<PlayGround3_1>();
        var input = piece.friends[0].norvaObj!.UserInput!;
        // One listener while the game is active shows there is something to remove. Without the
        // removal, a second activation would add another and one tap could be handled twice.
        Assert.Equal(1, input.onClickEnd.ListenerCount);
        piece.GameObject.SetActive(false);
        Assert.Equal(0, input.onClickEnd.ListenerCount);
        Assert.Equal(0, input.onClickStart.ListenerCount);
    }
}
