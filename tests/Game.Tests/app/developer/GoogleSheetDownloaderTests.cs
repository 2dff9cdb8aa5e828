/*
 * Exercises the in-game sheet download against a loopback HTTP server, from the request to the
 * filled data asset, the result text and the button that starts it. A rig wires a downloader, one
 * listed sheet and the server's replies together. Requests complete while frames run, so tests
 * start a download and then step the world until a callback or label changes. The remaining tests
 * cover the editor trigger, which looks for a downloader on its own object, and a text that
 * follows the car data frame by frame.
 */
using System.Text;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.UI;
using Game.App;
using Game.Contents.Street.Car;
using Game.Tests.foundation;

namespace Game.Tests.app.developer;

public class GoogleSheetDownloaderTests
{
    /// <summary>
    /// Owns a world and a server for one test. Only "CarData" is listed in the downloader at first;
    /// "Broken" already has a reply on the server but is unknown to the downloader until a test
    /// adds it.
    /// </summary>
    sealed class Rig : IDisposable
    {
        public readonly GameTestWorld T = new();
        public readonly LoopbackServer Server = new();
        public readonly CarData Car = new();
        public readonly GoogleSheetDownloader Downloader;
        public readonly Text Result;

        public Rig()
        {
            var go = RectTransform.NewObject(T.World, "Sheets");
            go.AddComponent<Canvas>();
            Downloader = go.AddComponent<GoogleSheetDownloader>();
            Downloader.GOOGLE_SCRIPT_APP_URL = Server.BaseUrl + "/exec";
            // The listed entry holds the same Car object the tests inspect, so a successful
            // download shows up in Car directly.
            Downloader.dataList.Add(new GoogleSheetDownloader.Data { sheetName = "CarData", data = Car });
            Result = RectTransform.NewObject(T.World, "Result", go.Transform).AddComponent<Text>();
            Downloader.resultText = Result;
            Server.Map("/exec?sheetName=CarData", 200, Encoding.UTF8.GetBytes("""{"drive_car":{"gauge_max":23}}"""));
            Server.Map("/exec?sheetName=Broken", 200, Encoding.UTF8.GetBytes("{ not json }"));
        }

        /// <summary>
        /// Steps frames until the condition holds or the patience runs out, and returns false in
        /// the latter case, so callers assert on the result.
        /// </summary>
        public bool Wait(Func<bool> done) => UtilNetworkTests.RunUntil(T, done, UtilNetworkTests.Patience);
        public IEnumerable<string> Messages(LogLevel level) => T.World.Log.Records.Where(r => r.Level == level).Select(r => r.Message);

        public void Dispose()
        {
            // The world shuts down before the server it may still be talking to.
            T.Dispose();
            Server.Dispose();
        }
    }

    [Fact]
    public void A_sheet_fills_its_asset_and_shows_the_text()
    {
        using var r = new Rig();
        var results = new List<bool>();
        r.Downloader.DownloadSheetData("CarData", results.Add);
        // The callback is the sign of completion; the asset and the text are read only after it
        // has arrived.
        Assert.True(r.Wait(() => results.Count > 0));
        Assert.Equal([true], results);
        Assert.Equal(23, r.Car.Sheet.drive_car.gauge_max);
        Assert.Equal("""{"drive_car":{"gauge_max":23}}""", r.Result.Value);
        Assert.Contains("<color=blue>request data</color> : CarData", r.Messages(LogLevel.Info));
    }

    /// <summary>
    /// The number is how many requests must reach the server. "Unlisted" has no entry in dataList
    /// and is turned down without a request, while the other two are sent and then rejected for
    /// their reply.
    /// </summary>
    [Theory]
    [InlineData("Broken", 1)]
    [InlineData("Unlisted", 0)]
    [InlineData("Failing", 1)]
    public void A_damaged_reply_or_an_unlisted_sheet_answers_false_and_leaves_the_asset(string sheet, int requests)
    {
        using var r = new Rig();
        r.Downloader.dataList.Add(new GoogleSheetDownloader.Data { sheetName = "Broken", data = r.Car });
        r.Downloader.dataList.Add(new GoogleSheetDownloader.Data { sheetName = "Failing", data = r.Car });
        // A server error whose page happens to be a JSON object is no sheet.
        r.Server.Map("/exec?sheetName=Failing", 500, Encoding.UTF8.GetBytes("""{"drive_car":{"gauge_max":0}}"""));
        // A marker that differs from the 0 in the failing reply, so an overwritten asset would be
        // noticed.
        r.Car.sheet.drive_car.gauge_max = 4;
        var results = new List<bool>();
        r.Downloader.DownloadSheetData(sheet, results.Add);
        Assert.True(r.Wait(() => results.Count > 0));
        Assert.Equal([false], results);
        Assert.Equal(4, r.Car.Sheet.drive_car.gauge_max);
        Assert.Equal(requests, r.Server.Requests.Count);
    }

