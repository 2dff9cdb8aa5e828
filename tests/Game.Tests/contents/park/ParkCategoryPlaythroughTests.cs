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
    static readonly (EScene scene, Type opening, Action<ContentPlay> play, Type ending)[] Chain =
    {
        (EScene.Bicycle, typeof(BicycleOpening), BicyclePlaythroughTests.PlayEveryPiece, typeof(BicycleEnding)),
        (EScene.Pet, typeof(PetOpening), PetPlaythroughTests.PlayEveryPiece, typeof(PetEnding)),
        (EScene.Playground, typeof(PlayGroundOpening), PlayGroundPlaythroughTests.PlayEveryPiece, typeof(PlayGroundEnding)),
        (EScene.Bug, typeof(BugOpening), BugPlaythroughTests.PlayEveryPiece, typeof(BugEnding)),
    };

    static bool Shows(ContentPlay play, Type piece) =>
        play.World.FindObjectsOfType<GameBase>(true).Any(p => p.GetType() == piece && p.GameObject.ActiveSelf);

    [Fact]
    public void From_the_lobby_the_four_park_contents_play_in_their_chain_and_lead_back_to_the_park_hub()
    {
        using var play = new ContentPlay(EScene.Lobby);
        var start = play.Now;

        play.Launch(EScene.MainPark);
        play.UntilScene(EScene.MainPark, 15f, "the park hub");
        play.T.Runner.Frame();
        play.Launch(EScene.Bicycle);

        foreach (var (scene, opening, playEveryPiece, ending) in Chain)
        {
            play.UntilScene(scene, 30f, scene.ToString());
            Assert.True(Shows(play, opening), $"{scene} starts with its opening");
            playEveryPiece(play);
            play.Until(() => Shows(play, ending), 30f, $"the ending of {scene}");
        }
        play.UntilScene(EScene.MainPark, 30f, "the park hub again");

        var expected = new List<string> { nameof(EScene.MainPark) };
        foreach (var (scene, _, _, _) in Chain) expected.AddRange(new[] { nameof(EScene.LoadGame), scene.ToString() });
        expected.Add(nameof(EScene.MainPark));
        Assert.Equal(expected, play.Loaded);
        Assert.True(play.Now - start < CATEGORY_LIMIT, $"the park category took {play.Now - start:0.0} s");
        Assert.Empty(play.Errors);
    }
}
