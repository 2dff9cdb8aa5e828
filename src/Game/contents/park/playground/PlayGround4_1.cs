/*
 * Leads two riders through three stages, with one pair of press and release handlers that act
 * according to the stage flags. CStart plays the introduction and opens stage 1; a drop on the
 * seat starts CStartGame2, a full gauge starts CStartGame3, and Sarni's drop on her stand spot
 * starts CEndGame. A drag detaches the rider and raises its drawing order on the press, and the
 * release either places it or flies it back through ReturnTo. The flags _startDrag, _returning and
 * isShakeSiso keep presses out while a drag, a flight or a push is under way. Each stage has a
 * start and stop pair for its no-touch hint.
 */
using Engine.Physics;
using Engine.Tweening;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Park.Playground;

/// <summary>
/// Game 4-1, the seesaw, in three stages after an introduction in which Sarni walks in. Stage 1: the child drags
/// Sarni onto the free seat. Stage 2: each press on a rider pushes the seesaw (that rider down, the other up) and
/// fills the gauge by one until <see cref="PlayGroundData.Game4GaugeMaxCnt"/> pushes. Stage 3: the child drags
/// Velka, then Sarni, off the seesaw onto their stand spots; when Sarni stands the game ends. The seesaw's motions
/// are scene tweens found by id ("center", "left", "right", "tier", "velkaOut"); the scene reports the end of a
/// push through <see cref="OnEndShakeSiso"/>.
/// </summary>
public sealed class PlayGround4_1 : GameBase
{
    /// <summary>One rider, as the scene sets it.</summary>
    public sealed class Friend
    {
        /// <summary>"velka" or "sarni".</summary>
        public string name = "";
        /// <summary>The rider's input object: its touch target gets the presses and carries the drag; its collider is
        /// tested against the seat and the stand spot.</summary>
        public NorvaObject? eventObj;
        /// <summary>
        /// The animated figure, apart from eventObj: poses and the seat and stand offsets go to
        /// this object, while dragging moves eventObj.
        /// </summary>
        public NorvaObject? spineObj;
        public GameObject? shadowObject;
        public float moveSpeed = 2f;
        /// <summary>
        /// Goal of the walk in the introduction, which is read for Sarni alone.
        /// </summary>
        public Transform? moveEndSpot;
        /// <summary>
        /// The sorting order saved by Lift at the press and put back at the release; a value set in
        /// the scene is overwritten by the first drag.
        /// </summary>
        public int originSortLayer;
        public SortingGroup? sortingGroup;
        /// <summary>
        /// Serves as drop area, as final position and as new parent of the rider.
        /// </summary>
        public BoxCollider2D? standCollider;
        public GameObject? standGuideArrow;
        /// <summary>
        /// Turns false once the rider stands, so that it cannot be dragged off its spot again.
        /// </summary>
        public bool canStandable = true;
    }

    /// <summary>Speed, in world units per second, of a rider going back after a missed drop.</summary>
    public const float RETURN_SPEED = 100f;

    public PlayGroundData? data;
    public List<Friend> friends = new();
    public BoxCollider2D? seatCollider;
    public NorvaObject? starEffectObj;
    public SmoothSlider? slider;
    public List<GameObject> guideArrows = new();
    public Transform? siso;
    /// <summary>
    /// Where the sparkle of a push appears: left for Velka, right for Sarni.
    /// </summary>
    public Transform? leftTierSpot, rightTierSpot;
    public GameObject? introGuideArrow;
    /// <summary>The ring on the free seat, put away once Sarni sits there.</summary>
    public GameObject? seatMark;

