/*
 * Drives a washing game as a state machine over _washState, where each step enables its own input
 * and hands over to the next. Open starts a step that has an item; press, drag and release
 * handlers set _selectTarget, and Update runs the work of the current step while its item is held.
 * WashSpots, DabFoam, WatchRisingBubbles, Rinse and Dry decide when their step is finished.
 * _usingItem pauses Update during a timed action, and _stepEnding keeps a finished step from
 * ending again before the next one starts. The bubbles made by DabFoam are what the two following
 * steps wait for.
 */
using Engine.Physics;
using Engine.Skeletal;
using Engine.Tweening;
using Game.App;
using Game.Contents.Special.Common;
using Game.Framework;
using Norva;
using Norva.Extensions;

namespace Game.Contents.Special.Dust;

/// <summary>
/// Dust game 3-1, the shower: Tavik comes home dusty and is washed in steps that never go back: rub the body
/// wash over each dusty spot, dab foam onto him with the bath pouf, pop the bubbles that rise, rinse the foam off
/// with the shower head, and rub him dry with the towel. Each step ends exactly once.
/// </summary>
public sealed class Dust3_1 : SituationGame
{
    /// <summary>
    /// The steps run in the order of their numbers. None stands both before the first step and
    /// after the last; Update does no work in it.
    /// </summary>
    public enum EWashState { None = 0, BodyWash = 1, BathPouf = 2, Bubble = 3, Water = 4, Towel = 5 }

    public const string DUST_SLOT_NAME = "dust_{0}";
    public const string WASH_SLOT_NAME = "wash_{0}";
    public const int SLOT_COUNT = 4;
    /// <summary>The shower head's turn, degrees: even at rest it leans toward Tavik, whom it hangs to the left of, so
    /// its water falls on him (straight down it fell beside him).</summary>
    public const float SHOWER_HEAD_ANGLE_MIN = 20f;
    public const float SHOWER_HEAD_ANGLE_MAX = 40f;
    public const float BUBBLE_CLEAR_CHECK_INTERVAL = 0.1f;
    const string CHEER_KEY = "narr_tavik_cheer_01~04";
    const string WET_SLOT = "water_1";

    public DustData? data;
    public NorvaObject? tavik;
    public NorvaObject? bodywash;
    public NorvaObject? bathpouf;
    public NorvaObject? towel;
    public UserInput? bodywashInputScreen;
    public UserInput? bathpoufInputScreen;
    public UserInput? towelInputScreen;
    public List<CircleCollider2D> washPointList = new();
    public List<GameObject> poufPointList = new();
    public Faucet? showerHead;
    public GameObject? bubbleRoot;
    public GameObject? tavikFaceRoot;
    public SoapBubble? bodyBubbleTemplate;
    public List<NorvaObject> moveBubbleTemplateList = new();

    readonly List<SoapBubble> _bodyBubbleList = new();
    readonly List<NorvaObject> _moveBubbleList = new();
    /// <summary>
    /// The item being held, or null. Ending a step clears it, so a finger still on the screen no
    /// longer drives that item, and its later release is ignored or cut short.
    /// </summary>
    NorvaObject? _selectTarget;
    /// <summary>
    /// True while a rub or a foam interval is running; Update returns at once, so holding an item
    /// still gives one action at a time instead of one per frame.
    /// </summary>
    bool _usingItem;
    int _bodywashCount;
    int _bathpoufCount;
    /// <summary>
    /// The number of foam points at the start of the pouf step, kept because poufPointList shrinks
    /// with each dab.
    /// </summary>
    int _poufPointTotal;
    float _bubbleCheckTimer;
    /// <summary>
    /// Remembers that the pouf has already set off Tavik's "bath" animation, so it is started on
    /// entering his body and not restarted on each frame there. _towelAnimState does the same for
    /// the towel.
    /// </summary>
    bool _poufAnimState;
    bool _towelAnimState;
    bool _narrationDone;
    bool _poufGoingHome;
    /// <summary>
    /// Set when a step has met its goal and cleared once the next one begins; between the two, the
    /// ending code must not run again.
    /// </summary>
    bool _stepEnding;
    EWashState _washState = EWashState.None;

