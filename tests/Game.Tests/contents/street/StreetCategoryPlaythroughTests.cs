using Game.App;
using Game.Contents.Street.Bus;
using Game.Contents.Street.Car;
using Game.Contents.Street.Crosswalk;
using Game.Framework;
using Game.Tests.Contents.Street.Car;
using Game.Tests.Contents.Street.Crosswalk;
using Xunit;

using Game.Tests.Contents.Street.Bus;

namespace Game.Tests.Contents.Street;

/// <summary>
/// The street category played end to end as a child plays it: the lobby's street button, the street hub's first
/// content, then the car, the bus and the crosswalk one after the other as each ending hands over through the
/// loader scene, and back to the street hub.
/// </summary>
public class StreetCategoryPlaythroughTests
{
    /// <summary>Game seconds the whole category may take at most (about three and a half minutes while the bus has
    /// no games; its games will add to that).</summary>
    const float CATEGORY_LIMIT = 600f;

    /// <summary>The bus scene holds only its opening and ending for now: the opening hands over to the ending by
    /// itself, so there is nothing to play.</summary>

    /// <summary>The contents in the order they chain: scene, opening, routine that plays every game, ending.</summary>
    static readonly ChainLink[] Chain =
    {
        new(EScene.Car, typeof(CarOpening), CarPlaythroughTests.PlayEveryPiece, typeof(CarEnding)),
        new(EScene.Bus, typeof(BusOpening), BusPlaythroughTests.PlayEveryPiece, typeof(BusEnding)),
        new(EScene.Crosswalk, typeof(CrosswalkOpening), CrosswalkPlaythroughTests.PlayEveryPiece, typeof(CrosswalkEnding)),
    };

    [Fact]
    public void From_the_lobby_the_three_street_contents_play_in_their_chain_and_lead_back_to_the_street_hub() =>
        CategoryPlay.FromTheLobby(EScene.MainStreet, Chain, CATEGORY_LIMIT);
}
