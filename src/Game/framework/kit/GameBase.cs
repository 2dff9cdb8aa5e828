using Engine.Skeletal;
using Engine.Tweening;
using Engine.UI;
using Game.App;
using Norva;
using Norva.Module.Sound;

namespace Game.Framework.Kit;

/// <summary>
/// The base of every content piece (opening, game, content popup, ending): one active sibling at a time in a
/// content scene. Hooks, in order: creation (<see cref="Awake"/>: clears <see cref="GameManager.gameChanging"/>,
/// turns multi-touch on, clears <see cref="IsNarrationComplete"/>, shows the skip button only for a piece
/// cleared before), enable and disable (empty here; pieces add and remove their touch listeners), and
/// <see cref="NextGame"/>. Derived pieces call the base first in each.
/// While <see cref="GameManager.gameChanging"/> is set, <see cref="NextGame"/>, <see cref="NextGameImmediate"/>,
/// <see cref="NextScene"/> and <see cref="StartWaitForGuide"/> of every piece do nothing.
/// A piece hands over once: from its first accepted <see cref="NextGame"/>, <see cref="NextGameImmediate"/> or
/// <see cref="NextScene"/> (a skip is one), or its deactivation, it is <see cref="HandedOver"/> until it is enabled
/// again, and refuses those calls however <see cref="GameManager.gameChanging"/> stands (the dissolve clears that
/// flag while the piece is still fading). What it had started before then does nothing when it comes due: its
/// <see cref="DelayCallback"/> calls, its sound-end callbacks given through its sound controller, and the work
/// of the pieces nested in it (its close-ups), which hand over with it. What it starts after its own
/// <see cref="NextGame"/> (during the delay) still runs until the next piece is active.
/// Nor does a touch reach it once it has handed over: its world touch targets take no press (a press over them
/// goes to the next piece's), a press or drag in progress on one is let go without its release, and its
/// interface lets the pointer through.
/// All waits are scaled game time.
/// Leaving a piece ends what it left running: <see cref="NextGame"/> kills its endless tweens at once; at the
/// hand-over (and when the piece is deactivated) every tween on its objects is killed without completing and its
/// skeletons' pending notifications are dropped, so a completion callback of a piece that has left does
/// nothing; its effect loops stop with <see cref="StopSound"/> (or on deactivation without a hand-over).
/// </summary>
public class GameBase : Behaviour, ITouchGate
{
    /// <summary>Seconds of the fade-out of a finished piece, which is also the overlap with the next one.</summary>
    public const float DISSOLVE_DURATITION = 1.5f;
    /// <summary>Seconds of the screen fade before and after a scene change.</summary>
    public const float FADE_NEXT_GAME_TIME = 2.0f;

    /// <summary>The piece activated when this one is finished.</summary>
    public GameObject? nextGame;
    /// <summary>This piece's skip button; with one, leaving the piece stores its cleared flag.</summary>
    public Button? skipButton;
    /// <summary>Subtitle line, written by derived pieces.</summary>
    public Text? narrText;
    public SoundController? soundController;

    /// <summary>True once the narration the piece waits for has ended.</summary>
    public bool IsNarrationComplete { get; private set; }

    Coroutine? _guideRoutine;
    protected bool _showedGuide;
    // Scaled time at which the line the piece said last ends: its idle hint waits for it.
    float _lineEndsAt = float.NegativeInfinity;
    // The next piece is active (or the scene is being left): the loops and the screen belong to what follows.
    bool _switched;
    // Ends with each hand-over and deactivation: work that was started in an earlier turn is dropped.
    int _turn;
    // Made at the first hand-over; on while handed over, so the piece's buttons let the pointer through.
    CanvasGroup? _pointerPass;
    // The hand-over under way came from the skip button: the line being said is cut, as the child asked.
    bool _skipping;
    // Its subtitle line was put away as the next piece came: shown again when the piece is.
    bool _lineHidden;

    /// <summary>True from the piece's accepted hand-over (or its deactivation, or that of the piece it is nested
    /// in) until it is enabled again.</summary>
    public bool HandedOver { get; private set; }

