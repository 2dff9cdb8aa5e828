/*
 * Runs a tap-and-discover round as a chain of callbacks and coroutines. Awake wires the touches
 * and the exit button, and Start leads through CStart to StartGame, which opens the round to taps.
 * An accepted tap starts CShowBugAction, which ends in ShowBugOutAction; the exit button can jump
 * there early. That method restarts the bug's way-out tween, whose completion runs OnBugOutEnd,
 * and this either frees the game for the next tap or starts CEndGame. One bug is handled at a
 * time, held in _curSelectedBug and guarded by isShowingBugAction.
 */
using Engine.Tweening;
using Engine.UI;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Park.Bug;

/// <summary>
/// Bug game 2: a few bugs sit in the park. Tapping one makes it act and opens its information card with its own
/// narration; when the card closes the bug leaves. When every bug has been seen, the game ends. A card once heard
/// to its end offers an exit button on later plays.
/// </summary>
public sealed class Bug2_1 : GameBase
{
    /// <summary>One bug to discover.</summary>
    public sealed class Bug
    {
        public string touchNameSoundKey = "";
        public string touchMoveSoundKey = "";
        public string exitMoveSoundKey = "";
        public string popupNarrSoundKey = "";
        public string popupEffectSoundKey = "";
        /// <summary>
        /// Set once the tap is accepted; from then on the guide leaves this bug's arrow hidden.
        /// </summary>
        public bool isClicked;
        /// <summary>The bug in the scene; its object's name names the bug.</summary>
        public NorvaObject? norvaObj;
        public GameObject? arrowObj;
        public Sprite? popupBackSpr;
        /// <summary>The bug as shown on its card.</summary>
        public GameObject? skelAni;
    }

    /// <summary>
    /// Joined with the bug's object name, so "bee" gives "bug_2_1_bee". Renaming a bug object
    /// therefore loses its saved seen flag.
    /// </summary>
    public const string POPUP_KEY_PREFIX = "bug_2_1_";
    /// <summary>The ambient buzz under the game.</summary>
    public const string AMBIENT_LOOP = "eff_bug_game2_bug";
    /// <summary>The bug whose card keeps its sound going until it closes.</summary>
    public const string BEE = "bee";

    public BugData? data;
    public NorvaObject? sarni;
    public Bug[] bugs = Array.Empty<Bug>();
    public GameObject? popupRoot;
    public SpriteRenderer? popupBackSRr;
    public SpriteRenderer? popupGrayBackSRr;
    public Button? popupExitBtn;

    bool _bGameStart;
    /// <summary>
    /// True from the accepted tap until OnBugOutEnd, so taps are also refused while the card is
    /// closed and the bug is still leaving.
    /// </summary>
    bool isShowingBugAction;
    /// <summary>
    /// Counts accepted taps, not departures; OnBugOutEnd compares it with the number of bugs.
    /// </summary>
    int _acqBugCnt;
    Bug? _curSelectedBug;
    /// <summary>
    /// Kept so that the exit button can cut the card's wait short.
    /// </summary>
    Coroutine? _cShowBugAction;

    public bool ShowingBug => isShowingBugAction;
    public Bug? SelectedBug => _curSelectedBug;

    /// <summary>The key of a bug's seen flag.</summary>
    public static string SeenKey(Bug bug) => POPUP_KEY_PREFIX + (bug.norvaObj?.GameObject.Name ?? "");

    protected override void Awake()
    {
        base.Awake();
        InitGame();
    }

    protected override void Start() => StartCoroutine(CStart());

    public void InitGame()
    {
        foreach (var bug in bugs)
        {
            var b = bug;
            b.norvaObj?.UserInput?.onClickStart.AddListener(() => OnBugTouchStart(b));
        }
        popupExitBtn?.OnClick.AddListener(() =>
        {
            ParkArt.Sound?.StopAllEffect();
            ParkArt.Sound?.StopAllNarr();
            soundController?.PlayEffectByKey("eff_btn");
            ShowBugOutAction();
        });
    }

    IEnumerator CStart()
    {
        ParkArt.Sound?.StopAllBgm();
        ParkArt.Sound?.PlayBGMByKey("music_50");
        yield return WaitForSeconds.Pooled(1.5f);
        ResetNarrationComplete();
        // The line is not awaited: StartGame follows at once, so bugs can be tapped while it is
        // still being spoken.
        Say("narr_bug_game2_01", OnNarrationComplete);
        StartGame();
    }

    public void StartGame()
    {
        _bGameStart = true;
        soundController?.PlayEffectLoopWithInterval(AMBIENT_LOOP, 3f);
        StartGuide();
    }

    public void StartGuide() => StartWaitForGuide(() =>
    {
        // The cheer voice is left out while the opening line is unfinished; the arrows and Sarni's
        // cheer animation come regardless.
        if (IsNarrationComplete) soundController?.PlayEffectLoopWithInterval("narr_sarni_cheer_01~04", 3f);
        ActiveBugAllArrow();
        sarni?.PlayAnimation("cheer");
    });

    public void StopGuide() => StopWaitForGuide(() =>
    {
        soundController?.StopAllEffectLoopWithInterval();
        // Stopping the cheer loop takes the ambient buzz with it: start it again while the game runs.
        if (_bGameStart) soundController?.PlayEffectLoopWithInterval(AMBIENT_LOOP, 3f);
        InactvieBugAllArrow();
        sarni?.PlayAnimation("idle");
    });