    /// <summary>
    /// Local positions given to the figure after a drop, since the seated and standing poses sit
    /// differently against the input object, which itself goes exactly onto the collider's
    /// position.
    /// </summary>
    readonly Vector3 _sarniSeatOffset = new(0.78f, 0.5f, 0f);
    readonly Vector3 _sarniStandOffset = new(-0.37f, 2.61f, 0f);
    readonly Vector3 _velkaStandOffset = new(-0.42f, 2.03f, 0f);
    /// <summary>
    /// Shares its index with guideArrows: entry 0 is Sarni's voice and entry 1 Velka's, so the
    /// arrows must be listed in the same order.
    /// </summary>
    readonly string[] _characterCheerSoundKeys = { "narr_sarni_cheer_01~04", "narr_velka_cheer_01~04" };

    /// <summary>
    /// At most one of these is true. All are false during the introduction and the narrations
    /// before stage 3, and the last one stays true through the ending.
    /// </summary>
    bool _bGame1Start, _bGame2Start, _bGame3Start;
    Vector3 _touchEndPos, _dragStartFriendPos;
    /// <summary>
    /// True from an accepted press until the rider is placed or has flown back, so it outlasts the
    /// release of a missed drop.
    /// </summary>
    bool _startDrag;
    // A rider going back after a missed drop takes no press until it is back.
    bool _returning;
    /// <summary>
    /// True while a push is in motion; presses in stage 2 are ignored until OnEndShakeSiso clears
    /// it.
    /// </summary>
    bool isShakeSiso;
    /// <summary>
    /// The parents the riders had before a drag, needed to hang them back after a missed drop.
    /// </summary>
    Transform? _sarniParent, _game3VelkaParent, _game3SarniParent;
    /// <summary>
    /// The rider whose turn it is to leave the seesaw: Velka first, then Sarni. It is null before
    /// stage 3.
    /// </summary>
    Friend? _game3CurCharacter;
    int _guideArrowIdx = -1;

    public bool Stage1 => _bGame1Start;
    public bool Stage2 => _bGame2Start;
    public bool Stage3 => _bGame3Start;
    public bool IsShakeSiso => isShakeSiso;
    public Friend? Game3CurrentCharacter => _game3CurCharacter;

    /// <summary>
    /// Gives the first match, or null when the scene has no such rider.
    /// </summary>
    public static Friend? GetFriendByNameOrNull(List<Friend> list, string name) => list.FirstOrDefault(f => f.name == name);

    Friend? Sarni => GetFriendByNameOrNull(friends, "sarni");
    Friend? Velka => GetFriendByNameOrNull(friends, "velka");
    /// <summary>
    /// Seconds without a touch before a hint comes, 5 when there is no data asset.
    /// </summary>
    float NoTouch => data?.Game4NoTouchDuration ?? 5f;

    protected override void Awake()
    {
        base.Awake();
        if (slider.IsAlive())
        {
            slider!.Init(Math.Max(1, data?.Game4GaugeMaxCnt ?? 1));
            slider.OnFullCharged += OnSliderFull;
            // The gauge belongs to stage 2; it stays faded out until CStartGame2 fades it in.
            slider.GameObject.FadeChildren(0f);
        }
        foreach (var f in friends)
        {
            if (f.eventObj?.UserInput is not { } input) continue;
            var friend = f;
            input.onClickStart.AddListener(() => OnCharacterClickStart(friend));
            input.onClickEnd.AddListener(() => OnCharacterClickEnd(friend));
            // No rider takes input until its stage opens it.
            input.Interatable = false;
        }
    }

