using Engine.Tweening;
using Game.Contents.Special.Common;
using Game.Framework;
using Norva;

namespace Game.Contents.Special.Summer;

/// <summary>
/// A popup of the weather twins in which the child brings an item (the ice pack, a cup) to the character's face.
/// Hooks, in order: creation empties <see cref="EmptiedSlots"/> on the character; every enabling hooks the item's
/// press, drag steps and release to <see cref="OnPressItem"/>, <see cref="OnDragItem"/> and
/// <see cref="OnReleaseItem"/>, and every disabling drops all the item's listeners; the start speaks
/// <see cref="Narration"/>, runs <see cref="OnOpened"/>, shows the item idle where it lies (its home) and waits
/// 5 s for the idle hint <see cref="InduceDrag"/>.
/// </summary>
public abstract class HeldItemPopup : PopupBase
{
    /// <summary>Slots the summer popups empty on creation: the patches and spots of the earlier looks.</summary>
    public static readonly string[] SummerEmptiedSlots =
        { "coolseat_0", "coolseat_1", "coolseat_2", "coolseat_3", "coolseat_4", "spot_0_1", "spot_0_2", "spot_0_3", "spot_0_4" };

    /// <summary>The character, with its face as collision collider.</summary>
    protected abstract NorvaObject? Character { get; }
    /// <summary>What the child holds to the face.</summary>
    protected abstract NorvaObject? Item { get; }
    protected abstract string[] EmptiedSlots { get; }
    protected abstract string Narration { get; }
    public abstract void InduceDrag();
    protected abstract void OnPressItem();
    protected virtual void OnDragItem() { }
    protected abstract void OnReleaseItem();
    /// <summary>Runs at the start, after the narration has begun.</summary>
    protected virtual void OnOpened() { }
    /// <summary>Once true, an item sent home stays put without a new idle hint.</summary>
    protected virtual bool Finished => false;

    /// <summary>Sets the attachments of the named slots to none (a slot the skeleton lacks is skipped).</summary>
    public static void EmptySlots(NorvaObject? character, IEnumerable<string> slots)
    {
        if (character?.Anim?.Skeleton is not { } skeleton) return;
        foreach (var slot in slots)
            if (skeleton.FindSlot(slot) != null) skeleton.SetAttachment(slot, null);
    }

    protected override void Awake()
    {
        base.Awake();
        EmptySlots(Character, EmptiedSlots);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (Item?.UserInput is not { } input) return;
        input.onClickStart.AddListener(OnPressItem);
        input.onDrag.AddListener(OnDragItem);
        input.onClickEnd.AddListener(OnReleaseItem);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Item?.UserInput?.RemoveAllListeners();
    }

    protected override void Start()
    {
        Say(Narration);
        OnOpened();
        Item?.PlayAnimation("idle");
        Item?.SaveStartPosition();
        StartWaitForGuide(InduceDrag, 5f);
    }

    /// <summary>Shrinks <paramref name="item"/> back to its size and moves it home over 0.2 s; there it can be
    /// held again and the idle hint waits anew, unless the popup has <see cref="Finished"/>.</summary>
    protected void SendItemHome(NorvaObject item)
    {
        World.Tweens().Kill(item);
        item.Transform.ScaleTo(1f, 0.2f).SetEase(Ease.OutQuad).SetId(item);
        item.Transform.MoveTo(item.StartPosition, 0.2f).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            if (Finished) return;
            if (item.UserInput is { } i) i.Interatable = true;
            StartWaitForGuide(InduceDrag, 5f);
        });
    }
}
