/*
 * Runs a drag-and-drop round that hangs on one random number: Awake draws _snowmanType, which
 * picks the picture for parts and outlines and, later, the child of the outline that marks the
 * target. CStart keeps the parts' input off until the panel has risen and their start positions
 * are saved. A press goes to OnClickStartItem and a release to OnClickEnditem, which hands the
 * part to Place or GoBack. Place counts the part once its animation ends, and the last count leads
 * through Ending and CPraise to NextGame. Parts, outlines and zOrderList entries are matched by
 * name, so their names must agree.
 */
using Engine.Tweening;
using Game.App;
using Game.Contents.Special.Common;
using Game.Framework;
using Norva;

namespace Game.Contents.Special.Winter;

/// <summary>
/// Winter game 2-2, the snowman: one of three snowman types is drawn (and kept in <see cref="WinterData.Snowman"/>
/// for the icy path); its parts lie on a panel that rises from the bottom, above the banner when there is one;
/// the child drags each part onto the body, where its outline shows the place. All parts on: the panel goes down
/// and the next piece follows.
/// </summary>
public sealed class Winter2_2 : SituationGame
{
    /// <summary>
    /// Resting local Y without a banner. PanelShowY adds a positive banner height, so 0.5 gives
    /// -2.43 + 0.5 = -1.93; no bridge or a negative height leaves -2.43.
    /// </summary>
    public const float PANEL_SHOW_Y = -2.43f;
    public const float PANEL_HIDE_Y = -4.9f;
    public const float CORRECT_DISTANCE_JUDGE = 1.0f;
    /// <summary>
    /// Filled with the drawn type, so a draw of 1 asks for the image "type_1".
    /// </summary>
    public const string ITEM_NAME = "type_{0}";
    public const int SNOWMAN_TYPES = 3;

    /// <summary>
    /// Pairs a part's name with the fixed z-order it takes once it is on the snowman.
    /// </summary>
    public sealed class ItemZOrder
    {
        public string itemName = "";
        public int orderInLayer;
    }

    public WinterData? data;
    public List<ItemZOrder> zOrderList = new();
    public NorvaObject? bumo;
    public Transform? snowman;
    public WaveItem? waveItem;
    public Transform? panel;
    public List<NorvaObject> itemList = new();
    public List<NorvaObject> correctList = new();

    int _snowmanType;
    /// <summary>
    /// Goes up only when a part has settled, about 0.4 seconds after its release (0.2 move, 0.1
    /// swell, 0.1 shrink), so it lags behind what the child has dropped.
    /// </summary>
    int _correctCount;

    public int SnowmanType => _snowmanType;
    public int CorrectCount => _correctCount;

    protected override void Awake()
    {
        base.Awake();
        _snowmanType = Random.Range(0, SNOWMAN_TYPES);
        if (data != null) data.Snowman = _snowmanType;
        var image = string.Format(ITEM_NAME, _snowmanType);
        foreach (var item in itemList)
        {
            // Parts stay untouchable until CStart has saved their start positions.
            if (item.UserInput is { } input) input.Interatable = false;
            item.ShowImage(image);
        }
        foreach (var outline in correctList)
        {
            outline.ShowImage(image);
            outline.GameObject.SetActive(false);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var item in itemList)
        {
            if (item.UserInput is not { } input) continue;
            var it = item;
            input.onClickStart.AddListener(() => OnClickStartItem(it));
            input.onClickEnd.AddListener(() => OnClickEnditem(it));
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The listeners are lambdas made in OnEnable and not kept, so they are cleared together;
        // otherwise enabling again would add a second set and run each handler twice.
        foreach (var item in itemList) item.UserInput?.RemoveAllListeners();
    }

    protected override void Start() => StartCoroutine(CStart());

    /// <summary>Where the panel rests: above the bottom banner when one shows.</summary>
    public static float PanelShowY => PANEL_SHOW_Y + MathF.Max(0f, NativeMessageManager.NativeBridge?.GetBannerHeight() ?? 0f);

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_14");
        soundController?.PlayEffectLoopWithInterval("eff_winter_game2_snow", 0.5f);
        yield return WaitForSeconds.Pooled(1.5f);
        StartWaitForGuide(InduceDragItem, 5f);
        soundController?.PlayEffectByKey("eff_stickerbarup");
        if (panel != null) yield return panel.LocalMoveYTo(PanelShowY, 0.5f).WaitForCompletion();
        foreach (var item in itemList)
        {
            // Saved only after the rise, because GoBack sends a part here; an earlier position
            // would be the one below the raised panel.
            item.SaveStartPosition();
            if (item.UserInput is { } input) input.Interatable = true;
        }
        yield return SayAndWait("narr_winter_game2_03", 0.2f);
        // The second line is dropped if the game began to change while the first was being said.
        if (!GameManager.Instance.gameChanging) Say("narr_winter_game2_04", OnNarrationComplete);
    }

    public NorvaObject? GetCorrectByName(string name) => correctList.FirstOrDefault(c => c.GameObject.Name == name);

    /// <summary>
    /// A name missing from the list gives 0.
    /// </summary>
    public int GetZOrderByName(string name) => zOrderList.FirstOrDefault(z => z.itemName == name)?.orderInLayer ?? 0;

