using Norva;

namespace Game.App;

/// <summary>
/// The sprite bundle of the studio's asset server: downloaded on request (through Util) and served by name,
/// whatever the letter case. The map lives for the run once loaded.
/// </summary>
public static class AssetBundleLoader
{
    public const string BUNDLE_PATH = "/vorelle/assetbundle/bundle";
    public const uint BUNDLE_VERSION = 1;

    sealed class State
    {
        public Dictionary<string, Sprite?> SpriteDict = new(StringComparer.Ordinal);
        public bool IsLoaded;
    }

    static State S => WorldLocal<State>.Value;

    /// <summary>The bundle's address: the asset host (a setting) followed by the bundle path.</summary>
    public static string url => Constants.Host.Asset.TrimEnd('/') + BUNDLE_PATH;

    /// <summary>True once the sprite map has arrived.</summary>
    public static bool isLoaded => S.IsLoaded;

    /// <summary>
    /// Downloads the bundle (each call starts a download). When the sprites arrive they replace the map,
    /// <see cref="isLoaded"/> is set and <paramref name="cbResult"/> runs. A failed download is answered by Util
    /// with the offline popup; then nothing here changes and no callback runs.
    /// </summary>
    public static void Load(Action<int>? cbStart = null, Action<int, int>? cbProgress = null, Action? cbResult = null)
    {
        Util.Instance.DownloadBundleSpriteSaved(url, BUNDLE_VERSION, cbStart, cbProgress, sprites =>
        {
            var map = new Dictionary<string, Sprite?>(StringComparer.Ordinal);
            foreach (var pair in sprites) map[pair.Key.ToLowerInvariant()] = pair.Value;
            var s = S;
            s.SpriteDict = map;
            s.IsLoaded = true;
            cbResult?.Invoke();
        });
    }

    /// <summary>
    /// The sprite named <paramref name="key"/> in any letter case (null for a bundle asset that is not a sprite);
    /// a name not in the bundle gives null after the error line "{key} 찾기 실패".
    /// </summary>
    public static Sprite? GetSpriteByKey(string key)
    {
        if (key != null && S.SpriteDict.TryGetValue(key.ToLowerInvariant(), out var sprite)) return sprite;
        RunningWorld.Find()?.Log.Error(key + " 찾기 실패");
        return null;
    }
}
