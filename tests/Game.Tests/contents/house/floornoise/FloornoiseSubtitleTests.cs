using Game.App;
using Game.Contents.House.Floornoise;
using Xunit;

namespace Game.Tests.Contents.House.Floornoise;

public class FloornoiseSubtitleTests
{
    [Theory]
    [InlineData(ELanguage.Korean, "친구에게 어울리는 조용한 물건을 끌어다 주세요.")]
    [InlineData(ELanguage.English, "Drag the quiet item that suits each friend.")]
    public void A_narration_shows_its_subtitle_in_the_game_language(ELanguage language, string expected)
    {
        using var f = new FloornoiseSceneFixture();
        GameManager.Language = language;
        var piece = f.Start<Floornoise3_1>();
        f.Until(() => piece.IsWaitingForGuide, 5f, "the items");
        Assert.Equal(expected, piece.narrText!.Value);
        Assert.Empty(f.Errors);
    }
}
