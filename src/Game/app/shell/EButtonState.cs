/*
 * Names two button states; a field left unset starts as Normal, value 0.
 */
namespace Game.App;

public enum EButtonState
{
    Normal = 0,
    PressedWithHover = 1,
}
