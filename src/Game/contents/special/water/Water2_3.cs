/*
 * Runs the choice between two swimming aids as a chain of callbacks. CStart brings the panel in
 * and ItemsReady unlocks the items; a press then reaches OnClickStartItem and a release
 * OnClickEndItem, which either glides the item back or commits to it. Committing sets
 * _popupOpened, which keeps late intro steps from unlocking items or speaking, and a delayed
 * callback opens the matching popup. Closing that popup runs PopupClosed and stores the choice in
 * the shared WaterData. Delayed steps check Leaving first, so nothing opens once the game is being
 * left.
 */
using Engine.Rendering;
using Engine.Tweening;
using Game.Contents.Special.Common;
using Game.Framework;
using Norva;

namespace Game.Contents.Special.Water;

/// <summary>
/// Water game 2-3, tube or life jacket: the child drags either aid from the panel onto Sarni; the aid's popup
/// opens (pump the tube up, or fasten the jacket's buckles), and when it closes Sarni wears it and the choice goes
/// to <see cref="WaterData.WearIndex"/> (1 tube, 2 life jacket) for the swim race. Either choice is right.
/// </summary>
public sealed class Water2_3 : SituationGame
{
    public const float RIGHT_PANEL_SHOW_X = 5.05f;
    public const float RIGHT_PANEL_HIDE_X = 8.0f;
    /// <summary>
    /// Compared with the dragged object's name on release: ITEM_TUBE picks the tube branch, and any
    /// other name takes the jacket branch.
    /// </summary>
    public const string ITEM_JACKET = "Item 0";
    public const string ITEM_TUBE = "Item 1";
    public const string SARNI_ANIM_ROOT = "2-3_a_sarni";

    public WaterData? data;
    public NorvaObject? sarni;
    public Transform? panel;
    public List<UserInput> itemList = new();
    public WaveItem? waveItem;
    public LifeJacketPopup? lifeJacketPopup;
    public TubePopup? tubePopup;
    /// <summary>The line that asks for the tube or the jacket; put away once a popup opens, as its dim would only darken it.</summary>
    public TextRenderer? hintLabel;
    /// <summary>What Sarni shows once she wears an aid: the tube and the jacket, hidden until then.</summary>
    public GameObject? woreTube;
    public GameObject? woreJacket;

    /// <summary>
    /// Set as soon as an item is dropped on Sarni, before the popup itself appears, and cleared at
    /// the start of CStart.
    /// </summary>
    bool _popupOpened;

    public bool PopupOpened => _popupOpened;

    protected override void Awake()
    {
        base.Awake();
        // Locked until ItemsReady, so a child cannot grab an item while the panel is still
        // sliding.
        foreach (var item in itemList) item.Interatable = false;
        waveItem?.Shuffle();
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
        // Pairs with OnEnable: without it, each disable and enable would add a second set of
        // handlers and one press would run them twice.
        foreach (var item in itemList) item.RemoveAllListeners();
    }

    /// <summary>A hand-over by the skip button closes an open popup without its callback.</summary>
    protected override void OnLeave()
    {
        foreach (var popup in new PopupBase?[] { tubePopup, lifeJacketPopup })
            if (popup.IsAlive() && popup!.GameObject.ActiveSelf) popup.GameObject.SetActive(false);
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        _popupOpened = false;
        soundController?.PlayBGMByKey("music_57");
        yield return WaitForSeconds.Pooled(1.5f);
        soundController?.PlayEffectLoopWithInterval("eff_water_game2_wave", 0f);
        soundController?.PlayEffectByKey("eff_stickerbarup");
        // Items unlock when the slide ends, about 2.5 s after the start (1.5 s wait plus 1 s
        // slide); with no panel to slide they unlock at once.
        if (panel != null) panel.MoveXTo(RIGHT_PANEL_SHOW_X, 1f).SetEase(Ease.OutQuad).OnComplete(ItemsReady);
        else ItemsReady();
        StartWaitForGuide(InduceDrag, 5f);
        yield return SayAndWait("narr_water_game2_04", 0.5f);
        // A quick child may have dropped an item during the first line; this prompt would then
        // talk over the line about the chosen aid.
        if (!_popupOpened) Say("narr_water_game2_05", OnNarrationComplete);
    }

    void ItemsReady()
    {
        if (_popupOpened) return;
        foreach (var item in itemList)
        {
            item.Interatable = true;
            // Saved after the slide, because a rejected item glides back to this position; saved
            // earlier, it would be a point off the panel's resting place.
            item.SaveStartPosition();
        }
    }

