using Engine.Tweening;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Park.Pet;

/// <summary>
/// Game 1-1: the things a dog walk needs lie on their spots in a shuffled order; the child drags each into the
/// bag. An item dropped on the bag jumps in with a burst and its own narration; one dropped elsewhere flies back
/// to where it was picked up. When every item is in, the bag closes and the next piece follows.
/// </summary>
public sealed class Pet1_1 : GameBase
{
    /// <summary>One walk item of the scene.</summary>
    public sealed class Sticker
    {
        public NorvaObject? norvaObj;
        /// <summary>Still out of the bag and draggable.</summary>
        public bool isAlive;
        /// <summary>Narration played when the item lands in the bag.</summary>
        public string narrKey = "";
    }

    public const int HELD_ORDER = 10;
    public const int RETURNED_ORDER = 2;
    public const int IN_BAG_ORDER = 5;

    public PetData? data;
    public NorvaObject? tavik;
    public Sticker[] stickers = Array.Empty<Sticker>();
    public Transform[] stickerSpots = Array.Empty<Transform>();
    /// <summary>Box collider: the drop area; child 0 the open bag, child 1 the closed bag.</summary>
    public Transform? bag;
    public Transform? bagAnchor;

    Sticker[] _stickers = Array.Empty<Sticker>();
    Vector3 _initStickerPos;
    Coroutine? _cStickerWave;

    /// <summary>The items placed on the spots, in placing order.</summary>
    public IReadOnlyList<Sticker> Placed => _stickers;

    protected override void Awake()
    {
        base.Awake();
        InitGame();
    }

    protected override void Start() => StartCoroutine(CStart());

    /// <summary>Shuffles the items onto the spots, one per spot. Items without a spot are left out of the game
    /// (hidden, logged): a scene with fewer spots than items still plays with the ones placed.</summary>
    public void InitGame()
    {
        stickers.Shuffle();
        var count = Math.Min(stickers.Length, stickerSpots.Length);
        if (count != stickers.Length)
            Log.Error($"Pet1_1: {stickers.Length} items but {stickerSpots.Length} spots; only {count} are placed");
        var placed = new List<Sticker>(count);
        for (var i = 0; i < stickers.Length; i++)
        {
            var s = stickers[i];
            if (s?.norvaObj == null || !s.norvaObj.IsAlive()) continue;
            if (i >= count)
            {
                s.norvaObj.SetActive(false);
                continue;
            }
            s.norvaObj.Transform.SetParent(stickerSpots[i], false);
            s.norvaObj.Transform.LocalPosition = Vector3.Zero;
            placed.Add(s);
        }
        _stickers = placed.ToArray();
        foreach (var s in _stickers)
        {
            var item = s;
            if (item.norvaObj!.UserInput is { } input)
            {
                input.onClickStart.AddListener(() => OnPressSticker(item));
                input.onClickEnd.AddListener(() => OnReleaseSticker(item));
                input.Interatable = false;
            }
            item.isAlive = false;
        }
    }

    IEnumerator CStart()
    {
        var sound = SoundManager.Instance;
        sound?.StopAllBgm();
        sound?.PlayBGMByKey("music_2");
        yield return WaitForSeconds.Pooled(1.5f);
        SayDirect("narr_animal_game1_01");
        StartGame();
    }

    public void StartGame()
    {
        foreach (var s in _stickers)
        {
            if (s.norvaObj?.UserInput is { } input) input.Interatable = true;
            s.isAlive = true;
        }
        StartGuide();
    }

    public void StartGuide() => StartWaitForGuide(() =>
    {
        soundController?.PlayEffectLoopWithInterval("narr_tavik_cheer_01~04", 3f);
        _cStickerWave = StartCoroutine(CStickerWave());
        tavik?.PlayAnimation("cheer");
    });

    public void StopGuide() => StopWaitForGuide(() =>
    {
        if (_cStickerWave != null) StopCoroutine(_cStickerWave);
        _cStickerWave = null;
        soundController?.StopAllEffectLoopWithInterval();
        tavik?.PlayAnimation("idle");
    });

    /// <summary>The hint: the items still out pulse one after another, the list read again on every pass.</summary>
    public IEnumerator CStickerWave()
    {
        while (true)
        {
            yield return WaitForSeconds.Pooled(1f);
            foreach (var s in _stickers)
            {
                if (!s.isAlive || !s.norvaObj.IsAlive()) continue;
                s.norvaObj!.Transform.ScaleTo(1.05f, 0.5f).SetLoops(2, LoopType.Yoyo);
                yield return WaitForSeconds.Pooled(0.5f);
            }
            yield return WaitForSeconds.Pooled(1f);
        }
    }

