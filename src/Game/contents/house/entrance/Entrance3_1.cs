/*
 * Runs a door-phone quiz as a loop of callbacks and coroutines. CStart calls MonitorOn, which
 * picks the visitor and stores its character, sound keys and answer in fields; the visitor then
 * speaks through VisitorSpeaks and VisitorSpoke, and Unlock opens the buttons. The two click
 * handlers read those fields to judge the tap. Closing on a stranger starts CNextCharacter, which
 * calls MonitorOff and then MonitorOn again, while opening to a parent calls NextGame. The fields
 * describe one visitor at a time, so delayed callbacks must check or capture the visitor they
 * belong to.
 */
using Engine.Rendering;
using Engine.Tweening;
using Game.Framework;
using Norva;

namespace Game.Contents.House.Entrance;

/// <summary>
/// Game 3-1: visitors show on the door phone one after another and the child answers each with the open or the
/// close button. Every visitor but the last is a stranger (keep the door closed); the last is a parent (open).
/// A wrong answer shows a wrong mark and the same visitor waits; a right answer brings the next visitor, or
/// ends the game on the parent. The key lists run parallel to their character lists.
/// </summary>
public sealed class Entrance3_1 : GameBase
{
    public EntranceData? data;
    public List<string> wrongCharacterAppearSoundKeyList = new();
    public List<string> wrongCharacterAnswerSoundKeyList = new();
    public List<string> correctCharacterAppearSoundKeyList = new();
    public List<string> correctCharacterAnswerSoundKeyList = new();
    public List<NorvaObject> wrongCharaterList = new();
    /// <summary>Entry 0 is the father, any other the mother.</summary>
    public List<NorvaObject> correctCharacterList = new();
    public NorvaObject? velka;
    public NorvaObject? screenEffect;
    public SpriteRenderer? screenBackground;
    public UserInput? openButton;
    public UserInput? closeButton;

    int _step;
    bool _isCorrectCharacter;
    /// <summary>
    /// Index of the current visitor within its own list, read only on a parent's turn: 0 takes the
    /// father's lines, anything else the mother's, including the -1 set when no parent is left to
    /// pick.
    /// </summary>
    int _randChrIndex;
    /// <summary>
    /// Starts true so that taps are ignored until Unlock. A wrong answer sets only this flag, while
    /// a right answer also switches the buttons off through SetButtons.
    /// </summary>
    bool _btnLock = true;
    string _appearSoundKey = "";
    string _answerSoundKey = "";
    NorvaObject? _screenCharacter;
    readonly List<int> _wrongCharacterPickList = new();
    readonly List<int> _correctCharacterPickList = new();

    /// <summary>Visitors shown so far.</summary>
    public int Step => _step;
    /// <summary>The visitor on the screen, or null.</summary>
    public NorvaObject? ScreenCharacter => _screenCharacter;
    public bool IsCorrectCharacter => _isCorrectCharacter;

    /// <summary>
    /// Visitors of this pass: <c>play_count</c>, at least 1 and at most one more than the strangers the scene
    /// holds, since each stranger comes once and the last visitor is a parent.
    /// </summary>
    public int PlayCount => Math.Clamp(data?.Sheet.door_intercom.play_count ?? 1, 1, wrongCharaterList.Count + 1);

    /// <summary>
    /// The pick lists hold indices into the character lists and are filled only here, so the
    /// character lists must be complete by now and keep their order afterwards.
    /// </summary>
    protected override void Awake()
    {
        base.Awake();
        _step = 0;
        SetButtons(false);
        _wrongCharacterPickList.Clear();
        for (var i = 0; i < wrongCharaterList.Count; i++) _wrongCharacterPickList.Add(i);
        _correctCharacterPickList.Clear();
        for (var i = 0; i < correctCharacterList.Count; i++) _correctCharacterPickList.Add(i);
        ActiveWrongCharacter(-1);
        ActiveCorrectCharacter(-1);
        if (screenBackground.IsAlive()) screenBackground!.Enabled = false;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (openButton.IsAlive()) openButton!.onClickStart.AddListener(OnClickOpenDoor);
        if (closeButton.IsAlive()) closeButton!.onClickStart.AddListener(OnClickCloseDoor);
    }

