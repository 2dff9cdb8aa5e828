/*
 * Runs the host headless for one frame, then opens a link through its application and checks that
 * this only writes a log line.
 */
using Desktop;
using Engine.Diagnostics;

namespace Desktop.Tests;

[Collection(WindowRuns.Name)]
public class HeadlessLinkTests
{
    [Fact]
    public void Headless_a_link_is_logged_at_info_and_no_browser_is_started()
    {
        var host = new GameHost(ProgramOptions.Parse(["--headless", "--scene", "InputSample", "--frames", "1"]));
        Assert.Equal(0, host.Run());
        var app = host.World!.Application;
        Assert.Null(app.UrlOpener);
        // Lowered after the run so the info line is kept; the count taken next leaves earlier
        // records out of the comparison.
        host.World.Log.MinimumLevel = LogLevel.Info;
        var from = host.World.Log.Records.Count;

        Assert.True(app.OpenUrl("https://example.com/privacy"));

        Assert.Equal([new LogRecord(LogLevel.Info, "open url: https://example.com/privacy")], host.World.Log.Records.Skip(from));
    }
}
