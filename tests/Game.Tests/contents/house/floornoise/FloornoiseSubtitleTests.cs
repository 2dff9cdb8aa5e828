/*
 * Starts game 3-1 once in Korean and once in English and leaves the subtitle check to the shared
 * Subtitle helper.
 */
using Game.App;
using Game.Contents.House.Floornoise;
using Xunit;

namespace Game.Tests.Contents.House.Floornoise;

public class FloornoiseSubtitleTests
{
    [Theory]
    [InlineData(ELanguage.Korean)]
    [InlineData(ELanguage.English)]
    public void A_narration_shows_its_subtitle_at_the_top_of_the_screen_in_the_game_language(ELanguage language)
    {
        using var f = new FloornoiseSceneFixture();
        // Set before the piece starts, so its first narration already uses this language.
        GameManager.Language = language;
        var piece = f.Start<Floornoise3_1>();
        Subtitle.ShownWhileNarrating(f.World, f.T.Runner, piece, language);
        Assert.Empty(f.Errors);
    }
}
