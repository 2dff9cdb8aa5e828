/*
 * Starts Summer4_1 in Korean and in English and waits up to 2 s for the air conditioner's text to
 * show the piece's temperature in that language's format, so 25 would read 25도 or 25°C.
 */
using Game.App;
using Game.Contents.Special.Summer;
using Xunit;

namespace Game.Tests.Contents.Special.SummerTopic;

public class AirconReadingTests
{
    [Theory]
    [InlineData(ELanguage.Korean, "{0}도")]
    [InlineData(ELanguage.English, "{0}°C")]
    public void The_air_conditioner_reads_its_degrees_in_the_game_language(ELanguage language, string format)
    {
        using var f = SummerSceneFixture.Open();
        // Set before the piece starts, so that its first reading is already in this language.
        GameManager.Language = language;
        var piece = f.Start<Summer4_1>();
        var display = piece.airConditioner!.GameObject.GetComponent<AirconDisplay>()!;
        var expected = string.Format(format, piece.CurrentTemperature);
        f.Until(() => display.text!.Text == expected, 2f, "the reading");
        Assert.Empty(f.Errors);
    }
}
