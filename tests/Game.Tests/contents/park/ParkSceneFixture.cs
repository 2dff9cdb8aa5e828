using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;
using Game.App;
using Game.Framework;
using Norva;
using Xunit;

namespace Game.Tests.Contents.Park;

/// <summary>A park scene loaded directly (with the game's scenes registered, so endings can leave), with one
/// chosen piece active instead of the opening.</summary>
sealed class ParkSceneFixture : IDisposable
{
    public readonly GameTestWorld T = new();
    public readonly List<string> Errors = new();
    public readonly List<string> Warnings = new();
    public readonly List<string> Loaded = new();

    public ParkSceneFixture(string sceneName, Action<Scene> build, bool keepOpening = false)
    {
        World.Log.Written += r =>
        {
            if (r.Level == LogLevel.Error) Errors.Add(r.Message);
            if (r.Level == LogLevel.Warning) Warnings.Add(r.Message);
        };
        GameBoot.Register(World);
        World.Scenes.Register(sceneName, build);
        World.Scenes.SceneLoaded += s => Loaded.Add(s.Name);
        World.Scenes.LoadSceneImmediate(sceneName);
        Loaded.Clear();
        if (!keepOpening)
            foreach (var piece in World.FindObjectsOfType<GameBase>()) piece.GameObject.SetActive(false);
    }

    public World World => T.World;
    public float Now => World.Time.Time;

    public TPiece Get<TPiece>() where TPiece : GameBase => World.FindObjectsOfType<TPiece>(true).Single();

    public bool Active<TPiece>() where TPiece : GameBase => Get<TPiece>().GameObject.ActiveSelf;

    /// <summary>Activates the piece (after <paramref name="setUp"/> has changed its scene data).</summary>
    public TPiece Start<TPiece>(Action<TPiece>? setUp = null) where TPiece : GameBase
    {
        var piece = Get<TPiece>();
        setUp?.Invoke(piece);
        piece.GameObject.SetActive(true);
        T.Runner.Frame();
        return piece;
    }

    /// <summary>No clip of the topic's table plays: every narration the pieces wait for has length 0.</summary>
    public void Mute(GameBase piece) => piece.soundController!.gameSoundData!.Clear();

    public void Until(Func<bool> condition, float seconds, string what) =>
        Assert.True(T.Runner.RunUntil(condition, seconds), $"timed out waiting for {what}");

    public void Wait(float seconds) => T.Runner.RunSeconds(seconds);

    public static Vector2 At(GameObject go) => new(go.Transform.Position.X, go.Transform.Position.Y);
    public static Vector2 At(Component c) => At(c.GameObject);

    /// <summary>Where a child touches a character: the middle of its body.</summary>
    public static Vector2 Body(NorvaObject character) => At(character) + new Vector2(0, 0.85f);

    public static bool Touchable(UserInput? input) => input.IsAlive() && input!.Interatable && input.GameObject.ActiveInHierarchy;

    public void Tap(Vector2 world)
    {
        T.Runner.Tap(world);
        T.Runner.Frame();
    }

    public void Drag(Vector2 from, Vector2 to, int steps = 12)
    {
        T.Runner.Drag(from, to, steps);
        T.Runner.Frame();
    }

    public void Press(Vector2 world)
    {
        T.Runner.PointerMove(world);
        T.Runner.PointerDown(world);
        T.Runner.Frame();
    }

    public void MoveTo(Vector2 world)
    {
        T.Runner.PointerMove(world);
        T.Runner.Frame();
    }

    public void Release(Vector2 world)
    {
        T.Runner.PointerUp(world);
        T.Runner.Frame();
    }

    /// <summary>Presses the interface point <paramref name="fromCentre"/> design pixels from the screen centre.</summary>
    public void PressScreen(Vector2 fromCentre)
    {
        var p = new Vector2(World.Screen.Width / 2f, World.Screen.Height / 2f) + fromCentre;
        T.Runner.PointerMoveScreen(p);
        T.Runner.PointerDownScreen(p);
        T.Runner.Frame();
        T.Runner.PointerUpScreen(p);
        T.Runner.Frame();
    }

    /// <summary>No error line was logged.</summary>
    public void NoErrors() => Assert.True(Errors.Count == 0, "errors logged: " + string.Join(" | ", Errors));

    /// <summary>No error line was logged but the sound module's about the keys muted away.</summary>
    public void NoErrorsButMutedKeys() => Assert.True(Errors.All(e => e.EndsWith(":: not exist key")), "errors logged: " + string.Join(" | ", Errors));

    public void Dispose() => T.Dispose();
}
