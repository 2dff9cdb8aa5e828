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

    [Theory]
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
