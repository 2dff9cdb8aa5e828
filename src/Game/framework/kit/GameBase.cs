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
/// All waits are scaled game time.
/// Leaving a piece ends what it left running: <see cref="NextGame"/> kills its endless tweens at once; at the
/// hand-over (and when the piece is deactivated) every tween on its objects is killed without completing and its
/// skeletons' pending notifications are dropped, so a completion callback of a piece that has left does
/// nothing; its effect loops stop with <see cref="StopSound"/> (or on deactivation without a hand-over).
/// </summary>
public class GameBase : Behaviour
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
    bool _handedOver;

    /// <summary>True while an idle-hint wait runs.</summary>
    public bool IsWaitingForGuide => _guideRoutine is { IsRunning: true };

    /// <summary>True once the idle hint has been shown and not yet cancelled.</summary>
    public bool ShowedGuide => _showedGuide;

    static GameManager Manager => GameManager.Instance;

    protected override void Awake()
    {
        Manager.gameChanging = false;
        World.Input.MultiTouchEnabled = true;
        IsNarrationComplete = false;
        if (skipButton.IsAlive()) skipButton!.GameObject.SetActive(IsClear());
    }

    protected override void OnEnable() => _handedOver = false;

    protected override void OnDisable()
    {
        // Deactivated without a hand-over: its loops are still its own (after one they belong to the next piece).
        if (!_handedOver && soundController.IsAlive()) soundController!.StopAllEffectLoopWithInterval();
        _handedOver = true;
        EndPieceWork();
    }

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

    // ---- idle hint ----------------------------------------------------------------------------------------

    /// <summary>
    /// (Re)starts the idle-hint wait: after <paramref name="delayTime"/> seconds the hint counts as shown and
    /// <paramref name="guideAction"/> runs. A hint already on screen is forgotten. Ignored while a change runs.
    /// </summary>
    public void StartWaitForGuide(Action? guideAction, float delayTime = 5f)
    {
        if (Manager.gameChanging) return;
        _showedGuide = false;
        StopGuideRoutine();
        _guideRoutine = StartCoroutine(CWaitForGuide(guideAction, delayTime));
    }

    IEnumerator CWaitForGuide(Action? guideAction, float delayTime)
    {
        yield return new WaitForSeconds(delayTime);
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
    /// button and stores the cleared flag when there is one; after <paramref name="delay"/> seconds stops effects
    /// and narration (music plays on), and at the end of that frame fades the piece out over 1.5 s on "FrontUI"
    /// while <see cref="nextGame"/> becomes active, then deactivates the piece.
    /// </summary>
    public virtual void NextGame(float delay = 0f)
    {
        if (Manager.gameChanging) return;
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
        yield return new WaitForSeconds(delay);
        StopSound();
        yield return WaitForEndOfFrame.Instance;
        _handedOver = true;
        // Its motions may finish under the fade, but nothing of it answers any more; deactivation kills the rest.
        World.Tweens().MuteUnder(Transform);
        DropPendingNotifications();
        GameObject.RemoveSortingGroup();
        GameObject.SetSortingLayer(GameLayer.FrontUI);
        GameObject.FadeChildren(0f, DISSOLVE_DURATITION);
        Manager.gameChanging = false;
        if (nextGame.IsAlive()) nextGame!.SetActive(true);
        yield return new WaitForSeconds(DISSOLVE_DURATITION);
        GameObject.SetActive(false);
    }

    /// <summary>Switches to <see cref="nextGame"/> at once, without a dissolve; <see cref="GameManager.gameChanging"/>
    /// is not touched. Bound to scene buttons, and called by pieces that must switch in the same frame.</summary>
    public void NextGameImmediate()
    {
        if (Manager.gameChanging) return;
        StopSound();
        HideSkipAndStoreClear();
        _handedOver = true;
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
        if (Manager.gameChanging || SceneLoadManager.Instance.IsLoading) return;
        StopGuideRoutine();
        _showedGuide = false;
        StopSound();
        Manager.gameChanging = true;
        HideSkipAndStoreClear();
        Loading.Show();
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

    /// <summary>A delayed call on <see cref="Util"/> owned by this piece: it is skipped when the piece has been
    /// deactivated or destroyed by then, so a finished piece never acts on the next one.</summary>
    public Coroutine? DelayCallback(float delay, Action? cb) => Util.Instance.DelayCallback(delay, cb, this);
}
