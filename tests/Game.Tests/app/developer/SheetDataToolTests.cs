/*
 * Exercises the command line tool that fetches sheets from a web app and stores them as asset
 * files. Each test prepares replies on a loopback server, runs the tool with arguments and checks
 * the exit code, the requests received and the files on disk. Exit code 0 means stored, 1 a sheet
 * that could not be handled and 2 wrong usage. The asset folder does not exist beforehand, so its
 * absence afterwards shows that nothing was written.
 */
using System.Text;
using Game.App;
using Game.Contents.Street.Car;
using Game.Tests.foundation;

namespace Game.Tests.app.developer;

public class SheetDataToolTests : IDisposable
{
    const string CommonSheet = """{"sound":{"bgm_volume":0.25,"eff_volume":0.75,"narr_volume":1,"ui_volume":0},"privacy_policy":{"ko":"https://example.com/ko","en":"https://example.com/en"},"admob_aos":{"app_id":"a","banner_id":"b","interstitial_id":"c"},"admob_ios":{"app_id":"d","banner_id":"e","interstitial_id":"f"}}""";
    const string CarSheet = """{"drive_car":{"gauge_max":17}}""";

    /// <summary>
    /// A fresh name for each test instance, which keeps tests running side by side out of each
    /// other's files.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "sheet-tool-" + Guid.NewGuid().ToString("N"));
    readonly LoopbackServer _server = new();
    readonly StringWriter _out = new();
    readonly StringWriter _err = new();

    string Assets => Path.Combine(_dir, "assets");

    /// <summary>
    /// Makes a new tool each time, but the writers are shared, so output from several runs in one
    /// test would add up.
    /// </summary>
    SheetDataTool Tool() => new(_out, _err) { WebAppUrl = _server.BaseUrl + "/exec", AssetRoot = Assets };

    /// <summary>
    /// The name goes into the address unchanged, so a caller has to pass it already escaped.
    /// </summary>
    void Serve(string sheetQuery, string body, int status = 200) => _server.Map("/exec?sheetName=" + sheetQuery, status, Encoding.UTF8.GetBytes(body));

