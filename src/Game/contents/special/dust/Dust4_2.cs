/*
 * Runs the three laundry phases as a chain in which the last piece of one phase starts the next:
 * Hung calls SunLightGame, Dried calls TakeInLaundryGame, and TakenIn calls NextGame. Touch
 * listeners set the drag flags, and Update turns a held flag into movement or drying each frame.
 * Input is switched on only for the phase that needs it and off while a piece is animating. The
 * phases share _hangCount, which rises while hanging and falls while taking in, and the HangInfo
 * rows, which are found by the cloth's object name.
 */
using Engine.Physics;
using Engine.Tweening;
using Game.Contents.Special.Common;
using Game.Framework;
using Norva;

namespace Game.Contents.Special.Dust;

/// <summary>
/// Dust game 4-2, drying the laundry in the clean air, in three phases: carry each wet piece from the basket to a
/// free spot on the line; hold and move on the screen to steer the sunbeam onto each piece until it is dry; drag
/// every dry piece back into the basket. The last return ends the topic's games.
/// </summary>
public sealed class Dust4_2 : SituationGame
{
    public sealed class HangInfo
    {
        public string clothKey = "";
        public Vector3 offset;
        /// <summary>
        /// Seconds spent in the beam so far. Leaving the beam does not reset it, so drying can be
        /// done in several goes.
        /// </summary>
        public float dryTime;
        /// <summary>
        /// Last drying stage whose animation was started, 0 to 2; it keeps DryInTheBeam from
        /// restarting that animation each frame.
        /// </summary>
        public int step;
        public bool done;
    }

    public static readonly Vector3 SUN_SHOW_POSITION = new(0f, 1.9f, 0f);
    const string CHEER_KEY = "narr_tavik_cheer_01~04";

    public DustData? data;
    public List<HangInfo> hangInfos = new();
    public NorvaObject? sun;
    public SunLight? sunLight;
    public NorvaObject? tavik;
    public UserInput? basket;
    public UserInput? screen;
    public List<CircleCollider2D> correctList = new();
    public List<NorvaObject> basketClothes = new();
    public List<NorvaObject> hangClothes = new();
    public BoxCollider2D? dragBoundary;

    /// <summary>
    /// While hanging, this is also the index of the next piece in both hangClothes and
    /// basketClothes, so those lists must be in the same order. While taking in, it is the number
    /// of pieces still out.
    /// </summary>
    int _hangCount;
    int _dryCount;
    bool _dragingBasketClothe;
    bool _dragingLight;
    bool _ended;
    readonly Dictionary<string, HangInfo> _dictHangInfos = new();

    public int HangCount => _hangCount;
    public int DryCount => _dryCount;
    public bool DraggingLight => _dragingLight;
    public HangInfo? Info(string key) => _dictHangInfos.GetValueOrDefault(key);

    /// <summary>
    /// Without data this is 0, so a piece counts as dry on the first frame the beam touches it.
    /// </summary>
    int DryDuration => data?.Sheet.drying.dry_duration ?? 0;

    protected override void Awake()
    {
        base.Awake();
        // Basket, screen and hung pieces all start locked; CStart, SunArrived and
        // TakeInLaundryGame each unlock their own.
        if (screen.IsAlive()) screen!.Interatable = false;
        if (basket.IsAlive()) basket!.Interatable = false;
        // With a duplicate key the first row wins and the second is dropped, so it does not count
        // towards the total that Dried compares with.
        foreach (var row in hangInfos) _dictHangInfos.TryAdd(row.clothKey, row);
        foreach (var cloth in hangClothes)
            if (cloth?.UserInput is { } input) input.Interatable = false;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (basket is { } b)
        {
            b.onClickStart.AddListener(OnClickStartBasket);
            b.onClickEnd.AddListener(OnClickEndBasket);
        }
        if (screen is { } s)
        {
            s.onClickStart.AddListener(OnClickStartScreen);
            s.onDrag.AddListener(OnDragScreen);
            s.onClickEnd.AddListener(OnClickEndScreen);
        }
        foreach (var cloth in hangClothes)
        {
            if (cloth?.UserInput is not { } input) continue;
            var c = cloth;
            input.onClickStart.AddListener(() => OnClickStartHangClothe(c));
            input.onClickEnd.AddListener(() => OnClickEndHangClothe(c));
        }
    }

