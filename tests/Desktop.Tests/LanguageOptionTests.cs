using Desktop;
using Engine.Core;
using Engine.Runtime;
using Game.App;

namespace Desktop.Tests;

public class LanguageOptionTests
{
    [Theory]
    [InlineData("ko", ELanguage.English, ELanguage.Korean)]
    [InlineData("en", ELanguage.Korean, ELanguage.English)]
    public void The_language_option_wins_over_the_language_stored_before(string option, ELanguage stored, ELanguage expected)
    {
        var dir = Path.Combine(Path.GetTempPath(), "lang-option-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var world = new World(Game.App.GameBoot.ForThisGame(new WorldOptions { SettingsPath = Path.Combine(dir, "settings.json") }));
            world.Settings.SetInt(PlayerPrefKeys.LANGUAGE, (int)stored);
            GameHost.ApplyLanguageOption(world, ProgramOptions.Parse(["--lang", option]).LanguageName);
            Assert.Equal(expected, ELanguageExtensions.FromStored(world.Settings.GetInt(PlayerPrefKeys.LANGUAGE)));
            Assert.Equal(expected == ELanguage.Korean ? "Korean" : "English", world.Application.SystemLanguage);
            // A scene started directly (--scene) never reads the stored language: the current one must be set too.
            world.MakeCurrent();
            Assert.Equal(expected, GameManager.Language);
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void Without_the_option_the_stored_language_stays()
    {
        var dir = Path.Combine(Path.GetTempPath(), "lang-option-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var world = new World(Game.App.GameBoot.ForThisGame(new WorldOptions { SettingsPath = Path.Combine(dir, "settings.json") }));
            world.Settings.SetInt(PlayerPrefKeys.LANGUAGE, (int)ELanguage.English);
            GameHost.ApplyLanguageOption(world, ProgramOptions.Parse([]).LanguageName);
            Assert.Equal(ELanguage.English, ELanguageExtensions.FromStored(world.Settings.GetInt(PlayerPrefKeys.LANGUAGE)));
        }
        finally { Directory.Delete(dir, true); }
    }
}