    public EWashState WashState => _washState;
    public IReadOnlyList<SoapBubble> BodyBubbles => _bodyBubbleList;
    public IReadOnlyList<NorvaObject> MoveBubbles => _moveBubbleList;
    public int BodywashCount => _bodywashCount;
    public int BathpoufCount => _bathpoufCount;
    /// <summary>
    /// Reads the water straight from Tavik's slot, so there is no second value to keep in step. A
    /// missing slot counts as dry.
    /// </summary>
    public float Wetness => Slot(WET_SLOT)?.Alpha ?? 0f;
    public float WashAlpha(int i) => Slot(string.Format(WASH_SLOT_NAME, i))?.Alpha ?? 0f;
    public float DustAlpha(int i) => Slot(string.Format(DUST_SLOT_NAME, i))?.Alpha ?? 0f;

    UserInput? ShowerInput => showerHead?.norvaObject?.UserInput;
    Slot? Slot(string name) => tavik?.Anim?.Skeleton.FindSlot(name);

    protected override void Awake()
    {
        base.Awake();
        _washState = EWashState.None;
        // The foam and water slots start invisible and are faded in during play. The dust slots
        // are left as they are, since they show what has to be washed off.
        for (var i = 0; i < SLOT_COUNT; i++)
            if (Slot(string.Format(WASH_SLOT_NAME, i)) is { } s) s.Alpha = 0f;
        if (Slot(WET_SLOT) is { } wet) wet.Alpha = 0f;
        if (ShowerInput is { } shower) shower.Interatable = false;
        // No item reacts until Open turns on the input of its step.
        foreach (var screen in Screens) screen.Interatable = false;
    }

    /// <summary>
    /// Skips screens that are unset or destroyed, so callers can loop without checks of their own.
    /// </summary>
    IEnumerable<UserInput> Screens => new[] { bodywashInputScreen, bathpoufInputScreen, towelInputScreen }.Where(s => s.IsAlive())!;

    protected override void OnEnable()
    {
        base.OnEnable();
        Bind(bodywashInputScreen, bodywash);
        Bind(bathpoufInputScreen, bathpouf);
        Bind(towelInputScreen, towel);
        if (ShowerInput is { } shower)
        {
            shower.onClickStart.AddListener(OnPressShowerHead);
            shower.onClickEnd.AddListener(OnReleaseShowerHead);
        }
    }

