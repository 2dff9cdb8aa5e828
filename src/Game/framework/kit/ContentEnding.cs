using Game.App;

namespace Game.Framework.Kit;

/// <summary>
/// The ending of a content: the ending music and the content's closing effect as it shows (<see cref="OnShow"/>),
/// after <see cref="NARRATION_DELAY"/> the closing narration (<see cref="Narrate"/>), and one second after the
/// narration the next content of the chain (<see cref="Next"/>). Its skip button leaves at once.
/// </summary>
public abstract class ContentEnding : GameBase
{
    public const string MUSIC = "music_46";
    /// <summary>Seconds from the ending's start to its closing narration.</summary>
    public const float NARRATION_DELAY = 1.5f;
    /// <summary>Seconds from the end of the narration to the scene change.</summary>
    public const float AFTER_NARRATION = 1f;

    /// <summary>The scene that follows this content in its chain.</summary>
    protected abstract EScene Next { get; }
    /// <summary>The effect played with the music as the ending shows.</summary>
    protected abstract string EffectKey { get; }
    /// <summary>The closing narration.</summary>
    protected abstract string NarrationKey { get; }

    /// <summary>Runs as the ending shows, after the music and the effect started (picture, subtitle, stored turns).</summary>
    protected virtual void OnShow() { }

    /// <summary>Starts the closing narration; returns its length, 0 when it cannot play.</summary>
    protected virtual float Narrate() => soundController?.PlayNarrationByKey(NarrationKey).length ?? 0f;

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey(MUSIC);
        soundController?.PlayEffectByKey(EffectKey);
        OnShow();
        yield return WaitForSeconds.Pooled(NARRATION_DELAY);
        var length = Narrate();
        yield return WaitForSeconds.Pooled(length + AFTER_NARRATION);
        NextScene(Next);
    }

    /// <summary>Bound to the ending's skip button: leaves for the next scene at once.</summary>
    public void OnButtonSkip() => NextScene(Next);
}
