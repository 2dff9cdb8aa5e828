/*
 * Runs two phases in a row, joined by OnFullChargedGauge. In the first, each hand has its own
 * CHandAppear loop that keeps sending it towards a socket, while taps go through OnClickStartHand,
 * which sends the hand back and adds to the gauge. Gauge events call SetLevel, and the loops pick
 * up the new speeds and waits on their next moves. A full gauge sets _forkGameEnd, which stops
 * both loops, and 3 s later CCloseCoverGame swaps the roots and brings in the covers. From there
 * OnClickStartCover and OnClickEndCover handle the dragging until _coveredCount reaches the number
 * of areas. Tweens carry their hand or cover as id, so other methods can find and kill them.
 */
using Engine.Physics;
using Engine.Tweening;
using Game.App;
using Game.Framework;
using Norva;

namespace Game.Contents.House.Livingroom;

/// <summary>
/// Game 3, two phases. Fork phase: Tavik's and Bumo's hands keep reaching for the two sockets with forks; each
/// tap on a reaching hand pushes it back and fills the gauge, whose fill raises the level from the sheet. Cover
/// phase (once the gauge is full): the hands come back holding socket covers, which the child drags onto the
/// sockets. The game cannot be lost.
/// </summary>
public sealed class LivingRoom3_2 : GameBase
{
    /// <summary>
    /// Tavik's hand comes in from the right, 12 to 6, and Bumo's from the left, -12 to -6. A tapped
    /// hand goes back to its start X.
    /// </summary>
    public const float TAVIK_START_X = 12f;
    public const float BUMO_START_X = -12f;
    public const float TAVIK_TO_X = 6f;
    public const float BUMO_TO_X = -6f;

    public LivingRoomData? data;
    public GameObject? forkGameRoot;
    public SmoothSlider? sliderUI;
    public NorvaObject? tavikHand;
    public NorvaObject? bumoHand;
    /// <summary>
    /// CHandAppear takes only the Y of these, to choose the row a hand reaches along.
    /// </summary>
    public GameObject[] socketPositions = Array.Empty<GameObject>();
    public GameObject[] prohibitMarks = Array.Empty<GameObject>();
    public GameObject? confetti;
    public GameObject? hit;
    public GameObject? coverGameRoot;
    public NorvaObject[] covers = Array.Empty<NorvaObject>();
    public CircleCollider2D[] correctAreas = Array.Empty<CircleCollider2D>();

    /// <summary>Entry offset of cover 0's hand; exit offset of a hand whose cover is not tagged "Tavik".</summary>
    public readonly Vector3 MOVE_HAND_L = new(4, 4, 0);
    /// <summary>Entry offset of cover 1's hand; exit offset of the hand whose cover is tagged "Tavik".</summary>
    public readonly Vector3 MOVE_HAND_R = new(-4, 4, 0);

    /// <summary>
    /// Set once when the gauge fills and not cleared again. The hand loops test it after each wait
    /// before reaching.
    /// </summary>
    bool _forkGameEnd;
    int _coveredCount;
    int _currentLevel;
    /// <summary>
    /// Copied from the sheet by SetLevel. A change does not touch a move already under way; it
    /// applies from the next one.
    /// </summary>
    float _forkMoveSpeed;
    float _forkReturnSpeed;
    float _waitTimeMin, _waitTimeMax;

    public bool ForkGameEnded => _forkGameEnd;
    public int CoveredCount => _coveredCount;
    public int CurrentLevel => _currentLevel;

    /// <summary>
    /// Without data the list is empty: SetLevel then only records the level number, and no gauge
    /// events are added.
    /// </summary>
    List<LivingRoomData.ForkDefenceLevel> Levels => data?.Sheet.fork_defence_levels ?? new();

