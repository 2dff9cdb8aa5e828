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
    /// <summary>Game seconds the first run through the escalator and the elevator to the lost child may take at most (about 3 minutes 15 s are expected).</summary>
    const float FIRST_RUN_LIMIT = 300f;
    /// <summary>Game seconds a run that skips every piece may take at most.</summary>
    const float SKIP_RUN_LIMIT = 90f;

    static void NoSkipYet(GameBase piece) => ContentPlay.NoSkipYet(piece);

    static void PlayEveryGame(EscalatorPlay play) => PlayEveryPiece(play.T, play.Active<Escalator1_1>, play.Active<Escalator2_1>,
        (c, s, w) => play.Until(c, s, w), play.PressScreen, firstVisit: true);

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

    static void FollowTheChainToTheHub(EscalatorPlay play)
    {
        play.Until(() => play.Active<EscalatorEnding>(), 20f, "the escalator ending");
        play.Until(() => play.Scene == nameof(EScene.Elevator), 30f, "the elevator");
        ElevatorPlaythroughTests.PlayEveryPiece(play.T);
        play.Until(() => play.Active<ElevatorEnding>(), 30f, "the elevator ending");
        // The lost child's own games are played by its own and the mart category's tests.
        play.Until(() => play.Scene == nameof(EScene.Lostchild) && play.Active<LostChildOpening>(), 30f, "the lost child");
    }

    [Fact]
    public void Played_from_the_hub_through_every_game_along_the_mart_chain_then_again_by_the_skip_buttons()
    {
        using var play = new EscalatorPlay();
        var start = play.Now;
        play.LaunchFromHub();
        play.Until(() => play.Loaded.Contains(EscalatorScene.SCENE_NAME), 15f, "the escalator");
        Assert.Equal(new[] { nameof(EScene.LoadGame), EscalatorScene.SCENE_NAME }, play.Loaded);
        Assert.True(play.Active<EscalatorOpening>());

        PlayEveryGame(play);
        FollowTheChainToTheHub(play);
        Assert.Equal(new[] { "LoadGame", "Escalator", "LoadGame", "Elevator", "LoadGame", "Lostchild" }, play.Loaded);
        Assert.True(play.Now - start < FIRST_RUN_LIMIT, $"first run took {play.Now - start:0.0} s");
        var cleared = new[]
        {
            "Escalator1_1_Escalator1_1", "Escalator2_1_Escalator2_1", "Escalator3_1_Escalator3_1", "EscalatorEnding_EscalatorEnding",
            "ClearPopup_handrail", "ClearPopup_yellowline", "ClearPopup_stopbutton",
            "Elevator1_1_Elevator1_1", "Elevator2_1_Elevator2_1", "Elevator3_1_Elevator3_1",
            "ElevatorEnding_ElevatorEnding",
        };
        Assert.All(cleared, key => Assert.Equal(1, play.World.Settings.GetInt(key, 0)));
        Assert.Empty(play.Errors);

        // Second visit: every cleared piece offers its skip button; pressing each goes on to the lost child.
        play.OpenHub();
        start = play.Now;
        play.LaunchFromHub();
        var skippable = new[]
        {
            typeof(Escalator1_1), typeof(Escalator2_1), typeof(Escalator3_1), typeof(EscalatorEnding),
            typeof(Elevator1_1), typeof(Elevator2_1), typeof(Elevator3_1), typeof(ElevatorEnding),
        };
        foreach (var type in skippable)
        {
            GameBase? piece = null;
            play.Until(() => (piece = play.World.FindObjectsOfType<GameBase>(true)
                .SingleOrDefault(p => p.GetType() == type && p.GameObject.ActiveSelf && p.skipButton != null)) != null, 40f, type.Name);
            play.T.Runner.Frame();
            Assert.True(piece!.skipButton!.GameObject.ActiveSelf, $"{type.Name} shows its skip button");
            play.PressScreen(ContentArt.SkipButtonPosition);
            Assert.False(piece.skipButton.GameObject.ActiveSelf, $"{type.Name} still shows its skip button");
        }
        play.Until(() => play.Scene == nameof(EScene.Lostchild), 20f, "the lost child");
        Assert.True(play.Now - start < SKIP_RUN_LIMIT, $"skipping run took {play.Now - start:0.0} s");
        Assert.Empty(play.Errors);
    }
}
