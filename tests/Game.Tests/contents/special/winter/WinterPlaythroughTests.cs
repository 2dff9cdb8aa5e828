using Game.App;
using Game.Contents.Special.Winter;
using Game.Framework;
using Game.Tests.Contents.Special.Common;
using Xunit;

namespace Game.Tests.Contents.Special.WinterTopic;

/// <summary>
/// The winter topic played as a child plays it: touches, holds and drags injected at the objects' positions, from
/// the special hub's launch through the loader scene, every piece, back to the special hub.
/// </summary>
public class WinterPlaythroughTests
{
    /// <summary>Game seconds a first playthrough may take at most (about two and a half minutes are expected).</summary>
    const float FIRST_RUN_LIMIT = 400f;
    /// <summary>Game seconds a run that skips every game may take at most.</summary>
    const float SKIP_RUN_LIMIT = 60f;

    static readonly Type[] SkippablePieces = { typeof(Winter1_1), typeof(Winter2_1), typeof(Winter2_2), typeof(Winter3_1), typeof(Winter3_2), typeof(Winter4_1), typeof(Winter4_2) };

    /// <summary>Plays every winter piece from the opening on, as the child would, up to the ending.</summary>
    internal static void PlayEveryPiece(ContentPlay play) => PlayEveryPiece(play, Winter3_2.ITEM_BLANKET);

    /// <summary>Plays every winter piece, warming Bumo with <paramref name="item"/> in game 3-2.</summary>
    internal static void PlayEveryPiece(ContentPlay play, string item)
    {
        var f = SituationSceneFixture.Attach(play.T, play.Errors);

        var dress = Arrive<Winter1_1>(play, 15f, "game 1-1");
        WinterGames.DressBumo(f, dress);

        var snowball = Arrive<Winter2_1>(play, 15f, "game 2-1");
        WinterGames.RollTheSnowball(f, snowball);

        var snowman = Arrive<Winter2_2>(play, 20f, "game 2-2");
        WinterGames.BuildTheSnowman(f, snowman);

        var icy = Arrive<Winter3_1>(play, 20f, "game 3-1");
        Assert.True(icy.snowmans[snowman.SnowmanType].ActiveSelf, "the icy path shows the snowman just built");
        WinterGames.SweepThePath(f, icy);
        WinterGames.SandEveryPatch(f, icy);

        var choice = Arrive<Winter3_2>(play, 20f, "game 3-2");
        WinterGames.WarmBumo(f, choice, item);

        var tidy = Arrive<Winter4_1>(play, 30f, "game 4-1");
        WinterGames.TidyAndVacuum(f, tidy);

        var safe = Arrive<Winter4_2>(play, 20f, "game 4-2");
        WinterGames.MoveBumoToSafety(f, safe);
    }

    static T Arrive<T>(ContentPlay play, float seconds, string what) where T : GameBase
    {
        play.Until(() => play.Active<T>(), seconds, what);
        play.T.Runner.Frame();
        var piece = play.Piece<T>();
        ContentPlay.NoSkipYet(piece);
        return piece;
    }

    [Theory]
    [InlineData(Winter3_2.ITEM_BLANKET)]
    [InlineData(Winter3_2.ITEM_HOTCUP)]
    public void Played_from_the_hub_through_every_piece_back_to_the_hub_then_again_by_the_skip_buttons(string item)
    {
        using var play = new ContentPlay(EScene.MainSpecial);
        var start = play.Now;
        play.Launch(EScene.Winter);
        play.UntilScene(EScene.Winter, 15f, "the winter scene");
        Assert.Equal(new[] { nameof(EScene.LoadGame), WinterScene.SCENE_NAME }, play.Loaded);
        Assert.True(play.Active<WinterOpening>());

        PlayEveryPiece(play, item);

        play.Until(() => play.Active<WinterEnding>(), 30f, "the ending");
        play.UntilScene(EScene.MainSpecial, 30f, "the special hub");
        Assert.Equal(new[] { "LoadGame", "Winter", "MainSpecial" }, play.Loaded);
        Assert.True(play.Now - start < FIRST_RUN_LIMIT, $"first run took {play.Now - start:0.0} s");
        var cleared = new[] { "Winter1_1_Winter1_1", "Winter2_1_Winter2_1", "Winter2_2_Winter2_2", "Winter3_1_Winter3_1", "Winter3_2_Winter3_2", "Winter4_1_Winter4_1", "Winter4_2_Winter4_2" };
        Assert.All(cleared, key => Assert.Equal(1, play.World.Settings.GetInt(key, 0)));
        Assert.Empty(play.Errors);

        // Second visit: every cleared piece offers its skip button; pressing each reaches the hub again.
        play.Open(EScene.MainSpecial);
        start = play.Now;
        play.Launch(EScene.Winter);
        play.UntilScene(EScene.Winter, 15f, "the winter scene");
        play.SkipThrough(SkippablePieces.Append(typeof(WinterEnding)));
        play.UntilScene(EScene.MainSpecial, 15f, "the special hub");
        Assert.True(play.Now - start < SKIP_RUN_LIMIT, $"skipping run took {play.Now - start:0.0} s");
        Assert.Empty(play.Errors);
    }
}