    void Bind(UserInput? screen, NorvaObject? item)
    {
        if (screen == null || item == null) return;
        // These lambdas are not stored, so they cannot be taken off one by one; OnDisable clears
        // the whole listener list, which keeps a later OnEnable from adding them twice.
        screen.onClickStart.AddListener(() => OnPressItem(item));
        screen.onDrag.AddListener(() => OnDragItem(item));
        screen.onClickEnd.AddListener(() => OnReleaseItem(item));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var screen in Screens) screen.RemoveAllListeners();
        ShowerInput?.RemoveAllListeners();
        showerHead?.Stop();
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        _narrationDone = false;
        soundController?.PlayBGMByKey("music_2");
        // The rest positions must be saved before the child can drag anything, because releases
        // and step endings send the items back to StartPosition.
        bodywash?.SaveStartPosition();
        bathpouf?.SaveStartPosition();
        towel?.SaveStartPosition();
        yield return WaitForSeconds.Pooled(1.5f);
        Say("narr_dust_game3_01", () => _narrationDone = true);
        soundController?.PlayEffectByKey("eff_virus_game3_water");
        // Runs beside the shower swing instead of holding it up; Tavik gets wet while the head
        // turns.
        StartCoroutine(CWet());
        tavik?.PlayAnimation("bath");
        if (showerHead.IsAlive())
        {
            showerHead!.Play();
            var t = showerHead.Transform;
            // Two swings out and back, four waits of 0.6 seconds, so the water runs for about 2.4
            // seconds.
            for (var pass = 0; pass < 2; pass++)
            {
                t.LocalRotateZTo(SHOWER_HEAD_ANGLE_MAX, 0.6f).SetEase(Ease.OutQuad);
                yield return WaitForSeconds.Pooled(0.6f);
                t.LocalRotateZTo(SHOWER_HEAD_ANGLE_MIN, 0.6f).SetEase(Ease.OutQuad);
                yield return WaitForSeconds.Pooled(0.6f);
            }
            showerHead.Stop();
        }
        while (!_narrationDone) yield return null;
        // Reached after both the swing and the narration are over, whichever takes longer, so the
        // next line does not talk over the first.
        OpenBodyWash();
    }

    IEnumerator CWet()
    {
        // At 0.5 per second the water goes from 0 to 1 in two seconds. The slot is looked up on
        // each pass, and the loop ends if it is missing.
        while (Slot(WET_SLOT) is { } wet && wet.Alpha < 1f)
        {
            wet.Alpha = Math.Min(1f, wet.Alpha + 0.5f * Time.DeltaTime);
            yield return null;
        }
    }

    static Vector3 Touch()
    {
        var p = InputManager.Instance.GetInputWorldPosition();
        return new Vector3(p.X, p.Y, 0f);
    }

    static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    // ---- step openings and hints -----------------------------------------------------------------------------

    void Open(EWashState state, UserInput? on, UserInput? off, string narration, NorvaObject? item)
    {
        _washState = state;
        // Re-arms the ending guard for the step that starts here.
        _stepEnding = false;
        // The old input goes off before the new one comes on, so two steps do not accept touches
        // together. Pass null where the earlier step has already turned its own input off.
        if (off.IsAlive()) off!.Interatable = false;
        if (on.IsAlive()) on!.Interatable = true;
        Say(narration);
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
        if (item.IsAlive()) Pulse.Start(item!.Transform, item);
        StartWaitForGuide(CheerHint, 5f);
    }

    void Joy()
    {
        soundController?.PlayEffectByKey("eff_tavik_joy_01~04");
        tavik?.PlayAnimation("joy", "idle");
    }

    void OpenBodyWash()
    {
        Open(EWashState.BodyWash, bodywashInputScreen, null, "narr_dust_game3_02", bodywash);
        tavik?.PlayAnimation("idle");
    }

    void OpenBathPouf()
    {
        PutAway(bodywash);
        Open(EWashState.BathPouf, bathpoufInputScreen, bodywashInputScreen, "narr_dust_game3_03", bathpouf);
        // Must be read before the first dab takes a point out of the list; DabFoam divides by it
        // to fade the soap.
        _poufPointTotal = poufPointList.Count;
        _poufGoingHome = false;
        Joy();
    }

    void OpenShowerHead()
    {
        // Nothing to switch off here: EndPouf has already disabled the pouf's screen, and the
        // bubble step has no screen of its own.
        Open(EWashState.Water, ShowerInput, null, "narr_dust_game3_04", showerHead?.norvaObject);
        Joy();
    }

    void OpenTowel()
    {
        Open(EWashState.Towel, towelInputScreen, ShowerInput, "narr_dust_game3_05", towel);
        Joy();
    }

    void CheerHint()
    {
        soundController?.PlayEffectLoopWithInterval(CHEER_KEY, 3f);
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
        tavik?.PlayAnimation("cheer");
    }

    void ShortCheerHint()
    {
        // Leaves out "eff_scaling", which the release handlers have already started before they
        // schedule this hint.
        soundController?.PlayEffectLoopWithInterval(CHEER_KEY, 3f);
        tavik?.PlayAnimation("cheer");
    }

    void CancelCheer()
    {
        // Stops the cheering alone; the press handlers stop "eff_scaling" themselves.
        soundController?.StopEffectLoopWithInterval(CHEER_KEY);
        tavik?.PlayAnimation("idle");
    }

    /// <summary>An item back to rest: no pulse, scale 1, its "off" look, no longer held.</summary>
    void PutAway(NorvaObject? item)
    {
        if (!item.IsAlive()) return;
        // Ends the pulse, which was started under the item as its key. Without this the pulse
        // would keep changing the scale set on the next line.
        World.Tweens().Kill(item!);
        item!.Transform.LocalScale = Vector3.One;
        item.ShowImage("off");
        // Lets go only if this is the item being held, so putting one away does not drop another.
        if (_selectTarget == item) _selectTarget = null;
    }

    // ---- held items ------------------------------------------------------------------------------------------

    void OnPressItem(NorvaObject item)
    {
        soundController?.PlayEffectByKey("eff_btn");
        soundController?.StopEffectLoopWithInterval("eff_scaling");
        StopWaitForGuide(CancelCheer);
        World.Tweens().Kill(item);
        item.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1f);
        // The body wash is left out because its "on" look belongs to a rub in progress: WashSpots
        // shows it and WashDone takes it back.
        if (item != bodywash) item.ShowImage("on");
        _selectTarget = item;
        item.GameObject.IncreaseZOrderRecursive(1);
        item.Transform.Position = Touch();
    }

    void OnDragItem(NorvaObject item)
    {
        // Once the pouf is on its way home, dragging must not pull it back, or the finger and the
        // tween would both set its position.
        if (_selectTarget == item && !(item == bathpouf && _poufGoingHome)) item.Transform.Position = Touch();
    }

    void OnReleaseItem(NorvaObject item)
    {
        // A step that ended while the finger was down has already put the item away and cleared
        // _selectTarget, so this late release changes nothing. The check has to come before
        // PutAway, which clears the same field.
        if (_selectTarget != item) return;
        soundController?.PlayEffectByKey("eff_return");
        PutAway(item);
        if (item == towel)
        {
            _towelAnimState = false;
            tavik?.PlayAnimation("idle");
        }
        if (item == bathpouf && _poufAnimState)
        {
            _poufAnimState = false;
            tavik?.PlayAnimation("idle");
        }
        item.Transform.Position = item.StartPosition;
        item.GameObject.DecreaseZOrderRecursive(1);
        // Hints come back when there is work left. With four spots and three rubbed, 3 < 4 brings
        // them back; the count rises as a rub begins, so letting go during the fourth gives none.
        var again = item == bodywash ? _bodywashCount < washPointList.Count
            : item == towel ? Wetness > 0f
            : true;
        if (!again || Leaving) return;
        soundController?.PlayEffectLoopWithInterval("eff_scaling", item == towel ? 1.2f : 1f);
        Pulse.Start(item.Transform, item);
        StartWaitForGuide(ShortCheerHint, 5f);
    }

    protected override void Update()
    {
        if (_usingItem) return;
        switch (_washState)
        {
            // The null test matters: with both fields null the comparison is true, and the step
            // would run without an item.
            case EWashState.BodyWash when _selectTarget == bodywash && bodywash != null: WashSpots(); break;
            case EWashState.BathPouf when _selectTarget == bathpouf && bathpouf != null: DabFoam(); break;
            // Needs no held item, because the bubbles rise on their own or are popped by touch.
            case EWashState.Bubble: WatchRisingBubbles(); break;
            case EWashState.Water when _selectTarget != null && _selectTarget == showerHead?.norvaObject: Rinse(); break;
            case EWashState.Towel when _selectTarget == towel && towel != null: Dry(); break;
        }
    }

    // ---- body wash -------------------------------------------------------------------------------------------

    void WashSpots()
    {
        var point = Flat(Touch());
        // The index found here also names the slots: spot 2 uses "wash_2" and "dust_2", so the
        // order of washPointList must match the slot numbers.
        var i = washPointList.FindIndex(c => c.IsAlive() && c.Enabled && c.OverlapPoint(point));
        if (i < 0) return;
        var spot = washPointList[i];
        FadeSlot(string.Format(WASH_SLOT_NAME, i), 1f, 1f, null);
        var at = Flat(spot.Transform.Position);
        FadeSlot(string.Format(DUST_SLOT_NAME, i), 0f, 1f, () => NorvaEffect.Instance.ShowBling(at, 1.2f, 1.7f, 0f, 1f, null, true));
        soundController?.PlayEffectByKey("eff_dust_game3_wash");
        // This flag, the count and the disabled collider must be set before AfterBath, which calls
        // WashDone at once when there is no animation; set later, the flag would stay on and block
        // Update.
        _usingItem = true;
        _bodywashCount++;
        // A disabled collider is skipped by the search above, so each spot counts once.
        spot.Enabled = false;
        bodywash!.ShowImage("on");
        AfterBath(WashDone);
    }

    void FadeSlot(string name, float alpha, float duration, Action? done)
    {
        // With no slot to fade, the follow-up runs at once, so a missing slot does not swallow it.
        if (Slot(name) is not { } slot) { done?.Invoke(); return; }
        var tween = World.Tweens().To(() => slot.Alpha, a => slot.Alpha = a, alpha, duration).SetTarget(this);
        if (done != null) tween.OnComplete(done);
    }

    /// <summary>Tavik plays "bath"; <paramref name="done"/> runs once, when that pass completes (or at once
    /// without the animation, and also if something else replaces it first, so the step cannot stall).</summary>
    void AfterBath(Action done)
    {
        var entry = tavik?.PlayAnimation("bath");
        if (entry == null) { done(); return; }
        var fired = false;
        void Once(TrackEntry _)
        {
            if (fired) return;
            // Set before done() runs, because done() may change the animation itself: WashDone
            // plays "idle", which replaces this entry and can raise End while still inside the
            // call.
            fired = true;
            done();
        }
        entry.Complete += Once;
        entry.End += Once;
    }

    void WashDone()
    {
        _usingItem = false;
        // The animation may finish after the step has moved on; such a late call frees Update and
        // does no more.
        if (_washState != EWashState.BodyWash) return;
        if (_bodywashCount < washPointList.Count)
        {
            // Spots remain, so the step stays open and the bottle goes back to its resting look
            // until the next rub.
            tavik?.PlayAnimation("idle");
            bodywash?.ShowImage("off");
            return;
        }
        if (_stepEnding) return;
        _stepEnding = true;
        if (bodywashInputScreen.IsAlive()) bodywashInputScreen!.Interatable = false;
        // Without a body wash there is no slide home whose completion could open the next step, so
        // it is opened directly.
        if (!bodywash.IsAlive()) { OpenBathPouf(); return; }
        PutAway(bodywash);
        bodywash!.Transform.MoveTo(bodywash.StartPosition, 0.2f).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            // The scene may be on its way out when the slide ends, and then no new step is
            // started.
            if (!Leaving) OpenBathPouf();
        });
    }

    // ---- bath pouf and the rising bubbles ---------------------------------------------------------------------

    void DabFoam()
    {
        if (_poufGoingHome) return;
        var point = Flat(Touch());
        var body = tavik?.CollisionCollider;
        // Off Tavik's body the pouf makes no foam. The animation returns to "idle" once, on the
        // first frame outside.
        if (body == null || !body.OverlapPoint(point))
        {
            if (_poufAnimState)
            {
                _poufAnimState = false;
                tavik?.PlayAnimation("idle");
            }
            return;
        }
        if (!_poufAnimState)
        {
            _poufAnimState = true;
            tavik?.PlayAnimation("bath");
        }
        if (poufPointList.Count == 0)
        {
            // Every point used: the pouf goes home once, not again on each frame it is held.
            _poufGoingHome = true;
            // EndPouf is tied to the end of this slide, so the step closes when the pouf is back
            // at rest, even if the finger is still down.
            bathpouf!.Transform.MoveTo(bathpouf.StartPosition, 0.2f).SetEase(Ease.OutQuad).OnComplete(EndPouf);
            return;
        }
        // Takes the point out of the list, so foam does not land on it twice and the list runs
        // empty after as many dabs as there were points.
        var at = poufPointList.PopRandom();
        MakeBodyBubble(at.Transform.Position);
        MakeMoveBubble();
        MakeMoveBubble();
        soundController?.PlayEffectByKey("eff_virus_game3_bubble", 1);
        _usingItem = true;
        _bathpoufCount++;
        // Sets the pace of the foam: until the interval has passed, _usingItem holds back the next
        // dab. Without sheet data the wait is 0.
        DelayCallback(data?.Sheet.shower.bathpouf_interval ?? 0f, () =>
        {
            _usingItem = false;
            // The soap fades as the foam grows. With 8 points, the second dab leaves 1 - 2/8 =
            // 0.75 and the eighth leaves 0, for all wash slots alike.
            var left = _poufPointTotal > 0 ? 1f - (float)_bathpoufCount / _poufPointTotal : 0f;
            for (var i = 0; i < SLOT_COUNT; i++)
                if (Slot(string.Format(WASH_SLOT_NAME, i)) is { } s) s.Alpha = left;
        });
    }

    void EndPouf()
    {
        // Guards a tween callback, which may arrive after the step has changed or while the game
        // is being left.
        if (_washState != EWashState.BathPouf || _stepEnding || Leaving) return;
        _stepEnding = true;
        PutAway(bathpouf);
        if (bathpoufInputScreen.IsAlive()) bathpoufInputScreen!.Interatable = false;
        bathpouf?.ShowImage("off");
        if (_poufAnimState)
        {
            _poufAnimState = false;
            tavik?.PlayAnimation("idle");
        }
        _washState = EWashState.Bubble;
        // This step is entered without Open, so the guard is cleared here by hand; left set,
        // WatchRisingBubbles could not open the shower.
        _stepEnding = false;
    }

    void MakeBodyBubble(Vector3 at)
    {
        if (!bodyBubbleTemplate.IsAlive()) return;
        var parent = tavikFaceRoot.IsAlive() ? tavikFaceRoot!.Transform : Transform;
        var copy = World.Instantiate(bodyBubbleTemplate!.GameObject, parent);
        copy.SetActive(true);
        copy.Transform.Position = at;
        copy.Transform.LocalScale = Vector3.Zero;
        var bubble = copy.GetComponent<SoapBubble>()!;
        // Grows from 0 to full size in half a second, then swells between 1 and 1.2 without end.
        // The loop starts on completion so the two scale tweens do not overlap.
        copy.Transform.ScaleTo(1f, 0.5f).SetEase(Ease.OutQuad).OnComplete(() =>
            copy.Transform.ScaleTo(1.2f, 0.5f).SetLoops(-1, LoopType.Yoyo).SetId(bubble));
        // Rinse looks through this list to decide when the foam is gone.
        _bodyBubbleList.Add(bubble);
    }

    void MakeMoveBubble()
    {
        if (moveBubbleTemplateList.Count == 0) return;
        var template = moveBubbleTemplateList.SelectRandom();
        if (!template.IsAlive()) return;
        var parent = bubbleRoot.IsAlive() ? bubbleRoot!.Transform : Transform;
        var copy = World.Instantiate(template.GameObject, parent);
        copy.SetActive(true);
        var rng = World.Random;
        copy.Transform.Position = new Vector3(rng.Range(-5f, 5f), -5f, 0f);
        var bubble = copy.GetComponent<NorvaObject>()!;
        var speed = rng.Range(1.5f, 2.5f);
        // Speed-based, so the number is units per second, not a duration: at 2, the 10 units from
        // -5 to 5 take 5 seconds. The goal lies above the 4.4 limit in WatchRisingBubbles, so an
        // untouched bubble does pass it.
        copy.Transform.MoveYTo(5f, speed).SetSpeedBased().SetEase(Ease.Linear).SetId(bubble);
        if (bubble.UserInput is { } input) input.onClickStart.AddListener(() => OnPressMoveBubble(bubble));
        _moveBubbleList.Add(bubble);
    }

    void OnPressMoveBubble(NorvaObject bubble)
    {
        // Removal doubles as the test: a bubble already popped, or already counted as gone at the
        // top, is not in the list and the touch is ignored.
        if (!_moveBubbleList.Remove(bubble)) return;
        soundController?.PlayEffectByKey("eff_dust_game3_bubbletouch");
        // Stops the climb through the id given in MakeMoveBubble, so the bubble bursts where it
        // was touched.
        World.Tweens().Kill(bubble);
        if (bubble.UserInput is { } input) input.Interatable = false;
        bubble.ShowImage("pop");
        DelayCallback(0.25f, () => bubble.SetActive(false));
    }

    void WatchRisingBubbles()
    {
        // Drops at most one bubble per frame, so three that pass the limit together take three
        // frames. A list that is empty from the start opens the shower at once.
        var gone = _moveBubbleList.FindIndex(b => !b.IsAlive() || b.Transform.Position.Y > 4.4f);
        if (gone >= 0) _moveBubbleList.RemoveAt(gone);
        if (_moveBubbleList.Count > 0 || _stepEnding) return;
        _stepEnding = true;
        OpenShowerHead();
    }

    // ---- shower head -----------------------------------------------------------------------------------------

    void OnPressShowerHead()
    {
        if (!showerHead.IsAlive() || _washState != EWashState.Water) return;
        soundController?.PlayEffectByKey("eff_btn");
        soundController?.StopEffectLoopWithInterval("eff_scaling");
        StopWaitForGuide(CancelCheer);
        tavik?.PlayAnimation("bath");
        soundController?.PlayEffectLoopWithInterval("eff_virus_game3_water", 0f);
        showerHead!.Play();
        World.Tweens().Kill(showerHead.norvaObject!);
        showerHead.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1f);
        _selectTarget = showerHead.norvaObject;
    }

    void Rinse()
    {
        var head = showerHead!.Transform.Position;
        var p = Touch();
        // Adding 90 makes straight down 0 degrees. A touch below and to the right at -60 gives 30,
        // which is kept; straight down gives 0 and is raised to 20; -45 gives 45 and is cut to 40.
        var angle = 90f + MathF.Atan2(p.Y - head.Y, p.X - head.X) * 180f / MathF.PI;
        // Brings angles from the upper left back into range before clamping: 135 + 90 = 225
        // becomes -135, which clamps to the minimum and not the maximum.
        if (angle > 180f) angle -= 360f;
        showerHead.Transform.LocalEulerAngles = new Vector3(0, 0, Math.Clamp(angle, SHOWER_HEAD_ANGLE_MIN, SHOWER_HEAD_ANGLE_MAX));
        _bubbleCheckTimer += Time.DeltaTime;
        // Keeps the remainder, so checks stay about 0.1 seconds apart at any frame rate: a timer
        // of 0.25 gives two checks and leaves 0.05.
        while (_bubbleCheckTimer >= BUBBLE_CLEAR_CHECK_INTERVAL)
        {
            _bubbleCheckTimer -= BUBBLE_CLEAR_CHECK_INTERVAL;
            // Destroyed bubbles count as rinsed, and with no bubbles at all the first check ends
            // the step.
            if (!_bodyBubbleList.All(b => !b.IsAlive() || b.IsMaxBubbleAlphaDown())) continue;
            RinseDone();
            return;
        }
    }

    void RinseDone()
    {
        if (_stepEnding) return;
        _stepEnding = true;
        // Has to come before OpenTowel, which starts the "eff_scaling" loop for the next item;
        // stopping the loops afterwards would silence it.
        soundController?.StopAllEffectLoopWithInterval();
        _selectTarget = null;
        if (ShowerInput is { } input) input.Interatable = false;
        showerHead!.Stop();
        showerHead.Transform.LocalScale = Vector3.One;
        showerHead.Transform.LocalRotateZTo(SHOWER_HEAD_ANGLE_MIN, 0.2f);
        OpenTowel();
    }

    void OnReleaseShowerHead()
    {
        if (!showerHead.IsAlive()) return;
        soundController?.PlayEffectByKey("eff_return");
        soundController?.StopEffectLoopWithInterval("eff_virus_game3_water");
        // After RinseDone nothing is held any more, so a late release does not replace the joy
        // animation with "idle".
        if (_selectTarget != null && _selectTarget == showerHead!.norvaObject) tavik?.PlayAnimation("idle");
        _selectTarget = null;
        showerHead!.Stop();
        showerHead.Transform.LocalScale = Vector3.One;
        // The water and scale are reset above in every state, but hints return just while the
        // rinse is unfinished.
        if (_washState != EWashState.Water || Leaving) return;
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1f);
        if (showerHead.norvaObject is { } n) Pulse.Start(n.Transform, n);
        StartWaitForGuide(ShortCheerHint, 5f);
    }

    // ---- towel -----------------------------------------------------------------------------------------------

    void Dry()
    {
        var point = Flat(Touch());
        var body = tavik?.CollisionCollider;
        if (body == null || !body.OverlapPoint(point))
        {
            if (_towelAnimState)
            {
                _towelAnimState = false;
                tavik?.PlayAnimation("idle");
            }
            return;
        }
        if (!_towelAnimState)
        {
            _towelAnimState = true;
            tavik?.PlayAnimation("bath");
        }
        soundController?.PlayEffectByKey("eff_virus_game3_towel", 1);
        // Loses 0.25 per second, so a fully wet Tavik needs about four seconds of rubbing.
        // Stopping at 0 gives the test below an exact end.
        if (Slot(WET_SLOT) is { } wet) wet.Alpha = Math.Max(0f, wet.Alpha - 0.25f * Time.DeltaTime);
        if (Wetness > 0f || _stepEnding) return;
        _stepEnding = true;
        // Also clears _selectTarget, so lifting the finger later does not swap the "ending"
        // animation for "idle" or bring the hints back.
        PutAway(towel);
        towel!.Transform.MoveTo(towel.StartPosition, 0.2f).SetEase(Ease.OutQuad);
        // Leaves no step active, so Update does nothing more while the ending plays.
        _washState = EWashState.None;
        if (towelInputScreen.IsAlive()) towelInputScreen!.Interatable = false;
        soundController?.PlayEffectByKey("eff_dust_game3_ending");
        var length = Say("narr_dust_game3_06");
        tavik?.PlayAnimation("ending");
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        // Waits for the length of the closing narration plus one second before moving on.
        NextGame(length + 1f);
    }
}
