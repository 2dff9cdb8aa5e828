using Game.App;
using Game.Contents.Situations.Dust;
using Game.Contents.Situations.Summer;
using Game.Contents.Situations.Virus;
using Game.Contents.Situations.Water;
using Game.Contents.Situations.Winter;
using Game.Framework;
using Game.Tests.Contents.Situations.DustTopic;
using Game.Tests.Contents.Situations.SummerTopic;
using Game.Tests.Contents.Situations.VirusTopic;
using Game.Tests.Contents.Situations.WaterTopic;
using Game.Tests.Contents.Situations.WinterTopic;
using Xunit;

namespace Game.Tests.Contents.Situations;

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
    static readonly (EScene scene, Type opening, Action<ContentPlay> play, Type ending)[] Chain =
    {
        (EScene.Virus, typeof(VirusOpening), VirusPlaythroughTests.PlayEveryPiece, typeof(VirusEnding)),
        (EScene.Dust, typeof(DustOpening), DustPlaythroughTests.PlayEveryPiece, typeof(DustEnding)),
        (EScene.Water, typeof(WaterOpening), WaterPlaythroughTests.PlayEveryPiece, typeof(WaterEnding)),
        (EScene.Summer, typeof(SummerOpening), SummerPlaythroughTests.PlayEveryPiece, typeof(SummerEnding)),
        (EScene.Winter, typeof(WinterOpening), WinterPlaythroughTests.PlayEveryPiece, typeof(WinterEnding)),
    };

    static bool Shows(ContentPlay play, Type piece) =>
        play.World.FindObjectsOfType<GameBase>(true).Any(p => p.GetType() == piece && p.GameObject.ActiveSelf);

    [Fact]
    public void From_the_lobby_the_five_special_topics_play_in_their_chain_and_lead_back_to_the_special_hub()
    {
        using var play = new ContentPlay(EScene.Lobby);
        var start = play.Now;

        play.Launch(EScene.MainSpecial);
        play.UntilScene(EScene.MainSpecial, 15f, "the special hub");
        play.T.Runner.Frame();
        play.Launch(EScene.Virus);

        foreach (var (scene, opening, playEveryPiece, ending) in Chain)
        {
            play.UntilScene(scene, 30f, scene.ToString());
            Assert.True(Shows(play, opening), $"{scene} starts with its opening");
            playEveryPiece(play);
            play.Until(() => Shows(play, ending), 30f, $"the ending of {scene}");
        }
        play.UntilScene(EScene.MainSpecial, 30f, "the special hub again");

        var expected = new List<string> { nameof(EScene.MainSpecial) };
        foreach (var (scene, _, _, _) in Chain) expected.AddRange(new[] { nameof(EScene.LoadGame), scene.ToString() });
        expected.Add(nameof(EScene.MainSpecial));
        Assert.Equal(expected, play.Loaded);
        Assert.True(play.Now - start < CATEGORY_LIMIT, $"the special category took {play.Now - start:0.0} s");
        Assert.Empty(play.Errors);
    }
}
