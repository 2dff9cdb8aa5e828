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
    [InlineData(ELanguage.Korean, "할보가 울고 있어요. 마음을 진정시키는 스티커를 할보에게 붙여 주세요.")]
    [InlineData(ELanguage.English, "Halvo is crying. Drag the calm sticker onto him.")]
    public void Every_label_of_the_scene_has_its_word_and_the_subtitle_speaks_the_game_language(ELanguage language, string calming)
    {
        using var f = new LostChildSceneFixture(language);
        // A word missing from the table would leave its label empty; pictures' captions fill in as they show.
        var empty = f.World.FindObjectsOfType<TextRenderer>(true)
            .Where(t => t.Text.Length == 0 && t.Transform.Parent?.GetComponent<SpriteWord>() == null)
            .Select(t => t.Transform.Parent?.GameObject.Name ?? t.GameObject.Name).ToList();
        Assert.Empty(empty);

        var piece = f.Start<LostChild1_1>();
        f.Until(() => piece.stickers.All(s => Touchable(s.NorvaObj!.UserInput)), 10f, "the stickers");
        Assert.Equal(calming, piece.narrText!.Value);
        Assert.Empty(f.Errors);
    }
}
