/*
 * Drives a two-knob turning puzzle as a chain of callbacks. CStart hands FocusStove to the
 * narration call; each zoom's completion callback zeroes the turned angle, unlocks one knob and
 * starts its hint, and that knob's drag handler locks it at its target and starts the next zoom,
 * until ZoomOut asks for the next game. Both knobs share _valveAngle and _rotatedAngle, which
 * works because one is locked before the other is unlocked. A press stops the hint and sets the
 * base angle, drags add to the turn, and a release schedules the hint again.
 */
using Engine.Tweening;
using Game.Framework;
using Norva;

namespace Game.Contents.House.Kitchen;

/// <summary>
/// Game 1-1: the view zooms onto the stove; the child turns the fire knob off by circling a finger clockwise
/// around it (the flame shrinks as it turns), then the view moves to the gas valve, which is turned off by
/// circling counter-clockwise. Only one knob is live at a time; each counts from 0 degrees.
/// </summary>
public sealed class Kitchen1_1 : GameBase
{
    public static readonly Vector3 ZOOM_OUT_POS = new(0, 0, 0);
    public static readonly Vector3 ZOOM_OUT_SCALE = new(0.31f, 0.31f, 1);
    // The pot's top below the subtitle line.
    public static readonly Vector3 ZOOM_IN_FIRE_POS = new(-5.145f, 2.3f, 0);
    public static readonly Vector3 ZOOM_IN_FIRE_SCALE = new(0.75f, 0.75f, 1);
    /// <summary>
    /// A local point p of the picture lands at position + scale * p, so each position is minus the
    /// point to centre times the scale. Here (14.35, 5.73) comes to the parent's origin; for the
    /// stove it is 5.145 / 0.75 = 6.86 across and 2.3 / 0.75, about 3.07, down.
    /// </summary>
    public static readonly Vector3 ZOON_IN_GAS_POS = new(-14.35f, -5.73f, 0);
    public static readonly Vector3 ZOOM_IN_GAS_SCALE = new(1, 1, 1);

    /// <summary>A one-event drop of the finger angle beyond this is the seam at 0/360 degrees, not a turn.</summary>
    const float SEAM_JUMP = 300f;

    public KitchenData? data;
    public Transform? gameRoot;
    public NorvaObject? sarni;
    public NorvaObject? pot;
    public UserInput? fireValve;
    public UserInput? gasValve;
    public Transform? fire;
    public GameObject? fireRotateGuide;
    public GameObject? gasRotateGuide;

    /// <summary>The drag trail of the current press, or none.</summary>
    public GameObject? _dragEffect;
    /// <summary>
    /// Finger angle at the last press or drag event, the base from which the next step is measured.
    /// </summary>
    float _valveAngle;
    /// <summary>
    /// Sum of the counted steps on the live knob. It survives lifting the finger, so a turn can be
    /// made in several presses, and it is capped at the target.
    /// </summary>
    float _rotatedAngle;

    float FireTarget => data?.FireValveRotate ?? 150f;
    float GasTarget => data?.GasValveRotate ?? 90f;

    /// <summary>Degrees turned so far on the knob being turned.</summary>
    public float RotatedAngle => _rotatedAngle;

