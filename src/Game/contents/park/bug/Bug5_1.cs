/*
 * Drives two rounds as a chain of coroutines: Start runs CStart, which wires the input and opens
 * the ointment round; the press that treats the last bite starts CStartGame2, and the bandage on
 * the last bare bite starts CEndGame. Between those points touch callbacks do the work. Progress
 * lives in the canOniment and isStick flags of the bites, _canControlOintment locks the tube from
 * a press until it is back, and _ended closes the bandage round. The stickers report their drags
 * through delegates that InitGame2 wires once the bar has moved in. Presses, drops and drag starts
 * also restart or stop the guide that waits to prompt the child.
 */
using Engine.Physics;
using Engine.Skeletal;
using Engine.Tweening;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Park.Bug;

/// <summary>
/// Bug game 5: Fobi has insect bites. First the child treats every bite with ointment, by tapping it or by
/// dragging the tube onto it; then a bar of bandage stickers comes up and the child sticks a bandage on every
/// bite. Then the ending cut plays.
/// </summary>
public sealed class Bug5_1 : GameBase
{
    /// <summary>One bite on Fobi.</summary>
    public sealed class Scar
    {
        /// <summary>The bone of Fobi's skeleton that carries the bite (pulsed and popped).</summary>
        public string slotName = "";
        /// <summary>
        /// The slot that ShowOintmentFadeIn fades in, with ointmentAttachMent as its picture.
        /// </summary>
        public string oinmentSlotName = "";
        public string ointmentAttachMent = "";
        /// <summary>
        /// The slot that receives the attachMentName of whichever sticker lands here, so the
        /// sticker and not the bite decides the picture.
        /// </summary>
        public string bandSlotName = "";
        /// <summary>
        /// Where the tube and the sparkle go; without it, OnPressScar uses the position of
        /// norvaObj.
        /// </summary>
        public Transform? rootSpot;
        /// <summary>The bite's touch target with its collider.</summary>
        public NorvaObject? norvaObj;
        /// <summary>
        /// True from InitGame1 until the bite is treated. The pulse methods skip a bite once this
        /// is false, so whoever clears it must also stop the pulse and reset the bone.
        /// </summary>
        public bool canOniment;
        /// <summary>
        /// Set by ShowBand; a bite with it set is no longer a landing place, and the round ends
        /// when it is set on all bites.
        /// </summary>
        public bool isStick;
    }

    /// <summary>Seconds the tube covers a bite when its picture has no animation to say when it is done.</summary>
    public const float COVER_FALLBACK = 0.8f;

    public BugData? data;
    public NorvaObject? fobi;
    public Scar[] scars = Array.Empty<Scar>();
    public Transform? ointmentRoot;
    public NorvaObject? ointment;
    public NorvaObject? dragOintment;
    /// <summary>The cue over the tube, shown while the bites take ointment.</summary>
    public GameObject? ointmentHint;
    /// <summary>
    /// The tube's tip: a drag treats a bite only if these bounds overlap the bite's collider when
    /// the tube is let go.
    /// </summary>
    public CircleCollider2D? onimentHeadCollider;
    public Bug5_1_Sticker[] stickers = Array.Empty<Bug5_1_Sticker>();
    public CirculateEvent? circulateEvent;

    bool _canControlOintment = true;
    int _touchOintmentCnt;
    /// <summary>
    /// World position of ointmentRoot before its first move, the place each return flight aims for.
    /// </summary>
    Vector3 _originOnimentWorldPos;
    /// <summary>
    /// Set only while the sticker wave runs; StopBandWave uses null to tell that there is nothing
    /// to undo.
    /// </summary>
    Coroutine? _cStickerWave;
    bool _ended;

