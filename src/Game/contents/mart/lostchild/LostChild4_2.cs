/*
 * Runs a drag-and-match round on one large item and passes the result to the ending. InitGame
 * shows the goods chosen by selectedGoodsIdx, opens one random sticker set and binds each entry of
 * items to the object of its name. A release over the matching slot hides the sticker, reveals the
 * slot's own picture and raises a count; any other release flies the sticker back. When the count
 * equals items.Count, CEndGame gives the ending the goods index and a copy of the item before
 * calling NextGame.
 */
using Engine.Tweening;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Mart.Lostchild;

/// <summary>
/// Game 4-2, filling in the item: the chosen item is shown large with labelled slots; the child drags each
/// information sticker onto the slot of the same name. When all are placed, a copy of the finished item goes on
/// to the ending.
/// </summary>
public sealed class LostChild4_2 : GameBase
{
    /// <summary>A sticker to place (scene data).</summary>
    public sealed class Item
    {
        /// <summary>
        /// True until the sticker is placed; after that the wave and the scale reset pass over it.
        /// </summary>
        public bool isUse = true;
        /// <summary>
        /// Has to equal both the sticker object's name in the chosen set and the slot's name.
        /// </summary>
        public string name = "";
        public NorvaObject? norvaObject;
    }

    public LostChildData? data;
    public List<Item> items = new();
    public Transform? stickerBar;
    /// <summary>
    /// Replaced in InitGame by the component of the selected goods; a value set beforehand stays
    /// only when the index is out of range.
    /// </summary>
    public LostChild4_2_Spot? stickerSpot;
    public Transform? endResult;
    public LostChildEnding2? nextTempGame;
    public Transform? goodsRoot;
    /// <summary>
    /// Read once, in InitGame, so it must be set before Awake; left at 0 it selects the first child
    /// of goodsRoot.
    /// </summary>
    public short selectedGoodsIdx;

    /// <summary>
    /// Compared with items.Count, so each entry needs a sticker in the chosen set and a slot of its
    /// name for the game to end.
    /// </summary>
    int _curActiveStickerCnt;
    float _stickerBarInitPosY;
    Coroutine? _cPlayItemWaveEffect;
    Coroutine? _cStartWaveGuide;
    bool _ended;

    public int CurActiveStickerCnt => _curActiveStickerCnt;
    public bool IsEnded => _ended;

    protected override void Awake()
    {
        base.Awake();
        InitGame();
    }

    public void InitGame()
    {
        if (goodsRoot.IsAlive() && selectedGoodsIdx >= 0 && selectedGoodsIdx < goodsRoot!.Children.Count)
        {
            var goods = goodsRoot.Children[selectedGoodsIdx];
            stickerSpot = goods.GetComponent<LostChild4_2_Spot>();
            goods.GameObject.SetActive(true);
        }
        // Without a bar or a set in it, no sticker is bound and no handler is added.
        if (!stickerBar.IsAlive() || stickerBar!.Children.Count == 0) return;
        var set = stickerBar.Children[Random.Range(0, stickerBar.Children.Count)];
        // Shown first: its stickers are looked up among its active objects.
        set.GameObject.SetActive(true);
        foreach (var item in items)
        {
            var it = item;
            // The search includes inactive objects, so the filter drops those switched off
            // themselves. The first match wins; with none the entry stays null and gets no
            // handlers.
            item.norvaObject = set.GetComponentsInChildren<NorvaObject>(true).FirstOrDefault(n => n.GameObject.ActiveSelf && n.GameObject.Name == item.name);
            if (item.norvaObject?.UserInput is not { } input) continue;
            input.Interatable = false;
            input.onClickStart.AddListener(() => OnPressItem(it));
            input.onClickEnd.AddListener(() => OnReleaseItem(it));
        }
        // Kept before the bar moves, because CEndGame sends it back to this height.
        _stickerBarInitPosY = stickerBar.LocalPosition.Y;
        // Half a second per unit: a bar starting at -4.96 has 2 units to go and takes 1 second.
        stickerBar.LocalMoveYTo(-2.96f, MathF.Abs(_stickerBarInitPosY + 2.96f) * 0.5f);
        soundController?.PlayEffectByKey("eff_stickerbarup");
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        yield return WaitForSeconds.Pooled(1.5f);
        Say("mart_lostchild_4_2", "narr_missing_game4_06");
        // Say is not waited for here, so stickers can be dragged while the instruction is spoken.
        StartGame();
    }

