using Engine.Rendering;
using Engine.Tweening;
using Game.Contents.Special.Common;
using Game.Framework;
using Norva;

namespace Game.Contents.Special.Summer;

/// <summary>
/// The item choice both weather topics play: a side panel slides in with a few items and the child drags one onto
/// the hero. The chosen item flies onto the hero, the panel slides away, the item's narration plays and the item's
/// popup opens; when the popup closes the piece ends. Any item is a right choice; one is used per play.
/// </summary>
public abstract class ItemChoiceGame : SituationGame
{
    public const float RIGHT_PANEL_SHOW_X = 5.05f;
    public const float RIGHT_PANEL_HIDE_X = 8.0f;

    /// <summary>What one topic's item choice does its own way.</summary>
    protected sealed record Twin(string Music, string? StartEffect, string Instruction, bool NarrateFirst, float PressScale,
        string CheerVoice, string JoyEffect, bool JoyAnimationFirst, float PopupExtraDelay, string EndingNarration);

    public GameObject? panel;
    public List<UserInput> itemList = new();
    public WaveItem? waveItem;
    /// <summary>The line that asks for a choice; put away once the popup opens, as its dim would only darken it.</summary>
    public TextRenderer? hintLabel;

    readonly Dictionary<string, PopupBase> _popupDict = new();
    readonly Dictionary<string, string> _itemNarrDict = new();

    protected abstract Twin Kind { get; }
    protected abstract NorvaObject? Hero { get; }
    /// <summary>The item table: item name, its popup and the narration played when it is chosen.</summary>
    protected abstract IEnumerable<(string item, PopupBase? popup, string narration)> Items();

    /// <summary>The popup opened, once an item has been chosen.</summary>
    public PopupBase? OpenedPopup { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        foreach (var item in itemList) item.Interatable = false;
        waveItem?.Shuffle();
        foreach (var (item, popup, narration) in Items())
        {
            if (popup != null) _popupDict[item] = popup;
            _itemNarrDict[item] = narration;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var item in itemList)
        {
            var it = item;
            it.onClickStart.AddListener(() => OnClickStartItem(it));
            it.onClickEnd.AddListener(() => OnClickEndItem(it));
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var item in itemList) item?.RemoveAllListeners();
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey(Kind.Music);
        if (Kind.StartEffect != null) soundController?.PlayEffectByKey(Kind.StartEffect);
        yield return WaitForSeconds.Pooled(1.5f);
        if (Kind.NarrateFirst) Say(Kind.Instruction, OnNarrationComplete);
        soundController?.PlayEffectByKey("eff_stickerbarup");
        panel?.Transform.MoveXTo(RIGHT_PANEL_SHOW_X, 1f).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            foreach (var item in itemList)
            {
                item.Interatable = true;
                item.SaveStartPosition();
            }
        });
        StartWaitForGuide(InduceDragItem, 5f);
        if (!Kind.NarrateFirst) Say(Kind.Instruction, OnNarrationComplete);
    }

    public void OnClickStartItem(UserInput item)
    {
        soundController?.PlayEffectByKey("eff_btn");
        item.Transform.KillTweens();
        item.Transform.ScaleTo(Kind.PressScale, 0.1f).SetEase(Ease.OutQuad);
        StopWaitForGuide(CancelInduce);
    }

    public void OnClickEndItem(UserInput item)
    {
        item.Transform.KillTweens();
        item.Transform.LocalScale = Vector3.One;
        foreach (var i in itemList) i.Interatable = false;
        var p = item.Transform.Position;
        if (DropSpot.Holds(Hero?.CollisionCollider, p))
        {
            Choose(item);
            return;
        }
        soundController?.PlayEffectByKey("eff_return");
        StartWaitForGuide(InduceDragItem, 5f);
        item.Transform.MoveTo(item.StartPosition, 0.25f).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            foreach (var i in itemList) i.Interatable = true;
        });
    }

    void Choose(UserInput item)
    {
        var hero = Hero!;
        item.GameObject.FadeChildren(0f, 0.2f);
        item.Transform.MoveTo(hero.Transform.Position + new Vector3(0, -1, 0), 0.2f).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            item.SetActive(false);
            var at = item.Transform.Position;
            NorvaEffect.Instance.ShowBling(new Vector2(at.X, at.Y));
            if (Kind.JoyAnimationFirst)
            {
                hero.PlayAnimation("joy", "idle");
                soundController?.PlayEffectByKey(Kind.JoyEffect);
            }
            else
            {
                soundController?.PlayEffectByKey(Kind.JoyEffect);
                hero.PlayAnimation("joy", "idle");
            }
            soundController?.PlayEffectByKey("eff_stickerbardown");
            panel?.Transform.MoveXTo(RIGHT_PANEL_HIDE_X, 1f).SetEase(Ease.OutQuad);
            var name = item.GameObject.Name;
            var length = _itemNarrDict.TryGetValue(name, out var key) ? Say(key) : 0f;
            DelayCallback(length + Kind.PopupExtraDelay, () =>
            {
                if (Leaving || !_popupDict.TryGetValue(name, out var popup)) return;
                OpenedPopup = popup;
                // The popup speaks on its own subtitle line.
                if (narrText != null) narrText.Value = "";
                hintLabel?.GameObject.SetActive(false);
                popup.Open(() => { if (!Leaving) StartCoroutine(CEnding()); });
            });
        });
    }

    IEnumerator CEnding()
    {
        Hero?.PlayAnimation("ending");
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        yield return SayAndWait(Kind.EndingNarration, 1f);
        NextGame();
    }

    public void InduceDragItem()
    {
        if (IsNarrationComplete) soundController?.PlayEffectLoopWithInterval(Kind.CheerVoice, 3f);
        Hero?.PlayAnimation("cheer");
        waveItem?.Play();
    }

    void CancelInduce()
    {
        soundController?.StopEffectLoopWithInterval(Kind.CheerVoice);
        Hero?.PlayAnimation("idle");
        waveItem?.Stop();
    }

    /// <summary>A skip while a popup is open puts the popup away with the piece.</summary>
    protected override void OnLeave()
    {
        if (OpenedPopup is { } p && p.GameObject.ActiveSelf) p.GameObject.SetActive(false);
    }
}
