using Engine.Tweening;
using Game.Framework;
using Norva;

namespace Game.Contents.House.Entrance;

/// <summary>
/// Game 1-1: the child taps the pulsing door lock; the close-up <see cref="DoorPopup"/> opens, where the knob is
/// turned and the latch slid. When the popup closes the door's latch shows locked and Velka rejoices.
/// </summary>
public sealed class Entrance1_1 : GameBase
{
    public EntranceData? data;
    public NorvaObject? velka;
    /// <summary>The latch on the door, with the picture "lock" shown once the door is locked.</summary>
    public NorvaObject? latch;
    public UserInput? doorlock;
    public DoorPopup? doorPopup;
    public GameObject? touchGuide;

    protected override void Awake()
    {
        base.Awake();
        SetActive(touchGuide, false);
        // Not touchable before the instruction has begun.
        if (doorlock.IsAlive()) doorlock!.Interatable = false;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (doorlock.IsAlive()) doorlock!.onClickStart.AddListener(OnClickStartDoorlock);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (doorlock.IsAlive()) doorlock!.onClickStart.RemoveListener(OnClickStartDoorlock);
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_2");
        if (doorlock.IsAlive()) doorlock!.Interatable = false;
        yield return WaitForSeconds.Pooled(1.5f);
        Say("narr_door_game1_01");
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
        if (doorlock.IsAlive())
        {
            doorlock!.Transform.ScaleTo(1.1f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetId(doorlock);
            doorlock.Interatable = true;
        }
        StartWaitForGuide(InduceTouch, 5f);
    }

    void InduceTouch()
    {
        soundController?.PlayEffectLoopWithInterval("narr_velka_cheer_01~04", 3f);
        velka?.PlayAnimation("cheer");
        SetActive(touchGuide, true);
    }

    /// <summary>Also puts the close-up away, so that after a skip it cannot call back into the next game.</summary>
    public override void NextGame(float delay = 0f)
    {
        base.NextGame(delay);
        if (doorPopup.IsAlive() && doorPopup!.GameObject.ActiveSelf) doorPopup.GameObject.SetActive(false);
    }

    void OnClickStartDoorlock()
    {
        if (StepGate.HandedOver(this)) return;
        StopWaitForGuide(() =>
        {
            soundController?.StopAllEffectLoopWithInterval();
            velka?.PlayAnimation("idle");
            SetActive(touchGuide, false);
        });
        if (!doorlock.IsAlive()) return;
        doorlock!.Interatable = false;
        World.Tweens().Kill(doorlock);
        doorlock.Transform.LocalScale = Vector3.One;
        NorvaEffect.Instance.ShowBling(EntranceArt.Flat(doorlock.Transform.Position));
        // The close-up opens when the button sound has ended, or right away when it cannot play.
        StepGate.Effect(this, "eff_btn", -1, () =>
        {
            if (doorPopup.IsAlive()) doorPopup!.Open(OnEndedPopup);
        });
    }

    void OnEndedPopup()
    {
        if (StepGate.HandedOver(this)) return;
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        latch?.ShowImage("lock");
        velka?.PlayAnimation("bigjoy");
        soundController?.PlayEffectByKey("eff_door_game1_ending");
        var length = Say("narr_door_game1_04");
        NextGame(length + 1f);
    }

    static void SetActive(GameObject? go, bool active)
    {
        if (go.IsAlive()) go!.SetActive(active);
    }
}
