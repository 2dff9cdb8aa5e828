/*
 * Holds one row for each playable content, so that whole-content tests share the same scenes,
 * piece types, playthrough drivers and time limits. A test walks All, as BuiltScenes does to build
 * every scene in both languages, or asks Of for a single scene. A row only describes: its
 * PlayEveryPiece and AfterFirstRun delegates do nothing until a test calls them with a running
 * ContentPlay. The table is static and read by test classes that may run side by side, so its
 * arrays must be treated as read-only.
 */
using Game.App;
using Game.Contents.House.Bathroom;
using Game.Contents.House.Entrance;
using Game.Contents.House.Floornoise;
using Game.Contents.House.Kitchen;
using Game.Contents.House.Livingroom;
using Game.Contents.Mart.Elevator;
using Game.Contents.Mart.Escalator;
using Game.Contents.Mart.Lostchild;
using Game.Contents.Park.Bicycle;
using Game.Contents.Park.Bug;
using Game.Contents.Park.Pet;
using Game.Contents.Park.Playground;
using Game.Contents.Special.Dust;
using Game.Contents.Special.Summer;
using Game.Contents.Special.Virus;
using Game.Contents.Special.Water;
using Game.Contents.Special.Winter;
using Game.Contents.Street.Bus;
using Game.Contents.Street.Car;
using Game.Contents.Street.Crosswalk;
using Game.Tests.Contents.House.Bathroom;
using Game.Tests.Contents.House.Entrance;
using Game.Tests.Contents.House.Floornoise;
using Game.Tests.Contents.House.Kitchen;
using Game.Tests.Contents.House.Livingroom;
using Game.Tests.Contents.Mart.Elevator;
using Game.Tests.Contents.Mart.Escalator;
using Game.Tests.Contents.Mart.Lostchild;
using Game.Tests.Contents.Park.Bicycle;
using Game.Tests.Contents.Park.Bug;
using Game.Tests.Contents.Park.Pet;
using Game.Tests.Contents.Park.Playground;
using Game.Tests.Contents.Special.DustTopic;
using Game.Tests.Contents.Special.SummerTopic;
using Game.Tests.Contents.Special.VirusTopic;
using Game.Tests.Contents.Special.WaterTopic;
using Game.Tests.Contents.Special.WinterTopic;
using Game.Tests.Contents.Street.Bus;
using Game.Tests.Contents.Street.Car;
using Game.Tests.Contents.Street.Crosswalk;

using Norva;
using Xunit;

namespace Game.Tests.Contents;

/// <summary>
/// One content as every whole-content table plays it: its scene, the hub whose button opens it, its opening, its
/// playthrough driver, its ending piece and the scene its ending opens, its data asset and folder, and what a
/// round trip checks.
/// </summary>
/// <param name="Skippable">The pieces that offer a skip button once cleared, in the order they show (the ending
/// last when it has one); each stores its cleared flag on the first run.</param>
public sealed record ContentRow(EScene Scene, EScene Hub, Type Opening, Action<ContentPlay> PlayEveryPiece, Type Ending, EScene Next,
    Type Data, string DataFolder, Type[] Skippable, float FirstRunLimit, float SkipRunLimit)
{
    /// <summary>Cleared flags the first run stores besides those of <see cref="Skippable"/>.</summary>
    public string[]? OtherCleared { get; init; }
    /// <summary>What else the first run leaves behind, checked once the next scene shows.</summary>
    public Action<ContentPlay>? AfterFirstRun { get; init; }
}

