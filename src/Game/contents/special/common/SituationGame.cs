using Game.App;
using Game.Framework;

namespace Game.Contents.Special.Common;

/// <summary>
/// A game of the special topics: once it has started to hand over (its own end or its skip button) it is
/// <see cref="Leaving"/>, and its late work (a delayed return, a popup's close) must not start anything more.
/// <see cref="OnLeave"/> runs once, at that moment, to put away what the game opened (its popups).
/// </summary>
public abstract class SituationGame : GameBase
{
    /// <summary>True from the accepted hand-over on.</summary>
    public bool Leaving { get; private set; }

    /// <summary>The game's instruction line, if it has one: shown while it plays, put away when it hands over, so
    /// that it does not stay up over a finished game through its last narration.</summary>
    public GameObject? hintLine;

    protected override void OnEnable()
    {
        base.OnEnable();
        Leaving = false;
        if (hintLine.IsAlive()) hintLine!.SetActive(true);
    }

    public override void NextGame(float delay = 0f)
    {
        if (GameManager.Instance.gameChanging || Leaving) return;
        Leaving = true;
        if (hintLine.IsAlive()) hintLine!.SetActive(false);
        base.NextGame(delay);
        OnLeave();
    }

    /// <summary>Called once when the hand-over starts.</summary>
    protected virtual void OnLeave() { }
}