    public void StartGame()
    {
        foreach (var item in items)
            if (item.isUse && item.norvaObject?.UserInput is { } input) input.Interatable = true;
        StartWaveGuide();
    }

    /// <summary>
    /// The guide has two stages, a 5 second wait and then the wave, each with its own handle.
    /// Stopping first keeps a second wait or wave from running beside the old one.
    /// </summary>
    void StartWaveGuide()
    {
        StopWaveGuide();
        _cStartWaveGuide = StartCoroutine(CStartWaveGuide());
    }

    IEnumerator CStartWaveGuide()
    {
        yield return WaitForSeconds.Pooled(5f);
        _cStartWaveGuide = null;
        _cPlayItemWaveEffect = StartCoroutine(CWave());
    }

    IEnumerator CWave()
    {
        // Sorted by X so the wave runs from left to right. Stickers start 0.2 seconds apart and
        // each swells for 0.4, so neighbours overlap.
        var order = items.Where(i => i.isUse && i.norvaObject.IsAlive()).OrderBy(i => i.norvaObject!.Transform.Position.X).ToList();
        while (true)
        {
            foreach (var item in order)
            {
                if (item.isUse && item.norvaObject.IsAlive())
                    item.norvaObject!.Transform.ScaleTo(1.1f, 0.2f).SetLoops(2, LoopType.Yoyo).SetId("wave");
                yield return WaitForSeconds.Pooled(0.2f);
            }
            // Also gives the endless loop a pause when the order is empty; without it the loop
            // would never yield.
            yield return WaitForSeconds.Pooled(0.5f);
        }
    }

    void StopWaveGuide()
    {
        if (_cStartWaveGuide != null) StopCoroutine(_cStartWaveGuide);
        if (_cPlayItemWaveEffect != null) StopCoroutine(_cPlayItemWaveEffect);
        _cStartWaveGuide = _cPlayItemWaveEffect = null;
        // Killing the tweens leaves sizes in between, so the unplaced stickers are set back to 1
        // afterwards.
        World.Tweens().Kill("wave");
        foreach (var item in items)
            if (item.isUse && item.norvaObject.IsAlive()) item.norvaObject!.Transform.LocalScale = Vector3.One;
    }

    /// <summary>The slot of the sticker's name (the last such slot), none when no slot has it.</summary>
    public LostChild4_2_Spot.Slot? TargetSlot(Item item) => stickerSpot?.slots.LastOrDefault(s => s.name == item.name);

    /// <summary>
    /// A dragged sticker gets 40 and a returned one 30, with labels one higher; without a sprite
    /// renderer nothing changes.
    /// </summary>
    void SetOrder(Item item, int order)
    {
        if (item.norvaObject?.GetComponent<SpriteRenderer>() is not { } sr) return;
        sr.SortingOrder = order;
        // Its word stays on top of it.
        foreach (var label in sr.GetComponentsInChildren<TextRenderer>(true)) label.SortingOrder = order + 1;
    }

    void OnPressItem(Item item)
    {
        if (_ended || !item.norvaObject.IsAlive()) return;
        soundController?.PlayEffectByKey("eff_btn");
        StopWaveGuide();
        // Follows StopWaveGuide, which resets the scale to 1; the other way round the enlargement
        // would be lost.
        item.norvaObject!.Transform.LocalScale *= 1.3f;
        SetOrder(item, 40);
        // The matching slot pulses without end as a hint, until the release kills the tween by its
        // id.
        if (TargetSlot(item)?.spot is { } spot && spot.IsAlive())
            spot.Transform.ScaleTo(1.1f, 0.4f).SetLoops(-1, LoopType.Yoyo).SetId("slotTween");
    }

