using Norva;

namespace Game.Contents.Special.Summer;

/// <summary>Summer game 1-1: Velka is dressed for the heat with the clothes tagged "Correct".</summary>
public sealed class Summer1_1 : DressingGame
{
    public SummerData? data;
    public NorvaObject? velka;

    static readonly Twin Summer = new("narr_summer_game1_01", "eff_velka_joy_01~03", "eff_velka_sad_01~04", "narr_velka_cheer_01~04",
        "cheer", "eff_summer_game1_ending", SoundRowAsNarration: true, ItemsOffBeforeEndingAnimation: true);

    protected override Twin Kind => Summer;
    protected override NorvaObject? Hero => velka;

    protected override IEnumerable<Common.SlotInfo>? SlotRows => data?.VelkaSlotInfos;

    /// <summary>Every row's slot starts hidden: nothing is worn yet.</summary>
    protected override void PrepareHero()
    {
        if (velka?.Anim?.Skeleton is not { } skeleton || data == null) return;
        foreach (var row in data.VelkaSlotInfos)
            if (skeleton.FindSlot(row.slotName) is { } slot) slot.Alpha = 0f;
    }

    protected override float EndingDelay(float endingEffectLength) => 3f;
}