    bool ITouchGate.ShutsTouches => HandedOver;

    /// <summary>True while an idle-hint wait runs.</summary>
    public bool IsWaitingForGuide => _guideRoutine is { IsRunning: true };

    /// <summary>True once the idle hint has been shown and not yet cancelled.</summary>
    public bool ShowedGuide => _showedGuide;

    static GameManager Manager => GameManager.Instance;

    sealed class ChangeCount { public int Value; }

    /// <summary>How many times a piece of the current world started, was finished or ended (frame statistics
    /// tell the frames of piece changes from steady play by it).</summary>
    public static int PieceChanges => WorldLocal<ChangeCount>.Value.Value;

    static void CountPieceChange() => WorldLocal<ChangeCount>.Value.Value++;

    protected override void Awake()
    {
        Manager.gameChanging = false;
        World.Input.MultiTouchEnabled = true;
        IsNarrationComplete = false;
        if (skipButton.IsAlive()) skipButton!.GameObject.SetActive(IsClear());
    }

    protected override void OnEnable()
    {
        _switched = false;
        HandedOver = false;
        _skipping = false;
        if (_pointerPass.IsAlive()) _pointerPass!.Enabled = false;
        if (_lineHidden && narrText.IsAlive()) narrText!.GameObject.SetActive(true);
        _lineHidden = false;
        CountPieceChange();
    }

    protected override void OnDisable()
    {
        // Deactivated without a hand-over: its loops are still its own (after one they belong to the next piece).
        if (!_switched && soundController.IsAlive()) soundController!.StopAllEffectLoopWithInterval();
        _switched = true;
        HandedOver = true;
        _turn++;
        EndPieceWork();
        CountPieceChange();
    }

    /// <summary>The accepted hand-over: from now on the piece refuses another, and what it started so far (its
    /// delayed calls, its sound-end callbacks, its nested pieces' work) does nothing more.</summary>
    void BeginHandOver()
    {
        HandedOver = true;
        _turn++;
        LetPointerThrough();
        if (soundController.IsAlive()) soundController!.ForgetEndCallbacks();
        foreach (var nested in GameObject.GetComponentsInChildren<GameBase>(true))
            if (nested != this) nested.EndWithOuterPiece();
    }

    void LetPointerThrough()
    {
        if (!_pointerPass.IsAlive())
        {
            _pointerPass = GameObject.AddComponent<CanvasGroup>();
            _pointerPass.BlocksRaycasts = false;
        }
        _pointerPass!.Enabled = true;
    }

    // A close-up still open when its piece hands over goes with it: its routines and pending calls end here.
    void EndWithOuterPiece()
    {
        HandedOver = true;
        _switched = true;
        _turn++;
        StopGuideRoutine();
        _showedGuide = false;
        StopAllCoroutines();
    }

    /// <summary>True while work started in <paramref name="turn"/> may still act: the piece has neither handed
    /// over since nor been put away.</summary>
    bool IsTurn(int turn) => turn == _turn && !_switched && this.IsAlive() && GameObject.ActiveInHierarchy;

    /// <summary>Kills the tweens on the piece's objects and drops its skeletons' pending notifications.</summary>
    void EndPieceWork()
    {
        World.Tweens().KillUnder(Transform);
        DropPendingNotifications();
    }

    void DropPendingNotifications()
    {
        foreach (var skeleton in GameObject.GetComponentsInChildren<SkeletonAnimation>(true))
            skeleton.AnimationState.ClearListenerNotifications();
    }

    // ---- narration ----------------------------------------------------------------------------------------

    /// <summary>Marks the awaited narration as ended; pass it as the end callback of a narration.</summary>
    public void OnNarrationComplete() => IsNarrationComplete = true;

    /// <summary>Call before starting a narration whose end is to be awaited.</summary>
    public void ResetNarrationComplete() => IsNarrationComplete = false;

    // ---- the spoken step ----------------------------------------------------------------------------------

