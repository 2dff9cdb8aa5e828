/*
 * Moves a hint icon between two spots, looping until killed or once and then hiding it; both ways
 * start through NewPass, which kills the running pass.
 */
using Engine.Tweening;

namespace Game.Framework.Guides;

/// <summary>A rubbing hand: from <see cref="dest1"/> to <see cref="dest2"/> and back over <see cref="animTime"/>,
/// with no pause at the ends.</summary>
public class Guide_HandRub : Guide
{
    public Transform? dest1;
    public Transform? dest2;
    public float animTime = 1f;

    protected override void StartLoop() => RubLoop();

    public void RubLoop()
    {
        var seq = NewPass();
        seq.OnStart(() => { ShowIcon(true); isActionPlaying = true; });
        AppendRub(seq);
        seq.SetLoops(-1);
    }

    public void Rub()
    {
        var seq = NewPass();
        seq.OnStart(() => { ShowIcon(true); isActionPlaying = true; });
        AppendRub(seq);
        seq.OnComplete(() => { ShowIcon(false); isActionPlaying = false; });
    }

    void AppendRub(Sequence seq)
    {
        if (IconTransform is not { } t || !dest1.IsAlive() || !dest2.IsAlive()) return;
        // World positions are read once, while the pass is built, so spots moved later count only
        // from the next pass.
        var a = dest1!.Position;
        var b = dest2!.Position;
        seq.AppendCallback(() => t.Position = a);
        // Half the time each way: 0.5 s out and 0.5 s back by default.
        seq.Append(t.MoveTo(b, animTime / 2f));
        seq.Append(t.MoveTo(a, animTime / 2f));
    }
}
