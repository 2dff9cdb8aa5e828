/*
 * Exercises InputScript, which parses lines of timed pointer and key events and plays them into a
 * world's input. The caller passes the elapsed time to Feed before running each frame, and that
 * frame then sees the events that have come due. Positions are written in design units and turned
 * by ToScreen into screen pixels counted from the bottom. Parsing is strict: a bad line throws a
 * FormatException instead of being skipped.
 */
using System.Numerics;
using Engine.Input;
using Engine.Runtime;

namespace Engine.Tests.Runtime;

public class InputScriptTests
{
    [Fact]
    public void Script_events_reach_the_input_at_their_times_in_screen_pixels()
    {
        using var t = new TestWorld(0.1f);
        var script = InputScript.Parse("""
            # press in the middle, drag right, let go
            0.15 down 640 360
            0.25 move 700 300
            0.35 up 700 300
            0.35 key-down Escape
            """);
        var log = new List<string>();
        var elapsed = 0.0;
        for (var i = 0; i < 7; i++)
        {
            // Feed has to come before Frame for the frame to see the event. The press at 0.15 is
            // not yet due at 0.1, so it arrives on the third pass, at about 0.2.
            script.Feed(t.World, elapsed);
            t.Runner.Frame();
            elapsed += 0.1;
            var input = t.World.Input;
            if (input.GetMouseButtonDown(0)) log.Add($"down {input.PointerPosition}");
            if (input.TouchCount > 0 && input.GetTouch(0).Phase == TouchPhase.Moved) log.Add($"moved {input.PointerPosition}");
            if (input.GetMouseButtonUp(0)) log.Add($"up {input.PointerPosition}");
            if (input.GetKeyDown(Key.Escape)) log.Add("escape");
        }
        // Top-left design pixels: y 300 from the top is 420 from the bottom.
        Assert.Equal(["down <640, 360>", "moved <700, 420>", "up <700, 420>", "escape"], log);
        Assert.True(script.Finished);
    }

    [Fact]
    public void A_slow_frame_does_not_merge_later_events_into_a_press()
    {
        using var t = new TestWorld(0.1f);
        var script = InputScript.Parse("0.1 down 640 360\n0.2 move 700 360\n0.3 up 700 360");
        var log = new List<string>();
        var elapsed = 0.0;
        for (var i = 0; i < 4; i++)
        {
            elapsed = i == 0 ? 1.0 : elapsed + 0.1; // the first frame comes late: everything is due at once
            script.Feed(t.World, elapsed);
            t.Runner.Frame();
            var input = t.World.Input;
            if (input.GetMouseButtonDown(0)) log.Add($"down {input.PointerPosition.X}");
            if (input.GetMouseButtonUp(0)) log.Add($"up {input.PointerPosition.X}");
        }
        // All three events are due at 1.0, yet the press keeps its own position of 640 and the
        // release shows in a later frame at 700.
        Assert.Equal(["down 640", "up 700"], log);
    }

    [Fact]
    public void Bottom_left_origin_and_screen_scaling_apply()
    {
        var script = InputScript.Parse("origin bottom-left\n0 down 1280 720");
        // The design area is 1280 by 720, so its far corner scales by 1.5 to 1920 by 1080. With
        // the default top-left origin, y 0 becomes the full height, 540.
        Assert.Equal(new Vector2(1920, 1080), script.ToScreen(script.Entries[0].DesignPosition, 1920, 1080));
        var topLeft = InputScript.Parse("0 down 0 0");
        Assert.Equal(new Vector2(0, 540), topLeft.ToScreen(topLeft.Entries[0].DesignPosition, 960, 540));
    }

    [Theory]
    [InlineData("x down 1 2", "line 1")]
    [InlineData("0.5 down 1", "line 1")]
    [InlineData("\n0.5 jump 1 2", "line 2")]
    [InlineData("1 up 0 0\n0.5 down 0 0", "back")]
    [InlineData("0 key-down Hyper", "key")]
    [InlineData("origin middle", "origin")]
    // A time that is not a number compares false with everything: it would hold back every later event.
    [InlineData("0.1 down 1 2\nNaN up 1 2\n0.3 down 1 2", "line 2")]
    [InlineData("0.1 down 1 2\n\nInfinity up 1 2", "line 3")]
    [InlineData("-Infinity up 1 2", "line 1")]
    [InlineData("0.1 down NaN 2", "line 1")]
    [InlineData("0.1 move 1 Infinity", "line 1")]
    public void Bad_lines_are_refused_with_their_line_number(string text, string mention)
    {
        var ex = Assert.Throws<FormatException>(() => InputScript.Parse(text));
        Assert.Contains(mention, ex.Message);
    }
}
