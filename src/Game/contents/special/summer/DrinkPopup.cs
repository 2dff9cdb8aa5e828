using Engine.Tweening;
using Game.Contents.Special.Common;
using Game.Framework;
using Norva;

namespace Game.Contents.Special.Summer;

/// <summary>
/// The drink popup both weather topics use: the child drags the cup to the character's mouth and the character
/// drinks sip by sip; each sip fades the flushed (or cold) face to the next level. One second after the last sip
/// the popup closes. The twins differ only in what <see cref="Twin"/> holds.
/// </summary>
public abstract class DrinkPopup : PopupBase
{
    /// <summary>Slots the summer popups empty on creation: the patches and spots of the earlier looks.</summary>
    public static readonly string[] SummerEmptiedSlots =
        { "coolseat_0", "coolseat_1", "coolseat_2", "coolseat_3", "coolseat_4", "spot_0_1", "spot_0_2", "spot_0_3", "spot_0_4" };

    protected sealed record Twin(string Narration, string? Steam, string FaceSlot, string SipSound, Vector2 SparkOffset,
        bool CupShowsSips, string LastSipAnimation);

    int _drinkStep;
    float[] _levels = Array.Empty<float>();

    protected abstract Twin Kind { get; }
    protected abstract NorvaObject? Character { get; }
    protected abstract NorvaObject? Cup { get; }
    protected abstract GameObject? Drinking { get; }
    protected abstract float[] AlphaLevels { get; }
    protected abstract float SipDuration { get; }
    protected abstract string[] EmptiedSlots { get; }
    public abstract void InduceDrag();
    protected abstract void CancelInduce();
    protected abstract void StopInduceLoop();

    public int DrinkStep => _drinkStep;
    /// <summary>Sips in all: one per level, and a single one when the data gives no level.</summary>
    public int SipCount => _levels.Length;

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
        _levels = AlphaLevels;
        if (_levels.Length == 0)
        {
            // Without levels there would be no sip to take: one sip clears the face.
            World.Log.Warning($"{GetType().Name}: no drink levels in the data; one sip clears the face");
            _levels = new[] { 0f };
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (Cup?.UserInput is not { } input) return;
        input.onClickStart.AddListener(OnClickStartWater);
        input.onDrag.AddListener(OnDragWater);
        input.onClickEnd.AddListener(OnClickEndWater);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Cup?.UserInput?.RemoveAllListeners();
    }

    protected override void Start()
    {
        SituationArt.Narrate(this, Kind.Narration);
        if (Kind.Steam != null) soundController?.PlayEffectLoopWithInterval(Kind.Steam, 0f);
        Cup?.PlayAnimation("idle");
        Cup?.SaveStartPosition();
        StartWaitForGuide(InduceDrag, 5f);
    }

    public void OnClickStartWater()
    {
        StopWaitForGuide(CancelInduce);
        if (Cup is { } cup)
        {
            World.Tweens().Kill(cup);
            cup.Transform.LocalScale = Vector3.One;
        }
        soundController?.PlayEffectByKey("eff_btn");
        StopInduceLoop();
    }

    public void OnDragWater()
    {
        if (Cup is not { } cup || Character?.CollisionCollider is not { } body) return;
        var p = cup.Transform.Position;
        if (!body.OverlapPoint(new Vector2(p.X, p.Y))) return;
        if (cup.UserInput is { } input) input.Interatable = false;
        var to = _levels[Math.Min(_drinkStep, _levels.Length - 1)];
        _drinkStep++;
        StartCoroutine(CDrink(to, AfterSip));
    }

    public IEnumerator CDrink(float toFaceAlpha, Action? onEnded)
    {
        var cup = Cup!;
        cup.SetActive(false);
        cup.Transform.Position = cup.StartPosition;
        Drinking?.SetActive(true);
        Character?.PlayAnimation("water");
        var duration = SipDuration;
        if (Character?.Anim?.Skeleton.FindSlot(Kind.FaceSlot) is { } face)
            World.Tweens().To(() => face.Alpha, a => face.Alpha = a, toFaceAlpha, duration).SetEase(Ease.OutQuad).SetId(this);
        var elapsed = 0f;
        while (elapsed < duration)
        {
            soundController?.PlayEffectByKey(Kind.SipSound, 1);
            elapsed += Time.DeltaTime;
            yield return null;
        }
        cup.SetActive(true);
        Drinking?.SetActive(false);
        Character?.PlayAnimation("idle");
        onEnded?.Invoke();
    }

    void AfterSip()
    {
        var c = Character?.Transform.Position ?? Vector3.Zero;
        NorvaEffect.Instance.ShowBling(new Vector2(c.X, c.Y) + Kind.SparkOffset);
        if (Kind.CupShowsSips) Cup?.PlayAnimation(string.Format("idle_{0}", _drinkStep + 1));
        if (_drinkStep >= _levels.Length)
        {
            OnLastSip();
            Character?.PlayAnimation(Kind.LastSipAnimation);
            World.Tweens().Kill(this);
            if (Character?.Anim?.Skeleton.FindSlot(Kind.FaceSlot) is { } face) face.Alpha = 0f;
            DelayCallback(1f, Close);
            return;
        }
        if (Cup?.UserInput is { } input) input.Interatable = true;
        StartWaitForGuide(InduceDrag, 5f);
    }

    protected virtual void OnLastSip() { }

    public void OnClickEndWater()
    {
        if (Cup is not { } cup) return;
        if (cup.UserInput is { } input) input.Interatable = false;
        cup.SetActive(true);
        Drinking?.SetActive(false);
        Character?.PlayAnimation("idle");
        soundController?.PlayEffectByKey("eff_return");
        World.Tweens().Kill(cup);
        cup.Transform.ScaleTo(1f, 0.2f).SetEase(Ease.OutQuad).SetId(cup);
        cup.Transform.MoveTo(cup.StartPosition, 0.2f).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            if (cup.UserInput is { } i) i.Interatable = true;
            StartWaitForGuide(InduceDrag, 5f);
        });
    }
}
