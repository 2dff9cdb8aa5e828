/*
 * Supplies ItemChoiceGame with the settings of one round and holds no flow of its own: the
 * overrides hand over the sound keys and timing flags, the hero, and three items, each tied to a
 * popup and a narration key.
 */
using Game.Framework;
using Norva;

namespace Game.Contents.Special.Summer;

/// <summary>Summer game 3-2: one cooling item for the overheated Velka, then its popup (patches, ice pack or water).</summary>
public sealed class Summer3_2 : ItemChoiceGame
{
    public const string ITEM_COOLPATCH = "Item 0";
    public const string ITEM_ICEPACK = "Item 1";
    public const string ITEM_WATER = "Item 2";

    public SummerData? data;
    public NorvaObject? velka;
    public CoolPatchPopup? coolPatchPopup;
    public IcepackPopup? icepackPopup;
    public WaterPopup? waterPopup;

    static readonly Twin Summer = new("music_2", null, "narr_summer_game3_07", NarrateFirst: true, PressScale: 1.2f,
        "narr_velka_cheer_01~04", "eff_velka_joy_01~03", JoyAnimationFirst: true, PopupExtraDelay: 0f, "narr_summer_game3_ending_02");

    protected override Twin Kind => Summer;
    protected override NorvaObject? Hero => velka;

    /// <summary>
    /// Builds a new array on each call, so it carries the popup fields' present values; an
    /// unassigned popup is passed on as null.
    /// </summary>
    protected override IEnumerable<(string item, PopupBase? popup, string narration)> Items() => new (string, PopupBase?, string)[]
    {
        (ITEM_COOLPATCH, coolPatchPopup, "narr_summer_game3_08"),
        (ITEM_ICEPACK, icepackPopup, "narr_summer_game3_09"),
        (ITEM_WATER, waterPopup, "narr_summer_game3_10"),
    };
}
