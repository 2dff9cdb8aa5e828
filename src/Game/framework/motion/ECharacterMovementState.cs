/*
 * Gives the two states CharacterMovement switches between as its offset crosses
 * MOVEMENT_THRESHOLD.
 */
namespace Game.Framework.Motion;

public enum ECharacterMovementState
{
    Idle = 0,
    Move = 1,
}
