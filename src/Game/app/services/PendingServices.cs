namespace Game.App;

// Stand-ins for foundation services that are still being built elsewhere (sound manager, Util, tweens,
// interface buttons). Each member is replaced by the real call when that service lands.
internal static class PendingServices
{
    public static void StopEffectsAndNarration() { }
    public static void PauseSounds() { }
    public static void ResumeSounds() { }
    public static void SetVolumes(float bgm, float narr, float effect, float ui) { }
    public static void FadeIn(float time, Action? end = null) => end?.Invoke();
    public static void FadeOut(float time, Action? end = null) => end?.Invoke();

    /// <summary>Test seam until Util's bundle download lands: the sprites it would deliver, or null for a failure.</summary>
    public static Func<string, Dictionary<string, Sprite?>?>? BundleSource;

    public static void DownloadBundleSpriteSaved(string url, uint version, Action<int>? cbStart, Action<int, int>? cbProgress,
        Action<Dictionary<string, Sprite?>> cbResult)
    {
        var sprites = BundleSource?.Invoke(url);
        if (sprites == null) { SystemPopups.ShowInternetDisconnected(); return; }
        cbStart?.Invoke(200);
        cbProgress?.Invoke(sprites.Count, sprites.Count);
        cbResult(sprites);
    }

    public static void EndOfFrame(Behaviour host, Action cb) => host.StartCoroutine(CEndOfFrame(cb));

    static IEnumerator CEndOfFrame(Action cb)
    {
        yield return WaitForEndOfFrame.Instance;
        cb();
    }
}
