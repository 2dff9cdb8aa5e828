using Game.App;
using Game.Contents.Special.Dust;
using Game.Contents.Special.Summer;
using Game.Contents.Special.Virus;
using Game.Contents.Special.Water;
using Game.Contents.Special.Winter;
using Game.Framework;
using Game.Tests.Contents.Special.DustTopic;
using Game.Tests.Contents.Special.SummerTopic;
using Game.Tests.Contents.Special.VirusTopic;
using Game.Tests.Contents.Special.WaterTopic;
using Game.Tests.Contents.Special.WinterTopic;
using Xunit;

namespace Game.Tests.Contents.Special;

/// <summary>
/// The special category played end to end as a child plays it: the lobby's special button, the special hub's first
/// topic, then the five topics one after the other as each ending hands over through the loader scene, and back
/// to the special hub.
/// </summary>
public class SituationCategoryPlaythroughTests
{
    /// <summary>Game seconds the whole category may take at most (about four minutes are expected today).</summary>
    const float CATEGORY_LIMIT = 900f;


    /// <summary>The topics in the order they chain: scene, opening, routine that plays every game, ending.</summary>
    static readonly ChainLink[] Chain =
    {
        new(EScene.Virus, typeof(VirusOpening), VirusPlaythroughTests.PlayEveryPiece, typeof(VirusEnding)),
        new(EScene.Dust, typeof(DustOpening), DustPlaythroughTests.PlayEveryPiece, typeof(DustEnding)),
        new(EScene.Water, typeof(WaterOpening), WaterPlaythroughTests.PlayEveryPiece, typeof(WaterEnding)),
        new(EScene.Summer, typeof(SummerOpening), SummerPlaythroughTests.PlayEveryPiece, typeof(SummerEnding)),
        new(EScene.Winter, typeof(WinterOpening), WinterPlaythroughTests.PlayEveryPiece, typeof(WinterEnding)),
    };

    [Fact]
    public void From_the_lobby_the_five_special_topics_play_in_their_chain_and_lead_back_to_the_special_hub() =>
        CategoryPlay.FromTheLobby(EScene.MainSpecial, Chain, CATEGORY_LIMIT);
}