    public void InduceDrag()
    {
        // The cheering voice joins the hint only after the narration is over, so the two do not
        // speak at once; the animation and the wave play either way.
        if (IsNarrationComplete) soundController?.PlayEffectLoopWithInterval("narr_sarni_cheer_01~04", 3f);
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.4f);
        sarni?.PlayAnimation(SARNI_ANIM_ROOT + "/cheer");
        waveItem?.Play();
    }

    public void OnClickStartItem(UserInput item)
    {
        StopWaitForGuide(() =>
        {
            soundController?.StopEffectLoopWithInterval("narr_sarni_cheer_01~04", "eff_scaling");
            sarni?.PlayAnimation(SARNI_ANIM_ROOT + "/idle");
            waveItem?.Stop();
        });
        soundController?.PlayEffectByKey("eff_btn");
        // The item itself is the tween id, which lets OnClickEndItem stop this growth by killing
        // that id.
        item.Transform.ScaleTo(1.3f, 0.2f).SetEase(Ease.OutQuad).SetId(item);
        item.GameObject.IncreaseZOrderRecursive(1);
    }

    public void OnClickEndItem(UserInput item)
    {
        // The growth tween must die before the scale is reset, or a release within its 0.2 s would
        // let it go on enlarging the item.
        World.Tweens().Kill(item);
        item.Transform.LocalScale = Vector3.One;
        // Locks both the released item and the other one: a rejected item must finish gliding home
        // before anything can be picked up, and an accepted one ends the choosing.
        foreach (var it in itemList) it.Interatable = false;
        var p = item.Transform.Position;
        // The test takes the item's own position, not its outline, so an item that merely overlaps
        // Sarni at its edge does not count.
        var onSarni = DropSpot.Holds(sarni?.CollisionCollider, p);
        if (!onSarni)
        {
            soundController?.PlayEffectByKey("eff_return");
            StartWaitForGuide(InduceDrag, 5f);
            item.Transform.MoveTo(item.StartPosition, 0.25f).SetEase(Ease.OutQuad).OnComplete(() =>
            {
                // The raised order is given back only on arrival, which keeps the item in front
                // during the glide and balances the increase made at the press.
                item.GameObject.DecreaseZOrderRecursive(1);
                if (_popupOpened) return;
                foreach (var it in itemList) it.Interatable = true;
            });
            return;
        }

        _popupOpened = true;
        item.GameObject.FadeChildren(0f, 0.2f);
        item.SetActive(false);
        if (sarni != null)
        {
            var s = sarni.Transform.Position;
            NorvaEffect.Instance.ShowBling(new Vector2(s.X, s.Y - 1f));
        }
        soundController?.PlayEffectByKey("eff_sarni_joy_01~04");
        sarni?.PlayAnimation(SARNI_ANIM_ROOT + "/joy", SARNI_ANIM_ROOT + "/idle");
        soundController?.PlayEffectByKey("eff_stickerbardown");
        panel?.MoveXTo(RIGHT_PANEL_HIDE_X, 1f).SetEase(Ease.OutQuad);
        if (item.Name == ITEM_TUBE)
        {
            var length = Say("narr_water_game2_06");
            // Waits for the spoken line plus a quarter second; a line of 2 s opens the popup after
            // 2.25 s. The game may be left in that time, hence the check inside.
            DelayCallback(length + 0.25f, () =>
            {
                if (Leaving) return;
                hintLabel?.GameObject.SetActive(false);
                // The popup speaks on its own subtitle line in the same place: this one goes quiet meanwhile.
                ClearSubtitle();
                // The callback first shows the worn tube and schedules the hand-over, then stores
                // 1. The store stands outside PopupClosed, so that method's early return does not
                // prevent it.
                tubePopup?.Open(() => { PopupClosed("ending_1", woreTube); if (data != null) data.WearIndex = 1; });
            });
        }
        else
        {
            var length = Say("narr_water_game2_07");
            DelayCallback(length + 0.25f, () =>
            {
                if (Leaving) return;
                hintLabel?.GameObject.SetActive(false);
                ClearSubtitle();
                lifeJacketPopup?.Open(() => { PopupClosed("ending_2", woreJacket); if (data != null) data.WearIndex = 2; });
            });
        }
    }

    void ClearSubtitle()
    {
        if (narrText.IsAlive()) narrText!.Value = "";
    }

    public void PopupClosed(string sarniAnimName, GameObject? worn = null)
    {
        // Leaving means a hand-over is already under way, so no second one may be scheduled here.
        if (Leaving) return;
        if (worn.IsAlive()) worn!.SetActive(true);
        soundController?.PlayEffectByKey("eff_water_game1_ending");
        sarni?.PlayAnimation(SARNI_ANIM_ROOT + "/" + sarniAnimName);
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        var length = Say("narr_water_game2_10");
        // The extra second lets the closing line finish before the switch.
        NextGame(length + 1f);
    }
}
