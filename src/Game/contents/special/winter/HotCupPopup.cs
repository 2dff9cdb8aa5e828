using Game.Contents.Special.Common;
using Game.Contents.Special.Summer;
using Game.Framework;
using Norva;

namespace Game.Contents.Special.Winter;

/// <summary>The hot-cup popup: Bumo drinks from a hot cup sip by sip until his cold face is gone; the steam
/// sounds from the start to the last sip.</summary>
public sealed class HotCupPopup : DrinkPopup
{
    public const string CHEER_VOICE = "narr_bumo_cheer_01~04";

    public WinterData? data;
    public NorvaObject? bumo;
    public NorvaObject? hotCup;
    public GameObject? hotCupDrink;
    /// <summary>His cold, shown until the last sip.</summary>
    public Feeling? cold;

    static readonly Twin Winter = new("narr_winter_game3_10", "eff_summer_game3_steams", "bm_cold", "eff_summer_game3_hotwater", new Vector2(0, 0.2f),
        CupShowsSips: false, LastSipAnimation: "ralex");

    /// <summary>For the first and second look: "spot_{i+1}_1", "spot_0_{i}" and "damyo_{i+1}_0".</summary>
    public static readonly string[] WinterEmptiedSlots =
        Enumerable.Range(0, 2).SelectMany(i => new[] { $"spot_{i + 1}_1", $"spot_0_{i}", $"damyo_{i + 1}_0" }).ToArray();

    protected override Twin Kind => Winter;
    protected override NorvaObject? Character => bumo;
    protected override NorvaObject? Cup => hotCup;
    protected override GameObject? Drinking => hotCupDrink;
    protected override float[] AlphaLevels => data?.DrinkWaterAlphaLevel ?? Array.Empty<float>();
    protected override float SipDuration => data?.Sheet.temperature.drink_duration ?? 0;
    protected override string[] EmptiedSlots => WinterEmptiedSlots;

    public override void InduceDrag() => InduceDragCup();

    public void InduceDragCup()
    {
        // He is cold: no laughing cheer, only the cup pulsing to be brought.
        soundController?.PlayEffectLoopWithInterval(CHEER_VOICE, 3f);
        if (hotCup != null) Pulse.Start(hotCup.Transform, hotCup);
    }

    protected override void CancelInduce() => bumo?.PlayAnimation("idle");
    protected override void StopInduceLoop() => soundController?.StopEffectLoopWithInterval(CHEER_VOICE);
    protected override void OnLastSip()
    {
        soundController?.StopAllEffectLoopWithInterval();
        cold?.Ease();
    }
}
