using Engine.Tweening;

namespace Game.Framework.Guides;

/// <summary>A tapping hand: the icon shrinks to <see cref="animScale"/> and back over <see cref="animTime"/>,
/// with no pause between taps.</summary>
public class Guide_HandClick : Guide
{
    public float animTime = 0.7f;
    public float animScale = 0.9f;

    protected override void StartLoop() => ClickLoop();

    public void ClickLoop()
    {
        var seq = NewPass();
        seq.OnStart(() => { ShowIcon(true); isActionPlaying = true; });
        AppendTap(seq);
        seq.SetLoops(-1);
    }

    /// <summary>One tap, then the icon is hidden.</summary>
    public void Click()
    {
        var seq = NewPass();
        seq.OnStart(() => { ShowIcon(true); isActionPlaying = true; });
        AppendTap(seq);
        seq.OnComplete(() => { ShowIcon(false); isActionPlaying = false; });
    }

    void AppendTap(Sequence seq)
    {
        if (IconTransform is not { } t) return;
        seq.Append(t.ScaleTo(animScale, animTime / 2f));
        seq.Append(t.ScaleTo(1f, animTime / 2f));
    }
}