    public void OnPressSticker(Sticker item)
    {
        if (!item.norvaObj.IsAlive()) return;
        StopGuide();
        World.Tweens().Play("bagScale");
        SoundManager.Instance?.PlayEffectByKey("eff_btn");
        var t = item.norvaObj!.Transform;
        // A pulse of the hint must not fight the held size.
        World.Tweens().KillTarget(t);
        _initStickerPos = t.Position;
        t.LocalScale = new Vector3(1.3f);
        SetOrder(item, HELD_ORDER);
    }

    public void OnReleaseSticker(Sticker item)
    {
        if (!item.norvaObj.IsAlive()) return;
        StartGuide();
        World.Tweens().Pause("bagScale");
        if (bag.IsAlive()) bag!.LocalScale = Vector3.One;
        var input = item.norvaObj!.UserInput;
        if (input != null) input.Interatable = false;

        if (!CheckCanStick(item))
        {
            SoundManager.Instance?.PlayEffectByKey("eff_return");
            var t = item.norvaObj.Transform;
            t.ScaleTo(1f, 0.5f);
            t.MoveTo(_initStickerPos, 0.5f).OnComplete(() =>
            {
                if (input.IsAlive()) input!.Interatable = true;
                SetOrder(item, RETURNED_ORDER);
            });
            return;
        }

        SoundManager.Instance?.PlayEffectByKey("eff_animal_game1_bag");
        StickPutInBag(item);
        tavik?.PlayAnimation("joy", "idle");
        Log.Info("die sticker count :: " + _stickers.Count(s => !s.isAlive));
        Log.Info("alive sticker count :: " + _stickers.Count(s => s.isAlive));
        if (_stickers.Any(s => s.isAlive)) return;
        StopGuide();
        StartCoroutine(CEndGame());
    }

    /// <summary>Whether the item's collider and the bag's drop area overlap (touching counts).</summary>
    public bool CheckCanStick(Sticker item)
    {
        if (!bag.IsAlive() || bag!.GameObject.GetComponent<Engine.Physics.BoxCollider2D>() is not { } area) return false;
        if (item.norvaObj?.CollisionCollider is not { } c) return false;
        return area.Bounds.Intersects(c.Bounds);
    }

    /// <summary>The item shrinks and jumps into the bag; when it lands the bag shakes and the item's narration plays.</summary>
    public void StickPutInBag(Sticker item)
    {
        SoundManager.Instance?.PlayEffectByKey("eff_tavik_joy_01~04");
        var obj = item.norvaObj!;
        if (obj.UserInput is { } input) input.Interatable = false;
        item.isAlive = false;
        var t = obj.Transform;
        if (bag.IsAlive()) t.SetParent(bag, true);
        var endScale = data?.Game1StickerEndScale ?? 0.4f;
        t.ScaleTo(endScale, 0.35f).OnComplete(() => SetOrder(item, IN_BAG_ORDER));
        var to = bagAnchor.IsAlive() ? bagAnchor!.Position : t.Position;
        t.JumpTo(to, 2f, 1, 0.7f).OnComplete(() =>
        {
            if (obj.IsAlive()) obj.SetActive(false);
            World.Tweens().Restart("bagShake");
            if (bag.IsAlive()) NorvaEffect.Instance.ShowBling(PetArt.Flat(bag!.Position), 1.2f, 1.7f, 0f, 1, null, true);
            if (item.narrKey.Length > 0)
            {
                SayDirect(ContentArt.WordKeyOf(item.narrKey), item.narrKey);
            }
        });
    }

    public IEnumerator CEndGame()
    {
        yield return WaitForSeconds.Pooled(1f);
        if (bag.IsAlive() && bag!.ChildCount >= 2)
        {
            bag.GetChild(0).GameObject.SetActive(false);
            bag.GetChild(1).GameObject.SetActive(true);
        }
        tavik?.PlayAnimation("ending");
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        // The last item's name is heard whole first.
        yield return AfterLine(2f);
        // The bag's line, then the narration: one after the other.
        yield return WaitForSeconds.Pooled(SayDirect(null, "eff_animal_game1_ending_bag"));
        var length = SayDirect("narr_animal_game1_08");
        yield return WaitForSeconds.Pooled(length + 1f);
        PetArt.Hush(narrText);
        NextGame(0f);
    }

    /// <summary>Scene-bound (the bag's pulse): the pulse sound.</summary>
    public void PlayBagScalingSound() => SoundManager.Instance?.PlayEffectByKey("eff_scaling");

    static void SetOrder(Sticker item, int order)
    {
        if (item.norvaObj?.GetComponent<SpriteRenderer>() is not { } sr) return;
        sr.SortingOrder = order;
        // The item's label stays readable on top of it.
        foreach (var label in sr.GameObject.GetComponentsInChildren<TextRenderer>(true)) label.SortingOrder = order + 1;
    }
}
