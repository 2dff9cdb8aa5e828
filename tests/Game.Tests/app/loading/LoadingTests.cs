/*
 * Checks the life of the loading cover: when it is made, in which world, and what takes it away.
 * Loading is called statically and without a world uses the current one, which changes as worlds
 * run frames. Removal takes effect during a frame, so the tests step once after hiding before they
 * count covers. Holder ids add a second way in, where the cover stays until the last id is
 * removed.
 */
using Engine.Core;
using Game.App;

namespace Game.Tests.app.loading;

public class LoadingTests
{
    /// <summary>
    /// The empty template is enough, since only the cover object itself is counted. The caller
    /// disposes the world.
    /// </summary>
    static GameTestWorld WithScene()
    {
        var t = new GameTestWorld();
        t.World.Resources.RegisterTemplate(Loading.TEMPLATE_PATH, _ => { });
        t.World.Scenes.Register("A", _ => { });
        t.World.Scenes.LoadSceneImmediate("A");
        return t;
    }

    /// <summary>
    /// Counts by name among the root objects of the active scene, so a cover placed under another
    /// object would not be found.
    /// </summary>
    static int Covers(World w) => w.Scenes.ActiveScene.GetRootGameObjects().Count(g => g.Name.StartsWith("Loading"));

    [Fact]
    public void Show_twice_makes_one_cover_in_the_current_scene_and_a_scene_change_removes_it()
    {
        using var t = WithScene();
        Loading.Show();
        Loading.Show();
        Assert.Equal(1, Covers(t.World));
        Assert.NotNull(Loading.currentLoadingObject);

        t.World.Scenes.LoadScene("A");
        // The requested scene change is carried out in this frame, and the old scene's cover goes
        // with it.
        t.Runner.Frame();
        Assert.Null(Loading.currentLoadingObject);
        Assert.Equal(0, Covers(t.World));
        Loading.Show();
        Assert.Equal(1, Covers(t.World));
    }

    [Fact]
    public void A_launcher_shows_the_cover_in_its_own_world_whichever_world_ran_last()
    {
        using var t = WithScene();
        using var other = WithScene();
        // Makes the other world current, so the explicit argument below is what decides where the
        // cover goes.
        other.Runner.Frame();

        Loading.Show(t.World);
        Assert.Equal(1, Covers(t.World));
        Assert.Equal(0, Covers(other.World));
        // Null because the property looks at the current world, which is still the other one.
        // After a frame of t it finds the cover.
        Assert.Null(Loading.currentLoadingObject);

        t.Runner.Frame();
        Assert.NotNull(Loading.currentLoadingObject);
        Loading.Hide();
        t.Runner.Frame();
        Assert.Equal(0, Covers(t.World));
    }

    [Fact]
    public void Held_covers_go_with_the_last_holder_and_hide_forgets_every_holder()
    {
        using var t = WithScene();
        Loading.AddLoadingId("a");
        // Ids form a set: adding "a" twice counts once, so one removal is enough to release the
        // cover.
        Loading.AddLoadingId("a");
        Assert.Single(Loading.loading_ids);
        Loading.RemoveLoadingId("a");
        t.Runner.Frame();
        Assert.Equal(0, Covers(t.World));

        Loading.AddLoadingId("a");
        Loading.AddLoadingId("b");
        Loading.RemoveLoadingId("a");
        // "b" still holds the cover, so the frame must not remove it.
        t.Runner.Frame();
        Assert.Equal(1, Covers(t.World));
        Loading.Hide();
        t.Runner.Frame();
        Assert.Equal(0, Covers(t.World));
        Assert.Empty(Loading.loading_ids);
    }

    [Fact]
    public void Without_a_template_show_warns_and_shows_nothing()
    {
        // Has neither template nor scene; Show must log a warning and return without throwing.
        using var t = new GameTestWorld();
        Loading.Show();
        Assert.Null(Loading.currentLoadingObject);
        Assert.Contains(t.World.Log.Records, r => r.Message.Contains("no template"));
    }
}
