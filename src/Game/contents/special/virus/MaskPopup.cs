/*
 * Runs a three-stage dressing task as a chain of input callbacks: drop the mask, pull two straps,
 * press the wire. CFirstShowing slides the mask in and enables it; an accepted drop calls
 * StartDragMaskGame, which swaps in the worn mask; Wear hands over to StartPushWireGame once both
 * sides are on, and OnClickWire closes the popup. The worn mask's input serves both the strap and
 * the wire stage, so _wearing and the two side flags decide what a drag may still do. Each stage
 * starts a five-second wait for its own hint, which the handlers cancel when the child acts.
 */
using Engine.Physics;
using Engine.Tweening;
using Game.Contents.Special.Common;
using Game.Framework;
using Norva;

namespace Game.Contents.Special.Virus;

/// <summary>
/// The distance game's mask popup: the child drags the mask onto Tavik's face, pulls the right strap on with a
/// drag to the right and the left one with a drag to the left (in either order, one at a time), then taps the
/// mask to press the nose wire. One second after the tap the popup closes itself.
/// </summary>
public sealed class MaskPopup : PopupBase
{
    public const string FACE_SLOT = "2_1_g_tv_face1";
    public const string HAPPY_FACE = "2_1_g_tv_joy";
    /// <summary>World units a strap drag must exceed.</summary>
    public const float STRAP_DRAG = 0.5f;

    public NorvaObject? tavik;
    public NorvaObject? mask;
    public NorvaObject? woreMask;
    public NorvaObject? rightStrap;
    public NorvaObject? leftStrap;
    public BoxCollider2D? maskGuideLine;
    public GameObject? leftDragArrow;
    public GameObject? rightDragArrow;
    public GameObject? wirePushArrow;

    Vector3 _startDragStrapPos;
    /// <summary>
    /// Set as soon as the pull is accepted, before the strap's tween has ended, so one long drag
    /// cannot put the same strap on twice.
    /// </summary>
    bool _woreRight;
    bool _woreLeft;
    /// <summary>
    /// True while a strap is being put on. It stays true after the second strap, which keeps the
    /// strap handlers idle during the wire stage.
    /// </summary>
    bool _wearing;
    bool _wireStep;
    Vector3 _maskScenePosition;

    public bool WoreRight => _woreRight;
    public bool WoreLeft => _woreLeft;
    public bool InWireStep => _wireStep;

    protected override void Awake()
    {
        base.Awake();
        // Read before CFirstShowing shifts the mask aside, because this is the place it flies to.
        if (mask.IsAlive()) _maskScenePosition = mask!.Transform.Position;
        // Nothing can be picked up before the mask has flown in.
        if (mask?.UserInput is { } m) m.Interatable = false;
        if (woreMask?.UserInput is { } w) w.Interatable = false;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (mask?.UserInput is { } m)
        {
            m.onClickStart.AddListener(OnClickStartDragableMask);
            m.onClickEnd.AddListener(OnClickEndDragableMask);
        }
        if (woreMask?.UserInput is { } w)
        {
            w.onClickStart.AddListener(OnClickStartStrap);
            w.onDrag.AddListener(OnDragStrap);
            w.onClickEnd.AddListener(OnClickEndStrap);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        mask?.UserInput?.RemoveAllListeners();
        // Also takes off OnClickWire, which StartPushWireGame adds outside OnEnable.
        woreMask?.UserInput?.RemoveAllListeners();
    }

    protected override void Start() => StartCoroutine(CFirstShowing());

    IEnumerator CFirstShowing()
    {
        // The first frame after the popup is shown.
        yield return null;
        _wearing = false;
        if (mask?.UserInput is { } m) m.Interatable = false;
        if (woreMask?.UserInput is { } w) w.Interatable = false;
        if (mask.IsAlive())
        {
            // Three units to the right of the scene position: a mask laid out at x = -2 enters
            // from x = 1.
            mask!.Transform.Position = new Vector3(_maskScenePosition.X + 3f, _maskScenePosition.Y, 0f);
            mask.Transform.MoveTo(_maskScenePosition, 0.5f).SetEase(Ease.OutQuad).OnComplete(() =>
            {
                // Input comes on only at landing, so a drag cannot compete with the fly-in for the
                // position.
                if (mask.UserInput is { } input) input.Interatable = true;
                // Saved after landing, since a missed drop sends the mask back to StartPosition.
                mask.SaveStartPosition();
            });
        }
        Say("narr_virus_game2_06");
        StartWaitForGuide(InduceMaskDrag, 5f);
    }

    public void InduceMaskDrag()
    {
        soundController?.PlayEffectLoopWithInterval("eff_tavik_sad_01~04", 3f);
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1f);
        tavik?.PlayAnimation("cry");
        if (mask.IsAlive()) Pulse.Start(mask!.Transform, mask);
    }

    public void OnClickStartDragableMask()
    {
        soundController?.PlayEffectByKey("eff_btn");
        StopWaitForGuide(() => tavik?.PlayAnimation("idle"));
        soundController?.StopAllEffectLoopWithInterval();
        if (mask.IsAlive())
        {
            // Takes the same transform and owner as the Pulse.Start in InduceMaskDrag, and runs
            // before the pick-up scaling so that the two do not both drive the scale.
            Pulse.Stop(mask!.Transform, mask);
            mask.Transform.ScaleTo(1.3f, 0.2f).SetEase(Ease.OutQuad);
        }
        if (maskGuideLine.IsAlive()) maskGuideLine!.GameObject.SetActive(true);
    }

