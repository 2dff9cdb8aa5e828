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
    static readonly (EScene scene, Type opening, Action<ContentPlay> play, Type ending)[] Chain =
    {
        (EScene.Livingroom, typeof(LivingRoomOpening), LivingRoomPlaythroughTests.PlayEveryPiece, typeof(LivingRoomEnding)),
        (EScene.Bathroom, typeof(BathRoomOpening), BathRoomPlaythroughTests.PlayEveryPiece, typeof(BathRoomEnding)),
        (EScene.Kitchen, typeof(KitchenOpening), KitchenPlaythroughTests.PlayEveryPiece, typeof(KitchenEnding)),
        (EScene.Entrance, typeof(EntranceOpening), EntrancePlaythroughTests.PlayEveryPiece, typeof(EntranceEnding)),
        (EScene.Floornoise, typeof(FloornoiseOpening), FloornoisePlaythroughTests.PlayEveryPiece, typeof(FloornoiseEnding)),
    };

    static bool Shows(ContentPlay play, Type piece) =>
        play.World.FindObjectsOfType<GameBase>(true).Any(p => p.GetType() == piece && p.GameObject.ActiveSelf);

    [Fact]
    public void From_the_lobby_the_five_house_contents_play_in_their_chain_and_lead_back_to_the_house_hub()
    {
        using var play = new ContentPlay(EScene.Lobby);
        var start = play.Now;

        play.Launch(EScene.MainHouse);
        play.UntilScene(EScene.MainHouse, 15f, "the house hub");
        play.T.Runner.Frame();
        play.Launch(EScene.Livingroom);

        foreach (var (scene, opening, playEveryPiece, ending) in Chain)
        {
            play.UntilScene(scene, 30f, scene.ToString());
            Assert.True(Shows(play, opening), $"{scene} starts with its opening");
            playEveryPiece(play);
            play.Until(() => Shows(play, ending), 30f, $"the ending of {scene}");
        }
        play.UntilScene(EScene.MainHouse, 30f, "the house hub again");

        var expected = new List<string> { nameof(EScene.MainHouse) };
        foreach (var (scene, _, _, _) in Chain) expected.AddRange(new[] { nameof(EScene.LoadGame), scene.ToString() });
        expected.Add(nameof(EScene.MainHouse));
        Assert.Equal(expected, play.Loaded);
        Assert.True(play.Now - start < CATEGORY_LIMIT, $"the house category took {play.Now - start:0.0} s");
        Assert.Empty(play.Errors);
    }
}
