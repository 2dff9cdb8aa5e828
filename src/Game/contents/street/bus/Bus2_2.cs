using Engine.Tweening;
using Game.Framework;
using Norva;

namespace Game.Contents.Street.Bus;

/// <summary>
/// The cut scene between the ride and the arrival: the bus stops, a friend at the stop cheers, the bus drives
/// off. It waits for its sound and narration to end, which a clip that cannot play does on the next frame.
/// </summary>
public sealed class Bus2_2 : GameBase
{
    public const float BUS_SPEED = 6f;

    public NorvaObject? bus;
    public NorvaObject? character;

    Vector3 busStop = new(-0.16f, -0.13f, 0f);
    Vector3 busGone = new(12f, -0.13f, 0f);
    bool _effectDone, _narrationDone;

    protected override void Awake()
    {
        base.Awake();
        if (character.IsAlive()) character!.GameObject.SetActive(false);
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_34");
        yield return WaitForSeconds.Pooled(1.5f);

        _effectDone = _narrationDone = soundController == null;
        soundController?.PlayEffectByKey("eff_bus_stopandgo", -1, () => _effectDone = true);
        Say("bus_2_2_stop", "narr_bus_middleed_01", () => _narrationDone = true);

        if (bus.IsAlive())
        {
            bus!.PlayAnimation("bus_run");
            yield return bus.Transform.MoveTo(busStop, BUS_SPEED).SetSpeedBased().SetEase(Ease.OutQuad).WaitForCompletion();
            bus.PlayAnimation("bus_idle");
        }
        if (character.IsAlive())
        {
            character!.GameObject.SetActive(true);
            character.PlayAnimation("joy");
        }
        yield return WaitForSeconds.Pooled(1f);

        if (bus.IsAlive())
        {
            bus!.PlayAnimation("bus_run");
            yield return bus.Transform.MoveTo(busGone, BUS_SPEED).SetSpeedBased().SetEase(Ease.OutQuad).WaitForCompletion();
        }
        character?.PlayAnimation("idle");
        yield return new WaitUntil(() => _effectDone && _narrationDone);
        NextGame(0f);
    }
}
