using Game.App;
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
using Xunit;

namespace Game.Tests.Contents;

/// <summary>The twenty contents of the skip table (see <see cref="SkipHandOver"/>), with their hubs and the
/// scene each ending opens.</summary>
static class SkipTable
{
    public static readonly SkipContent[] Contents =
    {
        new(EScene.Livingroom, EScene.MainHouse, LivingRoomPlaythroughTests.PlayEveryPiece, EScene.Bathroom),
        new(EScene.Bathroom, EScene.MainHouse, BathRoomPlaythroughTests.PlayEveryPiece, EScene.Kitchen),
        new(EScene.Kitchen, EScene.MainHouse, KitchenPlaythroughTests.PlayEveryPiece, EScene.Entrance),
        new(EScene.Entrance, EScene.MainHouse, EntrancePlaythroughTests.PlayEveryPiece, EScene.Floornoise),
        new(EScene.Floornoise, EScene.MainHouse, FloornoisePlaythroughTests.PlayEveryPiece, EScene.MainHouse),
        new(EScene.Car, EScene.MainStreet, CarPlaythroughTests.PlayEveryPiece, EScene.Bus),
        new(EScene.Bus, EScene.MainStreet, BusPlaythroughTests.PlayEveryPiece, EScene.Crosswalk),
        new(EScene.Crosswalk, EScene.MainStreet, CrosswalkPlaythroughTests.PlayEveryPiece, EScene.MainStreet),
        new(EScene.Escalator, EScene.MainMart, EscalatorPlaythroughTests.PlayEveryPiece, EScene.Elevator),
        new(EScene.Elevator, EScene.MainMart, ElevatorPlaythroughTests.PlayEveryPiece, EScene.Lostchild),
        new(EScene.Lostchild, EScene.MainMart, LostChildPlaythroughTests.PlayEveryPiece, EScene.MainMart),
        new(EScene.Bicycle, EScene.MainPark, BicyclePlaythroughTests.PlayEveryPiece, EScene.Pet),
        new(EScene.Pet, EScene.MainPark, PetPlaythroughTests.PlayEveryPiece, EScene.Playground),
        new(EScene.Playground, EScene.MainPark, PlayGroundPlaythroughTests.PlayEveryPiece, EScene.Bug),
        new(EScene.Bug, EScene.MainPark, BugPlaythroughTests.PlayEveryPiece, EScene.MainPark),
        new(EScene.Virus, EScene.MainSpecial, VirusPlaythroughTests.PlayEveryPiece, EScene.Dust),
        new(EScene.Dust, EScene.MainSpecial, DustPlaythroughTests.PlayEveryPiece, EScene.Water),
        new(EScene.Water, EScene.MainSpecial, WaterPlaythroughTests.PlayEveryPiece, EScene.Summer),
        new(EScene.Summer, EScene.MainSpecial, SummerPlaythroughTests.PlayEveryPiece, EScene.Winter),
        new(EScene.Winter, EScene.MainSpecial, WinterPlaythroughTests.PlayEveryPiece, EScene.MainSpecial),
    };

    public static IEnumerable<object[]> Of(EScene hub) => Contents.Where(c => c.Hub == hub).Select(c => new object[] { c.Content });

    public static void Check(EScene content) => SkipHandOver.Check(Contents.Single(c => c.Content == content));
}

// One class a hub, so that the categories run side by side.

public class HouseSkipHandOverTests
{
    public static IEnumerable<object[]> Rows => SkipTable.Of(EScene.MainHouse);

    [Theory, MemberData(nameof(Rows))]
    public void A_skip_while_a_piece_is_ending_brings_the_next_piece_once_and_the_content_still_reaches_the_next_scene(EScene content) =>
        SkipTable.Check(content);
}

public class StreetSkipHandOverTests
{
    public static IEnumerable<object[]> Rows => SkipTable.Of(EScene.MainStreet);

    [Theory, MemberData(nameof(Rows))]
    public void A_skip_while_a_piece_is_ending_brings_the_next_piece_once_and_the_content_still_reaches_the_next_scene(EScene content) =>
        SkipTable.Check(content);
}

public class MartSkipHandOverTests
{
    public static IEnumerable<object[]> Rows => SkipTable.Of(EScene.MainMart);

    [Theory, MemberData(nameof(Rows))]
    public void A_skip_while_a_piece_is_ending_brings_the_next_piece_once_and_the_content_still_reaches_the_next_scene(EScene content) =>
        SkipTable.Check(content);
}

public class ParkSkipHandOverTests
{
    public static IEnumerable<object[]> Rows => SkipTable.Of(EScene.MainPark);

    [Theory, MemberData(nameof(Rows))]
    public void A_skip_while_a_piece_is_ending_brings_the_next_piece_once_and_the_content_still_reaches_the_next_scene(EScene content) =>
        SkipTable.Check(content);
}

public class SpecialSkipHandOverTests
{
    public static IEnumerable<object[]> Rows => SkipTable.Of(EScene.MainSpecial);

    [Theory, MemberData(nameof(Rows))]
    public void A_skip_while_a_piece_is_ending_brings_the_next_piece_once_and_the_content_still_reaches_the_next_scene(EScene content) =>
        SkipTable.Check(content);
}
