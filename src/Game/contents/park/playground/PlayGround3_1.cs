/*
 * Runs a tapping game as a chain of turns in which the tap on one friend schedules the next turn.
 * Awake fixes the turn order and gauge size, OnEnable hooks up the inputs, and Start plays the
 * intro and opens the game. CPlayFriendsJokeAction starts one friend's joke and finishes, so the
 * game waits there for a tap. OnCharacterClickEnd books the point, resets the friend and starts
 * that coroutine again with the narration length as its delay. When the taps or the order run out,
 * the same coroutine hands over to CEndGame instead.
 */
using Engine.Tweening;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Park.Playground;

/// <summary>
/// Game 3-1, the swings: one friend at a time fools around, a swinger with a trick on its swing, a walker after
/// walking to its joke spot in front of the swings. The child taps the friend who fools around: the narrator
/// speaks, the friend calms down and the gauge gains a point; the next friend of a shuffled order starts when that
/// narration ends. A full gauge (<see cref="PlayGroundData.Game3GaugeMaxCnt"/> correct taps) ends the game.
/// No idle hint.
/// </summary>
public sealed class PlayGround3_1 : GameBase
{
    /// <summary>One friend, as the scene sets it.</summary>
    public sealed class Friend
    {
        /// <summary>"velka" or "fobi" for the swingers, "sarni" or "bumo" for the walkers.</summary>
        public string name = "";
        /// <summary>
        /// A swinger jokes in place and can be tapped at once; a walker can be tapped after it has
        /// arrived at endSpot.
        /// </summary>
        public bool isInSwing;
        /// <summary>The friend; its children are the joke marks.</summary>
        public NorvaObject? norvaObj;
        /// <summary>
        /// World units per second. The walk times divide by at least 0.01, so a speed of zero
        /// cannot give an endless time.
        /// </summary>
        public float moveSpeed = 2f;
        /// <summary>
        /// A tap puts a walker back on startSpot, endSpot is where it jokes, and endingSpot is its
        /// goal in CEndGame. Without a startSpot the walk times are measured from where the friend
        /// stands.
        /// </summary>
        public Transform? startSpot, endSpot, endingSpot;
        /// <summary>Run state: the friend fools around now and a tap on it counts.</summary>
        public bool isJokePlay;
        /// <summary>
        /// The joke mark picked at random for the current turn, kept so that the tap hides the same
        /// child.
        /// </summary>
        public GameObject? curEffectObj;
    }

    public PlayGroundData? data;
    /// <summary>
    /// InitGame shuffles this list in place, so after Awake it no longer has the order the scene
    /// gave it.
    /// </summary>
    public List<Friend> friends = new();
    public SmoothSlider? slider;

    /// <summary>
    /// SwingJokeKey turns these names into sound keys; a name it does not list gets the "nohand"
    /// sound.
    /// </summary>
    public readonly string[] swingJokeAniNames = { "joke_1", "joke_2", "joke_3" };
    public readonly string[] normalJokeAniNames = { "joke_1", "joke_2" };

    bool _bGameStart;
    /// <summary>
    /// Index of the next turn. It goes up as a turn starts, so while the first friend jokes it is
    /// already 1.
    /// </summary>
    int _friendOrder;
    int _correctTaps;
    Coroutine? cPlayRanFriendsJokeAction;
    Friend[] _showOrderFrineds = Array.Empty<Friend>();
    /// <summary>
    /// Holds the very delegates that were added, because RemoveListener must be given the same
    /// ones; a lambda written again in OnDisable would not match.
    /// </summary>
    readonly List<(UserInput input, Action start, Action end)> _listeners = new();

    /// <summary>The joke order: every friend once, then distinct friends of a second shuffle.</summary>
    public IReadOnlyList<Friend> JokeOrder => _showOrderFrineds;
    public int CorrectTaps => _correctTaps;

    /// <summary>
    /// Falls back to one turn per friend without a data asset, and is at least 1 so that the gauge
    /// has a length.
    /// </summary>
    int GaugeMax => Math.Max(1, data?.Game3GaugeMaxCnt ?? friends.Count);

    protected override void Awake()
    {
        base.Awake();
        InitGame();
    }

