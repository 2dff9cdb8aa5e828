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
/// One content's round trip: launched from its hub's button, played through every piece to the scene it leads to,
/// then, on a second visit, passed piece by piece with the skip buttons its first run earned.
/// </summary>
/// <param name="Skippable">The pieces that offer a skip button once cleared, in the order they show (the ending
/// last when it has one); each stores its cleared flag on the first run.</param>
/// <param name="OtherCleared">Cleared flags the first run stores besides those of <paramref name="Skippable"/>.</param>
/// <param name="AfterFirstRun">What else the first run leaves behind, checked once the next scene shows.</param>
/// <param name="InChain">Whether the category's playthrough plays the content this way (one row a content does).</param>
sealed record RoundTrip(string Name, EScene Scene, EScene Hub, Type Opening, Action<ContentPlay> PlayEveryPiece, Type Ending,
    EScene Next, Type[] Skippable, float FirstRunLimit, float SkipRunLimit, string[]? OtherCleared = null,
    Action<ContentPlay>? AfterFirstRun = null, bool InChain = true)
{
    public ChainLink Link => new(Scene, Opening, PlayEveryPiece, Ending);
}

/// <summary>The round trips and the category playthrough of one category; a class a category, so that the
/// categories run side by side.</summary>
public abstract class RoundTripTests<TCategory> where TCategory : ICategory
{
    static readonly RoundTrip[] Table =
    {
        new("Livingroom", EScene.Livingroom, EScene.MainHouse, typeof(LivingRoomOpening), LivingRoomPlaythroughTests.PlayEveryPiece,
            typeof(LivingRoomEnding), EScene.Bathroom,
            new[] { typeof(LivingRoom1_1), typeof(LivingRoom1_2), typeof(LivingRoom1_3), typeof(LivingRoom1_4), typeof(LivingRoom2_1), typeof(LivingRoom3_2), typeof(LivingRoomEnding) },
            240f, 90f),
        new("Bathroom", EScene.Bathroom, EScene.MainHouse, typeof(BathRoomOpening), BathRoomPlaythroughTests.PlayEveryPiece,
            typeof(BathRoomEnding), EScene.Kitchen,
            new[] { typeof(BathRoom1_1), typeof(BathRoom2_1), typeof(BathRoom2_2), typeof(BathRoom2_3), typeof(BathRoomEnding) },
            240f, 90f,
            // The next pass washes the next toy.
            AfterFirstRun: play => Assert.Equal(1, play.World.Settings.GetInt(PlayerPrefKeys.CLEAN_TOY_NUM, 0))),
        new("Kitchen", EScene.Kitchen, EScene.MainHouse, typeof(KitchenOpening), KitchenPlaythroughTests.PlayEveryPiece,
            typeof(KitchenEnding), EScene.Entrance,
            new[] { typeof(Kitchen1_1), typeof(Kitchen2_1), typeof(Kitchen2_2), typeof(Kitchen3_2), typeof(KitchenEnding) },
            240f, 90f,
            AfterFirstRun: play => Assert.Equal(1, play.World.Settings.GetInt(PlayerPrefKeys.KITCHEN_CHR_NUM, 0))),
        new("Entrance", EScene.Entrance, EScene.MainHouse, typeof(EntranceOpening), EntrancePlaythroughTests.PlayEveryPiece,
            typeof(EntranceEnding), EScene.Floornoise,
            new[] { typeof(Entrance1_1), typeof(Entrance2_1), typeof(Entrance3_1), typeof(EntranceEnding) },
            180f, 40f,
            OtherCleared: new[] { "InfoPopup_FireExtinguisherPopup", "AidKitPopup_AidKitPopup", "InfoPopup_TorchPopup" }),
        new("Floornoise", EScene.Floornoise, EScene.MainHouse, typeof(FloornoiseOpening), FloornoisePlaythroughTests.PlayEveryPiece,
            typeof(FloornoiseEnding), EScene.MainHouse,
            new[] { typeof(Floornoise1_1), typeof(Floornoise2_1), typeof(Floornoise3_1), typeof(FloornoiseEnding) },
            200f, 60f),

        new("Car", EScene.Car, EScene.MainStreet, typeof(CarOpening), CarPlaythroughTests.PlayEveryPiece,
            typeof(CarEnding), EScene.Bus,
            new[] { typeof(Car1_1), typeof(Car2_1), typeof(CarEnding) },
            240f, 60f),
        new("Bus", EScene.Bus, EScene.MainStreet, typeof(BusOpening), BusPlaythroughTests.PlayEveryPiece,
            typeof(BusEnding), EScene.Crosswalk,
            BusPlaythroughTests.SkippablePieces.Append(typeof(BusEnding)).ToArray(),
            300f, 60f),
        new("Crosswalk", EScene.Crosswalk, EScene.MainStreet, typeof(CrosswalkOpening), CrosswalkPlaythroughTests.PlayEveryPiece,
            typeof(CrosswalkEnding), EScene.MainStreet,
            new[] { typeof(Crosswalk1_1), typeof(Crosswalk2_1), typeof(Crosswalk3_1), typeof(CrosswalkEnding) },
            300f, 60f,
            OtherCleared: new[] { "InfoPopup_CrosswalkPopup0", "InfoPopup_CrosswalkPopup2" },
            AfterFirstRun: _ => Assert.False(InputManager.Instance.Pause)),

        new("Escalator", EScene.Escalator, EScene.MainMart, typeof(EscalatorOpening), EscalatorPlaythroughTests.PlayEveryPiece,
            typeof(EscalatorEnding), EScene.Elevator,
            new[] { typeof(Escalator1_1), typeof(Escalator2_1), typeof(Escalator3_1), typeof(EscalatorEnding) },
            300f, 90f,
            OtherCleared: new[] { "ClearPopup_handrail", "ClearPopup_yellowline", "ClearPopup_stopbutton" }),
        new("Elevator", EScene.Elevator, EScene.MainMart, typeof(ElevatorOpening), ElevatorPlaythroughTests.PlayEveryPiece,
            typeof(ElevatorEnding), EScene.Lostchild,
            new[] { typeof(Elevator1_1), typeof(Elevator2_1), typeof(Elevator3_1), typeof(ElevatorEnding) },
            180f, 60f),
        new("Lostchild", EScene.Lostchild, EScene.MainMart, typeof(LostChildOpening), LostChildPlaythroughTests.PlayEveryPiece,
            typeof(LostChildEnding2), EScene.MainMart,
            new[] { typeof(LostChild1_1), typeof(LostChild2_1), typeof(LostChild3_1), typeof(LostChild3_2), typeof(LostChild4_1), typeof(LostChild4_2), typeof(LostChildEnding2) },
            300f, 60f),

        new("Bicycle", EScene.Bicycle, EScene.MainPark, typeof(BicycleOpening), BicyclePlaythroughTests.PlayEveryPiece,
            typeof(BicycleEnding), EScene.Pet,
            new[]
            {
                typeof(Bicycle1_1), typeof(Bicycle2_1), typeof(Bicycle2_2), typeof(Bicycle2_3), typeof(Bicycle2_4),
                typeof(Bicycle3_1), typeof(Bicycle3_2), typeof(Bicycle3_3), typeof(BicycleEnding),
            },
            300f, 90f),
        new("Pet", EScene.Pet, EScene.MainPark, typeof(PetOpening), PetPlaythroughTests.PlayEveryPiece,
            typeof(PetEnding), EScene.Playground,
            new[] { typeof(Pet1_1), typeof(Pet1_3), typeof(Pet2_1), typeof(Pet3_1), typeof(PetEnding) },
            200f, 60f),
        new("Playground", EScene.Playground, EScene.MainPark, typeof(PlayGroundOpening), PlayGroundPlaythroughTests.PlayEveryPiece,
            typeof(PlayGroundEnding), EScene.Bug,
            new[] { typeof(PlayGround1_1), typeof(PlayGround2_1), typeof(PlayGround3_1), typeof(PlayGround4_1), typeof(PlayGround5_1), typeof(PlayGroundEnding) },
            300f, 60f,
            AfterFirstRun: play => Assert.All(PlayGroundScene.OutfitFriends,
                f => Assert.Equal(1, play.World.Settings.GetInt(PlayGround1_1.PopupKey(f), 0)))),
        new("Bug", EScene.Bug, EScene.MainPark, typeof(BugOpening), BugPlaythroughTests.PlayEveryPiece,
            typeof(BugEnding), EScene.MainPark,
            new[] { typeof(Bug1_1), typeof(Bug2_1), typeof(Bug3_1), typeof(Bug4_1), typeof(Bug5_1), typeof(BugEnding) },
            260f, 60f,
            AfterFirstRun: play => Assert.All(BugScene.LawnBugs,
                b => Assert.Equal(1, play.World.Settings.GetInt(Bug2_1.POPUP_KEY_PREFIX + b.name, 0)))),

        new("Virus", EScene.Virus, EScene.MainSpecial, typeof(VirusOpening), VirusPlaythroughTests.PlayEveryPiece,
            typeof(VirusEnding), EScene.Dust,
            new[] { typeof(Virus1_1), typeof(Virus1_2), typeof(Virus2_1), typeof(Virus3_1), typeof(Virus3_2), typeof(VirusEnding) },
            300f, 60f,
            OtherCleared: new[] { "InfoPopup_CleanHandsInfoPopup" }),
        new("Dust", EScene.Dust, EScene.MainSpecial, typeof(DustOpening), DustPlaythroughTests.PlayEveryPiece,
            typeof(DustEnding), EScene.Water,
            new[] { typeof(Dust1_1), typeof(Dust2_1), typeof(Dust2_2), typeof(Dust3_1), typeof(Dust4_1), typeof(Dust4_2), typeof(DustEnding) },
            360f, 60f),
        new("Water", EScene.Water, EScene.MainSpecial, typeof(WaterOpening), WaterPlaythroughTests.PlayEveryPiece,
            typeof(WaterEnding), EScene.Summer,
            new[] { typeof(Water1_1), typeof(Water2_1), typeof(Water2_2), typeof(Water2_3), typeof(Water3_1), typeof(Water3_2), typeof(WaterEnding) },
            240f, 60f),
        Summer(Summer3_2.ITEM_COOLPATCH),
        Summer(Summer3_2.ITEM_ICEPACK),
        Summer(Summer3_2.ITEM_WATER),
        Winter(Winter3_2.ITEM_BLANKET),
        Winter(Winter3_2.ITEM_HOTCUP),
    };

