using Engine.Tweening;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Mart.Lostchild;

/// <summary>
/// Game 3-1, finding the number: the guard's speech balloon holds the parent's phone number under a scratch
/// layer; the child rubs it away. The chosen number goes on to the calling game. Normally prepared by the
/// asking-for-help game; a visit that skipped past that game's end prepares itself when it starts.
/// </summary>
public sealed class LostChild3_1 : GameBase
{
    /// <summary>A phone number to choose from (scene data): the picture's index in the calling game, and its digits.</summary>
    public sealed class NumberInfo
    {
        public int idx;
        public string data = "";
    }

    public LostChildData? data;
    public List<NumberInfo> numberInfos = new();
    public List<Sprite> numSprites = new();
    public SketchBook? talkSketchBook;
    public GameObject? talkObj;
    public SpriteRenderer? numberSRr;
    public NorvaObject? halvo;
    public NorvaObject? guard;
    public NorvaObject? screenInput;
    /// <summary>The "rub!" word over the balloon, put away once the number is found.</summary>
    public GameObject? rubHint;

    NumberInfo? _selectedNumberInfo;
    bool _bGameStart;
    bool _prepared;

    public bool IsGameStart => _bGameStart;
    public bool IsPrepared => _prepared;
    public NumberInfo? SelectedNumberInfo => _selectedNumberInfo;

    /// <summary>Prepares the piece; called by its predecessor before the hand-over.</summary>
    public void InitGame()
    {
        if (_prepared) return;
        _prepared = true;
        talkSketchBook?.SketchInit();
        if (talkSketchBook.IsAlive()) Norva.Extensions.Extensions.FadeChildren(talkSketchBook!.Transform, 0f, 0f);
        if (screenInput?.UserInput is { } input)
        {
            input.Interatable = false;
            input.onClickStart.AddListener(OnPressScreen);
            input.onClickEnd.AddListener(OnReleaseScreen);
        }
    }

    protected override void Start()
    {
        // A skip past the predecessor's ending passes over its preparation.
        InitGame();
        StartCoroutine(CStart());
    }

    IEnumerator CStart()
    {
        SoundManager.Instance.StopAllBgm();
        soundController?.PlayBGMByKey("music_14");
        Log.Info("start bgm");
        yield return WaitForSeconds.Pooled(1.5f);
        Log.Info("화면 전환 끝");
        yield return SayAndWait("mart_lostchild_3_1", "narr_missing_game3_02", 1f);
        Say(null, "narr_missing_game3_03");
        if (talkSketchBook.IsAlive()) Norva.Extensions.Extensions.FadeChildren(talkSketchBook!.Transform, 1f, 1f);
        yield return WaitForSeconds.Pooled(1f);
        StartGame();
    }

    public void StartGame()
    {
        _bGameStart = true;
        if (numberInfos.Count > 0)
        {
            var i = Random.Range(0, numberInfos.Count);
            _selectedNumberInfo = numberInfos[i];
            if (numberSRr.IsAlive() && i < numSprites.Count) numberSRr!.Sprite = numSprites[i];
        }
        if (screenInput?.UserInput is { } input) input.Interatable = true;
        talkSketchBook?.SketchStart();
        if (numberSRr.IsAlive()) numberSRr!.GameObject.SetActive(true);
        if (talkObj.IsAlive()) talkObj!.SetActive(true);
        World.Tweens().Restart("talk");
        Log.Info("4");
        StartGuide();
    }

    void StartGuide()
    {
        Log.Info("start guide");
        StartWaitForGuide(() =>
        {
            soundController?.PlayEffectLoopWithInterval("narr_halvo_cheer_01~04", 3f);
            World.Tweens().Restart("talk");
            halvo?.PlayAnimation("3-1_a_halvo/cheer");
        }, 5f);
    }

    void StopGuide()
    {
        Log.Info("stop guide");
        World.Tweens().Pause("talk");
        StopWaitForGuide(() =>
        {
            Log.Info("6");
            soundController?.StopEffectLoopWithInterval("narr_halvo_cheer_01~04");
            Log.Info("pause");
            halvo?.PlayAnimation("3-1_a_halvo/idle");
        });
    }

    void OnPressScreen()
    {
        if (_bGameStart) StopGuide();
    }

    void OnReleaseScreen()
    {
        if (_bGameStart) StartGuide();
    }

    /// <summary>Bound to the scratch layer's completion.</summary>
    public void OnEndPaint()
    {
        if (!_bGameStart) return;
        StartCoroutine(CEndGame());
    }

    IEnumerator CEndGame()
    {
        _bGameStart = false;
        if (screenInput?.UserInput is { } input) input.Interatable = false;
        World.Tweens().Kill("talk");
        StopGuide();
        if (rubHint.IsAlive()) rubHint!.SetActive(false);
        NorvaEffect.Instance.ShowTwinkleOnScreen();
        halvo?.PlayAnimation("3-1_a_halvo/joy");
        guard?.PlayAnimation("3-1_b_guard/joy");
        soundController?.PlayEffectByKey("eff_halvo_joy_01~03");
        soundController?.PlayEffectByKey("eff_missing_game3_policejoy");
        ContentArt.Say(narrText, "mart_lostchild_3_1_clear");
        if (_selectedNumberInfo != null) nextGame?.GetComponent<LostChild3_2>()?.SetNumInfo(_selectedNumberInfo);
        yield return WaitForSeconds.Pooled(data?.EndingDuration ?? 1.5f);
        MartArt.Clear(narrText);
        NextGame(0f);
    }
}
