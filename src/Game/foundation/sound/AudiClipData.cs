using Game.App;

namespace Norva.Util.Sound;

/// <summary>
/// One take of a row in both languages, each named by its clip's asset path ("" = no clip for that language).
/// A named clip without a file still plays, as a generated placeholder of <see cref="length"/> seconds.
/// </summary>
public sealed class AudiClipData
{
    /// <summary>Asset path of the Korean clip, or "" when there is none.</summary>
    public string kr = "";

    /// <summary>Asset path of the English clip, or "" when there is none (English then falls back to Korean).</summary>
    public string en = "";

    /// <summary>Placeholder length in seconds for this take; 0 takes the row's.</summary>
    public float length;

    public AudiClipData() { }

    public AudiClipData(string kr, string en = "", float length = 0f)
    {
        this.kr = kr;
        this.en = en;
        this.length = length;
    }

    /// <summary>
    /// The clip name for the current language: English gives the English clip when present, else the Korean one;
    /// Korean gives the Korean clip, with no fallback. Null when the chosen language has nothing.
    /// </summary>
    public string? GetClipNameOrNull()
    {
        if (GameManager.Language == ELanguage.English && !string.IsNullOrEmpty(en)) return en;
        return string.IsNullOrEmpty(kr) ? null : kr;
    }
}
