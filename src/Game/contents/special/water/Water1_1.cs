/*
 * Leads the child through stages by opening and closing input: CStart frees the bag after its
 * delay, OnClickStartBag locks it and opens it, and PanelArrived frees the things once the panel
 * is up. Each release then goes through OnClickEndDragItem to Place or GoBack. hintList holds the
 * silhouettes still to be filled, so an empty list is what starts CEnding. Moves of a thing carry
 * it as their tween id, which lets a new touch stop them.
 */
using Engine.Tweening;
using Game.Contents.Special.Common;
using Game.Framework;
using Norva;

namespace Game.Contents.Special.Water;

/// <summary>
/// Water game 1-1, the swim bag: the child taps the bag open, then drags each thing from the panel onto the
/// silhouette of the same name in the bag. A thing let go within <see cref="DRAG_AND_DROP_JUDGE_DISTANCE"/> of its
/// own silhouette snaps in; any other release sends it back. The last one in ends the game.
/// </summary>
public sealed class Water1_1 : SituationGame
{
    public const float DRAG_AND_DROP_JUDGE_DISTANCE = 1.5f;
    public const float PANEL_OPEN_Y = -2.55f;
    public const float PANEL_HIDE_Y = -5.2f;

    public WaterData? data;
    public NorvaObject? sarni;
    public NorvaObject? bag;
    public Transform? bagRoot;
    public List<GameObject> hintList = new();
    public WaveItem? waveItem;
    public Transform? panel;

    // Copied on creation: placed things leave the wave list, but their listeners must still be removed.
    readonly List<Transform> _items = new();
    bool _endingStarted;

    /// <summary>True once the last thing is in and the ending has begun (it begins only once).</summary>
    public bool EndingStarted => _endingStarted;
    public IReadOnlyList<Transform> Items => _items;

