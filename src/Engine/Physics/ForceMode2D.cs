namespace Engine.Physics;

/// <summary>How <see cref="Rigidbody2D.AddForce"/> acts.</summary>
public enum ForceMode2D
{
    /// <summary>A force in newtons, spread over the next physics step.</summary>
    Force,
    /// <summary>A change of momentum applied at once (velocity changes by impulse / mass).</summary>
    Impulse,
}
