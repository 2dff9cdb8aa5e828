/*
 * Checks that the options GameBoot builds name the expected settings folder and sorting layers and
 * still carry the settings path the caller passed in.
 */
using Engine.Core;
using Engine.Runtime;
using Engine.Storage;
using Game.App;
using Xunit;

namespace Game.Tests.App.Shell;

public class GameWorldOptionsTests
{
    [Fact]
    public void The_game_keeps_its_settings_in_the_folder_earlier_runs_stored_them_in()
    {
        // Cleared games and the chosen language live there: another name would lose them.
        var options = GameBoot.ForThisGame();
        // Only the name of the folder holding the settings file is compared, so the result does
        // not depend on where the machine keeps it.
        Assert.Equal("SafetyFriends", Path.GetFileName(Path.GetDirectoryName(SettingsStore.DefaultPath(options.AppName))));
    }

    [Fact]
    public void A_world_for_the_game_sorts_by_its_five_layers_and_keeps_the_options_it_was_given()
    {
        // A fresh GUID gives each run its own settings path, apart from the default one.
        var dir = Path.Combine(Path.GetTempPath(), "game-options-" + Guid.NewGuid().ToString("N"));
        var world = new World(GameBoot.ForThisGame(new WorldOptions { SettingsPath = Path.Combine(dir, "s.json"), CollectGarbageOnSceneLoad = false }));
        world.Log.WriteToConsole = false;
        Assert.Equal(new[] { "BackUI", "Default", "LocalUI", "WorldUI", "FrontUI" }, world.SortingLayers.Names);
        // A layer's index follows its place in the list, so FrontUI must come out above BackUI.
        Assert.True(world.SortingLayers.IndexOf("FrontUI") > world.SortingLayers.IndexOf("BackUI"));
        Assert.Equal(Path.Combine(dir, "s.json"), world.Settings.FilePath);
        world.Shutdown();
    }
}