    /// <summary>
    /// Builds one turn per gauge point. With 4 friends and a gauge of 6, turns 0 to 3 are the first
    /// shuffle and turns 4 and 5 take entries 0 and 1 of the second; with a gauge of 3, one friend
    /// gets no turn.
    /// </summary>
    void InitGame()
    {
        var n = friends.Count;
        var m = GaugeMax;
        slider?.Init(m);
        _showOrderFrineds = new Friend[m];
        // Without friends the "% n" below would divide by zero. The empty order sends the first
        // turn straight to the ending.
        if (n == 0) { _showOrderFrineds = Array.Empty<Friend>(); return; }
        friends.Shuffle();
        for (var i = 0; i < n && i < m; i++) _showOrderFrineds[i] = friends[i];
        friends.Shuffle();
        // Past the friend count the turns come from a fresh shuffle (wrapping round when the data asks for more
        // than two turns a friend).
        for (var i = n; i < m; i++) _showOrderFrineds[i] = friends[(i - n) % n];
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var f in friends)
        {
            if (f.norvaObj?.UserInput is not { } input) continue;
            var friend = f;
            Action start = () => { };
            Action end = () => OnCharacterClickEnd(friend);
            input.onClickStart.AddListener(start);
            input.onClickEnd.AddListener(end);
            _listeners.Add((input, start, end));
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var (input, start, end) in _listeners)
        {
            // An input object may be destroyed before this component is disabled, so its events
            // are touched only while it lives.
            if (!input.IsAlive()) continue;
            input.onClickStart.RemoveListener(start);
            input.onClickEnd.RemoveListener(end);
        }
        _listeners.Clear();
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_40");
        yield return WaitForSeconds.Pooled(1.5f);
        Say("narr_playground_game3_01");
        soundController?.PlayEffectLoopWithInterval("eff_playground_game3_swing", 3f);
        StartGame();
    }

    void StartGame()
    {
        _bGameStart = true;
        cPlayRanFriendsJokeAction = StartCoroutine(CPlayFriendsJokeAction(1f));
        soundController?.PlayEffectLoopWithInterval("eff_playground_game3_swing", 3f);
    }

    /// <summary>
    /// Plays one turn: waits, then ends the game or starts the next friend's joke. It does not wait
    /// for the tap, which starts the following turn itself.
    /// </summary>
    IEnumerator CPlayFriendsJokeAction(float delay)
    {
        yield return WaitForSeconds.Pooled(delay);
        // Counted taps, not the shown gauge: the gauge still animates when the tap's narration did not play.
        if (_correctTaps >= GaugeMax || _friendOrder >= _showOrderFrineds.Length)
        {
            StartCoroutine(CEndGame());
            yield break;
        }
        var f = _showOrderFrineds[_friendOrder++];
        var obj = f.norvaObj;
        if (!obj.IsAlive()) yield break;
        if (obj!.Transform.ChildCount > 0)
        {
            f.curEffectObj = obj.Transform.GetChild(Random.Range(0, obj.Transform.ChildCount)).GameObject;
            f.curEffectObj.SetActive(true);
        }

        if (f.isInSwing)
        {
            // Set in the same step as the animation, as a swinger has no way to walk first.
            f.isJokePlay = true;
            var ani = swingJokeAniNames[Random.Range(0, swingJokeAniNames.Length)];
            obj.PlayAnimation(ani);
            var key = SwingJokeKey(f.name, ani);
            if (key == null) Log.Error("적합하지 않은 캐릭터 이름입니다.");
            else soundController?.PlayEffectLoopWithInterval(key, 0f);
            yield break;
        }

        soundController?.PlayEffectLoopWithInterval("eff_step", 3f);
        obj.PlayAnimation("walk");
        if (!f.endSpot.IsAlive()) yield break;
        var from = f.startSpot.IsAlive() ? f.startSpot!.Position : obj.Transform.Position;
        // Distance over speed: 6 units at the default speed of 2 take 3 seconds.
        var time = Vector3.Distance(from, f.endSpot!.Position) / Math.Max(0.01f, f.moveSpeed);
        obj.Transform.MoveTo(f.endSpot.Position, time).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            // Ends the step sound on arrival. The swing loop stops with it, until the tap starts
            // it again.
            soundController?.StopAllEffectLoopWithInterval();
            if (!_bGameStart) return;
            f.isJokePlay = true;
            var ani = normalJokeAniNames[Random.Range(0, normalJokeAniNames.Length)];
            obj.PlayAnimation(ani);
            var key = WalkerJokeKey(f.name, ani);
            if (key == null) Log.Error("적합하지 않은 캐릭터 이름입니다.");
            else soundController?.PlayEffectLoopWithInterval(key, 0f);
        });
    }

    /// <summary>
    /// Joins name and trick: "velka" with "joke_2" gives "eff_playground_game3_velkaside". Another
    /// name gives null, which the caller logs; the joke then runs without its sound and can still
    /// be tapped.
    /// </summary>
    static string? SwingJokeKey(string name, string ani)
    {
        if (name != "velka" && name != "fobi") return null;
        var trick = ani switch { "joke_1" => "stand", "joke_2" => "side", _ => "nohand" };
        return $"eff_playground_game3_{name}{trick}";
    }

    /// <summary>
    /// "bumo" with "joke_1" gives "eff_playground_game3_bumosurprise", and any other animation
    /// gives the "joke" ending.
    /// </summary>
    static string? WalkerJokeKey(string name, string ani)
    {
        if (name != "sarni" && name != "bumo") return null;
        return $"eff_playground_game3_{name}{(ani == "joke_1" ? "surprise" : "joke")}";
    }

    void OnCharacterClickEnd(Friend f)
    {
        if (!_bGameStart || !f.isJokePlay) return;
        soundController?.StopAllEffectLoopWithInterval();
        SoundManager.Instance?.StopAllNarr();

        // Stays 0 for an unknown name, so the next turn then follows without a pause.
        var delay = 0f;
        switch (f.name)
        {
            case "velka":
                delay = Say("narr_playground_game3_03");
                soundController?.PlayEffectByKey("eff_velka_wow_01~02");
                break;
            case "fobi":
                delay = Say("narr_playground_game3_03");
                soundController?.PlayEffectByKey("eff_fobi_wow_01~02");
                break;
            case "sarni":
                delay = Say("narr_playground_game3_02");
                soundController?.PlayEffectByKey("eff_sarni_wow_01~02");
                break;
            case "bumo":
                delay = Say("narr_playground_game3_02");
                soundController?.PlayEffectByKey("eff_bumo_wow_01~02");
                break;
            default:
                Log.Error("잘못된 캐릭터 이름입니다.");
                break;
        }
        if (f.norvaObj.IsAlive())
        {
            var p = f.norvaObj!.Transform.Position;
            NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y + 0.8f));
        }
        _correctTaps++;
        slider?.AddProgress(1, 0.3f);
        if (f.curEffectObj.IsAlive()) f.curEffectObj!.SetActive(false);
        // Puts the walker back in one step, so that its next turn and the ending walk begin at the
        // place their times are measured from.
        if (!f.isInSwing && f.startSpot.IsAlive() && f.norvaObj.IsAlive()) f.norvaObj!.Transform.Position = f.startSpot!.Position;
        // Closes the turn: further taps on this friend are ignored until it jokes again, so one
        // joke gives one point.
        f.isJokePlay = false;
        f.norvaObj?.PlayAnimation("idie");
        // The stop at the top of this method silenced the swing loop along with the joke sound.
        soundController?.PlayEffectLoopWithInterval("eff_playground_game3_swing", 3f);
        if (cPlayRanFriendsJokeAction != null) StopCoroutine(cPlayRanFriendsJokeAction);
        cPlayRanFriendsJokeAction = StartCoroutine(CPlayFriendsJokeAction(delay));
    }

    /// <summary>
    /// Closes the game to taps first, then sends the walkers to their ending spots, lets the
    /// swingers get down, and moves on after the closing narration.
    /// </summary>
    IEnumerator CEndGame()
    {
        soundController?.StopAllEffectLoopWithInterval();
        _bGameStart = false;
        if (cPlayRanFriendsJokeAction != null) StopCoroutine(cPlayRanFriendsJokeAction);
        cPlayRanFriendsJokeAction = null;
        if (slider.IsAlive()) slider!.GameObject.FadeChildren(0f, 0.5f);
        yield return WaitForSeconds.Pooled(1f);

        var last = 0f;
        foreach (var f in friends)
        {
            if (f.isInSwing || !f.norvaObj.IsAlive() || !f.endingSpot.IsAlive()) continue;
            var obj = f.norvaObj!;
            obj.PlayAnimation("walk");
            var from = f.startSpot.IsAlive() ? f.startSpot!.Position : obj.Transform.Position;
            last = Vector3.Distance(from, f.endingSpot!.Position) / Math.Max(0.01f, f.moveSpeed);
            obj.Transform.MoveTo(f.endingSpot.Position, last).SetEase(Ease.OutQuad).OnComplete(() => obj.PlayAnimation("ending"));
        }
        // "last" holds the time of the walker handled last. A walk of 4 seconds waits 3, so the
        // swingers get down about a second before that walker arrives; with 1 second or less, or
        // no walker, a single frame passes.
        if (last - 1f > 0f) yield return WaitForSeconds.Pooled(last - 1f);
        else yield return null;

        foreach (var f in friends)
            if (f.isInSwing) f.norvaObj?.PlayAnimation("down", "ending");
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        soundController?.PlayEffectByKey("eff_playground_game3_ending");
        yield return SayAndWait("narr_playground_game3_04", 1f);
        NextGame(0f);
    }
}
