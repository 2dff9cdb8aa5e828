/*
 * Checks the entrance topic's texts in Korean and English. One test plays up to the lock's
 * close-up and looks at the subtitle and the turn guide's label; the other builds the scene in
 * each language and looks for labels left empty, inactive ones included.
 */
using Engine.UI;
using Game.App;
using Game.Contents.House.Entrance;
using Xunit;

namespace Game.Tests.Contents.House.Entrance;

public class EntranceShellTests
{
    /// <summary>
    /// The label must contain a Hangul syllable (U+AC00 to U+D7A3) in the Korean run and none in
    /// the English run; a blank label fails both.
    /// </summary>
    [Theory]
    [InlineData(ELanguage.Korean)]
    [InlineData(ELanguage.English)]
    public void Subtitles_and_labels_come_in_the_game_language(ELanguage language)
    {
        using var f = new EntranceSceneFixture(language);
        var piece = f.Start<Entrance1_1>();
        f.Until(() => piece.IsWaitingForGuide, 5f, "the door lock");
        f.Tap(EntranceSceneFixture.At(piece.doorlock!));
        f.Until(() => piece.doorPopup!.GameObject.ActiveSelf, 3f, "the close-up");
        f.T.Runner.Frame();
        Subtitle.ShownWhileNarrating(f.World, f.T.Runner, piece, language);
        // The turn guide's label, in the same language.
        Assert.Contains(piece.doorPopup!.rotateGuide!.GetComponentsInChildren<Engine.Rendering.TextRenderer>(true),
            l => !string.IsNullOrWhiteSpace(l.Text) && (language == ELanguage.Korean) == l.Text.Any(c => c >= '\uAC00' && c <= '\uD7A3'));
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Every_word_the_topic_shows_is_in_the_word_table_in_both_languages()
    {
        using var t = new GameTestWorld();
        GameBoot.Register(t.World);
        foreach (var language in new[] { ELanguage.Korean, ELanguage.English })
        {
            // Set before the scene is loaded, because labels take their language when the scene is
            // built; the second pass therefore loads it again.
            GameManager.Language = language;
            t.World.Scenes.Register(EntranceScene.SCENE_NAME, EntranceScene.Build);
            t.World.Scenes.LoadSceneImmediate(EntranceScene.SCENE_NAME);
            // The arrow over the knob carries no word of its own: the hint's word sits above the ring.
            var empty = t.World.FindObjectsOfType<Engine.Rendering.TextRenderer>(true)
                .Where(l => string.IsNullOrEmpty(l.Text) && l.Transform.Parent?.GameObject.Name != "Turn")
                .Select(l => $"{l.Transform.Parent?.Parent?.GameObject.Name}/{l.Transform.Parent?.GameObject.Name}");
            // The list holds the names of each empty label's two nearest parents, so a failure
            // shows where the word is missing.
            Assert.Empty(empty);
        }
    }
}