    public void OnClickEndDragableMask()
    {
        // The drop is judged by where the mask is, not by where the finger is.
        var p = mask!.Transform.Position;
        if (DropSpot.Holds(maskGuideLine, p))
        {
            soundController?.PlayEffectByKey("eff_tavik_joy_01~04");
            var at = woreMask!.Transform.Position;
            NorvaEffect.Instance.ShowBling(new Vector2(at.X, at.Y));
            StartDragMaskGame();
        }
        else
        {
            soundController?.PlayEffectByKey("eff_return");
            mask.Transform.ScaleTo(1f, 0.2f).SetEase(Ease.OutQuad);
            mask.Transform.MoveTo(mask.StartPosition, 0.2f).SetEase(Ease.OutQuad);
            // Picking the mask up cancelled the hint, so a miss has to start the wait again.
            StartWaitForGuide(InduceMaskDrag, 5f);
        }
        // Switched off only after the drop test above has used the box.
        if (maskGuideLine.IsAlive()) maskGuideLine!.GameObject.SetActive(false);
    }

    public void StartDragMaskGame()
    {
        Say("narr_virus_game2_07");
        if (woreMask?.UserInput is { } w) w.Interatable = true;
        mask!.SetActive(false);
        woreMask?.SetActive(true);
        rightStrap?.SetActive(true);
        leftStrap?.SetActive(true);
        tavik?.Anim?.Skeleton.SetAttachment(FACE_SLOT, HAPPY_FACE);
        StartWaitForGuide(InduceDragStrap, 5f);
    }

    public void InduceDragStrap()
    {
        soundController?.PlayEffectLoopWithInterval("eff_tavik_sad_01~04", 3f);
        tavik?.PlayAnimation("cry");
        // Only the side still to be pulled gets an arrow; with the right strap on, just the left
        // arrow shows.
        if (leftDragArrow.IsAlive()) leftDragArrow!.SetActive(!_woreLeft);
        if (rightDragArrow.IsAlive()) rightDragArrow!.SetActive(!_woreRight);
    }

    public void OnClickStartStrap()
    {
        if (_wearing) return;
        StopWaitForGuide(() =>
        {
            soundController?.StopAllEffectLoopWithInterval();
            tavik?.PlayAnimation("idle");
            if (leftDragArrow.IsAlive()) leftDragArrow!.SetActive(false);
            if (rightDragArrow.IsAlive()) rightDragArrow!.SetActive(false);
        });
        // Fixed for the whole drag: OnDragStrap measures the total distance from this point, not
        // the step since the last call.
        _startDragStrapPos = InputManager.Instance.GetInputWorldPosition();
    }

    public void OnDragStrap()
    {
        if (_wearing) return;
        var x = InputManager.Instance.GetInputWorldPosition().X;
        // Pressed at x = 1.0, the right strap goes on beyond 1.5 and the left one below 0.5;
        // exactly 0.5 units of travel is not enough.
        if (x - _startDragStrapPos.X > STRAP_DRAG && !_woreRight) WearRight();
        else if (_startDragStrapPos.X - x > STRAP_DRAG && !_woreLeft) WearLeft();
    }

    public void OnClickEndStrap()
    {
        // The finger may still be down when the second strap goes on; without this check its
        // release would bring the strap hint into the wire stage.
        if (_woreLeft && _woreRight) return;
        StartWaitForGuide(InduceDragStrap, 5f);
    }

    public void WearRight()
    {
        _woreRight = true;
        Wear(rightStrap, 0.16f, _woreLeft);
    }

    public void WearLeft()
    {
        _woreLeft = true;
        Wear(leftStrap, -0.16f, _woreRight);
    }

    /// <summary>
    /// Puts one strap on; otherOn tells whether the opposite one was pulled before, which makes
    /// this the last.
    /// </summary>
    void Wear(NorvaObject? strap, float sideX, bool otherOn)
    {
        _wearing = true;
        soundController?.PlayEffectByKey("eff_virus_game2_maskstring");
        var t = woreMask!.Transform;
        // The first strap pulls the mask to its own side, the second centres it: right then left
        // gives x = 0.16 at scale 1.05, then x = 0 at scale 1.1.
        t.LocalMoveXTo(otherOn ? 0f : sideX, 0.2f).SetEase(Ease.OutQuad);
        t.ScaleXTo(otherOn ? 1.1f : 1.05f, 0.2f).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            strap?.ShowImage("on");
            if (strap.IsAlive())
            {
                var p = strap!.Transform.Position;
                NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y));
            }
            // Only the first strap releases _wearing, and only once its tween is over, so the
            // second pull cannot begin earlier.
            if (otherOn) StartPushWireGame();
            else _wearing = false;
        });
    }

    public void StartPushWireGame()
    {
        _wireStep = true;
        Say("narr_virus_game2_08");
        StartWaitForGuide(() => { if (wirePushArrow.IsAlive()) wirePushArrow!.SetActive(true); }, 5f);
        if (woreMask?.UserInput is { } w)
        {
            w.Interatable = true;
            // Added this late so that presses made during the strap stage cannot count as the wire
            // tap.
            w.onClickStart.AddListener(OnClickWire);
        }
    }

    void OnClickWire()
    {
        soundController?.PlayEffectByKey("eff_virus_game2_maskwire");
        // Switched off at once so that a second tap cannot schedule Close again.
        if (woreMask?.UserInput is { } w) w.Interatable = false;
        woreMask!.ShowImage("on");
        var p = woreMask.Transform.Position;
        NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y + 0.2f));
        StopWaitForGuide(() => { if (wirePushArrow.IsAlive()) wirePushArrow!.SetActive(false); });
        DelayCallback(1f, Close);
    }
}
