namespace Engine.Tweening;

/// <summary>What a <see cref="TweenAnimation"/> tweens, and which of its end values it reads.</summary>
public enum TweenAnimationType
{
    /// <summary>World position to <see cref="TweenAnimation.EndVector"/>.</summary>
    Move,
    /// <summary>Local position to <see cref="TweenAnimation.EndVector"/>.</summary>
    LocalMove,
    /// <summary>World Euler angles to <see cref="TweenAnimation.EndVector"/> (see <see cref="TweenAnimation.RotateMode"/>).</summary>
    Rotate,
    /// <summary>Local Euler angles to <see cref="TweenAnimation.EndVector"/>.</summary>
    LocalRotate,
    /// <summary>Local scale to <see cref="TweenAnimation.EndVector"/>.</summary>
    Scale,
    /// <summary>Alpha of the colour target to <see cref="TweenAnimation.EndFloat"/>.</summary>
    Fade,
    /// <summary>Colour of the colour target to <see cref="TweenAnimation.EndColor"/>.</summary>
    Color,
    /// <summary>Typewriter text of the text target to <see cref="TweenAnimation.EndText"/>.</summary>
    Text,
    /// <summary>Position shake of strength <see cref="TweenAnimation.EndVector"/>.</summary>
    ShakePosition,
    /// <summary>Rotation shake of strength <see cref="TweenAnimation.EndVector"/> (degrees).</summary>
    ShakeRotation,
    /// <summary>Position punch by <see cref="TweenAnimation.EndVector"/>.</summary>
    PunchPosition,
    /// <summary>Scale punch by <see cref="TweenAnimation.EndVector"/>.</summary>
    PunchScale,
}