    static RoundTrip Summer(string item) =>
        new($"Summer with the {item}", EScene.Summer, EScene.MainSpecial, typeof(SummerOpening), play => SummerPlaythroughTests.PlayEveryPiece(play, item),
            typeof(SummerEnding), EScene.Winter,
            new[] { typeof(Summer1_1), typeof(Summer2_1), typeof(Summer3_1), typeof(Summer3_2), typeof(Summer4_1), typeof(Summer4_2), typeof(SummerEnding) },
            300f, 60f, InChain: item == Summer3_2.ITEM_WATER);

    static RoundTrip Winter(string item) =>
        new($"Winter with the {item}", EScene.Winter, EScene.MainSpecial, typeof(WinterOpening), play => WinterPlaythroughTests.PlayEveryPiece(play, item),
            typeof(WinterEnding), EScene.MainSpecial,
            new[] { typeof(Winter1_1), typeof(Winter2_1), typeof(Winter2_2), typeof(Winter3_1), typeof(Winter3_2), typeof(Winter4_1), typeof(Winter4_2), typeof(WinterEnding) },
            400f, 60f, InChain: item == Winter3_2.ITEM_BLANKET);

    public static TheoryData<string> Rows()
    {
        var rows = new TheoryData<string>();
        foreach (var r in Table.Where(r => r.Hub == TCategory.Hub)) rows.Add(r.Name);
        return rows;
    }