    protected override void OnDestroy()
    {
        if (slider.IsAlive()) slider!.OnFullCharged -= OnSliderFull;
        base.OnDestroy();
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_2");
        yield return WaitForSeconds.Pooled(1.5f);

        var length = Say("narr_playground_game4_01");
        var sarni = Sarni;
        // Without Sarni there is nobody to drag in stage 1, so the introduction ends here.
        if (sarni == null || !sarni.eventObj.IsAlive()) yield break;
        sarni.spineObj?.PlayAnimation("walk");
        soundController?.PlayEffectLoopWithInterval("eff_step", 0.3f);
        if (sarni.moveEndSpot.IsAlive())
        {
            var t = sarni.eventObj!.Transform;
            // Distance over speed, with the speed held at 0.01 or more: 5 units at speed 2 take
            // 2.5 seconds.
            var time = Vector3.Distance(t.Position, sarni.moveEndSpot!.Position) / Math.Max(0.01f, sarni.moveSpeed);
            t.MoveTo(sarni.moveEndSpot.Position, time).SetEase(Ease.OutQuad).OnComplete(() =>
            {
                sarni.spineObj?.PlayAnimation("idle_1");
                soundController?.StopAllEffectLoopWithInterval();
            });
        }
        // Paced by the narration plus one second, not by the walk, which ends through its own
        // callback.
        yield return WaitForSeconds.Pooled(length + 1f);

        length = Say("narr_playground_game4_02");
        soundController?.PlayEffectByKey("eff_playground_game4_bong");
        sarni.spineObj?.PlayAnimation("hi_1", "hi_1", "idle_1");
        yield return WaitForSeconds.Pooled(length + 1f);

        length = Say("narr_playground_game4_03");
        var velka = Velka;
        if (velka == null) yield break;
        velka.spineObj?.PlayAnimation("hi_2", "idle_2");
        yield return WaitForSeconds.Pooled(length + 1f);

        Say("narr_playground_game4_04");
        StartGame1();
    }

    /// <summary>
    /// Opens input for Sarni alone; Velka already sits and becomes pressable in stage 2.
    /// </summary>
    void StartGame1()
    {
        _bGame1Start = true;
        if (Sarni?.eventObj?.UserInput is { } input) input.Interatable = true;
        StartGuideGame1();
    }

    // ---- presses --------------------------------------------------------------------------------------------

    void OnCharacterClickStart(Friend f)
    {
        // Taken before the rider is detached or moved, as this is the world position a missed drop
        // flies back to.
        if (f.eventObj.IsAlive()) _dragStartFriendPos = f.eventObj!.Transform.Position;
        if (_bGame1Start && !_startDrag && !_returning)
        {
            if (f.name != "sarni") return;
            soundController?.PlayEffectByKey("eff_btn");
            Log.Info("game1 touch start");
            _startDrag = true;
            StopGuideGame1();
            if (f.shadowObject.IsAlive()) f.shadowObject!.SetActive(false);
            // The parent must be read before SetParent(null) clears it. Detaching with the world
            // position kept leaves the rider where it is on the screen.
            _sarniParent = f.eventObj!.Transform.Parent;
            f.eventObj.Transform.SetParent(null, true);
            Lift(f, 100);
        }
        else if (_bGame2Start && !isShakeSiso)
        {
            // Stopping and starting the hint begins a new no-touch wait with each push. It comes
            // before the push because the stop sets both riders to "idle_2", which could otherwise
            // replace their "down" and "up" poses.
            StopGuideGame2();
            StartGuideGame2();
            ShakeSisoForPress(f);
        }
        else if (_bGame3Start && !_startDrag && !_returning && f.canStandable && f == _game3CurCharacter)
        {
            soundController?.PlayEffectByKey("eff_btn");
            Log.Info("game3 touch start");
            _startDrag = true;
            var t = f.eventObj!.Transform;
            if (f.name == "velka") _game3VelkaParent = t.Parent;
            else _game3SarniParent = t.Parent;
            t.SetParent(null, true);
            // Higher than the 100 a standing rider gets, so Sarni is drawn above Velka while she
            // is dragged past.
            Lift(f, 1000);
            _game3CurCharacter?.spineObj?.PlayAnimation("idle_2");
            StopGuideGame3();
        }
    }

    /// <summary>
    /// Saves the current order before raising it. It must run once per drag: a second call would
    /// save the raised order as the one to restore. The _startDrag check in the press handler sees
    /// to that.
    /// </summary>
    static void Lift(Friend f, int order)
    {
        if (!f.sortingGroup.IsAlive()) return;
        f.originSortLayer = f.sortingGroup!.SortingOrder;
        f.sortingGroup.SortingOrder = order;
    }

