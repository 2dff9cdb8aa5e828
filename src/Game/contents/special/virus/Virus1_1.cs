/*
 * Handles one drag at a time through a cycle of locking and unlocking the items' input.
 * ReadyToDrag unlocks the unfinished items and starts the hint wait; picking one up locks the
 * others, and dropping it locks that one too. OnClickEndDragItem then takes one of three paths,
 * each ending in ReturnToOriginPosition, whose callback marks the item if needed and calls
 * ReadyToDrag again. The third right item goes to Ending instead, so the input stays locked until
 * the next game.
 */
using Engine.Tweening;
using Game.Contents.Special.Common;
using Game.Framework;
using Norva;

namespace Game.Contents.Special.Virus;

/// <summary>
/// Virus game 1-1, medicine: the child drags pharmacy items onto Fobi. A right item (named with an animation in
/// <see cref="judges"/>) makes him react, narrates and gets its check mark; a wrong one makes him sad and is
/// greyed out for good; an item dropped beside him just goes back. Only one item is handled at a time, and the
/// third right item ends the game.
/// </summary>
public sealed class Virus1_1 : SituationGame
{
    /// <summary>Right items that end the game.</summary>
    public const int CORRECT_ITEM_COUNT = 3;

    /// <summary>
    /// One row of the answer table: an item and the animation it triggers. At least
    /// CORRECT_ITEM_COUNT items need a row with a non-empty name, or the ending is out of reach.
    /// </summary>
    public sealed class Judge
    {
        public PharmacyItem? target;
        public string animName = "";
    }

    public VirusData? data;
    public NorvaObject? fobi;
    public WaveItem? waveItem;
    public List<PharmacyItem> pharmacyList = new();
    public Judge[] judges = Array.Empty<Judge>();

    int _correctCount;

    /// <summary>Right items given so far.</summary>
    public int CorrectCount => _correctCount;

    protected override void Awake()
    {
        base.Awake();
        // Done in Awake, ahead of the start positions that CStart saves, so an item's home is its
        // place after the shuffle.
        waveItem?.Shuffle();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var item in pharmacyList)
        {
            if (item?.norvaObject?.UserInput is not { } input) continue;
            var it = item;
            input.onClickStart.AddListener(() => OnClickStartDragItem(it));
            input.onClickEnd.AddListener(() => OnClickEndDragItem(it));
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The listeners are lambdas with no kept reference, so they can only be removed all
        // together.
        foreach (var item in pharmacyList) item?.norvaObject?.UserInput?.RemoveAllListeners();
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        foreach (var item in pharmacyList) item?.norvaObject?.SaveStartPosition();
        soundController?.PlayBGMByKey("music_2");
        DragItemInteracable(false, null);
        yield return WaitForSeconds.Pooled(1.5f);
        Say("narr_virus_game1_01", OnNarrationComplete);
        // Does not wait for the narration: the child may drag while it is still playing.
        ReadyToDrag();
    }

    public void ReadyToDrag()
    {
        DragItemInteracable(true, null);
        StartWaitForGuide(InduceDragItem, 5f);
    }

    public void DragItemInteracable(bool interactable, PharmacyItem? ignore)
    {
        foreach (var item in pharmacyList)
        {
            // Finished items are skipped in both directions. Their input went off when they were
            // dropped, so unlocking the rest leaves them locked.
            if (item == null || item == ignore || item.IsDone) continue;
            if (item.norvaObject?.UserInput is { } input) input.Interatable = interactable;
        }
    }

