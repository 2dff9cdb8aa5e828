using Game.Contents.Special.Summer;
using Norva;

namespace Game.Contents.Special.Winter;

/// <summary>Winter game 1-1: Bumo is dressed warmly with the clothes tagged "Correct".</summary>
public sealed class Winter1_1 : DressingGame
{
    /// <summary>Slots whose attachments are cleared on creation: the warm clothes are not on yet.</summary>
    public static readonly string[] ClearedSlots = { "spot_0", "spot_2_1", "spot_3_1" };

    public WinterData? data;
    public NorvaObject? bumo;

    static readonly Twin Winter = new("narr_winter_game1_01", "eff_bumo_joy_01~04", "eff_bumo_sad_01~04", "narr_bumo_cheer_01~04",
        "cheer2", "eff_winter_game1_ending", SoundRowAsNarration: false, ItemsOffBeforeEndingAnimation: false);

    protected override Twin Kind => Winter;
    protected override NorvaObject? Hero => bumo;

    protected override IEnumerable<Common.SlotInfo>? SlotRows => data?.BumoSlotInfos;

    protected override void PrepareHero()
    {
        if (bumo?.Anim?.Skeleton is not { } skeleton) return;
        foreach (var slot in ClearedSlots)
            if (skeleton.FindSlot(slot) != null) skeleton.SetAttachment(slot, null);
    }

    /// <summary>The ending effect's length and a second (a second alone when it did not play).</summary>
    protected override float EndingDelay(float endingEffectLength) => endingEffectLength + 1f;
}