    static void SetOrder(Friend f, int order)
    {
        if (f.sortingGroup.IsAlive()) f.sortingGroup!.SortingOrder = order;
    }

    /// <summary>
    /// Ends a drag in stage 1 or 3. A release in stage 2 changes nothing here, because pushes count
    /// on the press.
    /// </summary>
    void OnCharacterClickEnd(Friend f)
    {
        _touchEndPos = InputManager.Instance.GetInputWorldPosition();
        // A release while the rider still goes back is not a drop.
        if (_returning) return;
        if (_bGame1Start && f.name == "sarni" && _startDrag)
        {
            Log.Info("game1 touch end");
            SetOrder(f, f.originSortLayer);
            if (CheckAndSit(f))
            {
                soundController?.PlayEffectByKey("eff_sarni_joy_01~04");
                NorvaEffect.Instance.ShowBling(new Vector2(_touchEndPos.X, _touchEndPos.Y));
                var t = f.eventObj!.Transform;
                // With the seat as parent, Sarni follows its motion in stage 2; the position is
                // then set to the seat's so that an inexact drop still ends in the right place.
                t.SetParent(seatCollider!.Transform, true);
                t.Position = seatCollider.Transform.Position;
                if (f.spineObj.IsAlive()) f.spineObj!.Transform.LocalPosition = _sarniSeatOffset;
                f.spineObj?.PlayAnimation("idle_2");
                StopGuideGame1();
                if (seatMark.IsAlive()) seatMark!.SetActive(false);
                PlayTweens("center");
                // In stage 2 a press is a push, so the rider must no longer follow the finger.
                if (f.eventObj.UserInput is { } input) input.useDrag = false;
                _bGame1Start = false;
                StartCoroutine(CStartGame2());
                // Must be cleared on this path too, or stage 3 would refuse to start a drag.
                _startDrag = false;
                return;
            }
            soundController?.PlayEffectByKey("eff_return");
            if (f.shadowObject.IsAlive()) f.shadowObject!.SetActive(true);
            // Hung back under the old parent before the flight, with the world position kept, so
            // the rider does not jump.
            f.eventObj!.Transform.SetParent(_sarniParent, true);
            StartGuideGame1();
            // _startDrag stays true until arrival; here the hint's wait already runs during the
            // flight, while stage 3 starts it on arrival.
            ReturnTo(f, _dragStartFriendPos, () => _startDrag = false);
            return;
        }

        if (_bGame3Start && _startDrag)
        {
            Log.Info("game3 touch end");
            SetOrder(f, f.originSortLayer);
            if (!CheckAndSetStand(f))
            {
                _game3CurCharacter?.spineObj?.PlayAnimation("idle_2");
                soundController?.PlayEffectByKey("eff_return");
                // Each rider has its own remembered parent, as Velka and Sarni may hang under
                // different objects.
                f.eventObj!.Transform.SetParent(f.name == "velka" ? _game3VelkaParent : _game3SarniParent, true);
                // Back on the seesaw at the order it had there, under whatever stands in front of it.
                SetOrder(f, f.originSortLayer);
                ReturnTo(f, _dragStartFriendPos, () =>
                {
                    _startDrag = false;
                    StartGuideGame3();
                });
                return;
            }

            NorvaEffect.Instance.ShowBling(new Vector2(_touchEndPos.X, _touchEndPos.Y));
            var stand = f.standCollider!.Transform;
            var t = f.eventObj!.Transform;
            t.Position = stand.Position;
            t.SetParent(stand, true);
            // The rider kept the seesaw's tilt when it was detached, so both it and its figure are
            // turned upright.
            t.EulerAngles = Vector3.Zero;
            if (f.spineObj.IsAlive()) f.spineObj!.Transform.EulerAngles = Vector3.Zero;
            if (f.shadowObject.IsAlive()) f.shadowObject!.SetActive(true);
            if (f.name == "sarni")
            {
                if (f.eventObj.UserInput is { } input) { input.Interatable = false; input.useDrag = false; }
                soundController?.PlayEffectByKey("eff_sarni_joy_01~04");
                if (f.spineObj.IsAlive()) f.spineObj!.Transform.LocalPosition = _sarniStandOffset;
                // Both riders are off now, so the seesaw swings level within a second.
                if (siso.IsAlive()) siso!.LocalRotateTo(Vector3.Zero, 1f).SetEase(Ease.OutQuad);
                _game3CurCharacter?.spineObj?.PlayAnimation("idle_2");
                StopGuideGame3();
                StartCoroutine(CEndGame());
            }
            else
            {
                soundController?.PlayEffectByKey("eff_velka_joy_01~03");
                if (f.spineObj.IsAlive()) f.spineObj!.Transform.LocalPosition = _velkaStandOffset;
                if (f.eventObj.UserInput is { } input) input.Interatable = false;
                // Hands the turn to Sarni, whose drag was switched off since she sat down in stage
                // 1.
                if (Sarni?.eventObj?.UserInput is { } sarniInput) { sarniInput.Interatable = true; sarniInput.useDrag = true; }
                PlayTweens("velkaOut");
                // Must come before StartGuideGame3, which reads this field to decide whose hint to
                // show.
                _game3CurCharacter = Sarni;
                StartGuideGame3();
            }
            SetOrder(f, 100);
            f.spineObj?.PlayAnimation("joy_1", "idle_1");
            f.canStandable = false;
            _startDrag = false;
        }
    }

