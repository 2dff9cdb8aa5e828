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
        Assert.Equal(Path.Combine("shots", "a-001.png"), ProgramOptions.TimedScreenshot(Path.Combine("shots", "a.png"), 1));
        Assert.Equal("b-012.png", ProgramOptions.TimedScreenshot("b", 12));
    }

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

    [Theory]
    [InlineData(null, Engine.Diagnostics.LogLevel.Warning)]
    [InlineData("", Engine.Diagnostics.LogLevel.Warning)]
    [InlineData("info", Engine.Diagnostics.LogLevel.Info)]
    [InlineData(" INFO ", Engine.Diagnostics.LogLevel.Info)]
    [InlineData("verbose", Engine.Diagnostics.LogLevel.Warning)]
    public void The_program_keeps_info_lines_only_when_GAME_LOG_asks(string? value, Engine.Diagnostics.LogLevel expected) =>
        Assert.Equal(expected, GameHost.LogLevelOption(value));
}
