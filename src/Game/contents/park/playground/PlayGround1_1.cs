/*
 * Runs a loop of taps and popups that ends in a closing scene. CStart opens play after the
 * introduction; a tap goes through OnClickStartCharacter, which sets the touch lock and half a
 * second later calls ShowPopup. The popup closes by its timer or its exit button, and both ways
 * end in HidePopup, which marks the friend, calls SetSafeAction and then either restarts the hint
 * wait or starts CEndGame. _curSelectedCharacter carries the friend from tap to close, and
 * _touchLock stays set until its joy animation completes.
 */
using Engine.Skeletal;
using Engine.UI;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Park.Playground;

/// <summary>
/// Game 1-1, safe outfits: Velka, Bumo and Fobi stand in their first outfit. A tap on a friend opens its
/// information popup with a narration; when the popup closes the friend changes into the safe outfit (the skin
/// "correct"). A popup heard to its end is remembered in the settings ("playground1_1_" and the friend's name)
/// and offers its exit button on later plays. The game ends when all three wear safe outfits.
/// </summary>
public sealed class PlayGround1_1 : GameBase
{
    /// <summary>
    /// The member names are part of the stored popup keys through PopupKey, so renaming Velka, Bumo
    /// or Fobi would lose what earlier plays saved. None is the unset value: in the switches it
    /// falls to the default branch, which logs an error.
    /// </summary>
    public enum ECharacterType { None = -1, Velka = 0, Bumo = 1, Fobi = 2, Length = 3 }

    /// <summary>One friend, as the scene sets it.</summary>
    public sealed class CharacterInfo
    {
        /// <summary>Run state: the friend wears the safe outfit.</summary>
        public bool IsCorrect;
        public ECharacterType characterType = ECharacterType.None;
        public NorvaObject? norvaObject;
        public GameObject? arrowObj;
        public Sprite? popupSpr;
        public SkeletonData? popupSkelData;
        /// <summary>Word-table key of the popup's caption.</summary>
        public string popupTextKey = "";
    }

    public const string POPUP_KEY_PREFIX = "playground1_1_";
    /// <summary>Skin of a friend's first outfit, set by the scene; the safe outfit is the skin "correct".</summary>
    public const string FIRST_OUTFIT_SKIN = "unsafe";
    public const string SAFE_OUTFIT_SKIN = "correct";
    /// <summary>Where the popup's skeleton stands for Fobi (the others stand in the middle).</summary>
    public static readonly Vector3 FOBI_POPUP_SKELETON_POSITION = new(1.72f, 0.29f, 0f);

    public PlayGroundData? data;
    public List<CharacterInfo> characters = new();
    public GameObject? popupObj;
    public SpriteRenderer? popupBackSRr;
    public SpriteRenderer? popupGraySRr;
    public SkeletonAnimation? popupSkelUI;
    public Button? popupExitButton;
    /// <summary>The popup's caption (the friend's safety tip).</summary>
    public TextRenderer? popupText;
    public NorvaObject? startEffect;

    NorvaObject? _velka, _bumo, _fobi;
    Coroutine? _cDelayActionPopupClose;
    CharacterInfo? _curSelectedCharacter;
    bool _bGameStart;
    /// <summary>
    /// Held from an accepted tap until the joy animation completes. It also covers the half second
    /// before the popup appears, when a second tap could otherwise pick another friend.
    /// </summary>
    bool _touchLock;

    public bool GameStarted => _bGameStart;
    /// <summary>The friend whose popup is open, or null.</summary>
    public CharacterInfo? CurrentCharacter => _curSelectedCharacter;

    /// <summary>
    /// Joins the prefix and the enum member's name, so Velka gives "playground1_1_Velka". ShowPopup
    /// reads this key and its timed close stores it.
    /// </summary>
    public static string PopupKey(ECharacterType type) => POPUP_KEY_PREFIX + type;

    protected override void Awake()
    {
        base.Awake();
        SetNorvaObject();
        if (popupGraySRr.IsAlive()) popupGraySRr!.Color = new Color(0f, 0f, 0f, 100f / 255f);
    }

