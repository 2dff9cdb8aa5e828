/*
 * Leads from a tap on the sink to a close-up and on to the next game. Awake shows the stored toy
 * and locks the sink, and CStart unlocks it after a short wait and starts the hint. OnClickSink
 * ends the hint and opens the popup with OnPopupClosed as its callback, which turns the water off
 * and calls NextGame.
 */
using Engine.Tweening;
using Game.Framework;
using Norva;

namespace Game.Contents.House.Bathroom;

/// <summary>
/// Game 2-3: the washed toy lies in the sink and the tap keeps running. A tap on the sink opens the close-up
/// <see cref="SinkPopup"/>; when it closes with the tap shut and locked, the water is gone and the game hands over.
/// </summary>
public sealed class BathRoom2_3 : GameBase
{
    public NorvaObject? fobi;
    public NorvaObject? sink;
    public GameObject? water;
    public GameObject[] toys = Array.Empty<GameObject>();
    public SinkPopup? popup;

    int _toyNum;
    GameObject? _currentToy;

    public GameObject? CurrentToy => _currentToy;

    protected override void Awake()
    {
        base.Awake();
        // Reads the same stored number as game 2-2, so the toy washed there is the one lying here.
        _toyNum = BathRoomEnding.StoredToyNum(World);
        foreach (var toy in toys)
            if (toy.IsAlive()) toy.SetActive(false);
        _currentToy = _toyNum < toys.Length ? toys[_toyNum] : null;
        if (_currentToy.IsAlive()) _currentToy!.SetActive(true);
        if (sink?.UserInput is { } input) input.Interatable = false;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        sink?.UserInput?.onClickStart.AddListener(OnClickSink);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        sink?.UserInput?.onClickStart.RemoveAllListeners();
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_1");
        soundController?.PlayEffectByKey("eff_bathroom_game2_water", loop: true);
        yield return WaitForSeconds.Pooled(1.5f);
        if (sink?.UserInput is { } input) input.Interatable = true;
        Say("bath_2_3_sink", "narr_bathroom_game2_05");
        StartWaitForGuide(InduceTouchSink);
    }

    public void InduceTouchSink()
    {
        fobi?.PlayAnimation("cheer");
        soundController?.PlayEffectLoopWithInterval("narr_fobi_cheer_01~04", 3f);
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
        // Endless, with the sink as id so that OnClickSink can find and kill it.
        if (sink.IsAlive()) sink!.Transform.ScaleTo(1.05f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetId(sink);
    }

    void OnClickSink()
    {
        soundController?.StopAllEffectLoopWithInterval();
        StopWaitForGuide(() =>
        {
            if (!sink.IsAlive()) return;
            World.Tweens().Kill(sink!);
            // The kill leaves the sink at some size between 1 and 1.05, hence the reset.
            sink!.Transform.LocalScale = Vector3.One;
        });
        // Locked during the one-second delay, as a second tap would open the popup twice.
        if (sink?.UserInput is { } input) input.Interatable = false;
        NorvaEffect.Instance.ShowBling(InputManager.Instance.GetInputWorldPosition2d());
        DelayCallback(1f, () => popup?.Open(OnPopupClosed));
    }

    /// <summary>
    /// Passed to the popup as its closing callback, so the hand-over depends on the popup calling
    /// it. NextGame waits for the narration plus one second.
    /// </summary>
    void OnPopupClosed()
    {
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        if (water.IsAlive()) water!.SetActive(false);
        fobi?.PlayAnimation("ending");
        sink?.ShowImage("lock");
        soundController?.PlayEffectByKey("eff_bathroom_game2_ending");
        var length = Say("bath_2_3_done", "narr_bathroom_game2_08");
        NextGame(length + 1f);
    }
}
