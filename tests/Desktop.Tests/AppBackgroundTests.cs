/*
 * Feeds AppBackground the window's focused and minimised flags frame by frame and checks how the
 * world's application pauses and resumes. The theory calls Update directly and never runs a frame,
 * while the lobby test interleaves those calls with frames and pointer input. Both build their
 * world through NewWorld and shut it down at the end.
 */
using System.Numerics;
using Desktop;
using Engine.Core;
using Engine.Runtime;
using Engine.UI;
using Game.App;

namespace Desktop.Tests;

public class AppBackgroundTests
{
    static (World world, HeadlessRunner runner) NewWorld()
    {
        // A fresh GUID folder for each world keeps one test's settings from reaching another.
        var settings = Path.Combine(Path.GetTempPath(), "background-" + Guid.NewGuid().ToString("N"), "settings.json");
        var world = new World(Game.App.GameBoot.ForThisGame(new WorldOptions { SettingsPath = settings, CollectGarbageOnSceneLoad = false }));
        world.Log.WriteToConsole = false;
        return (world, new HeadlessRunner(world, 1f / 30f));
    }

    [Theory]
    // focused, minimised per frame -> paused after each frame
    [InlineData(new[] { true, false, true }, new[] { false, false, false }, new[] { false, true, false })]
    [InlineData(new[] { true, true, true }, new[] { false, true, false }, new[] { false, true, false })]
    [InlineData(new[] { false, false }, new[] { false, false }, new[] { false, false })] // never focused: no window manager
    [InlineData(new[] { false, false }, new[] { false, true }, new[] { false, true })]
    public void Losing_focus_or_minimising_pauses_the_app_and_coming_back_resumes_it(bool[] focused, bool[] minimized, bool[] paused)
    {
        var (world, _) = NewWorld();
        var signal = new AppBackground(world);
        var seen = new List<bool>();
        for (var i = 0; i < focused.Length; i++)
        {
            signal.Update(focused[i], minimized[i]);
            seen.Add(world.Application.IsPaused);
            // HasFocus must mirror the pause state, not the raw flag: in the third row focused is
            // false throughout, yet HasFocus stays true because nothing paused.
            Assert.Equal(!paused[i], world.Application.HasFocus);
        }
        Assert.Equal(paused, seen);
        world.Shutdown();
    }

    [Fact]
    public void An_alt_tab_during_a_press_on_a_lobby_button_launches_nothing()
    {
        var (world, runner) = NewWorld();
        world.MakeCurrent();
        GameBoot.Register(world);
        world.Scenes.LoadSceneImmediate("Lobby");
        runner.Frame();
        var signal = new AppBackground(world);
        // Focus has to be seen once first; a window that was never focused does not pause on
        // focused: false, so the later loss would go unnoticed.
        signal.Update(focused: true, minimized: false);
        var park = world.FindObjectsOfType<LobbyButton>().Single(b => b.GameObject.Name == nameof(EScene.MainPark));
        var canvas = park.GetComponentInParent<Canvas>()!.RootCanvas;
        var p = park.Transform.Position;
        // The pointer calls take screen coordinates, so the button's world position goes through
        // its root canvas's matrix.
        var at = Vector2.Transform(new Vector2(p.X, p.Y), canvas.WorldToScreenMatrix);
        runner.PointerMoveScreen(at);
        runner.Frame();
        runner.PointerDownScreen(at);
        runner.Frame();

        // Focus goes between pointer down and pointer up, so the release arrives while the app is
        // paused.
        signal.Update(focused: false, minimized: false);
        runner.Frame();
        runner.PointerUpScreen(at);
        runner.Frame();
        // Six seconds, about 180 frames at 1/30 s, give a wrongly started launch time to show as a
        // scene change or a running load.
        runner.RunSeconds(6f);

        Assert.Equal("Lobby", world.Scenes.ActiveScene.Name);
        Assert.False(SceneLoadManager.Instance.IsLoading);
        Assert.Equal(1f, park.Transform.LocalScale.X, 3);
        signal.Update(focused: true, minimized: false);
        Assert.False(world.Application.IsPaused);
        world.Shutdown();
    }
}
