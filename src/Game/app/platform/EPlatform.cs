/*
 * Decides whether PositionByPlatform lifts its object on creation; unset means IOS, no lift.
 */
namespace Game.App;

public enum EPlatform
{
    IOS = 0,
    Android = 1,
}
