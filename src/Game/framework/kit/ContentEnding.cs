using Game.App;
using Norva.Module.Sound;

namespace Game.Framework.Kit;

/// <summary>
/// The ending of a content: as it shows, the ending music (<see cref="Music"/>), the closing effect unless it waits
/// for the narration (<see cref="EffectWithNarration"/>), and <see cref="OnShow"/>; after
/// <see cref="NarrationDelay"/> the closing narration (<see cref="Narrate"/>); then <see cref="AfterNarration"/>
/// (by default the narration's length plus <see cref="AFTER_NARRATION"/>) and <see cref="Leave"/> (by default the
/// next content of the chain, <see cref="Next"/>). Its skip button leaves for <see cref="Next"/> at once.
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
    /// <summary>The closing effect, null for none.</summary>
    protected abstract string? EffectKey { get; }
    /// <summary>The closing narration.</summary>
    protected abstract string NarrationKey { get; }
    /// <summary>The word shown as the narration starts; null leaves the subtitle line to <see cref="OnShow"/>.</summary>
    protected virtual string? SubtitleKey => null;
    /// <summary>The ending's music.</summary>
    protected virtual string Music => MUSIC;
    /// <summary>Seconds from the start to the narration.</summary>
    protected virtual float NarrationDelay => NARRATION_DELAY;
    /// <summary>True: the closing effect starts with the narration rather than as the ending shows.</summary>
    protected virtual bool EffectWithNarration => false;

    /// <summary>Runs as the ending shows, after the music and the effect started (picture, subtitle, stored turns).</summary>
    protected virtual void OnShow() { }

    /// <summary>Says the closing narration (with <see cref="SubtitleKey"/>); returns its length, 0 when it cannot play.</summary>
    protected virtual float Narrate() => Say(SubtitleKey, NarrationKey);

    /// <summary>What follows the narration's start before the ending leaves: by default its length plus
    /// <see cref="AFTER_NARRATION"/>.</summary>
    protected virtual IEnumerator AfterNarration(float length)
    {
        yield return WaitForSeconds.Pooled(length + AFTER_NARRATION);
    }

    /// <summary>Where the ending goes at its end: the next content.</summary>
    protected virtual void Leave() => NextScene(Next);

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        StartMusic();
        if (!EffectWithNarration) PlayEffect();
        OnShow();
        yield return WaitForSeconds.Pooled(NarrationDelay);
        var length = Narrate();
        if (EffectWithNarration) PlayEffect();
        yield return AfterNarration(length);
        Leave();
    }

    // On the manager itself: an ending's music is not held back by a change still under way.
    void StartMusic()
    {
        if (SoundManager.Instance is not { } sound || !sound.IsAlive()) return;
        sound.StopAllBgm();
        sound.PlayBGMByKey(Music);
    }

    void PlayEffect()
    {
        if (EffectKey != null) soundController?.PlayEffectByKey(EffectKey);
    }

    /// <summary>Bound to the ending's skip button: leaves for the next scene at once.</summary>
    public void OnButtonSkip() => NextScene(Next);
}
