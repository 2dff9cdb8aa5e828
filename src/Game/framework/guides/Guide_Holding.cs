using Engine.Tweening;

namespace Game.Framework.Guides;

/// <summary>A press-and-hold hint: the icon grows to <see cref="increaseEndSacleValue"/>, shrinks to
/// <see cref="decreaseEndScaleValue"/>, is held there, then snaps back to scale 1 (8 s a pass with the defaults).</summary>
public class Guide_Holding : Guide
{
    public float increaseTime = 1f;
    public float holdingTime = 1f;
    public float decreaseTime = 3f;
    public float increaseEndSacleValue = 1.2f;
    public float decreaseEndScaleValue = 0.8f;

    protected override void BeforeAwakeDelay()
    {
        if (IconTransform is { } t) t.LocalScale = Vector3.One;
    }

    protected override void StartLoop() => HoldingLoop();

    public void HoldingLoop()
    {
        var seq = NewPass();
        seq.OnStart(() => { ShowIcon(true); isActionPlaying = true; });
        if (IconTransform is { } t)
        {
            seq.Append(t.ScaleTo(increaseEndSacleValue, increaseTime));
            seq.Append(t.ScaleTo(decreaseEndScaleValue, decreaseTime));
            seq.AppendInterval(decreaseTime + holdingTime);
            seq.AppendCallback(() => { t.LocalScale = Vector3.One; isActionPlaying = false; });
        }
        seq.SetLoops(-1);
    }
}