    public void ActiveBugAllArrow()
    {
        foreach (var b in bugs) b.arrowObj?.SetActive(!b.isClicked);
    }

    public void InactvieBugAllArrow()
    {
        foreach (var b in bugs) b.arrowObj?.SetActive(false);
    }

    public void OnBugTouchStart(Bug bug)
    {
        if (!_bGameStart || isShowingBugAction) return;
        soundController?.PlayEffectByKey("eff_sarni_wow_01~02");
        soundController?.PlayEffectByKey("eff_btn");
        StopGuide();
        isShowingBugAction = true;
        _acqBugCnt++;
        Say(bug.touchNameSoundKey);
        soundController?.PlayEffectByKey(bug.touchMoveSoundKey);
        _cShowBugAction = StartCoroutine(CShowBugAction(bug));
    }

    /// <summary>
    /// Plays the bug's act for 1 s, then holds the card for the narration's length plus 1 s: a 4 s
    /// line keeps it open 5 s.
    /// </summary>
    public IEnumerator CShowBugAction(Bug bug)
    {
        _curSelectedBug = bug;
        bug.isClicked = true;
        BugArt.Animate(bug.norvaObj, "act", "idle");
        sarni?.PlayAnimation("wow", "idle");
        Bling(bug);
        yield return WaitForSeconds.Pooled(1f);

        ShowPopUp(bug);
        var length = Say(bug.popupNarrSoundKey);
        if (bug.norvaObj?.GameObject.Name == BEE) ParkArt.Sound?.PlayEffectByKey(bug.popupEffectSoundKey, 1, null, true);
        else soundController?.PlayEffectByKey(bug.popupEffectSoundKey);
        yield return WaitForSeconds.Pooled(length + 1f);

        // Reached only when the whole wait has run, so leaving by the button does not save the
        // flag.
        Util.Instance.SavePopupClear(SeenKey(bug));
        ParkArt.Sound?.StopAllEffect();
        ParkArt.Sound?.StopAllNarr();
        ShowBugOutAction();
    }

    public void ShowPopUp(Bug bug)
    {
        // Read before this showing can save the flag, so a first viewing has no exit button.
        popupExitBtn?.GameObject.SetActive(Util.Instance.IsPopupClear(SeenKey(bug)));
        if (popupBackSRr.IsAlive() && bug.popupBackSpr != null) popupBackSRr!.Sprite = bug.popupBackSpr;
        if (popupGrayBackSRr.IsAlive()) popupGrayBackSRr!.Color = new Color(0f, 0f, 0f, 200f / 255f);
        bug.skelAni?.SetActive(true);
        popupRoot?.SetActive(true);
    }

    /// <summary>
    /// Closes the card and sends the bug away, from either the finished coroutine or the exit
    /// button. After a button press the coroutine is still waiting; unless stopped, it would call
    /// this a second time.
    /// </summary>
    public void ShowBugOutAction()
    {
        if (_cShowBugAction != null) StopCoroutine(_cShowBugAction);
        _cShowBugAction = null;
        World.Tweens().Kill("narr");
        BugArt.Hush(narrText);
        popupRoot?.SetActive(false);
        popupExitBtn?.GameObject.SetActive(false);
        var bug = _curSelectedBug;
        if (bug == null) return;
        soundController?.PlayEffectByKey(bug.exitMoveSoundKey);
        Bling(bug);
        BugArt.Animate(bug.norvaObj, "out");
        // The scene needs a tween named after the bug's object that completes into OnBugOutEnd;
        // nothing else clears isShowingBugAction.
        if (bug.norvaObj != null) World.Tweens().Restart(bug.norvaObj.GameObject.Name);
        StartGuide();
    }

    /// <summary>Run by the completion of a bug's way-out tween.</summary>
    public void OnBugOutEnd()
    {
        var bug = _curSelectedBug;
        if (bug?.norvaObj != null)
        {
            BugArt.StopAnimation(bug.norvaObj);
            // Hidden before the guard is lifted, so the same bug cannot be tapped and counted
            // twice.
            bug.norvaObj.SetActive(false);
        }
        bug?.skelAni?.SetActive(false);
        isShowingBugAction = false;
        _curSelectedBug = null;
        // With four bugs, the fourth tap makes the count 4, but the ending waits until that bug
        // has left.
        if (_acqBugCnt == bugs.Length) StartCoroutine(CEndGame());
    }

    public IEnumerator CEndGame()
    {
        // Cleared before StopGuide, whose callback would otherwise start the ambient buzz again.
        _bGameStart = false;
        StopGuide();
        soundController?.StopAllEffectLoopWithInterval();
        yield return WaitForSeconds.Pooled(1f);
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        sarni?.PlayAnimation("ending");
        soundController?.PlayEffectByKey("eff_bug_game2_ending");
        yield return SayAndWait("narr_bug_game2_13", 1f);
        BugArt.Hush(narrText);
        NextGame(0f);
    }

    void Bling(Bug bug)
    {
        if (bug.norvaObj == null) return;
        var p = bug.norvaObj.Transform.Position;
        NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y), 1.2f, 1.7f, 0f, 1, null, true);
    }
}
