/*
 * Runs a two-step touch game in which the counter screwTouchCount decides what happens next. Awake
 * hides the later screws and the arrows, OnEnable ties each screw to OnClickScrew, and CStart
 * opens the screws for touch after 1.5 s and starts the hint. OnClickScrew then drives the rest:
 * it counts the touch, plays the drill, and either ends the game, waits for the next touch or
 * schedules ShowSecondGroup. OnDrilled adds the closing bounce and sparkle once the drill
 * animation has finished.
 */
using Engine.Tweening;
using Game.Framework;
using Norva;

namespace Game.Contents.House.Livingroom;

/// <summary>
/// Game 1-3: the child touches each screw and it drills itself in. The two "Step0" screws come first; 2 s after
/// the second of them the "Step1" screws are shown. The game ends when every screw has been touched, whatever
/// the number of screws (two included).
/// </summary>
public sealed class LivingRoom1_3 : GameBase
{
    public const string STEP0 = "Step0";
    public const string STEP1 = "Step1";

    public NorvaObject[] screws = Array.Empty<NorvaObject>();
    public GameObject[] guideArrows = Array.Empty<GameObject>();

    /// <summary>
    /// Compared with screws.Length to find the end, so each slot of the array needs a screw that
    /// can be touched.
    /// </summary>
    int screwTouchCount;
    readonly Dictionary<NorvaObject, Action> _listeners = new();

    /// <summary>Screws touched so far.</summary>
    public int ScrewTouchCount => screwTouchCount;

    protected override void Awake()
    {
        base.Awake();
        foreach (var screw in screws)
            if (screw.IsAlive()) screw.GameObject.SetActive(screw.GameObject.Tag == STEP0);
        foreach (var arrow in guideArrows)
            if (arrow.IsAlive()) arrow.SetActive(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var screw in screws)
        {
            if (screw?.UserInput is not { } input) continue;
            var s = screw;
            Action listener = () => OnClickScrew(s);
            _listeners[s] = listener;
            input.onClickStart.AddListener(listener);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var screw in screws)
        {
            if (!screw.IsAlive()) continue;
            screw.Anim?.AnimationState.ClearListenerNotifications();
            screw.UserInput?.onClickStart.RemoveAllListeners();
        }
        _listeners.Clear();
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        ScrewTouchEnable(false);
        yield return WaitForSeconds.Pooled(1.5f);
        Say("living_1_3", "narr_living_game1_04");
        // The hidden second group is made touchable too; it can only be hit once it is shown.
        ScrewTouchEnable(true);
        ScaleHint(STEP0);
        StartWaitForGuide(InduceTouch);
    }

    void ScaleHint(string tag)
    {
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
        foreach (var screw in screws)
            if (screw.IsAlive() && screw.GameObject.Tag == tag) Pulse(screw);
    }

    /// <summary>
    /// The pulse has no end of its own. Its id is the screw, which is how OnClickScrew finds and
    /// kills it.
    /// </summary>
    static void Pulse(NorvaObject screw) =>
        screw.Transform.ScaleTo(1.1f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetId(screw);

    void ScrewTouchEnable(bool enable)
    {
        foreach (var screw in screws)
            if (screw?.UserInput is { } input) input.Interatable = enable;
    }

    void InduceTouch()
    {
        // Arrow i belongs to screw i, and the shorter array sets the limit. A touched screw is no
        // longer Interatable, so its arrow stays hidden.
        for (var i = 0; i < guideArrows.Length && i < screws.Length; i++)
            if (guideArrows[i].IsAlive() && screws[i]?.UserInput is { Interatable: true })
                guideArrows[i].SetActive(true);
    }

    void OnClickScrew(NorvaObject selectScrew)
    {
        if (!selectScrew.IsAlive()) return;
        // Killing the pulse leaves the screw at whatever size it had reached, so the scale is put
        // back to one by hand.
        World.Tweens().Kill(selectScrew);
        selectScrew.Transform.LocalScale = Vector3.One;
        // Touch goes off before the count rises, so a screw counts only once.
        if (selectScrew.UserInput is { } input) input.Interatable = false;
        screwTouchCount++;

        StopWaitForGuide();
        soundController?.StopEffectLoopWithInterval("eff_scaling");
        foreach (var arrow in guideArrows)
            if (arrow.IsAlive()) arrow.SetActive(false);

        soundController?.PlayEffectByKey("eff_living_game1_screw");
        selectScrew.HideImage();
        var entry = selectScrew.PlayAnimation("drill", 0, false);
        // Without a drill entry there is no Complete event to wait for, so the bounce and sparkle
        // are run directly.
        if (entry != null) entry.Complete += _ => OnDrilled(selectScrew);
        else OnDrilled(selectScrew);

        // "All done" first: with exactly two screws the second touch ends the game.
        if (screwTouchCount >= screws.Length)
        {
            soundController?.StopAllEffectLoopWithInterval();
            NextGame(3f);
        }
        else if (screwTouchCount == 1)
        {
            // With four screws, touch 1 restarts the guide timer, touch 2 schedules the second
            // group, touch 3 matches no branch and touch 4 ends the game.
            StartWaitForGuide(InduceTouch);
        }
        else if (screwTouchCount == 2)
        {
            soundController?.StopAllEffectLoopWithInterval();
            DelayCallback(2f, ShowSecondGroup);
        }
    }

    void OnDrilled(NorvaObject screw)
    {
        if (!screw.IsAlive()) return;
        World.Tweens().Sequence()
            .Append(screw.Transform.ScaleTo(1.1f, 0.1f))
            .Append(screw.Transform.ScaleTo(1f, 0.1f))
            .OnComplete(() =>
            {
                // The count is read when the bounce ends, not when the screw was touched. After
                // the last touch it equals screws.Length and the loop stays off.
                if (screwTouchCount < screws.Length) soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
            });
        var p = screw.Transform.Position;
        // The sparkle sits beside the screw: at (1, 2) a Step0 screw sparkles at (1.2, 2) and a
        // Step1 screw at (1, 1.8). Another tag gives null and no sparkle.
        var offset = screw.GameObject.Tag switch
        {
            STEP0 => new Vector2(0.2f, 0f),
            STEP1 => new Vector2(0f, -0.2f),
            _ => (Vector2?)null,
        };
        if (offset is { } o) NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y) + o);
    }

    void ShowSecondGroup()
    {
        foreach (var screw in screws)
        {
            if (!screw.IsAlive() || screw.GameObject.Tag != STEP1) continue;
            screw.GameObject.SetActive(true);
            Pulse(screw);
        }
    }
}
