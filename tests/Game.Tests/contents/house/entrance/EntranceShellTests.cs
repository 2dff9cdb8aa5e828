using Engine.UI;
using Game.App;
using Game.Contents.House.Entrance;
using Xunit;

namespace Game.Tests.Contents.House.Entrance;

public class EntranceShellTests
{
    [Theory]
    [InlineData(ELanguage.Korean, "손잡이를 시계 방향으로 돌려 주세요.", "시계 방향으로 돌려요")]
    [InlineData(ELanguage.English, "Turn the knob clockwise.", "turn clockwise")]
    public void Subtitles_and_labels_come_in_the_game_language(ELanguage language, string subtitle, string hint)
    {
        using var f = new EntranceSceneFixture(language);
        var piece = f.Start<Entrance1_1>();
        f.Until(() => piece.IsWaitingForGuide, 5f, "the door lock");
        f.Tap(EntranceSceneFixture.At(piece.doorlock!));
        f.Until(() => piece.doorPopup!.GameObject.ActiveSelf, 3f, "the close-up");
        f.T.Runner.Frame();
        Assert.Equal(subtitle, piece.narrText!.Value);
        Assert.Contains(piece.doorPopup!.rotateGuide!.GetComponentsInChildren<Engine.Rendering.TextRenderer>(true), l => l.Text == hint);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Every_word_the_topic_shows_is_in_the_word_table_in_both_languages()
    {
        using var t = new GameTestWorld();
        GameBoot.Register(t.World);
        foreach (var language in new[] { ELanguage.Korean, ELanguage.English })
        {
            GameManager.Language = language;
            t.World.Scenes.Register(EntranceScene.SCENE_NAME, EntranceScene.Build);
            t.World.Scenes.LoadSceneImmediate(EntranceScene.SCENE_NAME);
            // The arrow over the knob carries no word of its own: the hint's word sits above the ring.
            var empty = t.World.FindObjectsOfType<Engine.Rendering.TextRenderer>(true)
                .Where(l => string.IsNullOrEmpty(l.Text) && l.Transform.Parent?.GameObject.Name != "Turn")
                .Select(l => $"{l.Transform.Parent?.Parent?.GameObject.Name}/{l.Transform.Parent?.GameObject.Name}");
            Assert.Empty(empty);
        }
    }
}
