using Game.Framework;

namespace Game.Contents.Special.Common;

/// <summary>
/// The opening family of the special topics: music "music_5", the topic's opening effect, the characters set in
/// motion (<see cref="SetCharacters"/>), the opening narration, and 1 s after it the first game. A narration
/// that cannot play counts as 0 s, so the game still follows 1 s after the start.
/// </summary>
public abstract class SituationOpening : GameBase
{
    protected abstract string EffectKey { get; }
    protected abstract string NarrationKey { get; }

    /// <summary>Step three of the opening: what moves while the narration plays.</summary>
    protected virtual void SetCharacters() { }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_5");
        soundController?.PlayEffectByKey(EffectKey);
        SetCharacters();
        yield return SayAndWait(NarrationKey, 1f);
        NextGame(0f);
    }
}
