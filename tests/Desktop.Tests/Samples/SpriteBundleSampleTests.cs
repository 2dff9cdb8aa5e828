/*
 * Loads a sprite bundle from its folder in a headless world and checks that the sample scene draws
 * it. The host setting and the loader's flag are static, so they are shared with whatever else
 * runs in this process.
 */
using Desktop.Samples;
using Engine.Core;
using Engine.Rendering;
using Engine.Runtime;
using Game.App;

namespace Desktop.Tests.Samples;

public class SpriteBundleSampleTests
{
    [Fact]
    public void With_no_asset_host_the_bundle_loads_from_its_folder_and_the_scene_shows_its_sprites()
    {
        var settings = Path.Combine(Path.GetTempPath(), "bundle-" + Guid.NewGuid().ToString("N"), "settings.json");
        var world = new World(Game.App.GameBoot.ForThisGame(new WorldOptions { SettingsPath = settings, CollectGarbageOnSceneLoad = false }));
        world.Log.WriteToConsole = false;
        var runner = new HeadlessRunner(world, 1f / 30f);
        world.MakeCurrent();
        Constants.Host.Asset = "";
        GameBoot.Register(world);
        world.Scenes.Register(new SpriteBundleSample());
        world.Scenes.LoadSceneImmediate("SpriteBundleSample");
        // Thirty frames let the loading finish before the flag and the renderers are read.
        runner.RunSeconds(1f);

        Assert.True(AssetBundleLoader.isLoaded);
        var renderers = world.FindObjectsOfType<SpriteRenderer>();
        Assert.Equal(SpriteBundleSample.FRAME_COUNT, renderers.Length);
        // A renderer without a sprite fails here too, since the null passes through to the
        // texture.
        Assert.All(renderers, r => Assert.NotNull(r.Sprite?.Texture));
        Assert.DoesNotContain(world.Log.Records, r => r.Message.StartsWith("bundle download failed"));
        Assert.False(world.Log.HasErrors);
    }
}
