/*
 * Runs a two-part drag game over one set of friends and spots, with separate press handlers for
 * each part. CStart opens the queue step, where OnCharacterClickStart lifts a friend and
 * OnCharacterClickEnd places it or sends it back; the last placement leads to CMoveNextGame, which
 * pans the view, sorts the friends and starts their climbs. StartGame2 then swaps the listeners: a
 * press starts CSliding, and after OnSlideLanded the next press drags. Lift must run before
 * CheckAndMoveInArea or Rewind, because both use what it stored. bClickStart allows one held or
 * sliding friend at a time.
 */
using Engine.Physics;
using Engine.Tweening;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Park.Playground;

/// <summary>
/// Game 2-1, the slide. Queue step: the child drags the three friends into the three queue spots in front of the
/// slide; the view pans to the slide and the friends climb the stairs, the friend of the highest spot first, and
/// wait in line on the top platform. Slide step: only the friend at the front of the line can be pressed; it slides
/// down, jumps off, and the child drags it to one of the landing spots (the same spots, moved). Then the next
/// friend may slide; the game ends when all three have landed. One finger only while the game runs.
/// </summary>
public sealed class PlayGround2_1 : GameBase
{
    /// <summary>Where the view pans to for the climb and the slide.</summary>
    public static readonly Vector3 GAME_ROOT_SLIDE_POSITION = new(-6.92f, -0.52f, 0f);
    /// <summary>Sorting-group order of a friend that stands in its place; a lifted one is drawn at 100.</summary>
    public const int FRIEND_ORDER = 10;
    public const int LIFTED_ORDER = 100;

    /// <summary>A queue (and later landing) spot, as the scene sets it.</summary>
    public sealed class DragEndSpot
    {
        public bool isFull;
        /// <summary>The spot's index; it becomes the friend's waiting place on the top platform.</summary>
        public int spotIdx = -1;
        public GameObject? rootObj;
        public BoxCollider2D? boxCollider;
        public GameObject? effectCircle;
        public GameObject? effectArrow;
        public Transform? characterSpot;
    }

    /// <summary>One friend, as the scene sets it, with its run state.</summary>
    public sealed class Friend
    {
        /// <summary>"velka", "bumo" or "fobi": selects the voice keys.</summary>
        public string name = "";
        public NorvaObject? rootObj;
        public NorvaObject? spineObj;
        public GameObject? shadowObj;
        /// <summary>
        /// -1 until the friend is placed, which also marks it as still to be dragged in the queue
        /// step. The queue spot's index orders the climb and is copied to slideWaitIdx; the landing
        /// later overwrites it.
        /// </summary>
        public int curEndSpotIdx = -1;
        public int moveStairIdx;
        /// <summary>
        /// True until the friend starts to slide. Together with canDrag it tells the state in the
        /// slide step: true and false while waiting, false and true when landed and still to be
        /// dragged, both false while sliding or once placed.
        /// </summary>
        public bool isSlideWait = true;
        /// <summary>
        /// Child of the top platform where the friend waits; the highest index is the front of the
        /// line.
        /// </summary>
        public int slideWaitIdx = -1;
        public bool canDrag;
    }

    public PlayGroundData? data;
    public Transform? characterRoot;
    public List<Friend> friends = new();
    public Transform? dranEndSpotsRoot;
    public List<DragEndSpot> dragEndSpots = new();
    public Transform? dragEndSpotGame2Spot;
    public GameObject? gameRootObj;
    /// <summary>The slide and its word, shown when the view starts moving to them.</summary>
    public GameObject? slideProp;
    public Transform? stairPathRoot;
    public Transform? sliderPathRoot;

    bool bGameStart;
    bool bClickStart;
    bool isRewindCharacter;
    /// <summary>
    /// Scale and position of the friend last lifted, stored by Lift. One pair is enough because
    /// bClickStart lets one friend be held at a time.
    /// </summary>
    Vector3 curCharacterOriginScale = Vector3.One;
    Vector3 curCharacterOriginPosition;
    bool isSetPosGame2EndSpot;
    bool _showGame2Narr;
    bool _inSlideStep;

