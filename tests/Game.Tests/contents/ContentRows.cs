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

namespace Game.Tests.Contents;

/// <summary>One content as the whole-content tables play it: its scene, the hub whose button opens it, its
/// playthrough driver, its ending piece and the scene its ending opens.</summary>
public sealed record ContentRow(EScene Scene, EScene Hub, Action<ContentPlay> PlayEveryPiece, Type Ending, EScene Next);

/// <summary>The twenty contents, in the order they chain within their categories.</summary>
static class ContentRows
{
    public static readonly ContentRow[] All =
    {
        new(EScene.Livingroom, EScene.MainHouse, LivingRoomPlaythroughTests.PlayEveryPiece, typeof(LivingRoomEnding), EScene.Bathroom),
        new(EScene.Bathroom, EScene.MainHouse, BathRoomPlaythroughTests.PlayEveryPiece, typeof(BathRoomEnding), EScene.Kitchen),
        new(EScene.Kitchen, EScene.MainHouse, KitchenPlaythroughTests.PlayEveryPiece, typeof(KitchenEnding), EScene.Entrance),
        new(EScene.Entrance, EScene.MainHouse, EntrancePlaythroughTests.PlayEveryPiece, typeof(EntranceEnding), EScene.Floornoise),
        new(EScene.Floornoise, EScene.MainHouse, FloornoisePlaythroughTests.PlayEveryPiece, typeof(FloornoiseEnding), EScene.MainHouse),
        new(EScene.Car, EScene.MainStreet, CarPlaythroughTests.PlayEveryPiece, typeof(CarEnding), EScene.Bus),
        new(EScene.Bus, EScene.MainStreet, BusPlaythroughTests.PlayEveryPiece, typeof(BusEnding), EScene.Crosswalk),
        new(EScene.Crosswalk, EScene.MainStreet, CrosswalkPlaythroughTests.PlayEveryPiece, typeof(CrosswalkEnding), EScene.MainStreet),
        new(EScene.Bicycle, EScene.MainPark, BicyclePlaythroughTests.PlayEveryPiece, typeof(BicycleEnding), EScene.Pet),
        new(EScene.Pet, EScene.MainPark, PetPlaythroughTests.PlayEveryPiece, typeof(PetEnding), EScene.Playground),
        new(EScene.Playground, EScene.MainPark, PlayGroundPlaythroughTests.PlayEveryPiece, typeof(PlayGroundEnding), EScene.Bug),
        new(EScene.Bug, EScene.MainPark, BugPlaythroughTests.PlayEveryPiece, typeof(BugEnding), EScene.MainPark),
        new(EScene.Escalator, EScene.MainMart, EscalatorPlaythroughTests.PlayEveryPiece, typeof(EscalatorEnding), EScene.Elevator),
        new(EScene.Elevator, EScene.MainMart, ElevatorPlaythroughTests.PlayEveryPiece, typeof(ElevatorEnding), EScene.Lostchild),
        new(EScene.Lostchild, EScene.MainMart, LostChildPlaythroughTests.PlayEveryPiece, typeof(LostChildEnding2), EScene.MainMart),
        new(EScene.Virus, EScene.MainSpecial, VirusPlaythroughTests.PlayEveryPiece, typeof(VirusEnding), EScene.Dust),
        new(EScene.Dust, EScene.MainSpecial, DustPlaythroughTests.PlayEveryPiece, typeof(DustEnding), EScene.Water),
        new(EScene.Water, EScene.MainSpecial, WaterPlaythroughTests.PlayEveryPiece, typeof(WaterEnding), EScene.Summer),
        new(EScene.Summer, EScene.MainSpecial, SummerPlaythroughTests.PlayEveryPiece, typeof(SummerEnding), EScene.Winter),
        new(EScene.Winter, EScene.MainSpecial, WinterPlaythroughTests.PlayEveryPiece, typeof(WinterEnding), EScene.MainSpecial),
    };

    public static ContentRow Of(EScene scene) => All.Single(r => r.Scene == scene);
}
