/*
 * Drives the running app for tests by sending pointer input through the world's runner, stepping
 * frames and reading the outcome back from the scene objects. The constructor subscribes to the
 * log before registering the app, so errors logged during registration are collected too, and then
 * loads the hub. LaunchFromHub needs the hub to be the active scene; after it a test waits with
 * Until and looks pieces up by type. Disposing this object disposes the test world.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Game.App;
using Game.Contents.Mart;
using Game.Contents.Mart.Escalator;
using Game.Framework;
using Game.Tests.App.Shell;
using Norva;
using Xunit;

namespace Game.Tests.Contents.Mart.Escalator;

/// <summary>
/// The whole app booted on a test world and opened on the mart hub; the scenes it loads are recorded, and error
/// lines collected.
/// </summary>
sealed class EscalatorPlay : IDisposable
{
    public readonly GameTestWorld T = new();
    public readonly List<string> Loaded = new();
    public readonly List<string> Errors = new();

    public EscalatorPlay()
    {
        World.Log.Written += r => { if (r.Level == LogLevel.Error) Errors.Add(r.Message); };
        GameBoot.Register(World);
        World.Scenes.SceneLoaded += s => Loaded.Add(s.Name);
        OpenHub();
    }

    public void OpenHub()
    {
        World.Scenes.LoadSceneImmediate(nameof(EScene.MainMart));
        T.Runner.Frame();
        // Cleared after the frame has run, so the list starts with the first scene loaded after
        // the hub.
        Loaded.Clear();
    }

    public World World => T.World;
    public float Now => World.Time.Time;
    public string Scene => World.Scenes.ActiveScene.Name;

    /// <summary>Presses and releases the mart hub's escalator button.</summary>
    public void LaunchFromHub()
    {
        Assert.Equal(nameof(EScene.MainMart), Scene);
        var button = World.FindObjectsOfType<LobbyButton>().Single(b => b.GameObject.Name == nameof(EScene.Escalator));
        ShellTestKit.Press(T, button.GameObject);
        ShellTestKit.Release(T, button.GameObject);
    }

    public TPiece Piece<TPiece>() where TPiece : GameBase => World.FindObjectsOfType<TPiece>(true).Single();

    /// <summary>
    /// False while no such piece exists, so it can be polled before its scene is loaded; two of one
    /// type throw.
    /// </summary>
    public bool Active<TPiece>() where TPiece : GameBase =>
        World.FindObjectsOfType<TPiece>(true).SingleOrDefault() is { } p && p.GameObject.ActiveSelf;

    public void Until(Func<bool> condition, float seconds, string what) =>
        Assert.True(T.Runner.RunUntil(condition, seconds), $"timed out waiting for {what}");

    public void Wait(float seconds) => T.Runner.RunSeconds(seconds);

    public void Tap(Vector2 world)
    {
        T.Runner.Tap(world);
        T.Runner.Frame();
    }

    /// <summary>A press and release at design pixels from the screen centre (interface buttons).</summary>
    public void PressScreen(Vector2 fromCentre)
    {
        // Offsets assume a screen 720 high: at a height of 1080 an offset of 100 becomes 150
        // pixels.
        var p = new Vector2(World.Screen.Width / 2f, World.Screen.Height / 2f) + fromCentre * (World.Screen.Height / 720f);
        T.Runner.PointerMoveScreen(p);
        T.Runner.PointerDownScreen(p);
        T.Runner.Frame();
        T.Runner.PointerUpScreen(p);
        T.Runner.Frame();
    }

    public void Dispose() => T.Dispose();
}