    public void Dispose()
    {
        _server.Dispose();
        // The folder may never have been created; that raises a DirectoryNotFoundException, which
        // is an IOException and is swallowed here.
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    [Fact]
    public void Sheets_are_fetched_by_name_and_stored_into_their_assets_which_the_game_then_loads()
    {
        Serve("CommonData", CommonSheet);
        Serve("CarData", CarSheet);
        Assert.Equal(0, Tool().Run(["CommonData", "CarData"]));
        // The sheets are requested one by one in the order of the arguments.
        Assert.Equal(["/exec?sheetName=CommonData", "/exec?sheetName=CarData"], _server.RawUrls);
        Assert.Contains("<color=blue>request data</color> : CommonData", _out.ToString());
        Assert.Contains("<color=green>recieve data</color> : CarData\n" + CarSheet, _out.ToString());

        // A world reading from the same folder proves that the stored files have the place and the
        // layout the game's own loaders expect.
        using var t = new GameTestWorld(assetRoot: Assets);
        var common = CommonData.Load(t.World)!;
        Assert.Equal(0.25f, common.Sheet.sound.bgm_volume, 4);
        Assert.Equal(0, common.Sheet.sound.ui_volume);
        Assert.Equal("e", common.Sheet.admob_ios.banner_id);
        Assert.Equal(17, CarData.Load(t.World)!.Sheet.drive_car.gauge_max);
        // No temporary file may be left beside the finished ones.
        Assert.Empty(Directory.GetFiles(Assets, "*.tmp", SearchOption.AllDirectories));
    }

    [Fact]
    public void The_sheet_name_is_escaped_in_the_request()
    {
        var tool = Tool();
        tool.Targets.Add(new SheetDataTool.Target("Car & Bus?/x", CarData.PATH, () => new CarData()));
        // Space, ampersand, question mark and slash become %20, %26, %3F and %2F. Unescaped, the
        // ampersand would end the sheetName value and begin another parameter.
        Serve("Car%20%26%20Bus%3F%2Fx", CarSheet);
        Assert.Equal(0, tool.Run(["Car & Bus?/x"]));
        Assert.Equal(["/exec?sheetName=Car%20%26%20Bus%3F%2Fx"], _server.RawUrls);
    }

    /// <summary>
    /// "{ damaged }" has the outer braces of an object, so it is only caught by really parsing it;
    /// "[1, 2]" parses but is no object.
    /// </summary>
    [Theory]
    [InlineData("", 200)]
    [InlineData("<html>error</html>", 200)]
    [InlineData("{ damaged }", 200)]
    [InlineData("[1, 2]", 200)]
    [InlineData("{}x", 404)]
    public void A_reply_that_is_not_a_json_object_leaves_the_asset_file_as_it_was(string reply, int status)
    {
        var file = Path.Combine(Assets, "Data", "Car", "CarData.json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, "{\"sheet\":{\"drive_car\":{\"gauge_max\":5}}}");
        Serve("CarData", reply, status);
        Assert.Equal(1, Tool().Run(["CarData"]));
        Assert.Equal("{\"sheet\":{\"drive_car\":{\"gauge_max\":5}}}", File.ReadAllText(file));
        // The old file must be the only one in its folder, so a rejected reply leaves no partial
        // file behind.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(file)!));
    }

    [Fact]
    public void A_server_error_status_with_a_json_body_is_still_stored()
    {
        // The tool judges the body and not the status, unlike the in-game downloader, which
        // rejects a 500 reply.
        Serve("CarData", CarSheet, 500);
        Assert.Equal(0, Tool().Run(["CarData"]));
        // The space after the colon is not in the reply: the file is written anew from the parsed
        // data, not copied from the body.
        Assert.Contains("\"gauge_max\": 17", File.ReadAllText(Path.Combine(Assets, "Data", "Car", "CarData.json")));
    }

    [Fact]
    public void A_network_failure_is_reported_and_nothing_is_written()
    {
        // Holds a port where connections are refused, for as long as the test runs.
        using var refusing = new RefusingPort();
        var tool = Tool();
        tool.WebAppUrl = $"http://127.0.0.1:{refusing.Port}/exec";
        Assert.Equal(1, tool.Run(["CarData"]));
        Assert.False(Directory.Exists(Assets));
        Assert.NotEmpty(_err.ToString());
    }

    /// <summary>
    /// Two relative paths that climb out, one of them only after entering a subfolder, and one
    /// absolute path. The check has to look at the resolved path, not just at how the text begins.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("Data/../../outside")]
    [InlineData("/tmp/outside")]
    public void An_asset_path_that_leaves_the_asset_folder_is_refused_before_any_request(string path)
    {
        var tool = Tool();
        tool.Targets.Add(new SheetDataTool.Target("Evil", path, () => new CarData()));
        Serve("Evil", CarSheet);
        Assert.Equal(1, tool.Run(["Evil"]));
        Assert.Empty(_server.Requests);
        // Both relative paths resolve to this place, one level above the asset folder.
        Assert.False(File.Exists(Path.Combine(_dir, "outside.json")));
        Assert.Contains("leaves the asset folder", _err.ToString());
    }

    /// <summary>
    /// A well-formed call with an unknown sheet gives 1. No sheet at all, an unknown option or an
    /// address that is not http gives 2, even when a valid sheet name follows.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Nope" }, 1)]
    [InlineData(new string[0], 2)]
    [InlineData(new[] { "--bogus", "CarData" }, 2)]
    [InlineData(new[] { "--url", "ftp://example.com/x", "CarData" }, 2)]
    public void Unknown_sheets_and_bad_usage_fail_without_writing(string[] args, int code)
    {
        Assert.Equal(code, Tool().Run(args));
        Assert.False(Directory.Exists(Assets));
    }

    /// <summary>
    /// The text must begin and end with the braces themselves: a single space outside them is
    /// enough to fail, as nothing is trimmed.
    /// </summary>
    [Theory]
    [InlineData("{}", true)]
    [InlineData("{\"a\":1}", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData(" {}", false)]
    [InlineData("{} ", false)]
    [InlineData("[]", false)]
    public void ValidJson_checks_the_braces(string? text, bool valid) => Assert.Equal(valid, SheetDataTool.ValidJson(text));
}