/// <summary>The twenty contents, in the order they chain within their categories: the one table every
/// whole-content test reads.</summary>
static class ContentRows
{
    /// <summary>
    /// Within a category each row's Next is the Scene of the row below it, and the last row's Next
    /// is its own Hub: Car opens Bus, Bus opens Crosswalk, Crosswalk opens MainStreet. Adding or
    /// moving a content therefore means changing the Next of the row before it too. The order
    /// inside Skippable matters as well, because ContentPlay.SkipThrough waits for the pieces one
    /// at a time in the order given. The table is built once, on first use, so an exception while
    /// building any row fails every test that reads it.
    /// </summary>
    public static readonly ContentRow[] All =
    {
        new(EScene.Livingroom, EScene.MainHouse, typeof(LivingRoomOpening), LivingRoomPlaythroughTests.PlayEveryPiece, typeof(LivingRoomEnding), EScene.Bathroom,
            typeof(LivingRoomData), "LivingRoom",
            new[] { typeof(LivingRoom1_1), typeof(LivingRoom1_2), typeof(LivingRoom1_3), typeof(LivingRoom1_4), typeof(LivingRoom2_1), typeof(LivingRoom3_2), typeof(LivingRoomEnding) },
            240f, 90f),
        new(EScene.Bathroom, EScene.MainHouse, typeof(BathRoomOpening), BathRoomPlaythroughTests.PlayEveryPiece, typeof(BathRoomEnding), EScene.Kitchen,
            typeof(BathRoomData), "BathRoom",
            new[] { typeof(BathRoom1_1), typeof(BathRoom2_1), typeof(BathRoom2_2), typeof(BathRoom2_3), typeof(BathRoomEnding) },
            240f, 90f)
        {
            // The next pass washes the next toy.
            AfterFirstRun = play => Assert.Equal(1, play.World.Settings.GetInt(PlayerPrefKeys.CLEAN_TOY_NUM, 0)),
        },
        new(EScene.Kitchen, EScene.MainHouse, typeof(KitchenOpening), KitchenPlaythroughTests.PlayEveryPiece, typeof(KitchenEnding), EScene.Entrance,
            typeof(KitchenData), "Kitchen",
            new[] { typeof(Kitchen1_1), typeof(Kitchen2_1), typeof(Kitchen2_2), typeof(Kitchen3_2), typeof(KitchenEnding) },
            240f, 90f)
        {
            // The setting reads as 0 when nothing was stored, so only a run that moved the number
            // on exactly once passes; a run that stored nothing gives 0 and one that advanced
            // twice would give 2.
            AfterFirstRun = play => Assert.Equal(1, play.World.Settings.GetInt(PlayerPrefKeys.KITCHEN_CHR_NUM, 0)),
        },
        new(EScene.Entrance, EScene.MainHouse, typeof(EntranceOpening), EntrancePlaythroughTests.PlayEveryPiece, typeof(EntranceEnding), EScene.Floornoise,
            typeof(EntranceData), "Entrance",
            new[] { typeof(Entrance1_1), typeof(Entrance2_1), typeof(Entrance3_1), typeof(EntranceEnding) },
            180f, 40f)
        {
            // These flags belong to popups and not to pieces in Skippable, so they are listed
            // apart. They are plain text, unlike the typeof entries: renaming a popup does not
            // break the build here, and the text has to be changed by hand. Rows that set no
            // OtherCleared leave it null, so a reader must allow for that.
            OtherCleared = new[] { "InfoPopup_FireExtinguisherPopup", "AidKitPopup_AidKitPopup", "InfoPopup_TorchPopup" },
        },
        new(EScene.Floornoise, EScene.MainHouse, typeof(FloornoiseOpening), FloornoisePlaythroughTests.PlayEveryPiece, typeof(FloornoiseEnding), EScene.MainHouse,
            typeof(FloornoiseData), "Floornoise",
            new[] { typeof(Floornoise1_1), typeof(Floornoise2_1), typeof(Floornoise3_1), typeof(FloornoiseEnding) },
            200f, 60f),
        new(EScene.Car, EScene.MainStreet, typeof(CarOpening), CarPlaythroughTests.PlayEveryPiece, typeof(CarEnding), EScene.Bus,
            typeof(CarData), "Car",
            new[] { typeof(Car1_1), typeof(Car2_1), typeof(CarEnding) },
            240f, 60f),
        new(EScene.Bus, EScene.MainStreet, typeof(BusOpening), BusPlaythroughTests.PlayEveryPiece, typeof(BusEnding), EScene.Crosswalk,
            typeof(BusData), "Bus",
            BusPlaythroughTests.SkippablePieces.Append(typeof(BusEnding)).ToArray(),
            300f, 60f),
        new(EScene.Crosswalk, EScene.MainStreet, typeof(CrosswalkOpening), CrosswalkPlaythroughTests.PlayEveryPiece, typeof(CrosswalkEnding), EScene.MainStreet,
            typeof(CrosswalkData), "Crosswalk",
            new[] { typeof(Crosswalk1_1), typeof(Crosswalk2_1), typeof(Crosswalk3_1), typeof(CrosswalkEnding) },
            300f, 60f)
        {
            // Popups 0 and 2 are the ones expected to leave a flag; the list is not a continuous
            // range. The check below it ignores its play argument because the pause state is read
            // from the static InputManager.Instance. It runs once the next scene shows, here the
            // street hub, and a pause left on by the crosswalk would fail it.
            OtherCleared = new[] { "InfoPopup_CrosswalkPopup0", "InfoPopup_CrosswalkPopup2" },
            AfterFirstRun = _ => Assert.False(InputManager.Instance.Pause),
        },
        new(EScene.Bicycle, EScene.MainPark, typeof(BicycleOpening), BicyclePlaythroughTests.PlayEveryPiece, typeof(BicycleEnding), EScene.Pet,
            typeof(BicycleData), "Bicycle",
            new[]
            {
                typeof(Bicycle1_1), typeof(Bicycle2_1), typeof(Bicycle2_2), typeof(Bicycle2_3), typeof(Bicycle2_4),
                typeof(Bicycle3_1), typeof(Bicycle3_2), typeof(Bicycle3_3), typeof(BicycleEnding),
            },
            300f, 90f),
        new(EScene.Pet, EScene.MainPark, typeof(PetOpening), PetPlaythroughTests.PlayEveryPiece, typeof(PetEnding), EScene.Playground,
            typeof(PetData), "Pet",
            new[] { typeof(Pet1_1), typeof(Pet1_3), typeof(Pet2_1), typeof(Pet3_1), typeof(PetEnding) },
            200f, 60f),
        new(EScene.Playground, EScene.MainPark, typeof(PlayGroundOpening), PlayGroundPlaythroughTests.PlayEveryPiece, typeof(PlayGroundEnding), EScene.Bug,
            typeof(PlayGroundData), "PlayGround",
            new[] { typeof(PlayGround1_1), typeof(PlayGround2_1), typeof(PlayGround3_1), typeof(PlayGround4_1), typeof(PlayGround5_1), typeof(PlayGroundEnding) },
            300f, 60f)
        {
            // One flag is expected for each outfit friend. The key comes from the game's own
            // PopupKey, so the test follows any change in how keys are formed, and a friend added
            // to OutfitFriends is checked without touching this row. Assert.All tries every friend
            // before failing, so one run reports all the missing flags.
            AfterFirstRun = play => Assert.All(PlayGroundScene.OutfitFriends,
                f => Assert.Equal(1, play.World.Settings.GetInt(PlayGround1_1.PopupKey(f), 0))),
        },
        new(EScene.Bug, EScene.MainPark, typeof(BugOpening), BugPlaythroughTests.PlayEveryPiece, typeof(BugEnding), EScene.MainPark,
            typeof(BugData), "Bug",
            new[] { typeof(Bug1_1), typeof(Bug2_1), typeof(Bug3_1), typeof(Bug4_1), typeof(Bug5_1), typeof(BugEnding) },
            260f, 60f)
        {
            // The key is the game's prefix followed by the bug's name, so each bug in LawnBugs has
            // its own flag and must have stored 1. Renaming a bug changes the key on both sides
            // together, as long as the game builds it from the same prefix and name.
            AfterFirstRun = play => Assert.All(BugScene.LawnBugs,
                b => Assert.Equal(1, play.World.Settings.GetInt(Bug2_1.POPUP_KEY_PREFIX + b.name, 0))),
        },
        new(EScene.Escalator, EScene.MainMart, typeof(EscalatorOpening), EscalatorPlaythroughTests.PlayEveryPiece, typeof(EscalatorEnding), EScene.Elevator,
            typeof(EscalatorData), "Escalator",
            new[] { typeof(Escalator1_1), typeof(Escalator2_1), typeof(Escalator3_1), typeof(EscalatorEnding) },
            300f, 90f)
        {
            // The prefix differs between rows, ClearPopup_ here against InfoPopup_ and
            // AidKitPopup_ for the entrance, so each entry spells out its full name, prefix
            // included.
            OtherCleared = new[] { "ClearPopup_handrail", "ClearPopup_yellowline", "ClearPopup_stopbutton" },
        },
        new(EScene.Elevator, EScene.MainMart, typeof(ElevatorOpening), ElevatorPlaythroughTests.PlayEveryPiece, typeof(ElevatorEnding), EScene.Lostchild,
            typeof(ElevatorData), "Elevator",
            new[] { typeof(Elevator1_1), typeof(Elevator2_1), typeof(Elevator3_1), typeof(ElevatorEnding) },
            180f, 60f),
        new(EScene.Lostchild, EScene.MainMart, typeof(LostChildOpening), LostChildPlaythroughTests.PlayEveryPiece, typeof(LostChildEnding2), EScene.MainMart,
            typeof(LostChildData), "LostChild",
            new[] { typeof(LostChild1_1), typeof(LostChild2_1), typeof(LostChild3_1), typeof(LostChild3_2), typeof(LostChild4_1), typeof(LostChild4_2), typeof(LostChildEnding2) },
            300f, 60f),
        new(EScene.Virus, EScene.MainSpecial, typeof(VirusOpening), VirusPlaythroughTests.PlayEveryPiece, typeof(VirusEnding), EScene.Dust,
            typeof(VirusData), "Virus",
            new[] { typeof(Virus1_1), typeof(Virus1_2), typeof(Virus2_1), typeof(Virus3_1), typeof(Virus3_2), typeof(VirusEnding) },
            300f, 60f)
        {
            // A single flag still needs an array, since the property holds a list of names. The
            // virus pieces' own flags stay in Skippable and are not repeated here.
            OtherCleared = new[] { "InfoPopup_CleanHandsInfoPopup" },
        },
        new(EScene.Dust, EScene.MainSpecial, typeof(DustOpening), DustPlaythroughTests.PlayEveryPiece, typeof(DustEnding), EScene.Water,
            typeof(DustData), "Dust",
            new[] { typeof(Dust1_1), typeof(Dust2_1), typeof(Dust2_2), typeof(Dust3_1), typeof(Dust4_1), typeof(Dust4_2), typeof(DustEnding) },
            360f, 60f),
        new(EScene.Water, EScene.MainSpecial, typeof(WaterOpening), WaterPlaythroughTests.PlayEveryPiece, typeof(WaterEnding), EScene.Summer,
            typeof(WaterData), "Water",
            new[] { typeof(Water1_1), typeof(Water2_1), typeof(Water2_2), typeof(Water2_3), typeof(Water3_1), typeof(Water3_2), typeof(WaterEnding) },
            240f, 60f),
        new(EScene.Summer, EScene.MainSpecial, typeof(SummerOpening), SummerPlaythroughTests.PlayEveryPiece, typeof(SummerEnding), EScene.Winter,
            typeof(SummerData), "Summer",
            new[] { typeof(Summer1_1), typeof(Summer2_1), typeof(Summer3_1), typeof(Summer3_2), typeof(Summer4_1), typeof(Summer4_2), typeof(SummerEnding) },
            300f, 60f),
        new(EScene.Winter, EScene.MainSpecial, typeof(WinterOpening), WinterPlaythroughTests.PlayEveryPiece, typeof(WinterEnding), EScene.MainSpecial,
            typeof(WinterData), "Winter",
            new[] { typeof(Winter1_1), typeof(Winter2_1), typeof(Winter2_2), typeof(Winter3_1), typeof(Winter3_2), typeof(Winter4_1), typeof(Winter4_2), typeof(WinterEnding) },
            400f, 60f),
    };

    /// <summary>
    /// Exactly one row must match. Of(EScene.Bus) gives the row with hub MainStreet and next scene
    /// Crosswalk, while a scene without a row, such as the lobby or a hub like EScene.MainHouse,
    /// makes Single throw InvalidOperationException. A second row for the same scene would throw
    /// too, so each scene may appear as Scene only once in All.
    /// </summary>
    public static ContentRow Of(EScene scene) => All.Single(r => r.Scene == scene);
}
