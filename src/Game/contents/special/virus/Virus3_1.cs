/*
 * Runs as a chain of callbacks with a single tap in it. Fobi's input stays off from Awake until
 * CStart has begun the narration; the tap then leads through the joy animation, OpenInfo and the
 * popup's close to OnInfoClosed, which calls NextGame. Where the animation entry or the popup is
 * missing, the next link is called directly, so the chain still reaches its end. OpenInfo and
 * OnInfoClosed return early once Leaving is set.
 */
using Game.Contents.Special.Common;
using Game.Framework;
using Norva;

namespace Game.Contents.Special.Virus;

/// <summary>
/// Virus game 3-1, clean hands: Fobi thinks of his dirty hands; a tap on him makes him happy, clears the think
/// balloon and opens the clean-hands information popup. When it closes, the viruses go and the game hands over.
/// </summary>
public sealed class Virus3_1 : SituationGame
{
    /// <summary>
    /// Slot names in Fobi's skeleton; OffThinkBalloon empties them by name, so they must match the
    /// skeleton's own.
    /// </summary>
    public static readonly string[] BalloonSlots = { "3_1_c_fbhand_1", "3_1_c_fbhand_2", "3_1_c_speechbubble" };

    public VirusData? data;
    public NorvaObject? fobi;
    public List<GameObject> virusList = new();
    public InfoPopup? cleanHandsInfoPopup;

    protected override void Awake()
    {
        base.Awake();
        if (fobi?.UserInput is { } input) input.Interatable = false;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        fobi?.UserInput?.onClickStart.AddListener(OnClickStartFobi);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        fobi?.UserInput?.RemoveAllListeners();
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_50");
        soundController?.PlayEffectLoopWithInterval("eff_virus_game2_virus", 1.5f);
        yield return WaitForSeconds.Pooled(1.5f);
        Say("narr_virus_game3_01", OnNarrationComplete);
        if (fobi?.UserInput is { } input) input.Interatable = true;
        StartWaitForGuide(Induce, 5f);
    }

    void Induce()
    {
        // The cheering voice waits for the end of the narration so the two do not overlap; the
        // scaling sound, pulse and animation do not wait.
        if (IsNarrationComplete) soundController?.PlayEffectLoopWithInterval("narr_fobi_cheer_01~04", 3f);
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
        if (fobi.IsAlive()) Pulse.Start(fobi!.Transform, fobi);
        fobi?.PlayAnimation("cheer");
    }

    public void OnClickStartFobi()
    {
        if (!fobi.IsAlive()) return;
        // The callback undoes what Induce starts: looped sounds, pulse and cheer animation.
        StopWaitForGuide(() =>
        {
            soundController?.StopAllEffectLoopWithInterval();
            Pulse.Stop(fobi!.Transform, fobi);
            fobi.PlayAnimation("idle");
        });
        var p = InputManager.Instance.GetInputWorldPosition();
        NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y));
        soundController?.PlayEffectByKey("eff_fobi_joy_01~04");
        // One tap is enough: with the input off, a second tap cannot start another joy animation
        // and open the popup twice.
        if (fobi!.UserInput is { } input) input.Interatable = false;
        var (joy, _) = fobi.PlayAnimation("joy", "idle");
        if (joy != null) joy.Complete += _ => OpenInfo();
        else OpenInfo();
    }

    /// <summary>Clears the think balloon and the hands in it.</summary>
    public void OffThinkBalloon()
    {
        if (fobi?.Anim?.Skeleton is not { } skeleton) return;
        foreach (var slot in BalloonSlots) skeleton.SetAttachment(slot, null);
    }

    void OpenInfo()
    {
        // The joy animation may complete after the game has begun to leave, and the popup must not
        // open then.
        if (Leaving) return;
        OffThinkBalloon();
        if (narrText.IsAlive()) narrText!.Value = "";
        if (cleanHandsInfoPopup.IsAlive()) cleanHandsInfoPopup!.Open(OnInfoClosed);
        else OnInfoClosed();
    }

    /// <summary>Skipped with the popup open: the popup goes with the game, without its close callback.</summary>
    protected override void OnLeave()
    {
        if (cleanHandsInfoPopup.IsAlive() && cleanHandsInfoPopup!.GameObject.ActiveSelf) cleanHandsInfoPopup.GameObject.SetActive(false);
    }

    void OnInfoClosed()
    {
        if (Leaving) return;
        foreach (var v in virusList)
            if (v.IsAlive()) v.SetActive(false);
        // The button sound's length is handed to NextGame; without a sound controller it is 0.
        var length = soundController?.PlayEffectByKey("eff_btn").length ?? 0f;
        NextGame(length);
    }
}
