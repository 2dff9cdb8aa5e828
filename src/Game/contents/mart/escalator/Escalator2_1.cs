using Engine.Rendering;
using Engine.Skeletal;
using Engine.UI;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Mart.Escalator;

/// <summary>
/// Game 2-1, the safety points: a touch point sits on one place of the escalator after another; tapping it opens
/// the close-up popup with Velka and the point's narration. The popup closes when the narration ends or with its
/// exit button, and the next point shows 2 s later. After the last point the prank game is prepared and started
/// beneath, and this game hands over to it.
/// </summary>
public sealed class Escalator2_1 : GameBase
{
    /// <summary>One safety point (scene data).</summary>
    public sealed class StepInfo
    {
        public GameObject? touchPointSpot;
        public string name = "";
        public string narrSoundKey = "";
        public string effSoundKey = "";
        public string idleAniName = "idle";
        public string popupAniName = "talk";
        public string joyAniName = "joy";
        /// <summary>Word-table key of the popup's caption.</summary>
        public string wordKey = "";
    }

    public EscalatorData? data;
    public NorvaObject? velka;
    public ClearPopup? popupObj;
    public SkeletonAnimation? popupVelkaSkelAni;
    public Button? popupExitBtn;
    public TextRenderer? popupCaption;
    /// <summary>Close-up pictures in the popup, one per point, named "Closeup_" and the point's name.</summary>
    public List<GameObject> popupPictures = new();
    public StepInfo[] stepInfos = Array.Empty<StepInfo>();
    public NorvaObject? touchPoint;
    public Escalator3_1? nextTempGame;

    StepInfo? _curStepInfo;
    short _curStepIdx;

    public int CurStepIdx => _curStepIdx;
    public bool IsPopupShown => popupObj.IsAlive() && popupObj!.GameObject.ActiveSelf;

    protected override void Awake()
    {
        base.Awake();
        InitGame();
    }

    public void InitGame()
    {
        popupExitBtn?.OnClick.AddListener(OnPopupExitBtn);
        if (touchPoint?.UserInput is { } input)
        {
            input.onClickStart.AddListener(() => OnPressTouchPoint(touchPoint.Transform.Position));
            input.Interatable = false;
        }
        if (touchPoint.IsAlive()) touchPoint!.SetActive(false);
        if (popupObj.IsAlive()) popupObj!.GameObject.SetActive(false);
        _curStepIdx = 0;
        _curStepInfo = stepInfos.Length > 0 ? stepInfos[0] : null;
        if (_curStepInfo != null) velka?.PlayAnimation(_curStepInfo.idleAniName);
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        SoundManager.Instance.StopAllBgm();
        soundController?.PlayBGMByKey("music_34");
        yield return WaitForSeconds.Pooled(1.5f);
        Log.Info("화면 전환 끝");
        Say(null, "narr_escalator_game2_01");
        StartStage();
    }

    public void StartGame() => StartStage();

    /// <summary>Shows the touch point on the current safety point.</summary>
    public void StartStage()
    {
        if (_curStepInfo == null || !touchPoint.IsAlive()) return;
        ContentArt.Say(narrText, "mart_escalator_2_1");
        if (_curStepInfo.touchPointSpot.IsAlive()) touchPoint!.Transform.Position = _curStepInfo.touchPointSpot!.Transform.Position;
        touchPoint!.SetActive(true);
        if (touchPoint.UserInput is { } input) input.Interatable = true;
    }

    /// <summary>Moves on to the next point: Velka cheers for the finished one, then waits at the next.</summary>
    public void StopStage()
    {
        var done = _curStepInfo;
        _curStepIdx++;
        _curStepInfo = _curStepIdx < stepInfos.Length ? stepInfos[_curStepIdx] : null;
        if (done != null && _curStepInfo != null) velka?.PlayAnimation(done.joyAniName, _curStepInfo.idleAniName);
    }

    public void OnPressTouchPoint(Vector3 position)
    {
        if (touchPoint?.UserInput is { } input) input.Interatable = false;
        NorvaEffect.Instance.ShowBling(new Vector2(position.X, position.Y));
        StartCoroutine(CShowPopup());
    }

    IEnumerator CShowPopup()
    {
        if (touchPoint.IsAlive()) touchPoint!.SetActive(false);
        yield return WaitForSeconds.Pooled(0.5f);
        var step = _curStepInfo;
        if (step == null || !popupObj.IsAlive()) yield break;
        popupObj!.Open(step.name, () =>
        {
            if (popupCaption.IsAlive()) popupCaption!.Text = ContentArt.Word(step.wordKey);
            foreach (var picture in popupPictures)
                if (picture.IsAlive()) picture.SetActive(picture.Name == "Closeup_" + step.name);
        });
        if (popupVelkaSkelAni.IsAlive()) popupVelkaSkelAni!.AnimationState.SetAnimation(1, step.popupAniName, true);
        ContentArt.Say(narrText, step.wordKey);
        soundController?.PlayEffectByKey(step.effSoundKey);
        Say(null, step.narrSoundKey, () =>
        {
            if (IsPopupShown) popupObj.Close(HidePopup);
        });
    }

    public void OnPopupExitBtn()
    {
        if (!IsPopupShown) return;
        // Stopped narration runs no end callback, so the popup closes once.
        SoundManager.Instance.StopAllNarr();
        SoundManager.Instance.StopAllEffect();
        soundController?.PlayEffectByKey("eff_btn");
        popupObj!.Close(HidePopup);
    }

    /// <summary>After a point's popup closed (its flag stored): the next point 2 s later, or the end.</summary>
    public void HidePopup()
    {
        if (_curStepIdx + 1 >= stepInfos.Length)
        {
            if (_curStepInfo != null) velka?.PlayAnimation(_curStepInfo.joyAniName);
            InitNextGame();
            StartCoroutine(CEndGame());
            return;
        }
        soundController?.PlayEffectByKey("eff_velka_joy_01~03");
        StopStage();
        DelayCallback(2f, StartStage);
    }

    /// <summary>Starts the prank game beneath this one, drawn behind it.</summary>
    public void InitNextGame()
    {
        if (!nextTempGame.IsAlive()) return;
        var group = nextTempGame!.GetComponent<SortingGroup>() ?? nextTempGame.GameObject.AddComponent<SortingGroup>();
        group.SortingOrder = -10;
        nextTempGame.PreparedByPredecessor = true;
        nextTempGame.GameObject.SetActive(true);
    }

    IEnumerator CEndGame()
    {
        if (touchPoint.IsAlive()) touchPoint!.SetActive(false);
        nextTempGame?.InitGame();
        yield return WaitForSeconds.Pooled(1f);
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        velka?.PlayAnimation("ending");
        soundController?.PlayEffectByKey("eff_escalator_game2_velkaending");
        yield return SayAndWait("mart_escalator_2_1_clear", "narr_escalator_game2_05", 1f);
        MartArt.Clear(narrText);
        NextGame(0f);
        // Music asked for now would be refused while the pieces change: the prank game starts it once it is the
        // current piece.
        nextTempGame?.PlayMusicWhenCurrent();
    }
}