    /// <summary>
    /// Says a line: shows the word of <paramref name="subtitleKey"/> in the subtitle line (leaves the line as it is
    /// when null) and plays the narration <paramref name="narrationKey"/> through the piece's sound controller;
    /// <paramref name="cbEnded"/> runs when it ends (on the next frame when it could not play, at once without a
    /// controller). Returns the clip's length, 0 when it could not play.
    /// </summary>
    public float Say(string? subtitleKey, string narrationKey, Action? cbEnded = null)
    {
        if (subtitleKey != null) ContentArt.Say(narrText, subtitleKey);
        if (!soundController.IsAlive())
        {
            cbEnded?.Invoke();
            return 0f;
        }
        return Said(soundController!.PlayNarrationByKey(narrationKey, cbEnded).length);
    }

    float Said(float length)
    {
        if (length > 0f) _lineEndsAt = Time.Time + length;
        return length;
    }

    /// <summary>Seconds until the line the piece said last has been said (0 when it has, or when no line sounds:
    /// it was stopped).</summary>
    public float LineLeft => _lineEndsAt > Time.Time && NarrationSounds() ? _lineEndsAt - Time.Time : 0f;

    static bool NarrationSounds() => SoundManager.Instance is { } sound && sound.IsAlive() && sound.IsSpeaking;

    /// <summary>Says a narration whose word is its own key's (see <see cref="Say(string?, string, Action?)"/>).</summary>
    public float Say(string narrationKey, Action? cbEnded = null) => Say(narrationKey, narrationKey, cbEnded);

    /// <summary>
    /// Says a line on the sound manager itself: like <see cref="Say(string?, string, Action?)"/>, but not held back
    /// while a change runs, and a line already playing is not stopped.
    /// </summary>
    public float SayDirect(string? subtitleKey, string narrationKey)
    {
        if (subtitleKey != null) ContentArt.Say(narrText, subtitleKey);
        return Said(SoundManager.Instance is { } sound && sound.IsAlive() ? sound.PlayNarrationByKey(narrationKey).length : 0f);
    }

    /// <summary>Says a narration whose word is its own key's on the sound manager itself.</summary>
    public float SayDirect(string narrationKey) => SayDirect(narrationKey, narrationKey);

    /// <summary>Waits while a spoken line sounds (said by any piece) or the piece's narration sequence has lines
    /// to come: a line that follows another starts after it.</summary>
    public IEnumerator UntilQuiet()
    {
        while (NarrationSounds() || soundController is { IsNarratingInOrder: true } c && c.IsAlive()) yield return null;
    }

    /// <summary>A fixed pause after a spoken line: <paramref name="seconds"/>, or longer, until the line (and the
    /// piece's sequence) has been said to its end. The pauses were set for shorter lines than some clips are.</summary>
    public IEnumerator AfterLine(float seconds)
    {
        yield return WaitForSeconds.Pooled(seconds);
        yield return UntilQuiet();
    }

    /// <summary>The spoken step of a routine: says the line and waits its length plus <paramref name="after"/>
    /// seconds (yield it; the line starts in the same step).</summary>
    public IEnumerator SayAndWait(string? subtitleKey, string narrationKey, float after = 0f)
    {
        yield return WaitForSeconds.Pooled(Say(subtitleKey, narrationKey) + after);
    }

    /// <summary>The spoken step of a narration whose word is its own key's.</summary>
    public IEnumerator SayAndWait(string narrationKey, float after = 0f) => SayAndWait(narrationKey, narrationKey, after);

    // ---- idle hint ----------------------------------------------------------------------------------------

    /// <summary>
    /// (Re)starts the idle-hint wait: after <paramref name="delayTime"/> seconds the hint counts as shown and
    /// <paramref name="guideAction"/> runs. The seconds count from the end of the line the piece is saying (said
    /// before or in the same step as the call, or during the wait), so the hint never talks over the instruction.
    /// A hint already on screen is forgotten. Ignored while a change runs.
    /// </summary>
    public void StartWaitForGuide(Action? guideAction, float delayTime = 5f)
    {
        if (Manager.gameChanging || _switched) return;
        _showedGuide = false;
        StopGuideRoutine();
        _guideRoutine = StartCoroutine(CWaitForGuide(guideAction, delayTime));
    }

