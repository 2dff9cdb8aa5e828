using Game.App;
using Game.Contents.Special.Summer;
using Game.Tests.Contents.Special.Common;
using Xunit;

namespace Game.Tests.Contents.Special.SummerTopic;

/// <summary>
/// The summer topic played as a child plays it: touches and drags injected at the objects' positions, from the
/// special hub's button through the loader scene, every piece, to the winter topic that follows.
/// </summary>
public class SummerPlaythroughTests
{
    /// <summary>Game seconds a first playthrough may take at most (about 120 s are expected).</summary>
    const float FIRST_RUN_LIMIT = 300f;
    const float SKIP_RUN_LIMIT = 60f;

    static readonly Type[] SkippablePieces =
        { typeof(Summer1_1), typeof(Summer2_1), typeof(Summer3_1), typeof(Summer3_2), typeof(Summer4_1), typeof(Summer4_2), typeof(SummerEnding) };

    /// <summary>Solves every summer game, the item choice by <paramref name="item"/>.</summary>
    internal static void PlayEveryPiece(ContentPlay play) => PlayEveryPiece(play, Summer3_2.ITEM_WATER);

    internal static void PlayEveryPiece(ContentPlay play, string item)
    {
        var f = SituationSceneFixture.Attach(play.T, play.Errors);
        var dress = Arrive<Summer1_1>(play, 15f);
        ContentPlay.NoSkipYet(dress);
        SummerPlay.DressVelka(f, dress);
        var maze = Arrive<Summer2_1>(play, 15f);
        ContentPlay.NoSkipYet(maze);
        SummerPlay.WalkTheMaze(f, maze);
        var shade = Arrive<Summer3_1>(play, 15f);
        ContentPlay.NoSkipYet(shade);
        SummerPlay.IntoTheShade(f, shade);
        var choice = Arrive<Summer3_2>(play, 20f);
        ContentPlay.NoSkipYet(choice);
        SummerPlay.CoolVelka(f, choice, item);
        Arrive<Summer4_1>(play, 20f);
        var thermostat = Arrive<Summer4_2>(play, 30f);
        SummerPlay.SetProperTemperature(f, thermostat);
    }

    static T Arrive<T>(ContentPlay play, float seconds) where T : Game.Framework.Kit.GameBase
    {
        play.Until(() => play.Active<T>(), seconds, typeof(T).Name);
        play.T.Runner.Frame();
        return play.Piece<T>();
    }

    [Theory]
    [InlineData(Summer3_2.ITEM_COOLPATCH)]
    [InlineData(Summer3_2.ITEM_ICEPACK)]
    [InlineData(Summer3_2.ITEM_WATER)]
    public void Played_from_the_hub_through_every_piece_on_to_winter_then_again_by_the_skip_buttons(string item)
    {
        using var play = new ContentPlay(EScene.MainSpecial);
        var start = play.Now;
        play.Launch(EScene.Summer);
        play.UntilScene(EScene.Summer, 15f, "the summer scene");
        Assert.Equal(new[] { nameof(EScene.LoadGame), SummerScene.SCENE_NAME }, play.Loaded);

        PlayEveryPiece(play, item);

        play.Until(() => play.Active<SummerEnding>(), 30f, "the ending");
        play.UntilScene(EScene.Winter, 30f, "the winter scene");
        Assert.True(play.Now - start < FIRST_RUN_LIMIT, $"first run took {play.Now - start:0.0} s");
        var cleared = new[]
        {
            "Summer1_1_Summer1_1", "Summer2_1_Summer2_1", "Summer3_1_Summer3_1", "Summer3_2_Summer3_2", "Summer4_1_Summer4_1",
            "Summer4_2_Summer4_2", "SummerEnding_SummerEnding",
        };
        Assert.All(cleared, key => Assert.Equal(1, play.World.Settings.GetInt(key, 0)));
        Assert.Empty(play.Errors);

        play.Open(EScene.MainSpecial);
        start = play.Now;
        play.Launch(EScene.Summer);
        play.UntilScene(EScene.Summer, 15f, "the summer scene");
        Assert.Equal(SkippablePieces.Select(t => t.Name), play.SkipThrough(SkippablePieces));
        play.UntilScene(EScene.Winter, 15f, "the winter scene");
        Assert.True(play.Now - start < SKIP_RUN_LIMIT, $"skipping run took {play.Now - start:0.0} s");
        Assert.Empty(play.Errors);
    }
}
