using Engine.Tweening;
using Norva;

namespace Game.Contents.Street.Bus;

/// <summary>
/// A belt close-up of the bus: the child drags the <see cref="buckle"/> at least <see cref="DRAG_JUDGE_DISTANCE"/>
/// from where the finger pressed, toward <see cref="DragSide"/>; the buckle then glides to its goal in 0.3 s with a
/// sparkle, and one second later the popup closes and calls back its game.
/// </summary>
public abstract class BeltPopup : GameBase
{
    /// <summary>How far, world units, the finger must go from where it pressed for the buckle to move.</summary>
    public const float DRAG_JUDGE_DISTANCE = 2.0f;

    public UserInput? buckle;

    /// <summary>Called back once when the popup closes.</summary>
    protected Action? onEnded;
    Vector3 _buckleStartDragPosition;

    /// <summary>Which way the finger must go: -1 left, 1 right.</summary>
    protected abstract int DragSide { get; }
    /// <summary>The effect as the buckle starts for its goal.</summary>
    protected abstract string BuckleEffect { get; }
    /// <summary>Where the buckle goes (it stays where it is when there is none).</summary>
    protected abstract Transform? BuckleGoal { get; }
    /// <summary>The finger pressed the buckle (its hint stops).</summary>
    protected abstract void OnBuckleGrabbed();
    /// <summary>The finger let go of the buckle before it moved.</summary>
    protected abstract void OnBuckleLetGo();
    /// <summary>Just before the callback, as the popup closes.</summary>
    protected virtual void OnClosing() { }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!buckle.IsAlive()) return;
        buckle!.onClickStart.AddListener(OnClickStartBuckle);
        buckle.onClickEnd.AddListener(OnBuckleLetGo);
        buckle.onDrag.AddListener(OnDragBuckle);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (buckle.IsAlive()) buckle!.RemoveAllListeners();
    }

    public void Close()
    {
        OnClosing();
        var cb = onEnded;
        onEnded = null;
        cb?.Invoke();
        GameObject.SetActive(false);
    }

    void OnClickStartBuckle()
    {
        OnBuckleGrabbed();
        _buckleStartDragPosition = InputManager.Instance.GetInputWorldPosition();
    }

    void OnDragBuckle()
    {
        var finger = InputManager.Instance.GetInputWorldPosition();
        if (Vector3.Distance(_buckleStartDragPosition, finger) >= DRAG_JUDGE_DISTANCE
            && MathF.Sign(finger.X - _buckleStartDragPosition.X) == DragSide)
            MoveBuckle();
    }

    void MoveBuckle()
    {
        if (!buckle.IsAlive() || !buckle!.Interatable) return;
        soundController?.PlayEffectByKey(BuckleEffect);
        buckle.Interatable = false;
        var goal = BuckleGoal.IsAlive() ? BuckleGoal!.Position : buckle.Transform.Position;
        buckle.Transform.MoveTo(goal, 0.3f).OnComplete(() =>
        {
            NorvaEffect.Instance.ShowBling(new Vector2(goal.X, goal.Y));
            StartCoroutine(CClose());
        });
    }

    IEnumerator CClose()
    {
        yield return WaitForSeconds.Pooled(1f);
        Close();
    }
}
