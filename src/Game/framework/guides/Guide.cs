using Engine.Tweening;

namespace Game.Framework.Guides;

/// <summary>
/// Base of the hand and cut hints. With <see cref="loopOnAwake"/> the member's looping pass is built
/// <see cref="awakeDelay"/> seconds after the object first starts (the wait survives the object being hidden).
/// Building a pass kills the running one first. Hiding the object does not stop the loop; destroying it does.
/// </summary>
public abstract class Guide : Behaviour
{
    public GameObject? icon;
    public bool loopOnAwake = true;
    public float awakeDelay = 1f;

    protected Sequence? actionSequence;
    protected bool isActionPlaying;

    public bool IsActionPlaying => isActionPlaying;

    /// <summary>The running pass, if any.</summary>
    public Sequence? ActionSequence => actionSequence;

    protected override void Start()
    {
        if (!loopOnAwake) return;
        BeforeAwakeDelay();
        World.Tweens().DelayedCall(awakeDelay, StartLoop).SetTarget(this);
    }

    /// <summary>Set-up done when the object starts, before the awake delay.</summary>
    protected virtual void BeforeAwakeDelay() { }

    /// <summary>Builds and starts the member's looping pass.</summary>
    protected abstract void StartLoop();

    /// <summary>A fresh sequence for a pass: the running one is killed first.</summary>
    protected Sequence NewPass()
    {
        KillActionSequence();
        var seq = World.Tweens().Sequence().SetTarget(this);
        actionSequence = seq;
        return seq;
    }

    public void KillActionSequence()
    {
        actionSequence?.Kill();
        actionSequence = null;
        isActionPlaying = false;
    }

    protected void ShowIcon(bool shown)
    {
        if (icon.IsAlive()) icon!.SetActive(shown);
    }

    protected Transform? IconTransform => icon.IsAlive() ? icon!.Transform : null;

    protected override void OnDestroy() => KillActionSequence();
}
