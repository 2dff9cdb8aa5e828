using Game.App;
using Game.Contents.House.Bathroom;
using Game.Contents.House.Entrance;
using Game.Contents.House.Floornoise;
using Game.Contents.House.Kitchen;
using Game.Contents.House.Livingroom;
using Game.Framework;
using Game.Tests.Contents.House.Bathroom;
using Game.Tests.Contents.House.Entrance;
using Game.Tests.Contents.House.Floornoise;
using Game.Tests.Contents.House.Kitchen;
using Game.Tests.Contents.House.Livingroom;
using Xunit;

namespace Game.Tests.Contents.House;

/// <summary>
/// The house category played end to end as a child plays it: the lobby's house button, the house hub's first
/// content, then the five contents one after the other as each ending hands over through the loader scene, and
/// back to the house hub.
/// </summary>
public class HouseCategoryPlaythroughTests
{
    /// <summary>Game seconds the whole category may take at most (about six and a half minutes are expected).</summary>
    const float CATEGORY_LIMIT = 600f;

    /// <summary>The contents in the order they chain: scene, opening, routine that plays every game, ending.</summary>
    static readonly ChainLink[] Chain =
    {
        new(EScene.Livingroom, typeof(LivingRoomOpening), LivingRoomPlaythroughTests.PlayEveryPiece, typeof(LivingRoomEnding)),
        new(EScene.Bathroom, typeof(BathRoomOpening), BathRoomPlaythroughTests.PlayEveryPiece, typeof(BathRoomEnding)),
        new(EScene.Kitchen, typeof(KitchenOpening), KitchenPlaythroughTests.PlayEveryPiece, typeof(KitchenEnding)),
        new(EScene.Entrance, typeof(EntranceOpening), EntrancePlaythroughTests.PlayEveryPiece, typeof(EntranceEnding)),
        new(EScene.Floornoise, typeof(FloornoiseOpening), FloornoisePlaythroughTests.PlayEveryPiece, typeof(FloornoiseEnding)),
    };

    [Fact]
    public void From_the_lobby_the_five_house_contents_play_in_their_chain_and_lead_back_to_the_house_hub() =>
        CategoryPlay.FromTheLobby(EScene.MainHouse, Chain, CATEGORY_LIMIT);
}