    /// <summary>Flies a missed rider back; it takes no press on the way (a press then would drag it off its
    /// way, and its release is no drop).</summary>
    void ReturnTo(Friend f, Vector3 to, Action arrived)
    {
        _returning = true;
        // Remembers whether the rider took input and restores that on arrival, rather than
        // switching it on regardless.
        var input = f.eventObj!.UserInput;
        var touchable = input?.Interatable ?? false;
        if (input != null) input.Interatable = false;
        var t = f.eventObj.Transform;
        // A miss 5 units away takes 0.05 seconds at this speed.
        var time = Vector3.Distance(t.Position, to) / RETURN_SPEED;
        t.MoveTo(to, time).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            _returning = false;
            if (input.IsAlive()) input!.Interatable = touchable;
            arrived();
        });
    }

    /// <summary>
    /// Overlap of the two bounding boxes is enough; the rider need not be inside the seat. A
    /// missing collider on either side counts as a miss.
    /// </summary>
    bool CheckAndSit(Friend f) =>
        seatCollider.IsAlive() && f.eventObj?.CollisionCollider is { } c && seatCollider!.Bounds.Intersects(c.Bounds);

    /// <summary>
    /// The same overlap test, against the rider's own stand spot.
    /// </summary>
    static bool CheckAndSetStand(Friend f) =>
        f.standCollider.IsAlive() && f.eventObj?.CollisionCollider is { } c && f.standCollider!.Bounds.Intersects(c.Bounds);

    // ---- pushes ---------------------------------------------------------------------------------------------

    void ShakeSisoForPress(Friend f)
    {
        // Blocks further pushes; this class does not time the motion, so the scene has to call
        // OnEndShakeSiso for the next push to be taken.
        isShakeSiso = true;
        var left = f.name == "velka";
        PlayTweens(left ? "left" : "right");
        soundController?.PlayEffectByKey("eff_playground_game4_seesaw");
        var spot = left ? leftTierSpot : rightTierSpot;
        DelayCallback(0.3f, () =>
        {
            if (spot.IsAlive()) NorvaEffect.Instance.ShowBling(new Vector2(spot!.Position.X, spot.Position.Y), useSound: false);
        });
        foreach (var rider in friends)
        {
            // The pressed rider goes down and the other up, in step with the side whose tweens
            // were started above.
            if (rider == f)
            {
                Say(null, "eff_playground_game4_vk_down_s_up1");
                rider.spineObj?.PlayAnimation("down");
            }
            else
            {
                Say(null, "eff_playground_game4_vk_down_s_up2");
                rider.spineObj?.PlayAnimation("up");
            }
        }
        soundController?.PlayEffectByKey("eff_stickerbardown");
        soundController?.PlayEffectByKey("eff_starstick");
        // One point per push. The push that fills the gauge leads through OnFullCharged to
        // OnSliderFull and stage 3.
        slider?.AddProgress(1, 0.3f);
    }

    /// <summary>Called by the scene when a push's seesaw motion has ended: pushes are taken again.</summary>
    public void OnEndShakeSiso()
    {
        isShakeSiso = false;
        RewindTweens("tier");
        // In stage 3 the poses belong to the drag and the hints, so a late end of a push leaves
        // them alone.
        if (_bGame3Start) return;
        foreach (var f in friends) f.spineObj?.PlayAnimation("idle_2");
    }

    /// <summary>Shows the star stick once; nothing in the game calls it, the scene may.</summary>
    public void ShowStartEffect()
    {
        if (!starEffectObj.IsAlive()) return;
        starEffectObj!.GameObject.SetActive(true);
        var entry = starEffectObj.PlayAnimation("starstick", loop: false);
        if (entry != null) entry.Complete += _ => starEffectObj.GameObject.SetActive(false);
    }

    /// <summary>
    /// Searches below this object, inactive children included, and matches by id; an unknown id
    /// gives an empty sequence, so playing or rewinding it does nothing.
    /// </summary>
    IEnumerable<TweenAnimation> Tweens(string id) =>
        GameObject.GetComponentsInChildren<TweenAnimation>(true).Where(t => t.Id == id);

    /// <summary>Restarts the scene tweens of an id from where their objects stand now, delays included.</summary>
    void PlayTweens(string id)
    {
        foreach (var t in Tweens(id))
        {
            t.CreateTween();
            t.Play();
        }
    }

    void RewindTweens(string id)
    {
        foreach (var t in Tweens(id)) t.Rewind();
    }

    // ---- stages ---------------------------------------------------------------------------------------------

    IEnumerator CStartGame2()
    {
        if (slider.IsAlive())
        {
            slider!.GameObject.SetActive(true);
            slider.GameObject.FadeChildren(1f, 1f);
        }
        var length = Say("narr_playground_game4_05");
        _bGame2Start = true;
        yield return WaitForSeconds.Pooled(1f);
        foreach (var f in friends)
            if (f.eventObj?.UserInput is { } input) { input.Interatable = true; input.useDrag = false; }
        yield return WaitForSeconds.Pooled(length);
        // The child may have filled the gauge during the narration, in which case stage 2 is over
        // and needs no hint.
        if (_bGame2Start) StartGuideGame2();
    }

    void OnSliderFull()
    {
        // Outside stage 2 a full gauge is ignored, so stage 3 is started once.
        if (!_bGame2Start) return;
        foreach (var f in friends) f.spineObj?.PlayAnimation("idle_2");
        StopGuideGame2();
        _bGame2Start = false;
        if (slider.IsAlive()) slider!.GameObject.FadeChildren(0f, 1f);
        StartCoroutine(CStartGame3());
    }

    /// <summary>
    /// Locks both riders while three narrations play, each followed by one second of pause, and
    /// then opens stage 3 for Velka alone.
    /// </summary>
    IEnumerator CStartGame3()
    {
        yield return WaitForSeconds.Pooled(1f);
        foreach (var f in friends)
            if (f.eventObj?.UserInput is { } input) input.Interatable = false;
        var length = Say("narr_playground_game4_06");
        yield return WaitForSeconds.Pooled(length + 1f);
        length = Say("narr_playground_game4_07");
        Velka?.spineObj?.PlayAnimation("hi_2", "idle_2");
        yield return WaitForSeconds.Pooled(length + 1f);
        length = Say("narr_playground_game4_08");
        Sarni?.spineObj?.PlayAnimation("cheer", "idle_2");
        yield return WaitForSeconds.Pooled(length + 1f);
        _bGame3Start = true;
        if (Velka?.eventObj?.UserInput is { } velkaInput) { velkaInput.Interatable = true; velkaInput.useDrag = true; }
        // Set before the hint is started, for StartGuideGame3 takes its rider from here.
        _game3CurCharacter = Velka;
        StartGuideGame3();
    }

    /// <summary>
    /// Locks input, shows the ending poses one second after Sarni's drop, and goes to the next game
    /// when the closing narration is over.
    /// </summary>
    IEnumerator CEndGame()
    {
        yield return WaitForSeconds.Pooled(1f);
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        foreach (var f in friends)
        {
            if (f.eventObj?.UserInput is { } input) input.Interatable = false;
            f.spineObj?.PlayAnimation("ending");
        }
        soundController?.PlayEffectByKey("eff_playground_game4_ending");
        yield return SayAndWait("narr_playground_game4_09", 1f);
        NextGame(0f);
    }

    // ---- hints ----------------------------------------------------------------------------------------------

    void StartGuideGame1()
    {
        Log.Info("start guide game1");
        StartWaitForGuide(() =>
        {
            if (introGuideArrow.IsAlive()) introGuideArrow!.SetActive(true);
            soundController?.PlayEffectLoopWithInterval("narr_sarni_cheer_01~04", 3f);
            Sarni?.spineObj?.PlayAnimation("hi_1");
        }, NoTouch);
    }

    void StopGuideGame1()
    {
        Log.Info("stop guide game1");
        StopWaitForGuide(() =>
        {
            if (introGuideArrow.IsAlive()) introGuideArrow!.SetActive(false);
            SoundManager.Instance?.StopAllNarr();
            soundController?.StopAllEffectLoopWithInterval();
            Sarni?.spineObj?.PlayAnimation("idle_1");
        });
    }

    void StartGuideGame2()
    {
        Log.Info("start guide game2");
        StartWaitForGuide(() =>
        {
            // Gives 0 or 1. The same number picks the voice and the arrow, so both point at one
            // rider, while both riders cheer.
            _guideArrowIdx = Random.Range(0, 2);
            soundController?.PlayEffectLoopWithInterval(_characterCheerSoundKeys[_guideArrowIdx], 3f);
            foreach (var f in friends) f.spineObj?.PlayAnimation("cheer");
            if (_guideArrowIdx < guideArrows.Count && guideArrows[_guideArrowIdx].IsAlive()) guideArrows[_guideArrowIdx].SetActive(true);
        }, NoTouch);
    }

    void StopGuideGame2()
    {
        Log.Info("stop guide game2");
        StopWaitForGuide(() =>
        {
            SoundManager.Instance?.StopAllNarr();
            soundController?.StopAllEffectLoopWithInterval();
            foreach (var f in friends) f.spineObj?.PlayAnimation("idle_2");
            // Hides all arrows, so the stop need not know which one was drawn.
            foreach (var arrow in guideArrows)
                if (arrow.IsAlive()) arrow.SetActive(false);
        });
    }

    void StartGuideGame3()
    {
        Log.Info("start guide game3");
        // Kept in a local because the hint fires seconds later, when the field may already name
        // the other rider.
        var rider = _game3CurCharacter;
        StartWaitForGuide(() =>
        {
            if (rider == null) return;
            rider.spineObj?.PlayAnimation("hi_2");
            Say(null, rider.name == "velka" ? "narr_velka_cheer_01~04" : "narr_sarni_cheer_01~04");
            if (rider.standGuideArrow.IsAlive()) rider.standGuideArrow!.SetActive(true);
        }, NoTouch);
    }

    void StopGuideGame3()
    {
        Log.Info("stop guide game3");
        var rider = _game3CurCharacter;
        StopWaitForGuide(() =>
        {
            SoundManager.Instance?.StopAllNarr();
            soundController?.StopAllEffectLoopWithInterval();
            if (rider?.standGuideArrow.IsAlive() == true) rider.standGuideArrow!.SetActive(false);
        });
    }
}
