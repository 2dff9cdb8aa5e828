/*
 * Judges swipes while the finger is still moving, not at its release. OnClickStart arms _checking
 * and stores the press point, OnDrag measures from that point, and a swipe that counts starts a
 * buckle's tween and ends the press by calling OnClickEnd itself. The lock counts go up as a tween
 * starts, while CheckComplete runs as it lands and closes the popup once both counts have reached
 * their goals. The guide arrows wait on a timer that a press stops and OnClickEnd starts again.
 */
using Engine.Tweening;
using Game.Framework;
using Game.Contents.Special.Common;
using Norva;

namespace Game.Contents.Special.Water;

/// <summary>
/// The life-jacket popup: three swipes to the left fasten the side buckles (the one nearest the finger each time)
/// and one swipe down fastens the under strap, one buckle per press. A second after the last it closes.
/// </summary>
public sealed class LifeJacketPopup : SwipePopup
{
    public const float BUCKLE_TO_X = -0.377f;
    public const float BUCKLE_TO_Y = -1.756f;
    public const int HORIZONTAL_BUCKLE_COUNT = 3;
    public const int VERTICAL_BUCKLE_COUNT = 1;

    public List<Transform> horizontalbuckleList = new();
    public Transform? underBuckle;
    public List<GameObject> horizontalGuideArrowList = new();
    public GameObject? underGuideArrow;

    /// <summary>
    /// True from a press until a swipe counts or the finger lifts; OnDrag ignores the finger
    /// otherwise.
    /// </summary>
    bool _checking;
    /// <summary>
    /// Counts accepted swipes, so it can run up to half a second ahead of the buckles that have
    /// landed.
    /// </summary>
    int _horizontalLockCount;
    int _verticalLockCount;
    int _horizontalGoal = HORIZONTAL_BUCKLE_COUNT;
    bool _closing;
    /// <summary>
    /// Keyed by buckle, not by index, because horizontalbuckleList shrinks as buckles are fastened
    /// and its indexes shift.
    /// </summary>
    readonly Dictionary<Transform, GameObject> _guideDict = new();

    public int HorizontalLockCount => _horizontalLockCount;
    public int VerticalLockCount => _verticalLockCount;

    protected override void Start()
    {
        Say("narr_water_game2_09");
        // Buckles and arrows pair by index; a scene whose lists differ in length is a fault of the scene: say so,
        // pair what both lists hold, and ask only for the side buckles that exist.
        if (horizontalbuckleList.Count != horizontalGuideArrowList.Count)
            Log.Error($"LifeJacketPopup: {horizontalbuckleList.Count} side buckles but {horizontalGuideArrowList.Count} arrows");
        var pairs = Math.Min(horizontalbuckleList.Count, horizontalGuideArrowList.Count);
        for (var i = 0; i < pairs; i++) _guideDict[horizontalbuckleList[i]] = horizontalGuideArrowList[i];
        // Taken before any swipe, since the list shrinks later. With two side buckles the goal is
        // 2, and the popup can still be finished.
        _horizontalGoal = Math.Min(HORIZONTAL_BUCKLE_COUNT, horizontalbuckleList.Count);
        StartWaitForGuide(InduceDrag, 5f);
    }

    public void InduceDrag()
    {
        // Fastened buckles have left the list, so only the arrows of open ones light up.
        foreach (var buckle in horizontalbuckleList)
            if (_guideDict.TryGetValue(buckle, out var arrow) && arrow.IsAlive()) arrow.SetActive(true);
        if (_verticalLockCount == 0 && underGuideArrow.IsAlive()) underGuideArrow!.SetActive(true);
    }

    void HideArrows()
    {
        // Goes through the arrow list, which keeps its length, so the arrow of a buckle fastened
        // since is put out too.
        foreach (var arrow in horizontalGuideArrowList) if (arrow.IsAlive()) arrow.SetActive(false);
        if (underGuideArrow.IsAlive()) underGuideArrow!.SetActive(false);
    }

    public override void OnClickStart()
    {
        _checking = true;
        RememberPress();
        StopWaitForGuide(HideArrows);
    }

    public override void OnDrag()
    {
        if (!_checking) return;
        var p = InputManager.Instance.GetInputWorldPosition();
        // Pressed at x = 2, the swipe counts from x = 1 on. Left is tested before down, so a
        // diagonal that has gone far enough both ways is taken as a left swipe.
        if (startInputPos.X - p.X >= DRAG_JUDGE)
        {
            if (_horizontalLockCount >= _horizontalGoal) return;
            var buckle = GetNearHorizontalBuckle(p);
            if (buckle == null) return;
            _horizontalLockCount++;
            // Removed at once, not on landing, so a quick second swipe picks another buckle while
            // this one is still sliding.
            horizontalbuckleList.Remove(buckle);
            buckle.MoveXTo(BUCKLE_TO_X, 0.5f).SetEase(Ease.OutQuad).OnComplete(() =>
            {
                soundController?.PlayEffectByKey("eff_rotationarrow");
                var b = buckle.Position;
                NorvaEffect.Instance.ShowBling(new Vector2(b.X, b.Y));
                CheckComplete();
            });
            // Clears _checking, so the remaining drag steps of this press cannot fasten a second
            // buckle.
            OnClickEnd();
        }
        else if (startInputPos.Y - p.Y >= DRAG_JUDGE)
        {
            if (_verticalLockCount >= VERTICAL_BUCKLE_COUNT || underBuckle == null) return;
            _verticalLockCount++;
            underBuckle.MoveYTo(BUCKLE_TO_Y, 0.5f).SetEase(Ease.OutQuad).OnComplete(() =>
            {
                var b = underBuckle.Position;
                NorvaEffect.Instance.ShowBling(new Vector2(b.X, b.Y));
                CheckComplete();
            });
            OnClickEnd();
        }
    }

    public override void OnClickEnd()
    {
        _checking = false;
        StartWaitForGuide(InduceDrag, 5f);
    }

    /// <summary>
    /// Measures from the finger's present place, not from the press point. Returns null when the
    /// list is empty; at equal distances the earlier buckle in the list stays chosen.
    /// </summary>
    public Transform? GetNearHorizontalBuckle(Vector3 position)
    {
        Transform? best = null;
        var bestDistance = float.MaxValue;
        foreach (var buckle in horizontalbuckleList)
        {
            var d = Vector3.Distance(buckle.Position, position);
            if (best == null || d < bestDistance)
            {
                best = buckle;
                bestDistance = d;
            }
        }
        return best;
    }

    public void CheckComplete()
    {
        // If the last two swipes come within half a second, both counts are full when the first
        // buckle lands, and the second landing gets here again. _closing then keeps Close from
        // being scheduled twice.
        if (_closing || _horizontalLockCount < _horizontalGoal || _verticalLockCount < VERTICAL_BUCKLE_COUNT) return;
        _closing = true;
        StopWaitForGuide(HideArrows);
        Util.Instance.DelayCallback(1f, Close, this);
    }
}
