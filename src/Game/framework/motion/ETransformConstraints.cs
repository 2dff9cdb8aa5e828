namespace Game.Framework.Motion;

/// <summary>Movement components a <see cref="CharacterMovement"/> ignores. Only the position members change
/// movement; the rotation members act like <see cref="None"/>.</summary>
public enum ETransformConstraints
{
    None = 0,
    FreezePositionX = 1,
    FreezePositionY = 2,
    FreezePositionZ = 3,
    FreezeRotationX = 4,
    FreezeRotationY = 5,
    FreezeRotationZ = 6,
    FreezePosition = 7,
    FreezeRotation = 8,
    FreezeAll = 9,
}