    public void InduceDragItem()
    {
        // The cheering voice is left out while the opening narration is still running, so the two
        // do not overlap.
        if (IsNarrationComplete) soundController?.PlayEffectLoopWithInterval("narr_fobi_cheer_01~04", 3f);
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1f);
        fobi?.PlayAnimation("cheer");
        // The hint goes by the scene tag while the verdict goes by judges, so the two must agree:
        // an item tagged Correct without a row would be hinted at and then refused.
        foreach (var item in pharmacyList)
            if (item.IsAlive() && !item.IsDone && item.GameObject.Tag == GameTag.Correct)
                Pulse.Start(item.Transform, item);
    }

    public void OnClickStartDragItem(PharmacyItem item)
    {
        soundController?.StopAllEffectLoopWithInterval();
        StopWaitForGuide(() => fobi?.PlayAnimation("idle"));
        // Ends the hint's pulse on all items, the picked one included, before that one's own
        // scaling starts below.
        foreach (var other in pharmacyList)
            if (other.IsAlive() && World.Tweens().IsTweening(other))
                Pulse.Stop(other.Transform, other);
        soundController?.PlayEffectByKey("eff_btn");
        DragItemInteracable(false, item);
        // Raised by 2 while dragged; ReturnToOriginPosition lowers it by the same amount, so the
        // two numbers must change together.
        item.GameObject.IncreaseZOrderRecursive(2);
        item.Transform.ScaleTo(1.3f, 0.2f).SetEase(Ease.OutQuad);
    }

    public void OnClickEndDragItem(PharmacyItem item)
    {
        // With the others locked since pick-up, nothing can be dragged until a callback reaches
        // ReadyToDrag.
        if (item.norvaObject?.UserInput is { } input) input.Interatable = false;
        var p = item.Transform.Position;
        var onFobi = DropSpot.Holds(fobi?.CollisionCollider, p);
        var anim = GetAnimationNameByDragObject(item);
        if (onFobi && anim.Length > 0)
        {
            NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y));
            item.GameObject.SetActive(false);
            soundController?.PlayEffectByKey(item.effKey);
            fobi?.PlayAnimation(anim);
            // The narration's length sets how long the item stays hidden and the reaction plays
            // before the item flies back.
            var length = Say(item.narrKey);
            // Owned by the piece: a skip during the narration leaves the item where it is.
            DelayCallback(length, () =>
            {
                if (Leaving) return;
                soundController?.PlayEffectByKey("eff_bicycle_game3_bicycledown");
                fobi?.PlayAnimation("idle");
                item.GameObject.SetActive(true);
                ReturnToOriginPosition(item, () =>
                {
                    // Must come before ReadyToDrag, which would otherwise unlock this item again.
                    item.Check();
                    waveItem?.Remove(item.Transform);
                    _correctCount++;
                    if (_correctCount >= CORRECT_ITEM_COUNT) Ending();
                    else
                    {
                        fobi?.PlayAnimation("idle");
                        ReadyToDrag();
                    }
                });
            });
        }
        else if (onFobi)
        {
            soundController?.PlayEffectByKey("eff_fail");
            soundController?.PlayEffectByKey("eff_fobi_sad_01~04");
            fobi?.PlayAnimation("sad", "idle");
            ReturnToOriginPosition(item, () =>
            {
                // Sets IsDone as Check does, but leaves _correctCount alone: a wrong item costs
                // nothing but itself.
                item.Block();
                ReadyToDrag();
            });
        }
        else
        {
            soundController?.PlayEffectByKey("eff_return");
            fobi?.PlayAnimation("idle");
            ReturnToOriginPosition(item, ReadyToDrag);
        }
    }

    /// <summary>The reaction to <paramref name="item"/>; empty for an item no row names (a wrong one).</summary>
    public string GetAnimationNameByDragObject(PharmacyItem item)
    {
        // The first matching row wins; a row with a null name yields an empty string and so counts
        // as wrong.
        foreach (var judge in judges)
            if (judge?.target == item) return judge.animName ?? "";
        return "";
    }

    public void ReturnToOriginPosition(PharmacyItem item, Action? then)
    {
        item.Transform.ScaleTo(1f, 0.2f).SetEase(Ease.OutQuad);
        // Without a norvaObject the item moves to where it already is, and the callback still
        // follows.
        var home = item.norvaObject?.StartPosition ?? item.Transform.Position;
        item.Transform.MoveTo(home, 0.2f).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            item.GameObject.DecreaseZOrderRecursive(2);
            then?.Invoke();
        });
    }

    void Ending()
    {
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        fobi?.PlayAnimation("ending");
        soundController?.PlayEffectByKey("eff_virus_game1_ending");
        var length = Say("narr_virus_game1_05");
        // Leaves one second after the last line: a narration of 4 seconds gives a delay of 5.
        NextGame(length + 1f);
    }
}
