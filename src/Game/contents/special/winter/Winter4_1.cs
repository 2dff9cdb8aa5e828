/*
 * Plays two phases in a row. In the first, OnClickEndItem takes each item dropped in the basket
 * off itemList, and when the list is empty the basket slides out and StartDust opens the second.
 * There the screenInput handlers pass the finger point to CheckDust, which takes dust off dustList
 * and may add more through Regrow. The two lists are the state that decides progress: an empty
 * itemList starts the dust and an empty dustList ends the game.
 */
using Engine.Physics;
using Engine.Tweening;
using Game.Contents.Special.Common;
using Game.Framework;
using Norva;

namespace Game.Contents.Special.Winter;

/// <summary>
/// Winter game 4-1, tidying round the heater: the child drags each item near the heater into the basket, which
/// then slides away; dust comes up and the child sweeps the vacuum cleaner over it. Every third dust cleaned
/// brings new dust back, as many times as the data asset allows.
/// </summary>
public sealed class Winter4_1 : SituationGame
{
    public static readonly Vector3 DUSTCLEANER_OFFSET = new(1.36f, -0.31f, 0f);

    public WinterData? data;
    public List<NorvaObject> itemList = new();
    public BoxCollider2D? basket;
    public NorvaObject? dustCleaner;
    public UserInput? screenInput;
    public BoxCollider2D? dustArea;
    public List<CircleCollider2D> dustList = new();
    public CircleCollider2D? dustTemplate;

    int _cleanDustCount;
    int _regenCount;

    public int CleanDustCount => _cleanDustCount;
    public int RegenCount => _regenCount;
    public bool DustPhase { get; private set; }

    /// <summary>
    /// Null without data, in which case no dust comes back.
    /// </summary>
    WinterData.Heater? Heater => data?.Sheet.heater;

    protected override void Awake()
    {
        base.Awake();
        foreach (var dust in dustList) dust.GameObject.SetActive(false);
        dustCleaner?.GameObject.SetActive(false);
        // Off until StartDust, so the screen's handlers can't clean anything during the basket
        // phase.
        screenInput?.SetActive(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var item in itemList)
        {
            if (item.UserInput is not { } input) continue;
            var it = item;
            input.onClickStart.AddListener(() => OnClickStartItem(it));
            input.onClickEnd.AddListener(() => OnClickEndItem(it));
        }
        if (screenInput != null)
        {
            screenInput.onClickStart.AddListener(OnClickStartScreen);
            screenInput.onDrag.AddListener(OnDragScreen);
            screenInput.onClickEnd.AddListener(OnClickEndScreen);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var item in itemList) item.UserInput?.RemoveAllListeners();
        screenInput?.RemoveAllListeners();
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_57");
        foreach (var item in itemList)
        {
            if (item.UserInput is { } input) input.Interatable = false;
            // Saved before input is turned on, so a failed drop has a place to return to.
            item.SaveStartPosition();
        }
        yield return WaitForSeconds.Pooled(1.5f);
        foreach (var item in itemList)
            if (item.UserInput is { } input) input.Interatable = true;
        StartWaitForGuide(InduceDragItem, 5f);
        yield return SayAndWait("narr_winter_game4_03", 0.2f);
        // The child can already drag during the first line, so the second is said only if items
        // are left.
        if (itemList.Count > 0) Say("narr_winter_game4_04");
    }

    // ---- items into the basket ---------------------------------------------------------------------------

