/*
 * Checks the preload step of a scene load, in which components implementing IPreload are called
 * once the scene is built and before SceneLoaded is raised. The first test writes hooks, preloads
 * and handlers into one shared journal and compares their order. The second shows the effect on a
 * skeleton that stays inactive through the load.
 */
using Engine.Core;
using Engine.Scenes;
using Engine.Skeletal;

namespace Engine.Tests.Scenes;

/// <summary>What a scene load gets ready behind the loading cover (components that preload).</summary>
public class PreloadTests
{
    sealed class Ready : Behaviour, IPreload
    {
        /// <summary>
        /// Static so that components made inside a build can reach it. While it is null nothing is
        /// recorded, which keeps the Awake of "kept" out of the journal; the test resets it in a
        /// finally block so nothing leaks into later tests.
        /// </summary>
        public static List<string>? Journal;
        public string Label = "";
        public bool Throws;
        protected internal override void Awake() => Journal?.Add(Label + ":Awake");
        public void Preload()
        {
            // Written before the throw, so a failing preload still shows up in the order.
            Journal?.Add(Label + ":Preload");
            if (Throws) throw new InvalidOperationException("broken preload");
        }
    }

    [Fact]
    public void Every_component_that_preloads_is_called_after_the_builds_hooks_and_before_the_loaded_handlers_inactive_ones_too()
    {
        var journal = new List<string>();
        using var t = new TestWorld();
        var kept = new GameObject(t.World, "kept");
        kept.AddComponent<Ready>().Label = "kept";
        t.World.DontDestroyOnLoad(kept);
        t.World.Scenes.Register("A", scene =>
        {
            new GameObject(scene.World, "shown").AddComponent<Ready>().Label = "shown";
            var hidden = new GameObject(scene.World, "hidden");
            hidden.AddComponent<Ready>().Label = "hidden";
            hidden.SetActive(false);
            var broken = new GameObject(scene.World, "broken").AddComponent<Ready>();
            broken.Label = "broken";
            broken.Throws = true;
        });
        t.World.Scenes.SceneLoaded += s => journal.Add("loaded " + s.Name);
        Ready.Journal = journal;
        try
        {
            t.World.Scenes.LoadSceneImmediate("A");
            // The second load shows that the persistent component is preloaded again, though it
            // does not wake again.
            t.World.Scenes.LoadSceneImmediate("A");
        }
        finally { Ready.Journal = null; }

        // "hidden" has no Awake because it was inactive when the build ended, yet it is preloaded.
        // The exception in "broken" stops neither "kept" nor the loaded handler.
        var one = new[] { "shown:Awake", "broken:Awake", "shown:Preload", "hidden:Preload", "broken:Preload", "kept:Preload", "loaded A" };
        Assert.Equal(one.Concat(one), journal);
        Assert.Contains(t.World.Log.Records, r => r.Message.Contains("broken preload"));
    }

    [Fact]
    public void A_skeleton_first_shown_in_play_has_its_data_read_at_the_scene_load()
    {
        using var t = new TestWorld();
        t.World.Resources.RegisterText("skeletons/Tester", Engine.Tests.Skeletal.TestSkeletons.Json);
        SkeletonAnimation? skeleton = null;
        t.World.Scenes.Register("A", scene =>
        {
            var go = new GameObject(scene.World, "later");
            skeleton = go.AddComponent<SkeletonAnimation>();
            skeleton.SkeletonDataName = "Tester";
            go.SetActive(false);
        });
        t.World.Scenes.LoadSceneImmediate("A");
        // Inactive since the build, so the skeleton is not set up yet; what the load prepared is
        // its data.
        Assert.False(skeleton!.IsValid);

        // The file goes bad after the load: a skeleton that read it only when first shown would get the puppet.
        t.World.Resources.RegisterText("skeletons/Tester", "{ not json");
        skeleton.GameObject.SetActive(true);
        t.Runner.Frame();
        Assert.False(skeleton.Skeleton.Data.IsPlaceholder);
        Assert.Equal("Tester", skeleton.Skeleton.Data.Name);
    }
}
