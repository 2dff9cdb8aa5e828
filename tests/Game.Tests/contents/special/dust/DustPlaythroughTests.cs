using Game.App;
using Game.Contents.Special.Dust;
using Game.Tests.Contents.Special.Common;
using Xunit;

namespace Game.Tests.Contents.Special.DustTopic;

/// <summary>
/// The fine-dust topic played as a child plays it: touches, holds and drags injected at the objects' positions,
/// from the special hub's button through the loader scene, every piece, to the water topic that follows.
/// </summary>
public class DustPlaythroughTests
{
    /// <summary>Game seconds a first playthrough may take at most (about 150 s are expected, the hub launch included).</summary>
    const float FIRST_RUN_LIMIT = 360f;
    /// <summary>Game seconds a run that skips every game may take at most.</summary>
    const float SKIP_RUN_LIMIT = 60f;

    static readonly Type[] SkippablePieces =
        { typeof(Dust1_1), typeof(Dust2_1), typeof(Dust2_2), typeof(Dust3_1), typeof(Dust4_1), typeof(Dust4_2) };

    /// <summary>Every game of the topic, from the opening on, played through to the ending.</summary>
    internal static void PlayEveryPiece(ContentPlay play)
    {
        var f = SituationSceneFixture.Attach(play.T, play.Errors);

        var tv = Arrive<Dust1_1>(play, 15f, "game 1-1");
        Dust1_1Tests.WatchEveryGrade(f, tv);

        var shut = Arrive<Dust2_1>(play, 30f, "game 2-1");
        DustWindowTests.SwipeBoth(f, shut, shutting: true);

        var cleaner = Arrive<Dust2_2>(play, 15f, "game 2-2");
        Dust2_2Tests.CleanTheAir(f, cleaner);

        var shower = Arrive<Dust3_1>(play, 15f, "game 3-1");
        Dust3_1Tests.RubEverySpot(f, shower);
        Dust3_1Tests.DabTheFoam(f, shower);
        Dust3_1Tests.PopTheRisingBubbles(f, shower);
        Dust3_1Tests.RinseTheFoam(f, shower);
        Dust3_1Tests.TowelHimDry(f, shower);

        var open = Arrive<Dust4_1>(play, 15f, "game 4-1");
        DustWindowTests.SwipeBoth(f, open, shutting: false);

        var laundry = Arrive<Dust4_2>(play, 15f, "game 4-2");
        Dust4_2Tests.HangEveryPiece(f, laundry);
        Dust4_2Tests.DryEveryPiece(f, laundry);
        Dust4_2Tests.TakeEverythingIn(f, laundry);
    }

    static TPiece Arrive<TPiece>(ContentPlay play, float seconds, string what) where TPiece : Game.Framework.Kit.GameBase
    {
        play.Until(() => play.Active<TPiece>(), seconds, what);
        play.T.Runner.Frame();
        var piece = play.Piece<TPiece>();
        ContentPlay.NoSkipYet(piece);
        return piece;
    }

    [Fact]
    public void Played_from_the_hub_through_every_piece_on_to_water_then_again_by_the_skip_buttons()
    {
        using var play = new ContentPlay(EScene.MainSpecial);
        var start = play.Now;
        play.Launch(EScene.Dust);
        play.Until(() => play.Loaded.Contains(DustScene.SCENE_NAME), 15f, "the fine-dust scene");
        Assert.Equal(new[] { nameof(EScene.LoadGame), DustScene.SCENE_NAME }, play.Loaded);
        Assert.True(play.Active<DustOpening>());

        PlayEveryPiece(play);

        play.Until(() => play.Active<DustEnding>(), 30f, "the ending");
        play.UntilScene(EScene.Water, 30f, "the water scene");
        Assert.Equal(new[] { "LoadGame", "Dust", "LoadGame", "Water" }, play.Loaded);
        Assert.True(play.Now - start < FIRST_RUN_LIMIT, $"first run took {play.Now - start:0.0} s");
        foreach (var type in SkippablePieces)
            Assert.Equal(1, play.World.Settings.GetInt($"{type.Name}_{type.Name}", 0));
        Assert.Equal(1, play.World.Settings.GetInt("DustEnding_DustEnding", 0));
        Assert.True(play.Errors.Count == 0, string.Join("\n", play.Errors));

        // Second visit: every cleared piece offers its skip button; pressing each reaches the water topic again.
        play.Open(EScene.MainSpecial);
        start = play.Now;
        play.Launch(EScene.Dust);
        play.Until(() => play.Loaded.Contains(DustScene.SCENE_NAME), 15f, "the fine-dust scene");
        var skipped = play.SkipThrough(SkippablePieces.Append(typeof(DustEnding)));
        Assert.Equal(7, skipped.Count);
        play.UntilScene(EScene.Water, 15f, "the water scene");
        Assert.True(play.Now - start < SKIP_RUN_LIMIT, $"skipping run took {play.Now - start:0.0} s");
        Assert.True(play.Errors.Count == 0, string.Join("\n", play.Errors));
    }
}
