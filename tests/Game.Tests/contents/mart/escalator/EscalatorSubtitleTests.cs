/*
 * Checks, once per language, that the narrated words of a safety point reach both the screen
 * subtitle and the popup caption, by capturing the subtitle during the introduction and again
 * after the first point is tapped.
 */
using Game.App;
using Game.Contents.Mart.Escalator;
using Xunit;
using static Game.Tests.Contents.Mart.Escalator.EscalatorTouches;

namespace Game.Tests.Contents.Mart.Escalator;

public class EscalatorSubtitleTests
{
    [Theory]
    [InlineData(ELanguage.Korean)]
    [InlineData(ELanguage.English)]
    public void The_safety_points_show_their_words_at_the_top_of_the_screen_and_in_the_popup_in_the_game_language(ELanguage language)
    {
        using var f = new EscalatorSceneFixture();
        GameManager.Language = language;
        var piece = f.Start<Escalator2_1>();
        var intro = Subtitle.ShownWhileNarrating(f.World, f.T.Runner, piece, language);
        f.Until(() => Touchable(piece.touchPoint!.UserInput), 5f, "the first point");
        Tap(f.T, At(piece.touchPoint!));
        f.Until(() => piece.IsPopupShown, 2f, "the popup");
        var point = Subtitle.ShownWhileNarrating(f.World, f.T.Runner, piece, language);
        // Without this, introduction words still standing on screen could pass for the point's
        // own.
        Assert.NotEqual(intro, point);
        Assert.Equal(point, piece.popupCaption!.Text);
        Assert.Empty(f.Errors);
    }
}
