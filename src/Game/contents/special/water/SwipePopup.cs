using Norva;

namespace Game.Contents.Special.Water;

/// <summary>
/// A content popup played by swipes on its <see cref="dragArea"/>: while it is shown, the press, each drag step
/// and the release go to <see cref="OnClickStart"/>, <see cref="OnDrag"/> and <see cref="OnClickEnd"/>. A swipe
/// counts once the finger is <see cref="DRAG_JUDGE"/> from where it pressed (<see cref="RememberPress"/>).
/// </summary>
public abstract class SwipePopup : PopupBase
{
    /// <summary>How far, world units, a swipe must go from the press to count.</summary>
    public const float DRAG_JUDGE = 1.0f;

    public UserInput? dragArea;

    /// <summary>Where the finger pressed, world units.</summary>
    protected Vector3 startInputPos;

    protected override void OnEnable()
    {
        base.OnEnable();
        dragArea?.onClickStart.AddListener(OnClickStart);
        dragArea?.onDrag.AddListener(OnDrag);
        dragArea?.onClickEnd.AddListener(OnClickEnd);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        dragArea?.RemoveAllListeners();
    }

    public abstract void OnClickStart();
    public abstract void OnDrag();
    public abstract void OnClickEnd();

    protected void RememberPress() => startInputPos = InputManager.Instance.GetInputWorldPosition();
}