    /// <summary>
    /// Tells whether a press may use the tube, not where the tube is: it stays true while a failed
    /// drag flies back, and stays false after the last bite is treated.
    /// </summary>
    public bool TubeAtRest => _canControlOintment;
    public int Treated => _touchOintmentCnt;

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        InitGame1();
        ParkArt.Sound?.StopAllBgm();
        ParkArt.Sound?.PlayBGMByKey("music_2");
        yield return WaitForSeconds.Pooled(1.5f);
        Say("narr_bug_game5_01");
        StartCoroutine(CStartGame1());
    }

    /// <summary>
    /// Call once, before the tube moves: it records the tube's rest position, and a second call
    /// would add the listeners again and handle each press twice. Touches stay off until
    /// CStartGame1.
    /// </summary>
    public void InitGame1()
    {
        if (ointmentRoot.IsAlive()) _originOnimentWorldPos = ointmentRoot!.Position;
        foreach (var scar in scars)
        {
            var s = scar;
            if (s.norvaObj?.UserInput is { } input)
            {
                input.onClickStart.AddListener(() => OnPressScar(s));
                input.Interatable = false;
            }
            s.canOniment = true;
            s.isStick = false;
        }
        if (dragOintment?.UserInput is { } tube)
        {
            tube.onClickEnd.AddListener(OnDragOnimentEnd);
            tube.Interatable = false;
        }
    }

    public IEnumerator CStartGame1()
    {
        foreach (var s in scars)
            if (s.norvaObj?.UserInput is { } input) input.Interatable = true;
        SetTubeTouchable(true);
        yield return WaitForSeconds.Pooled(1f);
        StartGame1Guide();
    }

    void SetTubeTouchable(bool on)
    {
        if (dragOintment?.UserInput is { } tube) tube.Interatable = on;
    }

    Bone? BoneOf(Scar scar) => fobi?.Anim?.Skeleton.FindBone(scar.slotName);

    public void StartGame1Guide()
    {
        Log.Info("start guide game1");
        StartWaitForGuide(() =>
        {
            soundController?.PlayEffectLoopWithInterval("narr_fobi_cheer_01~04", 3f);
            fobi?.PlayAnimation("cheer");
            StartScarScaling();
        });
    }

    public void StopGame1Guide()
    {
        Log.Info("stop guide game1");
        StopWaitForGuide(() =>
        {
            soundController?.StopEffectLoopWithInterval("narr_fobi_cheer_01~04");
            soundController?.StopEffectLoopWithInterval();
            fobi?.PlayAnimation("idle");
            StopScarScaling();
        });
    }

    public void StartScarScaling()
    {
        foreach (var s in scars)
        {
            // A treated bite must not pulse again when the guide returns.
            if (!s.canOniment || BoneOf(s) is not { } bone || s.norvaObj == null) continue;
            var id = s.norvaObj;
            // Both axes share the bite's norvaObj as tween id, so one Kill stops them together.
            // Only the X tween counts up, which gives one count per bite and 0.3 s step instead of
            // two.
            World.Tweens().To(() => bone.ScaleX, v => bone.ScaleX = v, 1.5f, 0.3f).SetLoops(-1, LoopType.Yoyo).SetId(id)
                .OnStepComplete(() => circulateEvent?.CountUp());
            World.Tweens().To(() => bone.ScaleY, v => bone.ScaleY = v, 1.5f, 0.3f).SetLoops(-1, LoopType.Yoyo).SetId(id);
        }
    }

    public void StopScarScaling()
    {
        foreach (var s in scars)
        {
            if (!s.canOniment || s.norvaObj == null) continue;
            World.Tweens().Kill(s.norvaObj);
            // Killing a tween leaves the bone at its current size, for example 1.3, so it is set
            // back to 1 by hand.
            if (BoneOf(s) is { } bone) bone.ScaleX = bone.ScaleY = 1f;
        }
    }

    public void OnPressScar(Scar scar)
    {
        // Even a press that is refused below counts as activity and restarts the wait for the
        // guide.
        StopGame1Guide();
        StartGame1Guide();
        if (!scar.canOniment || !_canControlOintment) return;
        scar.canOniment = false;
        // The pulse of a treated bite stops where it is.
        if (scar.norvaObj != null) World.Tweens().Kill(scar.norvaObj);
        // StopScarScaling now skips this bite because canOniment is false, so its bone is reset
        // here.
        if (BoneOf(scar) is { } b) b.ScaleX = b.ScaleY = 1f;
        // Locks out other bites until RewindOnitment has brought the tube home.
        _canControlOintment = false;
        SetTubeTouchable(false);
        ShowOintmentFadeIn(scar.oinmentSlotName, scar.ointmentAttachMent);
        var spot = scar.rootSpot.IsAlive() ? scar.rootSpot!.Position : scar.norvaObj?.Transform.Position ?? Vector3.Zero;
        NorvaEffect.Instance.ShowBling(new Vector2(spot.X, spot.Y), 1.2f, 1.7f, 0f, 1, null, true);
        _touchOintmentCnt++;
        if (ointmentRoot.IsAlive())
        {
            // A bite can be tapped while the tube flies back from a failed drag. That flight must
            // die first, or it would pull the tube off the bite and its completion would unlock
            // the tube during the cover.
            World.Tweens().KillTarget(ointmentRoot!);
            ointmentRoot!.Position = spot;
        }
        var cover = BugArt.Animate(ointment, "cover", "idle");
        soundController?.PlayEffectByKey("eff_bug_game5_balm");
        // One of the two paths has to reach OnCoverEnd, since that sends the tube back and so
        // lifts the lock. Animate returns null when the tube is drawn without a skeleton, and the
        // timer steps in.
        if (cover != null) cover.Complete += _ => OnCoverEnd();
        else World.Tweens().DelayedCall(COVER_FALLBACK, OnCoverEnd).SetId(this);

        // The counter has already gone up, so with three bites the third press gets here. The
        // guide restarted at the top of this method is stopped again before the next round begins.
        if (_touchOintmentCnt == scars.Length)
        {
            StopGame1Guide();
            StartCoroutine(CStartGame2());
        }
    }

    void OnCoverEnd()
    {
        soundController?.PlayEffectByKey("eff_fobi_joy_01~04");
        fobi?.PlayAnimation("joy", "idle");
        RewindOnitment();
    }

    /// <summary>
    /// A drop on an untreated bite takes the same path as a tap; a drop elsewhere only sends the
    /// tube home.
    /// </summary>
    public void OnDragOnimentEnd()
    {
        var scar = GetScarInOniment();
        if (scar != null && scar.canOniment) OnPressScar(scar);
        else RewindOnitment();
    }

    /// <summary>
    /// Compares bounding boxes and gives the first overlapping bite in array order, treated or not;
    /// the caller checks canOniment.
    /// </summary>
    public Scar? GetScarInOniment()
    {
        if (!onimentHeadCollider.IsAlive()) return null;
        var tip = onimentHeadCollider!.Bounds;
        foreach (var s in scars)
            if (s.norvaObj?.CollisionCollider is { } c && c.Bounds.Intersects(tip)) return s;
        return null;
    }

    public void RewindOnitment()
    {
        soundController?.PlayEffectByKey("eff_return");
        if (!ointmentRoot.IsAlive()) return;
        var input = dragOintment?.UserInput;
        // No new drag may start during the 0.5 s flight, as it would fight the tween for the
        // tube's position.
        if (input != null) input.Interatable = false;
        ointmentRoot!.MoveTo(_originOnimentWorldPos, 0.5f).OnComplete(() =>
        {
            // After the last bite the tube still flies home but stays locked, because the bandage
            // round has begun.
            if (_touchOintmentCnt >= scars.Length) return;
            _canControlOintment = true;
            SetTubeTouchable(true);
        });
    }

    public void ShowOintmentFadeIn(string slotName, string attachmentName)
    {
        if (fobi?.Anim?.Skeleton is not { } skeleton || skeleton.FindSlot(slotName) is not { } slot) return;
        // Hidden before the attachment is set, so the ointment does not flash at full strength
        // before its 1 s fade.
        slot.Alpha = 0f;
        skeleton.SetAttachment(slotName, attachmentName);
        World.Tweens().To(() => slot.Alpha, v => slot.Alpha = v, 1f, 1f).SetId(this);
    }

    public IEnumerator CStartGame2()
    {
        yield return WaitForSeconds.Pooled(1f);
        // With the 0.8 s fallback cover, the tube flies home from 0.8 s to 1.3 s after the last
        // press and fades from 1.0 s to 1.5 s, so it vanishes on its way.
        ointmentRoot?.GameObject.FadeChildren(0f, 0.5f);
        if (ointmentHint.IsAlive()) ointmentHint!.SetActive(false);
        var length = Say("narr_bug_game5_02");
        ShowStickerBar();
        // The guide waits for the narration plus a second: a 3 s line gives 4 s.
        yield return WaitForSeconds.Pooled(length + 1f);
        StartGame2Guide();
    }

    public void ShowStickerBar()
    {
        soundController?.PlayEffectByKey("eff_stickerbarup");
        World.Tweens().Play("StickerEnter");
    }

    public void UnshowStickerBar()
    {
        soundController?.PlayEffectByKey("eff_stickerbardown");
        World.Tweens().Play("StickerExit");
    }

    /// <summary>Scene-bound: the bar has moved in; the stickers are wired, untouchable until
    /// <see cref="SetInteractableStickers"/>(true).</summary>
    public void OnStickerBarMoveEnd() => InitGame2();

    /// <summary>
    /// Call once: each call subscribes the handlers again, and OnStick would then run twice for one
    /// drop.
    /// </summary>
    public void InitGame2()
    {
        foreach (var sticker in stickers)
        {
            sticker.Init();
            sticker.OnStartDrag += StopGame2Guide;
            sticker.OnStartDrag += OnStickerDragStart;
            sticker.OnDragFail += OnStickerDragFail;
            sticker.OnStick += OnStickerDragEnd;
            sticker.OnCheckColl += OnStickerColCheck;
        }
        // Has to follow the loop, because Init has just made each picture touchable.
        SetInteractableStickers(false);
    }

    /// <summary>Scene-bound: every sticker's current picture takes touches or not.</summary>
    public void SetInteractableStickers(bool isInteractable)
    {
        foreach (var s in stickers) s.SetInteractable(isInteractable && !_ended);
    }

    public void OnStickerDragStart() => soundController?.PlayEffectByKey("eff_btn");

    public void OnStickerDragFail()
    {
        StartGame2Guide();
        soundController?.PlayEffectByKey("eff_return");
    }

    public bool OnStickerColCheck(Bug5_1_Sticker sticker) => GetColScarOrNull(sticker) != null;

    /// <summary>The bite the sticker goes on: of the bites without a bandage under it, the one farthest from the
    /// sticker's slot in the bar.</summary>
    public Scar? GetColScarOrNull(Bug5_1_Sticker sticker)
    {
        if (sticker.Collider is not { } c) return null;
        var bounds = c.Bounds;
        Scar? host = null;
        // Lower than any squared distance, so the first overlapping bite is accepted even at
        // distance 0. With bites 4 and 5 units away, 16 is taken first and 25 replaces it; on a
        // tie the earlier bite stays.
        var best = float.MinValue;
        foreach (var s in scars)
        {
            if (s.isStick || s.norvaObj?.CollisionCollider is not { } sc || !sc.Bounds.Intersects(bounds)) continue;
            var d = Vector3.DistanceSquared(s.norvaObj.Transform.Position, sticker.Transform.Position);
            if (d <= best) continue;
            best = d;
            host = s;
        }
        return host;
    }

    public bool OnStickerDragEnd(Bug5_1_Sticker sticker)
    {
        StartGame2Guide();
        // The sticker has already asked through OnStickerColCheck; the search runs again because
        // that check hands back only a yes or no, not the bite.
        var host = GetColScarOrNull(sticker);
        if (host == null) return false;
        ShowBand(host, sticker);
        // ShowBand has set isStick by now, so the bite just covered counts.
        if (scars.All(s => s.isStick))
        {
            // Set before the guide is stopped, so that a later StartGame2Guide returns at once and
            // cannot prompt over the ending.
            _ended = true;
            SetInteractableStickers(false);
            StopGame2Guide();
            StartCoroutine(CEndGame());
        }
        return true;
    }

    public void ShowBand(Scar scar, Bug5_1_Sticker sticker)
    {
        fobi?.Anim?.Skeleton.SetAttachment(scar.bandSlotName, sticker.attachMentName);
        if (BoneOf(scar) is { } bone && scar.norvaObj != null)
        {
            // Two yoyo loops of 0.1 s swell the bone to 1.2 and bring it back to the size it
            // started from.
            World.Tweens().To(() => bone.ScaleX, v => bone.ScaleX = v, 1.2f, 0.1f).SetLoops(2, LoopType.Yoyo).SetId(scar.norvaObj);
            World.Tweens().To(() => bone.ScaleY, v => bone.ScaleY = v, 1.2f, 0.1f).SetLoops(2, LoopType.Yoyo).SetId(scar.norvaObj);
        }
        soundController?.PlayEffectByKey("eff_fobi_joy_01~04");
        fobi?.PlayAnimation("joy", "idle");
        var spot = scar.rootSpot.IsAlive() ? scar.rootSpot!.Position : Vector3.Zero;
        NorvaEffect.Instance.ShowBling(new Vector2(spot.X, spot.Y), 1.2f, 1.7f, 0f, 1, null, true);
        scar.isStick = true;
    }

    public void StartGame2Guide()
    {
        if (_ended) return;
        Log.Info("start guide game2");
        StartWaitForGuide(() =>
        {
            soundController?.PlayEffectLoopWithInterval("narr_fobi_cheer_01~04", 3f);
            _cStickerWave = StartCoroutine(CStickerWave());
            fobi?.PlayAnimation("cheer");
        });
    }

    public void StopGame2Guide()
    {
        Log.Info("stop guide game2");
        StopWaitForGuide(() =>
        {
            soundController?.StopEffectLoopWithInterval("narr_fobi_cheer_01~04");
            StopBandWave();
            fobi?.PlayAnimation("idle");
        });
    }

    /// <summary>
    /// Loops until StopBandWave ends it. Each picture swells and shrinks over 0.6 s while the next
    /// starts after 0.3 s, so neighbours overlap; four stickers make a round of 4 × 0.3 + 1 = 2.2
    /// s.
    /// </summary>
    public IEnumerator CStickerWave()
    {
        while (true)
        {
            foreach (var s in stickers)
            {
                // Read afresh each round, because a used picture is replaced by its copy.
                if (s.norvaObject is { } pic) pic.Transform.ScaleTo(1.1f, 0.3f).SetLoops(2, LoopType.Yoyo).SetId(pic);
                yield return WaitForSeconds.Pooled(0.3f);
            }
            yield return WaitForSeconds.Pooled(1f);
        }
    }

    public void StopBandWave()
    {
        if (_cStickerWave == null) return;
        StopCoroutine(_cStickerWave);
        _cStickerWave = null;
        foreach (var s in stickers)
        {
            if (s.norvaObject is not { } pic) continue;
            World.Tweens().Kill(pic);
            // Undoes a swell cut off halfway. On a drag start this runs before the sticker
            // enlarges its picture to 1.3, so the held size survives.
            pic.Transform.LocalScale = Vector3.One;
        }
    }

    public IEnumerator CEndGame()
    {
        yield return WaitForSeconds.Pooled(1f);
        UnshowStickerBar();
        yield return WaitForSeconds.Pooled(1f);
        fobi?.PlayAnimation("ending");
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        soundController?.PlayEffectByKey("eff_bug_game4_ending");
        // Holds the coroutine through the closing narration, so the subtitle is emptied and the
        // next game called only afterwards.
        yield return SayAndWait("narr_bug_game5_03", 1f);
        BugArt.Hush(narrText);
        NextGame(0f);
    }
}
