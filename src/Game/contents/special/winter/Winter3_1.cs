/*
 * Plays two finger games one after the other on the same scene. Sweeping runs on the
 * broomstickScreen handlers until OnDrawComplete is called, which locks the broom and calls
 * SandingGame 3 seconds later. From then on the sandbagScreen handlers start and stop CSandFill,
 * which each frame moves the bag and fills the patch under the finger. The patch that brings
 * _sandFillCount up to the list's size starts CEnding. Both halves share the guide pattern: a wait
 * starts a hint, and the next press cancels it through the matching Cancel method.
 */
using Engine.Physics;
using Engine.Tweening;
using Game.Contents.Special.Common;
using Game.Framework;
using Norva;

namespace Game.Contents.Special.Winter;

/// <summary>
/// Winter game 3-1, the icy path in front of the house (with the snowman built before): the child sweeps the snow
/// off with the broom that follows the finger (a scratch-off layer), then holds the sandbag over each icy patch
/// until it is sanded. The last patch sends Bumo walking over the path and on to the next piece.
/// </summary>
public sealed class Winter3_1 : SituationGame
{
    public static readonly Vector3 BROOMSTICK_OFFSET = new(-0.2f, 1.6f, 0f);
    public static readonly Vector3 SANDBAG_OFFSET = new(0.75f, 1.1f, 0f);
    /// <summary>Where Bumo walks to once the path is safe.</summary>
    public static readonly Vector3 BUMO_END = new(-0.53f, 0.17f, 0f);

    public WinterData? data;
    public List<GameObject> snowmans = new();
    public NorvaObject? bumo;
    public UserInput? broomstickScreen;
    public NorvaObject? broomstick;
    public SketchBook? sketchBook;
    public GameObject? frontSnow;
    public UserInput? sandbagScreen;
    public NorvaObject? sandbag;
    public List<SandFill> sandFillList = new();
    /// <summary>The step's cue by the path: sweep first, then sand.</summary>
    public TextRenderer? hintLabel;

    int _sandFillCount;
    /// <summary>
    /// Last erase progress seen by the drag handler; a difference from it means that snow has come
    /// off since.
    /// </summary>
    float _sketchProgress;
    /// <summary>
    /// Also where the sandbag comes to rest when the second half begins.
    /// </summary>
    Vector3 _broomstickStartPos;
    /// <summary>
    /// Zero between presses. It becomes SANDBAG_OFFSET once a press meets an unfilled patch and
    /// stays so until the release, so the bag does not jump back between patches.
    /// </summary>
    Vector3 _sandbagOffset;
    Coroutine? _sandRoutine;
    /// <summary>
    /// Set once by CEnding and never cleared; it ends the loop in CSandFill.
    /// </summary>
    bool _ended;

    public int SandFillCount => _sandFillCount;
    public bool Sanding { get; private set; }
    public bool SandRoutineRunning => _sandRoutine is { IsRunning: true };

    protected override void Awake()
    {
        base.Awake();
        foreach (var s in snowmans) s.SetActive(false);
        // Without data the type is -1, and that or an index past the list leaves all snowmen
        // hidden.
        var type = data?.Snowman ?? -1;
        if (type >= 0 && type < snowmans.Count) snowmans[type].SetActive(true);
        foreach (var patch in sandFillList) patch.GameObject.SetActive(false);
        sketchBook?.SketchInit();
        if (broomstick != null) _broomstickStartPos = broomstick.Transform.Position;
        if (broomstickScreen != null) broomstickScreen.Interatable = false;
        if (sandbagScreen != null) sandbagScreen.Interatable = false;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (broomstickScreen != null)
        {
            broomstickScreen.onClickStart.AddListener(OnClickStartBroomStickScreen);
            broomstickScreen.onClickEnd.AddListener(OnClickEndBroomstickScreen);
            broomstickScreen.onDrag.AddListener(OnDragBroomstickScreen);
        }
        if (sandbagScreen != null)
        {
            sandbagScreen.onClickStart.AddListener(OnClickStartSandbagScreen);
            sandbagScreen.onClickEnd.AddListener(OnClickEndSandbagScreen);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        broomstickScreen?.RemoveAllListeners();
        sandbagScreen?.RemoveAllListeners();
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_8");
        broomstick?.PlayAnimation("idle");
        yield return WaitForSeconds.Pooled(1.5f);
        if (broomstickScreen != null) broomstickScreen.Interatable = true;
        sketchBook?.SketchStart();
        StartWaitForGuide(InducePlayBroomStick, 5f);
        yield return SayAndWait("narr_winter_game3_01", 0.2f);
        // OnNarrationComplete is handed over with the second line, so the cheering voice in
        // InducePlayBroomStick can wait for the instructions.
        Say("narr_winter_game3_02", OnNarrationComplete);
    }

    // ---- sweeping ----------------------------------------------------------------------------------------

    public void InducePlayBroomStick()
    {
        if (IsNarrationComplete) soundController?.PlayEffectLoopWithInterval("narr_bumo_cheer_01~04", 3f);
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 3f);
        bumo?.PlayAnimation("cheer");
        if (broomstick != null) Pulse.Start(broomstick.Transform, broomstick);
    }

