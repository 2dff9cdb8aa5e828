using Engine.Audio;
using Game.App;

namespace Norva.Module.Sound;

/// <summary>
/// One take of a row in both languages. Clips are named by path under "assets/sounds/" without extension
/// ("" = no clip for that language); a named clip whose file is missing still plays, as the audio layer's
/// generated placeholder of <see cref="length"/> seconds (see <see cref="SoundSource.length"/>).
/// </summary>
public sealed class AudiClipData
{
    /// <summary>Name of the Korean clip, or "" when there is none.</summary>
    public string kr = "";

    /// <summary>Name of the English clip, or "" when there is none (English then falls back to Korean).</summary>
    public string en = "";

    /// <summary>Placeholder length in seconds for this take; 0 takes the row's.</summary>
    public float length;

    AudioClip? _audioClipKr;
    AudioClip? _audioClipEn;

    public AudiClipData() { }

    public AudiClipData(string kr, string en = "", float length = 0f)
    {
        this.kr = kr;
        this.en = en;
        this.length = length;
    }

    /// <summary>Sets the Korean clip itself (tools and tests); it wins over <see cref="kr"/>.</summary>
    public void AddClipKr(AudioClip clip) => _audioClipKr = clip;

    /// <summary>Sets the English clip itself (tools and tests); it wins over <see cref="en"/>.</summary>
    public void AddClipEn(AudioClip clip) => _audioClipEn = clip;

    bool HasKr => _audioClipKr != null || !string.IsNullOrEmpty(kr);
    bool HasEn => _audioClipEn != null || !string.IsNullOrEmpty(en);

    /// <summary>
    /// The clip name for the current language: English gives the English clip when present, else the Korean one;
    /// Korean gives the Korean clip, with no fallback. Null when the chosen language has nothing.
    /// </summary>
    public string? GetClipNameOrNull()
    {
        if (GameManager.Language == ELanguage.English && HasEn) return _audioClipEn?.Name ?? en;
        return HasKr ? _audioClipKr?.Name ?? kr : null;
    }

    /// <summary>The clip for the current language (see <see cref="GetClipNameOrNull"/>), or null.</summary>
    public AudioClip? GetClipOrNull() => GetClipOrNull(AudioClipKind.Effect, length);

    /// <summary>
    /// The clip for the current language, looked up by name on every call (the language may change between
    /// plays); a missing file gives a placeholder of <paramref name="kind"/> and <paramref name="placeholderLength"/>.
    /// </summary>
    public AudioClip? GetClipOrNull(AudioClipKind kind, float placeholderLength)
    {
        var english = GameManager.Language == ELanguage.English;
        if (english && _audioClipEn != null) return _audioClipEn;
        if ((!english || !HasEn) && _audioClipKr != null) return _audioClipKr;
        var name = GetClipNameOrNull();
        var world = RunningWorld.Find();
        return name == null || world == null ? null : AudioSystem.Of(world).Clips.Get(name, kind, placeholderLength);
    }
}