    protected override void Awake()
    {
        base.Awake();
        if (waveItem != null) _items.AddRange(waveItem.targetList);
        if (bag?.UserInput is { } b) b.Interatable = false;
        // Locks the things without saving their places, as the panel has not risen yet.
        ReadyDragItems(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        bag?.UserInput?.onClickStart.AddListener(OnClickStartBag);
        foreach (var t in _items)
        {
            if (t.GetComponent<NorvaObject>() is not { } item || item.UserInput is not { } input) continue;
            // Each listener is a lambda holding its own item, so there is no reference to remove
            // it by later; OnDisable therefore clears all listeners of the input.
            input.onClickStart.AddListener(() => OnClickStartDragItem(item));
            input.onClickEnd.AddListener(() => OnClickEndDragItem(item));
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var t in _items) t.GetComponent<NorvaObject>()?.UserInput?.RemoveAllListeners();
        bag?.UserInput?.RemoveAllListeners();
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_58");
        yield return WaitForSeconds.Pooled(1.5f);
        if (bag?.UserInput is { } b) b.Interatable = true;
        StartWaitForGuide(InduceTouch, 5f);
        Say("narr_water_game1_01");
    }

    public void ReadyDragItems(bool isReady)
    {
        foreach (var t in _items)
        {
            if (t.GetComponent<NorvaObject>() is not { } item) continue;
            if (item.UserInput is { } input) input.Interatable = isReady;
            // Saved only when the things are made ready, with the panel already up, so GoBack
            // returns a thing to its place on the open panel.
            if (isReady) item.SaveStartPosition();
        }
    }

    /// <summary>
    /// Names must match exactly. Gives null for an unknown name and for a silhouette already
    /// filled, since Place takes it out of hintList.
    /// </summary>
    public GameObject? GetHintGuideByName(string objName) => hintList.FirstOrDefault(h => h.IsAlive() && h.Name == objName);

    public void InduceTouch()
    {
        soundController?.PlayEffectLoopWithInterval("narr_sarni_cheer_01~04", 3f);
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
        sarni?.PlayAnimation("cheer");
        // Loops without end until OnClickStartBag hands the same bagRoot to Pulse.Stop.
        if (bagRoot != null) bagRoot.ScaleTo(1.05f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetId(bagRoot);
    }

    public void InduceDrag()
    {
        soundController?.PlayEffectLoopWithInterval("narr_sarni_cheer_01~04", 3f);
        sarni?.PlayAnimation("cheer");
        waveItem?.Play();
    }

    public void OnClickStartBag()
    {
        StopWaitForGuide();
        soundController?.PlayEffectByKey("eff_btn");
        soundController?.StopEffectLoopWithInterval("narr_sarni_cheer_01~04", "eff_scaling");
        sarni?.PlayAnimation("idle");
        if (bagRoot != null) Pulse.Stop(bagRoot, bagRoot);
        // One tap is enough: locked here, the bag cannot start a second opening while the first is
        // playing.
        if (bag?.UserInput is { } b) b.Interatable = false;
        NorvaEffect.Instance.ShowBling(InputManager.Instance.GetInputWorldPosition2d());
        soundController?.PlayEffectByKey("eff_water_game1_bagopen");
        var open = bag?.PlayAnimation("open", 0, false);
        // Without an animation there is no Complete to wait for, so the game goes on at once
        // instead of stopping here.
        if (open == null) { OnBagOpened(); return; }
        open.Complete += _ => OnBagOpened();
    }

    void OnBagOpened()
    {
        // The animation may end after the game has begun to leave; nothing more must be started
        // then.
        if (Leaving) return;
        bag?.PlayAnimation("opened");
        StartWaitForGuide(InduceDrag, 5f);
        soundController?.PlayEffectByKey("eff_btn");
        soundController?.PlayEffectByKey("eff_stickerbarup");
        if (panel == null) { PanelArrived(); return; }
        panel.LocalMoveYTo(PANEL_OPEN_Y, 0.5f).SetEase(Ease.OutQuad).OnComplete(PanelArrived);
    }

    void PanelArrived()
    {
        Say("narr_water_game1_02");
        ReadyDragItems(true);
    }

    public void OnClickStartDragItem(NorvaObject item)
    {
        StopWaitForGuide();
        soundController?.PlayEffectByKey("eff_btn");
        soundController?.StopEffectLoopWithInterval("narr_sarni_cheer_01~04", "eff_scaling");
        sarni?.PlayAnimation("idle");
        waveItem?.Stop();
        item.ShowImage("on");
        // Lifts the thing above its neighbours. Both landings, in Place and in GoBack, lower it by
        // the same 1, so the order stays balanced over many tries.
        item.GameObject.IncreaseZOrderRecursive(1);
        World.Tweens().Kill(item);
        // Pulses under the hint as id, which the release uses to stop it.
        if (GetHintGuideByName(item.Name) is { } hint) Pulse.Start(hint.Transform, hint);
    }

    public void OnClickEndDragItem(NorvaObject item)
    {
        var hint = GetHintGuideByName(item.Name);
        if (hint != null) World.Tweens().Kill(hint);
        // A thing without a silhouette counts as not near, so it goes back, and Place can rely on
        // a hint that is not null.
        var near = hint != null && DropSpot.Near(hint.Transform.Position, DRAG_AND_DROP_JUDGE_DISTANCE, item.Transform.Position);
        // Locked while it flies. GoBack unlocks it on landing; Place leaves it locked, which keeps
        // a placed thing in the bag.
        if (item.UserInput is { } input) input.Interatable = false;
        if (near) Place(item, hint!);
        else GoBack(item, hint);
    }

    void Place(NorvaObject item, GameObject hint)
    {
        // Taken out of the wave so that a later InduceDrag does not move a thing that already lies
        // in the bag.
        waveItem?.Remove(item.Transform);
        soundController?.PlayEffectByKey("eff_sarni_joy_01~04");
        sarni?.PlayAnimation("joy", "idle");
        // Taken out at the release, 0.2 s before the landing checks whether the list is empty.
        hintList.Remove(hint);
        item.Transform.MoveTo(hint.Transform.Position, 0.2f).SetEase(Ease.OutQuad).SetId(item).OnComplete(() =>
        {
            hint.SetActive(false);
            item.PlaySound("narr", 1);
            item.GameObject.DecreaseZOrderRecursive(1);
            // Joined to the bag only after landing, so the move above runs free of the bag and the
            // thing follows it from then on.
            if (bagRoot != null) item.Transform.SetParent(bagRoot, true);
            item.Transform.ScaleTo(1.1f, 0.1f).SetLoops(2, LoopType.Yoyo);
            var p = item.Transform.Position;
            NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y));
            if (hintList.Count > 0) StartWaitForGuide(InduceDrag, 5f);
            // Two things let go close together both find the list empty when they land: end once.
            else if (!_endingStarted)
            {
                _endingStarted = true;
                StartCoroutine(CEnding());
            }
        });
    }

    void GoBack(NorvaObject item, GameObject? hint)
    {
        StartWaitForGuide(InduceDrag, 5f);
        // Killing the pulse leaves the silhouette at whatever size it had reached, so its scale is
        // set back to 1. Place needs no such step, as it hides the silhouette.
        if (hint != null) hint.Transform.LocalScale = Vector3.One;
        item.ShowImage("off");
        soundController?.PlayEffectByKey("eff_return");
        item.Transform.MoveTo(item.StartPosition, 0.2f).SetEase(Ease.OutQuad).SetId(item).OnComplete(() =>
        {
            item.GameObject.DecreaseZOrderRecursive(1);
            // Only now can it be grabbed again; a touch during the flight would break off the move
            // and this callback with it.
            if (item.UserInput is { } input) input.Interatable = true;
        });
    }

    IEnumerator CEnding()
    {
        // The last item's name is heard whole first.
        yield return AfterLine(1f);
        soundController?.PlayEffectByKey("eff_water_game1_ending");
        sarni?.PlayAnimation("ending");
        soundController?.PlayEffectByKey("eff_stickerbardown");
        panel?.LocalMoveYTo(PANEL_HIDE_Y, 0.5f).SetEase(Ease.OutQuad);
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        var length = Say("narr_water_game1_09");
        // Leaves one second after the closing line: a line of 4 s gives a wait of 5 s.
        NextGame(length + 1f);
    }
}