    /// <summary>
    /// The place in the list, not characterType, decides which field a friend gets; missing entries
    /// give null. OnEnable pairs the same places again, so this must run before it, as Awake does.
    /// A fourth entry would get no tap listener, and CheckGameEnd could then not become true
    /// through taps.
    /// </summary>
    void SetNorvaObject()
    {
        _velka = characters.Count > 0 ? characters[0].norvaObject : null;
        _bumo = characters.Count > 1 ? characters[1].norvaObject : null;
        _fobi = characters.Count > 2 ? characters[2].norvaObject : null;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var friends = new[] { _velka, _bumo, _fobi };
        for (var i = 0; i < friends.Length && i < characters.Count; i++)
        {
            var info = characters[i];
            friends[i]?.UserInput?.onClickStart.AddListener(() => OnClickStartCharacter(info));
        }
        popupExitButton?.OnClick.AddListener(OnPopupExitButton);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Clears what OnEnable added, so that disabling and enabling again does not make one tap
        // run the handler twice.
        foreach (var friend in new[] { _velka, _bumo, _fobi }) friend?.UserInput?.onClickStart.RemoveAllListeners();
        popupExitButton?.OnClick.RemoveAllListeners();
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_6");
        yield return WaitForSeconds.Pooled(1.5f);
        Say("narr_playground_game1_01");
        _bGameStart = true;
        ShowGuideArrow();
        StartWaitForGuide(PlayCheerAction, data?.Game1NoTouchDuration ?? 5f);
    }

