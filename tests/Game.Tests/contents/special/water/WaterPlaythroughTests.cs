using Game.App;
using Game.Contents.Special.Water;
using Game.Tests.Contents.Special.Common;
using Xunit;

namespace Game.Tests.Contents.Special.WaterTopic;

/// <summary>
/// The water topic played as a child plays it, from the special hub's launch through the loader scene, every
/// piece, to the summer topic that follows; then again by the skip buttons.
/// </summary>
public class WaterPlaythroughTests
{
    /// <summary>Game seconds a first playthrough may take at most (about 110 s are expected, the hub launch included).</summary>
    const float FIRST_RUN_LIMIT = 240f;
    /// <summary>Game seconds a run that skips every game may take at most.</summary>
    const float SKIP_RUN_LIMIT = 60f;

    static readonly Type[] SkippablePieces =
        { typeof(Water1_1), typeof(Water2_1), typeof(Water2_2), typeof(Water2_3), typeof(Water3_1), typeof(Water3_2) };

    static T Arrive<T>(ContentPlay play, float seconds, string what) where T : Game.Framework.Kit.GameBase
    {
        play.Until(() => play.Active<T>(), seconds, what);
        play.T.Runner.Frame();
        var piece = play.Piece<T>();
        ContentPlay.NoSkipYet(piece);
        return piece;
    }

    internal static void PlayEveryPiece(ContentPlay play)
    {
        var f = SituationSceneFixture.Attach(play.T, play.Errors);

        var bag = Arrive<Water1_1>(play, 15f, "game 1-1");
        WaterPlay.OpenBag(f, bag);
        WaterPlay.PackEverything(f, bag);

        var cream = Arrive<Water2_1>(play, 20f, "game 2-1");
        WaterPlay.RubCream(f, cream);

        var warm = Arrive<Water2_2>(play, 20f, "game 2-2");
        WaterPlay.WarmUp(f, warm);

        var aid = Arrive<Water2_3>(play, 20f, "game 2-3");
        WaterPlay.ChooseAid(f, aid, Water2_3.ITEM_JACKET);
        WaterPlay.FastenJacket(f, aid.lifeJacketPopup!);

        var buoys = Arrive<Water3_1>(play, 20f, "game 3-1");
        WaterPlay.PlaceBuoys(f, buoys);

        var race = Arrive<Water3_2>(play, 20f, "game 3-2");
        Assert.Equal(2, race.data!.WearIndex);
        WaterPlay.SwimRace(f, race);
    }

    [Fact]
    public void Played_from_the_hub_through_every_piece_on_to_summer_then_again_by_the_skip_buttons()
    {
        using var play = new ContentPlay(EScene.MainSpecial);
        var start = play.Now;
        play.Launch(EScene.Water);
        play.Until(() => play.Loaded.Contains(WaterScene.SCENE_NAME), 15f, "the water scene");
        Assert.Equal(new[] { nameof(EScene.LoadGame), WaterScene.SCENE_NAME }, play.Loaded);
        Assert.True(play.Active<WaterOpening>());

        PlayEveryPiece(play);

        play.Until(() => play.Active<WaterEnding>(), 40f, "the ending");
        play.UntilScene(EScene.Summer, 30f, "the summer scene");
        Assert.Equal(new[] { "LoadGame", "Water", "LoadGame", "Summer" }, play.Loaded);
        Assert.True(play.Now - start < FIRST_RUN_LIMIT, $"first run took {play.Now - start:0.0} s");
        var cleared = new[]
        {
            "Water1_1_Water1_1", "Water2_1_Water2_1", "Water2_2_Water2_2", "Water2_3_Water2_3", "Water3_1_Water3_1",
            "Water3_2_Water3_2", "WaterEnding_WaterEnding",
        };
        Assert.All(cleared, key => Assert.Equal(1, play.World.Settings.GetInt(key, 0)));
        Assert.Empty(play.Errors);

        // Second visit: every cleared piece offers its skip button; pressing each reaches summer again.
        play.Open(EScene.MainSpecial);
        start = play.Now;
        play.Launch(EScene.Water);
        play.Until(() => play.Loaded.Contains(WaterScene.SCENE_NAME), 15f, "the water scene");
        play.SkipThrough(SkippablePieces.Append(typeof(WaterEnding)));
        play.UntilScene(EScene.Summer, 15f, "the summer scene");
        Assert.True(play.Now - start < SKIP_RUN_LIMIT, $"skipping run took {play.Now - start:0.0} s");
        Assert.Empty(play.Errors);
    }
}
