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
        Assert.Null(SceneCatalog.StartScene(world, gameScenes, "NoSuchScene"));
        Assert.Equal("RenderSample", SceneCatalog.StartScene(world, [], null));
    }
}
