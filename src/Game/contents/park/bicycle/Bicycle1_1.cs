using Engine.Physics;
using Engine.Tweening;
using Game.Framework;
using Norva;

namespace Game.Contents.Park.Bicycle;

/// <summary>
/// Game 1-1: Halvo stands beside a sticker bar with four gear stickers ("head", "arm", "hand", "knee"), laid on
/// the bar in a random order. The child drags each onto the matching part of Halvo: a good drop vanishes and the
/// gear shows on his skeleton; any other drop flies back to the bar. Four on: the bar slides away and he cheers.
/// The scene calls <see cref="StartGame"/> once the bar has slid in.
/// </summary>
public sealed class Bicycle1_1 : GameBase
{
    /// <summary>A slot of Halvo's skeleton and the attachment it takes.</summary>
    public sealed class AttachmentInfo
    {
        public string slot = "";
        public string attachment = "";
    }

    /// <summary>One gear part: its name, its sticker's look, the hint lines shown while it is held, the gear
    /// shown once placed, and the drop areas on Halvo.</summary>
    public sealed class StickerInfo
    {
        public string name = "";
        public Sprite? sprtie;
        /// <summary>Placeholder look: the sticker's tint and the word-table key of its caption.</summary>
        public Color tint = Color.White;
        public string word = "";
        public AttachmentInfo[] lineAttachments = Array.Empty<AttachmentInfo>();
        public AttachmentInfo[] itemAttachments = Array.Empty<AttachmentInfo>();
        public CircleCollider2D[] stickCheckColliders = Array.Empty<CircleCollider2D>();
    }

    /// <summary>Seconds without progress before the hint.</summary>
    public const float GUIDE_DELAY = 5f;
    /// <summary>Sorting order of a held sticker, and of one on the bar.</summary>
    public const int HELD_ORDER = 100;
    public const int BAR_ORDER = 2;

    public BicycleData? data;
    public NorvaObject? halvo;
    public StickerInfo[] stickerInfos = Array.Empty<StickerInfo>();
    public Bicycle1_1_Sticker[] stickers = Array.Empty<Bicycle1_1_Sticker>();

    readonly string[] _characterJoySoundKeys = { "eff_velka_joy_01~03", "eff_bumo_joy_01~04", "eff_halvo_joy_01~03" };
    readonly string[] _characterCheerSoundKeys = { "narr_velka_cheer_01~04", "narr_bumo_cheer_01~04", "narr_halvo_cheer_01~04" };

    int _successCnt;
    StickerInfo? _curStageStickerInfo;
    bool _isStartGuide;
    bool _bGameStart;
    Coroutine? _cStickerWave;

    /// <summary>Stickers placed so far.</summary>
    public int SuccessCount => _successCnt;

    public bool IsGameStarted => _bGameStart;

    protected override void Start() => StartCoroutine(CStart());

    void InitGame()
    {
        stickerInfos.Shuffle();
        for (var j = 0; j < stickers.Length; j++)
        {
            var sticker = stickers[j];
            sticker.OnPress = OnPressSticker;
            sticker.OnRelease = OnReleaseSticker;
            sticker.OnSuccess = OnStickerSuccess;
            if (j < stickerInfos.Length) sticker.Init(stickerInfos[j]);
            sticker.SetInactiveEvent();
        }
    }

    IEnumerator CStart()
    {
        InitGame();
        if (ParkArt.Sound is { Init: false }) soundController?.Init();
        ParkArt.Sound?.StopAllBgm();
        soundController?.PlayBGMByKey("music_8");
        yield return WaitForSeconds.Pooled(1.5f);
        var length = Say("narr_bicycle_game1_01");
        soundController?.PlayEffectByKey("eff_stickerbarup");
        World.Tweens().Play("showBar");
        yield return WaitForSeconds.Pooled(length);
        if (_bGameStart && !_isStartGuide) StartGuide();
    }

    /// <summary>Called by the scene once the sticker bar is in: the stickers take touches.</summary>
    public void StartGame()
    {
        if (_bGameStart) return;
        _bGameStart = true;
        foreach (var sticker in stickers) sticker.SetActiveEvent();
    }

    void OnPressSticker(Bicycle1_1_Sticker sticker)
    {
        StopGuide();
        soundController?.PlayEffectByKey("eff_btn");
        _curStageStickerInfo = stickerInfos.FirstOrDefault(i => sticker.Name.EndsWith(i.name, StringComparison.Ordinal));
        sticker.SetOrder(HELD_ORDER);
        if (_curStageStickerInfo != null) ShowAttachments(_curStageStickerInfo.lineAttachments, true);
    }

