using Norva;
using SoundManager = Norva.Module.Sound.SoundManager;

namespace Game.App;

public sealed partial class GameManager
{
    sealed class PauseStatics
    {
        public bool IsPause;
        public Action? Paused;
        public Action? Resumed;
    }

    static PauseStatics P => WorldLocal<PauseStatics>.Value;

    /// <summary>True between <see cref="Pause"/> and <see cref="Resume"/>.</summary>
    public static bool IsPause { get => P.IsPause; private set => P.IsPause = value; }

    public static event Action? onPaused { add => P.Paused += value; remove => P.Paused -= value; }
    public static event Action? onResumed { add => P.Resumed += value; remove => P.Resumed -= value; }

    float _prevTimeScale = 1f;

    /// <summary>
    /// Freezes game time at once (the scale is saved) and raises <see cref="onPaused"/>; at the end of the frame
    /// music, effects and narration pause (interface sounds go on, so popup buttons still click).
    /// Pauses do not nest: a second pause saves the frozen scale, and one resume then leaves time frozen.
    /// </summary>
    public void Pause()
    {
        IsPause = true;
        _prevTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        P.Paused?.Invoke();
        Util.Instance.DelayEndOfFrameCallback(() =>
        {
            if (SoundManager.Instance is not { } sound) return;
            sound.PauseAllBgm();
            sound.PauseAllEffect();
            sound.PauseAllNarr();
        });
    }

    /// <summary>
    /// Restores the saved time scale, raises <see cref="onResumed"/> and at the end of the frame resumes music,
    /// narration and effects. Does nothing when the game is not paused.
    /// </summary>
    public void Resume()
    {
        // A resume without a pause would resume sounds that were paused on purpose by someone else.
        if (!IsPause) return;
        IsPause = false;
        Time.TimeScale = _prevTimeScale;
        P.Resumed?.Invoke();
        Util.Instance.DelayEndOfFrameCallback(() =>
        {
            if (SoundManager.Instance is not { } sound) return;
            sound.ResumeAllBgm();
            sound.ResumeAllNarr();
            sound.ResumeAllEffect();
        });
    }
}
