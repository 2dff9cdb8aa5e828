/*
 * Checks a SmoothSlider gauge against the Slider it drives. The gauge's Value() is the target and
 * moves in the call itself, while the widget's Value is what is shown and catches up as frames
 * run. Most tests build a Rig, which owns the world, sets the gauge up and logs its full event,
 * then charge or drain the gauge and step the world through T.Runner. Simulated time moves only
 * through that runner, so a check made before it sees the state the call itself left.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Framework;
using Xunit;

namespace Game.Tests.Framework;

public class SmoothSliderTests
{
    sealed class Rig : IDisposable
    {
        public readonly GameTestWorld T;
        public readonly SmoothSlider Gauge;
        public readonly Slider Widget;
        /// <summary>
        /// Shared by the full handler and the callbacks the tests add, so a check for an empty or
        /// single log covers both kinds of event.
        /// </summary>
        public readonly List<string> Log = new();

        public Rig(float max = 10f, float step = 1f / 30f)
        {
            T = new GameTestWorld(step);
            var go = RectTransform.NewObject(T.World, "Gauge");
            Widget = go.AddComponent<Slider>();
            Gauge = go.AddComponent<SmoothSlider>();
            // Init comes before any progress because it gives the gauge its maximum; the full
            // handler is hooked up here too, so a test's first charge can already be logged.
            Gauge.Init(max);
            Gauge.OnFullCharged += () => Log.Add($"full@{T.World.Time.FrameCount}");
        }

        public void Dispose() => T.Dispose();
    }

    /// <summary>A game that sets its gauge up in its own creation hook, as several games do.</summary>
    public sealed class GaugeOwner : Behaviour
    {
        public SmoothSlider? gauge;
        protected override void Awake()
        {
            // This dereferences the field, so gauge must be assigned before the owner's object
            // becomes active.
            gauge!.Init(5f);
            gauge.SetProgress(2f);
        }
    }

    [Fact]
    public void A_game_may_set_its_gauge_up_before_the_gauge_itself_was_created()
    {
        using var t = new GameTestWorld();
        var piece = new GameObject(t.World, "Game");
        // Kept inactive while it is put together: the owner's Awake needs its gauge field, which
        // is filled only after the gauge child exists.
        piece.SetActive(false);
        var owner = piece.AddComponent<GaugeOwner>();
        var go = RectTransform.NewObject(t.World, "Gauge", piece.Transform);
        var widget = go.AddComponent<Slider>();
        owner.gauge = go.AddComponent<SmoothSlider>();

        piece.SetActive(true);

        Assert.Equal(5f, widget.MaxValue, 4);
        Assert.Equal(2f, widget.Value, 4);
        // The ratio is target over maximum: 2 / 5 = 0.4.
        Assert.Equal(0.4f, owner.gauge.GetChargedRatio(), 4);
    }

    [Fact]
    public void Target_moves_at_once_and_the_shown_value_follows_over_the_time()
    {
        using var r = new Rig();
        r.Gauge.AddProgress(4f);
        Assert.Equal(4f, r.Gauge.Value(), 4);
        Assert.Equal(0.4f, r.Gauge.GetChargedRatio(), 4);
        // No frame has run yet, so the shown value still lags behind the target of 4.
        Assert.True(r.Widget.Value < 4f);
        r.T.Runner.RunSeconds(0.2f);
        // Part of the way after 0.2 s; by 0.4 s in all it must have arrived, which puts the
        // default charge time between the two.
        Assert.InRange(r.Widget.Value, 0.5f, 3.9f);
        r.T.Runner.RunSeconds(0.2f);
        Assert.Equal(4f, r.Widget.Value, 4);
        Assert.Empty(r.Log);
    }

    [Fact]
    public void Ratio_event_fires_in_the_frame_of_the_call_that_passes_it_and_never_again()
    {
        using var r = new Rig();
        r.Gauge.AddEvent(0.5f, () => r.Log.Add($"half@{r.T.World.Time.FrameCount}"));
        // 4 of 10 is a ratio of 0.4, short of the 0.5 mark, so even a finished charge raises
        // nothing.
        r.Gauge.AddProgress(4f);
        r.T.Runner.RunSeconds(0.5f);
        Assert.Empty(r.Log);
        // Read before the call: the callback logs the same frame number only if it runs inside
        // AddProgress, when the target reaches 6 (ratio 0.6), and not when the shown value gets
        // there.
        var frame = r.T.World.Time.FrameCount;
        r.Gauge.AddProgress(2f);
        Assert.Equal(new[] { $"half@{frame}" }, r.Log);
        r.T.Runner.RunSeconds(0.5f);
        // The target goes to 7, still past the mark, and must not raise the event a second time.
        r.Gauge.AddProgress(1f);
        r.T.Runner.RunSeconds(0.5f);
        Assert.Single(r.Log);
    }

    [Fact]
    public void Events_are_keyed_by_ratio_and_callback_pair()
    {
        using var r = new Rig();
        Action a = () => r.Log.Add("a");
        Action b = () => r.Log.Add("b");
        // "0.1" + "1x" and "0.11" + "x" would share a text key; the pair keeps them apart.
        r.Gauge.AddEvent(0.1f, a);
        // The same ratio with the same callback adds no second entry; a change in either one does,
        // which leaves three.
        r.Gauge.AddEvent(0.1f, a);
        r.Gauge.AddEvent(0.1f, b);
        r.Gauge.AddEvent(0.11f, a);
        Assert.Equal(3, r.Gauge.Events.Count);
        // A charge time of 0; the target ratio of 2 / 10 = 0.2 passes both 0.1 and 0.11 in one
        // call.
        r.Gauge.AddProgress(2f, 0f);
        Assert.Equal(new[] { "a", "b", "a" }, r.Log);
    }

    [Fact]
    public void Overfilling_raises_full_once_and_locks()
    {
        using var r = new Rig();
        r.Gauge.AddProgress(4f);
        r.T.Runner.RunSeconds(0.5f);
        r.Gauge.AddProgress(15f);
        // The target is not clamped here: 4 + 15 = 19, while the shown value stops at the maximum
        // of 10.
        Assert.Equal(19f, r.Gauge.Value(), 4);
        Assert.True(r.Gauge.IsFullCharged());
        r.T.Runner.RunSeconds(1f);
        Assert.Equal(10f, r.Widget.Value, 4);
        Assert.Single(r.Log);
        // Once full and locked, the gauge ignores charges in both directions. Had these two been
        // applied, the target would read 19 - 3 + 2 = 18.
        r.Gauge.AddProgress(-3f);
        r.Gauge.AddProgress(2f);
        r.T.Runner.RunSeconds(1f);
        Assert.Equal(19f, r.Gauge.Value(), 4);
        Assert.Single(r.Log);
    }

    // A thermometer follows a set temperature up to its top and back down: its scene turns the lock off.
    [Theory]
    [InlineData(false, 0f, 29f, 29f)]
    [InlineData(true, 0f, 30f, 30f)]
    [InlineData(false, 18f, 29f, 29f)]   // a thermometer scale that starts at 18 degrees
    public void An_unlocked_full_gauge_gives_points_back_and_fills_again(bool locked, float min, float afterDown, float shownAfterDown)
    {
        using var r = new Rig(max: 30f);
        r.Widget.MinValue = min;
        r.Gauge.lockWhenFullCharged = locked;
        // Reaches the top directly and logs the first full event, before the lock setting makes
        // any difference.
        r.Gauge.SetProgress(30f);
        r.Gauge.AddProgress(-1f);
        r.T.Runner.RunSeconds(0.5f);
        Assert.Equal(afterDown, r.Gauge.Value(), 4);
        Assert.Equal(shownAfterDown, r.Widget.Value, 4);
        // True only in the locked row, where the -1 was ignored and the target stayed at 30; the
        // unlocked rows stand at 29 and are no longer full.
        Assert.Equal(afterDown >= 30f, r.Gauge.IsFullCharged());

        r.Gauge.AddProgress(1f);
        r.T.Runner.RunSeconds(0.5f);
        Assert.Equal(30f, r.Widget.Value, 4);
        // SetProgress at the top, then (unlocked only) the climb back to it.
        Assert.Equal(locked ? 1 : 2, r.Log.Count);
    }

    [Fact]
    public void Draining_lowers_the_shown_value_and_raises_nothing()
    {
        using var r = new Rig();
        r.Gauge.AddEvent(0.05f, () => r.Log.Add("event"));
        // 5 of 10 is far past the 0.05 mark, yet a value that is set rather than added raises no
        // ratio event; the empty log at the end depends on that.
        r.Gauge.SetProgress(5f);
        r.Gauge.AddProgress(-3f);
        r.T.Runner.RunSeconds(0.15f);
        // Strictly between the target of 2 and the start of 5, so the drain is gradual and not a
        // jump.
        Assert.InRange(r.Widget.Value, 2.01f, 4.99f);
        r.T.Runner.RunSeconds(0.3f);
        Assert.Equal(2f, r.Widget.Value, 4);
        Assert.Empty(r.Log);
    }

    [Theory]
    [InlineData(12f, 10f, true)]
    [InlineData(10f, 10f, true)]
    [InlineData(-1f, 0f, false)]
    [InlineData(3f, 3f, false)]
    public void SetProgress_clamps_and_raises_full_at_the_maximum(float value, float expected, bool full)
    {
        using var r = new Rig();
        r.Gauge.AddEvent(0.1f, () => r.Log.Add("event"));
        r.Gauge.SetProgress(value);
        Assert.Equal(expected, r.Gauge.Value(), 4);
        // No frame has run, so SetProgress moves the shown value at once, unlike AddProgress.
        Assert.Equal(expected, r.Widget.Value, 4);
        Assert.Equal(full ? 1 : 0, r.Log.Count(l => l.StartsWith("full")));
        Assert.DoesNotContain("event", r.Log);
    }

    [Fact]
    public void ResetValue_starts_again_from_zero_under_a_new_maximum()
    {
        using var r = new Rig();
        r.Gauge.AddProgress(6f);
        r.T.Runner.RunSeconds(0.5f);
        // The maximum is changed on the widget, not through Init, and the gauge has to pick it up:
        // 1 / 4 = 0.25 below, where the old maximum would give 0.1.
        r.Widget.MaxValue = 4f;
        r.Gauge.ResetValue();
        r.Gauge.AddProgress(1f);
        r.T.Runner.RunSeconds(0.5f);
        Assert.Equal(1f, r.Gauge.Value(), 4);
        Assert.Equal(1f, r.Widget.Value, 4);
        Assert.Equal(0.25f, r.Gauge.GetChargedRatio(), 4);
    }

    // Many small charges under frame times that do not divide the charge time: the float sums of the steps
    // end just short of the target, and the full event must still come exactly once.
    [Theory]
    [InlineData(1f, 0.1f, 10, 1f / 7f, 0.3f)]
    [InlineData(1f, 0.1f, 10, 0.037f, 0.3f)]
    [InlineData(3f, 0.3f, 10, 1f / 30f, 0.25f)]
    [InlineData(10f, 1f / 3f, 30, 1f / 60f, 0.3f)]
    [InlineData(7f, 0.7f, 10, 0.013f, 1f)]
    [InlineData(1f, 0.1f, 10, 1f / 30f, 0f)]
    public void Full_event_fires_once_when_small_charges_fill_the_gauge(float max, float add, int count, float step, float time)
    {
        using var r = new Rig(max, step);
        r.Gauge.AddEvent(1f, () => r.Log.Add("ratio1"));
        for (var i = 0; i < count; i++)
        {
            r.Gauge.AddProgress(add, time);
            // The extra 0.1 s lets each charge finish before the next one starts; overlapping
            // charges have their own test.
            r.T.Runner.RunSeconds(time + 0.1f);
        }
        r.T.Runner.RunSeconds(1f);
        Assert.True(r.Gauge.IsFullCharged());
        Assert.Equal(max, r.Widget.Value, 4);
        Assert.Equal(1, r.Log.Count(l => l.StartsWith("full")));
        Assert.Contains("ratio1", r.Log);
    }

    [Theory]
    [InlineData(1f / 7f)]
    [InlineData(0.037f)]
    public void Overlapping_charges_end_at_the_target(float step)
    {
        using var r = new Rig(10f, step);
        // Each charge lasts 0.5 s and the next starts one frame later, at most 1/7 s, so all three
        // overlap. Their sum, 3 + 3 + 4, is exactly the maximum.
        r.Gauge.AddProgress(3f, 0.5f);
        r.T.Runner.Frame();
        r.Gauge.AddProgress(3f, 0.5f);
        r.T.Runner.Frame();
        r.Gauge.AddProgress(4f, 0.5f);
        r.T.Runner.RunSeconds(2f);
        Assert.Equal(10f, r.Widget.Value, 4);
        Assert.Equal(1, r.Log.Count(l => l.StartsWith("full")));
    }
}
