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
}
