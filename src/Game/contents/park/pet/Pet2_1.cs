using Engine.Skeletal;
using Engine.Tweening;
using Game.Framework;
using Norva;
using Norva.Extensions;
using Norva.Module.Sound;
using Norva.UI;

namespace Game.Contents.Park.Pet;

/// <summary>
/// Game 2: Tavik walks the dog along the scrolling street and three of the five walk situations come up, 5 s
/// of walking apart. In each the walk stops, a narrator asks what to do and the item bar slides in; the child
/// presses the item that answers it (food, leash, wet tissue, poop bag; in the baby situation either face). A
/// right answer fills a heart and the walk goes on; after the third the game ends.
/// The item buttons take presses only once the bar has slid in: the bar's "itemBarIn" tween calls
/// <see cref="OnItemBtnInteract"/> when it completes and "itemBarOut" calls <see cref="OffItemBtnInteract"/>
/// as it starts (scene wiring).
/// </summary>
public sealed class Pet2_1 : GameBase
{
    public enum EStageType { Feed = 0, Leash = 1, WetTowel = 2, BowelBag = 3, Baby = 4 }

    /// <summary>One walk situation (scene data).</summary>
    public sealed class Stage
    {
        public EStageType eStageType;
        /// <summary>Tavik's animation while the situation waits for its answer.</summary>
        public string situationAniName = "";
        /// <summary>[0] after the right item; in the baby situation [0] after "happy", [1] after the other face.</summary>
        public string[] answerAniName = Array.Empty<string>();
        /// <summary>Set once the situation is played out; never cleared.</summary>
        public bool isEnd;
        public SceneEvent OnStart = new();
        public SceneEvent OnEnd = new();
        /// <summary>The face button pressed in the baby situation.</summary>
        public string selectedBtnName = "";
    }

    /// <summary>Item that is not read by the game (kept with the scene's format).</summary>
    public sealed class Item
    {
        public EStageType eStageType;
        public NorvaButton? btn;
    }

    /// <summary>Holds a routine until its stage is over.</summary>
    public sealed class WaitForEndStage(Stage stage) : CustomYieldInstruction
    {
        public readonly Stage stage = stage;
        public override bool KeepWaiting => !stage.isEnd;
    }

    /// <summary>Situations played in one walk.</summary>
    public const int STAGES_PER_WALK = 3;
    public const string HAPPY = "happy";
    public const string WALK = "walk";
    public const string STEP_SOUND = "eff_animal_game2_step";

    public PetData? data;
    public NorvaObject? tavik;
    public NorvaObject? cat;
    public NorvaObject? bumo;
    public Stage[] stages = Array.Empty<Stage>();
    /// <summary>Child 0: the four item buttons; child 1: the two face buttons.</summary>
    public GameObject? btnBar;
    public SmoothSlider? gauge;
    /// <summary>One heart per situation: child 1 the empty look, child 2 the full look.</summary>
    public GameObject[] gaugeHearts = Array.Empty<GameObject>();
    public BackGroundMover? bgMover;

    bool _bGameStart;
    bool _bStageStart;
    bool _isPlayingWalkSound;
    int _gaugeHeartIdx;
    Stage[] _stages = Array.Empty<Stage>();
    Stage? _curStage;
    NorvaButton[] _btnItems = Array.Empty<NorvaButton>();
    Coroutine? _cPlayStageStartBabySound;

    /// <summary>The situations of this walk, in play order.</summary>
    public IReadOnlyList<Stage> ChosenStages => _stages;
    /// <summary>The situation being played (null before the first).</summary>
    public Stage? CurrentStage => _curStage;
    /// <summary>True while a situation waits for its answer.</summary>
    public bool StageWaiting => _bStageStart;
    /// <summary>Hearts filled so far.</summary>
    public int HeartsFilled => _gaugeHeartIdx;

    protected override void Awake()
    {
        base.Awake();
        InitGame();
    }

    protected override void Start()
    {
        // The street starts with the piece (its routines cannot start before it is enabled).
        bgMover?.StartMove(0f);
        StartCoroutine(CStart());
    }

