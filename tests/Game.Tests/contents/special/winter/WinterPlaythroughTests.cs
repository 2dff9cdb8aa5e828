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
}
