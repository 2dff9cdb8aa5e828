/*
 * Shuffles identification items into slots, lets the child carry them, and turns the one dropped
 * on Halvo into a goods index for the next game. InitGame, run from Awake, places the items and
 * wires their input with touch off; CStart turns touch on through StartGame. A press stops the
 * idle guide, and a release either sends the item home and restarts the guide or records the
 * choice and runs CEndGame. The index must reach LostChild4_2 before that game's Awake runs,
 * because its InitGame reads it there.
 */
using Engine.Physics;
using Engine.Tweening;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Mart.Lostchild;

/// <summary>
/// Game 4-1, choosing an item: a name tag, a band and a necklace lie in slots; the child picks one up and brings
/// it to Halvo, and that item is chosen. An item let go anywhere else goes back to its slot.
/// </summary>
public sealed class LostChild4_1 : GameBase
{
    /// <summary>An identification item (scene data); its object's name is its goods index.</summary>
    public sealed class Item
    {
        /// <summary>
        /// Picks the narration line in OnReleaseItem; the goods index comes from the object's own
        /// name instead.
        /// </summary>
        public string name = "";
        public NorvaObject? norvaObj;
    }

    public LostChildData? data;
    public List<Item> items = new();
    public List<Transform> itemSpots = new();
    public NorvaObject? halvo;
    public BoxCollider2D? halvoCollider;

    Coroutine? _cPlayStickerEffect;
    /// <summary>
    /// True from StartGame until CEndGame; press, release and the end of a return flight check it
    /// before acting.
    /// </summary>
    bool _bGameStart;
    bool _chosen;

    public bool IsGameStart => _bGameStart;
    public bool IsChosen => _chosen;

    protected override void Awake()
    {
        base.Awake();
        InitGame();
    }

    public void InitGame()
    {
        // Shuffling the list itself makes the pairing by index below random. With 3 items and 2
        // spots, the third item keeps its old parent but is still wired.
        items.Shuffle();
        for (var i = 0; i < itemSpots.Count && i < items.Count; i++)
            if (items[i].norvaObj.IsAlive()) items[i].norvaObj!.Transform.SetParent(itemSpots[i], false);
        foreach (var item in items)
        {
            if (!item.norvaObj.IsAlive()) continue;
            var it = item;
            // Local zero is the slot's place, and a missed item flies back to the same point.
            item.norvaObj!.Transform.LocalPosition = Vector3.Zero;
            if (item.norvaObj.UserInput is not { } input) continue;
            input.onClickStart.AddListener(() => OnPressItem(it));
            input.onClickEnd.AddListener(() => OnReleaseItem(it));
            input.Interatable = false;
        }
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        SoundManager.Instance.StopAllBgm();
        soundController?.PlayBGMByKey("music_54");
        yield return WaitForSeconds.Pooled(1.5f);
        Log.Info("화면 전환 끝");
        StartGame();
        // Touch is already on while this line is spoken, so an item may be chosen before it ends;
        // the check below then drops the second line.
        yield return SayAndWait("mart_lostchild_4_1", "narr_missing_game4_01", 1f);
        if (_bGameStart) Say(null, "narr_missing_game4_02", OnNarrationComplete);
    }

    public void StartGame()
    {
        _bGameStart = true;
        SetItemsTouchable(true);
        StartGuide();
    }

    void SetItemsTouchable(bool on)
    {
        foreach (var item in items)
            if (item.norvaObj?.UserInput is { } input) input.Interatable = on;
    }

    /// <summary>
    /// The cheering voice loops only if the narration is over when the guide begins; the animation
    /// and the pulse start regardless.
    /// </summary>
    void StartGuide() => StartWaitForGuide(() =>
    {
        if (IsNarrationComplete) soundController?.PlayEffectLoopWithInterval("narr_halvo_cheer_01~04", 3f);
        halvo?.PlayAnimation("cheer");
        if (_cPlayStickerEffect != null) StopCoroutine(_cPlayStickerEffect);
        _cPlayStickerEffect = StartCoroutine(CPulse());
    }, 5f);

