using Engine.Tweening;

namespace Game.Framework.Animations;

/// <summary>
/// A pulse between <see cref="originScale"/> and <see cref="targetScale"/> (uniform), <see cref="animTime"/>
/// seconds each way, endless; its tweens carry this component as id. <see cref="Resume"/> restarts the pulse
/// from <see cref="originScale"/>, not from where <see cref="Pause"/> left it.
/// </summary>
public class ScaleAnimation : Behaviour
{
    public bool playOnAwake;
    public float originScale = 1f;
    public float targetScale = 1.2f;
    public float animTime = 0.5f;

    protected override void Awake()
    {
        if (playOnAwake) Play();
    }

    public void Play()
    {
        var tweens = World.Tweens();
        tweens.Kill(this);
        Transform.LocalScale = new Vector3(originScale);
        tweens.Sequence()
            .Append(Transform.ScaleTo(targetScale, animTime))
            .SetLoops(int.MaxValue, LoopType.Yoyo)
            .SetId(this)
            .SetTarget(Transform);
    }

    public void Pause() => World.Tweens().Pause(this);

    public void Resume() => World.Tweens().Restart(this);

    /// <summary>Kills the pulse and sets the scale to (origin, origin, 1).</summary>
    public void Stop()
    {
        World.Tweens().Kill(this);
        Transform.LocalScale = new Vector3(originScale, originScale, 1f);
    }
}
