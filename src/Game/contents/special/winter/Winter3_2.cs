/*
 * Fills in the shared ItemChoiceGame base for this round: Kind gives the sounds, narrations and
 * timings, Hero the character, and Items ties each item name to its popup and line.
 */
using Game.Contents.Special.Summer;
using Game.Framework;
using Norva;

namespace Game.Contents.Special.Winter;

/// <summary>Winter game 3-2: one warming item for the cold Bumo, then its popup (blanket or hot cup).</summary>
public sealed class Winter3_2 : ItemChoiceGame
{
    public const string ITEM_BLANKET = "Item 0";
    public const string ITEM_HOTCUP = "Item 1";

    public WinterData? data;
    public NorvaObject? bumo;
    public BlanketPopup? blanketPopup;
    public HotCupPopup? hotcupPopup;

    static readonly Twin Winter = new("music_54", "eff_winter_game3_bumocold", "narr_winter_game3_06", NarrateFirst: false, PressScale: 1.1f,
        "narr_bumo_cheer_01~04", "eff_bumo_joy_01~04", JoyAnimationFirst: false, PopupExtraDelay: 0.5f, "narr_winter_game2_ending");

    protected override Twin Kind => Winter;
    protected override NorvaObject? Hero => bumo;

    /// <summary>
    /// Built anew on each call, so it picks up the popup fields as they are then; an unset one is
    /// passed on as null.
    /// </summary>
    protected override IEnumerable<(string item, PopupBase? popup, string narration)> Items() => new (string, PopupBase?, string)[]
    {
        (ITEM_BLANKET, blanketPopup, "narr_winter_game3_07"),
        (ITEM_HOTCUP, hotcupPopup, "narr_winter_game3_08"),
    };
}
