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
        using var f = new ElevatorSceneFixture();
        GameManager.Language = language;
        f.World.Scenes.LoadSceneImmediate(ElevatorScene.SCENE_NAME);
        // Captions of pictures are written from their sprite once one is shown.
        var captions = f.World.FindObjectsOfType<SpriteWord>(true).Select(s => s.text).ToHashSet();
        var empty = f.World.FindObjectsOfType<TextRenderer>(true)
            .Where(t => !captions.Contains(t) && string.IsNullOrWhiteSpace(t.Text))
            .Select(t => t.Transform.Parent?.GameObject.Name ?? t.Name).ToList();
        Assert.Empty(empty);
    }

    [Theory]
    [InlineData(ELanguage.Korean, "엘리베이터에서 장난치는 친구를 터치해서 멈춰 주세요!")]
    [InlineData(ELanguage.English, "Tap the friend who plays around in the elevator to stop them!")]
    public void The_prank_game_and_each_stopped_rider_speak_the_game_language_in_the_subtitle(ELanguage language, string intro)
    {
        using var f = new ElevatorSceneFixture();
        GameManager.Language = language;
        var game = f.Start<Elevator2_1>();
        f.Until(() => Pranking(game) != null, 10f, "a prank");
        Assert.Equal(intro, game.narrText!.Value);
        var rider = Pranking(game)!;
        f.Tap(BodyOf(rider));
        Assert.Equal(DataManager.GetWord(rider.wordKey, language), game.narrText.Value);
        Assert.False(string.IsNullOrEmpty(game.narrText.Value));
        Assert.Empty(f.Errors);
    }
}