    IEnumerator CWaitForGuide(Action? guideAction, float delayTime)
    {
        yield return WaitForSeconds.Pooled(delayTime);
        // The piece's line (said before, with or during the wait) is heard whole: the time counts from its end.
        while (true)
        {
            var left = LineLeft;
            if (left > 0f)
            {
                yield return WaitForSeconds.Pooled(left + delayTime);
                continue;
            }
            var since = Time.Time - _lineEndsAt;
            if (since < 0f || since >= delayTime - 0.001f) break;
            yield return WaitForSeconds.Pooled(delayTime - since);
        }
        _guideRoutine = null;
        _showedGuide = true;
        guideAction?.Invoke();
    }

    /// <summary>Stops the idle-hint wait; when the hint had been shown, runs <paramref name="cancelAction"/> once.</summary>
    public void StopWaitForGuide(Action? cancelAction = null)
    {
        StopGuideRoutine();
        if (!_showedGuide) return;
        _showedGuide = false;
        cancelAction?.Invoke();
    }

    void StopGuideRoutine()
    {
        if (_guideRoutine != null) StopCoroutine(_guideRoutine);
        _guideRoutine = null;
    }

    // ---- handing over -------------------------------------------------------------------------------------

    /// <summary>
    /// Finishes the piece: stops the hint wait and every routine of the piece, flags the change, hides the skip
    /// button and stores the cleared flag when there is one; after <paramref name="delay"/> seconds, and once the
    /// line the piece is saying has ended (at once after a <see cref="Skip"/>), stops effects and narration (music
    /// plays on), and at the end of that frame fades the piece out over 1.5 s on "FrontUI"
    /// while <see cref="nextGame"/> becomes active, then deactivates the piece.
    /// </summary>
    public virtual void NextGame(float delay = 0f)
    {
        if (Manager.gameChanging || HandedOver) return;
        BeginHandOver();
        CountPieceChange();
        StopGuideRoutine();
        _showedGuide = false;
        StopAllCoroutines();
        World.Tweens().KillUnder(Transform, endlessOnly: true);
        Manager.gameChanging = true;
        HideSkipAndStoreClear();
        StartCoroutine(CNextGameWithDissolve(delay));
    }

    IEnumerator CNextGameWithDissolve(float delay)
    {
        yield return WaitForSeconds.Pooled(delay);
        // The piece's line is heard whole before its sounds stop (unless the child skipped).
        if (!_skipping && LineLeft > 0f) yield return WaitForSeconds.Pooled(LineLeft);
        StopSound();
        yield return WaitForEndOfFrame.Instance;
        _switched = true;
        // What it started during the delay ends here too: the next piece's sounds are not for it.
        _turn++;
        if (soundController.IsAlive()) soundController!.ForgetEndCallbacks();
        // Its motions may finish under the fade, but nothing of it answers any more; deactivation kills the rest.
        World.Tweens().MuteUnder(Transform);
        DropPendingNotifications();
        GameObject.RemoveSortingGroup();
        GameObject.SetSortingLayer(GameLayer.FrontUI);
        GameObject.FadeChildren(0f, DISSOLVE_DURATITION);
        HideLineUnderNext();
        Manager.gameChanging = false;
        if (nextGame.IsAlive()) nextGame!.SetActive(true);
        yield return WaitForSeconds.Pooled(DISSOLVE_DURATITION);
        GameObject.SetActive(false);
    }

    /// <summary>The next piece's line shows where this one's does: this one goes at once rather than fading under
    /// it, since two lines over each other read as neither. A line the two pieces share stays.</summary>
    void HideLineUnderNext()
    {
        if (!narrText.IsAlive() || !narrText!.GameObject.ActiveSelf) return;
        if (nextGame.IsAlive() && nextGame!.GetComponent<GameBase>() is { } next && ReferenceEquals(next.narrText, narrText)) return;
        narrText.GameObject.SetActive(false);
        _lineHidden = true;
    }

