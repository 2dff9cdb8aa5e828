/*
 * Drives the three washing steps by switching one input on at a time: the soap screen after
 * CStart's faucet demonstration, the faucet in ReadyFaucet, the towel screen in StartTowel. Press
 * and release handlers set the drag flags, and Update turns a held soap or towel into washing or
 * drying on each frame. The soap step fills _dictBubble, which the rinse step polls until its
 * bubbles are gone. The wetness of the hands is kept nowhere but in the alpha of two skeleton
 * slots. Each step switches its own input off before the next begins.
 */
using Engine.Physics;
using Engine.Skeletal;
using Engine.Tweening;
using Game.App;
using Game.Contents.Special.Common;
using Game.Framework;
using Norva;

namespace Game.Contents.Special.Virus;

/// <summary>
/// Virus game 3-2, hand washing, in three steps that never go back: rub the soap over each virus until its bubble
/// is full and the virus dies; hold and turn the faucet until its water has popped every bubble; rub both hands
/// dry with the towel. A pulsing item and the scaling sound invite each touch; there is no other hint.
/// </summary>
public sealed class Virus3_2 : SituationGame
{
    /// <summary>
    /// Degrees of local Z rotation. The opening demonstration swings between these limits and
    /// OnDragFaucet clamps to them.
    /// </summary>
    public const float FAUCET_LIMIT_ANGLE_LEFT = -45f;
    public const float FAUCET_LIMIT_ANGLE_RIGHT = 45f;
    public const string LEFT_WATER_SLOT = "spot_0";
    public const string RIGHT_WATER_SLOT = "spot_1";

    /// <summary>
    /// The values stand in playing order. Touches are gated by the Interatable flags of the inputs,
    /// so a change of step must set both the flag and _step.
    /// </summary>
    public enum EStep { Showing, Soap, Rinse, Towel, Done }

    public VirusData? data;
    public List<Virus> virusList = new();
    public Faucet? faucet;
    public UserInput? soapInputScreen;
    public UserInput? towelInputScreen;
    public NorvaObject? soap;
    public NorvaObject? towel;
    public NorvaObject? hand;
    public BoxCollider2D? leftHandArea;
    public BoxCollider2D? rightHandArea;
    public SoapBubble? bubbleTemplate;

    bool _dragingSoap;
    bool _dragingTowel;
    /// <summary>
    /// Set on the first rub that hits a virus, so the bubble loop is started once and not again on
    /// each frame. The rinse step stops the loop with the others.
    /// </summary>
    bool _bubbleSound;
    /// <summary>
    /// One bubble per rubbed virus. Entries stay after the virus has died, because CCheckBubbles
    /// needs them to tell when the rinse is over.
    /// </summary>
    readonly Dictionary<Virus, SoapBubble> _dictBubble = new();
    Slot? _leftWaterSlot;
    Slot? _rightWaterSlot;
    EStep _step = EStep.Showing;

    public EStep Step => _step;
    public IReadOnlyDictionary<Virus, SoapBubble> Bubbles => _dictBubble;
    /// <summary>
    /// The slot's alpha is the wetness itself: 1 is wet, 0 is dry. A missing slot reads as 0, so
    /// DryHands counts that hand as dry.
    /// </summary>
    public float LeftWetness => _leftWaterSlot?.Alpha ?? 0f;
    public float RightWetness => _rightWaterSlot?.Alpha ?? 0f;

    UserInput? FaucetInput => faucet?.norvaObject?.UserInput;

    protected override void Awake()
    {
        base.Awake();
        if (FaucetInput is { } f) f.Interatable = false;
        if (soapInputScreen.IsAlive()) soapInputScreen!.Interatable = false;
        if (towelInputScreen.IsAlive()) towelInputScreen!.Interatable = false;
        var skeleton = hand?.Anim?.Skeleton;
        _leftWaterSlot = skeleton?.FindSlot(LEFT_WATER_SLOT);
        _rightWaterSlot = skeleton?.FindSlot(RIGHT_WATER_SLOT);
        SetWet(0f, 0f);
        // Without a data asset the defaults of HandWash apply, such as a bubble_hp of 6.
        var sheet = data?.Sheet.hand_wash ?? new VirusData.HandWash();
        foreach (var v in virusList)
            if (v?.NorvaObject is { } n) n.hp = sheet.virus_hp;
        // The tables are set on the template here, before BubbleOf makes the first copy of it.
        if (bubbleTemplate.IsAlive()) (bubbleTemplate!.alphas, bubbleTemplate.scales) = SoapBubble.Tables(sheet.bubble_hp);
    }

