/*
 * Pins down the command line: which options are read, which values are refused and how the refusal
 * is worded. Parse either returns the options or throws a FormatException, so a test needs no
 * window or world. The last test covers the log level, which is chosen from a text value instead
 * of an argument.
 */
using Desktop;

namespace Desktop.Tests;

public class ProgramOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var o = ProgramOptions.Parse(["--lang", "ko", "--scene", "RenderSample", "--headless", "--frames", "12", "--seconds", "2.5",
            "--screenshot", "a.png", "--input", "in.txt", "--dump", "d.json", "--font", "f.ttf"]);
        Assert.Equal("Korean", o.LanguageName);
        Assert.Equal("RenderSample", o.Scene);
        Assert.True(o.Headless);
        Assert.Equal(12, o.Frames);
        Assert.Equal(2.5, o.Seconds!.Value, 6);
        Assert.Equal(("a.png", "in.txt", "d.json", "f.ttf"), (o.Screenshot, o.InputFile, o.DumpFile, o.FontFile));
    }

    [Fact]
    public void Timed_screenshots_are_numbered_beside_the_last_one()
    {
        var o = ProgramOptions.Parse(["--screenshot", "shots/a.png", "--screenshot-every", "1.5", "--cleared"]);
        Assert.Equal(1.5, o.ScreenshotEvery!.Value, 6);
        Assert.True(o.Cleared);
        // The number is padded to three digits and goes before the extension, with the folder
        // kept. A name without an extension gets .png, as the next check shows.
        Assert.Equal(Path.Combine("shots", "a-001.png"), ProgramOptions.TimedScreenshot(Path.Combine("shots", "a.png"), 1));
        Assert.Equal("b-012.png", ProgramOptions.TimedScreenshot("b", 12));
    }

    /// <summary>
    /// Covers an option that needs another one, a zero or negative amount, a value that is not a
    /// number, an unknown language, a missing value and an unknown option.
    /// </summary>
    [Theory]
    [InlineData("--screenshot-every", "2")]
    [InlineData("--screenshot", "a.png", "--screenshot-every", "0")]
    [InlineData("--lang", "fr")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--seconds", "-1")]
    [InlineData("--scene")]
    [InlineData("--fullscreen")]
    public void Bad_options_are_refused(params string[] args) =>
        Assert.Throws<FormatException>(() => ProgramOptions.Parse(args));

    /// <summary>
    /// The values fail in different ways: 1e309 overflows a double to infinity, NaN slips through
    /// plain comparisons, 99999999999 does not fit an int, and 2147483647 fits but is over the
    /// frame limit.
    /// </summary>
    [Theory]
    [InlineData("--seconds", "Infinity")]
    [InlineData("--seconds", "1e309")]
    [InlineData("--seconds", "NaN")]
    [InlineData("--seconds", "1e12")]
    [InlineData("--screenshot-every", "Infinity")]
    [InlineData("--screenshot-every", "1e309")]
    [InlineData("--screenshot-every", "NaN")]
    [InlineData("--screenshot-every", "1e12")]
    [InlineData("--frames", "99999999999")]
    [InlineData("--frames", "2147483647")]
    [InlineData("--window", "100000x100000")]
    [InlineData("--window", "1280x99999999999")]
    public void Endless_or_huge_numbers_are_refused_in_one_line_naming_the_option_and_its_bounds(string option, string value)
    {
        // --screenshot-every is refused without --screenshot, so the companion is added; otherwise
        // the refusal would not be about the number.
        string[] args = option == "--screenshot-every" ? ["--screenshot", "a.png", option, value] : [option, value];

        var refusal = Assert.Throws<FormatException>(() => ProgramOptions.Parse(args));

        Assert.StartsWith(option + " must be", refusal.Message);
        Assert.DoesNotContain('\n', refusal.Message);
        // Ending in a digit shows that the message closes with a bound.
        Assert.Matches(@"\d$", refusal.Message);
    }

    /// <summary>
    /// Parse throws on a refused value, so returning at all is the check. The frame limit equals
    /// the 86400-second limit at 60 frames a second.
    /// </summary>
    [Theory]
    [InlineData("--seconds", "86400")]
    [InlineData("--frames", "5184000")]
    [InlineData("--window", "8192x8192")]
    [InlineData("--window", "160x90")]
    public void The_bounds_themselves_are_taken(string option, string value) => ProgramOptions.Parse([option, value]);

    /// <summary>
    /// Case and surrounding spaces are ignored, and an unknown word falls back to Warning just as
    /// an unset value does.
    /// </summary>
    [Theory]
    [InlineData(null, Engine.Diagnostics.LogLevel.Warning)]
    [InlineData("", Engine.Diagnostics.LogLevel.Warning)]
    [InlineData("info", Engine.Diagnostics.LogLevel.Info)]
    [InlineData(" INFO ", Engine.Diagnostics.LogLevel.Info)]
    [InlineData("verbose", Engine.Diagnostics.LogLevel.Warning)]
    public void The_program_keeps_info_lines_only_when_GAME_LOG_asks(string? value, Engine.Diagnostics.LogLevel expected) =>
        Assert.Equal(expected, GameHost.LogLevelOption(value));
}