    public void OnClickStartCharacter(CharacterInfo info)
    {
        if (!_bGameStart || _touchLock) return;
        _curSelectedCharacter = info;
        if (info.IsCorrect) return;

        _touchLock = true;
        SoundManager.Instance?.StopAllNarr();
        soundController?.PlayEffectByKey("eff_btn");
        if (info.norvaObject.IsAlive())
        {
            var p = info.norvaObject!.Transform.Position;
            NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y));
        }
        StopWaitForGuide(() =>
        {
            PlayIdleAction();
            Log.Info("stop guide");
        });
        DelayCallback(0.5f, () => ShowPopup(info));
    }

    /// <summary>
    /// Fills the popup first and activates it last, so picture, skeleton, caption and exit button
    /// already belong to this friend when it appears.
    /// </summary>
    void ShowPopup(CharacterInfo info)
    {
        HideGuideArrow();
        if (popupGraySRr.IsAlive()) popupGraySRr!.Color = new Color(0f, 0f, 0f, 200f / 255f);
        if (popupBackSRr.IsAlive() && info.popupSpr != null) popupBackSRr!.Sprite = info.popupSpr;
        if (popupSkelUI.IsAlive() && info.popupSkelData != null)
        {
            popupSkelUI!.SkeletonData = info.popupSkelData;
            popupSkelUI.Initialize(true);
        }
        if (popupText.IsAlive()) popupText!.Text = ContentArt.Word(info.popupTextKey);

        // Stays 0 for an unknown character type, so such a popup closes after 1 second.
        var length = 0f;
        switch (info.characterType)
        {
            case ECharacterType.Velka:
                length = Say("narr_playground_game1_02");
                soundController?.PlayEffectByKey("eff_playground_game1_velkapopup");
                break;
            case ECharacterType.Bumo:
                length = Say("narr_playground_game1_03");
                soundController?.PlayEffectByKey("eff_playground_game1_bumopopup");
                break;
            case ECharacterType.Fobi:
                length = Say("narr_playground_game1_04");
                soundController?.PlayEffectByKey("eff_playground_game1_fobipopup");
                break;
            default:
                Log.Error("찾을 수 없는 ECharacterType 입니다");
                break;
        }

        if (popupExitButton.IsAlive()) popupExitButton!.GameObject.SetActive(Util.Instance.IsPopupClear(PopupKey(info.characterType)));
        if (popupSkelUI.IsAlive())
            popupSkelUI!.Transform.LocalPosition = info.characterType == ECharacterType.Fobi ? FOBI_POPUP_SKELETON_POSITION : Vector3.Zero;

        // Closes the popup one second after the narration: a length of 4 gives 5 seconds. The
        // field is cleared first because this callback is the timer itself, and HidePopup would
        // otherwise try to stop the coroutine that is running it. The key is stored here and not
        // in HidePopup, so leaving by the button records nothing.
        _cDelayActionPopupClose = DelayCallback(length + 1f, () =>
        {
            _cDelayActionPopupClose = null;
            Util.Instance.SavePopupClear(PopupKey(info.characterType));
            StopSound();
            HidePopup();
        });
        if (popupObj.IsAlive()) popupObj!.SetActive(true);
    }

    public void OnPopupExitButton()
    {
        // The button is only there for a popup heard before, so no key to store.
        if (_curSelectedCharacter == null || !popupObj.IsAlive() || !popupObj!.ActiveSelf) return;
        StopSound();
        soundController?.PlayEffectByKey("eff_btn");
        HidePopup();
    }

    void HidePopup()
    {
        // Whichever way the popup closes, its automatic close must never run after it.
        if (_cDelayActionPopupClose != null) Util.Instance.StopCoroutine(_cDelayActionPopupClose);
        _cDelayActionPopupClose = null;

        if (popupObj.IsAlive()) popupObj!.SetActive(false);
        // With no friend selected the method ends after hiding the popup, and no outfit change,
        // hint or ending follows.
        var info = _curSelectedCharacter;
        _curSelectedCharacter = null;
        if (info == null) return;
        info.IsCorrect = true;
        SetSafeAction(info);

        // IsCorrect was set above, so the last friend already counts here. When the game ends,
        // neither arrows nor a hint wait are started, since no friend is left to tap.
        if (CheckGameEnd())
        {
            StartCoroutine(CEndGame());
            return;
        }
        ShowGuideArrow();
        StartWaitForGuide(() =>
        {
            Log.Info("start guide");
            PlayCheerAction();
        }, 5f);
    }

    /// <summary>
    /// Changes the outfit, plays the joy and frees the touch lock. Each path releases the lock:
    /// when joy completes, or at once when there is no friend, no skeleton or no joy entry. A path
    /// that missed it would block later taps.
    /// </summary>
    void SetSafeAction(CharacterInfo info)
    {
        var friend = info.norvaObject;
        if (friend.IsAlive() && friend!.Anim is { } skeleton)
        {
            // The skin name has to be set before Initialize(true), which builds the skeleton with
            // it. Joy starts after the rebuild, so that the entry whose Complete is awaited
            // belongs to the new skeleton.
            skeleton.InitialSkinName = SAFE_OUTFIT_SKIN;
            skeleton.Initialize(true);
            var (joy, _) = friend.PlayAnimation("joy", "idle");
            if (joy != null) joy.Complete += _ => _touchLock = false;
            else _touchLock = false;
        }
        else _touchLock = false;

        switch (info.characterType)
        {
            case ECharacterType.Velka: soundController?.PlayEffectByKey("eff_velka_joy_01~03"); break;
            case ECharacterType.Bumo: soundController?.PlayEffectByKey("eff_bumo_joy_01~04"); break;
            case ECharacterType.Fobi: soundController?.PlayEffectByKey("eff_fobi_joy_01~04"); break;
            default: Log.Error("찾을 수 없는 ECharacterType"); break;
        }
        soundController?.PlayEffectByKey("eff_starstick");
        if (startEffect.IsAlive() && friend.IsAlive())
        {
            startEffect!.GameObject.SetActive(true);
            startEffect.Transform.Position = friend!.Transform.Position;
            startEffect.PlayAnimation("starstick", loop: false);
        }
    }

    public bool CheckGameEnd() => characters.All(c => c.IsCorrect);

    void ShowGuideArrow()
    {
        foreach (var c in characters)
            if (!c.IsCorrect && c.arrowObj.IsAlive()) c.arrowObj!.SetActive(true);
    }

    void HideGuideArrow()
    {
        foreach (var c in characters)
            if (c.arrowObj.IsAlive() && c.arrowObj!.ActiveSelf) c.arrowObj.SetActive(false);
    }

    /// <summary>
    /// Makes the friends still in the first outfit cheer and starts a repeating voice for each, at
    /// its own interval. The loops go on until PlayIdleAction stops them, which is why it is handed
    /// to StopWaitForGuide.
    /// </summary>
    void PlayCheerAction()
    {
        foreach (var c in characters)
        {
            if (c.IsCorrect) continue;
            c.norvaObject?.PlayAnimation("cheer");
            switch (c.characterType)
            {
                case ECharacterType.Velka: soundController?.PlayEffectLoopWithInterval("narr_velka_cheer_01~04", 3f); break;
                case ECharacterType.Bumo: soundController?.PlayEffectLoopWithInterval("narr_bumo_cheer_01~04", 4f); break;
                case ECharacterType.Fobi: soundController?.PlayEffectLoopWithInterval("narr_fobi_cheer_01~04", 3.5f); break;
                default: Log.Error("찾을 수 없는 ECharacterType 입니다"); break;
            }
        }
    }

    void PlayIdleAction()
    {
        soundController?.StopAllEffectLoopWithInterval();
        foreach (var c in characters) c.norvaObject?.PlayAnimation("idle");
    }

    /// <summary>
    /// Clearing _bGameStart first keeps taps out during the ending, even when the joy animation
    /// releases the touch lock meanwhile. NextGame runs once SayAndWait has finished.
    /// </summary>
    IEnumerator CEndGame()
    {
        _bGameStart = false;
        StopWaitForGuide(PlayIdleAction);
        yield return WaitForSeconds.Pooled(1f);
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        foreach (var c in characters) c.norvaObject?.PlayAnimation("ending");
        soundController?.PlayEffectByKey("eff_playground_game1_ending");
        yield return SayAndWait("narr_playground_game1_05", 1f);
        NextGame(0f);
    }
}