    /// <summary>Bound to the piece's skip button: <see cref="NextGame"/> at once, cutting the line being said.</summary>
    public void Skip()
    {
        _skipping = true;
        NextGame(0f);
        if (!HandedOver) _skipping = false;
    }

    /// <summary>Switches to <see cref="nextGame"/> at once, without a dissolve; <see cref="GameManager.gameChanging"/>
    /// is not touched. Bound to scene buttons, and called by pieces that must switch in the same frame.</summary>
    public void NextGameImmediate()
    {
        if (Manager.gameChanging || HandedOver) return;
        BeginHandOver();
        StopSound();
        HideSkipAndStoreClear();
        _switched = true;
        GameObject.SetActive(false);
        if (nextGame.IsAlive()) nextGame!.SetActive(true);
    }

    /// <summary>
    /// Leaves the scene for <paramref name="scene"/> behind the loading cover and a 2 s fade to black: a content
    /// scene through the loader scene, any other scene directly (with a 2 s fade-in started). Ignored while a
    /// change runs or a scene loads. The piece's routines are left to end with the scene.
    /// </summary>
    public void NextScene(EScene scene)
    {
        if (Manager.gameChanging || HandedOver || SceneLoadManager.Instance.IsLoading) return;
        BeginHandOver();
        _switched = true;
        StopGuideRoutine();
        _showedGuide = false;
        StopSound();
        Manager.gameChanging = true;
        HideSkipAndStoreClear();
        Loading.Show(World);
        Util.Instance.FadeOut(FADE_NEXT_GAME_TIME, () =>
        {
            if (Manager.IsGameScene(scene))
            {
                LoadGameScene.nextScene = scene;
                SceneLoadManager.Instance.LoadScene(EScene.LoadGame);
            }
            else
            {
                Util.Instance.FadeIn(FADE_NEXT_GAME_TIME);
                SceneLoadManager.Instance.LoadScene(scene);
            }
        });
    }

    void HideSkipAndStoreClear()
    {
        if (!skipButton.IsAlive()) return;
        skipButton!.GameObject.SetActive(false);
        SaveClear();
    }

    // ---- cleared flag -------------------------------------------------------------------------------------

    /// <summary>The settings key of the cleared flag: class name, an underscore, object name.</summary>
    public string ClearKey => string.Format("{0}_{1}", GetType().Name, GameObject.Name);

    /// <summary>Stores the cleared flag, with or without a skip button.</summary>
    public void SaveClear() => World.Settings.SetInt(ClearKey, 1);

    public bool IsClear() => World.Settings.GetInt(ClearKey, 0) != 0;

    // ---- sound and delayed calls --------------------------------------------------------------------------

    /// <summary>Stops every effect, every narration (a running narration sequence too) and the piece's effect
    /// loops; music keeps playing.</summary>
    public void StopSound()
    {
        if (SoundManager.Instance is { } sound && sound.IsAlive())
        {
            sound.StopAllEffect();
            sound.StopAllNarr();
        }
        if (soundController.IsAlive())
        {
            soundController!.StopAllEffectLoopWithInterval();
            // The sequence runs on the scene's controller, not on the piece: left alone, its next lines would
            // speak over the next piece and its end callback would reach this one.
            if (soundController.NarrInOrderId is { } sequence) soundController.StopNarrInOrder(sequence);
        }
    }

    /// <summary>A delayed call on <see cref="Util"/> owned by this piece: it is skipped when the piece has handed
    /// over since the call (or its next piece has become active, or it was put away), so a finished piece never
    /// acts on the next one.</summary>
    public Coroutine? DelayCallback(float delay, Action? cb)
    {
        if (cb == null) return Util.Instance.DelayCallback(delay, null, this);
        var turn = _turn;
        return Util.Instance.DelayCallback(delay, () => { if (IsTurn(turn)) cb(); }, this);
    }
}
