using Tests.Shared;
using System.Collections;
using Engine.Core;
using Engine.Scheduling;

namespace Engine.Tests.Scheduling;

/// <summary>
/// A routine that waits again and again with pooled waits allocates nothing once warmed up; the control case (a
/// new wait per yield) must allocate, which proves the measurement sees allocations. Pooled waits handed out
/// again keep the timing of the routine that yielded them first.
/// </summary>
public class PooledWaitTests
{
    sealed class Host : Behaviour { }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Waiting_in_a_loop_with_pooled_waits_allocates_nothing(bool pooled, bool mustAllocate)
    {
        using var t = new TestWorld(0.1f);
        var host = new GameObject(t.World, "host").AddComponent<Host>();
        var laps = 0;
        IEnumerator Loop()
        {
            while (true)
            {
                yield return pooled ? WaitForSeconds.Pooled(0.2f) : new WaitForSeconds(0.2f);
                laps++;
            }
        }
        host.StartCoroutine(Loop());
        t.Runner.RunFrames(10);

        var allocated = Allocations.Quietest(() => t.Runner.RunFrames(10)); // four windows of ten frames

        Assert.InRange(laps, 20, 26);
        if (mustAllocate) Assert.True(allocated > 0);
        else Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_pooled_wait_handed_out_again_does_not_move_the_first_routines_resume()
    {
        using var t = new TestWorld(0.1f);
        var host = new GameObject(t.World, "host").AddComponent<Host>();
        var resumed = new Dictionary<string, int>();
        IEnumerator Wait(string name, float seconds)
        {
            yield return WaitForSeconds.Pooled(seconds);
            resumed[name] = t.World.Time.FrameCount;
        }
        host.StartCoroutine(Wait("long", 0.5f));
        // Very likely gets the instance the first routine yielded, with another length.
        host.StartCoroutine(Wait("short", 0.1f));
        t.Runner.RunFrames(8);

        Assert.Equal(1, resumed["short"]);
        Assert.Equal(5, resumed["long"]);
    }
}
