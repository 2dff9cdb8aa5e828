using Game.App;
using Game.Contents.Mart.Elevator;
using Game.Contents.Mart.Escalator;
using Game.Contents.Mart.Lostchild;
using Game.Framework;
using Game.Tests.Contents.Mart.Elevator;
using Game.Tests.Contents.Mart.Escalator;
using Game.Tests.Contents.Mart.Lostchild;
using Xunit;

namespace Game.Tests.Contents.Mart;

/// <summary>
/// The mart category played end to end as a child plays it: the lobby's mart button, the mart hub's first
/// content, then the escalator, the elevator and the lost child one after the other as each ending hands over
/// through the loader scene, and back to the mart hub.
/// </summary>
public class MartCategoryPlaythroughTests
{
    /// <summary>Game seconds the whole category may take at most (close to four minutes are expected).</summary>
    const float CATEGORY_LIMIT = 600f;

    /// <summary>The contents in the order they chain: scene, opening, routine that plays every game, ending.</summary>
    static readonly ChainLink[] Chain =
    {
        new(EScene.Escalator, typeof(EscalatorOpening), EscalatorPlaythroughTests.PlayEveryPiece, typeof(EscalatorEnding)),
        new(EScene.Elevator, typeof(ElevatorOpening), ElevatorPlaythroughTests.PlayEveryPiece, typeof(ElevatorEnding)),
        new(EScene.Lostchild, typeof(LostChildOpening), LostChildPlaythroughTests.PlayEveryPiece, typeof(LostChildEnding2)),
    };

    [Fact]
    public void From_the_lobby_the_three_mart_contents_play_in_their_chain_and_lead_back_to_the_mart_hub() =>
        CategoryPlay.FromTheLobby(EScene.MainMart, Chain, CATEGORY_LIMIT);
}
