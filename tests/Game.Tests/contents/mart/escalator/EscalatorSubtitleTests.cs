using Game.App;
using Game.Contents.Mart.Escalator;
using Xunit;
using static Game.Tests.Contents.Mart.Escalator.EscalatorTouches;

namespace Game.Tests.Contents.Mart.Escalator;

public class EscalatorSubtitleTests
{
    [Theory]
    [InlineData(ELanguage.Korean, "반짝이는 곳을 터치해서 안전 수칙을 알아봐요.", "손잡이를 꼭 잡아요.")]
    [InlineData(ELanguage.English, "Touch the glowing places to learn the safety rules.", "Hold the handrail.")]
    public void The_safety_points_speak_the_game_language_in_the_subtitle_and_the_popup(ELanguage language, string intro, string point)
    {
        using var f = new EscalatorSceneFixture();
        GameManager.Language = language;
        var piece = f.Start<Escalator2_1>();
        f.Until(() => Touchable(piece.touchPoint!.UserInput), 5f, "the first point");
        Assert.Equal(intro, piece.narrText!.Value);
        Tap(f.T, At(piece.touchPoint!));
        f.Until(() => piece.IsPopupShown, 2f, "the popup");
        Assert.Equal(point, piece.popupCaption!.Text);
        Assert.Equal(point, piece.narrText.Value);
        Assert.Empty(f.Errors);
    }
}