    protected override void Update()
    {
        if (tavik.IsAlive() && tavik!.CurrentAnimationName() == WALK) PlayWalkSound();
        else StopWalkSound();
    }

    /// <summary>
    /// Tavik untouchable, every bar button off, three situations drawn. A scene with fewer
    /// than three situations or hearts is logged; the walk then plays the situations there are and fills the
    /// hearts there are.
    /// </summary>
    public void InitGame()
    {
        if (tavik?.UserInput is { } input)
        {
            input.onClickStart.AddListener(OnPressTavik);
            input.Interatable = false;
        }
        _btnItems = btnBar.IsAlive() ? btnBar!.GetComponentsInChildren<NorvaButton>(true) : Array.Empty<NorvaButton>();
        foreach (var b in _btnItems) b.interactable = false;

        var valid = stages.Where(s => s != null).ToArray();
        if (valid.Length < STAGES_PER_WALK)
            Log.Error($"Pet2_1: {valid.Length} walk situations in the scene; {STAGES_PER_WALK} are needed");
        if (gaugeHearts.Length < Math.Min(STAGES_PER_WALK, valid.Length))
            Log.Error($"Pet2_1: {gaugeHearts.Length} hearts in the scene; {STAGES_PER_WALK} are needed");
        NorvaExtensionMethod.Shuffle(valid);
        _stages = valid.Take(STAGES_PER_WALK).ToArray();
    }

    IEnumerator CStart()
    {
        var sound = SoundManager.Instance;
        sound?.StopAllBgm();
        sound?.PlayBGMByKey("music_14");
        yield return WaitForSeconds.Pooled(1.5f);
        Log.Info("화면 전환 끝");
        if (bgMover.IsAlive()) bgMover!.Transform.FadeChildren(1f, 1f);
        SayDirect("narr_animal_game2_01");
        StartGame();
    }

    public void StartGame()
    {
        _bGameStart = true;
        SetTavikTouchable(true);
        StartCoroutine(CPlayStageAuto());
    }

    public IEnumerator CPlayStageAuto()
    {
        foreach (var stage in _stages)
        {
            _curStage = stage;
            // The instruction (and a situation's answer) is heard whole before the next situation.
            yield return AfterLine(5f);
            stage.OnStart.Invoke();
            yield return new WaitForEndStage(stage);
            SetTavikTouchable(true);
        }
        StartCoroutine(CEndGame());
    }

    public IEnumerator CEndGame()
    {
        _bGameStart = false;
        SetTavikTouchable(false);
        yield return WaitForSeconds.Pooled(2f);
        if (gauge.IsAlive()) gauge!.Transform.FadeChildren(0f, 1f);
        var length = Say("narr_animal_game2_15");
        soundController?.PlayEffectByKey("eff_animal_game2_ending");
        bgMover?.StopMove(0f);
        tavik?.PlayAnimation("ending");
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        yield return WaitForSeconds.Pooled(length + 1f);
        PetArt.Hush(narrText);
        NextGame(0f);
    }

    // ---- situations ---------------------------------------------------------------------------------------

    static (string question, string questionEffect, string answer, string answerEffect)? Sounds(EStageType type) => type switch
    {
        EStageType.Feed => ("narr_animal_game2_08", "eff_animal_game2_hungry_q", "narr_animal_game2_09", "eff_animal_game2_dirt_a"),
        EStageType.Leash => ("narr_animal_game2_02", "eff_animal_game2_cat_q", "narr_animal_game2_03", "eff_animal_game2_cat_q"),
        EStageType.WetTowel => ("narr_animal_game2_06", "eff_animal_game2_dirt_q", "narr_animal_game2_07", "eff_animal_game2_dirt_a"),
        EStageType.BowelBag => ("narr_animal_game2_04", "eff_animal_game2_poop_q", "narr_animal_game2_05", "eff_animal_game2_dirt_a"),
        _ => null,
    };

