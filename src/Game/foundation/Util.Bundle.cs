using System.IO.Compression;
using System.Net.Http;
using System.Security.Cryptography;
using System.Text;

namespace Norva;

public partial class Util
{
    /// <summary>
    /// Starts <see cref="CDownloadBundleSpriteSaved"/> on the Util object, so the download outlives the caller's
    /// scene. Returns the routine handle.
    /// </summary>
    public Coroutine? DownloadBundleSpriteSaved(string bundleURL, uint version, Action<int>? cbStart, Action<int, int>? cbProgress,
        Action<Dictionary<string, Sprite?>>? cbResult) =>
        StartCoroutine(CDownloadBundleSpriteSaved(bundleURL, version, cbStart, cbProgress, cbResult));

    /// <summary>
    /// Fetches a sprite bundle and hands over its assets by name. <paramref name="bundleURL"/> is either an http(s)
    /// address (a zip archive of the assets, kept in the bundle cache under <paramref name="version"/> and read from
    /// there on later calls, also offline) or, when no asset server is set, a path whose folder under the asset
    /// root holds the same files. Asset names are the file names without extension, in lower case, in name order;
    /// PNG and JPEG files become sprites, anything else is listed without one.
    /// Calls <paramref name="cbStart"/> with the response code, <paramref name="cbProgress"/> with (0, n) and then
    /// (i + 1, n) as each asset is loaded (one per frame), and <paramref name="cbResult"/> with the map. On failure
    /// the "internet_disconnected" popup offers only to quit; neither progress nor result is called.
    /// </summary>
    public IEnumerator CDownloadBundleSpriteSaved(string bundleURL, uint version, Action<int>? cbStart, Action<int, int>? cbProgress,
        Action<Dictionary<string, Sprite?>>? cbResult)
    {
        var map = new Dictionary<string, Sprite?>();
        Log.Info("get bundle url : " + bundleURL);

        List<(string name, byte[] data)>? assets = null;
        var responseCode = 0;
        if (IsWebAddress(bundleURL))
        {
            var cacheFile = BundleCacheFile(bundleURL, version);
            byte[]? archive = null;
            if (File.Exists(cacheFile))
            {
                archive = TryRead(cacheFile);
                responseCode = 200;
            }
            if (archive == null)
            {
                using var client = new HttpClient();
                var get = client.GetAsync(bundleURL);
                while (!get.IsCompleted) yield return null;
                if (get.IsCompletedSuccessfully)
                {
                    using var response = get.Result;
                    responseCode = (int)response.StatusCode;
                    if (response.IsSuccessStatusCode)
                    {
                        var read = response.Content.ReadAsByteArrayAsync();
                        while (!read.IsCompleted) yield return null;
                        if (read.IsCompletedSuccessfully) archive = read.Result;
                        else _ = read.Exception;
                    }
                }
                else _ = get.Exception;
                if (archive != null) TrySave(cacheFile, archive);
            }
            if (archive != null) assets = TryReadArchive(archive);
        }
        else
        {
            assets = TryReadFolder(bundleURL);
            responseCode = 200;
        }

        if (assets == null)
        {
            Log.Warning("bundle download failed : " + bundleURL);
            // The app cannot go on without its loading art: the popup offers only to quit.
            global::Game.App.SystemPopups.ShowInternetDisconnected(World.Application.Quit);
            yield break;
        }

        cbStart?.Invoke(responseCode);
        var n = assets.Count;
        cbProgress?.Invoke(0, n);
        for (var i = 0; i < n; i++)
        {
            // One asset per frame keeps the frame loop moving while a large bundle loads.
            yield return null;
            var (name, data) = assets[i];
            cbProgress?.Invoke(i + 1, n);
            map[name] = ToSpriteOrNull(name, data);
        }
        cbResult?.Invoke(map);
    }

    static Sprite? ToSpriteOrNull(string name, byte[] data)
    {
        var texture = ImageDecoder.Decode(data, name, out _);
        return texture == null ? null : Sprite.Create(texture);
    }

    string BundleCacheFile(string url, uint version)
    {
        var folder = NetworkSettings.Current.BundleCacheFolder
            ?? Path.Combine(Path.GetDirectoryName(Path.GetFullPath(World.Settings.FilePath)) ?? ".", "bundles");
        var key = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(url)))[..16].ToLowerInvariant();
        return Path.Combine(folder, $"{key}_v{version}.zip");
    }

    static byte[]? TryRead(string file)
    {
        try { return File.ReadAllBytes(file); }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }

    void TrySave(string file, byte[] data)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            var temp = file + ".tmp";
            File.WriteAllBytes(temp, data);
            File.Move(temp, file, true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The bundle is still used this run; only the offline copy is missing.
            Log.Warning("bundle cache not written : " + ex.Message);
        }
    }

    static List<(string, byte[])>? TryReadArchive(byte[] archive)
    {
        try
        {
            using var zip = new ZipArchive(new MemoryStream(archive), ZipArchiveMode.Read);
            var assets = new List<(string, byte[])>();
            foreach (var entry in zip.Entries)
            {
                if (entry.FullName.EndsWith('/')) continue;
                using var stream = entry.Open();
                using var copy = new MemoryStream();
                stream.CopyTo(copy);
                assets.Add((AssetName(entry.FullName), copy.ToArray()));
            }
            return Ordered(assets);
        }
        catch (InvalidDataException) { return null; }
    }

    List<(string, byte[])>? TryReadFolder(string path)
    {
        var root = Path.GetFullPath(World.Resources.AssetRoot);
        var folder = Path.GetFullPath(Path.Combine(root, path.TrimStart('/', '\\')));
        // Refuse a path that climbs out of the asset root.
        if (!folder.StartsWith(root.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            || !Directory.Exists(folder)) return null;
        var assets = new List<(string, byte[])>();
        foreach (var file in Directory.GetFiles(folder))
            if (TryRead(file) is { } data) assets.Add((AssetName(file), data));
        return Ordered(assets);
    }

    static string AssetName(string path) => Path.GetFileNameWithoutExtension(path).ToLowerInvariant();

    static List<(string, byte[])> Ordered(List<(string name, byte[] data)> assets)
    {
        assets.Sort(static (a, b) => string.CompareOrdinal(a.name, b.name));
        return assets;
    }
}
