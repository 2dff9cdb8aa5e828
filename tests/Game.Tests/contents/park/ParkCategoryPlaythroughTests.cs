using Game.App;
using Game.Contents.Park.Bicycle;
using Game.Contents.Park.Bug;
using Game.Contents.Park.Pet;
using Game.Contents.Park.Playground;
using Game.Framework;
using Game.Tests.Contents.Park.Bicycle;
using Game.Tests.Contents.Park.Bug;
using Game.Tests.Contents.Park.Pet;
using Game.Tests.Contents.Park.Playground;
using Xunit;

namespace Game.Tests.Contents.Park;

/// <summary>
/// The park category played end to end as a child plays it: the lobby's park button, the park hub's first
/// content, then the four contents one after the other as each ending hands over through the loader scene, and
/// back to the park hub.
/// </summary>
public class ParkCategoryPlaythroughTests
{
    /// <summary>Game seconds the whole category may take at most (about eight minutes are expected).</summary>
    const float CATEGORY_LIMIT = 900f;

    /// <summary>The contents in the order they chain: scene, opening, routine that plays every game, ending.</summary>
    static readonly ChainLink[] Chain =
    {
        new(EScene.Bicycle, typeof(BicycleOpening), BicyclePlaythroughTests.PlayEveryPiece, typeof(BicycleEnding)),
        new(EScene.Pet, typeof(PetOpening), PetPlaythroughTests.PlayEveryPiece, typeof(PetEnding)),
        new(EScene.Playground, typeof(PlayGroundOpening), PlayGroundPlaythroughTests.PlayEveryPiece, typeof(PlayGroundEnding)),
        new(EScene.Bug, typeof(BugOpening), BugPlaythroughTests.PlayEveryPiece, typeof(BugEnding)),
    };

    [Fact]
    public void From_the_lobby_the_four_park_contents_play_in_their_chain_and_lead_back_to_the_park_hub() =>
        CategoryPlay.FromTheLobby(EScene.MainPark, Chain, CATEGORY_LIMIT);
}