    /// <summary>
    /// Undoes OnEnable; without it, disabling and enabling again would register each handler twice
    /// and one tap would be handled twice.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        if (openButton.IsAlive()) openButton!.onClickStart.RemoveAllListeners();
        if (closeButton.IsAlive()) closeButton!.onClickStart.RemoveAllListeners();
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_50");
        StartWaitForGuide(InduceTouchButton, 5f);
        yield return WaitForSeconds.Pooled(1.5f);
        if (screenBackground.IsAlive()) screenBackground!.Enabled = true;
        MonitorOn();
    }

    // ---- visitors ---------------------------------------------------------------------------------------

    /// <summary>Shows stranger <paramref name="index"/> and hides the others (-1 hides all); returns it or null.</summary>
    public NorvaObject? ActiveWrongCharacter(int index) => Activate(wrongCharaterList, index);

    /// <summary>Shows parent <paramref name="index"/> and hides the others (-1 hides all); returns it or null.</summary>
    public NorvaObject? ActiveCorrectCharacter(int index) => Activate(correctCharacterList, index);

    /// <summary>
    /// One pass switches each live entry on or off, so at most one stays active. An index outside
    /// the list matches nothing and gives null, as does a dead entry at that index.
    /// </summary>
    static NorvaObject? Activate(List<NorvaObject> list, int index)
    {
        NorvaObject? shown = null;
        for (var i = 0; i < list.Count; i++)
        {
            if (!list[i].IsAlive()) continue;
            list[i].GameObject.SetActive(i == index);
            if (i == index) shown = list[i];
        }
        return shown;
    }

    public void MonitorOn()
    {
        soundController?.PlayEffectByKey("eff_door_game2_monitoron");
        // Both lists are cleared because each Activate call touches only its own list; a parent's
        // turn would otherwise leave a stranger showing.
        ActiveWrongCharacter(-1);
        ActiveCorrectCharacter(-1);
        screenEffect?.PlayAnimation("monitor_on", 0, false);

        // Counted before the test, so the step is 1 for the first visitor. With PlayCount 3, steps
        // 1 and 2 bring strangers and step 3 fails 3 < 3 and brings a parent; with PlayCount 1 the
        // parent comes at once.
        _step++;
        if (_step < PlayCount && _wrongCharacterPickList.Count > 0)
        {
            var index = _wrongCharacterPickList.PopRandom();
            _screenCharacter = ActiveWrongCharacter(index);
            _appearSoundKey = KeyAt(wrongCharacterAppearSoundKeyList, index);
            _answerSoundKey = KeyAt(wrongCharacterAnswerSoundKeyList, index);
            _isCorrectCharacter = false;
            _randChrIndex = index;
        }
        else
        {
            // A parent comes once per pass; should the scene hold none, nobody shows.
            var index = _correctCharacterPickList.Count > 0 ? _correctCharacterPickList.PopRandom() : -1;
            _screenCharacter = ActiveCorrectCharacter(index);
            _appearSoundKey = KeyAt(correctCharacterAppearSoundKeyList, index);
            _answerSoundKey = KeyAt(correctCharacterAnswerSoundKeyList, index);
            _isCorrectCharacter = true;
            _randChrIndex = index;
        }

        var visitor = _screenCharacter;
        // With nobody to animate, the speech is skipped but VisitorSpoke must still run, since it
        // leads to Unlock and the buttons would otherwise stay locked.
        if (!visitor.IsAlive())
        {
            VisitorSpoke();
            return;
        }
        StepGate.Animation(this, visitor!.PlayAnimation("idle", 0, false), () => VisitorSpeaks(visitor));
    }

    void VisitorSpeaks(NorvaObject visitor)
    {
        // The sound keys are fields that MonitorOn overwrites, so a late callback for an earlier
        // visitor must stop here or it would speak the current visitor's line.
        if (!visitor.IsAlive() || visitor != _screenCharacter) return;
        visitor.PlayAnimation("say");
        var length = Say(ContentArt.WordKeyOf(_appearSoundKey), _appearSoundKey);
        DelayCallback(length, () =>
        {
            if (StepGate.HandedOver(this)) return;
            VisitorSpoke();
            if (visitor.IsAlive()) visitor.PlayAnimation("idle");
        });
    }

    /// <summary>
    /// A stranger's turn unlocks at once; a parent's turn passes Unlock on as the narration's
    /// continuation.
    /// </summary>
    void VisitorSpoke()
    {
        if (!_isCorrectCharacter)
        {
            Unlock();
            return;
        }
        // Velka knows the parent's voice; the buttons wait for her line.
        var key = _randChrIndex != 0 ? "narr_door_game3_19" : "narr_door_game3_20";
        StepGate.Narration(this, key, Unlock);
    }

    void Unlock()
    {
        _btnLock = false;
        SetButtons(true);
    }

    /// <summary>
    /// Hiding waits for the switch-off animation to complete, or happens at once when there is no
    /// animation entry. The visitor is captured first because MonitorOn may have replaced
    /// _screenCharacter by then, and the new visitor would be hidden instead.
    /// </summary>
    public void MonitorOff()
    {
        soundController?.PlayEffectByKey("eff_door_game2_monitoroff");
        var visitor = _screenCharacter;
        var entry = screenEffect?.PlayAnimation("monitor_off", 0, false);
        if (entry == null) Hide(visitor);
        else entry.Complete += _ => Hide(visitor);
    }

    static void Hide(NorvaObject? visitor)
    {
        if (visitor.IsAlive()) visitor!.GameObject.SetActive(false);
    }

    /// <summary>
    /// The delay is the length of the stranger's answer, so the screen does not go off in the
    /// middle of it. The hint wait must start after MonitorOn, which sets _isCorrectCharacter; on a
    /// parent's turn Velka's line also has to pass before the buttons unlock.
    /// </summary>
    IEnumerator CNextCharacter(float delay)
    {
        yield return WaitForSeconds.Pooled(delay);
        MonitorOff();
        yield return WaitForSeconds.Pooled(2f);
        MonitorOn();
        StartWaitForGuide(InduceTouchButton, _isCorrectCharacter ? 7f : 5f);
    }

    // ---- hint -------------------------------------------------------------------------------------------

    void InduceTouchButton()
    {
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
        soundController?.PlayEffectLoopWithInterval("narr_velka_cheer_01~04", 3f);
        // The pulse loops without end, and the button serves as the tween's id so that
        // KillTouchInduce can find and stop it.
        foreach (var button in Buttons())
            button.Transform.ScaleTo(1.1f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetId(button);
        velka?.PlayAnimation("cheer");
    }

    void KillTouchInduce()
    {
        soundController?.StopAllEffectLoopWithInterval();
        foreach (var button in Buttons())
        {
            World.Tweens().Kill(button);
            // Killing the tween can leave the button at any size between 1 and 1.1, so the scale
            // is put back by hand.
            button.Transform.LocalScale = Vector3.One;
        }
        velka?.PlayAnimation("idle");
    }

    // ---- answers ----------------------------------------------------------------------------------------

    void ButtonScaleAction(UserInput? button, Action? onEnded = null)
    {
        // The callback runs even without a button, because callers release _btnLock in it.
        if (!button.IsAlive())
        {
            onEnded?.Invoke();
            return;
        }
        // Two yoyo loops of 0.15 seconds grow the button to 1.1 and bring it back, so onEnded
        // comes after about 0.3 seconds.
        button!.Transform.ScaleTo(1.1f, 0.15f).SetLoops(2, LoopType.Yoyo).OnComplete(() => onEnded?.Invoke());
    }

    /// <summary>
    /// Feedback shared by both wrong answers. It leaves _btnLock alone, so the caller has to
    /// arrange the release.
    /// </summary>
    void Wrong(Vector3 position)
    {
        soundController?.PlayEffectByKey("eff_fail");
        soundController?.PlayEffectByKey("eff_velka_sad_01~04");
        if (Sign.CreateSignObject(World, SIGN_TYPE.Wrong, true, true) is { } sign) sign.Transform.Position = position;
        velka?.PlayAnimation("sad", "sad", "idle");
    }

    void OnClickOpenDoor()
    {
        if (_btnLock || StepGate.HandedOver(this)) return;
        _btnLock = true;
        // Comes before ButtonScaleAction because KillTouchInduce resets the button's scale, which
        // would disturb a bounce already started.
        StopWaitForGuide(KillTouchInduce);
        soundController?.PlayEffectByKey("eff_btn");
        if (!_isCorrectCharacter)
        {
            ButtonScaleAction(openButton);
            Wrong(openButton!.Transform.Position);
            // The lock is held until the narration's continuation, so the child cannot answer
            // again during the explanation; the hint wait restarts at the same point.
            StepGate.Narration(this, "narr_door_game3_14", () =>
            {
                StartWaitForGuide(InduceTouchButton, 5f);
                _btnLock = false;
            });
            return;
        }
        NorvaEffect.Instance.ShowBling(EntranceArt.Flat(openButton!.Transform.Position));
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        SetButtons(false);
        soundController?.PlayEffectByKey("eff_velka_joy_01~03");
        Say("narr_door_game3_13");
        var greeting = _randChrIndex != 0 ? "eff_door_game3_ending_mom" : "eff_door_game3_ending_dad";
        // The greeting's length decides when the game hands over: 2.5 seconds gives a delay of
        // 3.5, and without a sound controller the delay is 1 second.
        var length = soundController?.PlayEffectByKey(greeting).length ?? 0f;
        velka?.PlayAnimation("ending");
        _screenCharacter?.PlayAnimation("ending");
        // Releasing the flag does not reopen the answers, since SetButtons(false) above stays in
        // force.
        ButtonScaleAction(openButton, () => _btnLock = false);
        NextGame(length + 1f);
    }

    void OnClickCloseDoor()
    {
        if (_btnLock || StepGate.HandedOver(this)) return;
        _btnLock = true;
        StopWaitForGuide(KillTouchInduce);
        if (_isCorrectCharacter)
        {
            _screenCharacter?.PlayAnimation("say", "idle");
            // KeyAt gives an empty key when the parent has no answer sound, and then nothing is
            // played.
            if (_answerSoundKey.Length > 0) soundController?.PlayEffectByKey(_answerSoundKey, 1);
            ButtonScaleAction(closeButton, () => _btnLock = false);
            Wrong(closeButton!.Transform.Position);
            StartWaitForGuide(InduceTouchButton, 5f);
            return;
        }
        // The right answer leaves both the flag and the buttons locked through the change of
        // visitor; the next visitor's Unlock opens them again.
        SetButtons(false);
        NorvaEffect.Instance.ShowBling(EntranceArt.Flat(closeButton!.Transform.Position));
        ButtonScaleAction(closeButton);
        soundController?.PlayEffectByKey("eff_velka_joy_01~03");
        velka?.PlayAnimation("joy", "joy", "idle");
        // The steps are chained so the voices do not overlap: first the narration, then the
        // stranger's reply, and CNextCharacter waits for that reply's length.
        StepGate.Narration(this, "narr_door_game3_13", () =>
        {
            _screenCharacter?.PlayAnimation("bigsad");
            var length = Say(ContentArt.WordKeyOf(_answerSoundKey), _answerSoundKey);
            StartCoroutine(CNextCharacter(length));
        });
    }

    // ---- helpers ----------------------------------------------------------------------------------------

    void SetButtons(bool interactable)
    {
        foreach (var button in Buttons()) button.Interatable = interactable;
    }

    /// <summary>
    /// Checks the buttons anew on each enumeration, so callers can loop without testing for a
    /// missing or destroyed one.
    /// </summary>
    IEnumerable<UserInput> Buttons()
    {
        if (openButton.IsAlive()) yield return openButton!;
        if (closeButton.IsAlive()) yield return closeButton!;
    }

    /// <summary>
    /// An index of -1, a key list shorter than its character list and a null entry all give an
    /// empty key instead of an exception or a null.
    /// </summary>
    static string KeyAt(List<string> keys, int index) => index >= 0 && index < keys.Count ? keys[index] ?? "" : "";
}
