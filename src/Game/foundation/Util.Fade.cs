namespace Norva;

public partial class Util
{
    /// <summary>The full-screen black overlay image; its alpha is the fade.</summary>
    public Engine.UI.Image? fadeDarkObj;

    public bool isFading;
    /// <summary>Direction of the current or last fade; true towards black.</summary>
    public bool isFadeOut;
    /// <summary>Callback of the current or last fade; kept after it ran until the next fade replaces it.</summary>
    public Action? fadeEndAction;
    /// <summary>Alpha change per second of game time.</summary>
    public float fadeSpeed = 1f;

    /// <summary>
    /// Mutes the effect channel at once, then fades the overlay to opaque black over <paramref name="fadeTime"/>
    /// seconds of game time and calls <paramref name="endAction"/>. A fade already running turns around from its
    /// present alpha and takes the new action (the old one is dropped). Already black: the action runs inside
    /// this call.
    /// </summary>
    public void FadeOut(float fadeTime = DEFAULT_FADE_TIME, Action? endAction = null) => Fade(true, fadeTime, endAction);

    /// <summary>Unmutes the effect channel at once, then fades the overlay to clear; otherwise as
    /// <see cref="FadeOut"/>.</summary>
    public void FadeIn(float fadeTime = DEFAULT_FADE_TIME, Action? endAction = null) => Fade(false, fadeTime, endAction);

    void Fade(bool toBlack, float fadeTime, Action? endAction)
    {
        SetEffectMute(toBlack);
        isFadeOut = toBlack;
        fadeEndAction = endAction;
        fadeSpeed = 1f / fadeTime;
        // A fade routine stopped from outside (StopAllCoroutines on Util) must not leave the flag set for ever:
        // every later fade would then wait on a routine that no longer runs.
        if (isFading && _fadeRoutine is { IsRunning: true }) return;
        _fadeRoutine = StartCoroutine(CFade());
    }

    Coroutine? _fadeRoutine;

    IEnumerator CFade()
    {
        while (true)
        {
            isFading = true;
            // The overlay is part of Util; gone only while the world shuts down.
            if (!fadeDarkObj.IsAlive()) { isFading = false; yield break; }
            var overlay = fadeDarkObj!;
            var color = overlay.Color;
            var delta = Time.DeltaTime * fadeSpeed;
            // A zero fade time gives an infinite speed; treat it as "jump to the end" rather than NaN.
            var alpha = float.IsFinite(delta)
                ? Mathf.Clamp01(isFadeOut ? color.A + delta : color.A - delta)
                : (isFadeOut ? 1f : 0f);
            color.A = alpha;
            overlay.Color = color;
            var target = isFadeOut ? 1f : 0f;
            if (MathF.Abs(alpha - target) < float.Epsilon)
            {
                color.A = target;
                overlay.Color = color;
                isFading = false;
                fadeEndAction?.Invoke();
                yield break;
            }
            // Next frame also while paused: the routine waits, the alpha stands still until time runs.
            yield return null;
        }
    }
}