    void OnReleaseItem(Item item)
    {
        if (_ended || !item.norvaObject.IsAlive()) return;
        var n = item.norvaObject!;
        var target = TargetSlot(item);
        if (target?.spot is { } spot && spot.IsAlive())
        {
            // Slot and sticker are both back at scale 1 before the bounds are read, so neither the
            // pulse nor the enlargement widens the hit area.
            World.Tweens().Kill("slotTween");
            spot.Transform.LocalScale = Vector3.One;
        }
        StartWaveGuide();
        n.Transform.LocalScale = Vector3.One;
        var bounds = n.GetCollisionBounds();
        // Only the sticker's own slot counts; lying over another slot is a miss. If two slots
        // share the name, the last is the target.
        var placed = stickerSpot != null && target != null && stickerSpot.slots.Any(s =>
            s == target && s.spot.IsAlive() && s.spot!.Bounds.Intersects(bounds));
        if (placed)
        {
            item.isUse = false;
            n.GameObject.SetActive(false);
            n.UserInput!.Interatable = false;
            NorvaEffect.Instance.ShowBling(new Vector2(n.Transform.Position.X, n.Transform.Position.Y));
            // The callback runs inside this call, even when the slot has no live spot. With 4
            // items the fourth placement makes the count 4 and starts the ending once.
            target!.SetAcitveStiker(() =>
            {
                _curActiveStickerCnt++;
                if (_curActiveStickerCnt == items.Count)
                {
                    StopWaveGuide();
                    StartCoroutine(CEndGame());
                }
            });
            // Moved home only now, since the sparkle above needs the place where the sticker was
            // dropped.
            n.Transform.LocalPosition = Vector3.Zero;
            return;
        }
        SetOrder(item, 30);
        soundController?.PlayEffectByKey("eff_return");
        // Touch stays off for the half-second flight and comes back on arrival, unless the game
        // has ended by then.
        n.UserInput!.Interatable = false;
        n.Transform.ScaleTo(1f, 0.5f);
        n.Transform.LocalMoveTo(Vector3.Zero, 0.5f).OnComplete(() =>
        {
            if (!_ended && n.UserInput is { } input) input.Interatable = true;
        });
    }

    IEnumerator CEndGame()
    {
        // Set first, so presses, releases and late return flights no longer act.
        _ended = true;
        // The ending uses it to pick where the item flies and which family animation follows:
        // index 0 plays "idle_1".
        if (nextTempGame.IsAlive()) nextTempGame!.goodsIdx = selectedGoodsIdx;
        foreach (var item in items)
            if (item.norvaObject?.UserInput is { } input) input.Interatable = false;
        if (stickerBar.IsAlive())
        {
            // Same pace as the rise, measured from where the bar stands now, in case it is not at
            // its upper position.
            stickerBar!.LocalMoveYTo(_stickerBarInitPosY, MathF.Abs(stickerBar!.LocalPosition.Y - _stickerBarInitPosY) * 0.5f);
            soundController?.PlayEffectByKey("eff_stickerbardown");
        }
        yield return WaitForSeconds.Pooled(1f);
        NorvaEffect.Instance.ShowTwinkleOnScreen();
        soundController?.PlayEffectByKey("eff_missing_game4_end");
        ContentArt.Say(narrText, "mart_lostchild_4_2_clear");
        yield return WaitForSeconds.Pooled(data?.EndingDuration ?? 1.5f);
        // If either is missing no copy is made, and the ending skips the flight unless it already
        // holds a result item.
        if (stickerSpot.IsAlive() && endResult.IsAlive())
        {
            // Copied after the last placement, so the slots' revealed stickers are part of it.
            var copy = World.Instantiate(stickerSpot!.GameObject);
            copy.Transform.SetParent(endResult, true);
            copy.Transform.Position = stickerSpot.Transform.Position;
            // The ending is handed the copy itself rather than left to guess it from its place under the result.
            if (nextTempGame.IsAlive()) nextTempGame!.resultItem = copy.Transform;
        }
        MartArt.Clear(narrText);
        // Comes last, once the ending has its index and item.
        NextGame(0f);
    }
}