    bool OnReleaseSticker(Bicycle1_1_Sticker sticker)
    {
        StartGuide();
        var info = _curStageStickerInfo;
        if (info != null) ShowAttachments(info.lineAttachments, false);
        if (sticker.Input is { } input) input.Interatable = false;
        if (info == null || sticker.Name != info.name || !OverlapsAny(sticker.Collider, info.stickCheckColliders)) return false;

        var narr = info.name switch
        {
            "head" => "narr_bicycle_game1_02",
            "arm" => "narr_bicycle_game1_03",
            "hand" => "narr_bicycle_game1_04",
            "knee" => "narr_bicycle_game1_05",
            _ => null,
        };
        if (narr != null) Say(narr);
        ShowAttachments(info.itemAttachments, true);
        halvo?.PlayAnimation("joy", "idle");
        soundController?.PlayEffectByKey(_characterJoySoundKeys.SelectRandom());
        _successCnt++;
        if (_successCnt == stickerInfos.Length) StartCoroutine(CEndGame());
        return true;
    }

    void OnStickerSuccess(Bicycle1_1_Sticker sticker)
    {
        sticker.SetOrder(BAR_ORDER);
        if (sticker.Input is { } input && sticker.IsActvie) input.Interatable = true;
    }

    static bool OverlapsAny(Collider2D? collider, CircleCollider2D[] areas)
    {
        if (collider == null) return false;
        var b = collider.Bounds;
        foreach (var area in areas)
        {
            if (!area.IsAlive()) continue;
            var a = area.Bounds;
            // Touching counts.
            if (b.Min.X <= a.Max.X && a.Min.X <= b.Max.X && b.Min.Y <= a.Max.Y && a.Min.Y <= b.Max.Y) return true;
        }
        return false;
    }

    void ShowAttachments(AttachmentInfo[] list, bool show)
    {
        if (halvo?.Anim is not { } anim) return;
        foreach (var a in list) anim.Skeleton.SetAttachment(a.slot, show ? a.attachment : null);
    }

    // ---- idle hint ----------------------------------------------------------------------------------------

    void StartGuide()
    {
        Log.Info("start guide");
        _isStartGuide = true;
        StartWaitForGuide(ShowGuide, GUIDE_DELAY);
    }

    void ShowGuide()
    {
        foreach (var key in _characterCheerSoundKeys) soundController?.PlayEffectLoopWithInterval(key, 4f);
        if (_cStickerWave != null) StopCoroutine(_cStickerWave);
        _cStickerWave = StartCoroutine(CStickerWave());
        halvo?.PlayAnimation("cheer");
    }

    IEnumerator CStickerWave()
    {
        while (true)
        {
            yield return WaitForSeconds.Pooled(1f);
            foreach (var sticker in stickers)
            {
                if (!sticker.IsActvie) continue;
                sticker.Transform.ScaleTo(1.05f, 0.5f).SetLoops(2, LoopType.Yoyo);
                yield return WaitForSeconds.Pooled(0.5f);
            }
            yield return WaitForSeconds.Pooled(1f);
        }
    }

    void StopGuide()
    {
        _isStartGuide = false;
        StopWaitForGuide(() =>
        {
            foreach (var key in _characterCheerSoundKeys) soundController?.StopEffectLoopWithInterval(key);
            if (_cStickerWave != null) StopCoroutine(_cStickerWave);
            _cStickerWave = null;
            halvo?.PlayAnimation("idle");
        });
    }

    IEnumerator CEndGame()
    {
        _bGameStart = false;
        soundController?.StopAllEffectLoopWithInterval();
        StopGuide();
        ParkArt.EffectDirect("eff_stickerbardown");
        World.Tweens().Play("hideBar");
        yield return WaitForSeconds.Pooled(1f);
        World.Tweens().Play("ending");
        // The last part's line is heard whole before the praise.
        yield return AfterLine(1f);
        halvo?.PlayAnimation("ending");
        NorvaEffect.Instance.ShowTwinkleOnScreen();
        soundController?.PlayEffectByKey("eff_bicycle_game1_ending");
        yield return SayAndWait("narr_bicycle_game1_06", 1f);
        NextGame(0f);
    }
}