    public void StartStage()
    {
        if (_curStage is not { } stage) return;
        _bStageStart = true;
        SetTavikTouchable(false);
        bgMover?.StopMove(0f);
        PlayTavik(stage.situationAniName);
        if (stage.eStageType == EStageType.Baby)
        {
            _cPlayStageStartBabySound = StartCoroutine(CPlayStageStartBabySound());
            soundController?.PlayEffectByKey("eff_animal_game2_kid_q");
        }
        else if (Sounds(stage.eStageType) is { } s)
        {
            Say(ContentArt.WordKeyOf(s.question), s.question);
            soundController?.PlayEffectByKey(s.questionEffect);
        }
        else Log.Error("잘못된 EStageType");
        ShowButton();
        StartGuide();
    }

    public void EndStage()
    {
        if (_curStage is not { } stage) return;
        _bStageStart = false;
        PlayGaugeHeartEffect();
        HideButton();
        var delay = 0f;
        if (Sounds(stage.eStageType) is { } s && stage.eStageType != EStageType.Baby)
        {
            delay = Say(ContentArt.WordKeyOf(s.answer), s.answer);
            soundController?.PlayEffectByKey(s.answerEffect);
        }
        else Log.Error("잘못된 EStageType");
        var answer = stage.answerAniName.Length > 0 ? stage.answerAniName[0] : WALK;
        if (stage.eStageType is EStageType.WetTowel or EStageType.BowelBag && tavik.IsAlive()) tavik!.PlayAnimation(answer, answer, WALK);
        else PlayTavik(answer);
        DelayCallback(delay, () =>
        {
            if (_bGameStart) WalkOn(stage);
        });
    }

    /// <summary>The situation is over: Tavik and the dog cheer, and when the cheer ends the walk goes on.</summary>
    public void EndBabyStage()
    {
        if (_curStage is { } stage) WalkOn(stage);
    }

    void WalkOn(Stage stage)
    {
        SoundManager.Instance?.PlayEffectByKey("eff_animal_game2_tavikdogjoy");
        if (!tavik.IsAlive())
        {
            FinishStage(stage);
            return;
        }
        var (joy, _) = tavik!.PlayAnimation("joy", WALK);
        // Without a "joy" to wait for, the walk goes on at once rather than never.
        if (joy == null) FinishStage(stage);
        else joy.Complete += _ => FinishStage(stage);
    }

    void FinishStage(Stage stage)
    {
        if (stage.isEnd) return;
        bgMover?.StartMove(0f);
        stage.isEnd = true;
    }

    public IEnumerator CPlayStageStartBabySound()
    {
        yield return SayAndWait("narr_animal_game2_10", 1f);
        Say("narr_animal_game2_11");
    }

    public IEnumerator CEndStageBaby()
    {
        if (_curStage is not { } stage) yield break;
        _bStageStart = false;
        PlayGaugeHeartEffect();
        HideButton();
        var happy = stage.selectedBtnName == HAPPY;
        PlayTavik(stage.answerAniName.Length > (happy ? 0 : 1) ? stage.answerAniName[happy ? 0 : 1] : WALK);
        bumo?.PlayAnimation(happy ? "bigjoy" : "sad");
        yield return SayAndWait(null, happy ? "eff_animal_game2_kid_joy" : "eff_animal_game2_kid_angry", 1f);
        var narration = happy ? "narr_animal_game2_12" : "narr_animal_game2_13";
        yield return SayAndWait(ContentArt.WordKeyOf(narration), narration);
        if (bumo.IsAlive())
        {
            bumo!.PlayAnimation(WALK);
            bumo.Transform.FlipTransform();
        }
        World.Tweens().Restart("bumoOut");
        EndBabyStage();
    }

    public void StopStageEndBabySound()
    {
        if (_cPlayStageStartBabySound == null) return;
        StopCoroutine(_cPlayStageStartBabySound);
        _cPlayStageStartBabySound = null;
        SoundManager.Instance?.StopAllNarr();
    }

