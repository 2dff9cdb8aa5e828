/*
 * Runs one living-room piece in Korean and in English and hands the subtitle check to the shared
 * Subtitle helper.
 */
using Game.App;
using Game.Contents.House.Livingroom;
using Xunit;

namespace Game.Tests.Contents.House.Livingroom;

public class LivingRoomSubtitleTests
{
    [Theory]
    [InlineData(ELanguage.Korean)]
    [InlineData(ELanguage.English)]
    public void A_piece_shows_its_subtitle_at_the_top_of_the_screen_in_the_game_language_while_it_narrates(ELanguage language)
    {
        using var f = new LivingRoomSceneFixture();
        // Set before the piece starts, so its narration begins in the tested language.
        GameManager.Language = language;
        var piece = f.Start<LivingRoom1_4>();
        Subtitle.ShownWhileNarrating(f.World, f.T.Runner, piece, language);
        Assert.Empty(f.Errors);
    }
}