    public bool GameStarted => bGameStart;
    public bool InSlideStep => _inSlideStep;

    UserInput? Input(Friend f) => f.rootObj?.UserInput;

    protected override void Awake()
    {
        base.Awake();
        ValidateSpots();
        foreach (var f in friends)
            if (Input(f) is { } input) input.Interatable = false;
    }

    /// <summary>
    /// The spots' indices name the waiting places on the top platform: each must be one of them, once. Scene data
    /// that breaks this would leave a friend with no place and the slide waiting for a front friend that never
    /// comes, so such a scene is logged and its spots numbered in their order.
    /// </summary>
    void ValidateSpots()
    {
        var places = WaitPlaceCount;
        var seen = new HashSet<int>();
        var valid = dragEndSpots.Count == friends.Count && dragEndSpots.Count <= places;
        foreach (var s in dragEndSpots)
            if (s.spotIdx < 0 || s.spotIdx >= places || !seen.Add(s.spotIdx)) valid = false;
        if (valid) return;
        Log.Error($"PlayGround2_1: spot indices must be the waiting places 0 to {places - 1}, once each; numbering the spots in order");
        // With three spots and three places the new indices are 0, 1 and 2. With fewer places the
        // later spots share the last one, for example 0, 1, 1 with two places, and without a
        // platform they are all 0.
        for (var i = 0; i < dragEndSpots.Count; i++) dragEndSpots[i].spotIdx = Math.Min(i, Math.Max(0, places - 1));
    }

    /// <summary>
    /// The last child of the stair path is the platform, and its children are the waiting places.
    /// With no stair path or no steps it is null and WaitPlaceCount is 0.
    /// </summary>
    Transform? TopPlatform => stairPathRoot.IsAlive() && stairPathRoot!.ChildCount > 0 ? stairPathRoot.GetChild(stairPathRoot.ChildCount - 1) : null;