    public void OnStartStageFeed() => StartStage();
    public void OnStartStageWetTissue() => StartStage();
    public void OnStartStageBowelBag() => StartStage();
    public void OnEndStageFeed() => EndStage();
    public void OnEndStageWetTissue() => EndStage();
    public void OnEndStageBowelBag() => EndStage();

    public void OnStartStageLeash()
    {
        StartStage();
        SoundManager.Instance?.PlayEffectByKey("eff_animal_game2_catin");
        if (!cat.IsAlive()) return;
        cat!.SetActive(true);
        cat.PlayAnimation("cat_in", "cat_threat");
    }

    public void OnEndStageLeash()
    {
        EndStage();
        if (!cat.IsAlive()) return;
        var entry = cat!.PlayAnimation("cat_out", 0, false);
        var who = cat;
        if (entry != null) entry.Complete += _ => { if (who.IsAlive()) who.SetActive(false); };
        else cat.SetActive(false);
    }

    public void OnStartStageBaby()
    {
        StartStage();
        if (bumo.IsAlive()) bumo!.SetActive(true);
        World.Tweens().Restart("bumoIn");
    }

    public void OnEndStageBaby() => StartCoroutine(CEndStageBaby());

    /// <summary>Scene-bound (the end of "bumoIn").</summary>
    public void EndBumoEnter() => bumo?.PlayAnimation("touch");

    /// <summary>Scene-bound (the end of "bumoOut").</summary>
    public void EndBumoExit()
    {
        if (bumo.IsAlive()) bumo!.SetActive(false);
    }

    // ---- the item bar -------------------------------------------------------------------------------------

    public void ShowButton()
    {
        var baby = _curStage?.eStageType == EStageType.Baby;
        if (btnBar.IsAlive() && btnBar!.Transform.ChildCount >= 2)
        {
            btnBar.Transform.GetChild(0).GameObject.SetActive(!baby);
            btnBar.Transform.GetChild(1).GameObject.SetActive(baby);
        }
        SoundManager.Instance?.PlayEffectByKey("eff_stickerbarup");
        World.Tweens().Restart("itemBarIn");
    }

    public void HideButton()
    {
        SoundManager.Instance?.PlayEffectByKey("eff_stickerbardown");
        World.Tweens().Restart("itemBarOut");
    }

    /// <summary>Scene-bound (the bar has slid in): the buttons take presses.</summary>
    public void OnItemBtnInteract()
    {
        foreach (var b in _btnItems) if (b.IsAlive()) b.interactable = true;
    }

    /// <summary>Scene-bound (the bar starts sliding out): the buttons take no presses.</summary>
    public void OffItemBtnInteract()
    {
        foreach (var b in _btnItems) if (b.IsAlive()) b.interactable = false;
    }

    /// <summary>A press on a bar button: the answer of the waiting situation, or a wrong item that leaves it open.</summary>
    public void OnClickItem(NorvaButton btn)
    {
        if (!_bStageStart || _curStage is not { } stage)
        {
            Log.Info("<color=red>Interactive = false</color>");
            return;
        }
        if (stage.eStageType == EStageType.Baby)
        {
            StopStageEndBabySound();
            soundController?.PlayEffectByKey("eff_btn");
            Log.Info("<color=green>correct</color>");
            StopGuide();
            NorvaEffect.Instance.ShowBling(PetArt.Flat(btn.Transform.Position), 1.2f, 1.7f, 0f, 1, null, true);
            stage.selectedBtnName = btn.GameObject.Name;
            stage.OnEnd.Invoke();
            return;
        }
        if (btn.GameObject.Name != stage.eStageType.ToString())
        {
            Log.Info("<color=red>incorrect</color>");
            soundController?.PlayEffectByKey("eff_fail");
            SoundManager.Instance?.PlayEffectByKey("eff_animal_game2_tavikdogsad");
            if (tavik.IsAlive()) tavik!.PlayAnimation("sad", stage.situationAniName);
            if (Sign.CreateSignObject(World, SIGN_TYPE.Wrong) is { } sign)
            {
                var spot = btn.Transform.ChildCount > 0 ? btn.Transform.GetChild(0) : btn.Transform;
                sign.Transform.Position = spot.Position;
                if (sign.GetComponent<SpriteRenderer>() is { } sr) sr.SortingOrder = 150;
                sign.Transform.LocalScale = new Vector3(0.2f);
            }
            return;
        }
        Log.Info("<color=green>correct</color>");
        soundController?.PlayEffectByKey("eff_btn");
        StopGuide();
        NorvaEffect.Instance.ShowBling(PetArt.Flat(btn.Transform.Position), 1.2f, 1.7f, 0f, 1, null, true);
        stage.OnEnd.Invoke();
    }