    void SetWet(float left, float right)
    {
        if (_leftWaterSlot != null) _leftWaterSlot.Alpha = left;
        if (_rightWaterSlot != null) _rightWaterSlot.Alpha = right;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (soapInputScreen is { } s)
        {
            s.onClickStart.AddListener(OnPressSoap);
            s.onDrag.AddListener(OnDragSoap);
            s.onClickEnd.AddListener(OnReleaseSoap);
        }
        if (towelInputScreen is { } t)
        {
            t.onClickStart.AddListener(OnPressTowel);
            t.onDrag.AddListener(OnDragTowel);
            t.onClickEnd.AddListener(OnReleaseTowel);
        }
        if (FaucetInput is { } f)
        {
            f.onClickStart.AddListener(OnPressFaucet);
            f.onDrag.AddListener(OnDragFaucet);
            f.onClickEnd.AddListener(OnReleaseFaucet);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        soapInputScreen?.RemoveAllListeners();
        towelInputScreen?.RemoveAllListeners();
        FaucetInput?.RemoveAllListeners();
        faucet?.Stop();
        // Update works from these flags alone, so they are cleared here in case the game is
        // disabled in the middle of a drag and no release arrives.
        _dragingSoap = _dragingTowel = false;
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        // The start positions must be saved before anything moves the items: the release handlers,
        // StartRinse and DryHands send them back there.
        soap?.SaveStartPosition();
        towel?.SaveStartPosition();
        yield return WaitForSeconds.Pooled(1.5f);
        soundController?.PlayEffectLoopWithInterval("eff_virus_game3_virus", 3f);
        Say("narr_virus_game3_03");
        faucet?.Play();
        soundController?.PlayEffectByKey("eff_virus_game3_water", -1, null, true);
        // Runs beside the demonstration. Wetting takes about 2 seconds, while the two passes of
        // turns take 2 × (0.33 + 0.66 + 0.33) = 2.64, so the hands are wet before the soap can be
        // touched.
        StartCoroutine(CWetHands());
        if (faucet.IsAlive())
        {
            var t = faucet!.Transform;
            for (var pass = 0; pass < 2; pass++)
            {
                yield return Turn(t, FAUCET_LIMIT_ANGLE_LEFT, 0.33f);
                yield return Turn(t, FAUCET_LIMIT_ANGLE_RIGHT, 0.66f);
                yield return Turn(t, 0f, 0.33f);
            }
        }
        soundController?.StopAllEffect();
        faucet?.Stop();
        _step = EStep.Soap;
        if (soapInputScreen.IsAlive()) soapInputScreen!.Interatable = true;
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
        if (soap.IsAlive()) Pulse.Start(soap!.Transform, soap);
    }

    /// <summary>
    /// Starts the tween and returns a wait of the same length, so yielding the result holds the
    /// coroutine until the turn is over. The full swing of 90 degrees gets 0.66 seconds and the
    /// half swings 0.33, which keeps the average speed equal.
    /// </summary>
    static WaitForSeconds Turn(Transform t, float z, float duration)
    {
        t.LocalRotateZTo(z, duration).SetEase(Ease.OutQuad);
        return WaitForSeconds.Pooled(duration);
    }

    /// <summary>
    /// Raises both alphas by 0.5 per second, one step per frame, and clamps them at 1.
    /// </summary>
    IEnumerator CWetHands()
    {
        while (LeftWetness < 1f || RightWetness < 1f)
        {
            var dt = 0.5f * Time.DeltaTime;
            SetWet(Math.Clamp(LeftWetness + dt, 0f, 1f), Math.Clamp(RightWetness + dt, 0f, 1f));
            yield return null;
        }
    }

    static Vector3 Touch()
    {
        var p = InputManager.Instance.GetInputWorldPosition();
        return new Vector3(p.X, p.Y, 0f);
    }

    // ---- soap ------------------------------------------------------------------------------------------------

    void OnPressSoap()
    {
        if (!soap.IsAlive()) return;
        soundController?.PlayEffectByKey("eff_btn");
        soundController?.StopEffectLoopWithInterval("eff_scaling");
        _dragingSoap = true;
        Pulse.Stop(soap!.Transform, soap);
        soap.ShowImage("on");
        soap.Transform.Position = Touch();
    }

    void OnDragSoap()
    {
        if (_dragingSoap && soap.IsAlive()) soap!.Transform.Position = Touch();
    }

    void OnReleaseSoap()
    {
        // After the last virus has died the flag is already false, so lifting the finger neither
        // moves the soap nor starts its pulse again; StartRinse brings it home instead.
        if (!_dragingSoap || !soap.IsAlive()) return;
        _dragingSoap = false;
        soap!.Transform.Position = soap.StartPosition;
        soap.ShowImage("off");
        Pulse.Start(soap.Transform, soap);
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
    }

    /// <summary>
    /// Called on each frame while the soap is held, so a bubble also grows under a finger that
    /// rests on a virus. The test uses the touch point, not the soap's shape.
    /// </summary>
    void WashViruses()
    {
        var p = Touch();
        var point = new Vector2(p.X, p.Y);
        for (var i = 0; i < virusList.Count; i++)
        {
            var v = virusList[i];
            // The hp only decides whether a virus can be rubbed; it is the full bubble that kills
            // it.
            if (v?.NorvaObject is not { } n || n.hp <= 0) continue;
            if (n.CollisionCollider is not { } col || !col.OverlapPoint(point)) continue;
            if (!_bubbleSound)
            {
                _bubbleSound = true;
                soundController?.PlayEffectLoopWithInterval("eff_virus_game3_bubble", 0f);
            }
            var bubble = BubbleOf(v);
            if (bubble == null) continue;
            bubble.BubbleSizeUp(2);
            if (!bubble.IsMaxSize()) continue;
            VirusDies(v, n, bubble);
            // VirusDies has just removed this virus from the list being walked, so the indexes
            // have shifted and the loop must end. Other viruses under the finger get their turn on
            // the next frame.
            break;
        }
    }

    /// <summary>
    /// Returns the virus's bubble, making it on the first rub, or null when there is no living
    /// template. The copy becomes a sibling of the virus at the same local position, not a child,
    /// so it is not tied to the virus's own object and can wait for the rinse.
    /// </summary>
    SoapBubble? BubbleOf(Virus v)
    {
        if (_dictBubble.TryGetValue(v, out var bubble)) return bubble;
        if (!bubbleTemplate.IsAlive()) return null;
        var copy = World.Instantiate(bubbleTemplate!.GameObject, v.Transform.Parent);
        copy.Transform.LocalPosition = v.Transform.LocalPosition;
        copy.SetActive(true);
        bubble = copy.GetComponent<SoapBubble>()!;
        _dictBubble[v] = bubble;
        return bubble;
    }

    void VirusDies(Virus v, NorvaObject n, SoapBubble bubble)
    {
        soundController?.PlayEffectByKey("eff_virus_game2_virusdie_01~03", 1);
        bubble.Transform.ScaleTo(1.1f, 0.5f).SetLoops(-1, LoopType.Yoyo).SetId(bubble);
        var entry = n.PlayAnimation("die", 0, false);
        // Die waits for the end of the animation; without an entry there is no Complete to wait
        // for, so it is called at once.
        if (entry != null) entry.Complete += _ => v.Die();
        else v.Die();
        // Removed at once, not when the animation ends, so a dying virus can't be rubbed again.
        // The removal that empties the list ends the soap step.
        virusList.Remove(v);
        if (virusList.Count > 0) return;
        soundController?.StopEffectLoopWithInterval("eff_virus_game3_virus");
        if (soapInputScreen.IsAlive()) soapInputScreen!.Interatable = false;
        // The finger may still be down. Clearing the flag stops the washing in Update and makes
        // the coming release do nothing.
        _dragingSoap = false;
        soundController?.PlayEffectByKey("eff_bathroom_game1_shine");
        NorvaEffect.Instance.ShowCleanEffectOnScreen();
        // Owned by the piece: a skip in the pause does not start a rinse behind the next piece.
        DelayCallback(0.5f, StartRinse);
    }

    // ---- rinse -----------------------------------------------------------------------------------------------

    void StartRinse()
    {
        if (Leaving) return;
        _step = EStep.Rinse;
        Say("narr_virus_game3_04");
        // The faucet becomes usable only when the soap is back in its place; with no soap there is
        // no tween to wait for.
        if (!soap.IsAlive()) { ReadyFaucet(); return; }
        soap!.Transform.MoveTo(soap.StartPosition, 0.2f).SetEase(Ease.OutQuad).OnComplete(ReadyFaucet);
    }

    void ReadyFaucet()
    {
        soap?.ShowImage("off");
        if (FaucetInput is { } f) f.Interatable = true;
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
        if (faucet.IsAlive()) Pulse.Start(faucet!.Transform, faucet);
        StartCoroutine(CCheckBubbles());
    }

    /// <summary>
    /// Ends the rinse step. It only watches the bubbles, looking every 0.1 seconds; a bubble that
    /// is no longer alive counts as popped, and with no bubbles at all the test passes at the first
    /// look.
    /// </summary>
    IEnumerator CCheckBubbles()
    {
        yield return WaitForSeconds.Pooled(0.1f);
        while (!_dictBubble.Values.All(b => !b.IsAlive() || b.IsMaxBubbleAlphaDown()))
            yield return WaitForSeconds.Pooled(0.1f);
        soundController?.StopAllEffect();
        soundController?.StopAllEffectLoopWithInterval();
        if (faucet.IsAlive())
        {
            // Killing the tweens can cut a pulse in mid-scale, so the scale is put back by hand.
            World.Tweens().Kill(faucet!);
            faucet!.Transform.LocalScale = Vector3.One;
            faucet.Transform.LocalRotateZTo(0f, 0.25f).SetId(faucet);
        }
        if (FaucetInput is { } f) f.Interatable = false;
        faucet?.Stop();
        soundController?.PlayEffectByKey("eff_bathroom_game1_shine");
        NorvaEffect.Instance.ShowCleanEffectOnScreen();
        hand?.PlayAnimation("idle");
        StartTowel();
    }

    void OnPressFaucet()
    {
        if (!faucet.IsAlive()) return;
        soundController?.PlayEffectByKey("eff_btn");
        soundController?.StopEffectLoopWithInterval("eff_scaling");
        soundController?.PlayEffectByKey("eff_virus_game3_water", -1, null, true);
        Pulse.Stop(faucet!.Transform, faucet);
        faucet.Play();
        hand?.PlayAnimation("move");
    }

    void OnDragFaucet()
    {
        if (!faucet.IsAlive()) return;
        var p = Touch();
        var f = faucet!.Transform.Position;
        // Adding 90 makes straight down the zero angle: a touch right below the faucet gives -90 +
        // 90 = 0. A touch to its right gives 90, clamped to 45. One to its left gives 180 + 90 =
        // 270, which the next line wraps to -90, clamped to -45; without the wrap it would turn to
        // the right limit.
        var angle = 90f + MathF.Atan2(p.Y - f.Y, p.X - f.X) * 180f / MathF.PI;
        if (angle > 180f) angle -= 360f;
        faucet.Transform.LocalEulerAngles = new Vector3(0, 0, Math.Clamp(angle, FAUCET_LIMIT_ANGLE_LEFT, FAUCET_LIMIT_ANGLE_RIGHT));
    }

    void OnReleaseFaucet()
    {
        // Letting go only pauses the rinse: the water stops and the pulse invites again, while
        // CCheckBubbles keeps polling.
        if (!faucet.IsAlive()) return;
        soundController?.StopAllEffect();
        faucet!.Stop();
        faucet.Transform.LocalRotateZTo(0f, 0.25f).SetId(faucet);
        Pulse.Start(faucet.Transform, faucet);
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
        hand?.PlayAnimation("idle");
    }

    // ---- towel -----------------------------------------------------------------------------------------------

    void StartTowel()
    {
        _step = EStep.Towel;
        if (faucet.IsAlive())
        {
            World.Tweens().Kill(faucet!);
            faucet!.Transform.LocalScale = Vector3.One;
            faucet.Transform.LocalEulerAngles = Vector3.Zero;
        }
        soundController?.StopEffectLoopWithInterval("eff_scaling");
        Say("narr_virus_game3_05");
        // Drying starts from fully wet hands, whatever the alphas were before.
        SetWet(1f, 1f);
        if (towelInputScreen.IsAlive()) towelInputScreen!.Interatable = true;
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
        if (towel.IsAlive()) Pulse.Start(towel!.Transform, towel);
    }

    void OnPressTowel()
    {
        if (!towel.IsAlive()) return;
        soundController?.PlayEffectByKey("eff_btn");
        soundController?.StopEffectLoopWithInterval("eff_scaling");
        _dragingTowel = true;
        Pulse.Stop(towel!.Transform, towel);
        towel.ShowImage("on");
        towel.Transform.Position = Touch();
    }

    void OnDragTowel()
    {
        if (_dragingTowel && towel.IsAlive()) towel!.Transform.Position = Touch();
    }

    void OnReleaseTowel()
    {
        if (!_dragingTowel || !towel.IsAlive()) return;
        _dragingTowel = false;
        towel!.Transform.Position = towel.StartPosition;
        towel.ShowImage("off");
        Pulse.Start(towel.Transform, towel);
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
    }

    /// <summary>
    /// Called on each frame while the towel is held. Only the hand under the touch point dries, and
    /// the left one wins where the areas overlap.
    /// </summary>
    void DryHands()
    {
        var p = Touch();
        var point = new Vector2(p.X, p.Y);
        // Seconds of rubbing per hand, at least 1, so the division below is never by zero. With a
        // duration of 2 the alpha falls by 0.5 per second: a wet hand takes 2 seconds and both
        // take 4.
        var duration = Math.Max(1, data?.Sheet.hand_wash.towel_duration ?? 1);
        Slot? slot = null;
        if (leftHandArea.IsAlive() && leftHandArea!.OverlapPoint(point)) slot = _leftWaterSlot;
        else if (rightHandArea.IsAlive() && rightHandArea!.OverlapPoint(point)) slot = _rightWaterSlot;
        if (slot != null)
        {
            soundController?.PlayEffectByKey("eff_virus_game3_towel", 1);
            slot.Alpha = Math.Max(0f, slot.Alpha - Time.DeltaTime / duration);
        }
        // Both hands must be fully dry, and no change of game may be under way, before the finish
        // below runs.
        if (LeftWetness > 0f || RightWetness > 0f || GameManager.Instance.gameChanging) return;
        // Update calls DryHands only while this flag is set, so clearing it makes the finish run
        // once; with the input off as well, no new press can set it again.
        _dragingTowel = false;
        _step = EStep.Done;
        if (towelInputScreen.IsAlive()) towelInputScreen!.Interatable = false;
        if (towel.IsAlive())
        {
            World.Tweens().Kill(towel!);
            towel!.Transform.MoveTo(towel.StartPosition, 0.2f).SetEase(Ease.OutQuad).OnComplete(() => towel.ShowImage("off"));
        }
        soundController?.PlayEffectByKey("eff_bathroom_game1_shine");
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        var length = Say("narr_virus_game3_06");
        // The next game is asked for one second after the length that Say returned for the closing
        // narration.
        NextGame(length + 1f);
    }

    /// <summary>
    /// Washing and drying are driven from here, not from the drag events, which only move the
    /// items. Drying needs this, since it scales with the time of each frame.
    /// </summary>
    protected override void Update()
    {
        if (_dragingSoap) WashViruses();
        if (_dragingTowel) DryHands();
    }
}
