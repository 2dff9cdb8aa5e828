/*
 * Runs a hold-the-button game in which particles are pulled into an air cleaner and counted until
 * none are left. A press goes through OnPressButton, which sends the particles in dustList toward
 * cleanArea; while the cleaner is on, Update looks for one inside that area and hands it to
 * Swallow, whose flight ends in Swallowed. Swallowed counts it and calls End on the last one.
 * Releasing the button schedules SwitchOff, which a new press can cancel. The flags _airCleanerOn,
 * _pressed and _ended keep late or repeated callbacks from acting out of turn.
 */
using Engine.Physics;
using Engine.Tweening;
using Game.Contents.Special.Common;
using Game.Framework;
using Norva;

namespace Game.Contents.Special.Dust;

/// <summary>
/// Dust game 2-2, the air cleaner: while the child holds its button the cleaner runs and pulls every particle
/// toward its intake; one that reaches the intake area is swallowed (flown into the intake) and makes the rest
/// float faster. The cleaner runs on for <c>off_delay</c> after the finger lifts; a new press in that time keeps
/// it running. When all particles are gone the game hands over after its closing narration.
/// </summary>
public sealed class Dust2_2 : SituationGame
{
    public const int CLEAN_DUST_ZORDER = 3;
    const string CHEER_KEY = "narr_tavik_cheer_01~04";

    public DustData? data;
    public NorvaObject? tavik;
    public NorvaObject? airCleaner;
    public BoxCollider2D? cleanArea;
    public GameObject? redButton;
    public List<Dust> dustList = new();
    public GameObject? touchGuide;

    bool _airCleanerOn;
    int _cleanDustCount;
    int _totalDustCount;
    /// <summary>
    /// Tracks the finger apart from _airCleanerOn, because the cleaner runs on for a while after
    /// the finger lifts.
    /// </summary>
    bool _pressed;
    bool _ended;
    /// <summary>
    /// The stop scheduled by a release; null tells OnPressButton that there is nothing to cancel.
    /// </summary>
    Coroutine? _switchOff;

    public bool AirCleanerOn => _airCleanerOn;
    public int CleanDustCount => _cleanDustCount;
    public int TotalDustCount => _totalDustCount;

    DustData.AirCleaner Sheet => data?.Sheet.air_cleaner ?? new DustData.AirCleaner();

    protected override void Awake()
    {
        base.Awake();
        // Taken before play starts, because Swallow removes particles from dustList and its length
        // would no longer give the goal.
        _totalDustCount = dustList.Count;
        var sheet = Sheet;
        foreach (var dust in dustList)
        {
            dust.SetMoveToAirCleanerSpeed(sheet.movein_speed_min, sheet.movein_speed_max);
            dust.SetFloatingSpeed(sheet.dust_default_speed);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (airCleaner?.UserInput is { } input)
        {
            input.onClickStart.AddListener(OnPressButton);
            input.onClickEnd.AddListener(OnReleaseButton);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        airCleaner?.UserInput?.RemoveAllListeners();
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_51");
        soundController?.PlayEffectLoopWithInterval("eff_dust_game2_dust", 0f);
        StartWaitForGuide(Induce, 5f);
        yield return WaitForSeconds.Pooled(1.5f);
        Say("narr_dust_game2_04");
    }

    void Induce()
    {
        soundController?.PlayEffectLoopWithInterval(CHEER_KEY, 3f);
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
        tavik?.PlayAnimation("cheer");
        if (redButton.IsAlive()) Pulse.Start(redButton!.Transform, redButton);
        touchGuide?.SetActive(true);
    }

    void CancelInduce()
    {
        tavik?.PlayAnimation("idle");
        if (redButton.IsAlive()) Pulse.Stop(redButton!.Transform, redButton);
    }

    public void OnPressButton()
    {
        if (_ended) return;
        if (_airCleanerOn)
        {
            // Pressed again while it runs out its switch-off: it keeps running, held by this press.
            if (_pressed || _switchOff == null) return;
            Util.Instance.StopCoroutine(_switchOff);
            _switchOff = null;
            _pressed = true;
            soundController?.PlayEffectByKey("eff_btn");
            return;
        }
        _pressed = true;
        soundController?.PlayEffectByKey("eff_btn");
        StopWaitForGuide(CancelInduce);
        touchGuide?.SetActive(false);
        soundController?.StopEffectLoopWithInterval(CHEER_KEY, "eff_scaling");
        _airCleanerOn = true;
        airCleaner?.ShowImage("green");
        foreach (var dust in dustList)
            if (cleanArea.IsAlive()) dust.MoveToAirCleaner(cleanArea!);
    }

    public void OnReleaseButton()
    {
        if (!_pressed) return;
        _pressed = false;
        // With an off_delay of 2, a release at second 5 stops the cleaner at second 7, unless a
        // press in between cancels this coroutine.
        _switchOff = DelayCallback(Sheet.off_delay, SwitchOff);
    }

    void SwitchOff()
    {
        _switchOff = null;
        // The stop can come due after the last particle has landed; returning here keeps the hint
        // timer from starting over the ending.
        if (_ended) return;
        _airCleanerOn = false;
        airCleaner?.ShowImage("red");
        if (_cleanDustCount < _totalDustCount) StartWaitForGuide(Induce, 5f);
        foreach (var dust in dustList) dust.FloatingInRoom();
    }

    protected override void Update()
    {
        if (!_airCleanerOn || !cleanArea.IsAlive()) return;
        foreach (var dust in dustList)
        {
            var p = dust.Transform.Position;
            if (!cleanArea!.OverlapPoint(new Vector2(p.X, p.Y))) continue;
            Swallow(dust);
            // Swallow has just changed the list being enumerated, so the loop has to stop here. A
            // second particle inside the area waits for the next frame.
            return;
        }
    }

    void Swallow(Dust dust)
    {
        dust.Die();
        dust.GameObject.SetZOrderRecursive(CLEAN_DUST_ZORDER);
        dust.Transform.ScaleTo(0.1f, 0.5f);
        soundController?.PlayEffectByKey("eff_dust_game2_dustmove_01~03", 1);
        // Leaves the list before the flight, so Update cannot pick it again and SwitchOff cannot
        // send it floating back into the room.
        dustList.Remove(dust);
        // Into the cleaner's intake, where the pull was heading.
        var intake = cleanArea!.Transform.Position;
        dust.Transform.JumpTo(new Vector3(intake.X, intake.Y, 0f), 1f, 1, 0.5f).OnComplete(() => Swallowed(dust));
    }

    void Swallowed(Dust dust)
    {
        dust.Transform.LocalScale = Vector3.Zero;
        soundController?.PlayEffectByKey("eff_dust_game2_dustone");
        // Counted on landing, not on leaving the list, so the ending waits for the last flight to
        // finish.
        _cleanDustCount++;
        // The speed-ups add up: of three particles, one still listed after two landings has gained
        // dust_increase_speed twice.
        foreach (var d in dustList) d.AddFloatingSpeed(Sheet.dust_increase_speed);
        var p = dust.Transform.Position;
        NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y + 0.5f), 0.75f, 1f, 0f, 1f, null, true);
        if (_cleanDustCount >= _totalDustCount) End();
    }

    void End()
    {
        if (_ended) return;
        _ended = true;
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        if (airCleaner?.UserInput is { } input) input.Interatable = false;
        airCleaner?.ShowImage("red");
        tavik?.PlayAnimation("ending");
        soundController?.StopAllEffectLoopWithInterval();
        soundController?.PlayEffectByKey("eff_dust_game2_ending");
        var length = Say("narr_dust_game2_05");
        NextGame(length + 1f);
    }
}
