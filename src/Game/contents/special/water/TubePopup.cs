/*
 * Runs each pump as a cycle that AirPump opens and Pumped closes, with _pushing refusing new input
 * in between. A press pumps at once through OnClickStart, and OnDrag can pump again once the
 * finger is far enough below the press point. Pumped raises _tubeStep, shows the matching tube
 * image, then either starts the guide timer again or schedules the close.
 */
using Engine.Tweening;
using Game.Contents.Special.Common;
using Game.Framework;
using Norva;

namespace Game.Contents.Special.Water;

/// <summary>
/// The tube popup: four pumps blow the tube up, each a tap on the pump or a swipe down of
/// <see cref="DRAG_JUDGE"/> from the press point; one pump at a time. A second after the fourth it closes.
/// </summary>
public sealed class TubePopup : SwipePopup
{
    public const int TUBE_MAX = 4;
    public const float PUMP_PRESSED_Y = 0.28f;

    public NorvaObject? tube;
    public NorvaObject? pump;
    public Transform? pumpHandle;
    public GameObject? guideArrow;
    public Transform? particleSpot;

    bool _pushing;
    /// <summary>
    /// Finished pumps, 0 to TUBE_MAX; it goes up at the end of a pump, not at its start.
    /// </summary>
    int _tubeStep;

    public int TubeStep => _tubeStep;

    protected override void Start()
    {
        Say("narr_water_game2_08");
        StartWaitForGuide(InduceDrag, 5f);
    }

    public void InduceDrag()
    {
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
        if (pumpHandle != null) Pulse.Start(pumpHandle, pumpHandle);
        if (guideArrow.IsAlive()) guideArrow!.SetActive(true);
    }

    /// <summary>
    /// Undoes InduceDrag step by step; a new hint added there needs its counterpart here.
    /// </summary>
    public void RemoveInduce()
    {
        soundController?.StopEffectLoopWithInterval("eff_scaling");
        if (pumpHandle != null) Pulse.Stop(pumpHandle, pumpHandle);
        if (guideArrow.IsAlive()) guideArrow!.SetActive(false);
    }

    public override void OnClickStart()
    {
        if (_pushing) return;
        RememberPress();
        StopWaitForGuide(RemoveInduce);
        AirPump();
    }

    public override void OnDrag()
    {
        if (_pushing) return;
        var p = InputManager.Instance.GetInputWorldPosition();
        // The press point is not moved by a pump, so a finger still this far below it pumps again
        // at the next drag step after the running pump ends.
        if (startInputPos.Y - p.Y < DRAG_JUDGE) return;
        StopWaitForGuide(RemoveInduce);
        AirPump();
    }

    public override void OnClickEnd() { }

    public void AirPump()
    {
        // Input is still open during the second before Close, and this keeps a fifth pump from
        // starting.
        if (_tubeStep >= TUBE_MAX) return;
        soundController?.PlayEffectByKey("eff_bicycle_game2_air", 3);
        _pushing = true;
        // Two yoyo loops of 0.25 s take the handle down and back up in 0.5 s, the same time the
        // fallback below waits when there is no animation.
        pumpHandle?.MoveYTo(PUMP_PRESSED_Y, 0.25f).SetLoops(2, LoopType.Yoyo);
        var air = pump?.PlayAnimation("air", 0, false);
        if (air != null) air.Complete += _ => Pumped();
        else Util.Instance.DelayCallback(0.5f, Pumped, this);
    }

    void Pumped()
    {
        pump?.PlayAnimation("idle");
        if (particleSpot != null)
        {
            var p = particleSpot.Position;
            NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y));
        }
        _pushing = false;
        _tubeStep++;
        // The count is raised first, so the first pump shows image "1" and the fourth "4".
        tube?.ShowImage(_tubeStep.ToString());
        if (_tubeStep >= TUBE_MAX) Util.Instance.DelayCallback(1f, Close, this);
        else StartWaitForGuide(InduceDrag, 5f);
    }
}
