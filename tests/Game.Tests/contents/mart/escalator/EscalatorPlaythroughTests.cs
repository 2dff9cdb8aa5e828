using Game.App;
using Game.Contents.Mart;
using Game.Contents.Mart.Elevator;
using Game.Contents.Mart.Escalator;
using Game.Contents.Mart.Lostchild;
using Game.Framework;
using Game.Tests.Contents.Mart.Elevator;
using Xunit;
using static Game.Tests.Contents.Mart.Escalator.EscalatorTouches;

namespace Game.Tests.Contents.Mart.Escalator;

/// <summary>
/// The escalator topic played as a child plays it, from the mart hub's button through the loader scene, then on
/// along the mart chain through the elevator to the lost child; and again by the skip buttons.
/// </summary>
public class EscalatorPlaythroughTests
{
    static void NoSkipYet(GameBase piece) => ContentPlay.NoSkipYet(piece);

    /// <summary>Every escalator game solved by touches, from the opening to the ending (for the mart category run).</summary>
    internal static void PlayEveryPiece(ContentPlay play) => PlayEveryPiece(play.T, play.Active<Escalator1_1>, play.Active<Escalator2_1>,
        play.Until, play.PressScreen, firstVisit: false);

    static void PlayEveryPiece(GameTestWorld t, Func<bool> brushActive, Func<bool> pointsActive, Action<Func<bool>, float, string> until,
        Action<System.Numerics.Vector2> pressScreen, bool firstVisit)
    {
        T Piece<T>() where T : GameBase => t.World.FindObjectsOfType<T>(true).Single();
        // Opening, then game 1-1: rub the dirt off the escalator.
        until(brushActive, 15f, "game 1-1");
        var brush = Piece<Escalator1_1>();
        if (firstVisit) NoSkipYet(brush);
        until(() => Touchable(brush.screenInput!.UserInput), 10f, "the dirt to rub");
        RubClean(t, brush);
        Assert.True(brush.sketchBook!.IsComplete, $"dirt left: {1 - brush.sketchBook.eraseProgress:P0}");

        // Game 2-1: touch each glowing safety point; the first popup is closed by its button, the others end
        // with their narration.
        until(pointsActive, 15f, "game 2-1");
        var points = Piece<Escalator2_1>();
        if (firstVisit) NoSkipYet(points);
        for (var i = 0; i < points.stepInfos.Length; i++)
        {
            until(() => Touchable(points.touchPoint!.UserInput), 10f, $"safety point {i}");
            Tap(t, At(points.touchPoint!));
            until(() => points.IsPopupShown, 2f, $"popup {i}");
            if (i == 0) pressScreen(EscalatorScene.PopupExitAt);
            until(() => !points.IsPopupShown, 10f, $"popup {i} to close");
        }

        // Game 3-1: tap the pranking riders until the gauge is full.
        var pranks = Piece<Escalator3_1>();
        until(() => pranks.IsGameStart, 20f, "the prank game to open");
        Assert.False(pointsActive());
        if (firstVisit) NoSkipYet(pranks);
        Assert.True(TapPranks(t, () => !pranks.IsGameStart, 90f), $"stopped {pranks.CurAcqPoint} of {pranks.TargetPoint}");
        Assert.Equal(pranks.TargetPoint, pranks.CurAcqPoint);
        Assert.True(pranks.gauge!.IsFullCharged());
    }

}
