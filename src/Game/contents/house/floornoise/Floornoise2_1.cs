using Engine.Physics;
using Engine.Tweening;
using Game.App;
using Game.Framework;
using Norva;

namespace Game.Contents.House.Floornoise;

/// <summary>
/// Game 2-1: an upper and a lower floor; a panel of noise mats slides up while both floors rise, and outlines
/// show where mats go on the upper floor. The child drags a copy of a panel mat onto an outline (any mat fits
/// any outline); the friend the outline belongs to rejoices. A copy dropped elsewhere flies back and vanishes.
/// The panel's mats are never used up. When every outline is filled the panel slides away.
/// </summary>
public sealed class Floornoise2_1 : GameBase
{
    public const float SECOND_FLOOR_Y_START = 1.9f;
    public const float SECOND_FLOOR_Y_WITH_PANEL = 2.34f;
    public const float FIRST_FLOOR_Y_START = -1.88f;
    public const float FIRST_FLOOR_WITH_PANEL = -0.5f;
    public const float PANEL_Y_HIDE = -4.85f;
    public const float PANEL_Y_SHOW = -2.95f;
    /// <summary>Seconds of the panel's and the floors' moves.</summary>
    public const float PANEL_MOVE_TIME = 1.5f;
    /// <summary>World units per second of a placed mat gliding onto its outline.</summary>
    public const float PLACE_SPEED = 6f;
    /// <summary>World units per second of a dropped mat flying back to the panel.</summary>
    public const float RETURN_SPEED = 14f;

    public FloornoiseData? data;
    public Transform? secondFloor;
    public Transform? firstFloor;
    public Transform? panel;
    public List<NorvaObject> characterList = new();
    public List<BoxCollider2D> guideLineList = new();
    public List<UserInput> dragItemList = new();
    public List<GameObject> matTemplateList = new();
    public WaveItem? waveItem;

    GameObject? _dragingItem;
    Vector3 _startDragItemPosition;

    /// <summary>The mat copy being carried, or null.</summary>
    public GameObject? DraggingItem => _dragingItem;

    /// <summary>Outlines still empty.</summary>
    public int OutlinesLeft => guideLineList.Count;

    static float BannerHeight => NativeMessageManager.NativeBridge.GetBannerHeight();