    /// <summary>
    /// Must undo whatever InducePlayBroomStick starts: both sound loops, the cheer and the pulse.
    /// </summary>
    void CancelBroomHint()
    {
        soundController?.StopEffectLoopWithInterval("narr_bumo_cheer_01~04", "eff_scaling");
        bumo?.PlayAnimation("idle");
        if (broomstick != null) Pulse.Stop(broomstick.Transform, broomstick);
    }

    void OnClickStartBroomStickScreen()
    {
        StopWaitForGuide(CancelBroomHint);
        if (broomstick == null) return;
        broomstick.PlayAnimation("idle");
        // The finger's Z is set to 0 before the offset is added: a finger at (2, 1) puts the broom
        // at (1.8, 2.6).
        broomstick.Transform.Position = InputManager.Instance.GetInputWorldPosition() with { Z = 0 } + BROOMSTICK_OFFSET;
    }

    void OnDragBroomstickScreen()
    {
        // The finger point is limited to the area first and the offset added after, so the broom
        // itself may reach past the edge.
        if (broomstick != null && broomstickScreen?.TouchCollider is { } area)
            broomstick.Transform.Position = Util.InBoundaryPosition(InputManager.Instance.GetInputWorldPosition(), area.Bounds) + BROOMSTICK_OFFSET;
        // Without a sketch book the old value is compared with itself, so nothing below runs.
        var progress = sketchBook?.eraseProgress ?? _sketchProgress;
        if (progress == _sketchProgress) return;
        soundController?.PlayEffectByKey("eff_sketch", 1);
        _sketchProgress = progress;
        // Started only from idle, so a long drag does not restart the sweep with each bit of snow.
        if (broomstick != null && broomstick.CurrentAnimationName() == "idle") broomstick.PlayAnimation("move", "idle");
    }

    void OnClickEndBroomstickScreen() => StartWaitForGuide(InducePlayBroomStick, 5f);

    /// <summary>Bound to the sketch book's completion: the snow is swept off.</summary>
    public void OnDrawComplete()
    {
        soundController?.PlayEffectByKey("eff_winter_game3_ending_01");
        if (broomstickScreen != null) broomstickScreen.Interatable = false;
        // The finger may still be down or a hint may be waiting; both belong to the broom, which
        // now fades away.
        StopWaitForGuide(CancelBroomHint);
        broomstick?.GameObject.FadeChildren(0f, 1f);
        frontSnow?.FadeChildren(0f, 2f);
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        bumo?.PlayAnimation("ending");
        DelayCallback(3f, SandingGame);
    }

    // ---- sanding ----------------------------------------------------------------------------------------

    public void SandingGame()
    {
        // Reached through a 3 second delay, in which the child may have left the game.
        if (Leaving) return;
        Sanding = true;
        soundController?.PlayNarrInOrder(0.1f, 0f, null, "narr_winter_game3_03", "narr_winter_game3_04");
        // Puts up the text for the first of the two lines that play in order.
        ContentArt.Say(narrText, "narr_winter_game3_03");
        if (hintLabel != null) hintLabel.Text = ContentArt.Word("winter_hint_sand");
        sketchBook?.GameObject.SetActive(false);
        bumo?.PlayAnimation("idle");
        sandbag?.PlayAnimation("idle");
        // Patches and input appear only after the bag has arrived, so no sand can fall during the
        // 0.3 second move.
        sandbag?.Transform.MoveTo(_broomstickStartPos, 0.3f).OnComplete(() =>
        {
            if (sandbagScreen != null) sandbagScreen.Interatable = true;
            foreach (var patch in sandFillList)
            {
                patch.GameObject.SetActive(true);
                // Cleared after it is switched on, so each patch starts out unsanded.
                patch.ClearColor();
            }
        });
        StartWaitForGuide(InducePlaySandBag, 5f);
    }

