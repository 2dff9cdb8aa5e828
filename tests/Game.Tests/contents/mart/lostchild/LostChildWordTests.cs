/*
 * Checks, once in Korean and once in English, that the scene's labels have text and that the
 * subtitle follows the game language.
 */
using Engine.Rendering;
using Game.App;
using Game.Contents.Mart;
using Game.Contents.Mart.Lostchild;
using Xunit;
using static Game.Tests.Contents.ContentPlay;

namespace Game.Tests.Contents.Mart.Lostchild;

public class LostChildWordTests
{
    [Theory]
    [InlineData(ELanguage.Korean)]
    [InlineData(ELanguage.English)]
    public void Every_label_of_the_scene_has_its_word_and_the_subtitle_speaks_the_game_language(ELanguage language)
    {
        // The fixture sets the language before it loads the scene, so the labels are built in that
        // language.
        using var f = new LostChildSceneFixture(language);
        // A word missing from the table would leave its label empty; pictures' captions fill in as they show.
        var empty = f.World.FindObjectsOfType<TextRenderer>(true)
            .Where(t => t.Text.Length == 0 && t.Transform.Parent?.GetComponent<SpriteWord>() == null)
            .Select(t => t.Transform.Parent?.GameObject.Name ?? t.GameObject.Name).ToList();
        // On failure the list names the parents of the empty labels.
        Assert.Empty(empty);

        var piece = f.Start<LostChild1_1>();
        Subtitle.ShownWhileNarrating(f.World, f.T.Runner, piece, language);
        Assert.Empty(f.Errors);
    }
}
