/*
 * Follows a zipped bundle of pictures from its source to a map of sprites, and checks the order of
 * the callbacks on the way. The source is a loopback server, the version cache, or, when the
 * address is only a path, a folder below the asset root. Download is the shared driver: it starts
 * the routine on Util, steps the world until the routine ends and returns a Recorder whose single
 * log shows which callbacks came and in what order. A success gives the sequence built by Success,
 * a failure just the quit popup.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Norva;

namespace Game.Tests.foundation;

public class UtilBundleTests
{
    const string BundlePath = "/vorelle/assetbundle/bundle";

    /// <summary>A one-colour RGBA PNG (the reader checks no CRCs, so none are written).</summary>
    static byte[] Png(int width, int height, Color32 colour) =>
        Game.Tests.app.services.PngFixture.Rgba(width, height, colour.R, colour.G, colour.B, colour.A);

    /// <summary>
    /// The capital L in the first name checks that map keys are lower-cased, and the different
    /// sizes and colours tell the pictures apart. The text file is counted in the progress but ends
    /// up as a null sprite.
    /// </summary>
    static readonly (string file, byte[] data)[] Files =
    [
        ("Loading_1.png", Png(4, 2, new Color32(255, 0, 0, 255))),
        ("loading_2.png", Png(3, 3, new Color32(0, 255, 0, 255))),
        ("readme.txt", "not a picture"u8.ToArray()),
    ];

    static byte[] Zip()
    {
        // The archive has to be disposed before the bytes are taken, because the zip directory is
        // written only then. leaveOpen keeps the stream usable after that.
        using var ms = new MemoryStream();
        using (var zip = new ZipArchive(ms, ZipArchiveMode.Create, leaveOpen: true))
            foreach (var (file, data) in Files)
                using (var s = zip.CreateEntry("bundle/" + file).Open()) s.Write(data);
        return ms.ToArray();
    }

    /// <summary>
    /// All callbacks write to one log, so a single comparison covers their order, their number and
    /// any that should not have come.
    /// </summary>
    sealed class Recorder
    {
        public readonly List<string> Log = new();
        public Dictionary<string, Sprite?>? Result;
        public void Start(int code) => Log.Add($"start {code}");
        public void Progress(int i, int n) => Log.Add($"progress {i}/{n}");
        public void Done(Dictionary<string, Sprite?> map) { Log.Add("result"); Result = map; }
    }

    static Recorder Download(GameTestWorld t, string url, uint version = 1)
    {
        var r = new Recorder();
        // The handler accepts the popup at once by calling quit, so a failing download needs no
        // user and the quit request can be asserted afterwards.
        Game.App.SystemPopups.RegisterInternetDisconnected(quit => { r.Log.Add("popup"); quit(); });
        var routine = Util.Instance.DownloadBundleSpriteSaved(url, version, r.Start, r.Progress, r.Done);
        // The wait is on the routine and not on the result, as a failed download never delivers
        // one. The time limit turns a hang into a failed assertion.
        Assert.True(UtilNetworkTests.RunUntil(t, () => !routine!.IsRunning, UtilNetworkTests.Patience), "download never ended");
        return r;
    }

    /// <summary>
    /// Progress starts with 0 before the first file, so three files give four progress lines, and
    /// the result comes last.
    /// </summary>
    static string[] Success(int code) => [$"start {code}", "progress 0/3", "progress 1/3", "progress 2/3", "progress 3/3", "result"];

    static void AssertMap(Dictionary<string, Sprite?>? map)
    {
        Assert.NotNull(map);
        // The keys are sorted first because the order of a dictionary is not part of the contract.
        // They carry neither folder nor extension.
        Assert.Equal(["loading_1", "loading_2", "readme"], map!.Keys.Order());
        Assert.Null(map["readme"]);
        Assert.Equal(new Rect(0, 0, 4, 2), map["loading_1"]!.Rect);
        // Pixel (1, 1) is the middle of the 3 x 3 picture, so the check reads decoded data and
        // does not stop at the size.
        Assert.Equal(new Color32(0, 255, 0, 255), map["loading_2"]!.Texture!.GetPixel32(1, 1));
    }

    [Fact]
    public void With_no_server_the_bundle_is_read_from_the_asset_folder_of_the_same_name()
    {
        // The random name gives each run a folder of its own, so runs at the same time cannot
        // delete each other's files.
        var assets = Path.Combine(Path.GetTempPath(), "bundle-assets-" + Guid.NewGuid().ToString("N"));
        var folder = Path.Combine(assets, "vorelle", "assetbundle", "bundle");
        Directory.CreateDirectory(folder);
        foreach (var (file, data) in Files) File.WriteAllBytes(Path.Combine(folder, file), data);
        try
        {
            // The world is declared inside the try block so that it is disposed before the finally
            // part deletes the folder it reads from.
            using var t = new GameTestWorld(assetRoot: assets);
            var r = Download(t, BundlePath);
            // A folder read reports 200 as a server would, so callers need no separate path for
            // it.
            Assert.Equal(Success(200), r.Log);
            AssertMap(r.Result);
            Assert.Contains(t.World.Log.Records, l => l.Message == "get bundle url : " + BundlePath);
        }
        finally { Directory.Delete(assets, true); }
    }

    [Theory]
    [InlineData(BundlePath)]
    [InlineData("/../outside")]
    public void A_missing_local_bundle_fails_with_the_quit_popup(string path)
    {
        // A folder beside the asset root, which a path climbing out of the root must not reach.
        var top = Path.Combine(Path.GetTempPath(), "bundle-assets-" + Guid.NewGuid().ToString("N"));
        var assets = Path.Combine(top, "assets");
        Directory.CreateDirectory(assets);
        var outside = Path.Combine(top, "outside");
        Directory.CreateDirectory(outside);
        // The outside folder holds a complete, readable bundle. If the climbing path were followed
        // the download would succeed, so the lone popup shows that it was refused and not merely
        // that files were missing.
        foreach (var (file, data) in Files) File.WriteAllBytes(Path.Combine(outside, file), data);
        try
        {
            using var t = new GameTestWorld(assetRoot: assets);
            var r = Download(t, path);
            // Nothing precedes the popup: neither the start nor the progress callback is made for
            // a bundle that cannot be found.
            Assert.Equal(["popup"], r.Log);
            Assert.True(t.World.Application.QuitRequested);
        }
        finally { Directory.Delete(top, true); }
    }

    [Fact]
    public void A_downloaded_bundle_is_cached_by_version_and_read_from_the_cache_offline()
    {
        using var t = new GameTestWorld();
        // The cache is placed in this world's own folder, so a bundle left by another test cannot
        // answer the request.
        NetworkSettings.Current.BundleCacheFolder = Path.Combine(t.Folder, "cache");
        string url;
        // The block ends the server's life before the later downloads, which therefore cannot
        // reach it.
        using (var server = new LoopbackServer())
        {
            server.Map(BundlePath, 200, Zip());
            url = server.BaseUrl + BundlePath;
            var first = Download(t, url);
            Assert.Equal(Success(200), first.Log);
            AssertMap(first.Result);
            // One GET and nothing else: the download sends no request ahead of it to ask for size
            // or version.
            Assert.Equal(["GET " + BundlePath], server.Requests);
        }

        // The server is gone: the same version comes from the cache, another version cannot be had.
        var cached = Download(t, url);
        Assert.Equal(Success(200), cached.Log);
        AssertMap(cached.Result);
        // The address is unchanged and only the version differs, so a failure here shows that the
        // version is part of what identifies a cached bundle.
        var other = Download(t, url, version: 2);
        Assert.Equal(["popup"], other.Log);
    }

    [Theory]
    [InlineData(404)]
    [InlineData(500)]
    public void An_error_status_fails_without_progress_or_result(int status)
    {
        using var server = new LoopbackServer();
        server.Map(BundlePath, status);
        using var t = new GameTestWorld();
        var r = Download(t, server.BaseUrl + BundlePath);
        // The start callback is missing from the log as well, so a caller must not count on it
        // having run before a failure.
        Assert.Equal(["popup"], r.Log);
    }

    [Fact]
    public void The_download_runs_on_Util_and_outlives_the_callers_scene()
    {
        var assets = Path.Combine(Path.GetTempPath(), "bundle-assets-" + Guid.NewGuid().ToString("N"));
        var folder = Path.Combine(assets, "vorelle", "assetbundle", "bundle");
        Directory.CreateDirectory(folder);
        foreach (var (file, data) in Files) File.WriteAllBytes(Path.Combine(folder, file), data);
        try
        {
            using var t = new GameTestWorld(assetRoot: assets);
            t.World.Scenes.Register("A", _ => { });
            t.World.Scenes.Register("B", _ => { });
            t.World.Scenes.LoadSceneImmediate("A");
            var r = new Recorder();
            // The start callback is null here, which the routine must accept; the expected log
            // therefore begins with the progress lines.
            var routine = Util.Instance.DownloadBundleSpriteSaved(BundlePath, 1, null, r.Progress, r.Done);
            // Scene A goes while the download is under way. The routine belongs to Util's
            // persistent host and so still delivers its result.
            t.World.Scenes.LoadScene("B");
            UtilNetworkTests.RunUntil(t, () => !routine!.IsRunning, UtilNetworkTests.Patience);
            Assert.Equal(["progress 0/3", "progress 1/3", "progress 2/3", "progress 3/3", "result"], r.Log);
        }
        finally { Directory.Delete(assets, true); }
    }
}
