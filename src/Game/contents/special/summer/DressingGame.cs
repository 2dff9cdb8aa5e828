using Engine.Tweening;
using Game.Contents.Special.Common;
using Game.Framework;
using Norva;

namespace Game.Contents.Special.Summer;

/// <summary>
/// The dressing game both weather topics play: clothes lie round the hero and the child drags them onto the hero
/// one by one. An item tagged "Correct" dropped on the hero disappears and shows up worn (one slot made visible and
/// a list of attachments set, from the topic's slot row of that item); a wrong one makes the hero cry and flies
/// back. When every correct item is worn the game ends. The twins differ only in what <see cref="Twin"/> holds.
/// </summary>
public abstract class DressingGame : SituationGame
{
    /// <summary>One worn look: the slot shown, the sound of the row and the attachments set.</summary>
    public sealed record Row(string SlotName, string SoundKey, IReadOnlyList<(string slot, string attachment)> Attachments);

    /// <summary>What one topic's dressing game does its own way.</summary>
    protected sealed record Twin(string Narration, string JoyEffect, string SadEffect, string CheerVoice, string CheerAnimation,
        string EndingEffect, bool SoundRowAsNarration, bool ItemsOffBeforeEndingAnimation);

    public List<UserInput> dragClotheList = new();

    int _correctCount;
    int _totalCorrectCount;
    UserInput? _selected;

    protected abstract Twin Kind { get; }
    /// <summary>The hero, with a collision collider.</summary>
    protected abstract NorvaObject? Hero { get; }
    /// <summary>The topic's clothes rows from its data asset (null before it is given).</summary>
    protected abstract IEnumerable<SlotInfo>? SlotRows { get; }

    /// <summary>The first slot row of the item named <paramref name="name"/>, or null.</summary>
    public Row? GetSlotDataByClotheName(string name)
    {
        var row = SlotRows?.FirstOrDefault(r => r.clotheName == name);
        return row == null ? null : new Row(row.slotName, row.soundKey, row.AttachmentInfos.Select(a => (a.slotName, a.attachmentName)).ToList());
    }
    /// <summary>Readies the hero's skeleton on creation.</summary>
    protected abstract void PrepareHero();
    /// <summary>Seconds from the ending effect to the hand-over.</summary>
    protected abstract float EndingDelay(float endingEffectLength);

    public int CorrectCount => _correctCount;
    public int TotalCorrectCount => _totalCorrectCount;
    public UserInput? Selected => _selected;

    protected override void Awake()
    {
        base.Awake();
        PrepareHero();
        foreach (var item in dragClotheList) item.Interatable = false;
        _totalCorrectCount = dragClotheList.Count(i => i.GameObject.Tag == GameTag.Correct);
        // Without a single item to wear the game could never end.
        if (_totalCorrectCount == 0)
            World.Log.Error($"{GetType().Name}: no clothes item is tagged \"{GameTag.Correct}\"; the game cannot end");
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var item in dragClotheList)
        {
            var it = item;
            it.onClickStart.AddListener(() => OnClickStartClothe(it));
            it.onClickEnd.AddListener(() => OnClickEndClothe(it));
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var item in dragClotheList) item?.RemoveAllListeners();
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_2");
        Hero?.PlayAnimation("idle");
        yield return WaitForSeconds.Pooled(1.5f);
        foreach (var item in dragClotheList) item.Interatable = true;
        StartWaitForGuide(InduceDragItem, 5f);
        Say(Kind.Narration);
    }

    public void OnClickStartClothe(UserInput item)
    {
        soundController?.PlayEffectByKey("eff_btn");
        item.SaveStartPosition();
        StopWaitForGuide(CancelInduce);
        _selected = item;
        item.GameObject.IncreaseZOrderRecursive(2);
        World.Tweens().Kill(item);
        item.Transform.ScaleTo(1.3f, 0.2f).SetEase(Ease.OutQuad).SetId(item);
    }

    public void OnClickEndClothe(UserInput item)
    {
        _selected = null;
        item.Interatable = false;
        World.Tweens().Kill(item);
        item.Transform.ScaleTo(1f, 0.2f).SetEase(Ease.OutQuad).SetId(item);
        var p = item.Transform.Position;
        var onHero = DropSpot.Holds(Hero?.CollisionCollider, p);
        if (onHero && item.GameObject.Tag == GameTag.Correct)
        {
            Wear(item);
            return;
        }
        if (onHero)
        {
            soundController?.PlayEffectByKey(Kind.SadEffect);
            Hero?.PlayAnimation("cry", "idle");
        }
        StartWaitForGuide(InduceDragItem, 5f);
        ReturnItem(item);
    }

    void Wear(UserInput item)
    {
        // Summer cheers before the item goes; winter after it is worn.
        if (Kind.SoundRowAsNarration) soundController?.PlayEffectByKey(Kind.JoyEffect);
        item.SetActive(false);
        var p = item.Transform.Position;
        NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y));
        var row = GetSlotDataByClotheName(item.GameObject.Name);
        if (row != null)
        {
            if (Kind.SoundRowAsNarration) Say(row.SoundKey);
            else soundController?.PlayEffectByKey(row.SoundKey);
            var skeleton = Hero?.Anim?.Skeleton;
            if (skeleton?.FindSlot(row.SlotName) is { } slot) slot.Alpha = 1f;
            foreach (var (s, a) in row.Attachments) skeleton?.SetAttachment(s, a);
        }
        _correctCount++;
        if (!Kind.SoundRowAsNarration) soundController?.PlayEffectByKey(Kind.JoyEffect);
        if (_correctCount == _totalCorrectCount)
        {
            Ending();
            return;
        }
        Hero?.PlayAnimation("joy", "idle");
        StartWaitForGuide(InduceDragItem, 5f);
    }

    /// <summary>Sends an item back to where it was picked up; it can be taken again once it has arrived.</summary>
    public void ReturnItem(UserInput item)
    {
        soundController?.PlayEffectByKey("eff_return");
        item.Transform.MoveTo(item.StartPosition, 0.2f).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            item.GameObject.DecreaseZOrderRecursive(2);
            item.Interatable = true;
        });
    }

    public void InduceDragItem()
    {
        if (_selected != null) return;
        soundController?.PlayEffectLoopWithInterval(Kind.CheerVoice, 3f);
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
        Hero?.PlayAnimation(Kind.CheerAnimation);
        foreach (var item in dragClotheList)
            if (item.Interatable && item.GameObject.ActiveSelf && item.GameObject.Tag == GameTag.Correct)
                item.Transform.ScaleTo(1.1f, 0.6f).SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Yoyo).SetId(dragClotheList);
    }

    void CancelInduce()
    {
        soundController?.StopEffectLoopWithInterval(Kind.CheerVoice);
        soundController?.StopEffectLoopWithInterval("eff_scaling");
        Hero?.PlayAnimation("idle");
        World.Tweens().Kill(dragClotheList);
        foreach (var item in dragClotheList)
            if (item.Interatable) item.Transform.LocalScale = Vector3.One;
    }

    void Ending()
    {
        var length = soundController?.PlayEffectByKey(Kind.EndingEffect).length ?? 0f;
        if (Kind.ItemsOffBeforeEndingAnimation)
        {
            foreach (var item in dragClotheList) item.Interatable = false;
            Hero?.PlayAnimation("ending");
        }
        else
        {
            Hero?.PlayAnimation("ending");
            foreach (var item in dragClotheList) item.Interatable = false;
        }
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        NextGame(EndingDelay(length));
    }
}
