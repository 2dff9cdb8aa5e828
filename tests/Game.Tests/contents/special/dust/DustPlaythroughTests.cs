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
}
