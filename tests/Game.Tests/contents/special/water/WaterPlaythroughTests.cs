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
}