    /// <summary>
    /// An empty text, two other schemes and a text that is no address are turned down by the same
    /// check, with one error logged.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.org/exec")]
    [InlineData("not an address")]
    public void A_web_app_address_that_is_not_http_or_https_answers_false_and_sends_nothing(string address)
    {
        using var r = new Rig();
        r.Downloader.GOOGLE_SCRIPT_APP_URL = address;
        r.Car.sheet.drive_car.gauge_max = 4;
        var results = new List<bool>();
        r.Downloader.DownloadSheetData("CarData", results.Add);
        // Runs a fixed few frames instead of waiting for the callback, so a second answer or a
        // late request would also be caught by the assertions below.
        r.T.Runner.RunFrames(3);
        Assert.Equal([false], results);
        Assert.Equal(4, r.Car.Sheet.drive_car.gauge_max);
        Assert.Empty(r.Server.Requests);
        Assert.Equal(["the sheet web app's address is not an http or https address"], r.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_sheet_button_shows_progress_and_result_then_resets_a_second_later()
    {
        using var r = new Rig();
        var buttonGo = RectTransform.NewObject(r.T.World, "Button", r.Downloader.Transform);
        var image = buttonGo.AddComponent<Image>();
        var button = buttonGo.AddComponent<Button>();
        var label = RectTransform.NewObject(r.T.World, "Label", buttonGo.Transform).AddComponent<Text>();
        // The label doubles as the sheet name for the request, which is why its text has to come
        // back after the result has been shown.
        label.Value = "CarData";

        r.Downloader.OnButtonClicked(button);
        Assert.False(button.Interactable);
        Assert.Equal("Downloading..", label.Value);
        // Waiting on the label rather than a callback stops at the frame where the result appears,
        // from which the one second delay is measured.
        Assert.True(r.Wait(() => label.Value != "Downloading.."));
        Assert.Equal("Complete!", label.Value);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), image.Color);
        // At 0.5 s the button is still locked; the next 0.6 s bring the total to 1.1 s, just past
        // the reset.
        r.T.Runner.RunSeconds(0.5f);
        Assert.False(button.Interactable);
        r.T.Runner.RunSeconds(0.6f);
        Assert.True(button.Interactable);
        Assert.Equal("CarData", label.Value);
        Assert.Equal(Color.White, image.Color);
    }

    [Fact]
    public void The_editor_trigger_checks_its_name_and_downloader_then_logs_the_result()
    {
        using var r = new Rig();
        // This object has no downloader beside the trigger. The first call fails on the empty
        // name, and the second, with a name set, gets as far as the search for the downloader.
        var lone = new GameObject(r.T.World, "Lone").AddComponent<GoogleSheetDownloaderEditor>();
        lone.LoadSheetData();
        lone.loadSheetName = "CarData";
        lone.LoadSheetData();
        Assert.Equal(["시트이름이 빈 문자열 입니다", "GoogleSheetdownloader 스크립트를 찾을 수 없습니다"], r.Messages(LogLevel.Error));

        var editor = r.Downloader.GameObject.AddComponent<GoogleSheetDownloaderEditor>();
        editor.loadSheetName = "CarData";
        editor.LoadSheetData();
        Assert.True(r.Wait(() => r.Messages(LogLevel.Info).Contains("CarData 시트데이터 로드 성공여부 : True")));
    }

    [Fact]
    public void The_test_log_shows_the_car_gauge_maximum_every_frame()
    {
        using var t = new GameTestWorld();
        var go = RectTransform.NewObject(t.World, "TestLog");
        // Kept inactive until log and data are assigned, so the component does not start running
        // with those fields unset.
        go.SetActive(false);
        var testLog = go.AddComponent<TestLog>();
        testLog.log = RectTransform.NewObject(t.World, "Text", go.Transform).AddComponent<Text>();
        testLog.data = new CarData();
        testLog.data.Init("""{"drive_car":{"gauge_max":9}}""");
        go.SetActive(true);
        t.Runner.Frame();
        Assert.Equal("gauge_max:9", testLog.log.Value);
        // Changed behind the component's back: the new number appears after one frame because the
        // text is rebuilt from the data each frame.
        testLog.data.sheet.drive_car.gauge_max = 12;
        t.Runner.Frame();
        Assert.Equal("gauge_max:12", testLog.log.Value);
        testLog.AddText("!");
        Assert.Equal("gauge_max:12!", testLog.log.Value);
    }
}
