namespace Engine.Tweening;

/// <summary>
/// Easing curves: map the linear progress of a tween (0..1) to the progress of its value. Back and elastic
/// curves leave 0..1 on the way (overshoot); every curve maps 0 to 0 and 1 to 1.
/// <see cref="Default"/> stands for the world's <see cref="TweenSystem.DefaultEase"/>.
/// </summary>
public enum Ease
{
    Default = 0,
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}

/// <summary>How a tween with several loops goes on after each loop.</summary>
public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,
    /// <summary>Every other loop runs backwards (an even loop count ends at the start value).</summary>
    Yoyo,
    /// <summary>Each loop goes on from where the last one ended by the same change (not for sequences).</summary>
    Incremental,
}

/// <summary>How rotation tweens given in Euler angles travel.</summary>
public enum RotateMode
{
    /// <summary>The short way round on each axis: never more than 180 degrees (0 to 360 does not turn).</summary>
    Fast,
    /// <summary>The angles are tweened as plain numbers: 0 to 720 turns twice.</summary>
    FastBeyond360,
}
