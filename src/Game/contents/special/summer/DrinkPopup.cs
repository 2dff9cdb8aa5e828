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
public abstract class DrinkPopup : HeldItemPopup
{
    protected sealed record Twin(string Narration, string? Steam, string FaceSlot, string SipSound, Vector2 SparkOffset,
        bool CupShowsSips, string LastSipAnimation);

    int _drinkStep;
    float[] _levels = Array.Empty<float>();

    protected abstract Twin Kind { get; }
    protected abstract NorvaObject? Cup { get; }
    protected abstract GameObject? Drinking { get; }
    protected abstract float[] AlphaLevels { get; }
    protected abstract float SipDuration { get; }
    protected abstract void CancelInduce();
    protected abstract void StopInduceLoop();

    public int DrinkStep => _drinkStep;
    /// <summary>Sips in all: one per level, and a single one when the data gives no level.</summary>
    public int SipCount => _levels.Length;

    protected sealed override NorvaObject? Item => Cup;
    protected sealed override string Narration => Kind.Narration;

    protected override void Awake()
    {
        base.Awake();
        _levels = AlphaLevels;
        if (_levels.Length == 0)
        {
            // Without levels there would be no sip to take: one sip clears the face.
            World.Log.Warning($"{GetType().Name}: no drink levels in the data; one sip clears the face");
            _levels = new[] { 0f };
        }
    }

    protected override void OnOpened()
    {
        if (Kind.Steam != null) soundController?.PlayEffectLoopWithInterval(Kind.Steam, 0f);
    }

    protected override void OnPressItem()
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

    protected override void OnDragItem()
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

    protected override void OnReleaseItem()
    {
        if (Cup is not { } cup) return;
        if (cup.UserInput is { } input) input.Interatable = false;
        cup.SetActive(true);
        Drinking?.SetActive(false);
        Character?.PlayAnimation("idle");
        soundController?.PlayEffectByKey("eff_return");
        SendItemHome(cup);
    }
}