    /// <summary>
    /// The cloth listeners are lambdas that are not stored, so they cannot be removed one by one.
    /// Clearing them all also keeps a later OnEnable from adding a second set.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        basket?.RemoveAllListeners();
        screen?.RemoveAllListeners();
        foreach (var cloth in hangClothes) cloth?.UserInput?.RemoveAllListeners();
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_54");
        yield return WaitForSeconds.Pooled(1.5f);
        Say("narr_dust_game4_04", OnNarrationComplete);
        if (basket.IsAlive()) basket!.Interatable = true;
        StartWaitForGuide(InduceTouchBasket, 5f);
    }

    public Vector3 OffsetByKey(string key) => _dictHangInfos.TryGetValue(key, out var row) ? row.offset : Vector3.Zero;

    public NorvaObject? GetClotheInBasketByName(string name) => basketClothes.FirstOrDefault(c => c.IsAlive() && c.Name == name);

    static Vector3 Touch() => InputManager.Instance.GetInputWorldPosition();

    void Joy()
    {
        tavik?.PlayAnimation("joy", "idle");
        tavik?.PlaySound("joy", 1);
    }

    // ---- phase 1: hanging ------------------------------------------------------------------------------------

    public void InduceTouchBasket()
    {
        // The cheering voice is skipped until the narration has finished, so the two do not talk
        // over each other; the other hints start regardless.
        if (IsNarrationComplete) soundController?.PlayEffectLoopWithInterval(CHEER_KEY, 3f);
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
        tavik?.PlayAnimation("cheer");
        if (basket.IsAlive()) Pulse.Start(basket!.Transform, basket);
    }

    void CancelTouchBasket()
    {
        soundController?.StopEffectLoopWithInterval(CHEER_KEY, "eff_scaling");
        tavik?.PlayAnimation("idle");
        if (basket.IsAlive()) Pulse.Stop(basket!.Transform, basket);
    }

    /// <summary>
    /// The piece whose turn it is, or null once every piece hangs, which makes the basket handlers
    /// return early.
    /// </summary>
    NorvaObject? Carried => _hangCount < hangClothes.Count ? hangClothes[_hangCount] : null;

    public void OnClickStartBasket()
    {
        if (Carried is not { } cloth || _hangCount >= basketClothes.Count) return;
        soundController?.PlayEffectByKey("eff_btn");
        StopWaitForGuide(CancelTouchBasket);
        _dragingBasketClothe = true;
        // Each piece exists twice: the copy in the basket is hidden while its hanging twin is
        // shown and follows the finger.
        basketClothes[_hangCount].SetActive(false);
        cloth.SetActive(true);
        cloth.GameObject.IncreaseZOrderRecursive(10);
        if (basket.IsAlive())
        {
            Pulse.Stop(basket!.Transform, basket);
            basket.Transform.ScaleTo(1.1f, 0.2f).SetLoops(2, LoopType.Yoyo).SetId(basket);
        }
    }

    public void OnClickEndBasket()
    {
        // Ignores a release that had no accepted press before it.
        if (!_dragingBasketClothe || Carried is not { } cloth) return;
        // Locked until the piece has landed or returned, because a new press during the tween
        // would act on the same _hangCount. Hung or the return tween unlocks it.
        if (basket.IsAlive()) basket!.Interatable = false;
        _dragingBasketClothe = false;
        var point = Touch();
        var at = new Vector2(point.X, point.Y);
        // The finger's position is tested, not the cloth's, which Update may have clamped to the
        // boundary. Disabling the circle afterwards reserves the spot, so each takes one piece.
        var spot = correctList.FirstOrDefault(c => c.IsAlive() && c.Enabled && c.OverlapPoint(at));
        if (spot != null) spot.Enabled = false;
        cloth.GameObject.DecreaseZOrderRecursive(10);
        if (spot == null)
        {
            soundController?.PlayEffectByKey("eff_return");
            StartWaitForGuide(InduceTouchBasket, 5f);
            var home = basket.IsAlive() ? basket!.Transform.Position : cloth.Transform.Position;
            // After a miss _hangCount is unchanged, so the next press picks up the same piece. The
            // twins are swapped back only when the cloth has reached the basket.
            cloth.Transform.MoveTo(home, 0.1f).OnComplete(() =>
            {
                if (basket.IsAlive()) basket!.Interatable = true;
                basketClothes[_hangCount].SetActive(true);
                cloth.SetActive(false);
            });
            return;
        }
        Joy();
        var spotAt = spot.Transform.Position;
        NorvaEffect.Instance.ShowBling(new Vector2(spotAt.X, spotAt.Y));
        // As a child of the spot, the cloth swings along when Hung shakes the spot.
        cloth.Transform.SetParent(spot.Transform, true);
        World.Tweens().Sequence()
            .Append(cloth.Transform.MoveTo(spotAt + OffsetByKey(cloth.Name), 0.1f))
            .Append(cloth.Transform.ScaleTo(1.1f, 0.15f))
            .Append(cloth.Transform.ScaleTo(1f, 0.15f))
            .OnComplete(() => Hung(spot));
    }

    void Hung(CircleCollider2D spot)
    {
        if (Leaving) return;
        spot.Transform.ShakePosition(0.2f, new Vector3(0.1f, 0f, 0f), 10, 0f, true);
        soundController?.PlayEffectByKey("eff_dust_game4_laundrymove");
        // Counted only after the landing tween, since Carried and the basket index move on to the
        // next piece here.
        _hangCount++;
        if (_hangCount == 1) soundController?.PlayEffectLoopWithInterval("eff_dust_game4_laundrywater", 3f);
        // The number of spots decides when hanging ends, so both cloth lists need at least that
        // many entries. With three spots, the third landing makes the count 3 and starts the sun
        // phase.
        if (_hangCount < correctList.Count)
        {
            if (basket.IsAlive()) basket!.Interatable = true;
            StartWaitForGuide(InduceTouchBasket, 5f);
        }
        else SunLightGame();
    }

    protected override void Update()
    {
        // Carrying takes precedence over the beam. Position is set every frame from the finger,
        // kept inside dragBoundary if there is one, else placed at z 0.
        if (_dragingBasketClothe && Carried is { } cloth)
        {
            var p = Touch();
            cloth.Transform.Position = dragBoundary.IsAlive() ? Util.InBoundaryPosition(p, dragBoundary!.Bounds) : new Vector3(p.X, p.Y, 0f);
            return;
        }
        if (_dragingLight) DryInTheBeam();
    }

    // ---- phase 2: drying -------------------------------------------------------------------------------------

    public void SunLightGame()
    {
        Say("narr_dust_game4_05");
        // Without a sun object there is no jump to wait for, so the phase opens at once instead of
        // stalling.
        if (!sun.IsAlive()) { SunArrived(); return; }
        sun!.SetActive(true);
        sun.PlayAnimation("idle");
        soundController?.PlayEffectByKey("eff_dust_game4_sunin");
        sun.Transform.JumpTo(SUN_SHOW_POSITION, 0.5f, 1, 1.5f).OnComplete(SunArrived);
    }

    void SunArrived()
    {
        // The jump tween may finish after the game has begun to leave; the screen must not be
        // unlocked then.
        if (Leaving) return;
        sunLight?.On();
        if (screen.IsAlive()) screen!.Interatable = true;
        StartWaitForGuide(InduceDragSunLight, 5f);
    }

    public void InduceDragSunLight()
    {
        soundController?.PlayEffectLoopWithInterval(CHEER_KEY, 3f);
        tavik?.PlayAnimation("cheer");
        sunLight?.MoveGuide();
    }

    public void OnClickStartScreen()
    {
        soundController?.PlayEffectByKey("eff_btn");
        soundController?.StopEffectLoopWithInterval(CHEER_KEY);
        tavik?.PlayAnimation("idle");
        StopWaitForGuide();
        _dragingLight = true;
        sunLight?.LookAt(Touch());
    }

    /// <summary>
    /// Only aims the beam. Drying runs from Update, so it goes on while the finger is held still.
    /// </summary>
    public void OnDragScreen() => sunLight?.LookAt(Touch());

    public void OnClickEndScreen()
    {
        _dragingLight = false;
        sun?.PlayAnimation("idle");
        foreach (var cloth in hangClothes) cloth?.HideImage();
        StartWaitForGuide(InduceDragSunLight, 5f);
    }

    /// <summary>
    /// Adds this frame's time to every undried piece whose position point lies in the beam, so
    /// several can dry together. Pieces without a HangInfo row are skipped.
    /// </summary>
    void DryInTheBeam()
    {
        var beam = sunLight?.lightCollider;
        var lit = false;
        foreach (var cloth in hangClothes)
        {
            if (!cloth.IsAlive() || !_dictHangInfos.TryGetValue(cloth.Name, out var row)) continue;
            var p = cloth.Transform.Position;
            if (row.done || beam == null || !beam.OverlapPoint(new Vector2(p.X, p.Y)))
            {
                cloth.HideImage();
                continue;
            }
            soundController?.PlayEffectByKey("eff_dust_game4_sundry", 1);
            cloth.ShowImage("drying");
            row.dryTime += Time.DeltaTime;
            // Whole seconds give the stage. With a duration of 3, dryTime 0.9 is stage 0, 1.0
            // plays "idle_1", 2.0 plays "idle_2", and 3.0 plays no further stage but finishes the
            // piece.
            var stage = (int)MathF.Floor(row.dryTime);
            if (stage <= 2 && stage != row.step)
            {
                row.step = stage;
                cloth.PlayAnimation(string.Format("idle_{0}", stage));
            }
            lit = true;
            // Must return when the last piece dries: lit is already true, so the code below would
            // set the sun back to "sun" after Dried has put it to "idle".
            if (row.dryTime >= DryDuration && Dried(cloth, row)) return;
        }
        if (!sun.IsAlive()) return;
        // The animation is changed only when the lit state differs from the one playing, so it is
        // not restarted every frame.
        var sunny = sun!.CurrentAnimationName() == "sun";
        if (lit && !sunny) sun.PlayAnimation("sun");
        else if (!lit && sunny) sun.PlayAnimation("idle");
    }

    /// <summary>One piece is dry; true when it was the last and the take-in has begun.</summary>
    bool Dried(NorvaObject cloth, HangInfo row)
    {
        row.done = true;
        cloth.HideImage();
        cloth.Anim?.Skeleton.SetAttachment("waterdrop_0", null);
        var p = cloth.Transform.Position;
        NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y));
        soundController?.PlayEffectByKey("eff_scaling");
        Joy();
        _dryCount++;
        cloth.Transform.ScaleTo(1.1f, 0.2f).SetLoops(2, LoopType.Yoyo);
        // Compared with the number of rows, so each row's key must match the name of a hanging
        // cloth or the phase cannot end.
        if (_dryCount < _dictHangInfos.Count) return false;
        soundController?.StopAllEffectLoopWithInterval();
        sunLight?.Off();
        if (screen.IsAlive()) screen!.Interatable = false;
        // The screen let go of the finger without a release: the beam is no longer held.
        _dragingLight = false;
        sun?.PlayAnimation("idle");
        TakeInLaundryGame();
        return true;
    }

    // ---- phase 3: taking in ----------------------------------------------------------------------------------

    public void TakeInLaundryGame()
    {
        // Clears the completion left by the first narration, so the cheer in InduceDragClothe
        // waits for this one.
        ResetNarrationComplete();
        Say("narr_dust_game4_06", OnNarrationComplete);
        StartWaitForGuide(InduceDragClothe, 5f);
        foreach (var cloth in hangClothes)
        {
            if (!cloth.IsAlive() || !cloth.IsActive()) continue;
            // Remembers the place on the line, to which a piece dropped outside the basket glides
            // back.
            cloth.SaveStartPosition();
            if (cloth.UserInput is { } input) input.Interatable = true;
        }
    }

    public void InduceDragClothe()
    {
        if (IsNarrationComplete) soundController?.PlayEffectLoopWithInterval(CHEER_KEY, 3f);
        tavik?.PlayAnimation("cheer");
        foreach (var cloth in hangClothes)
            if (cloth.IsAlive() && cloth.IsActive()) Pulse.Start(cloth.Transform, cloth);
    }

    void CancelDragClothe()
    {
        soundController?.StopEffectLoopWithInterval(CHEER_KEY);
        tavik?.PlayAnimation("idle");
        foreach (var cloth in hangClothes)
            if (cloth.IsAlive()) Pulse.Stop(cloth.Transform, cloth);
    }

    public void OnClickStartHangClothe(NorvaObject cloth)
    {
        soundController?.PlayEffectByKey("eff_btn");
        StopWaitForGuide(CancelDragClothe);
        cloth.GameObject.IncreaseZOrderRecursive(10);
        cloth.Transform.ScaleTo(1.3f, 0.2f).SetId(cloth);
    }

    public void OnClickEndHangClothe(NorvaObject cloth)
    {
        // Ends the grow tween tagged with this cloth at the press; after a quick tap it would
        // otherwise keep scaling over the reset to one.
        World.Tweens().Kill(cloth);
        // Stays off for a piece that lands in the basket; a missed piece gets it back once it is
        // on the line again.
        if (cloth.UserInput is { } input) input.Interatable = false;
        cloth.Transform.LocalScale = Vector3.One;
        cloth.GameObject.DecreaseZOrderRecursive(10);
        var p = cloth.Transform.Position;
        var box = basket?.TouchCollider;
        if (DropSpot.Holds(box, p))
        {
            cloth.Transform.MoveTo(basket!.Transform.Position, 0.2f).OnComplete(() => TakenIn(cloth));
            return;
        }
        soundController?.PlayEffectByKey("eff_return");
        StartWaitForGuide(InduceDragClothe, 5f);
        cloth.Transform.MoveTo(cloth.StartPosition, 0.2f).OnComplete(() =>
        {
            if (cloth.UserInput is { } again) again.Interatable = true;
        });
    }

    void TakenIn(NorvaObject cloth)
    {
        // Stops a late tween from counting a piece or starting the ending a second time.
        if (Leaving || _ended) return;
        cloth.SetActive(false);
        _hangCount--;
        var p = cloth.Transform.Position;
        NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y));
        // Shows the basket twin, found by name, with its dry look; if none matches, the piece
        // still counts as taken in.
        if (GetClotheInBasketByName(cloth.Name) is { } folded)
        {
            folded.SetActive(true);
            folded.ShowImage("dry");
        }
        if (basket.IsAlive()) basket!.Transform.ScaleTo(1.1f, 0.15f).SetLoops(2, LoopType.Yoyo);
        if (_hangCount > 0)
        {
            StartWaitForGuide(InduceDragClothe, 5f);
            Joy();
            return;
        }
        _ended = true;
        soundController?.StopAllEffectLoopWithInterval();
        soundController?.PlayEffectByKey("eff_dust_game2_ending");
        // Say's return value is used as the narration's length, and one is added before moving on:
        // a length of 4 passes 5 to NextGame.
        var length = Say("narr_dust_game4_07");
        tavik?.PlayAnimation("ending");
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        NextGame(length + 1f);
    }
}