    int WaitPlaceCount => TopPlatform?.ChildCount ?? 0;

    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var f in friends)
        {
            if (Input(f) is not { } input) continue;
            var friend = f;
            input.onClickStart.AddListener(() => OnCharacterClickStart(friend));
            input.onClickEnd.AddListener(() => OnCharacterClickEnd(friend));
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var f in friends) Input(f)?.RemoveAllListeners();
        // Multi-touch belongs to the global input, not to this game, so it is given back here as
        // well as in CEndGame, for a game left before its end.
        World.Input.MultiTouchEnabled = true;
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_50");
        yield return WaitForSeconds.Pooled(1.5f);
        foreach (var s in dragEndSpots)
            if (s.effectCircle.IsAlive())
                foreach (var t in s.effectCircle!.GetComponentsInChildren<TweenAnimation>(true)) t.Restart();
        Say("narr_playground_game2_01");
        bGameStart = true;
        World.Input.MultiTouchEnabled = false;
        SetTouchableCharacters(true);
        StartWaitForGuide(() => PlayCheerAction(false), 5f);
    }

    // ---- queue step ---------------------------------------------------------------------------------------

    void OnCharacterClickStart(Friend f)
    {
        if (!bGameStart || bClickStart || isRewindCharacter) return;
        soundController?.PlayEffectByKey("eff_btn");
        bClickStart = true;
        Log.Info("start click");
        StopGuide(f, false);
        Lift(f, 1.1f);
    }

    void OnCharacterClickEnd(Friend f)
    {
        if (!bGameStart || !bClickStart || isRewindCharacter) return;
        Log.Info("end click");
        bClickStart = false;
        StartWaitForGuide(() => PlayCheerAction(false), 5f);

        if (CheckAndMoveInArea(f, false))
        {
            Log.Info("success");
            SetOrder(f, FRIEND_ORDER);
            Cheer(f);
            if (CheckNextGame())
            {
                // Presses are refused from here until StartGame2 sets the flag again, which covers
                // the one-second pause, the pan and the climb.
                bGameStart = false;
                StopWaitForGuide();
                DelayCallback(1f, () => StartCoroutine(CMoveNextGame()));
            }
            return;
        }

        soundController?.PlayEffectByKey("eff_return");
        Log.Info("fail");
        isRewindCharacter = true;
        // The friends are locked for the 0.2 seconds of the way back. Afterwards only those
        // without a spot are freed; unlocking the whole list would make placed friends draggable
        // again.
        SetTouchableCharacters(false);
        Rewind(f, () =>
        {
            SetOrder(f, FRIEND_ORDER);
            if (f.shadowObj.IsAlive()) f.shadowObj!.SetActive(true);
            isRewindCharacter = false;
            foreach (var other in friends)
                if (other.curEndSpotIdx < 0 && Input(other) is { } input) input.Interatable = true;
        });
    }

    /// <summary>
    /// Stores the origin before enlarging, as Rewind and CheckAndMoveInArea work from the unlifted
    /// size: a friend of scale 1 is held at 1.1 in the queue step, then set to 0.87 in a spot or
    /// back to 1.
    /// </summary>
    void Lift(Friend f, float scale)
    {
        if (!f.rootObj.IsAlive()) return;
        var t = f.rootObj!.Transform;
        curCharacterOriginPosition = t.Position;
        curCharacterOriginScale = t.LocalScale;
        t.LocalScale = curCharacterOriginScale * scale;
        SetOrder(f, LIFTED_ORDER);
        if (f.shadowObj.IsAlive()) f.shadowObj!.SetActive(false);
    }

    /// <summary>
    /// Position and scale run side by side for the same 0.2 seconds, so the end of one stands for
    /// both. Without a living root done runs at once, which still releases the caller's locks.
    /// </summary>
    void Rewind(Friend f, Action done)
    {
        if (!f.rootObj.IsAlive()) { done(); return; }
        var t = f.rootObj!.Transform;
        t.MoveTo(curCharacterOriginPosition, 0.2f).SetEase(Ease.OutQuad);
        t.ScaleTo(curCharacterOriginScale, 0.2f).SetEase(Ease.OutQuad).OnComplete(done);
    }

    void Cheer(Friend f)
    {
        if (f.rootObj.IsAlive())
        {
            var p = f.rootObj!.Transform.Position;
            NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y + 0.8f));
        }
        PlayCharacterJoySound(f.name);
        f.spineObj?.PlayAnimation("joy", "idle");
    }

    static void SetOrder(Friend f, int order)
    {
        if (f.rootObj?.GetComponent<SortingGroup>() is { } group) group.SortingOrder = order;
    }

    /// <summary>
    /// Places the friend in the free spot its box touches (the nearest by spot position when several do); false
    /// when it touches none.
    /// </summary>
    public bool CheckAndMoveInArea(Friend f, bool isGame2)
    {
        if (!f.rootObj.IsAlive() || f.rootObj!.GetComponent<BoxCollider2D>() is not { } box) return false;
        var bounds = box.Bounds;
        DragEndSpot? chosen = null;
        var best = float.MaxValue;
        foreach (var s in dragEndSpots)
        {
            if (s.isFull || !s.boxCollider.IsAlive() || !s.rootObj.IsAlive()) continue;
            if (!s.boxCollider!.Bounds.Intersects(bounds)) continue;
            var d = Vector3.Distance(s.rootObj!.Transform.Position, box.Transform.Position);
            // Overlap admits a spot and the distance chooses among them. With spots at 0.9 and 0.4
            // the second wins; at equal distances the earlier one stays, since the test is strict.
            if (d < best) { best = d; chosen = s; }
        }
        if (chosen == null) return false;

        chosen.isFull = true;
        var t = f.rootObj.Transform;
        if (chosen.characterSpot.IsAlive()) t.Position = chosen.characterSpot!.Position;
        // Works from the scale stored by Lift, not from the enlarged current one. The queue step
        // shrinks the friend to 0.87 of it; the slide step gives it back unchanged. It is set
        // before SetParent, which keeps the world pose, so a scaled spot does not alter the
        // visible size.
        t.LocalScale = isGame2 ? curCharacterOriginScale : curCharacterOriginScale * 0.87f;
        t.SetParent(chosen.rootObj!.Transform, true);
        f.curEndSpotIdx = chosen.spotIdx;
        if (Input(f) is { } input) input.Interatable = false;
        if (chosen.effectCircle.IsAlive()) chosen.effectCircle!.SetActive(false);
        if (chosen.effectArrow.IsAlive()) chosen.effectArrow!.SetActive(false);
        if (f.shadowObj.IsAlive()) f.shadowObj!.SetActive(true);
        return true;
    }

    /// <summary>
    /// Serves both steps, as CMoveNextGame empties the spots between them; a list without spots
    /// counts as full.
    /// </summary>
    public bool CheckNextGame() => dragEndSpots.All(s => s.isFull);

    void SetTouchableCharacters(bool canTouch)
    {
        foreach (var f in friends)
            if (Input(f) is { } input) input.Interatable = canTouch;
    }

    /// <summary>
    /// Pans the view and sends the friends off one second apart. The climbs are not awaited: with
    /// three friends StartGame2 runs 3 + 5 = 8 seconds after the pan starts, two seconds after the
    /// 6-second pan ends, whatever the climbs have reached.
    /// </summary>
    IEnumerator CMoveNextGame()
    {
        soundController?.PlayEffectLoopWithInterval("eff_step", 0.3f);
        foreach (var f in friends)
        {
            if (Input(f) is { } input) input.useDrag = false;
            f.spineObj?.PlayAnimation("idle_r");
        }
        if (slideProp.IsAlive()) slideProp!.SetActive(true);
        if (gameRootObj.IsAlive()) gameRootObj!.Transform.LocalMoveTo(GAME_ROOT_SLIDE_POSITION, 6f).SetEase(Ease.OutQuad);
        foreach (var s in dragEndSpots) s.isFull = false;
        // Stable: friends on equal spots keep their order.
        friends = friends.OrderByDescending(f => f.curEndSpotIdx).ToList();
        // The sorted order also puts the front friend in friends[0], which StartGame2 relies on:
        // spots 0, 2 and 1 for the first, second and third friend give the order second, third,
        // first.
        foreach (var f in friends)
        {
            StartCoroutine(CMoveToStiar(f));
            yield return WaitForSeconds.Pooled(1f);
        }
        yield return WaitForSeconds.Pooled(5f);
        Say("narr_playground_game2_02");
        StartGame2();
    }

    /// <summary>
    /// Takes one friend from its spot over the stairs to its waiting place. At each step the friend
    /// becomes a child of the next path point and moves to local zero, so the target follows that
    /// point if it moves.
    /// </summary>
    IEnumerator CMoveToStiar(Friend f)
    {
        if (!f.rootObj.IsAlive() || !stairPathRoot.IsAlive() || stairPathRoot!.ChildCount == 0) yield break;
        var root = f.rootObj!.Transform;
        f.spineObj?.PlayAnimation("walk_r");
        if (f.spineObj.IsAlive() && f.spineObj!.Transform.ChildCount > 0) f.spineObj.Transform.GetChild(0).GameObject.SetActive(false);
        // The walk time is the friend's distance from the world origin over 3, as the scene was tuned with.
        var walk = Vector3.Distance(root.Position, Vector3.Zero) / 3f;
        root.SetParent(stairPathRoot.GetChild(f.moveStairIdx), true);
        var spine = f.spineObj;
        root.LocalMoveTo(Vector3.Zero, walk).SetEase(Ease.OutQuad).OnComplete(() => spine?.PlayAnimation("idle_r"));
        f.moveStairIdx++;
        // The extra 0.3 seconds let the walk's completion play idle_r first; arriving later, it
        // would replace the walk_r started below. A friend 6 units from the origin walks 2 seconds
        // and waits 2.3.
        yield return WaitForSeconds.Pooled(walk + 0.3f);

        f.spineObj?.PlayAnimation("walk_r");
        // Ends the step loop that CMoveNextGame started for the walk; on the stairs each jump
        // plays its own step sound.
        soundController?.StopAllEffectLoopWithInterval();
        var last = stairPathRoot.ChildCount - 1;
        while (f.moveStairIdx <= last)
        {
            root.SetParent(stairPathRoot.GetChild(f.moveStairIdx), true);
            // The squash (0.1 + 0.05 seconds) and the jump (0.5) both end within the 0.7-second
            // wait, so y is read at full height on each stair. A wait shorter than the squash
            // could read a reduced value and shrink the friend step by step.
            var y = root.LocalScale.Y;
            var squash = World.Tweens().Sequence();
            squash.Append(root.ScaleYTo(y * 0.9f, 0.1f)).Append(root.ScaleYTo(y, 0.05f));
            squash.Play();
            soundController?.PlayEffectByKey("eff_step");
            root.LocalJumpTo(Vector3.Zero, 0.6f, 1, 0.5f).SetEase(Ease.OutSine);
            f.moveStairIdx++;
            yield return WaitForSeconds.Pooled(0.7f);
        }
        f.moveStairIdx = last;
        f.spineObj?.PlayAnimation("walk_r");
        f.slideWaitIdx = f.curEndSpotIdx;
        WalkToPlace(f);
    }

    /// <summary>
    /// Moves the friend to its waiting place at an average of one local unit per second, so 2.5
    /// units take 2.5 seconds. The final animation is chosen when the walk starts, not when it
    /// ends.
    /// </summary>
    void WalkToPlace(Friend f)
    {
        if (TopPlatform is not { } platform || !f.rootObj.IsAlive()) return;
        var idx = Math.Clamp(f.slideWaitIdx, 0, platform.ChildCount - 1);
        var root = f.rootObj!.Transform;
        root.SetParent(platform.GetChild(idx), true);
        var distance = root.LocalPosition.Length();
        var spine = f.spineObj;
        var wait = f.isSlideWait;
        root.LocalMoveTo(Vector3.Zero, distance).SetEase(Ease.OutQuad).OnComplete(() => spine?.PlayAnimation(wait ? "idle_r" : "idle"));
    }

    // ---- slide step ---------------------------------------------------------------------------------------

    void StartGame2()
    {
        bGameStart = true;
        _inSlideStep = true;
        foreach (var f in friends)
        {
            if (Input(f) is not { } input) continue;
            // The queue handlers have to go first, or one press would run the handlers of both
            // steps. Dragging stays off because the first press on a friend makes it slide.
            input.RemoveAllListeners();
            var friend = f;
            input.onClickStart.AddListener(() => OnCharacterGame2ClickStart(friend));
            input.onClickEnd.AddListener(() => OnCharacterGame2ClickEnd(friend));
            input.useDrag = false;
            input.Interatable = false;
        }
        if (friends.Count > 0) SetSlidingFriend(friends[0]);
        StartWaitForGuide(() => PlayCheerAction(true), 5f);
    }

    void SetSlidingFriend(Friend f)
    {
        if (Input(f) is { } input) input.Interatable = true;
    }

    /// <summary>
    /// The same press has two meanings: a friend that has not slid yet starts down the slide, one
    /// that has landed is lifted for dragging. For a slide, bClickStart stays set until
    /// OnSlideLanded, since no release clears it.
    /// </summary>
    void OnCharacterGame2ClickStart(Friend f)
    {
        if (!bGameStart || bClickStart) return;
        soundController?.PlayEffectByKey("eff_btn");
        bClickStart = true;
        Log.Info("start click");
        StopGuide(f, true);
        if (!f.canDrag)
        {
            StartCoroutine(CSliding(f));
            return;
        }
        Lift(f, 1.2f);
    }

    IEnumerator CSliding(Friend f)
    {
        if (!f.rootObj.IsAlive() || !sliderPathRoot.IsAlive() || sliderPathRoot!.ChildCount < 2) yield break;
        // Untouchable from here: the finger's release raises nothing.
        if (Input(f) is { } input) input.Interatable = false;
        // Cleared before ArrangeWaitFriends so that the line closes up without this friend, and so
        // that the hint and idle animations stop treating it as waiting.
        f.isSlideWait = false;
        var root = f.rootObj!.Transform;
        root.SetParent(sliderPathRoot.GetChild(0), true);
        ArrangeWaitFriends();
        f.spineObj?.PlayAnimation("slide_r");
        soundController?.PlayEffectByKey("eff_playground_game2_slide");
        PlayCharacterJoySound(f.name);
        root.LocalMoveTo(Vector3.Zero, 1f).SetEase(Ease.OutQuad);
        yield return WaitForSeconds.Pooled(1f);

        root.SetParent(sliderPathRoot.GetChild(1), true);
        var p = root.Position;
        NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y + 0.8f));
        f.spineObj?.PlayAnimation("jump_r");
        root.LocalJumpTo(Vector3.Zero, 1f, 1, 0.5f).SetEase(Ease.OutQuad).OnComplete(() => OnSlideLanded(f));
    }

    void OnSlideLanded(Friend f)
    {
        bClickStart = false;
        f.spineObj?.PlayAnimation("idle");
        if (f.shadowObj.IsAlive()) f.shadowObj!.SetActive(true);
        f.canDrag = true;
        if (Input(f) is { } input) input.useDrag = true;
        if (characterRoot.IsAlive()) f.rootObj?.Transform.SetParent(characterRoot, true);
        if (Input(f) is { } i2) i2.Interatable = true;
        if (!isSetPosGame2EndSpot)
        {
            // The spots move to the landing place once, at the first landing, when the friends no
            // longer hang on them. The circles and arrows hidden by the queue placements come back
            // with the move.
            isSetPosGame2EndSpot = true;
            if (dranEndSpotsRoot.IsAlive() && dragEndSpotGame2Spot.IsAlive()) dranEndSpotsRoot!.Position = dragEndSpotGame2Spot!.Position;
            foreach (var s in dragEndSpots)
            {
                if (s.effectArrow.IsAlive()) s.effectArrow!.SetActive(true);
                if (s.effectCircle.IsAlive()) s.effectCircle!.SetActive(true);
            }
        }
        if (!_showGame2Narr)
        {
            _showGame2Narr = true;
            ContentArt.Say(narrText, "narr_playground_game2_03");
            soundController?.PlayEffectByKey("narr_playground_game2_03");
        }
        StartWaitForGuide(() =>
        {
            Log.Info("start guide");
            PlayCheerAction(true);
        }, 5f);
    }

    /// <summary>
    /// Each waiting friend moves one place up; one already in the last place stays. With places 0
    /// to 2, when the friend on 2 slides, 1 becomes 2 and 0 becomes 1, which brings a new friend to
    /// the front that OnCharacterGame2ClickEnd looks for.
    /// </summary>
    void ArrangeWaitFriends()
    {
        if (TopPlatform is not { } platform) return;
        foreach (var f in friends)
        {
            if (!f.isSlideWait || !f.rootObj.IsAlive()) continue;
            if (f.slideWaitIdx + 1 >= platform.ChildCount) continue;
            f.slideWaitIdx++;
            f.spineObj?.PlayAnimation("walk_r");
            WalkToPlace(f);
        }
    }

    void OnCharacterGame2ClickEnd(Friend f)
    {
        if (!bGameStart || !bClickStart) return;
        Log.Info("end click");
        bClickStart = false;
        StartWaitForGuide(() => PlayCheerAction(true), 5f);
        if (!f.canDrag) return;

        if (CheckAndMoveInArea(f, true))
        {
            f.canDrag = false;
            Log.Info("success");
            Cheer(f);
            // The next friend is freed only after this one is placed, so two friends are not in
            // play at once. The front is the last index, 2 + 1 == 3 with three places; after the
            // last friend there is none.
            var front = friends.FirstOrDefault(o => o.isSlideWait && o.slideWaitIdx + 1 == WaitPlaceCount);
            if (front != null) SetSlidingFriend(front);
            if (CheckNextGame()) StartCoroutine(CEndGame());
            return;
        }

        soundController?.PlayEffectByKey("eff_return");
        // Locking the friend is what keeps presses out during the way back, as this step's press
        // handler does not test isRewindCharacter.
        Log.Info("fail");
        isRewindCharacter = true;
        if (Input(f) is { } input) input.Interatable = false;
        Rewind(f, () =>
        {
            if (Input(f) is { } again) again.Interatable = true;
            if (f.shadowObj.IsAlive()) f.shadowObj!.SetActive(true);
            isRewindCharacter = false;
        });
    }

    /// <summary>
    /// Clearing bGameStart keeps presses out, and StopWaitForGuide ends the hint wait that the last
    /// release had just started.
    /// </summary>
    IEnumerator CEndGame()
    {
        bGameStart = false;
        World.Input.MultiTouchEnabled = true;
        StopWaitForGuide();
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        foreach (var f in friends) f.spineObj?.PlayAnimation("ending");
        soundController?.PlayEffectByKey("eff_playground_game1_ending");
        yield return SayAndWait("narr_playground_game2_04", 1f);
        NextGame(0f);
    }

    // ---- hint and voices ----------------------------------------------------------------------------------

    void StopGuide(Friend f, bool isGame2) => StopWaitForGuide(() =>
    {
        StopCharacterNoActionSound(f.name);
        soundController?.StopAllEffectLoopWithInterval();
        PlayIdleAction(isGame2);
        Log.Info("stop guide");
    });

    /// <summary>
    /// In the queue step the friends still touchable cheer, so placed ones stay quiet. In the slide
    /// step one friend cheers: the list is sorted front first, so the first that can be dragged or
    /// still waits is the one to act on next. Placed friends match neither test.
    /// </summary>
    void PlayCheerAction(bool isGame2)
    {
        if (!isGame2)
        {
            foreach (var f in friends)
            {
                if (Input(f) is not { Interatable: true }) continue;
                f.spineObj?.PlayAnimation("cheer");
                PlayCharacterNoActionSound(f.name);
            }
            return;
        }
        foreach (var f in friends)
        {
            if (f.canDrag) { f.spineObj?.PlayAnimation("cheer"); PlayCharacterNoActionSound(f.name); return; }
            if (f.isSlideWait) { f.spineObj?.PlayAnimation("cheer_r"); PlayCharacterNoActionSound(f.name); return; }
        }
    }

    /// <summary>
    /// The queue step leaves placed friends alone, as they are no longer touchable; the slide step
    /// sets the whole list, with idle_r for those still waiting.
    /// </summary>
    void PlayIdleAction(bool isGame2)
    {
        foreach (var f in friends)
        {
            if (!isGame2) { if (Input(f) is { Interatable: true }) f.spineObj?.PlayAnimation("idle"); }
            else f.spineObj?.PlayAnimation(f.isSlideWait ? "idle_r" : "idle");
        }
    }

    /// <summary>
    /// Used for starting and stopping alike, so a loop is stopped under the key it was started
    /// with. A name other than "fobi" or "bumo" gets the velka key.
    /// </summary>
    static string CheerKey(string name) => name switch
    {
        "fobi" => "narr_fobi_cheer_01~04",
        "bumo" => "narr_bumo_cheer_01~04",
        _ => "narr_velka_cheer_01~04",
    };

    void PlayCharacterNoActionSound(string name) => soundController?.PlayEffectLoopWithInterval(CheerKey(name), 3f);

    void StopCharacterNoActionSound(string name) => soundController?.StopEffectLoopWithInterval(CheerKey(name));

    void PlayCharacterJoySound(string name) => soundController?.PlayEffectByKey(name switch
    {
        "fobi" => "eff_fobi_joy_01~04",
        "bumo" => "eff_bumo_joy_01~04",
        _ => "eff_velka_joy_01~03",
    });
}
