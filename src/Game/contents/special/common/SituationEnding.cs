using Game.App;
using Game.Framework;

namespace Game.Contents.Special.Common;

/// <summary>
/// The ending family of the special topics: music "music_46", the topic's ending effect (and
/// <see cref="SetCharacters"/>), 1.5 s, the ending narration, and 1 s after it the next topic's scene. The skip
/// button leaves at once; whichever change comes first wins, the other is refused by the base.
/// </summary>
public abstract class SituationEnding : GameBase
{
    protected abstract string EffectKey { get; }
    protected abstract string NarrationKey { get; }
    /// <summary>Where the special chain goes from this topic.</summary>
    public abstract EScene NextSceneId { get; }

    protected virtual void SetCharacters() { }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_46");
        soundController?.PlayEffectByKey(EffectKey);
        SetCharacters();
        yield return new WaitForSeconds(1.5f);
        var length = SituationArt.Narrate(this, NarrationKey);
        yield return new WaitForSeconds(length + 1f);
        NextScene(NextSceneId);
    }

    /// <summary>Bound to the ending's skip button: leaves for the next scene at once.</summary>
    public void OnButtonSkip() => NextScene(NextSceneId);
}
