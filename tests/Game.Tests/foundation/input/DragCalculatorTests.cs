/*
 * Checks the drag meter that Util.Instance.GenerateDragCalculator puts on a child object: path
 * length, elapsed time, start and stop, and naming. Pointer moves are fed through the scene's
 * runner and a frame is run after them, so the running meter samples the new position before it is
 * read. StartCalculator comes before the moves that are to count, and StopCalculator clears what
 * was measured.
 */
using System.Numerics;
using Engine.Core;
using Norva;

namespace Game.Tests.foundation.input;

public class DragCalculatorTests
{
    [Fact]
    public void A_drag_out_and_back_measures_the_whole_path()
    {
        using var s = new TouchScene();
        var meter = Util.Instance.GenerateDragCalculator(new GameObject(s.World, "Game"));
        s.Runner.PointerMove(Vector2.Zero);
        s.Runner.PointerDown(Vector2.Zero);
        s.Runner.Frame();
        meter.StartCalculator(s.Manager.GetInputWorldPosition());

        // The steps are 1 + 1 + 1 + 1.5 + 1.5 = 6, while start and end coincide, so a meter taking
        // the straight distance would give 0.
        foreach (var x in new[] { 1f, 2f, 3f, 1.5f, 0f })
        {
            s.Runner.PointerMove(new Vector2(x, 0));
            s.Runner.Frame();
        }

        Assert.Equal(6f, meter.GetDragDistance(), 3);
        Assert.Equal(6f, meter.dragDistance, 3);
    }

    [Fact]
    public void Starting_again_while_running_changes_nothing_and_a_stop_zeroes_both_measures()
    {
        using var s = new TouchScene(step: 0.1f);
        var meter = Util.Instance.GenerateDragCalculator(new GameObject(s.World, "Game"));
        s.Runner.PointerMove(Vector2.Zero);
        s.Runner.Frame();
        meter.StartCalculator(Vector3.Zero);
        s.Runner.PointerMove(new Vector2(2, 0));
        s.Runner.RunFrames(3);

        // The second start names a point 3 units from the pointer. If it took effect, the 2 units
        // and the 300 ms of three 0.1 s frames would be lost or altered.
        meter.StartCalculator(new Vector3(5, 0, 0));
        var afterRestart = (meter.GetDragDistance(), meter.GetDragDuration());
        meter.StopCalculator();

        Assert.Equal(2f, afterRestart.Item1, 3);
        Assert.Equal(300f, afterRestart.Item2, 0);
        Assert.False(meter.IsRunning);
        Assert.Equal(0f, meter.GetDragDistance());
        Assert.Equal(0f, meter.GetDragDuration());
    }

    [Fact]
    public void The_duration_is_whole_real_milliseconds_and_runs_on_while_the_game_is_paused()
    {
        using var s = new TouchScene(step: 0.1f);
        var meter = Util.Instance.GenerateDragCalculator(new GameObject(s.World, "Game"));
        meter.StartCalculator(Vector3.Zero);   // at once, before the meter's first frame
        s.World.Time.TimeScale = 0;
        s.Runner.RunFrames(5);
        // Five frames give 500 ms and this one 25.5 ms. The expected 525 shows the fraction is cut
        // off, since rounding up would give 526.
        s.Runner.Step = 0.0255f;
        s.Runner.Frame();

        Assert.Equal(525f, meter.GetDragDuration());
    }

    [Fact]
    public void The_meter_is_made_on_a_named_child_of_the_parent()
    {
        using var s = new TouchScene();
        var parent = new GameObject(s.World, "Game");

        var byDefault = Util.Instance.GenerateDragCalculator(parent);
        var named = Util.Instance.GenerateDragCalculator(parent, "Pump");

        Assert.Equal(new[] { "DragDistanceCalculator", "Pump" }, parent.Transform.Children.Select(c => c.GameObject.Name).ToArray());
        // The returned component must be the one sitting on the first child, not a second
        // instance.
        Assert.Same(byDefault, parent.Transform.GetChild(0).GameObject.GetComponent<DragCalculator>());
        Assert.False(named.IsRunning);
    }
}