    public void InduceDragItem()
    {
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
        // An item still flying back has its input off and is left out, so the pulse does not meet
        // its return to scale 1.
        foreach (var item in itemList)
            if (item.UserInput is { Interatable: true })
                item.Transform.ScaleTo(1.1f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetId(item);
    }

    void CancelItemHint()
    {
        soundController?.StopEffectLoopWithInterval("eff_scaling");
        foreach (var item in itemList)
        {
            World.Tweens().Kill(item);
            // The pulse can be stopped anywhere between 1 and 1.1, so the scale is reset.
            item.Transform.LocalScale = Vector3.One;
        }
    }

    public void OnClickStartItem(NorvaObject target)
    {
        soundController?.PlayEffectByKey("eff_btn");
        // The hint is cancelled before the press scale starts, because CancelItemHint resets every
        // item, this one included.
        StopWaitForGuide(CancelItemHint);
        World.Tweens().Kill(target);
        target.Transform.ScaleTo(1.3f, 0.2f).SetId(target);
        target.GameObject.IncreaseZOrderRecursive(1);
        if (basket != null) Pulse.Start(basket.Transform, basket);
    }

    public void OnClickEndItem(NorvaObject target)
    {
        if (basket != null) Pulse.Stop(basket.Transform, basket);
        World.Tweens().Kill(target);
        if (target.UserInput is { } input) input.Interatable = false;
        var p = target.Transform.Position;
        // The branch uses the basket, so Holds has to be false when there is none.
        if (DropSpot.Holds(basket, p))
        {
            var at = basket.Transform.Position;
            target.Transform.ScaleTo(0f, 0.2f);
            target.Transform.MoveTo(at, 0.2f).OnComplete(() =>
            {
                NorvaEffect.Instance.ShowBling(new Vector2(at.X, at.Y));
                // Taken off on arrival, not on release, so with two items in flight only the later
                // one finds the list empty and sends the basket away.
                itemList.Remove(target);
                if (itemList.Count > 0) StartWaitForGuide(InduceDragItem, 5f);
                else
                {
                    NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
                    soundController?.PlayEffectByKey("eff_winter_game4_basket");
                    // The dust waits for the basket to finish its 2 second slide of 10 units.
                    basket.Transform.MoveXTo(basket.Transform.Position.X + 10f, 2f).OnComplete(StartDust);
                }
            });
        }
        else
        {
            soundController?.PlayEffectByKey("eff_return");
            StartWaitForGuide(InduceDragItem, 5f);
            target.Transform.ScaleTo(1f, 0.2f);
            target.Transform.MoveTo(target.StartPosition, 0.2f).OnComplete(() =>
            {
                // Takes back the step added on the press, so repeated failed drops do not raise
                // the item further.
                target.GameObject.DecreaseZOrderRecursive(1);
                if (target.UserInput is { } back) back.Interatable = true;
            });
        }
    }

    // ---- dust ---------------------------------------------------------------------------------------------

    public void StartDust()
    {
        if (Leaving) return;
        DustPhase = true;
        soundController?.StopAllEffectLoopWithInterval();
        Say("narr_winter_game4_05");
        soundController?.PlayEffectLoopWithInterval("eff_winter_game4_dustmove", 3f);
        StartCoroutine(CDustZOrder());
        foreach (var dust in dustList)
        {
            dust.GameObject.SetActive(true);
            FloatingDust(dust.Transform);
        }
        dustCleaner?.GameObject.SetActive(true);
        screenInput?.SetActive(true);
    }

    /// <summary>
    /// Each dust gets a random duration of 1 to 2 seconds, so they don't shake in step. The endless
    /// tween has the transform as its id, which CheckDust uses to kill it.
    /// </summary>
    public void FloatingDust(Transform dust) =>
        dust.ShakePosition(Random.Range(1f, 2f), new Vector3(0.05f, 0.05f, 0f), 2, 10f, false).SetLoops(-1, LoopType.Yoyo).SetId(dust);

    /// <summary>
    /// Sorts every 0.1 seconds by height, the highest first: dusts at Y 2, 0 and -1 get orders 1, 2
    /// and 3. The sorted copy is taken anew each time, so dust may be removed or added between
    /// passes, and the loop ends with the last one.
    /// </summary>
    IEnumerator CDustZOrder()
    {
        while (dustList.Count > 0)
        {
            var sorted = dustList.OrderByDescending(d => d.Transform.Position.Y).ToList();
            for (var i = 0; i < sorted.Count; i++) sorted[i].GameObject.SetZOrder(i + 1);
            yield return WaitForSeconds.Pooled(0.1f);
        }
    }

    void OnClickStartScreen()
    {
        var finger = InputManager.Instance.GetInputWorldPosition() with { Z = 0 };
        if (dustCleaner != null) dustCleaner.Transform.Position = finger + DUSTCLEANER_OFFSET;
        CheckDust(finger);
    }

    void OnDragScreen()
    {
        var finger = InputManager.Instance.GetInputWorldPosition();
        var point = screenInput?.TouchCollider is { } area ? Util.InBoundaryPosition(finger, area.Bounds) : finger with { Z = 0 };
        if (dustCleaner != null) dustCleaner.Transform.Position = point + DUSTCLEANER_OFFSET;
        // The test uses the finger point, not the cleaner's position: with the finger at (0, 0)
        // the cleaner is drawn at (1.36, -0.31), but the dust at (0, 0) is cleaned.
        CheckDust(point);
    }

    /// <summary>
    /// Nothing to do on release, as cleaning happens on press and drag.
    /// </summary>
    void OnClickEndScreen() { }

    /// <summary>Cleans the first listed dust under <paramref name="hitPos"/>; at most one per call.</summary>
    public void CheckDust(Vector3 hitPos)
    {
        var p = new Vector2(hitPos.X, hitPos.Y);
        var dust = dustList.FirstOrDefault(d => d.IsAlive() && d.OverlapPoint(p));
        if (dust == null) return;
        var t = dust.Transform;
        t.ScaleTo(0f, 0.8f).SetEase(data?.DustRemoveCurve).OnComplete(() =>
        {
            var at = t.Position;
            NorvaEffect.Instance.ShowBling(new Vector2(at.X, at.Y), 0.75f, 1f, 0f, 1f, null, true);
            // A cleaned dust is gone for good: its float stops and it leaves the scene.
            World.Tweens().Kill(t);
            Destroy(t.GameObject);
        });
        // An animation that is already running covers further dusts, so neither it nor the sound
        // restarts.
        if (dustCleaner != null && dustCleaner.CurrentAnimationName() != "move")
        {
            soundController?.PlayEffectByKey("eff_winter_game4_dustremove");
            dustCleaner.PlayAnimation("move", "idle");
        }
        _cleanDustCount++;
        // Off the list at once, though it shrinks for 0.8 seconds more, so the same dust can't be
        // hit and counted twice.
        dustList.Remove(dust);
        var heater = Heater;
        // For example, with 3 dusts at the start, 2 loops and 3 dusts a loop, the 3rd and 6th
        // cleaning bring 3 back each and the 9th brings none.
        if (_cleanDustCount % 3 == 0 && heater != null && _regenCount < heater.regen_loop_count)
        {
            _regenCount++;
            for (var i = 0; i < heater.regen_dust_count; i++) Regrow(dust);
        }
        // Checked after the regrowth, so a third dust that was also the last does not end the game
        // when new ones came.
        if (dustList.Count == 0) Ending();
    }

    void Regrow(CircleCollider2D cleaned)
    {
        if (dustTemplate == null) return;
        // The cleaned dust is destroyed only after it has shrunk, so its parent and position can
        // still be read here.
        var copy = Instantiate(dustTemplate.GameObject, cleaned.Transform.Parent);
        var collider = copy.GetComponent<CircleCollider2D>()!;
        // Listed before it has grown, so the check for an empty list counts it right away.
        dustList.Add(collider);
        copy.SetActive(true);
        copy.Transform.Position = dustArea != null ? dustArea.GetRandomPointInBox() with { Z = 0 } : cleaned.Transform.Position;
        copy.Transform.LocalScale = Vector3.Zero;
        // Floating starts when the dust has reached full size; without an area it grows where the
        // cleaned one was.
        copy.Transform.ScaleTo(1f, 0.3f).OnComplete(() => FloatingDust(copy.Transform));
    }

    void Ending()
    {
        screenInput?.SetActive(false);
        dustCleaner?.GameObject.FadeChildren(0f, 1f);
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        NextGame(3f);
    }
}
