using Game.App;
using Game.Contents.House.Livingroom;
using Xunit;

namespace Game.Tests.Contents.House.Livingroom;

public class LivingRoomSubtitleTests
{
    [Theory]
    [InlineData(ELanguage.Korean, "끈을 터치해서 서랍을 잠가 주세요.")]
    [InlineData(ELanguage.English, "Touch the strap to lock the drawer.")]
    public void A_piece_writes_its_subtitle_in_the_game_language(ELanguage language, string expected)
    {
        using var f = new LivingRoomSceneFixture();
        GameManager.Language = language;
        var piece = f.Start<LivingRoom1_4>();
        f.Until(() => piece.IsWaitingForGuide, 5f, "the first strap");
        Assert.Equal(expected, piece.narrText!.Value);
        Assert.Empty(f.Errors);
    }
}
