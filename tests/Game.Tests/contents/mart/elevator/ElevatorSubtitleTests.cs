/*
 * Checks the scene's texts in Korean and English: that no label is left blank, and that the prank
 * game shows subtitles while it narrates. The language is a static setting on GameManager, so each
 * test sets it after building the fixture and before loading the scene or starting the game whose
 * texts it reads.
 */
using Engine.Rendering;
using Game.App;
using Game.Contents.Mart;
using Game.Contents.Mart.Elevator;
using Xunit;
using static Game.Tests.Contents.Mart.Elevator.ElevatorTouches;

namespace Game.Tests.Contents.Mart.Elevator;

public class ElevatorSubtitleTests
{
    [Theory]
    [InlineData(ELanguage.Korean)]
    [InlineData(ELanguage.English)]
    public void Every_label_of_the_scene_has_its_word_in_the_game_language(ELanguage language)
    {
        // The fixture has already loaded the scene once, so it is loaded again below, after the
        // language is set, to have its labels built in that language.
        using var f = new ElevatorSceneFixture();
        GameManager.Language = language;
        f.World.Scenes.LoadSceneImmediate(ElevatorScene.SCENE_NAME);
        // Captions of pictures are written from their sprite once one is shown.
        var captions = f.World.FindObjectsOfType<SpriteWord>(true).Select(s => s.text).ToHashSet();
        // Collects the names of the parents of blank labels, so a failure tells which object lacks
        // its word.
        var empty = f.World.FindObjectsOfType<TextRenderer>(true)
            .Where(t => !captions.Contains(t) && string.IsNullOrWhiteSpace(t.Text))
            .Select(t => t.Transform.Parent?.GameObject.Name ?? t.Name).ToList();
        Assert.Empty(empty);
    }

    [Theory]
    [InlineData(ELanguage.Korean)]
    [InlineData(ELanguage.English)]
    public void The_prank_game_and_each_stopped_rider_show_their_subtitle_at_the_top_of_the_screen_in_the_game_language(ELanguage language)
    {
        using var f = new ElevatorSceneFixture();
        GameManager.Language = language;
        var game = f.Start<Elevator2_1>();
        // Keeps the opening subtitle to compare with the rider's; equal texts would mean that the
        // tap brought no line of its own.
        var intro = Subtitle.ShownWhileNarrating(f.World, f.T.Runner, game, language);
        f.Until(() => Pranking(game) != null, 10f, "a prank");
        f.Tap(BodyOf(Pranking(game)!));
        // The stopped rider says a line of its own.
        Assert.NotEqual(intro, Subtitle.ShownWhileNarrating(f.World, f.T.Runner, game, language));
        Assert.Empty(f.Errors);
    }
}
