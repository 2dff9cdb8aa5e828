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
    static readonly (EScene scene, Type opening, Action<ContentPlay> play, Type ending)[] Chain =
    {
        (EScene.Car, typeof(CarOpening), CarPlaythroughTests.PlayEveryPiece, typeof(CarEnding)),
        (EScene.Bus, typeof(BusOpening), BusPlaythroughTests.PlayEveryPiece, typeof(BusEnding)),
        (EScene.Crosswalk, typeof(CrosswalkOpening), CrosswalkPlaythroughTests.PlayEveryPiece, typeof(CrosswalkEnding)),
    };

    static bool Shows(ContentPlay play, Type piece) =>
        play.World.FindObjectsOfType<GameBase>(true).Any(p => p.GetType() == piece && p.GameObject.ActiveSelf);

    [Fact]
    public void From_the_lobby_the_three_street_contents_play_in_their_chain_and_lead_back_to_the_street_hub()
    {
        using var play = new ContentPlay(EScene.Lobby);
        var start = play.Now;

        play.Launch(EScene.MainStreet);
        play.UntilScene(EScene.MainStreet, 15f, "the street hub");
        play.T.Runner.Frame();
        play.Launch(EScene.Car);

        foreach (var (scene, opening, playEveryPiece, ending) in Chain)
        {
            play.UntilScene(scene, 30f, scene.ToString());
            Assert.True(Shows(play, opening), $"{scene} starts with its opening");
            playEveryPiece(play);
            play.Until(() => Shows(play, ending), 40f, $"the ending of {scene}");
        }
        play.UntilScene(EScene.MainStreet, 30f, "the street hub again");

        var expected = new List<string> { nameof(EScene.MainStreet) };
        foreach (var (scene, _, _, _) in Chain) expected.AddRange(new[] { nameof(EScene.LoadGame), scene.ToString() });
        expected.Add(nameof(EScene.MainStreet));
        Assert.Equal(expected, play.Loaded);
        Assert.True(play.Now - start < CATEGORY_LIMIT, $"the street category took {play.Now - start:0.0} s");
        Assert.Empty(play.Errors);
    }
}