    static bool Shows(ContentPlay play, Type piece) =>
        play.World.FindObjectsOfType<GameBase>(true).Any(p => p.GetType() == piece && p.GameObject.ActiveSelf);

    static bool IsHub(EScene scene) => scene.ToString().StartsWith("Main", StringComparison.Ordinal);

    [Theory]
    [MemberData(nameof(Rows))]
    public void Played_from_the_hub_through_every_piece_to_the_next_scene_then_again_by_the_skip_buttons(string name)
    {
        var r = Table.Single(t => t.Name == name);
        using var play = new ContentPlay(r.Hub);
        var start = play.Now;
        play.Launch(r.Scene);
        play.UntilScene(r.Scene, 15f, r.Scene.ToString());
        Assert.Equal(new[] { nameof(EScene.LoadGame), r.Scene.ToString() }, play.Loaded);
        Assert.True(Shows(play, r.Opening), $"{r.Scene} starts with its opening");

        r.PlayEveryPiece(play);

        play.Until(() => Shows(play, r.Ending), 40f, "the ending");
        // Not cleared yet: the ending offers no skip button on the first run.
        play.T.Runner.Frame();
        var ending = play.World.FindObjectsOfType<GameBase>(true).Single(p => p.GetType() == r.Ending);
        if (ending.skipButton != null) Assert.False(ending.skipButton.GameObject.ActiveSelf, "the ending shows a skip button on the first run");
        play.UntilScene(r.Next, 30f, r.Next.ToString());
        // A content scene is reached through the loader scene, a hub directly.
        var expected = new List<string> { nameof(EScene.LoadGame), r.Scene.ToString() };
        if (!IsHub(r.Next)) expected.Add(nameof(EScene.LoadGame));
        expected.Add(r.Next.ToString());
        Assert.Equal(expected, play.Loaded.Take(expected.Count));
        Assert.True(play.Now - start < r.FirstRunLimit, $"first run took {play.Now - start:0.0} s");
        var cleared = r.Skippable.Select(t => $"{t.Name}_{t.Name}").Concat(r.OtherCleared ?? Array.Empty<string>());
        Assert.All(cleared, key => Assert.Equal(1, play.World.Settings.GetInt(key, 0)));
        r.AfterFirstRun?.Invoke(play);
        Assert.True(play.Errors.Count == 0, string.Join(" | ", play.Errors));

        // Second visit from the hub: every cleared piece offers its skip button; pressing each reaches the next scene.
        play.Wait(1f);
        play.Open(r.Hub);
        start = play.Now;
        play.Launch(r.Scene);
        play.UntilScene(r.Scene, 15f, $"{r.Scene} again");
        Assert.Equal(r.Skippable.Select(t => t.Name), play.SkipThrough(r.Skippable));
        play.UntilScene(r.Next, 30f, $"{r.Next} after the skips");
        Assert.True(play.Now - start < r.SkipRunLimit, $"skipping run took {play.Now - start:0.0} s");
        Assert.True(play.Errors.Count == 0, string.Join(" | ", play.Errors));
    }

