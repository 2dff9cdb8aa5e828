/*
 * Checks which language a world ends up with when a stored choice, the --lang option and the
 * system language disagree. Each test stores a language in a settings file of its own, then passes
 * the parsed option to GameHost.ApplyLanguageOption. The result is read back from the stored
 * setting and from GameManager.Language, which is read only after the world is made current.
 */
using Desktop;
using Engine.Core;
using Engine.Runtime;
using Game.App;

namespace Desktop.Tests;

public class LanguageOptionTests
{
    /// <summary>
    /// The stored language is the opposite of the option in both rows, so leaving the setting
    /// untouched would fail the test.
    /// </summary>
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
            // The system language has to follow the option too, or the world would hold two
            // different answers.
            Assert.Equal(expected == ELanguage.Korean ? "Korean" : "English", world.Application.SystemLanguage);
            // A scene started directly (--scene) never reads the stored language: the current one must be set too.
            world.MakeCurrent();
            Assert.Equal(expected, GameManager.Language);
        }
        finally { Directory.Delete(dir, true); }
    }

    [Theory]
    [InlineData(ELanguage.English)]
    [InlineData(ELanguage.Korean)]
    public void Without_the_option_the_stored_language_stays_and_is_the_current_one(ELanguage stored)
    {
        // A new folder for each case keeps a language saved by another run from deciding the
        // result.
        var dir = Path.Combine(Path.GetTempPath(), "lang-option-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var world = new World(Game.App.GameBoot.ForThisGame(new WorldOptions { SettingsPath = Path.Combine(dir, "settings.json") }));
            world.Settings.SetInt(PlayerPrefKeys.LANGUAGE, (int)stored);
            // The system says otherwise: the stored choice wins, as at a normal start.
            world.Application.SystemLanguage = stored == ELanguage.Korean ? "English" : "Korean";
            // The scene name is only parsed here; no scene is loaded, so the language must come
            // from ApplyLanguageOption itself.
            GameHost.ApplyLanguageOption(world, ProgramOptions.Parse(["--scene", "Bathroom"]).LanguageName);
            Assert.Equal(stored, ELanguageExtensions.FromStored(world.Settings.GetInt(PlayerPrefKeys.LANGUAGE)));
            // A scene started directly (--scene) never reads the stored language itself.
            world.MakeCurrent();
            Assert.Equal(stored, GameManager.Language);
        }
        finally { Directory.Delete(dir, true); }
    }
}