    protected override void Awake()
    {
        base.Awake();
        var b = BannerHeight;
        if (secondFloor.IsAlive()) secondFloor!.LocalPosition = new Vector3(0, SECOND_FLOOR_Y_START - 0.5f * b, 0);
        if (firstFloor.IsAlive()) firstFloor!.LocalPosition = new Vector3(0, FIRST_FLOOR_Y_START, 0);
        if (panel.IsAlive()) panel!.LocalPosition = new Vector3(0, PANEL_Y_HIDE, 0);
        foreach (var line in guideLineList)
            if (line.IsAlive()) line.GameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var item in dragItemList)
        {
            if (!item.IsAlive()) continue;
            var mat = item;
            item.onClickStart.AddListener(() => OnClickStartPanelItem(mat));
            item.onClickEnd.AddListener(OnClickEndPanelItem);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var item in dragItemList)
        {
            if (!item.IsAlive()) continue;
            item.onClickStart.RemoveAllListeners();
            item.onClickEnd.RemoveAllListeners();
        }
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_6");
        yield return WaitForSeconds.Pooled(1.5f);
        yield return SayAndWait("narr_noise_game2_01");
        ShowPanel(() =>
        {
            foreach (var line in guideLineList)
                if (line.IsAlive()) line.GameObject.SetActive(true);
        });
        StartWaitForGuide(PlayWave);
    }

    void PlayWave() => waveItem?.Play();

    void StopWave() => waveItem?.Stop();

    public void ShowPanel(Action? cbEnded)
    {
        soundController?.PlayEffectByKey("eff_stickerbarup");
        secondFloor?.LocalMoveYTo(SECOND_FLOOR_Y_WITH_PANEL, PANEL_MOVE_TIME).SetEase(Ease.OutQuad);
        firstFloor?.LocalMoveYTo(FIRST_FLOOR_WITH_PANEL, PANEL_MOVE_TIME).SetEase(Ease.OutQuad);
        MovePanel(PANEL_Y_SHOW, Ease.OutQuad, cbEnded);
    }

    public void HidePanel(Action? cbEnded)
    {
        soundController?.PlayEffectByKey("eff_stickerbardown");
        var b = BannerHeight;
        secondFloor?.LocalMoveYTo(SECOND_FLOOR_Y_START - 0.5f * b, PANEL_MOVE_TIME).SetEase(Ease.InQuad);
        firstFloor?.LocalMoveYTo(FIRST_FLOOR_Y_START, PANEL_MOVE_TIME).SetEase(Ease.InQuad);
        MovePanel(PANEL_Y_HIDE, Ease.InQuad, cbEnded);
    }

    void MovePanel(float y, Ease ease, Action? cbEnded)
    {
        if (!panel.IsAlive())
        {
            cbEnded?.Invoke();
            return;
        }
        panel!.LocalMoveYTo(y, PANEL_MOVE_TIME).SetEase(ease).OnComplete(() => cbEnded?.Invoke());
    }

    public NorvaObject? GetCharacterByTag(string tag) => characterList.FirstOrDefault(c => c.IsAlive() && c.GameObject.Tag == tag);

    public void OnClickStartPanelItem(UserInput item)
    {
        StopWaitForGuide(StopWave);
        soundController?.PlayEffectByKey("eff_btn");
        var index = dragItemList.IndexOf(item);
        if (index < 0 || index >= matTemplateList.Count || !matTemplateList[index].IsAlive()) return;
        _dragingItem = World.Instantiate(matTemplateList[index], Transform);
        _startDragItemPosition = item.Transform.Position;
        _dragingItem.Transform.Position = InputManager.Instance.GetInputWorldPosition();
    }

    protected override void Update()
    {
        if (_dragingItem.IsAlive()) _dragingItem!.Transform.Position = InputManager.Instance.GetInputWorldPosition();
    }

    public void OnClickEndPanelItem()
    {
        var copy = _dragingItem;
        _dragingItem = null;
        if (!copy.IsAlive()) return;
        var finger = InputManager.Instance.GetInputWorldPosition2d();
        var line = guideLineList.FirstOrDefault(l => l.IsAlive() && l.GameObject.ActiveInHierarchy && l.OverlapPoint(finger));
        if (line != null) Place(copy!, line);
        else ReturnToPanel(copy!);

        if (guideLineList.Count == 0) StartCoroutine(CEnding());
        else StartWaitForGuide(PlayWave);
    }

    void Place(GameObject copy, BoxCollider2D line)
    {
        line.GameObject.SetActive(false);
        copy.SetZOrderRecursive(0);
        copy.Transform.SetParent(line.Transform.Parent, true);
        var t = copy.Transform;
        t.LocalMoveTo(line.Transform.LocalPosition, PLACE_SPEED).SetSpeedBased().OnComplete(() =>
        {
            if (!t.IsAlive()) return;
            t.LocalScale = Vector3.One;
            t.ScaleTo(1.1f, 0.1f).SetLoops(2, LoopType.Yoyo);
        });
        guideLineList.Remove(line);
        if (GetCharacterByTag(line.GameObject.Tag) is { } character)
        {
            character.PlayAnimation("joy", "idle");
            character.PlaySound("joy");
        }
        var p = line.Transform.Position;
        NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y));
    }

    void ReturnToPanel(GameObject copy)
    {
        soundController?.PlayEffectByKey("eff_return");
        var t = copy.Transform;
        var time = Vector3.Distance(t.Position, _startDragItemPosition) / RETURN_SPEED;
        t.ScaleXTo(0.6f, time);
        t.MoveTo(_startDragItemPosition, time).OnComplete(() =>
        {
            if (copy.IsAlive()) World.Destroy(copy);
        });
    }

    /// <summary>The closing routine, started by the release that fills the last outline.</summary>
    public IEnumerator CEnding()
    {
        // Locked at once: a mat pressed in the next half second would lose its release and be carried for ever.
        foreach (var item in dragItemList)
            if (item.IsAlive()) item.Interatable = false;
        var length = Say("narr_noise_game2_02");
        yield return WaitForSeconds.Pooled(0.5f);
        HidePanel(null);
        NorvaEffect.Instance.ShowTwinkleOnScreen();
        soundController?.PlayEffectByKey("eff_noise_game1_ending");
        foreach (var character in characterList) character?.PlayAnimation("ending");
        yield return WaitForSeconds.Pooled(length + 1f);
        NextGame(0f);
    }
}
