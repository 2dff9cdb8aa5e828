using Engine.Audio;

namespace Norva.Module.Sound;

/// <summary>
/// One row of a sound table: a key and one or more takes, one of which is drawn on each play. A key ending in a
/// range ("eff_tavik_joy_01~04") is plain key text; the range only tells how many takes the row holds.
/// </summary>
public sealed class SoundSource
{
    /// <summary>The sound key, compared exactly (ordinal, case-sensitive).</summary>
    public string key = "";

    public ESoundType soundType;

    /// <summary>The takes; a row should hold at least one (a row with none never plays).</summary>
    public AudiClipData[] clipDatas = Array.Empty<AudiClipData>();

    /// <summary>
    /// Seconds a clip of this row lasts when it has no file and plays as a generated placeholder; 0 leaves it to
    /// the audio layer. A take may set its own.
    /// </summary>
    public float length;

    public SoundSource() { }

    /// <summary>
    /// One take drawn uniformly at random, anew on every play (the same take may come twice in a row); null when
    /// the row holds none. Takes are drawn without regard to which of them have clips.
    /// </summary>
    public AudiClipData? DrawClipData(GameRandom random) =>
        clipDatas == null || clipDatas.Length == 0 ? null : clipDatas[random.Range(0, clipDatas.Length)];

    /// <summary>Placeholder length of a take: its own, else the row's (0 = the audio layer's default).</summary>
    public float LengthHintOf(AudiClipData take) => take.length > 0f ? take.length : length;

    /// <summary>
    /// The clip of a play: one take drawn at random, then its clip for the current language. Null when the row
    /// has no take or the drawn take has no clip for the language.
    /// </summary>
    public AudioClip? ChooseClip(GameRandom random)
    {
        var take = DrawClipData(random);
        return take?.GetClipOrNull(PlaceholderKind, LengthHintOf(take));
    }

    /// <summary>The placeholder sound that suits the row's kind.</summary>
    public AudioClipKind PlaceholderKind => soundType switch
    {
        ESoundType.Bgm => AudioClipKind.Music,
        ESoundType.Narration => AudioClipKind.Narration,
        _ => AudioClipKind.Effect,
    };

    public SoundSource(string key, ESoundType soundType, params AudiClipData[] clipDatas)
    {
        this.key = key;
        this.soundType = soundType;
        this.clipDatas = clipDatas;
    }
}
