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
    static readonly (EScene scene, Type opening, Action<ContentPlay> play, Type ending)[] Chain =
    {
        (EScene.Escalator, typeof(EscalatorOpening), EscalatorPlaythroughTests.PlayEveryPiece, typeof(EscalatorEnding)),
        (EScene.Elevator, typeof(ElevatorOpening), ElevatorPlaythroughTests.PlayEveryPiece, typeof(ElevatorEnding)),
        (EScene.Lostchild, typeof(LostChildOpening), LostChildPlaythroughTests.PlayEveryPiece, typeof(LostChildEnding2)),
    };

    static bool Shows(ContentPlay play, Type piece) =>
        play.World.FindObjectsOfType<GameBase>(true).Any(p => p.GetType() == piece && p.GameObject.ActiveSelf);

    [Fact]
    public void From_the_lobby_the_three_mart_contents_play_in_their_chain_and_lead_back_to_the_mart_hub()
    {
        using var play = new ContentPlay(EScene.Lobby);
        var start = play.Now;

        play.Launch(EScene.MainMart);
        play.UntilScene(EScene.MainMart, 15f, "the mart hub");
        play.T.Runner.Frame();
        play.Launch(EScene.Escalator);

        foreach (var (scene, opening, playEveryPiece, ending) in Chain)
        {
            play.UntilScene(scene, 30f, scene.ToString());
            Assert.True(Shows(play, opening), $"{scene} starts with its opening");
            playEveryPiece(play);
            play.Until(() => Shows(play, ending), 40f, $"the ending of {scene}");
        }
        play.UntilScene(EScene.MainMart, 30f, "the mart hub again");

        var expected = new List<string> { nameof(EScene.MainMart) };
        foreach (var (scene, _, _, _) in Chain) expected.AddRange(new[] { nameof(EScene.LoadGame), scene.ToString() });
        expected.Add(nameof(EScene.MainMart));
        Assert.Equal(expected, play.Loaded);
        Assert.True(play.Now - start < CATEGORY_LIMIT, $"the mart category took {play.Now - start:0.0} s");
        Assert.Empty(play.Errors);
    }
}