    protected override void Awake()
    {
        base.Awake();
        if (gameRoot.IsAlive())
        {
            gameRoot!.LocalPosition = ZOOM_OUT_POS;
            gameRoot.LocalScale = ZOOM_OUT_SCALE;
        }
        // Neither knob takes a touch before its zoom has brought it into view.
        SetInteractable(fireValve, false);
        SetInteractable(gasValve, false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (fireValve.IsAlive())
        {
            fireValve!.onClickStart.AddListener(OnClickStartFireValve);
            fireValve.onDrag.AddListener(OnDragFireValve);
            fireValve.onClickEnd.AddListener(OnClickEndFireValve);
        }
        if (gasValve.IsAlive())
        {
            gasValve!.onClickStart.AddListener(OnClickStartGasValve);
            gasValve.onDrag.AddListener(OnDragGasValve);
            gasValve.onClickEnd.AddListener(OnClickEndGasValve);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Clears the knob's listeners wholesale, not just the three added here, so OnEnable has to
        // add them again.
        if (fireValve.IsAlive()) fireValve!.RemoveAllListeners();
        if (gasValve.IsAlive()) gasValve!.RemoveAllListeners();
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        SetInteractable(fireValve, false);
        SetInteractable(gasValve, false);
        soundController?.PlayEffectByKey("eff_kichen_game1_boil");
        yield return WaitForSeconds.Pooled(1.5f);
        ContentArt.Say(narrText, "kitchen_1_1_fire");
        soundController?.PlayNarrInOrder(0.1f, 0f, FocusStove, "narr_kichen_game1_01", "narr_kichen_game1_02");
    }

    /// <summary>Zooms onto the stove; the fire knob goes live when the view is there.</summary>
    public void FocusStove()
    {
        soundController?.PlayEffectByKey("eff_bus_game1_zoomin");
        Zoom(ZOOM_IN_FIRE_POS, ZOOM_IN_FIRE_SCALE, 0f, () =>
        {
            _rotatedAngle = 0f;
            SetInteractable(fireValve, true);
            InduceRotateFireValve();
        });
    }

    public void FocusGasValve()
    {
        Zoom(ZOON_IN_GAS_POS, ZOOM_IN_GAS_SCALE, 1f, () =>
        {
            Say("kitchen_1_1_gas", "narr_kichen_game1_03");
            // The fire knob left its full target in this shared count. Without the reset, a
            // leftover 150 would pass the gas target of 90 on the first step.
            _rotatedAngle = 0f;
            SetInteractable(gasValve, true);
            InduceRotateGasValve();
        });
    }

    public void ZoomOut()
    {
        Zoom(ZOOM_OUT_POS, ZOOM_OUT_SCALE, 1f, () =>
        {
            var length = Say("kitchen_1_1_done", "narr_kichen_game1_04");
            soundController?.PlayEffectByKey("eff_kichen_game1_ending");
            NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
            NextGame(length + 1f);
        });
    }

    /// <summary>After <paramref name="delay"/> s, moves and scales the picture over 1 s together; then <paramref name="cbEnded"/>.</summary>
    public void Zoom(Vector3 position, Vector3 scale, float delay, Action? cbEnded)
    {
        if (!gameRoot.IsAlive())
        {
            // Without a picture to move, the callback still runs, at once and ignoring the delay,
            // so the knobs still unlock and the game goes on.
            cbEnded?.Invoke();
            return;
        }
        World.Tweens().Sequence()
            .AppendInterval(delay)
            .Append(gameRoot!.LocalMoveTo(position, 1f))
            .Join(gameRoot!.ScaleTo(scale, 1f))
            .SetTarget(this)
            .OnComplete(() => cbEnded?.Invoke());
    }

    public void InduceRotateFireValve() => InduceRotate(fireValve, fireRotateGuide);

    public void InduceRotateGasValve() => InduceRotate(gasValve, gasRotateGuide);

    void InduceRotate(UserInput? knob, GameObject? guide)
    {
        // A hint that comes after the knob is done shows nothing.
        if (!knob.IsAlive() || !knob!.Interatable) return;
        soundController?.StopEffectLoopWithInterval("eff_scaling");
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
        SetActive(guide, true);
        // The knob itself is the tween's id: the check keeps a repeated hint from stacking a
        // second pulse, and StopPulse uses the same id to end this endless one.
        if (!World.Tweens().IsTweening(knob))
            knob.Transform.ScaleTo(1.05f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetId(knob);
    }

    /// <summary>The finger's polar angle around the knob in degrees, (0, 360], growing counter-clockwise.</summary>
    public static float FingerAngle(Vector3 knob, Vector3 finger) =>
        180f + MathF.Atan2(knob.Y - finger.Y, knob.X - finger.X) * 57.29578f;

    /// <summary>
    /// A finger to the right of the knob gives 360, above it 90, to the left 180 and below it 270.
    /// </summary>
    float FingerAngle(UserInput knob) => FingerAngle(knob.Transform.Position, InputManager.Instance.GetInputWorldPosition());

    public void OnClickStartFireValve() => PressKnob(fireValve, fireRotateGuide, killTweenFirst: false);

    public void OnClickStartGasValve() => PressKnob(gasValve, gasRotateGuide, killTweenFirst: true);

    void PressKnob(UserInput? knob, GameObject? guide, bool killTweenFirst)
    {
        if (!knob.IsAlive()) return;
        // Takes a new base angle, so the jump from where the finger last lifted to where it lands
        // does not count as turning.
        _valveAngle = FingerAngle(knob!);
        DragEffectKill();
        _dragEffect = NorvaEffect.Instance.ShowDrag();
        if (killTweenFirst) StopPulse(knob!);
        StopWaitForGuide();
        SetActive(guide, false);
        if (!killTweenFirst) StopPulse(knob!);
        soundController?.StopAllEffectLoopWithInterval();
    }

    void StopPulse(UserInput knob)
    {
        if (!World.Tweens().IsTweening(knob)) return;
        World.Tweens().Kill(knob);
        // A killed pulse leaves the knob at some size between 1 and 1.05, so the scale is put back
        // by hand.
        knob.Transform.LocalScale = Vector3.One;
    }

    public void OnDragFireValve()
    {
        // Once the target has locked the knob, the remaining drag events of the same press end
        // here and cannot finish it twice.
        if (!fireValve.IsAlive() || !fireValve!.Interatable) return;
        var a = FingerAngle(fireValve);
        // Clockwise lowers the angle, so going from 100 to 92 is a step of 8, turned as -8 on Z
        // and added to the count.
        if (a < _valveAngle)
        {
            var step = _valveAngle - a;
            // Moving counter-clockwise from 358 to 2 looks like a clockwise step of 356. Pressing
            // again takes 2 as the new base and counts nothing.
            if (step > SEAM_JUMP)
            {
                OnClickStartFireValve();
                return;
            }
            soundController?.PlayEffectByKey("eff_kichen_game1_ranges", 1);
            var e = fireValve.Transform.LocalEulerAngles;
            fireValve.Transform.LocalEulerAngles = new Vector3(e.X, e.Y, e.Z - step);
            _rotatedAngle += step;
            var target = FireTarget;
            if (_rotatedAngle >= target)
            {
                soundController?.PlayEffectByKey("eff_kichen_game1_ranges2");
                // The last step can overshoot: 148 + 5 gives 153, so the count and the knob's
                // rotation are both set to exactly 150.
                _rotatedAngle = target;
                SetInteractable(fireValve, false);
                fireValve.Transform.LocalEulerAngles = new Vector3(0, 0, -target);
                pot?.StopAnimation();
                NorvaEffect.Instance.ShowBling(Flat(fireValve.Transform.Position));
                DragEffectKill();
                FocusGasValve();
            }
            // At 75 of 150 degrees the flame has half its height, at 150 none. A target of 0 skips
            // the division and gives height 0.
            if (fire.IsAlive()) fire!.LocalScale = new Vector3(1, target > 0 ? 1 - _rotatedAngle / target : 0, 1);
        }
        // The base follows the finger in both directions: turning back is not subtracted, and a
        // clockwise crossing from 2 to 358 only sets a new base.
        _valveAngle = a;
    }

    public void OnDragGasValve()
    {
        if (!gasValve.IsAlive() || !gasValve!.Interatable) return;
        var a = FingerAngle(gasValve);
        // Mirror of the fire knob: counter-clockwise raises the angle, so here a clockwise
        // crossing from 2 to 358 is the false step of 356, and one from 358 to 2 only moves the
        // base.
        if (a > _valveAngle)
        {
            var step = a - _valveAngle;
            if (step > SEAM_JUMP)
            {
                OnClickStartGasValve();
                return;
            }
            soundController?.PlayEffectByKey("eff_kichen_game1_valve", 1);
            var e = gasValve.Transform.LocalEulerAngles;
            gasValve.Transform.LocalEulerAngles = new Vector3(e.X, e.Y, e.Z + step);
            _rotatedAngle += step;
            var target = GasTarget;
            if (_rotatedAngle >= target)
            {
                _rotatedAngle = target;
                SetInteractable(gasValve, false);
                gasValve.Transform.LocalEulerAngles = new Vector3(0, 0, target);
                NorvaEffect.Instance.ShowBling(Flat(gasValve.Transform.Position));
                sarni?.PlayAnimation("bigjoy");
                DragEffectKill();
                ZoomOut();
            }
        }
        _valveAngle = a;
    }

    public void OnClickEndFireValve() => StartWaitForGuide(InduceRotateFireValve, 5f);

    public void OnClickEndGasValve() => StartWaitForGuide(InduceRotateGasValve, 5f);

    public void DragEffectKill()
    {
        if (_dragEffect.IsAlive()) _dragEffect!.GetComponent<Effect_Drag>()?.Die();
        _dragEffect = null;
    }

    static void SetInteractable(UserInput? input, bool on)
    {
        if (input.IsAlive()) input!.Interatable = on;
    }

    static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    static void SetActive(GameObject? go, bool active)
    {
        if (go.IsAlive()) go!.SetActive(active);
    }
}
