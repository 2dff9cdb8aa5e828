using Engine.Tweening;

namespace Game.Framework.Animations;

/// <summary>At start switches <see cref="target"/> off and on <see cref="count"/> times (−1: endlessly), each
/// phase <see cref="interval"/> seconds of game time, leaving it visible.</summary>
public class Blink : Behaviour
{
    public int count = 3;
    public float interval = 0.2f;
    public GameObject? target;

    protected override void Start()
    {
        if (!target.IsAlive()) return;
        var blinked = target!;
        World.Tweens().Sequence()
            .AppendCallback(() => { if (blinked.IsAlive()) blinked.SetActive(false); })
            .AppendInterval(interval)
            .AppendCallback(() => { if (blinked.IsAlive()) blinked.SetActive(true); })
            .AppendInterval(interval)
            .SetLoops(count)
            .SetTarget(this);
    }
}