    protected override void Awake()
    {
        base.Awake();
        _coveredCount = 0;
        if (forkGameRoot.IsAlive()) forkGameRoot!.SetActive(true);
        if (coverGameRoot.IsAlive()) coverGameRoot!.SetActive(false);
        SetTouchable(tavikHand, false);
        SetTouchable(bumoHand, false);
        // Each tap adds 1 to this gauge, so gauge_max sets how long the fork phase lasts.
        sliderUI?.Init(data?.Sheet.fork_defence.gauge_max ?? 1);
        SetLevel(0);
        var levels = Levels;
        for (var i = 1; i < levels.Count; i++)
        {
            // A for variable is shared by all the lambdas made in the loop. Without this copy,
            // three levels would leave each event calling SetLevel(3), which is past the end.
            var level = i;
            sliderUI?.AddEvent(levels[i].gauge_ratio, () => SetLevel(level));
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (sliderUI.IsAlive()) sliderUI!.OnFullCharged += OnFullChargedGauge;
        tavikHand?.UserInput?.onClickStart.AddListener(() =>
        {
            OnClickStartHand(tavikHand, TAVIK_START_X);
            // Checked after the hit has been added, so the cry is left out once the gauge reports
            // full.
            if (!IsGaugeFull) soundController?.PlayEffectByKey("eff_tavik_wow_01~02");
        });
        bumoHand?.UserInput?.onClickStart.AddListener(() =>
        {
            OnClickStartHand(bumoHand, BUMO_START_X);
            if (!IsGaugeFull) soundController?.PlayEffectByKey("eff_bumo_wow_01~02");
        });
        foreach (var cover in covers)
        {
            if (cover?.UserInput is not { } input) continue;
            var c = cover;
            input.onClickStart.AddListener(() => OnClickStartCover(c));
            input.onClickEnd.AddListener(() => OnClickEndCover(c));
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (sliderUI.IsAlive()) sliderUI!.OnFullCharged -= OnFullChargedGauge;
        tavikHand?.UserInput?.onClickStart.RemoveAllListeners();
        bumoHand?.UserInput?.onClickStart.RemoveAllListeners();
        foreach (var cover in covers) cover?.UserInput?.RemoveAllListeners();
    }

    bool IsGaugeFull => sliderUI.IsAlive() && sliderUI!.IsFullCharged();

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_40");
        yield return WaitForSeconds.Pooled(1.5f);
        soundController?.PlayEffectByKey("eff_living_game3_forkplay", 1);
        Say("living_3_2_hands", "narr_living_game3_02");
        if (tavikHand.IsAlive()) StartCoroutine(CHandAppear(tavikHand!, TAVIK_START_X, TAVIK_TO_X, 0));
        // The 1 s gap keeps the two hands out of step with each other.
        yield return WaitForSeconds.Pooled(1f);
        if (bumoHand.IsAlive()) StartCoroutine(CHandAppear(bumoHand!, BUMO_START_X, BUMO_TO_X, 1));
    }

    void SetLevel(int level)
    {
        var levels = Levels;
        _currentLevel = level;
        // The level is recorded before this check, so a level without a row in the sheet keeps the
        // speeds and waits already set.
        if (level < 0 || level >= levels.Count) return;
        var l = levels[level];
        _forkMoveSpeed = l.fork_appear_speed;
        _forkReturnSpeed = l.fork_return_speed;
        _waitTimeMin = l.wait_time_min;
        _waitTimeMax = l.wait_time_max;
    }

    EaseCurve? CurveOfLevel()
    {
        var curves = data?.AppearForkCurves;
        if (curves == null || curves.Length == 0) return null;
        // Levels beyond the last curve reuse it: with three curves, level 4 takes index 2.
        return curves[Math.Min(_currentLevel, curves.Length - 1)];
    }

    /// <summary>
    /// One pass of the loop is one attempt: pick a row, wait, reach, then judge the result.
    /// markIndex chooses the prohibit mark, 0 for Tavik's hand and 1 for Bumo's.
    /// </summary>
    IEnumerator CHandAppear(NorvaObject target, float startX, float toX, int markIndex)
    {
        while (true)
        {
            if (_forkGameEnd) yield break;
            // A hand still gliding back or blinking is left to finish. Placing it at startX now
            // would cut that movement short.
            if (World.Tweens().IsTweening(target) || target.Blinking)
            {
                yield return null;
                continue;
            }
            var socketIndex = Random.Range(0, 2);
            // If there is no live socket object at the index, the hand comes in at Y 0.
            var posY = socketIndex < socketPositions.Length && socketPositions[socketIndex].IsAlive()
                ? socketPositions[socketIndex].Transform.Position.Y : 0f;
            target.Transform.Position = new Vector3(startX, posY, 0f);
            yield return WaitForSeconds.Pooled(Random.Range(_waitTimeMin, _waitTimeMax));
            // The gauge can fill during either wait, so the flag is tested after both. Otherwise a
            // hand would reach out again after the phase had ended.
            if (_forkGameEnd) yield break;
            yield return WaitForSeconds.Pooled(0.4f);
            if (_forkGameEnd) yield break;

            SetTouchable(target, true);
            soundController?.PlayEffectByKey("eff_living_game3_fork");
            // The second argument is a speed, not a time: at speed 3 the six units from 12 to 6
            // take 2 s. The id lets ReturnToHand kill the approach.
            var approach = target.Transform.MoveXTo(toX, _forkMoveSpeed).SetSpeedBased().SetEase(CurveOfLevel()).SetId(target);
            yield return approach.WaitForCompletion();

            // A tap turns touch off, so a hand that is still touchable here was not tapped and has
            // reached its socket. It is refused with a mark and a blink, and the gauge loses
            // nothing.
            if (!GameManager.Instance.gameChanging && target.UserInput is { Interatable: true })
            {
                soundController?.PlayEffectByKey("eff_fail");
                SetTouchable(target, false);
                if (markIndex >= 0 && markIndex < prohibitMarks.Length && prohibitMarks[markIndex].IsAlive())
                {
                    prohibitMarks[markIndex].SetActive(true);
                    prohibitMarks[markIndex].Transform.Position = new Vector3(0f, posY, 0f);
                }
                target.Blink(0.2f, 0.5f, 1);
            }
            yield return WaitForSeconds.Pooled(1f);
        }
    }

    void OnClickStartHand(NorvaObject? target, float returnToX)
    {
        if (!target.IsAlive()) return;
        soundController?.PlayEffectByKey("eff_living_game3_hit");
        // Sending the hand back also turns its touch off, so one approach gives at most one hit.
        ReturnToHand(target!, returnToX);
        var finger = InputManager.Instance.GetInputWorldPosition();
        NorvaEffect.Instance.ShowBling(new Vector2(finger.X, finger.Y));
        if (hit.IsAlive())
        {
            hit!.SetActive(true);
            // On the left half of the screen the picture is turned round to face the other way.
            hit.Transform.EulerAngles = finger.X < 0 ? new Vector3(0, 180, 0) : Vector3.Zero;
            // A hand is struck near the screen's edge; the word stays whole on the screen.
            hit.Transform.Position = new Vector3(Math.Clamp(finger.X, -5.6f, 5.6f), target!.Transform.Position.Y, 0f);
        }
        target!.Blink(0.05f, 0.5f, 4);
        sliderUI?.AddProgress(1, 0.3f);
    }

    void ReturnToHand(NorvaObject target, float returnToX)
    {
        World.Tweens().Kill(target);
        SetTouchable(target, false);
        // Keeping Y makes the hand leave along the row it came in on.
        var y = target.Transform.Position.Y;
        // Uses the same id as the approach, so the loop in CHandAppear sees the return as a
        // running tween and waits for it.
        target.Transform.MoveTo(new Vector3(returnToX, y, 0f), _forkReturnSpeed).SetSpeedBased().SetId(target);
    }

    void OnFullChargedGauge()
    {
        // Lets the change of phase happen once, even if the event is raised again.
        if (_forkGameEnd) return;
        soundController?.PlayEffectByKey("eff_pollen");
        _forkGameEnd = true;
        if (confetti.IsAlive()) confetti!.SetActive(true);
        if (sliderUI.IsAlive()) sliderUI!.GameObject.FadeChildren(0f, 1f);
        // Both hands are pulled back, including one in the middle of reaching, and neither can be
        // tapped any more.
        if (tavikHand.IsAlive()) ReturnToHand(tavikHand!, TAVIK_START_X);
        if (bumoHand.IsAlive()) ReturnToHand(bumoHand!, BUMO_START_X);
        // Three seconds leave room for the 1 s fade and the hands' return before the fork root is
        // hidden.
        DelayCallback(3f, () => StartCoroutine(CCloseCoverGame()));
    }

    IEnumerator CCloseCoverGame()
    {
        soundController?.PlayBGMByKey("music_8");
        if (forkGameRoot.IsAlive()) forkGameRoot!.SetActive(false);
        if (coverGameRoot.IsAlive()) coverGameRoot!.SetActive(true);
        ContentArt.Say(narrText, "living_3_2_covers");

        // Counts covers that are settled. A missing cover, or one without a hand, is counted at
        // once, or the wait at the end would never finish.
        var arrived = 0;
        var narrateOnce = true;
        for (var i = 0; i < covers.Length; i++)
        {
            var cover = covers[i];
            if (!cover.IsAlive())
            {
                arrived++;
                continue;
            }
            SetTouchable(cover, false);
            var hand = HandOf(cover);
            if (!hand.IsAlive())
            {
                SetTouchable(cover, true);
                arrived++;
                continue;
            }
            var v = i == 0 ? MOVE_HAND_L : MOVE_HAND_R;
            // The hand steps back by v and then moves by v, so it ends where the scene placed it.
            // With MOVE_HAND_L, a hand at (2, -1) starts from (-2, -5) and returns to (2, -1).
            hand!.Transform.LocalPosition -= v;
            hand.Transform.LocalMoveTo(v, 8f).SetRelative().SetSpeedBased().OnComplete(() =>
            {
                // Shared by the callbacks of all the hands, so the first to arrive starts the
                // narration and the others skip it.
                if (narrateOnce)
                {
                    narrateOnce = false;
                    Say(null, "narr_living_game3_03");
                }
                SetTouchable(cover, true);
                arrived++;
            });
        }
        yield return new WaitUntil(() => arrived >= covers.Length);
        ClickGuideCover();
    }

    /// <summary>
    /// The first entry of a cover's relativeList is taken as the hand that holds it.
    /// </summary>
    static GameObject? HandOf(NorvaObject cover) => cover.relativeList.Count > 0 ? cover.relativeList[0] : null;

    void ClickGuideCover()
    {
        var any = false;
        foreach (var cover in covers)
        {
            // Covers already on a socket are not touchable and so are passed over. One that is
            // already pulsing is skipped too, so it does not get a second pulse.
            if (cover?.UserInput is not { Interatable: true } || World.Tweens().IsTweening(cover)) continue;
            cover.Transform.ScaleTo(1.05f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetId(cover);
            any = true;
        }
        if (any) soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
    }

    void OnClickStartCover(NorvaObject target)
    {
        StopWaitForGuide();
        soundController?.PlayEffectByKey("eff_btn");
        soundController?.StopAllEffectLoopWithInterval();
        // The hint pulses several covers at once, so all of them are stopped and resized, not just
        // the one picked up.
        foreach (var cover in covers)
        {
            if (!cover.IsAlive() || !World.Tweens().IsTweening(cover)) continue;
            World.Tweens().Kill(cover);
            cover.Transform.LocalScale = Vector3.One;
        }
        // Taken at each pick-up, so a missed drop brings the cover back to where this drag began.
        target.SaveStartPosition();
        target.ShowImage("drag");
    }

    void OnClickEndCover(NorvaObject target)
    {
        // Only active areas are accepted, and a covered one is switched off below, so a socket
        // takes one cover.
        var area = DropSpot.FirstHolding(correctAreas, target.Transform.Position, a => a.GameObject.ActiveInHierarchy);
        if (area != null)
        {
            area.GameObject.SetActive(false);
            SetTouchable(target, false);
            var hand = HandOf(target);
            // Moved under the root with its world position kept, before the hand leaves, so that
            // the cover does not travel with the hand.
            if (coverGameRoot.IsAlive()) target.Transform.SetParent(coverGameRoot!.Transform, true);

            World.Tweens().Kill(target);
            var areaPosition = area.Transform.Position;
            World.Tweens().Sequence()
                .Append(target.Transform.MoveTo(areaPosition, 0.1f))
                .Append(target.Transform.ScaleTo(1.1f, 0.1f))
                .Append(target.Transform.ScaleTo(1f, 0.1f))
                .OnComplete(() =>
                {
                    if (target.IsAlive()) target.GameObject.DecreaseZOrderRecursive(1);
                });
            NorvaEffect.Instance.ShowBling(new Vector2(areaPosition.X, areaPosition.Y));
            soundController?.PlayEffectByKey("eff_living_game3_armout");

            if (hand.IsAlive())
            {
                // The offset is negated below: a cover tagged "Tavik" sends its hand by (4, -4),
                // any other by (-4, -4).
                var exit = target.GameObject.Tag == "Tavik" ? MOVE_HAND_R : MOVE_HAND_L;
                hand!.Transform.MoveTo(-exit, 6f).SetRelative().SetSpeedBased();
            }

            _coveredCount++;
            // With two areas, the first cover restarts the guide timer and the second ends the
            // game.
            if (_coveredCount >= correctAreas.Length) NextGame(1f);
            else StartWaitForGuide(ClickGuideCover);
            return;
        }

        // A release can arrive when the cover's touch is already off. It must not start a return
        // then.
        if (target.UserInput is not { Interatable: true }) return;
        soundController?.PlayEffectByKey("eff_return");
        // Touch stays off during the glide. Picking the cover up halfway would save that point as
        // its new start position.
        SetTouchable(target, false);
        target.Transform.MoveTo(target.StartPosition, 20f).SetSpeedBased().OnComplete(() =>
        {
            if (!target.IsAlive()) return;
            SetTouchable(target, true);
            target.ShowImage("on_hand");
            StartWaitForGuide(ClickGuideCover);
        });
    }

    static void SetTouchable(NorvaObject? target, bool touchable)
    {
        if (target?.UserInput is { } input) input.Interatable = touchable;
    }
}
