/*
 * Fits the shared drinking game of DrinkPopup to the summer topic: the overrides hand it the
 * character, cup, sounds and sip numbers, and SummerScene.BuildWater fills the public fields they
 * read.
 */
using Game.Contents.Special.Common;
using Game.Framework;
using Norva;

namespace Game.Contents.Special.Summer;

/// <summary>The water popup: Velka drinks cool water sip by sip until her flushed face is gone.</summary>
public sealed class WaterPopup : DrinkPopup
{
    public SummerData? data;
    public NorvaObject? velka;
    public NorvaObject? water;
    public GameObject? waterDrink;

    static readonly Twin Summer = new("narr_summer_game3_13", null, "patpop_facehot", "eff_summer_game3_icewater", new Vector2(0, -0.6f),
        CupShowsSips: true, LastSipAnimation: "relax");

    protected override Twin Kind => Summer;
    protected override NorvaObject? Character => velka;
    protected override NorvaObject? Cup => water;
    protected override GameObject? Drinking => waterDrink;
    /// <summary>
    /// Without loaded data there are no levels and, below, a zero sip duration, so the getters
    /// never throw on null data.
    /// </summary>
    protected override float[] AlphaLevels => data?.DrinkWaterAlphaLevel ?? Array.Empty<float>();
    protected override float SipDuration => data?.Sheet.temperature.water_drink_duration ?? 0;
    protected override string[] EmptiedSlots => SummerEmptiedSlots;

    public override void InduceDrag() => InduceDragWater();

    public void InduceDragWater()
    {
        // The loop starts even when there is no cup to pulse; StopInduceLoop must name this same
        // key to end it.
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
        if (water != null) Pulse.Start(water.Transform, water);
    }

    protected override void CancelInduce() => velka?.PlayAnimation("idle");
    protected override void StopInduceLoop() => soundController?.StopEffectLoopWithInterval("eff_scaling");
}
