namespace Norva.Module.Sound;

/// <summary>
/// What a play returns and what each playing sound carries. <see cref="Empty"/> (no key, length 0) stands for
/// "nothing played": callers that wait "length + 1 s" then wait only the added time.
/// </summary>
public readonly record struct SourceData(string? key, EAudioType eType, EAudioState eState, float length)
{
    public static readonly SourceData Empty = default;

    /// <summary>True for the record of a play that did not happen.</summary>
    public bool IsEmpty => key == null;

    public SourceData WithState(EAudioState state) => this with { eState = state };
}
