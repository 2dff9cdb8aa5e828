using Norva.Module.Sound;

namespace Game.App;

// Stand-ins for foundation services that are still being built elsewhere (Util, tweens, interface buttons).
// Each member is replaced by the real call when that service lands; the sound members call the sound manager.
internal static class PendingServices
{
    public static void StopEffectsAndNarration()
    {
        if (!SoundManager.IsInstanceExist) return;
        SoundManager.Instance.StopAllEffect();
        SoundManager.Instance.StopAllNarr();
    }

    // Interface sounds go on, so popup buttons still click while the game is paused.
    public static void PauseSounds()
    {
        if (!SoundManager.IsInstanceExist) return;
        var m = SoundManager.Instance;
        m.PauseAllBgm();
        m.PauseAllEffect();
        m.PauseAllNarr();
    }

    public static void ResumeSounds()
    {
        if (!SoundManager.IsInstanceExist) return;
        var m = SoundManager.Instance;
        m.ResumeAllBgm();
        m.ResumeAllNarr();
        m.ResumeAllEffect();
    }

    /// <summary>The volumes of new sounds and of those already playing.</summary>
    public static void SetVolumes(float bgm, float narr, float effect, float ui)
    {
        var m = SoundManager.Instance;
        if (m == null) return; // the world is shutting down
        m.SetDefaultVolume(bgm, narr, effect, ui);
        m.ChangeVolume(bgm, narr, effect, ui);
    }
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
