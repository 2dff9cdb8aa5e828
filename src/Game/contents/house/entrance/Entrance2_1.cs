using Engine.Tweening;
using Game.Framework;
using Norva;

namespace Game.Contents.House.Entrance;

/// <summary>
/// Game 2-1: three items wait by the door, pulsing. Each tap names the item and then opens its explanatory
/// popup, which narrates and closes itself; one item at a time. When all three have been seen the door phone
/// rings. <see cref="itemList"/>, <see cref="guideList"/>, <see cref="popupList"/> and the naming narrations
/// are parallel: a tapped item's entry leaves all four at the same index, so the rest stay aligned.
/// </summary>
public sealed class Entrance2_1 : GameBase
{
    public EntranceData? data;
    public NorvaObject? velka;
    public NorvaObject? doorPhone;
    public List<UserInput> itemList = new();
    public List<GameObject> guideList = new();
    public List<InfoPopup> popupList = new();

    bool _popupState;
    InfoPopup? _openPopup;
    readonly List<string> _selectItemNarrKeyList = new() { "narr_door_game2_02", "narr_door_game2_04", "narr_door_game2_06" };

    /// <summary>True from a tap on an item until its popup has closed.</summary>
    public bool PopupState => _popupState;

    protected override void Awake()
    {
        base.Awake();
        // Not touchable before the instruction has begun.
        foreach (var item in itemList)
            if (item.IsAlive()) item.Interatable = false;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var item in itemList)
        {
            if (!item.IsAlive()) continue;
            var target = item;
            item.onClickStart.AddListener(() => OnClickItem(target));
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var item in itemList)
            if (item.IsAlive()) item.onClickStart.RemoveAllListeners();
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_8");
        foreach (var item in itemList)
            if (item.IsAlive()) item.Interatable = false;
        yield return WaitForSeconds.Pooled(1.5f);
        Say("narr_door_game2_01");
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
        foreach (var item in itemList)
        {
            if (!item.IsAlive()) continue;
            item.Interatable = true;
            item.Transform.ScaleTo(1.1f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetId(item);
        }
        StartWaitForGuide(InduceTouch, 5f);
    }

    void InduceTouch()
    {
        soundController?.PlayEffectLoopWithInterval("narr_velka_cheer_01~04", 3f);
        velka?.PlayAnimation("cheer");
        foreach (var guide in guideList) SetActive(guide, true);
    }

    /// <summary>Also puts away a popup still open, so that after a skip it cannot call back into the next game.</summary>
    public override void NextGame(float delay = 0f)
    {
        base.NextGame(delay);
        if (_openPopup.IsAlive() && _openPopup!.GameObject.ActiveSelf) _openPopup.GameObject.SetActive(false);
    }

    void OnClickItem(UserInput item)
    {
        if (_popupState || StepGate.HandedOver(this)) return;
        var i = itemList.IndexOf(item);
        if (i < 0) return;
        _popupState = true;
        StopWaitForGuide(() => velka?.PlayAnimation("idle"));
        soundController?.StopAllEffectLoopWithInterval();
        soundController?.PlayEffectByKey("eff_btn");
        NorvaEffect.Instance.ShowBling(EntranceArt.Flat(item.Transform.Position));
        World.Tweens().Kill(item);
        item.Transform.LocalScale = Vector3.One;
        item.Interatable = false;

        itemList.RemoveAt(i);
        foreach (var guide in guideList) SetActive(guide, false);
        if (i < guideList.Count) guideList.RemoveAt(i);

        var length = 0f;
        if (i < _selectItemNarrKeyList.Count)
        {
            var key = _selectItemNarrKeyList[i];
            _selectItemNarrKeyList.RemoveAt(i);
            length = Say(ContentArt.WordKeyOf(key), key);
        }
        // Taken now, while the index still names it; no other tap can come before it opens.
        InfoPopup? popup = null;
        if (i < popupList.Count)
        {
            popup = popupList[i];
            popupList.RemoveAt(i);
        }
        DelayCallback(length + 0.5f, () =>
        {
            if (StepGate.HandedOver(this)) return;
            _openPopup = popup;
            if (popup.IsAlive()) popup!.Open(OnClosePopup);
            else OnClosePopup();
        });
    }

    void OnClosePopup()
    {
        if (StepGate.HandedOver(this)) return;
        soundController?.StopAllEffect();
        soundController?.PlayEffectByKey("eff_btn");
        _popupState = false;
        if (itemList.Count == 0)
        {
            MonitorOn();
            return;
        }
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
        StartWaitForGuide(InduceTouch, 5f);
    }

    /// <summary>The door phone rings and the game hands over.</summary>
    public void MonitorOn()
    {
        velka?.PlayAnimation("react");
        doorPhone?.PlayAnimation("monitor_oneff", "monitor_eff");
        soundController?.PlayEffectByKey("eff_door_game2_dingdong");
        soundController?.PlayEffectByKey("eff_door_game2_react");
        var length = Say("narr_door_game2_08");
        NextGame(length + 1f);
    }

    static void SetActive(GameObject? go, bool active)
    {
        if (go.IsAlive()) go!.SetActive(active);
    }
}