    public void InduceDragItem()
    {
        // The voice loop is held back until the narration is complete; the cheer animation and the
        // wave play either way.
        if (IsNarrationComplete) soundController?.PlayEffectLoopWithInterval("narr_bumo_cheer_01~04", 3f);
        bumo?.PlayAnimation("cheer");
        waveItem?.Play();
    }

    public void OnClickStartItem(NorvaObject item)
    {
        soundController?.PlayEffectByKey("eff_btn");
        StopWaitForGuide();
        soundController?.StopEffectLoopWithInterval("narr_bumo_cheer_01~04");
        waveItem?.Stop();
        // Scale tweens carry the part as their id, so a press or release can stop the one before
        // it and two never pull at the same scale.
        World.Tweens().Kill(item);
        item.Transform.ScaleTo(1.3f, 0.2f).SetId(item);
        item.GameObject.IncreaseZOrderRecursive(1);
        if (GetCorrectByName(item.GameObject.Name) is { } outline)
        {
            outline.GameObject.SetActive(true);
            // Loops without end until OnClickEnditem kills it by the outline's id.
            outline.Transform.ScaleTo(1.1f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetId(outline);
        }
    }

    public void OnClickEnditem(NorvaObject item)
    {
        World.Tweens().Kill(item);
        item.Transform.ScaleTo(1f, 0.2f).SetId(item);
        // Off while the part flies. GoBack is the only place that turns it on again, so a placed
        // part can't be picked up.
        if (item.UserInput is { } input) input.Interatable = false;
        var outline = GetCorrectByName(item.GameObject.Name);
        if (outline != null)
        {
            World.Tweens().Kill(outline);
            // The killed pulse may have stopped anywhere between 1 and 1.1, so the scale is put
            // back by hand.
            outline.Transform.LocalScale = Vector3.One;
            outline.GameObject.SetActive(false);
        }
        // Each child of the outline marks the place for one type, so type 2 reads child 2. With no
        // outline or too few children there is no target, near is false and the part goes back.
        var targetT = outline != null && _snowmanType < outline.Transform.ChildCount ? outline.Transform.GetChild(_snowmanType) : null;
        var target = targetT?.Position ?? item.StartPosition;
        var p = item.Transform.Position;
        var near = targetT != null && DropSpot.Near(target, CORRECT_DISTANCE_JUDGE, p);
        if (near) Place(item, target);
        else GoBack(item);
    }

    void Place(NorvaObject item, Vector3 target)
    {
        foreach (var child in item.Transform.Children) child.LocalScale = Vector3.One;
        // On the snowman a part shows its place's picture, whole: the words under the parts would lie across each other.
        if (GetCorrectByName(item.GameObject.Name) is { } outline)
            foreach (var image in item.GameObject.GetComponentsInChildren<SpriteRenderer>(true))
                if (outline.Transform.Find(image.GameObject.Name)?.GameObject.GetComponent<SpriteRenderer>() is { } place)
                {
                    image.Sprite = place.Sprite;
                    image.DrawSize = place.DrawSize;
                }
        if (snowman != null) item.Transform.SetParent(snowman, true);
        item.Transform.MoveTo(target, 0.2f).SetId(item).OnComplete(() =>
        {
            NorvaEffect.Instance.ShowBling(new Vector2(target.X, target.Y));
            // Replaces the raised order from the press with a fixed one, so the overlap on the
            // snowman does not depend on the order of dropping.
            item.GameObject.SetZOrderRecursive(GetZOrderByName(item.GameObject.Name));
            var seq = World.Tweens().Sequence();
            seq.Append(item.Transform.ScaleTo(1.05f, 0.1f));
            seq.Append(item.Transform.ScaleTo(1f, 0.1f));
            seq.AsTween.SetId(item).OnComplete(() =>
            {
                waveItem?.Remove(item.Transform);
                _correctCount++;
                // Several parts can be settling at once; whichever finishes last brings the count
                // up to the number of outlines and ends the round.
                if (_correctCount >= correctList.Count) Ending();
                else StartWaitForGuide(InduceDragItem, 5f);
            });
        });
        soundController?.PlayEffectByKey("eff_bumo_joy_01~04");
        bumo?.PlayAnimation("joy", "idle");
    }

    void GoBack(NorvaObject item)
    {
        soundController?.PlayEffectByKey("eff_return");
        item.Transform.MoveTo(item.StartPosition, 0.2f).OnComplete(() =>
        {
            // Undoes the increase made on the press; without it each failed drop would leave the
            // part one step higher.
            item.GameObject.DecreaseZOrderRecursive(1);
            if (item.UserInput is { } input) input.Interatable = true;
            StartWaitForGuide(InduceDragItem, 5f);
        });
        bumo?.PlayAnimation("sad", "idle");
    }

    void Ending()
    {
        if (Leaving) return;
        soundController?.StopAllEffectLoopWithInterval();
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        bumo?.PlayAnimation("ending");
        soundController?.PlayEffectByKey("eff_stickerbardown");
        panel?.LocalMoveYTo(PANEL_HIDE_Y, 0.5f).OnComplete(() => StartCoroutine(CPraise()));
    }

    // Dressed before the instruction has been said to its end: the praise follows it.
    IEnumerator CPraise()
    {
        soundController?.PlayEffectByKey("eff_winter_game1_ending");
        yield return UntilQuiet();
        var length = Say("narr_winter_game2_05");
        // Counts from the start of the praise: a line of 3 seconds changes the game after 4.
        NextGame(length + 1f);
    }
}