    // ---- gauge, hint, petting, steps ----------------------------------------------------------------------

    public void PlayGaugeHeartEffect()
    {
        gauge?.AddProgress(1f, 1f);
        soundController?.PlayEffectByKey("eff_animal_game2_gauge");
        DelayCallback(1f, () =>
        {
            var i = _gaugeHeartIdx++;
            if (i >= gaugeHearts.Length || !gaugeHearts[i].IsAlive() || gaugeHearts[i].Transform.ChildCount < 3) return;
            var heart = gaugeHearts[i].Transform;
            heart.GetChild(1).GameObject.SetActive(false);
            var full = heart.GetChild(2);
            full.GameObject.SetActive(true);
            full.ScaleTo(1.2f, 0.2f).SetLoops(2, LoopType.Yoyo);
        });
    }

    NorvaButton? AnswerButton() =>
        _curStage is { } stage ? _btnItems.FirstOrDefault(b => b.IsAlive() && b.GameObject.Name == stage.eStageType.ToString()) : null;

    SkeletonAnimation[] BarSkeletons() =>
        btnBar.IsAlive() ? btnBar!.GetComponentsInChildren<SkeletonAnimation>(true) : Array.Empty<SkeletonAnimation>();

    public void StartGuide() => StartWaitForGuide(() =>
    {
        if (_curStage?.eStageType == EStageType.Baby)
        {
            var faces = BarSkeletons();
            if (faces.Length > 0) faces[0].AnimationState.SetAnimation(0, "button_joy", true);
            if (faces.Length > 1) faces[1].AnimationState.SetAnimation(0, "button_angry", true);
            return;
        }
        if (AnswerButton() is not { } answer) return;
        var counter = answer.GetComponent<CirculateEvent>();
        answer.Transform.ScaleTo(1.05f, 0.3f).SetLoops(-1, LoopType.Yoyo).SetId("btnLoop")
            .OnStepComplete(() => counter?.CountUp());
    });

    public void StopGuide() => StopWaitForGuide(() =>
    {
        if (_curStage?.eStageType == EStageType.Baby)
        {
            foreach (var face in BarSkeletons())
            {
                face.AnimationState.ClearTrack(0);
                face.Skeleton.SetToSetupPose();
            }
            return;
        }
        World.Tweens().Kill("btnLoop");
        if (AnswerButton() is { } answer) answer.Transform.LocalScale = Vector3.One;
    });

    public void OnPressTavik()
    {
        SoundManager.Instance?.PlayEffectByKey(Random.Range(0, 2) == 0 ? "eff_animal_game2_tavikdogfun_1" : "eff_animal_game2_tavikdogfun_2");
        tavik?.PlayAnimation("exciting", WALK);
    }

    public void PlayWalkSound()
    {
        if (_isPlayingWalkSound) return;
        _isPlayingWalkSound = true;
        soundController?.PlayEffectLoopWithInterval(STEP_SOUND, 0.2f);
    }

    public void StopWalkSound()
    {
        if (!_isPlayingWalkSound) return;
        _isPlayingWalkSound = false;
        soundController?.StopEffectLoopWithInterval(STEP_SOUND);
    }

    void PlayTavik(string animation)
    {
        if (tavik.IsAlive() && animation.Length > 0) tavik!.PlayAnimation(animation);
    }

    void SetTavikTouchable(bool on)
    {
        if (tavik?.UserInput is { } input) input.Interatable = on;
    }
}
