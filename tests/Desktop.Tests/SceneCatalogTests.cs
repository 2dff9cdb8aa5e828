using Desktop;
using Engine.Core;

namespace Desktop.Tests;

public class SceneCatalogTests
{
    [Fact]
    public void Samples_are_found_and_the_render_sample_starts_when_the_game_has_none()
    {
        var world = new World(new Engine.Runtime.WorldOptions { SettingsPath = Path.Combine(Path.GetTempPath(), Guid.NewGuid() + ".json") });
        world.Log.WriteToConsole = false;
        var gameScenes = SceneCatalog.Register(world);
        Assert.Contains("RenderSample", world.Scenes.BuildList);
        Assert.Equal("RenderSample", SceneCatalog.StartScene(world, gameScenes, null));
        Assert.Equal("RenderSample", SceneCatalog.StartScene(world, gameScenes, "RenderSample"));
        Assert.Null(SceneCatalog.StartScene(world, gameScenes, "NoSuchScene"));
        world.Scenes.Register("Title", _ => { });
        Assert.Equal("Title", SceneCatalog.StartScene(world, ["Title"], null));
    }
}