    public void InducePlaySandBag()
    {
        soundController?.PlayEffectLoopWithInterval("narr_bumo_cheer_01~04", 3f);
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 3f);
        bumo?.PlayAnimation("cheer");
        if (sandbag != null) Pulse.Start(sandbag.Transform, sandbag);
    }

    /// <summary>
    /// Counterpart of InducePlaySandBag, as CancelBroomHint is for the broom.
    /// </summary>
    void CancelSandHint()
    {
        soundController?.StopEffectLoopWithInterval("narr_bumo_cheer_01~04", "eff_scaling");
        bumo?.PlayAnimation("idle");
        if (sandbag != null) Pulse.Stop(sandbag.Transform, sandbag);
    }

    /// <summary>Places the sandbag at the finger (kept inside the sanding area) and picks the patch under it.</summary>
    public RaycastHit2D HitIce()
    {
        var finger = InputManager.Instance.GetInputWorldPosition();
        // Without a touch area the raw finger point is used, with its Z set to 0.
        var point = sandbagScreen?.TouchCollider is { } area ? Util.InBoundaryPosition(finger, area.Bounds) : finger with { Z = 0 };
        if (sandbag != null) sandbag.Transform.Position = point + _sandbagOffset;
        // A ray of no direction tests the single point under the finger, not under the shifted
        // bag, and sees only the SandFill layer.
        return World.Physics2D().Raycast(new Vector2(point.X, point.Y), Vector2.Zero, 100f, LayerMask.GetMask(SandFill.LAYER));
    }

    /// <summary>
    /// The collider is read only on a hit. A hit on something without a SandFill also gives null.
    /// </summary>
    static SandFill? PatchOf(RaycastHit2D hit) => hit ? hit.Collider!.GetComponent<SandFill>() : null;

    void OnClickStartSandbagScreen()
    {
        StopWaitForGuide(CancelSandHint);
        var patch = PatchOf(HitIce());
        // HitIce has just placed the bag with the old offset; the new one takes effect at the next
        // HitIce call, in CSandFill.
        _sandbagOffset = patch != null && !patch.IsFilled ? SANDBAG_OFFSET : Vector3.Zero;
        sandbag?.PlayAnimation("idle");
        // Two loops at once would both add the frame's time and fill a patch twice as fast.
        if (_sandRoutine != null) StopCoroutine(_sandRoutine);
        _sandRoutine = StartCoroutine(CSandFill());
    }

    /// <summary>
    /// Runs while the finger is down and polls each frame, so holding still goes on filling.
    /// </summary>
    IEnumerator CSandFill()
    {
        while (!_ended)
        {
            var patch = PatchOf(HitIce());
            if (patch != null && !patch.IsFilled)
            {
                _sandbagOffset = SANDBAG_OFFSET;
                if (sandbag != null && sandbag.CurrentAnimationName() != "move") sandbag.PlayAnimation("move", "idle");
                // Filling is measured in held time. The call returns true when the patch is done,
                // and the IsFilled test above then keeps it from being counted again.
                if (patch.AddFill(Time.DeltaTime))
                {
                    patch.Success();
                    if (bumo != null && bumo.CurrentAnimationName() == "idle") bumo.PlayAnimation("joy", "idle");
                    _sandFillCount++;
                    // Equality suffices, because the count rises by one at a time.
                    if (_sandFillCount == sandFillList.Count) StartCoroutine(CEnding());
                }
            }
            yield return null;
        }
    }

    void OnClickEndSandbagScreen()
    {
        // Comes before StartWaitForGuide, so the new wait can't be among what is stopped here.
        StopAllCoroutines();
        _sandRoutine = null;
        StartWaitForGuide(InducePlaySandBag, 5f);
        _sandbagOffset = Vector3.Zero;
        sandbag?.PlayAnimation("idle");
    }

    IEnumerator CEnding()
    {
        // The sand stops with the game: the press that is dropped below never gets its release.
        _ended = true;
        // CEnding is started from inside this routine, so the flag set above makes sure that its
        // loop also ends by its own test.
        if (_sandRoutine != null) StopCoroutine(_sandRoutine);
        _sandRoutine = null;
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        sandbagScreen?.SetActive(false);
        sandbag?.GameObject.FadeChildren(0f, 1f);
        sandbag?.PlayAnimation("idle");
        hintLabel?.GameObject.SetActive(false);
        var length = Say("narr_winter_game3_05");
        soundController?.PlayEffectByKey("eff_winter_game3_ending_02");
        if (bumo != null)
        {
            bumo.PlayAnimation("walk");
            // Speed based, so the walking time depends on the distance and the closing pose waits
            // for the arrival.
            bumo.Transform.MoveTo(BUMO_END, 2f).SetSpeedBased().OnComplete(() => bumo.PlayAnimation("ending"));
        }
        // The change of game follows the narration, not the walk: a line of 4 seconds waits 5.
        yield return WaitForSeconds.Pooled(length + 1f);
        NextGame(0f);
    }
}