    /// <summary>
    /// Two 0.2 second loops make a 0.4 second pulse, which ends before the next round at 0.5
    /// seconds. The loop has no exit of its own: StopGuide stops it and kills the tweens by their
    /// shared id.
    /// </summary>
    IEnumerator CPulse()
    {
        while (true)
        {
            foreach (var item in items)
            {
                if (!item.norvaObj.IsAlive()) continue;
                var counter = item.norvaObj!.GetComponent<CirculateEvent>();
                item.norvaObj.Transform.ScaleTo(1.03f, 0.2f).SetLoops(2, LoopType.Yoyo).SetId("sticker").OnStepComplete(() => counter?.CountUp());
            }
            yield return WaitForSeconds.Pooled(0.5f);
        }
    }

    void StopGuide() => StopWaitForGuide(() =>
    {
        soundController?.StopEffectLoopWithInterval("narr_halvo_cheer_01~04");
        halvo?.PlayAnimation("idle");
        if (_cPlayStickerEffect != null) StopCoroutine(_cPlayStickerEffect);
        _cPlayStickerEffect = null;
        World.Tweens().Kill("sticker");
        // A killed tween leaves its item at an in-between size, so the scale is put back by hand.
        foreach (var item in items)
            if (item.norvaObj.IsAlive()) item.norvaObj!.Transform.LocalScale = Vector3.One;
    });

    void OnPressItem(Item item)
    {
        if (!_bGameStart || !item.norvaObj.IsAlive()) return;
        // Comes before the enlargement, since stopping the guide sets the items' scale to 1 and
        // would undo it.
        StopGuide();
        soundController?.PlayEffectByKey("eff_btn");
        item.norvaObj!.Transform.LocalScale *= 1.1f;
    }

    void OnReleaseItem(Item item)
    {
        if (!_bGameStart || !item.norvaObj.IsAlive()) return;
        var n = item.norvaObj!;
        // Touch goes off at once so the item can't be grabbed in flight; only the return to the
        // slot turns it on again.
        n.UserInput!.Interatable = false;
        n.Transform.ScaleTo(1f, 0.3f);
        StopGuide();
        // Only an item given to Halvo is chosen; one let go elsewhere goes back to its slot.
        var onHalvo = halvoCollider.IsAlive() && halvoCollider!.Bounds.Intersects(n.GetCollisionBounds());
        // Touching bounds are enough for a hit; without a live collider on Halvo every release
        // lands here.
        if (!onHalvo)
        {
            soundController?.PlayEffectByKey("eff_return");
            n.Transform.LocalMoveTo(Vector3.Zero, 0.5f).OnComplete(() =>
            {
                // Another item may be given to Halvo during this half second; the flag then keeps
                // touch off.
                if (_bGameStart && n.UserInput is { } input) input.Interatable = true;
            });
            StartGuide();
            return;
        }
        _chosen = true;
        soundController?.PlayEffectByKey("eff_halvo_joy_01~03");
        NorvaEffect.Instance.ShowBling(new Vector2(n.Transform.Position.X, n.Transform.Position.Y));
        // The match is exact, so these strings must equal the names in the scene data; any other
        // name logs an error and the game still goes on.
        var key = item.name switch
        {
            "nameTag" => "narr_missing_game4_03",
            "band" => "narr_missing_game4_04",
            "neklace" => "narr_missing_game4_05",
            _ => null,
        };
        if (key != null) Say(null, key);
        else Log.Error("찾을 수 없는 아이템 이름입니다.");
        halvo?.PlayAnimation("joy", "idle");
        // An object named "2" hands over 2. A name that isn't a number leaves the next game's
        // index as it was.
        if (short.TryParse(n.GameObject.Name, out var goods) && nextGame?.GetComponent<LostChild4_2>() is { } next) next.selectedGoodsIdx = goods;
        StartCoroutine(CEndGame());
    }

    IEnumerator CEndGame()
    {
        // Cleared before the wait, so the remaining items ignore input and a late return flight
        // can't enable one.
        _bGameStart = false;
        SetItemsTouchable(false);
        yield return WaitForSeconds.Pooled(1f);
        MartArt.Clear(narrText);
        NextGame(0f);
    }
}