    /// <summary>Game seconds a whole category may take at most, by hub.</summary>
    static readonly Dictionary<EScene, float> CategoryLimit = new()
    {
        [EScene.MainHouse] = 600f, [EScene.MainStreet] = 600f, [EScene.MainMart] = 600f, [EScene.MainPark] = 900f, [EScene.MainSpecial] = 900f,
    };

    public static TheoryData<EScene> Hubs() => new() { TCategory.Hub };

    /// <summary>
    /// A category played end to end as a child plays it: the lobby's category button, the hub's first content,
    /// then every content one after the other as each ending hands over through the loader scene, and back to the hub.
    /// Each content plays once, in the order of the table.
    /// </summary>
    [Theory]
    [MemberData(nameof(Hubs))]
    public void From_the_lobby_a_categorys_contents_play_in_their_chain_and_lead_back_to_its_hub(EScene hub) =>
        CategoryPlay.FromTheLobby(hub, Table.Where(r => r.Hub == hub && r.InChain).Select(r => r.Link).ToArray(), CategoryLimit[hub]);
}

public class HouseRoundTripTests : RoundTripTests<Categories.House> { }
public class StreetRoundTripTests : RoundTripTests<Categories.Street> { }
public class MartRoundTripTests : RoundTripTests<Categories.Mart> { }
public class ParkRoundTripTests : RoundTripTests<Categories.Park> { }
public class SpecialRoundTripTests : RoundTripTests<Categories.Special> { }
