/*
 * Names two movement states; an unassigned field reads as Idle, being zero.
 */
namespace Game.Framework;

public enum ECharacterMovementState
{
    Idle = 0,
    Move = 1,
}
