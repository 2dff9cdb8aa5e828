/*
 * Tests the ride game, in which riders get into danger one after another and a tap stops them.
 * ActionQueue holds pairs of rider and action: first a shuffled round with each rider once, then
 * the extra draws. The theory inspects that queue right after the start, and the second test plays
 * a short queue through to the next cut scene. Both change the rider list and the extra count in
 * the start callback, before the queue is read.
 */
using Game.Contents.Street.Bus;
using Xunit;

namespace Game.Tests.Contents.Street.Bus;

/// <summary>
/// Rider 0 is treated apart from the others in the draws, which the theory checks separately.
/// </summary>
public class Bus2_1Tests
{
    [Theory]
    [InlineData(4, 0)]
    [InlineData(4, 3)]
    [InlineData(6, 2)]
    [InlineData(2, 4)]
    [InlineData(1, 2)]
    public void Every_rider_is_in_danger_once_then_the_extras_and_the_draws_stay_within_the_riders_and_actions(int riders, int extras)
    {
        using var f = new BusSceneFixture();
        var game = f.Start<Bus2_1>(p =>
        {
            var all = p.characterList.ToList();
            // Repeats riders when more are asked for than the scene has: with four in the list,
            // six riders become 0, 1, 2, 3, 0, 1.
            p.characterList = Enumerable.Range(0, riders).Select(i => all[i % all.Count]).ToList();
            p.data!.sheet.in_bus.random_count = extras;
        });
        var queue = game.ActionQueue.ToList();
        Assert.Equal(riders + extras, queue.Count);
        var shuffled = queue.Take(riders).ToList();
        // Sorted, the first round must be exactly 0 to riders - 1, so nobody is left out or drawn
        // twice.
        Assert.Equal(Enumerable.Range(0, riders), shuffled.Select(r => r.characterIndex).OrderBy(i => i));
        Assert.Contains(shuffled.Single(r => r.characterIndex == 0).actionIndex, new[] { 1, 2 });
        Assert.All(queue, r => Assert.InRange(r.actionIndex, 0, Bus2_1.ACTION_COUNT - 1));
        // Riders 1 to 3 do three different things.
        var firstThree = shuffled.Where(r => r.characterIndex is >= 1 and <= 3).Select(r => r.actionIndex).ToList();
        Assert.Equal(firstThree.Count, firstThree.Distinct().Count());
        // Extras leave out rider 0 as long as there is someone else: with 4 riders they fall on 1
        // to 3. A lone rider has to take them all.
        foreach (var extra in queue.Skip(riders))
            if (riders > 1) Assert.InRange(extra.characterIndex, 1, riders - 1);
            else Assert.Equal(0, extra.characterIndex);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_lone_rider_with_extra_dangers_is_stopped_each_time_and_the_ride_ends_at_the_stop()
    {
        using var f = new BusSceneFixture();
        var game = f.Start<Bus2_1>(p =>
        {
            p.characterList = p.characterList.Take(1).ToList();
            p.data!.sheet.in_bus.random_count = 2;
        });
        // One rider plus two extras makes three dangers, and the third tap must fill the gauge.
        for (var i = 0; i < 3; i++)
        {
            f.Until(() => game.DangerCharacterIndex == 0, 15f, "a danger");
            f.Tap(BusSceneFixture.Body(game.characterList[0]));
        }
        Assert.True(game.sliderUI!.IsFullCharged());
        f.Until(() => f.Active<Bus2_2>(), 20f, "the cut scene");
        // The bus has come to a halt by the time the cut scene is active.
        Assert.True(game.bgMover!.CurrentMovementSpeed <= 0f);
        Assert.Empty(f.Errors);
    }
}
