/*
 * Checks which scenes the catalog registers in a world and which one a run starts with. Register
 * returns the game's scenes in order, and StartScene picks from them by the requested name or,
 * without a name, takes the default. The last test goes through the whole host with command-line
 * options and reads the scene back from its JSON dump.
 */
using Desktop;
using Engine.Core;

namespace Desktop.Tests;

public class SceneCatalogTests
{
    [Fact]
    public void The_game_starts_at_the_intro_film_and_samples_run_by_name()
    {
        var world = new World(new Engine.Runtime.WorldOptions { SettingsPath = Path.Combine(Path.GetTempPath(), Guid.NewGuid() + ".json") });
        world.Log.WriteToConsole = false;
        var gameScenes = SceneCatalog.Register(world);
        Assert.Contains("RenderSample", world.Scenes.BuildList);
        Assert.Equal("Video", gameScenes[0]);
        Assert.Equal("Video", SceneCatalog.StartScene(world, gameScenes, null));
        Assert.Equal("RenderSample", SceneCatalog.StartScene(world, gameScenes, "RenderSample"));
        // An unknown name gives null and does not fall back to the default scene.
        Assert.Null(SceneCatalog.StartScene(world, gameScenes, "NoSuchScene"));
        // With no game scenes to start from, the render sample is the default.
        Assert.Equal("RenderSample", SceneCatalog.StartScene(world, [], null));
    }

    [Fact]
    public void Content_scenes_are_listed_and_open_by_their_own_names()
    {
        var world = new World(new Engine.Runtime.WorldOptions { SettingsPath = Path.Combine(Path.GetTempPath(), Guid.NewGuid() + ".json") });
        world.Log.WriteToConsole = false;
        var gameScenes = SceneCatalog.Register(world);
        // Walks the enum by value, so a scene added between these two is checked as well; each
        // member's name must equal its scene's registered name.
        for (var s = Game.App.EScene.Livingroom; s <= Game.App.EScene.Winter; s++) Assert.Contains(s.ToString(), world.Scenes.BuildList);
        Assert.Equal("Livingroom", SceneCatalog.StartScene(world, gameScenes, "Livingroom"));
        Assert.Equal("Video", SceneCatalog.StartScene(world, gameScenes, null));
    }

    [Fact]
    public void A_headless_run_of_a_content_scene_by_name_shows_that_content()
    {
        var dump = Path.Combine(Path.GetTempPath(), "content-scene-" + Guid.NewGuid().ToString("N") + ".json");
        // Runs 30 frames without a window and writes the scene's state to the dump file; exit code
        // 0 means the run succeeded.
        var code = new GameHost(ProgramOptions.Parse(["--headless", "--scene", "Livingroom", "--frames", "30", "--dump", dump])).Run();
        Assert.Equal(0, code);
        var text = File.ReadAllText(dump);
        // The text is already in memory, so the file is gone even if a check below fails.
        File.Delete(dump);
        using var doc = System.Text.Json.JsonDocument.Parse(text);
        Assert.Equal("Livingroom", doc.RootElement.GetProperty("scene").GetString());
        Assert.Contains(doc.RootElement.GetProperty("roots").EnumerateArray(), r => r.GetProperty("name").GetString() == "LivingRoomOpening");
    }
}
