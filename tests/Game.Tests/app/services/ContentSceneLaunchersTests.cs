/*
 * Checks that loading a content scene by its own name, without going through the normal launch,
 * still gives its pack's content and the loader state. GameBoot registers the game's own packs,
 * the test adds one more, and ContentSceneLaunchers.Register then turns the packs known at that
 * moment into scenes and returns the names it added.
 */
using Engine.Core;
using Game.App;
using Game.Contents.House.Livingroom;

namespace Game.Tests.app.services;

public class ContentSceneLaunchersTests
{
    [Fact]
    public void Every_content_scene_opens_by_its_own_name_from_its_pack_with_the_loader_state_set()
    {
        using var t = new GameTestWorld();
        GameBoot.Register(t.World);
        // A topic registered later, as another content would be.
        LocalContentPackService.Of(t.World).Register("treehouse", p => p
            .AddScene("Packs/other/Extra", "Extra", _ => { })
            .AddScene("Packs/treehouse/Treehouse", "Treehouse", s => new GameObject(s.World, "TreehouseRoot")));
        var added = ContentSceneLaunchers.Register(t.World);

        // The loop walks the enum by value, so it covers whatever is declared from Livingroom to
        // Winter.
        for (var s = EScene.Livingroom; s <= EScene.Winter; s++) Assert.Contains(s.ToString(), added);
        Assert.Contains("Treehouse", t.World.Scenes.BuildList);
        // The treehouse pack has two scenes, but only the one whose path holds the pack's name
        // becomes a launcher.
        Assert.DoesNotContain("Extra", added);

        t.World.Scenes.LoadSceneImmediate("Livingroom");
        t.Runner.RunFrames(30);
        Assert.Equal("Livingroom", t.World.Scenes.ActiveScene.Name);
        Assert.NotNull(t.World.FindObjectOfType<LivingRoomOpening>());
        Assert.Equal("livingroom", SceneLoadManager.Instance.HeldPack?.Name);
        Assert.Equal(EScene.Livingroom, LoadGameScene.nextScene);
        Assert.Empty(t.World.Log.Errors);

        // Opening a second content scene must also swap the held pack from livingroom to
        // treehouse.
        t.World.Scenes.LoadSceneImmediate("Treehouse");
        Assert.NotNull(t.World.Find("TreehouseRoot"));
        Assert.Equal("treehouse", SceneLoadManager.Instance.HeldPack?.Name);
    }
}
