using Game.Framework;
using Engine.Diagnostics;
using Game.App;
using Game.Contents.Park;
using Game.Contents.Park.Bug;
using Game.Tests.App.Shell;
using Xunit;

namespace Game.Tests.Contents.Park.Bug;

/// <summary>The insect scene launched from the park hub: its opening hands over to its ending, which returns to the
/// hub; a second visit offers the ending's skip button.</summary>
public class BugPlaythroughTests
{
    [Fact]
    public void Launched_from_the_hub_the_opening_and_ending_play_back_to_the_hub_and_the_second_time_the_ending_can_be_skipped()
    {
        using var t = new GameTestWorld();
        var errors = new List<string>();
        var loaded = new List<string>();
        t.World.Log.Written += r => { if (r.Level == LogLevel.Error) errors.Add(r.Message); };
        GameBoot.Register(t.World);
        t.World.Scenes.SceneLoaded += s => loaded.Add(s.Name);

        void Launch()
        {
            t.World.Scenes.LoadSceneImmediate(nameof(EScene.MainPark));
            t.Runner.Frame();
            loaded.Clear();
            var button = t.World.FindObjectsOfType<LobbyButton>().Single(b => b.GameObject.Name == nameof(EScene.Bug));
            ShellTestKit.Press(t, button.GameObject);
            ShellTestKit.Release(t, button.GameObject);
            Assert.True(t.Runner.RunUntil(() => loaded.Contains(BugScene.SCENE_NAME), 15f), "the insect scene");
        }

        var start = t.World.Time.Time;
        Launch();
        var ending = t.World.FindObjectsOfType<BugEnding>(true).Single();
        Assert.True(t.Runner.RunUntil(() => ending.GameObject.ActiveSelf, 15f), "the ending");
        t.Runner.Frame();
        Assert.False(ending.skipButton!.GameObject.ActiveSelf);
        Assert.True(t.Runner.RunUntil(() => t.World.Scenes.ActiveScene.Name == nameof(EScene.MainPark), 20f), "the park hub");
        Assert.Equal(new[] { nameof(EScene.LoadGame), BugScene.SCENE_NAME, nameof(EScene.MainPark) }, loaded);
        Assert.True(t.World.Time.Time - start < 40f);
        Assert.Equal(1, t.World.Settings.GetInt("BugEnding_BugEnding", 0));

        Launch();
        ending = t.World.FindObjectsOfType<BugEnding>(true).Single();
        Assert.True(t.Runner.RunUntil(() => ending.GameObject.ActiveSelf, 15f), "the ending");
        t.Runner.Frame();
        Assert.True(ending.skipButton!.GameObject.ActiveSelf);
        var p = new System.Numerics.Vector2(t.World.Screen.Width / 2f, t.World.Screen.Height / 2f) + ContentArt.SkipButtonPosition;
        t.Runner.PointerMoveScreen(p);
        t.Runner.PointerDownScreen(p);
        t.Runner.Frame();
        t.Runner.PointerUpScreen(p);
        t.Runner.Frame();
        Assert.True(t.Runner.RunUntil(() => t.World.Scenes.ActiveScene.Name == nameof(EScene.MainPark), 8f), "the park hub after the skip");
        Assert.True(errors.Count == 0, string.Join(" | ", errors));
    }
}
